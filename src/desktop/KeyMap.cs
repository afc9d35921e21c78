/*
 * Translates SDL's key codes and modifier bits into the engine's own, with no state, so that code
 * behind it need not know SDL.
 */
using SDL;
using Zenthra.Engine.Input;

namespace Zenthra.Desktop;

/// <summary>The keyboard keys the game and its text fields listen to; the game gives them their meaning.</summary>
internal static class KeyMap
{
    /// <summary>
    /// SDL key codes follow the keyboard layout, so Key.A is the key that types A, not a fixed
    /// position. Keys that do the same job share one result, such as Return and keypad Enter, and a
    /// key not listed becomes Unknown.
    /// </summary>
    public static Key Map(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_D => Key.D,
            SDL_Keycode.SDLK_S => Key.S,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_W => Key.W,
            SDL_Keycode.SDLK_X => Key.X,
            SDL_Keycode.SDLK_Z => Key.Z,
            SDL_Keycode.SDLK_F1 => Key.F1,
            SDL_Keycode.SDLK_F12 => Key.F12,
            _ => Key.Unknown,
        };

    /// <summary>
    /// Builds a set of flags, so left Shift with right Ctrl gives Shift and Control together.
    /// </summary>
    public static KeyModifiers Modifiers(SDL_Keymod mods)
    {
        KeyModifiers result = KeyModifiers.None;
        // The SDL mask holds the bits of both the left and the right key, so any overlap counts.
        if ((mods & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            result |= KeyModifiers.Shift;
        // Cmd on a Mac does what Ctrl does elsewhere (copy, paste, select all).
        if ((mods & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            result |= KeyModifiers.Control;
        if ((mods & SDL_Keymod.SDL_KMOD_ALT) != 0)
            result |= KeyModifiers.Alt;
        return result;
    }
}
