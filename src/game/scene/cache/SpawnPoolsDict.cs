/*
 * Keeps the registry through which pool sets are found by name, and creates or destroys the scene
 * objects that carry them. Neither Create overload stores anything itself: the added
 * SpawnCachePool takes its poolName from its object's name and calls Add on
 * CachePoolManager.Pools, which then runs the callbacks waiting for that name. Destruction goes
 * the other way, with the component's OnDestroy calling Remove.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;

namespace Zenthra.Scene.Cache;

/// <summary>The pool sets by name. They register themselves when made and leave when destroyed.</summary>
public sealed class SpawnPoolsDict : IReadOnlyDictionary<string, SpawnCachePool>
{
    /// <summary>
    /// Must match the word SpawnCachePool.OnCreate strips from the object's name: "Hero" makes the
    /// object "HeroPool", whose set registers as "Hero".
    /// </summary>
    private const string Reserved = "Pool";

    public readonly Dictionary<string, Action<SpawnCachePool>?> onCreatedDelegates = new();
    private readonly Dictionary<string, SpawnCachePool> _pools = new();

    /// <summary>A new scene object "{name}Pool" with a pool set on it.</summary>
    public SpawnCachePool Create(string poolName)
    {
        var owner = new GameObject(poolName + Reserved);
        return owner.AddComponent<SpawnCachePool>();
    }

    /// <summary>A pool set on a given scene object, or none when the name is taken.</summary>
    public SpawnCachePool? Create(string poolName, GameObject owner)
    {
        if (!assertValidPoolName(poolName))
            return null;
        string former = owner.Name;
        // The owner bears the pool name only while the component is added, because OnCreate reads
        // it from there; the finally block restores the former name even when that throws.
        owner.Name = poolName;
        try
        {
            return owner.AddComponent<SpawnCachePool>();
        }
        finally
        {
            owner.Name = former;
        }
    }

    public bool assertValidPoolName(string poolName)
    {
        // Compares the name as it will be registered, so "HeroPool" is refused when "Hero" is
        // taken.
        string used = poolName.Replace(Reserved, "", StringComparison.Ordinal);
        if (used != poolName)
            LogUtils.Warning(
                $"The word 'Pool' is kept for naming a pool set's scene object; the pool set '{poolName}' is named '{used}'."
            );
        if (ContainsKey(used))
        {
            LogUtils.Debug($"A pool with the name '{used}' already exists");
            return false;
        }
        return true;
    }

    internal void Add(SpawnCachePool pool)
    {
        // The first holder of a name keeps it; a later one is not stored and its callbacks do not
        // run.
        if (ContainsKey(pool.poolName))
        {
            LogUtils.Error(
                $"A pool set named '{pool.poolName}' is registered already: a pool set of that name was added to a scene twice."
            );
            return;
        }
        // Stored before the callback runs, so the callback can already look the pool set up by
        // name.
        _pools.Add(pool.poolName, pool);
        if (onCreatedDelegates.TryGetValue(pool.poolName, out Action<SpawnCachePool>? created))
            created?.Invoke(pool);
    }

    internal bool Remove(SpawnCachePool pool, bool quiet = false)
    {
        // The identity test keeps a refused duplicate, when destroyed, from unregistering the set
        // that holds the same name.
        if (
            _pools.TryGetValue(pool.poolName, out SpawnCachePool? held)
            && ReferenceEquals(held, pool)
        )
            return _pools.Remove(pool.poolName);
        if (!quiet)
            LogUtils.Error(
                $"The pool set '{pool.poolName}' cannot be removed: the registry does not hold it."
            );
        return false;
    }

    /// <summary>
    /// Naming quiet selects the two-parameter overload; a plain Remove(pool) would call itself
    /// endlessly.
    /// </summary>
    public bool Remove(SpawnCachePool pool) => Remove(pool, quiet: false);

    /// <summary>Destroys the pool set's scene object, which unregisters it.</summary>
    public void Destroy(string poolName)
    {
        if (!_pools.TryGetValue(poolName, out SpawnCachePool? pool))
        {
            LogUtils.Error(
                $"The pool set '{poolName}' cannot be destroyed: the registry does not hold it."
            );
            return;
        }
        GameObject.DestroyImmediate(pool.GameObject);
        // OnDestroy removes by the set's current poolName, a public field; this clears the entry
        // under the key it was found by, and does nothing if it has gone.
        _pools.Remove(poolName);
    }

    public void DestroyAll()
    {
        // Loops over a copy, since each destruction comes back through Remove and changes _pools.
        foreach (SpawnCachePool pool in new List<SpawnCachePool>(_pools.Values))
            GameObject.DestroyImmediate(pool.GameObject);
        _pools.Clear();
    }

    public void AddOnCreatedDelegate(string poolName, Action<SpawnCachePool> created)
    {
        onCreatedDelegates.TryGetValue(poolName, out Action<SpawnCachePool>? known);
        // An unknown name gives null, and null + created is just created. A set already registered
        // does not trigger it.
        onCreatedDelegates[poolName] = known + created;
    }

    public void RemoveOnCreatedDelegate(string poolName, Action<SpawnCachePool> created)
    {
        if (!onCreatedDelegates.TryGetValue(poolName, out Action<SpawnCachePool>? known))
            throw new KeyNotFoundException(
                "No OnCreatedDelegates found for pool name '" + poolName + "'."
            );
        // Taking away the last callback leaves the key with a null value, hence the
        // null-conditional call in Add.
        onCreatedDelegates[poolName] = known - created;
    }

    public bool ContainsKey(string poolName) => _pools.ContainsKey(poolName);

    public bool TryGetValue(string poolName, [MaybeNullWhen(false)] out SpawnCachePool pool) =>
        _pools.TryGetValue(poolName, out pool);

    public int Count => _pools.Count;

    public SpawnCachePool this[string poolName]
    {
        get
        {
            if (_pools.TryGetValue(poolName, out SpawnCachePool? pool))
                return pool;
            throw new KeyNotFoundException(
                $"A Pool with the name '{poolName}' not found. \nPools={this}"
            );
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (SpawnCachePool pool in _pools.Values)
            text.Append(pool).Append('\n');
        return text.ToString();
    }

    public IEnumerator<KeyValuePair<string, SpawnCachePool>> GetEnumerator() =>
        _pools.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IEnumerable<string> Keys => _pools.Keys;

    public IEnumerable<SpawnCachePool> Values => _pools.Values;
}

/// <summary>Where the registry of pool sets lives.</summary>
public static class CachePoolManager
{
    private static SpawnPoolsDict _pools = new();

    /// <summary>
    /// The callback swaps in an empty registry; sets and callbacks of the former one are not
    /// carried over, so a kept reference to Pools would go stale.
    /// </summary>
    static CachePoolManager() => ProcessInstances.made(() => _pools = new SpawnPoolsDict());

    public static SpawnPoolsDict Pools => _pools;
}
