namespace Engine.Raylib;

/// <summary>
/// Finds the pixels in which two pictures, each a list of quads drawn in order, can differ. A
/// pixel whose covering quads are the same in both, in the same order, is the same; so the
/// common start and end of the two lists are skipped, and of the rest only the quads that differ
/// count. The result is a few rectangles, or the whole window when they would cover most of it.
/// </summary>
public static class PictureDamage
{
    /// <summary>Beyond this many rectangles they are drawn as their union.</summary>
    public const int MaxRects = 8;

    /// <summary>Rectangles closer than this many pixels are merged.</summary>
    public const int MergeGap = 16;

    public static void Find(IReadOnlyList<ScreenQuad> before, IReadOnlyList<ScreenQuad> after, PixelRect window, List<PixelRect> damage)
    {
        damage.Clear();
        int n = before.Count, m = after.Count;
        var start = 0;
        while (start < n && start < m && before[start] == after[start])
        {
            start++;
        }

        var end = 0;
        while (end < n - start && end < m - start && before[n - 1 - end] == after[m - 1 - end])
        {
            end++;
        }

        int changedBefore = n - start - end, changedAfter = m - start - end;
        if (changedBefore == changedAfter)
        {
            for (var i = start; i < n - end; i++)
            {
                if (before[i] != after[i])
                {
                    Add(damage, before[i].Bounds.Intersect(window));
                    Add(damage, after[i].Bounds.Intersect(window));
                }
            }
        }
        else
        {
            for (var i = start; i < n - end; i++)
            {
                Add(damage, before[i].Bounds.Intersect(window));
            }

            for (var i = start; i < m - end; i++)
            {
                Add(damage, after[i].Bounds.Intersect(window));
            }
        }

        if (damage.Count > MaxRects)
        {
            var all = damage[0];
            foreach (var r in damage)
            {
                all = all.Union(r);
            }

            damage.Clear();
            damage.Add(all);
        }

        long area = 0;
        foreach (var r in damage)
        {
            area += r.Area;
        }

        // Past half the window, one full redraw is cheaper than several partial ones.
        if (area * 2 > window.Area)
        {
            damage.Clear();
            damage.Add(window);
        }
    }

    private static void Add(List<PixelRect> damage, PixelRect rect)
    {
        if (rect.IsEmpty)
        {
            return;
        }

        // Merged rectangles may now reach others: keep merging until none touch.
        for (var i = 0; i < damage.Count; i++)
        {
            if (damage[i].Touches(rect, MergeGap))
            {
                rect = rect.Union(damage[i]);
                damage.RemoveAt(i);
                i = -1;
            }
        }

        damage.Add(rect);
    }
}
