using SteadyAim.Engine;

// The route choice: up to four slots, slot a skipping ahead a checkpoints; marked slots cost a rewarded ad.
public partial class GameManager
{
    private const float RouteChoiceTimeScale = 0.1f;
    private const int LastRouteSlot = 3;

    private int selectedButtonNumber;

    // The route-choice checkpoint the slots count from, kept for a reward that comes after the player walked on.
    private int routeChoicePoint = -1;

    // Open from the checkpoint's trigger until a slot closes it or the timer runs out; the chosen button stays on
    // screen for its exit animation, and a tap on it then is no second choice.
    private bool isRouteChoiceOpen;

    /// <summary>A route-choice checkpoint's trigger: shows the slots and the timer bar and slows the game down.</summary>
    public void StateCheckPoint()
    {
        var ui = UIManager.instance;
        if (ui.Exists()) ui.EnableStateButtons(stateNumbers);
        else Log.Error("GameManager: no screens controller to show the route choice.");
        Time.TimeScale = RouteChoiceTimeScale;
        routeChoicePoint = ActiveCheckPoint;
        isRouteChoiceOpen = true;
    }

    /// <summary>A route button: slot 0 takes the plain route on, slots 1 to 3 skip ahead, through a rewarded ad while the slot is marked.</summary>
    public void SelectedCheckPoint(int a)
    {
        if (!isRouteChoiceOpen)
        {
            Log.Info($"GameManager: route slot {a} pressed with no route choice open; ignored.");
            return;
        }
        selectedButtonNumber = a;
        if (a == 0)
        {
            CloseRouteChoice(0);
            // Closing the choice alone would leave the player standing at it for good.
            GoToNextPoint();
        }
        else if (a >= 1 && a <= LastRouteSlot)
        {
            if (IsAdMarked(a))
            {
                // The choice stays open until the reward comes or the timer runs out.
                var ads = AdsManagerQZ.Instance;
                if (ads.Exists()) ads.ShowRewardedAd(StateReward, "State_Button_Pressed");
                else Log.Error("GameManager: no ads manager for the route skip.");
            }
            else
            {
                SkipRoute(a);
                CloseRouteChoice(a);
            }
        }
        else Log.Info($"GameManager: there is no route slot {a}.");
        StopHeartbeat();
    }

    /// <summary>The reward of a marked slot: the skip from the route choice, even after the timer ran out, and the marks hidden for the level.</summary>
    public void StateReward()
    {
        isRouteChoiceOpen = false;
        if (barScript != null) barScript.IsSelected = true;
        else Log.Error("GameManager: no timer bar is set.");
        if (selectedButtonNumber >= 1 && selectedButtonNumber <= LastRouteSlot) SkipRoute(selectedButtonNumber);
        var ui = UIManager.instance;
        if (ui.Exists()) ui.AnimateDisableStateButtons(selectedButtonNumber);
        Time.TimeScale = 1f;
        for (int i = 1; i <= LastRouteSlot && i < adButtons.Length; i++)
            if (adButtons[i] != null) adButtons[i].SetActive(false);
    }

    /// <summary>The timer ran out with no route chosen: walk the plain route on; a rewarded skip that comes later still skips.</summary>
    public void RouteChoiceTimedOut()
    {
        isRouteChoiceOpen = false;
        GoToNextPoint();
    }

    private bool IsAdMarked(int slot)
    {
        if (slot >= adButtons.Length)
        {
            Log.Error($"GameManager: no ad mark for route slot {slot}.");
            return false;
        }
        var mark = adButtons[slot];
        return mark != null && mark.ActiveInHierarchy;
    }

    private void CloseRouteChoice(int slot)
    {
        isRouteChoiceOpen = false;
        var ui = UIManager.instance;
        if (ui.Exists()) ui.AnimateDisableStateButtons(slot);
        else Log.Error("GameManager: no screens controller to close the route choice.");
        Time.TimeScale = 1f;
        if (barScript != null) barScript.IsSelected = true;
        else Log.Error("GameManager: no timer bar is set.");
    }

    // Switches off the route-choice checkpoint and the a - 1 after it, then walks on to the one after those.
    private void SkipRoute(int a)
    {
        int s = routeChoicePoint;
        int last = s + a - 1;
        if (s < 0 || last >= CheckPoints.Length)
        {
            Log.Error($"GameManager: route slot {a} at checkpoint {s} runs past the {CheckPoints.Length} checkpoints; no skip.");
            return;
        }
        for (int i = s; i <= last; i++)
            if (CheckPoints[i] != null) CheckPoints[i].GameObject.SetActive(false);
        // A reward after the time-out: the skip takes over from the walk on that the time-out began.
        if (ActiveCheckPoint != s) IsNextPointLocked = false;
        ActiveCheckPoint = last;
        GoToNextPoint();
    }

    private static void StopHeartbeat()
    {
        var sound = SoundManager.instance;
        if (sound.Exists()) sound.StateSoundStop();
    }
}
