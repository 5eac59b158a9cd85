/*
 * Runs tweens in a TestWorld and checks the values they have written after a known stretch of
 * simulated time. Each test starts its tweens, advances the world with Seconds or Frames, then
 * reads the transforms or variables back. Where a value is checked midway the ease is Linear, so
 * the share of time passed equals the share of the way covered. The cases cover the direction of
 * turns, world against local space, changes to a single axis, and tweens that work through a
 * getter and a setter.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Tweening;

public class TransformTweenTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The float passed to Assert.Equal is an absolute difference, not a number of decimals. Angle
    /// checks pass 0.01, in degrees, in place of the tighter default.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Z, actual.Z, tolerance);
    }

    [Fact]
    public void Rotation_takes_the_short_way_through_0()
    {
        using var t = new TestWorld();
        var go = new GameObject("crosshair");
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        go.Transform.TweenLocalRotate(new Vector3(0f, 0f, 135f), 1f).SetEase(Ease.Linear);
        // A frame lasts 1/60 s, so the loop covers the whole tween and checks the path after each
        // frame, not just the end.
        for (int frame = 0; frame < 60; frame++)
        {
            t.Frames(1);
            float z = go.Transform.LocalEulerAngles.Z;
            // From 350 the short way is 145 degrees up through 0; the long way is 215 degrees down
            // through 180. Only 350 to 360 and 0 to 135 may appear, with 0.1 of slack for
            // rounding.
            Assert.True(z >= 349.9f || z <= 135.1f, $"went the long way: {z}");
        }
        Assert.Equal(135f, go.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Rotation_halfway_and_back_again()
    {
        using var t = new TestWorld();
        var go = new GameObject("crosshair");
        go.Transform.EulerAngles = new Vector3(0f, 0f, 350f);
        go.Transform.TweenRotate(new Vector3(0f, 0f, 135f), 1f).SetEase(Ease.Linear);
        t.Seconds(0.5f);
        // Half of the 145 degree turn is 72.5, and 350 + 72.5 = 422.5, which reads back as 62.5.
        Assert.Equal(62.5f, go.Transform.EulerAngles.Z, 0.01f);
        t.Seconds(0.5f);

        go.Transform.TweenRotate(Vector3.Zero, 1f).SetEase(Ease.Linear);
        t.Seconds(0.5f);
        Assert.Equal(67.5f, go.Transform.EulerAngles.Z, 0.01f); // 135 back toward 0, not on toward 360
    }

    [Fact]
    public void Fast_beyond_360_turns_the_whole_way()
    {
        using var t = new TestWorld();
        var go = new GameObject("spinner");
        // As an orientation, 720 degrees equals no turn at all, so the short way would not move.
        // This mode has to run through the angles themselves: a quarter of 720 is 180.
        go.Transform.TweenLocalRotate(new Vector3(0f, 720f, 0f), 1f, RotationMode.FastBeyond360).SetEase(Ease.Linear);
        t.Seconds(0.25f);
        Assert.Equal(180f, go.Transform.LocalEulerAngles.Y, 0.01f);
        t.Frames(9); // 0.4 s: 288 degrees
        Assert.Equal(288f, go.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void World_rotation_under_a_turned_parent()
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        parent.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.TweenRotate(new Vector3(0f, 90f, 0f), 0.5f);
        t.Seconds(0.5f);
        AssertClose(new Vector3(0f, 90f, 0f), child.Transform.EulerAngles, 0.01f);
        // The world yaw of 90 includes the parent's 45, so the tween has to leave a local yaw of
        // 45.
        AssertClose(new Vector3(0f, 45f, 0f), child.Transform.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void Scale_uniform_vector_and_x_only()
    {
        using var t = new TestWorld();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        a.Transform.TweenScale(0.75f, 0.25f);
        b.Transform.TweenScale(new Vector3(1f, 2f, 3f), 0.25f);
        c.Transform.TweenScaleX(0f, 1f).SetEase(Ease.Linear);
        // The tweens of a and b last 0.25 s and are over by now, while c is halfway through its
        // own.
        t.Seconds(0.5f);
        // A tween that wrote back the whole scale it saw at its start would undo this Y of 4. The
        // X tween may only replace X, which gives (0, 4, 1) at the end.
        c.Transform.LocalScale = c.Transform.LocalScale with { Y = 4f }; // other axes stay as others set them
        t.Seconds(0.5f);
        Assert.Equal(new Vector3(0.75f), a.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), b.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 4f, 1f), c.Transform.LocalScale);
    }

    [Fact]
    public void Moves_in_world_and_local_space()
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var world = new GameObject("world");
        // Passing false keeps the local position at zero, so the child starts at the parent's
        // place, (10, 0, 0).
        world.Transform.SetParent(parent.Transform, false);
        var local = new GameObject("local");
        local.Transform.SetParent(parent.Transform, false);
        var alongX = new GameObject("x");
        alongX.Transform.SetParent(parent.Transform, false);
        alongX.Transform.LocalPosition = new Vector3(0f, 5f, 0f);

        world.Transform.TweenMove(new Vector3(1f, 2f, 3f), 0.5f);
        local.Transform.TweenLocalMove(new Vector3(1f, 2f, 3f), 0.5f);
        // SetRelative makes 1300 a distance to add, so X ends at 10 + 1300 = 1310 while Y keeps
        // its 5. OutFlash flickers on the way but evaluates to exactly 1 at the end, so it does
        // not shift the result.
        alongX.Transform.TweenMoveX(1300f, 1f).SetRelative().SetEase(Ease.OutFlash).SetSnapping(false);
        t.Seconds(1f);

        AssertClose(new Vector3(1f, 2f, 3f), world.Transform.Position);
        // The parent stands at X 10, so world X 1 is local 1 - 10 = -9. The local move goes the
        // other way: local 1 ends at world 10 + 1 = 11.
        AssertClose(new Vector3(-9f, 2f, 3f), world.Transform.LocalPosition);
        AssertClose(new Vector3(11f, 2f, 3f), local.Transform.Position);
        AssertClose(new Vector3(1310f, 5f, 0f), alongX.Transform.Position);
    }

    [Fact]
    public void Generic_tweens_of_vectors_colours_and_rotations()
    {
        using var t = new TestWorld();
        var v2 = Vector2.Zero;
        var v3 = Vector3.One;
        var colour = Color.White;
        var rotation = Quaternion.Identity;
        var tweens = t.World.Tweens;
        // The tween reaches the local variable only through these two lambdas, which capture it,
        // so the asserts below see what the setter last wrote.
        tweens.To(() => v2, v => v2 = v, new Vector2(4f, -2f), 1f).SetEase(Ease.Linear);
        tweens.To(() => v3, v => v3 = v, new Vector3(3f), 1f).SetEase(Ease.Linear);
        tweens.To(() => colour, c => colour = c, Color.Clear, 1f).SetEase(Ease.Linear);
        tweens.To(() => rotation, q => rotation = q, Rotations.Euler(0f, 90f, 0f), 1f).SetEase(Ease.Linear);
        t.Seconds(0.5f);
        // Halfway from (0, 0) to (4, -2) is (2, -1), and halfway from 1 to 3 is 2. Color.Clear has
        // zero in red as well as in alpha, so both stand at 0.5.
        Assert.Equal(2f, v2.X, Tolerance);
        Assert.Equal(-1f, v2.Y, Tolerance);
        AssertClose(new Vector3(2f), v3);
        Assert.Equal(0.5f, colour.R, Tolerance);
        Assert.Equal(0.5f, colour.A, Tolerance);
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, rotation), 0.05f);
        t.Seconds(0.5f);
        Assert.Equal(Color.Clear, colour);
        // A quaternion and its negative describe the same rotation, so the end is checked by the
        // angle between the two and not by comparing components.
        Assert.Equal(0f, Rotations.Angle(Rotations.Euler(0f, 90f, 0f), rotation), 0.05f);
    }
}
