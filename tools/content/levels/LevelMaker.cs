/*
 * Runs three independent steps, each of which makes its levels, bundles them where needed and
 * replaces the files in its folders. Crosswords and word grids each start their own generator from
 * the same seed, so a change in how one draws numbers leaves the other as it was.
 */
namespace Lexora.Content;

/// <summary>Writes every level file from the word data and our own sources. One seed always gives the same files.</summary>
public sealed class LevelMaker(string contentFolder, int seed)
{
    public const int DefaultSeed = 1;

    const int DailyLevelsInAFile = 100;
    const int SayingsInAFile = 25;

    // From each level on, crossword groups have so many levels. The tutorials rely on groups that end at 4 and 32.
    static readonly (int From, int Size)[] GroupSizes = [(1, 4), (5, 6), (17, 8), (81, 10), (181, 12), (301, 16), (1021, 20)];

    public void MakeAll()
    {
        MakeCrosswords();
        MakeQuotes();
        MakeWordGrids();
    }

    void MakeCrosswords()
    {
        var random = new Random(seed);
        var vocabulary = new Vocabulary(contentFolder);
        var wheels = Wheel.All(vocabulary);
        // One maker serves both normal and daily levels, so no daily board repeats a normal one.
        // The generator is shared too: reordering these calls, or drawing one more number, changes
        // what comes after.
        var maker = new CrosswordMaker(vocabulary, wheels, random);
        var levels = maker.MakeNormal(LevelFolders.CrosswordLevels, [.. SourceText.Words(Source("opening-wheels"))]);
        var groups = Group(levels, first => GroupSizes.Last(step => step.From <= first).Size);
        LevelFolders.Crossword.Write(contentFolder, groups, LevelFolders.CrosswordFiles);
        WriteDaily(LevelFolders.DailyCrossword, maker.MakeDaily(LevelFolders.DailyLevels));
        LevelFolders.BackupCrossword.Write(contentFolder, [new("Backup", BackupMaker.Make(levels, wheels, random))], fileCount: 1);
    }

    void MakeQuotes()
    {
        var sayings = SayingSource.Parse(SourceText.Lines(Source("sayings")));
        // The division rounds down and the remainder is spread out: 310 sayings make 12 files of
        // 25 or 26.
        LevelFolders.Quotes.Write(contentFolder, sayings, sayings.Count / SayingsInAFile);
    }

    void MakeWordGrids()
    {
        var maker = new WordGridMaker(SourceText.Entries(Source("grid-themes")), new Random(seed));
        var levels = maker.MakeNormal(LevelFolders.WordGridLevels);
        // 500 levels over 100 files make groups of 5, one group to a file.
        var groups = Group(levels, _ => LevelFolders.WordGridLevels / LevelFolders.WordGridFiles);
        LevelFolders.WordGrid.Write(contentFolder, groups, LevelFolders.WordGridFiles);
        WriteDaily(LevelFolders.DailyWordGrid, maker.MakeDaily(LevelFolders.DailyLevels));
    }

    void WriteDaily<TLevel>(LevelFolder<LevelGroup<TLevel>> folder, List<TLevel> levels)
    {
        var groups = levels.Chunk(DailyLevelsInAFile).Select(chunk => new LevelGroup<TLevel>("Daily Puzzle", chunk)).ToList();
        folder.Write(contentFolder, groups, groups.Count);
    }

    /// <summary>
    /// The size is looked up by the group's first level, counted from 1, and must be at least 1 or
    /// the loop would not end. Sizes 4, 6, 6, 8, 8 end groups at 4, 10, 16, 24 and 32. The last
    /// group may be shorter, and the names start again when they run out.
    /// </summary>
    List<LevelGroup<TLevel>> Group<TLevel>(List<TLevel> levels, Func<int, int> sizeFromLevel)
    {
        var names = SourceText.Lines(Source("group-names")).ToList();
        var groups = new List<LevelGroup<TLevel>>();
        for (var done = 0; done < levels.Count; done += groups[^1].Levels.Count)
            groups.Add(new(names[groups.Count % names.Count], [.. levels.Skip(done).Take(sizeFromLevel(done + 1))]));

        return groups;
    }

    string Source(string name) => Path.Combine(contentFolder, "levels", name + ".txt");
}
