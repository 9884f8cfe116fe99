namespace PetDash.Desktop.Drawing.Interface;
/// <summary>
/// Places rectangles in a fixed area as low as they go: the packed part's top edge is kept as a skyline of
/// steps, and each rectangle lands where its top would be lowest, leftmost on a tie. Glyphs of every size and
/// the pictures share the area with little lost between them, and a page fills from the top down.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<(int X, int Y, int Width)> steps = new();
    private readonly int width;
    private readonly int height;

    public SkylinePacker(int width, int height)
    {
        this.width = width;
        this.height = height;
        steps.Add((0, 0, width));
    }

    /// <summary>Finds room for a <paramref name="w"/> x <paramref name="h"/> rectangle; false when the area is full.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        var best = -1;
        var bestTop = int.MaxValue;
        for (var i = 0; i < steps.Count; i++)
        {
            if (!Fits(i, w, h, out var at) || at + h >= bestTop) continue;
            best = i;
            bestTop = at + h;
        }
        if (best < 0) return false;
        x = steps[best].X;
        y = bestTop - h;
        Raise(best, w, bestTop);
        return true;
    }

    /// <summary>Whether the rectangle fits with its left edge on step <paramref name="first"/>, and how low it can sit there.</summary>
    private bool Fits(int first, int w, int h, out int y)
    {
        y = 0;
        var x = steps[first].X;
        if (x + w > width) return false;
        for (var i = first; i < steps.Count && steps[i].X < x + w; i++) y = Math.Max(y, steps[i].Y);
        return y + h <= height;
    }

    /// <summary>Puts a step of <paramref name="w"/> at <paramref name="top"/> over step <paramref name="first"/> and what it covers.</summary>
    private void Raise(int first, int w, int top)
    {
        var x = steps[first].X;
        var right = x + w;
        var last = first;
        while (last < steps.Count && steps[last].X + steps[last].Width <= right) last++;
        // The step the rectangle ends inside keeps its part to the right.
        if (last < steps.Count && steps[last].X < right)
        {
            var s = steps[last];
            steps[last] = (right, s.Y, s.X + s.Width - right);
        }
        steps.RemoveRange(first, last - first);
        steps.Insert(first, (x, top, w));
        Merge(first);
    }

    /// <summary>Joins the new step with neighbours at the same height.</summary>
    private void Merge(int i)
    {
        if (i + 1 < steps.Count && steps[i + 1].Y == steps[i].Y)
        {
            steps[i] = (steps[i].X, steps[i].Y, steps[i].Width + steps[i + 1].Width);
            steps.RemoveAt(i + 1);
        }
        if (i > 0 && steps[i - 1].Y == steps[i].Y)
        {
            steps[i - 1] = (steps[i - 1].X, steps[i - 1].Y, steps[i - 1].Width + steps[i].Width);
            steps.RemoveAt(i);
        }
    }
}
