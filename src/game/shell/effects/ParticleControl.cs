namespace Quillory;

/// <summary>Collapses the decorative effects while a popup hides their screen, and brings them back afterwards.</summary>
public sealed class ParticleControl
{
    readonly List<Node> ptclList = [];
    readonly List<Node> butterflyList = [];
    readonly List<Node> beeList = [];

    public void AddPtcl(Node effect) => ptclList.Add(effect);

    public void AddButterfly(Node butterfly) => butterflyList.Add(butterfly);

    public void AddBee(Node bee) => beeList.Add(bee);

    public void RemovePtcl(Node effect) => ptclList.Remove(effect);

    public void RemoveButterfly(Node butterfly) => butterflyList.Remove(butterfly);

    public void RemoveBee(Node bee) => beeList.Remove(bee);

    public void ResetPtcl() => ptclList.Clear();

    public void ResetButterfly() => butterflyList.Clear();

    public void ResetBee() => beeList.Clear();

    public void HidePtcl() => Collapse(ptclList.Where(effect => effect.ActiveInHierarchy));

    public void HideButterfly() => Collapse(butterflyList.Where(butterfly => butterfly.ActiveInHierarchy));

    public void HideBee() => Collapse(beeList);

    public void ResumePtcl() => Restore(ptclList);

    public void ResumeButterfly() => Restore(butterflyList);

    public void ResumeBee() => Restore(beeList);

    /// <summary>Butterflies belong to a daily puzzle in play, bees to a numbered level in play.</summary>
    public void HideItem()
    {
        HidePtcl();
        if (GameController.Instance.GamePlay is not { GameView: GameBase { GameState: GameState.Playing } view })
            return;
        if (view.CurrentPlayMode == PlayMode.DailyChallenge)
            HideButterfly();
        else
            HideBee();
    }

    /// <summary>Brings back every kind, as the level may have ended behind the popup.</summary>
    public void ResumeItem()
    {
        ResumePtcl();
        ResumeButterfly();
        ResumeBee();
    }

    // Children keep their own scale: they vanish and return with the root.
    static void Collapse(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes.Where(node => !node.IsDestroyed))
            node.SetScale(0);
    }

    static void Restore(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes.Where(node => !node.IsDestroyed && node.Scale == Vector2.Zero))
            node.SetScale(1);
    }
}
