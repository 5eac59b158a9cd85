/*
 * Runs the fight at a checkpoint, from facing the first enemy to walking on. TakeAim copies the
 * checkpoint's enemies into EnemiesOnWave and sets EnemiesToClearWave, which Bullet lowers on head
 * and body hits. CheckWaveStatus reads that count to turn to the next living enemy, declare
 * victory or call WalkOn. Alerting and the cancelling of fire go over the same array, so they act
 * on whatever wave was stored last. Slots may be empty, and CharacterOf turns such a slot into
 * null for the loops to skip.
 */
using SteadyAim.Engine;

public partial class GameManager
{
    /// <summary>Starts the wave of the fighting checkpoint the player crouched at, turned to its first enemy.</summary>
    public void TakeAim()
    {
        // The unsigned casts fold both bounds into one test: -1 becomes 4294967295 and fails like
        // an index past the end, so a bad checkpoint number ends in the logged error and not in an
        // exception.
        var point = (uint)ActiveCheckPoint < (uint)CheckPoints.Length ? CheckPoints[ActiveCheckPoint] : null;
        if (point == null || !point.GameObject.Exists())
        {
            Log.Error($"GameManager: no checkpoint {ActiveCheckPoint} to start a wave at.");
            return;
        }
        cpHandler = point.GameObject.GetComponent<CheckPointsHandler>();
        if (cpHandler == null)
        {
            Log.Error($"GameManager: checkpoint {point.GameObject.Name} has no CheckPointsHandler; no wave.");
            return;
        }
        var enemies = cpHandler.Enemies;
        TotalEnemies = EnemiesToClearWave = enemies.Length;
        EnemiesOnWave = cpHandler.KeepWave();
        // A missing enemy is skipped below without its slot being written, so clearing first makes
        // that slot null whatever the array held.
        Array.Clear(EnemiesOnWave);
        for (int j = 0; j < enemies.Length; j++)
        {
            var enemy = enemies[j];
            if (!enemy.Exists())
            {
                Log.Error($"GameManager: enemy {j} of checkpoint {cpHandler.Name} is missing.");
                continue;
            }
            enemy.SetActive(true);
            EnemiesOnWave[j] = enemy;
            var ai = enemy.GetComponent<EnemyAI>();
            if (ai != null && ai.indicatorTargetScript.Exists()) ai.indicatorTargetScript.Enabled = true;
        }
        if (enemies.Length > 0 && EnemiesOnWave[0].Exists()) RotateToEnemy(EnemiesOnWave[0].Transform);
        else Log.Error($"GameManager: checkpoint {cpHandler.Name} has no first enemy to face.");

        if (PlayerTrans != null)
        {
            var angles = PlayerTrans.EulerAngles;
            PlayerTrans.EulerAngles = angles with { X = 0f };
        }
        var ui = UIManager.instance;
        // The hint returns at each wave until PlayerController.PointerDown stores Tap as 1, on the
        // first press at a waiting point.
        if (PlayerPrefs.GetInt("Tap", 0) == 0 && ui.Exists() && ui.TapToShoot.Exists()) ui.TapToShoot.SetActive(true);
        PlayerAnim?.SetTrigger("Crouch");
        if (!ui.Exists()) return;
        if (weaponType == 1) ui.PistolSelected();
        else if (weaponType == 0) ui.SniperSelected();
        if (!IsStanding) ui.EnableButtons();
    }

    /// <summary>Alerts the living enemies of the wave and the listed civilians, unless a helicopter is up.</summary>
    public void AlertAllEnemies()
    {
        if (IsHellicopterActive) return;
        int enemies = WaveLength;
        for (int i = 0; i < enemies; i++)
        {
            var ai = CharacterOf(EnemiesOnWave[i]);
            if (ai != null && !ai.IsDead) ai.EnemyAlerted();
        }
        if (totalCivilian < 1) return;
        int civilians = Math.Min(totalCivilian, Civilian.Count);
        for (int i = 0; i < civilians; i++)
        {
            var ai = CharacterOf(Civilian[i]);
            if (ai != null && !ai.IsDead) ai.CivilianALerted();
        }
    }

    /// <summary>The wave check: turn to the next living enemy, walk on, or declare victory at the last checkpoint.</summary>
    public void CheckWaveStatus()
    {
        if (EnemiesToClearWave >= 1)
        {
            var next = FirstLivingEnemy();
            if (next == null) return;
            var player = PlayerController.instance;
            // SniperControl writes the same player rotation while the scope is up, so a turn
            // started during an aim would pull against the player's drag.
            if (player.Exists() && player.IsAimLocked) return;
            RotateToEnemy(next.Transform);
            return;
        }
        // A lost level neither wins nor walks on, whatever clears its wave afterwards.
        if (IsFail)
        {
            Log.Info("GameManager: wave cleared after the level was lost; nothing follows.");
            return;
        }
        if (IsLastCP) DeclareVictory();
        else WalkOn();
    }

    /// <summary>Scene-bound wave check, skipped while walking on.</summary>
    public void EnemyDown()
    {
        // WalkOn sets IsMove and PlayerManager clears it at the next checkpoint trigger. Without
        // this test a call in between would find the count still below 1 and call GoToNextPoint a
        // second time.
        if (!IsMove) CheckWaveStatus();
    }

    /// <summary>Cancels the pending fire of every living enemy of the wave.</summary>
    public void StopEnemyFiring()
    {
        int enemies = WaveLength;
        for (int i = 0; i < enemies; i++)
        {
            var ai = CharacterOf(EnemiesOnWave[i]);
            if (ai != null && !ai.IsDead) ai.CancelInvoke();
        }
    }

    /// <summary>
    /// Bounds the loops by both the count and the array, which are separate public fields: a count
    /// of 5 with 4 slots gives 4.
    /// </summary>
    private int WaveLength => Math.Min(TotalEnemies, EnemiesOnWave.Length);

    private EnemyAI? FirstLivingEnemy()
    {
        int enemies = WaveLength;
        for (int i = 0; i < enemies; i++)
        {
            var ai = CharacterOf(EnemiesOnWave[i]);
            if (ai != null && !ai.IsDead) return ai;
        }
        return null;
    }

    private void WalkOn()
    {
        ActivateGun();
        IsMove = true;
        PlayerAnim?.SetTrigger("Walk");
        var player = PlayerController.instance;
        if (player.Exists()) player.PointerUpWithoutShoot();
        GoToNextPoint();
    }

    private static EnemyAI? CharacterOf(GameObject? character)
    {
        if (!character.Exists()) return null;
        var ai = character.GetComponent<EnemyAI>();
        if (ai == null) Log.Error($"GameManager: {character.Name} is listed in a wave but has no EnemyAI.");
        return ai;
    }
}
