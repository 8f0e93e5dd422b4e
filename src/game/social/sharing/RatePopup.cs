/*
 * Asks for one to five stars and routes the answer: five go to the app market, fewer to an e-mail.
 * BeforeShow either sets the saved rating or runs a demonstration that ends with five stars
 * selected. Taps and the end of the demonstration go through SetStar, which keeps startNum, the
 * lit stars and the button in step; GoToRate then reads startNum, saves it and reports it.
 */
namespace Quillory;

/// <summary>Five stars lead to the store's rating, fewer to the feedback e-mail. Input: whether to rate inside the game.</summary>
public sealed partial class RatePopup : Popup
{
    const string LogTag = nameof(RatePopup);
    const int AllStars = 5;
    const float StarInterval = 0.1f;
    const float DemoDelay = 0.5f;
    const float HandFadeSeconds = 0.5f;
    const float PressSeconds = 0.5f;
    const float ReleaseSeconds = 0.3f;
    const float InputDelay = 1;
    const float SwellSeconds = 0.2f;
    const float SettleSeconds = 0.1f;

    int startNum;
    bool hasClickRate;
    bool inApp = true;

    public override string Id => PageId.RatePopup;

    public override void Initialize()
    {
        base.Initialize();
        // The index starts at 0 and the rating at 1, so the star at index 2 chooses 3.
        foreach (var (index, star) in starList.Index())
            star.Node.Attach(new QVButton()).AddListener(() => ChooseStars(index + 1));
        rateButton.AddListener(GoToRate);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        var given = UserInfo.Instance.RateStar;
        Log.Info(LogTag, $"RateStar:{given}");
        (hasClickRate, inApp, Node.BlocksInput) = (false, inData.Arg<bool>(0), true);
        handlImage.SetShown(false);
        if (startNum > 0 || given > 0)
            SetStar(given);
        else
            StartRoutine(Demonstrate());
    }

    /// <summary>
    /// The demonstration leaves startNum at 5. Without the reset, a popup closed unrated and opened
    /// again would skip the demonstration and call SetStar(0) instead. After a press of the rate
    /// button the number is kept.
    /// </summary>
    public override void BeforeHide()
    {
        base.BeforeHide();
        StopAllRoutines();
        if (!hasClickRate)
            startNum = 0;
    }

    // A player who has chosen needs no demonstration.
    void ChooseStars(int count)
    {
        // Stopped first, since a demonstration still running would end by setting five stars over
        // the player's choice.
        StopAllRoutines();
        SetStar(count);
    }

    void SetStar(int count)
    {
        startNum = count;
        Light(count);
        UpdateButton(count);
    }

    void Light(int count)
    {
        foreach (var (index, star) in starList.Index())
            star.Sprite = Assets.Sprite(index < count ? "Art/star" : "Art/star-empty");
    }

    void UpdateButton(int stars)
    {
        rateButton.Text = stars < AllStars ? "EMAIL US" : "RATE";
        rateButton.SetShown(stars > 0);
        if (stars > 0)
            rateButton.ScaleTo(1.1f, SwellSeconds, Ease.Linear).OnComplete(() => rateButton.ScaleTo(1, SettleSeconds, Ease.Linear));
    }

    IEnumerator<Wait> Demonstrate()
    {
        SetStar(0);
        yield return Wait.Seconds(DemoDelay);
        Node.BlocksInput = false;
        handlImage.Faded(0).SetShown(true);
        yield return Wait.For(handlImage.FadeTo(1, HandFadeSeconds));
        yield return Wait.For(starList[^1].ScaleTo(1.3f, PressSeconds));
        yield return Wait.For(starList[^1].ScaleTo(1, ReleaseSeconds));

        handlImage.SetShown(false);
        // Runs alongside the loop below, whose five steps of 0.1 s take about 0.5 s, so the flag
        // returns roughly 0.5 s after the last star lights.
        Delay(InputDelay, () => Node.BlocksInput = true);
        for (var lit = 1; lit <= AllStars; lit++)
        {
            Light(lit);
            yield return Wait.Seconds(StarInterval);
        }
        SetStar(AllStars);
    }

    void GoToRate()
    {
        hasClickRate = true;
        Log.Info(LogTag, "评分");
        if (startNum == 0)
            return;

        UserInfo.Instance.RateStar = startNum;
        SaveManager.Instance.Save();
        CommHelper.SendEvent(typeof(RatePopup), EventCategory.Mark, $"{startNum}", "", "用户评分");
        // Only the five-star path passes a callback that hides the popup; after the e-mail this
        // method leaves it open.
        if (startNum < AllStars)
            CommHelper.SendEmial("评分反馈");
        else
            CommHelper.OpenAppMarket(inApp, () => Hide(false));
    }
}
