/*
 * Assembles the lorry as one object whose mesh, collider, engine sound and mover share the root,
 * and hands back the mover so the caller can reach the rest through it.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>A lorry that drives along the x axis with its engine running, facing the way it goes.</summary>
public static class TruckBuilder
{
    public static TruckMover Build(Transform parent, Vector3 at, float speed)
    {
        var root = SceneObjects.Child("Truck", parent, at);
        // Only the sign matters here: -8 turns the root half round, while zero and positive speeds
        // leave it unturned.
        if (speed < 0f) root.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        SceneObjects.AddMesh(root, SetPieceModels.Truck);
        var size = SetPieceModels.TruckSize;
        root.GameObject.AddComponent<BoxCollider>(c =>
        {
            // Raised by half the height so the box stands on the root's ground level; below, X and
            // Z of the size trade places.
            c.Center = new Vector3(0f, size.Y * 0.5f, 0f);
            c.Size = new Vector3(size.Z, size.Y, size.X);
        });
        root.GameObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = SetPieceSounds.Engine;
            s.Loop = true;
            s.SpatialBlend = 1f;
            s.MinDistance = 6f;
            s.MaxDistance = 60f;
            s.Volume = 0.6f;
        });
        return root.GameObject.AddComponent<TruckMover>(m => m.speed = speed);
    }
}
