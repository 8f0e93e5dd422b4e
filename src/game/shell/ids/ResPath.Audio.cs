/*
 * Names the music and sound effects and gathers them into two lists, one for music and one for
 * effects. Single sounds are constants, while families of variants are arrays that Numbered builds
 * once, when the class is initialized. AllMusic and AllEffects then combine both kinds into a new
 * array at each read. The lists are written by hand, so a sound added here appears in them only
 * when it is also entered there; a new variant of a family already listed comes in by itself.
 */
namespace Quillory;

public static partial class ResPath
{
    public const string AudioSourceBaseDir = "Audio";

    public const string HomePageBackgroudMusic = "music_page_home";
    public const string LevelCompletedMusic = "music_page_complete";

    public const string ClickButtonAudio = "btn-click";
    public const string OpenPageAudio = "ui_slide_in";
    public const string ClosePageAudio = "ui_slide_out";
    public const string OpenPopupAudio = "ui_popup";
    public const string CollectCoinAudio = "collect_coins";
    public const string RewardCoinsAudio = "ui_video_rewarded";
    public const string GameBeginAudio = "level_begin";
    public const string SelectValidWordAudio = "word-correct";
    public const string SelectBonusWordAudio = "word-extra";
    public const string SelectUnValidWordAudio = "word-invalid";
    public const string SelectFoundedWordAudio = "word-already-found";
    public const string AutoShuffle = "auto_shuffle";
    public const string ShuffleLettersAudio = "magic_shuffle_letters";
    public const string LettersHintAudio = "magic_hint";
    public const string SearchLetterAudio = "magic_hint_tap";
    /// <summary>
    /// Shares the value "magic_hint_tap" with SearchLetterAudio, so the two cannot be told apart by
    /// name, and changing one leaves the other as it is.
    /// </summary>
    public const string TargetHintLetterAudio = "magic_hint_tap";
    public const string HintMultiLettersAudio = "magic_hint_explode";
    public const string TipUseToolAudio = "hint_jiggle";
    public const string GameOverAudio = "game_win";
    public const string CompletedNewLevelAudio = "game_win_progress_bar";
    public const string CompletedNewCategoryAudio = "game_win_reward";
    public const string WinAndToNextLevelAudio = "game_win_next_level";
    public const string ShoppingCompletedAudio = "shop_purchase_complete";
    public const string GoNextPackLevel = "group_transition";
    public const string AddScoreAudio = "score_count";
    public const string LeaderBoardScore = "leader_board_score";
    public const string WellPlayed = "well_played";
    public const string DailyPuzzleShowStar = "daily_star_show";
    public const string DailyPuzzleCollectStar = "daily_star_collect";
    public const string CoinWord = "coin_word";
    public const string CategoryChange = "category_change";
    public const string CollectTool = "collect_tool";
    public const string QuestCompleted = "quest_complete";
    public const string GetRewardAudio = "reward_coins";
    public const string GetThemeAudio = "reward_theme";
    public const string DailyRewardShow = "daily_reward_show";
    public const string BonusProgress = "bonus_progress";
    public const string BonusFull = "bonus_full";
    public const string BonusBurst = "bonus_burst";
    public const string Confetti = "confetti";
    public const string Spyglass_positive = "spyglass_positive";

    /// <summary>
    /// Yields "music_gameplay_01" to "music_gameplay_04". Only the reference is read-only: the
    /// elements can still be overwritten, and that would show for every user of the array.
    /// </summary>
    public static readonly string[] GamePageBackgroundMusic = Numbered("music_gameplay", 4);
    /// <summary>
    /// Ten variants, at indexes 0 to 9, so "letter_select_01" is at index 0 and "letter_select_10"
    /// at index 9.
    /// </summary>
    public static readonly string[] SelectLetterAudio = Numbered("letter_select", 10);
    public static readonly string[] DeselectLetterAudio = Numbered("letter_deselect", 10);
    public static readonly string[] ComboEffectAudio = Numbered("attaboy", 4);
    /// <summary>
    /// Four entries: "tile_drop_01" to "tile_drop_03" at indexes 0 to 2, then "word_down" at index
    /// 3, which has no number and so is added by hand.
    /// </summary>
    public static readonly string[] TileDrop = [.. Numbered("tile_drop", 3), "word_down"];

    /// <summary>
    /// Six names: the home music, the four gameplay pieces, then the level-complete music. Each
    /// read allocates a new array, so changing the result does not affect later reads.
    /// </summary>
    public static string[] AllMusic => [HomePageBackgroudMusic, .. GamePageBackgroundMusic, LevelCompletedMusic];

    /// <summary>
    /// Holds "magic_hint_tap" twice, through SearchLetterAudio and TargetHintLetterAudio, so code
    /// that keys sounds by name must allow for a repeated entry.
    /// </summary>
    public static string[] AllEffects =>
    [
        ClickButtonAudio, SelectUnValidWordAudio, SelectValidWordAudio, SelectBonusWordAudio, CollectCoinAudio,
        OpenPopupAudio, AutoShuffle, TipUseToolAudio, GetRewardAudio, GetThemeAudio, SearchLetterAudio, LettersHintAudio,
        ShuffleLettersAudio, HintMultiLettersAudio, TargetHintLetterAudio, OpenPageAudio, ClosePageAudio, RewardCoinsAudio,
        GameBeginAudio, SelectFoundedWordAudio, GameOverAudio, CompletedNewLevelAudio, CompletedNewCategoryAudio,
        WinAndToNextLevelAudio, ShoppingCompletedAudio, GoNextPackLevel, AddScoreAudio, WellPlayed, DailyPuzzleShowStar,
        DailyPuzzleCollectStar, CoinWord, CategoryChange, QuestCompleted, DailyRewardShow, BonusProgress, BonusFull,
        BonusBurst, Confetti, Spyglass_positive, CollectTool, LeaderBoardScore,
        .. SelectLetterAudio, .. DeselectLetterAudio, .. ComboEffectAudio, .. TileDrop,
    ];

    /// <summary>
    /// Counts from 1 and pads to two digits: stem "attaboy" with count 4 gives "attaboy_01" to
    /// "attaboy_04". A count of 0 gives an empty array, and a negative one makes Enumerable.Range
    /// throw.
    /// </summary>
    static string[] Numbered(string stem, int count) => [.. Enumerable.Range(1, count).Select(n => $"{stem}_{n:00}")];
}
