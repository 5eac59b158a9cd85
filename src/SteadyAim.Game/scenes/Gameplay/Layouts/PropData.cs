using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>A piece of the surroundings, merged with the others into a few meshes.</summary>
public sealed record PropData
{
    public PropKind Kind { get; init; } = PropKind.Crate;
    public Vector3 Position { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;
    /// <summary>Stored as "#rrggbb"; none takes the kind's colour.</summary>
    public Color? Color { get; init; }
}
