using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The game's three scenes by build number, and the first load.</summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int Menu = 1;
    public const int Gameplay = 2;

    public static void Register(World world)
    {
        world.Scenes.Register(Splash, "Splash", _ => new GameObject("Splash"));
        world.Scenes.Register(Menu, "Menu", _ => new GameObject("Menu"));
        world.Scenes.Register(Gameplay, "Gameplay", GameplayPlaceholder.Build);
    }

    /// <summary>Registers the scenes and opens the splash, as the game does at start.</summary>
    public static void Boot(World world)
    {
        Register(world);
        world.Scenes.LoadSceneNow(Splash);
    }
}
