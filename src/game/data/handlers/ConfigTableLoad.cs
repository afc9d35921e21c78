using System.Collections.Generic;
using Zenthra.Engine;

namespace Zenthra.Data.Handlers;

/// <summary>
/// Loads the registered config tables one after another, one step a frame. A table that is
/// missing or corrupt stops the load and names its module: no system starts on a table it lacks.
/// </summary>
public sealed class ConfigTableLoad
{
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
            next.LoadConfig();
        }
        return true;
    }
}
