using System.Numerics;
using SDL;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.Input;

namespace Zenthra.Desktop;

/// <summary>Turns the window's events into the engine's touches, keys, text and focus changes.</summary>
/// <remarks>The mouse is the finger: the left button touches, dragging moves the touch.</remarks>
internal sealed unsafe class SdlInput(
    EngineRuntime engine,
    SDL_Window* window,
    ITextEntry textEntry,
    IClipboard clipboard
)
{
    private const int MouseFinger = 0;

    private bool touching;
    private Vector2 lastTouch;

    public bool CloseRequested { get; private set; }

    public bool Minimized { get; private set; }

    public void Handle(ref SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                if (e.button.button == SDL3.SDL_BUTTON_LEFT)
                    BeginTouch(ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (touching)
                {
                    lastTouch = ToPixels(e.motion.x, e.motion.y);
                    engine.PointerMove(lastTouch.X, lastTouch.Y, MouseFinger);
                }
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.button == SDL3.SDL_BUTTON_LEFT && touching)
                {
                    touching = false;
                    SDL3.SDL_CaptureMouse(false);
                    lastTouch = ToPixels(e.button.x, e.button.y);
                    engine.PointerUp(lastTouch.X, lastTouch.Y, MouseFinger);
                }
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Wheel(in e.wheel);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Key(in e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                string? text = SDL3.PtrToStringUTF8(e.text.text, false);
                if (!string.IsNullOrEmpty(text))
                    engine.TextInput(text);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                engine.TextEditing(
                    SDL3.PtrToStringUTF8(e.edit.text, false) ?? "",
                    e.edit.start < 0 ? 0 : e.edit.start
                );
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                engine.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                EndTouch();
                engine.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // A minimised window is the desktop's version of a phone app sent to the background.
                SetMinimized(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimized(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Input until the next picture must already use the new letterbox.
                engine.Screen.Resize(e.window.data1, e.window.data2);
                break;
        }
    }

    private void SetMinimized(bool minimized)
    {
        if (minimized == Minimized)
            return;
        Minimized = minimized;
        engine.SetPaused(minimized);
    }

    /// <summary>Lifts a finger that is still down, as when the window loses focus mid-drag.</summary>
    public void EndTouch()
    {
        if (!touching)
            return;
        touching = false;
        SDL3.SDL_CaptureMouse(false);
        engine.PointerUp(lastTouch.X, lastTouch.Y, MouseFinger);
    }

    private void BeginTouch(Vector2 at)
    {
        // A press on the bars beside the canvas touches nothing.
        if (!OnCanvas(engine.Screen, at))
            return;
        touching = true;
        lastTouch = at;
        // Keep receiving the drag when it leaves the window, so the release is never lost.
        SDL3.SDL_CaptureMouse(true);
        engine.PointerDown(at.X, at.Y, MouseFinger);
    }

    private void Wheel(in SDL_MouseWheelEvent wheel)
    {
        Vector2 at = ToPixels(wheel.mouse_x, wheel.mouse_y);
        if (!OnCanvas(engine.Screen, at))
            return;
        float flip = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
        engine.Wheel(at.X, at.Y, wheel.x * flip, wheel.y * flip);
    }

    private void Key(in SDL_KeyboardEvent key)
    {
        Key mapped = KeyMap.Map(key.key);
        if (mapped == Engine.Input.Key.Unknown)
            return;
        KeyModifiers modifiers = KeyMap.Modifiers(key.mod);
        if (
            key.down
            && mapped == Engine.Input.Key.V
            && modifiers.HasFlag(KeyModifiers.Control)
            && textEntry.IsActive
        )
        {
            Paste();
            return;
        }
        if (key.down)
            engine.KeyDown(mapped, modifiers, key.repeat);
        else
            engine.KeyUp(mapped, modifiers);
    }

    // Pasting is typing the clipboard's text, so every text field takes it without knowing the clipboard.
    private void Paste()
    {
        string text = clipboard.GetText();
        if (text.Length > 0)
            engine.TextInput(text);
    }

    // SDL reports the mouse in window units; the engine's letterbox is in pixels.
    private Vector2 ToPixels(float x, float y)
    {
        float density = SDL3.SDL_GetWindowPixelDensity(window);
        return density > 0f ? new Vector2(x, y) * density : new Vector2(x, y);
    }

    private static bool OnCanvas(Screen screen, Vector2 pixel)
    {
        Vector2 design = screen.WindowToDesign(pixel);
        return design.X >= 0f
            && design.Y >= 0f
            && design.X <= screen.DesignWidth
            && design.Y <= screen.DesignHeight;
    }
}
