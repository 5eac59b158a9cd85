namespace SteadyAim.Engine;

/// <summary>Draws a sprite (or plain colour when it has none): simple, 9-sliced or filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where filling starts: see <see cref="Engine.FillMethod"/>; values outside the method's range wrap.</summary>
    public int FillOrigin { get; set; }

    /// <summary>The radial fill's direction.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part of a filled image, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Multiplies the drawn size of a sliced sprite's border (1: one texture pixel per canvas unit).</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Sizes the element to the sprite's pixel size, one canvas unit per pixel.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = Sprite.Rect.Size;
    }
}
