/*
 * Gives screens and popups their string ids, so that callers can name a page by constant instead
 * of by literal text. The class holds only compile-time constants, so it has no state and needs no
 * order of calls. Several values differ from the name of their constant, and it is the value that
 * counts wherever an id is compared as text. The compiler copies constants into the assemblies
 * that use them, so a changed value reaches another assembly only when that one is rebuilt.
 */
namespace Quillory;

/// <summary>The id of every screen and popup.</summary>
public static class PageId
{
    // Screens
    public const string HomePage = "Home";
    /// <summary>
    /// The value has no Page suffix, so an id cannot be derived from the constant's name.
    /// </summary>
    public const string GamePage = "Game";
    /// <summary>
    /// The value reads "LevelCompletePage", without the "d" of the constant's name.
    /// </summary>
    public const string LevelCompletedPage = "LevelCompletePage";

    // Popups
    public const string LevelMapPopup = "LevelMapPage";
    /// <summary>
    /// Here name and value agree, while the value of the level map id above ends in Page although
    /// it is listed as a popup.
    /// </summary>
    public const string QuotesLevelMapPopup = "QuotesLevelMapPopup";
    public const string StorePopup = "StorePopup";
    public const string GiftPackagePopup = "GiftPackagePopup";
    public const string VipPurchasePopup = "VipPurchasePopup";
    public const string SingleRewardPopup = "SingleRewardPopup";
    public const string ComboRewardPopup = "ComboRewardPopup";
    public const string CollectRewardPopup = "CollectRewardPopup";
    public const string CollectSingleRewardPopup = "CollectSingleRewardPopup";
    public const string ToolsContainerPopup = "ToolsContainerPopup";
    public const string DailyRewardPopup = "DailyRewardPopup";
    public const string BeeInstructionPopup = "BeeInstructionPopup";
    public const string FoundSecretWordPopup = "FoundSecretWordPopup";
    public const string InnerBoxPopup = "InnerBoxPopup";
    public const string LeaderboardPopup = "LeaderboardPopup";
    public const string GroupLeaderboardPopup = "GroupLeaderboardPopup";
    public const string GroupLeaderboardBeginPopup = "GroupLeaderboardBeginPopup";
    public const string GroupLeaderboardRewardPopup = "GroupLeaderboardRewardPopup";
    public const string GuidPopup = "GuidPopup";
    /// <summary>
    /// The constant ends in Page, but the value ends in Popup and has Tooltip in place of Tips.
    /// </summary>
    public const string LoginTipsPage = "LoginTooltipPopup";
    public const string FreeCoinCollectTipsPage = "FreeCoinCollectTipsPopup";
    /// <summary>
    /// The spelling is part of the id: correcting it in the value changes the id itself.
    /// </summary>
    public const string ContinousErrorTipWatchAdPopup = "ContinousErrorTipWatchAdPopup";
    public const string FreeToolTipPopup = "FreeToolTipPopup";
    public const string QuitTipPopup = "QuitTipPopup";
    public const string TopMessagePopup = "TopMessagePopup";
    public const string QuestsFinishMessagePopup = "QuestsFinishMessagePopup";
    public const string TipFindingSecretWordPopup = "TipFindingSecretWordPopup";
    public const string DailyPuzzleMainPopup = "DailyPuzzleMainPopup";
    public const string QuestsPopup = "QuestsPopup";
    public const string ThemePopup = "ThemePopup";
    public const string LotteryPopup = "LotteryPopup";
    /// <summary>
    /// The value drops the leading Word of the constant's name.
    /// </summary>
    public const string WordDictionaryPopup = "DictionaryPopup";
    public const string SettingPopup = "SettingPopup";
    public const string SynchronizePopup = "SynchronizePopup";
    public const string SharePopup = "SharePopup";
    public const string PlayHelpPopup = "PlayHelpPopup";
    public const string ConsentPopup = "ConsentPopup";
    public const string RatePopup = "RatePopup";
    public const string EditProfilePopup = "EditProfilePopup";
    public const string PiggyBankPopup = "PiggyBankPopup";
    public const string FreeRewardPopup = "FreeRewardPopup";
    public const string UnlockQuotesGamePopup = "UnlockQuotesGamePopup";
    public const string UnlockQuotesLevelPopup = "UnlockQuotesLevelPopup";
    public const string BackToMainGameTipPopup = "BackToMainGameTipPopup";
    public const string MultiHintToolInstructionPopup = "MultiHintToolInstructionPopup";

    // Reserved: no page answers to these
    public const string LevelMapPageOld = "LevelMapPageOld";
    public const string DailyPuzzleRewardPopup = "DailyPuzzleRewardPopup";
    public const string SynchronizeConfirmPopup = "SynchronizeConfirmPopup";
}
