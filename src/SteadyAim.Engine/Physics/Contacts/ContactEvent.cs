namespace SteadyAim.Engine;

internal enum ContactEventKind : byte { CollisionEnter, CollisionExit, TriggerEnter, TriggerExit }

/// <summary>A contact change found in a step, delivered to both sides after the step.</summary>
internal readonly record struct ContactEvent(ContactEventKind Kind, ContactPair Pair);
