/*
 * Assembles one explosive barrel as a single game object with a tag, mesh, box collider, outline
 * and ExplosionScript. Build makes the parts first and hands them to the script in its
 * initialiser, together with the characters the caller listed. SetPieceBuilder later reads the
 * outline back from the returned script's highlighter, so that field has to stay set.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The explosive barrel: a red drum outlined as something to shoot, its blast, and the burnt look it is left with.</summary>
public static class BarrelBuilder
{
    public const string InteractableTag = "Interactable";

    private static readonly Material Burnt = new("BurntBarrel", new Color(0.2f, 0.18f, 0.16f));
    private static readonly Color Highlight = new(1f, 0.72f, 0.1f);

    public static ExplosionScript Build(Transform parent, Vector3 at, float facing, GameObject[] listed)
    {
        var root = SceneObjects.Child("ExplosiveBarrel", parent, at);
        root.LocalRotation = Rotations.Euler(0f, facing, 0f);
        root.GameObject.Tag = InteractableTag;
        var renderer = SceneObjects.AddMesh(root, SetPieceModels.Barrel);
        var collider = root.GameObject.AddComponent<BoxCollider>(c =>
        {
            // The drum mesh stands on y = 0, so the box is lifted by half its height: 1.05 high
            // gives a centre at 0.525.
            c.Center = new Vector3(0f, SetPieceModels.BarrelHeight * 0.5f, 0f);
            c.Size = new Vector3(SetPieceModels.BarrelRadius * 2f, SetPieceModels.BarrelHeight, SetPieceModels.BarrelRadius * 2f);
        });
        var outline = root.GameObject.AddComponent<Outline>(o => o.Color = Highlight);
        var blast = SetPieceEffects.Explosion(root, new Vector3(0f, 0.7f, 0f), 1.5f);
        var sounds = SoundManager.instance;
        return root.GameObject.AddComponent<ExplosionScript>(e =>
        {
            e.EnemiesAffected = listed;
            e.nuke = blast;
            e.ExplosionSound = sounds.Exists() ? sounds.barrelExplosionSound : null;
            e.highlighter = outline;
            e.col = collider;
            e.rend = renderer;
            e.mat = Burnt;
        });
    }
}
