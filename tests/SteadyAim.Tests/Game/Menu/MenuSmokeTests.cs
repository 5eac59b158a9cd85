/*
 * Walks once from the level selection through the shop into play, and requires build index 2 to be
 * active with no error logged on the way.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Menu;

public class MenuSmokeTests
{
    [Fact]
    public void Builds()
    {
        using var g = GameplayWorld.AtMenu();
        g.Frames(30);
        var shop = g.World.FindObjectOfType<ShopManager>()!;
        Assert.True(shop.LevelSelection.ActiveSelf);
        shop.GoToShop();
        g.Frames(30);
        shop.Play();
        g.Seconds(2f);
        Assert.Equal(2, g.World.Scenes.ActiveBuildIndex);
        Assert.Equal(0, g.World.Log.ErrorCount);
    }
}
