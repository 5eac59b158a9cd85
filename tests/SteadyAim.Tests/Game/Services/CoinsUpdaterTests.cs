/*
 * Checks the text that a counter component writes for each economy kind, and when it writes it.
 * The helper builds a label that starts as "scene text"; each test then sets the saved values and
 * raises the shared economy event. A label still reading "scene text" therefore means that the
 * counter left it alone.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Services;

public class CoinsUpdaterTests
{
    /// <summary>
    /// With childText the label sits below an extra "inner" element, which shows that the counter
    /// finds it deeper than directly under its own object.
    /// </summary>
    private static (CoinsUpdater Counter, Text Text) Counter(economyType kind, string prefix = "Lv ", bool childText = false)
    {
        var canvas = UiFactory.Canvas("c");
        var holder = UiFactory.Element(canvas, "counter", UiAnchor.Center, default, new System.Numerics.Vector2(100, 50));
        var text = UiFactory.Text(childText ? UiFactory.Element(holder, "inner", UiAnchor.Center, default, default) : holder, "t", "scene text", 30f, Color.White);
        var counter = holder.GameObject.AddComponent<CoinsUpdater>(c => { c._economyType = kind; c.levelPrefix = prefix; });
        return (counter, text);
    }

    /// <summary>
    /// Levels are stored from zero and shown from one. Stored 8 gives "Lv 9", while stored 9 gives
    /// a plain "10", as the prefix is dropped from two digits on.
    /// </summary>
    [Theory]
    [InlineData(economyType.levelHeadingTop, 0, "Level 1")]
    [InlineData(economyType.levelNumber, 8, "Lv 9")]
    [InlineData(economyType.levelNumber, 9, "10")]
    [InlineData(economyType.Coins, 0, "1770")]
    [InlineData(economyType.gems, 4, "scene text")]
    [InlineData((economyType)9, 4, "scene text")]
    public void Counter_text_by_kind(economyType kind, int level, string expected)
    {
        using var t = new TestWorld();
        PlayerPrefsManager.LevelNumber = level;
        PlayerPrefsManager.coinsCount = 1770;
        var (counter, text) = Counter(kind, childText: true);
        EventsManager.UpdateEconomy();
        Assert.Equal(expected, text.Content);
        // Switching the counter off takes its handler from the static event, which outlives this
        // test's world.
        counter.GameObject.SetActive(false);
    }

    [Fact]
    public void Counters_refresh_only_on_a_raise_and_only_while_enabled()
    {
        using var t = new TestWorld();
        PlayerPrefsManager.coinsCount = 10;
        var (counter, text) = Counter(economyType.Coins);
        Assert.Equal("scene text", text.Content); // enabling does not refresh
        EventsManager.UpdateEconomy();
        Assert.Equal("10", text.Content);

        // A disabled counter misses the raise, and enabling it again doesn't catch up: the text
        // stays at 10 until the next raise.
        counter.Enabled = false;
        PlayerPrefsManager.coinsCount = 20;
        EventsManager.UpdateEconomy();
        Assert.Equal("10", text.Content);

        counter.Enabled = true;
        Assert.Equal("10", text.Content);
        EventsManager.UpdateEconomy();
        Assert.Equal("20", text.Content);
        counter.Enabled = false;
    }
}
