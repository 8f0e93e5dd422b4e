/*
 * Checks when Baker runs a step again, with a step that copies the notes folder and counts its
 * runs. xUnit makes a new instance for each test, so each starts with a fresh temporary workspace,
 * two notes and a count of zero. Every bake uses a new Baker, so nothing is carried over in that
 * object from one bake to the next.
 */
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

    /// <summary>
    /// The rows share one workspace and build on each other, so their order matters. The rename
    /// leaves the bytes alone and shows that file names count as input too.
    /// </summary>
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
            // The row's name is on both sides only so that a failure shows which row it was.
            Assert.Equal((what, runs), (what, step.Runs > before));
        }
        // The copy under the old name, b.txt, must be gone after the rename.
        Assert.Equal(["a.txt", "c.txt"], Directory.GetFiles(workspace.Asset("notes")).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AStepThatFailedHalfWayIsNotTakenForDone()
    {
        Bake();
        step.Fails = true;
        // Force is needed because nothing has changed since the first bake.
        var failure = Assert.Throws<AggregateException>(() => Bake(force: true));
        Assert.Equal("Out of ink.", Assert.IsType<BakeException>(Assert.Single(failure.InnerExceptions)).Message);
        step.Fails = false;
        Bake();
        // One run for the first bake, one for the forced failure and one after it. The last
        // happens although the inputs are as they were at the first bake and the failed run had
        // copied its files.
        Assert.Equal(3, step.Runs);
    }

    /// <summary>The step waits for a second build to join it, which only a missing lock lets in.</summary>
    [Fact]
    public void BuildsThatOverlapBakeOnce()
    {
        // Two runs at once would meet here and set HasMet. When builds take turns, the one run
        // waits out its two seconds alone, and the other build finds the work done.
        step.Meeting = new Barrier(2);
        Parallel.For(0, 2, _ => Bake());
        Assert.Equal((1, false), (step.Runs, step.HasMet));
    }

    void Bake(bool force = false) => new Baker(workspace, TextWriter.Null).Bake([step], force);

    sealed class CountingStep : IBakeStep
    {
        readonly CopyStep copy = new("notes");

        static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

        int runs;

        public int Runs => runs;

        public bool Fails { get; set; }

        /// <summary>Where each run waits for another that runs at the same time.</summary>
        public Barrier? Meeting { get; set; }

        public bool HasMet { get; private set; }

        public string Name => copy.Name;

        public IEnumerable<string> Inputs => copy.Inputs;

        public IEnumerable<string> Outputs => copy.Outputs;

        public void Run(Workspace workspace)
        {
            // Atomic, because runs overlap if the lock is missing, and a lost count would hide
            // that.
            Interlocked.Increment(ref runs);
            HasMet |= Meeting?.SignalAndWait(Patience) is true;
            copy.Run(workspace);
            // Thrown after the copying, so the failed run leaves its output behind.
            if (Fails)
                throw new BakeException("Out of ink.");
        }
    }
}
