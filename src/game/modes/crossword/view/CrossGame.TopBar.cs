/*
 * Sets up the top bar for the level about to show and keeps it in step with the score.
 * PrepareTopBar runs before each show and decides between title, quest button, map button and the
 * daily star bar. ShowDictionaryButton may later take over the map's place, once a word has been
 * found. AfterAddScore lifts the title to make way for the score.
 */
namespace Quillory;

// The title and the buttons that share the place beside the back button: map, dictionary, quests and the league's cup.
public sealed partial class CrossGame
{
    const float TitleRiseSeconds = 0.3f;

    /// <summary>The quest button, while it shows.</summary>
    QVButton? VisibleQuestButton => questButtonInGame.ActiveSelf ? questButtonInGame : null;

    bool IsCupVisible => cupButton.ActiveSelf;

    bool HasNewsInTopBar => IsCupVisible || (questButtonInGame.ActiveSelf && QuestsManager.Instance.QuestProgressChanged);

    /// <summary>Refreshes the cup for a change of score that no word caused.</summary>
    public void PlayLeaderboardScoreChangedAnim(string? word, bool isLevelWord)
    {
        if (IsCupVisible && string.IsNullOrEmpty(word) && !isLevelWord)
            cupButton.Renew();
    }

    protected override void AfterAddScore(int addScore)
    {
        topBarLevelText.MoveYTo(TitleRise - Look.TopRow, TitleRiseSeconds);
        StartCoroutine(currentLevelScore.ScoreImageAnim(scoreAnimImageContaier, scoreAnimNumContaier, addScore));
    }

    void PrepareTopBar()
    {
        var level = CurrentLevel;
        // A completed level counts as having no points, so its score stays hidden and its title
        // unraised.
        var points = level.IsCompleted ? 0 : level.CurrentScores;
        dictionaryButton.SetActive(false);
        currentLevelScore.Reset();
        currentLevelScore.AddScore(points);
        currentLevelScore.SetActive(points > 0);
        topBarLevelText.KillTweens();
        topBarLevelText.Text = IsDaily ? "" : $"LEVEL {level.CurrentLevelNumber}";
        // With points the title starts at the height AfterAddScore moves it to, so a resumed level
        // looks as if the score had just been added; with none it stands at the row's own height.
        topBarLevelText.At(GameLayout.Middle, (points > 0 ? TitleRise : 0) - Look.TopRow).SetShown(true);

        cupButton.SetActive(false);
        // The quest button goes before the map button, and a daily puzzle shows neither.
        var showsQuest = !IsDaily && questButtonInGame.EnableShow(level);
        questButtonInGame.SetActive(showsQuest, true);
        mapButton.SetActive(!IsDaily && !showsQuest, true);

        dailyPuzzleToBarContianer.SetShown(IsDaily);
        if (!IsDaily)
            return;
        // The way back is barred during the daily tutorial, until DailyPuzzleFirstLevelGuid opens
        // it again after the first found word.
        backBtn.Interactable = CrossUnlocks.TutorialFor(level) != CrossTutorial.Daily;
        ResumeDailyPuzzleTopBarState();
    }

    void ShowDictionaryButton()
    {
        // The dictionary needs a found word to list, and gives way to the cup and the quest
        // button, which use the same place.
        if (Player.PassedLevel <= 0 || !CurrentLevel.HasFoundLevelWords() || IsCupVisible || VisibleQuestButton is not null)
            return;
        mapButton.SetActive(false, true);
        dictionaryButton.SetActive(true, true);
    }
}
