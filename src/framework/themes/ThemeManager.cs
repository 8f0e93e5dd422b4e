/*
 * Keeps one theme active and resolves skin elements by id from a table rebuilt at each switch.
 * Initial indexes the configured themes, restores the saved choice and unlocks, and activates the
 * result; TakeAccount repeats the last two steps for another account. Activation ends by notifying
 * the registered listeners, and a late listener is told on registration instead. Switching and
 * unlocking change only memory; the state reaches storage when the save manager asks for it.
 */
namespace Nimbro;

/// <summary>Holds the themes, saves which is active and which are unlocked, and tells its listeners of every change.</summary>
public sealed class ThemeManager : SingletonComponent<ThemeManager>, IAccountSaveable
{
    const string LogTag = nameof(ThemeManager);
    const string UnlockedKey = "UnlockedThemes";

    /// <summary>The configured themes, at least one, in any order. Fill it before <see cref="Initial"/>.</summary>
    public List<Theme> themes = [];

    public List<CommonThemItems> commonItems = [];

    readonly Dictionary<string, Theme> themesById = [];
    readonly Dictionary<string, SkinElement> elements = [];
    readonly HashSet<string> unlockedThemes = [];

    // As configured: an unlock clears a theme's own flag, which another account must find set again.
    readonly HashSet<string> lockedThemes = [];
    readonly List<IThemeBehaviour> themeBehaviours = [];
    readonly Lock gate = new();
    bool hasActivatedTheme;
    /// <summary>
    /// Index of the next listener to notify. It is a field so that UnRegister can correct it in the
    /// middle of a notification; otherwise it is 0.
    /// </summary>
    int nextListener;

    /// <summary>Sorted by <see cref="Theme.SortIndex"/>.</summary>
    public List<Theme> Themes { get; private set; } = [];

    public Theme DefaultTheme => Themes[0];
    public string ActiveThemeId { get; private set; } = "";
    /// <summary>
    /// Throws until ActiveThemeId names an indexed theme, so it cannot be used before Initial.
    /// </summary>
    public Theme ActiveTheme => themesById[ActiveThemeId];
    public int UnlockThemesCount => unlockedThemes.Count;
    public bool IsInitialized { get; private set; }
    public Action? OnInitializeCompleted { get; set; }
    public string SaveId => nameof(ThemeManager);

    public void Initial()
    {
        if (IsInitialized)
            return;
        SaveManager.Instance.Register(this);
        Themes = [.. themes.OrderBy(theme => theme.SortIndex)];
        foreach (var theme in Themes)
            themesById[theme.Id] = theme;
        // Must precede any unlock, since UnlockTheme clears the flags that are recorded here.
        lockedThemes.UnionWith(Themes.Where(theme => theme.IsLocked).Select(theme => theme.Id));
        Log.Info(LogTag, $"主题总数:{Themes.Count}");

        // Needs Themes sorted and indexed first: the fallback is the first theme, and the saved id
        // is checked against the index.
        LoadSavedState(SaveManager.Instance.LoadSave(this));
        SetActiveTheme(ActiveThemeId, playAnim: false);
        // Set only after activation, so listeners notified by the line above still see false.
        IsInitialized = true;
        OnInitializeCompleted?.Invoke();
        Log.Info(LogTag, "主题初始化完成");
    }

    public SkinElement? GetSkin(string id)
    {
        if (!elements.TryGetValue(id, out var element))
            Log.Error(LogTag, $"主题[{ActiveThemeId}]不存在元素[{id}]");
        return element;
    }

    public void SetActiveTheme(string themeId, bool playAnim)
    {
        if (themesById.TryGetValue(themeId, out var theme))
            SetActiveTheme(theme, playAnim);
        else
            Log.Error(LogTag, $"主题[{themeId}]不存在");
    }

    /// <summary>Neither checks that the theme is unlocked nor saves.</summary>
    public void SetActiveTheme(Theme theme, bool playAnim)
    {
        ActiveThemeId = theme.Id;
        Log.Info(LogTag, "设置当前主题:" + theme.Id);

        elements.Clear();
        var shared = commonItems.Where(group => SplitIds(group.themeIds).Contains(theme.Id));
        // Shared items come first and the theme's own last, so for a repeated id the theme's own
        // element wins.
        foreach (var item in shared.SelectMany(group => group.themeItems).Concat(ActiveTheme.themeItems))
            elements[item.id] = item.element;
        hasActivatedTheme = true;

        Log.Info(LogTag, $"主题[{theme.Id}]元素个数:{elements.Count},监听主题切换对象数:{themeBehaviours.Count}");
        NotifyListeners(playAnim);
    }

    /// <summary>
    /// Both tests are needed: unlocks restored from a save only fill the set and leave the theme's
    /// flag as it was.
    /// </summary>
    public bool IsLocked(Theme theme) => theme.IsLocked && !unlockedThemes.Contains(theme.Id);

    public void UnlockTheme(Theme theme)
    {
        theme.IsLocked = false;
        unlockedThemes.Add(theme.Id);
    }

    /// <summary>Unlocks every theme that <paramref name="isUnlock"/> accepts.</summary>
    public void CheckLockTheme(Func<Theme, bool> isUnlock)
    {
        // Themes already in the set are skipped, so repeated calls neither log nor unlock them
        // again.
        foreach (var theme in Themes.Where(theme => isUnlock(theme) && !unlockedThemes.Contains(theme.Id)))
        {
            Log.Info(LogTag, $"主题[{theme.Id}]成功解锁");
            UnlockTheme(theme);
        }
    }

    public void Register(IThemeBehaviour listener)
    {
        lock (gate)
        {
            themeBehaviours.Add(listener);
            // During a notification the listener gets this call and then NotifyThemeChanged too,
            // because the loop reaches the entry just added. The lock can be re-entered by the
            // thread that holds it.
            if (hasActivatedTheme)
                listener.ThemeChangedBeforeRegister();
        }
    }

    public void UnRegister(IThemeBehaviour listener)
    {
        lock (gate)
        {
            // Removing entries already passed shifts the rest down. With nextListener at 3 and the
            // listener at index 1, it becomes 2, where the entry formerly at 3 now stands, so none
            // is skipped.
            nextListener -= themeBehaviours.Take(nextListener).Count(entry => ReferenceEquals(entry, listener));
            themeBehaviours.RemoveAll(entry => ReferenceEquals(entry, listener));
        }
    }

    /// <summary>
    /// Ids are joined with commas and split on them again when loaded, so a theme id must not
    /// contain one.
    /// </summary>
    public Dictionary<string, object?> GetSaveData() => new()
    {
        [nameof(ActiveThemeId)] = ActiveThemeId,
        [UnlockedKey] = string.Join(",", unlockedThemes),
    };

    /// <summary>Another account's unlocked themes and its chosen one, or a new player's.</summary>
    public void TakeAccount(Dictionary<string, object?>? section)
    {
        // Before Initial there is nothing to replace; Initial reads the stored section itself.
        if (!IsInitialized)
            return;
        // Loading only adds to the set, so the previous account's unlocks must be cleared first.
        unlockedThemes.Clear();
        foreach (var theme in Themes)
            theme.IsLocked = lockedThemes.Contains(theme.Id);
        LoadSavedState(section);
        SetActiveTheme(ActiveThemeId, playAnim: false);
    }

    static string[] SplitIds(string ids) => ids.Split(',', StringSplitOptions.RemoveEmptyEntries);

    void LoadSavedState(Dictionary<string, object?>? saved)
    {
        unlockedThemes.UnionWith(SplitIds(saved.Parse(UnlockedKey, "")));
        ActiveThemeId = saved.Parse(nameof(ActiveThemeId), DefaultTheme.Id);
        // A saved id may name a theme that is no longer configured; the default then replaces it,
        // so activation finds a theme.
        if (themesById.ContainsKey(ActiveThemeId))
            return;
        Log.Error(LogTag, $"主题[{ActiveThemeId}]不存在,使用缺省主题:{DefaultTheme.Id}");
        ActiveThemeId = DefaultTheme.Id;
    }

    // A listener that swaps its child both adds listeners, which this loop must reach, and removes some, maybe earlier ones.
    void NotifyListeners(bool playAnim)
    {
        lock (gate)
        {
            // Count is read again at each step, and the index advances before the call, so a
            // listener that removes itself is counted as passed.
            for (nextListener = 0; nextListener < themeBehaviours.Count;)
                themeBehaviours[nextListener++].NotifyThemeChanged(playAnim);
            nextListener = 0;
        }
    }
}
