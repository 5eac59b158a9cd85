/*
 * Checks where UpdateLayout places elements for given anchors, offsets, pivots, window sizes and
 * transforms. A test sets up the window and the elements, runs the layout and then reads the
 * results, as bounds do not have to be current before that. Canvas bounds are in canvas units with
 * y growing upwards from the bottom left, while pixel bounds grow downwards from the top left of
 * the window. The expected numbers are worked out by hand from the 1920x1080 reference frame.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Compares the four parts separately within a tolerance, because scaling and rotation leave
    /// small rounding errors.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Width, actual.Width, tolerance);
        Assert.Equal(expected.Height, actual.Height, tolerance);
    }

    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080. For 1024x768 that is 0.533, not
    /// 0.711, so the canvas is 1920 wide and 768 / 0.533 = 1440 high.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920f, 1080f)] // the reference aspect: the frame fills the window
    [InlineData(1024, 768, 1920f, 1440f)] // narrower: height grows
    [InlineData(2560, 1080, 2560f, 1080f)] // wider: width grows
    public void Canvas_keeps_the_reference_frame_and_grows_the_longer_side(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var t = new TestWorld();
        t.World.Input.SetScreenSize(width, height);
        var canvas = UiFactory.Canvas("ui");
        t.World.Ui.UpdateLayout();

        Assert.Equal(canvasWidth, t.World.Ui.CanvasSize.X, 0.01f);
        Assert.Equal(canvasHeight, t.World.Ui.CanvasSize.Y, 0.01f);
        AssertRect(new Rect(0f, 0f, width, height), canvas.RectTransform.PixelBounds);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Point_anchors_stay_on_their_corner_and_centre_at_any_window_size(int width, int height)
    {
        using var t = new TestWorld();
        t.World.Input.SetScreenSize(width, height);
        var canvas = UiFactory.Canvas("ui");
        // The pivot sits in the same corner as the anchor, so the offset of -20 is the gap to the
        // edges. The left side is then 20 + 200 = 220 units in from the right.
        var topRight = UiFactory.Element(canvas, "tr", UiAnchor.TopRight, new Vector2(-20f, -20f), new Vector2(200f, 100f));
        var centre = UiFactory.Element(canvas, "c", UiAnchor.Center, new Vector2(100f, 0f), new Vector2(300f, 300f));
        t.World.Ui.UpdateLayout();

        var size = t.World.Ui.CanvasSize;
        float scale = t.World.Ui.Scale;
        AssertRect(new Rect(size.X - 220f, size.Y - 120f, 200f, 100f), topRight.CanvasBounds);
        // The same box in pixels. Y is flipped, so its top is 20 scaled units below the top of the
        // window.
        AssertRect(new Rect(width - 220f * scale, 20f * scale, 200f * scale, 100f * scale), topRight.PixelBounds, 0.05f);
        // The centre is moved 100 units right and half the size is 150, which gives 100 - 150 =
        // -50 from the middle.
        AssertRect(new Rect(size.X / 2f - 50f, size.Y / 2f - 150f, 300f, 300f), centre.CanvasBounds);
        AssertRect(new Rect(-150f, -150f, 300f, 300f), centre.Rect); // own space: origin at the pivot
    }

    [Fact]
    public void Stretched_child_follows_its_parent_with_pivot_offset_and_inset()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var panel = UiFactory.Element(canvas, "panel", UiAnchor.Center, Vector2.Zero, new Vector2(800f, 600f));
        // Anchored to the full width and lower half of its parent. The size given is added to the
        // anchored area, so -20 makes 800 units into 780, inset by 10 on each side, and the y
        // offset lifts it from 240 to 250.
        var lowerHalf = UiFactory.Element(canvas, "x", Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(0f, 10f), new Vector2(-20f, 0f));
        // Created under the canvas and then moved. The false keeps its own anchors and offsets, so
        // they now apply to the panel.
        lowerHalf.Transform.SetParent(panel.Transform, false);
        var leftPivot = UiFactory.Element(panel, "lp", UiAnchor.Left, new Vector2(30f, 0f), new Vector2(100f, 50f));
        t.World.Ui.UpdateLayout();

        // Panel spans x 560..1360, y 240..840 in canvas units.
        AssertRect(new Rect(570f, 250f, 780f, 300f), lowerHalf.CanvasBounds);
        // Left edge at 560 + 30; vertically centred on 540, so it starts at 540 - 25.
        AssertRect(new Rect(590f, 515f, 100f, 50f), leftPivot.CanvasBounds);
    }

    [Fact]
    public void Transform_scale_and_z_rotation_turn_the_element_about_its_pivot()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var parent = UiFactory.Element(canvas, "p", UiAnchor.Center, Vector2.Zero, new Vector2(200f, 100f));
        var child = UiFactory.Element(parent, "c", UiAnchor.Right, Vector2.Zero, new Vector2(20f, 20f));
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        t.World.Ui.UpdateLayout();

        // A quarter turn about (960, 540) swaps 200x100 into 100x200.
        AssertRect(new Rect(910f, 440f, 100f, 200f), parent.CanvasBounds);
        // The right edge turns anticlockwise to the top; the child's pivot sits on it.
        AssertRect(new Rect(950f, 620f, 20f, 20f), child.CanvasBounds);

        // The rotation is cleared first so that the next numbers show the scale alone.
        parent.Transform.LocalEulerAngles = Vector3.Zero;
        parent.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        t.World.Ui.UpdateLayout();
        AssertRect(new Rect(760f, 515f, 400f, 50f), parent.CanvasBounds);
        // The child inherits the scale: 20x20 becomes 40x10, and its right edge stays on the
        // parent's right edge at 1160.
        AssertRect(new Rect(1120f, 535f, 40f, 10f), child.CanvasBounds);
    }

    [Fact]
    public void Native_size_takes_the_sprite_pixels_one_unit_each()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        // Starts stretched over the canvas, with a sprite that uses 48x24 of a 64x32 texture. The
        // result must follow the sprite's part, not the texture or the stretched area.
        var image = UiFactory.Image(canvas, "icon", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero,
            new Sprite("s", new Texture("t", 64, 32), new Rect(0f, 0f, 48f, 24f)));
        image.SetNativeSize();
        t.World.Ui.UpdateLayout();
        Assert.Equal(new Vector2(48f, 24f), image.RectTransform.Size);
    }
}
