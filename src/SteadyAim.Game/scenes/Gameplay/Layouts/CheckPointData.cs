/*
 * Immutable description of one route stop, naming its enemies and civilians by string.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace SteadyAim.Scenes;

/// <summary>One checkpoint of a route.</summary>
public sealed record CheckPointData
{
    public CheckPointsHandler.ChechkPointType Type { get; init; } = CheckPointsHandler.ChechkPointType.None;
    public Vector3 Position { get; init; }
    public bool IsLast { get; init; }
    /// <summary>
    /// Starts as an empty array because a default ImmutableArray throws when it is enumerated.
    /// </summary>
    public ImmutableArray<string> Enemies { get; init; } = [];
    public ImmutableArray<string> Civilians { get; init; } = [];
    public int NumberOfStates { get; init; }
    /// <summary>Route icons of slots 0 to 3.</summary>
    public ImmutableArray<int> States { get; init; } = [];
}
