/*
 * Wins level 0 with a known mix of hits and checks that the stored level, the hit counters, the
 * analytics report and the coins all agree with it. Progression, which picks the level reports out
 * of the SDK event log, also serves the failure tests.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Playthrough;

public class VictoryPlaythroughTests
{
    [Fact]
    public void Level_0_is_won_with_head_and_body_hits_and_the_results_pay_for_them()
    {
        using var g = GameplayWorld.AtLevel(0, layouts: PlaythroughLayouts.Both);
        PlayerPrefsManager.coinsCount = 100;

        g.PlayToVictory(GameplayWorld.Head, GameplayWorld.Body, GameplayWorld.Head);

        var ui = g.Screens;
        Assert.Equal(1, g.World.Prefs.GetInt("LevelNumber"));
        Assert.Equal(2, ui.HeadShot);
        Assert.Equal(1, ui.BodyShot);
        var report = Assert.Single(Progression(g, "Complete_Level_"));
        Assert.Equal("Complete_Level_0", report.Text("progression"));

        Assert.True(g.Until(() => ui.VictoryPanel!.ActiveSelf || ui.VictoryPanelNoReward!.ActiveSelf, 8f), "no results panel: " + g.State());
        // 500 + 60 + 10 = 570, so the purse goes from 100 to 670.
        int earnings = 500 + 30 * 2 + 10 * 1;
        Assert.Equal(earnings, ui.levelEarnings);
        Assert.Equal(100 + earnings, PlayerPrefsManager.coinsCount);
        Assert.Empty(Progression(g, "Failed_Level_"));
    }

    /// <summary>
    /// Returns matches in log order. An event without a progression text is passed over, because
    /// the null result of the conditional call does not equal true.
    /// </summary>
    public static List<SdkLoggedEvent> Progression(GameplayWorld g, string prefix)
    {
        var found = new List<SdkLoggedEvent>();
        foreach (var e in g.World.Sdk().EventLog.ReadAll())
            if (e.Service == EventAnalyticsSdk.ServiceName && e.Event == "progression" && e.Text("progression")?.StartsWith(prefix, StringComparison.Ordinal) == true) found.Add(e);
        return found;
    }
}
