namespace Engine.Raylib;

/// <summary>
/// What of a rectangle still shows once opaque rectangles are drawn over it, as a few disjoint
/// rectangles: a card in a column shows its top strip and the rim beside the card above.
/// </summary>
public static class VisibleParts
{
    /// <summary>A cover that would split what shows into more pieces than this is not cut out: the quad is drawn there too, as before.</summary>
    public const int MaxPieces = 24;

    /// <summary>Fills <paramref name="pieces"/> with <paramref name="r"/> less every cover from <paramref name="from"/> on (empty covers are skipped).</summary>
    public static void Find(PixelRect r, IReadOnlyList<PixelRect> covers, int from, List<PixelRect> pieces, List<PixelRect> scratch)
    {
        pieces.Clear();
        if (r.IsEmpty)
        {
            return;
        }

        pieces.Add(r);
        for (var j = from; j < covers.Count && pieces.Count > 0; j++)
        {
            var c = covers[j];
            if (c.IsEmpty)
            {
                continue;
            }

            scratch.Clear();
            foreach (var p in pieces)
            {
                Subtract(p, c, scratch);
            }

            if (scratch.Count <= MaxPieces)
            {
                pieces.Clear();
                pieces.AddRange(scratch);
            }
        }
    }

    // Adds p less c: the bands above and below c, then those left and right of it.
    private static void Subtract(PixelRect p, PixelRect c, List<PixelRect> into)
    {
        if (!p.Touches(c))
        {
            into.Add(p);
            return;
        }

        var y0 = Math.Max(p.Y0, c.Y0);
        var y1 = Math.Min(p.Y1, c.Y1);
        AddIfAny(into, p with { Y1 = y0 });
        AddIfAny(into, p with { Y0 = y1 });
        AddIfAny(into, new PixelRect(p.X0, y0, Math.Min(p.X1, c.X0), y1));
        AddIfAny(into, new PixelRect(Math.Max(p.X0, c.X1), y0, p.X1, y1));
    }

    private static void AddIfAny(List<PixelRect> into, PixelRect r)
    {
        if (!r.IsEmpty)
        {
            into.Add(r);
        }
    }
}
