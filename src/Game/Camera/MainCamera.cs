namespace PetDash.Game.Camera;

using PetDash.Engine.Cameras;
using PetDash.Engine.Scene;

/// <summary>Finds the camera the scene is drawn through: the one tagged <see cref="Camera.MainTag"/>, else the first.</summary>
internal static class MainCamera
{
    private static readonly List<Camera> scratch = new();

    /// <param name="enabledOnly">Passes over cameras that are switched off, for code that follows the camera drawing now.</param>
    public static Camera? Find(World world, bool enabledOnly = false)
    {
        scratch.Clear();
        world.FindComponents(scratch);
        Camera? found = null;
        foreach (var c in scratch)
        {
            if (enabledOnly && !c.IsActiveAndEnabled) continue;
            if (c.Tag == Camera.MainTag)
            {
                found = c;
                break;
            }
            found ??= c;
        }
        scratch.Clear();
        return found;
    }
}
