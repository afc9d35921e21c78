using System.Collections.Generic;
using Zenthra.Foundation;

namespace Zenthra.Scene.Cache;

/// <summary>What a request is told when its object is ready; the pools always pass none.</summary>
public delegate void LoaderCallback(object? asset);

/// <summary>A request for a cached object: the name it goes by, and what to call when it is ready.</summary>
public interface ICacheParam
{
    string Name { get; set; }

    LoaderCallback? Callback { get; set; }
}

/// <summary>
/// A shared asset in a pool: counted by the references handed out, loaded once, with the callbacks of requests that
/// came while it was still loading.
/// </summary>
public abstract class ICacheObject
{
    protected readonly List<LoaderCallback> _callbacks = new();
    protected bool _loaded;
    internal int _retainCount;

    public bool Loaded => _loaded;

    public int RetainCount => _retainCount;

    /// <summary>The request the object was made from (a copy).</summary>
    public abstract ICacheParam Param { get; }

    public string Name => Param.Name;

    public abstract void Load(ICacheParam param);

    public abstract void Unload();

    /// <summary>Another request for the object: its callback waits for the load, or runs now when loaded.</summary>
    public virtual void AddParam(ICacheParam param)
    {
        if (param.Callback != null)
            _callbacks.Add(param.Callback);
        if (Loaded)
            ExecuteCallback();
    }

    /// <summary>Calls every waiting callback once, in the order they came.</summary>
    public void ExecuteCallback()
    {
        if (_callbacks.Count == 0)
            return;
        LogUtils.Error("ExecuteCallback:" + Name);
        LoaderCallback[] waiting = _callbacks.ToArray();
        _callbacks.Clear();
        foreach (LoaderCallback callback in waiting)
            callback(null);
    }

    public virtual void OnSpawn(ICacheParam param) => AddParam(param);

    public virtual void OnDespawn() { }
}
