/*
 * Tests where an arrow for a target is put on the screen, first through the pure placement
 * function and then through the indicator component that gathers marks from a world. Place fixes
 * the camera at the origin with a 60 degree view, so most cases only vary the target. Expected
 * positions are in pixels with Y growing downward, and arrows sit a margin inside the edge. Later
 * tests compare the result with a real camera's projection and try degenerate sizes.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Highlights;

public class OffScreenPlacementTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);
    private const float Margin = 40f;

    /// <summary>
    /// With no yaw the camera looks along +Z, so x is right, y is up and a negative z is behind it.
    /// </summary>
    private static IndicatorPlacement Place(Vector3 target, float yaw = 0f) =>
        OffScreenPlacement.Place(Vector3.Zero, Rotations.Euler(0f, yaw, 0f), 60f, Screen, target, Margin);

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, 1f, 10f)]
    [InlineData(-5f, -2f, 20f)]
    public void Targets_in_view_get_no_arrow(float x, float y, float z)
    {
        var placement = Place(new Vector3(x, y, z));
        Assert.False(placement.IsOffScreen);
        Assert.Equal(ScreenEdge.None, placement.Edge);
    }

    [Theory]
    [InlineData(50f, 0f, 10f, ScreenEdge.Right, 0f)]
    [InlineData(-50f, 0f, 10f, ScreenEdge.Left, 180f)]
    [InlineData(0f, 50f, 10f, ScreenEdge.Top, 270f)]
    [InlineData(0f, -50f, 10f, ScreenEdge.Bottom, 90f)]
    [InlineData(3f, 0f, -10f, ScreenEdge.Right, 0f)]      // behind, a little to the right
    [InlineData(-3f, 0.5f, -10f, ScreenEdge.Left, null)]  // behind, a little to the left
    [InlineData(0f, 0f, -10f, ScreenEdge.Bottom, 90f)]    // straight behind
    public void Targets_out_of_view_get_an_arrow_on_the_edge_toward_them(float x, float y, float z, ScreenEdge edge, float? angle)
    {
        var placement = Place(new Vector3(x, y, z));

        Assert.True(placement.IsOffScreen);
        Assert.Equal(edge, placement.Edge);
        // Skipped when the row gives null; the edge and position are still checked.
        if (angle is float expected) Assert.Equal(expected, placement.AngleDegrees, 0.5f);
        var p = placement.Position;
        switch (edge)
        {
            case ScreenEdge.Right: Assert.Equal(Screen.X - Margin, p.X, 0.01f); break;
            case ScreenEdge.Left: Assert.Equal(Margin, p.X, 0.01f); break;
            case ScreenEdge.Top: Assert.Equal(Margin, p.Y, 0.01f); break;
            case ScreenEdge.Bottom: Assert.Equal(Screen.Y - Margin, p.Y, 0.01f); break;
        }
        // The case above fixes one coordinate only. These two keep the other inside the margins as
        // well.
        Assert.InRange(p.X, Margin - 0.01f, Screen.X - Margin + 0.01f);
        Assert.InRange(p.Y, Margin - 0.01f, Screen.Y - Margin + 0.01f);
    }

    [Fact]
    public void The_camera_turn_is_taken_into_account()
    {
        // Ahead of the world but, with the camera turned right, off to the left.
        Assert.Equal(ScreenEdge.Left, Place(new Vector3(0f, 0f, 10f), yaw: 90f).Edge);
        // A yaw of 90 turns the view to +X, so this target is straight ahead.
        Assert.False(Place(new Vector3(10f, 0f, 0f), yaw: 90f).IsOffScreen);
    }

    [Fact]
    public void In_view_positions_match_the_cameras_projection()
    {
        using var t = new TestWorld();
        var camera = new GameObject("Cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c => c.FieldOfView = 40f);
        camera.Transform.Position = new Vector3(1f, 2f, -3f);
        camera.Transform.EulerAngles = new Vector3(10f, 20f, 0f);
        // Given in the camera's own space, 12 units in front, so it stays in view however the
        // camera is moved and turned.
        var target = camera.Transform.TransformPoint(new Vector3(1.5f, -0.5f, 12f));

        var placement = OffScreenPlacement.Place(camera, new Vector2(t.World.Input.ScreenWidth, t.World.Input.ScreenHeight), target, Margin);
        var projected = camera.WorldToScreenPoint(target);

        Assert.False(placement.IsOffScreen);
        Assert.Equal(projected.X, placement.Position.X, 0.05f);
        Assert.Equal(projected.Y, placement.Position.Y, 0.05f);
    }

    [Fact]
    public void Indicator_marks_enabled_targets_only_and_needs_a_main_camera()
    {
        using var t = new TestWorld();
        var indicator = new GameObject("ArrowPool").AddComponent<OffScreenIndicator>();
        var marks = new List<IndicatorMark>();
        var enemy = new GameObject("Enemy").AddComponent<OffScreenTarget>(o => o.Color = Color.Blue);
        enemy.Transform.Position = new Vector3(-40f, 0f, 5f);
        indicator.CollectMarks(marks);
        Assert.Empty(marks); // no camera yet

        new GameObject("Cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var inView = new GameObject("Civilian").AddComponent<OffScreenTarget>();
        inView.Transform.Position = new Vector3(0f, 0f, 10f);
        // Stands out of view on the right and would get an arrow if enabled, so the single mark
        // below proves it is skipped.
        var switchedOff = new GameObject("Dead").AddComponent<OffScreenTarget>(o => o.Enabled = false);
        switchedOff.Transform.Position = new Vector3(40f, 0f, 5f);

        indicator.CollectMarks(marks);
        var mark = Assert.Single(marks);
        Assert.Equal((ScreenEdge.Left, Color.Blue), (mark.Placement.Edge, mark.Color));

        indicator.ShowOnScreenMarkers = true;
        indicator.CollectMarks(marks);
        // The same list is passed again, and 2 instead of 3 shows it is emptied first. The marks
        // are the enemy's arrow and the civilian's on-screen marker.
        Assert.Equal(2, marks.Count);
    }

    [Fact]
    public void Degenerate_screens_and_margins_stay_safe()
    {
        // A screen without size has no edge to point at, so even a target far to the side counts
        // as not off screen.
        Assert.False(OffScreenPlacement.Place(Vector3.Zero, Quaternion.Identity, 60f, Vector2.Zero, new Vector3(50f, 0f, 1f), Margin).IsOffScreen);
        var hugeMargin = OffScreenPlacement.Place(Vector3.Zero, Quaternion.Identity, 60f, Screen, new Vector3(50f, 0f, 1f), 5000f);
        // A margin of 5000 is wider than half the screen, so the arrow falls back to the centre,
        // (640, 360).
        Assert.Equal(Screen / 2f, hugeMargin.Position);
    }
}
