/*
 * Asks the UI directly which object lies under a pixel, without sending pointer events. Each test
 * builds overlapping boxes, calls UpdateLayout so that their places are known, and then compares
 * the result of Raycast with the object expected on top, or with null. Sizes and offsets of
 * elements are in canvas units while the points tested are in pixels, so 300 units correspond to
 * 200 pixels here.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.UI;

public class RaycastTests
{
    // At 1280x720 one canvas unit is 2/3 of a pixel; the window centre is canvas (960, 540).
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>
    /// Square centred on its parent's centre plus the offset, all in canvas units. The default 200
    /// units are about 133 pixels.
    /// </summary>
    private static Image Box(Component parent, string name, Vector2 position, float size = 200f) =>
        UiFactory.Image(parent, name, UiAnchor.Center, position, new Vector2(size, size));

    [Fact]
    public void Later_siblings_and_children_lie_on_top_of_earlier_ones()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var back = Box(canvas, "back", Vector2.Zero, 600f);
        var child = Box(back, "child", Vector2.Zero);
        var front = Box(canvas, "front", new Vector2(300f, 0f));
        t.World.Ui.UpdateLayout();

        // Across, back covers pixels 440..840, child about 573..707 and front about 773..907. The
        // centre lies in back and child, so the child wins; x 840 is the middle of front; x 490 is
        // in back alone.
        Assert.Same(child.GameObject, t.World.Ui.Raycast(Centre));
        Assert.Same(front.GameObject, t.World.Ui.Raycast(Centre + new Vector2(200f, 0f)));
        Assert.Same(back.GameObject, t.World.Ui.Raycast(Centre + new Vector2(-150f, 0f)));
        Assert.Null(t.World.Ui.Raycast(new Vector2(5f, 5f)));
    }

    [Fact]
    public void Higher_sorting_order_wins_whatever_the_creation_order()
    {
        using var t = new TestWorld();
        // The canvas with the higher order is made first, so going by creation order alone would
        // give the wrong winner.
        var top = UiFactory.Canvas("top", sortingOrder: 10);
        var bottom = UiFactory.Canvas("bottom", sortingOrder: 0);
        var onTop = Box(top, "a", Vector2.Zero);
        Box(bottom, "b", Vector2.Zero);
        t.World.Ui.UpdateLayout();
        Assert.Same(onTop.GameObject, t.World.Ui.Raycast(Centre));

        // Raising the order takes effect at the next raycast, with no new layout in between.
        bottom.SortingOrder = 20;
        Assert.Equal("b", t.World.Ui.Raycast(Centre)?.Name);
    }

    [Fact]
    public void Hits_skip_non_targets_inactive_objects_disabled_graphics_and_non_blocking_groups()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        // The only box that should be hit. What follows is made later and would lie above it, but
        // each has one reason to be passed over.
        var under = Box(canvas, "under", Vector2.Zero, 400f);
        var label = UiFactory.Text(canvas, "label", "hello", 40f, Color.White);
        var passive = Box(canvas, "passive", Vector2.Zero);
        passive.RaycastTarget = false;
        var hidden = Box(canvas, "hidden", Vector2.Zero);
        hidden.GameObject.SetActive(false);
        var disabled = Box(canvas, "disabled", Vector2.Zero);
        disabled.Enabled = false;
        var groupRoot = UiFactory.Element(canvas, "group", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var group = groupRoot.GameObject.AddComponent<CanvasGroup>();
        // The group lets the pointer through for its whole subtree, so inGroup is skipped although
        // it is itself a raycast target.
        group.BlocksRaycasts = false;
        var inGroup = Box(groupRoot, "inGroup", Vector2.Zero);
        t.World.Ui.UpdateLayout();

        Assert.False(label.RaycastTarget); // texts let the pointer through unless asked
        Assert.Same(under.GameObject, t.World.Ui.Raycast(Centre));

        // With the group blocking again, inGroup is the topmost box, which shows that the group
        // alone had hidden it.
        group.BlocksRaycasts = true;
        Assert.Same(inGroup.GameObject, t.World.Ui.Raycast(Centre));
        group.Enabled = false; // a disabled group no longer blocks anything
        Assert.Same(inGroup.GameObject, t.World.Ui.Raycast(Centre));
    }

    [Fact]
    public void Rect_mask_hides_children_outside_it_from_the_pointer()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var viewport = UiFactory.Element(canvas, "viewport", UiAnchor.Center, Vector2.Zero, new Vector2(200f, 200f));
        viewport.GameObject.AddComponent<RectMask>();
        // Much wider than the mask: its half width is about 267 pixels against 67 for the
        // viewport. The point 150 pixels to the right is therefore inside the box but cut off by
        // the mask. The viewport has no graphic of its own, so the result there is null.
        var wide = Box(viewport, "wide", Vector2.Zero, 800f);
        t.World.Ui.UpdateLayout();

        Assert.Same(wide.GameObject, t.World.Ui.Raycast(Centre));
        Assert.Null(t.World.Ui.Raycast(Centre + new Vector2(150f, 0f)));
    }

    [Fact]
    public void Rotated_element_is_hit_inside_its_turned_shape_only()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var bar = UiFactory.Image(canvas, "bar", UiAnchor.Center, Vector2.Zero, new Vector2(600f, 60f));
        // Unturned, the bar is 400 by 40 pixels. After the quarter turn it reaches 200 pixels up
        // and down but only 20 to each side, so the two points below swap their results.
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        t.World.Ui.UpdateLayout();

        Assert.NotNull(t.World.Ui.Raycast(Centre + new Vector2(0f, 150f)));
        Assert.Null(t.World.Ui.Raycast(Centre + new Vector2(150f, 0f)));
    }
}
