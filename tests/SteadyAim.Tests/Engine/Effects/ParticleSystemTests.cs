/*
 * Runs particle systems in a test world and checks counts, motion, colour and life cycle against
 * values worked out by hand. MakeSystem builds a system that emits nothing by itself, and each
 * test switches on only the feature it measures. Particles then come from bursts, from an emission
 * rate or from a direct Emit call, and time advances through the world's frames. Tests of stop
 * actions and copying also check how a system behaves when its object is instantiated, pooled or
 * destroyed.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Effects;

public class ParticleSystemTests
{
    /// <summary>
    /// Sets a zero emission rate and a ten second lifetime before calling configure, so a test can
    /// override either. Left alone, they ensure that counts come from the test's own emission and
    /// that nothing dies of age during these short runs.
    /// </summary>
    private static ParticleSystem MakeSystem(Action<ParticleSystem> configure, string name = "Effect") =>
        new GameObject(name).AddComponent<ParticleSystem>(ps =>
        {
            ps.EmissionRate = 0f;
            ps.StartLifetime = 10f;
            configure(ps);
        });

    [Theory]
    [InlineData(false, 0.1f, 10)]
    [InlineData(false, 0.6f, 15)]
    [InlineData(false, 2.5f, 15)]
    [InlineData(true, 1.1f, 25)]
    [InlineData(true, 2.6f, 45)]
    public void Bursts_fire_once_per_cycle(bool loop, float seconds, int expected)
    {
        using var t = new TestWorld();
        MakeSystem(ps =>
        {
            ps.Duration = 1f;
            ps.Loop = loop;
            ps.Bursts.Add(new ParticleBurst(0f, 10));
            ps.Bursts.Add(new ParticleBurst(0.5f, 5));
        });
        t.Seconds(seconds);
        Assert.Equal(expected, t.World.FindObjectOfType<ParticleSystem>()!.ParticleCount);
    }

    [Fact]
    public void Emission_rate_spreads_particles_over_time_and_max_particles_caps_them()
    {
        using var t = new TestWorld();
        var steady = MakeSystem(ps => ps.EmissionRate = 30f);
        var capped = MakeSystem(ps => ps.MaxParticles = 50);
        t.Seconds(1f);
        // 30 a second for one second is 30, and one less is allowed for a last particle that is
        // not quite due.
        Assert.InRange(steady.ParticleCount, 29, 30);

        capped.Emit(500);
        Assert.Equal(50, capped.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        using var t = new TestWorld();
        var ps = MakeSystem(ps =>
        {
            ps.PlayOnAwake = false;
            ps.StartLifetime = 0.5f;
        });
        ps.Emit(5);
        Assert.False(ps.IsPlaying);
        // Playing and alive differ here: the system was never started, but it holds particles from
        // Emit, which must still age and die.
        Assert.True(ps.IsAlive);

        // 0.45 seconds is just short of the 0.5 second lifetime, and the next 0.1 takes the
        // particles past it.
        t.Seconds(0.45f);
        Assert.Equal(5, ps.ParticleCount);
        t.Seconds(0.1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Destroy_stop_action_removes_a_spawned_effect_after_its_last_particle()
    {
        using var t = new TestWorld();
        var template = new GameObject("Blood");
        // Hidden before the component is added, so the template never plays and its stop action
        // cannot destroy it. The copy is shown explicitly further down.
        template.SetActive(false);
        template.AddComponent<ParticleSystem>(ps =>
        {
            ps.Loop = false;
            ps.Duration = 0.1f;
            ps.EmissionRate = 0f;
            ps.StartLifetime = new FloatRange(0.3f, 0.5f);
            ps.Bursts.Add(new ParticleBurst(0f, 4));
            ps.StopAction = ParticleStopAction.Destroy;
        });

        var effect = EngineObject.Instantiate(template, Vector3.One, Quaternion.Identity)!;
        effect.SetActive(true);
        var system = effect.GetComponent<ParticleSystem>()!;
        // Chosen between the 0.1 second duration and the shortest lifetime of 0.3, so emission is
        // over while all four particles live. The stop action has to wait for them.
        t.Seconds(0.25f);
        Assert.True(effect.Exists());
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);

        Assert.True(t.Until(() => system.ParticleCount == 0));
        // The stop action gets one more frame to take effect after the last particle has gone.
        t.Frames(1);
        Assert.False(effect.Exists());
        Assert.True(template.Exists());
    }

    [Fact]
    public void Disable_stop_action_hands_a_pooled_effect_back_to_its_pool()
    {
        using var t = new TestWorld();
        var template = new GameObject("Spark");
        template.AddComponent<ParticleSystem>(ps =>
        {
            ps.Loop = false;
            ps.Duration = 0.1f;
            ps.EmissionRate = 0f;
            ps.StartLifetime = 0.2f;
            ps.Bursts.Add(new ParticleBurst(0f, 3));
            ps.StopAction = ParticleStopAction.Disable;
        });
        template.SetActive(false);
        var pool = new TemplatePool(template);

        var first = pool.Get()!;
        // Longer than the duration of 0.1 and the lifetime of 0.2 together, so the effect has
        // finished, switched itself off and become a spare in the pool.
        t.Seconds(0.5f);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.SpareCount);

        var again = pool.Get()!;
        Assert.Same(first, again);
        t.Frames(1);
        // Exactly 3 means the burst fired again and nothing was left over from the first use.
        Assert.Equal(3, again.GetComponent<ParticleSystem>()!.ParticleCount); // replayed on enable
    }

    [Fact]
    public void Time_scale_zero_holds_the_simulation()
    {
        using var t = new TestWorld();
        var ps = MakeSystem(ps =>
        {
            ps.EmissionRate = 20f;
            ps.StartLifetime = 0.5f;
            ps.GravityModifier = 1f;
        });
        t.Seconds(0.3f);
        int count = ps.ParticleCount;
        var first = ps.Particles[0];

        t.World.Time.TimeScale = 0f;
        // Four lifetimes long, so any ageing would have emptied the system and any emission would
        // have changed the count.
        t.Seconds(2f);
        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(first.Position, ps.Particles[0].Position);
        Assert.Equal(first.Age, ps.Particles[0].Age);
        Assert.Equal(0.3f, ps.CycleTime, 0.02f);

        t.World.Time.TimeScale = 1f;
        t.Frames(1);
        Assert.NotEqual(first.Position, ps.Particles[0].Position);
    }

    [Fact]
    public void Stop_ends_emission_and_clear_removes_particles()
    {
        using var t = new TestWorld();
        var ps = MakeSystem(ps => ps.EmissionRate = 60f);
        t.Seconds(0.5f);
        // Stops emission without clearing. The ten second lifetime keeps the particles, so an
        // unchanged count shows that none were added.
        ps.Stop();
        int count = ps.ParticleCount;
        t.Seconds(0.5f);
        Assert.Equal(count, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);

        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        Assert.True(ps.IsPlaying);
        Assert.Equal(0f, ps.CycleTime);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        // Builds a world of its own with the same seed on each call. Shape and speed range make
        // the particles depend on random draws, so equal positions mean equal draws.
        Vector3[] Run()
        {
            using var t = new TestWorld(seed: 77);
            var ps = MakeSystem(ps =>
            {
                ps.Shape = ParticleShape.Sphere;
                ps.ShapeRadius = 1f;
                ps.StartSpeed = new FloatRange(1f, 4f);
            });
            ps.Emit(8);
            t.Frames(3);
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_the_end_tint_fades_them()
    {
        using var t = new TestWorld();
        var ps = MakeSystem(ps =>
        {
            ps.PlayOnAwake = false;
            // No start speed, so the velocity measured below comes from gravity alone.
            ps.StartSpeed = 0f;
            ps.StartLifetime = 2f;
            ps.GravityModifier = 0.5f;
            ps.StartColorA = ps.StartColorB = Color.Red;
            ps.EndTint = Color.White.WithAlpha(0f);
        });
        ps.Emit(1);
        t.Seconds(1f);

        var p = ps.Particles[0];
        // Half gravity for one second gives about -4.9. At age 1 of 2 the tint is halfway from
        // alpha 1 to 0, hence 0.5, and white leaves red at full.
        Assert.Equal(-0.5f * 9.81f, p.Velocity.Y, 0.05f);
        Assert.Equal(0.5f, ps.ColorOf(p).A, 0.02f);
        Assert.Equal(1f, ps.ColorOf(p).R);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 10f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_move_with_their_object_and_world_ones_stay(ParticleSimulationSpace space, float expectedX)
    {
        using var t = new TestWorld();
        var ps = MakeSystem(ps =>
        {
            ps.PlayOnAwake = false;
            ps.StartSpeed = 0f;
            // A zero radius starts the particle at the emitter's origin, so world X is either the
            // object's move of 10 or 0.
            ps.ShapeRadius = 0f;
            ps.SimulationSpace = space;
        });
        ps.Emit(1);
        // Moved only after emission, because the two spaces differ in what happens to particles
        // that already exist.
        ps.Transform.Position = new Vector3(10f, 0f, 0f);
        var world = Vector3.Transform(ps.Particles[0].Position, ps.SimulationToWorld);
        Assert.Equal(expectedX, world.X, 1e-4f);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Hemisphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    public void Shapes_keep_starts_and_directions_inside_their_bounds(ParticleShape shape)
    {
        using var t = new TestWorld();
        var ps = MakeSystem(ps =>
        {
            ps.PlayOnAwake = false;
            ps.Shape = shape;
            ps.ShapeRadius = 0.5f;
            ps.ConeAngle = 30f;
            ps.BoxSize = new Vector3(1f, 2f, 3f);
            ps.StartSpeed = 1f;
            // Matches the Emit call below, so the cap leaves room for all 300 samples.
            ps.MaxParticles = 300;
        });
        ps.Emit(300);
        foreach (var p in ps.Particles)
        {
            // The start speed of 1 gives a velocity with a length, so normalizing is defined. No
            // frame has run, so positions are still the starting ones.
            var direction = Vector3.Normalize(p.Velocity);
            switch (shape)
            {
                case ParticleShape.Sphere:
                    Assert.True(p.Position.Length() <= 0.5001f);
                    break;
                case ParticleShape.Hemisphere:
                    // The hemisphere opens along +Z, so no direction may point backwards.
                    Assert.True(p.Position.Length() <= 0.5001f && direction.Z >= 0f);
                    break;
                case ParticleShape.Cone:
                    // Measures the angle from +Z. The clamp matters because rounding can push Z
                    // just past 1, where Acos returns NaN.
                    Assert.True(MathF.Acos(Math.Clamp(direction.Z, -1f, 1f)) * 180f / MathF.PI <= 30.01f);
                    Assert.True(new Vector2(p.Position.X, p.Position.Y).Length() <= 0.5001f);
                    break;
                case ParticleShape.Box:
                    // Half of the box size 1, 2, 3 on each axis, as the box is centred on the
                    // object.
                    Assert.True(MathF.Abs(p.Position.X) <= 0.5f && MathF.Abs(p.Position.Y) <= 1f && MathF.Abs(p.Position.Z) <= 1.5f);
                    Assert.Equal(Vector3.UnitZ, direction);
                    break;
            }
        }
    }

    [Fact]
    public void A_copy_of_a_playing_system_starts_with_no_particles()
    {
        using var t = new TestWorld();
        var ps = MakeSystem(ps => ps.EmissionRate = 50f);
        t.Seconds(0.5f);

        var copy = EngineObject.Instantiate(ps)!;
        // The source holds about 25 particles by now. The copy takes over settings such as the
        // rate, but neither the particles nor the cycle time.
        Assert.Equal(0, copy.ParticleCount);
        Assert.Equal(50f, copy.EmissionRate);
        Assert.True(copy.IsPlaying); // played on enable, from the start of a cycle
        Assert.Equal(0f, copy.CycleTime);
    }

    [Fact]
    public void Out_of_range_max_particles_is_clamped_with_a_log_line()
    {
        using var t = new TestWorld();
        var ps = MakeSystem(ps => ps.MaxParticles = 0);
        ps.Emit(3);
        // A limit of 0 is raised to 1, so one of the three requested particles appears.
        Assert.Equal(1, ps.ParticleCount);
        Assert.True(t.World.Log.Contains("MaxParticles 0 is out of range"));
    }
}
