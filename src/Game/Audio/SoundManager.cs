namespace PetDash.Game.Audio;

using PetDash.Engine.Audio;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.UI;

/// <summary>Plays named one-shot effects from "Sounds/", loading each clip on first use and keeping it.</summary>
public sealed class SoundManager : Component
{
    private static SoundManager? instance;

    /// <summary>Effects heard while running: shots, pick-ups, a gate bursting, a knock.</summary>
    public static readonly string[] RunSounds = { "dan1", "dan2", "dan3", "collect_item", "enemy_die", "player_hurt" };

    public Dictionary<string, AudioClip> clipDic = new();
    public AudioSource? oneshotAudioSouce;
    private Action? checkSound;

    internal static void ResetStatics() => instance = null;

    /// <summary>The registered sound manager, else the first in the scene, else a new one.</summary>
    public static SoundManager Instance
    {
        get
        {
            if (IsLive(instance)) return instance!;
            var world = World.Current;
            return world.FindComponent<SoundManager>() ?? world.CreateObject("SoundManage - Clone").AddComponent<SoundManager>();
        }
    }

    protected override void OnCreate()
    {
        if (!IsLive(instance))
        {
            instance = this;
            World.KeepAcrossLoads(SceneObject);
            // The run's effects are synthesised up front (the resources keep them), so a run never stops to make one.
            foreach (var name in RunSounds) World.Resources.Load<AudioClip>("Sounds/" + name);
        }
        else if (instance != this)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnEnable() => UISetting.OnSettingChanged += checkSound ??= CheckSound;

    protected override void OnDisable() => UISetting.OnSettingChanged -= checkSound;

    /// <summary>Switching effects off also silences the ones still sounding, so the game goes quiet at once.</summary>
    public void CheckSound()
    {
        if (oneshotAudioSouce != null) oneshotAudioSouce.Mute = !Profile.Instance.UserData.SoundOn;
    }

    /// <summary>Plays one effect; all effects overlap on the one source, and the pitch is the source's.</summary>
    public void PlayOneShot(string soundName, float volume, float pitch)
    {
        if (!Profile.Instance.UserData.SoundOn) return;
        if (oneshotAudioSouce == null) oneshotAudioSouce = SceneObject.CreateChild("Audiosource").AddComponent<AudioSource>();
        oneshotAudioSouce.Mute = false;
        var clip = GetClip(soundName);
        if (clip == null) return;
        oneshotAudioSouce.Pitch = pitch;
        oneshotAudioSouce.PlayOneShot(clip, volume);
    }

    /// <summary>The clip of a sound name, or null (with a warning; misses are not remembered, so the next request looks again).</summary>
    public AudioClip? GetClip(string soundName)
    {
        if (clipDic.TryGetValue(soundName, out var clip)) return clip;
        clip = World.Resources.Load<AudioClip>("Sounds/" + soundName);
        if (clip == null)
        {
            World.Log.Warning("Sound : " + soundName + "  not found");
            return null;
        }
        Instance.clipDic[soundName] = clip;
        return clip;
    }

    /// <summary>The pick-up feedback.</summary>
    public void CollectItem()
    {
        PlayOneShot("collect_item", 0.5f, 1f);
        Haptics.Play(HapticTypes.LightImpact);
    }
}
