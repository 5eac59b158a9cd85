using System.Numerics;
using Raylib_cs;
using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Draws every live particle as a small flat quad facing the main camera, all in one batch.</summary>
public sealed class ParticleDrawer : IWorldDrawer
{
    public void Draw3D(World world)
    {
        var camera = Camera.MainOf(world);
        var systems = world.Registries.ParticleSystems;
        if (camera == null || !AnyParticles(systems)) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;

        // State changes apply to what is batched, so flush around them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].ParticleCount > 0) DrawSystem(systems[i], right, up);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawOverlay(World world) { }

    // Most frames have no particle in the air; they skip the batch flushes and state changes.
    private static bool AnyParticles(ComponentRegistry<ParticleSystem> systems)
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].ParticleCount > 0) return true;
        return false;
    }

    private static void DrawSystem(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var toWorld = system.SimulationToWorld;
        foreach (ref readonly var particle in system.Particles)
        {
            var color = SceneColor.ToRaylib(system.ColorOf(particle));
            if (color.A == 0) continue;
            var center = Vector3.Transform(particle.Position, toWorld);
            float half = particle.Size * 0.5f;
            var r = right * half;
            var u = up * half;
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(center - r - u);
            Vertex(center + r - u);
            Vertex(center + r + u);
            Vertex(center - r + u);
        }
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
