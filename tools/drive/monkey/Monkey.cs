/*
 * Drives the game with random moves, all written as command lines through Hands, and stops at the
 * first broken rule. Play alternates single moves with occasional walks home, and checks the rules
 * after both. A move either gets on with the game or fidgets, by a mood that is redrawn now and
 * then. Every choice comes from one seeded Random, and the lines sent are kept so that a fault
 * comes with its script.
 */
using Nimbro;
using Quillory;

namespace Lexora.Drive;

/// <summary>Plays at random and much too fast, and checks after every move what must hold whatever a player does.</summary>
sealed class Monkey
{
    const int InputsBetweenWalks = 120;
    const int InputsBetweenPictures = 25;
    const int InputsInAMood = 30;
    const int PictureShrink = 8;

    static readonly float[] Pauses = [0.02f, 0.05f, 0.1f, 0.2f, 0.3f, 0.5f, 1, 2.5f];
    static readonly string[] Texts = ["Ann", "ıİß", "<b>{0}</color>", "\"'/\\.$#[]", "字😀", new('W', 80)];
    static readonly string[] Keys = ["enter", "backspace", "delete", "left", "right", "home", "end"];
    static readonly string[] WaysIn = ["PlayButton", "NextButton"];
    /// <summary>
    /// Repeated entries weigh more: a day is drawn three times in nine. The last one turns the
    /// calendar back.
    /// </summary>
    static readonly int[] HoursAway = [1, 9, 24, 24, 24, 49, 24 * 8, 24 * 32, -3];

    readonly Random chance;
    readonly Hands hands;
    readonly WalkHome walk;
    readonly Func<Exception?> reported;
    /// <summary>
    /// Counts by page and kind of control, as ChooseItem names them.
    /// </summary>
    readonly Dictionary<string, int> presses = [];
    readonly SortedSet<string> pages = [];
    int inputs, walks;

    /// <summary>The share of moves that get on with the game, and of moves that are followed by a pause.</summary>
    (double Diligence, double Calm) mood;

    /// <param name="run">Carries out one line of the driver's language.</param>
    /// <param name="reported">The first exception that the game has reported.</param>
    public Monkey(int seed, Action<string> run, Func<Exception?> reported)
    {
        // Shared with Hands, so one more or one fewer draw anywhere changes all that follows for
        // the same seed.
        chance = new Random(seed);
        hands = new Hands(run, chance);
        walk = new WalkHome(hands, NotePages);
        this.reported = reported;
    }

    /// <summary>
    /// The count is of moves, not of command lines, of which one move may send several.
    /// </summary>
    public MonkeyReport Play(int count)
    {
        string? fault = null;
        while (inputs < count && fault is null && !Host.QuitRequested)
        {
            Move();
            fault = BrokenRule();
            // The last move is always followed by a walk; before that, one comes after about every
            // 120 moves.
            if (fault is null && (inputs == count || chance.Next(InputsBetweenWalks) == 0))
            {
                walks++;
                // The walk runs before the rules are checked, as a tuple is evaluated from left to
                // right. A broken rule is reported ahead of a walk that got stuck, as it may be
                // the cause.
                fault = (walk.Go(finishLevel: chance.Next(2) == 0), BrokenRule()) switch { var (stuck, rule) => rule ?? stuck };
            }
        }

        string[] script = fault is null ? [] : [.. hands.Script];
        return new MonkeyReport(inputs, walks, [.. pages], Host.UtcNow, Host.QuitRequested, fault, script);
    }

    string? BrokenRule()
    {
        var player = UserInfo.Instance;
        return reported()?.ToString()
            ?? (player.Coins < 0 || player.FreeToolsTimes.Values.Any(stock => stock < 0)
                ? $"A balance is negative: {player.Coins} coins, {player.FreeToolsTimes.ToStr(",")}"
                : null);
    }

    void Move()
    {
        // The old count is tested, so the first move already draws a mood, and then the 31st, the
        // 61st and so on.
        if (inputs++ % InputsInAMood == 0)
            mood = (hands.AnyOf([0, 0.2, 0.4, 0.6, 0.8]), hands.AnyOf([0, 0.2, 0.5, 0.9]));

        // With a diligence of 0 GetOn is never asked; with 0.8 it is in four moves of five. When
        // it finds nothing to do, the move becomes a fidget.
        if (chance.NextDouble() >= mood.Diligence || !GetOn())
            Fidget();

        if (chance.NextDouble() < mood.Calm)
            hands.Do($"wait {hands.AnyOf(Pauses)}");
        if (chance.Next(100) == 0)
            PutAway();
        // The picture is dropped at once; it is taken only so that the drawing code runs too. At
        // 1080 x 1920 it measures 135 x 240.
        if (inputs % InputsBetweenPictures == 0)
            Stage.Capture((int)Stage.Width / PictureShrink, (int)Stage.Height / PictureShrink).Dispose();
        NotePages();
    }

    /// <summary>What a player in a hurry would do next.</summary>
    bool GetOn()
    {
        var items = WalkHome.KnownControls();
        if (items.Find(item => WaysIn.Contains(item.Name)) is not { } onward)
            return walk.TakeWayOut(items, staysInLevel: true) || walk.FindWord(items);

        Press(onward);
        return true;
    }

    void Fidget()
    {
        // One roll is matched from the top, and a case whose condition fails passes it on. Without
        // a focused field, a roll of 20 goes to ChooseItem, and to a plain tap if that finds
        // nothing. ChooseItem also counts the press, so it must be asked only when its item will
        // be pressed.
        switch (chance.Next(100))
        {
            case < 50 when Input.Focus is not null:
                hands.Do(chance.Next(2) == 0 ? $"type {hands.AnyOf(Texts)}" : $"key {hands.AnyOf(Keys)}");
                break;
            case < 62 when ChooseItem() is { } item:
                Press(item);
                break;
            case < 76:
                hands.Do($"tap {AnyPoint()}");
                break;
            case < 84:
                hands.Do($"drag {AnyPoint()} {AnyPoint()}");
                break;
            case < 92 when AnySpelling() is { } letters:
                hands.Do($"swipe {letters}");
                break;
            case < 95:
                hands.Do($"wheel {AnyPoint()} {chance.Next(-30, 30)}");
                break;
            case < 97:
                hands.Do($"move {AnyPoint()}");
                break;
            default:
                hands.Do("key back");
                break;
        }
    }

    /// <summary>Once, several times in a row, or with the finger left on it while the game goes on.</summary>
    void Press(Item item)
    {
        // Of 20 rolls, 0 holds the finger down, 1 to 3 tap twice, 4 taps five times and the rest
        // tap once. Repeated taps keep the same point, even if something else has moved there.
        var manner = chance.Next(20);
        if (manner > 0)
        {
            for (var taps = manner switch { < 4 => 2, 4 => 5, _ => 1 }; taps > 0; taps--)
                hands.Tap(item);
            return;
        }

        hands.Do($"down {Sight.FromCanvas(item.Aim)}");
        // All three lines are made before one is picked, so AnyPoint draws its numbers either way.
        hands.Do(hands.AnyOf(["key back", $"move {AnyPoint()}", "wait 0.2"]));
        hands.Do($"wait {hands.AnyOf(Pauses)}");
        hands.Do("up");
    }

    /// <summary>Prefers what it has pressed least, which leads it into the corners of the game.</summary>
    Item? ChooseItem()
    {
        var page = GameProbe.Popups.LastOrDefault() ?? GameProbe.Screen;
        // Only letters are kept, so buttons that differ just in a number, such as "Level 12" and
        // "Level 13", count as one kind.
        string Kind(Node node) => $"{page} {string.Concat((node.Name + node.GetBelow<Label>()?.Text).Where(char.IsLetter))}";

        var kinds = Sight.Controls().GroupBy(control => Kind(control.Node), control => control.Item).ToArray();
        chance.Shuffle(kinds);
        // Takes one control at random from each kind and stops at the first two that can be
        // pressed, which spares the costly look at the others. The less pressed of the two wins;
        // on a tie the shuffled order stands.
        var (kind, item) = kinds.Select(alike => (alike.Key, Item: hands.AnyOf([.. alike]).Value))
            .Where(choice => choice.Item.Tappable).Take(2)
            .OrderBy(choice => presses.GetValueOrDefault(choice.Key)).FirstOrDefault();
        if (item is not null)
            presses[kind] = presses.GetValueOrDefault(kind) + 1;
        return item;
    }

    /// <summary>Mostly nonsense, now and then a bonus word or one that was found before.</summary>
    string? AnySpelling()
    {
        if (GameProbe.State().GetValueOrDefault("letters") is not string { Length: > 1 } text)
            return null;

        var letters = text.Where(char.IsLetter).ToArray();
        chance.Shuffle(letters);
        // Two to four letters, as the upper bound is exclusive, or fewer if the text has no more.
        return string.Concat(letters.Take(chance.Next(2, 5)));
    }

    string AnyPoint() => $"{chance.Next((int)Stage.Width)} {chance.Next((int)Stage.Height)}";

    /// <summary>Minimises the window, or lets the calendar jump under the running game, or both.</summary>
    void PutAway()
    {
        // Works out at half pausing only, a quarter jumping only and a quarter doing both, with
        // the jump made while paused.
        var pauses = chance.Next(4) > 0;
        if (pauses)
            hands.Do("pause");
        if (!pauses || chance.Next(3) == 0)
            hands.Do($"date {Host.UtcNow.AddHours(hands.AnyOf(HoursAway)):s}Z");
        if (pauses)
            hands.Do("resume");
    }

    void NotePages() => pages.UnionWith([.. GameProbe.Popups, NameOfScreen()]);

    /// <summary>
    /// A level is noted by category and mode, so that the report tells the kinds of level apart
    /// instead of listing one game page.
    /// </summary>
    static string NameOfScreen() => GameProbe.Screen == PageId.GamePage && GameController.Instance.CurrentActiveLevel is { } level
        ? $"{level.GameCategory} {level.PlayMode}"
        : GameProbe.Screen ?? "Loader";
}
