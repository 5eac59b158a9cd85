namespace SteadyAim.Engine;

/// <summary>Marks a component field as run-time state: a copy spawned from a template keeps the value its constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class NotCopiedWithTemplateAttribute : Attribute
{
}
