/*
 * Reads just enough of a font's bytes to answer two questions without drawing: which code points
 * have a glyph, and how its height splits around the baseline. Read is the way in for real files;
 * it runs Parse, which finds the needed tables and hands the character map to ReadCharacterMap.
 * That method gathers ranges of mapped code points, and Merge puts them in the form that the
 * binary search in Contains relies on. An instance is immutable, so the font bytes are not needed
 * once it is built.
 */
using System.Buffers.Binary;

namespace Engine.UI.Fonts;

/// <summary>
/// What the layout needs from a TrueType or OpenType file without drawing it: which code points it
/// has (its character map) and its vertical metrics. Collections (.ttc) are recognised and refused,
/// because the drawing library cannot read them.
/// </summary>
public sealed class TrueTypeInfo
{
    /// <summary>
    /// Both ends are inclusive. Contains needs the ranges in ascending order without overlap; the
    /// constructor neither sorts nor checks them, so whoever builds an instance must supply them
    /// that way.
    /// </summary>
    private readonly (int Start, int End)[] ranges;

    private TrueTypeInfo((int Start, int End)[] ranges, int unitsPerEm, int ascender, int descender)
    {
        this.ranges = ranges;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; }

    /// <summary>The baseline's depth below the top of a line box of one pixel height (ascent over ascent minus descent).</summary>
    public float AscentFraction => Ascender - Descender > 0 ? (float)Ascender / (Ascender - Descender) : 0.8f;

    /// <summary>The pixel height (ascent minus descent) of a font one em tall, in ems.</summary>
    public float EmHeight => UnitsPerEm > 0 && Ascender - Descender > 0 ? (float)(Ascender - Descender) / UnitsPerEm : 1f;

    /// <summary>Code points with a glyph.</summary>
    public int CodePointCount => ranges.Sum(r => r.End - r.Start + 1);

    /// <summary>A synthetic font that has every code point, for backends that draw no real glyphs.</summary>
    public static TrueTypeInfo Everything { get; } = new([(0, 0x10FFFF)], 1000, 800, -200);

    /// <summary>
    /// Binary search: a code point below the middle range discards the upper half, one above it the
    /// lower half, and anything else lies inside. An empty map makes hi -1, so the loop is skipped
    /// and the answer is false.
    /// </summary>
    public bool Contains(int codePoint)
    {
        int lo = 0, hi = ranges.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (codePoint < ranges[mid].Start)
            {
                hi = mid - 1;
            }
            else if (codePoint > ranges[mid].End)
            {
                lo = mid + 1;
            }
            else
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads a font file's bytes; null with the reason when they are not a single TrueType or OpenType font.</summary>
    public static TrueTypeInfo? Read(ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        // Parse makes few bounds checks of its own. A slice or read past the end of the span
        // throws, as does a checked offset too big for an int, and the catch turns these into a
        // null result with a reason.
        try
        {
            return Parse(data, out error);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            error = "the file is cut short or damaged";
            return null;
        }
    }

    private static TrueTypeInfo? Parse(ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        if (data.Length < 12)
        {
            error = "the file is too short to be a font";
            return null;
        }

        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        // Tested ahead of the general signature check so that a collection gets its own message
        // with advice on which file to use.
        if (tag == Tag("ttcf"))
        {
            error = "it is a font collection (.ttc), which cannot be read; use a .ttf or .otf file";
            return null;
        }

        if (tag != 0x00010000 && tag != Tag("OTTO") && tag != Tag("true"))
        {
            error = "it is not a TrueType or OpenType font";
            return null;
        }

        int numTables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        // -1 marks a table not yet found; real offsets cannot be negative because of the checked
        // conversion below.
        int cmap = -1, head = -1, hhea = -1;
        for (var i = 0; i < numTables; i++)
        {
            // The table directory follows the 12-byte header in records of 16 bytes: the tag at
            // byte 0, the table's offset from the start of the file at byte 8.
            var record = data.Slice(12 + i * 16, 16);
            var t = BinaryPrimitives.ReadUInt32BigEndian(record);
            var offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]));
            if (t == Tag("cmap"))
            {
                cmap = offset;
            }
            else if (t == Tag("head"))
            {
                head = offset;
            }
            else if (t == Tag("hhea"))
            {
                hhea = offset;
            }
        }

        if (cmap < 0 || head < 0 || hhea < 0)
        {
            error = "it lacks a character map or its metrics (cmap, head, hhea)";
            return null;
        }

        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data[(head + 18)..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
        var ranges = ReadCharacterMap(data, cmap);
        if (ranges is null)
        {
            error = "its character map has no Unicode table this reader knows (format 4 or 12)";
            return null;
        }

        return new TrueTypeInfo(ranges, unitsPerEm, ascender, descender);
    }

    /// <summary>
    /// Picks the best Unicode subtable and lists the code points it maps to a real glyph; null
    /// means no subtable had a usable platform and format.
    /// </summary>
    private static (int, int)[]? ReadCharacterMap(ReadOnlySpan<byte> data, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap + 2)..]);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = data.Slice(cmap + 4 + i * 8, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + checked((int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]));
            int format = BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);
            // Full Unicode tables beat the 16-bit ones; Windows and Unicode platforms only.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            var rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            // Strictly greater, so the first of equally ranked subtables wins. With a format 4
            // table (rank 1) followed by a format 12 one (rank 2), the second replaces the first.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        if (best < 0)
        {
            return null;
        }

        var list = new List<(int Start, int End)>();
        if (BinaryPrimitives.ReadUInt16BigEndian(data[best..]) == 12)
        {
            var groups = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data[(best + 12)..]));
            for (var g = 0; g < groups; g++)
            {
                var rec = data.Slice(best + 16 + g * 12, 12);
                var start = (int)BinaryPrimitives.ReadUInt32BigEndian(rec);
                var end = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
                var glyph = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                // A group that starts at glyph 0 maps its first code point to "missing".
                if (glyph == 0)
                {
                    start++;
                }

                // Drops a group left empty by the step above: a single code point 32..32 at glyph
                // 0 becomes 33..32.
                if (end >= start)
                {
                    list.Add((start, end));
                }
            }
        }
        else
        {
            // Twice the segment count, which is also the byte length of each of the four parallel
            // arrays of 16-bit values. The extra 2 skips a padding word after the end codes. With
            // segX2 = 8 there are 4 segments, and the arrays start at best + 14, + 24, + 32 and +
            // 40.
            int segX2 = BinaryPrimitives.ReadUInt16BigEndian(data[(best + 6)..]);
            var ends = best + 14;
            var starts = ends + segX2 + 2;
            var deltas = starts + segX2;
            var rangeOffsets = deltas + segX2;
            for (var s = 0; s < segX2 / 2; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(data[(ends + s * 2)..]);
                int start = BinaryPrimitives.ReadUInt16BigEndian(data[(starts + s * 2)..]);
                int delta = BinaryPrimitives.ReadInt16BigEndian(data[(deltas + s * 2)..]);
                var roAt = rangeOffsets + s * 2;
                int ro = BinaryPrimitives.ReadUInt16BigEndian(data[roAt..]);
                // 0xFFFF is left out because format 4 closes its segment list with it as an end
                // marker.
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    if (ro == 0)
                    {
                        // Glyph numbers wrap at 65536, hence the mask. Code point 32 with delta
                        // -29 gives glyph 3; a sum that wraps to 0 means no glyph.
                        glyph = (c + delta) & 0xFFFF;
                    }
                    else
                    {
                        // The range offset counts from the position of its own entry, not from the
                        // table's start. With roAt = 100, ro = 8 and the segment's third code
                        // point, the glyph is read at 112.
                        var at = roAt + ro + (c - start) * 2;
                        glyph = BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
                        // A stored 0 already means "missing", so the delta must not turn it into a
                        // glyph number.
                        if (glyph != 0)
                        {
                            glyph = (glyph + delta) & 0xFFFF;
                        }
                    }

                    if (glyph != 0)
                    {
                        Add(list, c);
                    }
                }
            }
        }

        // Tuples sort by start, then end. Merge compares each range only with the last one it
        // kept, so it depends on this order.
        list.Sort();
        return Merge(list);
    }

    /// <summary>
    /// Extends the last range when c directly follows it, otherwise opens a new one: 65, 66, 68
    /// gives (65, 66) and (68, 68). Repeated or out-of-order code points get their own entry, which
    /// Merge later folds in.
    /// </summary>
    private static void Add(List<(int Start, int End)> list, int c)
    {
        if (list.Count > 0 && list[^1].End == c - 1)
        {
            list[^1] = (list[^1].Start, c);
        }
        else
        {
            list.Add((c, c));
        }
    }

    private static (int, int)[] Merge(List<(int Start, int End)> sorted)
    {
        var merged = new List<(int, int)>();
        foreach (var (s, e) in sorted)
        {
            // The + 1 joins ranges that merely touch, and the larger end is kept in case one lies
            // inside another: (32, 50), (51, 60), (55, 58) becomes (32, 60).
            if (merged.Count > 0 && s <= merged[^1].Item2 + 1)
            {
                merged[^1] = (merged[^1].Item1, Math.Max(merged[^1].Item2, e));
            }
            else
            {
                merged.Add((s, e));
            }
        }

        return merged.ToArray();
    }

    /// <summary>
    /// Packs four ASCII characters with the first in the highest byte, matching the big-endian
    /// reads it is compared with: "true" gives 0x74727565. A shorter string would throw.
    /// </summary>
    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);
}
