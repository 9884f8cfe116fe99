using System.Numerics;

namespace PetDash.Engine.Scene;

using PetDash.Engine.Audio;
using PetDash.Engine.Diagnostics;
using PetDash.Engine.Input;
using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Pools;
using PetDash.Engine.Resources;
using PetDash.Engine.Sequences;
using PetDash.Engine.Services;
using PetDash.Engine.Storage;
using PetDash.Engine.Time;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>
/// The loaded scene, the objects that survive scene loads, and every engine service. One world is current
/// at a time (<see cref="Current"/>); hosts and tests step it frame by frame.
/// <para>Frame order of <see cref="Step"/>: clock; input; interface pointer routing; queued first-frame calls; frame updates; resumed
/// sequences and delayed calls; tweens; after-frame updates; late tweens; audio voices advance; physics steps (physics-step
/// hooks, bodies, trigger events); deferred destroys; a pending scene load.</para>
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<SceneObject> roots = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<Component> scratch = new();
    private bool inFrame;

    /// <summary>True while <see cref="Step"/> runs; structural changes wait for its end.</summary>
    public bool InFrame => inFrame;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Current = this;
        Lifecycle = new ComponentLifecycle(this);
        Log = new Log(options.LogFile, options.EchoLogToConsole);
        Random = new EngineRandom(options.Seed);
        Time = new Clock();
        LocalClock = options.UseWallClock ? new WallClock() : new SteppedLocalClock(options.StartTime, Time);
        Input = new InputState();
        Sequences = new SequenceScheduler(this);
        Tweens = new TweenEngine(this);
        Physics = new PhysicsWorld(this);
        Resources = new ResourceStore(options.AssetsRoot, Log);
        Audio = new AudioMixer(this);
        Settings = new SettingsStore(options.DataDir, Log);
        Pools = new PoolRegistry(this);
        Ui = new UiSystem(this);
        Scenes = new SceneLoader(this);
    }

    /// <summary>The world the game code runs in; cleared when it is disposed.</summary>
    public static World Current { get; private set; } = null!;

    /// <summary>Raised when a world is torn down so static game state can be cleared.</summary>
    public static event Action? TearingDown;

    public WorldOptions Options { get; }
    public Log Log { get; }
    public EngineRandom Random { get; }
    public Clock Time { get; }
    public InputState Input { get; }
    public SequenceScheduler Sequences { get; }
    public TweenEngine Tweens { get; }
    public PhysicsWorld Physics { get; }
    public ResourceStore Resources { get; }
    public AudioMixer Audio { get; }
    public SettingsStore Settings { get; }
    public PoolRegistry Pools { get; }
    public UiSystem Ui { get; }
    public SceneLoader Scenes { get; }

    /// <summary>The local date and time for waiting times and time stamps (see <see cref="WorldOptions.UseWallClock"/>).</summary>
    public ILocalClock LocalClock { get; }

    /// <summary>What the host gives the game: ads, analytics, haptics.</summary>
    public ServiceRegistry Services { get; } = new();

    public IReadOnlyList<SceneObject> Roots => roots;
    internal ComponentLifecycle Lifecycle { get; }
    public bool IsDisposed { get; private set; }

    /// <summary>Advances one frame; <paramref name="realDelta"/> is the wall-clock time since the last frame.</summary>
    public void Step(float realDelta)
    {
        inFrame = true;
        Time.Advance(realDelta);
        Input.BeginFrame();
        Ui.Update();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates(ComponentHook.Frame);
        Sequences.Update();
        Tweens.Update(false);
        Lifecycle.RunUpdates(ComponentHook.AfterFrame);
        Tweens.Update(true);
        Audio.Update();
        RunPhysics();
        FlushDestroys();
        Lifecycle.Compact();
        inFrame = false;
        Scenes.AfterFrame();
    }

    /// <summary>Steps <paramref name="frames"/> frames of the fixed 60 Hz clock.</summary>
    public void StepFrames(int frames, float delta = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Step(delta);
    }

    /// <summary>Steps the fixed clock for a span of game-independent (real) seconds.</summary>
    public void StepSeconds(float seconds, float delta = 1f / 60f) => StepFrames((int)MathF.Ceiling(seconds / delta - 1e-4f), delta);

    private void RunPhysics()
    {
        Time.PhysicsAccumulator += Time.DeltaTime;
        var steps = 0;
        while (Time.PhysicsAccumulator >= Time.FixedDeltaTime - 1e-6f && steps < Time.MaxPhysicsStepsPerFrame)
        {
            Time.PhysicsAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InPhysicsStep = true;
            Lifecycle.RunUpdates(ComponentHook.Physics);
            Physics.Step(Time.FixedDeltaTime);
            Time.InPhysicsStep = false;
        }
        if (steps == Time.MaxPhysicsStepsPerFrame) Time.PhysicsAccumulator = MathF.Min(Time.PhysicsAccumulator, Time.FixedDeltaTime);
    }

    // ---- objects ----

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, this);
        if (parent != null) o.Transform.SetParent(parent, false);
        return o;
    }

    /// <summary>Copies a template (or a live object) into this world; the copy's creation steps run in priority order.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        var created = new List<Component>();
        Lifecycle.BeginBuild();
        try
        {
            var copy = ObjectCloner.Clone(template, this, created);
            AddRoot(copy);
            if (parent != null) copy.Transform.SetParent(parent, false);
            foreach (var c in created) Lifecycle.OnComponentAdded(c);
            return copy;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Instantiate(template, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || target.DestroyPending) return;
        if (target.World == null)
        {
            target.IsDestroyed = true;
            return;
        }
        target.DestroyPending = true;
        destroyQueue.Add(target);
        if (!inFrame) FlushDestroys();
    }

    public void Destroy(Component target)
    {
        if (target.IsDestroyed || componentDestroyQueue.Contains(target)) return;
        componentDestroyQueue.Add(target);
        if (!inFrame) FlushDestroys();
    }

    /// <summary>Marks the root of <paramref name="target"/> to survive scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        var t = target.Transform;
        while (t.Parent != null) t = t.Parent;
        t.SceneObject.Persistent = true;
    }

    /// <summary>First live component of type T among the loaded objects, depth first in root order.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in roots)
        {
            if (r.IsDestroyed) continue;
            var c = r.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public void FindComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var r in roots)
            if (!r.IsDestroyed) r.GetComponentsInChildren(into, includeInactive);
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var r in roots)
        {
            if (r.IsDestroyed || !r.ActiveInHierarchy) continue;
            if (r.Name == name) return r;
            var t = r.Transform.FindDeep(name);
            if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
        }
        return null;
    }

    // ---- application notices ----

    public void NotifyPause(bool paused) => Notify(ComponentHook.Pause, paused);
    public void NotifyFocus(bool focused) => Notify(ComponentHook.Focus, focused);

    /// <summary>The application is quitting: every component hears it, then everything is destroyed.</summary>
    public void NotifyQuit()
    {
        Notify(ComponentHook.Quit, false);
        DestroyAll(includePersistent: true);
    }

    private void Notify(ComponentHook hook, bool flag)
    {
        scratch.Clear();
        FindComponents(scratch, includeInactive: true);
        foreach (var c in scratch)
        {
            if (c.Stage == ComponentStage.Constructed || c.IsDestroyed || !c.Info.HasNotices) continue;
            try
            {
                c.InvokeNotice(hook, flag);
            }
            catch (Exception e)
            {
                LogHookError(c, hook, e);
            }
        }
        scratch.Clear();
    }

    /// <summary>Destroys the scene (and with it the persistent objects when asked) right away.</summary>
    internal void DestroyAll(bool includePersistent)
    {
        foreach (var r in roots.ToArray())
            if (includePersistent || !r.Persistent) Destroy(r);
        FlushDestroys();
        Lifecycle.Compact();
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        DestroyAll(includePersistent: true);
        Tweens.KillAll();
        Sequences.Clear();
        IsDisposed = true;
        TearingDown?.Invoke();
        Log.Dispose();
        if (Current == this) Current = null!;
    }

    // ---- roots and builds ----

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
    }

    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal void OnReparent(SceneObject o, Transform? oldParent, Transform? newParent)
    {
        if (oldParent == null && newParent != null) roots.Remove(o);
        else if (newParent == null && oldParent != null && !o.IsDestroyed) roots.Add(o);
    }

    /// <summary>
    /// Inside a build, creates the components added so far (in priority order) before the build goes on, so the
    /// services a scene's later objects reach in their creation steps already exist.
    /// </summary>
    public void CreatePending() => Lifecycle.CreatePending();

    /// <summary>Runs a scene build: components added inside are created in priority order when it returns.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    // ---- deferred destroys ----

    private void FlushDestroys()
    {
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                var cs = componentDestroyQueue.ToArray();
                componentDestroyQueue.Clear();
                foreach (var c in cs) DestroyComponentNow(c);
            }
            if (destroyQueue.Count > 0)
            {
                var os = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var o in os) DestroyTreeNow(o);
            }
        }
    }

    private void DestroyTreeNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        for (var i = o.Transform.ChildCount - 1; i >= 0; i--) DestroyTreeNow(o.Transform.GetChild(i).SceneObject);
        foreach (var c in o.Components.ToArray()) DestroyComponentNow(c);
        o.IsDestroyed = true;
        Tweens.OnObjectDestroyed(o);
        roots.Remove(o);
        o.Transform.DetachForDestroy();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) Lifecycle.Disable(c);
        Sequences.StopAll(c);
        var created = c.Stage != ComponentStage.Constructed;
        c.Stage = ComponentStage.Destroyed;
        if (created) Lifecycle.Call(c, ComponentHook.Destroy);
        Physics.OnComponentDestroyed(c);
        if (!c.SceneObject.DestroyPending) c.SceneObject.RemoveComponent(c);
    }

    /// <summary>Delivers a trigger event to every component on <paramref name="target"/>'s object that listens.</summary>
    internal void SendTrigger(SceneObject target, Component other, bool enter)
    {
        var cs = target.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.IsActiveAndEnabled || !c.Info.HasTrigger) continue;
            try
            {
                c.InvokeTrigger(other, enter);
            }
            catch (Exception e)
            {
                LogHookError(c, enter ? ComponentHook.TriggerEnter : ComponentHook.TriggerExit, e);
            }
        }
    }

    internal void LogHookError(object where, ComponentHook hook, Exception e) => ReportError($"{where} {hook}", e);

    /// <summary>Logs an error escaping a step; the step ends and the game carries on.</summary>
    public void ReportError(string where, Exception e)
    {
        Log.Error($"{e.GetType().Name} in {where}: {e.Message}\n{e.StackTrace}");
        if (Options.RethrowErrors) throw new AggregateException($"error in {where}", e);
    }
}
