/*
 * Fires shots through a test rig and checks when the kill camera starts, what it clears from the
 * screen, how its follow offset moves and when it switches off. LastShot prepares the common case:
 * a started rig with one enemy left at the last checkpoint, scoped and released, so the camera is
 * already running when a test body takes over. The ordinary-shot test builds its own rig because
 * it needs a second enemy left in the wave.
 */
using SteadyAim.Tests.Support;
using System.Numerics;
using SteadyAim.Engine;
using Xunit;

namespace SteadyAim.Tests.Game.Aim;

public class KillCameraTests
{
    /// <summary>
    /// Returns after the shot has left, so the bullet and the camera can be read at once. The
    /// caller owns the rig and must dispose it.
    /// </summary>
    private static AimRig LastShot(out GameObject enemy, float distance = 30f)
    {
        var a = new AimRig().Started();
        // The count, the checkpoint flag and the active enemy must be in place before PointerUp,
        // because the release decides whether this is the last shot.
        a.Gm.EnemiesToClearWave = 1;
        a.Player.IsLastCP = true;
        enemy = a.Target("Body", distance);
        a.Gm.activeEnemy = enemy.Transform;
        a.Scope();
        a.PointerUp();
        return a;
    }

    [Fact]
    public void The_last_shot_starts_the_kill_camera_with_a_slow_bullet_and_clears_the_interface()
    {
        using var a = LastShot(out var enemy);
        Assert.True(a.Aim.KillCamera.ActiveSelf);
        var body = a.Player.BulletRb[0];
        // Its impulse is a third of the distance from the muzzle to the enemy.
        float expected = Vector3.Distance(enemy.Transform.Position, a.Ui.sniperBulletPos!.Position) / 3f;
        // Precision 0 compares the two speeds as whole numbers.
        Assert.Equal(expected, body.Velocity.Length(), 0);
        Assert.True(a.Player.BulletsList[0].GetComponent<Bullet>()!.rayTrail!.ActiveSelf);
        Assert.False(a.Hud.ScopeOverlay.GameObject.ActiveSelf);
        Assert.False(a.Hud.PistolSight.GameObject.ActiveSelf);
        Assert.False(a.Ui.shootButton!.ActiveSelf);
        Assert.False(a.Ui.sniperButton!.ActiveSelf);
        // Without this check an empty list would let the loop below pass with nothing tested.
        Assert.NotEmpty(a.Ui.disableBulletUI);
        foreach (var hud in a.Ui.disableBulletUI) Assert.False(hud.ActiveSelf);
        Assert.False(a.Ui.IndicatorPanel!.ActiveSelf, "the hold-drag-release pill stays off under the kill camera");
        var brain = a.World.FindObjectOfType<CameraBrain>()!;
        Assert.Equal(BrainUpdateMethod.FixedUpdate, brain.UpdateMethod);
        Assert.True(brain.DefaultBlend.IsCut);
    }

    [Fact]
    public void While_the_kill_camera_runs_pointer_events_do_nothing()
    {
        using var a = LastShot(out _);
        // Switched on by hand so the last assert can tell an ignored release from one that acted
        // on the area.
        a.Hud.ControlArea.SetActive(true);
        a.PointerDown();
        Assert.False(a.Player.IsAimLocked);
        Assert.False(a.Gm.IsStanding);
        Assert.True(a.Player.IsFingerRemoved);
        a.PointerUp();
        Assert.True(a.Hud.ControlArea.ActiveSelf);
    }

    [Fact]
    public void The_follow_offset_slides_to_its_end_over_three_seconds_then_holds()
    {
        using var a = LastShot(out _, distance: 200f);
        var cam = a.Aim.KillCamera.GetComponent<BulletCam>()!;
        var vcam = a.Aim.KillCamera.GetComponent<VirtualCamera>()!;
        a.Frames(1);
        var start = vcam.FollowOffset;
        a.Seconds(1.5f);
        var halfway = Vector3.Lerp(start, cam.finalPos, 0.5f);
        Assert.True(Vector3.Distance(halfway, vcam.FollowOffset) < 0.1f, $"offset {vcam.FollowOffset}, halfway {halfway}");
        // 1.5 + 1.6 = 3.1 s, just past the end of the slide; the further half second shows that
        // the offset stays there.
        a.Seconds(1.6f);
        Assert.True(Vector3.Distance(cam.finalPos, vcam.FollowOffset) < 1e-3f);
        a.Seconds(0.5f);
        Assert.True(Vector3.Distance(cam.finalPos, vcam.FollowOffset) < 1e-3f);
    }

    [Fact]
    public void Its_own_clip_calls_it_off_with_an_ease_out()
    {
        using var a = LastShot(out _, distance: 200f);
        a.Seconds(4.5f);
        var brain = a.World.FindObjectOfType<CameraBrain>()!;
        // At 4.5 s the blend is already the ease-out while the camera is still on. It goes off
        // within the next 0.7 s, so before 5.2 s.
        Assert.Equal(new CameraBlendDefinition(CameraBlendStyle.EaseOut, 1.5f), brain.DefaultBlend);
        Assert.True(a.Aim.KillCamera.ActiveSelf);
        a.Seconds(0.7f);
        Assert.False(a.Aim.KillCamera.ActiveSelf);
    }

    [Fact]
    public void An_ordinary_shot_leaves_the_kill_camera_off()
    {
        using var a = new AimRig().Started();
        a.Gm.EnemiesToClearWave = 2;
        a.Player.IsLastCP = true;
        a.Target("Body");
        a.Scope();
        a.PointerUp();
        Assert.False(a.Aim.KillCamera.ActiveSelf);
        // An ordinary bullet flies at 25 whatever the distance to the target, not at a third of
        // it.
        Assert.Equal(25f, a.Player.BulletRb[0].Velocity.Length(), 1);
    }
}
