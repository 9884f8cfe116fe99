/*
 * Declares, as static tables, which keys each design file may hold and the range of each value.
 * ConfigContentCheck looks a config file up in Configs by its exact name and runs that schema on
 * the file's root, while every pet file goes through the Pet schema. Static fields are initialized
 * from top to bottom, so the shared parts (Block, transform) must stay above the schemas that use
 * them, and Configs below them all; moved the other way, they would be null when read. Links
 * between files are checked elsewhere, after these schemas pass.
 */
using static PetDash.Game.Data.ContentField;

namespace PetDash.Game.Data;

using PetDash.Engine.Tweens;
using PetDash.Game.Models;

/// <summary>
/// The keys and ranges of the design data files (assets/config) and the pet files (assets/pets). Ranges are loose:
/// what a designer might try, not what the game ships, so that only slips (a negative reward, a speed of 1e30)
/// fall outside.
/// </summary>
internal static class ConfigSchemas
{
    /// <summary>
    /// Also the ceiling for a pet's HP and damage, so changing it for prices moves those limits
    /// too.
    /// </summary>
    public const int MaxCoins = 1_000_000;
    /// <summary>
    /// Besides item counts, this bounds the AtkUp and HpUp of a pet form.
    /// </summary>
    public const int MaxItems = 10_000;
    /// <summary>
    /// 24 hours (24 × 3600), the longest block time GameSetting accepts.
    /// </summary>
    private const int MaxSeconds = 86_400;

    /// <summary>[candy, mushroom, egg], or the saved form with its items and numbers.</summary>
    public static readonly ContentField Block = ListOr(List(Integer(0, MaxItems), 3, 3), Record(new ContentSchema()
        .Add("items", List(Enum<ItemType>()))
        .Add("numbers", List(Integer(0, MaxItems)))));

    /// <summary>
    /// Shared by a pet form's preview and holder placement. Scale starts at 0.01, so zero, which
    /// would flatten the model, and mirrored negative scales are refused; Euler allows ten full
    /// turns either way.
    /// </summary>
    private static readonly ContentField transform = Record(new ContentSchema()
        .Add("Position", Vector(-100, 100))
        .Add("Euler", Vector(-3600, 3600))
        .Add("Scale", Vector(0.01, 100)));

    /// <summary>
    /// Each range judges one value alone: a RunStartFogDistance of 500 with a RunEndFogDistance of
    /// 100 passes here. The loader matches the same keys to members by name, so odd spellings must
    /// stay as they are unless the member and the files change with them. Lower bounds above zero,
    /// as for SpentRate and FillRevieDuration, refuse a zero that the other durations accept.
    /// </summary>
    public static readonly ContentSchema GameSetting = new ContentSchema()
        .Add("FillLoadingDuration", Number(0, 60))
        .Add("HalfRoadWidth", Number(0.25, 20))
        .Add("FadeSceenInDuration", Number(0, 10))
        .Add("FadeSceenOutDuration", Number(0, 10))
        .Add("FadeSceneEase", Enum<Ease>())
        .Add("BuyTraders", List(Record(new ContentSchema()
            .Add("ResultType", Enum<ItemType>())
            .Add("CoinNumber", Integer(0, MaxCoins))
            .Add("ResultNumber", Integer(1, MaxItems)))))
        .Add("OpenShopChangeBlock", Block)
        .Add("MaxTraderItemNumber", Integer(1, MaxItems))
        .Add("UpgradeBlockC1", Number(0, 100))
        .Add("UpgradeBlockC2", Number(0, 100))
        .Add("UpgradeBlockC3", Number(0, 100))
        .Add("FillRevieDuration", Number(0.1, 60))
        .Add("ReviePetNumber", Integer(0, 10))
        .Add("ReMatchNumber", Integer(0, 10))
        .Add("skyEnemyBattle", ColourText)
        .Add("skycathPetBattle", ColourText)
        .Add("skyRun", ColourText)
        .Add("TakeDamageColor", ColourText)
        .Add("RunStartFogDistance", Number(0, 10_000))
        .Add("RunEndFogDistance", Number(0, 10_000))
        .Add("PickEggStartFogDistance", Number(0, 10_000))
        .Add("PickEggEndFogDistance", Number(0, 10_000))
        .Add("GateColors", List(ColourText, 1))
        .Add("jumpDrawOffsetHeight", Number(-10, 10))
        .Add("jumpDrawXOffset", Number(-10, 10))
        .Add("FloatItemHeight", Number(-10, 10))
        .Add("FloatItemScale", Number(0, 10))
        .Add("FloatItemSpeed", Number(0, 100))
        .Add("FloatRotateSpeed", Number(-3600, 3600))
        .Add("IsMaketingMode", Bool)
        .Add("EggExplosionForce", Number(0, 1000))
        .Add("EggExplosionRadius", Number(0, 100))
        .Add("EggExplosionUpModifer", Number(0, 100))
        .Add("SpawnItemDuration", Number(0, 60))
        .Add("SpentRate", Number(0.001, 10))
        .Add("SpentJumpDuration", Number(0, 10))
        .Add("LookAtCamera3DRange", Number(0, 1000))
        .Add("BlockCatchPetTime", Integer(0, MaxSeconds))
        .Add("BlockBattleTime", Integer(0, MaxSeconds));

    /// <summary>
    /// RunSpeed, LandSpeed, JumpDuration and FireRate must be above zero, while the sideways
    /// speeds, HitSpeed and SmoothTime may be zero. PetFollowOffset takes negative parts, so a pet
    /// can be placed on either side of the player.
    /// </summary>
    public static readonly ContentSchema PlayerSetting = new ContentSchema()
        .Add("RunSpeed", Number(0.5, 50))
        .Add("LandSpeed", Number(0.5, 50))
        .Add("XHorizontalSpeed", Number(0, 20))
        .Add("HitSpeed", Number(0, 200))
        .Add("SmoothTime", Number(0, 5))
        .Add("JumpDuration", Number(0.1, 10))
        .Add("JumpHeight", Number(0, 50))
        .Add("XJumpSpeed", Number(0, 20))
        .Add("JumpEase", Enum<Ease>())
        .Add("FireRate", Number(0.01, 10))
        .Add("PetFollowOffset", Vector(-20, 20));

    /// <summary>
    /// Problems here are reported but do not hold back the link check, which does not read this
    /// table.
    /// </summary>
    public static readonly ContentSchema PetRunSetting = new ContentSchema()
        .Add("MovingPathSpeed", Number(0.1, 100));

    /// <summary>
    /// Names of levels and pets are checked only as text here; whether a level has its file is
    /// settled in the link check, once this table has been read. The level, gate pet and starter
    /// pet lists need at least one entry, whereas enemies, player skins and progress rewards set no
    /// minimum. Prices and rewards may be zero but not negative.
    /// </summary>
    public static readonly ContentSchema DataManager = new ContentSchema()
        .Add("items", List(Record(new ContentSchema()
            .Add("Type", Enum<ItemType>())
            .Add("Icon", Text))))
        .Add("enemyDataList", List(Record(new ContentSchema()
            .Add("ModelID", Enum<EnemySkinID>())
            .Add("Name", Text)
            .Add("VsIcon", Text)
            .Add("RewardAmount", Integer(0, MaxCoins))
            .Add("Pets", List(Record(new ContentSchema()
                .Add("Name", Text)
                .Add("Level", Integer(1, ContentValidator.MaxPetLevel))))))))
        .Add("playerDataList", List(Record(new ContentSchema()
            .Add("SkinId", Enum<PlayerSkin>())
            .Add("CallName", Text)
            .Add("VsIcon", Text)
            .Add("SkinTexture", Text)
            .Add("Avatar", Text))))
        .Add("levelList", List(Text, 1))
        .Add("gatePets", List(Text, 1))
        .Add("UnlockBattleLandCoin", Integer(0, MaxCoins))
        .Add("UnlockCatchPetLandCoin", Integer(0, MaxCoins))
        .Add("UnlockTraderShopCoin", Integer(0, MaxCoins))
        .Add("UnlockChangeShopCoin", Integer(0, MaxCoins))
        .Add("UnlockPetHouseCoin", Integer(0, MaxCoins))
        .Add("WatchVideoRewardCoinAmount", Integer(0, MaxCoins))
        .Add("progressRewardSkins", List(Enum<PlayerSkin>()))
        .Add("starterPets", List(Text, 1));

    /// <summary>
    /// Pets is required, not optional, because the link check fetches it with GetProperty, which
    /// throws when the key is absent.
    /// </summary>
    public static readonly ContentSchema PetDataManager = new ContentSchema()
        .Require("Pets", List(Text, 1));

    /// <summary>
    /// The same FormCount as minimum and maximum demands exactly one Stats entry per form, no fewer
    /// and no more. HP starts at 1, so no form begins without life, while Damage and the upgrade
    /// gains may be 0. UpgradeBlock accepts either form of an item block.
    /// </summary>
    public static readonly ContentSchema Pet = new ContentSchema()
        .Require("Stats", List(Record(new ContentSchema()
            .Add("Icon", Text)
            .Add("HP", Integer(1, MaxCoins))
            .Add("Damage", Integer(0, MaxCoins))
            .Add("PetName", Text)
            .Add("AtkUp", Integer(0, MaxItems))
            .Add("HpUp", Integer(0, MaxItems))
            .Add("UpgradeBlock", Block)
            .Add("previewTransform", transform)
            .Add("petHolderTransform", transform)), ContentValidator.FormCount, ContentValidator.FormCount));

    /// <summary>The schema of each config file, by its name.</summary>
    public static readonly IReadOnlyDictionary<string, ContentSchema> Configs = new Dictionary<string, ContentSchema>(StringComparer.Ordinal)
    {
        [nameof(PetDash.Game.Data.GameSetting)] = GameSetting,
        [nameof(PetDash.Game.Data.PlayerSetting)] = PlayerSetting,
        [nameof(PetDash.Game.Data.PetRunSetting)] = PetRunSetting,
        [nameof(PetDash.Game.Data.DataManager)] = DataManager,
        [nameof(PetDash.Game.Data.PetDataManager)] = PetDataManager,
    };
}
