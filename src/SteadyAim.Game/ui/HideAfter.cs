using SteadyAim.Engine;

/// <summary>A HUD badge that pops in when shown and hides itself after a moment.</summary>
public sealed class HideAfter : Component, IPreparedWhileHidden
{
    /// <summary>Seconds of game time the object stays up.</summary>
    public float Seconds = 1.2f;

    // Made with the scene and replayed at each showing, so a badge creates no tween.
    private Tween? pop;

    protected override void Awake() => KeepPop();

    void IPreparedWhileHidden.PrepareWhileHidden() => KeepPop();

    private void KeepPop()
    {
        if (pop is not { IsActive: true }) pop = Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetAutoKill(false).Pause();
    }

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Transform.LocalScale = new System.Numerics.Vector3(0.6f);
        KeepPop();
        pop!.Replay();
        Invoke(nameof(Hide), Seconds);
    }

    /// <summary>Hides the object.</summary>
    public void Hide() => GameObject.SetActive(false);
}
