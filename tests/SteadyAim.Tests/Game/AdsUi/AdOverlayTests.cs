/*
 * Tests the overlay that draws the simulated SDKs' ads, banners and toasts on a canvas above the
 * game. The SDKs' presentation and toast services are the model, and the overlay follows them from
 * frame to frame, so the tests change the model, run a frame or two and then read the overlay's
 * objects. Clicks go through the rig's input at screen positions, which also tests what lies on
 * top of what. Screen Y grows downward.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;
using SteadyAim.Tests.Game.Ads;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.AdsUi;

public class AdOverlayTests
{
    /// <summary>
    /// Builds the overlay before start-up so that it is present for everything the chain shows. The
    /// caller takes over the rig and must dispose it, which each test does with a using on a
    /// discard-like name.
    /// </summary>
    private static (AdsRig Rig, AdOverlay Overlay) StartedWithOverlay()
    {
        var rig = new AdsRig(inEea: false);
        var overlay = AdOverlayCanvas.Build(rig.World);
        rig.StartUp();
        return (rig, overlay);
    }

    [Fact]
    public void A_rewarded_ad_shows_its_countdown_and_an_early_close_hides_it_without_the_reward()
    {
        var (rig, overlay) = StartedWithOverlay();
        using var _ = rig;
        int rewards = 0;
        rig.Ads.ShowRewardedAd(() => rewards++, "Test");
        // Gives the overlay time to pick up the new ad; right after the call its objects still
        // show the earlier state.
        rig.Frames(2);

        Assert.True(overlay.FullScreenAd.ActiveSelf);
        Assert.True(overlay.Blocker.ActiveSelf);
        Assert.True(overlay.CloseButton.ActiveSelf);
        Assert.Equal("Reward in 5", overlay.CountdownText.Content);
        // The label counts the seconds left until the reward: 5 - 2 = 3.
        rig.Seconds(2f);
        Assert.Equal("Reward in 3", overlay.CountdownText.Content);

        // Closes through the button on screen, so the overlay must pass the click on to the SDK
        // for the ad to go away.
        rig.Click(Finger.CentreOf(overlay.CloseButton));
        rig.Frames(2);
        Assert.Null(rig.Sdk.Presentation.Current);
        Assert.False(overlay.FullScreenAd.ActiveSelf);
        Assert.False(overlay.Blocker.ActiveSelf);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_says_so_and_pays()
    {
        var (rig, overlay) = StartedWithOverlay();
        using var _ = rig;
        int rewards = 0;
        rig.Ads.ShowRewardedAd(() => rewards++, "Test");
        // Half a second past the five-second countdown, so the reward is earned before the close
        // button is pressed.
        rig.Seconds(5.5f);
        Assert.Equal("Reward earned", overlay.CountdownText.Content);
        rig.Click(Finger.CentreOf(overlay.CloseButton));
        rig.Frames(2);
        Assert.False(overlay.FullScreenAd.ActiveSelf);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_only_after_the_skip_wait()
    {
        var (rig, overlay) = StartedWithOverlay();
        using var _ = rig;
        rig.Ads.ShowInterstitial("Test");
        rig.Frames(2);
        Assert.True(overlay.FullScreenAd.ActiveSelf);
        Assert.False(overlay.CloseButton.ActiveSelf);
        Assert.Equal("Close in 3", overlay.CountdownText.Content);
        // Just over the three seconds that the label announced. The button then takes the place of
        // the countdown badge.
        rig.Seconds(3.2f);
        Assert.True(overlay.CloseButton.ActiveSelf);
        Assert.False(overlay.CountdownBadge.ActiveSelf);
    }

    [Fact]
    public void The_blocker_keeps_a_press_from_the_control_area_while_an_ad_is_up()
    {
        var (rig, overlay) = StartedWithOverlay();
        using var _ = rig;
        var controls = UiFactory.Canvas("Controls", 10);
        var area = UiFactory.Panel(controls, "ControlArea", Color.Clear);
        int presses = 0;
        area.GameObject.AddComponent<PressCounter>(p => p.Pressed = () => presses++);
        // A point 150 pixels below the middle of the screen, inside the control area. The same
        // point is used with and without the ad, so only the blocker can make the difference.
        var centre = new Vector2(rig.World.Input.ScreenWidth / 2f, rig.World.Input.ScreenHeight / 2f + 150f);

        rig.Ads.ShowRewardedAd(() => { }, "Test");
        rig.Frames(2);
        rig.Click(centre);
        Assert.Equal(0, presses);

        Assert.True(rig.Sdk.Presentation.Close());
        rig.Frames(2);
        // The counter-check: without it, zero presses could simply mean that the click never hit
        // the control area.
        rig.Click(centre);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_banner_shows_flush_with_the_bottom_centre_and_hides_again()
    {
        var (rig, overlay) = StartedWithOverlay();
        using var _ = rig;
        rig.Ads.ShowBanner();
        rig.Seconds(1f);
        // Other slots may have views too, and a view may have no slot, so the right one is found
        // by its ad unit.
        var view = Assert.Single(overlay.BannerViews, v => v.Slot != null && v.Slot.AdUnitId == rig.Ads.simpleBannerAdUnitId);
        Assert.True(view.GameObject.ActiveSelf);
        var bounds = view.GetComponent<RectTransform>()!.PixelBounds;
        float scale = rig.World.Ui.Scale;
        // Max.Y is the lower edge because Y grows downward, so flush means equal to the screen
        // height, within one pixel.
        Assert.Equal(rig.World.Input.ScreenHeight, bounds.Max.Y, 1f);
        Assert.Equal(rig.World.Input.ScreenWidth / 2f, bounds.Center.X, 1f);
        // The slot's height is in points; PointsToCanvas turns it into canvas units and the UI
        // scale turns those into pixels.
        Assert.Equal(view.Slot!.Size.Height * BannerLayout.PointsToCanvas * scale, bounds.Height, 1f);

        rig.Ads.HideBanner();
        rig.Frames(2);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_click_on_a_banner_reaches_its_sdk()
    {
        var (rig, overlay) = StartedWithOverlay();
        using var _ = rig;
        // Shows the ad network's own banner directly, since its log line is what proves below that
        // the click arrived.
        rig.AdMob.ShowBanner(default);
        rig.Seconds(1f);
        var view = Assert.Single(overlay.BannerViews, v => v.GameObject.ActiveSelf && v.Slot!.Network == "Ad network");
        rig.Click(Finger.CentreOf(view.GameObject));
        rig.Frames(2);
        Assert.True(rig.World.Log.Contains("Banner ad closed."));
    }

    [Fact]
    public void A_toast_shows_its_text_near_the_bottom_and_goes_after_its_time()
    {
        var (rig, overlay) = StartedWithOverlay();
        using var _ = rig;
        rig.Sdk.Toasts.Show("Rewarded ad not loaded");
        rig.Frames(2);
        Assert.True(overlay.Toast.ActiveSelf);
        Assert.Equal("Rewarded ad not loaded", overlay.ToastText.Content);
        // Anything below 60 per cent of the screen height counts as near the bottom, so the layout
        // can move a little without breaking the test.
        Assert.True(Finger.CentreOf(overlay.Toast).Y > rig.World.Input.ScreenHeight * 0.6f);
        rig.Seconds(ToastService.ShortSeconds + 0.1f);
        Assert.False(overlay.Toast.ActiveSelf);
    }

    [Fact]
    public void Following_an_unchanged_model_allocates_nothing()
    {
        var (rig, overlay) = StartedWithOverlay();
        using var _ = rig;
        rig.Ads.ShowBanner();
        rig.Sdk.Toasts.Show("Hello", ToastDuration.Long);
        rig.Ads.ShowRewardedAd(() => { }, "Test");
        rig.Frames(3);
        // One refresh outside the measurement, so that labels and other things built on first use
        // are not counted as allocations.
        overlay.Refresh();
        // The counter covers this thread only, so work on other threads cannot disturb it. A
        // banner, a toast and a full-screen ad are all up, so each part of Refresh has something
        // to follow.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) overlay.Refresh();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(0, "Reward in 0")]
    [InlineData(3, "Reward in 3")]
    [InlineData(-1, "Reward in 0")]
    [InlineData(250, "Reward in 250")]
    public void Countdown_labels_read_as_numbers_and_the_usual_ones_are_built_once(int seconds, string expected)
    {
        var texts = new CountdownTexts("Reward in ");
        string first = texts.For(seconds);
        Assert.Equal(expected, first);
        // Below 100 the same string object must come back, which keeps the countdown from
        // allocating each frame. For 250 only the text is checked.
        if (seconds < 100) Assert.Same(first, texts.For(seconds));
    }
}
