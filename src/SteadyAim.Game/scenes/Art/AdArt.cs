/*
 * Builds the visuals of the simulated ads in code: a full-screen creative and a banner that
 * carries two alternative layouts. Both are assembled from UiFactory images and texts, share the
 * product name and get their tag from AdBadge. Images that only decorate pass through Decoration,
 * which lets the pointer reach the surface beneath them. The caller receives the finished objects
 * and drives them from there: it fills in the sponsor text of the full-screen ad and shows the
 * banner, which is returned inactive.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The game's own made-up ad creatives: "Steady Aim" gear, always marked as an ad.</summary>
public static class AdArt
{
    /// <summary>
    /// Used by both the full-screen headline and the title of the banner's rectangle layout, so the
    /// two stay the same.
    /// </summary>
    public const string ProductName = "PRO SCOPE X8";

    /// <summary>The full-screen creative under <paramref name="parent"/>; returns its root, which fills the screen and takes the pointer.</summary>
    public static RectTransform FullScreen(Component parent, out Text sponsor)
    {
        var root = UiFactory.Stretch(parent, "FullScreenAd");
        ScreenKit.Backdrop(root, Palette.DeepTeal, Palette.Night);
        // Glow, scope and lens share one centre in the left half and shrink from 980 to 560 to
        // 250. They are created back to front, so keep this order and move them together.
        Decoration(UiFactory.Image(root, "Glow", UiAnchor.Center, new Vector2(-480f, 20f), new Vector2(980f), SpriteFactory.Glow, Palette.Accent.WithAlpha(0.22f)));
        Decoration(UiFactory.Image(root, "Scope", UiAnchor.Center, new Vector2(-480f, 20f), new Vector2(560f), Icons.Reticle, Palette.Accent));
        Decoration(UiFactory.Image(root, "Lens", UiAnchor.Center, new Vector2(-480f, 20f), new Vector2(250f), SpriteFactory.Circle, Palette.Link.WithAlpha(0.18f)));

        AdBadge(root, UiAnchor.TopLeft, new Vector2(48f, -44f), 1f);
        // Starts empty for the caller to fill. It sits level with the badge, which ends at 48 +
        // 120 = 168, so a start at 190 leaves a gap of 22.
        sponsor = UiFactory.Text(root, "Sponsor", "", 34f, Palette.SoftText, TextAnchor.MiddleLeft, UiAnchor.TopLeft, new Vector2(190f, -44f), new Vector2(520f, 70f));

        // The right-hand column shares a left edge at x = -20 although its centres differ: 430 -
        // 900/2 here, 190 - 420/2 for the deal and 270 - 580/2 for the call to action. When
        // changing a width, move the centre by half the change.
        var brand = UiFactory.Text(root, "Brand", "STEADY AIM GEAR", 44f, Palette.Accent, TextAnchor.MiddleLeft, UiAnchor.Center, new Vector2(430f, 300f), new Vector2(900f, 70f));
        brand.Bold = true;
        var headline = ScreenKit.Heading(root, "Headline", ProductName, 104f, UiAnchor.Center, new Vector2(430f, 190f), new Vector2(900f, 140f));
        headline.Alignment = TextAnchor.MiddleLeft;
        UiFactory.Text(root, "Tagline", "Crystal glass. Zero drift.\nOne breath, one shot.", 48f, Palette.Text, TextAnchor.UpperLeft, UiAnchor.Center, new Vector2(430f, -10f), new Vector2(900f, 150f));

        var deal = UiFactory.Image(root, "Deal", UiAnchor.Center, new Vector2(190f, -150f), new Vector2(420f, 80f), SpriteFactory.RoundedRect, Palette.Danger);
        Decoration(deal);
        UiFactory.Text(deal, "Label", "50% OFF TODAY", 40f, Palette.Text).Bold = true;
        var cta = UiFactory.Image(root, "CallToAction", UiAnchor.Center, new Vector2(270f, -290f), new Vector2(580f, 120f), SpriteFactory.RoundedRect, Palette.Go);
        // The call to action only looks like a button: it has no listener, and its image lets the
        // pointer through to the root.
        Decoration(cta);
        var ctaLabel = UiFactory.Text(cta, "Label", "GET IT NOW", 56f, Palette.Text);
        ctaLabel.Bold = true;
        ctaLabel.ShadowColor = Palette.TextShadow;
        UiFactory.Text(root, "Small", "A made-up product. This ad is simulated on your computer.", 28f, Palette.SoftText, TextAnchor.MiddleCenter, UiAnchor.Bottom, new Vector2(0f, 40f), new Vector2(1400f, 50f));
        return root;
    }

    /// <summary>A yellow "Ad" tag.</summary>
    public static Image AdBadge(Component parent, UiAnchor anchor, Vector2 position, float scale)
    {
        // Box, corner slices and lettering grow by the same factor, so the tag keeps its
        // proportions: scale 0.6 gives 72 by 42 with 26.4 text.
        var badge = UiFactory.Image(parent, "AdBadge", anchor, position, new Vector2(120f, 70f) * scale, SpriteFactory.RoundedRect, Palette.Accent);
        badge.SliceScale = 0.5f * scale;
        Decoration(badge);
        UiFactory.Text(badge, "Label", "Ad", 44f * scale, Palette.Night).Bold = true;
        return badge;
    }

    /// <summary>An empty banner view under <paramref name="parent"/>, with a strip layout and a medium-rectangle layout; hidden until it follows a slot.</summary>
    public static BannerView BannerView(Component parent, int index)
    {
        // Unlike the images laid on it, the background stays a pointer target, because the button
        // added below sits on it. The index keeps the names of several banners apart.
        var background = UiFactory.Image(parent, "Banner" + index, UiAnchor.Bottom, Vector2.Zero, new Vector2(640f, 100f), SpriteFactory.White, Palette.Night);
        var strip = UiFactory.Stretch(background, "Strip");
        Decoration(UiFactory.Image(strip, "Scope", UiAnchor.Left, new Vector2(16f, 0f), new Vector2(76f), Icons.Reticle, Palette.Accent));
        // With a stretched anchor the size is relative to the parent: -240 leaves 400 of a 640
        // wide banner, clear of the scope on the left and the badge on the right.
        var stripText = UiFactory.Text(strip, "Text", "STEADY AIM GEAR  ·  Pro scopes at half price", 30f, Palette.Text, TextAnchor.MiddleLeft, UiAnchor.Stretch, new Vector2(10f, 0f), new Vector2(-240f, 0f));
        stripText.Wrap = true;
        AdBadge(strip, UiAnchor.TopRight, new Vector2(-8f, -8f), 0.6f);

        // Lies over the same area as the strip. Both layouts are left active here and handed to
        // the view as separate objects, so that one can be shown without the other.
        var rectangle = UiFactory.Stretch(background, "Rectangle");
        Decoration(UiFactory.Image(rectangle, "Scope", UiAnchor.Top, new Vector2(0f, -40f), new Vector2(220f), Icons.Reticle, Palette.Accent));
        var title = UiFactory.Text(rectangle, "Title", ProductName, 52f, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(560f, 70f));
        title.Bold = true;
        UiFactory.Text(rectangle, "Text", "Half price today at Steady Aim Gear", 30f, Palette.SoftText, TextAnchor.MiddleCenter, UiAnchor.Bottom, new Vector2(0f, 80f), new Vector2(560f, 60f));
        AdBadge(rectangle, UiAnchor.TopLeft, new Vector2(12f, -12f), 0.7f);

        var view = background.GameObject.AddComponent<BannerView>(v =>
        {
            v.Background = background;
            v.Strip = strip.GameObject;
            v.Rectangle = rectangle.GameObject;
        });
        // The listener is bound by method name, so OnClicked must stay callable that way. The
        // global:: prefix is needed because plain BannerView in this expression would mean the
        // method of this class, not the component type.
        background.GameObject.AddComponent<Button>().OnClick.AddPersistentListener(view, nameof(global::BannerView.OnClicked));
        background.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// An image left as a raycast target would take the pointer in place of the root or banner
    /// background beneath it.
    /// </summary>
    private static void Decoration(Image image) => image.RaycastTarget = false;
}
