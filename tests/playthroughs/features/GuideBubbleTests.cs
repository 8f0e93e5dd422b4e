using WaysOut = Lexora.Drive.WaysOut;

namespace Lexora.Playthroughs;

/// <summary>Every guide of the first crossword levels, watched every 0.1 s while its bubble shows.</summary>
public class GuideBubbleTests
{
    const int Levels = 60;
    const int FirstBonusLevel = 2;
    const int FirstErrorsLevel = 11;
    const int WrongWordsForTheTip = 3;
    const int MostSteps = 120;

    /// <summary>A few words of each guide that these levels must bring.</summary>
    static readonly string[] Guides =
    [
        "Connect the word", "bulb", "bonus word", "target", "remove ads", "under the coins", "Watch a video", "NEW POWER-UP", "rocket",
    ];

    [Fact]
    public void NoBubbleOfTheFirstSixtyCrosswordsCoversWhatThePlayerNeeds()
    {
        using var game = new GameRun("--offline");
        var watch = new BubbleWatch(game);
        game.Reach("PlayButton").Do("tap PlayButton");

        for (var level = 1; level <= Levels; level++)
        {
            OpenWatched(game, watch.At($"level {level}"));
            Assert.Equal(level, game.State().Level);
            PlayWatched(game, watch, (run, state) => Provoke(run, watch, level, state));
            if (level < Levels)
                GoOn(game);
        }

        watch.AssertAllClear();
        Assert.All(Guides, words => Assert.Contains(watch.Seen, seen => seen.Contains(words)));
    }

    /// <summary>From the tap that opens a level, looking from its first frame on; popups in the way are closed, guides left.</summary>
    internal static void OpenWatched(GameRun game, BubbleWatch watch)
    {
        for (var glance = 0; watch.See() is var view && view is not { Screen: Playing.GameScreen, Popups: [] }; glance++)
        {
            Assert.True(glance < MostSteps, $"No level came: {view}");
            if (WaysOut.OfPopups.FirstOrDefault(way => way != "GuideButton" && view.CanTap(way)) is { } way)
                game.Do($"tap {way}");
            game.Wait(0.1f);
        }

        watch.Look(2);
    }

    /// <summary>
    /// Answers each bubble after a look, closes adverts and popups, and plays the words one by one. Before each word,
    /// <paramref name="provoke"/> may play something else instead, once.
    /// </summary>
    internal static void PlayWatched(GameRun game, BubbleWatch watch, Func<GameRun, PlayerState, bool>? provoke = null)
    {
        for (var step = 0; ; step++)
        {
            var view = watch.Look(0.2f);
            Assert.True(step < MostSteps, $"No end to the level after {MostSteps} steps: {view}");
            if (BubbleWatch.HasBubble(view) && view.CanTap("GuideButton"))
            {
                watch.Answer();
                continue;
            }

            var state = game.State();
            if (state.Unfound is [])
                return;
            if ((view.Popups is [_, ..] || view.CanTap("CloseAdvert"))
                && WaysOut.OfPopups.FirstOrDefault(way => way != "GuideButton" && view.CanTap(way)) is { } way)
            {
                game.Do($"tap {way}");
                watch.Look(way == "CloseAdvert" ? 2 : 0.5f);
                continue;
            }
            if (provoke?.Invoke(game, state) is true)
            {
                provoke = null;
                watch.Look(1);
                continue;
            }

            if (Next(state) is { } word)
                game.Swipe(word);
            watch.Look(0.5f);
        }
    }

    /// <summary>The word that a guide asks for first, the first in the level's order; none while the grid lets no word be traced.</summary>
    static string? Next(PlayerState state) => state.Traceable is { } traceable ? traceable.FirstOrDefault() : state.Unfound[0];

    /// <summary>From the level-complete screen to the next level, by way of the quotes when they open.</summary>
    static void GoOn(GameRun game)
    {
        const string ToQuotes = "LET'S GO";
        game.ClearPopupsUntil(view => view.CanTap(ToQuotes) || (view.Popups is [] && view.CanTap("NextButton")), "the way on");
        if (game.See().CanTap(ToQuotes))
            game.Tap(ToQuotes).WaitFor("GuideMask").Tap("1").AwaitLevel().ReachWheel().GoHome().Reach("PlayButton").Do("tap PlayButton");
        else
            game.Do("tap NextButton");
    }

    // The first bonus word, on the first level after the first that has one, and a run of wrong words bring guides of their own.
    static bool Provoke(GameRun game, BubbleWatch watch, int level, PlayerState state)
    {
        if (state.Found is not [])
            return false;
        if (level >= FirstBonusLevel && !watch.Seen.Any(words => words.Contains("bonus word"))
            && BonusWords(state).FirstOrDefault() is { } bonus)
            game.Swipe(bonus);
        else if (level == FirstErrorsLevel)
        {
            for (var i = 0; i < WrongWordsForTheTip; i++)
                game.Swipe($"{state.Letters![1]}{state.Letters[0]}").Wait(0.3f);
        }
        else
            return false;
        return true;
    }

    internal static IEnumerable<string> BonusWords(PlayerState level) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "WordLibrary.txt")).Split(',')
            .Where(word => word.Length >= 3 && word.All(letter => word.Count(letter.Equals) <= level.Letters!.Count(letter.Equals)))
            .Except(level.Words);
}
