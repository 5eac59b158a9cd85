using _Scripts.Panels;
using SteadyAim.Engine;

/// <summary>
/// A UI button of the panel stack: shows a panel or hides the top one, with a click before and after.
/// A show button closes the input gate as the finger touches it; a hide button opens it after the click.
/// </summary>
public class ShowAndHidePanels : Component, IPointerDownHandler, IPointerUpHandler
{
    public PanelShowOrHide panelType;
    public string PanelId = null!;
    public PanelShowBehaviour Behaviour;

    private PanelManager? _panelManager;
    private bool closedTheGate;

    protected override void Start()
    {
        _panelManager = PanelManager.Instance;
        var button = GetComponent<Button>();
        if (button == null)
        {
            Log.Error($"ShowAndHidePanels on '{Name}' has no button to listen to.");
            return;
        }
        button.OnClick.AddListener(DoShowPanel);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (panelType != PanelShowOrHide.Show) return;
        closedTheGate = !GameBase.isDisableInput;
        GameBase.isDisableInput = true;
    }

    // A press that slides off the button ends with no click and no panel: the gate it closed opens again.
    public void OnPointerUp(PointerEventData eventData)
    {
        if (panelType != PanelShowOrHide.Show || !closedTheGate) return;
        closedTheGate = false;
        if (!IsOver(eventData.HoveredObject)) GameBase.isDisableInput = false;
    }

    private bool IsOver(GameObject? hovered)
    {
        for (var t = hovered?.Transform; t != null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }

    /// <summary>The button's click: the stack operation between two clicks of the sound service.</summary>
    public void DoShowPanel()
    {
        Click();
        if (panelType == PanelShowOrHide.Show)
        {
            Manager()?.ShowPanel(PanelId, Behaviour);
            Click();
        }
        else if (panelType == PanelShowOrHide.Hide)
        {
            Manager()?.HideLastPanel();
            Click();
            GameBase.isDisableInput = false;
        }
    }

    private static void Click()
    {
        var sounds = SoundsManager.Instance;
        if (sounds.Exists()) sounds.PlayTheSound(TypeofSound.click, false);
    }

    private PanelManager? Manager()
    {
        if (_panelManager.Exists()) return _panelManager;
        Log.Error($"ShowAndHidePanels on '{Name}' found no panel manager when it started.");
        return null;
    }
}
