using System.Diagnostics;

namespace Lexora.Content;

/// <summary>Runs the steps that are out of date, side by side.</summary>
public sealed class Baker(Workspace workspace, TextWriter log)
{
    static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);

    public void Bake(IEnumerable<IBakeStep> steps, bool force = false)
    {
        Directory.CreateDirectory(workspace.State());
        using var turn = WaitForTurn();
        Packages.Restore(workspace);
        Parallel.ForEach(steps, step => BakeStep(step, force));
    }

    void BakeStep(IBakeStep step, bool force)
    {
        string stamp = workspace.State($"{step.Name}.hash");
        string inputs = Fingerprint.OfPaths(workspace.Root, step.Inputs.Append(Packages.LockFile));
        var outputs = step.Outputs.Select(workspace.Asset).ToList();
        if (!force && File.Exists(stamp) && File.ReadAllText(stamp) == inputs && outputs.All(Path.Exists))
            return;

        var watch = Stopwatch.StartNew();
        // The stamp goes first, so that a step that fails half way is not taken for done.
        File.Delete(stamp);
        outputs.ForEach(Remove);
        step.Run(workspace);
        lock (log)
        {
            // The build copies the assets beside the binaries when this file is newer than its copy.
            File.WriteAllText(workspace.State("changed.stamp"), step.Name);
            log.WriteLine($"Baked {step.Name} in {watch.Elapsed.TotalSeconds:0.0} s.");
        }
        File.WriteAllText(stamp, inputs);
    }

    static void Remove(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Two builds of one checkout may run at once; the later one waits and then finds nothing to do.</summary>
    FileStream WaitForTurn()
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(workspace.State("lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < LockPatience)
            {
                Thread.Sleep(LockRetry);
            }
        }
    }
}
