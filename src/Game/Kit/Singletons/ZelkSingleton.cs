namespace Zelk;

using PetDash.Engine.Scene;
using PetDash.Game.Flow;

/// <summary>One component of type T, found or made (on an object named after T's short name) on first use; it survives scene loads.</summary>
public abstract class ZelkSingleton<T> : Component where T : ZelkSingleton<T>, new()
{
    protected static T? instance;

    static ZelkSingleton() => GameStatics.AddTypeReset(() => instance = null);

    public static T Instance
    {
        get
        {
            // The new component's creation step may be queued behind a scene build, so store it here too.
            if (!IsLive(instance)) instance = SingletonLookup.FindOrCreate<T>(typeof(T).Name);
            return instance!;
        }
    }

    protected override void OnCreate() => SingletonLookup.Claim(ref instance, (T)this);
}
