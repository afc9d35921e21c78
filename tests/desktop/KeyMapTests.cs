/*
 * Checks by table how KeyMap turns SDL key codes and modifier masks into the engine's own values,
 * calling its static methods directly without opening a window.
 */
using SDL;
using Xunit;
using Zenthra.Engine.Input;

namespace Zenthra.Desktop.Tests;

public sealed class KeyMapTests
{
    /// <summary>
    /// Escape and the back key share one result, and a key with no counterpart, such as Q, gives
    /// Key.Unknown.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_LEFT, Key.Left)]
    [InlineData(SDL_Keycode.SDLK_A, Key.A)]
    [InlineData(SDL_Keycode.SDLK_RIGHT, Key.Right)]
    [InlineData(SDL_Keycode.SDLK_D, Key.D)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_AC_BACK, Key.Escape)] // a phone's back key
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_Q, Key.Unknown)]
    public void KeysReachTheGameByTheirName(SDL_Keycode pressed, Key expected) =>
        Assert.Equal(expected, KeyMap.Map(pressed));

    /// <summary>
    /// Left and right variants fold into one flag, combined flags survive together, and lock states
    /// drop out, so Num Lock with Caps Lock gives None.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keymod.SDL_KMOD_LCTRL, KeyModifiers.Control)]
    [InlineData(SDL_Keymod.SDL_KMOD_RGUI, KeyModifiers.Control)] // Cmd on a Mac
    [InlineData(
        SDL_Keymod.SDL_KMOD_LSHIFT | SDL_Keymod.SDL_KMOD_RALT,
        KeyModifiers.Shift | KeyModifiers.Alt
    )]
    [InlineData(SDL_Keymod.SDL_KMOD_NUM | SDL_Keymod.SDL_KMOD_CAPS, KeyModifiers.None)]
    public void ModifiersKeepOnlyWhatTheGameUses(SDL_Keymod held, KeyModifiers expected) =>
        Assert.Equal(expected, KeyMap.Modifiers(held));
}
