using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Places a UI element inside its parent's rectangle, in canvas units with Y up.
/// Scale (X, Y) and rotation (Z) come from the object's <see cref="Engine.Transform"/>, about the pivot.
/// The computed rectangle and matrices are refreshed by <see cref="UiSystem.EnsureLayout"/> once a frame:
/// before drawing, or before pointer events when nothing has drawn since the last frame's game code.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;

    /// <summary>The point, as a fraction of the rectangle, that the position places and that scale and rotation turn about.</summary>
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>The pivot's offset from the anchor point that lies at the pivot's fraction between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size added to the span between the anchors (the full size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle in the element's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The size of the rectangle from the last layout.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Element space to canvas units (origin at the canvas's lower-left corner, Y up).</summary>
    public Matrix3x2 LocalToCanvas { get; private set; } = Matrix3x2.Identity;

    /// <summary>Element space to window pixels (origin top-left, Y down).</summary>
    public Matrix3x2 LocalToPixel { get; private set; } = Matrix3x2.Identity;

    /// <summary>Sets the anchors and, for point presets, the pivot.</summary>
    public void SetAnchor(UiAnchor preset)
    {
        (Vector2 min, Vector2 max) = preset switch
        {
            UiAnchor.TopLeft => (new Vector2(0f, 1f), new Vector2(0f, 1f)),
            UiAnchor.Top => (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
            UiAnchor.TopRight => (Vector2.One, Vector2.One),
            UiAnchor.Left => (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
            UiAnchor.Center => (Half, Half),
            UiAnchor.Right => (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
            UiAnchor.BottomLeft => (Vector2.Zero, Vector2.Zero),
            UiAnchor.Bottom => (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
            UiAnchor.BottomRight => (new Vector2(1f, 0f), new Vector2(1f, 0f)),
            UiAnchor.StretchTop => (new Vector2(0f, 1f), Vector2.One),
            UiAnchor.StretchBottom => (Vector2.Zero, new Vector2(1f, 0f)),
            UiAnchor.StretchLeft => (Vector2.Zero, new Vector2(0f, 1f)),
            UiAnchor.StretchRight => (new Vector2(1f, 0f), Vector2.One),
            _ => (Vector2.Zero, Vector2.One),
        };
        AnchorMin = min;
        AnchorMax = max;
        Pivot = min == max ? min : preset switch
        {
            UiAnchor.StretchTop => new Vector2(0.5f, 1f),
            UiAnchor.StretchBottom => new Vector2(0.5f, 0f),
            UiAnchor.StretchLeft => new Vector2(0f, 0.5f),
            UiAnchor.StretchRight => new Vector2(1f, 0.5f),
            _ => Half,
        };
    }

    /// <summary>Converts a window pixel into element space; false when the layout cannot be inverted (zero scale).</summary>
    public bool PixelToLocal(Vector2 pixel, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToPixel, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(pixel, inverse);
        return true;
    }

    /// <summary>True when the window pixel lies inside the rectangle as last laid out.</summary>
    public bool ContainsPixel(Vector2 pixel) => PixelToLocal(pixel, out var local) && Rect.Contains(local);

    /// <summary>Window-pixel bounds of the (possibly rotated) rectangle.</summary>
    public Rect PixelBounds => Bounds(LocalToPixel);

    /// <summary>Canvas-unit bounds of the (possibly rotated) rectangle.</summary>
    public Rect CanvasBounds => Bounds(LocalToCanvas);

    private Rect Bounds(Matrix3x2 m)
    {
        var r = Rect;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Lays this element out inside the parent rectangle (in parent space) and returns its own rectangle.</summary>
    internal void Layout(Rect parentRect, Matrix3x2 parentToCanvas, Matrix3x2 canvasToPixel)
    {
        var anchorMinPos = parentRect.Min + parentRect.Size * AnchorMin;
        var anchorMaxPos = parentRect.Min + parentRect.Size * AnchorMax;
        var size = anchorMaxPos - anchorMinPos + SizeDelta;
        var pivotPos = Vector2.Lerp(anchorMinPos, anchorMaxPos, Pivot) + AnchoredPosition;
        Rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

        var scale = Transform.LocalScale;
        float angle = Transform.LocalEulerAngles.Z * (MathF.PI / 180f);
        var local = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotPos);
        SetMatrices(local * parentToCanvas, canvasToPixel);
    }

    /// <summary>Lays out the root of a canvas: the whole canvas, pivot at its centre.</summary>
    internal void LayoutAsRoot(Vector2 canvasSize, Matrix3x2 canvasToPixel)
    {
        Rect = new Rect(-canvasSize.X * 0.5f, -canvasSize.Y * 0.5f, canvasSize.X, canvasSize.Y);
        SetMatrices(Matrix3x2.CreateTranslation(canvasSize * 0.5f), canvasToPixel);
    }

    private void SetMatrices(Matrix3x2 toCanvas, Matrix3x2 canvasToPixel)
    {
        LocalToCanvas = toCanvas;
        LocalToPixel = toCanvas * canvasToPixel;
    }
}
