using System.Collections.Immutable;
using System.Numerics;

namespace SteadyAim.Scenes;

/// <summary>One character: an enemy, a boss, a civilian or a bystander.</summary>
public sealed record CharacterData
{
    public string Id { get; init; } = "";
    public EnemyAI.EnemtAIType Kind { get; init; } = EnemyAI.EnemtAIType.Simple;
    public Vector3 Position { get; init; }
    /// <summary>Yaw in degrees; 180 faces the player walking up the Z axis.</summary>
    public float Facing { get; init; } = 180f;
    public ImmutableArray<Vector3> Patrol { get; init; } = [];
    public float WalkSpeed { get; init; } = 0.25f;
    public float WaitOnWalkPoint { get; init; } = 1.5f;
    public bool Phone { get; init; }
}
