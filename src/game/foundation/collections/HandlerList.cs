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
    // Each entry is an Action or an IListHandler.
    private readonly List<object> handlers = new();
    private readonly List<(object handler, bool add)> pending = new();
    private int calling;

    public int Count => handlers.Count;

    public void Add(Action handler) => AddEntry(handler);

    /// <summary>An object called as a handler: one that comes and goes often needs no delegate made for it.</summary>
    public void Add(IListHandler handler) => AddEntry(handler);

    /// <summary>Removes the last time the handler was added, as taking a handler off an event does.</summary>
    public void Remove(Action handler) => RemoveEntry(handler);

    public void Remove(IListHandler handler) => RemoveEntry(handler);

    private void AddEntry(object handler)
    {
        if (calling > 0)
            pending.Add((handler, true));
        else
            handlers.Add(handler);
    }

    private void RemoveEntry(object handler)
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
            {
                if (handlers[i] is Action action)
                    action();
                else
                    ((IListHandler)handlers[i]).OnListCall();
            }
        }
        finally
        {
            if (--calling == 0 && pending.Count > 0)
            {
                foreach ((object handler, bool add) in pending)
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

    // Delegates compare by target and method, as an event compares them; other handlers are the same object.
    private void RemoveLast(object handler)
    {
        int at = handlers.LastIndexOf(handler);
        if (at >= 0)
            handlers.RemoveAt(at);
    }
}

/// <summary>What a <see cref="HandlerList"/> calls when an object is added to it instead of a delegate.</summary>
public interface IListHandler
{
    void OnListCall();
}

/// <summary>What a <see cref="HandlerList{T}"/> calls when an object is added to it instead of a delegate.</summary>
public interface IListHandler<in T>
{
    void OnListCall(T value);
}

/// <summary>
/// As <see cref="HandlerList"/>, for handlers that take one value. Emptied during a call, the list still calls the
/// handlers of that call, as an event set to null would.
/// </summary>
public sealed class HandlerList<T>
{
    // Each entry is an Action<T> or an IListHandler<T>.
    private readonly List<object> handlers = new();

    // Changes made during a call; a null handler stands for emptying the list.
    private readonly List<(object? handler, bool add)> pending = new();
    private int calling;

    public int Count => handlers.Count;

    public void Add(Action<T> handler) => AddEntry(handler);

    /// <summary>An object called as a handler: one that comes and goes often needs no delegate made for it.</summary>
    public void Add(IListHandler<T> handler) => AddEntry(handler);

    /// <summary>Removes the last time the handler was added, as taking a handler off an event does.</summary>
    public void Remove(Action<T> handler) => RemoveEntry(handler);

    public void Remove(IListHandler<T> handler) => RemoveEntry(handler);

    private void AddEntry(object handler)
    {
        if (calling > 0)
            pending.Add((handler, true));
        else
            handlers.Add(handler);
    }

    private void RemoveEntry(object handler)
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
            {
                if (handlers[i] is Action<T> action)
                    action(value);
                else
                    ((IListHandler<T>)handlers[i]).OnListCall(value);
            }
        }
        finally
        {
            if (--calling == 0 && pending.Count > 0)
            {
                foreach ((object? handler, bool add) in pending)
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

    private void RemoveLast(object handler)
    {
        int at = handlers.LastIndexOf(handler);
        if (at >= 0)
            handlers.RemoveAt(at);
    }
}
