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
        session.AimAt(enemy.Transform.Position + new System.Numerics.Vector3(0f, 1.2f, 0f));
        session.Frames(2);
        Assert.Equal(player.greenColor, player.crossHair!.Color);

        session.PointerUp();
        session.Frames(30);
        Assert.False(player.IsCameraChanged);
        Assert.Equal(player.whiteColor, player.crossHair!.Color);
    }
}
