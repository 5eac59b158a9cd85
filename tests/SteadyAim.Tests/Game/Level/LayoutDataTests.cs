using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Level;

public class LayoutDataTests
{
    private static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "data", "levels");

    private static List<(string File, LayoutData Layout)> ShippedLayouts()
    {
        var found = new List<(string, LayoutData)>();
        foreach (var file in Directory.GetFiles(ShippedFolder, "*.json").Order(StringComparer.Ordinal))
        {
            var layout = LayoutLibrary.Read(file);
            Assert.True(layout != null, $"{Path.GetFileName(file)} does not load");
            found.Add((Path.GetFileName(file), layout!));
        }
        return found;
    }

    [Fact]
    public void Every_shipped_layout_loads_and_its_cross_references_hold()
    {
        using var t = new TestWorld();
        var layouts = ShippedLayouts();
        Assert.True(layouts.Count >= 10);
        foreach (var (file, layout) in layouts)
        {
            Assert.Empty(LayoutCheck.Problems(layout));
            var ids = layout.Characters.Select(c => c.Id).ToHashSet();
            var route = layout.CheckPoints;
            Assert.True(route[^1].IsLast, $"{file}: last checkpoint not flagged");
            Assert.All(route[..^1], cp => Assert.False(cp.IsLast));
            Assert.DoesNotContain(route[^1].Type, new[] { "Jump", "Slide" });
            Assert.All(route.SelectMany(cp => cp.Enemies.Concat(cp.Civilians)), id => Assert.Contains(id, ids));
            Assert.Contains(layout.FirstEnemy, ids);
            foreach (var cp in route.Where(cp => cp.Type == "StateCp"))
            {
                Assert.InRange(cp.NumberOfStates, 2, 4);
                Assert.All(cp.States, s => Assert.InRange(s, 0, 5));
            }
        }
        Assert.Equal(0, t.World.Log.ErrorCount);
    }

    [Fact]
    public void The_set_uses_every_checkpoint_type_and_character_kind_and_starts_gentle()
    {
        var layouts = ShippedLayouts().Select(l => l.Layout).ToList();
        var types = layouts.SelectMany(l => l.CheckPoints).Select(cp => cp.Type).ToHashSet();
        foreach (var type in Enum.GetNames<CheckPointsHandler.ChechkPointType>()) Assert.Contains(type, types);
        var kinds = layouts.SelectMany(l => l.Characters).Select(c => c.Kind).ToHashSet();
        foreach (var kind in Enum.GetNames<EnemyAI.EnemtAIType>()) Assert.Contains(kind, kinds);
        Assert.True(layouts.Count(l => l.CheckPoints.Any(cp => cp.Type == "StateCp")) >= 2);

        var first = layouts[0];
        Assert.True(first.CheckPoints.Length <= 3);
        Assert.All(first.Characters, c => Assert.Contains(c.Kind, new[] { "Simple", "NPC" }));
    }

    [Theory]
    [InlineData("{ not json", "cannot be read")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1"}],"checkPoints":[{"type":"Jump","position":[0,0,5],"isLast":true}]}""", "ends on a Jump")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1"}],"checkPoints":[{"type":"Aim","position":[0,0,5]}]}""", "not flagged last")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1"}],"checkPoints":[{"type":"Aim","position":[0,0,5],"isLast":true,"enemies":["ghost"]}]}""", "missing enemy ghost")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1"}],"checkPoints":[{"type":"StateCp","position":[0,0,5],"numberOfStates":2,"states":[0,9,0,0]},{"type":"None","position":[0,0,9],"isLast":true}]}""", "route icon 9")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1"}],"checkPoints":[{"type":"StateCp","position":[0,0,5],"numberOfStates":4,"states":[0,1,2,3]},{"type":"None","position":[0,0,9],"isLast":true}]}""", "skips past the end")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1","kind":"Patrol"}],"checkPoints":[{"type":"None","position":[0,0,5],"isLast":true}]}""", "needs two patrol points")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1","kind":"Dragon"}],"checkPoints":[{"type":"Teleport","position":[0,0,5],"isLast":true}]}""", "unknown")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1"}],"checkPoints":[{"type":"9","position":[0,0,5],"isLast":true}]}""", "unknown type \"9\"")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1"}],"checkPoints":[{"type":"-1","position":[0,0,5],"isLast":true}]}""", "unknown type \"-1\"")]
    [InlineData("""{"firstEnemy":"e1","characters":[{"id":"e1"}],"checkPoints":[]}""", "no checkpoints")]
    public void A_bad_file_is_skipped_with_a_clear_log_line(string json, string reason)
    {
        using var t = new TestWorld();
        string folder = Path.Combine(Path.GetTempPath(), "steadyaim-levels", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "bad.json"), json);
            var layouts = LayoutLibrary.Load(folder);
            Assert.Single(layouts);
            Assert.Equal("Practice street", layouts[0].Name);
            Assert.True(t.World.Log.Contains(reason), string.Join("\n", t.World.Log.Recent));
            Assert.True(t.World.Log.Contains("bad.json"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_good_file_beside_a_bad_one_is_kept()
    {
        using var t = new TestWorld();
        string folder = Path.Combine(Path.GetTempPath(), "steadyaim-levels", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.Copy(Path.Combine(ShippedFolder, "level-00.json"), Path.Combine(folder, "a.json"));
            File.WriteAllText(Path.Combine(folder, "b.json"), "[]");
            var layouts = LayoutLibrary.Load(folder);
            Assert.Equal("First Street", Assert.Single(layouts).Name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
