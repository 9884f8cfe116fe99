namespace PetDash.Game.Buildings;

using PetDash.Engine.Scene;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// A stall of the home area: it opens once its building is paid for, and trades while the player stands in its
/// area. The offer shows as soon as the fill starts; the fill waits until the offer has finished opening.
/// </summary>
public abstract class Stall : Component
{
    public const string TradeSound = "buy_change_thanh_cong";

    public BuildingType building;
    public ItemType resultType;
    public InteractArea interactArea = null!;
    public StallPad? pad;

    /// <summary>Where coins and items paid to the stall land, and where bought items leave from.</summary>
    public Transform receivePoint = null!;

    public bool IsOpen { get; private set; }

    protected override void OnCreate()
    {
        interactArea ??= GetComponentInChildren<InteractArea>(includeInactive: true)!;
        pad ??= interactArea.GetComponent<StallPad>();
        interactArea.onAmountLoad += Fill;
        interactArea.OnFillDone += OnAmountFillDone;
        interactArea.OnPlayerExit += OnPlayerExit;
        interactArea.allowFillFunc = isScaleDone;
        SetOpen(StallSaves.IsBuilt(building));
    }

    /// <summary>Paying the building happens elsewhere (and an unlock-all can pay it at once), so the stall looks each frame.</summary>
    protected override void OnFrame()
    {
        var built = StallSaves.IsBuilt(building);
        if (built != IsOpen) SetOpen(built);
    }

    protected override void OnDestroy()
    {
        interactArea.onAmountLoad -= Fill;
        interactArea.OnFillDone -= OnAmountFillDone;
        interactArea.OnPlayerExit -= OnPlayerExit;
    }

    /// <summary>True once the offer has opened, so the fill may grow.</summary>
    public abstract bool isScaleDone();

    /// <summary>The area's fill, every frame: opens, refreshes or closes the offer.</summary>
    public abstract void OnAmountLoad(float fill);

    public abstract void OnAmountFillDone();

    public abstract void OnPlayerExit();

    /// <summary>Hides every panel of the offer.</summary>
    protected abstract void HidePanels();

    protected static ItemStack PlayerStack => Gameplay.Instance.Player.ItemStack;

    protected static void PlayTradeSound() => SoundManager.Instance.PlayOneShot(TradeSound, 1, 1);

    private void Fill(float amount)
    {
        pad?.SetFill(amount);
        OnAmountLoad(amount);
    }

    private void SetOpen(bool open)
    {
        IsOpen = open;
        interactArea.SceneObject.SetActive(open);
        if (open) StallSaves.MarkOpened(building);
        else HidePanels();
    }
}
