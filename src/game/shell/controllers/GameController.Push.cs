/*
 * Saves a JSON snapshot of the player's progress as push.txt in the data folder, or only logs when
 * no handler or level info is at hand. An exception on the way is logged and goes no further, so
 * the caller carries on.
 */
namespace Quillory;

public partial class GameController
{
    /// <summary>Leaves a note from which a notification service can word a reminder.</summary>
    public void SaveDataForPushService()
    {
        try
        {
            if (GamePlay?.GetMaxLevelInfo() is not { } newest)
            {
                Log.Info(LogTag, "无需保存推送消息数据");
                return;
            }

            var unfound = newest.FoundRemaingWords();
            // A level counts as begun once a word is found: of 8 words, 7 unfound is under way, 8
            // unfound is not.
            var isUnderWay = !newest.levelSaveData.Completed && unfound.Count < newest.levelData.WordSet.Count;
            var path = Path.Combine(Host.DataFolder, "push.txt");
            // CurrentLevel comes from the main game, while the tip comes from the handler in play,
            // which may be another game.
            FileHelper.Save(path, JSon.Serialize(new PushServiceEntity(
                LastQuitTime: CommHelper.LocalNow.ToDatetimeString(),
                LastCollectDailyRewardTime: Player.LastGetDailyRewardDate?.ToDateString(),
                PassedLevel,
                CurrentLevel: MainGamePlay.GetMaxLevelInfo()?.CurrentLevelNumber ?? GetCurrentLevel(),
                Coins,
                Score: GameScore,
                TipAnswer: isUnderWay ? unfound.FirstOrDefault() : null)));
            Log.Info(LogTag, $"保存推送消息到文件[{path}],最新关卡:{PassedLevel}");
        }
        catch (Exception error)
        {
            Log.Error(LogTag, error.ToString());
        }
    }

    /// <summary>Where the player left off.</summary>
    public record PushServiceEntity(
        string LastQuitTime, string? LastCollectDailyRewardTime,
        int PassedLevel, int CurrentLevel, int Coins, int Score, string? TipAnswer);
}
