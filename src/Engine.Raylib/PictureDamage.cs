using System.Buffers;

namespace Engine.Raylib;

/// <summary>
/// Finds the pixels in which two pictures, each a list of quads drawn in order, can differ. A
/// pixel whose covering quads are the same in both, in the same order, is the same; so the
/// common start and end of the two lists are skipped, and of the rest only the quads outside the
/// longest sequence common to both count: a card landing in a column moves in the list, but the
/// quads it passes keep their order and need no redraw. The result is a few rectangles, which may overlap (each is drawn whole), or the whole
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

    /// <summary>Beyond this many added and removed quads, the lists are compared place by place instead.</summary>
    public const int MaxEdits = 256;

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
        if (!AddEdits(before, start, changedBefore, after, changedAfter, window, damage))
        {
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

    /// <summary>
    /// Damages the quads that are not in the longest common sequence of the two middles (Myers'
    /// shortest edit script); false when there are more than <see cref="MaxEdits"/> edits.
    /// </summary>
    private static bool AddEdits(IReadOnlyList<ScreenQuad> before, int start, int n, IReadOnlyList<ScreenQuad> after, int m, PixelRect window, List<PixelRect> damage)
    {
        var most = Math.Min(n + m, MaxEdits);
        var pool = ArrayPool<int>.Shared;
        var hashA = pool.Rent(Math.Max(1, n));
        var hashB = pool.Rent(Math.Max(1, m));
        var v = pool.Rent(2 * most + 3);
        // Step d keeps its 2d + 1 furthest reaches from d² on.
        var trace = pool.Rent((most + 1) * (most + 1));
        try
        {
            for (var i = 0; i < n; i++)
            {
                hashA[i] = before[start + i].GetHashCode();
            }

            for (var i = 0; i < m; i++)
            {
                hashB[i] = after[start + i].GetHashCode();
            }

            bool Same(int x, int y) => hashA[x] == hashB[y] && before[start + x] == after[start + y];

            var offset = most + 1;
            v[offset + 1] = 0;
            var edits = -1;
            for (var d = 0; d <= most && edits < 0; d++)
            {
                for (var k = -d; k <= d; k += 2)
                {
                    var x = k == -d || (k != d && v[offset + k - 1] < v[offset + k + 1]) ? v[offset + k + 1] : v[offset + k - 1] + 1;
                    var y = x - k;
                    while (x < n && y < m && Same(x, y))
                    {
                        (x, y) = (x + 1, y + 1);
                    }

                    v[offset + k] = x;
                    trace[(d * d) + k + d] = x;
                    if (x >= n && y >= m)
                    {
                        edits = d;
                    }
                }
            }

            if (edits < 0)
            {
                return false;
            }

            // Back from the end, each step's one added or removed quad is damage.
            int bx = n, by = m;
            for (var d = edits; d > 0; d--)
            {
                var k = bx - by;
                int Reach(int kk) => trace[((d - 1) * (d - 1)) + kk + d - 1];
                var down = k == -d || (k != d && Reach(k - 1) < Reach(k + 1));
                var prevK = down ? k + 1 : k - 1;
                var prevX = Reach(prevK);
                var prevY = prevX - prevK;
                Add(damage, down ? after[start + prevY].Bounds.Intersect(window) : before[start + prevX].Bounds.Intersect(window));
                (bx, by) = (prevX, prevY);
            }

            return true;
        }
        finally
        {
            pool.Return(hashA);
            pool.Return(hashB);
            pool.Return(v);
            pool.Return(trace);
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
