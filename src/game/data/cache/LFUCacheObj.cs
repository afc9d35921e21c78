using System.Collections.Generic;

namespace Zenthra.Data.Cache;

/// <summary>
/// A small fixed-capacity cache that evicts the least read entry. Its nodes form a ring ordered by
/// read count, lowest first, so eviction takes the node right after the sentinel.
/// </summary>
public sealed class LFUCacheObj<TKey, TValue>
    where TKey : notnull
{
    private sealed class CacheNode
    {
        public CacheNode prev = null!;
        public CacheNode next = null!;
        public TKey key = default!;
        public TValue value = default!;
        public int visitCount;
    }

    private readonly Dictionary<TKey, CacheNode> dataPool = new();
    private readonly CacheNode headNode = new();

    public LFUCacheObj(int capacity)
    {
        this.capacity = capacity;
        headNode.prev = headNode;
        headNode.next = headNode;
    }

    public int count { get; private set; }
    public int capacity { get; }

    public bool tryGet(TKey key, out TValue result)
    {
        if (!dataPool.TryGetValue(key, out CacheNode? node))
        {
            result = default!;
            return false;
        }
        countRead(node);
        result = node.value;
        return true;
    }

    public TValue get(TKey key, TValue defaultValue) =>
        tryGet(key, out TValue value) ? value : defaultValue;

    public void put(TKey key, TValue value)
    {
        if (capacity == 0)
            return;
        if (dataPool.TryGetValue(key, out CacheNode? present))
        {
            present.value = value;
            return;
        }
        CacheNode node;
        if (count < capacity)
        {
            node = new CacheNode();
        }
        else
        {
            // Reusing the evicted node keeps a full cache from allocating.
            node = headNode.next;
            unlink(node);
            dataPool.Remove(node.key);
            count--;
        }
        node.key = key;
        node.value = value;
        node.visitCount = 0;
        linkAfter(node, headNode);
        dataPool[key] = node;
        count++;
    }

    // The node moves behind every node of an equal or lower count: among equals, the one that
    // reached the count first stays nearest the eviction end.
    private void countRead(CacheNode node)
    {
        node.visitCount++;
        CacheNode last = node;
        while (last.next != headNode && last.next.visitCount <= node.visitCount)
            last = last.next;
        if (last == node)
            return;
        unlink(node);
        linkAfter(node, last);
    }

    private static void unlink(CacheNode node)
    {
        node.prev.next = node.next;
        node.next.prev = node.prev;
    }

    private static void linkAfter(CacheNode node, CacheNode anchor)
    {
        node.prev = anchor;
        node.next = anchor.next;
        anchor.next.prev = node;
        anchor.next = node;
    }
}
