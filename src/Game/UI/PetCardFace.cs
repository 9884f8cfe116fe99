using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>
/// The face shared by a battle card and a choice entry: a cream tile with the pet's badge on a warm disc, the level
/// tag on its corner and the health and damage rows under it.
/// </summary>
public sealed class PetCardFace
{
    public static readonly Colour Disc = Colour.FromBytes(255, 226, 170);
    public static readonly Colour HealthRed = Colour.FromBytes(240, 72, 80);

    public required UiRect Rect { get; init; }
    public required UiImage Background { get; init; }
    public required UiImage Avatar { get; init; }
    public required UiText Level { get; init; }
    public required UiText Health { get; init; }
    public required UiText Damage { get; init; }

    /// <summary>A tile of <paramref name="size"/> (about 240 x 300 reads well) under <paramref name="parent"/>.</summary>
    public static PetCardFace Build(SceneObject parent, string name, Vector2 size)
    {
        var rect = Rect(parent, name, Centre, size);
        var bg = Panel(rect, Cream, 34);
        bg.OutlineWidth = 5;
        bg.OutlineColour = Ink;
        bg.RaycastTarget = true;
        var disc = Rect(rect.SceneObject, "Disc", Top, new Vector2(size.Y - 150, size.Y - 150), new Vector2(0, -24));
        Image(disc, "circle", Disc);
        var avatar = Image(Stretch(disc.SceneObject, "Avatar", 14), null, Colour.White);
        avatar.PreserveAspect = true;
        avatar.Shadow = true;
        var tag = Rect(rect.SceneObject, "Level", TopLeft, new Vector2(108, 52), new Vector2(-12, 12));
        Panel(tag, Purple, 26).OutlineWidth = 4;
        var level = Label(tag.SceneObject, "Lv 1", 34, offset: new Vector2(0, 2), outline: 4);
        return new PetCardFace
        {
            Rect = rect,
            Background = bg,
            Avatar = avatar,
            Level = level,
            Health = Stat(rect.SceneObject, "heart", new Vector2(0, 86), HealthRed),
            Damage = Stat(rect.SceneObject, "sword", new Vector2(0, 34), Orange),
        };
    }

    /// <summary>An icon and a number on a pale strip, <paramref name="position"/> up from the tile's bottom.</summary>
    private static UiText Stat(SceneObject card, string icon, Vector2 position, Colour tint)
    {
        var row = Rect(card, icon + " Stat", Bottom, new Vector2(180, 46), position);
        Panel(row, tint.WithAlpha(0.18f), 23).Shadow = false;
        Icon(row.SceneObject, icon, Left, new Vector2(-8, 0), 58);
        var text = Label(row.SceneObject, "0", 38, UiTextAlignment.MiddleCenter, new Vector2(18, 2), outline: 0);
        text.Colour = Ink;
        return text;
    }
}
