namespace Lexora.Engine;

/// <summary>One play of a long Vorbis clip, streamed. Its reader outlives the play, kept for the clip's next one.</summary>
sealed class StreamedClip(string path, OggReader reader) : IClipReader
{
    int isOver;

    public int SampleRate => reader.SampleRate;

    public int Channels => reader.Channels;

    public int Frames => reader.Frames;

    public Vector2 this[int frame] => reader[frame];

    public void Dispose()
    {
        if (Interlocked.Exchange(ref isOver, 1) == 0)
            AudioClip.Spare(path, reader);
    }
}
