namespace PetDash.Engine.Scene;
/// <summary>
/// Takes each component of a world through creation, enabling, its first frame and disabling, and keeps the list
/// of components whose per-frame hooks run. Components added inside a build are created together when it ends,
/// in <see cref="Component.CreationPriority"/> order.
/// </summary>
internal sealed class ComponentLifecycle
{
    private readonly World world;
    private readonly List<Component> updatables = new();
    private readonly List<Component> pendingUpdatables = new();
    private readonly List<Component> startQueue = new();
    private readonly List<(Component c, int order)> buildBatch = new();
    private readonly List<Component> scratch = new();
    private int buildDepth;
    private int buildOrder;

    public ComponentLifecycle(World world) => this.world = world;

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Stable by priority, then creation order.
        var batch = buildBatch.ToArray();
        buildBatch.Clear();
        Array.Sort(batch, (a, b) => a.c.CreationPriority != b.c.CreationPriority
            ? a.c.CreationPriority.CompareTo(b.c.CreationPriority)
            : a.order.CompareTo(b.order));
        foreach (var (c, _) in batch) Activate(c);
    }

    /// <summary>Inside a build, creates the components added so far before the build goes on.</summary>
    public void CreatePending()
    {
        if (buildDepth == 0) return;
        var depth = buildDepth;
        buildDepth = 1;
        EndBuild();
        buildDepth = depth;
    }

    public void OnComponentAdded(Component c)
    {
        if (buildDepth > 0)
        {
            buildBatch.Add((c, buildOrder++));
            return;
        }
        Activate(c);
    }

    /// <summary>Creates (once) and enables a component whose object is active.</summary>
    private void Activate(Component c)
    {
        if (c.IsDestroyed || c.SceneObject.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Stage == ComponentStage.Constructed)
        {
            c.Stage = ComponentStage.Created;
            Call(c, ComponentHook.Create);
            if (c.IsDestroyed || c.SceneObject.DestroyPending) return;
        }
        if (c.Enabled && !c.EnabledCalled && c.SceneObject.ActiveInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        var info = c.Info;
        if (info.NeedsUpdateList && !c.InUpdateList)
        {
            c.InUpdateList = true;
            pendingUpdatables.Add(c);
        }
        if (c.Stage == ComponentStage.Created && !c.StartQueued)
        {
            if (info.HasStart)
            {
                c.StartQueued = true;
                startQueue.Add(c);
            }
            else
            {
                c.Stage = ComponentStage.Started;
            }
        }
        world.Physics.OnComponentEnabled(c);
        Call(c, ComponentHook.Enable);
    }

    public void Disable(Component c)
    {
        c.EnabledCalled = false;
        world.Physics.OnComponentDisabled(c);
        Call(c, ComponentHook.Disable);
    }

    public void OnComponentEnabledChanged(Component c)
    {
        if (c.IsDestroyed || c.SceneObject.World != world || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else if (c.EnabledCalled) Disable(c);
    }

    public void OnActiveChanged(SceneObject o, bool active)
    {
        scratch.Clear();
        if (buildDepth > 0 && active)
        {
            // Inside a build, creating and enabling wait for the batch, so they keep priority order.
            CollectSubtree(o, scratch);
            for (var i = 0; i < scratch.Count; i++) buildBatch.Add((scratch[i], buildOrder++));
            scratch.Clear();
            return;
        }
        CollectSubtree(o, scratch);
        // A pooled copy: hooks may change the hierarchy (and reuse scratch), and showing pooled objects must not allocate.
        var count = scratch.Count;
        var list = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        scratch.CopyTo(list);
        scratch.Clear();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = list[i];
                if (active) Activate(c);
                else if (c.EnabledCalled)
                {
                    world.Sequences.StopAll(c);
                    Disable(c);
                }
                else world.Sequences.StopAll(c);
            }
        }
        finally
        {
            System.Buffers.ArrayPool<Component>.Shared.Return(list, clearArray: true);
        }
    }

    private static void CollectSubtree(SceneObject o, List<Component> into)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++) into.Add(components[i]);
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.ActiveSelf) CollectSubtree(t.GetChild(i).SceneObject, into);
    }

    /// <summary>Components enabled since the last frame join the update list, then the first-frame calls run.</summary>
    public void RunStarts()
    {
        if (pendingUpdatables.Count > 0)
        {
            updatables.AddRange(pendingUpdatables);
            pendingUpdatables.Clear();
        }
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.StartQueued = false;
            if (c.Stage != ComponentStage.Created || !c.IsActiveAndEnabled) continue;
            c.Stage = ComponentStage.Started;
            Call(c, ComponentHook.Start);
        }
        startQueue.Clear();
    }

    /// <summary>Calls a per-frame or per-step hook on every live component that overrides it.</summary>
    public void RunUpdates(ComponentHook hook)
    {
        for (var i = 0; i < updatables.Count; i++)
        {
            var c = updatables[i];
            // One enabled again before its first frame has run waits for that first frame.
            if (c.Info.Runs(hook) && c.Stage == ComponentStage.Started && c.IsActiveAndEnabled) Call(c, hook);
        }
    }

    /// <summary>Drops destroyed and disabled components from the update list.</summary>
    public void Compact()
    {
        var w = 0;
        for (var r = 0; r < updatables.Count; r++)
        {
            var c = updatables[r];
            if (!c.IsDestroyed && c.EnabledCalled) updatables[w++] = c;
            else c.InUpdateList = false;
        }
        updatables.RemoveRange(w, updatables.Count - w);
    }

    public void Call(Component c, ComponentHook hook)
    {
        try
        {
            CheckOrder(c, hook);
            c.Invoke(hook);
        }
        catch (Exception e)
        {
            world.LogHookError(c, hook, e);
        }
    }

    /// <summary>In debug builds a hook about to run out of its component's stage order is an error instead.</summary>
    [System.Diagnostics.Conditional("DEBUG")]
    private static void CheckOrder(Component c, ComponentHook hook)
    {
        if (!InOrder(c.Stage, c.EnabledCalled, hook))
            throw new InvalidOperationException($"{hook} called out of order: stage {c.Stage}, {(c.EnabledCalled ? "enabled" : "not enabled")}");
    }

    /// <summary>
    /// Which hook may run at which stage: creation once before anything, enabling and disabling between creation
    /// and destruction, the first frame and per-frame hooks only while enabled after the first frame began,
    /// destruction last. The enabled flag is already switched when enable and disable hooks run.
    /// </summary>
    private static bool InOrder(ComponentStage stage, bool enabled, ComponentHook hook) => hook switch
    {
        ComponentHook.Create => stage == ComponentStage.Created && !enabled,
        ComponentHook.Enable => (stage is ComponentStage.Created or ComponentStage.Started) && enabled,
        ComponentHook.Disable => (stage is ComponentStage.Created or ComponentStage.Started) && !enabled,
        ComponentHook.Start or ComponentHook.Frame or ComponentHook.AfterFrame or ComponentHook.Physics => stage == ComponentStage.Started && enabled,
        ComponentHook.Destroy => stage == ComponentStage.Destroyed && !enabled,
        _ => stage is ComponentStage.Created or ComponentStage.Started,
    };
}
