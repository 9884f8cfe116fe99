/*
 * Reflects over a component type the first time it is asked for and shares the resulting flags
 * among its instances. ComponentLifecycle reads them to decide whether an enabled component joins
 * the start queue and the update list, and which per-frame hooks to call on it.
 */
using System.Reflection;

namespace PetDash.Engine.Scene;
/// <summary>Which hooks a component type overrides, found once per type so the frame loop skips empty ones.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly Dictionary<Type, ComponentTypeInfo> cache = new();

    public bool HasStart, HasFrame, HasAfterFrame, HasPhysics, HasTrigger, HasNotices;
    public bool NeedsUpdateList => HasFrame || HasAfterFrame || HasPhysics;

    /// <summary>Whether the type overrides a hook of the update list.</summary>
    public bool Runs(ComponentHook hook) => hook switch
    {
        ComponentHook.Frame => HasFrame,
        ComponentHook.AfterFrame => HasAfterFrame,
        ComponentHook.Physics => HasPhysics,
        _ => false,
    };

    public static ComponentTypeInfo Get(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var info)) return info;
            info = new ComponentTypeInfo
            {
                HasStart = Overrides(type, "OnStart"),
                HasFrame = Overrides(type, "OnFrame"),
                HasAfterFrame = Overrides(type, "OnAfterFrame"),
                HasPhysics = Overrides(type, "OnPhysicsStep"),
                HasTrigger = Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerExit"),
                HasNotices = Overrides(type, "OnAppPause") || Overrides(type, "OnAppFocus") || Overrides(type, "OnAppQuit"),
            };
            cache[type] = info;
            return info;
        }
    }

    /// <summary>
    /// Reflection reports the most derived implementation, so an override inherited from an
    /// intermediate class counts too, and only the empty one in Component gives false. Hooks are
    /// matched by string: after a rename in Component alone, the lookup finds null and the hook is
    /// skipped silently.
    /// </summary>
    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
