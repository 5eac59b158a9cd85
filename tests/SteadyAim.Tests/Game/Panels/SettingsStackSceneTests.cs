/*
 * Works the settings and help panels through the buttons of a running level, where the open stack
 * and the walking player meet at the gate GameBase.isDisableInput. One test opens, stacks, closes
 * and reopens the panels; the other slides a press off the gear so that it never becomes a click.
 * Panels are looked up by name among the active objects of the whole world, because hidden ones
 * can bear the same name.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;

namespace SteadyAim.Tests.Game.Panels;

public class SettingsStackSceneTests
{
    /// <summary>
    /// Throws instead of returning null, so a panel that failed to open is reported by name at the
    /// lookup.
    /// </summary>
    private static GameObject Shown(GameplayWorld g, string name)
    {
        foreach (var go in g.World.Objects)
            if (go.Name == name && go.ActiveInHierarchy) return go;
        throw new InvalidOperationException($"no shown {name}");
    }

    private static bool AnyShown(GameplayWorld g, string name)
    {
        foreach (var go in g.World.Objects)
            if (go.Name == name && go.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>
    /// Searches within the given panel, so the press goes to the copy on show and not to a button
    /// of the same name elsewhere.
    /// </summary>
    private static Button ButtonIn(GameObject panel, string name) => panel.Transform.Find("Card/" + name)!.GameObject.GetComponent<Button>()!;

    private static int ServiceClicks(GameplayWorld g)
    {
        int count = 0;
        foreach (var source in g.World.FindObjectsOfType<AudioSource>())
            if (source.Name == "One shot audio" && source.Clip == SoundsManager.Instance!.clickSound) count++;
        return count;
    }

    [Fact]
    public void The_gear_stacks_settings_and_help_over_the_level_which_holds_until_the_stack_is_closed()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        var gear = g.World.FindByName("SettingsButton")!.GetComponent<Button>()!;
        Assert.False(AnyShown(g, "SettingsPanel"));

        g.Press(gear);
        var settings = Shown(g, "SettingsPanel");
        Assert.True(GameBase.isDisableInput);
        Assert.Equal(2, ServiceClicks(g));
        // The gate holds the walk to the first checkpoint.
        var standing = g.Player.Position;
        g.Seconds(1f);
        // The comparison is exact: any movement during that second fails it.
        Assert.Equal(standing, g.Player.Position);

        g.Press(ButtonIn(settings, "HowToPlay"));
        var help = Shown(g, "HelpPanel");
        Assert.True(settings.ActiveInHierarchy); // kept beneath
        g.Seconds(0.4f); // the card slides in first
        g.Press(ButtonIn(help, "GotIt"));
        Assert.False(help.ActiveSelf);
        Assert.True(settings.ActiveInHierarchy);

        g.Press(ButtonIn(settings, "Close"));
        Assert.False(AnyShown(g, "SettingsPanel"));
        Assert.False(GameBase.isDisableInput);
        Assert.True(g.Until(() => g.Player.Position != standing, 2f), "the level did not go on: " + g.State());

        // Opened again, the same pooled panels come back.
        g.Press(gear);
        // Compared with the object from the first opening, so a newly made copy would fail even
        // though it looks the same.
        Assert.Same(settings, Shown(g, "SettingsPanel"));
        Assert.Equal(0, g.World.Log.ErrorCount);
    }

    [Fact]
    public void A_press_on_the_gear_that_slides_off_it_opens_nothing_and_leaves_the_level_going()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        var gear = g.World.FindByName("SettingsButton")!.GetComponent<RectTransform>()!;
        var standing = g.Player.Position;

        g.PointerDown(gear.PixelBounds.Center);
        Assert.True(GameBase.isDisableInput);
        // The pointer leaves the gear before the release, so the touch that shut the gate is
        // followed by no click. The release itself has to open the gate, since no panel is up
        // whose close button could do it.
        g.Drag(new System.Numerics.Vector2(0f, 300f), 5);
        g.PointerUp();

        Assert.False(AnyShown(g, "SettingsPanel"));
        Assert.False(GameBase.isDisableInput, "the gate stays shut with no panel up");
        Assert.True(g.Until(() => g.Player.Position != standing, 2f), "the level did not go on: " + g.State());
    }
}
