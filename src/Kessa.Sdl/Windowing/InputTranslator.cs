/*
 * Each SDL event given to Send becomes zero or more InputEvents on world.Input. A key event first
 * reports the modifiers held, then Translate supplies the event's own translation, and the release
 * of a finger is followed by a leave. Events that Translate maps to null send nothing at that
 * step. No state is kept between events, so their order is simply the order of the calls to Send.
 */
using Kessa.Engine;
using Kessa.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Kessa.Sdl.Windowing;

/// <summary>Turns SDL's events into the world's. SDL reports the first finger on a touch screen as the mouse.</summary>
internal sealed class InputTranslator(GameWindow window, World world)
{
    public void Send(SDL_Event happened)
    {
        // Translate has nothing for a key going up, so this is how the world learns that Shift or
        // Control was let go. On a key down it runs ahead of KeyDown, so the modifiers are current
        // by then.
        if (happened.Type is SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP)
        {
            world.Input.Send(InputEvent.Holding(ModifiersOf(happened.key)));
        }

        if (Translate(happened) is { } translated)
        {
            world.Input.Send(translated);
        }

        // A lifted finger hovers over nothing.
        if (happened.Type == SDL_EVENT_MOUSE_BUTTON_UP && happened.button.which == SDL3.SDL_TOUCH_MOUSEID)
        {
            world.Input.Send(InputEvent.Leave());
        }
    }

    private static InputEvent? TranslateKey(SDL_KeyboardEvent pressed)
    {
        var key = KeyOf(pressed.key);
        // Holding Escape gives a single KeyDown because its repeats become null; other keys, such
        // as Backspace, pass on their repeats.
        return key == Key.None || (key == Key.Escape && pressed.repeat) ? null : InputEvent.KeyDown(key, ModifiersOf(pressed));
    }

    /// <summary>
    /// Each SDL mask covers the left and right key, so a nonzero result means that either is down.
    /// The GUI key, Command on a Mac, counts as Control.
    /// </summary>
    private static KeyModifiers ModifiersOf(SDL_KeyboardEvent changed) =>
        ((changed.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((changed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Control : KeyModifiers.None);

    /// <summary>
    /// The digit codes are consecutive, so SDLK_4 gives Digit1 + 3; Key must keep its digits in
    /// that order too.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        >= SDLK_1 and <= SDLK_6 => Key.Digit1 + (int)(code - SDLK_1),
        _ => Key.None,
    };

    private InputEvent? Translate(SDL_Event happened) => happened.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => InputEvent.Move(PointAt(happened.motion.x, happened.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP => TranslateButton(happened.button),
        SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(happened.wheel.y),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => InputEvent.Leave(),
        SDL_EVENT_KEY_DOWN => TranslateKey(happened.key),
        SDL_EVENT_TEXT_INPUT => InputEvent.Typed(happened.text.GetText() ?? ""),
        SDL_EVENT_WINDOW_FOCUS_GAINED => InputEvent.Focus(true),
        SDL_EVENT_WINDOW_FOCUS_LOST => InputEvent.Focus(false),
        _ => null,
    };

    private InputEvent? TranslateButton(SDL_MouseButtonEvent changed)
    {
        if (changed.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT))
        {
            return null;
        }

        var button = changed.Button == SDLButton.SDL_BUTTON_LEFT ? PointerButton.Left : PointerButton.Right;
        var point = PointAt(changed.x, changed.y);
        return changed.down ? InputEvent.Press(point, button) : InputEvent.Release(point, button);
    }

    /// <summary>
    /// SDL gives mouse positions in window units: at a density of 2, (100, 50) becomes pixel (200,
    /// 100) before the screen maps it.
    /// </summary>
    private Vector2 PointAt(float x, float y) => world.Screen.FromPixels(new Vector2(x, y) * window.PixelDensity);
}
