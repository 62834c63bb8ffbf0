/*
 * Drains SDL's event queue and turns what it finds into calls on the input queue, a quit request,
 * or a start or stop notice to the registered game entry. The public Deliver polls until nothing
 * is left and hands each event to the private overload, where an event that matches no case is
 * dropped. WaitForAny passes no event to fill, so what wakes it stays queued for the next Deliver.
 */
using SDL;
using static SDL.SDL3;

namespace Vexmoor.Desktop;

/// <summary>Passes what happens to the window on to the game.</summary>
public static unsafe class WindowEvents
{
    public static void Deliver(GameWindow window)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Deliver(window, e);
    }

    /// <summary>Sleeps until something happens, or for that long at most.</summary>
    public static void WaitForAny(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    static void Deliver(GameWindow window, SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Runtime.Request = HostRequest.Quit;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Log.Guard(() => ComponentRegistry.Find<GameEntry>()?.OnProcessStart());
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Comes before the stop notice, because the release of a button or key still held
                // may go to another window.
                InputQueue.Cancel();
                Log.Guard(() => ComponentRegistry.Find<GameEntry>()?.OnProcessStop());
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            // A purely sideways scroll has a y of 0 and is dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                InputQueue.Wheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_LSHIFT:
                InputQueue.HoldShift(e.Type == SDL_EventType.SDL_EVENT_KEY_DOWN);
                break;
            // A key that KeyOf maps to null fails this pattern; printable characters arrive as
            // text input instead. Repeats of a held key aren't filtered out, so each presses
            // again.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                InputQueue.PressKey(key);
                break;
        }
    }

    /// <summary>
    /// V counts only while either modifier bit is set: Ctrl+V and Ctrl+Shift+V both give Paste, V
    /// alone gives null.
    /// </summary>
    static Key? KeyOf(SDL_KeyboardEvent e) => e.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_F12 => Key.F12,
        SDL_Keycode.SDLK_V when (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => null,
    };
}
