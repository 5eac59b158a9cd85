namespace SteadyAim.Scenes;

/// <summary>The names of the spots the set pieces look up in a layout.</summary>
public enum SetPieceSpot
{
    HelicopterSpot,
    BarrelSpot,
    TruckSpot,
    BossBanner,
}
