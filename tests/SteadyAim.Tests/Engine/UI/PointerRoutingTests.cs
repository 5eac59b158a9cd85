/*
 * Checks how pointer input in a TestWorld reaches components on UI objects. A test builds a
 * canvas, moves the pointer in window pixels with Press, MoveTo, PointerUp or Click, and then
 * compares recorded calls, counters or tints with what is expected. Setup supplies a scene with
 * one clickable square, and tests that need buttons, triggers or a failing handler build their
 * own. Recorder and Dragger keep their calls in order, so a missing, extra or misplaced event
 * fails the comparison. BoundTarget also serves the UiEvent tests.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Window centre in pixels at 1280x720, where elements anchored at Center with no offset lie.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>
    /// One list takes all three events, so a comparison checks their order as well as their number.
    /// It has no drag handlers, which lets a drag started on it go to an object above.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Copied at the press, because the tests read it after the event has passed. It stays null
        /// until a down arrives.
        /// </summary>
        public GameObject? PressedObject;

        public void OnPointerDown(PointerEventData e)
        {
            Calls.Add("down");
            PressedObject = e.PressedObject;
        }

        public void OnPointerUp(PointerEventData e) => Calls.Add("up");
        public void OnPointerClick(PointerEventData e) => Calls.Add("click");
    }

    private sealed class Dragger : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Sum of the deltas in canvas units, not pixels.
        /// </summary>
        public Vector2 Moved;
        public void OnBeginDrag(PointerEventData e) => Calls.Add("begin");
        public void OnDrag(PointerEventData e) => Moved += e.Delta;
        public void OnEndDrag(PointerEventData e) => Calls.Add("end");
    }

    /// <summary>
    /// Builds a 300 unit square at the window centre, which covers pixels 540..740 across and
    /// 260..460 down. The caller owns the returned world and must dispose it.
    /// </summary>
    private static (TestWorld T, Image Target, Recorder Recorder) Setup()
    {
        var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var target = UiFactory.Image(canvas, "target", UiAnchor.Center, Vector2.Zero, new Vector2(300f, 300f));
        return (t, target, target.GameObject.AddComponent<Recorder>());
    }

    [Fact]
    public void Press_and_release_on_an_element_raise_down_up_and_click()
    {
        var (t, target, recorder) = Setup();
        using var _ = t;
        t.Press(Centre);
        Assert.Equal(new[] { "down" }, recorder.Calls);
        Assert.Same(target.GameObject, recorder.PressedObject);
        Assert.True(t.World.Ui.IsPointerOverUi);

        t.PointerUp();
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Calls);
    }

    [Fact]
    public void Release_elsewhere_raises_up_but_no_click()
    {
        var (t, _, recorder) = Setup();
        using var __ = t;
        t.Press(Centre);
        // (10, 10) is far outside the square. The up still goes to the object that took the press,
        // but a click needs the release to be over it too.
        t.MoveTo(new Vector2(10f, 10f));
        Assert.False(t.World.Ui.IsPointerOverUi);
        t.PointerUp();
        Assert.Equal(new[] { "down", "up" }, recorder.Calls);
    }

    [Fact]
    public void Events_bubble_from_a_label_to_the_handler_above_it()
    {
        var (t, target, recorder) = Setup();
        using var _ = t;
        // The icon covers the press point and has no handler, so the events climb to its parent.
        // PressedObject is then the object that handled the press, while HoveredObject remains the
        // icon that was actually hit.
        var icon = UiFactory.Image(target, "icon", UiAnchor.Center, Vector2.Zero, new Vector2(100f, 100f));
        t.Click(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Calls);
        Assert.Same(target.GameObject, recorder.PressedObject);
        Assert.Same(icon.GameObject, t.World.Ui.HoveredObject);
    }

    [Fact]
    public void Press_outside_every_element_reaches_no_handler()
    {
        var (t, _, recorder) = Setup();
        using var __ = t;
        // The canvas spans the window but is no hit by itself, so an empty spot counts as not
        // being over the UI.
        t.Click(new Vector2(10f, 10f));
        Assert.Empty(recorder.Calls);
        Assert.False(t.World.Ui.IsPointerOverUi);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_ends_the_press_of_the_child_without_a_click()
    {
        var (t, target, recorder) = Setup();
        using var _ = t;
        // The square's parent is the canvas, so the drag handler sits above the object that takes
        // the press.
        var list = target.GameObject.Transform.Parent!.GameObject.AddComponent<Dragger>();
        t.Press(Centre);
        t.MoveTo(Centre + new Vector2(60f, 0f), steps: 3);
        // The up arrives while the pointer is still held: once the drag begins, the child's press
        // is closed so that it cannot turn into a click.
        Assert.Equal(new[] { "down", "up" }, recorder.Calls);
        Assert.Equal(new[] { "begin" }, list.Calls);
        Assert.Equal(90f, list.Moved.X, 0.1f); // 60 pixels are 90 canvas units at 1280x720

        // The real release only ends the drag. The child already had its up and must not get a
        // second one.
        t.PointerUp();
        Assert.Equal(new[] { "down", "up" }, recorder.Calls);
        Assert.Equal(new[] { "begin", "end" }, list.Calls);
    }

    [Fact]
    public void Button_clicks_only_while_interactable_and_its_groups_allow_it()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var parts = UiFactory.Button(canvas, "ok", "OK", UiAnchor.Center, Vector2.Zero, new Vector2(300f, 120f));
        int clicks = 0;
        parts.Button.OnClick.AddListener(() => clicks++);

        t.Click(Centre);
        Assert.Equal(1, clicks);

        // The count must stay at 1 from here on, since the two later clicks are each blocked for a
        // different reason.
        parts.Button.Interactable = false;
        t.Click(Centre);
        Assert.Equal(1, clicks);

        // Switched back on so that only the group can block the next click. The group sits on the
        // canvas, so it reaches the button through its ancestor.
        parts.Button.Interactable = true;
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        t.Click(Centre);
        Assert.Equal(1, clicks);
        Assert.Same(parts.GameObject, t.World.Ui.HoveredObject); // still blocks the pointer
    }

    [Fact]
    public void Button_tints_its_graphic_while_pressed_and_back_after()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var parts = UiFactory.Button(canvas, "ok", "OK", UiAnchor.Center, Vector2.Zero, new Vector2(300f, 120f), Color.Red);
        t.Press(Centre);
        // Leaves time for the tint to settle before it is compared; the same wait follows the
        // release.
        t.Seconds(0.2f);
        Assert.Equal(parts.Button.PressedColor, parts.Background.Tint);
        Assert.Equal(Color.Red, parts.Background.Color); // the colour itself stays for code to set
        t.PointerUp();
        t.Seconds(0.2f);
        Assert.Equal(parts.Button.NormalColor, parts.Background.Tint);
    }

    [Fact]
    public void Pointer_trigger_forwards_down_and_up_to_bound_methods()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        // A fully transparent panel still catches the pointer, so it can serve as an invisible
        // touch area.
        var area = UiFactory.Panel(canvas, "control", Color.Clear);
        var player = canvas.GameObject.AddComponent<BoundTarget>();
        var trigger = area.GameObject.AddComponent<PointerTrigger>();
        // Listeners are bound by method name, and nameof makes a rename of the method show up at
        // compile time.
        trigger.OnDown.AddPersistentListener(player, nameof(BoundTarget.PointerDown));
        trigger.OnUp.AddPersistentListener(player, nameof(BoundTarget.PointerUp));

        t.Press(new Vector2(100f, 600f));
        Assert.Equal(new[] { "down" }, player.Calls);
        t.PointerUp();
        Assert.Equal(new[] { "down", "up" }, player.Calls);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        using var t = new TestWorld();
        // Makes the world log the exception from the handler instead of letting it end the test.
        t.World.RethrowExceptions = false;
        var canvas = UiFactory.Canvas("ui");
        var target = UiFactory.Image(canvas, "target", UiAnchor.Center, Vector2.Zero, new Vector2(300f, 300f));
        // Added before the recorder on the same object, so the failure comes from a neighbour that
        // shares the press. The recorder must still get its down, and the up and click after it.
        target.GameObject.AddComponent<Thrower>();
        var recorder = target.GameObject.AddComponent<Recorder>();
        t.Click(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Calls);
        Assert.True(t.World.Log.ErrorCount > 0);
    }

    private sealed class Thrower : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("boom");
    }
}

/// <summary>
/// Target for listeners bound by name, with one method for each kind of argument tested. The
/// UiEvent tests pass these names as plain strings, so renaming a method or changing its signature
/// breaks them at run time, not at compile time. Each entry starts with its own word, which shows
/// which method ran and with what value.
/// </summary>
public sealed class BoundTarget : Component
{
    public readonly List<string> Calls = new();
    public void PointerDown() => Calls.Add("down");
    public void PointerUp() => Calls.Add("up");
    public void Toggle(int state) => Calls.Add($"int {state}");
    public void Scale(float f) => Calls.Add($"float {f}");
    public void Say(string s) => Calls.Add($"string {s}");
    public void Flag(bool b) => Calls.Add($"bool {b}");
    public void Value(float v) => Calls.Add($"value {v}");
    public void Picked(GameObject go) => Calls.Add($"picked {go.Name}");
    /// <summary>
    /// Has a result, so binding it must be refused. It records nothing.
    /// </summary>
    public int Returns() => 1;
}
