using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Start positions and directions of new particles, in the system's local space.</summary>
internal static class ParticleShapeSampler
{
    public static void Sample(ParticleSystem system, GameRandom random, out Vector3 position, out Vector3 direction)
    {
        float radius = MathF.Max(0f, system.ShapeRadius);
        switch (system.Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                direction = RandomDirection(random);
                if (system.Shape == ParticleShape.Hemisphere && direction.Z < 0f) direction.Z = -direction.Z;
                // Cube root spreads the starts evenly through the ball rather than bunching them at its centre.
                position = direction * radius * MathF.Cbrt(random.Value);
                break;
            case ParticleShape.Box:
                var half = system.BoxSize * 0.5f;
                position = new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), random.Range(-half.Z, half.Z));
                direction = Vector3.UnitZ;
                break;
            default:
                float around = random.Range(0f, MathF.PI * 2f);
                float outward = MathF.Sqrt(random.Value);
                float tilt = Math.Clamp(system.ConeAngle, 0f, 90f) * (MathF.PI / 180f) * outward;
                var spoke = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);
                // Particles further out on the disc lean further out, so the spray opens like a cone.
                position = spoke * radius * outward;
                direction = spoke * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt);
                break;
        }
    }

    private static Vector3 RandomDirection(GameRandom random)
    {
        float z = random.Range(-1f, 1f);
        float around = random.Range(0f, MathF.PI * 2f);
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }
}
