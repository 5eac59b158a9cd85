/*
 * Checks the menu's level path by turning it into a short string, one character per point, and
 * comparing that with an expected picture. Each test opens a MenuSession with a saved LevelNumber,
 * reads the LevelContainerHandler through it and closes the session on leaving. The picture covers
 * sprites and active flags but not size, so the pulsing of the marker is tested by its scale.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;

namespace SteadyAim.Tests.Game.Menu;

public class LevelPathTests
{
    // The path as the player sees it: per point, '-' hidden, 'o' ahead, 'x' finished, '*' current with its marker.
    private static string Picture(LevelContainerHandler path)
    {
        var chars = new char[path.levelPoints.Count];
        for (int i = 0; i < chars.Length; i++)
        {
            var point = path.levelPoints[i];
            var sprite = point.GetComponent<Image>()!.Sprite;
            bool marker = point.Transform.GetChild(0).GameObject.ActiveSelf;
            // A hidden point is reported before its sprite is looked at. A current point without
            // its marker, or a point ahead with one, falls through to '?', which no expected
            // picture contains, so the comparison fails.
            chars[i] = !point.GameObject.ActiveInHierarchy ? '-'
                : sprite == MenuArt.FinishedPoint ? 'x'
                : sprite == MenuArt.CurrentPoint && marker ? '*'
                : sprite == MenuArt.PathPoint && !marker ? 'o' : '?';
        }
        return new string(chars);
    }

    [Theory]
    [InlineData(0, "*oooo-----", "1")]
    [InlineData(4, "xxxx*-----", "1")]
    [InlineData(5, "-----*oooo", "6")]
    [InlineData(9, "-----xxxx*", "6")]
    [InlineData(10, "*oooo-----", "11")]
    [InlineData(13, "xxx*o-----", "11")]
    public void The_path_shows_the_page_of_the_next_level_with_the_points_before_it_finished(int level, string picture, string firstNumber)
    {
        using var m = new MenuSession(("LevelNumber", level));
        Assert.Equal(level % 10, m.Path.level);
        Assert.Equal(picture, Picture(m.Path));
        // Level 13 gives 13 % 10 = 3, so the number is read from point 0 and is 11. Level 5 is
        // above 4, so it is read from point 5, the first shown in that half.
        Assert.Equal(firstNumber, m.Path.levelPoints[level % 10 > 4 ? 5 : 0].Transform.Find("Number")!.GameObject.GetComponent<Text>()!.Content);

        // Showing the level selection again gives the same picture.
        m.OpenShop();
        m.Shop.GoToLevelSelection();
        m.G.Frames(2);
        Assert.Equal(picture, Picture(m.Path));
    }

    [Fact]
    public void The_current_marker_starts_pulsing_after_its_pause()
    {
        using var m = new MenuSession(("LevelNumber", 2));
        var marker = m.Path.levelPoints[2].Transform.GetChild(0);
        m.G.Seconds(1.2f);
        Assert.Equal(1f, marker.LocalScale.X, 3);
        m.G.Seconds(0.6f);
        Assert.True(marker.LocalScale.X > 1.02f, $"scale {marker.LocalScale.X}");
        m.G.Seconds(0.5f);
        Assert.InRange(marker.LocalScale.X, 1f, 1.1f);
    }
}
