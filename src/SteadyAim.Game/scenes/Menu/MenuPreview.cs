using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>What the menu's 3D preview gives its controller: the outfit renderer and materials, the guns and both cameras.</summary>
public sealed record MenuPreviewParts(MeshRenderer Outfit, Material[] Outfits, GameObject[] Guns, VirtualCamera GunCamera, VirtualCamera OutfitCamera);

/// <summary>
/// The menu's 3D preview: the player figure on a lit stage, holding one of the seven rifles, with a camera on the
/// gun and one on the whole outfit. The figure stands left of the view's centre, so the screens' panels sit beside it.
/// </summary>
public static class MenuPreview
{
    private static readonly Vector3 Stage = Vector3.Zero;

    /// <summary>Builds the preview holding <paramref name="shownGun"/>, the gun the collection last showed.</summary>
    public static MenuPreviewParts Build(World world, int shownGun)
    {
        Light(world.Render);
        StageSet(world);
        var figure = FigureRig.Build(world, "PreviewPlayer", FigureLook.Player, null, separateHead: true);
        figure.Root.Transform.Position = Stage;
        // A low ready: the rifle across the body, the other hand on the fore-end.
        figure.RightArm.LocalRotation = Rotations.Euler(-55f, 0f, -30f);
        figure.LeftArm.LocalRotation = Rotations.Euler(-70f, 40f, 0f);
        figure.Root.AddComponent<TweenAnimation>(t =>
        {
            t.Kind = TweenAnimationKind.LocalRotate;
            t.EndValue = new Vector3(0f, 28f, 0f);
            t.Duration = 4f;
            t.Ease = Ease.InOutSine;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
        });
        figure.Root.Transform.LocalRotation = Rotations.Euler(0f, -28f, 0f);

        var outfits = OutfitMaterials.Create();
        figure.TorsoRenderer.Material = outfits[0];
        var guns = new GameObject[GunModels.GunCount];
        for (int gun = 0; gun < guns.Length; gun++)
        {
            guns[gun] = CharacterBuilder.HoldInRightHand(figure, $"PreviewGun{gun}", GunModels.Rifle(gun));
            guns[gun].SetActive(gun == shownGun);
        }

        var eye = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>(c => c.FieldOfView = 40f);
        eye.AddComponent<AudioListener>();
        eye.AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.8f));
        var gunCamera = PreviewCamera(world, "vCamGun", new Vector3(-0.75f, 1.45f, 4.1f), new Vector3(-0.75f, 1.05f, 0f), 40f);
        var outfitCamera = PreviewCamera(world, "vCamOutfit", new Vector3(-1.35f, 1.25f, 6.4f), new Vector3(-1.35f, 0.8f, 0f), 40f);
        return new MenuPreviewParts(figure.TorsoRenderer, outfits, guns, gunCamera, outfitCamera);
    }

    private static VirtualCamera PreviewCamera(World world, string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var target = new GameObject(world, name + "Target");
        target.Transform.Position = lookAt;
        var go = new GameObject(world, name);
        go.Transform.Position = position;
        return go.AddComponent<VirtualCamera>(v =>
        {
            v.LookAt = target.Transform;
            v.FieldOfView = fieldOfView;
            v.Priority = 9;
        });
    }

    // A warm key light from the front left over a cool night ambient.
    private static void Light(RenderSettings render)
    {
        render.SkyTop = Color.FromHex("#0B1320");
        render.SkyHorizon = Color.FromHex("#1E4A5E");
        render.FogColor = Color.FromHex("#142F3F");
        render.FogStart = 8f;
        render.FogEnd = 30f;
        render.SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.8f, -0.6f));
        render.SunColor = new Color(1f, 0.93f, 0.8f);
        render.Ambient = new Color(0.36f, 0.42f, 0.5f);
        render.Background = Palette.Night;
    }

    // A round plinth with a bright rim, on a dark floor that fades into the fog.
    private static void StageSet(World world)
    {
        var b = new MeshBuilder("Stage");
        b.AddCylinder(new Vector3(0f, -0.5f, 0f), 40f, 1f, 24, Color.FromHex("#16222E"));
        b.AddCylinder(new Vector3(0f, 0.04f, 0f), 1.05f, 0.08f, 32, Color.FromHex("#F4B63F"));
        b.AddCylinder(new Vector3(0f, 0.06f, 0f), 0.95f, 0.1f, 32, Color.FromHex("#2A3A4B"));
        var stage = new GameObject(world, "Stage");
        stage.Transform.Position = Stage;
        SceneObjects.AddMesh(stage.Transform, b.Build());
    }
}
