/*
 * Checks that a camera turns world points into pixels and pixels back into directions. One test
 * places a point by its offset in the camera's own axes, projects it, and sends the pixel back
 * through the inverse.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Rendering;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Tests;

public class CameraProjectionTests
{
    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(0.2f, 0f, 436.3f, 480f)]
    [InlineData(0f, 0.2f, 270f, 646.3f)]
    [InlineData(-0.2f, -0.2f, 103.7f, 313.7f)]
    public void Right_and_up_of_the_view_land_right_of_and_above_the_centre(float right, float up, float x, float y)
    {
        using var world = TestWorld.Create();
        var cam = world.CreateObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(5, 1, 0);
        cam.Transform.Rotation = Rotation.Euler(0, 90, 0);
        // Offsets grow with the depth of 3, so right and up are slopes. At the default field of
        // view a slope of 0.2 is 0.2 * 480 / tan 30 = 166.3 pixels on either axis.
        var target = cam.Transform.Position + cam.Transform.Forward * 3 + cam.Transform.Right * right * 3 + cam.Transform.Up * up * 3;
        Assert.True(cam.WorldToScreenPoint(target, new Vector2(540, 960), out var p, out var depth));
        // Depth is measured along the forward axis; the straight distance would be 3.06 for an
        // offset of 0.2.
        Assert.Equal(3f, depth, 3);
        Assert.Equal(x, p.X, 0);
        Assert.Equal(y, p.Y, 0);
        var back = cam.ScreenPointToDirection(p, new Vector2(540, 960));
        Assert.True(Vector3.Distance(Vector3.Normalize(target - cam.Transform.Position), back) < 1e-4f);
    }
}
