/*
 * Checks the data side of animation without a world or an animator: how AnimationCurve.Evaluate
 * turns sorted keys into a value, and how the chained calls on AnimationClip build curves, events
 * and a length.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// The sorted keys have X = 0, 10 and 4 at times 0, 1 and 2. Times outside that range hold the
    /// nearest end key. Linear at 1.5 is halfway from 10 to 4, so 7. Smooth eases with t * t * (3 -
    /// 2t): at 0.25 that is 0.15625, giving 1.5625. Step keeps the earlier key until the next one
    /// is reached.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(CurveInterpolation.Linear, 1f, 10f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 7f)]
    [InlineData(CurveInterpolation.Linear, 9f, 4f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 5f)]
    [InlineData(CurveInterpolation.Smooth, 0.75f, 8.4375f)]
    [InlineData(CurveInterpolation.Smooth, 1.5f, 7f)]
    [InlineData(CurveInterpolation.Step, 0.99f, 0f)]
    [InlineData(CurveInterpolation.Step, 1.5f, 10f)]
    public void Values_between_keys_follow_the_interpolation(CurveInterpolation interpolation, float time, float expected)
    {
        // Keys given out of order on purpose: the curve sorts them.
        var curve = new AnimationCurve("", CurveProperty.LocalPosition, interpolation,
        [
            new Keyframe(2f, new Vector3(4f, 0f, 0f)),
            new Keyframe(0f, Vector3.Zero),
            new Keyframe(1f, new Vector3(10f, -10f, 0f)),
        ]);
        var value = curve.Evaluate(time);
        Assert.Equal(expected, value.X, 4);
    }

    [Fact]
    public void Active_curves_always_step_and_clip_length_comes_from_keys_or_is_given()
    {
        var clip = new AnimationClip("blink")
            .Active("Light", (0f, true), (0.5f, false))
            .Event(0.8f, "Done");
        Assert.Equal(CurveInterpolation.Step, clip.Curves[0].Interpolation);
        // The event at 0.8 lies after the last key at 0.5, so it sets the length.
        Assert.Equal(0.8f, clip.Length);
        // On and off are stored as the vectors one and zero, and a key takes effect exactly at its
        // own time.
        Assert.Equal(Vector3.One, clip.Curves[0].Evaluate(0.49f));
        Assert.Equal(Vector3.Zero, clip.Curves[0].Evaluate(0.5f));
        Assert.Equal(2f, new AnimationClip("long", 2f).Position("", (0f, Vector3.Zero)).Length);
    }

    [Fact]
    public void Events_are_kept_in_time_order()
    {
        var clip = new AnimationClip("c", 1f).Event(0.9f, "B").Event(0.1f, "A").Event(0.5f, "M", 3);
        Assert.Equal(new[] { "A", "M", "B" }, clip.Events.Select(e => e.FunctionName));
        Assert.Equal(AnimationEventArgument.Int, clip.Events[1].Argument);
        Assert.Equal(3, clip.Events[1].IntArgument);
    }
}
