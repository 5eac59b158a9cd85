using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Aim;

/// <summary>The crosshair shows the on-target green only while the scope is up.</summary>
public class CrosshairResetTests
{
    [Fact]
    public void A_shot_on_a_target_leaves_the_crosshair_white_once_the_scope_is_down()
    {
        using var session = new GameplayWorld();
        Assert.True(session.UntilFighting(), session.State());
        var player = PlayerController.instance!;
        var enemy = session.FirstLivingEnemy()!;

        session.RaiseScope();
        // The hit-box's own centre, so the aim does not hang on the pose the figure has in that frame.
        session.AimAt(GameplayWorld.HitBoxPoint(enemy, GameplayWorld.Body));
        session.Frames(2);
        Assert.Equal(player.greenColor, player.crossHair!.Color);

        session.PointerUp();
        session.Frames(30);
        Assert.False(player.IsCameraChanged);
        Assert.Equal(player.whiteColor, player.crossHair!.Color);
    }
}
