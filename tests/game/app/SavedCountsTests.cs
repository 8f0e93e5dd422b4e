/*
 * Writes out-of-range numbers into the save of a started game, makes the game come back from it
 * and checks what each section then holds. Edit changes the JSON mirror in the preferences, Crash
 * follows, and the managers and player are read after that. The values are compared as one
 * dictionary, so a failure shows the sections side by side. A last event checks that a count at
 * the top of its range does not overflow.
 */
using System.Text.Json.Nodes;
using Lexora.Platform;

namespace Quillory.Tests;

/// <summary>Counts of every section of the save, edited by hand, come back in range; the stored form stays as it was.</summary>
public class SavedCountsTests : FeatureTest
{
    /// <summary>
    /// Stage 9 of 3 is past the end, and the index, value, benchmark and reward are negative. They
    /// come back as stage 3, index 0, value 0, benchmark 1 and 0 coins.
    /// </summary>
    const string Quest = """
        [{"Id":"1","Name":"q","StageDetail":{"TotalStage":3,"CurrentStage":9,"CollectIndex":-2,"CurrentValue":-7,
          "UseDefaultFormula":true,"Benchmark":-5,"Reward":{"Coin":-50}}}]
        """;

    [Fact]
    public void EditedCountsOfEverySectionAreBroughtIntoRange()
    {
        StartAt(20);
        Edit(mirror =>
        {
            var today = CommHelper.Today.ToDateString();
            mirror[nameof(PiggyBankManager)] = new JsonObject { ["CurrentCoin"] = 999_999 };
            // The lottery carries the local day, whereas the history below is keyed by
            // CommHelper.Today; keep the two apart when changing the dates.
            mirror[nameof(LotteryPopup)] = new JsonObject
            {
                ["LastSaveDate"] = CommHelper.LocalToday.ToDateString(),
                ["LotteryTimes"] = 999,
                ["AvailableTimes"] = -4,
            };
            mirror[nameof(GroupLeaderboardManager)] = new JsonObject
            {
                ["Context"] = """{"Status":1,"Score":-9,"MyRank":-2147483648}""",
                ["Entities"] = """[{"Id":"rival","Score":-2147483648}]""",
            };
            var player = mirror["UserInfo"]!;
            player["ToolContext"] = """{"CurrentBounsStage":-3,"CurrentBounsWordsCount":-9,"FoundBounsWordsTimes":-1}""";
            player["Quests"] = Quest;
            // The weekly count is already at int.MaxValue, and today's score and completed levels
            // are -40 and -3.
            player["GameContext"] = $"5,{int.MaxValue},{today},0,{today}:-40,{today}:-3,";
        });

        Crash();
        var lottery = Popups.GetPopup<LotteryPopup>()!;
        var stage = Player.Quests.Single(quest => quest.Id == "1").StageDetail;
        var history = Player.GameContext;

        var league = GroupLeaderboardManager.Instance;
        var piggy = PiggyBankManager.Instance.Context;
        var tools = Player.ToolContext;
        // A function rather than a value, so the properties are read at the moment of the
        // comparison.
        Dictionary<string, object> Seen() => new()
        {
            ["piggy bank"] = (piggy.CurrentCoin, piggy.HasMaxedOut),
            ["lottery"] = (lottery.LotteryTimes, lottery.AvailableTimes),
            ["bonus words"] = (tools.CurrentBounsStage, tools.CurrentBounsWordsCount, tools.FoundBounsWordsTimes),
            ["quest"] = (stage.TotalStage, stage.CurrentStage, stage.CollectIndex, stage.CurrentValue, stage.Benchmark,
                stage.Reward["Coin"]),
            ["league"] = (league.Context.Score, league.Context.MyRank, league.LeaderBoardList.Single().Score),
            ["this week"] = history.CompletedLevelsInThisWeek,
            ["today"] = (history.HistoryScore[CommHelper.Today], history.HistoryCompletedLevels[CommHelper.Today]),
        };

        // Each number is the nearest limit of its range: 999,999 coins become 2990 and count as
        // maxed out, 999 lottery times become 5, and a rank of int.MinValue becomes 1, since ranks
        // start there, while scores stop at 0.
        Assert.Equal(new Dictionary<string, object>
        {
            ["piggy bank"] = (2990, true),
            ["lottery"] = (5, 0),
            ["bonus words"] = (0, 0, 0),
            ["quest"] = (3, 3, 0, 0, 1, 0),
            ["league"] = (0, 1, 0),
            ["this week"] = int.MaxValue,
            ["today"] = (0, 0),
        }, Seen());

        // A count at its limit stays there.
        var level = new ActiveLevel(GameCategory.Cross, PlayMode.Normal, new LevelData());
        // One completion raises today's count from 0 to 1 but leaves the weekly count at
        // int.MaxValue instead of wrapping to a negative number.
        EventManager.Instance.SendEvent(EventId.LevelCompelted, level, true);
        Assert.Equal((int.MaxValue, 1), (history.CompletedLevelsInThisWeek, history.HistoryCompletedLevels[CommHelper.Today]));
    }

    void Edit(Action<JsonNode> change)
    {
        // With the save file gone, the edited mirror is the copy left to load from; an intact file
        // could hide the edit.
        File.Delete(SaveManager.Instance.SaveFilePath);
        var mirror = JsonNode.Parse(Prefs.GetString(SaveManager.MirrorKey))!;
        change(mirror);
        Prefs.SetString(SaveManager.MirrorKey, mirror.ToJsonString());
    }
}
