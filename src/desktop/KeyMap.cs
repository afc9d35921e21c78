using SDL;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>Gives the keyboard's keys their meaning in the game.</summary>
internal static class KeyMap
{
    /// <summary>The game key for a keyboard key, or <see cref="HostKey.None"/>.</summary>
    /// <param name="typing">While a text field takes the keyboard, letters and arrows edit it instead of attacking.</param>
    public static HostKey Map(SDL_Keycode key, SDL_Keymod mods, bool typing)
    {
        if (key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK)
            return HostKey.Back;
        return typing ? MapTyping(key, mods) : MapPlaying(key);
    }

    private static HostKey MapPlaying(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_LEFT or SDL_Keycode.SDLK_A => HostKey.AttackLeft,
            SDL_Keycode.SDLK_RIGHT or SDL_Keycode.SDLK_D => HostKey.AttackRight,
            _ => HostKey.None,
        };

    private static HostKey MapTyping(SDL_Keycode key, SDL_Keymod mods)
    {
        // Ctrl on Linux and Windows, Cmd on a Mac.
        bool command = (mods & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => HostKey.Backspace,
            SDL_Keycode.SDLK_DELETE => HostKey.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => HostKey.Enter,
            SDL_Keycode.SDLK_LEFT => HostKey.CaretLeft,
            SDL_Keycode.SDLK_RIGHT => HostKey.CaretRight,
            SDL_Keycode.SDLK_HOME => HostKey.Home,
            SDL_Keycode.SDLK_END => HostKey.End,
            SDL_Keycode.SDLK_A when command => HostKey.SelectAll,
            SDL_Keycode.SDLK_C when command => HostKey.Copy,
            SDL_Keycode.SDLK_X when command => HostKey.Cut,
            SDL_Keycode.SDLK_V when command => HostKey.Paste,
            _ => HostKey.None,
        };
    }
}
