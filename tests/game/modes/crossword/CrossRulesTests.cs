/*
 * Checks the rules of crossword play on the small CATS board: the order of hints, when tools
 * appear, the bonus word list and the board layout. Tests open a level, act through the view as a
 * player would, and read the visible letters or nodes. The last test leaves that board and opens
 * shipped levels instead.
 */
namespace Quillory.Tests;

public sealed class CrossRulesTests : CrossGameTest
{
    [Fact]
    public void LetterHintsWorkInwardsFromTheStartsOfTheWords()
    {
        Open(Cats());

        var boards = Enumerable.Range(0, 5).Select(_ =>
        {
            View.UseLetterHint();
            return Shown;
        });

        // Gaps are left out of the text: four characters for the top row, then two each for the
        // rows below. The starts A, S and C come first, then the second letters of ACT and SAT.
        Assert.Equal([".A......", ".A.S....", "CA.S....", "CA.SC...", "CA.SCA.."], boards.ToList());
    }

    [Fact]
    public void AMultiHintPicksTheStartsOfWordsFirstAndNoMoreThanThereIs()
    {
        Open(Cats());

        // The three word starts must come first but in no fixed order, hence the sorting. The
        // board has 4 + 2 + 2 = 8 cells, which caps a request for 20.
        Assert.Equal([(0, 0), (0, 1), (0, 3)], HintPicker.PickCells(Level, 5).Take(3).Order());
        Assert.Equal(8, HintPicker.PickCells(Level, 20).Count);
    }

    [Fact]
    public void ToolsShowFromTheLevelThatIntroducesThemOrWithAFreeUse()
    {
        (int Passed, int Level, string Free, string Shown)[] cases =
        [
            (2, 2, "", ""), (2, 3, "", "L"), (4, 5, "", "LT"), (4, 2, "", "L"), (12, 13, "", "LTM"), (12, 12, "", "LT"),
            (1, 2, RewardType.TargetHintTool, "T"),
        ];

        foreach (var expected in cases)
        {
            Player.PassedLevel = expected.Passed;
            // Free uses are not cleared between cases, so the case with a free target hint has to
            // stay last.
            Player.FreeToolsTimes[expected.Free] = 1;
            var shown = (CrossUnlocks.ShowsLetterHint(expected.Level) ? "L" : "")
                + (CrossUnlocks.ShowsTargetHint(expected.Level) ? "T" : "") + (CrossUnlocks.ShowsMultiHint(expected.Level) ? "M" : "");
            Assert.Equal(expected, expected with { Shown = shown });
        }
    }

    [Fact]
    public void TheBonusWordsButtonLeavesItsOpenListOpenAndTheTopBarLocked()
    {
        Open(Cats());
        // CAST can be spelled from the wheel but isn't on the board, so it counts as a bonus word
        // and gives the list something to show.
        View.OnWordSelected("CAST");
        var list = View.Node.GetBelow<BonusWordsListContainer>(includeInactive: true)!;
        (bool Open, bool TopBarLocked) After(Element page, string button)
        {
            page.Tap(button);
            Run(1);
            return (list.Node.ActiveInHierarchy, !UIController.Instance.TopContainerCG.BlocksInput);
        }

        Assert.Equal((true, true), After(View, "BonusWordsButton"));
        Assert.Equal((true, true), After(View, "BonusWordsButton"));
        Assert.Equal((false, false), After(list, "CloseButton"));
        Assert.Equal((true, true), After(View, "BonusWordsButton"));
    }

    [Fact]
    public void BoardsOfEveryShippedSizeAreCentredAndReadable()
    {
        Player.RateStar = 5;
        // One level stands for each combination of rows and columns, which keeps the run short
        // while still covering every size.
        var sizes = Enumerable.Range(1, Game.MainGamePlay.MaxLevelNumber).Select(Game.GetLevelDataByLevelNum)
            .DistinctBy(level => (level!.BoardRows, level.BoardCols));

        foreach (var level in sizes)
        {
            Open(level);
            var (room, cells) = (Board.Node.CanvasRect, Board.Cells.Select(cell => cell.Node.CanvasRect).ToList());
            // The rectangle spans the corners of all cells, so gaps in the crossword don't affect
            // the centre or the size.
            var filled = Rect.Around([.. cells.SelectMany(cell => new[] { cell.Min, cell.Max })]);
            Assert.True(Vector2.Distance(filled.Center, room.Center) < 1, $"Level {level!.GameLevelNumber} is off centre.");
            Assert.True(filled.Width <= room.Width + 1 && filled.Height <= room.Height + 1, $"Level {level.GameLevelNumber} spills.");
            Assert.InRange(cells[0].Height, 60, 200.1);
        }
    }
}
