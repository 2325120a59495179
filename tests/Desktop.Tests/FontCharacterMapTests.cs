/*
 * Checks FontCharacterMap, which tells from a font file's character map whether the font has a
 * character. One test compares it with SkiaSharp over the game's real fonts. The others build tiny
 * fonts in memory with Words and FontWith, so that each map format and a missing map can be tried
 * alone; Mapped turns those bytes into an open FontFile, which the test must dispose.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Desktop.Tests;

public sealed class FontCharacterMapTests
{
    public static TheoryData<string> Fonts() => new() { FontSet.RegularFile, FontSet.BoldFile };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void The_font_has_the_characters_the_painting_library_finds_in_it(string font)
    {
        var path = Path.Combine(GameLaunch.AssetsRoot, font);
        using var file = FontFile.Open(path)!;
        var map = FontCharacterMap.Read(file)!;
        using var typeface = SKTypeface.FromFile(path);
        // Latin, the subset's CJK and what lies around it, the placeholder, the characters past 16 bits, and a
        // sample of the rest.
        var codepoints = Enumerable.Range(0, 0x3000).Concat(Enumerable.Range(0x4E00, 0x5200))
            .Concat(new[] { 0x25A1, 0x9F98, 0x1F600, 0x20000, 0x10FFFF, 0x110000 })
            .Concat(Enumerable.Range(0, 4000).Select(i => i * 277 % 0x110000));

        // The sample steps by 277 from 0 to 3999 * 277 = 1,107,723, just under the Unicode limit
        // of 0x110000. Ten differences are enough for the message.
        var differ = codepoints.Where(c => map.Contains(c) != typeface.ContainsGlyph(c)).Take(10).ToList();

        Assert.True(differ.Count == 0, $"{font}: characters the map gets wrong: {string.Join(", ", differ.Select(c => $"U+{c:X4}"))}");
        // Agreement alone would also hold if both sides found nothing, so one character known to
        // be present and one known to be absent are checked as well.
        Assert.True(map.Contains('阳') && !map.Contains(0x9F98), "the subset's own characters and nothing else");
    }

    /// <summary>A font file of one table, <paramref name="tag"/>: a character map with one subtable of (platform, encoding).</summary>
    private static byte[] FontWith(string tag, ushort platform, ushort encoding, byte[] subtable)
    {
        // The map's header takes 4 bytes and its one encoding record 8, so the subtable starts at
        // offset 12, the value written into the record. Font files are big-endian throughout.
        var cmap = new byte[12 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), encoding);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        // 12 bytes of file header and one 16-byte table record put the table at offset 28. The
        // record holds the tag at 12, the offset at 20 and the length at 24; the checksum at 16
        // stays zero.
        var font = new byte[28 + cmap.Length];
        "OTTO"u8.CopyTo(font);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(font, 12);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(24), (uint)cmap.Length);
        cmap.CopyTo(font, 28);
        return font;
    }

    /// <summary>
    /// Keeps the low 16 bits of each value, high byte first. A negative delta therefore wraps as
    /// the format expects: 10 - 0x41 = -55 becomes 0xFFC9, and adding 0x41 modulo 65536 gives glyph
    /// 10.
    /// </summary>
    private static byte[] Words(params long[] words) => words.SelectMany(w => new[] { (byte)(w >> 8), (byte)w }).ToArray();

    // 'A' to 'C' by a delta; U+0100 to U+0102 through the glyph array, U+0101 to no glyph; the closing segment.
    private static readonly byte[] Short = Words(4, 48, 0, 6, 4, 1, 2, 0x43, 0x102, 0xFFFF, 0, 0x41, 0x100, 0xFFFF, 10 - 0x41, 0, 1, 0, 4, 0, 5, 0, 7);

    // U+0020 to U+0022 from glyph 1; U+1F600 to U+1F601 from glyph 0, the missing glyph.
    private static readonly byte[] Long = Words(12, 0, 0, 40, 0, 0, 0, 2, 0, 0x20, 0, 0x22, 0, 1, 1, 0xF600, 1, 0xF601, 0, 0);

    /// <summary>
    /// The absent lists hold the neighbours of each range and the characters mapped to glyph 0.
    /// U+FFFF is covered by the closing segment, but its delta of 1 wraps to glyph 0; U+10041 would
    /// pass for 'A' if cut to 16 bits.
    /// </summary>
    public static TheoryData<string, byte[], int[], int[]> Maps() => new()
    {
        { "16-bit", FontWith("cmap", 3, 1, Short), new[] { 0x41, 0x43, 0x100, 0x102 }, new[] { 0x40, 0x44, 0x101, 0x103, 0xFFFF, 0x10041 } },
        { "32-bit", FontWith("cmap", 3, 10, Long), new[] { 0x20, 0x22, 0x1F601 }, new[] { 0x1F, 0x23, 0x1F600, 0x1F602 } },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Characters_are_found_in_either_kind_of_map(string kind, byte[] font, int[] present, int[] absent)
    {
        var map = FontCharacterMap.Read(Mapped(font, out var file))!;
        using (file)
        {
            Assert.All(present, c => Assert.True(map.Contains(c), $"{kind}: U+{c:X4} is in the map"));
            Assert.All(absent, c => Assert.False(map.Contains(c), $"{kind}: U+{c:X4} is not in the map"));
        }
    }

    [Fact]
    public void A_font_without_a_character_map_has_none()
    {
        // The table's bytes are a valid character map; only the tag differs, so the reader has to
        // go by the tag.
        Assert.Null(FontCharacterMap.Read(Mapped(FontWith("head", 3, 1, Short), out var file)));
        file.Dispose();
    }

    private static FontFile Mapped(byte[] font, out FontFile file)
    {
        var path = Path.Combine(Path.GetTempPath(), $"map-{Environment.ProcessId}-{Guid.NewGuid():N}.otf");
        File.WriteAllBytes(path, font);
        // The path is removed as soon as the file is open, so no scratch file stays behind, even
        // if opening throws. The caller owns the open file.
        try { return file = FontFile.Open(path)!; }
        finally { File.Delete(path); }
    }
}
