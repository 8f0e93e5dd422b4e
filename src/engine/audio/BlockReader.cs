namespace Lexora.Engine;

/// <summary>A clip read a block of frames at a time, as the mixer reaches them.</summary>
abstract class BlockReader : IClipReader
{
    protected const int BlockFrames = 4096;

    /// <summary>
    /// The last frame of the block before. Resampling looks at two neighbours in turn, across a boundary and round a
    /// loop too, and going back for it would read its block again.
    /// </summary>
    (int Frame, Vector2 Sample) behind = (-1, default);

    /// <summary>The first frame of the block, and how many it holds.</summary>
    (int Start, int Length) held;

    public abstract int SampleRate { get; }

    public abstract int Channels { get; }

    public abstract int Frames { get; }

    public Vector2 this[int frame]
    {
        get
        {
            var (start, length) = held;
            if (frame >= start && frame < start + length)
                return Sample(frame - start);
            if (frame == behind.Frame)
                return behind.Sample;

            if (length > 0)
                behind = (start + length - 1, Sample(length - 1));

            // Nothing is held while the block is read, in case reading fails.
            held = (frame, 0);
            held = (frame, Read(frame, start + length));
            return Sample(0);
        }
    }

    public abstract void Dispose();

    /// <summary>Lets go of the block held, as the frames come from another part of the stream.</summary>
    protected void Forget() => (held, behind) = ((0, 0), (-1, default));

    /// <summary>Reads the block that starts at that frame; returns how many frames it holds, at least one.</summary>
    /// <param name="after">The frame after the block before.</param>
    protected abstract int Read(int first, int after);

    /// <summary>The left and right sample of a frame of the block.</summary>
    protected abstract Vector2 Sample(int inBlock);
}
