/*
 * Turns two game events into a display: a combo event shows the multiplier, and a found level word
 * moves the ring to that level's progress. Initial sets the empty state and subscribes to both, so
 * the control reacts to neither before it has run. The caption and the score tag follow the main
 * game's level, not the level source that is being played.
 */
namespace Quillory;

/// <summary>A ring of the level's progress with the current combo in it. Whoever places it calls <see cref="Initial"/>.</summary>
public sealed class GameComboControl : Component
{
    readonly Label comboNumText = Kit.SkyTitle("", 48);
    readonly Tag scoreContainer = new("X0");
    readonly Image ring = new(new Box(Color.White.WithAlpha(0), Box.Round).Outlined(Palette.Gold, 10));
    readonly RadisProgressBar radisProgressBar;
    readonly Label levelText = Kit.SkyTitle("", 30);

    /// <summary>
    /// The bar needs the ring, and a field initializer cannot read another instance field.
    /// </summary>
    public GameComboControl() => radisProgressBar = new(ring);

    static ActiveLevel? MainLevel => GameController.Instance.MainGamePlay.CurrentActiveLevel;

    public void Initial()
    {
        FoundWordFailed();
        scoreContainer.SetShown(false);
        SetProgress(0);
        EventManager.Instance.RegisterEventHandler(EventId.ShowComboEffects, args => ShowCombo(args.Arg<int>(0)));
        EventManager.Instance.RegisterEventHandler(EventId.FoundLevelWord,
            args => SetProgress(args.Arg<ActiveLevel>(1)?.Progress ?? 0));
    }

    public void FoundWordFailed() => comboNumText.SetShown(false);

    public void SetProgress(float progress) => radisProgressBar.SetValue(progress);

    public void SetActive(bool isActive)
    {
        if (isActive)
            levelText.Text = $"Level {MainLevel?.CurrentLevelNumber}";
        Node.Active = isActive;
    }

    protected override void BuildLayout() => this.Sized(DiscButton.ToolSize).Containing(
        Kit.Glass().Stretched(),
        radisProgressBar.With(ring).Stretched(),
        comboNumText,
        levelText.On(Anchor.Top, 0, Look.Gap),
        scoreContainer.UnderDisc());

    void ShowCombo(int count)
    {
        (comboNumText.Text, comboNumText.Node.Active) = ($"X{count}", true);
        // Without a main level, or with a completed one, the multiplier appears alone. Once shown,
        // the tag is hidden again only by Initial.
        if (MainLevel is { IsCompleted: false })
            scoreContainer.SetShown(true);
    }
}
