/*
 * Exercises pools of reference-counted cache objects through the pool set that owns them:
 * spawning, giving back, timed culling, cleaning and registration by name. Apart from the
 * registration test, each test builds a set and a recording pool with make, requests objects with
 * ask, and reads the load and unload counts kept by the Counted objects. Time moves only when a
 * test runs frames on its CacheWorld, so culling needs no real waiting. The CacheWorld has to come
 * before make, since it resets the singletons and makes its engine current.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.Objects;
using Zenthra.Scene.Cache;

namespace Zenthra.Game.Tests.Scene.Cache;

[Collection(SceneEngine.Name)]
public sealed class CachePoolTests
{
    // An object that counts its loads and unloads.
    private sealed class Counted : ICacheObject
    {
        private AssetBundleCacheParam _param;
        public int loads;
        public int unloads;

        public override ICacheParam Param => _param;

        /// <summary>
        /// Marks the object loaded without calling the param's callback, so an answer seen by a
        /// test comes from the cache code itself. This is why the first request in the counting
        /// test stays unanswered.
        /// </summary>
        public override void Load(ICacheParam param)
        {
            _param = (AssetBundleCacheParam)param;
            loads++;
            _loaded = true;
        }

        public override void Unload() => unloads++;
    }

    private sealed class CountedPool : CachePool
    {
        /// <summary>
        /// Keeps objects in creation order and holds them after the pool has let them go, so their
        /// unloads can still be counted.
        /// </summary>
        public readonly List<Counted> made = new();

        /// <summary>
        /// With a null param the object is recorded but not loaded, so its loads stays 0.
        /// </summary>
        public override ICacheObject CreateCacheObject(ICacheParam? param)
        {
            var o = new Counted();
            made.Add(o);
            if (param != null)
                o.Load(param);
            return o;
        }
    }

    /// <summary>
    /// The pool is named name + "Cache", and Spawn must be given that longer name: make("Counting")
    /// is asked through "CountingCache".
    /// </summary>
    private static (SpawnCachePool set, CountedPool pool) make(string name)
    {
        SpawnCachePool set = CachePoolManager.Pools.Create(name);
        var pool = new CountedPool { name = name + "Cache", cullDespawned = true };
        set.CreateCachePool(pool);
        set.logMessages = false;
        return (set, pool);
    }

    /// <summary>
    /// Builds a new param on each call, so a Spawn and its Despawn share no instance and must be
    /// matched by what the param holds.
    /// </summary>
    private static AssetBundleCacheParam ask(string name, LoaderCallback? callback = null) =>
        new(name, callback);

    [Fact]
    public void ReferencesAreCountedAndAReleasedObjectComesBackWithoutLoading()
    {
        using var world = new CacheWorld();
        (SpawnCachePool set, CountedPool pool) = make("Counting");
        var called = new List<string>();

        ICacheObject first = set.Spawn("CountingCache", ask("a", _ => called.Add("first")))!;
        ICacheObject second = set.Spawn("CountingCache", ask("a", _ => called.Add("second")))!;
        Assert.Same(first, second);
        Assert.Equal(2, first.RetainCount);
        // A loaded object answers each new request at once.
        Assert.Equal(new[] { "second" }, called);

        // Two spawns took the count to 2. The first return leaves the object spawned, and the
        // second moves it to the despawned list.
        set.Despawn(ask("a"));
        Assert.True(set.IsSpawned(first));
        set.Despawn(ask("a"));
        Assert.False(set.IsSpawned(first));
        Assert.Single(pool.despawned);
        // Giving back more than was taken does nothing more.
        set.Despawn(ask("a"));
        Assert.Single(pool.despawned);

        ICacheObject again = set.Spawn("CountingCache", ask("a"))!;
        Assert.Same(first, again);
        Assert.Equal(1, again.RetainCount);
        // Still 1 after three spawns of "a": the released object was kept loaded and taken back,
        // not made or loaded again.
        Assert.Equal(1, ((Counted)again).loads);
        Assert.Null(set.Spawn("NoSuchCache", ask("b")));
        Assert.Equal(
            "CachePool name: CountingCache, totalCount: 1\nspawned cacheObject name: a, retainCount: 1\n",
            pool.ToString()
        );
    }

    [Fact]
    public void CullingUnloadsReleasedObjectsOldestFirstInPassesOfThirty()
    {
        using var world = new CacheWorld();
        (SpawnCachePool set, CountedPool pool) = make("Culling");
        // Each name is new, so 41 objects are made and made[i] belongs to "o" + i. Releasing the
        // first 40 in order leaves only o40 held.
        for (int i = 0; i < 41; i++)
            set.Spawn("CullingCache", ask("o" + i));
        for (int i = 0; i < 40; i++)
            set.Despawn(ask("o" + i));
        Assert.True(pool.cullingActive);

        // This runs 29.5 * 60 + 1 = 1771 frames, short of the 1800 in 30 seconds. The next 61
        // bring the sum to 1832, enough for the first pass.
        world.seconds(29.5f);
        Assert.Equal(0, unloaded(pool));
        world.seconds(1f);
        Assert.Equal(30, unloaded(pool));
        // A pass of 30 over o0 to o39 ends at index 29, so index 30 must still wait for the second
        // pass.
        Assert.True(pool.made[29].unloads == 1 && pool.made[30].unloads == 0);
        world.seconds(30f);
        Assert.Equal(40, unloaded(pool));
        // One object is still held: the passes go on, and it is never unloaded.
        world.seconds(30f);
        Assert.True(pool.cullingActive);
        Assert.Equal(0, pool.made[40].unloads);

        // Once the last object is released, the next pass unloads it, and culling ends only by the
        // pass after that.
        set.Despawn(ask("o40"));
        world.seconds(30f);
        Assert.Equal(41, unloaded(pool));
        world.seconds(30f);
        Assert.False(pool.cullingActive);
    }

    [Fact]
    public void CleaningUnloadsWhatNobodyHoldsAndStopsCulling()
    {
        using var world = new CacheWorld();
        (SpawnCachePool set, CountedPool pool) = make("Cleaning");
        set.Spawn("CleaningCache", ask("kept"));
        set.Spawn("CleaningCache", ask("let go"));
        set.Despawn(ask("let go"));
        // No frames are run here: cleaning unloads at once instead of waiting for a pass.
        set.CleanDespawn();
        Assert.Equal(1, pool.made[1].unloads);
        Assert.Equal(0, pool.made[0].unloads);
        Assert.False(pool.cullingActive);
        Assert.Empty(pool.despawned);
    }

    [Fact]
    public void PoolSetsRegisterByTheirObjectsNameOnceEach()
    {
        using var world = new CacheWorld();
        // Both "(Clone)" and "Pool" are dropped to get the set's name, so this object and the twin
        // below compete for "Texture".
        var owner = new GameObject("TexturePool(Clone)");
        SpawnCachePool set = owner.AddComponent<SpawnCachePool>();
        Assert.Equal("Texture", set.poolName);
        Assert.Same(set, CachePoolManager.Pools["Texture"]);

        var twin = new GameObject("TexturePool");
        twin.AddComponent<SpawnCachePool>();
        Assert.Same(set, CachePoolManager.Pools["Texture"]);
        Assert.Contains(world.logs, l =>
            l.StartsWith(
                "error: A pool set named 'Texture' is registered already",
                System.StringComparison.Ordinal
            )
        );
        // Create answers a taken name with null, even though the owner given here is called
        // something else.
        Assert.Null(CachePoolManager.Pools.Create("Texture", new GameObject("other")));

        var missing = Assert.Throws<KeyNotFoundException>(() => CachePoolManager.Pools["Nope"]);
        Assert.StartsWith("A Pool with the name 'Nope' not found. \nPools=", missing.Message);

        CachePoolManager.Pools.Destroy("Texture");
        Assert.False(CachePoolManager.Pools.ContainsKey("Texture"));
    }

    /// <summary>
    /// Sums unload calls, not objects, so an object unloaded twice would push the total past the
    /// expected number.
    /// </summary>
    private static int unloaded(CountedPool pool)
    {
        int n = 0;
        foreach (Counted o in pool.made)
            n += o.unloads;
        return n;
    }
}
