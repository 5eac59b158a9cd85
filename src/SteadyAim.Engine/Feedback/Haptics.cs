namespace SteadyAim.Engine;

/// <summary>Game code's way to haptic feedback in the running world.</summary>
public static class Haptics
{
    /// <summary>Plays one haptic of the type; does nothing when no world runs.</summary>
    public static void Play(HapticType type)
    {
        if (World.HasCurrent) World.Current.Haptics.Play(type);
    }
}
