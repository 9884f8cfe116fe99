namespace PetDash.Game.Buildings;

using PetDash.Engine.Scene;
using PetDash.Engine.Rendering;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track;
using PetDash.Game.UI;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// A building site paid for with coins. Standing in its area until the bar is full sends one coin a frame from the
/// balance onto the site; every coin that lands is saved as part payment, so a price can be paid over many
/// visits. The last coin shows the building, closes the site and runs the building's own unlock action, once.
/// </summary>
public abstract class CoinUnlockBuilding : Component
{
    /// <summary>Each flying coin carries one coin.</summary>
    public const int coinValue = 1;

    public static event Action<BuildingType>? OnBuildingComplete;

    public string buildPlacement = "coin_building";
    public BuildingType type;
    public BuildingUnlockModel buildingUnlockModel = null!;

    /// <summary>The finished structure.</summary>
    public SceneObject model = null!;

    /// <summary>The pop, dust and sound of the structure going up.</summary>
    public BuildingAppear? appear;

    public int flyingCointAmount;
    private Action reciveMoney = null!;
    private int shownRemain = -1;

    /// <summary>Raised for every coin that lands.</summary>
    public event Action? OnReceivieCoin;

    /// <summary>The price.</summary>
    public abstract int RequestCoin { get; }

    /// <summary>The saved part payment.</summary>
    public abstract int RecieveCoin { get; set; }

    public int remainCoin => Math.Max(0, RequestCoin - RecieveCoin);
    public bool IsUnlocked => RecieveCoin >= RequestCoin;
    public bool isUnlocked => IsUnlocked;
    public TextLabel3D numberText => buildingUnlockModel.numberText;
    public SceneObject uiGroup => buildingUnlockModel.uiGroup;
    public Transform endCoinMovePoint => buildingUnlockModel.endCoinMovePoint;
    public InteractArea interactArea => buildingUnlockModel.interactArea;

    internal static void ResetStatics() => OnBuildingComplete = null;

    /// <summary>The building's own action when its last coin lands; nothing by default.</summary>
    public virtual void DoUnlock()
    {
    }

    protected override void OnCreate()
    {
        reciveMoney = ReciveMoney;
        buildingUnlockModel = SceneObject.GetComponentInChildren<BuildingUnlockModel>(includeInactive: true)!;
        Display();
        interactArea.onAmountLoad += OnAmountLoaded;
        interactArea.SceneObject.SetActive(RecieveCoin < RequestCoin);
        interactArea.OnPlayerEnter += OnPlayerEnterArea;
    }

    protected override void OnDestroy()
    {
        interactArea.onAmountLoad -= OnAmountLoaded;
        interactArea.OnPlayerEnter -= OnPlayerEnterArea;
    }

    /// <summary>The structure exactly when unlocked, the price exactly while locked.</summary>
    public void Display()
    {
        model.SetActive(IsUnlocked);
        uiGroup.SetActive(!IsUnlocked);
        ShowRemain();
    }

    /// <summary>Every frame while the area exists, with its fill: a full bar sends one more coin unless enough are in the air.</summary>
    public void OnAmountLoaded(float fill)
    {
        if (fill < 1) return;
        if (flyingCointAmount >= remainCoin) return;
        if (Gameplay.Instance.Player.TrySpentCoin(coinValue, endCoinMovePoint, reciveMoney)) flyingCointAmount++;
    }

    /// <summary>A paid coin has landed.</summary>
    public void ReciveMoney()
    {
        flyingCointAmount = Math.Max(0, flyingCointAmount - 1);
        var wasUnlocked = IsUnlocked;
        RecieveCoin = Saturating.Add(RecieveCoin, coinValue);
        ShowRemain();
        if (IsUnlocked && !wasUnlocked)
        {
            Display();
            appear?.Play();
            DoUnlock();
            HideArea();
            OnBuildingComplete?.Invoke(type);
        }
        else if (!IsUnlocked && Profile.Instance.CoinAmount <= 0 && flyingCointAmount == 0)
        {
            // Offered once the last coin in the air has landed, not once for each coin still landing.
            RewardCoinHouse.ShowUIAds(buildPlacement);
        }
        OnReceivieCoin?.Invoke();
    }

    public void OnPlayerEnterArea()
    {
        if (Profile.Instance.CoinAmount <= 0) RewardCoinHouse.ShowUIAds(buildPlacement);
    }

    /// <summary>Re-reads the saved payment (the marketing unlock-all sets every payment first).</summary>
    public void Reset()
    {
        buildingUnlockModel = SceneObject.GetComponentInChildren<BuildingUnlockModel>(includeInactive: true)!;
        Display();
        if (IsUnlocked) HideArea();
        else interactArea.SceneObject.SetActive(true);
    }

    /// <summary>For scene bindings: the reward of the coin video.</summary>
    public void WatchVideoOk() => RewardCoinHouse.CompleteAds();

    /// <summary>
    /// Closes the area. A hidden volume sends no exit, so the player is told here that it no longer stands in it,
    /// or it would keep facing a site that is gone.
    /// </summary>
    private void HideArea()
    {
        var area = interactArea;
        var player = Gameplay.Instance?.Player;
        if (Component.IsLive(player) && player!.CurrentInteractArea == area) player.CurrentInteractArea = null;
        area.isPlayerInside = false;
        area.SceneObject.SetActive(false);
    }

    private void ShowRemain()
    {
        var remain = remainCoin;
        if (remain == shownRemain) return;
        shownRemain = remain;
        numberText.Text = CountText.Of(remain);
    }
}
