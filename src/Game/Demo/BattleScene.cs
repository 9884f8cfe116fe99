/*
 * Builds the stadium, camera rig, canvas and two battle units, then leaves a nested Director to
 * run the fight as one endless sequence. Build adds the Director with its units and banner first
 * and fills in its two cards last; both must be there before OnStart starts Fight, which begins by
 * loading the units from those cards. Each round waits out the player's attack and then the
 * enemy's, and ends with a health check that may reload both pets.
 */
using System.Numerics;
using static PetDash.Game.UI.UiParts;
using Zelk;

namespace PetDash.Game.Demo;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.UI;
using PetDash.Game.Battle;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Models;
using PetDash.Game.Places;
using PetDash.Game.Track.Templates;
using PetDash.Game.UI;

/// <summary>
/// Two pets trading blows in the stadium: the player's pet fires its special attack, the trainer's pet runs in
/// for a melee strike, turn after turn, with the health bars, hit flashes and damage numbers. Nobody falls:
/// both are sent in fresh before a strike would down one.
/// </summary>
public static class BattleScene
{
    public const string PlayerPet = "Foxy", EnemyPet = "Dragon";

    public static void Build(World world)
    {
        ModelCatalog.Register(world.Resources);
        TrackTemplates.Register(world);
        var cam = world.CreateObject("Main Camera");
        cam.Tag = PetDash.Engine.Cameras.Camera.MainTag;
        var horizon = Colour.FromHex("#CDEBFF");
        cam.AddComponent(new PetDash.Engine.Cameras.Camera { FieldOfView = 45, FarClip = 400, SkyTop = Colour.FromHex("#3D9BF0"), SkyHorizon = horizon, FogColour = horizon, FogStart = 60, FogEnd = 220 });
        cam.AddComponent<CameraBlender>();
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50, -30, 0);
        sun.AddComponent(new DirectionalLight { Colour = Colour.FromHex("#FFF3DC"), AmbientSky = Colour.FromHex("#B4D4F5"), AmbientGround = Colour.FromHex("#8C7A62") });

        var root = world.CreateObject("Battle Demo");
        ArenaLayout.Build(root, out _, out var playerSpots, out var enemySpots, out _);
        // Each rig camera gets a CameraID beside it that ties it to its WhichCamera value, the key
        // Fight later uses to choose a view.
        var ids = new List<CameraID>();
        foreach (var (which, vcam) in CameraRigLayout.Build(root))
            ids.Add(vcam.SceneObject.AddComponent(new CameraID { WhichCamera = which, VirtualCamera = vcam }));
        root.AddComponent(new CameraController { battleCameras = ids.ToArray() });
        root.AddComponent<FxController>();

        var canvas = world.CreateObject("Battle Demo UI");
        canvas.Layer = Layers.UI;
        canvas.AddComponent<UiCanvas>();
        // Both units share this one layer for their damage numbers.
        var numbers = Stretch(canvas, "Damage Numbers").AddComponent<FloatingNumbers>();
        numbers.FontSize = 96;
        var director = root.AddComponent(new Director
        {
            player = BattleUnitBuilder.Build(world, playerSpots[1], Team.Player, numbers),
            enemy = BattleUnitBuilder.Build(world, enemySpots[1], Team.Enemy, numbers),
            banner = Banner(canvas),
        });
        // The units read their pets from cards; the team panels are not part of this demo, so the cards stay hidden.
        var cards = canvas.CreateChild("Cards");
        cards.SetActive(false);
        director.playerCard = UIPetInfo.Create(cards).Init(InBattlePetData.Create(PlayerPet, 4));
        director.enemyCard = UIPetInfo.Create(cards).Init(InBattlePetData.Create(EnemyPet, 3));
    }

    private static UiText Banner(SceneObject canvas)
    {
        var band = Rect(canvas, "Turn Banner", Top, new Vector2(720, 150), new Vector2(0, -230));
        Panel(band, UiParts.Purple, 60);
        // Stays empty until Fight writes the first turn, 1.8 seconds after it starts.
        return Text(band, "", 76, outline: 7);
    }

    /// <summary>Runs the turns: the player's special attack, then the trainer pet's melee strike.</summary>
    private sealed class Director : Component
    {
        public BattleUnit player = null!, enemy = null!;
        public UIPetInfo playerCard = null!, enemyCard = null!;
        public UiText banner = null!;

        protected override void OnStart() => StartSequence(Fight());

        /// <summary>
        /// Has no exit of its own; the loop goes on for as long as the sequence is run.
        /// </summary>
        private IEnumerator<Wait> Fight()
        {
            // The units have no pet until this call, so it must come before the first attack.
            SendBoth();
            CameraController.Instance.ActiveCamera(WhichCamera.Battle_View);
            yield return Wait.ForSeconds(1.8f);
            while (true)
            {
                banner.Text = "YOUR TURN";
                player.XDamage = 1.5f;
                // Yielding the attack's own sequence holds this one back until the blow is over;
                // otherwise the enemy's turn would overlap it.
                yield return Wait.Run(player.IE_SpecialAttack(enemy, Team.Player));
                yield return Wait.ForSeconds(0.8f);

                banner.Text = "ENEMY TURN";
                enemy.XDamage = 1f;
                yield return Wait.Run(enemy.IE_NormalAttack(player, Team.Enemy));
                yield return Wait.ForSeconds(0.8f);
                // Brings back the wide view, so each round opens from the same camera as the
                // first.
                CameraController.Instance.ActiveCamera(WhichCamera.Battle_View);
                // Checked once per round, after both blows, so it has to look a whole round ahead.
                // The limit for the enemy is twice the player's Damage, above the 1.5 set as
                // XDamage: with a Damage of 20, an enemy at 40 health triggers a reload and one at
                // 41 fights on. Either pet running low renews both.
                if (player.Health <= enemy.AttackDamage || enemy.Health <= player.Damage * 2) SendBoth();
            }
        }

        private void SendBoth()
        {
            Send(player, playerCard);
            Send(enemy, enemyCard);
        }

        /// <summary>
        /// The order matters: petModel is nullable and is read in the last step, so the model has
        /// to be loaded before its idle clip can be played.
        /// </summary>
        private static void Send(BattleUnit unit, UIPetInfo card)
        {
            unit.LoadModel(card);
            unit.SceneObject.SetActive(true);
            unit.AnimationPlayer.Play(unit.petModel!.Idle);
        }
    }
}
