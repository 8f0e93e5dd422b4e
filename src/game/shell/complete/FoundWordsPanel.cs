namespace Quillory;

/// <summary>Backs the clue and the word list that the word grid leaves in its node, as the second and third child.</summary>
public sealed class FoundWordsPanel : Component
{
    const float PauseSeconds = 0.2f;
    const float Seconds = 0.3f;
    const float ClueHeight = 76;

    /// <summary>The panel fits between the side buttons.</summary>
    const float RestingScale = 0.64f;

    readonly Image background =
        new Image().Themed((glass, look) => glass.Sprite = look.Glass(Look.CardRadius) with { Fill = look.HintFill });

    public bool IsFilled => Node.Children.Count >= 3;

    Node WordList => Node.Children[2];

    /// <summary>Ends once the panel is at rest.</summary>
    /// <param name="centre">Where the panel comes to rest, from the top of the canvas.</param>
    public IEnumerator<Wait> MoveIntoPlace(float centre)
    {
        SetInteractable(false);
        yield return Wait.Seconds(PauseSeconds);

        var (clue, listSize) = (Node.Children[1], WordList.Size * RestingScale);
        var clueHeight = clue.Active ? ClueHeight : 0;
        background.Sized(listSize.X + 2 * Look.Gap, listSize.Y + clueHeight + 2 * Look.Padding).CenteredAt(GameLayout.Middle, centre);
        background.Faded(0).SetShown(true);
        background.FadeTo(0.8f, Seconds);
        Settle(clue, listSize.Y / 2 + Look.Gap / 3, 0.8f);
        Settle(WordList, -clueHeight / 2, RestingScale);
        yield return Wait.Seconds(Seconds);

        void Settle(Node copy, float rise, float scale)
        {
            copy.MoveLocalTo(background.Node.LocalPosition + new Vector2(0, rise), Seconds);
            copy.ScaleTo(scale, Seconds);
        }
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
