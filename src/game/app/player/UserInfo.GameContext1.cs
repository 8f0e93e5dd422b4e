namespace Quillory;

public partial class UserInfo
{
    /// <summary>This week's score, a month of daily totals, and the stars of the daily puzzles. Days and weeks are UTC.</summary>
    public class GameContext1
    {
        const string LogTag = "GameContext";
        const int RequiredFields = 6;
        const int MostStarsPerDay = 3;

        public int FirstDailypuzzleLevelNumber;
        public int ScoreInThisWeek;

        /// <summary>First completions. Unlike the score, a new week does not reset it.</summary>
        public int CompletedLevelsInThisWeek;
        public DateTime CalculateScoreBeginTime;
        public int CompletedLevelsInCurrentSession;
        public Dictionary<DateTime, int> HistoryScore = [];
        public Dictionary<DateTime, int> HistoryCompletedLevels = [];

        /// <summary>Stars by the number of the day.</summary>
        public Dictionary<int, int> DailyPuzzleHistory = [];

        public DateTime Today => CommHelper.Today;

        public bool IsResetDataInToday => Today.DayOfWeek == DayOfWeek.Sunday;

        public void Initial()
        {
            EventManager.Instance.RegisterEventHandler(EventId.GainScore, OnScoreGained);
            EventManager.Instance.RegisterEventHandler(EventId.LevelCompelted, OnLevelCompleted);
        }

        /// <summary>
        /// Moves the score to the week of today when another week was counting: the score of a week is that of its days, so
        /// a week begun while the clock ran ahead is counted from its own days when it really comes, not kept.
        /// </summary>
        public void CheckUserContext()
        {
            var weekStart = IsResetDataInToday ? Today : CommHelper.GetSunDay(-1);
            if (CalculateScoreBeginTime == weekStart)
                return;

            // A week further ahead than the back end keeps stands for this one: its score, and its days', were earned now.
            if (CalculateScoreBeginTime > weekStart.AddDays(DayCounts.DaysInWeek * DayCounts.KeptWeeks))
            {
                CalculateScoreBeginTime = SavedTimes.Instance.AtMost(nameof(CalculateScoreBeginTime), CalculateScoreBeginTime, weekStart);
                BringDaysAheadToToday(countsInWeek: false);
                return;
            }

            Log.Info(LogTag, IsResetDataInToday
                ? "今天周日,重置本周累计分数"
                : $"当前计分起始日期为:{CalculateScoreBeginTime:yyyy-MM-dd},不是{weekStart:yyyy-MM-dd},需要重置");
            ScoreInThisWeek = PointsOfDays(weekStart, weekStart.AddDays(DayCounts.DaysInWeek));
            CalculateScoreBeginTime = weekStart;
        }

        public void LoadData(string data)
        {
            Log.Info(LogTag, "游戏存档数据:" + data);
            var fields = data.Split(',');
            if (fields.Length < RequiredFields)
            {
                Log.Error(LogTag, "无法识别的游戏存档数据:" + data);
                return;
            }

            ScoreInThisWeek = ReadCount(fields[0]) ?? ScoreInThisWeek;
            CompletedLevelsInThisWeek = ReadCount(fields[1]) ?? CompletedLevelsInThisWeek;
            CalculateScoreBeginTime = DateTime.TryParse(fields[2], out var begin) ? begin : CalculateScoreBeginTime;
            FirstDailypuzzleLevelNumber = ReadCount(fields[3]) ?? FirstDailypuzzleLevelNumber;
            ReadLastMonth(fields[4], HistoryScore);
            ReadLastMonth(fields[5], HistoryCompletedLevels);
            MergeDailyPuzzleHistory(fields.ElementAtOrDefault(6), '|');

            CheckUserContext();
            Log.Info(LogTag,
                $"本周完成关卡数:{CompletedLevelsInThisWeek},本周分数:{ScoreInThisWeek},计分起始日期:{CalculateScoreBeginTime:yyyy-MM-dd}");
        }

        /// <summary>Takes another account's figures; the levels completed in this run still count for the adverts.</summary>
        public void TakeAccountOf(GameContext1 account)
        {
            (ScoreInThisWeek, CompletedLevelsInThisWeek) = (account.ScoreInThisWeek, account.CompletedLevelsInThisWeek);
            (CalculateScoreBeginTime, FirstDailypuzzleLevelNumber) = (account.CalculateScoreBeginTime, account.FirstDailypuzzleLevelNumber);
            HistoryScore = new(account.HistoryScore);
            HistoryCompletedLevels = new(account.HistoryCompletedLevels);
            DailyPuzzleHistory = new(account.DailyPuzzleHistory);
            CheckUserContext();
        }

        /// <summary>Adds the "day:stars" entries of a text; a day already known keeps its stars. Days count from 1.</summary>
        public void MergeDailyPuzzleHistory(string? text, char separator)
        {
            foreach (var entry in (text ?? "").Split(separator, StringSplitOptions.RemoveEmptyEntries))
            {
                if (ReadDailyPuzzleEntry(entry) is var (day, stars))
                    DailyPuzzleHistory.TryAdd(day, stars);
                else
                    Log.Error(LogTag, "每日挑战数据格式错误:" + entry);
            }
        }

        /// <summary>The entries of a history that read, in their order; the text itself when all of them do.</summary>
        public static string ReadableDailyPuzzleHistory(string? text, char separator)
        {
            var entries = (text ?? "").Split(separator, StringSplitOptions.RemoveEmptyEntries);
            var readable = entries.Where(entry => ReadDailyPuzzleEntry(entry) is not null).ToArray();
            return readable.Length == entries.Length ? text ?? "" : string.Join(separator, readable);
        }

        static (int Day, int Stars)? ReadDailyPuzzleEntry(string entry) =>
            entry.Split(':', StringSplitOptions.RemoveEmptyEntries) is [var dayText, var starsText]
                && int.TryParse(dayText, out var day) && int.TryParse(starsText, out var stars)
                && day > 0 && stars is >= 0 and <= MostStarsPerDay
                ? (day, stars)
                : null;

        public string FormatDailyPuzzleHistory(char separator) =>
            string.Join(separator, DailyPuzzleHistory.Select(entry => $"{entry.Key}:{entry.Value}"));

        /// <summary>The saved form.</summary>
        public override string ToString() => string.Join(',',
            ScoreInThisWeek, CompletedLevelsInThisWeek, CalculateScoreBeginTime.ToDateString(), FirstDailypuzzleLevelNumber,
            Format(HistoryScore), Format(HistoryCompletedLevels), FormatDailyPuzzleHistory('|'));

        void OnScoreGained(object?[] args)
        {
            var points = (int)args[0]!;
            CheckUserContext();
            BringDaysAheadToToday(countsInWeek: true);
            ScoreInThisWeek = Balance.Add(ScoreInThisWeek, points);
            HistoryScore[Today] = Balance.Add(HistoryScore.GetValueOrDefault(Today), points);
            Log.Info(LogTag, $"本周分数:{ScoreInThisWeek}");
        }

        // Points are earned today while days ahead hold some: those were earned before now, while the clock ran ahead,
        // so they are today's, and of this week, as the back end counts them.
        void BringDaysAheadToToday(bool countsInWeek)
        {
            var nextWeek = CalculateScoreBeginTime.AddDays(DayCounts.DaysInWeek);
            foreach (var day in HistoryScore.Keys.Where(day => day > Today).ToList())
            {
                var points = HistoryScore[day];
                HistoryScore.Remove(day);
                HistoryScore[Today] = Balance.Add(HistoryScore.GetValueOrDefault(Today), points);
                if (countsInWeek && day >= nextWeek)
                    ScoreInThisWeek = Balance.Add(ScoreInThisWeek, points);
            }
        }

        int PointsOfDays(DateTime from, DateTime until) =>
            HistoryScore.Where(entry => entry.Key >= from && entry.Key < until).Aggregate(0, (sum, entry) => Balance.Add(sum, entry.Value));

        void OnLevelCompleted(object?[] args)
        {
            if (args is [_, true, ..])
            {
                CompletedLevelsInCurrentSession++;
                CompletedLevelsInThisWeek = Balance.Add(CompletedLevelsInThisWeek, 1);
                HistoryCompletedLevels[Today] = Balance.Add(HistoryCompletedLevels.GetValueOrDefault(Today), 1);
            }

            Log.Info(LogTag, $"本周完成关卡数:{CompletedLevelsInThisWeek},当前会话完成关卡数:{CompletedLevelsInCurrentSession}");
        }

        void ReadLastMonth(string text, Dictionary<DateTime, int> history)
        {
            foreach (var entry in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                if (entry.Split(':') is [var dayText, var totalText] && DateTime.TryParse(dayText, out var day)
                    && int.TryParse(totalText, out var total) && day >= Today.AddMonths(-1))
                {
                    history[day] = Balance.Valid(total);
                }
            }
        }

        static int? ReadCount(string text) => int.TryParse(text, out var count) && count >= 0 ? count : null;

        static string Format(Dictionary<DateTime, int> history) =>
            string.Join('|', history.Select(entry => $"{entry.Key.ToDateString()}:{entry.Value}"));
    }
}
