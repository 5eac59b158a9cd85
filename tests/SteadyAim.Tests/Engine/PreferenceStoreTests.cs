/*
 * Exercises the JSON preference store from the outside: values are set through one store, then
 * read through a second one opened on the same path, which stands for a restart. No save call
 * appears between the two, so each setter must have reached the disk by itself. The damaged-file
 * tests plant their content before the store or world is created, then check three things:
 * defaults are served, the bad file is kept under another name or left in place, and later writes
 * still work. TestWorld supplies the data folder and the log that the assertions read.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

public class PreferenceStoreTests
{
    /// <summary>
    /// Builds a new store over the same path on each call, so what a later one returns shows what
    /// the earlier one wrote.
    /// </summary>
    private static PreferenceStore Open(TestWorld t) => new(Path.Combine(t.DataFolder, "prefs.json"), t.World.Log);

    [Fact]
    public void Values_survive_a_restart_and_no_temporary_file_is_left()
    {
        using var t = new TestWorld();
        var store = Open(t);
        store.SetInt("LevelNumber", 7);
        // One eighth is exact in binary, so the trip through text can be compared without a
        // tolerance.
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

    [Fact]
    public void The_file_lists_each_kind_with_its_keys_in_ordinal_order()
    {
        using var t = new TestWorld();
        var store = Open(t);
        store.SetInt("b", 2);
        store.SetInt("B", 1);
        store.SetInt("a", -3);
        store.SetFloat("TotalRevenue", 0.125f);
        store.SetString("z", "say \"hi\"");
        // Sets "b" a second time: the file must hold 4 in place of 2, not a second entry. Ordinal
        // order compares character codes, so "B" (66) comes before "a" (97) and "b" (98).
        store.SetInt("b", 4);

        string expected = """
            {
              "ints": {
                "B": 1,
                "a": -3,
                "b": 4
              },
              "floats": {
                "TotalRevenue": 0.125
              },
              "strings": {
                "z": "say \u0022hi\u0022"
              }
            }
            """;
        // Both sides are brought to \n, so neither the line endings of this source file nor those
        // of the platform decide the result.
        Assert.Equal(expected.ReplaceLineEndings("\n"), File.ReadAllText(store.FilePath).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The rows fail in different ways: broken syntax, valid JSON whose root is an array instead of
    /// an object, and no content at all.
    /// </summary>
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

        // Moving the bad file aside must leave the store writable, so a fresh value has to survive
        // a reopening.
        store.SetInt("LevelNumber", 2);
        Assert.Equal(2, Open(t).GetInt("LevelNumber"));
    }

    /// <summary>
    /// The JSON itself is valid, so only the misfit entries are dropped: a text and 2.5 are no
    /// integers and read as 0, while 300 beside them survives. The file is therefore not set aside
    /// as corrupt.
    /// </summary>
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

    public static TheoryData<string> BadFiles => ["huge sparse file", "link to /dev/zero", "FIFO", "link to nothing"];

    // Each bad file stands where the save should be; reading it must neither hang, nor run out of memory, nor lose the next save.
    private static void Plant(string kind, string path)
    {
        // There is no default case: a name added to BadFiles without a case here plants nothing,
        // and the test then fails for want of its "kept aside" lines.
        switch (kind)
        {
            case "huge sparse file":
                // SetLength gives the file its length without writing the content. CreateNew
                // throws if something already stands at the path.
                using (var stream = new FileStream(path, FileMode.CreateNew)) stream.SetLength(1_600_000_000L);
                break;
            case "link to /dev/zero":
                // This device never reports an end, so reading it to the end would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "FIFO":
                // Opening a FIFO for reading normally blocks until a writer appears. Waiting for
                // the command to exit makes sure the FIFO exists before the world starts.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public async Task A_special_or_huge_save_is_kept_aside_unread_and_the_game_starts_from_defaults(string kind)
    {
        // A folder name of its own keeps the four cases apart, and the bad files must be in it
        // before the world is built on it.
        string folder = Path.Combine(Path.GetTempPath(), "steadyaim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Plant(kind, Path.Combine(folder, "prefs.json"));
        Plant(kind, Path.Combine(folder, "app-preferences.json"));
        try
        {
            var start = Task.Run(() => new TestWorld(dataFolder: folder));
            // A blocked read cannot be cancelled from here, so the start runs on a pool thread and
            // races a 20 second delay. Awaiting the task afterwards rethrows whatever the
            // constructor threw.
            Assert.True(await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(20))) == start, $"{kind}: the start hangs");
            using var t = await start;
            t.World.MakeCurrent();
            Assert.Equal(0, t.World.Prefs.GetInt("LevelNumber"));
            var lines = t.World.Log.Recent.Where(l => l.Contains("kept aside")).ToList();
            Assert.Equal(2, lines.Count);
            // The text "app-preferences.json" does not contain "prefs.json", so a line about the
            // other file alone cannot satisfy this check.
            Assert.Contains(lines, l => l.Contains("prefs.json"));
            Assert.Contains(lines, l => l.Contains("app-preferences.json"));
            Assert.Single(Directory.GetFileSystemEntries(folder, "prefs.json.corrupt-*"));

            t.World.Prefs.SetInt("LevelNumber", 3);
            t.World.Sdk().AppPreferences.SetString("IABTCF_PurposeConsents", "1111");
            Assert.Equal(3, Open(t).GetInt("LevelNumber"));
            Assert.Equal("1111", new PreferenceStore(Path.Combine(folder, "app-preferences.json"), t.World.Log).GetString("IABTCF_PurposeConsents"));
        }
        finally
        {
            // The world is declared inside the try block, so it is disposed before its folder is
            // deleted, even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_text_too_long_to_keep_is_refused_at_the_write_and_the_rest_of_the_save_is_written()
    {
        using var t = new TestWorld();
        var store = Open(t);
        // One character over the limit is the smallest text that must be refused. The two writes
        // after it show that the refusal does not block later saves.
        store.SetString("Note", new string('x', PreferenceStore.MaxTextLength + 1));
        store.SetInt("PrivacyAccepted", 1);
        store.SetString("Name", "ok");

        var reopened = Open(t);
        Assert.False(reopened.HasKey("Note"));
        Assert.Equal(1, reopened.GetInt("PrivacyAccepted"));
        Assert.Equal("ok", reopened.GetString("Name"));
        Assert.Equal(1, t.World.Log.ErrorCount);
        Assert.True(t.World.Log.Contains("Refused to store a text"));
    }

    [Fact]
    public void A_stored_text_too_long_to_keep_reads_as_its_default_and_the_rest_is_kept()
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(t.DataFolder);
        // Writing the file directly bypasses the check in SetString. With $$ only doubled braces
        // interpolate, so the single braces stay JSON.
        File.WriteAllText(Path.Combine(t.DataFolder, "prefs.json"),
            $$"""{ "ints": { "coinsCount": 300 }, "strings": { "Note": "{{new string('x', PreferenceStore.MaxTextLength + 1)}}" } }""");

        var store = Open(t);
        Assert.Equal(300, store.GetInt("coinsCount"));
        Assert.False(store.HasKey("Note"));
        store.SetInt("coinsCount", 301);
        Assert.Equal(301, Open(t).GetInt("coinsCount"));
        Assert.Empty(Directory.GetFiles(t.DataFolder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void Two_corrupt_saves_in_the_same_second_are_both_kept()
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(t.DataFolder);
        string path = Path.Combine(t.DataFolder, "prefs.json");
        // Both calls get the same instant, so a name built from the time alone would collide and
        // one of the two saves would be lost.
        var now = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        File.WriteAllText(path, "first");
        string? first = SaveFiles.KeepAside(path, now);
        File.WriteAllText(path, "second");
        string? second = SaveFiles.KeepAside(path, now);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
    }
}
