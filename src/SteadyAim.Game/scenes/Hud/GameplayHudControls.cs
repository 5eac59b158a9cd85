using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The in-level touch controls: the control area, the shoot mark, the weapon buttons, the hints and the indicator panel.</summary>
public static class GameplayHudControls
{
    private static readonly Color ButtonBack = new(0f, 0f, 0f, 0.5f);
    private static readonly Color Dark = new(0f, 0f, 0f, 0.6f);

    /// <summary>Builds the controls on the HUD; returns the control area and pistol mode's look pad.</summary>
    public static (GameObject ControlArea, GameObject LookPad) Build(UIManager ui, Canvas hud)
    {
        var area = UiFactory.Panel(hud, "ControlArea", Color.Clear);
        area.GameObject.AddComponent<PointerTrigger>();

        var look = UiFactory.Image(hud, "LookPad", UiAnchor.Left, new Vector2(190f, 0f), new Vector2(340f, 640f), SpriteFactory.RoundedOutline, new Color(1f, 1f, 1f, 0.25f));
        look.GameObject.AddComponent<PointerTrigger>();
        UiFactory.Text(look, "Label", "DRAG TO LOOK", 30f, new Color(1f, 1f, 1f, 0.6f)).Bold = true;
        look.GameObject.SetActive(false);

        // The shoot mark shows where to press; presses fall through to the control area beneath it.
        var shoot = UiFactory.Image(hud, "ShootButton", UiAnchor.BottomRight, new Vector2(-190f, 190f), new Vector2(230f), SpriteFactory.Circle, new Color(0.85f, 0.18f, 0.16f, 0.75f));
        shoot.RaycastTarget = false;
        var mark = UiFactory.Image(shoot, "Mark", UiAnchor.Center, Vector2.Zero, new Vector2(150f), Icons.Reticle, Palette.Text);
        mark.RaycastTarget = false;
        ui.shootButton = shoot.GameObject;

        (ui.sniperButton, ui.sniperBlack, ui.sniperOutline) = WeaponButton(hud, "SniperButton", HudArt.Rifle, new Vector2(130f, 330f), ui, nameof(UIManager.SniperSelected), 1f);
        (ui.pistolButton, ui.pistolBlack, ui.pistolOutline) = WeaponButton(hud, "PistolButton", HudArt.Pistol, new Vector2(130f, 150f), ui, nameof(UIManager.PistolSelected), 0f);
        ui.sniperBlack.SetActive(false);
        // The level's aim set-up shows the buttons at each fighting checkpoint.
        ui.DisableButtons();

        // Hints sit low on the screen, clear of the horizon where the enemies stand and above the legend pill.
        ui.TapToShoot = Hint(hud, "TapToShoot", "CLICK AND HOLD TO AIM", new Vector2(0f, -250f));
        // Inside the scope's circle, clear of its edge and the banner; the overlay step lifts it over the scope.
        ui.Release = Hint(hud, "Release", "DRAG TO AIM  ·  RELEASE TO SHOOT", new Vector2(0f, -250f));
        // Shown on the walk between fights, so it speaks of the next one.
        ui.crouch = Hint(hud, "Crouch", "UNDER FIRE? LET GO TO DUCK INTO COVER", new Vector2(0f, -250f));

        ui.IndicatorPanel = IndicatorPanel(hud);
        return (area.GameObject, look.GameObject);
    }

    private static (GameObject Button, GameObject Black, Image Outline) WeaponButton(Canvas hud, string name, Sprite icon, Vector2 at, UIManager ui, string select, float fill)
    {
        var button = ScreenKit.IconButton(hud, name, icon, UiAnchor.BottomLeft, at, 150f, ButtonBack);
        button.OnClick.AddPersistentListener(ui, select);
        button.OnClick.AddPersistentListener(ui, nameof(UIManager.SniperButtonSound));
        var black = UiFactory.Image(button, "Black", UiAnchor.Center, Vector2.Zero, new Vector2(150f), SpriteFactory.Circle, Dark);
        black.RaycastTarget = false;
        var outline = UiFactory.FilledImage(button, "Outline", UiAnchor.Center, Vector2.Zero, new Vector2(166f), SpriteFactory.Ring, Palette.Accent, FillMethod.Radial360, fill);
        outline.RaycastTarget = false;
        return (button.GameObject, black.GameObject, outline);
    }

    private const float HintFontSize = 36f;
    private const float HandRoom = 120f;

    // A readable hint card, as wide as its words, with a pulsing hand beside them.
    private static GameObject Hint(Canvas hud, string name, string text, Vector2 at)
    {
        float textWidth = text.Length * HintFontSize * 0.62f;
        var card = UiFactory.Image(hud, name, UiAnchor.Center, at, new Vector2(textWidth + HandRoom + 50f, 96f), SpriteFactory.RoundedRect, Palette.Shade);
        card.RaycastTarget = false;
        var label = UiFactory.Text(card, "Text", text, HintFontSize, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(HandRoom * 0.5f, 0f), new Vector2(textWidth, 86f));
        label.Bold = true;
        label.ShadowColor = Palette.TextShadow;
        var hand = UiFactory.Image(card, "Hand", UiAnchor.Left, new Vector2(64f, 0f), new Vector2(80f), HudArt.Hand, Palette.Accent);
        hand.RaycastTarget = false;
        hand.GameObject.AddComponent<Pulse>();
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    private static GameObject IndicatorPanel(Canvas hud)
    {
        var panel = UiFactory.Image(hud, "IndicatorPanel", UiAnchor.BottomLeft, new Vector2(500f, 104f), new Vector2(440f, 64f), SpriteFactory.RoundedRect, Palette.Shade);
        panel.RaycastTarget = false;
        var text = UiFactory.Text(panel, "Legend", "HOLD  ·  DRAG  ·  RELEASE", 30f, Palette.SoftText);
        text.Bold = true;
        return panel.GameObject;
    }
}
