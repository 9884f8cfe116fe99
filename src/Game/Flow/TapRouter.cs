namespace PetDash.Game.Flow;

using PetDash.Engine.Input;
using PetDash.Engine.Scene;
using PetDash.Game.Camera;
using PetDash.Game.Track;

/// <summary>Sends a tap that is not on the interface to the egg under it (a ray from the main camera).</summary>
public sealed class TapRouter : Component
{
    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (touch.Phase != TouchPhase.Began || World.Ui.IsPointerOverInterface(touch.FingerId)) return;
        var camera = MainCamera.Find(World);
        if (camera == null || !World.Physics.RaycastFromScreen(camera, touch.Position, out var hit)) return;
        hit.Volume.SceneObject.GetComponentInParent<Egg>()?.OnMouseDown();
    }
}
