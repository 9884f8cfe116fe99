using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;

/// <summary>
/// A camera looking into a picture rectangle of the current frame buffer: the matrices raylib takes and the
/// switch into and out of 3D drawing for that rectangle.
/// </summary>
public readonly struct ViewSetup
{
    public readonly Camera Camera;

    /// <summary>The picture in frame-buffer pixels, origin top-left.</summary>
    public readonly Rectangle Picture;

    /// <summary>Eye position in drawing space.</summary>
    public readonly Vector3 Eye;
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    private readonly Matrix4x4 view;
    private readonly Matrix4x4 projection;
    private readonly int bufferHeight;
    private readonly Quaternion toView;
    private readonly Vector3 position;
    private readonly float tanX;
    private readonly float tanY;
    private readonly float farLimit;

    public ViewSetup(Camera camera, Rectangle picture, int bufferHeight)
    {
        Camera = camera;
        Picture = picture;
        this.bufferHeight = bufferHeight;
        var t = camera.Transform;
        var rotation = t.Rotation;
        toView = Quaternion.Inverse(rotation);
        position = t.Position;
        tanY = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
        tanX = tanY * picture.Width / Math.Max(1f, picture.Height);
        // Past the fog's end everything is fog colour: not drawing it changes nothing on screen.
        farLimit = camera.FogEnabled ? MathF.Min(camera.FarClip, MathF.Max(camera.FogEnd, camera.NearClip)) : camera.FarClip;
        Eye = DrawSpace.Mirror(t.Position);
        Right = DrawSpace.Mirror(Vector3.Transform(Vector3.UnitX, rotation));
        Up = DrawSpace.Mirror(Vector3.Transform(Vector3.UnitY, rotation));
        var forward = DrawSpace.Mirror(Vector3.Transform(Vector3.UnitZ, rotation));
        view = Raymath.MatrixLookAt(Eye, Eye + forward, Up);
        projection = Raymath.MatrixPerspective(camera.FieldOfView * Mathx.Deg2Rad, picture.Width / Math.Max(1f, picture.Height),
            Math.Max(0.01f, camera.NearClip), Math.Max(camera.NearClip + 0.1f, camera.FarClip));
    }

    public Vector2 PictureSize => new(Picture.Width, Picture.Height);

    /// <summary>False when a world-space sphere lies wholly outside the view (beside it, behind it, or past the far end).</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre - position, toView);
        if (p.Z < -radius || p.Z - radius > farLimit) return false;
        // Distance from each side plane of the view pyramid, scaled by the plane normal's length.
        if (MathF.Abs(p.X) - p.Z * tanX > radius * MathF.Sqrt(1f + tanX * tanX)) return false;
        return MathF.Abs(p.Y) - p.Z * tanY <= radius * MathF.Sqrt(1f + tanY * tanY);
    }

    public void Begin3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)Picture.X, bufferHeight - (int)Picture.Y - (int)Picture.Height, (int)Picture.Width, (int)Picture.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
    }

    public void End3D(int bufferWidth)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, bufferWidth, bufferHeight);
    }

    /// <summary>A world point in frame-buffer pixels (origin top-left), with its distance in front of the camera.</summary>
    public bool ToPixels(Vector3 world, out Vector2 pixel, out float depth)
    {
        if (!Camera.WorldToScreenPoint(world, PictureSize, out var p, out depth))
        {
            pixel = default;
            return false;
        }
        pixel = new Vector2(Picture.X + p.X, Picture.Y + Picture.Height - p.Y);
        return true;
    }
}
