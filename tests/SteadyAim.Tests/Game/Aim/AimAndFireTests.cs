using SteadyAim.Tests.Support;
using System.Numerics;
using SteadyAim.Engine;
using Xunit;

namespace SteadyAim.Tests.Game.Aim;

public class AimAndFireTests
{
    [Fact]
    public void Pressing_stands_the_player_and_the_scope_comes_up_after_the_animation_events()
    {
        using var a = new AimRig().Started();
        a.PointerDown();

        // The lock, the animator bool and the stance change with the press itself, while the
        // camera and scope wait for the clip's event.
        Assert.True(a.Player.IsAimLocked);
        Assert.True(a.Anim.GetBool("Aim"));
        Assert.True(a.Gm.IsStanding);
        Assert.False(a.Ui.IndicatorPanel!.ActiveSelf);
        Assert.False(a.Ui.shootButton!.ActiveSelf);
        Assert.False(a.Player.IsCameraChanged);
        Assert.False(a.Hud.ScopeOverlay.GameObject.ActiveSelf);

        // The event sits 0.2 s into the aim clip, so 0.6 s leaves room for the transition as well.
        a.Seconds(0.6f);
        Assert.True(a.Aim.RifleAimCamera.ActiveSelf);
        Assert.True(a.Hud.ScopeOverlay.GameObject.ActiveSelf);
        Assert.True(a.Player.IsCameraChanged);
    }

    [Fact]
    public void Input_gate_closed_behind_the_start_panel_keeps_the_aim_still()
    {
        // Started is left out on purpose, which keeps the input gate closed.
        using var a = new AimRig();
        // Both aim flags are forced on, so the closed gate is what is left to keep the drag from
        // turning the mount.
        a.Player.IsCameraChanged = true;
        a.Player.IsAimLocked = true;
        a.PointerDown();
        a.Drag(new Vector2(200f, 0f), 10);
        Assert.Equal(0f, a.Mount().EulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(0f, 800f, 30f)]
    [InlineData(0f, -800f, -35f)]
    public void Dragging_turns_the_pitch_within_its_bounds(float dx, float dy, float limit)
    {
        using var a = new AimRig().Started();
        a.Scope();
        a.Drag(new Vector2(dx, dy), 60);
        Assert.Equal(limit, a.Player.rotationOnX, 3);
        // Euler angles may read 325 for -35, hence Wrap; the extra 0.01 absorbs rounding.
        Assert.InRange(Wrap(a.Mount().EulerAngles.X), -35.01f, 30.01f);
    }

    [Fact]
    public void Dragging_right_turns_the_yaw_right_and_a_pitch_set_outside_is_clamped_at_the_next_frame()
    {
        using var a = new AimRig().Started();
        a.Scope();
        a.Drag(new Vector2(100f, 0f), 10);
        float yaw = Wrap(a.Mount().EulerAngles.Y);
        Assert.InRange(yaw, 1f, 30f);

        // Written directly, past the drag code, to show that the clamp runs each frame and not
        // just on input.
        a.Player.rotationOnX = 80f;
        a.Frames(1);
        Assert.Equal(30f, a.Player.rotationOnX, 3);
    }

    [Fact]
    public void Releasing_with_the_scope_up_fires_the_next_bullet_along_the_aim_and_crouches()
    {
        using var a = new AimRig().Started();
        a.Target("Wall", 40f);
        a.Scope();
        a.PointerUp();

        // BulletNumber is the index of the next bullet to fire: the first shot uses 0 and leaves
        // it at 1.
        var bullet = a.Player.BulletsList[0];
        Assert.True(bullet.ActiveSelf);
        var velocity = a.Player.BulletRb[0].Velocity;
        // Here the last argument is a number of decimals, so the speed must round to 25.0.
        Assert.Equal(25f, velocity.Length(), 1);
        Assert.True(Vector3.Normalize(velocity).Z > 0.99f);
        Assert.Equal(1, a.Player.BulletNumber);
        Assert.False(a.Player.BulletsList[1].ActiveSelf);
        // The bullet camera follows the bullet just fired.
        Assert.Same(bullet.Transform, a.Player.Vcam!.Follow);

        Assert.False(a.Player.IsAimLocked);
        Assert.False(a.Player.IsCameraChanged);
        Assert.False(a.Anim.GetBool("Aim"));
        Assert.False(a.Gm.IsStanding);
        Assert.False(a.Aim.RifleAimCamera.ActiveSelf);
        Assert.False(a.Hud.ScopeOverlay.GameObject.ActiveSelf);
        Assert.False(a.Hud.ControlArea.ActiveSelf);
        Assert.True(a.Ui.shootButton!.ActiveSelf);
        Assert.True(a.Ui.sniperButton!.ActiveSelf);
        Assert.True(a.Ui.IndicatorPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_shot_from_a_quick_tap_or_while_walking(bool atCheckpoint, bool waitForScope)
    {
        using var a = new AimRig().Started();
        a.Gm.IsWaitingOnPoint = atCheckpoint;
        a.PointerDown();
        if (waitForScope) a.Seconds(0.6f);
        a.PointerUp();
        Assert.Equal(0, a.Player.BulletNumber);
        Assert.False(a.Player.BulletsList[0].ActiveSelf);
        Assert.Equal(5f, a.Gm.PlayerMoveSpeed);
    }

    [Fact]
    public void The_pool_is_used_as_a_ring()
    {
        using var a = new AimRig().Started();
        int size = a.Player.BulletsList.Count;
        Assert.True(size >= 2);
        // One shot more than the pool holds. With three bullets the shots use 0, 1, 2 and 0 again,
        // which leaves the number at 1.
        for (int i = 0; i < size + 1; i++)
        {
            // The previous shot hid the control area, and without it the next press has nothing to
            // land on.
            a.Hud.ControlArea.SetActive(true);
            a.Scope();
            a.PointerUp();
        }
        Assert.Equal(1, a.Player.BulletNumber);
        // This bullet flew in the first round; the last shot put it away, ready to be fired next.
        Assert.False(a.Player.BulletsList[1].ActiveSelf);
    }

    [Theory]
    [InlineData("Head", 25f, true)]
    [InlineData("Body", 35f, true)]
    [InlineData("Interactable", 35f, false)]
    [InlineData("Wall", 35f, false)]
    public void The_aim_ray_tints_the_crosshair_and_eases_the_zoom(string tag, float zoom, bool green)
    {
        using var a = new AimRig().Started();
        // With a single enemy left, resting on a head or body must set IsLastEnemy.
        a.Gm.EnemiesToClearWave = 1;
        a.Target(tag);
        // Starting at 30, between the targets of 25 and 35, makes the zoom move in a different
        // direction for a head than for the rest.
        a.Player.gunVirCam!.FieldOfView = 30f;
        a.Scope();
        a.Seconds(2f);

        bool onTarget = tag != "Wall";
        Assert.Equal(onTarget ? a.Player.greenColor : a.Player.whiteColor, a.Player.crossHair!.Color);
        float fov = a.Player.gunVirCam.FieldOfView;
        // Asks only that the zoom got closer than its start, since easing need not have arrived
        // after two seconds.
        Assert.True(MathF.Abs(fov - zoom) < MathF.Abs(30f - zoom), $"zoom {fov} did not ease toward {zoom}");
        Assert.Equal(onTarget ? 0.75f : 1f, a.Hud.CrossHair.Transform.LocalScale.X, 2);
        // An Interactable tints and shrinks the crosshair like an enemy but must not count as the
        // last one.
        Assert.Equal(tag is "Head" or "Body" && green, a.Player.IsLastEnemy);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    public void The_pistol_fires_by_itself_while_resting_on_a_target(int weapon, int shots)
    {
        using var a = new AimRig().Started();
        a.Gm.weaponType = weapon;
        a.Player.timeWait = 1f;
        a.Target("Body", 200f);
        a.Scope();
        // About 1.2 s on the target in all: a shot at each 0.55 s of dwell with the pistol.
        a.Seconds(1f);
        Assert.Equal(shots, a.Player.BulletNumber);
        // The pointer was never lifted, and firing by itself must not drop the aim as a release
        // does.
        Assert.True(a.Player.IsAimLocked);
    }

    [Fact]
    public void The_first_touch_at_a_checkpoint_swaps_the_tap_hint_for_the_release_hint_once()
    {
        using var a = new AimRig().Started();
        a.Ui.TapToShoot!.SetActive(true);
        a.PointerDown();
        Assert.False(a.Ui.TapToShoot.ActiveSelf);
        Assert.True(a.Ui.Release!.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("Tap", 0));
        a.PointerUp();
        Assert.False(a.Ui.Release.ActiveSelf);

        // The second press finds the tap hint already gone and Tap stored as 1, so the release
        // hint stays hidden.
        a.Hud.ControlArea.SetActive(true);
        a.PointerDown();
        Assert.False(a.Ui.Release.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_cleared_wave_drops_the_aim_without_a_shot_and_raises_it_again_while_the_finger_stays(bool lifted, bool raisedAgain)
    {
        using var a = new AimRig().Started();
        a.Scope();
        // Drops the aim while the finger is still down, which is what allows it to be raised again
        // later.
        a.Player.PointerUpWithoutShoot();
        Assert.False(a.Player.IsAimLocked);
        Assert.False(a.Player.IsCameraChanged);
        Assert.False(a.Hud.ScopeOverlay.GameObject.ActiveSelf);
        Assert.False(a.Hud.PistolSight.GameObject.ActiveSelf);
        Assert.Equal(0, a.Player.BulletNumber);
        // The level walks on; the control area it hid comes back for the lift.
        a.Gm.IsWaitingOnPoint = false;
        if (lifted) a.Player.PointerUp();

        // Long enough for the aim to come back by itself if the finger stayed; after a lift the
        // same wait must change nothing.
        a.Seconds(0.55f);
        Assert.Equal(raisedAgain, a.Player.IsAimLocked);
        Assert.Equal(raisedAgain, a.Anim.GetBool("Aim"));
    }

    /// <summary>
    /// Maps angles from 0 to 360 onto -180 to 180, so 325 becomes -35 while 180 stays as it is.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}

internal static class AimRigViews
{
    /// <summary>
    /// The transform that the aim turns; tests read pitch and yaw from its Euler angles.
    /// </summary>
    public static Transform Mount(this AimRig a) => a.Player.PlayerTrans!;
}
