namespace Quillory;

/// <summary>The keys of the player's usage counters, spelled as saved games hold them.</summary>
public static class OtherItem
{
    public const string OpenStoreTimes = "OpenStoreTimes";
    public const string UseLetterHintTimes = "UseLetterHintTimes";
    public const string UseBeeTimes = "UseBeeTimes";
    public const string UseTargetHintToolTimes = "UseTartHintToolTimes";
    public const string UseMultiHintToolTimes = "UseMultiHintToolTimes";

    public static List<string> All { get; set; } =
        [OpenStoreTimes, UseLetterHintTimes, UseBeeTimes, UseTargetHintToolTimes, UseMultiHintToolTimes];
}
