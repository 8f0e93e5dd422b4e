/*
 * Plays the sequence that adds a finished puzzle's stars to the month. HoldMilestone runs when the
 * score rises and keeps the reward in earned; ShowNewStars runs when the calendar is shown and
 * starts the animation once. The animation locks the input, flies the stars, fills the bar and, if
 * a milestone is crossed, lights it and opens its reward. An ending must unlock the input, either
 * directly or through the reward's CollectAction.
 */
namespace Quillory;

// The stars of a completed puzzle fly into the month's total, and may light a milestone.
public sealed partial class DailyPuzzleMainPopup
{
    const int MostStars = 3;
    const float FlightDelay = 0.5f;
    const float SwellScale = 1.5f;
    const float SwellSeconds = 0.5f;
    const float FlightScale = 2.5f;
    const float FlightSeconds = 0.7f;
    const float FlightHeight = 30;
    const float GainPulseSeconds = 0.3f;
    const float GainRise = 50;
    const float GainSeconds = 0.5f;
    const float FillSeconds = 0.5f;
    const float ReleaseDelay = 0.2f;
    const float RewardDelay = 1.5f;

    /// <summary>Where one, two or three stars land, in world units from the middle.</summary>
    static readonly float[][] Landings = [[0], [-4, 4], [-6, 0, 6]];

    /// <summary>The rewards that are held until their milestone has been lit.</summary>
    readonly Dictionary<int, SingRewardEntity> earned = [];

    ObjPool StarPool => field ??= new(BuildFlyingStar, MostStars, ObjPool.CreatePoolContainer(particleContainer, "StarPool"));

    // As the puzzle is scored, since the player may quit long before the calendar shows it.
    void HoldMilestone(int from, int to)
    {
        if (MonthMilestones.Crossed(from, to) is not { } milestone)
            return;
        // Comes before the grant, because the player's VIP state decides the amount.
        CheckVip();
        earned[milestone] = PendingRewards.Instance.Hold(MonthMilestones.Grant(milestone, Player.HasPurchaseVip));
    }

    void ShowNewStars()
    {
        if (hasShowAnim)
            StartRoutine(ShowAnim());
        hasShowAnim = false;
    }

    IEnumerator<Wait> ShowAnim()
    {
        LockInput(true);
        UpdateButton(false);
        scoreText.SetShown(false);
        yield return Wait.Frame;

        var (stars, total, cell) = (Handler.GetCurrentScore(), Handler.GetCurrentMonthScore(), items[Handler.CurrentDate.Day]);
        // A score of -1 or 0 adds nothing. With 2 stars and a total of 16, the animation runs from
        // 14 to 16.
        var before = total - Math.Clamp(stars, 0, MostStars);
        Log.Info(LogTag, $"完成[{Handler.CurrentDate.ToDateString()}]挑战,分数:{stars},本月总分:{total}");
        cell.SetStar(stars);
        ShowScore(before);
        // Without new stars there is no flight: the input is freed here, and Landings has no entry
        // for a gain of 0.
        if (before == total)
        {
            LockInput(false);
            yield break;
        }

        scoreImage.Sprite = FrequencySpriteSource.Instance.LightStar;
        yield return Wait.For(ShowAnim(cell, before, total));
    }

    IEnumerator<Wait> ShowAnim(DailyPuzzleItem item, int from, int to)
    {
        yield return Wait.Seconds(FlightDelay);
        CommHelper.PlayAudio(ResPath.AddScoreAudio);
        // A gain of 2 takes Landings[1], so the stars land at -4 and 4. Each starts from the
        // cell's star image of the same index.
        foreach (var (index, offset) in Landings[to - from - 1].Index())
            FlyStar(item.GetImage(index), particleContainer.WorldPosition + new Vector2(offset, 0));
        // Matches the two tweens of FlyStar, 0.5 s and 0.7 s, so the gain appears as the stars
        // land.
        yield return Wait.Seconds(SwellSeconds + FlightSeconds);

        ShowGain(to - from);
        yield return Wait.Seconds(GainSeconds);
        // From 14 to 16 the bar moves from 0.478 to about 0.515, past the third milestone at 0.5.
        var fill = Tween.Value(CalculateProgress(from), CalculateProgress(to), FillSeconds,
            at => progressBar.SetValue(at), Ease.Linear, this);
        yield return Wait.For(fill.RealTime());
        ShowScore(to);
        CommHelper.PlayAudio(ResPath.CompletedNewLevelAudio);

        if (MonthMilestones.Crossed(from, to) is { } milestone)
        {
            // Collect waits until the star is lit, and the input stays locked until the reward
            // calls CollectAction.
            yield return Wait.For(LightMilestone(milestone));
            Collect(milestone);
        }
        else
        {
            yield return Wait.Seconds(ReleaseDelay);
            LockInput(false);
        }

        particle.SetShown(false);
    }

    void FlyStar(Image? start, Vector2 goal)
    {
        var star = StarPool.GetObject(start);
        star.LocalPosition = Vector2.Zero;
        star.ScaleTo(SwellScale, SwellSeconds).OnComplete(() =>
        {
            star.ScaleTo(FlightScale, FlightSeconds);
            star.JumpWorldTo(goal, FlightHeight, FlightSeconds).OnComplete(() =>
            {
                CommHelper.PlayAudio(ResPath.ComboEffectAudio[0]);
                // The pooled star is reused, so it goes back at its normal size.
                star.SetScale(1);
                ObjPool.ReturnObjectToPool(star);
            });
        });
    }

    void ShowGain(int stars)
    {
        particle.SetShown(true);
        (gainText.Text, gainText.Node.Y, gainText.Node.Active) = ($"+{stars}", 0, true);
        AnimHelper.Pulse(gainText, SwellScale, GainPulseSeconds);
        gainText.MoveYTo(GainRise, GainSeconds).OnComplete(() => gainText.SetShown(false));
    }

    IEnumerator<Wait> LightMilestone(int milestone)
    {
        Log.Info(LogTag, $"点亮第{milestone + 1}颗星,数量:{MonthMilestones.StarCount[milestone]}");
        yield return Wait.For(starObjs[milestone].LightUp());
        CommHelper.PlayAudio(ResPath.DailyPuzzleCollectStar);
        rewards[milestone].Celebrate();
        yield return Wait.Seconds(RewardDelay);
    }

    void Collect(int milestone)
    {
        // Removing the reward as it is read lets it be shown once; with none held, no
        // CollectAction would free the input.
        if (!earned.Remove(milestone, out var reward))
        {
            LockInput(false);
            return;
        }

        try
        {
            CommHelper.PlayAudio(ResPath.GetRewardAudio);
            UIController.Instance.KeepStoreStatus = false;
            reward.CollectAction = () => LockInput(false);
            PopupManager.Instance.Show(PageId.CollectSingleRewardPopup, reward);
        }
        catch (Exception error)
        {
            // If the popup fails to open, CollectAction may never run, so the input is freed here.
            LockInput(false);
            EventLog.Instance.ReportException(LogTag, "领取每日挑战奖励", error);
        }
    }

    void LockInput(bool isLocked)
    {
        Node.BlocksInput = !isLocked;
        UIController.Instance.KeepStoreStatus = isLocked;
        UIController.Instance.DisableTopButton(isLocked);
    }
}
