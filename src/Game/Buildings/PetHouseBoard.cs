/*
 * Builds the pet house's sign as a small UI tree and, after each frame, moves it to where a world
 * point falls on the screen. PetHouseBuilder calls Create with a marker above the arch, then hands
 * the resulting texts, groups and holder to PetupgradeHouse, which fills them and switches them on
 * and off. The component itself decides just the place and visibility of the board as a whole, so
 * the house's switches on the parts inside keep their state while the sign is off screen.
 */
using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.UI;
using static PetDash.Game.UI.UiParts;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The pet house's sign: the seated pet's level, damage and hit points, what it still needs for the next level
/// (or the top-level badge), and the holder gain popups rise from. Drawn on its own canvas under the HUD and kept over a point
/// of the house as the camera moves, like a sign hung in the scene.
/// </summary>
public sealed class PetHouseBoard : Component
{
    /// <summary>
    /// Paired with icons by index and laid out in this order; an entry added to one array needs its
    /// partner at the same place in the other.
    /// </summary>
    private static readonly ItemType[] kinds = { ItemType.Candy, ItemType.Mushroom, ItemType.Egg };
    private static readonly string[] icons = { "candy", "mushroom", "egg" };

    public Transform worldAnchor = null!;
    public UiRect board = null!;
    public SceneObject petInfoGroup = null!;
    public UiText petLevelText = null!;
    public UiText textDamage = null!;
    public UiText textHp = null!;
    public UIBlockDisplay uiBlockDisplay = null!;
    public SceneObject maxLevelUI = null!;
    /// <summary>
    /// Empty rect that PetHouseGainPopup.Create hangs its popups on; as a child of the board it
    /// moves and hides with the sign.
    /// </summary>
    public UiRect addHealthDamageHolder = null!;

    public static PetHouseBoard Create(SceneObject parent, Transform worldAnchor)
    {
        var root = parent.CreateChild("Pet House Board");
        root.AddComponent(new UiCanvas { SortOrder = -10 });
        var board = Rect(root, "Board", BottomLeft, new Vector2(470, 330));
        // Bottom middle: OnAfterFrame puts this pivot on the projected anchor, so the sign stands
        // on the point instead of covering it.
        board.Pivot = new Vector2(0.5f, 0);
        var info = Rect(board.SceneObject, "Pet Info", Top, new Vector2(440, 190), new Vector2(0, 0));
        info.Pivot = new Vector2(0.5f, 1);
        Panel(info, new Colour(0.16f, 0.1f, 0.33f, 0.82f), 44).OutlineWidth = 5;
        var pill = Rect(info.SceneObject, "Level Pill", Top, new Vector2(300, 84), new Vector2(0, 30));
        Panel(pill, Purple, 42).OutlineWidth = 6;
        var level = Label(pill.SceneObject, "level 1", 56, offset: new Vector2(0, 3), outline: 6);
        var damage = Stat(info.SceneObject, "sword", -105, Orange);
        var hp = Stat(info.SceneObject, "heart", 105, Pink);
        var need = Rect(board.SceneObject, "Requirement", Bottom, new Vector2(440, 120), new Vector2(0, 0));
        need.Pivot = new Vector2(0.5f, 0);
        Panel(need, Cream, 40).OutlineWidth = 5;
        var row = Rect(need.SceneObject, "Row", Centre, new Vector2(420, 100));
        row.SceneObject.AddComponent(new UiLayoutGroup { Kind = UiLayoutKind.Horizontal, Spacing = 10, Alignment = UiTextAlignment.MiddleCenter });
        // Three cells of 128 with two gaps of 10 take 404 of the row's 420; a fourth would need
        // 542.
        for (var i = 0; i < kinds.Length; i++) Need(row.SceneObject, kinds[i], icons[i]);
        // Added after its items, which it gathers when created.
        var display = need.SceneObject.AddComponent<UIBlockDisplay>();
        // Shares the bottom of the board with the requirement panel; the house's ShowRequirement
        // turns on at most one of the two.
        var max = Rect(board.SceneObject, "Max Level", Bottom, new Vector2(360, 104), new Vector2(0, 8));
        max.Pivot = new Vector2(0.5f, 0);
        Panel(max, Gold, 52).OutlineWidth = 6;
        Label(max.SceneObject, "MAX LEVEL", 54, offset: new Vector2(0, 3), outline: 6);
        var holder = Rect(board.SceneObject, "Gain Holder", Top, new Vector2(400, 100), new Vector2(0, 40));
        return root.AddComponent(new PetHouseBoard
        {
            worldAnchor = worldAnchor,
            board = board,
            petInfoGroup = info.SceneObject,
            petLevelText = level,
            textDamage = damage,
            textHp = hp,
            uiBlockDisplay = display,
            maxLevelUI = max.SceneObject,
            addHealthDamageHolder = holder,
        });
    }

    /// <summary>An icon and a number, side by side in the lower half of the information panel.</summary>
    private static UiText Stat(SceneObject info, string icon, float x, Colour colour)
    {
        var cell = Rect(info, icon, Bottom, new Vector2(200, 84), new Vector2(x, 16));
        Panel(cell, colour.WithAlpha(0.35f), 30).Shadow = false;
        Icon(cell.SceneObject, icon, Left, new Vector2(44, 0), 70);
        var text = Text(Rect(cell.SceneObject, "Value", Right, new Vector2(120, 80), new Vector2(-66, 0)), "0", 52);
        return text;
    }

    private static void Need(SceneObject row, ItemType type, string icon)
    {
        var cell = Rect(row, type.ToString(), Centre, new Vector2(128, 96));
        var image = Icon(cell.SceneObject, icon, Left, new Vector2(40, 0), 76);
        var number = Text(Rect(cell.SceneObject, "Number", Right, new Vector2(70, 70), new Vector2(-32, 0)), "0", 50);
        number.Colour = Ink;
        number.OutlineColour = Colour.White;
        var item = cell.SceneObject.AddComponent<UIBlockItem>();
        item.type = type;
        item.image = image;
        item.numberText = number;
    }

    protected override void OnAfterFrame()
    {
        var cam = MainCamera.Find(World, enabledOnly: true);
        // Needs a starting value, since the call that sets it is skipped when no enabled camera is
        // found.
        var p = Vector2.Zero;
        var shown = cam != null && cam.WorldToScreenPoint(worldAnchor.Position, World.Input.ScreenSize, out p, out _);
        // The component sits on the root, outside the board it hides, so it can go on testing the
        // anchor and bring the sign back.
        board.SceneObject.SetActive(shown);
        if (shown) board.SetScreenPivot(p);
    }
}
