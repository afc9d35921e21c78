using System;
using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>Callbacks on the UI's real-time clock: every frame, once after a delay, or repeating.</summary>
public static class UITimers
{
    private sealed class Entry
    {
        public Action<object?> Callback = null!;
        public float Interval;
        public int Repeat;
        public object? Param;
        public float Elapsed;
        public bool Removed;
    }

    private static readonly List<Entry> Entries = new();
    private static readonly List<Entry> Running = new();

    /// <summary>Calls back every interval seconds; repeat 0 repeats for ever. A callback already added is re-timed.</summary>
    public static void Add(
        float interval,
        int repeat,
        Action<object?> callback,
        object? param = null
    )
    {
        Entry? entry = Find(callback);
        if (entry == null)
        {
            entry = new Entry { Callback = callback };
            Entries.Add(entry);
        }
        entry.Interval = interval;
        entry.Repeat = repeat;
        entry.Param = param;
        entry.Elapsed = 0f;
    }

    /// <summary>Calls back once on the next frame.</summary>
    public static void CallLater(Action<object?> callback, object? param = null) =>
        Add(0f, 1, callback, param);

    /// <summary>Calls back once after a delay in seconds.</summary>
    public static void Once(float delay, Action<object?> callback, object? param = null) =>
        Add(delay, 1, callback, param);

    /// <summary>Calls back on every frame until removed.</summary>
    public static void AddUpdate(Action<object?> callback, object? param = null) =>
        Add(0f, 0, callback, param);

    public static bool Exists(Action<object?> callback) => Find(callback) != null;

    /// <summary>Removes a callback; safe inside that very callback.</summary>
    public static void Remove(Action<object?> callback)
    {
        Entry? entry = Find(callback);
        if (entry == null)
            return;
        entry.Removed = true;
        Entries.Remove(entry);
    }

    private static Entry? Find(Action<object?> callback)
    {
        foreach (Entry e in Entries)
        {
            if (e.Callback == callback)
                return e;
        }
        return null;
    }

    /// <summary>Advances by a real-time step.</summary>
    public static void Update(float dt)
    {
        Running.Clear();
        Running.AddRange(Entries);
        foreach (Entry e in Running)
        {
            if (e.Removed)
                continue;
            e.Elapsed += dt;
            if (e.Elapsed < e.Interval)
                continue;
            e.Elapsed = e.Interval > 0f ? e.Elapsed - e.Interval : 0f;
            if (e.Repeat > 0)
            {
                e.Repeat--;
                if (e.Repeat == 0)
                {
                    e.Removed = true;
                    Entries.Remove(e);
                }
            }
            e.Callback(e.Param);
        }
        Running.Clear();
    }

    public static int Count => Entries.Count;

    public static void Clear() => Entries.Clear();
}
