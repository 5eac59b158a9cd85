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
            WalkRoutine = StartCoroutine(CoWalk());
    }

    /// <summary>One patrol leg toward the other point, lasting 1 / WalkSpeed seconds, then a rest; then the next leg.</summary>
    public IEnumerator CoWalk()
    {
        startPos = Transform.Position;
        Anim?.SetTrigger("Walk");
        ActivePoint = (ActivePoint + 1) % 2;
        float t = 0f;
        while (t < 1f)
        {
            var point = WalkingPos[ActivePoint];
            if (Vector3.DistanceSquared(point, Transform.Position) > 1e-8f) Transform.LookAt(point);
            Transform.Position = startPos + (point - startPos) * Math.Clamp(t, 0f, 1f);
            t += Time.DeltaTime * WalkSpeed;
            yield return null;
        }
        Anim?.SetTrigger("Idle");
        if (restAtPoint == null || restAtPoint.Seconds != WaitOnWalkPoint) restAtPoint = new WaitForSeconds(WaitOnWalkPoint);
        yield return restAtPoint;
        RestartCoroutine();
    }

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
        WalkRoutine = StartCoroutine(CoWalk());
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
