/*
 * Gives the string keys under which GuidPopup looks up its messages; a key with no entry there
 * makes the popup log an error and close.
 */
namespace Quillory;

/// <summary>The guides that the <see cref="GuidPopup"/> can show.</summary>
public static class GuidId
{
    public const string Quests = "Quests";
    public const string SystemMessage = "SystemMessage";
    public const string Lottery = "Lottery";
    public const string PlayDailyPuzzle = "PlayDailyPuzzle";
    public const string ChangeSkin = "ChangeSkin";
    public const string GroupLeaderboardNickName = "GroupLeaderboardNickName";
    public const string PlayQuotes = "PlayQuotes";
}
