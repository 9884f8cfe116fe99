using System.Globalization;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The card that offers to add the pet just won in a catch battle, with its first-level numbers.</summary>
public sealed class UICollectPet : Component
{
    public UiButton addPetButton = null!;
    public UiText damageText = null!;
    public UiText healthText = null!;

    /// <summary>The catch battle waits on this before it plays the capture.</summary>
    public bool IsShowing => SceneObject.ActiveSelf;

    protected override void OnCreate() => addPetButton.OnClick += OnAddPetButtonClicked;

    protected override void OnEnable() => Init(Gameplay.Instance.CatchPetData);

    protected override void OnDisable()
    {
        var previews = PetRenderTextureManager.Instance;
        if (IsLive(previews)) previews!.ClearAll();
    }

    public void Init(PetStoreData petStoreData)
    {
        var name = petStoreData.Name!;
        var data = PetDataManager.GetPetData(name);
        damageText.Text = data.GetDamage(1).ToString(CultureInfo.InvariantCulture);
        healthText.Text = data.GetHealth(1).ToString(CultureInfo.InvariantCulture);
        var previews = PetRenderTextureManager.Instance!;
        previews.ClearAll();
        previews.LoadPet(0, name, petStoreData.Level);
        previews.ForcePetsToIdle();
    }

    public void OnAddPetButtonClicked()
    {
        Gameplay.Instance.CollectCurrentFightingPet();
        SceneObject.SetActive(false);
    }
}
