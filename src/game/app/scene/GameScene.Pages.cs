namespace Quillory;

// Every screen and popup of the game. A new page needs one line here.
public sealed partial class GameScene
{
    static Screen[] Screens() =>
    [
        // TODO(shell): new HomePage(), new GamePage(), new LevelCompletePage()
    ];

    static Popup[] Popups() =>
        [.. ShellPopups(), .. ToolPopups(), .. QuestPopups(), .. QuotesPopups(), .. EconomyPopups(), .. SocialPopups()];

    static Popup[] ShellPopups() =>
    [
        // TODO(shell): its popups, and the framework's MessagePopup
    ];

    static Popup[] ToolPopups() =>
    [
        // TODO(tools): its popups
    ];

    static Popup[] QuestPopups() =>
    [
        // TODO(quests): its popups
    ];

    static Popup[] QuotesPopups() =>
    [
        // TODO(quotes): its popups
    ];

    static Popup[] EconomyPopups() =>
    [
        // TODO(economy): its popups
    ];

    static Popup[] SocialPopups() =>
    [
        // TODO(social): its popups
    ];
}
