/*
 * Tests playing and stopping particle effects by name, playing random ones, and the sounds that go
 * with them. A rig builds the world, two effects that share the name "Spark", one "Confetti" and
 * three for random picks, and hands them to the manager in two lists. The tests call the manager
 * and then look at the effects' own state and at the one-shot audio sources in the world.
 * Disposing of the rig resets the statics before the world goes.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Services;

public class ParticleManagerTests
{
    private sealed class Rig : IDisposable
    {
        public readonly TestWorld T = new();
        public readonly ParticleManager Manager;
        public readonly ParticleSystem Spark;
        public readonly ParticleSystem SecondSpark;
        public readonly ParticleSystem Confetti;
        public readonly ParticleSystem[] Random;

        /// <summary>
        /// Statics are reset first, so the manager and the optional sound service start without
        /// leftovers. Without the service the manager has nothing to play sounds through.
        /// </summary>
        public Rig(bool withSounds = true)
        {
            GameStatics.Reset();
            if (withSounds) ServiceSounds.CreateSoundService(T.World);
            // Each named effect has its own x position, so a test can tell a moved effect from one
            // left in place.
            Spark = Effect("Spark", new Vector3(1f, 0f, 0f));
            SecondSpark = Effect("Spark", new Vector3(2f, 0f, 0f));
            Confetti = Effect("Confetti", new Vector3(3f, 0f, 0f));
            Random = new[] { Effect("A", Vector3.Zero), Effect("B", Vector3.Zero), Effect("C", Vector3.Zero) };
            var random = Random;
            Manager = new GameObject("Particles").AddComponent<ParticleManager>(m =>
            {
                // The order of this list decides which of the two sparks a name finds.
                m.particles.AddRange(new[] { Spark, SecondSpark, Confetti });
                m.particleRandom.AddRange(random);
            });
            T.Frames(1);
        }

        /// <summary>
        /// Lists the clips of the temporary sources that one-shot sounds leave in the world, so a
        /// sound counts only while its source is still there.
        /// </summary>
        public List<string> Sounds()
        {
            var sounds = new List<string>();
            foreach (var source in T.World.FindObjectsOfType<AudioSource>())
                if (source.Name == "One shot audio") sounds.Add(source.Clip!.Name);
            return sounds;
        }

        private static ParticleSystem Effect(string name, Vector3 position)
        {
            var go = new GameObject(name);
            go.Transform.Position = position;
            // Neither starting on awake nor looping, so an effect found playing was started by the
            // test or the manager.
            return go.AddComponent<ParticleSystem>(p =>
            {
                p.PlayOnAwake = false;
                p.Loop = false;
            });
        }

        public void Dispose()
        {
            GameStatics.Reset();
            T.Dispose();
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_named_effect_plays_the_first_of_its_name_with_the_sound_and_the_place_asked_for(bool applyPos, bool playSound)
    {
        using var rig = new Rig();
        rig.Manager.PlayParticle("Spark", new Vector3(0f, 5f, 0f), applyPos, playSound);
        Assert.True(rig.Spark.IsPlaying);
        Assert.False(rig.SecondSpark.IsPlaying || rig.Confetti.IsPlaying);
        // Without applyPos the position passed in is ignored and the spark stays at x = 1.
        Assert.Equal(applyPos ? new Vector3(0f, 5f, 0f) : new Vector3(1f, 0f, 0f), rig.Spark.Transform.Position);
        Assert.Equal(playSound ? new[] { "ItemApply" } : Array.Empty<string>(), rig.Sounds());
        // Particles need some time to be emitted, so the count is read after 0.3 s and not right
        // after the start.
        rig.T.Seconds(0.3f);
        Assert.True(rig.Spark.ParticleCount > 0);

        rig.Manager.StopParticle("Spark");
        Assert.False(rig.Spark.IsEmitting);
        // The second spark is started directly, since the manager can't reach it by name.
        rig.SecondSpark.Play();
        rig.Manager.StopParticle("Spark"); // the first of the name again, never the second
        Assert.True(rig.SecondSpark.IsEmitting);
    }

    [Fact]
    public void An_unknown_name_plays_stops_and_moves_nothing()
    {
        using var rig = new Rig();
        rig.Confetti.Play();
        // Names must match exactly: this one differs only in case, and the next only by a trailing
        // space.
        rig.Manager.PlayParticle("spark", new Vector3(9f), true, true);
        rig.Manager.StopParticle("Confetti ");
        Assert.Empty(rig.Sounds());
        Assert.False(rig.Spark.IsPlaying || rig.SecondSpark.IsPlaying);
        // Confetti was started by hand, so it would show if the name with the space had stopped
        // it.
        Assert.True(rig.Confetti.IsEmitting);
        Assert.Equal(new Vector3(1f, 0f, 0f), rig.Spark.Transform.Position);
    }

    [Fact]
    public void Random_plays_pick_every_listed_effect_each_with_a_pop()
    {
        using var rig = new Rig();
        var picked = new HashSet<string>();
        // With even, independent picks, the chance that 30 rounds miss one of the three effects is
        // about 3 × (2/3)^30, or 1 in 60,000.
        for (int i = 0; i < 30; i++)
        {
            rig.Manager.PlayRandomParticles();
            int playing = 0;
            foreach (var effect in rig.Random)
            {
                if (!effect.IsEmitting) continue;
                playing++;
                picked.Add(effect.Name);
                // Clearing the effect right away makes the next round count only its own pick.
                effect.Stop(clear: true);
            }
            Assert.Equal(1, playing);
        }
        Assert.Equal(new HashSet<string> { "A", "B", "C" }, picked);
        // No frame runs inside the loop, so all 30 pop sources are still there to be counted.
        Assert.Equal(30, rig.Sounds().FindAll(s => s == "Pop").Count);
    }

    [Fact]
    public void Effects_play_without_a_sound_service_and_the_service_made_last_is_the_instance()
    {
        using var rig = new Rig(withSounds: false);
        // A sound is asked for here, yet the missing service must neither throw nor keep the
        // effect from playing.
        rig.Manager.PlayParticle("Confetti", Vector3.Zero, false, true);
        rig.Manager.PlayRandomParticles();
        Assert.True(rig.Confetti.IsPlaying);
        Assert.Empty(rig.Sounds());
        Assert.Same(rig.Manager, ParticleManager.Instance);
        // A later manager simply takes over the static instance, unlike the sound services, where
        // the first one stays.
        var later = new GameObject("Later").AddComponent<ParticleManager>();
        Assert.Same(later, ParticleManager.Instance);
    }
}
