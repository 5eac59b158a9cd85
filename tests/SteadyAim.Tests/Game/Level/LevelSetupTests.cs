using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Level;

public class LevelSetupTests
{
    private static GameplayWorld Session(int level, int gun = 0, int skin = 0) => new(w =>
    {
        w.Prefs.SetInt("LevelNumber", level);
        w.Prefs.SetInt("Gun", gun);
        w.Prefs.SetInt("Skin", skin);
    });

    [Fact]
    public void Level_twelve_with_ten_layouts_plays_layout_two_and_destroys_the_rest()
    {
        using var g = Session(12);
        var level = GameManager.instance!;
        var layouts = level.Levels;
        g.Frames(2);
        Assert.True(10 == layouts.Length, string.Join("\n", g.World.Log.Recent));
        Assert.Equal(2, level.selectedLevel);
        Assert.Same(layouts[2], level.activeLevel);
        Assert.True(layouts[2].ActiveInHierarchy);
        for (int i = 0; i < layouts.Length; i++)
            if (i != 2) Assert.False(layouts[i].Exists(), $"layout {i} should be gone");
        Assert.Equal(level.levelHandler!.CheckPoint.Length, level.totalCheckPoints);
        Assert.Equal(level.levelHandler.CheckPoint, level.CheckPoints);
        Assert.NotSame(level.levelHandler.CheckPoint, level.CheckPoints);
    }
}
