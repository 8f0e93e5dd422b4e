/*
 * Checks when the piggy bank opens, how it fills and when it asks to be bought. Each test sets the
 * passed level through StartAt, which runs the bank's Start again, and Add fills it one level at a
 * time. CheckPopup changes state: it answers true once for a full bank, even across a restart.
 */
namespace Quillory.Tests;

public class PiggyBankTests : GameTest
{
    public PiggyBankTests() => StartGame();

    static PiggyBankManager Bank => PiggyBankManager.Instance;

    [Fact]
    public void ItStartsAtLevel13FillsUpAndIsOfferedOnceWhenFull()
    {
        StartAt(12);
        Assert.Null(Bank.GetProduct());
        StartAt(13);
        Assert.Equal(990, Bank.GetProduct()?.Coins);

        // Each level adds 50 coins, so 40 levels fill the bank from 990 to 2990, and 39 are one
        // short.
        Add(39);
        Assert.False(Bank.CheckPopup());
        Add(1);
        Assert.Equal((true, false), (Bank.CheckPopup(), Bank.CheckPopup()));

        SaveManager.Instance.Save();
        Restart();
        StartGame();
        Assert.Equal((2990, false), (Bank.GetProduct()?.Coins, Bank.CheckPopup()));
    }

    /// <summary>
    /// The reminder needs a Cross level that is the first of an even category from 4 on, at its
    /// first start; each false row breaks one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(GameCategory.Cross, 4, 0, 1, true)]
    [InlineData(GameCategory.Cross, 4, 0, 2, false)]
    [InlineData(GameCategory.Cross, 4, 1, 1, false)]
    [InlineData(GameCategory.Cross, 5, 0, 1, false)]
    [InlineData(GameCategory.Cross, 2, 0, 1, false)]
    [InlineData(GameCategory.Crush, 4, 0, 1, false)]
    public void AFullBankRemindsAtTheStartOfEvenCategories(GameCategory game, int category, int index, int starts, bool reminds)
    {
        StartAt(13);
        Add(40);
        var source = CrossGameNormalHandler.Instance;
        RunUntil(() => source.LoadLevelsCompleted);
        var data = source.LevelDictionary.Values.First(data => (data.CategoryNumber, data.LevelIndex) == (category, index));
        var level = new ActiveLevel(game, PlayMode.Normal, data);
        level.levelSaveData.StartTimes = starts;

        Assert.Equal(reminds, Bank.CheckPopup(level));
    }

    [Fact]
    public void ItClosesWhenTheCloudCopyOwnsIt()
    {
        StartAt(13);
        Player.PurchasedGoods.Add("piggy_bank");

        EventManager.Instance.SendEvent(EventId.SynchronizedData);

        Assert.False(Bank.HasValid());
    }

    static void StartAt(int passed)
    {
        Player.PassedLevel = passed;
        Bank.Start();
    }

    static void Add(int levels)
    {
        for (var level = 0; level < levels; level++)
            Bank.AddCoins();
    }
}
