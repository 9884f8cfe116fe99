using System.Numerics;

namespace PetDash.Engine.UI;

using PetDash.Engine.Scene;

/// <summary>
/// Places the active children of its object in a row, a column or a grid (lists of pets, item rows, cards).
/// It runs before every layout, so children added or hidden take their places in the next frame; the block
/// of children sits in the rectangle as <see cref="Alignment"/> says.
/// </summary>
public sealed class UiLayoutGroup : Component
{
    public UiLayoutKind Kind = UiLayoutKind.Horizontal;
    public float Spacing = 16f;
    public float Padding;

    /// <summary>Size of every cell of a grid (children are resized to it).</summary>
    public Vector2 CellSize = new(200, 200);

    public int Columns = 3;
    public UiTextAlignment Alignment = UiTextAlignment.UpperLeft;

    /// <summary>Grows or shrinks this object's rectangle to the block of children (scroll contents).</summary>
    public bool ResizeToContent;

    protected override void OnEnable() => World.Ui.Register(this);
    protected override void OnDisable() => World.Ui.Unregister(this);

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        var own = GetComponent<UiRect>();
        var block = BlockSize();
        if (ResizeToContent && own != null)
        {
            if (own.AnchorMin.X == own.AnchorMax.X) own.SizeDelta.X = block.X;
            if (own.AnchorMin.Y == own.AnchorMax.Y) own.SizeDelta.Y = block.Y;
        }
        var size = own != null && UiLayout.Resolve(SceneObject, World.Input.ScreenSize, out var local, out _) ? local.Size : block;
        // Offset of the block's top-left corner from the rectangle's top-left corner.
        var h = (int)Alignment % 3;
        var v = (int)Alignment / 3;
        var start = new Vector2((size.X - block.X) * h * 0.5f, -(size.Y - block.Y) * v * 0.5f);

        var x = Padding;
        var y = Padding;
        var index = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var r = Placed(children[i]);
            if (r == null) continue;
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0, 1);
            Vector2 at;
            switch (Kind)
            {
                case UiLayoutKind.Grid:
                    r.SizeDelta = CellSize;
                    var col = index % Math.Max(1, Columns);
                    var row = index / Math.Max(1, Columns);
                    at = new Vector2(Padding + col * (CellSize.X + Spacing), Padding + row * (CellSize.Y + Spacing));
                    break;
                case UiLayoutKind.Vertical:
                    at = new Vector2(Padding, y);
                    y += r.SizeDelta.Y + Spacing;
                    break;
                default:
                    at = new Vector2(x, Padding);
                    x += r.SizeDelta.X + Spacing;
                    break;
            }
            r.AnchoredPosition = start + new Vector2(at.X, -at.Y);
            index++;
        }
    }

    /// <summary>The size of the children's block, padding included.</summary>
    public Vector2 BlockSize()
    {
        var count = 0;
        var sum = Vector2.Zero;
        var max = Vector2.Zero;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var r = Placed(children[i]);
            if (r == null) continue;
            count++;
            var s = Kind == UiLayoutKind.Grid ? CellSize : r.SizeDelta;
            sum += s;
            max = Vector2.Max(max, s);
        }
        if (count == 0) return new Vector2(2 * Padding);
        var gaps = (count - 1) * Spacing;
        var inner = Kind switch
        {
            UiLayoutKind.Horizontal => new Vector2(sum.X + gaps, max.Y),
            UiLayoutKind.Vertical => new Vector2(max.X, sum.Y + gaps),
            _ => GridSize(count),
        };
        return inner + new Vector2(2 * Padding);
    }

    private Vector2 GridSize(int count)
    {
        var columns = Math.Max(1, Columns);
        var cols = Math.Min(count, columns);
        var rows = (count + columns - 1) / columns;
        return new Vector2(cols * CellSize.X + (cols - 1) * Spacing, rows * CellSize.Y + (rows - 1) * Spacing);
    }

    private static UiRect? Placed(Transform child) =>
        child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed ? child.SceneObject.GetComponent<UiRect>() : null;
}
