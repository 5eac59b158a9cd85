/*
 * Checks the start panel's hold on time and input, the scope picture chosen from the saved gun
 * number, and the fade of the hurt overlay. The panel test leaves out Started so that it sees the
 * hold from the first frame.
 */
using SteadyAim.Tests.Support;
using SteadyAim.Engine;
using Xunit;

namespace SteadyAim.Tests.Game.Aim;

public class StartPanelTests
{
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_start_panel_holds_the_level_for_two_and_a_half_real_seconds(bool online, float timeScaleAfter)
    {
        using var a = new AimRig(online);
        a.Frames(1);
        Assert.Equal(0f, a.World.Time.TimeScale);
        Assert.True(a.Ui.startPanel!.ActiveSelf);
        Assert.True(GameBase.isDisableInput);

        // The time scale is 0 here, so the panel must count real time. The waits of 2.3 and 0.3 s
        // bracket its 2.5 s.
        a.Seconds(2.3f);
        Assert.True(a.Ui.startPanel.ActiveSelf);
        Assert.Equal(0f, a.World.Time.TimeScale);

        a.Seconds(0.3f);
        Assert.False(a.Ui.startPanel.ActiveSelf);
        Assert.False(GameBase.isDisableInput);
        // Offline the panel goes and input returns, yet time stays stopped.
        Assert.Equal(timeScaleAfter, a.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    public void The_rifle_scope_shows_the_picture_of_the_saved_gun(int gun, int picture)
    {
        // The gun is saved before the rig is built because the picture is chosen during the build.
        // Number 9 lies outside the seven pictures and falls back to picture 0.
        using var a = new AimRig(beforeBuild: _ => PlayerPrefs.SetInt("Gun", gun));
        Assert.Same(a.Ui.scopeImages[picture], a.Ui.scope!.Sprite);
        Assert.Equal(7, a.Ui.scopeImages.Length);
    }

    [Fact]
    public void The_hurt_overlay_fades_out_by_itself()
    {
        using var a = new AimRig().Started();
        a.Ui.hurtUI!.SetActive(true);
        a.Frames(2);
        Assert.True(a.Ui.hurtUI.ActiveSelf);
        a.Seconds(1.2f);
        Assert.False(a.Ui.hurtUI.ActiveSelf);
    }
}
