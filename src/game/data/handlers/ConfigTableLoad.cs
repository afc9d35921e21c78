using System.Collections.Generic;
using Zenthra.Engine;

namespace Zenthra.Data.Handlers;

/// <summary>
/// Loads the registered config tables one after another, in order. Each step reads as many tables as fit in a slice
/// of the frame, so the loading screen keeps moving without spending a whole frame on every small table. A table that
/// is missing or corrupt stops the load and names its module: no system starts on a table it lacks.
/// </summary>
public sealed class ConfigTableLoad
{
    /// <summary>How long one step may spend reading tables before it leaves the rest to the next frame.</summary>
    internal static System.TimeSpan FrameSlice { get; set; } = System.TimeSpan.FromMilliseconds(10);

    private readonly List<KeyValuePair<string, IConfigHandler>> _handlers;
    private int _index = -1;

    internal ConfigTableLoad(IEnumerable<KeyValuePair<string, IConfigHandler>> handlers)
    {
        _handlers = new List<KeyValuePair<string, IConfigHandler>>(handlers);
    }

    /// <summary>The module whose table failed, or null.</summary>
    public string? failedModule { get; private set; }

    /// <summary>Why it failed, or null.</summary>
    public string? failure { get; private set; }

    public bool done => failedModule != null || _index >= _handlers.Count;

    public int loadedCount => System.Math.Max(0, _index);

    /// <summary>Advances the load; call once a frame until it is done.</summary>
    public bool step()
    {
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        while (!done)
        {
            if (_index >= 0)
            {
                var current = _handlers[_index];
                if (!current.Value.configLoaded)
                    return false;
                if (current.Value.configError != null)
                {
                    failedModule = current.Key;
                    failure = current.Value.configError;
                    EngineLog.Error("config of module " + current.Key + " failed: " + failure);
                    return true;
                }
            }
            _index++;
            if (_index >= _handlers.Count)
                return true;
            var next = _handlers[_index].Value;
            EngineLog.Info("item loadConfig: " + next);
            if (next.loadAsync && System.Diagnostics.Stopwatch.GetElapsedTime(began) < FrameSlice)
                loadNow(next);
            else
                next.LoadConfig();
        }
        return true;
    }

    // A table that would come in a later frame is read at once while the slice lasts: the tables are files on disk.
    private static void loadNow(IConfigHandler handler)
    {
        bool wasAsync = handler.loadAsync;
        handler.loadAsync = false;
        try
        {
            handler.LoadConfig();
        }
        finally
        {
            handler.loadAsync = wasAsync;
        }
    }
}
