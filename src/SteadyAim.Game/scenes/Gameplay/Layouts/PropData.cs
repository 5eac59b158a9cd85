using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>A piece of the surroundings, merged with the others into a few meshes unless it has an id.</summary>
public sealed record PropData
{
    /// <summary>Names a prop that a set piece removes; such a prop is built on its own. Most stay empty.</summary>
    public string Id { get; init; } = "";
    public PropKind Kind { get; init; } = PropKind.Crate;
    public Vector3 Position { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;
    /// <summary>Stored as "#rrggbb"; none takes the kind's colour.</summary>
    public Color? Color { get; init; }
}
