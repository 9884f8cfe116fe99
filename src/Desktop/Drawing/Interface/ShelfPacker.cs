namespace PetDash.Desktop.Drawing.Interface;
/// <summary>
/// Places rectangles in a fixed area row by row: each shelf is as tall as the first thing put on it, and a
/// rectangle goes on the lowest shelf it fits, so glyphs of one size share rows and little space is lost.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int X)> shelves = new();
    private readonly int width;
    private readonly int height;
    private int top;

    public ShelfPacker(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>Finds room for a <paramref name="w"/> x <paramref name="h"/> rectangle; false when the area is full.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w > width) return false;
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height < h || s.X + w > width || s.Height > h + h / 2 + 2) continue;
            if (best < 0 || s.Height < shelves[best].Height) best = i;
        }
        if (best < 0)
        {
            if (top + h > height) return false;
            shelves.Add((top, h, 0));
            top += h;
            best = shelves.Count - 1;
        }
        var shelf = shelves[best];
        x = shelf.X;
        y = shelf.Y;
        shelves[best] = shelf with { X = shelf.X + w };
        return true;
    }
}
