using System;
using System.Numerics;
using SDL;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>Switches the desktop's text entry and input method on for a field, with the candidate window beside it.</summary>
internal sealed unsafe class SdlTextEntry(SDL_Window* window) : ITextEntry
{
    /// <summary>The engine's letterbox, once the engine exists; it converts the field's design pixels.</summary>
    public Screen? Screen { get; set; }

    public bool IsActive => SDL3.SDL_TextInputActive(window);

    public void Start(SKRect fieldArea)
    {
        SetArea(fieldArea);
        if (!IsActive)
            SDL3.SDL_StartTextInput(window);
    }

    public void Stop()
    {
        if (IsActive)
            SDL3.SDL_StopTextInput(window);
    }

    private void SetArea(SKRect fieldArea)
    {
        if (Screen is null)
            return;
        // The input method works in window units, which are pixels divided by the display's density.
        float density = SDL3.SDL_GetWindowPixelDensity(window);
        if (density <= 0f)
            density = 1f;
        Vector2 topLeft =
            Screen.DesignToWindow(new Vector2(fieldArea.Left, fieldArea.Top)) / density;
        Vector2 bottomRight =
            Screen.DesignToWindow(new Vector2(fieldArea.Right, fieldArea.Bottom)) / density;
        var rect = new SDL_Rect
        {
            x = (int)MathF.Floor(topLeft.X),
            y = (int)MathF.Floor(topLeft.Y),
            w = Math.Max(1, (int)MathF.Ceiling(bottomRight.X - topLeft.X)),
            h = Math.Max(1, (int)MathF.Ceiling(bottomRight.Y - topLeft.Y)),
        };
        SDL3.SDL_SetTextInputArea(window, &rect, 0);
    }
}
