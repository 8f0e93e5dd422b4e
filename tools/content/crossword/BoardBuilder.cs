namespace Lexora.Content;

/// <summary>Lays words out as a crossword, by building many boards greedily and keeping the most compact.</summary>
public static class BoardBuilder
{
    const int Attempts = 300;

    // How far, in letters, chance may move a word in the longest-first order of placing.
    const double OrderJitter = 3;

    /// <summary>Null when no attempt found room for every word.</summary>
    public static CrosswordLevel? Build(int id, string wheel, IReadOnlyList<string> words, Random random)
    {
        // Each attempt has its own source of chance, so the result does not depend on how the threads run.
        var seed = random.Next(int.MaxValue - Attempts);
        var drafts = new BoardDraft?[Attempts];
        Parallel.For(0, Attempts, attempt => drafts[attempt] = Attempt(words, new Random(seed + attempt)));
        return drafts.OfType<BoardDraft>().MinBy(draft => draft.Cost)?.ToLevel(id, wheel);
    }

    static BoardDraft? Attempt(IReadOnlyList<string> words, Random random)
    {
        var waiting = words.OrderByDescending(word => word.Length + random.NextDouble() * OrderJitter).ToList();
        var draft = new BoardDraft(waiting[0], random.Next(2));
        waiting.RemoveAt(0);
        while (waiting.Count > 0)
        {
            if (waiting.RemoveAll(word => draft.TryAdd(word, random)) == 0)
                return null;
        }

        return draft;
    }
}
