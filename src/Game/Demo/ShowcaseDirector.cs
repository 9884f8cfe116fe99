/*
 * Drives the showcase from two clocks. A one-second timer calls OnSecond, which sets off jelly,
 * button and confetti by the count; OnFrame releases the button and moves on to the next clip.
 * ShowcaseScene fills the public fields, which must be in place before OnStart reads them.
 */
using Zelk;

namespace PetDash.Game.Demo;

using PetDash.Engine.Animation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Springs;

/// <summary>
/// Keeps the showcase moving: a kit timer counts seconds on a label, the jelly and the button are kicked by
/// their springs, confetti bursts, and the model runs through its clips. Allocates nothing while it plays.
/// </summary>
public sealed class ShowcaseDirector : Component
{
    private const int MaxCount = 1000;
    /// <summary>
    /// The texts are built once, and count wraps at MaxCount, so it stays a valid index.
    /// </summary>
    private static readonly string[] counts = BuildCounts();

    public AnimationPlayer? Model;
    public string[] ModelClips = Array.Empty<string>();
    public float ClipSeconds = 3f;
    public SpringScale? Jelly;
    public ParticleEffect? JellyBurst;
    public Zelk.SpringComposite? Button;
    public ParticleEffect? ButtonBurst;
    public ParticleEffect[] Confetti = Array.Empty<ParticleEffect>();
    public TextLabel3D? Counter;
    public TextLabel3D? ClipLabel;

    private int count;
    private int clip;
    private float clipTimer;
    private ZelkTimer? secondTimer;
    /// <summary>
    /// MaxValue means that no release is pending.
    /// </summary>
    private float releaseAt = float.MaxValue;

    private static string[] BuildCounts()
    {
        var list = new string[MaxCount];
        for (var i = 0; i < MaxCount; i++) list[i] = "Timer " + i;
        return list;
    }

    protected override void OnStart()
    {
        secondTimer = ZelkTimerManager.Create().SetDuration(1f).SetLoop(-1).OnComplete(OnSecond);
        secondTimer.Play(this);
        if (Counter != null) Counter.Text = counts[0];
        PlayClip();
    }

    private void OnSecond()
    {
        // The remainders set the rhythm: second 1 presses the button, 2 kicks the jelly, 3 does
        // neither, and 4 sets off all three effects.
        count = (count + 1) % MaxCount;
        if (Counter != null) Counter.Text = counts[count];
        if (count % 2 == 0) Kick(Jelly, JellyBurst);
        if (count % 3 == 1) Press();
        if (count % 4 == 0)
            foreach (var c in Confetti) c.Play();
    }

    /// <summary>Pushes the button down; it springs back up a moment later.</summary>
    private void Press()
    {
        if (Button == null) return;
        Button.SetTarget(0f);
        // OnFrame lets go 0.18 seconds later, long before the next press.
        releaseAt = World.Time.Time + 0.18f;
        ButtonBurst?.Play();
    }

    private static void Kick(SpringScale? spring, ParticleEffect? burst)
    {
        spring?.AddForce();
        burst?.Play();
    }

    protected override void OnFrame()
    {
        if (World.Time.Time >= releaseAt)
        {
            releaseAt = float.MaxValue;
            Button?.SetTarget(1f);
        }
        // Comes after the release, so the button works without a model too.
        if (Model == null || ModelClips.Length == 0) return;
        clipTimer += World.Time.DeltaTime;
        if (clipTimer < ClipSeconds) return;
        // Time beyond ClipSeconds is dropped, so a clip change falls on the first frame at or
        // after the limit.
        clipTimer = 0f;
        clip = (clip + 1) % ModelClips.Length;
        PlayClip();
    }

    private void PlayClip()
    {
        if (Model == null || ModelClips.Length == 0) return;
        Model.Play(ModelClips[clip], 0.25f);
        if (ClipLabel != null) ClipLabel.Text = ModelClips[clip];
    }

    /// <summary>
    /// Ends the repeating timer, which would otherwise still hold a callback into this component.
    /// </summary>
    protected override void OnDestroy() => secondTimer?.Kill();
}
