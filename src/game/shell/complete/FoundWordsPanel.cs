namespace Quillory;

/// <summary>Backs the clue and the word list that the word grid leaves in its node, as the second and third child.</summary>
public sealed class FoundWordsPanel : Component
{
    const float PauseSeconds = 0.5f;
    const float Seconds = 0.3f;
    const float ExtraHeight = 50;

    static readonly Vector2 Drop = new(0, -200);

    readonly Image background = Kit.Glass(Look.PanelRadius);

    public bool IsFilled => Node.Children.Count >= 3;

    Node WordList => Node.Children[2];

    public IEnumerator<Wait> MoveIntoPlace()
    {
        SetInteractable(false);
        (background.Node.Size, background.Node.LocalPosition) =
            (WordList.Size + new Vector2(0, ExtraHeight), WordList.LocalPosition + WordList.Rect.Center);
        yield return Wait.Seconds(PauseSeconds);

        background.Faded(0).SetShown(true);
        background.FadeTo(0.8f, Seconds);
        background.MoveBy(Drop, Seconds);
        Node.Children[1].MoveBy(Drop / 2, Seconds);
        WordList.MoveBy(Drop, Seconds);
    }

    public void SetInteractable(bool isInteractable)
    {
        if (IsFilled)
            WordList.Interactable = WordList.BlocksInput = isInteractable;
    }

    public void Clear()
    {
        foreach (var copy in Node.Children.Skip(1).ToArray())
            copy.Destroy();
        background.SetShown(false);
    }

    protected override void BuildLayout() => this.Stretched().Containing(background.Hidden());
}
