namespace SteadyAim.Scenes;

/// <summary>What a set piece of a layout is.</summary>
public enum SetPieceKind
{
    /// <summary>A helicopter hovering with its riders; one bullet brings it down and clears its wave.</summary>
    Helicopter,
    /// <summary>An explosive barrel; a bullet on it kills the characters it lists.</summary>
    Barrel,
    /// <summary>A lorry driving along the x axis at its speed.</summary>
    Truck,
    /// <summary>The "Boss Level" banner with the boss picture.</summary>
    BossBanner,
    /// <summary>Removes the props it lists.</summary>
    EnvironmentSwitch,
    /// <summary>Hides the edge arrows and switches off the outlines of the set pieces it lists.</summary>
    OutlineSwitch,
}
