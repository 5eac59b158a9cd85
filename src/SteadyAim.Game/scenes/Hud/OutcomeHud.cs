/*
 * Adds the fight's own displays to a HUD that is already built: health bar, failure panels and
 * victory banner. Build returns the two bar fills and the failure panels in an OutcomeParts, but
 * stores the banner on the screens controller. The panels and the banner start inactive; the
 * health bar is visible from the start. Retry and home on the failure panels call the same
 * controller by method name.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The fight's HUD: the health bar with its trailing yellow bar, the two failure panels and the victory banner.</summary>
public static class OutcomeHud
{
    private static readonly Color HealthRed = Color.FromHex("#E5484D");
    private static readonly Color TrailYellow = Color.FromHex("#F4D03F");

    /// <summary>Builds the fight's HUD over the rest of the HUD, and the victory effects on the main camera.</summary>
    public static OutcomeParts Build(HudParts hud, CameraBrain brain)
    {
        var (healthFill, yellowFill) = BuildHealthBar(hud.Canvas);
        var failedHealth = FailurePanel(hud, "LevelFailedHealth", "You ran out of health.");
        var failedCivilian = FailurePanel(hud, "LevelFailedCivilian", "You shot a civilian!");
        hud.Ui.VictoryBanner = VictoryBanner(hud.Canvas);
        // Runs before the confetti effect is read from Celebration on the next line, so the
        // banner's component gets the effect built for this camera.
        Celebration.Build(brain);
        hud.Ui.VictoryBanner.AddComponent<VictoryCelebration>(c => c.ConfettiEffect = Celebration.Confetti);
        return new OutcomeParts(healthFill, yellowFill, failedHealth, failedCivilian);
    }

    private static (Image Health, Image Yellow) BuildHealthBar(Canvas hud)
    {
        // The backing is 10 larger each way, which leaves a border of 5 around the fills.
        var size = new Vector2(440f, 30f);
        var back = UiFactory.Image(hud, "HealthBar", UiAnchor.Top, new Vector2(0f, -112f), size + new Vector2(10f), SpriteFactory.RoundedRect, new Color(0f, 0f, 0f, 0.55f));
        back.RaycastTarget = false;
        // Created before the health fill and with the same size and place, so it lies beneath and
        // shows only where it is the longer one. With yellow at 0.8 and health at 0.6, a strip 88
        // wide is seen.
        var yellow = UiFactory.FilledImage(back, "YellowFill", UiAnchor.Center, Vector2.Zero, size, null, TrailYellow, FillMethod.Horizontal);
        var health = UiFactory.FilledImage(back, "HealthFill", UiAnchor.Center, Vector2.Zero, size, null, HealthRed, FillMethod.Horizontal);
        yellow.RaycastTarget = false;
        health.RaycastTarget = false;
        // The negative offset puts this round badge off the bar's left end, clear of the fills.
        var heart = UiFactory.Image(back, "Heart", UiAnchor.Left, new Vector2(-34f, 0f), new Vector2(46f), SpriteFactory.Circle, HealthRed);
        heart.RaycastTarget = false;
        UiFactory.Text(heart, "Plus", "+", 40f, Palette.Text).Bold = true;
        return (health, yellow);
    }

    /// <summary>
    /// Both failure panels share this layout and differ only in name and reason. The shade is
    /// switched off before its children are added, so they are built under an inactive parent.
    /// </summary>
    private static GameObject FailurePanel(HudParts hud, string name, string reason)
    {
        var shade = UiFactory.Panel(hud.Canvas, name, Palette.Shade);
        shade.GameObject.SetActive(false);
        var card = ScreenKit.Card(shade, "Card", UiAnchor.Center, Vector2.Zero, new Vector2(860f, 560f));
        var heading = ScreenKit.Heading(card, "Heading", "LEVEL FAILED", 84f, UiAnchor.Top, new Vector2(0f, -80f), new Vector2(780f, 120f));
        heading.Color = Palette.Danger;
        UiFactory.Text(card, "Reason", reason, 48f, Palette.SoftText, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(0f, 30f), new Vector2(760f, 90f));
        // Centred at -190 and 190 and 320 wide, the two buttons leave a gap of 60. Retry runs the
        // controller's LevelFailed method.
        ScreenKit.Button(card, "Retry", "RETRY", UiAnchor.Bottom, new Vector2(-190f, 70f), new Vector2(320f, 110f), Palette.Go, hud.Ui, nameof(UIManager.LevelFailed));
        ScreenKit.Button(card, "Home", "HOME", UiAnchor.Bottom, new Vector2(190f, 70f), new Vector2(320f, 110f), Palette.Off, hud.Ui, nameof(UIManager.GoToHome));
        return shade.GameObject;
    }

    private static GameObject VictoryBanner(Canvas hud)
    {
        var ribbon = UiFactory.Image(hud, "VictoryBanner", UiAnchor.Center, new Vector2(0f, 160f), new Vector2(1920f, 200f), SpriteFactory.White, new Color(0.05f, 0.1f, 0.16f, 0.78f));
        ribbon.RaycastTarget = false;
        ribbon.GameObject.SetActive(false);
        var edge = Palette.Accent;
        UiFactory.Image(ribbon, "TopEdge", UiAnchor.Top, Vector2.Zero, new Vector2(1920f, 8f), SpriteFactory.White, edge).RaycastTarget = false;
        UiFactory.Image(ribbon, "BottomEdge", UiAnchor.Bottom, Vector2.Zero, new Vector2(1920f, 8f), SpriteFactory.White, edge).RaycastTarget = false;
        var title = ScreenKit.Heading(ribbon, "Title", "LEVEL CLEARED!", 110f, UiAnchor.Center, Vector2.Zero, new Vector2(1400f, 160f));
        title.Color = edge;
        // The y of 160 repeats the ribbon's own y and 1920 is its full width, so a change to the
        // ribbon's place or size needs the same change here.
        UiMotion.SlideIn(ribbon.RectTransform, new Vector2(-1920f, 160f), 0.45f);
        UiMotion.PopIn(title, 0.4f, 0.5f);
        return ribbon.GameObject;
    }
}
