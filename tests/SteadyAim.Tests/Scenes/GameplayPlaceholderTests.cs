/*
 * Loads the registered gameplay scene and checks that it has a main camera, at least four
 * renderers with a mesh and a material, and at least three whose bounds centres are in view.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Scenes;

public class GameplayPlaceholderTests
{
    [Fact]
    public void Gameplay_scene_has_a_main_camera_looking_at_lit_meshes()
    {
        using var t = new TestWorld();
        GameScenes.Register(t.World);
        t.World.Scenes.LoadSceneNow(GameScenes.Gameplay);
        t.Frames(1);

        var camera = Camera.Main;
        Assert.NotNull(camera);
        var renderers = t.World.FindObjectsOfType<MeshRenderer>();
        Assert.True(renderers.Count >= 4, $"{renderers.Count} renderers");
        int inView = 0;
        foreach (var renderer in renderers)
        {
            Assert.NotNull(renderer.Mesh);
            Assert.NotNull(renderer.Material);
            var screen = camera!.WorldToScreenPoint(renderer.Transform.TransformPoint(renderer.Mesh!.Bounds.Center));
            // Z must be above 0 because a point behind the camera can also project into the 1280
            // by 720 screen.
            if (screen.Z > 0f && screen.X is >= 0f and <= 1280f && screen.Y is >= 0f and <= 720f) inView++;
        }
        Assert.True(inView >= 3, $"{inView} renderers in view");
    }
}
