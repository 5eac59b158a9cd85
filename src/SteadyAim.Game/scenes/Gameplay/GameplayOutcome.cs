using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The last builder step of the gameplay scene: the fight's HUD over everything else, the edge arrows, and what
/// every character and the level controller still lack for a fight (indicator targets, muzzle flashes, HUD references).
/// </summary>
public static class GameplayOutcome
{
    // Where the arrows point on a character and where its muzzle is when it has no gun object: chest height, right hand.
    private static readonly Vector3 ChestOffset = new(0f, 1.3f, 0f);
    private static readonly Vector3 HandMuzzle = new(0.25f, 1.35f, 0.65f);

    public static void Build(GameplayRig rig)
    {
        OutcomeHud.Build(rig);
        rig.Indicator = new GameObject(rig.World, "ArrowPool").AddComponent<OffScreenIndicator>();
        foreach (var character in rig.World.FindObjectsOfType<EnemyAI>(includeInactive: true)) Equip(character);
        HandToLevel(rig);
    }

    private static void Equip(EnemyAI character)
    {
        if (character.AIType is EnemyAI.EnemtAIType.Civilian or EnemyAI.EnemtAIType.NPC) return;
        if (!character.indicatorTargetScript.Exists())
        {
            character.indicatorTargetScript = character.GameObject.GetComponent<OffScreenTarget>()
                ?? character.GameObject.AddComponent<OffScreenTarget>(t => t.Offset = ChestOffset);
            // The level controller switches it on when the character's wave starts.
            character.indicatorTargetScript.Enabled = false;
        }
        if (!character.FireParticle.Exists())
        {
            character.FireParticle = character.Gun.Exists()
                ? MuzzleFlash.Attach(character.Gun.Transform, new Vector3(0f, 0f, 0.4f))
                : MuzzleFlash.Attach(character.Transform, HandMuzzle);
        }
    }

    private static void HandToLevel(GameplayRig rig)
    {
        var level = rig.World.FindObjectOfType<GameManager>(includeInactive: true);
        if (level == null)
        {
            rig.World.Log.Info("GameplayOutcome: no level controller in the scene; the health bar and failure panels stay unbound.");
            return;
        }
        level.HealthFill ??= rig.HealthFill;
        level.YellowFill ??= rig.YellowFill;
        level.LevelFailedHealth ??= rig.LevelFailedHealth;
        level.LevelFailedCivilian ??= rig.LevelFailedCivilian;
    }
}
