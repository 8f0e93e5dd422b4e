using System.Text.RegularExpressions;

namespace Lexora.Playthroughs;

/// <summary>
/// Looks at a game every 0.1 s while a guide's bubble shows. A bubble must cover no board cell, wheel letter, word-list
/// slot or text that stands still behind it; the board may draw together to three quarters of its size, and once no bubble
/// has shown for a while it stands as it stood before any did. What went wrong is gathered, to be told at the end.
/// </summary>
public sealed partial class BubbleWatch(GameRun game)
{
    const float Glance = 0.1f;
    const float LeastScale = 0.75f;
    const float Slack = 1;

    /// <summary>Longer than a bubble waits and fades in, while its room may already be made for it.</summary>
    const int GlancesAtRest = 15;

    /// <summary>Longer than the board takes to draw together, while the bubble it makes room for waits out of sight.</summary>
    const int GlancesToComeIntoSight = 4;

    static readonly string[] Letters = ["WordBoardCell", "LetterUI", "WordLetterTile"];

    readonly Dictionary<string, Item> rest = [];
    readonly List<string> faults = [];
    readonly HashSet<string> bubbles = [];
    Item[] lastTexts = [];
    Item[] lastBoards = [];
    bool boardMoves;
    int withoutBubble;

    // A board found small with no bubble in sight, and when, told only if no bubble comes soon after: one that waits for the
    // board to settle, or has just begun to fade in, is not in sight yet and has its room already.
    (string What, int Glance)? notBack;
    string where = "";

    /// <summary>The texts of the bubbles seen.</summary>
    public IReadOnlySet<string> Seen => bubbles;

    /// <summary>Fails with all that went wrong.</summary>
    public void AssertAllClear() => Assert.True(faults is [], string.Join("\n", faults));

    /// <summary>A new board: what it looks like at rest is learnt again.</summary>
    public BubbleWatch At(string place)
    {
        (where, lastTexts, lastBoards, withoutBubble, notBack) = (place, [], [], 0, null);
        rest.Clear();
        return this;
    }

    /// <summary>
    /// Glances for so long, and on for as long as a bubble shows or the board changes its size for one that waits to show,
    /// up to <paramref name="most"/> seconds.
    /// </summary>
    public View Look(float seconds, float most = 4)
    {
        var view = See();
        for (float looked = 0; looked < most && (looked < seconds || HasBubble(view) || boardMoves); looked += Glance)
        {
            game.Wait(Glance);
            view = See();
        }

        return view;
    }

    /// <summary>Looks at a bubble a while, then takes its button if it has one, and looks until it has gone.</summary>
    public View Answer(float seconds = 1)
    {
        var view = Look(seconds, seconds);
        if (view.CanTap("GuideButton"))
            game.Do("tap GuideButton");
        return Look(0.5f);
    }

    public View See()
    {
        var view = game.See();
        Check(view);
        return view;
    }

    public static bool HasBubble(View view) => view.Items.Any(item => item.Name == "Bubble");

    static bool Meet(Item one, Item other) =>
        one.X < other.X + other.W && other.X < one.X + one.W && one.Y < other.Y + other.H && other.Y < one.Y + one.H;

    static bool Same(Item one, Item other) =>
        Math.Abs(one.X - other.X) <= Slack && Math.Abs(one.Y - other.Y) <= Slack && Math.Abs(one.W - other.W) <= Slack
        && Math.Abs(one.H - other.H) <= Slack;

    // What draws together for a bubble: a crossword's cell places, the word grid's board, a quote's card.
    static bool Yields(Item item) => item.Name is "QuoteCard" or "Board" || CellPlace().IsMatch(item.Name);

    [GeneratedRegex(@"^cell_\d+_\d+$")]
    private static partial Regex CellPlace();

    void Check(View view)
    {
        var items = view.Items;
        var texts = items.Where(item => item.Text != "").ToArray();
        var shown = false;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Name != "Bubble")
                continue;
            shown = true;
            var bubble = items[i];
            var words = items.Skip(i + 1).FirstOrDefault(item => item.Text != "" && Meet(item, bubble))?.Text ?? "";
            bubbles.Add(words);
            foreach (var covered in items.Take(i).Where(item => Meet(item, bubble) && MustStayClear(item)))
                Fault($"\"{words}\" at {bubble.X} {bubble.Y} {bubble.W}x{bubble.H} covers {covered}");
        }

        withoutBubble = shown ? 0 : withoutBubble + 1;
        if (shown)
            notBack = null;
        else if (notBack is { } late && withoutBubble - late.Glance >= GlancesToComeIntoSight)
        {
            Fault(late.What);
            notBack = null;
        }

        var boards = items.Where(Yields).ToArray();
        boardMoves = boards.Any(board => lastBoards.FirstOrDefault(last => last.Name == board.Name) is { } last && last != board);
        lastBoards = boards;
        foreach (var board in boards)
        {
            // At its largest, it is at rest, wherever an entrance has moved it.
            if (!rest.TryGetValue(board.Name, out var full) || board.W >= full.W - Slack)
                rest[board.Name] = board;
            else if (withoutBubble >= GlancesAtRest)
                notBack ??= ($"{withoutBubble} glances with no bubble, {board} is not back at its size: {full}", withoutBubble);
            else if (board.W < (full.W * LeastScale) - Slack)
                Fault($"{board} drew together below {LeastScale:P0} of {full}");
        }

        lastTexts = texts;
    }

    // A text that has moved since the last glance is passing by, as a word flying to its place. A quote's card is its board:
    // a bubble on its edge hides the paper the words stand on.
    bool MustStayClear(Item item) =>
        Letters.Contains(item.Name) || item.Name.StartsWith("Cell_", StringComparison.Ordinal) || item.Name == "QuoteCard"
        || (item.Text != "" && lastTexts.Any(last => last.Text == item.Text && Same(last, item)));

    void Fault(string what)
    {
        if (faults.Count < 40)
            faults.Add($"{where}: {what}");
    }
}
