/*
 * Simulates the particles: each frame step Update first ages and moves the live ones, then, while
 * emitting, advances the cycle, so a particle emitted in that step first moves in the next. Live
 * particles fill the first count slots of the array, in no lasting order. Play sizes the array and
 * clears the burst flags before emission starts, and Emit checks for room before each Spawn.
 */
using System.Numerics;

namespace SteadyAim.Engine;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;
    private const float ShortestLifetime = 0.001f;
    private const float ShortestLoop = 0.01f;

    // Run-time state: a copy spawned from a template starts with none of it.
    [NotCopiedWithTemplate] private Particle[] particles = Array.Empty<Particle>();
    [NotCopiedWithTemplate] private bool[] burstFired = Array.Empty<bool>();
    [NotCopiedWithTemplate] private int count;
    [NotCopiedWithTemplate] private float cycleTime;
    [NotCopiedWithTemplate] private float emissionCarry;
    [NotCopiedWithTemplate] private bool emitting;
    [NotCopiedWithTemplate] private bool stopped = true;
    [NotCopiedWithTemplate] private bool stopActionPending;

    private void AgeParticles(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        // Local particles turn with the object, so world down is turned into its axes to keep them
        // falling straight down.
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f) gravity = Transform.InverseTransformDirection(gravity);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap and the index steps back so it is aged too:
                // with 5 live and slot 1 dying, slot 4 moves to slot 1, which is visited next.
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>
    /// Splits the step at cycle ends: with a looping Duration of 1, 0.9 into the cycle, a 0.3 step
    /// spends 0.1 finishing it and 0.2 in the next.
    /// </summary>
    private void AdvanceCycle(float dt)
    {
        // A loop of zero length would use up no time and never leave the while below.
        float duration = Loop ? MathF.Max(Duration, ShortestLoop) : MathF.Max(Duration, 0f);
        float remaining = dt;
        while (emitting && remaining > 0f)
        {
            float left = duration - cycleTime;
            bool endsCycle = remaining >= left;
            float step = endsCycle ? left : remaining;
            cycleTime = endsCycle ? duration : cycleTime + step;
            remaining = endsCycle ? remaining - left : 0f;
            // Keeps the fraction between steps: a rate of 10 at 60 frames a second adds about
            // 0.17, so one particle falls due roughly every sixth frame.
            emissionCarry += MathF.Max(EmissionRate, 0f) * step;
            int due = (int)emissionCarry;
            emissionCarry -= due;
            Emit(due);
            FireBursts();
            if (!endsCycle) continue;
            if (Loop)
            {
                cycleTime = 0f;
                ResetBursts();
            }
            else emitting = false;
        }
    }

    private void FireBursts()
    {
        // Flags pair with bursts by index, so a list that changed length needs a new set.
        if (burstFired.Length != Bursts.Count) ResetBursts();
        for (int i = 0; i < Bursts.Count; i++)
        {
            if (burstFired[i] || Bursts[i].Time > cycleTime) continue;
            burstFired[i] = true;
            Emit(Bursts[i].Count);
        }
    }

    private void ResetBursts()
    {
        if (burstFired.Length != Bursts.Count) burstFired = new bool[Bursts.Count];
        else Array.Clear(burstFired);
    }

    private void Spawn()
    {
        ParticleShapeSampler.Sample(this, Random, out var position, out var direction);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        // The lifetime floor keeps NormalizedAge from dividing by zero.
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(Random),
            Lifetime = MathF.Max(StartLifetime.Pick(Random), ShortestLifetime),
            Size = MathF.Max(StartSize.Pick(Random), 0f),
            StartColor = StartColorMode == ParticleColorMode.PickOne
                ? (Random.Value < 0.5f ? StartColorA : StartColorB)
                : Color.Lerp(StartColorA, StartColorB, Random.Value),
        };
    }

    private void EnsureCapacity()
    {
        int capacity = Math.Clamp(MaxParticles, 1, ParticleLimit);
        if (particles.Length == capacity) return;
        if (capacity != MaxParticles) World.Log.Error($"{Name}: MaxParticles {MaxParticles} is out of range; using {capacity}.");
        var resized = new Particle[capacity];
        // Shrinking drops the particles past the new capacity.
        count = Math.Min(count, capacity);
        Array.Copy(particles, resized, count);
        particles = resized;
    }

    private void ApplyStopAction()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Disable: GameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: Destroy(GameObject); break;
        }
    }
}
