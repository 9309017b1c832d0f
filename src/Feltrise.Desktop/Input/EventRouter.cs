/*
 * Turns one SDL event at a time into calls on the static UiInput, a screen update or a redraw
 * request. Pointer positions pass through the window's unit conversion first, and keys through
 * KeyMap. Closing is only recorded, in QuitRequested, for the caller to act on. Events without a
 * matching case are dropped.
 */
using Feltrise.Desktop.Window;
using Feltrise.Engine;
using Feltrise.Engine.Ui.Input;
using SDL;

namespace Feltrise.Desktop.Input;

/// <summary>
/// Hands each queued SDL event to the interface. Working from the queue, not from polled button state, means twenty
/// quick clicks are twenty clicks.
/// </summary>
internal sealed class EventRouter(DesktopWindow window, ScreenReport screen, WakeUp wake)
{
    /// <summary>
    /// Set by either close event and never cleared here, so it stays true once seen.
    /// </summary>
    public bool QuitRequested { get; private set; }

    public void Handle(in SDL_Event e)
    {
        // The wake event's type is known only at run time and cannot be a case label, hence the
        // test before the switch.
        if (e.type == wake.EventType)
        {
            wake.Seen();
            return;
        }
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                UiInput.PointerMove(window.ToUnits(e.motion.x, e.motion.y));
                break;
            // ToButton gives null for a button other than 1 to 3, so the guard fails and, say,
            // button 4 does nothing.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ToButton(e.button.button) is { } button:
                UiInput.PointerDown(window.ToUnits(e.button.x, e.button.y), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.button) is { } button:
                UiInput.PointerUp(window.ToUnits(e.button.x, e.button.y), button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports its amounts with the opposite sign; multiplying by -1
                // turns a y of 1 back into -1.
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                UiInput.Scroll(window.ToUnits(e.wheel.mouse_x, e.wheel.mouse_y), new(e.wheel.x * flip, e.wheel.y * flip));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                UiInput.PointerLeave();
                break;
            // Keys that KeyMap lacks stop here, yet their characters still arrive through the text
            // input event.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.ToKey(e.key.key) is not Key.Unknown and var key:
                UiInput.KeyDown(new KeyEvent(key, KeyMap.ToModifiers(e.key.mod), e.key.repeat));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } text)
                    UiInput.TextInput(text);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_SAFE_AREA_CHANGED:
                screen.Update();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                Redraw.Request();
                break;
        }
    }

    private static PointerButton? ToButton(byte button) => button switch
    {
        1 => PointerButton.Left,
        2 => PointerButton.Middle,
        3 => PointerButton.Right,
        _ => null,
    };
}
