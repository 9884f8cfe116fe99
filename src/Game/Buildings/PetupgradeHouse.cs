using System.Numerics;
using Zelk;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Springs;
using PetDash.Game.Track;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The pet upgrade house: the active pet sits here at full size under its sign (level, damage, hit points, what
/// it needs), and standing in the area in front feeds it the carried items it still needs, in passes of flying
/// copies. An emptied requirement levels the pet up; a level-up that changes its form (5 to 6, 10 to 11) gets a
/// show of its own. The highest level is 15.
/// </summary>
public sealed class PetupgradeHouse : ResetBase
{
    public const string LevelHeader = "level ";
    public const string BasicLevelUpSound = "pet_upgrade_level_basic";
    public const string FormChangeSound = "pet_upgrade_cap123";

    /// <summary>One flying copy of a pass: its kind and how many units it stands for.</summary>
    public readonly record struct ItemSpentData(ItemType Type, int Number);

    public InteractArea interactArea = null!;

    /// <summary>The disc inside the feeding ring that grows with the area's fill.</summary>
    public Transform? areaFill;

    public UIBlockDisplay uiBlockDisplay = null!;
    public SceneObject maxLevelUI = null!;
    public Pet? pet;
    public event Action? OnNormalLevelUpgrade, OnFormLevelUpgrade, OnLevelUp, OnPetEnter;
    public Transform receiveItemPoint = null!;
    public Transform petHolder = null!;
    public ParticleEffect fxPetLive = null!;
    public SceneObject petInfoGroup = null!;
    public UiText petLevelText = null!, textDamage = null!, textHp = null!;
    public VirtualCamera viewCamera = null!, formChangeCamera = null!;
    public PetHouseTube tubeGenerator = null!;
    public SceneObject[] gems = Array.Empty<SceneObject>();
    public Transform bloomSphere = null!;
    public ParticleEffect formUpFx = null!;
    public UiRect addHealthDamageHolder = null!;
    public float targetFillAmount;
    public SpringScale springScale = null!;
    public bool spenting, upgradeForming;
    public readonly List<ItemSpentData> candySpentList = new(), eggSpentList = new(), mushroomSpentList = new();
    public int maxSpentNumber = 10;

    private PetHouseFeeding feeding = null!;
    private SequenceHandle formShow;
    private string[] candyLog = null!, eggLog = null!, mushroomLog = null!;

    /// <summary>Where the pet sits; a pet sent to the house walks here.</summary>
    public Vector3 SeatPosition => petHolder.Position;
    public static PetStoreData storeData => Profile.Instance.CurrentPetStoreData;
    public static bool isPetMaxLevel => storeData.Level >= PetStoreData.MaxLevel;

    /// <summary>Copies of any pass still in the air.</summary>
    public int CopiesInFlight => feeding.InFlight;

    /// <summary>True when the level-up from <paramref name="levelBefore"/> moves the pet into its next form.</summary>
    public static bool IsFormLevelUp(int levelBefore) => ZelkUtils.GetFormIndex(levelBefore + 1) != ZelkUtils.GetFormIndex(levelBefore);

    /// <summary>The placement of a pet's model on the seat for the form of <paramref name="level"/>.</summary>
    public static TransformStore GetPetTransformStore(string petName, int level) =>
        PetDataManager.GetPetData(petName).Stats[ZelkUtils.GetFormIndex(level)].petHolderTransform;

    protected override void OnCreate()
    {
        feeding = new PetHouseFeeding(this);
        petInfoGroup.SetActive(false);
        viewCamera.SceneObject.SetActive(false);
        bloomSphere.SceneObject.SetActive(false);
        formChangeCamera.SceneObject.SetActive(false);
        // Pass logs from cached texts: a pass logs every second or so and must not allocate.
        candyLog = LogTexts("spent candy count:");
        eggLog = LogTexts("spent egg count:");
        mushroomLog = LogTexts("spent mushroom count:");
    }

    private string[] LogTexts(string header)
    {
        var texts = new string[maxSpentNumber + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = header + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    protected override void OnStart()
    {
        uiBlockDisplay.SceneObject.SetActive(false);
        petLevelText.SceneObject.SetActive(false);
        fxPetLive.SceneObject.SetActive(false);
        maxLevelUI.SetActive(false);
        tubeGenerator.clipTo = 0;
        tubeGenerator.Rebuild();
        foreach (var g in gems) g.SetActive(false);
        interactArea.onAmountLoad += OnAmountLoad;
        interactArea.OnPlayerExit += OnPlayerExit;
    }

    protected override void OnDestroy()
    {
        interactArea.onAmountLoad -= OnAmountLoad;
        interactArea.OnPlayerExit -= OnPlayerExit;
    }

    /// <summary>The house has just been built: the pet walks in (one already seated only refreshes the sign).</summary>
    public void OnBuilt()
    {
        if (pet != null) SetPet(pet);
        else Gameplay.Instance.Player.Pet.ChangeState(PetState.MovingToPetHouse);
    }

    public void SetPet(Pet pet)
    {
        this.pet = pet;
        pet.Transform.SetParent(petHolder, true);
        var data = storeData;
        data.Block ??= PetDataManager.GetPetData(data.Name!).GetUpgradeBlock(data.Level);
        var t = GetPetTransformStore(data.Name!, data.Level);
        if (pet.PetModel is { } model)
        {
            World.Tweens.Kill(model.Transform);
            model.Transform.ScaleTo(t.Scale.X, 0.5f).SetEase(Ease.OutBounce);
            model.Transform.MoveLocalTo(t.Position, 0.5f);
        }
        World.Tweens.Kill(pet.Transform);
        pet.Transform.RotateLocalTo(Quaternion.Identity, 0.5f);
        // The pet hops the last bit onto the seat, wherever its walk ended.
        pet.Transform.MoveLocalTo(Vector3.Zero, 0.5f).SetEase(Ease.OutQuad);
        ShowRequirement();
        petLevelText.SceneObject.SetActive(true);
        fxPetLive.SceneObject.SetActive(true);
        fxPetLive.Play();
        petInfoGroup.SetActive(true);
        LoadPetDisplayData();
        targetFillAmount = (float)data.Level / PetStoreData.MaxLevel;
        CheckActiveGems();
        OnPetEnter?.Invoke();
    }

    /// <summary>The active pet may have changed in the shop: seat whichever pet is current now.</summary>
    public void ResetPet()
    {
        if (pet != null) SetPet(pet);
    }

    /// <summary>Something can be fed now (or a pass is running).</summary>
    public bool PlayerCanSpentItem()
    {
        if (spenting) return true;
        return GetSpentItemCount(ItemType.Candy) > 0 || GetSpentItemCount(ItemType.Egg) > 0 || GetSpentItemCount(ItemType.Mushroom) > 0;
    }

    /// <summary>
    /// As many units as the pet still needs and the player carries. Nothing at the highest level: a pet there
    /// can gain nothing, so the player's items are not eaten for nothing.
    /// </summary>
    public int GetSpentItemCount(ItemType type)
    {
        var data = storeData;
        if (data.Level >= PetStoreData.MaxLevel || data.Block == null) return 0;
        return Math.Min(data.Block.GetItemCount(type), ItemStack.Carried.GetItemCount(type));
    }

    /// <summary>At most <see cref="maxSpentNumber"/> copies; bigger amounts ride on heavier copies, the last taking the rest.</summary>
    public void GetListSpent(ItemType type, List<ItemSpentData> list)
    {
        list.Clear();
        var n = GetSpentItemCount(type);
        if (n < maxSpentNumber)
        {
            for (var i = 0; i < n; i++) list.Add(new ItemSpentData(type, 1));
            return;
        }
        var each = n / maxSpentNumber;
        for (var i = 0; i < maxSpentNumber - 1; i++) list.Add(new ItemSpentData(type, each));
        list.Add(new ItemSpentData(type, each + n % maxSpentNumber));
    }

    /// <summary>Starts a pass unless one runs or there is nothing to feed.</summary>
    public void checkSpenting()
    {
        if (spenting || pet == null) return;
        GetListSpent(ItemType.Candy, candySpentList);
        GetListSpent(ItemType.Egg, eggSpentList);
        GetListSpent(ItemType.Mushroom, mushroomSpentList);
        if (candySpentList.Count == 0 && eggSpentList.Count == 0 && mushroomSpentList.Count == 0)
        {
            // A pass cut short by leaving after its last copy landed still owes the level-up.
            if (storeData.Block is { } block && block.IsEmpty()) EndPassStreams();
            return;
        }
        spenting = true;
        feeding.Begin(World.Time.Time);
        World.Log.Info(candyLog[candySpentList.Count]);
        World.Log.Info(eggLog[eggSpentList.Count]);
        World.Log.Info(mushroomLog[mushroomSpentList.Count]);
    }

    private void OnAmountLoad(float fill)
    {
        if (areaFill != null) areaFill.LocalScale = new Vector3(fill * 2.3f, 0.03f, fill * 2.3f);
        if (fill >= 1)
        {
            viewCamera.SceneObject.SetActive(true);
            checkSpenting();
            Gameplay.Instance.FogManager.UpgradeFog();
        }
        else viewCamera.SceneObject.SetActive(false);
    }

    private void OnPlayerExit() => viewCamera.SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        var ui = GameplayUI.Instance;
        if (ui != null && ui.joystick.Direction.LengthSquared() > 0.1f && interactArea.FillRate > 0) viewCamera.SceneObject.SetActive(false);
        if (MathF.Abs(targetFillAmount - (float)tubeGenerator.clipTo) > 1e-4f)
        {
            var next = Mathx.Lerp((float)tubeGenerator.clipTo, targetFillAmount, Mathx.Clamp01(World.Time.DeltaTime * 2));
            tubeGenerator.clipTo = MathF.Abs(targetFillAmount - next) > 1e-4f ? next : targetFillAmount;
            tubeGenerator.Rebuild();
        }
        if (spenting) feeding.Step(World.Time.Time);
    }

    /// <summary>Every copy of the pass has landed: level up if the requirement is met, show what is needed next.</summary>
    internal void EndPassStreams()
    {
        var data = storeData;
        if (pet != null && data.Block != null && data.Block.IsEmpty() && data.Level < PetStoreData.MaxLevel) LevelUp(pet, data);
        ShowRequirement();
    }

    /// <summary>A copy has landed: its units come off the pet's requirement and the house wobbles.</summary>
    internal void OnCopyLanded(ItemSpentData e)
    {
        var block = storeData.Block;
        if (block != null) block.MinusItem(e.Type, Math.Min(e.Number, block.GetItemCount(e.Type)));
        springScale.AddForce();
        ShowRequirement();
        Item.MakeFxCollect(e.Type, receiveItemPoint.Position + World.Random.InsideUnitSphere);
    }

    private void ShowRequirement()
    {
        var max = isPetMaxLevel;
        if (!max && storeData.Block != null) uiBlockDisplay.Display(storeData.Block);
        uiBlockDisplay.SceneObject.SetActive(!max && !upgradeForming);
        maxLevelUI.SetActive(max && !upgradeForming);
    }

    private void LevelUp(Pet pet, PetStoreData data)
    {
        var form = IsFormLevelUp(data.Level);
        if (form) OnFormLevelUpgrade?.Invoke();
        else
        {
            SoundManager.Instance.PlayOneShot(BasicLevelUpSound, 1, 1);
            Haptics.Play(HapticTypes.MediumImpact);
            OnNormalLevelUpgrade?.Invoke();
        }
        var before = InBattlePetData.Create(data);
        Profile.Instance.UpgradePet(data.Name!);
        petLevelText.Text = LevelHeader + data.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (form && pet.PetModel is { } oldModel)
        {
            pet.LoadModel(data.Name!, data.Level, true);
            pet.PlayClip(pet.idle, 0);
            formShow.Stop();
            formShow = StartSequence(PetHouseFormShow.IE_ChangeForm(this, oldModel, pet.PetModel!, GetPetTransformStore(data.Name!, data.Level)));
        }
        OnLevelUp?.Invoke();
        LoadPetDisplayData();
        var after = InBattlePetData.Create(data);
        PetHouseGainPopup.Create(addHealthDamageHolder).Show(after.Damage - before.Damage, after.HP - before.HP);
        targetFillAmount = (float)data.Level / PetStoreData.MaxLevel;
        CheckActiveGems();
    }

    public void LoadPetDisplayData()
    {
        var s = InBattlePetData.Create(storeData);
        textDamage.Text = CountText.Of(s.Damage);
        textHp.Text = CountText.Of(s.HP);
        petLevelText.Text = LevelHeader + s.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Gem i shines once the pet has reached form i.</summary>
    public void CheckActiveGems()
    {
        var f = ZelkUtils.GetFormIndex(storeData.Level);
        for (var i = 0; i < gems.Length; i++) gems[i].SetActive(f >= i);
    }

    /// <summary>The form show is over (or cut short by a reset): the sign and the player come back.</summary>
    internal void EndFormShow()
    {
        upgradeForming = false;
        formChangeCamera.SceneObject.SetActive(false);
        bloomSphere.SceneObject.SetActive(false);
        ShowRequirement();
    }

    public override void DOReset()
    {
        if (pet != null)
        {
            if (pet.PetModel is { } model) World.Tweens.Kill(model.Transform);
            World.Tweens.Kill(pet.Transform);
            pet = null;
        }
        if (upgradeForming)
        {
            formShow.Stop();
            PetHouseFormShow.RestoreScene();
        }
        feeding.Abandon();
        targetFillAmount = 0;
        tubeGenerator.clipTo = 0;
        tubeGenerator.Rebuild();
        fxPetLive.SceneObject.SetActive(false);
        uiBlockDisplay.SceneObject.SetActive(false);
        viewCamera.SceneObject.SetActive(false);
        bloomSphere.SceneObject.SetActive(false);
        formChangeCamera.SceneObject.SetActive(false);
        maxLevelUI.SetActive(false);
        petInfoGroup.SetActive(false);
        spenting = false;
        upgradeForming = false;
    }
}
