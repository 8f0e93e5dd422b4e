using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// A finished recording held by its native handle alone. The drawing library wraps every picture that a recorder
/// finishes in a new object, which a frame painted in bands would make and drop each time.
/// </summary>
static partial class Recording
{
    const string Library = "libSkiaSharp";

    /// <summary>What was recorded since the recorder began; <see cref="Release"/> lets go of it.</summary>
    public static nint End(SKPictureRecorder recorder)
    {
        var picture = EndRecording(recorder.Handle);
        GC.KeepAlive(recorder);
        return picture;
    }

    /// <summary>Plays the recording back on the canvas, as its own matrix and clip have it.</summary>
    public static void Draw(SKCanvas canvas, nint picture)
    {
        DrawPicture(canvas.Handle, picture, 0, 0);
        GC.KeepAlive(canvas);
    }

    public static void Release(nint picture) => Unref(picture);

    [LibraryImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_picture_unref")]
    private static partial void Unref(nint picture);
}
