/*
 * Runs the first-pet choice from OnEnable until the pet is out. OnEnable subscribes to the eggs
 * and starts the pulse loop; a tap reaches OnOpen, which starts IE_Open. That stops the loop,
 * hides the other eggs, unlocks the pet and hatches it in about a second and a half, raising
 * OnUnlockPetDone last.
 */
namespace PetDash.Game.Track;

using PetDash.Engine.Cameras;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.UI;

/// <summary>A new player's first-pet choice: the eggs pulse in turn; the tapped one hatches its pet.</summary>
public sealed class EggManager : Component
{
    public static event Action? OnUnlockPetDone;
    public VirtualCamera? CMUnlockEgg;
    public Egg[] eggs = Array.Empty<Egg>();
    private SequenceHandle animation;

    /// <summary>
    /// A static event outlives each manager, so its subscribers have to be dropped explicitly.
    /// </summary>
    internal static void ResetStatics() => OnUnlockPetDone = null;

    protected override void OnStart() => Transform.SetParent(null);

    protected override void OnEnable()
    {
        foreach (var e in eggs) e.OnClick += OnOpen;
        Analytic.Instance.LogEvent("unlock_start");
        animation = StartSequence(IE_Animation());
    }

    protected override void OnDisable()
    {
        foreach (var e in eggs) e.OnClick -= OnOpen;
    }

    private IEnumerator<Wait> IE_Animation()
    {
        for (var i = 0; i <= 9999; i++)
        {
            yield return Wait.ForSeconds(1);
            // The remainder walks the row in a circle: with three eggs, i = 4 pulses eggs[1].
            if (eggs.Length > 0) eggs[i % eggs.Length].Notify();
        }
    }

    public void OnOpen(Egg egg) => StartSequence(IE_Open(egg));

    private IEnumerator<Wait> IE_Open(Egg egg)
    {
        animation.Stop();
        GameplayUI.Instance.UITutorialPickPet.SetActive(false);
        var pet = Gameplay.Instance.Player.Pet;
        pet.Transform.Position = egg.Transform.Position;
        foreach (var e in eggs)
            if (e != egg) e.SceneObject.SetActive(false);
        egg.StartActive();
        // The last pulse may still be running on the model, so it is stopped before the shake.
        World.Tweens.Kill(egg.model);
        egg.model.ShakeRotation(1f, 20f, 20, 90f, true);
        yield return Wait.ForSeconds(1);
        Profile.Instance.UnlockPet(egg.petName);
        egg.OpenEffect();
        pet.RefreshModel();
        // PetModel is read only after RefreshModel, so that the refreshed model is the one
        // animated. Its scale is kept before being zeroed, which lets the bounce end at the
        // model's own size.
        var modelTransform = pet.PetModel!.Transform;
        var scale = modelTransform.LocalScale;
        World.Tweens.Kill(modelTransform);
        modelTransform.LocalScale = System.Numerics.Vector3.Zero;
        modelTransform.ScaleTo(scale, 0.5f).SetEase(Ease.OutBounce);
        Analytic.Instance.LogEvent("unlock_" + egg.Name);
        Analytic.Instance.LogEvent("unlock_complete");
        SoundManager.Instance.PlayOneShot("egg_crack", 1, 1);
        Haptics.Play(HapticTypes.MediumImpact);
        yield return Wait.ForSeconds(0.5f);
        egg.StartDeActive();
        OnUnlockPetDone?.Invoke();
    }
}
