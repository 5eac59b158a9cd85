namespace SteadyAim.Engine;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>Pass through triggers, the default.</summary>
    Ignore,
    /// <summary>Hit triggers like solid colliders.</summary>
    Include,
}
