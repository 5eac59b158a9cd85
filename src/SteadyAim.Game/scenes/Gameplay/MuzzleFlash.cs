using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>A short burst of hot sparks at a gun's muzzle, played once per shot.</summary>
public static class MuzzleFlash
{
    /// <summary>Adds the flash as a child of <paramref name="holder"/> at a local point, facing the holder's forward.</summary>
    public static ParticleSystem Attach(Transform holder, Vector3 localPoint)
    {
        var flash = new GameObject(holder.GameObject.World, "MuzzleFlash");
        flash.Transform.SetParent(holder, worldPositionStays: false);
        flash.Transform.LocalPosition = localPoint;
        return flash.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.Duration = 0.08f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 10));
            p.StartLifetime = new FloatRange(0.06f, 0.12f);
            p.StartSpeed = new FloatRange(2f, 5f);
            p.StartSize = new FloatRange(0.08f, 0.18f);
            p.StartColorA = new Color(1f, 0.95f, 0.6f);
            p.StartColorB = new Color(1f, 0.6f, 0.15f);
            p.StartColorMode = ParticleColorMode.Blend;
            p.EndTint = new Color(1f, 0.3f, 0.05f, 0f);
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 18f;
            p.MaxParticles = 16;
        });
    }
}
