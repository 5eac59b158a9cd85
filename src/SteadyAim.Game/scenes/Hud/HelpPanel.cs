using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The how-to-play panel: the controls and the rules in five lines, and a pulsing button that closes it.</summary>
public static class HelpPanel
{
    /// <summary>The panel's name, its id in a panel stack.</summary>
    public const string Id = "HelpPanel";

    private static readonly string[] Lines =
    {
        "Hold the left mouse button on the view to stand up and raise the scope.",
        "Drag to aim; release the button to fire.",
        "A head shot earns a bigger bonus than a body hit.",
        "Never hit a civilian: one stray shot loses the level.",
        "Clear each wave to walk on to the next point.",
    };

    /// <summary>Builds the panel hidden under <paramref name="parent"/> as a template of a panel stack; its button pops it.</summary>
    public static GameObject Build(Component parent)
    {
        var shade = UiFactory.Panel(parent, Id, new Color(0f, 0f, 0f, 0.45f));
        shade.GameObject.SetActive(false);
        var card = ScreenKit.Card(shade, "Card", UiAnchor.Center, Vector2.Zero, new Vector2(1100f, 820f));
        UiMotion.SlideIn(card.RectTransform, new Vector2(0f, -160f), 0.3f);
        var heading = ScreenKit.Heading(card, "Heading", "How to Play", 72f, UiAnchor.Top, new Vector2(0f, -60f), new Vector2(900f, 100f));
        UiMotion.Tint(heading, Palette.Accent);

        for (int i = 0; i < Lines.Length; i++)
        {
            float y = 190f - i * 88f;
            UiFactory.Image(card, "Bullet" + i, UiAnchor.Center, new Vector2(-460f, y), new Vector2(26f), SpriteFactory.Circle, Palette.Accent).RaycastTarget = false;
            UiFactory.Text(card, "Line" + i, Lines[i], 36f, Palette.SoftText, TextAnchor.MiddleLeft, UiAnchor.Center, new Vector2(30f, y), new Vector2(920f, 90f));
        }

        var done = UiFactory.Button(card, "GotIt", "GOT IT", UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(380f, 110f), Palette.Go, Palette.Text, 48f);
        done.Label.ShadowColor = Palette.TextShadow;
        done.Label.Bold = true;
        ScreenKit.StackButton(done.Button, PanelShowOrHide.Hide);
        UiMotion.Pulse(done.Button, 1.06f, 1.1f, 0.4f);
        return shade.GameObject;
    }
}
