namespace Quillory;

/// <summary>The made-up players who keep a competition close, however few real ones take part.</summary>
public static class VirtualRivals
{
    const int StrongStarters = 5;
    const int ChaserLimit = 150;

    static readonly string[] Names = ["Nora", "Felix", "Ines", "Milo", "Zara", "Otis", "Wren", "Ravi", "Cleo", "Jude"];

    // The leaders, best first, never stand below their floor or their hourly pace.
    static readonly (int Floor, int PointsPerHour)[] Paces = [(95, 23), (73, 20), (51, 13), (30, 9)];

    public static List<GroupLeaderBoardEntity> Create(int count, IReadOnlyList<string> avatars) =>
    [
        .. Names.Take(count).Select((name, index) => new GroupLeaderBoardEntity
        {
            Id = $"vu_{index + 1}",
            Name = name,
            Image = avatars.Count == 0 ? null : avatars[index % avatars.Count],
            Score = index < StrongStarters ? Rng.Range(5, 90) : Math.Max(0, 5 * Rng.Range(-10, 10)),
            IsVirtual = true,
        }),
    ];

    /// <summary>Brings the better half of a board's rivals up to where they stand after so many hours.</summary>
    public static void Grow(IEnumerable<GroupLeaderBoardEntity> board, double hours)
    {
        var rivals = board.Where(row => row.IsVirtual).OrderByDescending(row => row.Score).ToList();
        foreach (var (position, rival) in rivals.Take(Math.Max(3, rivals.Count / 2)).Index())
        {
            if (position < Paces.Length)
                rival.Score = Math.Max(rival.Score, Math.Max(Paces[position].Floor, (int)(hours * Paces[position].PointsPerHour)));
            else if (rival.Score < ChaserLimit)
                rival.Score += Math.Max(0, Rng.Range(-3, 10));
        }
    }
}
