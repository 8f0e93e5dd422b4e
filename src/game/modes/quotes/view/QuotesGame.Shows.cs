/*
 * Runs the timed shows around a quote and leads from a finished one to the level map.
 * CompleteLevelCore records the progress, waits for Celebrate, starts PlayExit and then opens the
 * map with the outcome. PlayEntry is called after the view is shown, and resets the card that the
 * last exit left faded and displaced.
 */
namespace Quillory;

// How a level comes in, is celebrated, and goes out.
public sealed partial class QuotesGame
{
    const float EntryDrop = 150;
    const float TypingSeconds = 0.3f;
    const float ExitDrop = 100;
    const float BannerSeconds = 0.8f;
    const float BannerFadeIn = 0.4f, BannerFadeOut = 0.3f;
    const float DuskAlpha = 0.5f, DuskSeconds = 1.5f, DuskHold = 1, DawnSeconds = 0.5f;
    const float FireworkLead = 0.5f;
    const float CheerSeconds = 2;
    const float SceneChangeSeconds = 0.6f;

    protected override IEnumerator<Wait> CompleteLevelCore(ActiveLevel level, bool isFirstCompleted, bool isFromSelect)
    {
        // Must be read before the next line raises the passed number. With 4 passed, finishing 5
        // is new and raises it to 5; replaying 3 is not new and leaves it alone.
        var isNew = level.CurrentLevelNumber > Player.PassedQuoteLevelNum;
        Player.PassedQuoteLevelNum = Math.Max(Player.PassedQuoteLevelNum, level.CurrentLevelNumber);
        var gift = isFirstCompleted && isNew ? QuotesTrail.HoldGift(level.CurrentLevelNumber) : null;
        RecordCompletion(level);
        CommHelper.PlayAudio(ResPath.GameOverAudio);
        AfterLevelCompleted(level, isFirstCompleted);
        // Takes 0.8 + 0.5 + 2 = 3.3 seconds. Progress and completion are recorded before this
        // first wait, so they do not depend on the show being seen to its end.
        yield return Wait.For(Celebrate());

        PlayExit();
        yield return Wait.Seconds(SceneChangeSeconds);
        GamePlay.SetNextLevelIndices();
        if (DelaySceneChange)
            yield return Wait.Seconds(SceneChangeSeconds);
        var outcome = new QuotesMapParameters { CompletedNewLevel = isFirstCompleted, CompletedLevel = true, Gift = gift };
        PopupManager.Instance.Insert(PageId.QuotesLevelMapPopup, outcome);
    }

    protected override void AfterLevelCompleted(ActiveLevel level, bool isFirstPlay)
    {
        base.AfterLevelCompleted(level, isFirstPlay);
        // The wheel takes no more letters until BeforeHide turns its input on again.
        letterWheelContainer.Node.BlocksInput = false;
    }

    void PlayEntry()
    {
        ToolButtons.ForEach(tool => tool.SetActive(tool != watchAd));
        ResetToolLooks();
        SlideToolsIn();

        var source = CurrentLevel.levelData.Hint;
        quoteSource.Text = "";
        // The typing tween belongs to the label and not to the card, so both are cleared, or an
        // earlier source could go on typing over this one.
        quoteSource.KillTweens();
        card.KillTweens();
        card.Faded(0).At(0, EntryDrop).MoveYTo(0, EntrySeconds, Ease.OutQuart);
        // Typing starts only when the card has faded in, and takes the same time for any length:
        // halfway through, a source of 20 characters shows its first 10.
        card.FadeTo(1, EntrySeconds).OnComplete(() => Tween.Value(
            0, source.Length, TypingSeconds, typed => quoteSource.Text = source[..(int)MathF.Round(typed)], Ease.Linear, quoteSource));
    }

    IEnumerator<Wait> Celebrate()
    {
        completedBanner.Faded(0).SetShown(true);
        completedBanner.FadeTo(1, BannerFadeIn, Ease.Linear);
        yield return Wait.Seconds(BannerSeconds);

        fireworkMask.Faded(0).SetShown(true);
        // Nothing waits for this sequence. It starts 0.8 seconds in and holds the dusk until 3.3,
        // just when PlayExit begins, so the dawn accompanies the exit.
        new Sequence(fireworkMask)
            .Then(fireworkMask.FadeTo(DuskAlpha, DuskSeconds)).Pause(DuskHold).Then(fireworkMask.FadeTo(0, DawnSeconds));
        fireWorkPtcl.Active = true;
        CommHelper.PlayAudio(ResPath.Confetti);
        yield return Wait.Seconds(FireworkLead);

        CommHelper.PlayAudio(ResPath.WellPlayed);
        completedBanner.Wave();
        yield return Wait.Seconds(CheerSeconds);
    }

    void PlayExit()
    {
        fireWorkPtcl.Active = false;
        completedBanner.FadeTo(0, BannerFadeOut, Ease.Linear);
        SlideToolsOut(wheelDelay: 0);
        // Carries on in the direction of the entry, which brought the card from EntryDrop to 0.
        card.MoveYTo(-ExitDrop, ExitSeconds);
        card.FadeTo(0, ExitSeconds);
    }
}
