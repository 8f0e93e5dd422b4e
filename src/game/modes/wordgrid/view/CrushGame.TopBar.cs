namespace Quillory;

// The league's cup, the quests and the map share the place beside the back button.
public sealed partial class CrushGame
{
    bool HasNewsInTopBar => cupButton.ActiveSelf || (questButtonInGame.ActiveSelf && QuestsManager.Instance.QuestProgressChanged);

    bool OffersMap => !IsDaily && Controller.Lineup.HasMapAndCalendar;

    /// <summary>Flies a point to the cup from a level word, or else from the bonus words. Without a word, only refreshes it.</summary>
    public void PlayLeaderboardScoreChangedAnim(string? word, bool isLevelWord)
    {
        if (!cupButton.ActiveSelf)
            return;
        if (string.IsNullOrEmpty(word) && !isLevelWord)
        {
            cupButton.Renew();
            return;
        }

        Log.Info(LogTag, "[Leaderboard]星星收集动画,单词:" + word);
        if ((isLevelWord ? wordListHandler.GetRectTransform(word ?? "") : bonusWordsButton.Node) is { } source)
            StartRoutine(StarFlight.To(cupButton, source, animationContainer, cupButton.IconTran, cupButton.ScoreIncrease));
    }

    void PlayQuestAddProgressAnim(string word)
    {
        if (!questButtonInGame.ActiveSelf || wordListHandler.GetRectTransform(word) is not { } source)
            return;
        Log.Info(LogTag, "[Quests]星星收集动画,单词:" + word);
        StartRoutine(StarFlight.To(questButtonInGame, source, animationContainer));
    }

    void PrepareTopBar()
    {
        var showsCup = !IsDaily && cupButton.EnableShow(CurrentLevel);
        var showsQuest = !IsDaily && !showsCup && questButtonInGame.EnableShow(CurrentLevel);
        cupButton.SetActive(showsCup);
        questButtonInGame.SetActive(showsQuest);
        mapButton.SetActive(OffersMap && !showsCup && !showsQuest);
    }

    void OnCompetitionOver()
    {
        if (!cupButton.Node.Active)
            return;
        cupButton.SetActive(false);
        mapButton.SetActive(OffersMap);
    }
}
