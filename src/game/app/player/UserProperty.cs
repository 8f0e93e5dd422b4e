namespace Quillory;

/// <summary>The player's segment, by which rewards are sized: less for those who cruise, more for those who struggle.</summary>
public class UserProperty
{
    public UserType UserType { get; set; } = UserType.Normal;

    public bool HasPurchase { get; set; }

    /// <summary>The reward kind of the hint that the player uses most.</summary>
    public string FrequencyTool { get; set; } = RewardType.LetterHintTool;

    public bool IsEasy => UserType is UserType.Easier or UserType.Easily or UserType.VeryEasy;

    public static UserProperty Of(UserInfo user) =>
        new() { UserType = Segment(user), HasPurchase = user.Costs > 0, FrequencyTool = FavouriteHint(user) };

    public override string ToString() => $"当前用户分级:{UserType},是否购买:{HasPurchase},最常用道具:{FrequencyTool}";

    static UserType Segment(UserInfo user)
    {
        // Each stock may be as large as a count goes, so their sum may not fit one.
        var hints = new[] { RewardType.LetterHintTool, RewardType.TargetHintTool, RewardType.MultiHintTool }
            .Sum(tool => (long)user.GetFreeToolTimes(tool));
        return (hints, user.Coins) switch
        {
            _ when user.Costs > 0 => UserType.Normal,
            ( >= 10, _) or (_, >= 500) => UserType.VeryEasy,
            ( >= 6, _) or (_, >= 300) => UserType.Easily,
            _ when user.IsFirstTimeOpen => UserType.NewUser,
            (_, >= 200) => UserType.Easier,
            _ when user.PassedLevel < 5 => UserType.NewUser,
            ( >= 3, _) => UserType.Easier,
            ( > 0, < 100) => UserType.Difficult,
            (_, < 100) => UserType.ExtremelyDifficult,
            (0, <= 150) => UserType.MildDifficult,
            _ => UserType.Normal,
        };
    }

    static string FavouriteHint(UserInfo user)
    {
        var letter = user.OtherInfo.Parse(OtherItem.UseLetterHintTimes, 0);
        var target = user.OtherInfo.Parse(OtherItem.UseTargetHintToolTimes, 0);
        var multi = user.OtherInfo.Parse(OtherItem.UseMultiHintToolTimes, 0);

        // A tie goes to the dearer hint.
        var most = Math.Max(1, Math.Max(letter, Math.Max(target, multi)));
        return multi == most ? RewardType.MultiHintTool : target == most ? RewardType.TargetHintTool : RewardType.LetterHintTool;
    }
}
