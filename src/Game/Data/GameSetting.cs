/*
 * Carries the tuning values that the rest of the game reads, each field starting at the value it
 * keeps when nothing sets it. Most fields can stay at that start value, but the trade offers and
 * gate colours begin empty and fail Validate until the file fills them.
 */
namespace PetDash.Game.Data;

using PetDash.Engine.Maths;
using PetDash.Engine.Tweens;

/// <summary>
/// Global tuning of the game. Sky materials are sky colours ("#RRGGBB"). It also carries content with no usable
/// default (the trade offers, the exchange stall's gift, the gate colours), so its file must exist and be sound.
/// </summary>
public sealed class GameSetting : ConfigAsset<GameSetting>
{
    public float FillLoadingDuration = 1;
    public float HalfRoadWidth = 2.8f;
    public float FadeSceenInDuration = 1;
    public float FadeSceenOutDuration = 1;
    public Ease FadeSceneEase = Ease.InOutSine;
    /// <summary>
    /// Needs exactly one offer for each ItemType, told apart by ResultType; the order of the offers
    /// is not checked.
    /// </summary>
    public TradeItem[] BuyTraders = Array.Empty<TradeItem>();
    /// <summary>
    /// Must list Candy, Mushroom, Egg in that order, with three counts of 0 or more.
    /// </summary>
    public ItemBlock OpenShopChangeBlock = new();
    public int MaxTraderItemNumber = 15;
    public float UpgradeBlockC1 = 1;
    public float UpgradeBlockC2 = 2.5f;
    public float UpgradeBlockC3 = 3;
    public float FillRevieDuration = 5;
    public int ReviePetNumber = 1;
    public int ReMatchNumber = 1;
    public string? skyEnemyBattle;
    public string? skycathPetBattle;
    public string? skyRun;
    public Colour TakeDamageColor;
    public float RunStartFogDistance = 15;
    public float RunEndFogDistance = 100;
    public float PickEggStartFogDistance = 10;
    public float PickEggEndFogDistance = 25;
    /// <summary>
    /// One colour is enough to pass the check; an empty array is a problem.
    /// </summary>
    public Colour[] GateColors = Array.Empty<Colour>();
    public float jumpDrawOffsetHeight = 0.5f;
    public float jumpDrawXOffset = 0.3f;
    public float FloatItemHeight = 0.3f;
    public float FloatItemScale = 0.01f;
    public float FloatItemSpeed = 2;
    public float FloatRotateSpeed = 20;
    public bool IsMaketingMode;
    public float EggExplosionForce = 5;
    public float EggExplosionRadius = 5;
    public float EggExplosionUpModifer = 5;
    public float SpawnItemDuration = 3;
    public float SpentRate = 0.2f;
    public float SpentJumpDuration = 1;
    public float LookAtCamera3DRange = 10;
    public int BlockCatchPetTime = 60;
    public int BlockBattleTime = 60;

    protected internal override bool IsContent => true;

    /// <summary>
    /// The rules cover BuyTraders, OpenShopChangeBlock and GateColors. A new field that cannot work
    /// at its start value needs its own rule there.
    /// </summary>
    protected internal override IReadOnlyList<string> Validate() => ContentValidator.ValidateGameSetting(this);
}
