/*
 * Buffers input between the threads that report it and the update that consumes it. Enqueue
 * appends to a shared list under a lock; Deliver moves that batch to a second list, then works
 * through it with the lock released. Each event updates the polled pointer and key state, goes to
 * the runtime, then visits handlers from newest to oldest until one returns true.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Zenthra.Engine.Input;

/// <summary>
/// Input from the host, queued (from any thread) and delivered to handlers in order at the start of the next logic
/// update. Also keeps the pointer and key state for polling.
/// </summary>
public sealed class InputQueue
{
    private readonly object gate = new();
    private readonly List<InputEvent> incoming = new();
    private readonly List<InputEvent> delivering = new();
    private readonly List<IInputHandler> handlers = new();
    private readonly HashSet<Key> held = new();

    internal InputQueue() { }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool IsKeyHeld(Key key) => held.Contains(key);

    /// <summary>Adds a handler; the same handler twice is kept once. Later handlers are asked first.</summary>
    public void AddHandler(IInputHandler handler)
    {
        if (!handlers.Contains(handler))
            handlers.Add(handler);
    }

    public void RemoveHandler(IInputHandler handler) => handlers.Remove(handler);

    internal void Enqueue(in InputEvent e)
    {
        lock (gate)
            incoming.Add(e);
    }

    internal void Deliver(EngineRuntime runtime)
    {
        // Holding the lock just for the move lets other threads enqueue while handlers run; what
        // they add waits for the next call.
        lock (gate)
        {
            delivering.AddRange(incoming);
            incoming.Clear();
        }
        for (int i = 0; i < delivering.Count; i++)
        {
            InputEvent e = delivering[i];
            // State changes event by event, so a handler polling it sees this event applied but
            // none of the later ones.
            Track(e);
            runtime.OnInput(e);
            for (int h = handlers.Count - 1; h >= 0; h--)
            {
                // A handler may remove others during its call: if three shrink to one at h = 2,
                // index 1 is skipped and 0 still runs.
                if (h >= handlers.Count)
                    continue;
                try
                {
                    if (handlers[h].HandleInput(e))
                        break;
                }
                catch (System.Exception ex)
                {
                    // A handler that throws has not used the event, so the loop goes on to the
                    // next one.
                    runtime.ReportException($"input handler {handlers[h].GetType().Name}", ex);
                }
            }
        }
        delivering.Clear();
    }

    private void Track(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                PointerHeld = true;
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerUp:
                PointerHeld = false;
                PointerPosition = e.Position;
                break;
            case InputEventKind.KeyDown:
                held.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                held.Remove(e.Key);
                break;
            // Releases that happen without focus may not be reported, so everything held is
            // dropped here; the pointer position stays.
            case InputEventKind.FocusLost:
                held.Clear();
                PointerHeld = false;
                break;
        }
    }
}
