using SDL;
using static SDL.SDL3;

namespace Velmora.Engine;

/// <summary>Turns the system's pointer and keyboard events into reports for the stage.</summary>
sealed class WindowInput(Pane pane, InputQueue input)
{
    static readonly Vector2 Nowhere = new(-1);

    /// <summary>
    /// A tap whose press and release come in the same instant, as a touchpad's can, may reach us twice: the second time a
    /// few milliseconds on, at the very same place, counted as a double click. No hand clicks twice in so short a time.
    /// </summary>
    const ulong EchoNanoseconds = 30_000_000;

    ulong pressedAt;
    (ulong At, float X, float Y)? lastTap;
    bool isInEcho;

    /// <summary>Ends a press without a click, for when its release will never be seen.</summary>
    public void LetGo() => input.Release(Nowhere);

    /// <summary>During a drag SDL captures the pointer, so its positions may lie outside the window.</summary>
    public void Report(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(OnDisplay(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Release(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Strike(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    void Press(in SDL_MouseButtonEvent press)
    {
        isInEcho =
            press.clicks > 1
            && lastTap is { } tap
            && press.timestamp - tap.At < EchoNanoseconds
            && (tap.X, tap.Y) == (press.x, press.y);
        lastTap = null;
        if (isInEcho)
            return;
        pressedAt = press.timestamp;
        input.Press(OnDisplay(press.x, press.y));
    }

    void Release(in SDL_MouseButtonEvent release)
    {
        if (isInEcho)
        {
            isInEcho = false;
            return;
        }
        lastTap = release.timestamp - pressedAt < EchoNanoseconds ? (release.timestamp, release.x, release.y) : null;
        input.Release(OnDisplay(release.x, release.y));
    }

    static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            _ => null,
        };

    void Strike(in SDL_KeyboardEvent stroke)
    {
        if (
            stroke.key == SDL_Keycode.SDLK_V
            && (stroke.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
        )
            input.Type(SDL_GetClipboardText() ?? "");
        // A held Escape must not close one screen after another.
        else if (KeyOf(stroke.key) is { } key && !(stroke.repeat && key is (Key.Escape or Key.Enter)))
            input.Strike(key);
    }

    Vector2 OnDisplay(float x, float y) =>
        Matrix3x2.Invert(Display.Letterbox(pane.Size), out var toDisplay)
            ? Vector2.Transform(new(x, y), toDisplay)
            : Nowhere;
}
