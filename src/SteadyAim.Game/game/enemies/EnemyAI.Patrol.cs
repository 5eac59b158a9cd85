using System.Collections;
using System.Numerics;
using SteadyAim.Engine;

public partial class EnemyAI
{
    private Vector3 startPos;
    private Routine? WalkRoutine;
    private WaitForSeconds? restAtPoint;

    protected override void Start()
    {
        Anim = GetComponent<Animator>() ?? Anim;
        if (Anim == null) Log.Error($"EnemyAI on {Name}: no Animator on the character's object.");
        ResolvePlayer();
        // An alert or a death before the first frame must not set a patrol walking again.
        if (AIType == EnemtAIType.Patrol && !IsAlerted && !IsDead && CanPatrol())
            WalkRoutine = StartPatrolLeg();
    }

    /// <summary>One patrol leg toward the other point, lasting 1 / WalkSpeed seconds, then a rest; then the next leg. One kept routine, started anew at each call.</summary>
    public IEnumerator CoWalk() => leg.Again();

    /// <summary>Stops the patrol where the character stands, idling.</summary>
    public void StopWalkCoroutine()
    {
        StopCoroutine(WalkRoutine);
        WalkRoutine = null;
        Anim?.SetTrigger("Idle");
    }

    private void RestartCoroutine()
    {
        StopCoroutine(WalkRoutine);
        WalkRoutine = StartPatrolLeg();
    }

    private bool CanPatrol()
    {
        if (WalkingPos.Length < 2)
        {
            Log.Error($"EnemyAI on {Name}: a patrol needs two points in WalkingPos; it stands still.");
            return false;
        }
        if (!(WalkSpeed > 0f))
        {
            Log.Error($"EnemyAI on {Name}: patrol WalkSpeed {WalkSpeed} must be above 0; it stands still.");
            return false;
        }
        return true;
    }

    private Transform? ResolvePlayer()
    {
        if (Player != null) return Player;
        var level = GameManager.instance;
        Player = level.Exists() ? level.PlayerTrans : null;
        if (Player == null) Log.Error($"EnemyAI on {Name}: no player transform on the level controller.");
        return Player;
    }
}
