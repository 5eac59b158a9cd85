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

    /// <summary>Makes a button drive the panel stack: show the panel <paramref name="panelId"/>, or hide the top panel.</summary>
    public static ShowAndHidePanels StackButton(Button button, PanelShowOrHide type, string panelId = "",
        PanelShowBehaviour behaviour = PanelShowBehaviour.HIDE_PREVIOUS) =>
        button.GameObject.AddComponent<ShowAndHidePanels>(s =>
        {
            s.panelType = type;
            s.PanelId = panelId;
            s.Behaviour = behaviour;
        });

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

    /// <summary>A hidden full-screen loading screen with its bar, empty; the caller adds what starts the bar.</summary>
    public static GameObject LoadingScreen(Component canvas, out Image bar)
    {
        var screen = UiFactory.Stretch(canvas, "LoadingScreen");
        Backdrop(screen, Palette.Night, Palette.DeepTeal);
        UiFactory.Image(screen, "Emblem", UiAnchor.Center, new Vector2(0f, 160f), new Vector2(220f), Icons.Reticle, Palette.Accent).RaycastTarget = false;
        Heading(screen, "Title", "LOADING...", 80f, UiAnchor.Center, new Vector2(0f, -20f), new Vector2(900f, 110f));
        var track = UiFactory.Image(screen, "Track", UiAnchor.Center, new Vector2(0f, -140f), new Vector2(900f, 44f), SpriteFactory.RoundedRect, new Color(0f, 0f, 0f, 0.5f));
        track.SliceScale = 0.6f;
        bar = UiFactory.FilledImage(track, "loadingFill", UiAnchor.Stretch, Vector2.Zero, new Vector2(-10f, -10f), SpriteFactory.White, Palette.Accent, FillMethod.Horizontal, 0f);
        bar.RaycastTarget = false;
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    /// <summary>The coin balance in the top-right corner.</summary>
    public static void CoinBadge(Component canvas)
    {
        var pill = UiFactory.Image(canvas, "Coins", UiAnchor.TopRight, new Vector2(-40f, -36f), new Vector2(330f, 90f), SpriteFactory.RoundedRect, new Color(0f, 0f, 0f, 0.45f));
        UiFactory.Image(pill, "CoinIcon", UiAnchor.Left, new Vector2(14f, 0f), new Vector2(66f), Icons.Coin, Palette.Accent).RaycastTarget = false;
        Counter(pill, "CoinsText", economyType.Coins, "", 46f, UiAnchor.Right, new Vector2(-24f, 0f), new Vector2(220f, 80f), TextAnchor.MiddleRight);
    }
}
