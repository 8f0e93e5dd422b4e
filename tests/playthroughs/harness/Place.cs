namespace Lexora.Playthroughs;

/// <summary>The locale and the time zone that the system tells a game's process.</summary>
public sealed record Place(string Locale, string TimeZone)
{
    public static readonly Place Default = new("C.UTF-8", "UTC");
}
