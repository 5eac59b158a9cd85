using SteadyAim.Engine;

/// <summary>Lets a button load a scene by build number.</summary>
public sealed class SceneButton : Component
{
    public void Load(int buildIndex) => World.Scenes.LoadScene(buildIndex);
}
