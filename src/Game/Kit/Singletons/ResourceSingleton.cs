/*
 * Loads an asset on first use of Instance, keeps it in a static field per T, and throws if the
 * resource is missing.
 */
namespace Zelk;

using PetDash.Engine.Scene;
using PetDash.Game.Flow;

/// <summary>A data asset loaded once from the resources under the full name of T.</summary>
public abstract class ResourceSingleton<T> : D where T : ResourceSingleton<T>
{
    protected static T? instance;

    /// <summary>
    /// Runs once for each T, registering a reset that makes the next access load again.
    /// </summary>
    static ResourceSingleton() => GameStatics.AddTypeReset(() => instance = null);

    public static T Instance
    {
        get
        {
            if (instance != null) return instance;
            var name = typeof(T).FullName!;
            var loaded = World.Current.Resources.Load<T>(name)
                ?? throw new InvalidOperationException("ERROR RESOURCE SINGLETON: " + name + " not found");
            // Stored before OnInit, so code there can read Instance without starting a second
            // load.
            instance = loaded;
            loaded.OnInit();
            return loaded;
        }
    }
}
