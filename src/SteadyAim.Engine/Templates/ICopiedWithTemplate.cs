namespace SteadyAim.Engine;

/// <summary>
/// A settings value that makes its own copy when the object holding it is spawned from a template,
/// pointing what it refers to into the copy through <c>remap</c> (objects and components outside the template come back unchanged).
/// </summary>
public interface ICopiedWithTemplate
{
    /// <summary>Returns the value the copy should hold.</summary>
    object CopyForTemplate(Func<EngineObject, EngineObject> remap);
}
