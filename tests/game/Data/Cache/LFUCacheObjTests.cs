/*
 * Fills small caches past their capacity and checks which key is dropped, so the eviction order is
 * pinned through put, get and tryGet alone.
 */
using Xunit;
using Zenthra.Data.Cache;

namespace Zenthra.Game.Tests.Data.Cache;

public sealed class LFUCacheObjTests
{
    [Fact]
    public void TheLeastReadEntryGoesFirstAndAmongUnreadTheNewest()
    {
        var cache = new LFUCacheObj<int, string>(5);
        for (int key = 1; key <= 5; key++)
            cache.put(key, "v" + key);
        cache.get(1, "");
        cache.get(1, "");
        for (int key = 2; key <= 4; key++)
            cache.get(key, "");

        // Reads so far are 2 for key 1, 1 each for keys 2 to 4 and 0 for key 5, so 5 goes; then 6,
        // itself unread, goes for 7.
        cache.put(6, "v6");
        Assert.False(cache.tryGet(5, out _));
        cache.put(7, "v7");
        Assert.False(cache.tryGet(6, out _));
        Assert.True(cache.tryGet(2, out string? two));
        Assert.Equal("v2", two);
    }

    [Theory]
    [InlineData(0, false)] // a disabled cache stores nothing
    [InlineData(1, true)] // one slot: each new key replaces the held one
    public void SmallCapacities(int capacity, bool holdsLast)
    {
        var cache = new LFUCacheObj<string, int>(capacity);
        cache.put("a", 1);
        cache.get("a", 0);
        cache.put("b", 2);
        Assert.False(cache.tryGet("a", out _));
        Assert.Equal(holdsLast ? 2 : -1, cache.get("b", -1));
    }

    [Fact]
    public void PuttingAPresentKeyOnlyReplacesItsValue()
    {
        var cache = new LFUCacheObj<int, int>(2);
        cache.put(1, 10);
        cache.put(2, 20);
        cache.get(1, 0);
        cache.put(1, 11);
        // The cache is still full with two keys; key 1 has been read and key 2 has not, so key 2
        // makes way.
        cache.put(3, 30);
        Assert.Equal(11, cache.get(1, 0));
        Assert.Equal(-1, cache.get(2, -1));
    }
}
