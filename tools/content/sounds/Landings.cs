using NVorbis;

namespace Lexora.Content;

/// <summary>
/// Where the game's decoder lands when it seeks. It counts a block of 256 frames wrong in some pages, throughout the
/// stream's first page of sound above all, so a seek there starts a play a little off; read on from the stream's start,
/// it never is. Some seeks there fail outright.
/// </summary>
static class Landings
{
    /// <summary>Frames compared at each start: more than the longest block.</summary>
    const int Probe = 4096;

    /// <summary>Which of these frames a seek of a fresh decoder does not land on, whether it goes forward or back.</summary>
    public static HashSet<int> Missed(string path, IReadOnlyList<int> starts)
    {
        var heard = InOrder(path, starts);
        using var decoder = new VorbisReader(path);
        var buffer = new float[Probe * decoder.Channels];
        HashSet<int> missed = [];
        foreach (int start in starts.Concat(starts.Reverse()))
        {
            if (!Lands(decoder, start, buffer) || !buffer.AsSpan().SequenceEqual(heard[start]))
                missed.Add(start);
        }

        return missed;
    }

    /// <summary>Seeks and fills the buffer from there; false where the decoder finds its count of the page wrong.</summary>
    static bool Lands(VorbisReader decoder, int start, float[] buffer)
    {
        try
        {
            decoder.SamplePosition = start;
            return Fill(decoder, buffer) == buffer.Length;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>The probe's frames at each start, read on from the stream's start.</summary>
    static Dictionary<int, float[]> InOrder(string path, IReadOnlyList<int> starts)
    {
        using var decoder = new VorbisReader(path);
        int channels = decoder.Channels;
        Dictionary<int, float[]> heard = starts.Distinct().ToDictionary(start => start, _ => new float[Probe * channels]);
        var chunk = new float[Probe * channels];
        for (long at = 0, read; (read = Fill(decoder, chunk) / channels) > 0; at += read)
        {
            foreach (var (start, samples) in heard)
            {
                long from = Math.Max(start, at), to = Math.Min(start + Probe, at + read);
                if (from < to)
                    chunk.AsSpan((int)(from - at) * channels, (int)(to - from) * channels).CopyTo(samples.AsSpan((int)(from - start) * channels));
            }
        }

        return heard;
    }

    static int Fill(VorbisReader decoder, float[] buffer)
    {
        int done = 0, read;
        while (done < buffer.Length && (read = decoder.ReadSamples(buffer, done, buffer.Length - done)) > 0)
            done += read;
        return done;
    }
}
