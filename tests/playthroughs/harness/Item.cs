namespace Lexora.Playthroughs;

/// <summary>Something visible, with its box in canvas units from the top left.</summary>
public sealed record Item(string Name, string Text, float X, float Y, float W, float H, bool Tappable)
{
    public bool Is(string textOrName) => Text == textOrName || Name == textOrName;
}
