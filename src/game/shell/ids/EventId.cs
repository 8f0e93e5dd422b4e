namespace Quillory;

/// <summary>The id of every event on the event bus. An event without a comment carries no arguments.</summary>
public static class EventId
{
    public const string AdjustForAd = "AdjustForAd";
    public const string SynchronizedData = "SynchronizedData";
    public const string AccountSwitched = "AccountSwitched";
    public const string DailyPuzzleInitialSuccess = "DailyPuzzleInitialSuccess";
    public const string DailyPuzzleCompleted = "DailyPuzzleCompleted";
    public const string GetRemoteConfigSuccess = "GetRemoteConfigSuccess";
    public const string CheckWatchAdButtonStatus = "CheckWatchAdButtonStatus";
    public const string ProductInfoChanged = "ProductInfoChanged";
    public const string EditProfile = "EditProfile";
    public const string RemoveAds = "RemoveAds";
    public const string ShowGiftPackageTimer = "ShowGiftPackageTimer";
    public const string OpenStore = "OpenStore";
    public const string RenewLevelMap = "RenewLevelMap";
    public const string StopGamePlayPageRenewUI = "StopGamePlayPageRenewUI";
    public const string FadeOutLevelBeginHint = "FadeOutLevelBeginHint";
    public const string AnimGamePageUI = "AnimGamePageUI";
    public const string QuestCompletedStatus = "QuestCompletedStatus";

    /// <summary>[old GameState, new GameState]</summary>
    public const string GameStateChanged = "GameStateChanged";

    /// <summary>[ActiveLevel]</summary>
    public const string StartLevel = "StartLevel";

    /// <summary>[reward type, new count]</summary>
    public const string FreeToolTimesChanged = "FreeHitTimesChanged";

    /// <summary>[ActiveLevel, is it the first completion]</summary>
    public const string LevelCompelted = "LevelCompelted";

    /// <summary>[run length, ActiveLevel]</summary>
    public const string ShowComboEffects = "ShowComboEffects";

    /// <summary>[word, ActiveLevel, direction flag of the word grid]</summary>
    public const string FoundLevelWord = "FoundLevelWord";

    /// <summary>[word, ActiveLevel]</summary>
    public const string FoundBonusWord = "FoundBonusWord";

    /// <summary>[the player's cloud record, or nothing when there is none]</summary>
    public const string CheckMyInfo = "CheckMyInfo";

    /// <summary>[points]</summary>
    public const string GainScore = "GainScore";

    /// <summary>[new total score]</summary>
    public const string ScoreChanged = "ScoreChanged";

    /// <summary>[ProductEntity]</summary>
    public const string Purchase = "Purchase";

    /// <summary>[the network time, or null when no server answered]</summary>
    public const string GetInternetTimeScucess = "GetInternetTimeScucess";

    /// <summary>[WordBoardCell, letter index, action to run afterwards]</summary>
    public const string FindWordAnim = "FindWordAnim";

    /// <summary>[show]</summary>
    public const string ShowStoreButton = "ShowStoreButton";

    /// <summary>[word]</summary>
    public const string QuestProgressChanged = "QuestProgressChanged";

    /// <summary>[WordBoardCell]</summary>
    public const string SetNextStar = "SetNextStar";

    /// <summary>[WordBoardCell]</summary>
    public const string HintStar = "HintStar";

    /// <summary>[paused]</summary>
    public const string AppPauseContinue = "AppPauseContinue";
}
