using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>Small helpers for the gameplay scene's builders.</summary>
public static class SceneObjects
{
    private static readonly Material VertexColoured = new("VertexColoured", Color.White);

    /// <summary>An empty child object at a local position.</summary>
    public static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(parent.GameObject.World, name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    /// <summary>Puts a vertex-coloured mesh on an object.</summary>
    public static MeshRenderer AddMesh(Transform at, Mesh mesh) =>
        at.GameObject.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = VertexColoured;
        });
}
