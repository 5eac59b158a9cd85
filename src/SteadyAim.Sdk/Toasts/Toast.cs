namespace SteadyAim.Sdk;

/// <summary>A short message at the bottom of the screen.</summary>
public sealed class Toast
{
    internal Toast(string text, ToastDuration duration)
    {
        Text = text;
        Duration = duration;
        SecondsLeft = duration == ToastDuration.Long ? ToastService.LongSeconds : ToastService.ShortSeconds;
    }

    public string Text { get; }
    public ToastDuration Duration { get; }

    /// <summary>Real seconds until it goes; counts only while it is the one on screen.</summary>
    public float SecondsLeft { get; internal set; }
}
