namespace Lexora.Engine;

/// <summary>The frames of a clip in one of the formats that the mixer plays.</summary>
interface IClipReader : IDisposable
{
    int SampleRate { get; }

    /// <summary>1 or 2.</summary>
    int Channels { get; }

    int Frames { get; }

    /// <summary>The left and right sample of a frame, from -1 to 1. Reading on from the last frame read is cheapest.</summary>
    Vector2 this[int frame] { get; }
}
