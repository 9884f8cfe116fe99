using System.Numerics;

namespace PetDash.Engine.Tweens;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Runs every tween. Normal tweens update after the frame's sequences, late ones after the after-frame
/// updates; each reads the frame's scaled or real time from the world's clock. A tween made before the
/// engine's update in a frame already moves in that frame.
/// <para>Operations by key (<see cref="Kill(object, bool)"/>, <see cref="PlayForward"/>, ...) act on every
/// top-level tween whose target is the key, whose id equals it, or (for a scene object) that is linked to it.
/// Tweens inside a timeline are driven by the timeline only.</para>
/// <para>Killed tweens go back to their pool one frame after they die, so a sequence waiting on one still sees
/// it finished before it is reused.</para>
/// </summary>
public sealed class TweenEngine
{
    // Transform tweens made up front: a gate's burst moves a dozen things at once, and the first burst should
    // not have to make them. Room for a busy scene's tweens, so starting them does not grow the lists either.
    private const int ReadyTransformTweens = 32;
    private const int Room = 128;

    private readonly World world;
    private readonly List<Tween> running = new(Room);
    private readonly List<Tween> dead = new(Room);
    private readonly Dictionary<Type, Stack<Tween>> pools = new();

    internal TweenEngine(World world)
    {
        this.world = world;
        var ready = new Stack<Tween>(Room);
        for (var i = 0; i < ReadyTransformTweens; i++) ready.Push(new ValueTween<Vector3, Vector3Math>());
        pools[typeof(ValueTween<Vector3, Vector3Math>)] = ready;
    }

    /// <summary>The ease a new tween gets unless it sets another.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive at top level (playing, paused or complete and kept alive).</summary>
    public int ActiveCount { get; private set; }

    public int PlayingCount
    {
        get
        {
            var n = 0;
            foreach (var t in running)
                if (t.IsAlive && t.Parent == null && t.IsPlaying) n++;
            return n;
        }
    }

    internal int Frame => world.Time.FrameCount;
    internal EngineRandom Random => world.Random;

    // ---- value tweens ----

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Value<float, FloatMath>(getter, setter, end, duration);
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Value<Vector2, Vector2Math>(getter, setter, end, duration);
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Value<Vector3, Vector3Math>(getter, setter, end, duration);

    /// <summary>Rotation the short way round; relative ends are a turn applied after the start.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) => Value<Quaternion, QuaternionMath>(getter, setter, end, duration);
    public Tween To(Func<Colour> getter, Action<Colour> setter, Colour end, float duration) => Value<Colour, ColourMath>(getter, setter, end, duration);

    public Tween FromTo(Action<float> setter, float from, float to, float duration) => Value<float, FloatMath>(null, setter, to, duration, true, from);
    public Tween FromTo(Action<Vector2> setter, Vector2 from, Vector2 to, float duration) => Value<Vector2, Vector2Math>(null, setter, to, duration, true, from);
    public Tween FromTo(Action<Vector3> setter, Vector3 from, Vector3 to, float duration) => Value<Vector3, Vector3Math>(null, setter, to, duration, true, from);
    public Tween FromTo(Action<Quaternion> setter, Quaternion from, Quaternion to, float duration) => Value<Quaternion, QuaternionMath>(null, setter, to, duration, true, from);
    public Tween FromTo(Action<Colour> setter, Colour from, Colour to, float duration) => Value<Colour, ColourMath>(null, setter, to, duration, true, from);

    /// <summary>An empty timeline to fill with <see cref="TweenTimeline.Append"/> and friends; it plays linearly unless eased.</summary>
    public TweenTimeline Timeline()
    {
        var t = Rent<TweenTimeline>(0);
        t.SetEase(Ease.Linear);
        return t;
    }

    /// <summary>Calls <paramref name="action"/> after a delay (game time unless <paramref name="realTime"/>); kill it to cancel.</summary>
    public Tween DelayedCall(float seconds, Action action, bool realTime = false) =>
        Rent<DelayTween>(seconds).SetRealTime(realTime).OnComplete(action);

    private Tween Value<T, TMath>(Func<T>? getter, Action<T> setter, T end, float duration, bool fromGiven = false, T from = default)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        var t = Rent<ValueTween<T, TMath>>(duration);
        t.Setup(getter, setter, end, fromGiven, from);
        return t;
    }

    /// <summary>A fresh tween of type T from its pool, registered and playing.</summary>
    internal T Rent<T>(float duration) where T : Tween, new()
    {
        T t;
        if (pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0) t = (T)pool.Pop();
        else t = new T();
        t.Init(this, duration);
        running.Add(t);
        ActiveCount++;
        return t;
    }

    // ---- the frame ----

    internal void Update(bool late)
    {
        var count = running.Count;
        var time = world.Time;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.IsAlive || t.Parent != null || t.IsLate != late) continue;
            t.Advance(t.IsRealTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        Compact();
        if (late) Recycle(false);
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < running.Count; r++)
        {
            var t = running[r];
            if (t.IsAlive && t.Parent == null) running[w++] = t;
            else if (!t.IsAlive && t.Parent == null) dead.Add(t);
        }
        running.RemoveRange(w, running.Count - w);
    }

    /// <summary>Returns dead tweens to their pools: those killed before this frame, or all of them.</summary>
    private void Recycle(bool all)
    {
        if (dead.Count == 0) return;
        var frame = Frame;
        var w = 0;
        for (var r = 0; r < dead.Count; r++)
        {
            var t = dead[r];
            if (!all && t.KilledFrame >= frame)
            {
                dead[w++] = t;
                continue;
            }
            Return(t);
        }
        dead.RemoveRange(w, dead.Count - w);
    }

    internal void Return(Tween t)
    {
        var type = t.GetType();
        t.Reset();
        if (!pools.TryGetValue(type, out var pool)) pools[type] = pool = new Stack<Tween>();
        pool.Push(t);
    }

    internal void OnKilled(Tween t)
    {
        if (t.Parent == null) ActiveCount--;
    }

    /// <summary>A timeline took this tween over: it leaves the engine's own list and count.</summary>
    internal void Adopt(Tween t)
    {
        if (t.Parent == null && t.IsAlive) ActiveCount--;
    }

    internal void ReportError(Tween t, string what, Exception e) =>
        world.ReportError($"tween {what} callback{(t.Target != null ? " on " + t.Target : "")}", e);

    internal void OnObjectDestroyed(SceneObject o)
    {
        if (ActiveCount == 0) return;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsAlive || t.Parent != null) continue;
            if (t.Link == o) t.Kill();
            else t.OnObjectDestroyed(o);
        }
    }

    // ---- operations by key ----

    private static bool Matches(Tween t, object key) =>
        ReferenceEquals(t.Target, key) || (t.Id != null && t.Id.Equals(key)) || (key is SceneObject o && t.Link == o);

    /// <summary>Kills every tween of a target, id or object; returns how many.</summary>
    public int Kill(object key, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsAlive || t.Parent != null || !Matches(t, key)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public void KillAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.IsAlive && t.Parent == null) t.Kill();
        }
        Compact();
        Recycle(true);
    }

    public int PlayForward(object key) => ForEach(key, Op.PlayForward);
    public int PlayBackwards(object key) => ForEach(key, Op.PlayBackwards);
    public int Complete(object key) => ForEach(key, Op.Complete);
    public int Restart(object key) => ForEach(key, Op.Restart);
    public int Pause(object key) => ForEach(key, Op.Pause);
    public int Play(object key) => ForEach(key, Op.Play);

    /// <summary>Sends every matching tween to <paramref name="time"/> (see <see cref="Tween.Goto"/>).</summary>
    public int Goto(object key, float time, bool andPlay = false) => ForEach(key, Op.Goto, time, andPlay);

    /// <summary>True while a matching tween is playing (not paused, not complete).</summary>
    public bool IsTweening(object key)
    {
        foreach (var t in running)
            if (t.IsAlive && t.Parent == null && t.IsPlaying && Matches(t, key)) return true;
        return false;
    }

    private enum Op { PlayForward, PlayBackwards, Complete, Restart, Pause, Play, Goto }

    private int ForEach(object key, Op op, float time = 0, bool andPlay = false)
    {
        var n = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsAlive || t.Parent != null || !Matches(t, key)) continue;
            n++;
            switch (op)
            {
                case Op.PlayForward: t.PlayForward(); break;
                case Op.PlayBackwards: t.PlayBackwards(); break;
                case Op.Complete: t.Complete(); break;
                case Op.Restart: t.Restart(); break;
                case Op.Pause: t.Pause(); break;
                case Op.Play: t.Play(); break;
                case Op.Goto: t.Goto(time, andPlay); break;
            }
        }
        return n;
    }

    /// <summary>The tween engine of an object's world (or the current world for templates and plain objects).</summary>
    internal static TweenEngine Of(SceneObject? o) => (o?.World ?? World.Current).Tweens;
}
