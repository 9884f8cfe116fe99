namespace PetDash.Game.Data;
/// <summary>
/// The saved record. The field order is the order of the saved text (see <see cref="UserDataJson"/>).
/// Reference members are null when the saved text says null.
/// </summary>
public sealed class UserData
{
    public int PlayNumber;
    public int Level = 1;
    public int CoinAmount;
    public bool SoundOn = true;
    public bool MusicOn = true;
    public bool VibrateOn = true;
    public bool NotificationOn;
    public bool RemovedAds;
    public bool Debug;
    public int CatchedPetCount;
    public ItemBlock? CurrentBlock = ItemBlock.CreateDefaultBlock();
    public List<PetStoreData>? collectedPets = new();
    public List<string>? firstSelectedPets = new();
    public List<string>? selectedBattlePets = new();
    public List<PlayerSkin>? collectedSkins = new() { PlayerSkin.boy };
    public List<PlayerSkin>? showedSkins = new();
    public PlayerSkin currentSkin = PlayerSkin.boy;
    public bool IsShopUnlocked;
    public ItemBlock? ShopCollectBlock;
    public bool IsShopChangeUnlocked;
    public ItemBlock? ShopChangeCollectBlock;
    public int EnemyIndex;
    public int CurrentPetIndex;
    public int ReceiveCoinUnlockBattleLand;
    public int ReceiveCoinUnlockCatchPetLand;
    public int ReceiveCoinUnlockTraderShop;
    public int ReceiveCoinUnlockChangeShop;
    public int ReceiveCoinUnlockPetHouse;
    public bool IsTutorialUpgradePetHouseComplete;
    public bool IsTutorialBuildBattleComplete;
    public bool IsTutorialShopTraderComplete;
    public bool IsTutorialBuildShopChangeComplete;
    public bool IsTutorialBuildPetLandComplete;
    public bool IsTutorialPlayerCathAPetComplete;
    public bool IsTutorialBattleComplete;
    public bool IsTutorialClickNextComplete;
    public bool IsTutorialChangePet;
    public bool IsTutorialUpgradePet;
    public bool SecondUIChoicePetOpen;
    public bool FirstAttackFirst;
    public bool FistBattleFightinged;
    public long LastTimeCatchPet;
    public long LastTimeBattle;

    /// <summary>The record of a first start; a constructed record (what a saved text is read onto) lacks the shop blocks.</summary>
    public static UserData CreateNew() => new()
    {
        ShopCollectBlock = ItemBlock.CreateDefaultBlock(),
        ShopChangeCollectBlock = ItemBlock.CreateDefaultBlock(),
    };
}
