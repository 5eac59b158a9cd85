using System.Numerics;

namespace SteadyAim.Scenes;

/// <summary>A named empty spot where a set piece goes.</summary>
public sealed record MarkerData
{
    public SetPieceSpot Name { get; init; }
    public Vector3 Position { get; init; }
}
