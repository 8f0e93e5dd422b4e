/*
 * Plays the mixer's output through an SDL audio stream. SDL calls Feed from its audio thread
 * whenever the stream runs low, so Mixer.Mix runs beside the frame loop. Mixer.HasOutput tells the
 * mixer whether anything is listening.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lexora.Desktop;

/// <summary>Feeds the default audio device from the mixer. Where there is none, the game is silent.</summary>
sealed unsafe class Speakers : IDisposable
{
    const int BlockFrames = 512;

    readonly SDL_AudioStream* stream;

    public Speakers()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        // If either step fails, stream stays null and the other methods do nothing audible.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        Mixer.HasOutput = stream is not null;
        // SDL opens such a stream paused, so it has to be resumed once.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Also closes the device that was opened with the stream.
        SDL_DestroyAudioStream(stream);
        Mixer.HasOutput = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* target, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc Vector2[BlockFrames];
        // A block is 512 frames of 8 bytes, 4096 in all. A request for 5000 bytes gets two blocks,
        // and the surplus waits in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= BlockFrames * sizeof(Vector2))
        {
            Mixer.Mix(new Span<Vector2>(block, BlockFrames));
            SDL_PutAudioStreamData(target, (nint)block, BlockFrames * sizeof(Vector2));
        }
    }
}
