using System.Numerics;

namespace PetDash.Game.Tutorial;

using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Player;
using PetDash.Game.Track;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// A lesson in building with coins: the marker and the guide arrow lead to the site's stand-here ring; the lesson
/// ends with the first coin paid there or when the building is finished. A building that already stands (paid
/// before its lesson came) finishes the lesson at once, so the lessons after it still come.
/// </summary>
public abstract class TutorialBuildingBase : TutorialStep
{
    /// <summary>Paying counts within this squared distance of the ring (3 m).</summary>
    public const float PayDistanceSquared = 9f;

    /// <summary>Past this fill the player is there: the arrow and the marker step aside.</summary>
    public const float ArrivedFill = 0.2f;

    public BuildingType buildingType;
    public SceneObject upgradePoint = null!;
    public InteractArea interactArea = null!;
    public bool completeWhenBuildDone;
    public SceneObject buildingGroup = null!;
    private Action<BuildingType> onBuilt = null!;
    private Action onCoinPaid = null!;

    public CoinUnlockBuilding Building => Game.UnlockManager.Get(buildingType);

    public override Vector3? Target => IsEnter ? interactArea.Transform.Position : null;

    protected static Arrow GuideArrow => Game.Player.Arrow;

    protected override void OnCreate()
    {
        upgradePoint.SetActive(false);
        onBuilt = OnBuildingComplete;
        onCoinPaid = OnCoinSpendComplete;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        buildingGroup.SetActive(true);
        upgradePoint.SetActive(true);
        GuideArrow.Active();
        CoinUnlockBuilding.OnBuildingComplete += onBuilt;
        Player.OnCoinSpendComplete += onCoinPaid;
        if (!Building.IsUnlocked) interactArea.SceneObject.SetActive(true);
    }

    public override void OnUpdate()
    {
        if (Building.IsUnlocked)
        {
            Done();
            return;
        }
        var there = interactArea.FillRate > ArrivedFill;
        upgradePoint.SetActive(!there);
        if (there) GuideArrow.Hide();
        else GuideArrow.Active();
        GuideArrow.LookAt(upgradePoint.Transform.Position);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        upgradePoint.SetActive(false);
        CoinUnlockBuilding.OnBuildingComplete -= onBuilt;
        Player.OnCoinSpendComplete -= onCoinPaid;
        GuideArrow.Hide();
    }

    /// <summary>What follows the lesson once it is done.</summary>
    public abstract void DOBuildingComplete();

    public void Done()
    {
        DOComplete();
        DOBuildingComplete();
    }

    private void OnCoinSpendComplete()
    {
        if (completeWhenBuildDone) return;
        if (Vector3.DistanceSquared(Game.Player.Transform.Position, interactArea.Transform.Position) > PayDistanceSquared) return;
        Done();
    }

    private void OnBuildingComplete(BuildingType type)
    {
        if (type == buildingType && completeWhenBuildDone) Done();
    }
}
