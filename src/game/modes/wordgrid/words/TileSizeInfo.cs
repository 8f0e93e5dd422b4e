namespace Quillory;

/// <summary>The measures of the word list for levels of up to so many letters.</summary>
public sealed record TileSizeInfo(int lettersNum, int tileSizeToUse, int verticalSapce, int spaceBetweenWords, int letterspace)
{
    const string LogTag = nameof(WordListHandler);

    /// <summary>From the fewest letters up.</summary>
    static readonly TileSizeInfo[] TileSizes =
        [new(12, 88, 20, 40, 6), new(20, 76, 20, 36, 6), new(28, 64, 16, 32, 4), new(40, 56, 16, 28, 4)];

    public static TileSizeInfo GetSize(LevelData levelData)
    {
        var letters = levelData.Words.Sum(word => word.Word.Length);
        return TileSizes.FirstOrDefault(size => size.lettersNum >= letters, TileSizes[^1]);
    }

    public int WidthOf(string word) => word.Length * (tileSizeToUse + letterspace) - letterspace;

    /// <summary>Breaks the words into rows of at most that width, keeping their order.</summary>
    public List<List<string>> Wrap(IEnumerable<string> words, float width)
    {
        List<List<string>> rows = [[]];
        var total = 0;
        foreach (var (index, word) in words.Index())
        {
            var share = WidthOf(word) + (index == 0 ? 0 : letterspace + spaceBetweenWords);
            if (total + share > width && index == 0)
            {
                Log.Error(LogTag, $"The word \"{word}\" is to large to fit in the tileContainer using a size of {tileSizeToUse}");
            }
            else if (total + share > width)
            {
                rows.Add([]);
                total = 0;
            }

            rows[^1].Add(word);
            total += share;
        }

        return rows;
    }
}
