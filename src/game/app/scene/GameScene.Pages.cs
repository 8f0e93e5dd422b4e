/*
 * Creates the pages that the scene registers with its two managers. BuildPages in the scene's
 * layout calls Screens and Popups, which return new instances at each call, so it is the managers
 * and not these methods that hold on to the pages. Screens also builds the game views, which
 * GamePage receives through its constructor rather than by registration.
 */
namespace Quillory;

// Every screen and popup of the game. A new page needs one line here.
public sealed partial class GameScene
{
    /// <summary>
    /// GamePage is a single screen for all the categories; the view for each comes from GameViews.
    /// </summary>
    static Screen[] Screens() =>
    [
        new HomePage(),
        new GamePage(GameViews()),
        new LevelCompletePage(),
    ];

    /// <summary>
    /// Keyed by category, so a new category needs an entry here for GamePage to have a view for it.
    /// </summary>
    static Dictionary<GameCategory, GameBase> GameViews() => new()
    {
        [GameCategory.Crush] = new CrushGame(),
        [GameCategory.Cross] = new CrossGame(),
        [GameCategory.Quotes] = new QuotesGame(),
    };

    /// <summary>
    /// Joins the groups into the one array that is registered. The groups only keep the lists
    /// readable; a new group must be spread in here, or its popups are never registered.
    /// </summary>
    static Popup[] Popups() =>
        [.. ShellPopups(), .. ToolPopups(), .. QuestPopups(), .. QuotesPopups(), .. EconomyPopups(), .. SocialPopups()];

    static Popup[] ShellPopups() =>
    [
        new LevelMapPopup(),
        new ThemePopup(),
        new SettingsPopup(),
        new PlayHelpPopup(),
        new BackToMainGameTipPopup(),
        new QuitTipPopup(),
        new MessagePopup(),
        new TopMessagePopup(),
        new ContinousErrorTipWatchAd(),
    ];

    static Popup[] ToolPopups() =>
    [
        new MultiHintToolInstructionPopup(),
        new GuidPopup(),
        new DictionaryPopup(),
        new FreeToolTipPopup(),
        new BeeInstructionPopup(),
        new TipFindingSecretWordPopup(),
        new FoundSecretWordPopup(),
    ];

    static Popup[] QuestPopups() =>
    [
        new QuestsPopup(),
        new QuestsFinishMessagePopup(),
        new DailyPuzzleMainPopup(),
        new DailyRewardPopup(),
        new LotteryPopup(),
        new FreeRewardPopup(),
        new FreeCoinCollectTipsPage(),
    ];

    static Popup[] QuotesPopups() =>
    [
        new QuotesLevelMapPopup(),
        new UnlockQuotesGamePopup(),
        new UnlockQuotesLevelPopup(),
    ];

    static Popup[] EconomyPopups() =>
    [
        new CollectSingleRewardPopup(),
        new CollectRewardPopup(),
        new SingleRewardPopup(),
        new ComboRewardPopup(),
        new ToolsContainerPopup(),
        new StorePopup(),
        new VipPurchasePopup(),
        new GiftPackagePopup(),
        new PiggyBankPopup(),
    ];

    static Popup[] SocialPopups() =>
    [
        new LoginTipPopup(),
        new SynchronizePopup(),
        new EditProfilePopup(),
        new SharePopup(),
        new RatePopup(),
        new ConsentPopup(),
        new InnerBoxPopup(),
        new LeaderBoardPopup(),
        new GroupLeaderBoardPopup(),
        new GroupLeaderboardBeginPopup(),
        new GroupLeaderboardRewardPopup(),
    ];
}
