/*
 * Checks that the gameplay scene comes up with its controllers and services, and that the scene
 * builders put their objects into the world passed to them. The second test keeps two worlds alive
 * at once and resets the game's statics on both sides, so neither earlier nor later tests share
 * its state.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Level;

public class GameplaySceneTests
{
    [Fact]
    public void Gameplay_scene_loads_with_its_screens_controller_and_services()
    {
        using var g = new GameplayWorld();
        g.Frames(2);
        // The gameplay scene has to be the active one, at build index 2.
        Assert.Equal(2, g.World.Scenes.ActiveBuildIndex);
        Assert.NotNull(g.World.FindObjectOfType<UIManager>());
        Assert.True(SoundManager.instance.Exists());
        Assert.True(AdsManagerQZ.Instance.Exists());
        Assert.True(AnalyticsManager.instance.Exists());
    }

    [Fact]
    public void The_builders_make_the_whole_scene_in_the_world_they_are_given()
    {
        GameStatics.Reset();
        using var own = new TestWorld(platform: new RecordingPlatform());
        // Being current, this world would receive any object a builder creates without naming its
        // world.
        using var other = new TestWorld(); // made current last
        other.World.Scenes.Register(GameScenes.Gameplay, "Gameplay", _ => { });

        var settings = new SteadyAim.Settings.GameSettings();
        own.World.Scenes.Build(() =>
        {
            SplashScene.Build(own.World, settings);
            MenuScene.Build(own.World, settings);
            GameplayScene.Build(own.World, LayoutLibrary.Load(LayoutLibrary.ShippedFolder));
        });

        // Compares names instead of a count, so a failure lists the stray objects.
        Assert.Empty(other.World.Objects.Select(o => o.Name));
        Assert.NotNull(own.World.FindObjectOfType<GameManager>(includeInactive: true));
        Assert.NotNull(own.World.FindObjectOfType<AdOverlay>(includeInactive: true));
        GameStatics.Reset();
    }
}
