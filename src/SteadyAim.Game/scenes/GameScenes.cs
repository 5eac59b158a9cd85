using SteadyAim.Engine;
using SteadyAim.Settings;

namespace SteadyAim.Scenes;

/// <summary>The game's three scenes by build number, and the first load.</summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int Menu = 1;
    public const int Gameplay = 2;

    /// <summary>Registers the three scenes; the level plays the given layouts, or by default the shipped ones read at each load.</summary>
    public static void Register(World world, GameSettings? settings = null, IReadOnlyList<LayoutData>? layouts = null)
    {
        settings ??= new GameSettings();
        world.Scenes.Register(Splash, "Splash", w => SplashScene.Build(w, settings));
        world.Scenes.Register(Menu, "Menu", w => MenuScene.Build(w, settings));
        world.Scenes.Register(Gameplay, "Gameplay", w => GameplayScene.Build(w, layouts ?? LayoutLibrary.Load(LayoutLibrary.ShippedFolder)));
    }

    /// <summary>Reads the settings, registers the scenes and opens the splash, as the game does at start.</summary>
    public static void Boot(World world)
    {
        Register(world, GameSettings.Load(GameSettings.ShippedPath, world.Log));
        world.Scenes.LoadSceneNow(Splash);
    }
}
