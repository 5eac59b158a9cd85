/*
 * Checks how InternetChecker and InternetConnect react to a lost connection, and how often
 * AdProbability shows its icon. Tests switch the platform's connection, step frames or call the
 * component, then look at the panel and the time scale, since dismissing a panel can also resume
 * the game. Pressing OK while offline on Android goes through the Android bridge, which several
 * tests replace with a recording fake to compare the calls.
 */
using SteadyAim.Engine;

namespace SteadyAim.Tests.Game.Ads;

public class ConnectivityTests
{
    /// <summary>
    /// The panel starts hidden, so a visible panel later is the checker's doing. The caller must
    /// dispose the returned rig.
    /// </summary>
    private static (AdsRig Rig, InternetChecker Checker, GameObject Panel) Checker(bool online, RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        var rig = new AdsRig(online: online);
        rig.Platform.Platform = platform;
        var panel = new GameObject("NoInternetPanel");
        panel.SetActive(false);
        var checker = new GameObject("InternetChecker").AddComponent<InternetChecker>(c => c.noInternetPanel = panel);
        return (rig, checker, panel);
    }

    [Fact]
    public void The_panel_comes_up_while_offline_and_stays_after_the_device_is_online_again()
    {
        var (rig, _, panel) = Checker(online: false);
        // A deconstructed variable cannot be a using declaration itself, so this alias disposes
        // the rig at the end of the test.
        using var _rig = rig;
        rig.Frames(2);
        Assert.True(panel.ActiveSelf);
        // Regaining the connection is not enough to close the panel; it takes a press of OK, as
        // the next test shows.
        rig.Platform.Online = true;
        rig.Frames(10);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void Ok_while_online_hides_the_panel_and_resumes_a_frozen_game()
    {
        var (rig, checker, panel) = Checker(online: false);
        using var _rig = rig;
        rig.Frames(2);
        // Frozen by hand, so a scale of 1 afterwards can only come from the OK press.
        rig.World.Time.TimeScale = 0f;
        rig.Platform.Online = true;
        checker.OnOkInternetConnectionPanel();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, rig.World.Time.TimeScale);
    }

    [Fact]
    public void Ok_while_offline_on_the_desktop_does_nothing()
    {
        var (rig, checker, panel) = Checker(online: false);
        using var _rig = rig;
        // With a working fake in place, an empty call list shows that the desktop path does not
        // reach the bridge at all.
        var bridge = new FakeAndroidBridge();
        rig.Sdk.Android = bridge;
        rig.Frames(2);
        rig.World.Time.TimeScale = 0f;
        checker.OnOkInternetConnectionPanel();
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.Empty(bridge.Calls);
    }

    [Fact]
    public void Ok_while_offline_on_android_opens_the_wifi_settings()
    {
        var (rig, checker, panel) = Checker(online: false, RuntimePlatform.Android);
        using var _rig = rig;
        var bridge = new FakeAndroidBridge();
        rig.Sdk.Android = bridge;
        rig.Frames(2);
        checker.OnOkInternetConnectionPanel();
        // The fake numbers its handles in creation order: class 1, activity 2, intent 3, hence
        // Intent#3 in the call. The handles are released in reverse order.
        Assert.Equal(new[]
        {
            "class " + SteadyAim.Sdk.IAndroidBridge.PlayerClassName,
            "static " + SteadyAim.Sdk.IAndroidBridge.PlayerClassName + ".currentActivity",
            "new android.content.Intent(android.settings.WIFI_SETTINGS)",
            "call android.app.Activity.startActivity(android.content.Intent#3)",
            "release android.content.Intent",
            "release android.app.Activity",
            "release " + SteadyAim.Sdk.IAndroidBridge.PlayerClassName,
        }, bridge.Calls);
        Assert.True(rig.World.Log.Contains("Internet On Start"));
        Assert.True(rig.World.Log.Contains("Internet On end"));
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void A_failing_bridge_is_logged_releases_its_handles_and_leaves_the_panel_up()
    {
        var (rig, checker, panel) = Checker(online: false, RuntimePlatform.Android);
        using var _rig = rig;
        var bridge = new FakeAndroidBridge { FailingMethod = "startActivity" };
        rig.Sdk.Android = bridge;
        rig.Frames(2);
        rig.World.Time.TimeScale = 0f;
        checker.OnOkInternetConnectionPanel();
        Assert.True(rig.World.Log.Contains("activity refused startActivity"));
        // The exception skips the closing log line, yet the three handles for class, activity and
        // intent must still be released.
        Assert.False(rig.World.Log.Contains("Internet On end"));
        Assert.Equal(3, bridge.Calls.FindAll(c => c.StartsWith("release ")).Count);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, rig.World.Time.TimeScale);
    }

    [Fact]
    public void The_desktop_bridge_on_an_android_platform_is_caught_and_logged()
    {
        var (rig, checker, _) = Checker(online: false, RuntimePlatform.Android);
        using var _rig = rig;
        // No fake is installed here, so the rig's own bridge answers. Its refusal must end up in
        // the log and not escape into the test.
        checker.OnOkInternetConnectionPanel();
        Assert.True(rig.World.Log.Contains("Not running on Android"));
    }

    [Fact]
    public void A_missing_panel_is_reported_once()
    {
        using var rig = new AdsRig(online: false);
        new GameObject("InternetChecker").AddComponent<InternetChecker>();
        // Five frames without a panel must add up to a single error, not one per frame.
        rig.Frames(5);
        Assert.Equal(1, rig.World.Log.ErrorCount);
    }

    [Theory]
    [InlineData(true, false, true, 1f)]
    [InlineData(false, true, false, 0f)]
    public void Internet_connect_check_shows_or_hides_its_panel_and_sets_the_time_scale(bool online, bool panelActive, bool available, float timeScale)
    {
        using var rig = new AdsRig(online: online);
        var panel = new GameObject("Panel");
        // The panel starts in the opposite of its expected state and the scale at 0.5, so a check
        // that did nothing would fail in both rows.
        panel.SetActive(!panelActive);
        rig.World.Time.TimeScale = 0.5f;
        var connect = new GameObject("Connect").AddComponent<InternetConnect>(c => c.InternetPanel = panel);
        Assert.Same(connect, InternetConnect.Instance);
        connect.CheckInternet();
        Assert.Equal(panelActive, panel.ActiveSelf);
        Assert.Equal(available, connect.IsInternetAvailable);
        Assert.Equal(timeScale, rig.World.Time.TimeScale);
    }

    [Fact]
    public void Internet_connect_retry_while_offline_changes_nothing()
    {
        using var rig = new AdsRig(online: false);
        var panel = new GameObject("Panel");
        // An offline CheckInternet would turn this flag false, so finding it still true shows that
        // an offline Retry stops before applying that result.
        var connect = new GameObject("Connect").AddComponent<InternetConnect>(c => { c.InternetPanel = panel; c.IsInternetAvailable = true; });
        rig.World.Time.TimeScale = 0f;
        connect.Retry();
        Assert.True(connect.IsInternetAvailable);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        rig.Platform.Online = true;
        panel.SetActive(true);
        connect.Retry();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, rig.World.Time.TimeScale);
    }

    [Fact]
    public void The_ad_icon_shows_about_two_times_in_three()
    {
        using var rig = new AdsRig();
        var icon = new GameObject("AdIcon");
        var holder = new GameObject("AdSlot");
        holder.AddComponent<AdProbability>(a => a.AdIcon = icon);
        int shown = 0;
        const int enablings = 600;
        // Records that an enabling can also hide an icon that was showing, which the count alone
        // would not prove.
        bool sawHideAfterShow = false;
        for (int i = 0; i < enablings; i++)
        {
            bool before = icon.ActiveSelf;
            // Switching the holder off and on enables the component again, and each enabling makes
            // a new choice.
            holder.SetActive(false);
            holder.SetActive(true);
            if (icon.ActiveSelf) shown++;
            else if (before) sawHideAfterShow = true;
        }
        // At two in three, 600 enablings give about 400 shown, with a standard deviation near 11.5
        // for independent draws. The bounds equal 360 and 438, a little over three deviations
        // either way, so a chance failure is rare but possible.
        Assert.InRange(shown / (double)enablings, 0.6, 0.73);
        Assert.True(sawHideAfterShow);
    }
}
