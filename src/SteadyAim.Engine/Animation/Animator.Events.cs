/*
 * Delivers clip events: playback calls Dispatch as it passes an event's time, the call goes by
 * method name to the components of the animator's object, and a name that no component answers is
 * logged once per animator.
 */
namespace SteadyAim.Engine;

public sealed partial class Animator
{
    private HashSet<string>? reportedMissingMethods;

    // Every component of the object that has the method gets the call, enabled or not.
    private void Dispatch(AnimationEvent e)
    {
        var components = GameObject.Components;
        bool handled = false;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var call = AnimationEventMethods.Find(component.GetType(), e.FunctionName, e.Argument);
            if (call == null) continue;
            // Set before the call, so a method that throws still counts as found and is not
            // reported as missing.
            handled = true;
            try { call(component, e); }
            catch (Exception ex) when (!World.RethrowExceptions)
            {
                World.Log.Exception(ex);
            }
        }
        if (handled) return;
        reportedMissingMethods ??= new HashSet<string>();
        if (reportedMissingMethods.Add(e.FunctionName))
            World.Log.Error($"Animator on {Name}: animation event \"{e.FunctionName}\" found no component with that method.");
    }
}
