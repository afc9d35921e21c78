/*
 * Passes text straight to and from SDL's clipboard, with null becoming an empty string in both
 * directions.
 */
using SDL;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>The desktop's clipboard, text only.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string GetText() => SDL3.SDL_HasClipboardText() ? SDL3.SDL_GetClipboardText() ?? "" : "";

    public void SetText(string text) => SDL3.SDL_SetClipboardText(text ?? "");
}
