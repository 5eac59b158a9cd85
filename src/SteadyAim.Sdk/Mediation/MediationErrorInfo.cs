namespace SteadyAim.Sdk;

/// <summary>Why a mediation load or show failed.</summary>
public sealed record MediationErrorInfo(int Code, string Message)
{
    public const int NoFill = 204;
    public const int NotReady = -24;
    public const int NotInitialized = -5;
    public const int Internal = -1;

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
