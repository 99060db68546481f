using SDL;
using static SDL.SDL3;

namespace Zestra.Desktop;

/// <summary>Turns SDL's mouse and keyboard events into the engine's. A touch arrives as the mouse.</summary>
/// <param name="toStage">The point of the stage at a position in the window.</param>
internal sealed class InputTranslator(Func<float, float, Vector2> toStage)
{
    private bool isPressed;

    /// <returns>Null for an event that means nothing to the game.</returns>
    public InputEvent? Translate(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                return new InputEvent.PointerMoved(toStage(happened.motion.x, happened.motion.y));
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isPressed = true;
                return new InputEvent.PointerPressed(toStage(happened.button.x, happened.button.y));
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isPressed = false;
                return new InputEvent.PointerReleased(toStage(happened.button.x, happened.button.y));
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !isPressed:
                // A point off the stage, so that nothing stays lit.
                return new InputEvent.PointerMoved(Stage.DesignSize);
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                isPressed = false;
                return new InputEvent.FocusLost();
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                return new InputEvent.WheelTurned(new Vector2(happened.wheel.x, happened.wheel.y));
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key.key) is not Key.None and var key:
                return new InputEvent.KeyPressed(key, IsShortcut(happened.key.mod));
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(happened.key.key) is not Key.None and var key:
                return new InputEvent.KeyReleased(key);
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                return new InputEvent.TextTyped(text);
            default:
                return null;
        }
    }

    /// <summary>Control together with Alt is how some keyboards type their third characters.</summary>
    private static bool IsShortcut(SDL_Keymod held) =>
        (held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;

    private static Key KeyOf(SDL_Keycode code) => (uint)code switch
    {
        >= SDLK_A and <= SDLK_Z and var letter => Key.A + (int)(letter - SDLK_A),
        >= SDLK_F1 and <= SDLK_F12 and var function => Key.F1 + (int)(function - SDLK_F1),
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        _ => Key.None,
    };
}
