/*
 * Builds the player's clips and joins them into one controller. Triggers can start crouch, jump,
 * slide, bomb planting or walk from any state, while the Aim bool drives a loop of its own: an aim
 * state picked by Pistol, then Lower once Aim goes false, then Crouch. Clip events tell the game
 * when a pose is reached, so their times are tied to the clip lengths. Part paths come from
 * FigureRig, and state and parameter names are plain strings that must match wherever they are
 * used.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The player's animation controller: walk, crouch, aim (rifle or pistol), jump, slide and plant bomb. Bools "Run",
/// "Aim" and "Pistol"; triggers "Crouch", "Jump", "Slide", "bomb" and "Walk". The aim clip ends with "AimCamOn",
/// lowering the aim ends with "AimCamOff", and settling into the crouch ends with "ControllerOn".
/// </summary>
public static class PlayerAnimations
{
    private static readonly Vector3 Zero = Vector3.Zero;
    /// <summary>
    /// Angles are degrees around the limb's pivot, with zero hanging straight down. Negative X
    /// swings a limb forward, so -90 holds the arm level and -40 keeps the gun low.
    /// </summary>
    private static readonly Vector3 GunLow = new(-40f, 0f, 0f);
    private static readonly Vector3 GunRaised = new(-90f, 0f, 0f);
    private static readonly Vector3 SupportRaised = new(-82f, 28f, 0f);
    private static readonly Vector3 SupportLow = new(-45f, 30f, 0f);
    /// <summary>
    /// An offset of the whole rig, which brings the hips from 0.95 down to 0.53 before the figure's
    /// scale.
    /// </summary>
    private static readonly Vector3 Kneel = new(0f, -0.42f, 0f);
    private static readonly Vector3 ThighForward = new(-80f, 0f, 0f);
    private static readonly Vector3 ThighBack = new(30f, 0f, 0f);

    /// <summary>Seconds from the finger going down to the scope coming up.</summary>
    public const float AimSeconds = 0.3f;

    public static AnimatorController Build()
    {
        var walk = CharacterAnimations.WalkClip(GunLow);
        // The event time equals the clip length, so it fires as the pose completes; change both
        // together. Lower also leads here, so ControllerOn follows the end of aiming as well as
        // the Crouch trigger.
        var crouch = Pose("Crouch", 0.3f, Kneel, GunLow, SupportLow, ThighForward, ThighBack).Event(0.3f, "ControllerOn");
        var aim = Pose("Aim", AimSeconds, Zero, GunRaised, SupportRaised, Zero, Zero).Event(AimSeconds, "AimCamOn");
        // Shares its length and event with the rifle's aim, but leaves the left arm hanging.
        var pistolAim = Pose("PistolAim", AimSeconds, Zero, GunRaised, Zero, Zero, Zero).Event(AimSeconds, "AimCamOn");
        var lower = Pose("Lower", 0.25f, Kneel, GunLow, SupportLow, ThighForward, ThighBack).Event(0.25f, "AimCamOff");
        // Starts and ends at zero height with the peak at half time. The right arm has equal keys
        // at both ends, which holds the gun still throughout.
        var jump = new AnimationClip("Jump", 0.7f)
            .Position(FigureRig.Rig, CurveInterpolation.Smooth, (0f, Zero), (0.35f, new Vector3(0f, 1.1f, 0f)), (0.7f, Zero))
            .Rotation(FigureRig.LegL, (0f, Zero), (0.35f, ThighForward), (0.7f, Zero))
            .Rotation(FigureRig.LegR, (0f, Zero), (0.35f, new Vector3(-40f, 0f, 0f)), (0.7f, Zero))
            .Rotation(FigureRig.ArmR, (0f, GunLow), (0.7f, GunLow))
            .Rotation(FigureRig.ArmL, (0f, Zero), (0.35f, new Vector3(-150f, 0f, 0f)), (0.7f, Zero));
        // Drops within 0.15 s, holds until 0.85 s and is upright again at 1 s. Leg angles add to
        // the rig's tilt: -85 with 35 leaves that leg 50 degrees forward of straight down.
        var slide = new AnimationClip("Slide", 1f)
            .Position(FigureRig.Rig, (0f, Zero), (0.15f, new Vector3(0f, -0.55f, 0f)), (0.85f, new Vector3(0f, -0.55f, 0f)), (1f, Zero))
            .Rotation(FigureRig.Rig, (0f, Zero), (0.15f, new Vector3(35f, 0f, 0f)), (0.85f, new Vector3(35f, 0f, 0f)), (1f, Zero))
            .Rotation(FigureRig.LegL, (0f, Zero), (0.15f, new Vector3(-85f, 0f, 0f)), (0.85f, new Vector3(-85f, 0f, 0f)), (1f, Zero))
            .Rotation(FigureRig.LegR, (0f, Zero), (0.15f, new Vector3(-60f, 0f, 0f)), (0.85f, new Vector3(-60f, 0f, 0f)), (1f, Zero))
            .Rotation(FigureRig.ArmR, (0f, GunLow), (1f, GunLow));
        // Has no exit transition, so the pose holds until a trigger leads to another state.
        var bomb = Pose("PlantBomb", 0.5f, Kneel, new Vector3(-70f, 0f, 0f), new Vector3(-70f, 0f, 0f), ThighForward, ThighBack);

        var c = new AnimatorController("Player")
            .Bool("Run").Bool("Aim").Bool("Pistol")
            .Trigger("Crouch").Trigger("Jump").Trigger("Slide").Trigger("bomb").Trigger("Walk");
        c.State("Walk", walk);
        c.State("Crouch", crouch);
        c.State("Aim", aim);
        c.State("PistolAim", pistolAim);
        c.State("Lower", lower);
        c.State("Jump", jump);
        c.State("Slide", slide);
        c.State("PlantBomb", bomb);

        c.FromAnyState("Crouch").WhenTrigger("Crouch").Over(0.15f);
        c.FromAnyState("Jump").WhenTrigger("Jump").Over(0.1f);
        c.FromAnyState("Slide").WhenTrigger("Slide").Over(0.1f);
        c.FromAnyState("PlantBomb").WhenTrigger("bomb").Over(0.2f);
        c.FromAnyState("Walk").WhenTrigger("Walk").Over(0.2f);
        // The two Pistol conditions exclude each other, so one aim state at most can match. Jump
        // and Slide are not in the list: if Aim is set during them, aiming waits until they return
        // to Walk.
        foreach (var from in new[] { "Walk", "Crouch", "Lower" })
        {
            c.Transition(from, "Aim").WhenBool("Aim", true).WhenBool("Pistol", false).Over(0.25f);
            c.Transition(from, "PistolAim").WhenBool("Aim", true).WhenBool("Pistol", true).Over(0.25f);
        }
        // Both aim states leave through Lower when Aim goes false, because that clip carries
        // AimCamOff.
        c.Transition("Aim", "Lower").WhenBool("Aim", false).Over(0.2f);
        c.Transition("PistolAim", "Lower").WhenBool("Aim", false).Over(0.2f);
        // Lower ends in the same pose that Crouch holds, so no blend time is needed here.
        c.Transition("Lower", "Crouch").AfterExitTime();
        c.Transition("Jump", "Walk").AfterExitTime().Over(0.1f);
        c.Transition("Slide", "Walk").AfterExitTime().Over(0.1f);
        return c;
    }

    // A move from wherever the figure is into one held pose.
    private static AnimationClip Pose(string name, float seconds, Vector3 rig, Vector3 armR, Vector3 armL, Vector3 legL, Vector3 legR) =>
        new AnimationClip(name, seconds)
            .Position(FigureRig.Rig, CurveInterpolation.Smooth, (seconds, rig))
            .Rotation(FigureRig.Rig, (seconds, Zero))
            .Rotation(FigureRig.ArmR, CurveInterpolation.Smooth, (seconds, armR))
            .Rotation(FigureRig.ArmL, CurveInterpolation.Smooth, (seconds, armL))
            .Rotation(FigureRig.LegL, CurveInterpolation.Smooth, (seconds, legL))
            .Rotation(FigureRig.LegR, CurveInterpolation.Smooth, (seconds, legR));
}
