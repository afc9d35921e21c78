using System;
using SDL;
using SkiaSharp;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>Turns the window's events into the game's touches, keys, text and focus changes.</summary>
internal sealed unsafe class SdlInput(
    IHostedApp app,
    Func<Letterbox> windowLetterbox,
    ITextEntry textEntry
)
{
    private const int MouseFinger = 0;

    private bool touching;
    private SKPoint lastTouch;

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
                    BeginTouch(e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (touching)
                    Touch(PointerPhase.Move, e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.button == SDL3.SDL_BUTTON_LEFT && touching)
                {
                    touching = false;
                    SDL3.SDL_CaptureMouse(false);
                    Touch(PointerPhase.Up, e.button.x, e.button.y);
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
                    app.OnText(new TextEvent(text, Composing: false));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                string composition = SDL3.PtrToStringUTF8(e.edit.text, false) ?? "";
                app.OnText(
                    new TextEvent(
                        composition,
                        Composing: true,
                        Math.Max(0, e.edit.start),
                        Math.Max(0, e.edit.length)
                    )
                );
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                app.OnFocusChanged(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                EndTouch();
                app.OnFocusChanged(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Minimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Minimized = false;
                break;
        }
    }

    /// <summary>Lifts a finger that is still down, as when the window loses focus mid-drag.</summary>
    public void EndTouch()
    {
        if (!touching)
            return;
        touching = false;
        SDL3.SDL_CaptureMouse(false);
        app.OnPointer(new PointerEvent(PointerPhase.Cancel, MouseFinger, lastTouch));
    }

    private void BeginTouch(float x, float y)
    {
        // A press on the bars beside the canvas touches nothing.
        if (!windowLetterbox().Contains(x, y))
            return;
        touching = true;
        // Keep receiving the drag when it leaves the window, so the release is never lost.
        SDL3.SDL_CaptureMouse(true);
        Touch(PointerPhase.Down, x, y);
    }

    private void Touch(PointerPhase phase, float x, float y)
    {
        lastTouch = windowLetterbox().ToDesign(x, y);
        app.OnPointer(new PointerEvent(phase, MouseFinger, lastTouch));
    }

    private void Wheel(in SDL_MouseWheelEvent wheel)
    {
        Letterbox box = windowLetterbox();
        if (!box.Contains(wheel.mouse_x, wheel.mouse_y))
            return;
        float notches =
            wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -wheel.y : wheel.y;
        app.OnWheel(new WheelEvent(box.ToDesign(wheel.mouse_x, wheel.mouse_y), notches));
    }

    private void Key(in SDL_KeyboardEvent key)
    {
        HostKey mapped = KeyMap.Map(key.key, key.mod, textEntry.IsActive);
        if (mapped != HostKey.None)
            app.OnKey(new KeyEvent(mapped, key.down, key.repeat));
    }
}
