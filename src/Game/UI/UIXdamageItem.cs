using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Battle;

/// <summary>One damage multiplier of the attack picker: a coloured cell of the row that lights up under the arrow.</summary>
public sealed class UIXdamageItem : Component
{
    public const float SelectedLabelScale = 1.2f;

    public AttackType AttackType;
    public float XDamage = 1.5f;
    public UiImage mImage = null!;
    public Colour selectedColor = Colour.White;
    public Colour normalColor = Colour.White;
    public UiText textMeshPro = null!;
    public float targetScale = 1f;

    public UiRect Rect => GetComponent<UiRect>()!;
    public float Width => Rect.SizeDelta.X;

    /// <summary>Left edge in the row's coordinates (cells are pinned at the row's centre).</summary>
    public float StartX => Rect.AnchoredPosition.X - Width * 0.5f;

    public float EndX => Rect.AnchoredPosition.X + Width * 0.5f;

    /// <summary>A cell of <paramref name="width"/> centred <paramref name="x"/> from the row's middle, labelled "x" and the multiplier.</summary>
    public static UIXdamageItem Build(SceneObject row, float x, float width, float height, float xDamage, Colour colour)
    {
        var rect = Rect(row, "UIXdamageItem", Centre, new Vector2(width, height), new Vector2(x, 0));
        Image(rect, null, colour);
        var cell = rect.AddComponent<UIXdamageItem>();
        cell.XDamage = xDamage;
        cell.mImage = Image(Stretch(rect.SceneObject, "Highlight"), null, Colour.White);
        cell.textMeshPro = Label(rect.SceneObject, "x" + xDamage.ToString("0.#", CultureInfo.InvariantCulture), 44, offset: new Vector2(0, 2), outline: 5);
        return cell;
    }

    protected override void OnCreate()
    {
        normalColor = normalColor.WithAlpha(0);
        selectedColor = selectedColor.WithAlpha(0.2f);
        mImage.Colour = normalColor;
    }

    public void Select(bool selected)
    {
        targetScale = selected ? SelectedLabelScale : 1f;
        mImage.Colour = selected ? selectedColor : normalColor;
    }

    protected override void OnFrame()
    {
        var t = textMeshPro.Transform;
        var s = t.LocalScale.X;
        if (s == targetScale) return;
        var next = MathF.Abs(targetScale - s) < 0.001f ? targetScale : s + (targetScale - s) * MathF.Min(1f, World.Time.DeltaTime * 20f);
        t.LocalScale = new Vector3(next, next, 1);
    }
}
