namespace Quillory;

// Bees fly to the longest words of a new level. Each reveals a first letter and leaves coins on the rest of its word.
public sealed partial class CrossGame
{
    const float BeesDelay = 1.1f;
    const float BeeInterval = 0.4f;
    const float HiveLingers = 0.5f;
    const float BeesLeaveSeconds = 1.7f;

    bool isUnderAdvert;

    bool IsCovered => isUnderAdvert || PopupManager.Instance.ActivePopups.Any(popup => popup.HideActiveScreen);

    void FollowInterstitials()
    {
        var adverts = MobileAdsHelper.Instance.AdEventSet;
        adverts.OnInterstitialAdOpened += _ => isUnderAdvert = true;
        adverts.OnInterstitialAdClosed += _ => isUnderAdvert = false;
    }

    void DealBees()
    {
        var level = CurrentLevel;
        if (level.IsCompleted)
            return;
        if (Player.ToolContext.UseBeeLevels.Contains(level.levelData.Id))
        {
            Log.Info(LogTag, "已使用过蜜蜂道具");
            return;
        }

        var bees = Math.Min(Math.Min(Controller.BeeTimes, Config.NumOfBeePerLevel), Words.Count - (level.levelData.HasCoin ? 1 : 0));
        if (bees <= 0)
            return;
        backBtn.Interactable = false;
        Player.ToolContext.UseBeeLevels.Add(level.levelData.Id);
        StartRoutine(PlayBeeAnim(level, bees));
        DealWhenUseTool(RewardType.Bee, 0);
    }

    IEnumerator<Wait> PlayBeeAnim(ActiveLevel level, int beeNumber)
    {
        yield return Wait.Seconds(BeesDelay);

        // The level may have opened with an offer or an advert, and the player should see what the bees are spent on.
        while (IsCovered)
            yield return Wait.Frame;
        beesContainer.Open(Controller.BeeTimes);

        // Lazily, so that a word is judged by the coins that it has when its turn comes.
        var targets = Words.OrderBy(word => word.Word.Length).Reverse()
            .Where(word => !wordBoardGrid.FindWordCells(word).Exists(cell => cell.HasCoin));
        foreach (var word in targets.Take(beeNumber))
        {
            yield return Wait.Seconds(BeeInterval);
            if (level.IsCompleted)
                break;
            LaunchBee(level, word);
        }

        yield return Wait.Seconds(HiveLingers);
        beesContainer.Close();
        yield return Wait.Seconds(BeesLeaveSeconds);
        backBtn.Interactable = true;
    }

    void LaunchBee(ActiveLevel level, WordData word)
    {
        Controller.BeeTimes--;
        var cells = wordBoardGrid.FindWordCells(word);
        var revealLetter = PromiseLetter(level, word, 0);
        var recordCoins = reveals.Make(() => RecordBeeCoins(level, word));
        beesContainer.Release(Controller.BeeTimes, cells[0], cells[^1], () => StartRoutine(DelayCoinShow()));

        IEnumerator<Wait> DelayCoinShow()
        {
            revealLetter();
            foreach (var cell in cells.Skip(1))
            {
                yield return Wait.Seconds(BeeHive.WordSeconds / (cells.Count - 1));
                if (!level.IsHidden((cell.Row, cell.Col)))
                    continue;
                CommHelper.PlayAudio(ResPath.CoinWord);
                cell.DropCoin();
            }

            recordCoins();
        }
    }

    static void RecordBeeCoins(ActiveLevel level, WordData word)
    {
        List<int> indices = [.. Enumerable.Range(1, word.Word.Length - 1)];
        word.AddCoins(indices);
        level.levelSaveData.CoinIndices[word.Word] = indices;
    }
}
