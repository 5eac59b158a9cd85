using System.Collections.Immutable;
using System.Numerics;

namespace SteadyAim.Scenes;

/// <summary>One level layout as stored in data/levels, read-only once loaded: its route, its characters and its surroundings.</summary>
public sealed record LayoutData
{
    public string Name { get; init; } = "";
    /// <summary>Ground and sky palette.</summary>
    public ThemeName Theme { get; init; } = ThemeName.Town;
    public Vector3 Start { get; init; }
    /// <summary>Id of the character the player faces at the start.</summary>
    public string FirstEnemy { get; init; } = "";
    public ImmutableArray<CheckPointData> CheckPoints { get; init; } = [];
    public ImmutableArray<CharacterData> Characters { get; init; } = [];
    public ImmutableArray<PropData> Props { get; init; } = [];
    /// <summary>Helicopters, barrels, trucks, the boss banner and the environment and outline switches.</summary>
    public ImmutableArray<SetPieceData> SetPieces { get; init; } = [];
}
