using System.Collections;
using System.Numerics;
using SteadyAim.Engine;

public partial class GameManager
{
    /// <summary>Stops at a fighting checkpoint: crouch where the trigger was met and start its wave.</summary>
    public void Crouch()
    {
        IsWaitingOnPoint = true;
        PlayerAnim?.SetTrigger("Crouch");
        TakeAim();
    }

    /// <summary>Walks on to the next checkpoint, once per checkpoint reached.</summary>
    public void GoToNextPoint()
    {
        if (ActiveCheckPoint >= totalCheckPoints - 1 || IsNextPointLocked) return;
        IsNextPointLocked = true;
        rotatingController?.SetActive(false);
        ActiveCheckPoint++;
        StartRotating(CheckPoints[ActiveCheckPoint]);
        IsWaitingOnPoint = false;
        UIManager.instance?.DisableButtons();
        if (!IsFail) ShowController();
        if (PlayerPrefs.GetInt("CrouchTutorial", 0) == 0 && PlayerPrefsManager.LevelNumber == 1)
            UIManager.instance?.crouch?.SetActive(true);
    }

    /// <summary>Jumps on toward the next checkpoint.</summary>
    public void Jump()
    {
        PlayerAnim?.SetTrigger("Jump");
        if (!AdvanceRoute()) return;
        StartRotating(CheckPoints[ActiveCheckPoint]);
        IsWaitingOnPoint = false;
        if (!IsFail) ShowController();
    }

    /// <summary>Slides on toward the next checkpoint without stopping.</summary>
    public void Slide()
    {
        if (!AdvanceRoute()) return;
        var next = CheckPoints[ActiveCheckPoint];
        if (PlayerTrans != null && next != null) PlayerTrans.LookAt(next.Position);
        PlayerAnim?.SetTrigger("Slide");
    }

    /// <summary>Bomb stance: the gun goes on the back, the bomb camera comes up.</summary>
    public void PlantBomb()
    {
        activeGun?.SetActive(false);
        activeBackGun?.SetActive(true);
        bombCamera?.SetActive(true);
        PlayerAnim?.SetTrigger("bomb");
    }

    /// <summary>Lists the civilians of the checkpoint being stood at.</summary>
    public void GetCivilian()
    {
        var handler = ActiveHandler();
        if (handler == null) return;
        totalCivilian = handler.Civilians.Length;
        Civilian.AddRange(handler.Civilians);
    }

    /// <summary>Turns the player toward a route point.</summary>
    public void StartRotating(Transform target) => StartTurn(target, 0f);

    /// <summary>Turns the player toward an enemy, aiming a little to its side.</summary>
    public void RotateToEnemy(Transform target) => StartTurn(target, 1f);

    private void StartTurn(Transform? target, float xOffset)
    {
        if (target == null)
        {
            Log.Error("GameManager: asked to turn toward nothing.");
            return;
        }
        StopRotating();
        LookCoroutine = StartCoroutine(LookAt(target, xOffset), turnRoutine);
        activeEnemy = target;
    }

    /// <summary>The turning routine: eases the player's rotation toward the target over 1/speed seconds; one kept routine, aimed anew at each call.</summary>
    public IEnumerator LookAt(Transform target, float xOffset) => turn.Toward(target, xOffset);

    /// <summary>The angle less whole turns, keeping its sign, less a turn when above 180; the aim's drag wraps the same way.</summary>
    internal static float WrapAngle(float angle)
    {
        float r = angle % 360f;
        return r > 180f ? r - 360f : r;
    }

    /// <summary>Stops the turn in progress.</summary>
    public void StopRotating()
    {
        if (LookCoroutine != null) StopCoroutine(LookCoroutine);
        LookCoroutine = null;
    }

    /// <summary>Turns toward the first living enemy of the wave, unless the player is aiming.</summary>
    public void ResetRotation()
    {
        for (int i = 0; i < EnemiesOnWave.Length; i++)
        {
            var enemy = EnemiesOnWave[i];
            if (enemy == null) continue;
            var ai = enemy.GetComponent<EnemyAI>();
            if (ai != null && ai.IsDead) continue;
            if (PlayerController.instance is { IsAimLocked: true }) return;
            StartRotating(enemy.Transform);
            return;
        }
    }

    /// <summary>Sets the free-look yaw limits 20 degrees either side of the target.</summary>
    public void CalculateAngle(Transform target)
    {
        if (PlayerTrans == null || rotatingCamScript == null) return;
        var direction = target.Position - PlayerTrans.Position;
        if (direction.LengthSquared() < 1e-8f) return;
        rotaionCal = Rotations.LookRotation(direction, Vector3.UnitY);
        float y = Rotations.ToEuler(rotaionCal).Y;
        if (y < 180f)
        {
            rotatingCamScript.maxRotationOnY = y + 20f;
            rotatingCamScript.minRotationOnY = y - 20f;
        }
        else
        {
            rotatingCamScript.maxRotationOnY = WrapAngle(y + 20f);
            rotatingCamScript.minRotationOnY = WrapAngle(y - 20f);
        }
    }

    /// <summary>Rifle mode: the equipped gun in the hands and its scope.</summary>
    public void ActivateGun()
    {
        pistol?.SetActive(false);
        activeGun?.SetActive(true);
        activeBackGun?.SetActive(false);
        Scope = activeScope;
        rotatingCamScript?.ResetTargets();
        rotatingController?.SetActive(false);
    }

    /// <summary>Pistol mode: the rifle goes on the back, the pistol scope and free look come up.</summary>
    public void ActivatePistol()
    {
        pistol?.SetActive(true);
        activeGun?.SetActive(false);
        activeBackGun?.SetActive(true);
        Scope = pistolScope;
        rotatingController?.SetActive(true);
    }

    // Jump and slide move the route on without the lock; a route that ends on one would run off its end.
    private bool AdvanceRoute()
    {
        if (ActiveCheckPoint >= totalCheckPoints - 1)
        {
            Log.Error("GameManager: a jump or slide checkpoint ends the route; the player stays.");
            return false;
        }
        ActiveCheckPoint++;
        return true;
    }

    private CheckPointsHandler? ActiveHandler() =>
        (uint)ActiveCheckPoint < (uint)CheckPoints.Length ? CheckPoints[ActiveCheckPoint]?.GameObject.GetComponent<CheckPointsHandler>() : null;

    private void ShowController()
    {
        var controller = PlayerController.instance?.Controller;
        controller?.SetActive(true);
    }
}
