/*
 * Measures text by adding up glyph advances read straight from a font file. Load finds the file,
 * the constructor reads the table directory and the advances, and ReadCmap fills the map from
 * character to glyph; after that, Width needs only lookups. TrueType numbers are big-endian, hence
 * BinaryPrimitives throughout. Both fonts load in the type's static initialisation, so a missing
 * file surfaces as a type initialisation error at first use.
 */
using System.Buffers.Binary;

namespace Longshot.Game.Tests.Support;

/// <summary>
/// Advance widths of the game's own fonts (DejaVu Sans and its bold), read from the TrueType files the desktop
/// draws with, so layout tests can measure text without a window: the "head", "hhea", "hmtx" and format-4 "cmap"
/// tables are enough for the width of a line (the desktop draws without kerning).
/// </summary>
public sealed class FontMetrics
{
    private readonly Dictionary<int, int> glyphOf = new();
    private readonly ushort[] advances;
    private readonly int unitsPerEm;

    private FontMetrics(byte[] file)
    {
        var tables = new Dictionary<string, int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            // The directory follows a 12-byte header, with 16 bytes per entry and the table's
            // offset 8 bytes in: entry 2 starts at 44 and its offset is at 52.
            int at = 12 + i * 16;
            tables[System.Text.Encoding.ASCII.GetString(file, at, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8));
        }
        unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(tables["head"] + 18));
        // The number of entries in "hmtx", each a 2-byte advance and a 2-byte side bearing, hence
        // the step of 4.
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(tables["hhea"] + 34));
        advances = new ushort[metrics];
        for (int i = 0; i < metrics; i++) advances[i] = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(tables["hmtx"] + i * 4));
        ReadCmap(file, tables["cmap"]);
    }

    public static FontMetrics Regular { get; } = Load("DejaVuSans.ttf");
    public static FontMetrics Bold { get; } = Load("DejaVuSans-Bold.ttf");

    /// <summary>Width in pixels of one line of <paramref name="text"/> at <paramref name="pixelSize"/>.</summary>
    public float Width(string text, float pixelSize)
    {
        float units = 0;
        foreach (char c in text)
        {
            // An unmapped character takes glyph 0, the missing-glyph shape. Glyphs beyond the
            // advance table share its last entry, as the format lays down for fixed-width runs.
            int glyph = glyphOf.GetValueOrDefault(c, 0);
            units += advances[Math.Min(glyph, advances.Length - 1)];
        }
        // With 2048 units per em, 4096 units at 16 pixels give 32 pixels.
        return units * pixelSize / unitsPerEm;
    }

    private void ReadCmap(byte[] file, int cmap)
    {
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(cmap + 2));
        for (int i = 0; i < subtables; i++)
        {
            int platform = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(cmap + 4 + i * 8));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(cmap + 6 + i * 8));
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(cmap + 8 + i * 8));
            if (BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at)) != 4 || !(platform == 3 && encoding == 1 || platform == 0)) continue;
            int segments = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at + 6)) / 2;
            // Four parallel arrays of 2-byte entries. The file stores the segment count doubled,
            // hence the halving above, and the extra 2 skips a padding word after the ends.
            int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
            for (int s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(ends + s * 2));
                int start = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(starts + s * 2));
                short delta = BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(deltas + s * 2));
                int offset = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(offsets + s * 2));
                // The cap keeps the map small; characters above it measure as glyph 0.
                for (int c = start; c <= Math.Min(end, 0x2FFF); c++)
                {
                    // With offset 0 the glyph is c + delta modulo 65536: 65 with delta -29 gives
                    // 36. Otherwise the offset counts bytes from its own place in the array, and a
                    // 0 found there means no glyph, so delta must not be added.
                    int glyph = offset == 0
                        ? (c + delta) & 0xFFFF
                        : BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(offsets + s * 2 + offset + (c - start) * 2));
                    if (offset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    glyphOf.TryAdd(c, glyph);
                }
            }
            return;
        }
        throw new InvalidDataException("no Unicode cmap in the font");
    }

    private static FontMetrics Load(string file)
    {
        // Climbs from the output folder to the first ancestor holding the font, so the working
        // directory does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "src", "Desktop", "Assets", "Fonts", file);
            if (File.Exists(path)) return new FontMetrics(File.ReadAllBytes(path));
        }
        throw new FileNotFoundException($"font {file} not found above {AppContext.BaseDirectory}");
    }
}
