/*
 * Flattens the scene tree into per-kind lists that the renderer reads for each camera of the
 * frame. Collect empties the lists and walks depth first from every root; Visit sorts an object's
 * enabled components by type, then descends into its children. The lists hold live references and
 * copied matrices, so they describe the scene only as it stood at the last Collect.
 */
using System.Numerics;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Engine.Animation;
using PetDash.Engine.Cameras;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>
/// One walk over the live scene per frame: every drawable with its world matrix, the cameras and the sun.
/// The lists are reused from frame to frame, so collecting allocates nothing once they have grown.
/// </summary>
public sealed class SceneCollector
{
    public readonly List<MeshItem> Meshes = new(256);
    public readonly List<LabelItem> Labels = new(32);
    public readonly List<LineRenderer> Lines = new(16);
    public readonly List<ParticleEffect> Effects = new(16);
    public readonly List<Camera> Cameras = new(4);

    /// <summary>World matrices of the figures that stand on a contact shadow.</summary>
    public readonly List<Matrix4x4> Figures = new(16);
    /// <summary>
    /// Null when the walk met no enabled light; SceneLighting then falls back to fixed values.
    /// </summary>
    public DirectionalLight? Light;

    public readonly struct MeshItem
    {
        public readonly MeshRenderer Renderer;
        public readonly Matrix4x4 World;
        public readonly int Layer;

        public MeshItem(MeshRenderer renderer, in Matrix4x4 world, int layer)
        {
            Renderer = renderer;
            World = world;
            Layer = layer;
        }
    }

    public readonly record struct LabelItem(TextLabel3D Label, Matrix4x4 World, int Layer);

    public void Collect(World world)
    {
        Meshes.Clear();
        Labels.Clear();
        Lines.Clear();
        Effects.Clear();
        Cameras.Clear();
        Figures.Clear();
        Light = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(SceneObject obj)
    {
        // Returning here also skips the children, so an inactive parent hides its whole subtree.
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var t = obj.Transform;
        ref readonly var world = ref t.WorldMatrix;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case MeshRenderer m:
                    // A code-built mesh gets the identity because its vertices are drawn as world
                    // positions. For a primitive the offset is applied before the world matrix, so
                    // it turns and scales with the object: an offset of (0, 1, 0) under a scale of
                    // 2 lands 2 units up.
                    var w = m.Mesh != null ? Matrix4x4.Identity : m.LocalOffset == Vector3.Zero ? world : Matrix4x4.CreateTranslation(m.LocalOffset) * world;
                    Meshes.Add(new MeshItem(m, w, obj.Layer));
                    break;
                case TextLabel3D label:
                    if (label.Text.Length > 0) Labels.Add(new LabelItem(label, world, obj.Layer));
                    break;
                case LineRenderer line:
                    Lines.Add(line);
                    break;
                case ParticleEffect fx:
                    if (fx.ParticleCount > 0) Effects.Add(fx);
                    break;
                case Camera cam:
                    Cameras.Add(cam);
                    break;
                case DirectionalLight light:
                    // The first enabled light in walk order wins; later ones are ignored.
                    Light ??= light;
                    break;
                case ModelInfo info:
                    if (ShadowPainter.Casts(info)) Figures.Add(world);
                    break;
            }
        }
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).SceneObject);
    }
}
