using System.Numerics;
using Zelk;

namespace PetDash.Game.Tests.Battle;

using PetDash.Engine.Cameras;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Battle;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Models;
using PetDash.Game.Track.Templates;
using PetDash.Game.UI;
using PetDash.Game.Tests;

/// <summary>
/// Two battle units facing each other on an empty field, with what their strikes reach for: a main camera and
/// the battle cameras, the hit effect, the pooled effects and a layer of floating numbers. The team panels of
/// the display come only when a test asks for them (a strike that downs a pet asks who is left).
/// </summary>
internal sealed class BattleField : IDisposable
{
    public static readonly Vector3 PlayerSpot = new(0, 0, -4), EnemySpot = new(0, 0, 4);

    public readonly World World;
    public readonly BattleUnit Player, Enemy;
    public readonly FloatingNumbers Numbers;
    public readonly CameraController Cameras;
    private readonly SceneObject cards;

    public BattleField(bool teamPanels = false)
    {
        World = new TestWorldBuilder().WithSeed(1).Build();
        ModelCatalog.Register(World.Resources);
        TrackTemplates.Register(World);
        var cam = World.CreateObject("Main Camera");
        cam.Tag = PetDash.Engine.Cameras.Camera.MainTag;
        cam.AddComponent<PetDash.Engine.Cameras.Camera>();
        cam.AddComponent<CameraBlender>();
        cam.Transform.Position = new Vector3(12, 6, 0);
        cam.Transform.LookAt(Vector3.Zero);
        var managers = World.CreateObject("Managers");
        managers.AddComponent<FxController>();
        Cameras = managers.AddComponent(new CameraController { battleCameras = Rigs() });
        managers.AddComponent<PetDash.Game.Battle.Battle>();
        if (teamPanels) HudLayout.Build(World);
        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        Numbers = canvas.CreateChild("Damage Numbers").AddComponent<FloatingNumbers>();
        cards = canvas.CreateChild("Cards");
        Player = BattleUnitBuilder.Build(World, Spot(PlayerSpot, 0), Team.Player, Numbers);
        Enemy = BattleUnitBuilder.Build(World, Spot(EnemySpot, 180), Team.Enemy, Numbers);
        World.StepFrames(1);
    }

    public void Dispose() => World.Dispose();

    /// <summary>A card of <paramref name="name"/> at <paramref name="level"/>, its numbers changed by <paramref name="edit"/>.</summary>
    public UIPetInfo Card(string name, int level, Action<InBattlePetData>? edit = null)
    {
        var data = InBattlePetData.Create(name, level);
        edit?.Invoke(data);
        return UIPetInfo.Create(cards).Init(data);
    }

    /// <summary>Loads a card's pet onto <paramref name="unit"/> and shows it, as a landed throw does.</summary>
    public UIPetInfo Send(BattleUnit unit, UIPetInfo card)
    {
        unit.LoadModel(card);
        unit.SceneObject.SetActive(true);
        World.StepFrames(1);
        return card;
    }

    /// <summary>Runs a strike on its unit to its end (failing after <paramref name="seconds"/>); returns the seconds it took.</summary>
    public float RunToEnd(BattleUnit unit, IEnumerator<PetDash.Engine.Sequences.Wait> strike, float seconds = 10)
    {
        var handle = unit.StartSequence(strike);
        var start = World.Time.Time;
        for (var i = 0; i < seconds * 60 && handle.IsRunning; i++) World.StepFrames(1);
        Assert.False(handle.IsRunning, "the strike did not end");
        return (float)(World.Time.Time - start);
    }

    /// <summary>The numbers floating on screen now.</summary>
    public List<string> ShownNumbers()
    {
        var shown = new List<string>();
        foreach (var child in Numbers.Transform.Children)
            if (child.SceneObject.ActiveSelf) shown.Add(child.SceneObject.GetComponent<UiText>()!.Text);
        return shown;
    }

    public WhichCamera? LiveFraming => Cameras.currentCamera?.WhichCamera;

    private Transform Spot(Vector3 at, float yaw)
    {
        var o = World.CreateObject("Spot");
        o.Transform.SetPositionAndRotation(at, PetDash.Engine.Maths.Rotation.Euler(0, yaw, 0));
        return o.Transform;
    }

    private CameraID[] Rigs()
    {
        var which = new[] { WhichCamera.Battle_View, WhichCamera.Battle_Player, WhichCamera.Battle_PlayerAttack, WhichCamera.Battle_EnemyAttack };
        var ids = new CameraID[which.Length];
        for (var i = 0; i < which.Length; i++)
        {
            var o = World.CreateObject(which[i].ToString());
            o.Transform.Position = new Vector3(10 + i, 5, 0);
            o.Transform.LookAt(Vector3.Zero);
            o.AddComponent(new VirtualCamera { BlendTime = 0.5f });
            ids[i] = o.AddComponent(new CameraID { WhichCamera = which[i] });
        }
        return ids;
    }
}
