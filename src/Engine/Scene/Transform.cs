using System.Numerics;

namespace PetDash.Engine.Scene;
/// <summary>
/// Placement of a scene object: local pose relative to its parent, and the derived world pose. Every world form
/// reads one cached local-to-world matrix (the one the renderer draws with), so what is hit and what is drawn
/// never differ. A change marks the matrix dirty down the subtree; it is rebuilt on the next read.
/// </summary>
public sealed class Transform
{
    /// <summary>Squared axis length below which an axis counts as collapsed (a zero scale).</summary>
    private const float Collapsed = 1e-24f;

    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;

    // Clean implies every ancestor is clean, so a mark stops at the first child already dirty.
    private bool matrixDirty;
    private bool poseDirty;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public string Name => SceneObject.Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition) return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (q == localRotation) return;
            localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale) return;
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => PetDash.Engine.Maths.Rotation.ToEuler(localRotation);
        set => LocalRotation = PetDash.Engine.Maths.Rotation.Euler(value);
    }

    /// <summary>Local-to-world matrix (scale, then rotation, then translation, then the parent's), as drawn.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (matrixDirty)
            {
                var local = LocalMatrix();
                localToWorld = Parent == null ? local : local * Parent.WorldMatrix;
                matrixDirty = false;
            }
            return ref localToWorld;
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The orientation whose forward and up are the drawn ones (a skewed frame keeps its forward exact).</summary>
    public Quaternion Rotation
    {
        get
        {
            if (poseDirty) UpdatePose();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : LocalRotationFor(value);
    }

    public Vector3 EulerAngles
    {
        get => PetDash.Engine.Maths.Rotation.ToEuler(Rotation);
        set => Rotation = PetDash.Engine.Maths.Rotation.Euler(value);
    }

    /// <summary>World scale along the axes of <see cref="Rotation"/>; exact unless a parent's scale skews the frame.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (poseDirty) UpdatePose();
            return lossyScale;
        }
    }

    public Vector3 Forward
    {
        get => TransformDirection(Vector3.UnitZ);
        set => Rotation = PetDash.Engine.Maths.Rotation.LookRotation(value);
    }

    public Vector3 Right => TransformDirection(Vector3.UnitX);
    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (Matrix4x4.Invert(WorldMatrix, out var inverse)) return Vector3.Transform(world, inverse);
        // A zero scale leaves no inverse: undo the turn and divide out the axes that still have a size.
        var s = LossyScale;
        var v = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Div(v.X, s.X), Div(v.Y, s.Y), Div(v.Z, s.Z));
    }

    /// <summary>Where a local direction points as drawn, keeping its length (scale does not stretch it).</summary>
    public Vector3 TransformDirection(Vector3 local)
    {
        var d = Vector3.TransformNormal(local, WorldMatrix);
        var length = d.LengthSquared();
        return length > Collapsed ? d * MathF.Sqrt(local.LengthSquared() / length) : Vector3.Transform(local, Rotation);
    }

    public Vector3 InverseTransformDirection(Vector3 world)
    {
        if (Matrix4x4.Invert(WorldMatrix, out var inverse))
        {
            var d = Vector3.TransformNormal(world, inverse);
            var length = d.LengthSquared();
            if (length > Collapsed) return d * MathF.Sqrt(world.LengthSquared() / length);
        }
        return Vector3.Transform(world, Quaternion.Inverse(Rotation));
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var d = target - Position;
        if (d.LengthSquared() > 1e-12f) Rotation = PetDash.Engine.Maths.Rotation.LookRotation(d, up);
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns by Euler angles in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * PetDash.Engine.Maths.Rotation.Euler(eulerDegrees);

    /// <summary>Re-parents; with <paramref name="keepWorldPose"/> the world pose stays where it was.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"cannot parent {Name} under its own descendant");
        var wasActive = SceneObject.ActiveInHierarchy;
        var world = WorldMatrix;
        var rotation = Rotation;
        SceneObject.World?.OnReparent(SceneObject, Parent, parent);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkDirty();
        if (keepWorldPose) KeepWorldPose(world, rotation);
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.World?.RootIndex(SceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.Name == childName) return c;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.Name == childName) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // A root reads its pose off the local fields, so its pose can be clean while its matrix is not.
        poseDirty = true;
        if (!matrixDirty) MarkSubtreeDirty();
    }

    private void MarkSubtreeDirty()
    {
        matrixDirty = true;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.poseDirty = true;
            if (!child.matrixDirty) child.MarkSubtreeDirty();
        }
    }

    private Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(localRotation);
        var s = localScale;
        m.M11 *= s.X; m.M12 *= s.X; m.M13 *= s.X;
        m.M21 *= s.Y; m.M22 *= s.Y; m.M23 *= s.Y;
        m.M31 *= s.Z; m.M32 *= s.Z; m.M33 *= s.Z;
        m.Translation = localPosition;
        return m;
    }

    /// <summary>Reads the world rotation and scale off the matrix's axes.</summary>
    private void UpdatePose()
    {
        poseDirty = false;
        if (Parent == null)
        {
            worldRotation = localRotation;
            lossyScale = localScale;
            return;
        }
        ref readonly var m = ref WorldMatrix;
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        // Collapsed axes leave no drawn frame to read; the chain of turns stands in.
        worldRotation = y.LengthSquared() > Collapsed && z.LengthSquared() > Collapsed
            ? PetDash.Engine.Maths.Rotation.LookRotation(z, Vector3.Normalize(y))
            : Quaternion.Normalize(Parent.Rotation * localRotation);
        var axes = Matrix4x4.CreateFromQuaternion(worldRotation);
        lossyScale = new Vector3(
            Vector3.Dot(x, new Vector3(axes.M11, axes.M12, axes.M13)),
            Vector3.Dot(y, new Vector3(axes.M21, axes.M22, axes.M23)),
            Vector3.Dot(z, new Vector3(axes.M31, axes.M32, axes.M33)));
    }

    /// <summary>
    /// The local rotation whose drawn forward and up (through the parent's matrix) are those of
    /// <paramref name="world"/>; a mirrored local axis is aimed the other way so it is drawn the right way round.
    /// </summary>
    private Quaternion LocalRotationFor(Quaternion world)
    {
        var parent = Parent!;
        var s = localScale;
        if (s.Y * s.Z == 0 || !Matrix4x4.Invert(parent.WorldMatrix, out var inverse))
            return Quaternion.Inverse(parent.Rotation) * world;
        var forward = Vector3.TransformNormal(Vector3.Transform(Vector3.UnitZ, world) * MathF.Sign(s.Z), inverse);
        var up = Vector3.TransformNormal(Vector3.Transform(Vector3.UnitY, world) * MathF.Sign(s.Y), inverse);
        return PetDash.Engine.Maths.Rotation.LookRotation(forward, up);
    }

    /// <summary>Sets the local pose under the new parent so the drawn matrix stays <paramref name="world"/>.</summary>
    private void KeepWorldPose(in Matrix4x4 world, Quaternion rotation)
    {
        Rotation = rotation;
        // Each local axis keeps its drawn length: the best fit of the old axis along the new one.
        var turned = Matrix4x4.CreateFromQuaternion(localRotation);
        if (Parent != null) turned *= Parent.WorldMatrix;
        LocalScale = new Vector3(
            Fit(new Vector3(world.M11, world.M12, world.M13), new Vector3(turned.M11, turned.M12, turned.M13), localScale.X),
            Fit(new Vector3(world.M21, world.M22, world.M23), new Vector3(turned.M21, turned.M22, turned.M23), localScale.Y),
            Fit(new Vector3(world.M31, world.M32, world.M33), new Vector3(turned.M31, turned.M32, turned.M33), localScale.Z));
        Position = world.Translation;
    }

    private static float Fit(Vector3 target, Vector3 axis, float keep)
    {
        var length = axis.LengthSquared();
        return length > Collapsed ? Vector3.Dot(target, axis) / length : keep;
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;
}
