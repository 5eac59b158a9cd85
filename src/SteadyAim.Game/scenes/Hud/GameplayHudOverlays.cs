using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>What lies over the level: the scope pictures, the crosshair, the hurt flash, the hit badges and the start panel. Built after the controls.</summary>
public static class GameplayHudOverlays
{
    private const float ScopeRiseSeconds = 0.18f;
    private static readonly Color ScopeBlack = new(0.02f, 0.02f, 0.03f);

    /// <summary>Builds the scopes, crosshair, hit badges and start panel; returns the two scopes and the crosshair.</summary>
    public static (Image Scope, Image PistolSight, Image CrossHair) Build(UIManager ui, Canvas hud, GameObject lookPad)
    {
        ui.scopeImages = ScopeArt.Scopes;
        ui.scope = Scope(hud, "Scope", ScopeArt.Scopes[0], ScopeBlack, fullScreen: true);
        ui.pistolScope = Scope(hud, "PistolScope", ScopeArt.PistolSight, new Color(1f, 0.2f, 0.15f, 0.9f), fullScreen: false);
        // The hints read over the scope picture, not under its reticle: a press held from the walk meets the first one in the scope.
        ui.TapToShoot!.Transform.SetAsLastSibling();
        ui.Release!.Transform.SetAsLastSibling();

        var crossHair = UiFactory.Image(hud, "CrossHair", UiAnchor.Center, Vector2.Zero, new Vector2(72f), ScopeArt.CrossHair, Color.White);
        crossHair.RaycastTarget = false;
        crossHair.Transform.LocalEulerAngles = new Vector3(0f, 0f, 135f);

        var hurt = UiFactory.Panel(hud, "HurtUI", new Color(0.85f, 0.05f, 0.05f), HudArt.Hurt);
        hurt.RaycastTarget = false;
        hurt.GameObject.AddComponent<FadeAway>();
        hurt.GameObject.SetActive(false);
        ui.hurtUI = hurt.GameObject;

        ui.headShot = Badge(hud, "HeadShotBadge", "HEADSHOT!", Palette.Danger, new Vector2(0f, -290f));
        ui.bodyShot = Badge(hud, "BodyShotBadge", "BODY HIT", Palette.Accent, new Vector2(0f, -410f));

        ui.startPanel = StartPanel(hud.World);
        // The kill camera shows the bullet with little in the way.
        ui.disableBulletUI = new[] { crossHair.GameObject, ui.TapToShoot!, ui.Release!, ui.crouch!, lookPad };
        return (ui.scope, ui.pistolScope, crossHair);
    }

    // A scope picture whose short rise animation reports the scope up at its end.
    private static Image Scope(Canvas hud, string name, Sprite sprite, Color color, bool fullScreen)
    {
        var image = fullScreen
            ? UiFactory.Panel(hud, name, color, sprite)
            : UiFactory.Image(hud, name, UiAnchor.Center, Vector2.Zero, new Vector2(420f), sprite, color);
        image.RaycastTarget = false;
        if (fullScreen)
        {
            // Black beyond the reference frame, for windows wider or taller than 16:9.
            Surround(image, "Left", new Vector2(-1f, 0f), new Vector2(0f, 1f));
            Surround(image, "Right", new Vector2(1f, 0f), new Vector2(2f, 1f));
            Surround(image, "Top", new Vector2(-1f, 1f), new Vector2(2f, 2f));
            Surround(image, "Bottom", new Vector2(-1f, -1f), new Vector2(2f, 0f));
        }
        var clip = new AnimationClip(name + "Rise", ScopeRiseSeconds)
            .Scale("", (0f, new Vector3(1.25f)), (ScopeRiseSeconds, Vector3.One))
            .Event(ScopeRiseSeconds, nameof(ScopeActive.Changed));
        var controller = new AnimatorController(name + "Animation");
        controller.State("Rise", clip);
        image.GameObject.AddComponent<Animator>(a => a.Controller = controller);
        image.GameObject.AddComponent<ScopeActive>();
        image.GameObject.SetActive(false);
        return image;
    }

    private static void Surround(Image scope, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var side = UiFactory.AddImage(UiFactory.Element(scope, name, anchorMin, anchorMax, Vector2.Zero, Vector2.Zero), SpriteFactory.White, scope.Color);
        side.RaycastTarget = false;
    }

    private static GameObject Badge(Canvas hud, string name, string text, Color color, Vector2 at)
    {
        var card = UiFactory.Image(hud, name, UiAnchor.Top, at, new Vector2(520f, 110f), SpriteFactory.RoundedRect, Palette.Shade);
        card.RaycastTarget = false;
        var label = UiFactory.Text(card, "Text", text, 64f, color);
        label.Bold = true;
        label.OutlineColor = Color.Black;
        card.GameObject.AddComponent<HideAfter>();
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    // Its own canvas above the HUD, so it covers the corner buttons while the level opens.
    private static GameObject StartPanel(World world)
    {
        var canvas = UiFactory.Canvas(world, "StartPanel", sortingOrder: 30);
        UiFactory.Panel(canvas, "Dim", Palette.Shade);
        var card = ScreenKit.Card(canvas, "Card", UiAnchor.Center, Vector2.Zero, new Vector2(900f, 380f));
        ScreenKit.Counter(card, "Level", economyType.levelHeadingTop, "", 96f, UiAnchor.Top, new Vector2(0f, -40f), new Vector2(800f, 120f), TextAnchor.MiddleCenter);
        var goal = UiFactory.Text(card, "Goal", "Take out every enemy. Spare civilians.", 40f, Palette.SoftText, TextAnchor.MiddleCenter, UiAnchor.Bottom, new Vector2(0f, 90f), new Vector2(860f, 90f));
        goal.Bold = true;
        UiFactory.Image(card, "Mark", UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(56f), Icons.Reticle, Palette.Accent).RaycastTarget = false;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
