/*
 * Builds in memory a font file with just enough in it to read a character map and vertical
 * metrics: a table directory followed by three tables. Make gets the map's bytes from Format4 or
 * Format12, puts a cmap header before them, then lays the tables one after another on four-byte
 * boundaries. Glyph numbers given to ranges run upwards from 1, because glyph 0 means a missing
 * character. No outlines are written, and fields not set here, checksums among them, stay zero, so
 * a reader must tolerate that.
 */
using System.Buffers.Binary;

namespace Engine.Tests.UI;

/// <summary>
/// Writes minimal TrueType files (head, hhea and a cmap) that have exactly the given code points:
/// format 4 segments mapped by delta, one segment mapped through the glyph array (with holes), or
/// a format 12 table of groups.
/// </summary>
public static class TestFont
{
    /// <summary>
    /// The array segment counts only for format 4 and is ignored when format12 is set. Ascender and
    /// descender are in font units, 2048 to the em.
    /// </summary>
    public static byte[] Make(IReadOnlyList<(int Start, int End)> ranges, bool format12 = false,
        (int Start, int[] Glyphs)? arraySegment = null, short ascender = 1600, short descender = -400)
    {
        var cmap = format12 ? Format12(ranges) : Format4(ranges, arraySegment);
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 2048);
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descender);

        var cmapTable = new byte[12 + cmap.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmapTable.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmapTable.AsSpan(4), 3);
        // Under platform 3, encoding 10 announces full Unicode and 1 only 16-bit code points, so
        // it has to agree with the subtable's format.
        BinaryPrimitives.WriteUInt16BigEndian(cmapTable.AsSpan(6), (ushort)(format12 ? 10 : 1));
        BinaryPrimitives.WriteUInt32BigEndian(cmapTable.AsSpan(8), 12);
        cmap.CopyTo(cmapTable, 12);

        var tables = new (string Tag, byte[] Data)[] { ("cmap", cmapTable), ("head", head), ("hhea", hhea) };
        var output = new MemoryStream();
        var header = new byte[12 + 16 * tables.Length];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)tables.Length);
        var offset = header.Length;
        for (var i = 0; i < tables.Length; i++)
        {
            // The record states the true length while the offset advances by the padded one: head
            // is listed as 54 bytes but takes 56.
            var rec = header.AsSpan(12 + i * 16);
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(rec);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Data.Length);
            offset += (tables[i].Data.Length + 3) & ~3;
        }

        output.Write(header);
        foreach (var (_, data) in tables)
        {
            output.Write(data);
            output.Write(new byte[((data.Length + 3) & ~3) - data.Length]);
        }

        return output.ToArray();
    }

    private static byte[] Format4(IReadOnlyList<(int Start, int End)> ranges, (int Start, int[] Glyphs)? array)
    {
        var segs = ranges.Select(r => (r.Start, r.End, Array: (int[]?)null)).ToList();
        if (array is { } a)
        {
            segs.Add((a.Start, a.Start + a.Glyphs.Length - 1, a.Glyphs));
        }

        // Readers search segments in ascending order, and the format demands a final one at
        // 0xFFFF, so that one is added after the sort. Ranges must not overlap.
        segs = segs.OrderBy(s => s.Start).ToList();
        segs.Add((0xFFFF, 0xFFFF, null));
        var n = segs.Count;
        var glyphArray = segs.Where(s => s.Array is not null).SelectMany(s => s.Array!).ToArray();
        // Sixteen bytes are the 14-byte header and a two-byte pad between end and start codes;
        // each segment then has four two-byte entries.
        var data = new byte[16 + n * 8 + glyphArray.Length * 2];
        var span = data.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(span, 4);
        BinaryPrimitives.WriteUInt16BigEndian(span[2..], (ushort)data.Length);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)(n * 2));
        var glyph = 1;
        var arrayAt = 0;
        for (var i = 0; i < n; i++)
        {
            var (start, end, arr) = segs[i];
            BinaryPrimitives.WriteUInt16BigEndian(span[(14 + i * 2)..], (ushort)end);
            BinaryPrimitives.WriteUInt16BigEndian(span[(16 + n * 2 + i * 2)..], (ushort)start);
            var last = start == 0xFFFF;
            if (arr is null)
            {
                // glyph = code point + delta (mod 65536); the closing segment maps to glyph 0 via delta 1.
                var delta = last ? 1 : glyph - start;
                // A range from 0x8718 taking glyph 1 needs delta -34583, which wraps to 30953 as a
                // short; 34584 + 30953 is 65537, which is 1 modulo 65536.
                BinaryPrimitives.WriteInt16BigEndian(span[(16 + n * 4 + i * 2)..], unchecked((short)delta));
                if (!last)
                {
                    glyph += end - start + 1;
                }
            }
            else
            {
                var rangeOffsetAt = 16 + n * 6 + i * 2;
                var arrayStart = 16 + n * 8 + arrayAt * 2;
                // The offset counts from its own position in the table. With two segments and the
                // array one first, it sits at 28 and the glyphs start at 32, so 4 is stored. The
                // delta stays zero, so glyph numbers are used as given, and a 0 among them is a
                // hole.
                BinaryPrimitives.WriteUInt16BigEndian(span[rangeOffsetAt..], (ushort)(arrayStart - rangeOffsetAt));
                arrayAt += arr.Length;
            }
        }

        for (var i = 0; i < glyphArray.Length; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(span[(16 + n * 8 + i * 2)..], (ushort)glyphArray[i]);
        }

        return data;
    }

    private static byte[] Format12(IReadOnlyList<(int Start, int End)> ranges)
    {
        var data = new byte[16 + ranges.Count * 12];
        var span = data.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(span, 12);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)data.Length);
        BinaryPrimitives.WriteUInt32BigEndian(span[12..], (uint)ranges.Count);
        var glyph = 1u;
        for (var i = 0; i < ranges.Count; i++)
        {
            // Groups keep the caller's order, which must be ascending for this format. Ranges of 2
            // and 3 code points start at glyphs 1 and 3.
            var rec = span[(16 + i * 12)..];
            BinaryPrimitives.WriteUInt32BigEndian(rec, (uint)ranges[i].Start);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], (uint)ranges[i].End);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], glyph);
            glyph += (uint)(ranges[i].End - ranges[i].Start + 1);
        }

        return data;
    }
}
