/*
 * Reads what text layout and drawing need from a TrueType file, keeping the raw big-endian bytes
 * and decoding most values on demand. The constructor has to index the tables first, because
 * everything after that is located through Table. Callers turn a character into a glyph index with
 * GlyphId, then ask Advance for its width or GlyphData for the position of its outline, which
 * GlyphOutline decodes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Platform.Scene.Ui.Fonts;

/// <summary>A TrueType typeface. All measures are in ems, y up from the baseline.</summary>
public sealed class Font
{
    readonly byte[] data;
    readonly Dictionary<string, int> tables = [];
    readonly Dictionary<char, int> glyphIds = [];
    readonly int metricCount;
    readonly bool hasLongOffsets;

    public Font(byte[] file)
    {
        data = file;
        // Directory records are 16 bytes long and start at byte 12: the tag comes first and the
        // table's offset 8 bytes later, so record 0 has its offset at byte 20.
        for (var i = 0; i < U16(4); i++)
            tables[Encoding.ASCII.GetString(data, 12 + 16 * i, 4)] = I32(20 + 16 * i);

        emsPerUnit = 1f / U16(Table("head") + 18);
        hasLongOffsets = I16(Table("head") + 50) != 0;
        metricCount = U16(Table("hhea") + 34);
        ReadCharacterMap();

        var capital = GlyphData(GlyphId('H'));
        // Byte 8 of a glyph's header is the top of its bounding box, so the H gives the capital
        // height. 0.7 serves when the H is blank.
        capHeight = capital < 0 ? 0.7f : I16(capital + 8) * emsPerUnit;
    }

    /// <summary>For text that names no font: the regular face of the program's font folder.</summary>
    internal static Font fallback => field ??= Load(Directory.GetFiles(folder, "*Regular.ttf").Order().First());

    static string folder => Path.Combine(AppContext.BaseDirectory, "content", "Fonts");

    internal float capHeight { get; }
    internal float emsPerUnit { get; }

    /// <summary>Reads a file of the program's font folder.</summary>
    public static Font Load(string fileName) => new(File.ReadAllBytes(Path.Combine(folder, fileName)));

    /// <summary>0, the font's "missing" box, for a character it does not have.</summary>
    internal int GlyphId(char character) => glyphIds.GetValueOrDefault(character);

    /// <summary>
    /// Only the first metricCount glyphs have an advance of their own; later ones share the last.
    /// With 3 metrics, glyph 10 reads entry 2.
    /// </summary>
    internal float Advance(int glyph) => U16(Table("hmtx") + 4 * Math.Min(glyph, metricCount - 1)) * emsPerUnit;

    /// <summary>Where the glyph's outline starts in the file; -1 for a blank glyph.</summary>
    internal int GlyphData(int glyph)
    {
        var index = Table("loca");
        // Short offsets are stored halved, hence the doubling. A glyph ends where the next one
        // starts, so equal offsets mean that it has no outline.
        var start = hasLongOffsets ? I32(index + 4 * glyph) : 2 * U16(index + 2 * glyph);
        var end = hasLongOffsets ? I32(index + 4 * glyph + 4) : 2 * U16(index + 2 * glyph + 2);
        return start == end ? -1 : Table("glyf") + start;
    }

    internal byte U8(int at) => data[at];
    internal int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
    internal int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
    int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));

    int Table(string tag) =>
        tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"The font has no '{tag}' table");

    void ReadCharacterMap()
    {
        const int segmentedFormat = 4;
        var maps = Table("cmap");
        for (var i = 0; i < U16(maps + 2); i++)
        {
            var map = maps + I32(maps + 8 + 8 * i);
            if (U16(map) != segmentedFormat)
                continue;

            ReadSegments(map);
            return;
        }

        throw new InvalidDataException("The font has no Unicode character map");
    }

    void ReadSegments(int map)
    {
        // This is twice the segment count, and so the byte length of each of four parallel arrays:
        // last codes, first codes, deltas and range offsets. Two bytes of padding after the first
        // array turn the 14 into 16 for the others.
        var arrayBytes = U16(map + 6);
        for (var at = 0; at < arrayBytes; at += 2)
        {
            var last = Math.Min(U16(map + 14 + at), char.MaxValue - 1);
            var first = U16(map + 16 + arrayBytes + at);
            var delta = U16(map + 16 + 2 * arrayBytes + at);
            var range = map + 16 + 3 * arrayBytes + at;
            for (var code = first; code <= last; code++)
            {
                // A zero range offset maps by delta alone; any other counts bytes from its own
                // position to the glyph entry of the first code. The sum below wraps at 16 bits:
                // code 65 with delta 65507 gives glyph 36.
                var glyph = U16(range) == 0 ? code : U16(range + U16(range) + 2 * (code - first));
                if (glyph != 0)
                    glyphIds[(char)code] = (glyph + delta) & 0xFFFF;
            }
        }
    }
}
