using SteadyAim.Engine;

/// <summary>An overlay that flashes in when shown, then fades out and hides itself.</summary>
public sealed class FadeAway : Component
{
    /// <summary>Seconds of game time the fade takes.</summary>
    public float Seconds = 0.9f;

    private Graphic? graphic;
    private Tween? fade;

    protected override void Awake() => graphic = GetComponent<Graphic>();

    protected override void OnEnable()
    {
        if (graphic == null) return;
        fade?.Kill();
        graphic.Alpha = 1f;
        fade = graphic.TweenFade(0f, Seconds).SetEase(Ease.InQuad).OnComplete(Hide);
    }

    private void Hide() => GameObject.SetActive(false);
}
