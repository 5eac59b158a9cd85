using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Keeps the world's canvases in drawing order, lays out their elements and routes the pointer to the topmost
/// element under it. Canvas units: the 1920x1080 reference frame scaled by <see cref="Scale"/> to fit the window,
/// origin at the lower-left corner, Y up; window pixels have their origin top-left, Y down.
/// </summary>
public sealed partial class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    // False once game code may have moved something since the last layout (or a canvas came or went).
    private bool layoutCurrent;
    private int laidOutWidth, laidOutHeight;

    internal UiSystem(World world) => this.world = world;

    /// <summary>Active canvases from the bottom (lowest sorting order) to the top.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Window pixels per canvas unit: the smaller of width/1920 and height/1080.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The size of every canvas in canvas units; at least 1920x1080, the window's longer side grows.</summary>
    public Vector2 CanvasSize { get; private set; } = Canvas.ReferenceResolution;

    /// <summary>Canvas units to window pixels.</summary>
    public Matrix3x2 CanvasToPixel { get; private set; } = Matrix3x2.Identity;

    public Vector2 PixelToCanvasPoint(Vector2 pixel) => new(pixel.X / Scale, (world.Input.ScreenHeight - pixel.Y) / Scale);

    public Vector2 CanvasToPixelPoint(Vector2 canvas) => Vector2.Transform(canvas, CanvasToPixel);

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        Insert(canvas);
        layoutCurrent = false;
    }

    internal void Unregister(Canvas canvas)
    {
        if (canvases.Remove(canvas)) layoutCurrent = false;
    }

    internal void Resort(Canvas canvas)
    {
        if (!canvases.Remove(canvas)) return;
        Insert(canvas);
        layoutCurrent = false;
    }

    // After every canvas of the same or lower order, so later canvases draw on top of equals.
    private void Insert(Canvas canvas)
    {
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortingOrder > canvas.SortingOrder) i--;
        canvases.Insert(i, canvas);
    }

    /// <summary>
    /// Lays the UI out unless it is still as last laid out: no game code has run since, the window kept its size
    /// and no canvas came, went or changed order. The pointer pass and the renderer both ask, so a frame lays out once.
    /// </summary>
    public void EnsureLayout()
    {
        var input = world.Input;
        if (layoutCurrent && laidOutWidth == input.ScreenWidth && laidOutHeight == input.ScreenHeight) return;
        UpdateLayout();
    }

    // The pointer handlers and the rest of the frame may move, show or hide elements.
    internal void FrameMovedOn() => layoutCurrent = false;

    /// <summary>Recomputes every active element's rectangle for the current window size.</summary>
    public void UpdateLayout()
    {
        var input = world.Input;
        layoutCurrent = true;
        laidOutWidth = input.ScreenWidth;
        laidOutHeight = input.ScreenHeight;
        Scale = MathF.Min(input.ScreenWidth / Canvas.ReferenceResolution.X, input.ScreenHeight / Canvas.ReferenceResolution.Y);
        CanvasSize = new Vector2(input.ScreenWidth / Scale, input.ScreenHeight / Scale);
        CanvasToPixel = new Matrix3x2(Scale, 0f, 0f, -Scale, 0f, input.ScreenHeight);
        for (int i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].IsActiveAndEnabled) continue;
            var root = canvases[i].RectTransform;
            root.LayoutAsRoot(CanvasSize, CanvasToPixel);
            LayoutChildren(root);
        }
    }

    private void LayoutChildren(RectTransform parent)
    {
        var children = parent.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null || IsOwnCanvas(child)) continue;
            rt.Layout(parent.Rect, parent.LocalToCanvas, CanvasToPixel);
            LayoutChildren(rt);
        }
    }

    /// <summary>True for an object that roots a canvas of its own, which is laid out, drawn and hit on its own.</summary>
    public static bool IsOwnCanvas(GameObject go) => go.GetComponent<Canvas>() != null;
}
