using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

public class PreferenceStoreTests
{
    private static PreferenceStore Open(TestWorld t) => new(Path.Combine(t.DataFolder, "prefs.json"), t.World.Log);

    [Fact]
    public void Values_survive_a_restart_and_no_temporary_file_is_left()
    {
        using var t = new TestWorld();
        var store = Open(t);
        store.SetInt("LevelNumber", 7);
        store.SetFloat("TotalRevenue", 0.125f);
        store.SetString("IABTCF_PurposeConsents", "1111");

        var reopened = Open(t);
        Assert.Equal(7, reopened.GetInt("LevelNumber"));
        Assert.Equal(0.125f, reopened.GetFloat("TotalRevenue"));
        Assert.Equal("1111", reopened.GetString("IABTCF_PurposeConsents"));
        Assert.Equal(0, reopened.GetInt("Missing"));
        Assert.Equal(5, reopened.GetInt("Missing", 5));
        Assert.Empty(Directory.GetFiles(t.DataFolder, "*.tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void Corrupt_file_is_logged_kept_aside_and_replaced_by_defaults(string content)
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(t.DataFolder);
        File.WriteAllText(Path.Combine(t.DataFolder, "prefs.json"), content);

        var store = Open(t);
        Assert.Equal(0, store.GetInt("LevelNumber"));
        Assert.True(t.World.Log.Contains("could not be read"));
        var kept = Assert.Single(Directory.GetFiles(t.DataFolder, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(kept));

        store.SetInt("LevelNumber", 2);
        Assert.Equal(2, Open(t).GetInt("LevelNumber"));
    }

    [Fact]
    public void Hand_edited_value_of_the_wrong_kind_reads_as_default_and_the_rest_is_kept()
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(t.DataFolder);
        File.WriteAllText(Path.Combine(t.DataFolder, "prefs.json"),
            """{ "ints": { "LevelNumber": "nine", "coinsCount": 300, "Gun": 2.5 }, "floats": { "TotalRevenue": 1.5 } }""");

        var store = Open(t);
        Assert.Equal(0, store.GetInt("LevelNumber"));
        Assert.Equal(0, store.GetInt("Gun"));
        Assert.Equal(300, store.GetInt("coinsCount"));
        Assert.Equal(1.5f, store.GetFloat("TotalRevenue"));
        Assert.True(t.World.Log.Contains("\"LevelNumber\""));
        Assert.Empty(Directory.GetFiles(t.DataFolder, "prefs.json.corrupt-*"));
    }
}
