using System.Numerics;

namespace PetDash.Engine.Physics;

using PetDash.Engine.Scene;

/// <summary>
/// The enabled trigger volumes and which pairs of them touch. Each step places every volume, sorts them
/// along the axis on which they spread most and sweeps that list (sort and sweep), so only neighbours are
/// tested. Volumes that move far in a step are also tested along their path. Exits are delivered before
/// enters, so walking from one area into the next leaves the first before entering the second.
/// </summary>
internal sealed class TriggerContacts
{
    private const int FirstIds = 64;
    // Sized for a run's busiest moments (a burst of pick-ups around the player), so they do not grow in play.
    private const int Pairs = 128;

    private readonly World world;
    private readonly PhysicsWorld physics;
    private readonly List<TriggerVolume> order = new();
    // As large as the id table, so freeing an id (a volume switched off in play) never grows it.
    private readonly Stack<int> freeIds = new(FirstIds);
    private readonly List<Contact> exits = new(Pairs);
    private readonly List<Contact> enters = new(Pairs);
    // Sized for a gate's volume switched off while bullets still touch it.
    private readonly List<long> dropped = new(32);
    private TriggerVolume?[] byId = new TriggerVolume?[FirstIds];
    private HashSet<long> touching = new(Pairs);
    private HashSet<long> nextTouching = new(Pairs);
    private int nextId;
    private int serial;
    private int axis;

    public TriggerContacts(World world, PhysicsWorld physics)
    {
        this.world = world;
        this.physics = physics;
    }

    private readonly record struct Contact(TriggerVolume A, int SerialA, TriggerVolume B, int SerialB, bool Enter);

    public List<TriggerVolume> Volumes => order;
    public int TouchingCount => touching.Count;

    public bool IsRegistered(TriggerVolume v) => v.Id >= 0 && v.Id < byId.Length && byId[v.Id] == v;

    public void Add(TriggerVolume v)
    {
        if (IsRegistered(v)) return;
        var id = freeIds.Count > 0 ? freeIds.Pop() : nextId++;
        if (id >= byId.Length)
        {
            Array.Resize(ref byId, byId.Length * 2);
            freeIds.EnsureCapacity(byId.Length);
        }
        byId[id] = v;
        v.Id = id;
        v.Serial = ++serial;
        v.Fresh = true;
        v.Sweeping = false;
        v.Form = WorldShape.Of(v);
        order.Add(v);
    }

    /// <summary>Forgets the volume and its contacts; nobody hears an exit.</summary>
    public void Remove(TriggerVolume v)
    {
        if (!IsRegistered(v)) return;
        var id = v.Id;
        byId[id] = null;
        freeIds.Push(id);
        order.Remove(v);
        v.Id = -1;
        v.Body = null;
        dropped.Clear();
        foreach (var key in touching)
            if ((int)(key >> 32) == id || (int)(key & 0xffffffff) == id) dropped.Add(key);
        foreach (var key in dropped) touching.Remove(key);
        dropped.Clear();
    }

    public void Step()
    {
        Place();
        SortAlongAxis();
        FindContacts();
        foreach (var key in touching)
            if (!nextTouching.Contains(key)) exits.Add(Make(byId[(int)(key >> 32)]!, byId[(int)(key & 0xffffffff)]!, false));
        (touching, nextTouching) = (nextTouching, touching);
        nextTouching.Clear();
        Deliver(exits);
        Deliver(enters);
    }

    private void Place()
    {
        for (var i = 0; i < order.Count; i++)
        {
            var v = order[i];
            v.Form = WorldShape.Of(v);
            var center = v.Form.Center;
            Vector3 from;
            // A body's own motion is always swept; anything else only from its second step, so placing a
            // new volume is not a journey from the origin.
            if (v.Body is { IsKinematic: false }) from = center - v.Body.StepDisplacement;
            else if (v.Fresh) from = center;
            else if (v.Continuous) from = v.LastCenter;
            else from = center;
            v.Fresh = false;
            v.LastCenter = center;
            v.SweepFrom = from;
            var path = center - from;
            var inner = v.Form.InnerRadius;
            v.Sweeping = path != Vector3.Zero && (v.Continuous || path.LengthSquared() > inner * inner);
            v.BroadMin = v.Sweeping ? Vector3.Min(v.Form.Min, v.Form.Min - path) : v.Form.Min;
            v.BroadMax = v.Sweeping ? Vector3.Max(v.Form.Max, v.Form.Max - path) : v.Form.Max;
        }
    }

    /// <summary>Picks the axis of widest spread, then insertion-sorts: the order barely changes between steps.</summary>
    private void SortAlongAxis()
    {
        if (order.Count < 2) return;
        Vector3 sum = Vector3.Zero, sumSq = Vector3.Zero;
        for (var i = 0; i < order.Count; i++)
        {
            var c = order[i].Form.Center;
            sum += c;
            sumSq += c * c;
        }
        var n = order.Count;
        var spread = sumSq / n - sum / n * (sum / n);
        var widest = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Z >= spread.Y ? 2 : 1;
        // Switch only for a clearly wider spread: each switch costs a full re-sort.
        if (Along(spread) * 1.25f < (widest == 0 ? spread.X : widest == 1 ? spread.Y : spread.Z)) axis = widest;
        for (var i = 1; i < n; i++)
        {
            var v = order[i];
            var key = Along(v.BroadMin);
            var j = i - 1;
            for (; j >= 0 && Along(order[j].BroadMin) > key; j--) order[j + 1] = order[j];
            order[j + 1] = v;
        }
    }

    private float Along(Vector3 p) => axis == 0 ? p.X : axis == 1 ? p.Y : p.Z;

    private void FindContacts()
    {
        for (var i = 0; i < order.Count; i++)
        {
            var a = order[i];
            var end = Along(a.BroadMax);
            var layerA = a.SceneObject.Layer;
            for (var j = i + 1; j < order.Count; j++)
            {
                var b = order[j];
                if (Along(b.BroadMin) > end) break;
                if (!BroadOverlap(a, b) || a.SceneObject == b.SceneObject || !physics.LayersMeet(layerA, b.SceneObject.Layer)) continue;
                var key = Key(a.Id, b.Id);
                var was = touching.Contains(key);
                if (ShapeOverlap.Test(a.Form, b.Form))
                {
                    nextTouching.Add(key);
                    if (!was) enters.Add(Make(a, b, true));
                }
                else if (!was && (a.Sweeping || b.Sweeping) && Crossed(a, b))
                {
                    enters.Add(Make(a, b, true));
                    enters.Add(Make(a, b, false));
                }
            }
        }
    }

    private static bool BroadOverlap(TriggerVolume a, TriggerVolume b) =>
        a.BroadMin.X <= b.BroadMax.X && a.BroadMax.X >= b.BroadMin.X &&
        a.BroadMin.Y <= b.BroadMax.Y && a.BroadMax.Y >= b.BroadMin.Y &&
        a.BroadMin.Z <= b.BroadMax.Z && a.BroadMax.Z >= b.BroadMin.Z;

    /// <summary>
    /// Did the pair meet somewhere along this step? The mover is taken as the largest sphere it holds and
    /// moved by the difference of both paths against the other at its current pose.
    /// </summary>
    private static bool Crossed(TriggerVolume a, TriggerVolume b)
    {
        var mover = a.Sweeping ? a : b;
        var other = mover == a ? b : a;
        var path = mover.Form.Center - mover.SweepFrom;
        if (other.Sweeping) path -= other.Form.Center - other.SweepFrom;
        var length = path.Length();
        if (length < 1e-6f) return false;
        return ShapeRay.Test(other.Form, mover.Form.InnerRadius, mover.Form.Center - path, path / length, out var t, out _, out var inside)
            && (inside || t <= length);
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static Contact Make(TriggerVolume a, TriggerVolume b, bool enter) => new(a, a.Serial, b, b.Serial, enter);

    private bool Valid(TriggerVolume v, int expected) => v.Serial == expected && IsRegistered(v);

    private void Deliver(List<Contact> list)
    {
        // Handlers may switch volumes off or on; a contact whose side has gone is dropped.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Valid(c.A, c.SerialA) || !Valid(c.B, c.SerialB)) continue;
            world.SendTrigger(c.A.SceneObject, c.B, c.Enter);
            if (!Valid(c.A, c.SerialA) || !Valid(c.B, c.SerialB)) continue;
            world.SendTrigger(c.B.SceneObject, c.A, c.Enter);
        }
        list.Clear();
    }
}
