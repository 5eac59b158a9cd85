using SteadyAim.Engine;

/// <summary>On the player: reaching a checkpoint trigger runs that checkpoint, and three animation events of the player land here.</summary>
public class PlayerManager : Component, ITriggerEnterHandler
{
    public GameManager? gameManager;
    public PlayerController? playerController;

    protected override void Start()
    {
        gameManager ??= GameManager.instance;
        playerController ??= PlayerController.instance;
    }

    /// <summary>Runs a checkpoint once, by its type.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("CP")) return;
        other.Enabled = false;
        var level = gameManager ?? GameManager.instance;
        var checkPoint = other.GetComponent<CheckPointsHandler>();
        if (level == null || checkPoint == null)
        {
            Log.Error($"PlayerManager: checkpoint {other.Name} has no level controller or checkpoint data.");
            return;
        }
        level.IsMove = false;
        level.IsNextPointLocked = false;
        if (checkPoint.IsLastCp)
        {
            var player = playerController ?? PlayerController.instance;
            if (player != null) player.IsLastCP = true;
            level.IsLastCP = true;
        }
        switch (checkPoint.state)
        {
            case CheckPointsHandler.ChechkPointType.None: level.GoToNextPoint(); break;
            case CheckPointsHandler.ChechkPointType.Aim: level.Crouch(); break;
            case CheckPointsHandler.ChechkPointType.Civilian:
                level.Crouch();
                level.GetCivilian();
                break;
            case CheckPointsHandler.ChechkPointType.Jump: level.Jump(); break;
            case CheckPointsHandler.ChechkPointType.Slide: level.Slide(); break;
            case CheckPointsHandler.ChechkPointType.StateCp: level.StateCheckPoint(); break;
            case CheckPointsHandler.ChechkPointType.Bomb:
                level.PlantBomb();
                checkPoint.Bomb?.SetActive(true);
                break;
            case CheckPointsHandler.ChechkPointType.Hostage:
                level.Crouch();
                checkPoint.Hostage?.SetActive(true);
                break;
            default:
                // Nothing else would ever move the player on from it.
                Log.Error($"PlayerManager: checkpoint {other.Name} has unknown type {(int)checkPoint.state}; walked past.");
                level.GoToNextPoint();
                break;
        }
    }

    /// <summary>Animation event at the top of the aim: the scope comes up if the finger is still down.</summary>
    public void AimCamOn()
    {
        var player = playerController ?? PlayerController.instance;
        var level = gameManager ?? GameManager.instance;
        if (player == null || !player.IsAimLocked || level == null) return;
        level.StopRotating();
        level.AimCam?.SetActive(true);
        level.Scope?.SetActive(true);
    }

    /// <summary>Animation event as the aim comes down: the scope camera goes, the control area returns mid-wave.</summary>
    public void AimCamOff()
    {
        var level = gameManager ?? GameManager.instance;
        if (level == null) return;
        level.AimCam?.SetActive(false);
        if (level.EnemiesToClearWave > 0 && !level.IsFail) ControllerOn();
    }

    /// <summary>Animation event: shows the control area.</summary>
    public void ControllerOn() => (playerController ?? PlayerController.instance)?.Controller?.SetActive(true);
}
