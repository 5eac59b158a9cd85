namespace SteadyAim.Sdk;

/// <summary>A handle on an Android class or object held through the bridge; release it when done.</summary>
public sealed class AndroidHandle(string className, long id)
{
    public string ClassName { get; } = className;
    public long Id { get; } = id;

    public override string ToString() => $"{ClassName}#{Id}";
}
