namespace Quillory;

/// <summary>Collapses the decorative effects while a popup hides their screen, and brings them back afterwards.</summary>
public sealed class ParticleControl
{
    readonly List<(WidgetType Type, Node Node)> entries = [];

    public void Add(WidgetType type, Node node) => entries.Add((type, node));

    public void Remove(WidgetType type, Node node) => entries.Remove((type, node));

    public void Reset(WidgetType type) => entries.RemoveAll(entry => entry.Type == type);

    public void HideItem() => SetScale(0);

    public void ResumeItem() => SetScale(1);

    /// <summary>Butterflies belong to a daily puzzle in play, bees to a numbered level in play.</summary>
    static WidgetType? CreaturesInPlay() =>
        GameController.Instance.GamePlay is { GameView: GameBase { GameState: GameState.Playing }, CurrentActiveLevel: { } level }
            ? level.PlayMode == PlayMode.DailyChallenge ? WidgetType.Butterfly : WidgetType.Bee
            : null;

    // Children keep their own scale: they vanish and return with the root.
    void SetScale(float scale)
    {
        var creatures = CreaturesInPlay();
        entries.RemoveAll(entry => entry.Node.IsDestroyed);
        foreach (var (type, node) in entries)
        {
            var sparesHidden = scale == 0 && type != WidgetType.Bee;
            var isDue = scale == 0 ? type == WidgetType.Particle || type == creatures : node.Scale == Vector2.Zero;
            if (isDue && (node.ActiveInHierarchy || !sparesHidden))
                node.SetScale(scale);
        }
    }
}
