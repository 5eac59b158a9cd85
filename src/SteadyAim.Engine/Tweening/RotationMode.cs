namespace SteadyAim.Engine;

/// <summary>How a tween of Euler angles turns toward its end angles.</summary>
public enum RotationMode
{
    /// <summary>Each axis takes the shorter way round, never more than 180 degrees.</summary>
    Shortest,

    /// <summary>Each axis goes straight from the start number to the end number, so 0 to 720 turns twice.</summary>
    FastBeyond360,
}
