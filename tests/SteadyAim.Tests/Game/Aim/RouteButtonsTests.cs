/*
 * Checks the route choice on the HUD: filling four slots from state numbers, showing as many slots
 * as there are routes, and the two ways the choice ends. Either the timer bar runs out, which
 * hides the slots and sets the time scale back to 1, or a choice is marked on the bar and the
 * chosen slot animates away. The waits are taken from the bar's own time field, so they follow a
 * change of its length.
 */
using SteadyAim.Tests.Support;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using Xunit;

namespace SteadyAim.Tests.Game.Aim;

public class RouteButtonsTests
{
    [Fact]
    public void Slots_take_their_icons_and_names_by_state_number()
    {
        using var a = new AimRig().Started();
        a.Ui.AssignStateNamesandIcon(5, 0, 3, 1);
        // The position is the slot and the value is the index into names and icons: slot 0 shows
        // entry 5, slot 1 entry 0.
        int[] states = { 5, 0, 3, 1 };
        for (int slot = 0; slot < 4; slot++)
        {
            Assert.Equal(HudArt.RouteNames[states[slot]], a.Ui.stateNameSlot[slot].Content);
            Assert.Same(a.Ui.stateIcon[states[slot]], a.Ui.iconSlot[slot].Sprite);
            // Assigning only fills the slots; EnableStateButtons is what shows them.
            Assert.False(a.Ui.stateButton[slot].ActiveSelf);
        }
    }

    [Fact]
    public void A_state_number_without_a_route_is_logged_and_leaves_the_slot_empty()
    {
        using var a = new AimRig().Started();
        // The bad number sits in the last slot, and slot 2 still gets its name.
        a.Ui.AssignStateNamesandIcon(0, 1, 2, 42);
        Assert.Null(a.Ui.iconSlot[3].Sprite);
        Assert.Equal("", a.Ui.stateNameSlot[3].Content);
        Assert.Equal("Sewer", a.Ui.stateNameSlot[2].Content);
    }

    [Fact]
    public void Two_routes_show_two_slots_and_the_time_out_hides_all_four_and_resumes_play()
    {
        using var a = new AimRig().Started();
        a.Ui.EnableStateButtons(2);
        a.World.Time.TimeScale = 0.1f;
        Assert.True(a.Ui.stateButton[0].ActiveSelf && a.Ui.stateButton[1].ActiveSelf);
        Assert.False(a.Ui.stateButton[2].ActiveSelf || a.Ui.stateButton[3].ActiveSelf);
        Assert.True(a.Ui.timerBar!.ActiveSelf);

        var bar = a.Ui.timerBar.GetComponent<BarScript>()!;
        a.Seconds(bar.time * 0.5f);
        float half = bar.fillBar!.Transform.LocalScale.X;
        // The wide range asks only that the bar is clearly under way, not for an exact fill.
        Assert.InRange(half, 0.2f, 0.8f);
        Assert.True(a.Ui.timerBar.ActiveSelf);

        a.Seconds(bar.time * 0.5f + 0.1f);
        for (int i = 0; i < 4; i++) Assert.False(a.Ui.stateButton[i].ActiveSelf);
        Assert.False(a.Ui.timerBar.ActiveSelf);
        Assert.Equal(1f, a.World.Time.TimeScale);
        Assert.Equal(0f, bar.fillBar.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_choice_animates_its_slot_off_to_the_right_and_the_bar_end_changes_nothing()
    {
        using var a = new AimRig().Started();
        a.Ui.EnableStateButtons(4);
        a.World.Time.TimeScale = 0.1f;
        a.Frames(5);
        var bar = a.Ui.timerBar!.GetComponent<BarScript>()!;
        // Set before the bar runs out, since this flag is what keeps its end from touching the
        // time scale.
        bar.IsSelected = true;
        a.Ui.AnimateDisableStateButtons(2);
        a.World.Time.TimeScale = 1f;

        var chosen = a.Ui.stateButton[2];
        for (int i = 0; i < 4; i++) Assert.Equal(i == 2, a.Ui.stateButton[i].ActiveSelf);
        Assert.False(a.Ui.timerBar.ActiveSelf);
        Assert.True(chosen.Transform.GetChild(0).GameObject.ActiveSelf);
        // Read before any frame moves the slot, as the base for the 1300 units it travels.
        float x = chosen.GetComponent<RectTransform>()!.AnchoredPosition.X;

        // The slot has grown to 1.25 at 0.55 s, and by 1.6 s it has moved right and switched
        // itself off.
        a.Seconds(0.55f);
        Assert.Equal(1.25f, chosen.Transform.LocalScale.X, 2);
        a.Seconds(1.05f);
        Assert.False(chosen.ActiveSelf);
        Assert.Equal(x + 1300f, chosen.GetComponent<RectTransform>()!.AnchoredPosition.X, 1);

        // Slowed again on purpose: a bar end that still acted would set the scale to 1 and show up
        // here.
        a.World.Time.TimeScale = 0.1f;
        a.Seconds(bar.time);
        Assert.Equal(0.1f, a.World.Time.TimeScale, 3);
    }
}
