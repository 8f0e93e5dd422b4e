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

        Add(39);
        Assert.False(Bank.CheckPopup());
        Add(1);
        Assert.Equal((true, false), (Bank.CheckPopup(), Bank.CheckPopup()));

        SaveManager.Instance.Save();
        Restart();
        StartGame();
        Assert.Equal((2990, false), (Bank.GetProduct()?.Coins, Bank.CheckPopup()));
    }

    [Theory]
    [InlineData(4, 0, 1, true)]
    [InlineData(4, 0, 2, false)]
    [InlineData(4, 1, 1, false)]
    [InlineData(5, 0, 1, false)]
    [InlineData(2, 0, 1, false)]
    public void AFullBankRemindsAtTheStartOfEvenCategories(int category, int index, int starts, bool reminds)
    {
        StartAt(13);
        Add(40);
        var source = CrossGameNormalHandler.Instance;
        RunUntil(() => source.LoadLevelsCompleted);
        var level = source.GetActiveLevel(
            source.LevelDictionary.Values.First(data => (data.CategoryNumber, data.LevelIndex) == (category, index)));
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
