/*
 * Checks that the lottery wheel pays what its drawing shows under the pointer. The odds are tested
 * by running through all 1000 tickets, not by chance. For the prizes, UnderPointer turns a wheel
 * rotation into the sector of the SVG file that has come to the top, and reads its picture and
 * number. Real spins are then compared with the change in the player's inventory, and a spin
 * interrupted by a restart must be paid once.
 */
using System.Xml.Linq;

namespace Quillory.Tests;

public class LotteryTests : FeatureTest
{
    static readonly Dictionary<string, string> KindOfPicture = new()
    {
        ["Art/coins-2"] = RewardType.Coin,
        ["Art/coins-3"] = RewardType.Coin,
        ["Emoji/light-bulb"] = RewardType.LetterHintTool,
        ["Emoji/bullseye"] = RewardType.TargetHintTool,
        ["Emoji/rocket"] = RewardType.MultiHintTool,
        ["Emoji/honeybee"] = RewardType.Bee,
    };

    [Theory]
    [InlineData(true, new[] { 250, 100, 50, 350, 200, 50 })]
    [InlineData(false, new[] { 250, 0, 50, 350, 350, 0 })]
    public void TheSectorsHaveTheirOddsAndLockedToolsBecomeTargetHints(bool isUnlocked, int[] tickets)
    {
        // Each ticket is drawn once, so the counts are exact odds in thousandths. With the tools
        // locked, sectors 1 and 5 give their 100 and 50 tickets to sector 4, which rises from 200
        // to 350.
        var drawn = Enumerable.Range(0, 1000).Select(ticket => LotteryPrize.OfTicket(ticket, isUnlocked, isUnlocked).Sector).ToList();

        Assert.Equal(tickets, Enumerable.Range(0, 6).Select(sector => drawn.Count(won => won == sector)));
    }

    /// <summary>
    /// Distinct reduces the thousand tickets to the different prizes. The angle is negated because
    /// the wheel turns against a sector's own rotation to bring it to the top.
    /// </summary>
    [Fact]
    public void EveryPrizeIsDrawnWhereItsAngleTurnsItToThePointer() => Assert.All(
        Enumerable.Range(0, 1000).Select(ticket => LotteryPrize.OfTicket(ticket, true, true)).Distinct(),
        prize => Assert.Equal((prize.Kind, prize.Amount), UnderPointer(-prize.Angle)));

    [Fact]
    public void SpinAfterSpinTheWheelStopsOnWhatItPays()
    {
        StartAt(20);
        var lottery = Open<LotteryPopup>(PageId.LotteryPopup);
        var wheel = lottery.Node.Find("Wheel")!;

        for (var spin = 0; spin < 5; spin++)
        {
            var before = Inventory();
            // Calls the reward handler directly, which starts the spin without a video being
            // played.
            lottery.RewardByWatachVideo(new RewardInfo());
            Claim();

            var (kind, amount) = UnderPointer(wheel.Rotation);
            before[kind] += amount;
            Assert.Equal(before, Inventory());
        }
    }

    [Fact]
    public void ASpinCutShortIsUsedUpAndPaidOnce()
    {
        StartAt(3);
        Open<LotteryPopup>(PageId.LotteryPopup).RewardByWatachVideo(new RewardInfo());

        // The first restart has to settle the unfinished spin, the second must find it settled and
        // not pay again.
        Crash();
        Crash();

        var lottery = Popups.GetPopup<LotteryPopup>()!;
        Assert.Equal((125, 4, 0), (Player.Coins, lottery.LotteryTimes, lottery.AvailableTimes));
    }

    static Dictionary<string, int> Inventory() =>
        RewardType.All.ToDictionary(kind => kind, kind => kind == RewardType.Coin ? Player.Coins : Player.GetFreeToolTimes(kind));

    /// <summary>Reads the drawing itself, whose sectors are groups turned clockwise from the top.</summary>
    static (string Kind, int Amount) UnderPointer(float rotation)
    {
        // Brings the rounded angle into 0 to 359, as a remainder in C# keeps its sign: -60 becomes
        // 300 and 420 becomes 60. The text must match the transform attribute exactly.
        var turn = $"rotate({((int)MathF.Round(rotation) % 360 + 360) % 360})";
        var drawing = XDocument.Load(Path.Combine(Repository.Root, "content", "drawings", "lottery-wheel.svg"));
        var sector = drawing.Descendants().Single(group => group.Name.LocalName == "g" && (string?)group.Attribute("transform") == turn);
        var picture = sector.Elements().Attributes("href").Single().Value;
        // The digits of all text in the sector are joined into one number, so a sector may hold no
        // other digits.
        return (KindOfPicture[picture], int.Parse(sector.Value.Where(char.IsDigit).ToArray()));
    }
}
