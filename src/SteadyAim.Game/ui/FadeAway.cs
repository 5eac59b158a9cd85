using SteadyAim.Engine;

/// <summary>An overlay that flashes in when shown, then fades out and hides itself.</summary>
public sealed class FadeAway : Component, IPreparedWhileHidden
{
    /// <summary>Seconds of game time the fade takes.</summary>
    public float Seconds = 0.9f;

    private Graphic? graphic;
    // Made with the scene and replayed at each showing, so a flash creates no tween.
    private Tween? fade;

    protected override void Awake() => Prepare();

    void IPreparedWhileHidden.PrepareWhileHidden() => Prepare();

    private void Prepare()
    {
        graphic ??= GetComponent<Graphic>();
        if (graphic != null && fade is not { IsActive: true })
            fade = graphic.TweenFade(0f, Seconds).SetEase(Ease.InQuad).OnComplete(Hide).SetAutoKill(false).Pause();
    }

    protected override void OnEnable()
    {
        if (graphic == null) return;
        Prepare();
        graphic.Alpha = 1f;
        fade!.Replay();
    }

    private void Hide() => GameObject.SetActive(false);
}
