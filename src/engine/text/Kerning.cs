/*
 * Finds how much closer or further apart two neighbouring glyphs belong. The constructor loads the
 * table and lists its pair subtables, without consulting scripts or features; Between asks them in
 * order, takes the first answer and remembers it. Positions are byte offsets into the table, and
 * Word reads 0 outside it, so a list beyond its end counts as empty.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Pair kerning, read from a font's OpenType positioning table: all the shaping that our Latin text needs.</summary>
sealed class Kerning
{
    const uint PositioningTag = 0x47504F53;
    const int PairLookup = 2;
    const int ExtensionLookup = 9;
    const int AdvanceFlag = 4;

    readonly Dictionary<(ushort, ushort), float> known = [];
    readonly byte[] table;
    readonly int[] subtables;
    readonly float unitsPerEm;

    public Kerning(SKTypeface typeface)
    {
        table = typeface.TryGetTableData(PositioningTag, out var data) ? data : [];
        subtables = table.Length == 0 ? [] : [.. FindPairSubtables()];
        unitsPerEm = Math.Max(1, typeface.UnitsPerEm);
    }

    /// <summary>The change of advance, in fractions of the font size.</summary>
    public float Between(ushort left, ushort right)
    {
        if (!known.TryGetValue((left, right), out var amount))
            known[(left, right)] = amount = Search(left, right) / unitsPerEm;
        return amount;
    }

    int Search(int left, int right) =>
        subtables.Select(start => Lookup(start, left, right)).FirstOrDefault(found => found is not null) ?? 0;

    IEnumerable<int> FindPairSubtables()
    {
        var lookups = Word(8);
        foreach (var lookup in Offsets(lookups, lookups))
        {
            foreach (var subtable in Offsets(lookup, lookup + 4))
            {
                // An extension lookup wraps another type: the real type is at 2, and at 4 a 32-bit
                // offset counted from the wrapper itself.
                if (Word(lookup) == PairLookup)
                    yield return subtable;
                else if (Word(lookup) == ExtensionLookup && Word(subtable + 2) == PairLookup)
                    yield return subtable + (Word(subtable + 4) << 16 | Word(subtable + 6));
            }
        }
    }

    int? Lookup(int start, int left, int right)
    {
        var (firstFormat, secondFormat) = (Word(start + 4), Word(start + 6));
        if ((firstFormat & AdvanceFlag) == 0 || CoverageIndex(start + Word(start + 2), left) is not { } index)
            return null;

        // A value record has two bytes for each set format bit. With first format 5 and second 0
        // it takes 4 bytes, and the advance sits at 2, behind the field of the lower bit.
        var recordSize = 2 * (BitOperations.PopCount((uint)firstFormat) + BitOperations.PopCount((uint)secondFormat));
        var advanceAt = 2 * BitOperations.PopCount((uint)firstFormat & (AdvanceFlag - 1));
        if (Word(start) == 1)
        {
            var pairs = start + Word(start + 10 + 2 * index);
            return FindRecord(pairs, 2 + recordSize, at => Word(at) == right) is { } pair ? (short)Word(pair + 2 + advanceAt) : null;
        }

        // Class pairs form a grid, one row per left class. With 10 right classes, left class 2 and
        // right class 3 meet in cell 23. A zero there is still an answer and ends the search.
        var cell = ClassOf(start + Word(start + 8), left) * Word(start + 14) + ClassOf(start + Word(start + 10), right);
        return (short)Word(start + 16 + cell * recordSize + advanceAt);
    }

    /// <summary>
    /// In a plain list the index is the record's place: a glyph found 4 bytes past the first record
    /// has index 2. In a range from 20 to 30 that starts at index 5, glyph 23 has index 8.
    /// </summary>
    int? CoverageIndex(int coverage, int glyph) => Word(coverage) == 1
        ? (FindRecord(coverage + 2, 2, at => Word(at) == glyph) - (coverage + 4)) / 2
        : FindRange(coverage + 2, glyph) is { } range ? Word(range + 4) + glyph - Word(range) : null;

    int ClassOf(int classes, int glyph)
    {
        if (Word(classes) != 1)
            return FindRange(classes + 2, glyph) is { } range ? Word(range + 4) : 0;
        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    int? FindRange(int list, int glyph) => FindRecord(list, 6, at => Word(at) <= glyph && glyph <= Word(at + 2));

    /// <summary>
    /// The cast makes a failed search give null instead of position 0.
    /// </summary>
    int? FindRecord(int list, int size, Func<int, bool> matches) => Records(list, size).Where(matches).Cast<int?>().FirstOrDefault();

    IEnumerable<int> Offsets(int origin, int list) => Records(list, 2).Select(at => origin + Word(at));

    // Every list in the table is a count followed by records of one size.
    IEnumerable<int> Records(int list, int size) => Enumerable.Range(0, Word(list)).Select(i => list + 2 + i * size);

    int Word(int at) => at >= 0 && at + 2 <= table.Length ? BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(at)) : 0;
}
