namespace SteadyAim.Engine;

/// <summary>Something drawn in a UI element's rectangle; the base of images, raw images and texts.</summary>
public abstract class Graphic : Component, IColorable, IFadeable
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier controls put over <see cref="Color"/> (a button's press tint), kept apart so code can set the colour freely.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The element this graphic fills; added when missing.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (rectTransform == null || rectTransform.IsDestroyed)
                rectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return rectTransform;
        }
    }

    protected internal override void Awake() => _ = RectTransform;
}
