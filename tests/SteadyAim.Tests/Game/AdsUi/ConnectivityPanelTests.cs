/*
 * Tests the two panels that stop the game while there is no connection: the one run by
 * InternetChecker and the one run by InternetConnect. The rig's platform object decides whether
 * the device is online and which system it claims to be, and the tests press the real buttons at
 * their screen positions. Both panels follow the same rule: a press while offline leaves the panel
 * up, and a press once online hides it and sets the time scale back to 1.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Game.Ads;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.AdsUi;

public class ConnectivityPanelTests
{
    /// <summary>
    /// Sets the platform before the canvas is built and then runs two frames, so the checker has
    /// already seen the connection state when the test starts. The caller must dispose the rig.
    /// </summary>
    private static (AdsRig Rig, Canvas Canvas) Built(bool online, RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        var rig = new AdsRig(online: online);
        rig.Platform.Platform = platform;
        var canvas = ConnectivityCanvas.Build(rig.World);
        rig.Frames(2);
        return (rig, canvas);
    }

    /// <summary>
    /// Both panels keep their buttons under a child named "Card". A renamed child fails here with a
    /// null reference and not in a later check.
    /// </summary>
    private static GameObject Button(GameObject panel, string name) => panel.Transform.Find("Card")!.Find(name)!.GameObject;

    [Fact]
    public void Offline_the_panel_covers_the_game_and_its_ok_resumes_only_once_online()
    {
        var (rig, canvas) = Built(online: false);
        using var _ = rig;
        var panel = canvas.GetComponent<InternetChecker>()!.noInternetPanel!;
        var controls = UiFactory.Canvas("Controls", 10);
        int presses = 0;
        UiFactory.Panel(controls, "ControlArea", Color.Clear).GameObject.AddComponent<PressCounter>(p => p.Pressed = () => presses++);
        // Freezes time by hand, so that the value 1 at the end can only come from the OK button.
        rig.World.Time.TimeScale = 0f;
        rig.Frames(1);
        Assert.True(panel.ActiveInHierarchy);
        // A point near the corner, away from the OK button: the panel must catch presses over the
        // whole screen, not just on its card.
        rig.Click(new Vector2(20f, 20f));
        Assert.Equal(0, presses);

        var ok = Finger.CentreOf(Button(panel, "Ok"));
        Assert.Equal(Finger.FromCentre(rig.World, ConnectivityCanvas.OkButtonPosition).Y, ok.Y, 1f);
        rig.Click(ok);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, rig.World.Time.TimeScale);

        // Going online does not close the panel by itself here; the test presses OK again at the
        // same place.
        rig.Platform.Online = true;
        rig.Click(ok);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, rig.World.Time.TimeScale);
    }

    [Fact]
    public void Ok_offline_on_android_opens_the_wifi_settings_and_keeps_the_panel()
    {
        var (rig, canvas) = Built(online: false, RuntimePlatform.Android);
        using var _ = rig;
        var bridge = new FakeAndroidBridge();
        // The fake bridge records the calls, so opening the settings can be checked without a
        // device.
        rig.Sdk.Android = bridge;
        var panel = canvas.GetComponent<InternetChecker>()!.noInternetPanel!;
        rig.Click(Finger.CentreOf(Button(panel, "Ok")));
        Assert.Contains(bridge.Calls, c => c.Contains("startActivity"));
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void The_second_panel_checks_and_retries_through_its_buttons()
    {
        var (rig, canvas) = Built(online: false);
        using var _ = rig;
        var connect = canvas.GetComponent<InternetConnect>()!;
        var checkerPanel = canvas.GetComponent<InternetChecker>()!.noInternetPanel!;
        checkerPanel.SetActive(false);
        // Hiding the first panel is not enough, because a running checker could show it again
        // while the device is offline and cover the second one.
        canvas.GetComponent<InternetChecker>()!.Enabled = false; // only the second panel here
        connect.CheckInternet();
        rig.Frames(2);
        var panel = connect.InternetPanel!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, rig.World.Time.TimeScale);

        // Still offline, so this retry must change nothing; the next one, after the switch to
        // online, goes through the same button.
        rig.Click(Finger.CentreOf(Button(panel, "Retry")));
        Assert.True(panel.ActiveSelf);
        rig.Platform.Online = true;
        rig.Click(Finger.CentreOf(Button(panel, "Retry")));
        Assert.False(panel.ActiveSelf);
        Assert.True(connect.IsInternetAvailable);
        Assert.Equal(1f, rig.World.Time.TimeScale);
    }
}
