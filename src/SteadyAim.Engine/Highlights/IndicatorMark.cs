namespace SteadyAim.Engine;

/// <summary>One thing the indicator draws this frame: a placement and its target's colour.</summary>
public readonly record struct IndicatorMark(IndicatorPlacement Placement, Color Color);
