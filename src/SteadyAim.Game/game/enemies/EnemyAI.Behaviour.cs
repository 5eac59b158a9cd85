using SteadyAim.Engine;

public partial class EnemyAI
{
    private static readonly string[] LivingTriggers = ["Alert", "Fire", "Idle", "Walk"];

    /// <summary>Alerts an enemy: a patrol stops where it is, then it turns to the player and starts firing.</summary>
    public void EnemyAlerted()
    {
        if (IsDead || IsAlerted) return;
        if (AIType == EnemtAIType.Patrol) StopWalkCoroutine();
        RotateRoutine = StartTurn();
    }

    /// <summary>Alerts a civilian: it reacts and swaps to its second collider; it neither turns nor fires.</summary>
    public void CivilianALerted()
    {
        if (IsDead || IsAlerted) return;
        Anim?.SetTrigger("Alert");
        IsAlerted = true;
        SwapToSecondCollider();
    }

    /// <summary>Kills the character: alerts the rest of the wave, drops its colliders, stops its fire and patrol.</summary>
    public void Death()
    {
        IsDead = true;
        if (indicatorTargetScript.Exists()) indicatorTargetScript.Enabled = false;
        if (Arrow.Exists()) Arrow.SetActive(false);
        var level = GameManager.instance;
        if (level.Exists()) level.AlertAllEnemies();
        foreach (var collider in SelfCollider)
            if (collider.Exists()) collider.Enabled = false;
        if (AIType != EnemtAIType.Civilian && AIType != EnemtAIType.NPC) CancelInvoke();
        if (WalkRoutine != null) StopCoroutine(WalkRoutine);
        // An alert, shot or patrol step of the same frame would pull the body out of its fall, and the death would never be reported.
        foreach (var trigger in LivingTriggers) Anim?.ResetTrigger(trigger);
        Anim?.SetTrigger("Death");
    }

    /// <summary>End of the death animation: a civilian loses the level, a bystander reports nothing, an enemy runs the wave check.</summary>
    public void EnemyDeath()
    {
        if (AIType == EnemtAIType.NPC) return;
        var level = GameManager.instance;
        if (!level.Exists())
        {
            Log.Error($"EnemyAI on {Name}: no level controller to report the death to.");
            return;
        }
        if (AIType == EnemtAIType.Civilian) level.LevelFailedByKillingCivilian();
        else if (!level.IsMove) level.CheckWaveStatus();
    }

    /// <summary>Animation event: hides the character.</summary>
    public void Disable() => GameObject.SetActive(false);

    /// <summary>Animation event: cancels the character's pending fire.</summary>
    public void StopFiring() => CancelInvoke();

    // Civilians and bosses stand on collider 0 until alerted, then on collider 1.
    private void SwapToSecondCollider()
    {
        if (SelfCollider.Length < 2 || !SelfCollider[0].Exists() || !SelfCollider[1].Exists())
        {
            Log.Error($"EnemyAI on {Name}: a {AIType} needs two colliders in SelfCollider to swap; left as they are.");
            return;
        }
        SelfCollider[0].Enabled = false;
        SelfCollider[1].Enabled = true;
    }
}
