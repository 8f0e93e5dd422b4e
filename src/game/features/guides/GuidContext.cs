/*
 * Holds one flag for each guide or tip, all false in a new instance, and copies whole sets of them
 * in place. SetDefault copies from a fresh instance, so holders of this object see the cleared
 * flags without taking a new reference.
 */
namespace Quillory;

/// <summary>Which once-only guides and tips the player has seen. Saved as JSON under these member names.</summary>
public class GuidContext
{
    public bool HasTipRemoveAds { get; set; }
    public bool HasTipPlayDailupuzzle { get; set; }
    public bool HasTipCollectCoinInGame { get; set; }
    public bool ShowWatchAdInPlayPage { get; set; }
    public bool HasFoundExtraWords { get; set; }
    public bool HasPlayDailyPuzzle { get; set; }
    public bool HasShowExtraWordGuideInDailyPuzzle { get; set; }
    public bool HasTipChangeTheme { get; set; }
    public bool HasTipQuest { get; set; }
    public bool HasTipCollectSystemReward { get; set; }
    public bool HasDisplayLeaderboard { get; set; }
    public bool HasTipLottery { get; set; }
    public bool HasGuideLotteryOperate { get; set; }
    public bool HasTipPlayQuotes { get; set; }
    public bool HasTipQuotesMapOperateGuide { get; set; }

    public void SetValue(GuidContext context)
    {
        // Reflection picks up a newly added flag by itself, but every public property here needs a
        // setter, or SetValue throws.
        foreach (var flag in typeof(GuidContext).GetProperties())
            flag.SetValue(this, flag.GetValue(context));
    }

    public void SetDefault() => SetValue(new GuidContext());
}
