using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Level;

public class GameplaySceneTests
{
    [Fact]
    public void Gameplay_scene_loads_with_its_screens_controller_and_services()
    {
        using var g = new GameplayWorld();
        g.Frames(2);
        Assert.Equal(2, g.World.Scenes.ActiveBuildIndex);
        Assert.NotNull(g.World.FindObjectOfType<UIManager>());
        Assert.True(SoundManager.instance.Exists());
        Assert.True(AdsManagerQZ.Instance.Exists());
        Assert.True(AnalyticsManager.instance.Exists());
    }
}
