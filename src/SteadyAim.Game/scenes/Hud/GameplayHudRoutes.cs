/*
 * Lays out the route choice on the HUD and hands its pieces to the screens controller. Build fills
 * the controller's parallel arrays, where one index means the same card, icon and name, then adds
 * the timer bar. Cards, markers and bar all start inactive, so the controller's references are the
 * way to reach and show them.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The route choice's four buttons (icon slot, name text and a chosen marker as first child) and its timer bar.
/// The route-choice step binds the buttons' clicks.
/// </summary>
public static class GameplayHudRoutes
{
    /// <summary>
    /// The route pictures and names must each have at least this many entries, as the loop indexes
    /// both by slot.
    /// </summary>
    private const int Slots = 4;
    private const float TimerSeconds = 5f;

    public static void Build(UIManager ui, Canvas hud)
    {
        // The controller gets the full picture and name lists as well as the slots, which start
        // out showing the first four entries.
        ui.stateIcon = HudArt.Routes;
        ui.stateName = HudArt.RouteNames;
        ui.stateButton = new GameObject[Slots];
        ui.iconSlot = new Image[Slots];
        ui.stateNameSlot = new Text[Slots];
        for (int slot = 0; slot < Slots; slot++)
        {
            // Centres fall at 300, 100, -100 and -300, a column balanced about the anchor with 30
            // between the 170-high cards.
            var at = new Vector2(-240f, 300f - slot * 200f);
            var card = ScreenKit.Card(hud, "StateButton" + slot, UiAnchor.Right, at, new Vector2(400f, 170f));
            card.GameObject.AddComponent<Button>();
            var marker = UiFactory.Image(card, "Chosen", UiAnchor.Stretch, Vector2.Zero, new Vector2(16f), SpriteFactory.RoundedOutline, Palette.Go);
            marker.RaycastTarget = false;
            marker.GameObject.SetActive(false);
            // Keeps the marker at child index 0 even if the card came with children of its own;
            // the icon and name are added after it.
            marker.Transform.SetAsFirstSibling();
            ui.iconSlot[slot] = UiFactory.Image(card, "Icon", UiAnchor.Left, new Vector2(95f, 0f), new Vector2(112f), HudArt.Routes[slot], Palette.Accent);
            ui.iconSlot[slot].RaycastTarget = false;
            var name = UiFactory.Text(card, "Name", HudArt.RouteNames[slot], 48f, Palette.Text, TextAnchor.MiddleLeft, UiAnchor.Left, new Vector2(290f, 0f), new Vector2(220f, 90f));
            name.Bold = true;
            ui.stateNameSlot[slot] = name;
            ui.stateButton[slot] = card.GameObject;
            card.GameObject.SetActive(false);
        }
        ui.timerBar = TimerBar(hud);
    }

    private static GameObject TimerBar(Canvas hud)
    {
        var bar = UiFactory.Image(hud, "TimerBar", UiAnchor.Top, new Vector2(0f, -170f), new Vector2(820f, 64f), SpriteFactory.RoundedRect, Palette.Shade);
        bar.RaycastTarget = false;
        // At 800 wide inside 820, the full bar leaves a margin of 10 at both ends.
        var fill = UiFactory.Image(bar, "Fill", UiAnchor.Left, new Vector2(10f, 0f), new Vector2(800f, 40f), SpriteFactory.RoundedRect, Palette.Accent);
        fill.RaycastTarget = false;
        // Shrinks toward its left end as the countdown runs.
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var label = UiFactory.Text(bar, "Label", "CHOOSE YOUR ROUTE", 34f, Palette.Text);
        label.Bold = true;
        label.ShadowColor = Palette.TextShadow;
        bar.GameObject.AddComponent<BarScript>(b =>
        {
            b.fillBar = fill.GameObject;
            b.time = TimerSeconds;
        });
        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }
}
