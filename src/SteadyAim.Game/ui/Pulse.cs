using SteadyAim.Engine;

/// <summary>Gently grows and shrinks a hint while it is shown, in real time so a frozen level still shows it alive.</summary>
public sealed class Pulse : Component
{
    public float Scale = 1.15f;
    public float Seconds = 0.55f;

    private Tween? beat;

    protected override void OnEnable()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        beat = Transform.TweenScale(Scale, Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(realTime: true);
    }

    protected override void OnDisable() => beat?.Kill();
}
