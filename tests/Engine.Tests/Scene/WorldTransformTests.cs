/*
 * Compares what Transform reports in world space with a matrix worked out independently of it.
 * Build turns a list of Link values into a parent chain, and Drawn multiplies the local scale,
 * rotation and translation up through the parents, reading no world-space property, so a stale or
 * wrongly combined value in Transform shows up as a difference. The tests cover fixed chains, a
 * ray cast, random edits that mix fresh and outdated caches, the world-space setters, and changes
 * of parent.
 */
using System.Numerics;

namespace PetDash.Engine.Tests.Scene;

using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Engine.Tests;

/// <summary>
/// Every world form of a transform agrees with the matrix it is drawn with: the chain of local
/// scale-rotation-translation matrices, multiplied out in full.
/// </summary>
public class WorldTransformTests
{
    private static readonly Vector3Comparer close = new(1e-4f);

    /// <summary>
    /// One level of a chain; Euler is in degrees.
    /// </summary>
    private readonly record struct Link(Vector3 Position, Vector3 Euler, Vector3 Scale);

    /// <summary>
    /// Each chain runs from root to leaf. A stretch above a turned child skews the child's axes, a
    /// scale of -1 mirrors them, and the uniform chain does neither: its scales multiply to 2 * 0.5
    /// * 1 * 1.5 = 1.5.
    /// </summary>
    private static readonly Dictionary<string, Link[]> chains = new()
    {
        ["scaled parent, turned child"] =
        [
            new(Vector3.Zero, Vector3.Zero, new(2, 1, 1)),
            new(Vector3.Zero, new(0, 45, 0), Vector3.One),
            new(new(1, 0, 0), Vector3.Zero, Vector3.One),
        ],
        ["tilted, squashed, turned"] =
        [
            new(new(1, 2, 3), new(10, 30, 0), new(1, 0.5f, 2)),
            new(new(0.5f, -1, 2), new(0, 60, 20), new(3, 1, 1)),
            new(new(-1, 0.5f, 0.25f), new(45, 0, -30), new(0.5f, 2, 1)),
        ],
        ["mirrored middle"] =
        [
            new(new(0, 1, 0), new(0, 90, 0), new(1, 2, 1)),
            new(new(2, 0, 0), new(15, 0, 0), new(-1, 1, 1)),
            new(new(0, 0, 1), new(0, -40, 10), new(1, 1, 3)),
        ],
        ["four deep, uniform"] =
        [
            new(new(3, 0, 0), new(0, 20, 0), new(2, 2, 2)),
            new(new(0, 1, 0), new(30, 0, 0), new(0.5f, 0.5f, 0.5f)),
            new(new(0, 0, 2), new(0, 0, 45), Vector3.One),
            new(new(1, 1, 1), new(0, 10, 0), new(1.5f, 1.5f, 1.5f)),
        ],
    };

    /// <summary>
    /// Hands out names rather than links, because the private Link type cannot appear in a public
    /// signature.
    /// </summary>
    public static TheoryData<string> Chains => new(chains.Keys);

    [Theory]
    [MemberData(nameof(Chains))]
    public void World_forms_match_the_drawn_matrix(string chain)
    {
        var leaf = Build(chains[chain]);
        var drawn = Drawn(leaf);
        AssertClose(drawn, leaf.WorldMatrix);
        Assert.Equal(drawn.Translation, leaf.Position, close);
        // Vectors are rows here, so the first three rows of the matrix are the drawn right, up and
        // forward axes. They carry scale, which Axis removes. Under skew they need not be
        // perpendicular, hence a separate check for each.
        Assert.Equal(Axis(drawn.M11, drawn.M12, drawn.M13), leaf.Right, close);
        Assert.Equal(Axis(drawn.M21, drawn.M22, drawn.M23), leaf.Up, close);
        Assert.Equal(Axis(drawn.M31, drawn.M32, drawn.M33), leaf.Forward, close);
        // A quaternion cannot hold skew, so Rotation is compared with the forward axis alone.
        Assert.Equal(leaf.Forward, Vector3.Transform(Vector3.UnitZ, leaf.Rotation), close);

        var point = new Vector3(0.3f, -1.2f, 2f);
        Assert.Equal(Vector3.Transform(point, drawn), leaf.TransformPoint(point), close);
        Assert.Equal(point, leaf.InverseTransformPoint(leaf.TransformPoint(point)), close);
        var direction = Vector3.TransformNormal(point, drawn);
        // TransformDirection takes its direction from the matrix but keeps the input's length,
        // here about 2.35, so the expected vector is rescaled to it. The inverse has to bring back
        // both direction and length.
        Assert.Equal(direction * (point.Length() / direction.Length()), leaf.TransformDirection(point), close);
        Assert.Equal(point, leaf.InverseTransformDirection(leaf.TransformDirection(point)), close);
    }

    [Fact]
    public void A_turned_child_of_a_stretched_parent_is_hit_where_it_is_drawn()
    {
        using var world = TestWorld.Create();
        var parent = world.CreateObject("stretched");
        parent.Transform.LocalScale = new Vector3(2, 1, 1);
        var child = parent.CreateChild("turned");
        child.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        var target = child.CreateChild("target");
        target.Transform.LocalPosition = new Vector3(1, 0, 0);
        target.AddComponent(new TriggerVolume { Shape = VolumeShape.Sphere, Radius = 0.1f });

        // The 45 degree turn takes (1, 0, 0) to (0.7071, 0, -0.7071), then the parent's stretch
        // doubles X to 1.4142. Stretching before turning would give Z = -1.4142 instead.
        Assert.Equal(new Vector3(1.4142f, 0, -0.7071f), target.Transform.Position, close);
        // No step has run, so the physics query must work from the current transforms without
        // waiting for a frame.
        Assert.True(world.Physics.Raycast(new Vector3(1.4142f, 5, -0.7071f), -Vector3.UnitY, out var hit));
        Assert.Equal("target", hit.SceneObject.Name);
    }

    [Fact]
    public void Cached_world_forms_follow_every_change_up_the_chain()
    {
        var nodes = new Transform[5];
        for (var i = 0; i < nodes.Length; i++) nodes[i] = new SceneObject("n" + i).Transform;
        // Links nodes 0 to 3 into one chain and leaves node 4 as a separate root for the random
        // moves.
        for (var i = 1; i < 4; i++) nodes[i].SetParent(nodes[i - 1], false);
        // The fixed seed repeats the same edits on each run, so a failing step can be reproduced.
        var random = new Random(3);
        for (var step = 0; step < 400; step++)
        {
            var node = nodes[random.Next(nodes.Length)];
            var v = new Vector3(Next(random), Next(random), Next(random));
            switch (random.Next(5))
            {
                case 0: node.LocalPosition = v * 3; break;
                case 1: node.LocalEulerAngles = v * 180; break;
                // Keeps each factor between 0.1 and 1.9. A zero would flatten an axis, and then
                // neither normalising it nor inverting the matrix would work.
                case 2: node.LocalScale = Vector3.One + v * 0.9f; break;
                case 3: Reparent(node, nodes[random.Next(nodes.Length)], random.Next(2) == 0); break;
                default: node.Position = v; break;
            }
            // Read one form of one node only, so the rest stays in a mix of clean and dirty.
            var read = nodes[random.Next(nodes.Length)];
            var drawn = Drawn(read);
            // Scales of up to 1.9 can multiply through five levels, to about 25, and enlarge
            // rounding errors, so the tolerance is ten times the usual one.
            if (random.Next(2) == 0) AssertClose(drawn, read.WorldMatrix, 1e-3f);
            else Assert.Equal(Axis(drawn.M31, drawn.M32, drawn.M33), Vector3.Transform(Vector3.UnitZ, read.Rotation), new Vector3Comparer(1e-3f));
        }
    }

    /// <summary>
    /// Unscaled, stretched and mirrored along Z.
    /// </summary>
    public static TheoryData<Vector3> ChildScales => new() { Vector3.One, new(1, 2, 0.5f), new(1, 1, -1) };

    [Theory]
    [MemberData(nameof(ChildScales))]
    public void World_setters_invert_a_stretched_turned_parent(Vector3 childScale)
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(1, -2, 4);
        parent.LocalEulerAngles = new Vector3(20, 35, 0);
        parent.LocalScale = new Vector3(2, 1, 0.5f);
        var child = parent.SceneObject.CreateChild("child").Transform;
        child.LocalScale = childScale;

        var position = new Vector3(-3, 1, 2);
        var rotation = Rotation.Euler(10, -70, 25);
        // The setter has to solve for local values through the parent's skew and the child's own
        // scale, which is why the scale is set first. With a Z scale of -1 the local rotation must
        // face the opposite way for the drawn forward axis to match the request.
        child.SetPositionAndRotation(position, rotation);

        var drawn = Drawn(child);
        Assert.Equal(position, child.Position, close);
        Assert.Equal(position, drawn.Translation, close);
        Assert.True(Rotation.Angle(rotation, child.Rotation) < 0.05f, $"rotation off by {Rotation.Angle(rotation, child.Rotation)}°");
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, rotation), Axis(drawn.M31, drawn.M32, drawn.M33), close);
    }

    /// <summary>
    /// The test compares these texts literally, and any text other than the first two ends up as
    /// the stretched parent, so rename them in both places.
    /// </summary>
    public static TheoryData<string> NewParents => new() { "none", "uniform, tilted", "stretched along its own axes" };

    [Theory]
    [MemberData(nameof(NewParents))]
    public void Reparenting_keeps_the_drawn_pose_or_the_local_one(string newParent)
    {
        // The stretched parents and the child turn in steps of 90 degrees about Y, which keeps
        // stretch and axes aligned, and the tilted parent is scaled evenly. No case needs skew, so
        // local position, rotation and scale can reproduce the old matrix exactly, apart from
        // rounding.
        var old = new SceneObject("old").Transform;
        old.LocalPosition = new Vector3(1, 2, 3);
        old.LocalEulerAngles = new Vector3(0, 90, 0);
        old.LocalScale = new Vector3(2, 1, 1);
        var child = old.SceneObject.CreateChild("child").Transform;
        child.LocalPosition = new Vector3(0.5f, 0, 0);
        child.LocalEulerAngles = new Vector3(0, 180, 0);
        child.LocalScale = new Vector3(1, 3, 1);
        Transform? target = null;
        if (newParent != "none")
        {
            target = new SceneObject("new").Transform;
            target.LocalPosition = new Vector3(-2, 0, 1);
            target.LocalEulerAngles = newParent == "uniform, tilted" ? new Vector3(30, 0, 0) : new Vector3(0, -90, 0);
            target.LocalScale = newParent == "uniform, tilted" ? new Vector3(0.5f) : new Vector3(4, 1, 2);
        }

        // Matrix4x4 is a struct, so this copy stays as it was when the parent changes.
        var before = child.WorldMatrix;
        child.SetParent(target);
        AssertClose(before, child.WorldMatrix);
        AssertClose(Drawn(child), child.WorldMatrix);

        var local = (child.LocalPosition, child.LocalRotation, child.LocalScale);
        child.SetParent(old, keepWorldPose: false);
        // Compared without a tolerance: keeping the local pose must leave the three values
        // untouched, not recompute them.
        Assert.Equal(local, (child.LocalPosition, child.LocalRotation, child.LocalScale));
        AssertClose(Drawn(child), child.WorldMatrix);
    }

    /// <summary>
    /// Returns the leaf, from which Drawn can climb to the root. The list must not be empty, or the
    /// result is null.
    /// </summary>
    private static Transform Build(Link[] links)
    {
        Transform? parent = null;
        foreach (var link in links)
        {
            var t = (parent == null ? new SceneObject("root") : parent.SceneObject.CreateChild("link")).Transform;
            t.LocalPosition = link.Position;
            t.LocalEulerAngles = link.Euler;
            t.LocalScale = link.Scale;
            parent = t;
        }
        return parent!;
    }

    private static void Reparent(Transform node, Transform parent, bool keepWorldPose)
    {
        // Hanging a node below its own descendant would close a loop that Drawn could never climb
        // out of, so such a pick detaches the node instead. With 2 under 1, moving 1 below 2 makes
        // 1 a root.
        if (parent.IsChildOf(node)) node.SetParent(null, keepWorldPose);
        else node.SetParent(parent, keepWorldPose);
    }

    /// <summary>
    /// Maps 0..1 to -1..1, so 0.25 becomes -0.5.
    /// </summary>
    private static float Next(Random random) => (float)random.NextDouble() * 2 - 1;

    /// <summary>The matrix a drawing walk builds: local scale, rotation, translation, then the parent's, all the way up.</summary>
    private static Matrix4x4 Drawn(Transform t)
    {
        // With row vectors the leftmost factor acts first: scale, rotation, translation, then the
        // parent.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent == null ? local : local * Drawn(t.Parent);
    }

    /// <summary>
    /// Needs a vector that is not zero, since normalising zero gives NaN.
    /// </summary>
    private static Vector3 Axis(float x, float y, float z) => Vector3.Normalize(new Vector3(x, y, z));

    /// <summary>
    /// Compares element by element with an absolute tolerance. NaN fails too, because its
    /// comparison is false.
    /// </summary>
    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f)
    {
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) <= tolerance,
                    $"[{row},{column}] expected {expected[row, column]}, got {actual[row, column]}\n{expected}\n{actual}");
    }
}
