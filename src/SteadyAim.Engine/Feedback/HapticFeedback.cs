using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// A world's haptic feedback. The desktop has no haptic motor, so each request is counted and starts a short,
/// subtle shake of the view on real time that the host adds to the camera. It never falls back to device vibration.
/// </summary>
public sealed class HapticFeedback
{
    /// <summary>Real seconds a shake takes to die away.</summary>
    public const float ShakeSeconds = 0.18f;

    private static readonly int TypeCount = Enum.GetValues<HapticType>().Length;

    private readonly GameTime time;
    private readonly EngineLog log;
    private readonly int[] counts = new int[TypeCount];
    private float shakeStrength;
    private double shakeStartedAt;

    internal HapticFeedback(GameTime time, EngineLog log)
    {
        this.time = time;
        this.log = log;
    }

    /// <summary>The type of the latest request, if any.</summary>
    public HapticType? LastType { get; private set; }

    /// <summary>Requests of every type so far.</summary>
    public int TotalCount { get; private set; }

    public int CountOf(HapticType type) => IsKnown(type) ? counts[(int)type] : 0;

    /// <summary>Plays one haptic of the type; an unknown number is logged and ignored.</summary>
    public void Play(HapticType type)
    {
        if (!IsKnown(type))
        {
            log.Error($"Unknown haptic type {(int)type}; nothing played.");
            return;
        }
        counts[(int)type]++;
        TotalCount++;
        LastType = type;
        float strength = StrengthOf(type);
        if (strength <= 0f || strength < ShakeAmount) return;
        shakeStrength = strength;
        shakeStartedAt = time.UnscaledElapsedTime;
    }

    /// <summary>How far the view is shaken now, in world units; falls to 0 within <see cref="ShakeSeconds"/>.</summary>
    public float ShakeAmount
    {
        get
        {
            float left = 1f - (float)(time.UnscaledElapsedTime - shakeStartedAt) / ShakeSeconds;
            return left <= 0f ? 0f : shakeStrength * left * left;
        }
    }

    /// <summary>The shake now, in world units along the camera's right (X) and up (Y) axes.</summary>
    public Vector2 ShakeOffset
    {
        get
        {
            float amount = ShakeAmount;
            if (amount <= 0f) return Vector2.Zero;
            float t = (float)(time.UnscaledElapsedTime - shakeStartedAt) * MathF.PI * 2f;
            return new Vector2(MathF.Sin(t * 31f), MathF.Cos(t * 23f)) * amount;
        }
    }

    private static bool IsKnown(HapticType type) => (int)type >= 0 && (int)type < TypeCount;

    /// <summary>Peak shake per type, in world units: a few millimetres, felt rather than seen.</summary>
    private static float StrengthOf(HapticType type) => type switch
    {
        HapticType.Selection => 0.002f,
        HapticType.LightImpact => 0.003f,
        HapticType.SoftImpact => 0.004f,
        HapticType.Success => 0.005f,
        HapticType.MediumImpact => 0.006f,
        HapticType.Warning => 0.007f,
        HapticType.RigidImpact => 0.008f,
        HapticType.Failure => 0.01f,
        HapticType.HeavyImpact => 0.012f,
        _ => 0f,
    };
}
