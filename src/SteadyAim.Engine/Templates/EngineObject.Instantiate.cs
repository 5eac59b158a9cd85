using System.Numerics;

namespace SteadyAim.Engine;

public abstract partial class EngineObject
{
    /// <summary>Spawns a copy of a template object (or of the object a template component sits on) where the template stands; returns the copy of the template.</summary>
    public static T? Instantiate<T>(T? template) where T : EngineObject => Spawn(template, null, null, null);

    /// <summary>Spawns a copy of a template as a child of <paramref name="parent"/>, keeping the template's local placement.</summary>
    public static T? Instantiate<T>(T? template, Transform? parent) where T : EngineObject => Spawn(template, parent, null, null);

    /// <summary>Spawns a copy of a template at a world position and rotation, optionally under a parent.</summary>
    public static T? Instantiate<T>(T? template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Spawn(template, parent, position, rotation);

    private static T? Spawn<T>(T? template, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        var source = template switch
        {
            GameObject go when !go.IsDestroyed => go,
            Component c when !c.IsDestroyed => c.GameObject,
            _ => null,
        };
        if (source == null)
        {
            Log.Error($"Cannot spawn a copy of a missing template ({typeof(T).Name}).");
            return null;
        }
        if (parent != null && parent.GameObject.IsDestroyed)
        {
            source.World.Log.Error($"The parent for a copy of {source.Name} is destroyed; the copy has no parent.");
            parent = null;
        }
        var copier = TemplateCopier.Copy(source, parent, position, rotation);
        return copier.Remap(template!);
    }
}
