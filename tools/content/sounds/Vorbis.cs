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

    /// <param name="quality">From -1 to 10, as oggenc counts.</param>
    public static void Save(Wave wave, string path, int quality) => Encode(wave, path, quality, []);

    /// <summary>
    /// Coded on their own, the end and the start of a loop come out slightly different, which clicks at each turn. So the
    /// end is coded once more before the start and the start after the end, and the tags tell the player what to play.
    /// </summary>
    public static void SaveLoop(Wave wave, string path, int quality)
    {
        int margin = Math.Min(SeamMargin, wave.Frames);
        float[][] wrapped = [.. wave.Channels.Select(samples => (float[])[.. samples[^margin..], .. samples, .. samples[..margin]])];
        string[] tags = ["--comment", $"LOOPSTART={margin}", "--comment", $"LOOPLENGTH={wave.Frames}"];
        Encode(wave with { Channels = wrapped }, path, quality, tags);
    }

    static void Encode(Wave wave, string path, int quality, string[] tags)
    {
        // A fixed serial number, so that the same recipes bake the same files.
        string[] arguments = ["--quiet", "--serial", "1", "--quality", $"{quality}", .. tags, "--output", path, "-"];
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
