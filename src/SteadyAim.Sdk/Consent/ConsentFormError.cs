namespace SteadyAim.Sdk;

/// <summary>A failed consent update, form load or form show.</summary>
public sealed class ConsentFormError(int errorCode, string message)
{
    public int ErrorCode { get; } = errorCode;
    public string Message { get; } = message;

    public override string ToString() => $"{ErrorCode}: {Message}";
}
