using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Binds the route buttons to the level controller's choice, gives slots 1 to 3 their ad marks and hands the
/// level controller the timer bar; runs after the level controller is made. Only the longest skip costs a rewarded ad.
/// </summary>
public static class RouteChoiceWiring
{
    /// <summary>The route buttons the choice needs.</summary>
    public const int RouteSlots = 4;

    /// <summary>The slot whose ad mark is shown: the longest skip.</summary>
    public const int AdMarkedSlot = 3;

    /// <summary>Binds the buttons and sets the level controller's <c>adButtons</c> and <c>barScript</c>.</summary>
    public static void Build(EngineLog log, UIManager ui, GameManager level)
    {
        var buttons = ui.stateButton;
        if (buttons.Length < RouteSlots)
        {
            log.Error($"RouteChoiceWiring: {buttons.Length} route buttons, {RouteSlots} needed; the route choice stays unbound.");
            return;
        }
        for (int slot = 0; slot < RouteSlots; slot++)
        {
            if (buttons[slot] != null) continue;
            log.Error($"RouteChoiceWiring: route button {slot} is missing; the route choice stays unbound.");
            return;
        }
        var marks = new GameObject[RouteSlots];
        for (int slot = 0; slot < RouteSlots; slot++)
        {
            var button = buttons[slot].GetComponent<Button>() ?? buttons[slot].AddComponent<Button>();
            button.OnClick.AddPersistentListener(level, nameof(GameManager.SelectedCheckPoint), slot);
            // Added last, so the button's first child stays its chosen marker.
            marks[slot] = AdMark.Add(button, UiAnchor.TopRight, new Vector2(-6f, 18f));
            marks[slot].SetActive(slot == AdMarkedSlot);
        }
        level.adButtons = marks;
        // A chosen route sets the bar's flag, so its time-out does not walk the player on a second time.
        level.barScript = ui.timerBar?.GetComponent<BarScript>();
        if (level.barScript == null) log.Error("RouteChoiceWiring: the timer bar has no countdown; a chosen route cannot stop it.");
    }
}
