using System.Numerics;
using PetDash.Engine;
using Raylib_cs;

namespace PetDash.Desktop.Drawing;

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

    public ViewSetup(Camera camera, Rectangle picture, int bufferHeight)
    {
        Camera = camera;
        Picture = picture;
        this.bufferHeight = bufferHeight;
        var t = camera.Transform;
        var rotation = t.Rotation;
        Eye = DrawSpace.Mirror(t.Position);
        Right = DrawSpace.Mirror(Vector3.Transform(Vector3.UnitX, rotation));
        Up = DrawSpace.Mirror(Vector3.Transform(Vector3.UnitY, rotation));
        var forward = DrawSpace.Mirror(Vector3.Transform(Vector3.UnitZ, rotation));
        view = Raymath.MatrixLookAt(Eye, Eye + forward, Up);
        projection = Raymath.MatrixPerspective(camera.FieldOfView * Mathx.Deg2Rad, picture.Width / Math.Max(1f, picture.Height),
            Math.Max(0.01f, camera.NearClip), Math.Max(camera.NearClip + 0.1f, camera.FarClip));
    }

    public Vector2 PictureSize => new(Picture.Width, Picture.Height);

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
