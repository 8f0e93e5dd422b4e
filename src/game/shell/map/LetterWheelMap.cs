namespace Quillory;

/// <summary>A small wheel that only shows a level's letters, in a shuffled order.</summary>
public sealed class LetterWheelMap : UIVellBehaviour
{
    const int PreparedLetters = 3;

    static readonly ScaleInfo[] ScaleInfos =
        [new(3, 0.42f, 112), new(4, 0.4f, 116), new(5, 0.38f, 120), new(6, 0.36f, 124), new(7, 0.38f, 126)];

    readonly List<Label> letterUIs = [];
    ObjPool? letterUIPool;

    public void Initialize() => letterUIPool ??= new(() => Kit.Heading(), PreparedLetters, ObjPool.CreatePoolContainer(this));

    /// <param name="letters">The wheel's letters.</param>
    /// <param name="letterColor">Not used: the rows of the map are always dark, so the letters are always white.</param>
    public void Setup(string letters, Color letterColor)
    {
        Initialize();
        var scale = ScaleInfos.For(letters.Length) ?? ScaleInfos[^1];
        var fontSize = letters.Length switch { < 7 => 80, < 9 => 70, _ => 60 };
        this.Sized(scale.rectTransformSize);
        letterUIPool!.ReturnAllObjectsToPool();
        letterUIs.Clear();
        foreach (var letter in letters)
        {
            letterUIs.Add(letterUIPool.GetObject<Label>(this).Font(fontSize * scale.letterScale).Colored(Color.White));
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
        if (letterUIs.Count == 0)
            return;
        var positions = WheelLayout.PickRandomPositionsForLetters(letterUIs.Count, Node.Width / 2, letterUIs[0].Node.Position);
        foreach (var (letter, position) in letterUIs.Zip(positions))
            letter.Node.Position = position;
    }
}
