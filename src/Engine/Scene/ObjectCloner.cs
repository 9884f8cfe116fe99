/*
 * Instantiates a template in two passes. CopyTree walks the hierarchy, making each object and
 * component and recording original-to-copy pairs in a map; Remap then visits the copied components
 * and swaps references the map knows. The passes cannot be merged, because a field may point at an
 * object the walk reaches later. Copies are handed back through the created list, marked
 * Constructed.
 */
using System.Collections;
using System.Reflection;

namespace PetDash.Engine.Scene;
/// <summary>
/// Copies a template hierarchy. Component fields are copied member by member; references to objects,
/// transforms and components inside the copied hierarchy are pointed at their copies, lists and arrays are
/// copied, and values implementing <see cref="ITemplateCopy"/> copy themselves (materials, for example).
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection; it runs no constructor and also copies
    /// the private fields of base classes.
    /// </summary>
    private static readonly MethodInfo memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// The created list fills in walk order, an object's own components before its children's, and
    /// is then remapped whole.
    /// </summary>
    public static SceneObject Clone(SceneObject template, World world, List<Component> created)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(template, world, map, created);
        foreach (var c in created) Remap(c, map);
        return root;
    }

    private static SceneObject CopyTree(SceneObject src, World world, Dictionary<object, object> map, List<Component> created)
    {
        var dst = new SceneObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        dst.World = world;
        if (!src.ActiveSelf) dst.SetActive(false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            if (c.IsDestroyed) continue;
            var copy = (Component)memberwise.Invoke(c, null)!;
            copy.SceneObject = dst;
            // The clone carries over the template's lifecycle state. Left as it was, a later stage
            // would make Activate skip OnCreate, and a set flag would keep the copy from being
            // enabled, updated or started.
            copy.Stage = ComponentStage.Constructed;
            copy.InUpdateList = false;
            copy.EnabledCalled = false;
            copy.StartQueued = false;
            dst.InsertClonedComponent(copy);
            map[c] = copy;
            created.Add(copy);
        }
        foreach (var child in src.Transform.Children)
        {
            var childCopy = CopyTree(child.SceneObject, world, map, created);
            childCopy.Transform.SetParent(dst.Transform, false);
        }
        return dst;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            var nv = RemapValue(v, f.FieldType, map);
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    /// <summary>
    /// The map is asked first, so references inside the hierarchy win over copying. Structs pass
    /// through whole, including references they hold.
    /// </summary>
    private static object? RemapValue(object v, Type declared, Dictionary<object, object> map)
    {
        if (v is string || v.GetType().IsValueType) return v;
        if (map.TryGetValue(v, out var mapped)) return mapped;
        if (v is ITemplateCopy copyable)
        {
            // One copy per original, so parts that shared a value still share its copy.
            var copy = copyable.CopyForInstance();
            map[v] = copy;
            return copy;
        }
        if (v is Delegate d) return RemapDelegate(d, map);
        if (v is Array arr)
        {
            var copy = (Array)arr.Clone();
            for (var i = 0; i < copy.Length; i++)
            {
                var e = copy.GetValue(i);
                if (e != null) copy.SetValue(RemapValue(e, arr.GetType().GetElementType()!, map), i);
            }
            return copy;
        }
        if (v is IList list && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
            // For a list of a template child and an outside object, the copy holds the child's
            // copy and the same outside object.
            foreach (var e in list) copy.Add(e == null ? null : RemapValue(e, typeof(object), map));
            return copy;
        }
        // Other reference types, dictionaries included, stay shared with the template.
        return v;
    }

    /// <summary>
    /// Each handler is rebound separately: one on a template component moves to its copy, while a
    /// static one or one with an outside target is kept.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var nd = target != null && map.TryGetValue(target, out var nt)
                ? Delegate.CreateDelegate(part.GetType(), nt, part.Method)
                : part;
            result = Delegate.Combine(result, nd);
        }
        return result;
    }

    private static FieldInfo[] Fields(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            // Private base-class fields are only returned by the class declaring them, hence the
            // walk. It stops before Component, so the owner and stage set by CopyTree are left
            // alone.
            for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
                list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            fs = list.ToArray();
            fieldCache[t] = fs;
            return fs;
        }
    }
}
