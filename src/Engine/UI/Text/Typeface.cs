using System.Buffers.Binary;

namespace Cobbleholm.Engine;

/// <summary>A TrueType font and the measures that text layout needs, all as shares of the font size.</summary>
[Shared]
public sealed class Typeface
{
    /// <summary>The room around a glyph in its cell, which bounds the width of an outline.</summary>
    public const float CellMargin = 0.2f;

    private static readonly Lazy<Typeface> Embedded = new(LoadEmbedded);

    private readonly byte[] _file;
    private readonly Dictionary<char, float> _advances = [];

    /// <exception cref="InvalidDataException">The file lacks a table or a full Unicode character map.</exception>
    public Typeface(byte[] file)
    {
        _file = file;
        float unitsPerEm = UInt16(Table("head") + 18);
        int header = Table("hhea");
        Ascent = (short)UInt16(header + 4) / unitsPerEm;
        Descent = -(short)UInt16(header + 6) / unitsPerEm;
        ReadAdvances(unitsPerEm, metricCount: UInt16(header + 34));
    }

    /// <summary>Inter Bold, with Latin and Cyrillic.</summary>
    public static Typeface Default => Embedded.Value;

    public ReadOnlySpan<byte> File => _file;

    /// <summary>From the top of a line down to its baseline.</summary>
    public float Ascent { get; }

    public float Descent { get; }

    public float LineHeight => Ascent + Descent;

    public bool Has(char character) => _advances.ContainsKey(character);

    /// <summary>How far the pen moves after the character.</summary>
    public float Advance(char character) => _advances.GetValueOrDefault(character);

    /// <summary>The box that holds the character and its outline, measured from the pen on the baseline.</summary>
    public Rect Cell(char character) =>
        new(
            -CellMargin,
            -Descent - CellMargin,
            Advance(character) + CellMargin * 2f,
            LineHeight + CellMargin * 2f
        );

    private static Typeface LoadEmbedded()
    {
        using var resource = typeof(Typeface).Assembly.GetManifestResourceStream("Inter-Bold.ttf")!;
        var file = new byte[resource.Length];
        resource.ReadExactly(file);
        return new Typeface(file);
    }

    private void ReadAdvances(float unitsPerEm, int metricCount)
    {
        int metrics = Table("hmtx");
        int map = RangeMap();
        for (int index = 0, count = Int32(map + 12); index < count; index++)
        {
            int range = map + 16 + index * 12;
            int first = Int32(range);
            int last = Math.Min(Int32(range + 4), char.MaxValue);
            for (int code = first; code <= last; code++)
            {
                // Glyphs past the end of the metrics share the last one's advance.
                int glyph = Math.Min(Int32(range + 8) + code - first, metricCount - 1);
                _advances[(char)code] = UInt16(metrics + glyph * 4) / unitsPerEm;
            }
        }
    }

    private int RangeMap()
    {
        const int rangeFormat = 12;
        int maps = Table("cmap");
        for (int index = 0, count = UInt16(maps + 2); index < count; index++)
        {
            int map = maps + Int32(maps + 8 + index * 8);
            if (UInt16(map) == rangeFormat)
                return map;
        }
        throw new InvalidDataException("The font has no full Unicode character map.");
    }

    private int Table(string name)
    {
        for (int index = 0, count = UInt16(4); index < count; index++)
        {
            int entry = 12 + index * 16;
            if (System.Text.Ascii.Equals(_file.AsSpan(entry, 4), name))
                return Int32(entry + 8);
        }
        throw new InvalidDataException($"The font has no '{name}' table.");
    }

    private ushort UInt16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_file.AsSpan(offset));

    private int Int32(int offset) => BinaryPrimitives.ReadInt32BigEndian(_file.AsSpan(offset));
}
