/*
 * Checks what a level holds right after it is set up. Most tests build a route with Street or take
 * the ready-made FightWalkFight, start a GameplayWorld on it with chosen saved values, run a frame
 * or two so that set-up takes place, and then read the fields of g.Level. Saved numbers, log lines
 * and analytics events are read through g.World. The worlds are disposed at the end of their
 * scope, so a test must read what it needs before that.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;

namespace SteadyAim.Tests.Game.Level;

public class LevelSetupTests
{
    [Fact]
    public void Level_six_with_four_layouts_plays_layout_two_and_destroys_the_rest()
    {
        // Routes of one to four stops, so the layout played shows in the route taken over.
        var four = new[]
        {
            Street(Fight("e1")),
            Street(Walk(), Fight("e1")),
            Street(Walk(), Walk(), Fight("e1")),
            Street(Walk(), Walk(), Walk(), Fight("e1")),
        };
        using var g = GameplayWorld.AtLevel(6, layouts: four);
        var level = g.Level;
        // Held before the frames run, so the destroyed layouts can still be asked whether they
        // exist.
        var layouts = level.Levels;
        g.Frames(2);
        Assert.Equal(4, layouts.Length);
        Assert.Equal(2, level.selectedLevel);
        // Two walks and a fight make three stops; the other routes have one, two and four, so this
        // count points to layout 2 alone.
        Assert.Equal(3, level.totalCheckPoints);
        Assert.Same(layouts[2], level.activeLevel);
        Assert.True(layouts[2].ActiveInHierarchy);
        for (int i = 0; i < layouts.Length; i++)
            if (i != 2) Assert.False(layouts[i].Exists(), $"layout {i} should be gone");
        Assert.Equal(level.levelHandler!.CheckPoint.Length, level.totalCheckPoints);
        Assert.Equal(level.levelHandler.CheckPoint, level.CheckPoints);
        // The entries are equal but the arrays are not the same object, so a change to the level's
        // array leaves the handler's untouched.
        Assert.NotSame(level.levelHandler.CheckPoint, level.CheckPoints);
    }

    [Fact]
    public void The_saved_gun_and_outfit_are_shown_and_the_player_starts_facing_the_first_enemy()
    {
        // The first enemy stands well off the road, so facing it takes a turn.
        var layout = Street([Fight("e1", "e2"), Walk(), Fight("e3")], Character("e1", EnemyAI.EnemtAIType.Simple, new Vector3(-14f, 0f, 30f)));
        // Gun 3 and outfit 2 are neither the first items nor equal to each other, so a default or
        // a mix-up of the two numbers would show.
        using var g = GameplayWorld.On(layout, gun: 3, skin: 2);
        g.Frames(1);
        var level = g.Level;
        for (int gun = 0; gun < level.Guns.Length; gun++)
        {
            Assert.Equal(gun == 3, level.Guns[gun].ActiveSelf);
            // The back gun of the chosen number stays hidden too, although it is already kept as
            // activeBackGun.
            Assert.False(level.BackGuns[gun].ActiveSelf);
        }
        Assert.Same(level.Guns[3], level.activeGun);
        Assert.Same(level.BackGuns[3], level.activeBackGun);
        Assert.Same(level.playerSkin[2], level.playerSkinMesh!.Material);

        var handler = level.levelHandler!;
        // One frame of walking at five units a second covers about 0.08 units, so the 0.2 leaves
        // room for a step already taken.
        Assert.True(Vector3.Distance(handler.StartingPoint!.Position, g.Player.Position) < 0.2f);
        var toEnemy = Vector3.Normalize(handler.FirstEnemy!.Position - g.Player.Position);
        // Both vectors have length one, so a dot product above 0.99 means the player faces within
        // about 8 degrees of the enemy.
        Assert.True(Vector3.Dot(toEnemy, g.Player.Forward) > 0.99f);
    }

    [Fact]
    public void Set_up_marks_track_item_zero_and_reports_the_level_start()
    {
        using var g = GameplayWorld.AtLevel(7, layouts: [FightWalkFight]);
        g.Frames(1);
        Assert.Equal(1, g.World.Prefs.GetInt("RewardCheck0"));
        // The log holds other events as well, so it is narrowed to level starts of one service;
        // Assert.Single then also fails on a start reported twice.
        var starts = g.World.Sdk().EventLog.ReadAll().Where(e => e.Service == AppAnalyticsSdk.ServiceName && e.Event.StartsWith("Start_Level_")).ToList();
        Assert.Equal("Start_Level_7", Assert.Single(starts).Event);
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(-1, 0)]
    public void A_saved_gun_or_outfit_out_of_range_logs_and_takes_the_first(int saved, int shown)
    {
        // The same bad number goes to both items, 9 lying past the end and -1 before the start, so
        // two separate log lines are expected.
        using var g = GameplayWorld.On(FightWalkFight, gun: saved, skin: saved);
        g.Frames(1);
        Assert.True(g.Level.Guns[shown].ActiveSelf);
        Assert.Same(g.Level.playerSkin[shown], g.Level.playerSkinMesh!.Material);
        Assert.True(g.World.Log.Contains($"saved gun {saved}"));
        Assert.True(g.World.Log.Contains($"saved outfit {saved}"));
    }

    [Fact]
    public void The_banner_is_asked_for_once_per_run()
    {
        using (var first = GameplayWorld.On(FightWalkFight))
        {
            first.Frames(2);
            Assert.Equal(1, first.World.Prefs.GetInt("Banner"));
            Assert.True(first.Until(() => first.World.Sdk().Presentation.Banners.Any(b => b.Network == "Mediation" && b.IsVisible), 10f));
        }
        // With the saved flag already 1, the wait is the same ten seconds in which the first run
        // had to show its banner, so its absence here means something.
        using var later = GameplayWorld.On(FightWalkFight, more: w => w.Prefs.SetInt("Banner", 1));
        later.Seconds(10f);
        Assert.DoesNotContain(later.World.Sdk().Presentation.Banners, b => b.Network == "Mediation" && b.IsVisible);
    }

    [Fact]
    public void The_gameplay_music_plays_from_the_start()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.Frames(2);
        Assert.True(SoundManager.instance!.musicSource.IsPlaying);
        Assert.Same(SoundManager.instance.GamePlayMusic, SoundManager.instance.musicSource.Clip);
    }

    [Fact]
    public void Route_choice_and_hostage_checkpoints_hand_over_their_data_when_shown()
    {
        using (var choice = GameplayWorld.On(Street(Fight("e1"), Choice(4), Fight("e2"), Fight("e3"), Fight("e4"))))
        {
            // The choice is the second stop, and one frame is far too short to walk there, so the
            // data comes from set-up and not from the trigger.
            choice.Frames(1);
            Assert.Equal(4, choice.Level.stateNumbers);
        }
        using var hostage = GameplayWorld.On(Street(Fight("e1"), Bomb(), Hostage("e2"), Fight("e3")));
        hostage.Frames(1);
        Assert.NotNull(hostage.Level.HostageSource);
        // Index 2 is the hostage: the fight is 0 and the bomb is 1.
        Assert.Same(hostage.CheckPoint(2).hostageAudioSource, hostage.Level.HostageSource);
    }

    [Fact]
    public void Wave_enemies_wait_hidden_while_civilians_and_bystanders_stand_in_view()
    {
        var bystander = Character("b1", EnemyAI.EnemtAIType.NPC, new Vector3(-7f, 0f, 20f), facing: 90f);
        using var g = GameplayWorld.On(Street([Civilians("e1", "e2", "c1"), Fight("e3"), Civilians("e4", "c2")], bystander));
        g.Frames(1);
        var handlers = g.Level.CheckPoints.Select(t => t.GameObject.GetComponent<CheckPointsHandler>()!).ToList();
        // Assert.All passes on an empty list, so these checks rely on the route holding both
        // enemies and civilians.
        Assert.All(handlers.SelectMany(h => h.Enemies), e => Assert.False(e.ActiveSelf));
        Assert.All(handlers.SelectMany(h => h.Civilians), c => Assert.True(c.ActiveInHierarchy));
        // Inactive objects are included, so the list also has the hidden wave enemies; the type
        // filter picks out the bystander, which belongs to no checkpoint's list.
        var everyone = g.Level.activeLevel!.GetComponentsInChildren<EnemyAI>(includeInactive: true);
        Assert.Contains(everyone, e => e.AIType == EnemyAI.EnemtAIType.NPC && e.GameObject.ActiveInHierarchy);
        Assert.All(handlers, h => Assert.True(h.GameObject.CompareTag("CP")));
    }
}
