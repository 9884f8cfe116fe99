namespace PetDash.Engine.Animation;
/// <summary>
/// Playback of one clip (or one mixer) on one player: time, speed, blend weight and the callbacks of the
/// current play. Every play clears the callbacks, so a callback only belongs to the play that set it.
/// </summary>
public sealed class AnimationState
{
    private readonly Action?[] eventCallbacks;
    internal float Phase;
    internal float TargetWeight;
    internal float FadeSpeed;
    internal bool Fresh;
    internal bool InActiveList;
    internal int PlayCount;
    internal int[][] Bindings;
    internal AnimationClip?[] BoundClips;

    internal AnimationState(AnimationClip clip, int[] binding)
    {
        Clip = clip;
        eventCallbacks = new Action?[clip.Events.Count];
        Bindings = new[] { binding };
        BoundClips = new AnimationClip?[] { clip };
    }

    internal AnimationState(LinearMixer mixer)
    {
        Mixer = mixer;
        eventCallbacks = Array.Empty<Action?>();
        Bindings = new int[mixer.Clips.Length][];
        BoundClips = new AnimationClip?[mixer.Clips.Length];
    }

    /// <summary>The clip played, or null for a mixer.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>The mixer played, or null for a single clip.</summary>
    public LinearMixer? Mixer { get; }

    public string Name => Clip?.Name ?? "mixer";

    /// <summary>Seconds into the clip (for a mixer, into its current blended length).</summary>
    public float Time
    {
        get => Phase * Length;
        set => Phase = Length > 0 ? value / Length : 0;
    }

    /// <summary>0 at the start, 1 at the end of one pass.</summary>
    public float NormalizedTime
    {
        get => Phase;
        set => Phase = value;
    }

    /// <summary>Length of one pass; a mixer's is the weighted length of its clips.</summary>
    public float Length
    {
        get
        {
            if (Clip != null) return Clip.Length;
            var len = 0f;
            var mixer = Mixer!;
            for (var i = 0; i < mixer.Clips.Length; i++)
            {
                var c = mixer.Clips[i];
                if (c != null) len += c.Length * mixer.GetWeight(i);
            }
            return len > 0 ? len : 1f;
        }
    }

    public bool IsLooping
    {
        get
        {
            if (Clip != null) return Clip.Loop;
            foreach (var c in Mixer!.Clips)
                if (c != null && c.Loop) return true;
            return false;
        }
    }

    public float Speed { get; set; } = 1f;
    public float Weight { get; internal set; }

    /// <summary>False once a clip that does not loop has reached its end (or after the player stopped).</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Called at the end of each pass of the current play (once for a clip that does not loop).</summary>
    public Action? OnEnd { get; set; }

    /// <summary>Calls <paramref name="callback"/> when this play passes the clip's events named <paramref name="eventName"/>.</summary>
    public void SetEventCallback(string eventName, Action? callback)
    {
        if (Clip == null) return;
        for (var i = 0; i < eventCallbacks.Length; i++)
            if (Clip.Events[i].Name == eventName) eventCallbacks[i] = callback;
    }

    internal Action? EventCallback(int index) => eventCallbacks[index];

    internal void ClearCallbacks()
    {
        OnEnd = null;
        Array.Clear(eventCallbacks);
    }

    public override string ToString() => $"{Name} {Time:0.00}/{Length:0.00}s w{Weight:0.00}";
}
