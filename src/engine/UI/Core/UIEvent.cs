using System;
using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>One kind of event on one object: ordered handlers, each at most once, in a bubble and a capture list.</summary>
public sealed class UIEvent
{
    private readonly List<Action<UIEventContext>> bubble = new();
    private readonly List<Action<UIEventContext>> capture = new();
    private readonly List<Action> plain = new();
    private Action<UIEventContext>[] snapshot = Array.Empty<Action<UIEventContext>>();
    private bool dirty;

    /// <summary>Adds a handler; adding the same handler again keeps one.</summary>
    public void Add(Action<UIEventContext> handler)
    {
        if (!bubble.Contains(handler))
        {
            bubble.Add(handler);
            dirty = true;
        }
    }

    /// <summary>Adds a handler that takes no context; the same one twice is kept once.</summary>
    public void Add(Action handler)
    {
        if (!plain.Contains(handler))
            plain.Add(handler);
    }

    public void Remove(Action<UIEventContext> handler)
    {
        if (bubble.Remove(handler))
            dirty = true;
    }

    public void Remove(Action handler) => plain.Remove(handler);

    /// <summary>Replaces every handler by this one.</summary>
    public void Set(Action<UIEventContext> handler)
    {
        Clear();
        Add(handler);
    }

    /// <summary>A handler that runs while the event travels from the root down to its target.</summary>
    public void AddCapture(Action<UIEventContext> handler)
    {
        if (!capture.Contains(handler))
            capture.Add(handler);
    }

    public void RemoveCapture(Action<UIEventContext> handler) => capture.Remove(handler);

    public void Clear()
    {
        bubble.Clear();
        plain.Clear();
        capture.Clear();
        dirty = true;
    }

    public bool IsEmpty => bubble.Count == 0 && plain.Count == 0;

    public bool HasCapture => capture.Count > 0;

    public int Count => bubble.Count + plain.Count;

    /// <summary>Calls the handlers with the context given (an event of the program's own, a gesture's say).</summary>
    public void Raise(UIEventContext context) => Invoke(context);

    internal void Invoke(UIEventContext context)
    {
        if (dirty)
        {
            snapshot = bubble.ToArray();
            dirty = false;
        }
        // Handlers may add or remove handlers while we dispatch: walk a snapshot.
        Action<UIEventContext>[] current = snapshot;
        foreach (Action<UIEventContext> handler in current)
            handler(context);
        if (plain.Count == 0)
            return;
        Action[] plainNow = plain.ToArray();
        foreach (Action handler in plainNow)
            handler();
    }

    internal void InvokeCapture(UIEventContext context)
    {
        if (capture.Count == 0)
            return;
        Action<UIEventContext>[] current = capture.ToArray();
        foreach (Action<UIEventContext> handler in current)
            handler(context);
    }
}
