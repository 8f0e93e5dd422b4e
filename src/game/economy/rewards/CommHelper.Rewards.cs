namespace Quillory;

public partial class CommHelper
{
    /// <summary>The picture of a kind of reward; none, with an error in the log, for a kind that has no picture.</summary>
    public static Sprite? GetRewardSprite(string kind)
    {
        var sprites = FrequencySpriteSource.Instance;
        var sprite = kind switch
        {
            RewardType.Coin => sprites.ManyCoinsIcon,
            RewardType.LetterHintTool => sprites.LettersHintToolIcon,
            RewardType.TargetHintTool => sprites.TargetHintToolIcon,
            RewardType.MultiHintTool => sprites.MultiHintToolIcon,
            RewardType.Bee => sprites.BeeIcon,
            RewardType.Theme => UserInfo.Instance.ThemeContext.CurrentTheme?.Thumbnail,
            _ => null,
        };
        if (sprite is null)
            Log.Error(LogTag, $"获取图像{kind}失败");
        return sprite;
    }
}
