using System.Numerics;

namespace Zelk;

using PetDash.Engine.Cameras;
using PetDash.Engine.Input;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;

/// <summary>The kit's small static helpers: turning, pet forms, time stamps, random picks, hierarchy chores.</summary>
public static class ZelkUtils
{
    /// <summary>Turns <paramref name="t"/> toward <paramref name="position"/> in the horizontal plane, a little each frame.</summary>
    public static void Turn(Transform t, Vector3 position, float speed)
    {
        var p = t.Position;
        var target = Rotation.LookRotation(new Vector3(position.X - p.X, 0, position.Z - p.Z));
        t.Rotation = Rotation.Nlerp(t.Rotation, target, World.Current.Time.DeltaTime * speed);
    }

    /// <summary>Whether a touch has just begun on an interface element.</summary>
    public static bool IsTouchOnUI()
    {
        var world = World.Current;
        if (world.Input.TouchCount == 0) return false;
        var touch = world.Input.GetTouch(0);
        return touch.Phase == TouchPhase.Began && world.Ui.IsPointerOverInterface(touch.FingerId);
    }

    /// <summary>Pet form of a level: 1-5 → 0, 6-10 → 1, 11-15 → 2.</summary>
    public static int GetFormIndex(int level) => (level - 1) / 5;

    /// <summary>Whole seconds of the world's local clock since the start of year 1.</summary>
    public static long GetNowTimeSecond() => World.Current.LocalClock.Now.Ticks / TimeSpan.TicksPerSecond;

    public static T GetRandom<T>(T[] array) => array[World.Current.Random.Range(0, array.Length)];

    /// <summary>A random element; an empty list is an error.</summary>
    public static T GetRandom<T>(List<T> list)
    {
        var r = World.Current.Random.Range(0, list.Count * 1000);
        return list[Math.Min(r / 1000, list.Count - 1)];
    }

    public static T GetRandomEnum<T>() where T : struct, Enum => GetRandom(EnumValues<T>.All);

    /// <summary>
    /// The nearest element accepted by <paramref name="func"/> (every element when it is null); the first of
    /// equally near ones wins. None when the list is missing, empty or nothing is accepted.
    /// </summary>
    public static void FindNearest<T>(List<T>? list, Vector3 position, out T? result, Func<T, bool>? func = null) where T : Component
    {
        result = null;
        if (list == null || list.Count == 0) return;
        var best = float.MaxValue;
        foreach (var item in list)
        {
            if (func != null && !func(item)) continue;
            var d = Vector3.Distance(item.Transform.Position, position);
            if (d < best)
            {
                best = d;
                result = item;
            }
        }
    }

    /// <summary>The object's T component, added first when it has none.</summary>
    public static T TryAddComponent<T>(SceneObject g) where T : Component, new() => g.GetComponent<T>() ?? g.AddComponent<T>();

    /// <summary>Gives <paramref name="root"/> and every descendant, inactive ones included, the layer.</summary>
    public static void SetLayerAllChildren(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++) SetLayerAllChildren(root.GetChild(i), layer);
    }

    public static void SetSameTransform(Transform t, Transform target)
    {
        t.LocalScale = target.LocalScale;
        t.Position = target.Position;
        t.Rotation = target.Rotation;
    }

    public static void DestroyAllChild(Transform t)
    {
        for (var i = t.ChildCount - 1; i >= 0; i--) World.Current.Destroy(t.GetChild(i).SceneObject);
    }

    public static void HideAllChild(Transform t)
    {
        for (var i = t.ChildCount - 1; i >= 0; i--) t.GetChild(i).SceneObject.SetActive(false);
    }

    /// <summary>
    /// A damage flash: the material's emission colour runs to <paramref name="takeDamageColor"/> and back,
    /// <paramref name="number"/> legs of <paramref name="duration"/> seconds each.
    /// </summary>
    public static void DOHit(MeshRenderer renderer, Colour takeDamageColor, float duration, int number)
    {
        var material = renderer.Material;
        var from = material.GetColour(Material.EmissionProperty);
        World.Current.Tweens.FromTo(c => material.SetColour(Material.EmissionProperty, c), from, takeDamageColor, duration)
            .SetLoops(number, LoopType.Yoyo)
            .SetEase(Ease.InOutSine)
            .SetTarget(material)
            .SetLink(renderer.SceneObject);
    }

    /// <summary>Widens (or narrows) a camera's field of view by <paramref name="zoomOutAmount"/> over <paramref name="duration"/>, after the frame's updates.</summary>
    public static void ZoomCamera(VirtualCamera camera, float zoomOutAmount, float duration) =>
        camera.FieldOfViewTo(camera.FieldOfView + zoomOutAmount, duration).SetEase(Ease.Linear).SetLate();

    /// <summary>
    /// Keeps movement inside a circle: outside <paramref name="AllowFarDistance"/> from the centre, the part of
    /// <paramref name="inputDirection"/> that leads further out is removed.
    /// </summary>
    public static Vector3 RoundDirectionInCirlce(Transform t, Vector3 inputDirection, float AllowFarDistance, Vector3 mapCenter)
    {
        var p = t.Position;
        var v = new Vector3(p.X - mapCenter.X, 0, p.Z - mapCenter.Z);
        var distance = v.Length();
        if (distance <= AllowFarDistance) return inputDirection;
        var outward = v / distance;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward));
        var radial = Vector3.Dot(inputDirection, outward) * outward;
        var tangential = Vector3.Dot(inputDirection, side) * side;
        return Vector3.Dot(radial, v) < 0 ? tangential + radial : tangential;
    }

    private static class EnumValues<T> where T : struct, Enum
    {
        public static readonly T[] All = Enum.GetValues<T>();
    }
}
