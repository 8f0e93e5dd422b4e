/*
 * Holds the tests that a subclass runs for its own kind of level source. The subclass provides
 * levels numbered 1 to 12 and says, through Passed, how the player's progress is set. A new run of
 * the game is modelled by Start, which builds a fresh source from the save of an earlier one, so
 * chains of Start calls show what survives several restarts.
 */
namespace Quillory.Tests;

/// <summary>The rules that hold for the crossword, the quotes and the word grid alike.</summary>
public abstract class NumberedSourceTests<T> : LevelSourceTest
    where T : NumberedLevelSource<T>, new()
{
    protected const int LevelCount = 12;

    protected abstract int Passed { set; }

    [Fact]
    public void ReplaysAndIdleRunsDoNotLoseTheNewestUnfinishedLevel()
    {
        Passed = 9;
        var first = Start<T>();
        HalfPlay(first, 10);
        Play(first, 5);
        Play(first, 6);
        Assert.Equal(10, first.GetMaxLevelInfo()!.CurrentLevelNumber);

        // This run plays nothing and the next one replays an old level. Both save again, and level
        // 10 with its CAT has to pass through both saves.
        var idle = Start(first);
        var replaying = Start(idle);
        Play(replaying, 3);

        Assert.True(Play(Start(replaying), 10).IsFoundLevelWord("CAT"));
        Assert.True(Play(first, 10).IsFoundLevelWord("CAT"));
    }

    [Fact]
    public void APlayerWhoWasSetBackKeepsTheLevelTheyAreOnNow()
    {
        Passed = 9;
        var source = Start<T>();
        HalfPlay(source, 10);
        // Level 10 is half played and has the higher number, but after three passed levels the
        // player is on 4, so 4 is the one to keep.
        Passed = 3;
        HalfPlay(source, 4);

        Assert.True(Play(Start(source), 4).IsFoundLevelWord("CAT"));
    }

    [Fact]
    public void TheLastLevelIsOfferedAfreshOnceAllArePassed()
    {
        Passed = LevelCount - 1;
        var source = Start<T>();
        // Play finds the words but does not complete the level, so the mark is set by hand.
        Play(source, LevelCount, [.. source.GetNextLevel()!.WordSet]).IsCompleted = true;
        Passed = LevelCount;
        source.SetNextLevelIndices();

        foreach (var run in new[] { source, Start(source) })
        {
            Assert.Equal(LevelCount, run.GetNextLevel()!.GameLevelNumber);
            Assert.True(Play(run, LevelCount).IsCompleted);
            // Being completed is remembered while the found words are not, so the level can be
            // played again from a blank state.
            Assert.False(run.CurrentActiveLevel!.HasFoundLevelWords());
        }
    }

    [Fact]
    public async Task LevelsAppearOnlyOnTheMainThread()
    {
        var source = new T();
        var announced = new List<int>();
        // Notes how many levels can be looked up as each pack is announced, with -1 for the end.
        // The count has to equal the last number of that pack, so its levels must be in place
        // before the event.
        source.AfterLoadLevelPackN += _ => announced.Add(source.LevelDictionary.Count);
        source.LoadLevelsCompletedAction += () => announced.Add(-1);
        var files = source.ReadLevelFiles()!;
        await Task.Run(() => source.LoadLevelData(files));

        // Asked for before the main thread has taken over the levels, this has to cope with an
        // empty source.
        source.SetNextLevelIndices();
        Assert.Equal((false, -1, null), (source.LoadLevelsCompleted, source.MaxLevelNumber, source.GetNextLevel()));

        NextFrame();
        Assert.Equal([.. source.PackInfos.Select(pack => pack.EndLevelNumber), -1], announced);
    }

    [Fact]
    public void AMissingFileDoesNotShiftTheLookUpOfLaterPacks()
    {
        var source = Start<T>();

        Assert.Equal(Enumerable.Range(1, LevelCount), source.LevelDictionary.Keys);
        Assert.All(source.LevelDictionary.Values,
            level => Assert.Contains(level, source.GetActiveLevel(level).categoryInfo!.LevelDatas));
    }

    /// <summary>Finds CAT, and leaves the other word.</summary>
    protected virtual void HalfPlay(T source, int number) => Play(source, number, "CAT");

    /// <summary>Pack index, category number and index, level index, and the numbers in the pack and the category.</summary>
    protected static (int, int, int, int, int, int) Place(LevelData level) => (level.PackIndex, level.CategoryNumber,
        level.CategoryIndex, level.LevelIndex, level.PackLevelNumber, level.CategoryLevelNumber);
}
