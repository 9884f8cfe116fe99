namespace Zelk;

using PetDash.Engine.Scene;

/// <summary>The find-or-make and claim steps both component singletons share.</summary>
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

    /// <summary>
    /// A singleton's creation step: the first live one becomes <paramref name="instance"/> and survives scene
    /// loads; a later one destroys its own object.
    /// </summary>
    public static void Claim<T>(ref T? instance, T self) where T : Component
    {
        if (Component.IsLive(instance) && instance != self)
        {
            self.World.Destroy(self.SceneObject);
            return;
        }
        instance = self;
        self.World.KeepAcrossLoads(self.SceneObject);
    }
}
