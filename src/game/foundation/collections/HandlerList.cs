using System;
using System.Collections.Generic;

namespace Zenthra.Foundation.Collections;

/// <summary>
/// Handlers called in the order they were added, as an event would call them, without an event's cost: adding and
/// removing make no garbage. A call sees the handlers as they stood when it began; handlers added or removed during
/// it take part from the next call on.
/// </summary>
public sealed class HandlerList
{
    private readonly List<Action> handlers = new();
    private readonly List<(Action handler, bool add)> pending = new();
    private int calling;

    public int Count => handlers.Count;

    public void Add(Action handler)
    {
        if (calling > 0)
            pending.Add((handler, true));
        else
            handlers.Add(handler);
    }

    /// <summary>Removes the last time the handler was added, as taking a handler off an event does.</summary>
    public void Remove(Action handler)
    {
        if (calling > 0)
            pending.Add((handler, false));
        else
            RemoveLast(handler);
    }

    public void Clear()
    {
        handlers.Clear();
        pending.Clear();
    }

    public void Invoke()
    {
        int count = handlers.Count;
        if (count == 0)
            return;
        calling++;
        try
        {
            for (int i = 0; i < count; i++)
                handlers[i]();
        }
        finally
        {
            if (--calling == 0 && pending.Count > 0)
            {
                foreach ((Action handler, bool add) in pending)
                {
                    if (add)
                        handlers.Add(handler);
                    else
                        RemoveLast(handler);
                }
                pending.Clear();
            }
        }
    }

    private void RemoveLast(Action handler)
    {
        int at = handlers.LastIndexOf(handler);
        if (at >= 0)
            handlers.RemoveAt(at);
    }
}

/// <summary>
/// As <see cref="HandlerList"/>, for handlers that take one value. Emptied during a call, the list still calls the
/// handlers of that call, as an event set to null would.
/// </summary>
public sealed class HandlerList<T>
{
    private readonly List<Action<T>> handlers = new();

    // Changes made during a call; a null handler stands for emptying the list.
    private readonly List<(Action<T>? handler, bool add)> pending = new();
    private int calling;

    public int Count => handlers.Count;

    public void Add(Action<T> handler)
    {
        if (calling > 0)
            pending.Add((handler, true));
        else
            handlers.Add(handler);
    }

    /// <summary>Removes the last time the handler was added, as taking a handler off an event does.</summary>
    public void Remove(Action<T> handler)
    {
        if (calling > 0)
            pending.Add((handler, false));
        else
            RemoveLast(handler);
    }

    public void Clear()
    {
        pending.Clear();
        if (calling > 0)
            pending.Add((null, false));
        else
            handlers.Clear();
    }

    public void Invoke(T value)
    {
        int count = handlers.Count;
        if (count == 0)
            return;
        calling++;
        try
        {
            for (int i = 0; i < count; i++)
                handlers[i](value);
        }
        finally
        {
            if (--calling == 0 && pending.Count > 0)
            {
                foreach ((Action<T>? handler, bool add) in pending)
                {
                    if (handler == null)
                        handlers.Clear();
                    else if (add)
                        handlers.Add(handler);
                    else
                        RemoveLast(handler);
                }
                pending.Clear();
            }
        }
    }

    private void RemoveLast(Action<T> handler)
    {
        int at = handlers.LastIndexOf(handler);
        if (at >= 0)
            handlers.RemoveAt(at);
    }
}
