/*
 * Turns the raw bytes of a font's character map into a dictionary from code point to glyph index,
 * which FontFace uses for coverage checks and inverts to get from glyph to code point. Read first
 * collects the offsets of the Unicode subtables, then passes each supported one, sliced to its own
 * start, to the reader for its format. Both readers write into the same dictionary, so the order
 * of the calls decides which mapping survives.
 */
using System.Buffers.Binary;

namespace Desktop.Text;

/// <summary>
/// Reads a font's character map (the "cmap" table): which glyph draws which code point. Takes the
/// Unicode subtables of format 4 (the basic plane) and 12 (every plane); later entries win.
/// </summary>
internal static class CmapReader
{
    public static Dictionary<int, uint> Read(ReadOnlySpan<byte> cmap)
    {
        var map = new Dictionary<int, uint>();
        if (cmap.Length < 4)
        {
            return map;
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        // The later sort by format is stable, so of two subtables with the same format, the one
        // recorded later overwrites the earlier.
        var subtables = new List<(int Format, int Offset)>();
        // Records are 8 bytes each after a 4-byte header; the length test drops records cut off by
        // the table's end.
        for (var i = 0; i < count && 4 + 8 * i + 8 <= cmap.Length; i++)
        {
            var record = cmap.Slice(4 + 8 * i, 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (unicode && offset + 2 <= cmap.Length)
            {
                subtables.Add((BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]), offset));
            }
        }

        // Format 4 first so that a format 12 table, which covers it, has the last word.
        foreach (var (format, offset) in subtables.OrderBy(s => s.Format))
        {
            if (format == 4)
            {
                ReadFormat4(cmap[offset..], map);
            }
            else if (format == 12)
            {
                ReadFormat12(cmap[offset..], map);
            }
        }

        return map;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> t, Dictionary<int, uint> map)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(t[6..]) / 2;
        var ends = 14;
        // The extra 2 skips a padding field after the end codes. With 3 segments, ends begin at
        // 14, starts at 22, deltas at 28 and range offsets at 34.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(t[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + 2 * s)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + 2 * s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(t[(rangeOffsets + 2 * s)..]);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                uint glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 65536: code point 65 with delta -29 gives glyph 36.
                    glyph = (uint)((c + delta) & 0xFFFF);
                }
                else
                {
                    // The range offset counts from the position of its own entry, not from the
                    // start of the subtable.
                    var at = rangeOffsets + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(t[at..]);
                    // Zero means no glyph, so delta must not turn it into a real one.
                    if (glyph != 0)
                    {
                        glyph = (uint)((glyph + delta) & 0xFFFF);
                    }
                }

                if (glyph != 0)
                {
                    map[c] = glyph;
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> t, Dictionary<int, uint> map)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = t.Slice(16 + 12 * g, 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end; c++)
            {
                // Glyphs run in step with code points: in a group starting at 100 with glyph 500,
                // code point 102 gets 502.
                map[(int)c] = glyph + (c - start);
            }
        }
    }
}
