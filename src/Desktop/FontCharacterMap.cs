using System.Buffers.Binary;

namespace Desktop;

/// <summary>
/// Which characters a TrueType or OpenType font has glyphs for, read from its Unicode character map (the 32-bit
/// one when there is one, else the 16-bit one), as the rasteriser picks it.
/// </summary>
internal sealed class FontCharacterMap
{
    private readonly FontFile _file;
    private readonly int _table;
    private readonly bool _long;

    private FontCharacterMap(FontFile file, int table, bool isLong)
    {
        _file = file;
        _table = table;
        _long = isLong;
    }

    /// <summary>The font's Unicode map; null when it has none this can read.</summary>
    public static FontCharacterMap? Read(FontFile file)
    {
        var bytes = file.Bytes;
        if (!TryFindTable(bytes, "cmap"u8, out var cmap, out var cmapLength) || cmapLength < 4) return null;
        int count = BinaryPrimitives.ReadUInt16BigEndian(bytes[(cmap + 2)..]);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count && cmap + 4 + i * 8 + 8 <= bytes.Length; i++)
        {
            var record = bytes.Slice(cmap + 4 + i * 8, 8);
            var (platform, encoding) = (BinaryPrimitives.ReadUInt16BigEndian(record), BinaryPrimitives.ReadUInt16BigEndian(record[2..]));
            var offset = cmap + (long)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            if (offset + 4 > bytes.Length) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(bytes[(int)offset..]);
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 2,
                (3, 1, 4) or (0, 3, 4) or (0, 1, 4) or (0, 0, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank && Fits(bytes, (int)offset, format)) (best, bestRank) = ((int)offset, rank);
        }
        return best < 0 ? null : new FontCharacterMap(file, best, bestRank == 2);
    }

    /// <summary>Whether the font maps <paramref name="codepoint"/> to a glyph of its own.</summary>
    public bool Contains(int codepoint) => codepoint >= 0 && (_long ? LongGlyph(codepoint) : ShortGlyph(codepoint)) != 0;

    private static bool TryFindTable(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag, out int offset, out int length)
    {
        (offset, length) = (0, 0);
        if (!GlyphAtlas.HasTableDirectory(file)) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (var t = 0; t < tables; t++)
        {
            var record = file.Slice(12 + t * 16, 16);
            if (!record[..4].SequenceEqual(tag)) continue;
            (offset, length) = ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            return true;
        }
        return false;
    }

    /// <summary>Whether the subtable at <paramref name="at"/> lies inside the file, as far as its header says.</summary>
    private static bool Fits(ReadOnlySpan<byte> file, int at, int format)
    {
        if (format == 12)
            return at + 16 <= file.Length && at + 16 + 12L * BinaryPrimitives.ReadUInt32BigEndian(file[(at + 12)..]) <= file.Length;
        return at + 14 <= file.Length && at + 16 + 4L * BinaryPrimitives.ReadUInt16BigEndian(file[(at + 6)..]) <= file.Length;
    }

    /// <summary>The glyph of a format 12 map: groups of consecutive characters, sorted, found by halving.</summary>
    private uint LongGlyph(int codepoint)
    {
        var bytes = _file.Bytes;
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes[(_table + 12)..]);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var group = bytes.Slice(_table + 16 + mid * 12, 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            if ((uint)codepoint < start) hi = mid - 1;
            else if ((uint)codepoint > end) lo = mid + 1;
            else return BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + ((uint)codepoint - start);
        }
        return 0;
    }

    /// <summary>The glyph of a format 4 map: segments of the 16-bit characters, by their ends, found by halving.</summary>
    private int ShortGlyph(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        var bytes = _file.Bytes;
        var segments = BinaryPrimitives.ReadUInt16BigEndian(bytes[(_table + 6)..]) / 2;
        var ends = _table + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        int lo = 0, hi = segments - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (BinaryPrimitives.ReadUInt16BigEndian(bytes[(ends + mid * 2)..]) < codepoint) lo = mid + 1;
            else hi = mid;
        }
        if (segments == 0 || BinaryPrimitives.ReadUInt16BigEndian(bytes[(ends + lo * 2)..]) < codepoint) return 0;
        int start = BinaryPrimitives.ReadUInt16BigEndian(bytes[(starts + lo * 2)..]);
        if (codepoint < start) return 0;
        int delta = BinaryPrimitives.ReadInt16BigEndian(bytes[(deltas + lo * 2)..]);
        int range = BinaryPrimitives.ReadUInt16BigEndian(bytes[(ranges + lo * 2)..]);
        if (range == 0) return (codepoint + delta) & 0xFFFF;
        var at = ranges + lo * 2 + range + (codepoint - start) * 2;
        if (at + 2 > bytes.Length) return 0;
        int glyph = BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }
}
