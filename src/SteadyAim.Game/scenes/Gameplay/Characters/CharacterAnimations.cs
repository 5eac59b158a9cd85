using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The animation controllers of enemies and civilians, made in code: idle, walk, alert, fire and death, switched by
/// the triggers "Walk", "Idle", "Alert", "Fire" and "Death". The death clip ends with the event "EnemyDeath", and
/// nothing leads out of it.
/// </summary>
public static class CharacterAnimations
{
    private static readonly Vector3 Down = Vector3.Zero;
    private static readonly Vector3 GunLow = new(-35f, 0f, 0f);
    private static readonly Vector3 GunRaised = new(-90f, 0f, 0f);
    private static readonly Vector3 SupportRaised = new(-80f, 25f, 0f);
    private static readonly Vector3 HandsUp = new(180f, 0f, 0f);

    /// <summary>The controller of an armed character.</summary>
    public static AnimatorController Armed() => Build("Enemy", armed: true);

    /// <summary>The controller of a civilian or bystander: hands go up when alerted.</summary>
    public static AnimatorController Unarmed() => Build("Civilian", armed: false);

    private static AnimatorController Build(string name, bool armed)
    {
        var armR = armed ? GunLow : Down;
        var idle = new AnimationClip("Idle", 2f, loop: true)
            .Rotation(FigureRig.ArmR, (0f, armR), (1f, armR + new Vector3(-4f, 0f, 0f)), (2f, armR))
            .Rotation(FigureRig.ArmL, (0f, Down), (2f, Down))
            .Rotation(FigureRig.LegL, (0f, Down), (2f, Down))
            .Rotation(FigureRig.LegR, (0f, Down), (2f, Down))
            .Rotation(FigureRig.Rig, (0f, Down), (2f, Down));
        var walk = WalkClip(armR);
        var alert = armed
            ? new AnimationClip("Alert", 0.4f)
                .Rotation(FigureRig.ArmR, (0f, armR), (0.4f, GunRaised))
                .Rotation(FigureRig.ArmL, (0f, Down), (0.4f, SupportRaised))
                .Rotation(FigureRig.LegL, (0f, Down), (0.4f, Down))
                .Rotation(FigureRig.LegR, (0f, Down), (0.4f, Down))
            : new AnimationClip("Alert", 0.4f)
                .Rotation(FigureRig.ArmR, (0f, Down), (0.4f, HandsUp))
                .Rotation(FigureRig.ArmL, (0f, Down), (0.4f, HandsUp))
                .Rotation(FigureRig.LegL, (0f, Down), (0.4f, new Vector3(-30f, 0f, 0f)))
                .Rotation(FigureRig.LegR, (0f, Down), (0.4f, new Vector3(-30f, 0f, 0f)))
                .Position(FigureRig.Rig, (0f, Vector3.Zero), (0.4f, new Vector3(0f, -0.15f, 0f)));
        var fire = new AnimationClip("Fire", 0.3f)
            .Rotation(FigureRig.ArmR, (0f, GunRaised), (0.06f, GunRaised + new Vector3(-12f, 0f, 0f)), (0.3f, GunRaised))
            .Rotation(FigureRig.ArmL, (0f, SupportRaised), (0.3f, SupportRaised));
        var death = new AnimationClip("Death", 1.1f)
            .Rotation(FigureRig.Rig, (0f, Down), (0.7f, new Vector3(-88f, 0f, 0f)), (1.1f, new Vector3(-88f, 0f, 0f)))
            .Position(FigureRig.Rig, (0f, Vector3.Zero), (0.7f, new Vector3(0f, 0.12f, 0f)))
            .Rotation(FigureRig.ArmR, (0f, armR), (0.7f, new Vector3(160f, 0f, 20f)))
            .Rotation(FigureRig.ArmL, (0f, Down), (0.7f, new Vector3(160f, 0f, -20f)))
            .Event(1.1f, "EnemyDeath");

        var c = new AnimatorController(name).Trigger("Walk").Trigger("Idle").Trigger("Alert").Trigger("Fire").Trigger("Death");
        c.State("Idle", idle);
        c.State("Walk", walk);
        c.State("Alert", alert);
        if (armed) c.State("Fire", fire);
        c.State("Death", death);
        c.FromAnyState("Death").WhenTrigger("Death").Over(0.1f);
        // Death is final: an alert, shot or patrol step whose trigger is still pending at the hit must not lead
        // out of the death clip before its end event reports the death.
        string[] living = armed ? ["Idle", "Walk", "Alert", "Fire"] : ["Idle", "Walk", "Alert"];
        foreach (var from in living)
        {
            if (from != "Walk") c.Transition(from, "Walk").WhenTrigger("Walk").Over(0.2f);
            if (from != "Idle") c.Transition(from, "Idle").WhenTrigger("Idle").Over(0.2f);
            if (from != "Alert") c.Transition(from, "Alert").WhenTrigger("Alert").Over(0.15f);
            if (armed) c.Transition(from, "Fire").WhenTrigger("Fire");
        }
        if (armed) c.Transition("Fire", "Alert").AfterExitTime();
        return c;
    }

    /// <summary>A walk cycle with the right arm held at a pose.</summary>
    public static AnimationClip WalkClip(Vector3 rightArm)
    {
        var swing = new Vector3(28f, 0f, 0f);
        return new AnimationClip("Walk", 0.8f, loop: true)
            .Rotation(FigureRig.LegL, CurveInterpolation.Smooth, (0f, swing), (0.4f, -swing), (0.8f, swing))
            .Rotation(FigureRig.LegR, CurveInterpolation.Smooth, (0f, -swing), (0.4f, swing), (0.8f, -swing))
            .Rotation(FigureRig.ArmL, CurveInterpolation.Smooth, (0f, -swing * 0.6f), (0.4f, swing * 0.6f), (0.8f, -swing * 0.6f))
            .Rotation(FigureRig.ArmR, (0f, rightArm), (0.8f, rightArm))
            .Position(FigureRig.Rig, CurveInterpolation.Smooth, (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0.04f, 0f)), (0.4f, Vector3.Zero),
                (0.6f, new Vector3(0f, 0.04f, 0f)), (0.8f, Vector3.Zero));
    }
}
