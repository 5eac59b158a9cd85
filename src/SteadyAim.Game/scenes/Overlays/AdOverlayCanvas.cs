using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Builds the canvas that shows the ads, the consent dialog and toasts above every game screen. It is made once
/// per start and lives across scene loads.
/// </summary>
public static class AdOverlayCanvas
{
    /// <summary>Above every game screen and the connectivity panels.</summary>
    public const int SortingOrder = 1000;

    /// <summary>Where the consent dialog's "Consent" button sits, in canvas units from the centre.</summary>
    public static readonly Vector2 ConsentButtonPosition = new(260f, -170f);

    /// <summary>Where its "Do not consent" button sits, in canvas units from the centre.</summary>
    public static readonly Vector2 DoNotConsentButtonPosition = new(-260f, -170f);

    public static readonly Vector2 ConsentButtonSize = new(460f, 110f);

    /// <summary>Where the full-screen ad's close button sits, in canvas units from the top-right corner.</summary>
    public static readonly Vector2 CloseButtonPosition = new(-40f, -40f);

    public const float CloseButtonSize = 100f;

    public static AdOverlay Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "AdOverlay", SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);

        var banners = UiFactory.Stretch(canvas, "Banners");
        var blocker = UiFactory.Panel(canvas, "InputBlocker", Palette.Shade);
        var ad = AdArt.FullScreen(canvas, out var sponsor);
        ad.GameObject.AddComponent<AdProbability>(p => p.AdIcon = AdChoicesIcon(ad).GameObject);
        var (countdownBadge, countdown) = CountdownBadge(ad);
        var dialog = ConsentDialog(canvas);
        var (toast, toastText) = Toast(canvas);
        var close = ScreenKit.IconButton(ad, "Close", SpriteFactory.Cross, UiAnchor.TopRight, CloseButtonPosition, CloseButtonSize, new Color(0f, 0f, 0f, 0.55f));

        var overlay = canvas.GameObject.AddComponent<AdOverlay>(o =>
        {
            o.BannerRoot = banners;
            o.Blocker = blocker.GameObject;
            o.FullScreenAd = ad.GameObject;
            o.SponsorLabel = sponsor;
            o.CountdownBadge = countdownBadge;
            o.CountdownText = countdown;
            o.ConsentDialog = dialog;
            o.Toast = toast;
            o.ToastText = toastText;
            o.CloseButton = close.GameObject;
        });
        close.OnClick.AddPersistentListener(overlay, nameof(AdOverlay.CloseAd));
        BindConsentButtons(dialog, overlay);

        // Everything starts hidden; the overlay shows what the model holds from its first refresh.
        blocker.GameObject.SetActive(false);
        ad.GameObject.SetActive(false);
        dialog.SetActive(false);
        toast.SetActive(false);
        return overlay;
    }

    // The small "sponsored" mark in the corner of an ad, shown two times in three.
    private static Image AdChoicesIcon(Component ad)
    {
        var icon = UiFactory.Image(ad, "AdIcon", UiAnchor.TopRight, new Vector2(-170f, -52f), new Vector2(76f), SpriteFactory.Circle, Palette.Link.WithAlpha(0.85f));
        icon.RaycastTarget = false;
        var letter = UiFactory.Text(icon, "Label", "i", 50f, Palette.Text);
        letter.Bold = true;
        return icon;
    }

    private static (GameObject Badge, Text Text) CountdownBadge(Component ad)
    {
        var badge = UiFactory.Image(ad, "Countdown", UiAnchor.Top, new Vector2(0f, -40f), new Vector2(440f, 90f), SpriteFactory.RoundedRect, new Color(0f, 0f, 0f, 0.55f));
        badge.RaycastTarget = false;
        var text = UiFactory.Text(badge, "Label", "", 46f, Palette.Text);
        text.Bold = true;
        return (badge.GameObject, text);
    }

    private static GameObject ConsentDialog(Canvas canvas)
    {
        var root = UiFactory.Stretch(canvas, "ConsentDialog");
        var card = ScreenKit.Card(root, "Card", UiAnchor.Center, Vector2.Zero, new Vector2(1200f, 700f));
        card.Color = Palette.Card.WithAlpha(1f);
        UiFactory.Image(card, "Shield", UiAnchor.Top, new Vector2(0f, -40f), new Vector2(110f), Icons.Reticle, Palette.Link).RaycastTarget = false;
        ScreenKit.Heading(card, "Heading", "Your privacy choices", 66f, UiAnchor.Top, new Vector2(0f, -160f), new Vector2(1100f, 90f));
        UiFactory.Text(card, "Body",
            "Steady Aim and its ad partners would like to use data from this computer to choose the ads you see and to measure them. You can play either way.",
            36f, Palette.SoftText, TextAnchor.UpperCenter, UiAnchor.Top, new Vector2(0f, -260f), new Vector2(1060f, 200f));
        return root.GameObject;
    }

    private static void BindConsentButtons(GameObject dialog, AdOverlay overlay)
    {
        var card = dialog.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!;
        var refuse = ScreenKit.Button(card, "DoNotConsent", "Do not consent", UiAnchor.Center, DoNotConsentButtonPosition, ConsentButtonSize, Palette.Off, overlay, nameof(AdOverlay.DoNotConsent), 44f);
        var consent = ScreenKit.Button(card, "Consent", "Consent", UiAnchor.Center, ConsentButtonPosition, ConsentButtonSize, Palette.Go, overlay, nameof(AdOverlay.Consent), 48f);
        var click = dialog.AddComponent<ClickSound>();
        refuse.Button.OnClick.AddPersistentListener(click, nameof(ClickSound.Play));
        consent.Button.OnClick.AddPersistentListener(click, nameof(ClickSound.Play));
    }

    private static (GameObject Toast, Text Text) Toast(Canvas canvas)
    {
        // Low on the screen, just over the banner strip, clear of the buttons of the panels above it.
        var pill = UiFactory.Image(canvas, "Toast", UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(1100f, 90f), SpriteFactory.RoundedRect, new Color(0.06f, 0.08f, 0.12f, 0.9f));
        pill.RaycastTarget = false;
        var text = UiFactory.Text(pill, "Label", "", 36f, Palette.Text);
        return (pill.GameObject, text);
    }
}
