using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;

namespace SteadyAim.Tests.Game.Results;

/// <summary>A route choice as the player meets it: reached by clearing the first wave, answered by real clicks.</summary>
public class RouteChoiceInLevelTests
{
    private const int ChoiceStop = 1;

    // A four-way choice after the first wave; every checkpoint it can lead to is a fight.
    private static GameplayWorld AtTheChoice(bool adsPauseTheApp = true)
    {
        var g = GameplayWorld.On(Street(Fight("e1"), Choice(4), Fight("e2", "e3"), Civilians("e4", "c1"), Fight("e5"), Fight("e6", "e7")));
        g.World.Sdk().Presentation.Settings.FullScreenAdsPauseApplication = adsPauseTheApp;
        Assert.Equal(CheckPointsHandler.ChechkPointType.StateCp, g.CheckPoint(ChoiceStop).state);
        Assert.True(g.UntilFighting(), "never reached the first wave: " + g.State());
        Assert.True(g.ShootEnemy(GameplayWorld.Body), "the first enemy did not die: " + g.State());
        Assert.True(g.Until(() => UIManager.instance!.timerBar!.ActiveSelf, 10f), "the route choice never opened: " + g.State());
        Assert.Equal(ChoiceStop, g.Level.ActiveCheckPoint);
        return g;
    }

    private static Button RouteButton(int slot) => UIManager.instance!.stateButton[slot].GetComponent<Button>()!;

    // Crouched at the checkpoint with its wave still alive.
    private static bool FightingAt(GameplayWorld g, int checkpoint) =>
        g.Level.ActiveCheckPoint == checkpoint && g.Level.IsWaitingOnPoint && g.FirstLivingEnemy() != null;

    [Fact]
    public void A_chosen_route_is_not_walked_on_again_when_the_timer_runs_out()
    {
        using var g = AtTheChoice();
        g.Click(RouteButton(1));
        Assert.True(g.Until(() => FightingAt(g, ChoiceStop + 1), 10f), "never stopped at the next fight: " + g.State());

        // Well past the countdown: the wave is still there, and so is the player.
        g.Seconds(8f);
        Assert.True(FightingAt(g, ChoiceStop + 1), "the player left a living wave: " + g.State());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_skip_ad_watched_to_the_end_skips_from_the_route_choice(bool adsPauseTheApp)
    {
        using var g = AtTheChoice(adsPauseTheApp);
        var ads = AdsManagerQZ.Instance!;
        Assert.True(g.Until(() => g.World.Sdk().Mediation.IsRewardedAdReady(ads.RewardedAdUnitId), 10f), "no rewarded ad loaded");
        var presentation = g.World.Sdk().Presentation;
        g.Click(RouteButton(3));
        Assert.NotNull(presentation.Current);

        // Slow viewers run past the route timer.
        g.Seconds(presentation.Current!.CountdownSeconds + 2f);
        g.FinishAd(watchToEnd: false);

        int target = ChoiceStop + 3;
        Assert.True(g.Until(() => FightingAt(g, target), 20f), $"never reached checkpoint {target}: " + g.State());
        for (int skipped = ChoiceStop; skipped < target; skipped++) Assert.False(g.Level.CheckPoints[skipped].GameObject.ActiveSelf);
        Assert.Equal(1f, g.World.Time.TimeScale);
    }

    // The ad takes the app to the background, as on a phone; the route timer waits for it.
    [Fact]
    public void The_route_timer_holds_under_the_skip_ad_and_an_early_close_leaves_the_plain_route()
    {
        using var g = AtTheChoice();
        var ads = AdsManagerQZ.Instance!;
        Assert.True(g.Until(() => g.World.Sdk().Mediation.IsRewardedAdReady(ads.RewardedAdUnitId), 10f), "no rewarded ad loaded");
        g.Seconds(1f);
        g.Click(RouteButton(3));
        var ad = g.World.Sdk().Presentation.Current!;
        g.Seconds(ad.CountdownSeconds - 0.5f);
        g.FinishAd(watchToEnd: false);

        Assert.True(UIManager.instance!.timerBar!.ActiveSelf, "the route timer ran out under the ad");
        Assert.Equal(0.1f, g.World.Time.TimeScale);
        Assert.Equal(ChoiceStop, g.Level.ActiveCheckPoint);
        Assert.True(g.Until(() => FightingAt(g, ChoiceStop + 1), 20f), "never walked on to the next fight: " + g.State());
        Assert.True(g.Level.CheckPoints[ChoiceStop + 1].GameObject.ActiveSelf);
    }

    // The chosen button grows and slides away for a second and a half; a second tap meanwhile is no second choice.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_double_tap_on_a_route_button_takes_one_choice(int slot)
    {
        using var g = AtTheChoice();
        var button = RouteButton(slot);
        g.Click(button);
        g.Frames(2);
        g.PointerDown(button.GetComponent<RectTransform>()!.PixelBounds.Center);
        g.PointerUp();

        int target = ChoiceStop + Math.Max(slot, 1);
        Assert.True(g.Until(() => FightingAt(g, target), 20f), $"never reached the fight at checkpoint {target}: " + g.State());
        Assert.True(g.Level.CheckPoints[target].GameObject.ActiveSelf);
    }
}
