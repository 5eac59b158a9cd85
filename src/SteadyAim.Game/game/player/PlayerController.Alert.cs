using System.Collections;
using SteadyAim.Engine;

// Every release at a checkpoint starts its own alert and they may overlap, so finished alerts are started again.
public partial class PlayerController
{
    private const int KeptAlerts = 4;
    private readonly List<Routine> alertRoutines = new();
    private readonly List<AlertAfterWait> alertBodies = new();
    private WaitForSeconds? alertWait;

    /// <summary>Waits the alert delay, then alerts the wave unless the kill camera has started.</summary>
    public IEnumerator CoAlert() => new AlertAfterWait(this);

    // Made with the scene, enough for the releases of one alert delay; a faster finger adds more.
    private void KeepAlerts()
    {
        for (int i = alertRoutines.Count; i < KeptAlerts; i++)
        {
            alertBodies.Add(new AlertAfterWait(this));
            alertRoutines.Add(Routine.Idle(this));
        }
        AlertWait();
    }

    private void StartAlert()
    {
        for (int i = 0; i < alertRoutines.Count; i++)
        {
            if (!alertRoutines[i].IsDone) continue;
            StartCoroutine(alertBodies[i].Again(), alertRoutines[i]);
            return;
        }
        var body = new AlertAfterWait(this);
        alertBodies.Add(body);
        alertRoutines.Add(StartCoroutine(body));
    }

    private WaitForSeconds AlertWait()
    {
        if (alertWait == null || alertWait.Seconds != AlertWaitTime) alertWait = new WaitForSeconds(AlertWaitTime);
        return alertWait;
    }

    private sealed class AlertAfterWait(PlayerController player) : IEnumerator
    {
        // 0 before the wait, 1 waiting, 2 done.
        private int step;

        public AlertAfterWait Again()
        {
            step = 0;
            return this;
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (step)
            {
                case 0:
                    step = 1;
                    Current = player.AlertWait();
                    return true;
                case 1:
                    step = 2;
                    Current = null;
                    if (!player.KillCameraActive) player.gameManager?.AlertAllEnemies();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => step = 0;
    }
}
