using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>Pieces the game's screens share: backdrops, headings, cards and bound buttons.</summary>
public static class ScreenKit
{
    /// <summary>A full-screen two-colour backdrop.</summary>
    public static void Backdrop(Component canvas, Color top, Color bottom)
    {
        UiFactory.Panel(canvas, "Backdrop", bottom);
        UiFactory.Panel(canvas, "BackdropShade", top, SpriteFactory.VerticalGradient).RaycastTarget = false;
    }

    /// <summary>A large bold heading with a drop shadow.</summary>
    public static Text Heading(Component parent, string name, string text, float size, UiAnchor anchor, Vector2 position, Vector2 box)
    {
        var heading = UiFactory.Text(parent, name, text, size, Palette.Text, TextAnchor.MiddleCenter, anchor, position, box);
        heading.Bold = true;
        heading.ShadowColor = Palette.TextShadow;
        return heading;
    }

    /// <summary>A rounded card with a thin edge.</summary>
    public static Image Card(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var card = UiFactory.Image(parent, name, anchor, position, size, SpriteFactory.RoundedRect, Palette.Card);
        UiFactory.AddImage(UiFactory.Stretch(card, "Edge"), SpriteFactory.RoundedOutline, Palette.CardEdge).RaycastTarget = false;
        return card;
    }

    /// <summary>A button whose click calls a public method of <paramref name="target"/> by name.</summary>
    public static ButtonParts Button(Component parent, string name, string label, UiAnchor anchor, Vector2 position, Vector2 size,
        Color color, Component target, string method, float fontSize = 44f)
    {
        var parts = UiFactory.Button(parent, name, label, anchor, position, size, color, Palette.Text, fontSize);
        parts.Label.ShadowColor = Palette.TextShadow;
        parts.Button.OnClick.AddPersistentListener(target, method);
        return parts;
    }

    /// <summary>A button passing an int argument to a method of <paramref name="target"/>.</summary>
    public static ButtonParts Button(Component parent, string name, string label, UiAnchor anchor, Vector2 position, Vector2 size,
        Color color, Component target, string method, int argument, float fontSize = 44f)
    {
        var parts = UiFactory.Button(parent, name, label, anchor, position, size, color, Palette.Text, fontSize);
        parts.Label.ShadowColor = Palette.TextShadow;
        parts.Button.OnClick.AddPersistentListener(target, method, argument);
        return parts;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(Component parent, string name, Sprite icon, UiAnchor anchor, Vector2 position, float size, Color color)
    {
        var back = UiFactory.Image(parent, name, anchor, position, new Vector2(size), SpriteFactory.Circle, color);
        var glyph = UiFactory.Image(back, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(size * 0.56f), icon, Palette.Text);
        glyph.RaycastTarget = false;
        return back.GameObject.AddComponent<Button>();
    }

    /// <summary>A counter text kept up to date by the economy event.</summary>
    public static CoinsUpdater Counter(Component parent, string name, economyType kind, string prefix, float size, UiAnchor anchor, Vector2 position, Vector2 box, TextAnchor alignment)
    {
        var text = UiFactory.Text(parent, name, "", size, Palette.Text, alignment, anchor, position, box);
        text.Bold = true;
        text.ShadowColor = Palette.TextShadow;
        return text.GameObject.AddComponent<CoinsUpdater>(c =>
        {
            c._economyType = kind;
            c.TextMesh = text;
            c.levelPrefix = prefix;
        });
    }
}
