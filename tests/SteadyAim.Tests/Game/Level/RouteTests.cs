/*
 * Drives the player along small routes and checks how checkpoints, turns, health and weapon modes
 * behave over time. Walking moves the player towards the checkpoint numbered ActiveCheckPoint; its
 * trigger then either makes the level wait or sends the route on through GoToNextPoint, which
 * locks itself until the next trigger. Many tests skip the early route by setting ActiveCheckPoint
 * and placing the player two units short of the point, and both must be set together. The tests
 * run frames by count, by seconds or until a condition holds, and time limits are given in game
 * seconds.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;

namespace SteadyAim.Tests.Game.Level;

public class RouteTests
{
    // Fights joined by a jump and then a slide.
    private static LayoutData JumpAndSlide => Street(Fight("e1"), Jump(), Fight("e2", "e3"), Slide(), Fight("e4", "e5"));

    // A fight, a bomb to plant, a hostage held by its captor, and the last fight.
    private static LayoutData BombAndHostage => Street(Fight("e1", "e2"), Bomb(), Hostage("e3"), Fight("e4", "e5"));

    [Fact]
    public void The_player_walks_at_five_units_a_second_and_stops_at_a_fighting_checkpoint()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.Frames(1);
        var start = g.Player.Position;
        g.Seconds(1f);
        // One second should cover 5 units; at about 0.083 units a frame, the lower bound forgives
        // nearly two lost frames and the upper one a single extra frame.
        Assert.InRange(Vector3.Distance(start, g.Player.Position), 4.85f, 5.1f);
        Assert.Equal(start.Y, g.Player.Position.Y, 3);

        Assert.True(g.Until(() => g.Level.IsWaitingOnPoint, 5f));
        var stop = g.Player.Position;
        // The trigger stops the player when he enters it, so he stands near the point and not
        // exactly on it.
        Assert.True(Vector3.Distance(stop, g.Level.CheckPoints[0].Position) < 1.2f);
        g.Seconds(1f);
        Assert.Equal(stop, g.Player.Position);
        // Switching the collider off is what keeps the checkpoint from firing a second time.
        Assert.False(g.CheckPoint(0).GetComponent<Collider>()!.Enabled);
        // The crouch may still be blending in, in which case it is the next state and not yet the
        // current one.
        Assert.True(g.Level.PlayerAnim!.IsInState("Crouch") || g.Level.PlayerAnim.NextStateName == "Crouch");
    }

    [Fact]
    public void Walking_lands_exactly_on_a_near_point_and_a_closed_input_gate_holds_it()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.Frames(1);
        var target = g.Level.CheckPoints[1];
        // With the trigger off, arriving changes nothing, and the player's final position can be
        // compared with the point itself.
        g.CheckPoint(1).GetComponent<Collider>()!.Enabled = false;
        g.Level.ActiveCheckPoint = 1;
        // The gap of 0.05 is smaller than one frame's step of about 0.083, so a step that was not
        // cut short would overshoot.
        g.Player.Position = target.Position + new Vector3(0f, 0f, -0.05f);
        g.Frames(1);
        Assert.Equal(target.Position, g.Player.Position);

        g.Player.Position = target.Position + new Vector3(0f, 0f, -3f);
        GameBase.isDisableInput = true;
        // Half a second of walking would cover 2.5 of the 3 units, so an unchanged position shows
        // that no step was taken.
        g.Seconds(0.5f);
        Assert.Equal(target.Position + new Vector3(0f, 0f, -3f), g.Player.Position);
    }

    [Fact]
    public void Each_checkpoint_fires_once_and_going_on_is_locked_until_the_next_trigger()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        Assert.True(g.Until(() => g.Level.IsWaitingOnPoint, 5f));
        var level = g.Level;

        // The first call moves the index from 0 to 1, sets the lock and ends the waiting; the
        // second one finds the lock and must leave the index at 1.
        level.GoToNextPoint();
        Assert.Equal(1, level.ActiveCheckPoint);
        Assert.True(level.IsNextPointLocked);
        Assert.False(level.IsWaitingOnPoint);
        level.GoToNextPoint();
        Assert.Equal(1, level.ActiveCheckPoint);

        // Checkpoint 1 is a plain one: its trigger clears the lock and walks straight on.
        Assert.True(g.Until(() => level.ActiveCheckPoint == 2, 5f));
        // The lock is set again here because the plain checkpoint's trigger cleared it and then
        // went on to checkpoint 2 by itself.
        Assert.True(level.IsNextPointLocked);
        Assert.True(g.Until(() => level.IsWaitingOnPoint, 5f));
        Assert.True(level.IsLastCP);

        // Walking back through the first checkpoint does nothing: its trigger is off.
        level.IsWaitingOnPoint = false;
        // Pointing the index back at 0 makes the player walk there. With no trigger to stop him he
        // reaches the point itself, hence the tight 0.01 in place of the 1.2 allowed for a normal
        // stop.
        level.ActiveCheckPoint = 0;
        g.Seconds(6f);
        Assert.False(level.IsWaitingOnPoint);
        Assert.True(Vector3.Distance(g.Player.Position, level.CheckPoints[0].Position) < 0.01f);
    }

    [Fact]
    public void Going_on_from_the_last_checkpoint_does_nothing()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.Frames(1);
        var level = g.Level;
        level.ActiveCheckPoint = level.totalCheckPoints - 1;
        level.GoToNextPoint();
        Assert.Equal(level.totalCheckPoints - 1, level.ActiveCheckPoint);
        // The lock must stay open as well: the call has to give up before it changes anything,
        // since no further trigger would come to clear it.
        Assert.False(level.IsNextPointLocked);
    }

    // A type outside the eight can only come from a damaged layout; the route must not end there.
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_checkpoint_of_an_unknown_type_is_walked_past(int type)
    {
        using var g = GameplayWorld.On(FightWalkFight);
        Assert.Equal(CheckPointsHandler.ChechkPointType.None, g.CheckPoint(1).state);
        // The cast puts a number into the enum that has no name, which C# allows without an error.
        // It is done before this test runs any frames, so the player meets the changed type when
        // he arrives.
        g.CheckPoint(1).state = (CheckPointsHandler.ChechkPointType)type;
        Assert.True(g.UntilFighting(), "never reached the first wave: " + g.State());
        // The wave is ended by a shot and not by a call to GoToNextPoint, so the route leaves
        // checkpoint 0 the way it does in play.
        Assert.True(g.ShootEnemy(GameplayWorld.Body));
        Assert.True(g.Until(() => g.Level.ActiveCheckPoint == 2 && g.Level.IsWaitingOnPoint, 10f), "stopped at the unknown checkpoint: " + g.State());
        Assert.True(g.World.Log.Contains("unknown type"));
    }

    [Fact]
    public void A_jump_checkpoint_carries_the_player_on_to_the_next_fight()
    {
        using var g = GameplayWorld.On(JumpAndSlide);
        Assert.True(g.Until(() => g.Level.IsWaitingOnPoint, 5f));
        g.Level.GoToNextPoint();
        // The index goes from the jump at 1 to the fight at 2 without a call from the test, and
        // the level must not be waiting in between.
        Assert.True(g.Until(() => g.Level.ActiveCheckPoint == 2, 5f));
        Assert.False(g.Level.IsWaitingOnPoint);
        g.Frames(2);
        // While a blend runs, the jump is the next state; once it is over there is no next state
        // and the jump is the current one.
        Assert.Equal("Jump", g.Level.PlayerAnim!.NextStateName ?? g.Level.PlayerAnim.CurrentStateName);
        Assert.True(g.Until(() => g.Level.IsWaitingOnPoint, 5f));
        Assert.True(Vector3.Distance(g.Player.Position, g.Level.CheckPoints[2].Position) < 1.2f);
    }

    [Fact]
    public void A_slide_turns_to_the_next_point_at_once_and_never_stops_walking()
    {
        using var g = GameplayWorld.On(JumpAndSlide);
        g.Frames(1);
        var level = g.Level;
        // Checkpoint 3 is the slide, after fight, jump and fight. The player is put two units
        // before it, about 0.4 seconds of walking, well inside the limit of 2.
        level.ActiveCheckPoint = 3;
        g.Player.Position = level.CheckPoints[3].Position + new Vector3(0f, 0f, -2f);
        Assert.True(g.Until(() => level.ActiveCheckPoint == 4, 2f));
        var toNext = Vector3.Normalize(level.CheckPoints[4].Position - g.Player.Position);
        // Above 0.999 means within about 2.6 degrees, measured as soon as the index changes. A
        // turn made through StartRotating would need 1 / speed seconds to get there.
        Assert.True(Vector3.Dot(toNext, g.Player.Forward) > 0.999f);
        Assert.False(level.IsWaitingOnPoint);
    }

    [Fact]
    public void A_bomb_checkpoint_puts_the_gun_on_the_back_and_shows_its_bomb_and_camera()
    {
        using var g = GameplayWorld.On(BombAndHostage);
        g.Frames(1);
        var level = g.Level;
        level.ActiveCheckPoint = 1;
        g.Player.Position = level.CheckPoints[1].Position + new Vector3(0f, 0f, -2f);
        // The bomb camera is the signal that the trigger has fired; the gun, the back gun and the
        // bomb are then read in the same frame, so they must all have changed by that time.
        Assert.True(g.Until(() => level.bombCamera!.ActiveSelf, 2f));
        Assert.False(level.activeGun!.ActiveSelf);
        Assert.True(level.activeBackGun!.ActiveSelf);
        Assert.True(g.CheckPoint(1).Bomb!.ActiveSelf);
    }

    [Fact]
    public void A_planted_bomb_shows_its_charge_then_its_pole_and_then_the_route_goes_on()
    {
        using var g = GameplayWorld.On(BombAndHostage);
        g.Frames(1);
        var level = g.Level;
        level.ActiveCheckPoint = 1;
        g.Player.Position = level.CheckPoints[1].Position + new Vector3(0f, 0f, -2f);
        Assert.True(g.Until(() => g.CheckPoint(1).Bomb!.ActiveSelf, 2f));
        var bomb = g.CheckPoint(1).Bomb!.GetComponent<BombSystem>()!;
        // The order is checked at two moments: at 0.3 seconds only the charge is up, and at 2.3
        // seconds the pole is shown too. The route then has three more seconds to go on.
        g.Seconds(0.3f);
        Assert.True(bomb.MainBomb!.ActiveSelf);
        Assert.False(bomb.Pole!.ActiveSelf);
        g.Seconds(2f);
        Assert.True(bomb.Pole.ActiveSelf);
        Assert.True(g.Until(() => level.ActiveCheckPoint == 2, 3f), "the route never went on after the bomb");
        Assert.True(level.activeGun!.ActiveSelf); // the gun is back in the hands
        // The bomb camera hands the view back, or every scope after it would look through it.
        Assert.False(level.bombCamera!.ActiveSelf);
        // The camera brain gets two frames to choose again after the bomb camera is switched off.
        g.Frames(2);
        Assert.NotSame(level.bombCamera.GetComponent<VirtualCamera>(), level.CamTrans!.GameObject.GetComponent<CameraBrain>()!.ActiveVirtualCamera);
    }

    [Fact]
    public void A_civilian_checkpoint_lists_its_civilians_once_reached()
    {
        using var g = GameplayWorld.On(Street(Civilians("e1", "e2", "c1"), Fight("e3")));
        Assert.True(g.Until(() => g.Level.IsWaitingOnPoint, 5f));
        // The lists are compared entry by entry, so the level must hold the same civilians in the
        // same order as the checkpoint.
        Assert.Equal(g.CheckPoint(0).Civilians, g.Level.Civilian);
    }

    [Fact]
    public void A_hostage_checkpoint_shows_its_hostage()
    {
        using var g = GameplayWorld.On(BombAndHostage);
        g.Frames(1);
        var level = g.Level;
        level.ActiveCheckPoint = 2;
        g.Player.Position = level.CheckPoints[2].Position + new Vector3(0f, 0f, -2f);
        Assert.True(g.Until(() => level.IsWaitingOnPoint, 2f));
        Assert.True(g.CheckPoint(2).Hostage!.ActiveSelf);
    }

    [Fact]
    public void Health_grows_a_tenth_a_second_to_full_only_while_no_finger_is_down_and_time_runs()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.Frames(1);
        var level = g.Level;
        // The level gets a health bar of its own here, because the test compares the bar's fill
        // with the health amount.
        level.HealthFill = new GameObject("Health").AddComponent<Image>();
        level.HealthAmount = 0.5f;
        g.Seconds(2.5f);
        // 2.5 seconds at 0.1 a second add 0.25 to the 0.5, giving 0.75; another 2.5 seconds then
        // bring it to 1.
        Assert.Equal(0.75f, level.HealthAmount, 2);
        Assert.Equal(level.HealthAmount, level.HealthFill.FillAmount);
        g.Seconds(2.5f);
        Assert.Equal(1f, level.HealthAmount, 3);
        g.Seconds(1f);
        // Compared exactly, as the further second would give 1.1 if the amount were not held at
        // full.
        Assert.Equal(1f, level.HealthAmount);

        level.HealthAmount = 0.5f;
        // With the time scale at 0, game time stands still while frames go on, so growth must
        // follow game time and not the number of frames.
        g.World.Time.TimeScale = 0f;
        g.Seconds(2f);
        Assert.Equal(0.5f, level.HealthAmount);
        g.World.Time.TimeScale = 1f;
        // IsStanding is the state while a finger is down. Time runs again here, so only this flag
        // can be what holds the health at 0.5.
        level.IsStanding = true;
        g.Seconds(1f);
        Assert.Equal(0.5f, level.HealthAmount);
    }

    /// <summary>
    /// 350 and 181 lose one turn of 360, and 725 loses two to give 5. 180 itself stays, and -200 is
    /// not raised to 160, so callers can still get results below -180. -370 gives -10, so whole
    /// negative turns are dropped.
    /// </summary>
    [Theory]
    [InlineData(350f, -10f)]
    [InlineData(180f, 180f)]
    [InlineData(-200f, -200f)]
    [InlineData(181f, -179f)]
    [InlineData(725f, 5f)]
    [InlineData(-370f, -10f)]
    public void WrapAngle_brings_down_only_angles_above_180(float angle, float wrapped)
    {
        Assert.Equal(wrapped, GameManager.WrapAngle(angle), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_turn_lasts_one_over_speed_seconds_and_targets_the_point(float speed)
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.Frames(1);
        var level = g.Level;
        level.speed = speed;
        // A waiting level does not walk, so the player stays in place and the direction to the
        // target remains plus X for the whole turn.
        level.IsWaitingOnPoint = true;
        var target = new GameObject("Target").Transform;
        target.Position = g.Player.Position + new Vector3(10f, 0.5f, 0f);
        level.StartRotating(target);
        Assert.Same(target, level.activeEnemy);
        // The routine is kept in a local so that its end can be checked however RunningTurn
        // changes later.
        var routine = level.RunningTurn!;
        // At 60 frames a second, speed 1 takes 60 frames, 2 takes 30 and 0.5 takes 120.
        int frames = (int)MathF.Round(60f / speed);
        // Two frames before the expected end the turn must still run, and one frame after it must
        // be over, which pins the length to within a few frames.
        g.Frames(frames - 2);
        Assert.False(routine.IsDone);
        g.Frames(3);
        Assert.True(routine.IsDone);
        Assert.True(Vector3.Dot(Vector3.UnitX, g.Player.Forward) > 0.99f);
    }

    [Fact]
    public void A_new_turn_stops_the_one_before()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.Frames(1);
        var level = g.Level;
        level.IsWaitingOnPoint = true;
        var left = new GameObject("Left").Transform;
        // The two targets lie on opposite sides, so a first turn that kept running would pull the
        // player visibly away from the second target.
        left.Position = g.Player.Position + new Vector3(-10f, 0.5f, 0f);
        var right = new GameObject("Right").Transform;
        right.Position = g.Player.Position + new Vector3(10f, 0.5f, 0f);
        level.StartRotating(left);
        var turn = level.RunningTurn!;
        g.Frames(10);
        level.RotateToEnemy(right);
        // The turn is one kept routine: the new turn runs on it in place of the one before.
        Assert.Same(turn, level.RunningTurn);
        g.Frames(70);
        Assert.True(turn.IsDone);
        Assert.True(Vector3.Dot(Vector3.UnitX, g.Player.Forward) > 0.99f);
        level.StartRotating(left);
        // Stopping ends the routine at once and also clears RunningTurn, so code that reads
        // RunningTurn has to expect null.
        level.StopRotating();
        Assert.True(turn.IsDone);
        Assert.Null(level.RunningTurn);
    }

    [Fact]
    public void Rifle_and_pistol_modes_swap_the_guns_scopes_and_free_look()
    {
        using var g = GameplayWorld.On(FightWalkFight, gun: 5);
        g.Frames(1);
        var level = g.Level;
        level.Scope = new GameObject("RifleScope");
        // activeScope remembers the rifle's scope. ActivatePistol replaces Scope with pistolScope,
        // and ActivateGun can only restore it from here.
        level.activeScope = level.Scope;
        level.pistolScope = new GameObject("PistolScope");
        level.rotatingController = new GameObject("FreeLook");

        level.ActivatePistol();
        Assert.True(level.pistol!.ActiveSelf);
        Assert.False(level.activeGun!.ActiveSelf);
        // The rifle moves to the back while the pistol is out, so exactly one of its two models is
        // shown in either mode.
        Assert.True(level.activeBackGun!.ActiveSelf);
        Assert.Same(level.pistolScope, level.Scope);
        Assert.True(level.rotatingController.ActiveSelf);

        level.ActivateGun();
        Assert.False(level.pistol.ActiveSelf);
        Assert.True(level.Guns[5].ActiveSelf);
        Assert.False(level.BackGuns[5].ActiveSelf);
        Assert.Same(level.activeScope, level.Scope);
        Assert.False(level.rotatingController.ActiveSelf);
    }

    [Fact]
    public void The_scope_comes_up_only_while_the_aim_is_held()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.Frames(1);
        var level = g.Level;
        var events = g.Player.GameObject.GetComponent<PlayerManager>()!;
        level.AimCam = new GameObject("AimCam");
        level.AimCam.SetActive(false);
        // No aim is held at this point, so the event must leave the camera off; AimCamOff below
        // has to switch it off from the on state.
        events.AimCamOn();
        Assert.False(level.AimCam.ActiveSelf);
        level.AimCam.SetActive(true);
        events.AimCamOff();
        Assert.False(level.AimCam.ActiveSelf);
    }
}
