using System.Diagnostics.CodeAnalysis;

namespace SteadyAim.Engine;

/// <summary>Base of everything that lives in a world and can be destroyed.</summary>
public abstract partial class EngineObject
{
    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the object has been asked to be destroyed (it stays alive until the frame ends).</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The world the object lives in.</summary>
    public abstract World World { get; }

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target == null || target.IsDestroyed || target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        target.World.QueueDestroy(target);
    }

    /// <summary>Destroys the object after a delay in game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target == null) return;
        if (delaySeconds <= 0f) { Destroy(target); return; }
        target.World.Delayed.Schedule(delaySeconds, () => Destroy(target));
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.World.Scenes.MakePersistent(target);
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
