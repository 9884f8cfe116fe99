using System.Numerics;

namespace PetDash.Engine.Scene;

using PetDash.Engine.Sequences;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The world calls the hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object is first active in the world (scene builds and
/// instantiations run these in <see cref="CreationPriority"/> order, lower first, ties in creation order);</item>
/// <item><see cref="OnEnable"/> each time the component becomes active and enabled;</item>
/// <item><see cref="OnStart"/> once, at the start of the first frame after it was first enabled;</item>
/// <item>each frame: <see cref="OnFrame"/>, then resumed sequences and tweens, then <see cref="OnAfterFrame"/>;</item>
/// <item>each physics step: <see cref="OnPhysicsStep"/>, then trigger enter and exit events;</item>
/// <item><see cref="OnDisable"/> when deactivated, disabled or destroyed;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it was destroyed.</item>
/// </list>
/// Application pause, focus and quit notices reach every live component.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World ?? throw new InvalidOperationException($"{GetType().Name} on template '{SceneObject.Name}' has no world");
    public ComponentStage Stage { get; internal set; }
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>Creation order; lower runs first. Ties keep creation order.</summary>
    public virtual int CreationPriority => 0;

    internal bool InUpdateList;
    internal bool EnabledCalled;
    internal bool StartQueued;

    // Looked up once: the shared table takes a lock, too slow for every component every frame.
    private ComponentTypeInfo? typeInfo;

    internal ComponentTypeInfo Info => typeInfo ??= ComponentTypeInfo.Get(GetType());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.World?.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    public bool IsDestroyed => Stage == ComponentStage.Destroyed;
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && SceneObject.World != null;

    /// <summary>True for a component that exists and is not destroyed: the test game code uses for "live".</summary>
    public static bool IsLive(Component? c) => c != null && !c.IsDestroyed && !c.SceneObject.IsDestroyed;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnAfterFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnTriggerEnter(Component other) { }
    protected virtual void OnTriggerExit(Component other) { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnAppPause(bool paused) { }
    protected virtual void OnAppFocus(bool focused) { }
    protected virtual void OnAppQuit() { }

    internal void Invoke(ComponentHook hook)
    {
        switch (hook)
        {
            case ComponentHook.Create: OnCreate(); break;
            case ComponentHook.Enable: OnEnable(); break;
            case ComponentHook.Start: OnStart(); break;
            case ComponentHook.Frame: OnFrame(); break;
            case ComponentHook.AfterFrame: OnAfterFrame(); break;
            case ComponentHook.Physics: OnPhysicsStep(); break;
            case ComponentHook.Disable: OnDisable(); break;
            case ComponentHook.Destroy: OnDestroy(); break;
            case ComponentHook.Quit: OnAppQuit(); break;
        }
    }

    internal void InvokeTrigger(Component other, bool enter)
    {
        if (enter) OnTriggerEnter(other);
        else OnTriggerExit(other);
    }

    internal void InvokeNotice(ComponentHook hook, bool flag)
    {
        if (hook == ComponentHook.Pause) OnAppPause(flag);
        else if (hook == ComponentHook.Focus) OnAppFocus(flag);
        else OnAppQuit();
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a sequence run by this component; it runs to its first wait at once.</summary>
    public SequenceHandle StartSequence(IEnumerator<Wait> routine) => World.Sequences.Start(this, routine);
    public void StopSequence(SequenceHandle handle) => handle.Stop();
    public void StopAllSequences() => SceneObject.World?.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after a delay, in game time unless <paramref name="realTime"/>.</summary>
    public DelayHandle Delay(float seconds, Action action, bool realTime = false) => World.Sequences.Delay(this, seconds, action, realTime);

    public void Destroy(SceneObject target) => World.Destroy(target);
    public void Destroy(Component target) => World.Destroy(target);

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
