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

    private static bool Under(Transform child, Transform root)
    {
        for (var t = child.Parent; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }
}
