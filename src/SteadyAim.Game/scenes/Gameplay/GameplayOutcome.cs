using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>Hands the level controller the fight's HUD, and plays the fail sound when a failure panel shows.</summary>
public static class GameplayOutcome
{
    public static void Bind(GameManager level, OutcomeParts outcome)
    {
        level.HealthFill = outcome.HealthFill;
        level.YellowFill = outcome.YellowFill;
        level.LevelFailedHealth = outcome.LevelFailedHealth;
        level.LevelFailedCivilian = outcome.LevelFailedCivilian;
        PlayFailSoundWhenShown(outcome.LevelFailedHealth, level);
        PlayFailSoundWhenShown(outcome.LevelFailedCivilian, level);
    }

    private static void PlayFailSoundWhenShown(GameObject panel, GameManager level) =>
        panel.AddComponent<EnableEvent>().OnEnabled.AddPersistentListener(level, nameof(GameManager.FailedSound));
}
