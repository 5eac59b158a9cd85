/*
 * Builds the splash canvas in code and hands its moving parts to SplashHandler, which runs the
 * scene from then on. Build lays out the backdrop, title and empty bar, then the hidden privacy
 * panel, then the handler, and wires the panel's buttons last. When the handler starts, a stored
 * acceptance sends it straight to filling the bar; otherwise it shows the panel and waits for the
 * accept button. The full bar loads the scene with build index 2.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Settings;

namespace SteadyAim.Scenes;

/// <summary>Scene 0: the title, the one-time privacy panel and the bar that fills before the first level.</summary>
public static class SplashScene
{
    /// <summary>Where the privacy panel's accept button sits, in canvas units from the centre.</summary>
    public static readonly Vector2 AcceptButtonPosition = new(0f, -250f);
    public static readonly Vector2 AcceptButtonSize = new(420f, 110f);

    public static void Build(World world, GameSettings settings)
    {
        GameServices.Create(world, settings);

        var canvas = UiFactory.Canvas(world, "SplashCanvas");
        ScreenKit.Backdrop(canvas, Palette.Night, Palette.DeepTeal);
        var glow = UiFactory.Image(canvas, "Glow", UiAnchor.Center, new Vector2(0f, 140f), new Vector2(900f), SpriteFactory.Glow, Palette.Link.WithAlpha(0.16f));
        glow.RaycastTarget = false;
        UiMotion.Pulse(glow, 1.08f, 2.4f, 0f);
        var emblem = UiFactory.Image(canvas, "Emblem", UiAnchor.Center, new Vector2(0f, 170f), new Vector2(300f), Icons.Reticle, Palette.Accent);
        emblem.RaycastTarget = false;
        UiMotion.PopIn(emblem, 0.6f, 0.7f);
        ScreenKit.Heading(canvas, "Title", "STEADY AIM", 150f, UiAnchor.Center, new Vector2(0f, -60f), new Vector2(1600f, 190f));
        var tagline = UiFactory.Text(canvas, "Tagline", "One breath. One shot.", 44f, Palette.SoftText, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(0f, -165f), new Vector2(1200f, 70f));
        tagline.ShadowColor = Palette.TextShadow;

        var track = UiFactory.Image(canvas, "BarTrack", UiAnchor.Bottom, new Vector2(0f, 120f), new Vector2(1000f, 28f), SpriteFactory.RoundedRect, new Color(1f, 1f, 1f, 0.14f));
        track.SliceScale = 0.4f;
        // The anchors stretch the fill over the whole track, and the pivot on its left edge makes
        // it grow rightwards only. SplashHandler tweens the X scale from the 0 set here to 1, so
        // at 0.5 the fill covers the left 500 of the track's 1000 units. With a centred pivot it
        // would spread from the middle.
        var fillElement = UiFactory.Element(track, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fillElement.Pivot = new Vector2(0f, 0.5f);
        fillElement.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var fill = UiFactory.AddImage(fillElement, SpriteFactory.RoundedRect, Palette.Accent);
        fill.SliceScale = 0.4f;
        UiFactory.Text(canvas, "Loading", "Loading", 34f, Palette.SoftText, TextAnchor.MiddleCenter, UiAnchor.Bottom, new Vector2(0f, 170f), new Vector2(600f, 50f));

        canvas.GameObject.AddComponent<IntroSting>();
        var privacy = PrivacyPanel(canvas);
        // The handler's Start uses Fill when the policy is already accepted and PrivacyPolicy when
        // it is not, so both must be built before this point.
        var splash = canvas.GameObject.AddComponent<SplashHandler>(s =>
        {
            s.Fill = fill;
            s.PrivacyPolicy = privacy;
            s.privacyPolicyUrl = settings.PrivacyPolicyUrl;
        });
        // Panel and handler need each other: the handler holds the panel, and the buttons call the
        // handler. The panel is therefore made without buttons and gets them here, once the
        // handler exists.
        BindPrivacyButtons(privacy, splash);
    }

    private static GameObject PrivacyPanel(Canvas canvas)
    {
        var shade = UiFactory.Panel(canvas, "PrivacyPolicy", Palette.Shade);
        var card = ScreenKit.Card(shade, "Card", UiAnchor.Center, Vector2.Zero, new Vector2(1180f, 800f));
        // Opaque, so the title and the loading line behind it do not show through.
        card.Color = card.Color.WithAlpha(1f);
        ScreenKit.Heading(card, "Heading", "Privacy Policy", 72f, UiAnchor.Top, new Vector2(0f, -50f), new Vector2(1000f, 100f));
        UiFactory.Text(card, "Body",
            "Steady Aim keeps your progress and settings on this computer. Its ads are simulated and its game events are written to a local log: nothing leaves your machine.\n\nPlease read the privacy policy and accept it to play.",
            38f, Palette.SoftText, TextAnchor.UpperCenter, UiAnchor.Top, new Vector2(0f, -170f), new Vector2(1000f, 300f));
        // Hidden until SplashHandler.Start finds no stored acceptance, so a returning player does
        // not see it.
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    private static void BindPrivacyButtons(GameObject privacy, SplashHandler splash)
    {
        // Looks the card up by the name PrivacyPanel gave it; renaming it in one place only makes
        // this line throw.
        var card = privacy.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!;
        var link = UiFactory.Button(card, "PrivacyLink", "Read the privacy policy", UiAnchor.Center, new Vector2(0f, -110f), new Vector2(640f, 80f), Color.Clear, Palette.Link, 40f);
        link.Button.OnClick.AddPersistentListener(splash, nameof(SplashHandler.PrivacyPolicySite));
        var accept = ScreenKit.Button(card, "Accept", "ACCEPT", UiAnchor.Center, AcceptButtonPosition, AcceptButtonSize, Palette.Go, splash, nameof(SplashHandler.AcceptPP), 52f);
        accept.Label.Bold = true;
        // One click sound on the panel serves both buttons, as a further listener beside each
        // button's own action.
        var click = privacy.AddComponent<ClickSound>();
        link.Button.OnClick.AddPersistentListener(click, nameof(ClickSound.Play));
        accept.Button.OnClick.AddPersistentListener(click, nameof(ClickSound.Play));
    }
}
