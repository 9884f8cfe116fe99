/*
 * Builds and updates one rung of the ladder out of primitive shapes and labels. Create lays out
 * the parts once and stores the ones that change later; SetAvatarer then sets portrait, markers
 * and plate colour together, and IE_Lose plays the change to beaten on a rung already shown.
 * ShowFigure swaps the portrait model and remembers its name, so repeated calls with the same name
 * load nothing. Smaller z is nearer the reader, and the layout numbers depend on that.
 */
using System.Numerics;

namespace PetDash.Game.Battle.Enemies;

using PetDash.Engine.Animation;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;

/// <summary>
/// One rung of the rank ladder: a plate with the portrait figure on a shelf, the name, the player's and the duel
/// markers and the cross over a beaten trainer. Read from its -Z side.
/// </summary>
public sealed class RankColumn : Component
{
    public const float Height = 0.86f;
    private const float FigureScale = 0.3f;
    private static readonly Colour ahead = Colour.FromHex("#3F6FD8");
    private static readonly Colour beaten = Colour.FromHex("#8A8F9E");
    private static readonly Colour player = Colour.FromHex("#FFB300");
    private static readonly Colour duel = Colour.FromHex("#E53935");

    public Transform rankAvatar = null!;
    public SceneObject playerArrow = null!, duelArrow = null!, deleteIcon = null!;
    public TextLabel3D nameText = null!;
    public MeshRenderer plate = null!;

    private string? shownAvatar;
    private SceneObject? figure;

    /// <summary>The portrait's world position.</summary>
    public new Vector3 Position => rankAvatar.Position;

    public string? Avatar => shownAvatar;

    /// <summary>
    /// The plate takes the first colour that applies: player, duel, beaten, ahead. With the player
    /// on rung 2, RankController passes delete for rungs 0 and 1, which turn grey, rung 2 is the
    /// player's, rung 3 the duel's, and rung 4 upwards keeps the ahead colour.
    /// </summary>
    public void SetAvatarer(string? avatar, bool isPlayer, bool isDuel, bool delete)
    {
        if (avatar != shownAvatar) ShowFigure(avatar);
        playerArrow.SetActive(isPlayer);
        duelArrow.SetActive(isDuel);
        deleteIcon.SetActive(delete);
        // IE_Lose shrinks the cross to 0.01 before its pop, so full size is restored here in case
        // that pop did not finish.
        deleteIcon.Transform.LocalScale = Vector3.One;
        plate.Material.Colour = isPlayer ? player : isDuel ? duel : delete ? beaten : ahead;
    }

    /// <summary>Crosses the rung out with a pop, then lets it be seen for a second.</summary>
    public IEnumerator<Wait> IE_Lose()
    {
        deleteIcon.SetActive(true);
        deleteIcon.Transform.LocalScale = new Vector3(0.01f);
        deleteIcon.Transform.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
        plate.Material.Colour = beaten;
        // The wait starts together with the pop, so of this second 0.35 s is the pop and about
        // 0.65 s shows the finished cross.
        yield return Wait.ForSeconds(1);
    }

    /// <summary>
    /// The name is stored before the lookup, so a name without a model is not looked up again until
    /// a different one arrives. The old figure goes first, which leaves the shelf empty when
    /// nothing loads.
    /// </summary>
    private void ShowFigure(string? avatar)
    {
        shownAvatar = avatar;
        if (figure != null) World.Destroy(figure);
        figure = null;
        var (path, caption) = RankAvatar.Resolve(avatar);
        nameText.Text = caption;
        var template = path == null ? null : World.Resources.Load<SceneObject>(path);
        if (template == null) return;
        figure = World.Instantiate(template, rankAvatar);
        figure.Transform.LocalScale = new Vector3(FigureScale);
        // A still portrait: the figure keeps its rest pose.
        var animation = figure.GetComponent<AnimationPlayer>();
        if (animation != null) animation.Enabled = false;
    }

    /// <summary>A rung at <paramref name="at"/> under the ladder, its plate facing -Z.</summary>
    public static RankColumn Create(SceneObject ladder, int rung, Vector3 at)
    {
        var o = ladder.CreateChild("Rank " + (rung + 1));
        o.Transform.LocalPosition = at;
        var column = o.AddComponent<RankColumn>();
        // The frame is 0.82 high and the plate 0.70, so rungs set Height apart leave a gap of
        // 0.04. The plate reaches z -0.08 while the frame's front is at 0, so the frame shows as a
        // border behind it.
        Shape(o, "Frame", PrimitiveShape.Box, new Vector3(0, 0, 0.06f), new Vector3(3.1f, Height - 0.04f, 0.12f), Colour.FromHex("#263238"));
        column.plate = Shape(o, "Plate", PrimitiveShape.Box, Vector3.Zero, new Vector3(2.9f, Height - 0.16f, 0.16f), ahead);
        Shape(o, "Shelf", PrimitiveShape.Box, new Vector3(-0.95f, -0.3f, -0.2f), new Vector3(0.8f, 0.06f, 0.32f), Colour.FromHex("#ECEFF1"));
        // The shelf's top is at -0.3 + 0.06 / 2 = -0.27, which is where the figure's feet go. The
        // half turn makes the figure face -Z, towards the reader.
        column.rankAvatar = Marker(o, "Avatar", new Vector3(-0.95f, -0.27f, -0.2f), 180);
        column.nameText = Label(o, "Name", new Vector3(0.35f, 0, -0.1f), "", 0.22f, Colour.White);

        // Far enough forward to cross over the name at -0.1. Tilted by 13 degrees, a 2.9 long bar
        // covers about 0.65 + 0.10 = 0.75 in height, which stays inside the 0.82 frame.
        column.deleteIcon = Marker(o, "Delete Icon", new Vector3(0, 0, -0.32f), 0).SceneObject;
        foreach (var tilt in new[] { -13f, 13f })
            Shape(column.deleteIcon, "Cross", PrimitiveShape.Box, Vector3.Zero, new Vector3(2.9f, 0.1f, 0.05f), Colour.FromHex("#D50000")).Transform.LocalEulerAngles = new Vector3(0, 0, tilt);

        column.playerArrow = Marker(o, "Player Arrow", new Vector3(-1.95f, 0, -0.1f), 0).SceneObject;
        // Turning by -90 about Z lays the cone's upright axis along +X, so the arrow at the rung's
        // left points at the plate.
        Shape(column.playerArrow, "Tip", PrimitiveShape.Cone, new Vector3(0.15f, 0, 0), new Vector3(0.42f, 0.42f, 0.16f), player).Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        Shape(column.playerArrow, "Shaft", PrimitiveShape.Box, new Vector3(-0.3f, 0, 0), new Vector3(0.5f, 0.18f, 0.12f), player);

        column.duelArrow = Marker(o, "Duel Arrow", new Vector3(2.45f, 0, -0.1f), 0).SceneObject;
        // The quarter turn about X stands the disc upright with its round face to the reader; the
        // VS label then sits in front of it.
        Shape(column.duelArrow, "Badge", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.62f, 0.08f, 0.62f), duel).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Label(column.duelArrow, "VS", new Vector3(0, 0, -0.06f), "VS", 0.26f, Colour.White);
        return column;
    }

    private static MeshRenderer Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Colour colour)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        // A material of its own for each shape, so recolouring the plate leaves the frame and
        // markers as they are.
        return o.AddComponent(new MeshRenderer { Shape = shape, Material = new Material(colour) });
    }

    /// <summary>
    /// The node stays unscaled, so shapes and figures put under it keep their own sizes; a node
    /// made by Shape would stretch its children.
    /// </summary>
    private static Transform Marker(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return o.Transform;
    }

    private static TextLabel3D Label(SceneObject parent, string name, Vector3 at, string text, float height, Colour colour)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        // Camera facing is off so the text stays flat against its plate or badge.
        return o.AddComponent(new TextLabel3D { Text = text, Colour = colour, FaceCamera = false, WorldHeight = height });
    }
}
