/*
 * Checks level layout files from reading to the list of playable levels. ShippedLayouts reads each
 * shipped file through LayoutLibrary.Read and fails on the first bad one, and the tests on the
 * shipped set check soundness and variety from that list. The tests on bad files write them into a
 * temporary LevelFolder and call LayoutLibrary.Load, which fills a bad file's slot with another
 * layout and logs an error. BadLayouts makes its cases by breaking one piece of the Sound text, so
 * those cases depend on Sound itself passing LayoutCheck.
 */
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;
using CheckPointType = CheckPointsHandler.ChechkPointType;
using Kind = EnemyAI.EnemtAIType;

namespace SteadyAim.Tests.Game.Level;

public class LayoutDataTests
{
    /// <summary>
    /// The levels are read from the test's output folder, so they have to be copied there by the
    /// build.
    /// </summary>
    private static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "data", "levels");

    /// <summary>
    /// Uses Read and not Load, because Load would put a neighbour in place of a broken file and
    /// hide the failure.
    /// </summary>
    private static List<(string File, LayoutData Layout)> ShippedLayouts()
    {
        var found = new List<(string, LayoutData)>();
        // Ordinal order with two-digit names puts level-02 before level-10, so position in the
        // list follows the level number. The tests below rely on index 0 being the opening level.
        foreach (var file in Directory.GetFiles(ShippedFolder, "*.json").Order(StringComparer.Ordinal))
        {
            var layout = LayoutLibrary.Read(file, out string problem);
            // Read reports failure by returning null, with the reason in problem.
            Assert.True(layout != null, $"{Path.GetFileName(file)} {problem}");
            found.Add((Path.GetFileName(file), layout!));
        }
        return found;
    }

    [Fact]
    public void Every_shipped_layout_passes_the_check_and_builds_without_a_complaint()
    {
        using var t = new TestWorld();
        var layouts = ShippedLayouts();
        // Keeps an empty or half-copied folder from passing the loop below.
        Assert.True(layouts.Count >= 10);
        foreach (var (file, layout) in layouts)
        {
            Assert.True(LayoutCheck.Problems(layout).Count == 0, $"{file}: {string.Join("; ", LayoutCheck.Problems(layout))}");
            // The index ^1 is the last element; a layout with no checkpoints has already failed
            // the line above.
            Assert.True(layout.CheckPoints[^1].IsLast, $"{file}: last checkpoint not flagged");
        }
        var built = LayoutBuilder.BuildAll(t.World, layouts.Select(l => l.Layout).ToList());
        Assert.Equal(layouts.Count, built.Length);
        // Building can complain without throwing, so the world's error count is checked as well as
        // the number of levels.
        Assert.Equal(0, t.World.Log.ErrorCount);
    }

    [Fact]
    public void The_set_uses_every_checkpoint_type_and_character_kind_and_starts_gentle()
    {
        var layouts = ShippedLayouts().Select(l => l.Layout).ToList();
        var types = layouts.SelectMany(l => l.CheckPoints).Select(cp => cp.Type).ToHashSet();
        // Walks the enum itself, so a newly added checkpoint type fails until some shipped layout
        // uses it. The character kinds below follow the same rule.
        foreach (var type in Enum.GetValues<CheckPointType>()) Assert.Contains(type, types);
        var kinds = layouts.SelectMany(l => l.Characters).Select(c => c.Kind).ToHashSet();
        foreach (var kind in Enum.GetValues<Kind>()) Assert.Contains(kind, kinds);
        // Counts layouts, not checkpoints: two StateCp checkpoints in one level count once.
        Assert.True(layouts.Count(l => l.CheckPoints.Any(cp => cp.Type == CheckPointType.StateCp)) >= 2);

        var first = layouts[0];
        Assert.True(first.CheckPoints.Length <= 3);
        // The opening level may hold plain enemies and bystanders only. A patrol, civilian or boss
        // in it fails here.
        Assert.All(first.Characters, c => Assert.Contains(c.Kind, new[] { Kind.Simple, Kind.NPC }));
    }

    [Fact]
    public void The_set_varies_its_levels_with_every_kind_of_set_piece()
    {
        var layouts = ShippedLayouts().Select(l => l.Layout).ToList();
        var kinds = layouts.SelectMany(l => l.SetPieces).Select(p => p.Kind).ToHashSet();
        // The kinds are pooled over the whole set, so one level using a kind is enough.
        foreach (var kind in Enum.GetValues<SetPieceKind>()) Assert.Contains(kind, kinds);
        Assert.True(layouts.Count(l => l.SetPieces.Any(p => p.Kind == SetPieceKind.Barrel)) >= 2);
        // Barrel ids are looked up among the characters of the same layout, since ids such as e1
        // may recur in other layouts. One civilian among those listed is enough.
        Assert.Contains(layouts, l => l.SetPieces.Any(p => p.Kind == SetPieceKind.Barrel && p.Characters.Any(id => l.Characters.Any(c => c.Id == id && c.Kind == Kind.Civilian))));
        // Speed is signed, and at least one truck has to run with a negative one.
        Assert.Contains(layouts, l => l.SetPieces.Any(p => p.Kind == SetPieceKind.Truck && p.Speed < 0f));
        Assert.Contains(layouts, l => l.SetPieces.Any(p => p.Kind == SetPieceKind.Helicopter && p.Targets.Length > 0));
        Assert.Empty(layouts[0].SetPieces);
    }

    // A sound layout with one of each part; each case below breaks one thing in it.
    private const string Sound = """
        {"name":"Test","theme":"town","start":[0,0,0],"firstEnemy":"e1",
         "checkPoints":[{"type":"Aim","position":[0,0,5],"enemies":["e1"],"civilians":[]},
                        {"type":"StateCp","position":[0,0,10],"numberOfStates":2,"states":[0,1,0,0]},
                        {"type":"None","position":[0,0,15]},
                        {"type":"Civilian","position":[0,0,20],"isLast":true,"enemies":["e1","h1"],"civilians":["c1"]}],
         "characters":[{"id":"e1","kind":"Patrol","position":[2,0,30],"patrol":[[0,0,30],[4,0,30]]},{"id":"c1","kind":"Civilian","position":[-2,0,30]},
                       {"id":"h1","kind":"Simple","position":[0,8,30]}],
         "props":[{"kind":"building","position":[-10,0,10],"size":[8,6,8],"color":"#8e9aa6"},{"id":"shed","kind":"crate","position":[6,0,20]}],
         "setPieces":[{"id":"b1","kind":"Barrel","position":[3,0,20],"characters":["e1","c1"]},
                      {"id":"heli","kind":"Helicopter","position":[0,8,30],"facing":-90,"checkPoint":3,"characters":["h1"],"targets":["shed"]},
                      {"id":"t1","kind":"Truck","position":[20,0,30],"speed":-2},
                      {"kind":"BossBanner","checkPoint":3},
                      {"kind":"EnvironmentSwitch","checkPoint":3,"targets":["shed"]},
                      {"kind":"OutlineSwitch","checkPoint":3,"targets":["b1","heli"]}]}
        """;

    /// <summary>
    /// Each row holds a label, the file text and a fragment the log line must contain. Replace
    /// changes every match and returns the text unchanged when there is none, so the search text
    /// must match Sound to the character; an edit to Sound can turn a row back into a sound file,
    /// which then fails for want of a log line. To null or empty an array, the old contents are
    /// parked under the key x: "props":[ becomes "props":null,"x":[ and the text stays well-formed
    /// JSON.
    /// </summary>
    public static TheoryData<string, string, string> BadLayouts => new()
    {
        { "not json", "{ not json", "cannot be read" },
        { "a null document", "null", "cannot be read" },
        { "null checkPoints", Sound.Replace("\"checkPoints\":[", "\"checkPoints\":null,\"x\":["), "checkPoints" },
        { "null characters", Sound.Replace("\"characters\":[", "\"characters\":null,\"x\":["), "characters" },
        { "a null character", Sound.Replace("\"characters\":[", "\"characters\":[null,"), "characters entry 0 is empty" },
        { "a null checkpoint", Sound.Replace("\"checkPoints\":[", "\"checkPoints\":[null,"), "checkPoints entry 0 is empty" },
        { "null enemies", Sound.Replace("\"enemies\":[\"e1\"],\"civilians\":[]", "\"enemies\":null"), "enemies" },
        { "a null enemy id", Sound.Replace("\"enemies\":[\"e1\"],\"civilians\":[]", "\"enemies\":[null]"), "enemies of checkpoint 0 entry 0 is empty" },
        { "null civilians", Sound.Replace("\"civilians\":[\"c1\"]", "\"civilians\":null"), "civilians" },
        { "null states", Sound.Replace("\"states\":[0,1,0,0]", "\"states\":null"), "states" },
        { "null firstEnemy", Sound.Replace("\"firstEnemy\":\"e1\"", "\"firstEnemy\":null"), "firstEnemy" },
        { "null name", Sound.Replace("\"name\":\"Test\"", "\"name\":null"), "name" },
        { "null position", Sound.Replace("\"position\":[2,0,30]", "\"position\":null"), "position" },
        { "null patrol", Sound.Replace("\"patrol\":[[0,0,30],[4,0,30]]", "\"patrol\":null"), "patrol" },
        { "null props", Sound.Replace("\"props\":[", "\"props\":null,\"x\":["), "props" },
        { "a null prop", Sound.Replace("\"props\":[", "\"props\":[null,"), "props entry 0 is empty" },
        { "null setPieces", Sound.Replace("\"setPieces\":[", "\"setPieces\":null,\"x\":["), "setPieces" },
        { "unknown theme", Sound.Replace("\"town\"", "\"moon\""), "ThemeName" },
        { "unknown checkpoint type", Sound.Replace("\"None\"", "\"Teleport\""), "ChechkPointType" },
        { "checkpoint type as a number", Sound.Replace("\"None\"", "7"), "ChechkPointType" },
        { "checkpoint type 9 as text", Sound.Replace("\"None\"", "\"9\""), "ChechkPointType" },
        { "checkpoint type -1 as text", Sound.Replace("\"None\"", "\"-1\""), "ChechkPointType" },
        { "unknown character kind", Sound.Replace("\"kind\":\"Civilian\"", "\"kind\":\"Dragon\""), "EnemtAIType" },
        { "unknown prop kind", Sound.Replace("\"building\"", "\"castle\""), "PropKind" },
        { "unknown set-piece kind", Sound.Replace("\"kind\":\"Truck\"", "\"kind\":\"Ufo\""), "SetPieceKind" },
        { "a barrel listing a missing character", Sound.Replace("[\"e1\",\"c1\"]", "[\"e1\",\"ghost\"]"), "lists missing character ghost" },
        { "a barrel listing a bystander", Sound.Replace("{\"id\":\"h1\"", "{\"id\":\"n1\",\"kind\":\"NPC\",\"position\":[5,0,5]},{\"id\":\"h1\"").Replace("[\"e1\",\"c1\"]", "[\"e1\",\"n1\"]"), "n1, a bystander" },
        { "a helicopter without its wave", Sound.Replace("\"facing\":-90,\"checkPoint\":3,", "\"facing\":-90,"), "comes with checkpoint -1" },
        { "a rider from another wave", Sound.Replace("\"facing\":-90,\"checkPoint\":3,", "\"facing\":-90,\"checkPoint\":0,"), "h1, who is not in the wave of checkpoint 0" },
        { "a patrolling rider", Sound.Replace("\"characters\":[\"h1\"]", "\"characters\":[\"e1\"]"), "e1, a Patrol" },
        { "a wave the route lacks", Sound.Replace("{\"kind\":\"BossBanner\",\"checkPoint\":3}", "{\"kind\":\"BossBanner\",\"checkPoint\":9}"), "which the route does not have" },
        { "a checkpoint that starts no wave", Sound.Replace("{\"kind\":\"BossBanner\",\"checkPoint\":3}", "{\"kind\":\"BossBanner\",\"checkPoint\":2}"), "starts no wave" },
        { "a switch removing a missing prop", Sound.Replace("\"checkPoint\":3,\"targets\":[\"shed\"]", "\"checkPoint\":3,\"targets\":[\"ghost\"]"), "removes missing prop ghost" },
        { "an outline switch on a truck", Sound.Replace("\"targets\":[\"b1\",\"heli\"]", "\"targets\":[\"b1\",\"t1\"]"), "t1, a Truck with no outline" },
        { "an outline switch on nothing", Sound.Replace("\"targets\":[\"b1\",\"heli\"]", "\"targets\":[\"ghost\"]"), "dims missing set piece ghost" },
        { "a set-piece id used twice", Sound.Replace("\"id\":\"t1\"", "\"id\":\"b1\""), "set-piece id b1 is used twice" },
        { "a truck with riders", Sound.Replace("\"speed\":-2", "\"speed\":-2,\"characters\":[\"e1\"]"), "only barrels and helicopters do" },
        { "a barrel with targets", Sound.Replace("\"characters\":[\"e1\",\"c1\"]", "\"characters\":[\"e1\",\"c1\"],\"targets\":[\"shed\"]"), "only helicopters and the environment and outline switches do" },
        { "two boss banners", Sound.Replace("{\"kind\":\"BossBanner\",\"checkPoint\":3}", "{\"kind\":\"BossBanner\"},{\"kind\":\"BossBanner\",\"checkPoint\":3}"), "at most one boss banner" },
        { "a prop id used twice", Sound.Replace("{\"kind\":\"building\"", "{\"id\":\"shed\",\"kind\":\"building\""), "prop id shed is used twice" },
        { "a colour that is not hex", Sound.Replace("#8e9aa6", "#zz9aa6"), "is not #rrggbb" },
        { "a short vector", Sound.Replace("\"size\":[8,6,8]", "\"size\":[8,6]"), "three numbers" },
        { "a vector past float range", Sound.Replace("\"size\":[8,6,8]", "\"size\":[8,6,1e39]"), "out of range" },
        { "a flat prop", Sound.Replace("\"size\":[8,6,8]", "\"size\":[8,0,8]"), "has a size of" },
        { "a missing enemy", Sound.Replace("\"enemies\":[\"e1\"],\"civilians\":[]", "\"enemies\":[\"ghost\"]"), "missing enemy ghost" },
        { "a missing civilian", Sound.Replace("\"civilians\":[\"c1\"]", "\"civilians\":[\"ghost\"]"), "missing civilian ghost" },
        { "a missing first enemy", Sound.Replace("\"firstEnemy\":\"e1\"", "\"firstEnemy\":\"ghost\""), "first enemy \"ghost\"" },
        { "a civilian as an enemy", Sound.Replace("\"enemies\":[\"e1\"],\"civilians\":[]", "\"enemies\":[\"c1\"]"), "c1, a Civilian, as an enemy" },
        { "an id used twice", Sound.Replace("{\"id\":\"c1\",\"kind\":\"Civilian\"", "{\"id\":\"e1\",\"kind\":\"Civilian\""), "used twice" },
        { "a route ending on a jump", Sound.Replace("\"Civilian\",\"position\":[0,0,20]", "\"Jump\",\"position\":[0,0,20]"), "ends on a Jump" },
        { "the last checkpoint not flagged", Sound.Replace(",\"isLast\":true", ""), "not flagged last" },
        { "a route icon out of range", Sound.Replace("[0,1,0,0]", "[0,9,0,0]"), "route icon 9" },
        { "a route choice past the end", Sound.Replace("\"numberOfStates\":2", "\"numberOfStates\":4"), "skips past the end" },
        { "a patrol with one point", Sound.Replace("[[0,0,30],[4,0,30]]", "[[0,0,30]]"), "needs two patrol points" },
        { "a patrol that never walks", Sound.Replace("\"patrol\":", "\"walkSpeed\":0,\"patrol\":"), "walk speed" },
        { "no checkpoints", Sound.Replace("\"checkPoints\":[", "\"checkPoints\":[],\"x\":["), "no checkpoints" },
    };

    [Theory]
    [MemberData(nameof(BadLayouts))]
    public void A_bad_file_is_refused_with_one_log_line_naming_it_and_why(string label, string json, string reason)
    {
        // Load takes no world, yet its line is read from this world's log, so the world has to
        // exist before the call.
        using var t = new TestWorld();
        using var folder = new LevelFolder();
        // The sound file sorts before b.json, so it takes slot 0 and the bad file slot 1.
        File.Copy(Path.Combine(ShippedFolder, "level-00.json"), folder.File("a.json"));
        File.WriteAllText(folder.File("b.json"), json);

        var layouts = LayoutLibrary.Load(folder.Path);

        Assert.Equal(2, layouts.Count);
        // First Street is the name of level-00, so the bad file's slot is filled by its sound
        // neighbour and not dropped, which would shift later levels.
        Assert.Equal("First Street", layouts[1].Name);
        // Exactly one line may name the file. The table's fragment is then looked for in that same
        // line.
        var line = Assert.Single(t.World.Log.Recent, l => l.Contains("b.json"));
        Assert.True(line.Contains(reason), $"{label}: {line}");
        // The count covers the whole load, so a file with several problems must still log a single
        // error.
        Assert.Equal(1, t.World.Log.ErrorCount);
    }

    [Fact]
    public void The_sound_case_of_the_table_is_sound()
    {
        // If Sound had a flaw of its own, the table's rows could be refused for that flaw instead
        // of the one they introduce.
        Assert.Empty(LayoutCheck.Problems(LayoutJson.Parse(Sound)));
    }

    [Fact]
    public void A_bad_file_plays_the_nearest_sound_layout_and_no_other_level_moves()
    {
        using var t = new TestWorld();
        using var folder = new LevelFolder();
        // Five neighbouring levels with the third and fourth broken, so each bad slot has a sound
        // neighbour on one side only.
        string[] shipped = ["level-00.json", "level-01.json", "level-02.json", "level-03.json", "level-04.json"];
        foreach (var name in shipped) File.Copy(Path.Combine(ShippedFolder, name), folder.File(name));
        File.WriteAllText(folder.File("level-02.json"), "{\"checkPoints\":null}");
        // The two files fail differently: the first is an object with a null list, this one has an
        // array where the layout object belongs.
        File.WriteAllText(folder.File("level-03.json"), "[]");

        var names = LayoutLibrary.Load(folder.Path).Select(l => l.Name).ToArray();
        // The expected names come from the untouched shipped files, so this test survives a level
        // being renamed.
        var expected = shipped.Select(n => LayoutLibrary.Read(Path.Combine(ShippedFolder, n), out _)!.Name).ToArray();

        // Slot 2 is one step from level 1 and two from level 4, so it plays level 1; slot 3 is one
        // step from level 4 and two from level 1, so it plays level 4. Slots 0, 1 and 4 keep their
        // own layouts.
        Assert.Equal([expected[0], expected[1], expected[1], expected[4], expected[4]], names);
        Assert.Equal(2, t.World.Log.ErrorCount);
        // Each error names both the refused file and the one played in its place.
        Assert.Contains(t.World.Log.Recent, l => l.Contains("level-02.json") && l.Contains("level-01.json instead"));
        Assert.Contains(t.World.Log.Recent, l => l.Contains("level-03.json") && l.Contains("level-04.json instead"));
    }

    [Fact]
    public void A_folder_of_bad_files_plays_the_practice_street()
    {
        using var t = new TestWorld();
        using var folder = new LevelFolder();
        File.WriteAllText(folder.File("a.json"), "{\"characters\":[null]}");
        // With no sound file in the folder there is no neighbour to borrow, so the list holds one
        // built-in layout and is never empty.
        Assert.Equal("Practice street", Assert.Single(LayoutLibrary.Load(folder.Path)).Name);
        // The path is only composed, not created, so this covers a folder that does not exist.
        Assert.Equal("Practice street", Assert.Single(LayoutLibrary.Load(folder.File("nothing-here"))).Name);
    }

    /// <summary>
    /// A throwaway level folder that exists from construction to disposal. Its members Path and
    /// File hide the System.IO types of the same names inside the class, which is why the code here
    /// writes System.IO.Path in full.
    /// </summary>
    private sealed class LevelFolder : IDisposable
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so Path is already set here.
        /// Missing parent folders are created too.
        /// </summary>
        public LevelFolder() => Directory.CreateDirectory(Path);

        /// <summary>
        /// The new Guid gives each instance its own folder, so tests running at the same time do
        /// not see each other's files.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "steadyaim-levels", Guid.NewGuid().ToString("N"));

        /// <summary>
        /// Returns a path without touching the disk; the caller writes or copies the file.
        /// </summary>
        public string File(string name) => System.IO.Path.Combine(Path, name);

        /// <summary>
        /// The delete has to be recursive because the folder still holds the test's files, and a
        /// plain delete throws on a folder that is not empty.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
