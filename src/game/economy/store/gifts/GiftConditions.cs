namespace Quillory;

/// <summary>Who is offered gift packages: none below <paramref name="Level"/>, and no daily one above <paramref name="Coins"/>.</summary>
public readonly record struct GiftConditions(int Level, int Coins)
{
    static readonly GiftConditions Default = new(16, 300);

    /// <summary>Reads "level,coins"; a piece that is missing or out of range keeps its default.</summary>
    public static GiftConditions Parse(string? text)
    {
        var pieces = (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        return new(
            int.TryParse(pieces.ElementAtOrDefault(0), out var level) && level >= 1 ? level : Default.Level,
            int.TryParse(pieces.ElementAtOrDefault(1), out var coins) && coins >= 0 ? coins : Default.Coins);
    }
}
