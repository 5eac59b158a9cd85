/*
 * Drives components from waking to destruction. Adding a component, turning its enabled flag or
 * changing an object's activity leads to Activate or CallOnEnable and their opposites, while the
 * Run methods walk the per-step lists filled in ComponentAdded. HasAwoken, HasStarted and
 * IsEnabledCalled on the component record how far it has come and keep callbacks from repeating.
 * Destruction requests wait in a queue until ProcessDestroys, which also sweeps the lists.
 */
namespace SteadyAim.Engine;

/// <summary>Calls the component callbacks in the documented order and keeps the per-frame lists.</summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly List<Component> components = new();
    // The components whose type has the callback, in the order they were added.
    private readonly List<Component> withFixedUpdate = new();
    private readonly List<Component> withUpdate = new();
    private readonly List<Component> withLateUpdate = new();
    /// <summary>
    /// Awoken components whose Start has not run; a disabled one waits here until it is active and
    /// enabled.
    /// </summary>
    private readonly List<Component> pendingStart = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly SnapshotPool<Component> componentCopies = new();
    private readonly SnapshotPool<Transform> childCopies = new();

    public Lifecycle(World world) => this.world = world;

    public int ComponentCount => components.Count;

    public void ComponentAdded(Component component)
    {
        components.Add(component);
        var steps = FrameStepLookup.Of(component.GetType());
        if ((steps & FrameSteps.FixedUpdate) != 0) withFixedUpdate.Add(component);
        if ((steps & FrameSteps.Update) != 0) withUpdate.Add(component);
        if ((steps & FrameSteps.LateUpdate) != 0) withLateUpdate.Add(component);
        // During a scene build the component is only listed; ActivateBuilt wakes it afterwards.
        if (world.Scenes.IsBuilding) return;
        if (component.GameObject.ActiveInHierarchy) Activate(component);
    }

    /// <summary>Wakes and enables every component of objects built while callbacks were held back.</summary>
    public void ActivateBuilt(IReadOnlyList<GameObject> built)
    {
        foreach (var go in built)
        {
            if (go.IsDestroyed) continue;
            if (!go.ActiveInHierarchy)
            {
                PrepareHidden(go);
                continue;
            }
            var components = componentCopies.Copy(go.Components);
            for (int i = 0; i < components.Count; i++) Activate(components[i]);
            componentCopies.Return(components);
        }
    }

    private static void PrepareHidden(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPreparedWhileHidden prepared && !components[i].HasAwoken) prepared.PrepareWhileHidden();
    }

    /// <summary>
    /// By the time this is called the activity flags of the whole subtree are already updated, so
    /// callbacks see the final state.
    /// </summary>
    public void HierarchyActivityChanged(GameObject root, bool isActive)
    {
        if (world.Scenes.IsBuilding) return;
        Propagate(root, isActive);
    }

    private void Propagate(GameObject go, bool isActive)
    {
        // Callbacks may add or remove components and children, so each walk goes over a copy.
        var components = componentCopies.Copy(go.Components);
        for (int i = 0; i < components.Count; i++)
        {
            if (isActive) Activate(components[i]);
            else Deactivate(components[i]);
        }
        componentCopies.Return(components);
        var children = childCopies.Copy(go.Transform.Children);
        // A child whose own flag is off was inactive before and stays so, hence its branch is
        // skipped.
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Propagate(children[i].GameObject, isActive);
        childCopies.Return(children);
    }

    /// <summary>
    /// Changes before Awake need no action, because Activate reads the enabled flag once Awake has
    /// returned.
    /// </summary>
    public void EnabledChanged(Component c)
    {
        if (!c.HasAwoken || c.IsDestroyed) return;
        if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsEnabledCalled) CallOnEnable(c);
        else if (!c.Enabled && c.IsEnabledCalled) CallOnDisable(c);
    }

    // The registries follow the same flag as the callbacks, so they hold exactly what has had OnEnable and no OnDisable since.
    private void CallOnEnable(Component c)
    {
        // Set before the callback, so an OnEnable that disables its own component gets the
        // matching OnDisable.
        c.IsEnabledCalled = true;
        world.Registries.EnabledChanged(c, true);
        world.Guard(c, static x => x.OnEnable());
    }

    private void CallOnDisable(Component c)
    {
        c.IsEnabledCalled = false;
        world.Registries.EnabledChanged(c, false);
        world.Guard(c, static x => x.OnDisable());
    }

    private void Activate(Component c)
    {
        // An earlier callback in the same walk may have destroyed this component or deactivated
        // its object.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.HasAwoken)
        {
            // Set before Awake runs, so an activity change made inside Awake cannot wake the
            // component twice.
            c.HasAwoken = true;
            pendingStart.Add(c);
            world.Guard(c, static x => x.Awake());
        }
        // Everything is checked again because Awake can change it: if it disables the component,
        // OnEnable is held back; if it turns the flag off and on, EnabledChanged has already
        // called OnEnable and IsEnabledCalled prevents a second call.
        if (c.Enabled && !c.IsEnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) CallOnEnable(c);
    }

    private void Deactivate(Component c)
    {
        if (c.IsEnabledCalled) CallOnDisable(c);
        // Routines stop even if the component was disabled, whereas clearing only the enabled flag
        // leaves them running. Pending invocations are kept until destruction.
        world.Routines.StopAll(c);
    }

    /// <summary>Runs Start for every awoken, enabled component that has not started yet.</summary>
    public void RunPendingStarts()
    {
        // The count is read on each pass, so a component woken by another's Start is started in
        // this same run.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed) { pendingStart.RemoveAt(i--); continue; }
            if (!c.IsActiveAndEnabled) continue;
            // Removed before Start is called, so it runs once. Stepping back keeps the walk from
            // skipping an entry: after removing index 2, the former entry 3 sits at 2 and is
            // visited next.
            pendingStart.RemoveAt(i--);
            c.HasStarted = true;
            world.Guard(c, static x => x.Start());
        }
    }

    public void RunFixedUpdate()
    {
        // The count is fixed up front, so components added during the step wait for a later one.
        // Entries must not be removed during the walk, or the index could pass the end; destroyed
        // ones stay listed and fail IsActiveAndEnabled.
        int count = withFixedUpdate.Count;
        for (int i = 0; i < count; i++)
        {
            var c = withFixedUpdate[i];
            if (c.HasStarted && c.IsActiveAndEnabled) world.Guard(c, static x => x.FixedUpdate());
        }
    }

    public void RunUpdate()
    {
        int count = withUpdate.Count;
        for (int i = 0; i < count; i++)
        {
            var c = withUpdate[i];
            if (c.HasStarted && c.IsActiveAndEnabled) world.Guard(c, static x => x.Update());
        }
    }

    public void RunLateUpdate()
    {
        int count = withLateUpdate.Count;
        for (int i = 0; i < count; i++)
        {
            var c = withLateUpdate[i];
            if (c.HasStarted && c.IsActiveAndEnabled) world.Guard(c, static x => x.LateUpdate());
        }
    }

    public void QueueDestroy(EngineObject target) => destroyQueue.Add(target);

    /// <summary>Destroys everything queued this frame, including what their OnDestroy queues.</summary>
    public void ProcessDestroys()
    {
        if (destroyQueue.Count == 0) return;
        // Reading the count each time picks up targets queued by OnDisable or OnDestroy while this
        // loop runs.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyNow(c); break;
            }
        }
        destroyQueue.Clear();
        RemoveDestroyed();
    }

    /// <summary>Destroys an object and its children at once (scene unloads and frame ends).</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var children = childCopies.Copy(go.Transform.Children);
        // Children go before the parent's own components, so a parent's OnDestroy runs after its
        // descendants are gone.
        for (int i = 0; i < children.Count; i++) DestroyNow(children[i].GameObject);
        childCopies.Return(children);
        var components = componentCopies.Copy(go.Components);
        for (int i = 0; i < components.Count; i++) DestroyNow(components[i]);
        componentCopies.Return(components);
        // Marked only after the components are destroyed, so their last callbacks still find an
        // object that is not destroyed.
        go.MarkDestroyed();
        go.Transform.DetachFromParentOnDestroy();
        world.Unregister(go);
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsEnabledCalled) CallOnDisable(c);
        if (c.HasAwoken) world.Guard(c, static x => x.OnDestroy());
        // Set after OnDisable and OnDestroy, then routines and invocations are cancelled,
        // including those started by these callbacks. The step lists keep the entry until
        // RemoveDestroyed, and pendingStart drops it in RunPendingStarts.
        c.IsDestroyed = true;
        world.Routines.StopAll(c);
        world.Invocations.CancelAll(c);
        c.GameObject.DetachComponent(c);
    }

    /// <summary>
    /// DestroyNow leaves dead entries in the lists, so a caller that bypasses the queue needs this
    /// sweep afterwards, outside the Run loops.
    /// </summary>
    public void CompactAfterUnload() => RemoveDestroyed();

    private void RemoveDestroyed()
    {
        components.RemoveAll(static c => c.IsDestroyed);
        withFixedUpdate.RemoveAll(static c => c.IsDestroyed);
        withUpdate.RemoveAll(static c => c.IsDestroyed);
        withLateUpdate.RemoveAll(static c => c.IsDestroyed);
    }
}
