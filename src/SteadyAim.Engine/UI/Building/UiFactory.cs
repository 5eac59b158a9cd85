using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Builds UI screens in code. Positions and sizes are canvas units; with a point anchor the position is the
/// offset of the element's pivot (put on the anchor) from that corner or edge, Y up.
/// </summary>
public static class UiFactory
{
    public const float DefaultFontSize = 40f;

    /// <summary>A root canvas object with its full-window rectangle, in the current world.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0) => Canvas(World.Current, name, sortingOrder);

    /// <summary>A root canvas object with its full-window rectangle, in <paramref name="world"/>.</summary>
    public static Canvas Canvas(World world, string name, int sortingOrder = 0)
    {
        var go = new GameObject(world, name);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
    }

    /// <summary>An empty element placed by an anchor preset.</summary>
    public static RectTransform Element(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var rt = Create(parent, name);
        rt.SetAnchor(anchor);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An empty element placed by explicit anchors; the pivot stays centred.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = Create(parent, name);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An element filling its parent.</summary>
    public static RectTransform Stretch(Component parent, string name) => Element(parent, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);

    /// <summary>An image; a sprite with a 9-slice border is drawn sliced.</summary>
    public static Image Image(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Sprite? sprite = null, Color? color = null) =>
        AddImage(Element(parent, name, anchor, position, size), sprite, color);

    /// <summary>An image over the whole parent, such as a screen's backdrop.</summary>
    public static Image Panel(Component parent, string name, Color color, Sprite? sprite = null) => AddImage(Stretch(parent, name), sprite, color);

    /// <summary>Adds an image to an element made with <see cref="Element(Component, string, UiAnchor, Vector2, Vector2)"/>.</summary>
    public static Image AddImage(RectTransform element, Sprite? sprite = null, Color? color = null) =>
        element.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Color.White;
            if (sprite != null && !sprite.Border.IsEmpty) i.Type = ImageType.Sliced;
        });

    /// <summary>An image filled by amount: radial from the top, clockwise, or horizontal from the left.</summary>
    public static Image FilledImage(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Sprite? sprite, Color color, FillMethod method, float amount = 1f)
    {
        var image = Image(parent, name, anchor, position, size, sprite, color);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = method == FillMethod.Radial360 ? 2 : 0;
        image.FillAmount = amount;
        return image;
    }

    public static RawImage RawImage(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Texture? texture, Color? color = null) =>
        Element(parent, name, anchor, position, size).GameObject.AddComponent<RawImage>(r =>
        {
            r.Texture = texture;
            r.Color = color ?? Color.White;
        });

    /// <summary>A text filling its parent.</summary>
    public static Text Text(Component parent, string name, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        AddText(Stretch(parent, name), text, fontSize, color, alignment);

    /// <summary>A text in its own rectangle.</summary>
    public static Text Text(Component parent, string name, string text, float fontSize, Color color, TextAnchor alignment, UiAnchor anchor, Vector2 position, Vector2 size) =>
        AddText(Element(parent, name, anchor, position, size), text, fontSize, color, alignment);

    private static Text AddText(RectTransform element, string text, float fontSize, Color color, TextAnchor alignment) =>
        element.GameObject.AddComponent<Text>(t =>
        {
            t.Content = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
        });

    /// <summary>A rounded button with a centred bold label.</summary>
    public static ButtonParts Button(Component parent, string name, string label, UiAnchor anchor, Vector2 position, Vector2 size,
        Color? color = null, Color? labelColor = null, float fontSize = DefaultFontSize, Sprite? sprite = null)
    {
        var background = Image(parent, name, anchor, position, size, sprite ?? SpriteFactory.RoundedRect, color ?? new Color(0.2f, 0.5f, 0.9f));
        var text = Text(background, "Label", label, fontSize, labelColor ?? Color.White);
        text.Bold = true;
        var button = background.GameObject.AddComponent<Button>();
        return new ButtonParts(button, background, text);
    }

    /// <summary>A horizontal slider: a rounded track, a fill that follows the value and, when asked, a round handle.</summary>
    public static Slider Slider(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Color fillColor,
        Color? trackColor = null, bool withHandle = false, float min = 0f, float max = 1f, float value = 0f)
    {
        var track = Image(parent, name, anchor, position, size, SpriteFactory.RoundedRect, trackColor ?? new Color(0f, 0f, 0f, 0.4f));
        track.SliceScale = Math.Min(1f, size.Y * 0.5f / 32f);
        var fill = AddImage(Element(track, "Fill", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero), SpriteFactory.RoundedRect, fillColor);
        fill.SliceScale = track.SliceScale;
        fill.RaycastTarget = false;
        RectTransform? handle = null;
        if (withHandle)
        {
            var handleImage = Image(track, "Handle", UiAnchor.Center, Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 0.6f), SpriteFactory.Circle, Color.White);
            handleImage.PreserveAspect = true;
            handle = handleImage.RectTransform;
        }
        return track.GameObject.AddComponent<Slider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.Value = value;
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle;
            s.Interactable = withHandle;
        });
    }

    /// <summary>A scrollbar: a track and a handle of the given size.</summary>
    public static Scrollbar Scrollbar(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Color handleColor,
        Color? trackColor = null, SliderDirection direction = SliderDirection.LeftToRight, float handleSize = 0.2f)
    {
        var track = Image(parent, name, anchor, position, size, SpriteFactory.RoundedRect, trackColor ?? new Color(0f, 0f, 0f, 0.3f));
        float thickness = direction == SliderDirection.LeftToRight ? size.Y : size.X;
        track.SliceScale = Math.Min(1f, thickness * 0.5f / 32f);
        var handle = AddImage(Element(track, "Handle", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), SpriteFactory.RoundedRect, handleColor);
        handle.SliceScale = track.SliceScale;
        return track.GameObject.AddComponent<Scrollbar>(s =>
        {
            s.Direction = direction;
            s.Size = handleSize;
            s.HandleRect = handle.RectTransform;
        });
    }

    /// <summary>
    /// A snapping carousel: a clipped viewport that takes the pointer (its image is clear) and a content element;
    /// put the items under <see cref="SnapScrollView.Content"/>.
    /// </summary>
    public static SnapScrollView ScrollView(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, float itemSpacing)
    {
        var viewport = Image(parent, name, anchor, position, size, null, Color.Clear);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Element(viewport, "Content", UiAnchor.Center, Vector2.Zero, new Vector2(itemSpacing, size.Y));
        return viewport.GameObject.AddComponent<SnapScrollView>(v =>
        {
            v.Content = content;
            v.ItemSpacing = itemSpacing;
        });
    }

    private static RectTransform Create(Component parent, string name)
    {
        var go = new GameObject(parent.World, name);
        go.Transform.SetParent(parent.Transform, false);
        return go.AddComponent<RectTransform>();
    }
}
