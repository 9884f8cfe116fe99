/*
 * Assembles the duel entrance from code-built shapes and labels, then ties them together through
 * one DuelGate component on the site. Build places a group in front of the site, and the helpers
 * fill it in that group's local space, each returning the label, skin or area that the gate needs.
 * The rank ladder stands apart from the group and takes its height from the number of trainers in
 * DataManager, which must therefore be loaded first. Last, the pad's fill event is connected to
 * the gate, so a filled pad calls GoBattle.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Battle.Enemies;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>
/// The arena entrance on the arena's building site: the trainer on a plinth with its name, team sums and the
/// waiting time, the fight pad in front, and the rank tower beside the gate. Everything faces the lane (-Z), so
/// it is read from the home-area camera; the entrance shows with the finished building.
/// </summary>
public static class DuelGateLayout
{
    /// <summary>Where the entrance stands before the first battle (on the lane) and after it (beside it), from the site.</summary>
    private static readonly Vector3 fistOffset = new(0, 0, -4.4f);
    /// <summary>
    /// Added to the site's world position without the site's rotation, as are the other two
    /// offsets, so a turned site does not swing the entrance round.
    /// </summary>
    private static readonly Vector3 lastOffset = new(-3.3f, 0, -4.2f);
    private static readonly Vector3 ladderOffset = new(4.5f, 0, -0.6f);
    /// <summary>
    /// Scales the ladder's root, so the sizes and heights in Ladder are before scaling: a rung edge
    /// at 0.75 ends up 0.6 above the base.
    /// </summary>
    private const float LadderScale = 0.8f;
    private static readonly Colour panel = Colour.FromHex("#263238");

    public static DuelGate Build(SceneObject site)
    {
        // The visible parts go under the Building child so that they appear and vanish with it.
        // Without such a child they hang on the site itself.
        var shownWithBuilding = site.Transform.Find("Building")?.SceneObject ?? site;
        var group = shownWithBuilding.CreateChild("Duel Group");
        group.Transform.SetPositionAndRotation(site.Transform.Position + fistOffset, Quaternion.Identity);
        var skin = Trainer(group);
        var (health, damage, name) = Stats(group);
        var (timeGroup, time) = Timer(group);
        var area = FightPad(group);
        var ladder = Ladder(shownWithBuilding, site.Transform.Position + ladderOffset);
        // The camera and the two position markers belong to the site and not to Building, so they
        // do not depend on whether the building is shown.
        var cameraObject = site.CreateChild("Rank Camera");
        var rankCamera = cameraObject.AddComponent(new VirtualCamera { FieldOfView = 40, BlendTime = 0.8f });
        var gate = site.AddComponent(new DuelGate
        {
            enemySkin = skin,
            rankCamera = rankCamera,
            rankController = ladder,
            healthText = health,
            damageText = damage,
            nameText = name,
            timeText = time,
            timeGroup = timeGroup,
            interactArea = area,
            fistPosition = Parts.Marker(site, "Fist Position", Vector3.Zero).Transform,
            lastPosition = Parts.Marker(site, "Last Position", Vector3.Zero).Transform,
            DuelGroupTransform = group.Transform,
        });
        // The markers are created at zero and then set in world space, the same way the group was
        // placed, so the first marker matches the group's starting position exactly.
        gate.fistPosition.Position = site.Transform.Position + fistOffset;
        gate.lastPosition.Position = site.Transform.Position + lastOffset;
        // Connected last, because the handler needs the finished gate.
        area.OnFillDone += gate.GoBattle;
        return gate;
    }

    /// <summary>
    /// The skin's feet go at 0.5, the top of the plinth (centre 0.25 plus half of its 0.5 height),
    /// and the 180 degree turn makes it face the lane.
    /// </summary>
    private static EnemySkin Trainer(SceneObject group)
    {
        Parts.Shape(group, "Plinth", PrimitiveShape.Cylinder, new Vector3(0, 0.25f, 0), new Vector3(1.9f, 0.5f, 1.9f), Colour.FromHex("#ECEFF1"));
        Parts.Shape(group, "Plinth Band", PrimitiveShape.Cylinder, new Vector3(0, 0.42f, 0), new Vector3(1.96f, 0.1f, 1.96f), Colour.FromHex("#E53935"));
        var skin = EnemySkin.Create(group, "Trainer");
        skin.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        skin.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return skin;
    }

    /// <summary>The trainer's name over its head, its team's health to the left and damage to the right.</summary>
    private static (TextLabel3D health, TextLabel3D damage, TextLabel3D name) Stats(SceneObject group)
    {
        // The banner is a marker of its own, so the ribbon and the name keep their places relative
        // to each other if it is moved.
        var banner = Parts.Marker(group, "Name Banner", new Vector3(0, 3.35f, 0));
        Parts.Box(banner, "Ribbon", Vector3.Zero, new Vector3(2.6f, 0.55f, 0.1f), Colour.FromHex("#E53935"));
        var name = Label(banner, "Name", new Vector3(0, 0, -0.07f), 0.36f);
        var health = StatPanel(group, "Health", new Vector3(-1.55f, 1.6f, 0), Colour.FromHex("#FF4D6D"), PrimitiveShape.Sphere);
        var damage = StatPanel(group, "Damage", new Vector3(1.55f, 1.6f, 0), Colour.FromHex("#FFB300"), PrimitiveShape.Cone);
        return (health, damage, name);
    }

    /// <summary>
    /// Depth decides what is seen: the lane is at -Z, the board's front is at -0.04, and the text
    /// at -0.06 floats just before it. A text z closer to zero would sink into the board. The
    /// returned label is still empty; the gate receives it to fill in.
    /// </summary>
    private static TextLabel3D StatPanel(SceneObject group, string name, Vector3 at, Colour accent, PrimitiveShape icon)
    {
        var p = Parts.Marker(group, name + " Panel", at);
        Parts.Box(p, "Back", Vector3.Zero, new Vector3(1.25f, 0.62f, 0.08f), panel);
        Parts.Box(p, "Edge", new Vector3(0, -0.33f, 0), new Vector3(1.25f, 0.07f, 0.1f), accent);
        Parts.Shape(p, "Icon", icon, new Vector3(-0.38f, 0, -0.1f), new Vector3(0.3f), accent);
        return Label(p, "Text", new Vector3(0.17f, 0, -0.06f), 0.34f);
    }

    /// <summary>A clock board over the name that shows while the next battle has to wait.</summary>
    private static (SceneObject group, TextLabel3D text) Timer(SceneObject group)
    {
        var t = Parts.Marker(group, "Time Group", new Vector3(0, 4.1f, 0));
        Parts.Box(t, "Back", Vector3.Zero, new Vector3(1.9f, 0.62f, 0.08f), panel);
        // A cylinder stands upright by default, so it is tipped 90 degrees to show its round face
        // to the lane. Its front is then at -0.085, which is why the hand sits further out at
        // -0.1.
        Parts.Shape(t, "Clock", PrimitiveShape.Cylinder, new Vector3(-0.62f, 0, -0.06f), new Vector3(0.42f, 0.05f, 0.42f), Colour.White).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Parts.Box(t, "Hand", new Vector3(-0.62f, 0.07f, -0.1f), new Vector3(0.04f, 0.16f, 0.02f), panel);
        var text = Label(t, "Text", new Vector3(0.22f, 0, -0.06f), 0.38f);
        return (t, text);
    }

    /// <summary>The red pad in front of the trainer: standing on it until the bar fills opens the versus screen.</summary>
    private static InteractArea FightPad(SceneObject group)
    {
        var pad = Parts.Marker(group, "Fight Pad", new Vector3(0, 0, -2.4f));
        // The white ring is wider but its top is at 0.07, below the disc's 0.09, so it shows only
        // as a rim 0.15 wide. The word lies at 0.1, just above both.
        Parts.Shape(pad, "Ring", PrimitiveShape.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(2.3f, 0.06f, 2.3f), Colour.White);
        Parts.Shape(pad, "Disc", PrimitiveShape.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(2f, 0.06f, 2f), Colour.FromHex("#E53935"));
        var word = pad.CreateChild("Word");
        word.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        word.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        word.AddComponent(new TextLabel3D { Text = "FIGHT!", FaceCamera = false, WorldHeight = 0.5f, Colour = Colour.White });
        // The box is raised by 1 so that it reaches from the ground to 2 m and catches a player
        // standing on the pad.
        TriggerVolume.Box(pad, new Vector3(2f, 2f, 2f), new Vector3(0, 1, 0));
        return pad.AddComponent<InteractArea>();
    }

    /// <summary>The rank tower: one rung per trainer and one for the player, bottom to top, on a post with a crown.</summary>
    private static RankController Ladder(SceneObject parent, Vector3 at)
    {
        var ladder = parent.CreateChild("Rank Ladder");
        ladder.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        ladder.Transform.LocalScale = new Vector3(LadderScale);
        // One rung per trainer plus the player's. The number is read once here, so the ladder does
        // not grow if the list changes later.
        var rungs = DataManager.Instance.enemyDataList.Length + 1;
        // Rails, back, crown and title are all placed from this height, so a longer trainer list
        // lifts them together.
        var top = 0.7f + rungs * RankColumn.Height;
        foreach (var x in new[] { -1.7f, 1.7f })
            Parts.Box(ladder, "Rail", new Vector3(x, top / 2, 0.12f), new Vector3(0.22f, top + 0.3f, 0.22f), Colour.FromHex("#FFCA28"));
        Parts.Box(ladder, "Back", new Vector3(0, top / 2, 0.2f), new Vector3(3.3f, top, 0.1f), Colour.FromHex("#37474F"));
        Parts.Box(ladder, "Foot", new Vector3(0, 0.2f, 0), new Vector3(3.8f, 0.4f, 1f), Parts.Stone);
        var crown = Parts.Marker(ladder, "Crown", new Vector3(0, top + 0.5f, 0));
        Parts.Shape(crown, "Crown Base", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1f, 0.35f, 1f), Colour.FromHex("#FFC107"));
        for (var i = 0; i < 5; i++)
        {
            // Five points 72 degrees apart. Their lower ends are at 0.15, slightly inside the base
            // whose top is at 0.175, so no gap shows.
            var a = i * MathF.Tau / 5;
            Parts.Shape(crown, "Crown Point", PrimitiveShape.Cone, new Vector3(MathF.Cos(a) * 0.4f, 0.35f, MathF.Sin(a) * 0.4f), new Vector3(0.25f, 0.4f, 0.25f), Colour.FromHex("#FFC107"));
        }
        var title = Parts.Marker(ladder, "Title", new Vector3(0, top + 1.3f, 0));
        title.AddComponent(new TextLabel3D { Text = "RANKING", FaceCamera = false, WorldHeight = 0.55f, Colour = Colour.White });
        var controller = ladder.AddComponent<RankController>();
        for (var i = 0; i < rungs; i++)
        {
            // The half step centres the rung in its slot: the lowest slot starts at 0.75, clear of
            // the foot that ends at 0.4. Rungs are added from the bottom up, so the list index
            // matches the starting height.
            var rungAt = new Vector3(0, 0.75f + (i + 0.5f) * RankColumn.Height, 0);
            controller.rankColumns.Add(RankColumn.Create(ladder, i, rungAt));
            // Rung numbers belong to the heights, not to the rungs, which swap places.
            Parts.Shape(ladder, "Number Disc", PrimitiveShape.Cylinder, rungAt + new Vector3(1.7f, 0, -0.15f), new Vector3(0.46f, 0.04f, 0.46f), Colour.White).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            var number = Label(ladder, "Number", rungAt + new Vector3(1.7f, 0, -0.19f), 0.26f);
            number.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Label makes white text, which would vanish on the white disc.
            number.Colour = panel;
        }
        return controller;
    }

    /// <summary>
    /// FaceCamera is off so the text stays flat on its board instead of turning to the viewer.
    /// </summary>
    private static TextLabel3D Label(SceneObject parent, string name, Vector3 at, float height)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        return o.AddComponent(new TextLabel3D { FaceCamera = false, WorldHeight = height, Colour = Colour.White });
    }
}
