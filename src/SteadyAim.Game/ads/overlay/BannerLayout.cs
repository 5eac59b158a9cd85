using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Sdk;

/// <summary>Where banners sit: an SDK position and size in screen points turned into anchors and a size in canvas units.</summary>
public static class BannerLayout
{
    /// <summary>Canvas units per screen point: a 320x50 banner is 640x100 on the 1920x1080 canvas.</summary>
    public const float PointsToCanvas = 2f;

    /// <summary>Sizes this tall or taller get the rectangle layout rather than the strip.</summary>
    public const int RectangleMinHeight = 150;

    public static bool IsRectangle(AdSize size) => size.Height >= RectangleMinHeight;

    /// <summary>The anchor (and pivot) of a position: flush with that edge or corner of the screen.</summary>
    public static Vector2 Anchor(AdScreenPosition position) => position switch
    {
        AdScreenPosition.TopLeft => new(0f, 1f),
        AdScreenPosition.TopCenter => new(0.5f, 1f),
        AdScreenPosition.TopRight => new(1f, 1f),
        AdScreenPosition.CenterLeft => new(0f, 0.5f),
        AdScreenPosition.CenterRight => new(1f, 0.5f),
        AdScreenPosition.BottomLeft => new(0f, 0f),
        AdScreenPosition.BottomCenter => new(0.5f, 0f),
        AdScreenPosition.BottomRight => new(1f, 0f),
        _ => new(0.5f, 0.5f),
    };

    /// <summary>Places a banner element; a full-width size spans the screen at the position's height.</summary>
    public static void Place(RectTransform element, AdScreenPosition position, AdSize size)
    {
        var anchor = Anchor(position);
        float height = Math.Max(1, size.Height) * PointsToCanvas;
        element.AnchoredPosition = Vector2.Zero;
        if (size.Width == AdSize.FullWidth)
        {
            element.AnchorMin = new Vector2(0f, anchor.Y);
            element.AnchorMax = new Vector2(1f, anchor.Y);
            element.Pivot = new Vector2(0.5f, anchor.Y);
            element.SizeDelta = new Vector2(0f, height);
            return;
        }
        element.AnchorMin = anchor;
        element.AnchorMax = anchor;
        element.Pivot = anchor;
        element.SizeDelta = new Vector2(Math.Max(1, size.Width) * PointsToCanvas, height);
    }
}
