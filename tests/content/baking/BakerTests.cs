namespace Lexora.Content.Tests;

public sealed class BakerTests : IDisposable
{
    readonly Workspace workspace = new(Directory.CreateTempSubdirectory("lexora-bake").FullName);
    readonly CountingStep step = new();

    public BakerTests()
    {
        Directory.CreateDirectory(workspace.Content("notes"));
        File.WriteAllText(workspace.Content("notes/a.txt"), "one");
        File.WriteAllText(workspace.Content("notes/b.txt"), "two");
    }

    public void Dispose() => Directory.Delete(workspace.Root, recursive: true);

    [Fact]
    public void AStepRunsAgainOnlyWhenItsInputsChangeOrItsOutputIsLost()
    {
        (string What, Action Change, bool Runs)[] history =
        [
            ("first bake", () => { }, true),
            ("same bytes rewritten", () => File.WriteAllText(workspace.Content("notes/a.txt"), "one"), false),
            ("unrelated file", () => File.WriteAllText(workspace.Content("other.txt"), "x"), false),
            ("edit", () => File.WriteAllText(workspace.Content("notes/a.txt"), "uno"), true),
            ("output lost", () => Directory.Delete(workspace.Asset("notes"), recursive: true), true),
            ("rename", () => File.Move(workspace.Content("notes/b.txt"), workspace.Content("notes/c.txt")), true),
        ];
        foreach (var (what, change, runs) in history)
        {
            int before = step.Runs;
            change();
            Bake();
            Assert.Equal((what, runs), (what, step.Runs > before));
        }
        Assert.Equal(["a.txt", "c.txt"], Directory.GetFiles(workspace.Asset("notes")).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AStepThatFailedHalfWayIsNotTakenForDone()
    {
        Bake();
        step.Fails = true;
        Assert.ThrowsAny<Exception>(() => Bake(force: true));
        step.Fails = false;
        Bake();
        Assert.Equal(3, step.Runs);
    }

    [Fact]
    public void BuildsThatOverlapBakeOnce()
    {
        Parallel.For(0, 4, _ => Bake());
        Assert.Equal(1, step.Runs);
    }

    void Bake(bool force = false) => new Baker(workspace, TextWriter.Null).Bake([step], force);

    sealed class CountingStep : IBakeStep
    {
        readonly CopyStep copy = new("notes");

        public int Runs { get; private set; }

        public bool Fails { get; set; }

        public string Name => copy.Name;

        public IEnumerable<string> Inputs => copy.Inputs;

        public IEnumerable<string> Outputs => copy.Outputs;

        public void Run(Workspace workspace)
        {
            Runs++;
            copy.Run(workspace);
            if (Fails)
                throw new BakeException("Out of ink.");
        }
    }
}
