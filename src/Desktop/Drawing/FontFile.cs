using System.Buffers.Binary;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// The game's font, read and checked before the rasterizer sees it: the rasterizer follows the file's own offsets
/// without looking, so a font cut short or overwritten would take the process down inside it. Every table it reads
/// must lie inside the file, and the glyph index (loca) and the character map must point inside their tables.
/// </summary>
public static class FontFile
{
    /// <summary>A font of the game is well under a megabyte; a file this large is not one.</summary>
    public const long MaxBytes = 32L << 20;

    /// <summary>The font's bytes; throws <see cref="InvalidDataException"/> or <see cref="IOException"/> naming its fault.</summary>
    public static byte[] Read(string path)
    {
        var bytes = RegularFile.ReadAll(path, MaxBytes);
        string? why;
        // A read past the end that the checks themselves missed still means a damaged font, not a stop of the game
        // (the fuzzer calls Problem directly, so such a miss is still found).
        try { why = Problem(bytes); }
        catch (ArgumentOutOfRangeException) { why = "its tables point past their ends"; }
        if (why is not null) throw new InvalidDataException($"{path} is not a usable font: {why}");
        return bytes;
    }

    /// <summary>Why the bytes are not a TrueType font the rasterizer can read safely, or null.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x74727565 /* true */)) return "not a TrueType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || 12 + 16L * tables > font.Length) return "its table directory is cut short";
        var found = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return $"its '{tag}' table lies outside the file";
            // Over the directory is no table; the rasterizer takes a table at 0 for none.
            if (offset < 12 + 16L * tables) return $"its '{tag}' table lies over its table directory";
            found.TryAdd(tag, ((int)offset, (int)length));
        }
        foreach (var needed in new[] { "cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf" })
            if (!found.ContainsKey(needed)) return $"it has no '{needed}' table";

        var whole = font;
        var head = whole.Slice(found["head"].Offset, found["head"].Length);
        if (head.Length < 54 || BinaryPrimitives.ReadUInt32BigEndian(head[12..]) != 0x5F0F3CF5) return "its 'head' table is damaged";
        int longOffsets = BinaryPrimitives.ReadInt16BigEndian(head[50..]);
        var maxp = whole.Slice(found["maxp"].Offset, found["maxp"].Length);
        if (maxp.Length < 6) return "its 'maxp' table is cut short";
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        if (glyphs == 0) return "it has no glyphs";
        var hhea = whole.Slice(found["hhea"].Offset, found["hhea"].Length);
        if (hhea.Length < 36) return "its 'hhea' table is cut short";
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (metrics == 0 || metrics > glyphs || whole.Slice(found["hmtx"].Offset, found["hmtx"].Length).Length < 4L * metrics + 2L * (glyphs - metrics)) return "its 'hmtx' table does not match its glyphs";

        // Every glyph's outline inside 'glyf', in order.
        var loca = whole.Slice(found["loca"].Offset, found["loca"].Length);
        int glyf = found["glyf"].Length;
        if (longOffsets is not (0 or 1)) return "its 'head' table names no glyph index format";
        if (loca.Length < (glyphs + 1L) * (longOffsets == 1 ? 4 : 2)) return "its glyph index is cut short";
        long previous = 0;
        var outlines = whole.Slice(found["glyf"].Offset, found["glyf"].Length);
        var parts = new List<int>[glyphs];
        for (int g = 0; g <= glyphs; g++)
        {
            long at = longOffsets == 1 ? BinaryPrimitives.ReadUInt32BigEndian(loca[(4 * g)..]) : 2L * BinaryPrimitives.ReadUInt16BigEndian(loca[(2 * g)..]);
            if (at < previous || at > glyf) return $"its glyph index points outside its outlines (glyph {g})";
            if (g > 0 && at > previous && GlyphProblem(outlines.Slice((int)previous, (int)(at - previous)), glyphs, parts[g - 1] = []) is { } why) return $"glyph {g - 1}: {why}";
            previous = at;
        }
        // The rasterizer draws a composite's parts by calling itself: a glyph made of itself, or nested too deep,
        // would run it out of stack.
        if (NestingProblem(parts) is { } nesting) return nesting;

        // The character map: every subtable inside the table, and the one the rasterizer picks well-formed.
        var cmap = whole.Slice(found["cmap"].Offset, found["cmap"].Length);
        if (cmap.Length < 4) return "its 'cmap' table is cut short";
        int maps = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (4L + 8L * maps > cmap.Length) return "its 'cmap' table is cut short";
        bool usable = false;
        for (int m = 0; m < maps; m++)
        {
            long offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + 8 * m + 4)..]);
            if (offset + 4 > cmap.Length) return "its character map points outside its table";
            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)offset..]);
            long length = format switch
            {
                0 or 2 or 4 or 6 => BinaryPrimitives.ReadUInt16BigEndian(cmap[((int)offset + 2)..]),
                _ when offset + 8 <= cmap.Length => BinaryPrimitives.ReadUInt32BigEndian(cmap[((int)offset + 4)..]),
                _ => long.MaxValue,
            };
            if (length > cmap.Length - offset) return "its character map runs past its table";
            var map = cmap.Slice((int)offset, (int)length);
            if ((format switch { 0 => map.Length < 262, 4 => false, 6 => map.Length < 10 || map.Length < 10L + 2L * BinaryPrimitives.ReadUInt16BigEndian(map[8..]),
                    12 or 13 => map.Length < 16 || map.Length < 16L + 12L * BinaryPrimitives.ReadUInt32BigEndian(map[12..]), _ => false }))
                return $"its character map (format {format}) runs past itself";
            if (format == 4 && Format4Problem(map) is { } why) return why;
            // The rasterizer reads a glyph's metrics at its index without comparing it with the count.
            if (!MapsInside(map, format, glyphs)) return "its character map names glyphs it does not have";
            // The rasterizer takes a map for Unicode: the platform Unicode, or Windows' BMP or full repertoire.
            int platform = BinaryPrimitives.ReadUInt16BigEndian(cmap[(4 + 8 * m)..]), encoding = BinaryPrimitives.ReadUInt16BigEndian(cmap[(4 + 8 * m + 2)..]);
            usable |= platform == 0 || (platform == 3 && encoding is 1 or 10);
        }
        if (!usable) return "it has no character map the game can read";
        if (found.TryGetValue("kern", out var kern) && KernProblem(whole.Slice(kern.Offset, kern.Length)) is { } kernWhy) return kernWhy;
        if (found.TryGetValue("GPOS", out var gpos) && GposProblem(whole.Slice(gpos.Offset, gpos.Length)) is { } gposWhy) return gposWhy;
        return null;
    }

    /// <summary>Whether every glyph index the map can give is one of the font's glyphs (or 0, none).</summary>
    static bool MapsInside(ReadOnlySpan<byte> map, int format, int glyphs)
    {
        switch (format)
        {
            case 0:
                foreach (var g in map.Slice(6, 256)) if (g >= glyphs) return false;
                return true;
            case 6:
                for (int i = 0, count = BinaryPrimitives.ReadUInt16BigEndian(map[8..]); i < count; i++)
                    if (BinaryPrimitives.ReadUInt16BigEndian(map[(10 + 2 * i)..]) >= glyphs) return false;
                return true;
            case 12 or 13:
                for (long i = 0, count = BinaryPrimitives.ReadUInt32BigEndian(map[12..]); i < count; i++)
                {
                    var group = map.Slice((int)(16 + 12 * i), 12);
                    long start = BinaryPrimitives.ReadUInt32BigEndian(group), end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]), first = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
                    if (end < start) continue; // found by no search
                    if ((format == 12 ? first + (end - start) : first) >= glyphs) return false;
                }
                return true;
            case 4:
                int segments = BinaryPrimitives.ReadUInt16BigEndian(map[6..]) / 2;
                for (int i = 0; i < segments; i++)
                {
                    int end = BinaryPrimitives.ReadUInt16BigEndian(map[(14 + 2 * i)..]), start = BinaryPrimitives.ReadUInt16BigEndian(map[(16 + 2 * segments + 2 * i)..]);
                    int delta = BinaryPrimitives.ReadInt16BigEndian(map[(16 + 4 * segments + 2 * i)..]);
                    int at = 16 + 6 * segments + 2 * i, rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(map[at..]);
                    for (int c = start; c <= end; c++)
                    {
                        if (rangeOffset == 0) { if (((c + delta) & 0xFFFF) >= glyphs) return false; continue; }
                        // The rasterizer takes the stored index as it is; the format adds the delta: both must be glyphs.
                        int g = BinaryPrimitives.ReadUInt16BigEndian(map[(at + rangeOffset + 2 * (c - start))..]);
                        if (g >= glyphs || (g != 0 && ((g + delta) & 0xFFFF) >= glyphs)) return false;
                    }
                }
                return true;
            default: return true; // a kind the rasterizer does not read
        }
    }

    /// <summary>The old kerning table, as the rasterizer reads it: its first subtable's pairs inside the table.</summary>
    static string? KernProblem(ReadOnlySpan<byte> kern)
    {
        if (kern.Length < 4 || BinaryPrimitives.ReadUInt16BigEndian(kern[2..]) < 1) return null; // no subtable: not read
        if (kern.Length < 18) return "its 'kern' table is cut short";
        if (BinaryPrimitives.ReadUInt16BigEndian(kern[8..]) != 1) return null; // a kind the rasterizer leaves alone
        return 18L + 6L * BinaryPrimitives.ReadUInt16BigEndian(kern[10..]) > kern.Length ? "its 'kern' table's pairs run past it" : null;
    }

    /// <summary>
    /// The pair kerning the rasterizer reads from GPOS (lookups of type 2, pair adjustments of x advance only): every
    /// offset it follows, every array it searches and every index a coverage or a class can give, inside the table.
    /// </summary>
    static string? GposProblem(ReadOnlySpan<byte> gpos)
    {
        const string Damaged = "its 'GPOS' table is damaged";
        var t = gpos.ToArray(); // the checks below are local functions, which cannot hold a span
        bool In(long at, long length) => at >= 0 && length >= 0 && at + length <= t.Length;
        int U16(long at) => BinaryPrimitives.ReadUInt16BigEndian(t.AsSpan((int)at));
        if (!In(0, 10)) return t.Length < 4 ? null : Damaged;
        if (U16(0) != 1 || U16(2) != 0) return null; // another version: the rasterizer reads none of it
        long list = U16(8);
        if (!In(list, 2) || !In(list + 2, 2L * U16(list))) return Damaged;
        for (int i = 0, lookups = U16(list); i < lookups; i++)
        {
            long lookup = list + U16(list + 2 + 2 * i);
            if (!In(lookup, 6) || !In(lookup + 6, 2L * U16(lookup + 4))) return Damaged;
            if (U16(lookup) != 2) continue;
            for (int k = 0, subtables = U16(lookup + 4); k < subtables; k++)
            {
                long table = lookup + U16(lookup + 6 + 2 * k);
                if (!In(table, 8)) return Damaged;
                int format = U16(table);
                if (format is not (1 or 2)) continue;
                long coverage = table + U16(table + 2);
                if (CoverageLength(coverage) is not { } covered) return Damaged;
                if (U16(table + 4) != 4 || U16(table + 6) != 0) continue; // value kinds the rasterizer skips
                if (format == 1)
                {
                    if (!In(table + 8, 2)) return Damaged;
                    int sets = U16(table + 8);
                    // The rasterizer reads a pair set's offset at the coverage index before it compares it with the count.
                    if (covered > sets || !In(table + 10, 2L * sets)) return Damaged;
                    for (int p = 0; p < sets; p++)
                    {
                        long set = table + U16(table + 10 + 2 * p);
                        if (!In(set, 2) || !In(set + 2, 4L * U16(set))) return Damaged;
                    }
                }
                else
                {
                    if (!In(table + 8, 8)) return Damaged;
                    if (!ClassDefInside(table + U16(table + 8)) || !ClassDefInside(table + U16(table + 10))) return Damaged;
                    if (!In(table + 16, 2L * U16(table + 12) * U16(table + 14))) return Damaged;
                }
            }
        }
        return null;

        // How many coverage indices the table can give (one past the largest), or null when it runs past the table.
        long? CoverageLength(long at)
        {
            if (!In(at, 4)) return null;
            int count = U16(at + 2);
            switch (U16(at))
            {
                case 1: return In(at + 4, 2L * count) ? count : null;
                case 2:
                    if (!In(at + 4, 6L * count)) return null;
                    long most = 0;
                    for (int r = 0; r < count; r++)
                    {
                        long record = at + 4 + 6 * r;
                        most = Math.Max(most, U16(record + 4) + (long)Math.Max(0, U16(record + 2) - U16(record)) + 1);
                    }
                    return most;
                default: return 0; // a kind the rasterizer does not search: it finds nothing there
            }
        }

        bool ClassDefInside(long at)
        {
            if (!In(at, 2)) return false;
            return U16(at) switch
            {
                1 => In(at, 6) && In(at + 6, 2L * U16(at + 4)),
                2 => In(at, 4) && In(at + 4, 6L * U16(at + 2)),
                _ => true,
            };
        }
    }

    /// <summary>
    /// One glyph's outline: its contour ends, instructions, flags and coordinates (or, for a composite, its parts)
    /// all inside its own bytes, as the rasterizer reads them without a check.
    /// </summary>
    static string? GlyphProblem(ReadOnlySpan<byte> glyph, int glyphs, List<int> parts)
    {
        if (glyph.Length < 10) return "its outline is cut short";
        int contours = BinaryPrimitives.ReadInt16BigEndian(glyph);
        if (contours < 0)
        {
            for (int at = 10, count = 0; ; count++)
            {
                if (at + 4 > glyph.Length || count > 256) return "a part of it lies outside its outline";
                int flags = BinaryPrimitives.ReadUInt16BigEndian(glyph[at..]), part = BinaryPrimitives.ReadUInt16BigEndian(glyph[(at + 2)..]);
                if (part >= glyphs) return "it is made of a glyph that is not there";
                parts.Add(part);
                at += 4 + ((flags & 0x1) != 0 ? 4 : 2) + ((flags & 0x8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0);
                if (at > glyph.Length) return "a part of it lies outside its outline";
                if ((flags & 0x20) == 0) return null; // no more parts
            }
        }
        long pos = 10 + 2L * contours;
        if (pos + 2 > glyph.Length) return "its contours lie outside its outline";
        int points = contours == 0 ? 0 : BinaryPrimitives.ReadUInt16BigEndian(glyph[(int)(pos - 2)..]) + 1;
        pos += 2 + BinaryPrimitives.ReadUInt16BigEndian(glyph[(int)pos..]);
        long xBytes = 0, yBytes = 0;
        for (int p = 0; p < points;)
        {
            if (pos >= glyph.Length) return "its points lie outside its outline";
            int flag = glyph[(int)pos++], repeat = 1;
            if ((flag & 0x8) != 0)
            {
                if (pos >= glyph.Length) return "its points lie outside its outline";
                repeat += glyph[(int)pos++];
            }
            repeat = Math.Min(repeat, points - p);
            xBytes += repeat * ((flag & 0x2) != 0 ? 1 : (flag & 0x10) != 0 ? 0 : 2);
            yBytes += repeat * ((flag & 0x4) != 0 ? 1 : (flag & 0x20) != 0 ? 0 : 2);
            p += repeat;
        }
        return pos + xBytes + yBytes > glyph.Length ? "its points lie outside its outline" : null;
    }

    /// <summary>Composite glyphs at most <see cref="MaxNesting"/> deep, none made of itself through its parts.</summary>
    static string? NestingProblem(List<int>?[] parts)
    {
        var depth = new int[parts.Length]; // 0 not yet known, -1 being walked
        var stack = new Stack<(int Glyph, int Next)>();
        for (int root = 0; root < parts.Length; root++)
        {
            if (depth[root] != 0) continue;
            stack.Push((root, 0));
            depth[root] = -1;
            while (stack.Count > 0)
            {
                var (g, next) = stack.Pop();
                var mine = parts[g];
                if (mine is not null && next < mine.Count)
                {
                    stack.Push((g, next + 1));
                    int part = mine[next];
                    if (depth[part] == -1) return $"glyph {g} is made of itself";
                    if (depth[part] == 0)
                    {
                        depth[part] = -1;
                        stack.Push((part, 0));
                    }
                    continue;
                }
                int deepest = 0;
                if (mine is not null) foreach (var part in mine) deepest = Math.Max(deepest, depth[part]);
                depth[g] = deepest + 1;
                if (depth[g] > MaxNesting) return $"glyph {g} is nested more than {MaxNesting} deep";
            }
        }
        return null;
    }

    /// <summary>Real fonts nest composites two or three deep.</summary>
    const int MaxNesting = 8;

    /// <summary>The segment map (format 4) the game's font uses: its four arrays inside it.</summary>
    static string? Format4Problem(ReadOnlySpan<byte> map)
    {
        if (map.Length < 16) return "its character map is cut short";
        int segments = BinaryPrimitives.ReadUInt16BigEndian(map[6..]) / 2;
        if (segments == 0 || 16L + 8L * segments > map.Length) return "its character map is cut short";
        // The rasterizer's search steps by these three instead of the count: each must be the one the count gives.
        int searchRange = BinaryPrimitives.ReadUInt16BigEndian(map[8..]), entrySelector = BinaryPrimitives.ReadUInt16BigEndian(map[10..]), rangeShift = BinaryPrimitives.ReadUInt16BigEndian(map[12..]);
        int power = 1 << (int)Math.Log2(segments);
        if (searchRange != 2 * power || entrySelector != (int)Math.Log2(power) || rangeShift != 2 * segments - searchRange) return "its character map's search fields are damaged";
        for (int i = 0; i < segments; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(map[(14 + 2 * i)..]), start = BinaryPrimitives.ReadUInt16BigEndian(map[(16 + 2 * segments + 2 * i)..]);
            int at = 16 + 6 * segments + 2 * i, rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(map[at..]);
            // A segment's glyph ids are read at its range offset from where that offset is stored.
            if (rangeOffset != 0 && (start > end || (long)at + rangeOffset + 2L * (end - start) + 2 > map.Length))
                return "its character map points outside itself";
        }
        return null;
    }
}
