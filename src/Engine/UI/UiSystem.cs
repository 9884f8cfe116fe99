using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Scene;

/// <summary>
/// The interface's event system. Each frame, right after input, it lays out the active canvases and casts each
/// touch against them top-most first (higher canvas sort order, then later in the hierarchy); its
/// <see cref="UiPointerRouter"/> routes the press: the top-most target takes it, and only a button or joystick
/// at or above that target hears it. A press released over the same button clicks it.
/// </summary>
public sealed class UiSystem
{
    private static readonly Comparison<UiCanvas> canvasOrder = (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.RegistrationOrder.CompareTo(b.RegistrationOrder);

    private readonly World world;
    private readonly List<UiCanvas> canvases = new();
    private readonly List<UiJoystick> joysticks = new();
    private readonly List<UiLayoutGroup> layoutGroups = new();
    private readonly UiLayoutPass layoutPass = new();
    private readonly UiPointerRouter router;
    private int registrations;
    private int layoutFrame = -1;
    private bool layoutForDrawing;

    internal UiSystem(World world)
    {
        this.world = world;
        router = new UiPointerRouter(this, world);
    }

    /// <summary>The enabled canvases, bottom-most first.</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            canvases.Sort(canvasOrder);
            return canvases;
        }
    }

    /// <summary>Lays out every active canvas now, in drawing order (held buttons shrunk), for the host to draw.</summary>
    public IReadOnlyList<UiNode> Layout()
    {
        Rebuild(forDrawing: true);
        return layoutPass.Nodes;
    }

    /// <summary>Whether the finger's current position is over an interface element that catches the pointer.</summary>
    public bool IsPointerOverInterface(int fingerId)
    {
        var input = world.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId == fingerId) return Raycast(t.Position) != null;
        }
        return fingerId == 0 && Raycast(input.PointerPosition) != null;
    }

    /// <summary>The top-most object under a screen point that catches touches, or null.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        EnsureHitLayout();
        var i = HitIndex(screenPoint);
        return i < 0 ? null : layoutPass.Nodes[i].Object;
    }

    internal void Register(UiCanvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.RegistrationOrder = registrations++;
        canvases.Add(canvas);
    }

    internal void Unregister(UiCanvas canvas) => canvases.Remove(canvas);

    internal void Register(UiJoystick joystick)
    {
        if (!joysticks.Contains(joystick)) joysticks.Add(joystick);
    }

    internal void Unregister(UiJoystick joystick)
    {
        joysticks.Remove(joystick);
        router.Forget(joystick);
    }

    internal void Register(UiLayoutGroup group)
    {
        if (!layoutGroups.Contains(group)) layoutGroups.Add(group);
    }

    internal void Unregister(UiLayoutGroup group) => layoutGroups.Remove(group);

    internal void Update()
    {
        var input = world.Input;
        ArrangeGroups();
        router.DropLostPresses();
        if (input.TouchCount > 0)
        {
            EnsureHitLayout();
            for (var i = 0; i < input.TouchCount; i++) router.Route(input.GetTouch(i));
        }
        for (var i = 0; i < joysticks.Count; i++) joysticks[i].ApplyKeyboard(input);
    }

    private void ArrangeGroups()
    {
        for (var i = 0; i < layoutGroups.Count; i++) layoutGroups[i].Arrange();
    }

    /// <summary>The index in the layout of the top-most node under a screen point that catches touches, or -1.</summary>
    internal int HitIndex(Vector2 screenPoint)
    {
        for (var i = layoutPass.Nodes.Count - 1; i >= 0; i--)
        {
            var n = layoutPass.Nodes[i];
            if (n.IsTarget && n.Contains(screenPoint)) return i;
        }
        return -1;
    }

    internal IReadOnlyList<UiNode> Nodes => layoutPass.Nodes;

    internal void EnsureHitLayout()
    {
        if (layoutFrame != world.Time.FrameCount || layoutForDrawing) Rebuild(forDrawing: false);
    }

    private void Rebuild(bool forDrawing)
    {
        layoutFrame = world.Time.FrameCount;
        ArrangeGroups();
        layoutForDrawing = forDrawing;
        canvases.Sort(canvasOrder);
        layoutPass.Build(canvases, world.Input.ScreenSize, forDrawing);
    }
}
