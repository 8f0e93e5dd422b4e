/*
 * Reads the level files and word lists below a content folder and collects broken rules as faults,
 * each with its place. The static Check runs the crossword, word, saying and word-grid checks on
 * one instance, and they all add to its fault list. CheckLevels takes a folder's files from
 * ReadFiles and hands each level, with its running number, to a rule object. A broken rule does
 * not stop the run, so one run can report many.
 */
namespace Lexora.Content;

/// <summary>Holds the committed level files and the word lists to every rule that a program can judge.</summary>
public sealed class ContentChecker
{
    const int SayingsInACategory = 5;
    const int FewestAcceptedWords = 100_000;

    readonly string contentFolder;
    readonly Vocabulary vocabulary;
    readonly AnswerRules answers;
    readonly List<Fault> faults = [];

    ContentChecker(string contentFolder)
    {
        this.contentFolder = contentFolder;
        vocabulary = new Vocabulary(contentFolder);
        answers = new AnswerRules(vocabulary, new Glossary(contentFolder));
    }

    public static IReadOnlyList<Fault> Check(string contentFolder)
    {
        var checker = new ContentChecker(contentFolder);
        // The crosswords come first because the secret words are judged against the wheels of the
        // normal levels.
        checker.CheckWords(checker.CheckCrosswords());
        checker.CheckQuotes();
        checker.CheckWordGrids();
        return checker.faults;
    }

    List<CrosswordLevel> CheckCrosswords()
    {
        // Normal and daily levels share this one object, so a daily board that repeats a normal
        // one is found.
        var rules = new CrosswordRules(answers);
        var groups = CheckLevels(
            LevelFolders.Crossword, rules.CheckNormal, LevelFolders.CrosswordLevels, LevelFolders.CrosswordFiles);
        Report(LevelFolders.Crossword.Name, CrosswordRules.CheckGroups(groups));
        CheckLevels(LevelFolders.DailyCrossword, rules.CheckDaily, LevelFolders.DailyLevels);

        var levels = groups.SelectMany(group => group.Levels).ToList();
        // The id of a backup is the number, from 1, of the level that it replaces: id 41 takes
        // index 40. An id out of range gives null, which CheckBackup reports as a broken rule.
        CheckLevels(LevelFolders.BackupCrossword,
            (backup, _) => rules.CheckBackup(backup, levels.ElementAtOrDefault(backup.Id - 1)));
        return levels;
    }

    void CheckWords(List<CrosswordLevel> levels)
    {
        Report("WordLibrary", Rules.Broken(
            (vocabulary.Accepted.Count >= FewestAcceptedWords, $"there must be {FewestAcceptedWords} words or more")));
        Report("SecretWords", answers.Check(vocabulary.SecretWords));
        // The wheels must stay in play order, since the rules look at windows of consecutive
        // levels.
        Report("SecretWords", SecretWordRules.Check(vocabulary.SecretWords, [.. levels.Select(level => level.Wheel)]));
    }

    void CheckQuotes()
    {
        // The number runs on from file to file, and the rules object is shared by them all, so a
        // saying repeated in another file is found.
        var (folder, rules, number) = (LevelFolders.Quotes, new SayingRules(answers), 0);
        foreach (var file in ReadFiles(folder))
        {
            Report($"{folder.Name}/{file.Name}", Rules.Broken(
                (file.Items.Count % SayingsInACategory == 0, "a file must hold a multiple of five sayings")));
            foreach (var saying in file.Items)
                Report($"{folder.Name}/{file.Name}, level {++number}", rules.Check(saying));
        }

        Report(folder.Name, Rules.Broken((number == LevelFolders.Sayings, $"there must be {LevelFolders.Sayings} sayings")));
    }

    void CheckWordGrids()
    {
        var rules = new WordGridRules(answers);
        CheckLevels(LevelFolders.WordGrid, rules.CheckNormal, LevelFolders.WordGridLevels, LevelFolders.WordGridFiles);
        CheckLevels(LevelFolders.DailyWordGrid, rules.CheckDaily, LevelFolders.DailyLevels);
    }

    /// <summary>
    /// Levels are numbered from 1 across all files of the folder, not afresh in each, and rules
    /// that depend on a level's place rely on that. Without an expected count of levels or files,
    /// any count will do.
    /// </summary>
    List<LevelGroup<TLevel>> CheckLevels<TLevel>(
        LevelFolder<LevelGroup<TLevel>> folder, Func<TLevel, int, IEnumerable<string>> check, int? levels = null, int? files = null)
    {
        var (read, number) = (ReadFiles(folder, files), 0);
        foreach (var file in read)
        {
            Report($"{folder.Name}/{file.Name}", Rules.Broken(
                (file.Items.All(group => group.Name.Length > 0 && group.Levels.Count > 0), "a group must have a name and levels")));
            foreach (var level in file.Items.SelectMany(group => group.Levels))
            {
                number++;
                Report($"{folder.Name}/{file.Name}, level {number}", check(level, number));
            }
        }

        // When levels is null the number is compared with itself, so the rule holds.
        Report(folder.Name, Rules.Broken((number == (levels ?? number), $"there must be {levels} levels")));
        return [.. read.SelectMany(file => file.Items)];
    }

    List<LevelFile<TItem>> ReadFiles<TItem>(LevelFolder<TItem> folder, int? count = null)
    {
        var files = folder.Read(contentFolder);
        // Without a count, three files must be the prefix followed by 1, 2 and 3, in that order,
        // so a gap in the numbers shows. At least one name is expected even when there are no
        // files, which makes an empty folder a fault and keeps names[0] valid.
        var names = Enumerable.Range(1, count ?? Math.Max(1, files.Count)).Select(number => folder.Prefix + number).ToList();
        Report(folder.Name, Rules.Broken(
            (files.Select(file => file.Name).SequenceEqual(names), $"the files must be {names[0]} to {names[^1]}"),
            (files.All(file => file.Items.Count > 0), "no file may be empty")));
        return files;
    }

    void Report(string place, IEnumerable<string> brokenRules) =>
        faults.AddRange(brokenRules.Select(rule => new Fault(place, rule)));
}
