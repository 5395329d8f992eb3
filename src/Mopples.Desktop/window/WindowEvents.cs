/*
 * Turns SDL's events into input for the application, pauses and a quit, for the frame loop that
 * owns it. TakeAll empties SDL's queue at the start of a frame, while WaitForOne sleeps between
 * frames and takes one event at most. Both hand events to Take, and NeedAnswer then tells the loop
 * whether to shorten its sleep.
 */
namespace Mopples.Desktop;

/// <summary>Passes the window's events on to the application. A touch arrives as the left mouse button.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    private bool hasWindowChanged;

    /// <summary>Whether something has happened that the next frame should show.</summary>
    public bool NeedAnswer => hasWindowChanged || !Input.Queue.IsEmpty;

    /// <summary>Safe on any thread, and ends a wait.</summary>
    public static void PostQuit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        // SDL copies the event, so a local will do; Take later turns it into App.Quit on the
        // loop's thread.
        SDL_PushEvent(&quit);
    }

    public void TakeAll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Take(next);
        // Cleared after the loop, which may itself have set it, because the frame about to be
        // stepped answers those changes.
        hasWindowChanged = false;
    }

    public void WaitForOne(TimeSpan limit)
    {
        SDL_Event next;
        // Rounded up to SDL's whole milliseconds: 0.4 ms cut to 0 would return at once, and the
        // caller's loop would spin until the frame is due.
        if (SDL_WaitEventTimeout(&next, (int)Math.Ceiling(limit.TotalMilliseconds)))
            Take(next);
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_T => Key.T,
        _ => null,
    };

    private void Take(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Queue.Move(OnScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.Queue.Press(OnScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.Queue.Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Queue.Wheel(e.wheel.y - e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat && KeyOf(e.key.key) is { } key:
                Input.Queue.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.Queue.LetGo();
                break;
            // Focus loss and close requests lie in this range too, but the cases above take them
            // first, so they leave the flag alone.
            case >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST:
                hasWindowChanged = true;
                App.SetPaused(window.IsMinimised);
                break;
        }
    }

    private Vector2 OnScreen(float x, float y) => Screen.FromWindow(new Vector2(x, y), window.Size);
}
