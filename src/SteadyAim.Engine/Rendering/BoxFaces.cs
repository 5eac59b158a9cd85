namespace SteadyAim.Engine;

/// <summary>Which faces of a box <see cref="MeshBuilder.AddBox(System.Numerics.Vector3, System.Numerics.Vector3, Color, BoxFaces)"/> adds.</summary>
[Flags]
public enum BoxFaces
{
    Top = 1,
    Bottom = 2,
    /// <summary>The four upright faces.</summary>
    Sides = 4,
    All = Top | Bottom | Sides,
}
