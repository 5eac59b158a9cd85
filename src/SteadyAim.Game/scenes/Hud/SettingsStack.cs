using _Scripts.Panels;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>A panel stack on its own canvas holding the settings panel and the help panel that stacks over it.</summary>
public static class SettingsStack
{
    public static PanelManager Build(World world, int sortingOrder)
    {
        var canvas = UiFactory.Canvas(world, "SettingsCanvas", sortingOrder);
        var settings = SettingsPanel.BuildStacked(canvas);
        var help = HelpPanel.Build(canvas);
        return canvas.GameObject.AddComponent<PanelManager>(m => m.PrefabsForPool.AddRange(new[] { settings, help }));
    }
}
