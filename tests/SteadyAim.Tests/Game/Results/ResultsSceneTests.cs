/*
 * Checks the results screens as the gameplay scene builds them, before any result is shown. One
 * test confirms that the controller's references are filled in, hidden and placed under the right
 * panel; the other opens each card at several screen sizes and measures it against the banner and
 * the top edge. Both read the objects through the screens controller, and Under settles questions
 * of parentage.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Results;

public class ResultsSceneTests
{
    [Fact]
    public void The_gameplay_scene_wires_every_results_setting_hidden_with_one_text_per_panel()
    {
        using var g = new GameplayWorld();
        g.Frames(1);
        var ui = g.Screens;
        foreach (var hidden in new[] { ui.VictoryBanner, ui.VictoryPanel, ui.VictoryPanelNoReward, ui.NewItemPanel, ui.LoadingScreen,
                     ui.GunBlack, ui.GunFill, ui.SkinBlack, ui.SkinFill, ui.NewItemGun, ui.NewItemSkin })
        {
            Assert.NotNull(hidden);
            Assert.False(hidden.ActiveSelf, hidden.Name);
        }
        foreach (var picture in new[] { ui.GunBlack!, ui.GunFill!, ui.SkinBlack!, ui.SkinFill!, ui.NewItemGun!, ui.NewItemSkin! })
            Assert.NotNull(picture.GetComponent<Image>());
        Assert.Equal(0f, ui.loadingFill!.FillAmount);
        Assert.True(Under(ui.loadingFill.Transform, ui.LoadingScreen!.Transform));

        // The order matters: in each two-element array of the controller, index 0 belongs to the
        // reward panel and index 1 to the one without a reward.
        var panels = new[] { ui.VictoryPanel!.Transform, ui.VictoryPanelNoReward!.Transform };
        foreach (var texts in new[] { ui.HeadShotNumberText, ui.KillsNumberText, ui.HeadShotText, ui.KillsText, ui.LevelEarningText })
        {
            Assert.Equal(2, texts.Length);
            for (int i = 0; i < 2; i++) Assert.True(Under(texts[i].Transform, panels[i]));
        }
        Assert.Equal(2, ui.Reward3XButton.Length);
        for (int i = 0; i < 2; i++)
        {
            Assert.True(Under(ui.Reward3XButton[i].Transform, panels[i]));
            Assert.NotNull(ui.Reward3XButton[i].Transform.Find("AdMark"));
        }
        Assert.True(Under(ui.GunFill!.Transform, panels[0]));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_results_and_new_item_cards_fit_between_the_top_of_the_screen_and_the_banner(int width, int height)
    {
        using var g = new GameplayWorld();
        g.World.Input.SetScreenSize(width, height);
        var ui = g.Screens;
        // The banner strip: a 50-point banner across the bottom.
        float bannerTop = 50f * BannerLayout.PointsToCanvas;
        foreach (var panel in new[] { ui.VictoryPanel!, ui.VictoryPanelNoReward!, ui.NewItemPanel! })
        {
            panel.SetActive(true);
            // The card is measured only after a frame with its panel active. Its Y counts up from
            // the bottom of the canvas, so Y is the lower edge and Y + Height the upper one.
            g.Frames(1);
            var card = panel.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!.CanvasBounds;
            float canvasHeight = g.World.Ui.CanvasSize.Y;
            Assert.True(card.Y >= bannerTop, $"{panel.Name} at {width}x{height}: its bottom {card.Y:F0} runs under the banner ({bannerTop:F0})");
            Assert.True(card.Y + card.Height <= canvasHeight, $"{panel.Name} at {width}x{height}: its top {card.Y + card.Height:F0} is off the screen ({canvasHeight:F0})");
            // Closed again so that the next panel is measured on its own.
            panel.SetActive(false);
        }
    }

    /// <summary>
    /// Climbs from the parent of child until it meets root or runs out of parents, so an object
    /// does not count as being under itself.
    /// </summary>
    private static bool Under(Transform child, Transform root)
    {
        for (var t = child.Parent; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }
}
