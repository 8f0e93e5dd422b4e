namespace Quillory;

/// <summary>Turns the text of a level file into categories of levels that have no numbers yet.</summary>
public static class LevelFileParser
{
    static readonly SharedSpellings Spellings = new();

    public static List<CategoryInfo> ParseCrosswords(string text) =>
        [.. Records<CrossLevelFileInfo>(text).Select(group => Category(group.a, group.l.Select(level => new LevelData(Shared(level)))))];

    public static List<CategoryInfo> ParseWordLists(string text) =>
        [.. Records<CrushLevelFileInfo>(text).Select(group => Category(group.a, group.l.Select(level => new LevelData(Shared(level)))))];

    /// <summary>A quotes file is a flat list, cut into categories here; the ids of its levels run on from the one given.</summary>
    public static List<CategoryInfo> ParseQuotes(string text, int firstId, int categorySize) =>
    [
        .. Records<QuoteLevelData>(text)
            .Select((quote, i) => new LevelData(quote, $"{firstId + i}"))
            .Chunk(categorySize)
            .Select((levels, i) => Category($"{i + 1}", levels)),
    ];

    static List<T> Records<T>(string text) => JSon.Deserialize<List<T>>(text) ?? [];

    static CrossEntity Shared(CrossEntity level)
    {
        foreach (var word in level.r)
            word.c = Spellings.Share(word.c);
        return level;
    }

    static CrushWordEntity Shared(CrushWordEntity level)
    {
        level.r = level.r.ConvertAll(Spellings.Share);
        return level;
    }

    static CategoryInfo Category(string name, IEnumerable<LevelData> levels)
    {
        var category = new CategoryInfo { DisplayName = name };
        category.LevelDatas.AddRange(levels);
        return category;
    }
}
