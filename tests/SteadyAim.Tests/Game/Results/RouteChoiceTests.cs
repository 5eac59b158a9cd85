/*
 * Checks what choosing a route does to the checkpoints, the time scale, the heartbeat and the
 * rewarded ad. Most tests build a RouteChoiceRig, open the choice, call SelectedCheckPoint with a
 * slot and read the result from the rig. A slot without an ad mark takes effect at once, while a
 * marked one waits for its ad. The timer does not end a choice by itself here: a test calls
 * TimeOut where the countdown would run out. The last test leaves the rig aside and checks how the
 * buttons are wired to the slots.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Results;

public class RouteChoiceTests
{
    [Fact]
    public void An_open_choice_runs_at_a_tenth_of_the_speed()
    {
        using var r = new RouteChoiceRig();
        // Set to full speed first, so that the tenth can only come from opening the choice.
        r.World.Time.TimeScale = 1f;
        r.Open();
        Assert.Equal(0.1f, r.TimeScale);
        r.Session.Seconds(1f);
        Assert.Equal(0.1f, r.TimeScale);
    }

    // The walk on takes the route from the last switched-off checkpoint to the one after it.
    [Theory]
    [InlineData(4, 1, new[] { 4 })]
    [InlineData(4, 2, new[] { 4, 5 })]
    [InlineData(2, 3, new[] { 2, 3, 4 })]
    public void An_unmarked_slot_switches_off_the_checkpoints_it_skips_and_closes_the_choice(int start, int slot, int[] off)
    {
        // With no mark active the slot needs no ad. From checkpoint 4, slot 2 switches off 4 and 5
        // and makes 5 the active one (4 + 2 - 1), so the walk goes on to 6.
        using var r = new RouteChoiceRig(start, lastSlotMarked: false);
        r.Open();
        r.Level.SelectedCheckPoint(slot);
        Assert.Equal(off, r.Off());
        Assert.Equal(start + slot - 1, r.Level.ActiveCheckPoint);
        Assert.Equal(1f, r.TimeScale);
        Assert.True(r.Bar.IsSelected);
        Assert.False(r.HeartbeatOn);
        Assert.Equal(0, r.AdShows("State_Button_Pressed"));
    }

    [Fact]
    public void Slot_zero_closes_the_choice_where_the_player_stands()
    {
        // Slot 0 skips nothing, so the start + slot - 1 rule does not apply and the active
        // checkpoint stays as it was.
        using var r = new RouteChoiceRig();
        r.Open();
        r.Level.SelectedCheckPoint(0);
        Assert.Empty(r.Off());
        Assert.Equal(r.Start, r.Level.ActiveCheckPoint);
        Assert.Equal(1f, r.TimeScale);
        Assert.True(r.Bar.IsSelected);
        Assert.False(r.HeartbeatOn);
    }

    [Fact]
    public void A_marked_slot_waits_for_the_rewarded_ad_then_skips_and_hides_every_mark()
    {
        using var r = new RouteChoiceRig(start: 2);
        r.Open();
        r.Level.SelectedCheckPoint(3);
        // Pressing the slot only shows the ad and stops the heartbeat. The skip, the full speed
        // and the selected flag all wait for the reward.
        Assert.Equal(1, r.AdShows("State_Button_Pressed"));
        Assert.Empty(r.Off());
        Assert.Equal(0.1f, r.TimeScale);
        Assert.False(r.Bar.IsSelected);
        Assert.False(r.HeartbeatOn);

        r.Session.FinishAd();

        Assert.Equal(new[] { 2, 3, 4 }, r.Off());
        Assert.Equal(4, r.Level.ActiveCheckPoint);
        Assert.Equal(1f, r.TimeScale);
        Assert.True(r.Bar.IsSelected);
        for (int slot = 1; slot <= 3; slot++) Assert.False(r.Level.adButtons[slot].ActiveSelf);
    }

    [Fact]
    public void A_marked_slot_whose_ad_closes_early_leaves_the_choice_to_the_timer()
    {
        using var r = new RouteChoiceRig();
        r.Open();
        r.Level.SelectedCheckPoint(3);
        r.Session.Seconds(1f);
        Assert.True(r.World.Sdk().Presentation.Close());
        r.Session.Seconds(2f);
        Assert.Equal(0.1f, r.TimeScale);
        Assert.Empty(r.Off());

        // TimeOut acts only while the bar is not selected. The closed ad left it that way, so the
        // countdown can still end the choice.
        r.TimeOut();
        Assert.Equal(1f, r.TimeScale);
        Assert.Empty(r.Off());
        Assert.Equal(r.Start, r.Level.ActiveCheckPoint);
        Assert.True(r.Level.adButtons[3].ActiveSelf);
    }

    [Fact]
    public void A_reward_that_comes_after_the_time_out_still_skips()
    {
        using var r = new RouteChoiceRig();
        r.Open();
        r.Level.SelectedCheckPoint(3);
        // The time runs out while the ad is still open. That must not cancel the pending reward,
        // which then skips 4, 5 and 6 from checkpoint 4.
        r.TimeOut();
        Assert.Equal(1f, r.TimeScale);
        Assert.Empty(r.Off());

        r.Session.FinishAd();
        Assert.Equal(new[] { 4, 5, 6 }, r.Off());
        Assert.Equal(6, r.Level.ActiveCheckPoint);
        Assert.Equal(1f, r.TimeScale);
    }

    [Fact]
    public void A_time_out_without_a_choice_leaves_the_player_at_the_route_choice_at_full_speed()
    {
        using var r = new RouteChoiceRig();
        r.Open();
        r.Session.Seconds(2f);
        r.TimeOut();
        Assert.Equal(1f, r.TimeScale);
        Assert.Empty(r.Off());
        Assert.Equal(r.Start, r.Level.ActiveCheckPoint);
        // Only a choice that took effect marks the bar as selected; running out of time does not.
        Assert.False(r.Bar.IsSelected);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_slot_number_outside_the_four_only_stops_the_heartbeat(int slot)
    {
        using var r = new RouteChoiceRig();
        r.Open();
        r.Level.SelectedCheckPoint(slot);
        // The heartbeat stops before the slot number is judged. The choice itself stays open:
        // still slow, not selected, and with no ad shown.
        Assert.False(r.HeartbeatOn);
        Assert.Equal(0.1f, r.TimeScale);
        Assert.False(r.Bar.IsSelected);
        Assert.Empty(r.Off());
        Assert.Equal(r.Start, r.Level.ActiveCheckPoint);
        Assert.Equal(0, r.AdShows("State_Button_Pressed"));
    }

    [Fact]
    public void A_skip_past_the_end_of_the_route_is_logged_and_switches_nothing_off()
    {
        // Starting at checkpoint 6, slot 3 would have to switch off 6, 7 and 8, but the last index
        // is 7. The skip is refused as a whole, not cut short, and the choice still returns to
        // full speed.
        using var r = new RouteChoiceRig(start: RouteChoiceRig.Checkpoints - 2, lastSlotMarked: false);
        r.Open();
        r.Level.SelectedCheckPoint(3);
        Assert.Empty(r.Off());
        Assert.True(r.World.Log.Contains("runs past"));
        Assert.Equal(1f, r.TimeScale);
    }

    [Fact]
    public void The_route_buttons_call_the_choice_with_their_slot_and_only_the_last_carries_an_active_mark()
    {
        using var t = new TestWorld();
        t.World.MakeCurrent();
        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        ui.stateButton = new GameObject[4];
        for (int slot = 0; slot < 4; slot++)
        {
            ui.stateButton[slot] = new GameObject("Route" + slot);
            // The wiring adds its ad mark to the same button, and this child must stay first, as
            // the check on child 0 below shows.
            new GameObject("Chosen").Transform.SetParent(ui.stateButton[slot].Transform, false);
        }
        var level = new GameObject("GameManager").AddComponent<GameManager>();

        RouteChoiceWiring.Build(t.World.Log, ui, level);

        Assert.Equal(4, level.adButtons.Length);
        for (int slot = 0; slot < 4; slot++)
        {
            var button = ui.stateButton[slot];
            // Exactly one listener per button: a second one would make a single click choose
            // twice. The slot travels as the listener's stored argument.
            var listener = Assert.Single(button.GetComponent<Button>()!.OnClick.PersistentListeners);
            Assert.Same(level, listener.Target);
            Assert.Equal(nameof(GameManager.SelectedCheckPoint), listener.MethodName);
            Assert.Equal(slot, listener.ArgumentValue);
            Assert.Equal("Chosen", button.Transform.GetChild(0).GameObject.Name);
            Assert.Same(button.Transform, level.adButtons[slot].Transform.Parent);
            Assert.Equal(slot == 3, level.adButtons[slot].ActiveSelf);
        }
    }
}
