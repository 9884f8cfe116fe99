using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Spawns short texts (damage, lost items) that pop, rise and fade at a screen or world point. Put it on a
/// stretched object of a canvas; its labels are pooled children, so steady play builds no new objects.
/// Numbers run on real time, so slow motion does not hold them on screen.
/// </summary>
public sealed class FloatingNumbers : Component
{
    public float FontSize = 72f;
    public Colour Colour = new(1f, 0.32f, 0.28f);
    public Colour OutlineColour = new(0.18f, 0.05f, 0.08f);

    /// <summary>Seconds from spawn to gone.</summary>
    public float Lifetime = 0.9f;

    /// <summary>How far a number rises, in reference pixels.</summary>
    public float RiseDistance = 170f;

    /// <summary>Most numbers on screen at once; a new one past this takes the oldest one's label.</summary>
    public int Capacity = 24;

    private readonly List<Entry> live = new();
    private readonly List<UiText> idle = new();
    private readonly List<Camera> cameraScratch = new();
    private int spawned;

    private struct Entry
    {
        public UiText Label;
        public UiRect Rect;
        public Vector2 Start;
        public float Age;
    }

    public int LiveCount => live.Count;

    public UiText Spawn(int number, Vector2 screenPoint) => Spawn(number.ToString(System.Globalization.CultureInfo.InvariantCulture), screenPoint, Colour);

    public UiText Spawn(string text, Vector2 screenPoint) => Spawn(text, screenPoint, Colour);

    public UiText Spawn(string text, Vector2 screenPoint, Colour color)
    {
        var label = Take();
        label.Text = text;
        label.Colour = color;
        label.OutlineColour = OutlineColour;
        label.FontSize = FontSize;
        var rect = label.GetComponent<UiRect>()!;
        var start = Vector2.Zero;
        if (UiLayout.Resolve(SceneObject, World.Input.ScreenSize, out var area, out var m) && Matrix3x2.Invert(m, out var inv))
            start = Vector2.Transform(screenPoint, inv) - area.Min;
        rect.AnchoredPosition = start;
        label.Transform.LocalScale = Vector3.Zero;
        live.Add(new Entry { Label = label, Rect = rect, Start = start });
        return label;
    }

    /// <summary>Spawns over a world point as the main camera sees it; nothing shows for a point behind the camera.</summary>
    public UiText? SpawnAtWorld(string text, Vector3 worldPoint)
    {
        var cam = MainCamera();
        if (cam == null || !cam.WorldToScreenPoint(worldPoint, World.Input.ScreenSize, out var p, out _)) return null;
        return Spawn(text, p, Colour);
    }

    public UiText? SpawnAtWorld(int number, Vector3 worldPoint) => SpawnAtWorld(number.ToString(System.Globalization.CultureInfo.InvariantCulture), worldPoint);

    /// <summary>The enabled screen camera tagged <see cref="Camera.MainTag"/>, else the first enabled screen camera.</summary>
    private Camera? MainCamera()
    {
        cameraScratch.Clear();
        World.FindComponents(cameraScratch);
        Camera? first = null;
        foreach (var c in cameraScratch)
        {
            if (!c.IsActiveAndEnabled || c.TargetTexture != null) continue;
            if (c.SceneObject.CompareTag(Camera.MainTag)) return c;
            first ??= c;
        }
        return first;
    }

    protected override void OnFrame()
    {
        var dt = World.Time.UnscaledDeltaTime;
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var e = live[i];
            e.Age += dt;
            if (e.Age >= Lifetime || !IsLive(e.Label))
            {
                Recycle(i);
                continue;
            }
            live[i] = e;
            Animate(e);
        }
    }

    private void Animate(in Entry e)
    {
        var t = Lifetime > 0 ? e.Age / Lifetime : 1f;
        var rise = 1f - (1f - t) * (1f - t);
        e.Rect.AnchoredPosition = e.Start + new Vector2(0, RiseDistance * rise);
        // Pop past full size, settle, then fade over the last part.
        var scale = t < 0.12f ? 1.25f * (t / 0.12f) : t < 0.24f ? 1.25f - 0.25f * ((t - 0.12f) / 0.12f) : 1f;
        e.Label.Transform.LocalScale = new Vector3(scale, scale, 1f);
        e.Label.Alpha = t < 0.55f ? 1f : 1f - (t - 0.55f) / 0.45f;
    }

    private UiText Take()
    {
        if (live.Count >= Math.Max(1, Capacity)) Recycle(0);
        while (idle.Count > 0)
        {
            var reused = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (!IsLive(reused)) continue;
            reused.SceneObject.SetActive(true);
            return reused;
        }
        var o = World.CreateObject("Number " + spawned++, Transform);
        o.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(600, FontSize * 1.4f)).Pivot = new Vector2(0.5f, 0.5f);
        var label = o.AddComponent<UiText>();
        label.OutlineWidth = 5f;
        label.Bold = true;
        return label;
    }

    private void Recycle(int index)
    {
        var label = live[index].Label;
        live.RemoveAt(index);
        if (!IsLive(label)) return;
        label.SceneObject.SetActive(false);
        idle.Add(label);
    }

    protected override void OnDisable()
    {
        while (live.Count > 0) Recycle(live.Count - 1);
    }
}
