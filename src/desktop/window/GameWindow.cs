/*
 * Opens the SDL window and lets a Skia surface draw directly into the memory SDL gives for it.
 * TryAttachRenderer ties the two together and is called again before each picture, because SDL may
 * replace that memory, as on a resize. Present renders and then sends either the repainted areas
 * or, after an exposure, the whole window. FrameLoop reports exposures and resizes through the
 * Mark methods, which only leave a note for the next Present.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lexora.Desktop;

/// <summary>The window. The stage is drawn straight into its pixels.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Lexora";
    const float ShareOfDesktopHeight = 0.9f;
    const int SmallestHeight = 480;
    const int IconSize = 128;

    readonly SDL_Window* window;
    /// <summary>
    /// Wraps pixels that SDL owns, so it is valid only while drawnInto matches the window's current
    /// surface.
    /// </summary>
    SKSurface? surface;
    Renderer? renderer;
    (nint Pixels, int Width, int Height) drawnInto;
    bool isExposed;

    public GameWindow()
    {
        StartVideo();
        SDL_Rect desktop;
        bool knowsDesktop = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop);
        // A usable height of 1000 gives 900; one of 500 would give 450 and is raised to 480, as is
        // an unknown one.
        int height = Math.Max(SmallestHeight, knowsDesktop ? (int)(desktop.h * ShareOfDesktopHeight) : 0);
        window = SDL_CreateWindow(Title, WidthFor(height), height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        // Attaching already here turns an unusable pixel format into a startup message rather than
        // a blank window.
        if (window is null || !TryAttachRenderer())
            throw new StartupException($"Cannot open a window: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SetIcon();
        Host.UrlOpener = OpenInBrowser;
    }

    /// <summary>A point in the window's coordinates as a point of the canvas.</summary>
    public Vector2 ToCanvas(float x, float y) => renderer?.ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(window)) ?? default;

    /// <summary>The system has lost what the window showed.</summary>
    public void MarkExposed() => isExposed = true;

    /// <summary>The window has a new size, and with it new pixels.</summary>
    public void MarkResized() => drawnInto = default;

    /// <summary>Shows the stage, unless the window already does.</summary>
    public void Present()
    {
        FollowTextFocus();
        if (!TryAttachRenderer() || renderer is null)
            return;

        // Rendering comes first even after an exposure, so that the full update carries the newest
        // picture. If that update fails, isExposed stays set and the next frame tries again.
        var hasChanged = renderer.Render();
        if (isExposed)
            isExposed = !SDL_UpdateWindowSurface(window);
        else if (hasChanged)
            Show(renderer.Repainted);
    }

    /// <summary>
    /// The surface goes before the window whose pixels it draws into. SDL_Quit shuts down all of
    /// SDL, audio included, so Speakers has to be disposed earlier.
    /// </summary>
    public void Dispose()
    {
        Host.UrlOpener = null;
        surface?.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>
    /// Keeps the stage's proportions at a given height.
    /// </summary>
    static int WidthFor(int height) => (int)MathF.Round(height * Stage.Width / Stage.Height);

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Host.Version, "lexora");
        // Leaves SIGINT and SIGTERM to the handlers that Program registers. The hints up to
        // SDL_Init have to be set before it.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL would fall back on a display that nobody can see. The environment can still override this.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");

        // The driver is known only after SDL_Init, and the hint has to be set before the first
        // SDL_GetWindowSurface.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            // These can show plain memory, which is faster and smaller than a detour through OpenGL.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    static void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            EngineLog.Warning($"Nothing here opens {address.Scheme} addresses: {SDL_GetError()}");
    }

    /// <summary>
    /// SDL names the channels from the highest bit down and Skia by their order in memory, so on a
    /// little-endian machine XRGB8888 is Bgra8888. Null means that the stage cannot be drawn in
    /// this format.
    /// </summary>
    static SKColorType? ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => null,
    };

    bool TryAttachRenderer()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || ColorTypeOf(target->format) is not { } colorType)
            return false;

        // The same address and size mean the same pixels, so the renderer is kept. MarkResized
        // clears drawnInto to force a new one even if SDL reuses the address.
        if (drawnInto != (target->pixels, target->w, target->h))
        {
            drawnInto = (target->pixels, target->w, target->h);
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(target->w, target->h, colorType), target->pixels, target->pitch);
            renderer = surface is null ? null : new Renderer(surface);
        }

        return renderer is not null;
    }

    void Show(ReadOnlySpan<SKRectI> areas)
    {
        var rects = stackalloc SDL_Rect[areas.Length];
        for (int i = 0; i < areas.Length; i++)
            rects[i] = new() { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };

        SDL_UpdateWindowSurfaceRects(window, rects, areas.Length);
    }

    void FollowTextFocus()
    {
        // Compared with SDL's own state, so that text input is started or stopped only on a
        // change. Without it no TEXT_INPUT events arrive.
        bool isWanted = Input.Focus is not null;
        if (isWanted != SDL_TextInputActive(window))
            _ = isWanted ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    void SetIcon()
    {
        using var image = Assets.Sprite("Art/app-icon").ToImage(IconSize, IconSize);
        var icon = SDL_CreateSurface(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        // The pixel layout matches ARGB8888 as in ColorTypeOf, and alpha is unpremultiplied
        // because SDL expects straight alpha in an icon.
        image.ReadPixels(new SKImageInfo(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul), icon->pixels, icon->pitch);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
