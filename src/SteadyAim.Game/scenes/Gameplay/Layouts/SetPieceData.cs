using System.Collections.Immutable;
using System.Numerics;

namespace SteadyAim.Scenes;

/// <summary>One set piece of a layout: its kind, its place and what it refers to.</summary>
public sealed record SetPieceData
{
    /// <summary>Names it for an outline switch; may stay empty.</summary>
    public string Id { get; init; } = "";
    public SetPieceKind Kind { get; init; }
    public Vector3 Position { get; init; }
    /// <summary>Yaw in degrees; 0 faces along +Z.</summary>
    public float Facing { get; init; }
    /// <summary>The fighting checkpoint whose wave brings it in; <see cref="FromTheStart"/> has it there from the start.</summary>
    public int CheckPoint { get; init; } = FromTheStart;
    /// <summary>Characters by id: those a barrel kills, those riding a helicopter.</summary>
    public ImmutableArray<string> Characters { get; init; } = [];
    /// <summary>By id: the props a helicopter's crash or an environment switch removes, the set pieces an outline switch dims.</summary>
    public ImmutableArray<string> Targets { get; init; } = [];
    /// <summary>A truck's speed in units per second along negative x.</summary>
    public float Speed { get; init; }

    public const int FromTheStart = -1;
}
