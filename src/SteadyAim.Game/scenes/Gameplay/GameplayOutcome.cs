using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The last builder step of the gameplay scene: the fight's HUD over everything else, the edge arrows, and the level controller's HUD references.</summary>
public static class GameplayOutcome
{
    public static void Build(GameplayRig rig)
    {
        OutcomeHud.Build(rig);
        rig.Indicator = new GameObject(rig.World, "ArrowPool").AddComponent<OffScreenIndicator>();
        SetPieceBuilder.LinkArrows(rig.Layouts, rig.Indicator.GameObject);
        var level = rig.Level;
        level.HealthFill = rig.HealthFill;
        level.YellowFill = rig.YellowFill;
        level.LevelFailedHealth = rig.LevelFailedHealth;
        level.LevelFailedCivilian = rig.LevelFailedCivilian;
        PlayFailSoundWhenShown(rig.LevelFailedHealth, level);
        PlayFailSoundWhenShown(rig.LevelFailedCivilian, level);
    }

    private static void PlayFailSoundWhenShown(GameObject panel, GameManager level) =>
        panel.AddComponent<EnableEvent>().OnEnabled.AddPersistentListener(level, nameof(GameManager.FailedSound));
}
