namespace SteadyAim.Sdk;

/// <summary>How long a toast stays: short 2 seconds, long 3.5 seconds of real time.</summary>
public enum ToastDuration
{
    Short,
    Long,
}
