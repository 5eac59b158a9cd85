/*
 * Tests the small scene components that do one thing: move a truck, or change other objects when
 * their own object is shown. For the switches the pattern is the same: the object is made
 * inactive, the component is added and given its targets, and then activation sets off the effect.
 * Each test uses a bare TestWorld without a level or a wave.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.SetPieces;

public class SwitchSetPieceTests
{
    [Theory]
    [InlineData(4f, -4f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(0f, 0f)]
    public void The_truck_drives_against_x_at_its_speed_and_a_negative_speed_drives_along_x(float speed, float movedPerSecond)
    {
        using var t = new TestWorld();
        var truck = new GameObject(t.World, "Truck");
        truck.Transform.Position = new Vector3(10f, 0.5f, 40f);
        truck.AddComponent<TruckMover>(m => m.speed = speed);

        t.Seconds(2f);

        var at = truck.Transform.Position;
        // Speed 4 for 2 seconds gives 10 - 8 = 2, and -2.5 gives 10 + 5 = 15. One decimal is
        // enough because the distance adds up frame by frame, while y and z must not change at
        // all.
        Assert.Equal(10f + 2f * movedPerSecond, at.X, 1);
        Assert.Equal(0.5f, at.Y);
        Assert.Equal(40f, at.Z);
    }

    [Fact]
    public void The_truck_stands_while_game_time_stands_still()
    {
        using var t = new TestWorld();
        var truck = new GameObject(t.World, "Truck").AddComponent<TruckMover>(m => m.speed = 5f);
        t.World.Time.TimeScale = 0f;
        t.Seconds(1f);
        // The truck was given no position, so it starts at 0 and has to be there still, exactly.
        Assert.Equal(0f, truck.Transform.Position.X);
    }

    [Fact]
    public void The_boss_banner_reads_Boss_Level_and_shows_the_picture_when_shown()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas(t.World, "Hud");
        var label = UiFactory.Text(canvas, "Label", "", 40f, Color.White);
        var picture = new GameObject(t.World, "BossPic");
        picture.SetActive(false);
        var banner = new GameObject(t.World, "Banner");
        banner.SetActive(false);
        banner.AddComponent<BossEnabler>(b => { b.text = label; b.BossPic = picture; });
        // Adding the component to an inactive object writes nothing; the text appears only when
        // the banner is shown.
        Assert.Equal("", label.Content);

        banner.SetActive(true);

        Assert.Equal("Boss Level", label.Content);
        Assert.True(picture.ActiveSelf);
    }

    [Fact]
    public void The_environment_switch_destroys_its_list_and_the_controller_switch_hides_its_controller()
    {
        using var t = new TestWorld();
        var crates = new[] { new GameObject(t.World, "Crate0"), new GameObject(t.World, "Crate1") };
        var controller = new GameObject(t.World, "Controller");
        var keeper = new GameObject(t.World, "Switches");
        // Inactive while both components get their targets, so neither acts before its field is
        // set.
        keeper.SetActive(false);
        keeper.AddComponent<DestryEnvironment>(d => d.environmentToDestroy = crates);
        keeper.AddComponent<controllerOff>(c => c.controller = controller);

        keeper.SetActive(true);
        // One frame lets the destruction take effect before Exists is asked.
        t.Frames(1);

        Assert.All(crates, c => Assert.False(c.Exists()));
        Assert.False(controller.ActiveSelf);
    }

    [Fact]
    public void The_outline_switch_hides_the_arrows_and_switches_off_the_set_outlines_skipping_empty_entries()
    {
        using var t = new TestWorld();
        var arrows = new GameObject(t.World, "ArrowPool");
        var first = new GameObject(t.World, "Barrel").AddComponent<Outline>();
        var last = new GameObject(t.World, "Rotor").AddComponent<Outline>();
        var go = new GameObject(t.World, "OutlineSwitch");
        go.SetActive(false);
        // The empty entry sits between two real ones, so finding the last outline off shows that
        // the loop went on past the null.
        go.AddComponent<OutlineDisable>(o => { o.highlighter = [first, null, last]; o.arrowPool = arrows; });

        go.SetActive(true);

        // Checked without running a frame: the switch does its work during activation.
        Assert.False(arrows.ActiveSelf);
        Assert.False(first.Enabled);
        Assert.False(last.Enabled);
    }
}
