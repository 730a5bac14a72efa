namespace Engine.Raylib;

/// <summary>
/// Finds the pixels in which two pictures, each a list of quads drawn in order, can differ. A
/// pixel whose covering quads are the same in both, in the same order, is the same; so the
/// common start and end of the two lists are skipped, and of the rest only the quads that differ
/// count. The result is a few rectangles, which may overlap (each is drawn whole), or the whole
/// window when they would cover most of it. Two rectangles are merged only when their union wastes
/// little: a card flying across the table damages where it was and where it is, not all between.
/// </summary>
public static class PictureDamage
{
    /// <summary>Beyond this many rectangles the pairs whose union wastes least are merged.</summary>
    public const int MaxRects = 12;

    /// <summary>Rectangles closer than this many pixels are merged if their union wastes little.</summary>
    public const int MergeGap = 16;

    /// <summary>A union may cover this much more than its two parts together.</summary>
    public const double MergeWaste = 1.3;

    /// <summary>Damage beyond this share of the window is drawn as one full redraw.</summary>
    public const double WholeShare = 0.8;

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

        while (damage.Count > MaxRects)
        {
            MergeCheapestPair(damage);
        }

        long area = 0;
        foreach (var r in damage)
        {
            area += r.Area;
        }

        if (area > window.Area * WholeShare)
        {
            damage.Clear();
            damage.Add(window);
        }
    }

    private static void MergeCheapestPair(List<PixelRect> damage)
    {
        int bestA = 0, bestB = 1;
        var bestCost = long.MaxValue;
        for (var a = 0; a < damage.Count; a++)
        {
            for (var b = a + 1; b < damage.Count; b++)
            {
                var cost = damage[a].Union(damage[b]).Area - damage[a].Area - damage[b].Area;
                if (cost < bestCost)
                {
                    (bestA, bestB, bestCost) = (a, b, cost);
                }
            }
        }

        damage[bestA] = damage[bestA].Union(damage[bestB]);
        damage.RemoveAt(bestB);
    }

    private static void Add(List<PixelRect> damage, PixelRect rect)
    {
        if (rect.IsEmpty)
        {
            return;
        }

        // Merged rectangles may now reach others: keep merging until none is worth it.
        for (var i = 0; i < damage.Count; i++)
        {
            if (damage[i].Touches(rect, MergeGap) && rect.Union(damage[i]).Area <= (rect.Area + damage[i].Area) * MergeWaste)
            {
                rect = rect.Union(damage[i]);
                damage.RemoveAt(i);
                i = -1;
            }
        }

        damage.Add(rect);
    }
}
