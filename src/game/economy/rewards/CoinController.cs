namespace Quillory;

/// <summary>The coin counter of the top bar. It holds no balance: it shows the numbers that it is given.</summary>
public partial class CoinController : SingletonComponent<CoinController>
{
    const float CountInterval = 0.05f;
    const int LongestSingleSteps = 6;
    const int CountSteps = 5;
    const int MostCoinSounds = 3;

    Routine? countUp;

    // Counted so that a coin still in the air cannot bring an older one back.
    int balancesShown;

    // The most that a landing coin has brought since; a slow coin of an earlier award must not lower it.
    int landedTotal;

    /// <summary>The numbers that a counter shows on its way up.</summary>
    public static IEnumerable<int> CountUp(int from, int to)
    {
        var gap = to - from;
        return gap > LongestSingleSteps
            ? Enumerable.Range(1, CountSteps).Select(step => from + step * (gap / CountSteps)).Append(to)
            : Enumerable.Range(from + 1, Math.Max(gap, 0));
    }

    /// <summary>Shows a balance; with animation, one that has risen is counted up to.</summary>
    public void SetCoinsText(int currentCoins, bool playAnimation)
    {
        (balancesShown, landedTotal) = (balancesShown + 1, 0);
        Display(currentCoins, playAnimation);
    }

    public static IEnumerator<Wait> PlayCollectCoinAudio(int coins)
    {
        for (var i = 0; i < Math.Min(MostCoinSounds, coins); i++)
        {
            CommHelper.PlayAudio(ResPath.CollectCoinAudio);
            yield return Wait.Seconds(ConfigHelper.Instance.RepeatPlayAudioInterval);
        }
    }

    void Display(int coins, bool playAnimation)
    {
        countUp?.Stop();
        var shown = int.TryParse(coinsText.Text, out var number) ? number : 0;
        if (playAnimation && shown < coins)
            countUp = Routines.Start(DisplayCoinNumber(shown, coins));
        else
            coinsText.Text = $"{coins}";
        SetCoinTextFontSize(coins);
    }

    void SetCoinTextFontSize(int coins) => coinsText.FontSize = coins switch
    {
        < 10_000 => 55,
        < 100_000 => 48,
        < 1_000_000 => 40,
        _ => 36,
    };

    IEnumerator<Wait> DisplayCoinNumber(int from, int to)
    {
        foreach (var number in CountUp(from, to))
        {
            coinsText.Text = $"{number}";
            yield return Wait.Seconds(CountInterval);
        }
    }
}
