using PetDash.Engine;

namespace Zelk;

/// <summary>The find-or-make step both component singletons share.</summary>
internal static class SingletonLookup
{
    /// <summary>A live component of type T in the loaded scenes, or a new object of that name carrying one.</summary>
    public static T FindOrCreate<T>(string objectName) where T : Component, new()
    {
        var world = World.Current;
        var found = world.FindComponent<T>();
        if (found != null) return found;
        return world.CreateObject(objectName).AddComponent<T>();
    }
}
