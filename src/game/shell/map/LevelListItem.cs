/*
 * Shows one level in a map cell and passes clicks on. Initial sets each visible part anew, so a
 * cell can be filled again for another level. The button's listener is added once in OnCreate and
 * reads the level stored last.
 */
namespace Quillory;

/// <summary>One level on the map: its number inside a small wheel of its letters, or a lock.</summary>
public sealed partial class LevelListItem : Component
{
    public const int PerRow = 4;

    const int LongestHint = 33;
    /// <summary>
    /// A hint of 33 characters stays whole; one of 34 becomes 30 plus three dots, so no result is
    /// longer than 33.
    /// </summary>
    const int CutHint = 30;
    const float PulseScale = 1.3f;
    const float PulseOut = 1;
    const float PulseBack = 0.8f;

    LevelData? levelData;

    public Action<LevelData>? OnLevelItemSelected { get; set; }

    public static bool IsActive(LevelData levelData) => levelData.GameLevelNumber == GameController.Instance.GetCurrentLevel();

    public void Initial(LevelData levelData, Image? levelListItemBgImage)
    {
        this.levelData = levelData;
        var (number, hint) = (levelData.GameLevelNumber, levelData.Hint);
        // With 9 levels passed, level 10 is open and level 11 is locked.
        var locked = UserInfo.Instance.PassedLevel < number - 1;
        letterWheel.Initialize();
        letterWheel.Setup(hint.Length > LongestHint ? hint[..CutHint] + "..." : hint, Color.White);
        letterWheel.SetShown(!locked);
        itemButton.Interactable = !locked;
        levelNumberText.Font(number < 1000 ? 35 : 28).Text = locked ? "" : $"{number}";
        lockedIcon.SetShown(locked);
        activeLevelBorder.SetShown(IsActive(levelData));
        ActiveLevelBorderAnim();
        if (levelListItemBgImage is not null)
            ShadeRow(levelListItemBgImage, levelData);
    }

    public void ActiveLevelBorderAnim()
    {
        // A killed tween can leave the ring half grown, so the scale is reset before the pulse
        // restarts or stays off.
        activeLevelBorder.KillTweens();
        activeLevelBorder.Scaled(1);
        if (!activeLevelBorder.Node.Active || !IsRunning)
            return;
        new Sequence(activeLevelBorder)
            .Then(activeLevelBorder.ScaleTo(PulseScale, PulseOut, Ease.InSine))
            .Then(activeLevelBorder.ScaleTo(1, PulseBack, Ease.OutSine))
            .Loop();
    }

    public void OnClicked()
    {
        if (levelData is not null)
            OnLevelItemSelected?.Invoke(levelData);
    }

    protected override void OnCreate() => itemButton.AddListener(OnClicked);

    // The map is built while it is hidden; the pulse runs only while it can be seen.
    protected override void OnEnable() => ActiveLevelBorderAnim();

    protected override void OnDisable() => activeLevelBorder.KillTweens();

    static void ShadeRow(Image row, LevelData level)
    {
        // Each cell of a row sets this, so the last level must be filled last for the rounded
        // bottom to stay.
        row.Sprite = level.IsLastLevelInCategory ? FrequencySpriteSource.Instance.BottomRoundBkg : null;
        // The row's first cell picks the shade: index 0 gives 0.7, index 4 gives 0.5, index 8
        // gives 0.7 again.
        if (level.LevelIndex % PerRow == 0)
            row.Color = Color.Black.WithAlpha(level.LevelIndex / PerRow % 2 == 1 ? 0.5f : 0.7f);
    }
}
