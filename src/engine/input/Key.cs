namespace Lexora.Engine;

public enum Key
{
    /// <summary>Esc on a keyboard.</summary>
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
