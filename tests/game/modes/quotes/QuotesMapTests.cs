/*
 * Checks the quotes map: which marks its slots carry, how it scrolls back, and where a completed
 * level leads. Show sets the progress and opens the map, and InView lists the visible slots in
 * screen order. Completions go through Solve, then wait for the popups that follow. Progress must
 * be set before the map opens or a level is solved, because both are judged by it.
 */
namespace Quillory.Tests;

public class QuotesMapTests : QuotesTest
{
    /// <summary>
    /// The order here is the order in which marks are printed in the expected texts.
    /// </summary>
    static readonly string[] Marks = ["Mask", "Padlock", "Lotus", "ClosedGift", "OpenedGift"];

    /// <summary>
    /// Passed levels carry no mark, the current one has the lotus and later ones a mask. With 30
    /// crosswords passed only 15 quotes are open, so 16 and up add a padlock.
    /// </summary>
    [Theory]
    [InlineData(7, "6: / 7: / 8: Lotus / 9: Mask / 10: Mask / Gift: Mask ClosedGift")]
    [InlineData(14, "14: / 15: Lotus / Gift: Mask ClosedGift / 16: Mask Padlock / 17: Mask Padlock / 18: Mask Padlock")]
    [InlineData(9, "9: / 10: Lotus / Gift: Mask ClosedGift / 11: Mask / 12: Mask / 13: Mask")]
    public void TheMapOpensOnTheCurrentLevelAndShowsWhatIsOpen(int passed, string expected)
    {
        Show(passed);

        Assert.Equal(expected, string.Join(" / ", InView().Select(slot =>
            string.Join(" ", Marks.Where(mark => slot.Find(mark)!.Active).Prepend(slot.Name + ":")))));
    }

    [Fact]
    public void AButtonLeadsBackOnceTheCurrentLevelIsOutOfSight()
    {
        Show(passed: 0);
        var button = Map.Node.Find("CurrentLevelButton")!;
        Assert.False(button.Active);

        // The wheel step is large enough to reach the end of the map, where only slots without a
        // level are in view.
        Map.Node.GetBelow<ScrollView>()!.OnWheel(1000);
        Stage.RunFor(2);
        Assert.All(InView(), slot => Assert.Equal("Coming Soon", slot.Name));
        Map.Tap(button.Name);
        Stage.RunFor(1);

        Assert.False(button.Active);
        Assert.Equal(["1", "2", "3", "4", "5", "Gift"], InView().Select(slot => slot.Name));
    }

    /// <summary>
    /// A gift follows every fifth level, as at 15 and 20, but not the last one, 300. After 15 the
    /// next quote needs 40 crosswords and only 30 are passed, so the player is sent back.
    /// </summary>
    [Theory]
    [InlineData(600, 20, 25, null)] // the map has never been near this level
    [InlineData(30, 15, 25, "Complete level 40 in regular mode to unlock new levels.")]
    [InlineData(600, 300, 0, "Quotes trip completed! Back to regular mode.")]
    public void AfterAFirstCompletionTheGiftAndTheNextStepFollowFromTheLevelNumber(int crosswords, int level, int gift, string? tip)
    {
        (Player.PassedLevel, Player.PassedQuoteLevelNum) = (crosswords, level - 1);
        Solve(level);
        if (gift > 0)
        {
            RunUntil(() => TopPopup == PageId.CollectSingleRewardPopup);
            Stage.RunFor(2);
            PopupManager.Instance.GetTop()!.Tap("ClaimButton");
        }

        // Either end is possible here, and the checks below tell which one was due.
        RunUntil(() => TopPopup == PageId.BackToMainGameTipPopup || View.GameState == GameState.Playing);

        Assert.Equal(500 + gift, Player.Coins);
        if (tip is null)
            Assert.Equal(level + 1, View.CurrentLevel.CurrentLevelNumber);
        else
            Assert.Contains(tip, PopupManager.Instance.GetTop()!.Texts());
    }

    [Fact]
    public void WithoutASlotForTheNextLevelTheMapChoosesNoLevelAndTakesInputAgain()
    {
        (Player.PassedLevel, Player.PassedQuoteLevelNum) = (600, 2);

        // As if the next level's sub-map had been dealt out of the list when the show looks for it.
        var list = Map.Node.GetBelow<LoopVerticalScrollRect>(includeInactive: true)!;
        // Clears the slot for level 4 whenever the list hands out its slots, so the search for it
        // after level 3 finds nothing.
        list.onViewGameObjectChanged += _ =>
        {
            foreach (var slot in Map.Node.GetAllBelow<QuotesLevelItemUI>(includeInactive: true).Where(slot => slot.Shows(4, false)))
                slot.SetData(null, null, false);
        };
        Solve(3);
        RunUntil(() => TopPopup == PageId.QuotesLevelMapPopup);
        Stage.RunFor(4);

        // The map must stay open and its shield must be off, or the player could neither choose a
        // level nor close it.
        Assert.Equal((PageId.QuotesLevelMapPopup, false), (TopPopup, Map.Node.Find("InputShield")!.Active));
    }

    [Fact]
    public void AFriendStandsOnTheirNextLevelUnderTheirNameAsItIsWritten()
    {
        // The name looks like markup, which must be shown as plain text. The friend has passed
        // level 7 and therefore stands on 8.
        const string name = "<size=400>Ann";
        LeaderBoardManager.Instance.LoadFriendsData([]);
        LeaderBoardManager.Instance.LoadDataCompleted(LeaderboardType.Friends, [new() { UserId = "ann", Name = name, Level = 7 }]);

        Show(passed: 5);

        Assert.Equal("8", Assert.Single(InView(), slot => slot.Texts().Contains(name)).Name);
    }

    [Theory]
    [InlineData("CloseButton", "stay", null)]
    [InlineData("GoButton", "go", PageId.QuotesLevelMapPopup)]
    public void TheNewsOfMoreQuotesTakesItsAnswerOnlyOnceItHasBeenRead(string button, string expected, string? next)
    {
        var answer = "";
        PopupManager.Instance.Enqueue(PageId.UnlockQuotesLevelPopup, [() => { answer += "go"; }, () => { answer += "stay"; }]);
        var popup = PopupManager.Instance.GetTop()!;

        // The first tap answers nothing, whichever button it hits. Only the second runs the
        // callback, and only going on opens the map.
        popup.Tap(button);
        Assert.Equal("", answer);
        popup.Tap(button);

        Assert.Equal((expected, next), (answer, TopPopup));
    }

    static void Show(int passed)
    {
        Player.PassedQuoteLevelNum = passed;
        PopupManager.Instance.Insert(PageId.QuotesLevelMapPopup);
        Stage.RunFor(0.5f);
    }

    /// <summary>
    /// A slot counts as visible when its own position lies on the stage. Sorting by height is
    /// needed since the order of nodes in a recycling list need not match the screen.
    /// </summary>
    static IEnumerable<Node> InView() => Map.Node.GetAllBelow<QuotesLevelItemUI>().Select(slot => slot.Node)
        .Where(slot => Stage.Bounds.Contains(slot.CanvasPosition)).OrderBy(slot => slot.CanvasPosition.Y);
}
