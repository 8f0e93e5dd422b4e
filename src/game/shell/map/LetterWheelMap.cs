namespace Quillory;

/// <summary>A small wheel that only shows a level's letters, in a shuffled order.</summary>
public sealed class LetterWheelMap : UIVellBehaviour
{
    const int PreparedLetters = 3;

    static readonly ScaleInfo[] ScaleInfos = [new(3, 0.42f, 112), new(4, 0.4f, 116), new(5, 0.38f, 120), new(6, 0.36f, 124), new(7, 0.38f, 126)];

    readonly List<Label> letterUIs = [];
    ObjPool? letterUIPool;

    public void Initialize() => letterUIPool ??= new(() => Kit.Heading(), PreparedLetters, ObjPool.CreatePoolContainer(this));

    /// <param name="letters">The wheel's letters.</param>
    /// <param name="letterColor">Not used: the rows of the map are always dark, so the letters are always white.</param>
    public void Setup(string letters, Color letterColor)
    {
        Initialize();
        var scale = ScaleInfos.FirstOrDefault(info => info.LetterCount == letters.Length, ScaleInfos[^1]);
        var fontSize = letters.Length switch { < 7 => 80, < 9 => 70, _ => 60 };
        this.Sized(scale.WheelSize);
        letterUIPool!.ReturnAllObjectsToPool();
        letterUIs.Clear();
        foreach (var letter in letters)
        {
            letterUIs.Add(letterUIPool.GetObject<Label>(this).Font(fontSize * scale.LetterScale).Colored(Color.White));
            letterUIs[^1].Text = letter.ToString();
        }

        PlaceLetters();
    }

    public void Scramble()
    {
        CommHelper.PlayAudio(ResPath.ShuffleLettersAudio);
        PlaceLetters();
    }

    /// <summary>Of a repeated letter, the last.</summary>
    public Dictionary<string, (Label Letter, Vector2 Position)> GetAllLetterUIPositions() =>
        letterUIs.GroupBy(letter => letter.Text).ToDictionary(same => same.Key, same => (same.Last(), same.Last().Node.LocalPosition));

    void PlaceLetters()
    {
        var count = letterUIs.Count;
        var positions = Enumerable.Range(0, count).Select(i => LevelPreviewText.PointOnCircle(i, count, Node.Width / 2)).ToList();
        Rng.Shuffle(positions);
        if (count > 1 && Vector2.Distance(positions[0], letterUIs[0].Node.Position) < 1)
        {
            var other = Rng.Range(1, count);
            (positions[0], positions[other]) = (positions[other], positions[0]);
        }

        for (var i = 0; i < count; i++)
            letterUIs[i].Node.Position = positions[i];
    }

    readonly record struct ScaleInfo(int LetterCount, float LetterScale, float WheelSize);
}
