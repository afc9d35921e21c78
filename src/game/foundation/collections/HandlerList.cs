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
    private readonly HandlerEntries entries = new();

    public int Count => entries.Count;

    public void Add(Action handler) => entries.Add(handler);

    /// <summary>An object called as a handler: one that comes and goes often needs no delegate made for it.</summary>
    public void Add(IListHandler handler) => entries.Add(handler);

    /// <summary>Removes the last time the handler was added, as taking a handler off an event does.</summary>
    public void Remove(Action handler) => entries.Remove(handler);

    public void Remove(IListHandler handler) => entries.Remove(handler);

    public void Clear() => entries.Clear();

    public void Invoke()
    {
        int count = entries.BeginCall();
        if (count == 0)
            return;
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (entries[i] is Action action)
                    action();
                else
                    ((IListHandler)entries[i]).OnListCall();
            }
        }
        finally
        {
            entries.EndCall();
        }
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
/// As <see cref="HandlerList"/>, for handlers that take one value.
/// </summary>
public sealed class HandlerList<T>
{
    // Each entry is an Action<T> or an IListHandler<T>.
    private readonly HandlerEntries entries = new();

    public int Count => entries.Count;

    public void Add(Action<T> handler) => entries.Add(handler);

    /// <summary>An object called as a handler: one that comes and goes often needs no delegate made for it.</summary>
    public void Add(IListHandler<T> handler) => entries.Add(handler);

    /// <summary>Removes the last time the handler was added, as taking a handler off an event does.</summary>
    public void Remove(Action<T> handler) => entries.Remove(handler);

    public void Remove(IListHandler<T> handler) => entries.Remove(handler);

    public void Clear() => entries.Clear();

    public void Invoke(T value)
    {
        int count = entries.BeginCall();
        if (count == 0)
            return;
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (entries[i] is Action<T> action)
                    action(value);
                else
                    ((IListHandler<T>)entries[i]).OnListCall(value);
            }
        }
        finally
        {
            entries.EndCall();
        }
    }
}

/// <summary>
/// The handlers of a handler list, and the changes made to them during a call, which take effect once the outermost
/// call ends. Emptied during a call, the list still calls the handlers of that call, as an event set to null would.
/// </summary>
internal sealed class HandlerEntries
{
    private readonly List<object> handlers = new();

    // Changes made during a call; a null handler stands for emptying the list.
    private readonly List<(object? handler, bool add)> pending = new();
    private int calling;

    public int Count => handlers.Count;

    public object this[int index] => handlers[index];

    public void Add(object handler)
    {
        if (calling > 0)
            pending.Add((handler, true));
        else
            handlers.Add(handler);
    }

    public void Remove(object handler)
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

    /// <summary>How many handlers this call sees; a call that sees some must end with <see cref="EndCall"/>.</summary>
    public int BeginCall()
    {
        if (handlers.Count > 0)
            calling++;
        return handlers.Count;
    }

    public void EndCall()
    {
        if (--calling > 0 || pending.Count == 0)
            return;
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

    // Delegates compare by target and method, as an event compares them; other handlers are the same object.
    private void RemoveLast(object handler)
    {
        int at = handlers.LastIndexOf(handler);
        if (at >= 0)
            handlers.RemoveAt(at);
    }
}
