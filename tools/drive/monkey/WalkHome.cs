using Quillory;

namespace Lexora.Drive;

/// <summary>Goes to the home screen as a calm player would, pressing only what can be seen.</summary>
sealed class WalkHome(Hands hands, Action afterStep)
{
    const float StepSeconds = 0.3f;
    const int MostSteps = 400;
    const int SecondsToSettle = 8;

    /// <summary>After so many steps without a known way on, anything that the page offers is tried.</summary>
    const int StepsOfPatience = 12;

    static readonly string[] MainControls = ["PlayButton", "NextButton", nameof(LetterWheel), nameof(GridHandler)];

    // Opening and closing one of these would show a hidden screen again, and so cover up the very fault.
    static readonly string[] TopBar = [nameof(StoreButton), nameof(SettingButton)];

    static bool IsUncovered => !GameProbe.Popups.Any();

    /// <summary>Those that can be pressed just now.</summary>
    public static List<Item> KnownControls() => Sight.Tappable([.. WaysOut.OfScreens, .. MainControls, .. TopBar]);

    /// <param name="finishLevel">Solves the open level first, which shows that it still takes words.</param>
    /// <returns>Where the player is stuck; null when Home was reached, or the player had already chosen to quit.</returns>
    public string? Go(bool finishLevel)
    {
        HashSet<string?> inspected = [];
        var level = GameController.Instance.CurrentActiveLevel;
        for (int step = 0, idle = 0; !Host.QuitRequested; step++)
        {
            var items = KnownControls();
            if (IsUncovered && items.Exists(item => MainControls.Contains(item.Name)) && inspected.Add(GameProbe.Screen))
            {
                if (Inspect() is { } leftover)
                    return leftover;
                continue;
            }

            if (IsHome(items))
                return null;
            if (step >= MostSteps)
                return DescribeDeadEnd(finishLevel);

            finishLevel &= GameProbe.Screen == PageId.GamePage && GameController.Instance.CurrentActiveLevel == level;
            idle = TakeWayOut(items, finishLevel) || (finishLevel && FindWord(items)) ? 0 : idle + 1;
            if (idle > StepsOfPatience && !FindWord(items))
                TryAnything(AllTappable(), finishLevel);
            hands.Do($"wait {StepSeconds}");
            afterStep();
        }

        return null;
    }

    static List<Item> AllTappable() => Sight.Items().FindAll(item => item.Tappable);

    static bool IsHome(List<Item> items) => GameProbe.Screen == PageId.HomePage && IsUncovered
        && TopBar.Append("PlayButton").All(name => items.Exists(item => item.Name == name));

    static string DescribeDeadEnd(bool finishLevel) =>
        $"No way {(finishLevel ? "to finish the level" : "home")} from {GameProbe.Screen} " +
        $"[{string.Join(", ", GameProbe.Popups)}]. " +
        $"Tappable: {string.Join(" | ", AllTappable().Select(item => item.Text == "" ? item.Name : item.Text).Distinct())}";

    /// <summary>Only what is still wrong when all animations must have ended counts.</summary>
    string? Inspect()
    {
        for (var second = 0; second < SecondsToSettle; second++)
        {
            hands.Do("wait 1");
            if (!IsUncovered || Leftovers.Find() is null)
                return null;
        }

        return Leftovers.Find();
    }

    public bool TakeWayOut(List<Item> items, bool staysInLevel)
    {
        Item? Find(string way) => items.FindLast(item => item.Name == way || item.Text == way);

        var ways = staysInLevel ? WaysOut.OfPopups : WaysOut.OfScreens;
        if (ways.Select(Find).FirstOrDefault(item => item is not null) is not { } exit)
            return false;

        hands.Tap(exit);
        return true;
    }

    public bool FindWord(List<Item> items)
    {
        var words = Hands.OpenWords();
        if (words is [] || !items.Exists(item => item.Name is nameof(LetterWheel) or nameof(GridHandler)))
            return false;

        hands.Do($"swipe {hands.AnyOf(words)}");
        return !Hands.OpenWords().SequenceEqual(words);
    }

    void TryAnything(List<Item> items, bool finishLevel)
    {
        var topBar = items.FindAll(item => TopBar.Contains(item.Name) || (finishLevel && item.Name == "BackButton"));
        var others = items.FindAll(item => !topBar.Exists(button => Covers(button, item)));
        if (others is [])
            hands.Do($"tap {Sight.FromCanvas(Vector2.Zero)}");
        else
            hands.Tap(hands.AnyOf(others));
    }

    static bool Covers(Item button, Item item) =>
        HitTest.HandlerAt<IPressHandler>(button.Aim) == HitTest.HandlerAt<IPressHandler>(item.Aim);
}
