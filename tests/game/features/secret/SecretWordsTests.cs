/*
 * Plays the secret word feature through the running game, from choosing a word to paying its
 * reward. Begin must come first, because it starts the game and waits for the levels that Level
 * looks up. Start and Find then send the same kind of events that play sends, and the tests read
 * the outcome from the manager's Context and from the topmost popup. Restart followed by Begin
 * shows what was kept between runs.
 */
using Lexora.Platform;

namespace Quillory.Tests;

public class SecretWordsTests : GameTest
{
    static SecretWordsManager Secrets => SecretWordsManager.Instance;

    static SecretWordContext Context => Secrets.Context;

    static Popup? Top => PopupManager.Instance.GetTop();

    /// <summary>
    /// The first row meets every condition, and each later row changes just one of them. Level 65
    /// hides a word and 64 does not, so the limit lies between them.
    /// </summary>
    [Theory]
    [InlineData(true, 65, GameCategory.Cross, PlayMode.Normal, false, true)]
    [InlineData(false, 65, GameCategory.Cross, PlayMode.Normal, false, false)]
    [InlineData(true, 64, GameCategory.Cross, PlayMode.Normal, false, false)]
    [InlineData(true, 65, GameCategory.Quotes, PlayMode.Normal, false, false)]
    [InlineData(true, 65, GameCategory.Cross, PlayMode.DailyChallenge, false, false)]
    [InlineData(true, 65, GameCategory.Cross, PlayMode.Normal, true, false)]
    public void OnlyNewMainLevelsHideAWord(bool enabled, int number, GameCategory category, PlayMode mode, bool replay, bool hidesOne)
    {
        Begin(enabled);

        Start(new ActiveLevel(category, mode, GameController.Instance.LevelDictionary[number]) { IsCompleted = replay });

        Assert.Equal((hidesOne, hidesOne), (Context.HasWord, Top is TipFindingSecretWordPopup));
    }

    /// <summary>
    /// Of 32 choices in a row, the first 31 all differ and the last repeats the first, so exactly
    /// thirty other words came in between.
    /// </summary>
    [Fact]
    public void AWordComesBackOnlyAfterThirtyOthers()
    {
        Begin();
        var chosen = Enumerable.Range(0, 32).Select(_ =>
        {
            Secrets.SelectASecretWord(Level());
            return Context.CurrentWord;
        }).ToList();

        Assert.Equal((31, chosen[0]), (chosen.Distinct().Count(), chosen[31]));
    }

    [Fact]
    public void TheBannerEndsWithTheNewLetterFoundAndTheLetterSurvivesARestart()
    {
        Begin();
        // With a second start the word is still chosen, but the popup that introduces it stays
        // away. That leaves the top free for the banner.
        Start(Level(startTimes: 2));
        Assert.Null(Top);
        var word = Context.CurrentWord!;

        Find(word[..1]);
        // The cells are fetched while the banner is open, since Top is null by the time their
        // final state is checked.
        var cells = Top!.Node.GetBelow<SecretWordRow>()!.Cells;
        Assert.DoesNotContain(cells, cell => cell.IsFound);
        RunUntil(() => Top is null);
        // One found letter fills every cell that holds it, so a word with its first letter
        // repeated gains several cells at once.
        Assert.Equal(word.Select(letter => letter == word[0]), cells.Select(cell => cell.IsFound));

        SaveManager.Instance.Save();
        Restart();
        Begin();
        Find(word[..1]);
        Assert.Equal((word, word[0], false), (Context.CurrentWord, Assert.Single(Context.FoundCharacters), Secrets.CanPopup()));
        Assert.Null(Top);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACompletedWordPaysOnceClaimedOrNot(bool claimed)
    {
        Begin();
        Start(Level(startTimes: 2));
        var (word, kind) = (Context.CurrentWord!, Context.RewardType);
        // The kind and quantity differ from word to word, so the expected stock is worked out from
        // the Context, before the word is found and anything can be paid.
        var owed = Player.GetFreeToolTimes(kind) + Context.RewardQuantity;
        Find(word);
        Find(word);
        Assert.Single(Events, sent => sent.SubCategory == "FoundSecretWord");

        Secrets.ShowCompletedPopup();
        // The repeated call must neither pay again nor leave a second popup behind, or the wait
        // for an empty top would not end.
        Secrets.ShowCompletedPopup();
        RunUntil(() => Top is FoundSecretWordPopup);
        var popup = (FoundSecretWordPopup)Top!;
        Assert.Equal(word, string.Concat(popup.Node.GetBelow<SecretWordRow>()!.Cells.Select(cell => cell.Character)));
        if (claimed)
        {
            popup.Tap("ClaimButton");
            popup.Collect();
            RunUntil(() => Top is null);
            Assert.Equal(owed, Player.GetFreeToolTimes(kind));
        }

        Restart();
        Begin();
        // Without a claim this is the only check of the payment: the stock must match after a
        // restart although no button was tapped.
        Assert.Equal((owed, 1, false), (Player.GetFreeToolTimes(kind), Context.FoundTotalNum, Context.HasWord));
    }

    static void Begin(bool enabled = true)
    {
        Settings.Overrides[nameof(Config.EnableSecretWord)] = $"{enabled}";
        StartGame();
        RunUntil(() => GameController.Instance.MainGamePlay.LoadLevelsCompleted);
    }

    static ActiveLevel Level(int startTimes = 1) =>
        new(GameCategory.Cross, PlayMode.Normal, GameController.Instance.LevelDictionary[65])
        { levelSaveData = { StartTimes = startTimes } };

    static void Start(ActiveLevel level) => EventManager.Instance.SendEvent(EventId.StartLevel, level);

    static void Find(string word) => EventManager.Instance.SendEvent(EventId.FoundLevelWord, word, Level(), false);
}
