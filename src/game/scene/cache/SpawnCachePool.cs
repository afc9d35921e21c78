using System;
using System.Collections;
using System.Collections.Generic;
using System.Text;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;

namespace Zenthra.Scene.Cache;

/// <summary>
/// A pool set: a component on its own scene object holding one or more pools. It hands out objects by name, counts
/// the references, and gives an object back to its pool when the last one returns. As a collection it is the
/// read-only list of its handed-out objects.
/// </summary>
public sealed class SpawnCachePool : Component, IReadOnlyList<ICacheObject>
{
    public string poolName = "";
    public bool _dontDestroyOnLoad = true;
    public bool logMessages = true;

    private readonly List<CachePool> _cachePools = new();
    private readonly List<ICacheObject> _spawned = new();

    protected override void OnCreate()
    {
        if (_dontDestroyOnLoad)
            GameObject.KeepAcrossScenes();
        if (string.IsNullOrEmpty(poolName))
            poolName = GameObject
                .Name.Replace("Pool", "", StringComparison.Ordinal)
                .Replace("(Clone)", "", StringComparison.Ordinal);
        if (logMessages)
            LogUtils.Debug($"CacheSpawnPool {poolName}: Initializing..");
        CachePoolManager.Pools.Add(this);
    }

    protected override void OnDestroy()
    {
        if (logMessages)
            LogUtils.Debug($"CacheSpawnPool {poolName}: Destroying...");
        CachePoolManager.Pools.Remove(this, quiet: true);
        StopAllCoroutines();
        _spawned.Clear();
        foreach (CachePool pool in _cachePools)
            pool.SelfDestruct();
        _cachePools.Clear();
    }

    /// <summary>Adds a pool (once per name) and preloads it.</summary>
    public void CreateCachePool(CachePool pool)
    {
        if (GetCachePool(pool.name, quiet: true) == null)
        {
            pool.cacheSpawnPool = this;
            _cachePools.Add(pool);
        }
        if (!pool.preloaded)
        {
            if (logMessages)
                LogUtils.Debug(
                    $"CacheSpawnPool {poolName}: Preloading {pool.preloadAmount} {pool.name}"
                );
            pool.PreloadInstances();
        }
    }

    public CachePool? GetCachePool(string? name) => GetCachePool(name, quiet: false);

    private CachePool? GetCachePool(string? name, bool quiet)
    {
        foreach (CachePool pool in _cachePools)
        {
            if (pool.name == null)
            {
                if (!quiet)
                    LogUtils.Error($"CacheSpawnPool {poolName}: CachePool.name is null");
                continue;
            }
            if (pool.name == name)
                return pool;
        }
        return null;
    }

    public Dictionary<string, CachePool> cachePools
    {
        get
        {
            var all = new Dictionary<string, CachePool>();
            foreach (CachePool pool in _cachePools)
            {
                if (pool.name != null)
                    all[pool.name] = pool;
            }
            return all;
        }
    }

    /// <summary>The object of the request's name with one more reference: handed out already, taken back, or new.</summary>
    public ICacheObject? Spawn(string cacheName, ICacheParam param)
    {
        ICacheObject? instance = find(param.Name);
        if (instance != null)
            instance.AddParam(param);
        else
        {
            CachePool? pool = GetCachePool(cacheName);
            if (pool == null)
                return null;
            instance = pool.SpawnInstance(param);
            _spawned.Add(instance);
        }
        instance._retainCount++;
        return instance;
    }

    /// <summary>One reference of the request's name given back; at none the object returns to its pool.</summary>
    public void Despawn(ICacheParam param)
    {
        ICacheObject? instance = find(param.Name);
        if (instance == null)
            return;
        instance._retainCount--;
        if (instance._retainCount > 0)
            return;
        foreach (CachePool pool in _cachePools)
        {
            if (pool._spawned.Contains(instance))
            {
                pool.DespawnInstance(instance);
                _spawned.Remove(instance);
                return;
            }
            if (pool._despawned.Contains(instance))
            {
                LogUtils.Error(
                    $"CacheSpawnPool {poolName}: {instance.Name} has already been despawned. You cannot despawn something more than once!"
                );
                return;
            }
        }
        LogUtils.Error($"CacheSpawnPool {poolName}: {instance.Name} not found in CacheSpawnPool");
    }

    /// <summary>Gives back one reference of the object after that many seconds of game time.</summary>
    public void Despawn(ICacheObject instance, float seconds) =>
        StartCoroutine(despawnAfter(instance, seconds));

    private IEnumerator despawnAfter(ICacheObject instance, float seconds)
    {
        while (seconds > 0f)
        {
            yield return null;
            seconds -= EngineRuntime.Current.Clock.DeltaTime;
        }
        Despawn(instance.Param);
    }

    /// <summary>One reference of every handed-out object given back.</summary>
    public void DespawnAll()
    {
        foreach (ICacheObject instance in _spawned.ToArray())
            Despawn(instance.Param);
    }

    public bool IsSpawned(ICacheObject instance) => _spawned.Contains(instance);

    /// <summary>The handed-out object of that name, with no reference counted; or none.</summary>
    public ICacheObject? GetCache(string name) => find(name);

    /// <summary>Puts an object made elsewhere into the named pool; no reference is counted.</summary>
    public void Add(ICacheObject instance, string cacheName, bool despawn)
    {
        CachePool? found = null;
        foreach (CachePool pool in _cachePools)
        {
            if (pool.name == null)
            {
                LogUtils.Error($"CacheSpawnPool {poolName}: unexpected error, a pool has no name");
                return;
            }
            if (pool.name == cacheName)
            {
                found = pool;
                break;
            }
        }
        if (found == null)
        {
            LogUtils.Error(
                $"CacheSpawnPool {poolName}: no pool named {cacheName} to add an instance to"
            );
            return;
        }
        found.AddUnpooled(instance, despawn);
        if (logMessages)
            LogUtils.Debug(
                $"CacheSpawnPool {poolName}: Adding previously unpooled instance {instance.Name}"
            );
        if (!despawn)
            _spawned.Add(instance);
    }

    /// <summary>Unloads every released object now and stops culling; handed-out objects stay.</summary>
    public void CleanDespawn()
    {
        StopAllCoroutines();
        foreach (CachePool pool in _cachePools)
        {
            pool.cullingActive = false;
            pool.CleanDespawn();
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (CachePool pool in _cachePools)
            text.Append(pool).Append('\n');
        return text.ToString();
    }

    private ICacheObject? find(string name)
    {
        foreach (ICacheObject o in _spawned)
        {
            if (o.Name == name)
                return o;
        }
        return null;
    }

    // The read-only list of handed-out objects.
    public ICacheObject this[int index] => _spawned[index];

    public int Count => _spawned.Count;

    public void CopyTo(ICacheObject[] array, int arrayIndex) => _spawned.CopyTo(array, arrayIndex);

    public IEnumerator<ICacheObject> GetEnumerator() => _spawned.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
