/*
 * Checks the life of a node and its components: the order of hooks, moving between parents,
 * geometry, copying, shutdown and searches. Tests put nodes under Stage.Root, and those about
 * hooks step the stage and compare what small private components recorded. Probe writes each hook
 * it receives to a shared log, Witness runs an action when disabled, and Mark only gives the
 * searches something to find.
 */
namespace Lexora.Engine.Tests;

public class NodeTests : StageTest
{
    [Fact]
    public void HooksRunInOrderAndCreationWaitsForTheFirstActivation()
    {
        var log = new List<string>();
        var parent = new Probe("a", log).Containing(new Probe("b", log)).Hidden();
        Stage.Root.Add(parent);
        Stage.Step(0.01f);
        Assert.Empty(log);

        // Each phase passes through the whole subtree, parent before child, before the next
        // begins, so b is created before a is enabled. Destroying the parent likewise disables
        // both before it destroys either.
        parent.SetShown(true);
        Stage.Step(0.01f);
        parent.Node.Destroy();

        Assert.Equal(
            "a.create b.create a.enable b.enable a.start b.start a.frame b.frame a.disable b.disable a.destroy b.destroy",
            string.Join(' ', log));
    }

    [Fact]
    public void ReparentingKeepsThePlaceOnScreenOnlyWhenAsked()
    {
        // The target is offset, scaled and turned at once, so keeping the place means converting
        // position, size and rotation; without keepPlace the local Position stays (100, -200) and
        // the node moves on screen.
        var target = new Node().Sized(400, 200).Docked(Anchor.TopLeft, 30, -50).Scaled(2).Rotated(30);
        var (kept, moved) = (new Node().Sized(80, 40).At(100, -200), new Node().At(100, -200));
        Stage.Root.Add(target, kept, moved);
        var before = kept.CanvasRect;

        kept.SetParent(target, keepPlace: true);
        moved.SetParent(target);

        Assert.True(Vector2.Distance(before.Min, kept.CanvasRect.Min) + Vector2.Distance(before.Max, kept.CanvasRect.Max) < 0.01f);
        Assert.Equal(new Vector2(100, -200), moved.Position);
    }

    [Fact]
    public void AnchorsOffsetsAndWorldUnitsAgree()
    {
        var node = new Node().Stretched(new Insets(40, 100, 0, 20));
        Stage.Root.Add(node);

        // The insets are left, top, right, bottom on a canvas of 1080 by 1920: left is -540 + 40,
        // top 960 - 100, bottom -960 + 20.
        Assert.Equal(Rect.FromCorners(new(-500, -940), new(540, 860)), node.CanvasRect);
        node.WorldPosition = new(10, -2);
        // One world unit is 17.5 canvas units here, and moving a stretched node leaves its size
        // alone.
        Assert.Equal(new Vector2(175, -35), node.CanvasPosition);
        Assert.Equal(new Vector2(1040, 1800), node.Size);
    }

    [Fact]
    public void ACopyLooksTheSameAndTakesClicksWithoutTheOriginalsListeners()
    {
        var clicks = new List<string>();
        var original = new Button(() => clicks.Add("original")).Sized(200, 80).Containing(new Label("GO"), new Probe("p", []));
        Stage.Root.Add(original);

        // The copy lies exactly over the original and was added later, so a click at x = 90,
        // inside the half width of 100, reaches the copy alone.
        var copy = original.Node.Copy();
        Stage.Root.Add(copy);
        copy.Get<Button>()!.Clicked += () => clicks.Add("copy");
        Input.PointerDown(new(90, 0));
        Input.PointerUp(new(90, 0));

        Assert.Equal(["copy"], clicks);
        Assert.Equal("GO", copy.GetBelow<Label>()!.Text);
        Assert.Null(copy.GetBelow<Probe>());
    }

    /// <summary>A handler that runs as the program ends may look at anything else of the scene, as a closing page does.</summary>
    [Fact]
    public void AtShutdownEachDisableHandlerStillFindsTheWholeScene()
    {
        var seen = new List<int>();
        var witnesses = new List<Witness>();
        Witness Watch()
        {
            // The count is taken when the handler runs, by which time the list holds the three
            // witnesses. A node destroyed or detached before the last handler ran would lower a
            // later count below 3.
            var witness = new Witness(() => seen.Add(witnesses.Count(other => !other.IsDestroyed && other.Node.IsWithin(Stage.Root))));
            witnesses.Add(witness);
            return witness;
        }

        Stage.Root.Add(new Node("Scene").Containing(Watch().Node.Containing(Watch())), Watch().Node);
        Stage.Step(0.01f);
        Stage.Shutdown();

        Assert.Equal([3, 3, 3], seen);
        Assert.Empty(Stage.Root.Children);
    }

    [Fact]
    public void SearchesBelowGoDepthFirstAndPassInactiveNodesOnlyWhenAsked()
    {
        // a (b (c, d (e)), f), with d inactive; the node searched from counts even when it is inactive itself.
        var d = Marked("d").Containing(Marked("e")).Hidden();
        var a = Marked("a").Containing(Marked("b").Containing(Marked("c"), d), Marked("f")).Hidden();

        Assert.Equal("a b c f", Names(a.GetAllBelow<Mark>()));
        Assert.Equal("a b c d e f", Names(a.GetAllBelow<Mark>(includeInactive: true)));
        // Descendants leaves out the node it starts from and, like Find, goes into inactive
        // branches without being asked.
        Assert.Equal("b c d e f", string.Join(' ', a.Descendants().Select(node => node.Name)));
        Assert.Equal("e", a.Find("e")?.Name);

        static Node Marked(string name)
        {
            var node = new Node(name);
            node.Attach(new Mark());
            return node;
        }

        static string Names(IEnumerable<Mark> marks) => string.Join(' ', marks.Select(mark => mark.Node.Name));
    }

    sealed class Mark : Component;

    sealed class Witness(Action disabled) : Component
    {
        protected override void OnDisable() => disabled();
    }

    sealed class Probe(string name, List<string> log) : Component
    {
        protected override void OnCreate() => log.Add($"{name}.create");

        protected override void OnEnable() => log.Add($"{name}.enable");

        protected override void OnStart() => log.Add($"{name}.start");

        protected override void OnFrame() => log.Add($"{name}.frame");

        protected override void OnDisable() => log.Add($"{name}.disable");

        protected override void OnDestroy() => log.Add($"{name}.destroy");
    }
}
