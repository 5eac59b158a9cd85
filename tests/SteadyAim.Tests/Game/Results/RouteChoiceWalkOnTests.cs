/*
 * Drives a route choice to its two endings without a skip and checks that the player goes on to
 * the next checkpoint. Both tests start from the same helper, which returns only once the choice
 * timer is showing; one then picks slot zero and the other lets the timer run out. Each expects
 * checkpoint 2 to be active and the time scale to be 1.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;

namespace SteadyAim.Tests.Game.Results;

/// <summary>A route choice that ends without a skip walks the plain route on instead of leaving the player standing.</summary>
public class RouteChoiceWalkOnTests
{
    private static GameplayWorld AtTheChoice()
    {
        // Index 0 is a fight, index 1 the choice and index 2 the fight that walking on must reach.
        var g = GameplayWorld.On(Street(Fight("e1"), Choice(3), Fight("e2", "e3"), Fight("e4"), Fight("e5", "e6")));
        var level = g.Level;
        Assert.Equal(CheckPointsHandler.ChechkPointType.StateCp, g.CheckPoint(1).state);
        level.ActiveCheckPoint = 1;
        g.Player.Position = level.CheckPoints[1].Position + new Vector3(0f, 0f, -1f);
        Assert.True(g.Until(() => UIManager.instance!.timerBar!.ActiveSelf, 2f), "the route choice never opened");
        return g;
    }

    [Fact]
    public void Slot_zero_walks_on_to_the_next_checkpoint()
    {
        using var g = AtTheChoice();
        g.Level.SelectedCheckPoint(0);
        Assert.Equal(2, g.Level.ActiveCheckPoint);
        Assert.Equal(1f, g.World.Time.TimeScale);
        float before = Vector3.Distance(g.Player.Position, g.Level.CheckPoints[2].Position);
        g.Seconds(1f);
        // More than two units closer within one second proves movement, not just a changed index.
        Assert.True(Vector3.Distance(g.Player.Position, g.Level.CheckPoints[2].Position) < before - 2f, "the player did not walk on");
    }

    [Fact]
    public void The_timer_running_out_walks_on_to_the_next_checkpoint()
    {
        using var g = AtTheChoice();
        Assert.True(g.Until(() => !UIManager.instance!.timerBar!.ActiveSelf, 10f), "the timer never ran out");
        Assert.Equal(2, g.Level.ActiveCheckPoint);
        Assert.Equal(1f, g.World.Time.TimeScale);
    }
}
