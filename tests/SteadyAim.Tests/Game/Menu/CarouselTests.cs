/*
 * Checks the gun and outfit carousels of the menu's collection panel. Opening the panel reads the
 * saved gunsPrefs and skinPrefs, selects those items and runs the stat sliders up; a new selection
 * is saved at once and changes the preview in the shop; closing the panel runs the sliders back to
 * zero. A slider's text takes its final value immediately while the bar needs about a second, so
 * tests read the text at once and the bar after a wait.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Menu;

public class CarouselTests
{
    /// <summary>
    /// Inactive children are searched too, because the text is also read while the panel is closed.
    /// </summary>
    private static Text SliderText(Slider slider) => slider.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;

    [Fact]
    public void Showing_the_carousels_selects_their_saved_items_and_runs_the_sliders_to_their_stats()
    {
        using var m = new MenuSession(("gunsPrefs", 3), ("skinPrefs", 1));
        m.G.Click(MenuSession.Button(m.Shop.LevelSelection, "CollectionButton"));
        Assert.True(m.Collection.ActiveSelf);
        var guns = m.GunCarousel;
        var damage = guns.statsValue[0];
        Assert.Equal(damage.statsValues[3].ToString(), SliderText(damage.valueSlider).Content);
        m.G.Seconds(0.5f);
        // Halfway through, the bar must lie strictly between its ends, which shows that it moves
        // and does not jump; 1.1 seconds after opening it has arrived.
        Assert.InRange(damage.valueSlider.Value, 1f, damage.statsValues[3] - 1f);
        m.G.Seconds(0.6f);
        Assert.Equal(damage.statsValues[3], damage.valueSlider.Value, 2);
        var view = guns.GetComponent<SnapScrollView>()!;
        Assert.Equal(3, view.SelectedIndex);
        Assert.Equal(1, m.OutfitCarousel.GetComponent<SnapScrollView>()!.SelectedIndex);
        Assert.True(m.Shop.Guns[3].ActiveSelf);
        Assert.Same(m.Shop.PlayerOutfit[1], m.Shop.playerSkinMesh.Material);
    }

    [Fact]
    public void Each_new_selection_is_saved_at_once_and_the_next_showing_starts_there()
    {
        using var m = new MenuSession();
        m.Collection.SetActive(true);
        m.G.Frames(2);
        Assert.Equal(0, m.GunCarousel.GetComponent<SnapScrollView>()!.SelectedIndex);
        m.G.Click(MenuSession.Button(m.Collection, "Next"));
        m.G.Click(MenuSession.Button(m.Collection, "Next"));
        // Two clicks lead from 0 to 2, and the number is already saved while the panel is still
        // open.
        Assert.Equal(2, m.Saved("gunsPrefs"));
        m.OutfitCarousel.GetComponent<SnapScrollView>()!.ScrollToIndex(4);
        Assert.Equal(4, m.Saved("skinPrefs"));
        Assert.Same(m.Shop.PlayerOutfit[4], m.Shop.playerSkinMesh.Material);

        m.Collection.SetActive(false);
        // The sliders must finish their way down although the panel that holds them is hidden.
        m.G.Seconds(1.1f);
        foreach (var stat in m.GunCarousel.statsValue)
        {
            Assert.Equal(0f, stat.valueSlider.Value, 3);
            Assert.Equal("0", SliderText(stat.valueSlider).Content);
        }
        m.Collection.SetActive(true);
        m.G.Frames(2);
        Assert.Equal(2, m.GunCarousel.GetComponent<SnapScrollView>()!.SelectedIndex);
        Assert.Equal(4, m.OutfitCarousel.GetComponent<SnapScrollView>()!.SelectedIndex);
    }

    [Fact]
    public void A_stat_above_the_sliders_maximum_stops_at_the_maximum_and_its_text_says_so()
    {
        using var m = new MenuSession();
        var stat = m.GunCarousel.statsValue[0];
        // The text must show the limited value and not the requested one, which is 75 higher, so
        // that text and bar agree at the end.
        m.GunCarousel.ChangeSliderValueWithAnimation(stat.valueSlider, stat.valueSlider.MaxValue + 75f);
        Assert.Equal(stat.valueSlider.MaxValue.ToString(), SliderText(stat.valueSlider).Content);
        m.G.Seconds(1.1f);
        Assert.Equal(stat.valueSlider.MaxValue, stat.valueSlider.Value);
    }

    [Fact]
    public void A_selected_item_pops_alone()
    {
        using var m = new MenuSession();
        m.Collection.SetActive(true);
        m.G.Frames(2);
        var infos = m.GunCarousel.gunInfos;
        // An item compares the selected number with its own: 5 is not 1, so item 1 keeps its size,
        // while the call with 1 below makes it grow.
        infos[1].onSelectedGun(5);
        m.G.Seconds(0.1f);
        Assert.Equal(1f, infos[1].Transform.LocalScale.X, 3);
        infos[1].onSelectedGun(1);
        m.G.Seconds(0.1f);
        // Read 0.1 seconds into the pop, while the item is still enlarged.
        Assert.True(infos[1].Transform.LocalScale.X > 1.02f);
        Assert.Equal(1f, infos[2].Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("gunsPrefs", 7)]
    [InlineData("skinPrefs", -3)]
    public void A_saved_selection_off_the_list_is_logged_and_shows_item_0(string key, int saved)
    {
        using var m = new MenuSession((key, saved));
        m.Collection.SetActive(true);
        m.G.Frames(2);
        Assert.True(m.World.Log.Contains($"saved \"{key}\" {saved}"));
        Assert.Equal(0, m.GunCarousel.GetComponent<SnapScrollView>()!.SelectedIndex);
        // Only one key is given a bad number, so the other carousel shows 0 simply because nothing
        // was saved for it.
        Assert.Equal(0, m.OutfitCarousel.GetComponent<SnapScrollView>()!.SelectedIndex);
        // The bad number is also replaced in the saved values, so the next opening starts from a
        // valid one.
        Assert.Equal(0, m.Saved(key));
    }
}
