using System.ComponentModel;
using System.Diagnostics;

namespace Lexora.Content;

/// <summary>
/// Compresses sounds with oggenc, the reference Vorbis encoder (Debian's vorbis-tools). Without it the bake still works
/// and leaves the sounds as WAV, which the game plays too; only a published folder is then 30 MB larger.
/// </summary>
static class Vorbis
{
    const string Encoder = "oggenc";

    static readonly Lazy<bool> isInstalled = new(() => Run(["--version"], input: null) == 0);

    public static bool IsInstalled => isInstalled.Value;

    public const string Missing =
        "oggenc was not found, so the sounds are baked as WAV. Install vorbis-tools and run " +
        "\"dotnet run --project tools/content -- bake --force\" to compress them.";

    /// <summary>Samples on either side of a loop's seam, which are coded with the loop but not played.</summary>
    const int SeamMargin = 8192;

    /// <summary>Layings of the music's stream tried before the bake gives up on it.</summary>
    const int LayingsTried = 8;

    /// <param name="quality">From -1 to 10, as oggenc counts.</param>
    public static void Save(Wave wave, string path, int quality) => Encode(wave, path, quality);

    /// <summary>
    /// Lays loops end to end in one stream, so that a player keeps one decoder for all of them. Coded on their own, the
    /// end and the start of a loop come out slightly different, which clicks at each turn; so each loop's end is coded
    /// once more before its start and its start after its end. The index tells the player, for each loop, where the
    /// part it plays starts and how many frames that part has: a line of id, first frame and frames.
    /// </summary>
    public static void SaveLoops(IReadOnlyList<(string Id, Wave Wave)> loops, string path, string indexPath, int quality)
    {
        var first = loops[0].Wave;
        if (loops.Any(loop => loop.Wave.Rate != first.Rate || loop.Wave.Channels.Length != first.Channels.Length))
            throw new BakeException($"The loops laid in {Path.GetFileName(path)} differ in rate or channels.");

        // A loop whose start the game's decoder would not land on exactly is laid a margin later, which moves it, and
        // those after it, to other pages of the stream.
        var margins = loops.Select(loop => Math.Min(SeamMargin, loop.Wave.Frames)).ToArray();
        for (int attempt = 0; ; attempt++)
        {
            var (joined, starts) = Lay(loops, margins);
            Encode(first with { Channels = joined }, path, quality);
            var missed = Landings.Missed(path, starts);
            if (missed.Count == 0)
            {
                File.WriteAllLines(indexPath, loops.Select((loop, i) => $"{loop.Id} {starts[i]} {loop.Wave.Frames}"));
                return;
            }

            if (attempt == LayingsTried)
                throw new BakeException($"No laying of {Path.GetFileName(path)} lets every loop start where it is sought.");
            for (int i = 0; i < loops.Count; i++)
                margins[i] += missed.Contains(starts[i]) ? SeamMargin : 0;
        }
    }

    /// <summary>The loops end to end, each after so many frames of its end and before a margin of its start.</summary>
    static (float[][] Channels, int[] Starts) Lay(IReadOnlyList<(string Id, Wave Wave)> loops, int[] margins)
    {
        var joined = loops[0].Wave.Channels.Select(_ => new List<float>()).ToArray();
        var starts = new int[loops.Count];
        foreach (var (i, (_, wave)) in loops.Index())
        {
            starts[i] = joined[0].Count + margins[i];
            int after = Math.Min(SeamMargin, wave.Frames);
            for (int side = 0; side < joined.Length; side++)
            {
                float[] samples = wave.Channels[side];
                joined[side].AddRange(Enumerable.Range(0, margins[i]).Select(back => samples[^(1 + (margins[i] - 1 - back) % samples.Length)]));
                joined[side].AddRange([.. samples, .. samples[..after]]);
            }
        }

        return ([.. joined.Select(samples => samples.ToArray())], starts);
    }

    static void Encode(Wave wave, string path, int quality)
    {
        // A fixed serial number, so that the same recipes bake the same files.
        string[] arguments = ["--quiet", "--serial", "1", "--quality", $"{quality}", "--output", path, "-"];
        if (Run(arguments, wave.ToWav()) != 0)
            throw new BakeException($"{Encoder} could not encode {Path.GetFileName(path)}.");
    }

    /// <summary>The encoder's exit code, or -1 when it cannot be started.</summary>
    static int Run(string[] arguments, byte[]? input)
    {
        var start = new ProcessStartInfo(Encoder, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        try
        {
            using var encoder = Process.Start(start) ?? throw new Win32Exception();
            using (var stdin = encoder.StandardInput.BaseStream)
                stdin.Write(input ?? []);

            encoder.StandardOutput.ReadToEnd();
            encoder.WaitForExit();
            return encoder.ExitCode;
        }
        catch (Win32Exception)
        {
            return -1;
        }
    }
}
