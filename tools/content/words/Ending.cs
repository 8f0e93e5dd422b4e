namespace Lexora.Content;

/// <summary>The regular inflections of English.</summary>
public enum Ending
{
    S,
    Ed,
    Ing,
    Er,
    Est,
}
