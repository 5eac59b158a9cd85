using System.Numerics;

namespace SteadyAim.Scenes;

/// <summary>One level layout as stored in data/levels, read-only once loaded: its route, its characters and its surroundings.</summary>
public sealed class LayoutData
{
    public string Name { get; init; } = "";
    /// <summary>Ground and sky palette: "town", "desert", "dusk" or "snow".</summary>
    public string Theme { get; init; } = "town";
    public float[] Start { get; init; } = [0f, 0f, 0f];
    /// <summary>Id of the character the player faces at the start.</summary>
    public string FirstEnemy { get; init; } = "";
    public CheckPointData[] CheckPoints { get; init; } = [];
    public CharacterData[] Characters { get; init; } = [];
    public PropData[] Props { get; init; } = [];
    /// <summary>Named empty spots where the set pieces (helicopter, barrel, truck, boss banner) go.</summary>
    public MarkerData[] Markers { get; init; } = [];
}

/// <summary>One checkpoint of a route.</summary>
public sealed class CheckPointData
{
    public string Type { get; init; } = "None";
    public float[] Position { get; init; } = [0f, 0f, 0f];
    public bool IsLast { get; init; }
    public string[] Enemies { get; init; } = [];
    public string[] Civilians { get; init; } = [];
    public int NumberOfStates { get; init; }
    /// <summary>Route icons of slots 0 to 3.</summary>
    public int[] States { get; init; } = [];
}

/// <summary>One character: an enemy, a boss, a civilian or a bystander.</summary>
public sealed class CharacterData
{
    public string Id { get; init; } = "";
    public string Kind { get; init; } = "Simple";
    public float[] Position { get; init; } = [0f, 0f, 0f];
    /// <summary>Yaw in degrees; 180 faces the player walking up the Z axis.</summary>
    public float Facing { get; init; } = 180f;
    public float[][] Patrol { get; init; } = [];
    public float WalkSpeed { get; init; } = 0.25f;
    public float WaitOnWalkPoint { get; init; } = 1.5f;
    public bool Phone { get; init; }
}

/// <summary>A piece of the surroundings, merged with the others into a few meshes.</summary>
public sealed class PropData
{
    /// <summary>"building", "crate", "wall", "road", "tower", "tree", "car" or "barrier".</summary>
    public string Kind { get; init; } = "crate";
    public float[] Position { get; init; } = [0f, 0f, 0f];
    public float[] Size { get; init; } = [1f, 1f, 1f];
    /// <summary>Hex colour "#rrggbb"; empty takes the kind's colour.</summary>
    public string Color { get; init; } = "";
}

/// <summary>A named empty spot.</summary>
public sealed class MarkerData
{
    public string Name { get; init; } = "";
    public float[] Position { get; init; } = [0f, 0f, 0f];
}

/// <summary>Reading the stored number triples.</summary>
public static class LayoutVectors
{
    /// <summary>The triple as a vector; a short or missing triple reads as zero in the missing places.</summary>
    public static Vector3 ToVector(this float[]? values) =>
        values == null ? Vector3.Zero : new Vector3(At(values, 0), At(values, 1), At(values, 2));

    private static float At(float[] values, int i) => i < values.Length && float.IsFinite(values[i]) ? values[i] : 0f;
}
