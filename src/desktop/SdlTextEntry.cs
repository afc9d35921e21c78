using System;
using SDL;
using SkiaSharp;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>Switches the desktop's text entry and input method on for a field, with the candidate window beside it.</summary>
internal sealed unsafe class SdlTextEntry(SDL_Window* window, Func<Letterbox> windowLetterbox)
    : ITextEntry
{
    public bool IsActive => SDL3.SDL_TextInputActive(window);

    public void Start(SKRect fieldArea)
    {
        // The input method wants window coordinates, not pixels: the letterbox here is measured in window units.
        SKRect area = windowLetterbox().ToPixels(fieldArea);
        var rect = new SDL_Rect
        {
            x = (int)MathF.Floor(area.Left),
            y = (int)MathF.Floor(area.Top),
            w = Math.Max(1, (int)MathF.Ceiling(area.Width)),
            h = Math.Max(1, (int)MathF.Ceiling(area.Height)),
        };
        SDL3.SDL_SetTextInputArea(window, &rect, 0);
        if (!IsActive)
            SDL3.SDL_StartTextInput(window);
    }

    public void Stop()
    {
        if (IsActive)
            SDL3.SDL_StopTextInput(window);
    }
}
