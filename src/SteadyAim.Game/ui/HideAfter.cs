using SteadyAim.Engine;

/// <summary>A HUD badge that pops in when shown and hides itself after a moment.</summary>
public sealed class HideAfter : Component
{
    /// <summary>Seconds of game time the object stays up.</summary>
    public float Seconds = 1.2f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Transform.LocalScale = new System.Numerics.Vector3(0.6f);
        Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        Invoke(nameof(Hide), Seconds);
    }

    /// <summary>Hides the object.</summary>
    public void Hide() => GameObject.SetActive(false);
}
