/*
 * Covers the helicopter from its first appearance to the wave check after its crash. Tests start a
 * two-enemy wave, add a helicopter from SetPieceFixtures and either shoot it or call
 * HeliCopterDown directly, which stands in for the end of the fall. A hit changes the camera,
 * sound and wave count but leaves the intact model up; the crash swaps the models, pushes the
 * debris and starts the delay that ends the wave. The camera brain is shared with the kill camera,
 * so the last one to write its settings decides them.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Game.Enemies;

namespace SteadyAim.Tests.Game.SetPieces;

public class HelicopterTests
{
    private static readonly Vector3 HeliAt = new(0f, 8f, 30f);
    /// <summary>
    /// Twelve units in front of the helicopter's centre. Its box is 6 deep, so the near face lies 9
    /// units away and a bullet at 25 units per second arrives after about 0.36 seconds.
    /// </summary>
    private static readonly Vector3 Muzzle = new(0f, 8f, 18f);

    /// <summary>
    /// The wave is started before the caller adds a helicopter, and its two enemies give the count
    /// of 2 that a hit later brings to 0.
    /// </summary>
    private static (EnemyAI A, EnemyAI B) Wave(WaveRig rig)
    {
        var a = rig.Character("A", new Vector3(-3f, 0f, 25f));
        var b = rig.Character("B", new Vector3(3f, 0f, 25f));
        rig.StartWave(a, b);
        return (a, b);
    }

    [Fact]
    public void Once_the_helicopter_is_up_neither_deaths_nor_the_alert_delay_alert_anybody_for_the_rest_of_the_level()
    {
        using var rig = new WaveRig();
        var civilian = rig.Character("Civilian", new Vector3(0f, 0f, 20f), EnemyAI.EnemtAIType.Civilian);
        rig.ListCivilians(civilian);
        var (a, b) = Wave(rig);
        var heli = SetPieceFixtures.Helicopter(rig.World, HeliAt);
        Assert.True(rig.Level.IsHellicopterActive);

        a.Death();
        rig.Aim.GameObject.SetActive(true);
        // Runs the delayed alert as well, so that both a death and the aim's own alert get their
        // chance to wake the others.
        rig.Aim.StartCoroutine(rig.Aim.CoAlert());
        rig.Seconds(0.5f);
        // Even with the helicopter's object inactive the level keeps its flag, and the direct
        // AlertAllEnemies call that follows still alerts nobody.
        heli.Heli.GameObject.SetActive(false);
        rig.Level.AlertAllEnemies();

        Assert.True(rig.Level.IsHellicopterActive);
        Assert.False(b.IsAlerted);
        Assert.False(civilian.IsAlerted);
    }

    [Fact]
    public void A_bullet_hit_shows_the_helicopter_camera_starts_the_fall_alarm_and_smoke_and_sets_the_count_to_0()
    {
        using var rig = new WaveRig();
        Wave(rig);
        var heli = SetPieceFixtures.Helicopter(rig.World, HeliAt);
        var h = heli.Heli;
        var sounds = SoundManager.instance!;
        // Starts the slow-motion sound before the hit, since the test ends by expecting
        // extraSource to hold no clip.
        sounds.BullletSlowMoPlay();

        SetPieceFixtures.Stone(rig.World, Muzzle, HeliAt);
        rig.Seconds(0.8f);
        // The stone had time for 20 units against the 12 to the centre, so the closed camera and
        // the full count show that only the tag made the difference.
        Assert.False(heli.Camera.ActiveSelf);
        Assert.Equal(2, rig.Level.EnemiesToClearWave);

        // Starting 0.5 to the side still hits: the path converges on the centre and is only about
        // 0.125 off it at the near face, where the box reaches 1.5 each way.
        SetPieceFixtures.Bullet(rig.World, Muzzle + new Vector3(0.5f, 0f, 0f), HeliAt);
        rig.Seconds(0.8f);

        Assert.Equal(new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1f), heli.Brain.DefaultBlend);
        Assert.True(heli.Camera.ActiveSelf);
        Assert.Equal(BrainUpdateMethod.LateUpdate, heli.Brain.UpdateMethod);
        Assert.True(h.heliAnim!.Enabled);
        Assert.Same(h.Beep, h.selfSource!.Clip);
        // The fixture creates this source with Loop on, so the hit itself must have turned it off.
        Assert.False(h.selfSource.Loop);
        Assert.True(h.selfSource.IsPlaying);
        Assert.True(h.Smoke!.IsPlaying);
        Assert.All(h.rotorOutline, o => Assert.False(o.Enabled));
        Assert.Equal(0, rig.Level.EnemiesToClearWave);
        Assert.Null(sounds.extraSource.Clip);
        // The count is already 0 but no move follows, because the wave is checked only after the
        // crash.
        Assert.False(rig.Level.IsMove);
        Assert.True(heli.Intact.ActiveSelf);
    }

    [Fact]
    public void A_second_bullet_before_the_crash_plays_the_alarm_from_its_start_and_zeroes_the_count_again()
    {
        using var rig = new WaveRig();
        Wave(rig);
        var h = SetPieceFixtures.Helicopter(rig.World, HeliAt).Heli;
        SetPieceFixtures.Bullet(rig.World, Muzzle, HeliAt);
        rig.Seconds(0.3f);
        // Half a second has now passed in all. With the hit at about 0.36 the alarm has played for
        // roughly 0.14 seconds, which is enough for the 0.1 check below.
        rig.Seconds(0.2f);
        float played = h.selfSource!.Time;
        Assert.True(played > 0.1f);
        // Puts the count back above 0 so that the second hit can be seen to clear it.
        rig.Level.EnemiesToClearWave = 1;

        SetPieceFixtures.Bullet(rig.World, Muzzle + new Vector3(0.6f, 0.3f, 0f), HeliAt);
        Assert.True(rig.T.Until(() => rig.Level.EnemiesToClearWave == 0, 60));
        // Playback time only grows while a clip runs on, so a smaller value means the alarm was
        // started again.
        Assert.True(h.selfSource.Time < played);
        Assert.True(h.selfSource.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crash_swaps_in_the_wreck_throws_the_debris_and_ends_the_wave_2_5_seconds_later(bool lastCheckPoint)
    {
        using var rig = new WaveRig();
        var (a, _) = Wave(rig);
        // Decides how the same crash ends: at the last checkpoint the level is cleared, at any
        // other the player moves on.
        rig.Level.IsLastCP = lastCheckPoint;
        var heli = SetPieceFixtures.Helicopter(rig.World, HeliAt);
        var h = heli.Heli;
        SetPieceFixtures.Bullet(rig.World, Muzzle, HeliAt);
        rig.Seconds(0.8f);
        int voices = rig.World.Audio.ActiveVoiceCount;

        // Called by hand because the fixture's animator holds only a bare Fall controller.
        h.HeliCopterDown();

        Assert.Null(h.selfSource!.Clip);
        // The voice total must stay the same even though selfSource has just lost its clip.
        Assert.Equal(voices, rig.World.Audio.ActiveVoiceCount);
        Assert.True(h.crashParticle!.IsPlaying);
        Assert.False(heli.Intact.ActiveSelf);
        Assert.True(heli.Wreck.ActiveSelf);
        foreach (var body in heli.Debris) AssertDiagonalPush(body.Velocity);
        // The crash ends the wave without killing its members.
        Assert.False(a.IsDead);

        // Looks just before and just after the delay: with 2.5 seconds, at 2.4 and then at 2.6.
        rig.Seconds(Helicopter.ClearDelay - 0.1f);
        Assert.False(rig.Level.IsMove || rig.Level.IsLevelCleared);
        rig.Seconds(0.2f);
        Assert.Equal(!lastCheckPoint, rig.Level.IsMove);
        Assert.Equal(lastCheckPoint, rig.Level.IsLevelCleared);
    }

    [Fact]
    public void The_wave_check_after_the_crash_waits_while_game_time_stands_still()
    {
        using var rig = new WaveRig();
        Wave(rig);
        var h = SetPieceFixtures.Helicopter(rig.World, HeliAt).Heli;
        // No bullet is fired in this test, so the count that a hit would have cleared is set by
        // hand.
        rig.Level.EnemiesToClearWave = 0;
        h.HeliCopterDown();

        rig.World.Time.TimeScale = 0f;
        // Five seconds is longer than the whole delay, so a wait that ignored the time scale would
        // have ended here.
        rig.Seconds(5f);
        Assert.False(rig.Level.IsMove);
        rig.World.Time.TimeScale = 1f;
        // The full delay is given again, as none of it ran down while time stood still.
        rig.Seconds(Helicopter.ClearDelay + 0.1f);
        Assert.True(rig.Level.IsMove);
    }

    [Fact]
    public void Debris_draws_run_from_minus_6_to_5_and_push_as_much_up_as_along_x_and_z()
    {
        using var rig = new WaveRig();
        // With 400 bodies and even draws, the chance that a given one of the 12 values never turns
        // up is (11/12)^400, less than 1e-15, so the exact count below is dependable.
        var heli = SetPieceFixtures.Helicopter(rig.World, HeliAt, debris: 400);
        heli.Heli.HeliCopterDown();

        var draws = new HashSet<float>();
        foreach (var body in heli.Debris)
        {
            AssertDiagonalPush(body.Velocity);
            draws.Add(body.Velocity.X);
        }
        // The whole numbers from -6 to 5 make 12 values, 0 among them, so a piece may get no push
        // at all.
        Assert.Equal(12, draws.Count);
        Assert.Contains(-6f, draws);
        Assert.Contains(5f, draws);
        Assert.DoesNotContain(6f, draws);
        Assert.Equal(heli.Debris[^1].Velocity.X, heli.Heli.a);
    }

    [Fact]
    public void The_brain_keeps_the_settings_the_kill_camera_and_the_helicopter_leave_behind()
    {
        using var rig = new WaveRig();
        Wave(rig);
        var heli = SetPieceFixtures.Helicopter(rig.World, HeliAt);
        var killCam = new GameObject(rig.World, "BulletCam");
        // Kept inactive while the component is added, so that each later activation is the moment
        // at which the brain's settings change.
        killCam.SetActive(false);
        killCam.AddComponent<BulletCam>(b => b.brain = heli.Brain);

        killCam.SetActive(true);
        Assert.Equal(BrainUpdateMethod.FixedUpdate, heli.Brain.UpdateMethod);
        Assert.Equal(CameraBlendStyle.Cut, heli.Brain.DefaultBlend.Style);

        SetPieceFixtures.Bullet(rig.World, Muzzle, HeliAt);
        rig.Seconds(0.8f);
        // All three objects are switched off and half a second passes, yet the brain still has the
        // helicopter's settings: nothing restores the earlier ones on the way out.
        killCam.SetActive(false);
        heli.Camera.SetActive(false);
        heli.Heli.GameObject.SetActive(false);
        rig.Seconds(0.5f);
        Assert.Equal(BrainUpdateMethod.LateUpdate, heli.Brain.UpdateMethod);
        Assert.Equal(new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1f), heli.Brain.DefaultBlend);

        // Showing the kill camera again must overwrite the helicopter's settings, as they would
        // otherwise carry over into its cut.
        killCam.SetActive(true);
        Assert.Equal(BrainUpdateMethod.FixedUpdate, heli.Brain.UpdateMethod);
        Assert.Equal(CameraBlendDefinition.Cut, heli.Brain.DefaultBlend);
    }

    // The impulse (a, |a|, a) on a body of mass 1 is its velocity.
    private static void AssertDiagonalPush(Vector3 v)
    {
        // A draw of -4 must give (-4, 4, -4): x and z share the sign while y is never negative.
        // Exact comparison works because the velocity is read before any frame runs.
        Assert.Equal(v.X, v.Z);
        Assert.Equal(MathF.Abs(v.X), v.Y);
        Assert.InRange(v.X, -6f, 5f);
        // Only whole numbers are drawn, so rounding must change nothing.
        Assert.Equal(MathF.Round(v.X), v.X);
    }
}
