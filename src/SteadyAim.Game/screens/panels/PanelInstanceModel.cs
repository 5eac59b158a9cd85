using SteadyAim.Engine;

namespace _Scripts.Panels;

/// <summary>One shown panel of the stack: the id it was shown under and its instance.</summary>
public class PanelInstanceModel
{
    public string PanelId = null!;
    public GameObject PanelInstance = null!;
}
