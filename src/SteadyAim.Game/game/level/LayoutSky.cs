using SteadyAim.Engine;
using SteadyAim.Scenes;

/// <summary>On a layout: puts its sky and light up when the layout is shown.</summary>
public sealed class LayoutSky : Component
{
    public LayoutTheme Theme { get; set; } = LayoutTheme.Town;

    protected override void OnEnable() => Theme.Apply(World.Render);
}
