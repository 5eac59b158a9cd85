/*
 * Fixes the rules by which PanelManager stacks copies of its templates and by which
 * ShowAndHidePanels buttons drive that stack and the input gate, GameBase.isDisableInput. The
 * earlier tests call ShowPanel and HideLastPanel directly and look at active state, identity and
 * child counts. The later ones send touches to real buttons and also count click sounds. Each test
 * owns a PanelStackRig, so the stack starts empty.
 */
using System.Numerics;
using _Scripts.Panels;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Panels;

public class PanelStackTests
{
    /// <summary>
    /// Constants, because attribute arguments such as those of InlineData must be known at compile
    /// time.
    /// </summary>
    private const PanelShowBehaviour Hide = PanelShowBehaviour.HIDE_PREVIOUS;
    private const PanelShowBehaviour Keep = PanelShowBehaviour.KEEP_PREVIOUS;

    [Fact]
    public void A_shown_panel_is_a_copy_under_the_manager_that_the_pool_gives_back_after_hiding()
    {
        using var rig = new PanelStackRig();
        rig.Manager.ShowPanel("Settings", Hide);
        var shown = rig.Only("Settings");
        Assert.True(shown.ActiveInHierarchy);
        Assert.NotSame(rig.Settings, shown);
        Assert.False(rig.Settings.ActiveSelf);
        Assert.Same(rig.Manager.Transform, shown.Transform.Parent);

        rig.Manager.HideLastPanel();
        // Hiding switches the copy off without destroying it, which is what lets the next show
        // hand back the same object.
        Assert.False(shown.ActiveSelf);
        Assert.False(shown.IsDestroyed);

        rig.Manager.ShowPanel("Settings", Hide);
        // Only also proves that the second show made no further copy.
        Assert.Same(shown, rig.Only("Settings"));
        Assert.True(shown.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Hide)]
    [InlineData(Keep)]
    public void The_panel_below_is_hidden_only_by_hide_previous_and_is_shown_again_when_the_top_goes(PanelShowBehaviour behaviour)
    {
        using var rig = new PanelStackRig();
        rig.Manager.ShowPanel("Settings", Hide); // nothing below to hide
        var settings = rig.Only("Settings");
        Assert.True(settings.ActiveSelf);

        rig.Manager.ShowPanel("Help", behaviour);
        var help = rig.Only("Help");
        Assert.True(help.ActiveSelf);
        // With Keep the comparison is true, so Settings must still be active; with Hide it is
        // false, so Settings must be off.
        Assert.Equal(behaviour == Keep, settings.ActiveSelf);

        rig.Manager.HideLastPanel();
        Assert.False(help.ActiveSelf);
        // Holds in both cases: under Hide the pop switches Settings on again, under Keep it was
        // never off.
        Assert.True(settings.ActiveSelf);

        rig.Manager.HideLastPanel();
        Assert.False(settings.ActiveSelf);
        rig.Manager.HideLastPanel(); // empty: nothing to do
        Assert.False(settings.ActiveSelf || help.ActiveSelf);
    }

    [Theory]
    [InlineData(Hide)]
    [InlineData(Keep)]
    public void A_panel_already_on_the_stack_is_not_in_the_pool_so_a_second_copy_is_pushed(PanelShowBehaviour behaviour)
    {
        using var rig = new PanelStackRig();
        rig.Manager.ShowPanel("Settings", Hide);
        // Hidden under Help, the first copy is inactive but still in use.
        rig.Manager.ShowPanel("Help", Hide);
        rig.Manager.ShowPanel("Settings", behaviour);
        var copies = rig.Copies("Settings");
        Assert.Equal(2, copies.Count);
        // The first copy was switched off when Help came up, so it is off for both behaviours; the
        // behaviour of this last push bears only on Help, the panel directly beneath.
        Assert.False(copies[0].ActiveSelf);
        Assert.True(copies[1].ActiveSelf);

        // Popping the second copy shows Help again; popping Help shows the first copy of Settings again.
        rig.Manager.HideLastPanel();
        Assert.True(rig.Only("Help").ActiveSelf);
        rig.Manager.HideLastPanel();
        Assert.True(copies[0].ActiveSelf);
        Assert.False(copies[1].ActiveSelf);

        // Both pooled copies are reused in the order they were pooled before anything new is made.
        rig.Manager.HideLastPanel();
        // The stack is empty now and both copies are pooled. Keep is used for both shows, since
        // Hide on the second would switch the first off and the final check wants both active.
        rig.Manager.ShowPanel("Settings", Keep);
        rig.Manager.ShowPanel("Settings", Keep);
        Assert.Equal(2, rig.Copies("Settings").Count);
        Assert.True(copies[0].ActiveSelf && copies[1].ActiveSelf);
    }

    [Fact]
    public void An_id_without_a_template_changes_nothing()
    {
        using var rig = new PanelStackRig();
        rig.Manager.ShowPanel("Settings", Hide);
        // Taken after the first show, so the two failed shows must leave this number as it is.
        int children = rig.Manager.Transform.Children.Count;
        rig.Manager.ShowPanel("settings", Hide); // names compare exactly
        rig.Manager.ShowPanel("Missing", Hide);
        Assert.Equal(children, rig.Manager.Transform.Children.Count);
        var settings = rig.Only("Settings");
        Assert.True(settings.ActiveSelf);

        // The stack still holds one entry: a single hide empties it.
        rig.Manager.HideLastPanel();
        Assert.False(settings.ActiveSelf);
        Assert.Equal(0, rig.T.World.Log.ErrorCount);
    }

    [Fact]
    public void A_show_button_closes_the_gate_on_touch_and_a_hide_button_opens_it_after_its_click()
    {
        using var rig = new PanelStackRig();
        // The centres are 600 apart and the buttons 200 wide, so a touch on one cannot land on the
        // other.
        var show = rig.StackButton("Open", PanelShowOrHide.Show, "Help", Keep, new Vector2(-300f, 0f));
        var hide = rig.StackButton("Close", PanelShowOrHide.Hide, "", Keep, new Vector2(300f, 0f));

        // Press and release are sent separately to tell the two effects apart: the touch shuts the
        // gate, and only the release makes the panel.
        rig.T.Press(Finger.CentreOf(show));
        Assert.True(GameBase.isDisableInput);
        Assert.Empty(rig.Copies("Help"));
        rig.T.PointerUp();
        Assert.True(rig.Only("Help").ActiveSelf);
        Assert.Equal(2, rig.Clicks()); // one before and one after the stack operation
        Assert.True(GameBase.isDisableInput);

        // Lets the two clicks of the show button die away, so that the two counted at the end
        // belong to the hide button alone.
        rig.T.Seconds(0.5f);
        Assert.Equal(0, rig.Clicks());
        rig.T.Press(Finger.CentreOf(hide));
        Assert.True(GameBase.isDisableInput); // a hide button does nothing on touch
        rig.T.PointerUp();
        Assert.False(GameBase.isDisableInput);
        Assert.False(rig.Only("Help").ActiveSelf);
        Assert.Equal(2, rig.Clicks());
    }

    [Fact]
    public void A_show_button_for_a_missing_panel_clicks_twice_and_leaves_the_gate_closed()
    {
        using var rig = new PanelStackRig();
        var show = rig.StackButton("Open", PanelShowOrHide.Show, "Missing", Hide, Vector2.Zero);
        rig.Click(show);
        Assert.True(GameBase.isDisableInput);
        // The click pair does not depend on a panel having been found.
        Assert.Equal(2, rig.Clicks());
        Assert.Empty(rig.Copies("Missing"));
    }

    [Fact]
    public void A_hide_button_on_an_empty_stack_clicks_twice_and_opens_the_gate()
    {
        using var rig = new PanelStackRig();
        // Shut by hand, because no show button has run here and the opening would otherwise not be
        // visible.
        GameBase.isDisableInput = true;
        var hide = rig.StackButton("Close", PanelShowOrHide.Hide, "", Hide, Vector2.Zero);
        rig.Click(hide);
        Assert.False(GameBase.isDisableInput);
        Assert.Equal(2, rig.Clicks());
    }

    [Fact]
    public void Without_a_sound_service_the_buttons_still_drive_the_stack_and_the_gate()
    {
        using var rig = new PanelStackRig(withSounds: false);
        var show = rig.StackButton("Open", PanelShowOrHide.Show, "Settings", Hide, new Vector2(-300f, 0f));
        var hide = rig.StackButton("Close", PanelShowOrHide.Hide, "", Hide, new Vector2(300f, 0f));
        // Clicks is not called in this test, as it reads the clip from the sound service that is
        // left out. The error count at the end shows that the buttons cope without logging an
        // error.
        rig.Click(show);
        Assert.True(GameBase.isDisableInput);
        Assert.True(rig.Only("Settings").ActiveSelf);
        rig.Click(hide);
        Assert.False(GameBase.isDisableInput);
        Assert.False(rig.Only("Settings").ActiveSelf);
        Assert.Equal(0, rig.T.World.Log.ErrorCount);
    }

    [Fact]
    public void The_manager_made_last_is_the_one_buttons_use()
    {
        using var rig = new PanelStackRig();
        var second = new GameObject("Second").AddComponent<PanelManager>();
        rig.T.Frames(1);
        // The rig has already made a manager, so the static instance must name the later one and
        // not stay with the first.
        Assert.Same(second, PanelManager.Instance);
    }
}
