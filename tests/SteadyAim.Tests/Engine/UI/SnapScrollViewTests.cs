/*
 * Drives a carousel of five buttons by dragging, tapping and code, and checks which item becomes
 * selected and where it comes to rest. Setup builds the view and collects two separate records:
 * picks from the selection event and clicks from the buttons. The selected index changes at once
 * while the items are still sliding, so tests on positions first wait for IsMoving to end and then
 * update the layout. Items are 200 pixels apart, which turns drag lengths into item counts.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.UI;

public class SnapScrollViewTests
{
    /// <summary>
    /// Window centre in pixels: the place where drags start and where the selected item comes to
    /// rest.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    // Five items 300 canvas units (200 pixels at 1280x720) apart, each with a button.
    private static (TestWorld T, SnapScrollView View, List<GameObject> Picks, List<int> Clicks) Setup()
    {
        var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var view = UiFactory.ScrollView(canvas, "carousel", UiAnchor.Center, Vector2.Zero, new Vector2(1200f, 300f), 300f);
        var clicks = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // A copy for each pass. The listener would otherwise share the loop variable and
            // record 5 for every button.
            int n = i;
            UiFactory.Button(view.Content!, $"item{i}", $"{i}", UiAnchor.Center, Vector2.Zero, new Vector2(250f, 250f))
                .Button.OnClick.AddListener(() => clicks.Add(n));
        }
        var picks = new List<GameObject>();
        view.OnItemSelected.AddListener(picks.Add);
        // Runs one frame so that the view has been updated before a test presses it.
        t.Frames(1);
        return (t, view, picks, clicks);
    }

    /// <summary>
    /// Reads the bounds from the last layout, so call UpdateLayout after the view has moved.
    /// </summary>
    private static float ItemCentreX(SnapScrollView view, int index) =>
        view.Content!.Transform.GetChild(index).GameObject.GetComponent<RectTransform>()!.PixelBounds.Center.X;

    [Fact]
    public void Drag_release_snaps_to_the_nearest_item_and_raises_its_selection()
    {
        var (t, view, picks, clicks) = Setup();
        using var _ = t;
        t.Press(Centre);
        t.MoveTo(Centre - new Vector2(330f, 0f), steps: 6); // 1.65 items to the left
        t.PointerUp();

        // Item 2 is nearest to 1.65. It is selected on release, before the slide has finished.
        Assert.Equal(2, view.SelectedIndex);
        Assert.Equal(new[] { "item2" }, picks.Select(p => p.Name));
        Assert.Empty(clicks); // the drag took the press from the button under it

        Assert.True(t.Until(() => !view.IsMoving, 120));
        t.World.Ui.UpdateLayout();
        Assert.Equal(640f, ItemCentreX(view, 2), 0.5f);
    }

    [Fact]
    public void Short_drag_returns_to_the_same_item_without_a_selection_event()
    {
        var (t, view, picks, _) = Setup();
        using var __ = t;
        t.Press(Centre);
        // 60 pixels are 0.3 of an item, so the first item stays nearest. The index does not change
        // and no event is raised.
        t.MoveTo(Centre + new Vector2(60f, 0f), steps: 3);
        t.PointerUp();
        Assert.True(t.Until(() => !view.IsMoving, 120));
        Assert.Equal(0, view.SelectedIndex);
        Assert.Empty(picks);
    }

    [Fact]
    public void Dragging_past_the_ends_snaps_back_to_the_first_or_last_item()
    {
        var (t, view, _, _) = Setup();
        using var __ = t;
        t.Press(Centre);
        // Pulls three items' width beyond the first one, where there is nothing to select.
        t.MoveTo(Centre + new Vector2(600f, 0f), steps: 6);
        t.PointerUp();
        Assert.Equal(0, view.SelectedIndex);

        t.Press(Centre);
        // 1500 pixels are 7.5 items, so the result is limited to the last index, 4. No wait
        // precedes this drag, so it may begin while the view is still sliding back.
        t.MoveTo(Centre - new Vector2(1500f, 0f), steps: 10);
        t.PointerUp();
        Assert.Equal(4, view.SelectedIndex);
    }

    [Fact]
    public void Scroll_to_index_selects_by_code_and_clamps_bad_indexes()
    {
        var (t, view, picks, _) = Setup();
        using var _ = t;
        view.ScrollToIndex(3);
        Assert.Equal(3, view.SelectedIndex);
        // Single also fails on a second event, so the selection must be reported exactly once.
        Assert.Same(view.SelectedItem, picks.Single());
        Assert.True(t.Until(() => !view.IsMoving, 120));
        t.World.Ui.UpdateLayout();
        Assert.Equal(640f, ItemCentreX(view, 3), 0.5f);

        view.ScrollToIndex(3); // already there: nothing new to report
        Assert.Single(picks);

        // Index 9 is brought down to 4 and logged. With instant the view is at rest straight away,
        // without a frame in between.
        view.ScrollToIndex(9, instant: true);
        Assert.Equal(4, view.SelectedIndex);
        Assert.True(t.World.Log.Contains("out of range"));
        Assert.False(view.IsMoving);
    }

    [Fact]
    public void A_tap_on_an_item_still_clicks_its_button()
    {
        var (t, _, picks, clicks) = Setup();
        using var __ = t;
        // A press without movement is no drag, so the button keeps it. Item 0 is at the centre and
        // already selected, hence a click but no selection event.
        t.Click(Centre);
        Assert.Equal(new[] { 0 }, clicks);
        Assert.Empty(picks);
    }
}
