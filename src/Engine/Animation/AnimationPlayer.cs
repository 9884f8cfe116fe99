namespace PetDash.Engine.Animation;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Plays a model's clips on the parts below its object. Each frame it advances the playing states by the
/// scaled frame time, fires named events and end callbacks of the current play, and writes the blended pose
/// (rest pose plus each state's offsets, weighted) into the parts. Playing a clip it has played before and
/// sampling allocate nothing.
/// </summary>
public sealed class AnimationPlayer : Component
{
    /// <summary>The model's clips, found by name by <see cref="Play(string)"/>.</summary>
    public List<AnimationClip> Clips = new();

    private SceneObject? boundRoot;
    private Dictionary<object, AnimationState> states = null!;
    private List<AnimationState> active = null!;
    private PartPoses poses = null!;

    /// <summary>Raised with the event's name whenever the current play passes an event.</summary>
    public event Action<string>? EventFired;

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state most recently played.</summary>
    public AnimationState? CurrentState { get; private set; }

    public AnimationClip? CurrentClip => CurrentState?.Clip;
    public float Time => CurrentState?.Time ?? 0;
    public float NormalizedTime => CurrentState?.NormalizedTime ?? 0;
    public bool IsPlaying => CurrentState?.IsPlaying ?? false;

    public AnimationClip? GetClip(string name)
    {
        foreach (var c in Clips)
            if (c.Name == name) return c;
        return null;
    }

    public bool HasClip(string name) => GetClip(name) != null;

    public AnimationState Play(string clipName) => Play(RequireClip(clipName), 0f, 1f);
    public AnimationState Play(string clipName, float fadeDuration, float speed = 1f) => Play(RequireClip(clipName), fadeDuration, speed);
    public AnimationState Play(AnimationClip clip) => Play(clip, 0f, 1f);

    /// <summary>Plays a clip (by its transition's reference, else by its name on this player).</summary>
    public AnimationState Play(ClipTransition transition) =>
        Play(transition.Clip ?? RequireClip(transition.ClipName), transition.FadeDuration, transition.Speed);

    /// <summary>
    /// Plays <paramref name="clip"/>, cross-fading from whatever plays over <paramref name="fadeDuration"/> seconds.
    /// A looping clip that is already the current, playing state carries on; anything else starts from 0.
    /// </summary>
    public AnimationState Play(AnimationClip clip, float fadeDuration, float speed = 1f)
    {
        var state = Prepare(clip);
        Start(state, fadeDuration, speed);
        return state;
    }

    /// <summary>Makes a clip's state ahead of its first play, so playing it later allocates nothing.</summary>
    public AnimationState Prepare(AnimationClip clip)
    {
        Bind();
        if (!states.TryGetValue(clip, out var state))
        {
            state = new AnimationState(clip, poses.Bind(clip));
            states[clip] = state;
        }
        return state;
    }

    /// <summary>Plays a mixer; its <see cref="LinearMixer.Parameter"/> is read every frame.</summary>
    public AnimationState Play(LinearMixer mixer)
    {
        Bind();
        if (!states.TryGetValue(mixer, out var state))
        {
            state = new AnimationState(mixer);
            states[mixer] = state;
        }
        Start(state, mixer.FadeDuration, mixer.Speed);
        return state;
    }

    /// <summary>Stops everything and puts the parts back in their rest pose.</summary>
    public void Stop()
    {
        Bind();
        foreach (var s in active)
        {
            s.IsPlaying = false;
            s.Weight = s.TargetWeight = 0;
            s.InActiveList = false;
            s.ClearCallbacks();
        }
        active.Clear();
        CurrentState = null;
        poses.Rest();
    }

    protected override void OnCreate() => Bind();

    protected override void OnFrame() => Advance(World.Time.DeltaTime);

    /// <summary>Moves playback on by <paramref name="deltaTime"/> seconds and writes the pose.</summary>
    public void Advance(float deltaTime)
    {
        Bind();
        if (active.Count == 0) return;
        for (var i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.Weight != s.TargetWeight) s.Weight = Mathx.MoveTowards(s.Weight, s.TargetWeight, s.FadeSpeed * deltaTime);
        }
        for (var i = 0; i < active.Count; i++) AdvanceState(active[i], deltaTime);
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var s = active[i];
            if (s.TargetWeight > 0 || s.Weight > 0) continue;
            s.InActiveList = false;
            active.RemoveAt(i);
        }
        Evaluate();
    }

    /// <summary>Writes the pose of the current times and weights into the parts without moving time on.</summary>
    public void Evaluate()
    {
        Bind();
        if (active.Count == 0) return;
        poses.Clear();
        foreach (var s in active)
        {
            if (s.Weight <= 0) continue;
            if (s.Clip != null)
            {
                poses.Add(s.Clip, s.Bindings[0], s.Phase * s.Clip.Length, s.Weight);
                continue;
            }
            var mixer = s.Mixer!;
            for (var c = 0; c < mixer.Clips.Length; c++)
            {
                var clip = mixer.Clips[c];
                var w = mixer.GetWeight(c) * s.Weight;
                if (clip == null || w <= 0) continue;
                if (s.BoundClips[c] != clip)
                {
                    s.Bindings[c] = poses.Bind(clip);
                    s.BoundClips[c] = clip;
                }
                poses.Add(clip, s.Bindings[c], s.Phase * clip.Length, w);
            }
        }
        poses.Apply();
    }

    private void Start(AnimationState state, float fadeDuration, float speed)
    {
        var carryOn = state == CurrentState && state.IsPlaying && state.IsLooping;
        state.ClearCallbacks();
        state.Speed = speed;
        state.PlayCount++;
        if (!carryOn)
        {
            state.Phase = 0;
            state.Fresh = true;
        }
        state.IsPlaying = true;
        if (!state.InActiveList)
        {
            state.InActiveList = true;
            active.Add(state);
        }
        foreach (var other in active)
        {
            if (other == state) continue;
            other.TargetWeight = 0;
            other.FadeSpeed = fadeDuration > 0 ? other.Weight / fadeDuration : float.PositiveInfinity;
            if (fadeDuration <= 0) other.Weight = 0;
        }
        state.TargetWeight = 1;
        if (fadeDuration > 0)
        {
            state.FadeSpeed = (1 - state.Weight) / fadeDuration;
        }
        else
        {
            state.Weight = 1;
            state.FadeSpeed = float.PositiveInfinity;
        }
        CurrentState = state;
    }

    private void AdvanceState(AnimationState s, float deltaTime)
    {
        if (!s.IsPlaying) return;
        var length = s.Length;
        var from = s.Phase;
        var to = from + deltaTime * s.Speed * Speed / length;
        var inclusive = s.Fresh;
        s.Fresh = false;
        if (to < 1f)
        {
            s.Phase = to;
            FireEvents(s, from, to, inclusive);
            return;
        }
        var play = s.PlayCount;
        if (s.IsLooping)
        {
            s.Phase = to % 1f;
            FireEvents(s, from, 1f, inclusive);
            if (play != s.PlayCount) return;
            if (s.TargetWeight > 0) s.OnEnd?.Invoke();
            if (play != s.PlayCount) return;
            FireEvents(s, 0f, s.Phase, true);
            return;
        }
        s.Phase = 1f;
        s.IsPlaying = false;
        FireEvents(s, from, 1f, inclusive);
        if (play == s.PlayCount && s.TargetWeight > 0) s.OnEnd?.Invoke();
    }

    private void FireEvents(AnimationState s, float from, float to, bool inclusive)
    {
        var clip = s.Clip;
        if (clip == null || clip.Events.Count == 0) return;
        var play = s.PlayCount;
        for (var i = 0; i < clip.Events.Count; i++)
        {
            if (s.TargetWeight <= 0 || play != s.PlayCount) return;
            var e = clip.Events[i];
            var at = e.Time / clip.Length;
            if (at > to || at < from || (at == from && !inclusive)) continue;
            s.EventCallback(i)?.Invoke();
            EventFired?.Invoke(e.Name);
        }
    }

    private AnimationClip RequireClip(string name) =>
        GetClip(name) ?? throw new InvalidOperationException($"model '{SceneObject.Name}' has no clip '{name}'");

    /// <summary>Finds the parts below this object once per instance (a copied template binds afresh).</summary>
    private void Bind()
    {
        if (boundRoot == SceneObject) return;
        boundRoot = SceneObject;
        states = new Dictionary<object, AnimationState>(ReferenceEqualityComparer.Instance);
        active = new List<AnimationState>();
        CurrentState = null;
        poses = new PartPoses(Transform);
    }
}
