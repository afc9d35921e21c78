/*
 * Keeps cached objects in two lists, handed out and released, and decides when each is made,
 * reused or unloaded. A request goes through SpawnInstance, which searches the released list and
 * falls back to SpawnNew; DespawnInstance moves an object back and may start the culling
 * coroutine. Preloading uses the same two steps, making an object and releasing it at once.
 * Coroutines run on cacheSpawnPool, so timed preloading and culling need it set. Reference counts
 * are only read here, for ToString; the code that calls the pool decides when an object is
 * released.
 */
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;

namespace Zenthra.Scene.Cache;

/// <summary>
/// The pool of one kind of cached object: the objects handed out and the released ones, oldest first. A released object
/// is taken back by a new request for its name without loading again; culling unloads released objects in passes.
/// </summary>
public abstract class CachePool
{
    public string? name;
    public int preloadAmount;
    public bool preloadTime;
    public int preloadFrames = 2;
    public float preloadDelay;
    public bool cullDespawned;
    public int cullAbove;
    public int cullDelay = 30;
    public int cullMaxPerPass = 30;
    public bool forceLoggingSilent;
    public SpawnCachePool? cacheSpawnPool;
    /// <summary>
    /// True from the start of a culling loop until the total is down to cullAbove, so a release in
    /// between starts no second loop.
    /// </summary>
    public bool cullingActive;

    private bool _logMessages;
    private bool _preloaded;
    internal List<ICacheObject> _spawned = new();
    internal List<ICacheObject> _despawned = new();

    protected CachePool() { }

    protected CachePool(string name) => this.name = name;

    /// <summary>Makes both lists again, empty.</summary>
    public void inspectorInstanceConstructor()
    {
        // The old lists are dropped without unloading the objects in them.
        _spawned = new List<ICacheObject>();
        _despawned = new List<ICacheObject>();
    }

    /// <summary>
    /// A copy, so a caller may change it or loop over it while the pool's own list changes.
    /// </summary>
    public List<ICacheObject> spawned => new(_spawned);

    public List<ICacheObject> despawned => new(_despawned);

    public int totalCount => _spawned.Count + _despawned.Count;

    /// <summary>Silenced while preloading; else on when the pool set's switch or the pool's own is on.</summary>
    public bool logMessages
    {
        get => !forceLoggingSilent && (cacheSpawnPool?.logMessages == true || _logMessages);
        set => _logMessages = value;
    }

    public bool preloaded
    {
        // PreloadInstances reads this flag but does not set it; it changes only through this
        // setter.
        get => _preloaded;
        set => _preloaded = value;
    }

    private string setName => cacheSpawnPool?.poolName ?? "";

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(
            CultureInfo.InvariantCulture,
            $"CachePool name: {name}, totalCount: {totalCount}\n"
        );
        foreach (ICacheObject o in _spawned)
            text.Append(
                CultureInfo.InvariantCulture,
                $"spawned cacheObject name: {o.Name}, retainCount: {o.RetainCount}\n"
            );
        foreach (ICacheObject o in _despawned)
            text.Append(
                CultureInfo.InvariantCulture,
                $"despawned cacheObject name: {o.Name}, retainCount: {o.RetainCount}\n"
            );
        return text.ToString();
    }

    /// <summary>Makes a new object of the pool's kind and loads it with the request (none: made without a request).</summary>
    public abstract ICacheObject CreateCacheObject(ICacheParam? param);

    /// <summary>A released object of the request's name taken back, or a new one.</summary>
    public ICacheObject SpawnInstance(ICacheParam param)
    {
        for (int i = 0; i < _despawned.Count; i++)
        {
            ICacheObject o = _despawned[i];
            // Only the name is compared; other request fields, such as a texture's bundle name,
            // play no part in the match.
            if (o.Name != param.Name)
                continue;
            _despawned.RemoveAt(i);
            _spawned.Add(o);
            log($"CacheSpawnPool {setName} ({name}): respawning '{o.Name}'.");
            // Called after the move between lists, because OnSpawn may run the request's callback
            // at once, and that callback should find the object among the handed-out ones.
            o.OnSpawn(param);
            return o;
        }
        return SpawnNew(param);
    }

    public ICacheObject SpawnNew(ICacheParam? param)
    {
        // Loading happens inside this call, so a callback answered during the load runs before the
        // object is in the handed-out list.
        ICacheObject made = CreateCacheObject(param);
        _spawned.Add(made);
        log($"CacheSpawnPool {setName} ({name}): Spawned new instance '{nameOf(made)}'.");
        return made;
    }

    /// <summary>Moves a handed-out object to the released ones and starts culling when it is due.</summary>
    public bool DespawnInstance(ICacheObject instance)
    {
        log($"CacheSpawnPool {setName} ({name}): Despawning '{nameOf(instance)}'");
        // The instance is expected to be in the handed-out list; the result of Remove is not
        // checked, and the object joins the released list either way.
        _spawned.Remove(instance);
        _despawned.Add(instance);
        instance.OnDespawn();
        // The total includes handed-out objects: with cullAbove 5, a release starts culling when
        // the pool holds 6, even if just one of them is released.
        if (cullDespawned && !cullingActive && totalCount > cullAbove && cacheSpawnPool != null)
        {
            cullingActive = true;
            cacheSpawnPool.StartCoroutine(CullDespawned());
        }
        return true;
    }

    /// <summary>Puts an object made elsewhere into the pool, released or handed out; no reference is counted.</summary>
    public void AddUnpooled(ICacheObject instance, bool despawn)
    {
        // Neither branch checks whether culling is due; the next DespawnInstance does.
        if (despawn)
        {
            instance.OnDespawn();
            _despawned.Add(instance);
        }
        else
            _spawned.Add(instance);
    }

    public bool Contains(ICacheObject instance) =>
        _spawned.Contains(instance) || _despawned.Contains(instance);

    /// <summary>Unloads every released object now.</summary>
    public void CleanDespawn()
    {
        // The list itself is enumerated, so an Unload must not add to or remove from it, or the
        // loop throws.
        foreach (ICacheObject o in _despawned)
            o.Unload();
        _despawned.Clear();
    }

    /// <summary>Unloads everything and lets go of the pool set.</summary>
    public void SelfDestruct()
    {
        name = null;
        // Without the pool set, a later release can't start culling. A culling loop already
        // waiting finds a total of 0 at its next check and ends, provided cullAbove is not
        // negative.
        cacheSpawnPool = null;
        foreach (ICacheObject o in _despawned)
            o.Unload();
        // Handed-out objects are unloaded too, whatever their retain count.
        foreach (ICacheObject o in _spawned)
            o.Unload();
        _spawned.Clear();
        _despawned.Clear();
    }

    public void PreloadInstances()
    {
        if (preloaded)
        {
            log(
                $"CacheSpawnPool {setName} ({name}): Already preloaded! You cannot preload twice. If you are running this through code, make sure it isn't also defined in the Inspector."
            );
            return;
        }
        if (name == null)
        {
            LogUtils.Error($"CacheSpawnPool {setName} ({name}): name cannot be null.");
            return;
        }
        // Warns but carries on. With cullAbove 3 and preloadAmount 5, releasing the fourth
        // preloaded object makes the total 4 and starts culling.
        if (cullDespawned && cullAbove < preloadAmount)
            LogUtils.Warning(
                $"CacheSpawnPool {setName} ({name}): You turned ON Culling and entered a 'Cull Above' threshold greater than the 'Preload Amount'! This will cause the culling feature to trigger immediatly, which is wrong conceptually. Only use culling for extreme situations. See the docs."
            );
        if (preloadTime)
        {
            if (preloadAmount < preloadFrames)
            {
                LogUtils.Warning(
                    $"CacheSpawnPool {setName} ({name}): Preloading over-time is on but the frame duration is greater than the number of instances to preload. The minimum spawned per frame is 1, so the maximum time is the same as the number of instances. Changing the preloadFrames value..."
                );
                // Keeps groups from being empty: 3 objects over 5 frames become 3 groups of one. A
                // preloadAmount of 0 makes this 0, which PreloadOverTime checks before dividing.
                preloadFrames = preloadAmount;
            }
            cacheSpawnPool?.StartCoroutine(PreloadOverTime());
            return;
        }
        forceLoggingSilent = true;
        // Objects already in the pool count towards the amount; each turn adds one released
        // object, so the total rises until the loop ends.
        while (totalCount < preloadAmount)
            DespawnInstance(SpawnNew(null));
        forceLoggingSilent = false;
    }

    private IEnumerator PreloadOverTime()
    {
        yield return new WaitForSeconds(preloadDelay);
        // Counted after the delay, so objects made in the meantime reduce what is left to preload.
        int amount = preloadAmount - totalCount;
        if (amount <= 0 || preloadFrames <= 0)
            yield break;
        int perGroup = amount / preloadFrames;
        // Set after the early exit so that it can't stay on; until it is cleared, ordinary
        // requests served between the yields are not logged either.
        forceLoggingSilent = true;
        for (int group = 0; group < preloadFrames; group++)
        {
            // The last group takes the remainder: 10 objects in 3 groups give 3, 3 and 4.
            int count = group == preloadFrames - 1 ? perGroup + amount % preloadFrames : perGroup;
            for (int n = 0; n < count; n++)
            {
                DespawnInstance(SpawnNew(null));
                yield return null;
            }
            // Requests served between the yields may have pushed the total past the target.
            if (totalCount > preloadAmount)
                break;
        }
        forceLoggingSilent = false;
    }

    private IEnumerator CullDespawned()
    {
        log(
            $"CacheSpawnPool {setName} ({name}): CULLING TRIGGERED! Waiting {cullDelay}sec to begin checking for despawns..."
        );
        // Released objects can still be taken back during this wait.
        yield return new WaitForSeconds(cullDelay);
        while (true)
        {
            if (totalCount <= cullAbove)
            {
                log($"CacheSpawnPool {setName} ({name}): CULLING FINISHED! Stopping");
                cullingActive = false;
                yield break;
            }
            // With 50 objects, cullAbove 10 and cullMaxPerPass 30, the first pass unloads 30 and
            // the second 10, if enough are released; the check after one more delay ends the loop.
            for (int i = 0; i < cullMaxPerPass && totalCount > cullAbove; i++)
            {
                // What remains is handed out and must not be unloaded, so the loop stays active
                // and looks again after the delay.
                if (_despawned.Count == 0)
                {
                    log(
                        $"CacheSpawnPool {setName} ({name}): CULLING waiting for despawn. Checking again in {cullDelay}sec"
                    );
                    break;
                }
                // Releases are appended at the end, so the first entry has waited longest.
                ICacheObject oldest = _despawned[0];
                _despawned.RemoveAt(0);
                oldest.Unload();
                log(
                    $"CacheSpawnPool {setName} ({name}): CULLING to {cullAbove} instances. Now at {totalCount}."
                );
            }
            yield return new WaitForSeconds(cullDelay);
        }
    }

    /// <summary>
    /// An object made without a request holds a default parameter struct whose Name is null,
    /// despite its declared type.
    /// </summary>
    private static string nameOf(ICacheObject o) => o.Param?.Name ?? "";

    private void log(string line)
    {
        if (logMessages)
            LogUtils.Debug(line);
    }
}
