/*
 * Collects the scene once a frame, then runs DrawView for each wanted texture camera and for the
 * main camera. DrawView stores the view's eye, culler and pixel scale in fields that DrawMesh and
 * DetailFor read, so those helpers are valid only during a view. Meshes are sorted as indices into
 * the collected list: primitives are gathered in the batch, code-built meshes are drawn at once.
 * Because the batch defers its drawing, it is flushed wherever order or render state matters.
 */
using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Desktop.Drawing.Text;
using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>
/// Draws the world's scene: first every camera that renders into a texture, then the main camera into the
/// letterboxed picture. Per view: sky, opaque meshes, contact shadows, transparent meshes far to near, letters in the
/// scene, lines, particles, then labels. Primitive shapes go through a <see cref="ShapeBatch"/>, code-built meshes
/// (roads, merged decoration) are drawn one by one.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly SceneCollector scene = new();
    private readonly LitShader shader = new();
    /// <summary>
    /// Reads emission and unlit from the vertices, so shapes with different materials can share one
    /// draw.
    /// </summary>
    private readonly LitShader batchShader = new(perVertexSurface: true);
    private readonly ShapeBatch batch;
    private readonly GpuMeshCache meshes = new();
    private readonly LinePainter lines = new();
    private readonly ParticlePainter particles = new();
    private readonly ShadowPainter shadows = new();
    private readonly List<(float Distance, int Index)> transparent = new(64);
    private readonly List<(float Distance, int Index)> opaque = new(256);
    private readonly Comparison<(float Distance, int Index)> farFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly Comparison<(float Distance, int Index)> nearFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>Pixels across (radius) below which a round shape is drawn coarser.</summary>
    private const float MediumBelowPixels = 56f;
    private const float LowBelowPixels = 14f;

    private Vector3 eye;
    private ViewSetup culler;
    private float focalPixels;

    public SceneRenderer() => batch = new ShapeBatch(batchShader.Material);

    public LabelPainter Labels { get; } = new();

    public void Draw(World world, Rectangle picture)
    {
        scene.Collect(world);
        RenderTargets.BeginFrame();
        Camera? main = null;
        foreach (var cam in scene.Cameras)
        {
            if (cam.TargetTexture != null)
            {
                if (RenderTargets.Wanted(cam.TargetTexture)) DrawIntoTexture(cam);
                continue;
            }
            // The first camera is a fallback that the first one tagged main replaces; later ones
            // change nothing. Untagged A, tagged B, tagged C gives B.
            if (main == null || cam.SceneObject.CompareTag(Camera.MainTag) && !main.SceneObject.CompareTag(Camera.MainTag)) main = cam;
        }
        if (main == null)
        {
            Raylib.DrawRectangleRec(picture, new Color(196, 230, 255, 255));
            return;
        }
        // The scissor keeps the sky's clear inside the picture; without it the letterbox bars
        // would be cleared too.
        Raylib.BeginScissorMode((int)picture.X, (int)picture.Y, (int)picture.Width, (int)picture.Height);
        DrawView(new ViewSetup(main, picture, Raylib.GetRenderHeight()), Raylib.GetRenderWidth());
        Raylib.EndScissorMode();
        meshes.EndFrame();
        // Rewinds to the first buffer only after all views are drawn, as each flush in the frame
        // took a buffer of its own.
        batch.EndFrame();
    }

    private void DrawIntoTexture(Camera cam)
    {
        var rt = RenderTargets.BeginRender(cam.TargetTexture!);
        Raylib.BeginTextureMode(rt);
        var size = new Rectangle(0, 0, rt.Texture.Width, rt.Texture.Height);
        DrawView(new ViewSetup(cam, size, rt.Texture.Height), rt.Texture.Width);
        Raylib.EndTextureMode();
    }

    private void DrawView(in ViewSetup view, int bufferWidth)
    {
        // Must come first: it clears the background and paints flat rectangles, which belong
        // outside the 3D mode.
        SkyPainter.Draw(view);
        eye = view.Eye;
        culler = view;
        // Pixels covered by one unit at distance 1: a picture 720 high with a 60 degree field of
        // view gives about 624.
        focalPixels = view.Picture.Height / (2f * MathF.Tan(view.Camera.FieldOfView * 0.5f * Mathx.Deg2Rad));
        view.Begin3D();
        var lighting = new SceneLighting(scene.Light, view.Camera);
        shader.SetScene(lighting, view.Eye);
        batchShader.SetScene(lighting, view.Eye);
        transparent.Clear();
        opaque.Clear();
        var items = scene.Meshes;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!view.Camera.Sees(item.Renderer.SceneObject)) continue;
            // Code-built meshes carry an identity matrix that says nothing of their place, so
            // DrawMesh culls them by their cached bounds instead.
            if (item.Renderer.Mesh == null && !view.MaySee(item.World.Translation, BoundingRadius(item.World))) continue;
            var m = item.Renderer.Material;
            // Squared distance sorts the same and saves a root. The centre is mirrored because the
            // eye is in drawing space.
            var distance = Vector3.DistanceSquared(DrawSpace.Mirror(Centre(item)), view.Eye);
            if (m.Transparent || m.Colour.A < 0.999f)
            {
                // Nearly invisible items, with alpha up to 0.004, are dropped from both lists.
                if (m.Colour.A > 0.004f) transparent.Add((distance, i));
            }
            else opaque.Add((distance, i));
        }
        // Near to far, shapes (mostly near: runner, pet, pick-ups) before the big merged meshes: what is hidden
        // then fails the depth test before it is filled, and filling is most of a software renderer's work.
        opaque.Sort(nearFirst);
        foreach (var (_, index) in opaque)
            if (items[index].Renderer.Mesh == null) DrawMesh(items[index]);
        // Draws the gathered shapes now, so their depth is in place before the big meshes are
        // tested against it.
        batch.Flush();
        foreach (var (_, index) in opaque)
            if (items[index].Renderer.Mesh != null) DrawMesh(items[index]);
        shadows.Draw(scene.Figures, view);
        if (transparent.Count > 0)
        {
            transparent.Sort(farFirst);
            // See-through surfaces are still tested against opaque depth but write none, so they
            // cannot cut out what is blended later.
            Rlgl.DisableDepthMask();
            foreach (var (_, index) in transparent) DrawMesh(items[index], keepOrder: true);
            // Must precede the depth mask's return, or the last batched shapes would write depth.
            batch.Flush();
            Rlgl.EnableDepthMask();
        }
        Labels.DrawInWorld(scene.Labels, view);
        lines.Draw(scene.Lines, view);
        particles.Draw(scene.Effects, view);
        view.End3D(bufferWidth);
        Labels.Draw(scene.Labels, view);
    }

    /// <summary>
    /// For a code-built mesh, the vertex halfway through the array stands in for the centre: cheap,
    /// but only a rough sorting key.
    /// </summary>
    private static Vector3 Centre(in SceneCollector.MeshItem item) =>
        item.Renderer.Mesh is { Positions.Length: > 0 } mesh ? mesh.Positions[mesh.Positions.Length / 2] : item.World.Translation;

    /// <param name="keepOrder">Draw what was batched before a code-built mesh first (see-through shapes, far to near).</param>
    private void DrawMesh(in SceneCollector.MeshItem item, bool keepOrder = false)
    {
        var r = item.Renderer;
        var m = r.Material;
        if (r.Mesh != null)
        {
            if (!meshes.TryGet(r.Mesh, out var built, out var centre, out var radius) || !culler.MaySee(centre, radius)) return;
            // Measures to the near side of the bounding sphere: centre 100 away, radius 30 and
            // FarDistance 60 gives 70, so the far mesh is used. If that one is not available, the
            // full mesh stays.
            if (r.FarMesh != null && Vector3.Distance(DrawSpace.Mirror(centre), eye) - radius > r.FarDistance && meshes.TryGet(r.FarMesh, out var far, out _, out _))
                built = far;
            // Shapes batched so far are farther away and must reach the picture before this mesh,
            // which bypasses the batch.
            if (keepOrder) batch.Flush();
            shader.SetSurface(DrawSpace.ToColor(m.Colour), DrawSpace.ToVector(m.EmissionColour), m.Unlit);
            if (r.Mesh.DoubleSided) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(built, shader.Material, DrawSpace.ModelMatrix(Matrix4x4.Identity));
            Rlgl.EnableBackfaceCulling();
            return;
        }
        var look = new ShapeLook(DrawSpace.ToColor(m.Colour), new Vector4(m.EmissionColour.R, m.EmissionColour.G, m.EmissionColour.B, m.Unlit ? 1f : 0f));
        if (r.Shape == PrimitiveShape.Capsule)
        {
            DrawCapsule(item.World, look);
            return;
        }
        Batch(r.Shape, DetailFor(item.World), item.World, look);
    }

    private readonly record struct ShapeLook(Color Color, Vector4 Surface);

    private void Batch(PrimitiveShape shape, MeshDetail detail, in Matrix4x4 world, in ShapeLook look) =>
        batch.Add(PrimitiveMeshes.Get(shape, detail), DrawSpace.DrawingMatrix(world), look.Color, look.Surface);

    /// <summary>Radius of the sphere round a unit primitive under a world matrix (half the cube's diagonal on the longest axis).</summary>
    private static float BoundingRadius(in Matrix4x4 world) => 0.87f * MathF.Sqrt(MaxAxisSquared(world));

    /// <summary>
    /// The rows are the transformed axes, so their lengths are the scales; the largest is returned
    /// squared.
    /// </summary>
    private static float MaxAxisSquared(in Matrix4x4 world) =>
        MathF.Max(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared());

    /// <summary>Fewer vertices for shapes that show small: vertex work dominates on software renderers.</summary>
    private MeshDetail DetailFor(in Matrix4x4 world)
    {
        var size = MaxAxisSquared(world);
        var distance = Vector3.Distance(DrawSpace.Mirror(world.Translation), eye);
        // Projected radius of a unit shape: scale 1 at distance 10 with 624 focal pixels gives
        // about 31, so Medium. The floor of 0.01 avoids dividing by zero at the eye.
        var pixels = 0.5f * MathF.Sqrt(size) * focalPixels / MathF.Max(distance, 0.01f);
        return pixels < LowBelowPixels ? MeshDetail.Low : pixels < MediumBelowPixels ? MeshDetail.Medium : MeshDetail.High;
    }

    /// <summary>A cylinder between two spheres, with round ends whatever the scale.</summary>
    private void DrawCapsule(in Matrix4x4 world, in ShapeLook look)
    {
        var ax = new Vector3(world.M11, world.M12, world.M13);
        var ay = new Vector3(world.M21, world.M22, world.M23);
        var az = new Vector3(world.M31, world.M32, world.M33);
        var height = ay.Length();
        // Without height there is no axis direction to divide out.
        if (height < 1e-6f) return;
        var radius = 0.5f * MathF.Min(ax.Length(), az.Length());
        // Half the straight part. Axis lengths 1, 2, 1 give radius 0.5 and half 0.5: a cylinder 1
        // long with caps centred 0.5 either side, 2 in all.
        var half = MathF.Max(height * 0.5f - radius, 0f);
        var axis = ay / height;
        // A capsule shorter than its width has no straight part, so its caps are flattened to its
        // height: height 0.6 and radius 0.5 give 0.6.
        var capScale = MathF.Min(2f * radius, height);
        var origin = world.Translation;
        var body = world;
        SetAxisY(ref body, axis * (2f * half), origin);
        var detail = DetailFor(world);
        if (half > 0f) Batch(PrimitiveShape.Cylinder, detail, body, look);
        var cap = world;
        SetAxisY(ref cap, axis * capScale, origin + axis * half);
        Batch(PrimitiveShape.Sphere, detail, cap, look);
        SetAxisY(ref cap, axis * capScale, origin - axis * half);
        Batch(PrimitiveShape.Sphere, detail, cap, look);
    }

    /// <summary>
    /// Replaces only the Y row and the position; the X and Z rows keep the capsule's width and
    /// turn.
    /// </summary>
    private static void SetAxisY(ref Matrix4x4 m, Vector3 y, Vector3 translation)
    {
        m.M21 = y.X;
        m.M22 = y.Y;
        m.M23 = y.Z;
        m.Translation = translation;
    }

    public void Dispose()
    {
        batch.Dispose();
        batchShader.Dispose();
        particles.Dispose();
        shadows.Dispose();
        meshes.Dispose();
        shader.Dispose();
        // The render targets are static, so this drops the textures for every user of them.
        RenderTargets.UnloadAll();
    }
}
