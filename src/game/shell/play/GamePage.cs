/*
 * Routes the screen's life cycle to one view at a time. Initialize and BeforeFirstShow prepare all
 * views; BeforeShow then reads the parameters, picks the view and level source, and starts the
 * level. Show and BeforeHide go only to the picked view, and do nothing while none has been
 * picked. Saving is independent of the view: it gathers the data of all the controller's games.
 */
namespace Quillory;

/// <summary>The screen of every level: it holds a view for each category, and saves the level sources' progress.</summary>
public sealed class GamePage(IReadOnlyDictionary<GameCategory, GameBase> views) : Screen, ISaveable
{
    const string LogTag = nameof(GamePage);

    public override string Id => PageId.GamePage;

    public override bool EnableShowStore => true;

    public string SaveId => GameController.Instance.SaveId;

    /// <summary>The view of the level in play, or of the last one played.</summary>
    public GameBase? ActiveGame { get; private set; }

    public Dictionary<string, object?> GetSaveData()
    {
        Dictionary<string, object?> section = [];
        // The games share one flat section, so their keys must differ: for an equal key the later
        // game's value replaces the earlier one.
        foreach (var (key, value) in GameController.Instance.Games.SelectMany(game => game.GetSaveData()))
            section[key] = value;
        return section;
    }

    public override void Initialize()
    {
        base.Initialize();
        SaveManager.Instance.Register(this);
        Log.Info(LogTag, $"当前支持的游戏类别数:{views.Count}");
        foreach (var view in views.Values)
        {
            view.Initial();
            view.SetShown(false);
        }
    }

    public override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        foreach (var view in views.Values)
            view.BeforeFirstShow();
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        var parameters = inData.Arg(0, new GameParameters());
        Log.Info(LogTag, $"进入游戏,来源:{parameters.Source},类别:{parameters.Category},模式:{parameters.PlayMode}");
        // Any view may be left from the last level, so all are hidden first; the picked one turns
        // itself on in its BeforeShow.
        foreach (var view in views.Values)
            view.SetShown(false);

        ActiveGame = views[parameters.Category];
        GameController.Instance.GamePlay = SourceFor(parameters);
        // The level must be started before the view is shown: Show reads CurrentLevel, which
        // throws while there is none.
        ActiveGame.StartLevel(parameters.Data, parameters.PlayMode, parameters.Source);
        UserInfo.Instance.RenewThemeContext();
        ActiveGame.BeforeShow();
        CommHelper.ChangeBackgroundMusic(Id);
    }

    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        ActiveGame?.Show(back);
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        ActiveGame?.BeforeHide();
    }

    protected override void BuildLayout() => Add([.. views.Values]);

    /// <summary>
    /// Null for a pair that has no source, such as Quotes with DailyChallenge. A new category or
    /// mode needs its line here as well as a view.
    /// </summary>
    static IGamePlay? SourceFor(GameParameters parameters) => (parameters.Category, parameters.PlayMode) switch
    {
        (GameCategory.Crush, PlayMode.Normal) => CrushGameNormalHandler.Instance,
        (GameCategory.Crush, PlayMode.DailyChallenge) => CrushGameDailyPuzzleHandler.Instance,
        (GameCategory.Cross, PlayMode.Normal) => CrossGameNormalHandler.Instance,
        (GameCategory.Cross, PlayMode.DailyChallenge) => CrossGameDailyPuzzleHandler.Instance,
        (GameCategory.Quotes, PlayMode.Normal) => QuotesGameHandler.Instance,
        _ => null,
    };
}
