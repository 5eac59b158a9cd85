/*
 * Checks how UI controls hold their values within range and show them. The cases set values on a
 * slider, scrollbar, image or canvas group, or move a pointer over the slider, then read back the
 * stored value, the change events and the anchors of the fill or handle. Those anchors are
 * fractions of the parent, so they show the value's share of its range directly.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.UI;

public class ControlValueTests
{
    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 4.4f, 4.4f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(2f, 8f, true, 0f, 2f)]
    [InlineData(10f, 0f, false, 5f, 5f)] // reversed bounds still hold the value between them
    public void Slider_value_is_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var slider = UiFactory.Slider(canvas, "s", UiAnchor.Center, Vector2.Zero, new Vector2(400f, 20f), Color.Green);
        // The bounds and rounding are set before the value, because the value is clamped against
        // whatever range applies when it is assigned.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 0.0001f);
    }

    [Fact]
    public void Slider_raises_changes_once_moves_its_fill_and_stays_quiet_when_asked()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var slider = UiFactory.Slider(canvas, "s", UiAnchor.Center, Vector2.Zero, new Vector2(400f, 20f), Color.Green, max: 200f);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 50f;
        slider.Value = 50f;
        // Clamped to 200 before it is reported. The repeated 50 above raises nothing, as the value
        // did not change.
        slider.Value = 500f;
        slider.SetValueWithoutNotify(100f);
        Assert.Equal(new[] { 50f, 200f }, seen);
        // The quiet change still moves the fill: 100 of 200 is half the width.
        Assert.Equal(new Vector2(0.5f, 1f), slider.FillRect!.AnchorMax);

        slider.MaxValue = 50f; // shrinking the range pulls the value in
        Assert.Equal(50f, slider.Value);
        Assert.Equal(50f, seen[^1]);
    }

    [Fact]
    public void Slider_with_a_handle_follows_a_press_and_drag()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        // 600 canvas units wide, centred: 400 pixels from x 440 to 840 at 1280x720.
        var slider = UiFactory.Slider(canvas, "s", UiAnchor.Center, Vector2.Zero, new Vector2(600f, 40f), Color.Green, withHandle: true);
        // 100 pixels from the left end of a 400 pixel track, hence 0.25.
        t.Press(new Vector2(540f, 360f));
        Assert.Equal(0.25f, slider.Value, 0.001f);
        // Ends 100 pixels beyond the right end, so the drag must stop at the maximum.
        t.MoveTo(new Vector2(940f, 360f), steps: 4);
        Assert.Equal(1f, slider.Value, 0.001f);
        t.PointerUp();
        Assert.Equal(new Vector2(1f, 0f), slider.HandleRect!.AnchorMin);
    }

    /// <summary>
    /// NaN has its own case because it compares false with both bounds, so a plain clamp would let
    /// it through. It must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_and_group_alpha_stay_within_0_and_1(float set, float expected)
    {
        var image = new Image { FillAmount = set };
        var group = new CanvasGroup { Alpha = set };
        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(expected, group.Alpha);
    }

    [Fact]
    public void Scrollbar_clamps_and_places_its_handle_by_value_and_size()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas("ui");
        var bar = UiFactory.Scrollbar(canvas, "bar", UiAnchor.Center, Vector2.Zero, new Vector2(400f, 20f), Color.White, handleSize: 0.5f);
        bar.Value = 2f;
        Assert.Equal(1f, bar.Value);
        // The handle covers half the track, so its left edge can travel only the other half: value
        // * (1 - size). Value 1 gives 0.5, with the right edge at 1, and value 0.5 gives 0.25.
        Assert.Equal(new Vector2(0.5f, 0f), bar.HandleRect!.AnchorMin);
        Assert.Equal(new Vector2(1f, 1f), bar.HandleRect.AnchorMax);
        bar.Value = 0.5f;
        Assert.Equal(0.25f, bar.HandleRect.AnchorMin.X, 0.0001f);
    }
}
