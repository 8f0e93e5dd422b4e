namespace Lexora.Simulated;

/// <summary>A page of a simulated outside service. It lies over the whole game, as the real one would.</summary>
abstract class Sheet : Component, IBackHandler
{
    const int InFrontOfTheGame = 15;
    const float FadeSeconds = 0.15f;

    public void Close() => Node.Destroy();

    void IBackHandler.OnBack() => Dismiss();

    /// <summary>Says plainly that nothing here is real.</summary>
    protected static Tag Mark(string text) => new(text, box: new Box(Palette.Berry, Box.Round));

    protected void Open()
    {
        Stage.Root.Add(this.Stretched().Blocking().Sorted(InFrontOfTheGame).Faded(0));
        this.FadeTo(1, FadeSeconds);
    }

    /// <summary>The back key.</summary>
    protected abstract void Dismiss();
}
