/*
 * Drives the game from one thread until Host.QuitRequested is set. Each round empties SDL's event
 * queue into Input, the window or the pause state, steps and presents the stage unless it is
 * paused, then sleeps until the next deadline. Pausing stops steps and sound but not events, since
 * the event that ends the pause arrives here too.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lexora.Desktop;

/// <summary>Passes the window's events to the engine and steps it sixty times a second, sleeping in between.</summary>
sealed unsafe class FrameLoop(GameWindow window, Speakers speakers)
{
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);
    /// <summary>
    /// Slow enough to cost little while minimized, at the price of up to a tenth of a second before
    /// a restore is noticed.
    /// </summary>
    static readonly TimeSpan PausedPoll = TimeSpan.FromSeconds(0.1);

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        TimeSpan lastStep = default, nextFrame = default;
        while (!Host.QuitRequested)
        {
            // The queue is emptied before the step, so that input shows in the very next picture.
            SDL_Event next;
            while (SDL_PollEvent(&next))
                Handle(next);

            if (!Stage.IsPaused)
            {
                var now = clock.Elapsed;
                // The step gets the real time passed, not a fixed sixtieth. As lastStep moves only
                // here, the first step after a pause covers the pause as well.
                Stage.Step((float)(now - lastStep).TotalSeconds);
                lastStep = now;
                window.Present();
            }

            // A late frame moves the schedule instead of being made up for with a rush.
            nextFrame += Stage.IsPaused ? PausedPoll : FrameTime;
            // With a deadline at 100 ms and the clock at 110, spare is -10 and the deadline moves
            // to 110, so the next one falls near 127.
            var spare = nextFrame - clock.Elapsed;
            if (spare > TimeSpan.Zero)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
            else
                nextFrame -= spare;
        }
    }

    /// <summary>
    /// Holding Back down counts once, while the other keys repeat as in a text field. Null makes
    /// the KEY_DOWN case in Handle fail, so the key is dropped.
    /// </summary>
    static Key? KeyOf(SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !press.repeat => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };

    // SDL reports the first finger on a touch screen as the mouse.
    void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerDown(window.ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerUp(window.ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.PointerMove(window.ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Wheel(window.ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                Input.KeyDown(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Type(e.text.GetText() ?? "");
                break;
            // The release may go to another window, which would leave the press hanging.
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.PointerCancel();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.MarkExposed();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.MarkResized();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            // A minimized window can come back maximized, so either event ends the pause.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_WINDOW_DESTROYED:
                Host.Quit();
                break;
        }
    }

    /// <summary>
    /// Stage and speakers change together, or sound would go on over a stage that stands still.
    /// </summary>
    void SetPaused(bool paused)
    {
        Stage.SetPaused(paused);
        speakers.SetPaused(paused);
    }
}
