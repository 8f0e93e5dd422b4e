namespace Quillory;

// The map, the quests and the league's cup share the place beside the back button.
public sealed partial class CrushGame
{
    // TODO(social): true while the cup shows, or the quest button with QuestsManager.Instance.QuestProgressChanged
    bool HasNewsInTopBar => false;

    void FollowCompetition()
    {
    }

    void PrepareTopBar() => mapButton.SetActive(!IsDaily && Controller.Lineup.HasMapAndCalendar);

    void PlayQuestAddProgressAnim(string word)
    {
    }
}
