/*
 * Checks how built characters and the player are equipped, and how their animation clips drive the
 * fight. Two tests build a street holding each character kind, step one frame and inspect the
 * objects; the clip test reads the animator definitions without a world. The others run the
 * FightWalkFight layout, stepping time until the wave or the aim reaches the state they need, then
 * change that state directly and wait for the animator to carry it through. Each world lives for
 * one test, while PlayerController.instance is a static that the aim test fills itself when it is
 * empty.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;
using Kind = EnemyAI.EnemtAIType;

namespace SteadyAim.Tests.Game.Level;

public class CharacterTests
{
    // Every kind of character: plain enemies (the last one on the phone), a patrol, a civilian, a boss and a bystander.
    private static LayoutData OneOfEachKind => Street(
        [Fight("e1", "p1"), Civilians("e2", "c1"), Fight("boss", "e3")],
        Patrol("p1", new Vector3(-4f, 0f, 42f), new Vector3(4f, 0f, 42f)),
        Character("boss", Kind.Boss, new Vector3(0f, 0f, 70f)),
        Character("e3", Kind.Simple, new Vector3(3f, 0f, 66f)) with { Phone = true },
        Character("b1", Kind.NPC, new Vector3(-7f, 0f, 20f), facing: 90f));

    /// <summary>
    /// Inactive objects are included, so a character that is switched off is still checked. A level
    /// must already be active, since a null activeLevel throws here.
    /// </summary>
    private static List<EnemyAI> Everyone(GameplayWorld g) => g.Level.activeLevel!.GetComponentsInChildren<EnemyAI>(includeInactive: true);

    /// <summary>
    /// Keeps the order of SelfCollider, so the expected tags below also fix which collider stands
    /// at which index.
    /// </summary>
    private static List<string> Tags(EnemyAI ai) => ai.SelfCollider.Select(c => c.GameObject.Tag).ToList();

    [Fact]
    public void Each_kind_gets_its_hit_boxes_gun_and_settings()
    {
        using var g = GameplayWorld.On(OneOfEachKind);
        g.Frames(1);
        var all = Everyone(g);
        // Compares the kinds present with the whole enum, so a new kind fails here until
        // OneOfEachKind includes one.
        Assert.Equal(Enum.GetValues<Kind>().Order(), all.Select(ai => ai.AIType).Distinct().Order());
        foreach (var ai in all)
        {
            // A missing Animator gives null through the ?. and fails the same assertion as a
            // missing controller.
            Assert.NotNull(ai.GameObject.GetComponent<Animator>()?.Controller);
            switch (ai.AIType)
            {
                case EnemyAI.EnemtAIType.Simple:
                case EnemyAI.EnemtAIType.Patrol:
                    Assert.Equal(new[] { "Body", "Head" }, Tags(ai));
                    Assert.NotNull(ai.Gun);
                    Assert.NotNull(ai.FireParticle);
                    Assert.NotNull(ai.Arrow);
                    // The indicator script must exist but start disabled.
                    Assert.False(ai.indicatorTargetScript!.Enabled);
                    break;
                case EnemyAI.EnemtAIType.Boss:
                    // A boss carries three colliders where a plain enemy has two. The extra Body
                    // box at index 1 has to start disabled, so swapping the two Body boxes would
                    // break the next check although the tags still match.
                    Assert.Equal(new[] { "Body", "Body", "Head" }, Tags(ai));
                    Assert.False(ai.SelfCollider[1].Enabled);
                    // An unscaled rig has a Y scale of 1, so a boss must stand more than a fifth
                    // taller.
                    Assert.True(ai.Transform.Find("Rig")!.LocalScale.Y > 1.2f);
                    break;
                case EnemyAI.EnemtAIType.Civilian:
                    // Both boxes carry the civilian tag, but only the first is enabled at the
                    // start.
                    Assert.Equal(new[] { "civilian", "civilian" }, Tags(ai));
                    Assert.True(ai.SelfCollider[0].Enabled);
                    Assert.False(ai.SelfCollider[1].Enabled);
                    Assert.Null(ai.Gun);
                    break;
                case EnemyAI.EnemtAIType.NPC:
                    // This also passes for a bystander with no colliders; what matters is that no
                    // box counts as a civilian.
                    Assert.DoesNotContain("civilian", Tags(ai));
                    Assert.Null(ai.Gun);
                    break;
            }
            if (ai.AIType == EnemyAI.EnemtAIType.Patrol) Assert.True(ai.WalkingPos.Length >= 2);
        }
        // The layout gives e3 a phone. The && reads Gun only for characters that have a phone, so
        // the civilian's and bystander's null guns are not touched.
        Assert.Contains(all, ai => ai.Phone != null && !ai.Gun!.ActiveSelf);
    }

    // Shared meshes are what lets the renderer draw a crowd's repeats in one call.
    [Fact]
    public void Characters_of_one_look_share_their_meshes_and_other_looks_do_not()
    {
        using var g = GameplayWorld.On(OneOfEachKind);
        g.Frames(1);
        var all = Everyone(g);
        var enemies = all.Where(ai => ai.AIType == EnemyAI.EnemtAIType.Simple).ToList();
        // Guards the indexing of enemies[0] and enemies[1] below.
        Assert.True(enemies.Count >= 2);
        var first = MeshesOf(enemies[0]);
        var second = MeshesOf(enemies[1]);
        Assert.Equal(first, second);
        // Same compares references, so the left and right arm must use one mesh object and not two
        // equal copies.
        Assert.Same(ArmMesh(enemies[0], FigureRig.ArmL), ArmMesh(enemies[0], FigureRig.ArmR));
        var bystander = all.First(ai => ai.AIType == EnemyAI.EnemtAIType.NPC);
        Assert.NotSame(ArmMesh(enemies[0], FigureRig.ArmL), ArmMesh(bystander, FigureRig.ArmL));
    }

    private static List<Mesh> MeshesOf(EnemyAI ai) =>
        ai.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Mesh!).ToList();

    /// <summary>
    /// The path is looked up from the character's own transform; a renamed or missing limb throws
    /// here instead of returning null.
    /// </summary>
    private static Mesh ArmMesh(EnemyAI ai, string path) => ai.Transform.Find(path)!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;

    [Fact]
    public void Clips_raise_their_events_at_their_ends()
    {
        var armed = CharacterAnimations.Armed();
        var death = armed.States.Single(s => s.Name == "Death").Clip!;
        // Single throws unless exactly one EnemyDeath event exists, and its time must equal the
        // clip length exactly, so lengthening the clip without moving the event fails.
        Assert.Equal(death.Length, death.Events.Single(e => e.FunctionName == "EnemyDeath").Time);
        foreach (var trigger in new[] { "Walk", "Idle", "Alert", "Fire", "Death" })
            Assert.Contains(armed.Parameters, p => p.Name == trigger && p.Type == AnimatorParameterType.Trigger);

        var player = PlayerAnimations.Build();
        var aim = player.States.Single(s => s.Name == "Aim").Clip!;
        Assert.Equal(aim.Length, aim.Events.Single(e => e.FunctionName == "AimCamOn").Time);
        // These are bools because they hold until cleared, as the aim test below does with Aim;
        // the triggers in the next loop are one-shot.
        foreach (var name in new[] { "Run", "Aim", "Pistol" })
            Assert.Contains(player.Parameters, p => p.Name == name && p.Type == AnimatorParameterType.Bool);
        foreach (var name in new[] { "Crouch", "Jump", "Slide", "bomb", "Walk" })
            Assert.Contains(player.Parameters, p => p.Name == name && p.Type == AnimatorParameterType.Trigger);
    }

    // The hit lands in the frame an alert or a shot of the enemy's own set its trigger; the death must still play out.
    [Theory]
    [InlineData("alert")]
    [InlineData("shot")]
    public void An_enemy_hit_in_the_frame_of_its_alert_or_shot_dies_and_reports_its_death(string sameFrame)
    {
        using var g = GameplayWorld.On(FightWalkFight);
        Assert.True(g.UntilFighting(), "never reached the first wave: " + g.State());
        var level = g.Level;
        var enemy = g.FirstLivingEnemy()!;
        // With a single enemy in the wave, its one death is enough to clear it.
        Assert.Equal(1, level.TotalEnemies);
        // In the shot case the alert must first have settled, so that FireAnim is the fresh
        // trigger when Death follows. In the alert case no frame passes between the alert and the
        // death.
        if (sameFrame == "shot")
        {
            level.AlertAllEnemies();
            Assert.True(g.Until(() => enemy.Anim!.IsInState("Alert") && !enemy.Anim.IsInTransition, 2f));
            enemy.FireAnim();
        }
        else level.AlertAllEnemies();
        // What a body hit does.
        level.EnemiesToClearWave--;
        // The count has already gone from 1 to 0, yet no frame has run since the earlier trigger,
        // so the animator meets both requests at once.
        enemy.Death();

        // The route moving on to checkpoint 1 is the sign that the death was reported.
        Assert.True(g.Until(() => level.ActiveCheckPoint == 1, 4f), "the death was never reported: " + g.State() + ", enemy in " + enemy.Anim!.CurrentStateName);
        Assert.Equal("Death", enemy.Anim!.CurrentStateName);
    }

    [Fact]
    public void Holding_the_aim_raises_the_scope_through_the_aim_clip()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        Assert.True(g.Until(() => g.Level.IsWaitingOnPoint, 5f));
        var player = PlayerController.instance ?? g.Player.GameObject.AddComponent<PlayerController>();
        PlayerController.instance = player;
        player.IsAimLocked = true;
        // A fresh, inactive object stands in for the camera, so finding it active later proves
        // that this aim switched it on.
        g.Level.AimCam = new GameObject("AimCam");
        g.Level.AimCam.SetActive(false);
        g.Level.PlayerAnim!.SetBool("Aim", true);
        // AimCamOn is raised at the end of the aim clip, so the wait covers the clip plus 0.2 s of
        // margin.
        g.Seconds(PlayerAnimations.AimSeconds + 0.2f);
        Assert.True(g.Level.AimCam.ActiveSelf);

        player.Controller = new GameObject("Controller");
        // Starts inactive, so that lowering the aim has to switch it back on for the last check to
        // pass.
        player.Controller.SetActive(false);
        g.Level.EnemiesToClearWave = 1;
        g.Level.PlayerAnim.SetBool("Aim", false);
        g.Seconds(0.6f);
        Assert.False(g.Level.AimCam.ActiveSelf);
        Assert.True(player.Controller.ActiveSelf);
    }

    [Fact]
    public void The_player_is_kept_out_of_the_aim_ray_and_meets_checkpoints_through_a_kinematic_body()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.Frames(1);
        var root = g.Player.GameObject;
        Assert.True(root.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(root.GetComponent<Collider>()!.IsTrigger);
        Assert.Equal(PlayerBuilder.PlayerLayer, root.Layer);
        // Inactive parts count too: a single renderer left on another layer fails.
        Assert.All(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.Equal(PlayerBuilder.PlayerLayer, r.GameObject.Layer));
        Assert.Equal(GunModels.GunCount, g.Level.Guns.Length);
        Assert.Equal(5, g.Level.playerSkin.Length);
        // Five distinct colours among five skins means no two skins look alike.
        Assert.Equal(5, g.Level.playerSkin.Select(m => m.Color).Distinct().Count());
    }
}
