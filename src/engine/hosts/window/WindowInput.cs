using SDL;
using static SDL.SDL3;

namespace Velmora.Engine;

/// <summary>Turns the system's pointer and keyboard events into reports for the stage.</summary>
sealed class WindowInput(Pane pane, InputQueue input)
{
    static readonly Vector2 Nowhere = new(-1);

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
                input.Press(OnDisplay(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(OnDisplay(happened.button.x, happened.button.y));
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
