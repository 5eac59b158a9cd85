using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>Lets a button load a scene by build number.</summary>
public sealed class SceneButton : Component
{
    public void Load(int buildIndex) => World.Scenes.LoadScene(buildIndex);
}
