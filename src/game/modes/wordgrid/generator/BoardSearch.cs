namespace Quillory;

/// <summary>Builds a word grid by inserting the words one after the other, depth first, backing out of dead ends.</summary>
public sealed class BoardSearch
{
    // On the first board of a level with more words than this, the second word lies flat too, for a broad base.
    const int FewWords = 4;

    // That is given up once the first word has been laid flat more often than this without success.
    const int BroadBaseTries = 2;

    readonly string[] words;
    readonly bool wantsBroadBase;
    readonly WorkingBoard board;
    readonly Random random;
    int flatFirstWords;

    /// <summary>Copies what it needs of the request, and may then run on any one thread.</summary>
    public BoardSearch(CreateBoardEntity request)
    {
        words = [.. request.Words];
        wantsBroadBase = request.IsFirstTime && words.Length > FewWords;
        board = new WorkingBoard(request.Cols, request.Rows);
        random = request.Seed == 0 ? Rng.Fork() : new Random(request.Seed);
    }

    /// <summary>Null when no board was found or the search was cancelled. A hopeless search can take very long.</summary>
    public BoardData? Create(CancellationToken cancellation) => PlaceWords(0, cancellation) ? board.CreateBoardData() : null;

    bool PlaceWords(int index, CancellationToken cancellation)
    {
        if (index == words.Length)
            return true;

        var letters = words[index].ToCharArray();
        var placements = board.GetPossibleStartingPlacements(letters.Length, index == 0, out var horizontalsLeft);
        for (var attempt = 0; attempt < placements.Count && !cancellation.IsCancellationRequested; attempt++)
        {
            var chosen = Choose(placements, index, attempt, ref horizontalsLeft);
            (placements[attempt], placements[chosen]) = (placements[chosen], placements[attempt]);
            if (random.Next(2) == 0)
                Array.Reverse(letters);

            board.PlaceWordAt(letters, placements[attempt]);
            if (PlaceWords(index + 1, cancellation))
                return true;

            board.UndoChanges(letters.Length, placements[attempt]);
        }

        return false;
    }

    /// <summary>Every other word prefers to lie flat, and the words between go near the peak.</summary>
    int Choose(List<WordPlacement> placements, int index, int attempt, ref int horizontalsLeft)
    {
        var prefersHorizontal = index % 2 == 0 || (index == 1 && attempt == 0 && wantsBroadBase && flatFirstWords <= BroadBaseTries);
        if (prefersHorizontal && horizontalsLeft > 0)
        {
            flatFirstWords += index == 0 ? 1 : 0;
            return random.Next(placements.Count - horizontalsLeft--, placements.Count);
        }

        if (attempt == 0 && index > 0)
            return board.FindNearestCol(placements);

        return horizontalsLeft > 0 ? random.Next(horizontalsLeft) : random.Next(attempt, placements.Count);
    }
}
