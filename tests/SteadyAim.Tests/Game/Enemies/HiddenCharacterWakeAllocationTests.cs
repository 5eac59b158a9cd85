/*
 * Checks that waking a character which a shipped layout keeps hidden allocates no managed memory
 * on the calling thread. LayoutWithHiddenCharacters loads layouts in turn until one has enough
 * such characters, then passes the live world to the test, which must dispose it. The test wakes
 * and hides all but the last character first, then measures the wake of that last one alone.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Enemies;

public class HiddenCharacterWakeAllocationTests
{
    [Fact]
    public void Characters_hidden_until_their_wave_wake_without_allocating()
    {
        using var g = LayoutWithHiddenCharacters(2, out var hidden);
        // Earlier waves wake and leave first: the engine's caches and lists reach their size in play.
        var woken = hidden[^1];
        for (int i = 0; i < hidden.Count - 1; i++) hidden[i].GameObject.SetActive(true);
        for (int i = 0; i < hidden.Count - 1; i++) hidden[i].GameObject.SetActive(false);

        // This counter only grows and covers one thread, so a collection or work elsewhere does
        // not disturb the difference. Nothing but the wake may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        woken.GameObject.SetActive(true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Asserted after the measurement, to show that the wake really happened and the animator
        // entered a state.
        Assert.True(woken.GameObject.ActiveInHierarchy);
        Assert.NotEqual("", woken.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(0, allocated);
    }

    // The first shipped layout with enough characters waiting hidden for a later wave.
    private static GameplayWorld LayoutWithHiddenCharacters(int wanted, out List<EnemyAI> hidden)
    {
        // Has no end condition: it leaves by the return, or by the assert once the last layout has
        // been tried.
        for (int layout = 0; ; layout++)
        {
            // A copy for each pass, because a for loop shares one variable among all lambdas that
            // capture it.
            int number = layout;
            var g = new GameplayWorld(beforeLoad: w => w.Prefs.SetInt("LevelNumber", number));
            var level = GameManager.instance;
            Assert.True(level.Exists() && level.activeLevel.Exists(), "the gameplay scene has a level in play");
            hidden = new List<EnemyAI>();
            // Takes characters that are off themselves under an active parent, so one SetActive
            // call is enough to wake them.
            foreach (var ai in level.activeLevel.GetComponentsInChildren<EnemyAI>(includeInactive: true))
                if (!ai.GameObject.ActiveSelf && ai.Transform.Parent?.GameObject.ActiveInHierarchy == true
                    && ai.GetComponent<Animator>()?.Controller != null) hidden.Add(ai);
            int layouts = level.Levels.Length;
            if (hidden.Count >= wanted) return g;
            // A rejected world is disposed before the assert can throw and before the next one is
            // loaded.
            g.Dispose();
            Assert.True(layout + 1 < layouts, $"no shipped layout has {wanted} hidden characters");
        }
    }
}
