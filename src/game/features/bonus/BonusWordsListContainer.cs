namespace Quillory;

/// <summary>The panel that lists a level's bonus words, under the progress towards their next reward.</summary>
public sealed partial class BonusWordsListContainer : Component
{
    const float Seconds = 0.3f;

    Action? closing;
    Action? animCompleted;

    /// <param name="hide">Runs as a close starts.</param>
    /// <param name="afterAnimCompleted">Runs as an opening or a close has ended.</param>
    public void Initial(Action hide, Action afterAnimCompleted)
    {
        (closing, animCompleted) = (hide, afterAnimCompleted);
        closeButton.AddListener(Hide);
        buttonMask.AddListener(Hide);
    }

    /// <summary>Shown, and not closing.</summary>
    public bool IsOpen => Node is { Active: true, Interactable: true };

    public void SetProgress(int found, int goal) => progressBar.SetValue(found, goal);

    public void ShowProgress(bool show) => progressCard.SetShown(show);

    public void ShowAnim(IReadOnlyList<string> words)
    {
        foreach (var row in wordGrid.Node.Children.ToArray())
            row.Destroy();
        foreach (var word in words)
            wordGrid.Node.Add(WordChip(word));
        emptyText.SetShown(words.Count == 0);
        coinNumber.Text = $"{ConfigHelper.Instance.FoundBounsWordsRewardCoins}";

        this.KillTweens();
        (Node.Alpha, Node.Active, Node.Interactable) = (0, true, true);
        this.FadeTo(1, Seconds).OnComplete(() => animCompleted?.Invoke());
        uiContainer.Scaled(0).ScaleTo(1, Seconds, Ease.OutBack);
    }

    public void Hide()
    {
        this.KillTweens();
        Node.Interactable = false;
        uiContainer.ScaleTo(0, Seconds);
        this.FadeTo(0, Seconds).OnComplete(() =>
        {
            Node.Active = false;
            animCompleted?.Invoke();
        });
        closing?.Invoke();
    }

    // A level can end under the open list, which must neither greet the next one nor leave the top bar locked.
    protected override void OnDisable()
    {
        if (IsOpen)
            closing?.Invoke();
        Node.Active = false;
    }
}
