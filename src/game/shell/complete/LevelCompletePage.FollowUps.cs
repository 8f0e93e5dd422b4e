/*
 * Chooses what follows once the completion sequence is over. DealPopup unlocks the buttons and
 * then asks the Offer methods in order of priority; the first to answer true ends the search, and
 * only if all decline is the player guided to the quests. An Offer method must therefore return
 * true just when it has put up a popup, or a later one is lost or a second is added.
 */
namespace Quillory;

// The popups of other features that may follow the sequence. Each Offer method says whether it took the visit's one turn.
public sealed partial class LevelCompletePage
{
    const float FollowUpDelay = 0.7f;
    const int QuotesReminderInterval = 20;
    const int LastCategoryWithoutReminder = 4;

    IEnumerator<Wait> DealPopup(LevelCompletedData result)
    {
        yield return Wait.Seconds(FollowUpDelay);
        SetButtonsInteractable(true);
        // The short circuit keeps later offers from running at all, including the features they
        // would start. Offers for a new level are left out when a level is replayed.
        if (!OfferSecretWord() && !OfferBees() && !(result.IsFirstCompleted && OfferForNewLevel(result.Level)))
            GuideToQuests();
    }

    static bool OfferSecretWord()
    {
        if (!SecretWordsManager.Instance.CanPopup())
            return false;
        SecretWordsManager.Instance.ShowCompletedPopup();
        return true;
    }

    static bool OfferBees()
    {
        var tools = Player.ToolContext;
        if (GameController.Instance.BeeTimes > 0 || !tools.HasRewardBee || tools.HasShowBeeInstructionPopup)
            return false;
        // Set along with the popup, so the instruction comes once.
        tools.HasShowBeeInstructionPopup = true;
        Popups.Enqueue(PageId.BeeInstructionPopup);
        return true;
    }

    bool OfferForNewLevel(ActiveLevel level)
    {
        var number = level.CurrentLevelNumber;
        // Does not take the turn: the offers below are still asked after it.
        if (number == Config.FreeRewardLevel && Player.Coins < Config.FreeRewardThreshold)
            FreeRewardPopup.Offer();
        return OfferPiggyBank(number) || OfferGroupLeaderboard(number) || OfferQuotes(level.levelData);
    }

    static bool OfferPiggyBank(int level)
    {
        var bank = PiggyBankManager.Instance;
        // Starts the bank at exactly its start level. Without parameters the comparison is with
        // null and fails, so nothing is started.
        if (level == bank.Context.Parameters?.StartLevel && !bank.HasValid())
            bank.Start();
        return bank.CheckPopup();
    }

    bool OfferGroupLeaderboard(int level)
    {
        var league = GroupLeaderboardManager.Instance;
        if (league.Parameters is null || level < league.Parameters.StartLevel)
            return false;

        // A league not yet started is started at any level from its start level on, so passing
        // that level without a start does no harm.
        if (!league.HasStart)
            league.Start();
        // The callback is how the league's popup moves the player on to the next level. The button
        // is renewed only when there is a popup.
        if (!league.CheckHasPopup(() => PlayNext(false)))
            return false;
        groupLeaderboardButton.Renew();
        return true;
    }

    bool OfferQuotes(LevelData level)
    {
        var number = level.GameLevelNumber;
        // The reminder comes at every twentieth level after the unlock level, from category 5 on:
        // with an unlock level of 30, level 40 in category 5 is due, while 45 is not, nor is 40 in
        // category 4.
        var isReminderDue = number > Config.UnlockQuotesLevel && level.CategoryNumber > LastCategoryWithoutReminder
            && number % QuotesReminderInterval == 0;
        if (number != Config.UnlockQuotesLevel && !isReminderDue)
            return false;

        Action goToQuotes = () => PlayNext(goToQuotes: true);
        CommHelper.PlayAudio(ResPath.GoNextPackLevel);
        // The reminder popup takes a second action, which here does nothing, so only the first
        // leads to the quotes.
        if (isReminderDue)
            Popups.Enqueue(PageId.UnlockQuotesLevelPopup, [goToQuotes, (Action)(() => { })]);
        else
            Popups.Enqueue(PageId.UnlockQuotesGamePopup, [goToQuotes]);
        return true;
    }

    void GuideToQuests()
    {
        // The guide points at the quest button itself, so it needs that button to be shown. It is
        // given once, and only after the quests have started.
        if (!questButton.ActiveSelf || Player.GuidContext.HasTipQuest || !QuestsManager.Instance.HasStart)
            return;
        Player.GuidContext.HasTipQuest = true;
        Popups.Enqueue(PageId.GuidPopup, new GuidParameters
        {
            GuidId = GuidId.Quests,
            ClickAction = () => Popups.Insert(PageId.QuestsPopup),
            CloneObj = questButton,
        });
    }
}
