namespace Lexora.Content;

/// <summary>A broken rule, and the file and level that break it.</summary>
public sealed record Fault(string Place, string Rule)
{
    public override string ToString() => $"{Place}: {Rule}";
}
