namespace SteadyAim.Sdk;

/// <summary>A failed load, show or inspector call of the ad network.</summary>
public sealed class AdError(int code, string message)
{
    public int Code { get; } = code;

    public string GetMessage() => message;

    public override string ToString() => $"Code: {Code}, Message: {message}";
}
