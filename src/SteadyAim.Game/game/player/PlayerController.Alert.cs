using System.Collections;
using SteadyAim.Engine;

// Every release at a checkpoint starts its own alert and they may overlap, so finished alerts are started again.
public partial class PlayerController
{
    private const int KeptAlerts = 4;
    private readonly List<AlertAfterWait> alerts = new(KeptAlerts);
    private WaitForSeconds? alertWait;

    /// <summary>Waits the alert delay, then alerts the wave unless the kill camera has started.</summary>
    public IEnumerator CoAlert() => new AlertAfterWait(this);

    // Made with the scene, enough for the releases of one alert delay; a faster finger adds more.
    private void KeepAlerts()
    {
        while (alerts.Count < KeptAlerts) alerts.Add(new AlertAfterWait(this));
        AlertWait();
    }

    private void StartAlert()
    {
        for (int i = 0; i < alerts.Count; i++)
        {
            if (!alerts[i].IsDone) continue;
            alerts[i].Start();
            return;
        }
        var alert = new AlertAfterWait(this);
        alerts.Add(alert);
        alert.Start();
    }

    private WaitForSeconds AlertWait()
    {
        if (alertWait == null || alertWait.Seconds != AlertWaitTime) alertWait = new WaitForSeconds(AlertWaitTime);
        return alertWait;
    }

    // One alert with the routine it runs on, both kept.
    private sealed class AlertAfterWait(PlayerController player) : IEnumerator
    {
        private readonly Routine routine = Routine.Idle(player);
        // 0 before the wait, 1 waiting, 2 done.
        private int step;

        public bool IsDone => routine.IsDone;

        public void Start()
        {
            step = 0;
            player.StartCoroutine(this, routine);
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
