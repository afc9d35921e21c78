using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Physics;

/// <summary>
/// Overlaps only: after each fixed step, bodies move by their velocity, every enabled fixture is placed by its
/// object's transform, and the pairs that overlap now are compared with those of the last step. Begin and end go to
/// both sides of each pair, from a snapshot taken before any handler runs, so handlers may delete fixtures and change
/// layers. Because the comparison is of whole states, changing a layer or creating, enabling or disabling a fixture
/// raises begin or end at the next step without anything moving.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly EngineRuntime runtime;
    private readonly List<Fixture> fixtures = new();
    private readonly List<Body> bodies = new();
    private readonly List<Contact> events = new();
    private readonly List<Contact> begins = new();

    private readonly List<int> endPlaces = new();
    private readonly List<Contact> ends = new();

    // The pairs overlapping after the last step. A pair found again is marked with the step's number and its place
    // in the step's order, so each pair is looked up once a step: those left unmarked have ended, and they are heard
    // in the order the step before found them. A crowd of foes that touch one another keeps thousands of pairs.
    private readonly Dictionary<long, Pair> pairs = new(PairKeys.Instance);
    private int stepStamp;
    private int foundInStep;
    private int foundAgain;

    // The fixtures in the order of the last step's sweep, kept for the next step to start from.
    private Fixture[] sorted = new Fixture[64];
    private int orderCount;
    private long[] sortKeys = new long[64];
    private Fixture[] merged = new Fixture[64];
    private long[] mergedKeys = new long[64];
    private int[] layerOf = new int[64];
    private int[] byLayer = new int[64];
    private readonly int[] layerStart = new int[33];
    private readonly int[] layerFill = new int[32];
    private readonly List<long> candidates = new();
    private int nextId;
    private bool removed;

    internal PhysicsWorld(EngineRuntime runtime)
    {
        this.runtime = runtime;
        runtime.FixedStepped += Step;
    }

    public LayerMatrix Layers { get; } = new();

    /// <summary>Pairs overlapping after the last step.</summary>
    public int ContactCount => pairs.Count;

    // A fixture switched off and on again between two steps is still in the list: it keeps its place there.
    internal void Add(Fixture f)
    {
        if (f.Listed)
            return;
        f.Listed = true;
        if (f.Id == 0)
            f.Id = ++nextId;
        if (f.InList)
            return;
        f.InList = true;
        fixtures.Add(f);
    }

    internal void Remove(Fixture f)
    {
        if (!f.Listed)
            return;
        f.Listed = false;
        removed = true;
    }

    // A body knows whether it is listed, and one that goes is found by its reference alone: bullets come and go every
    // frame, and the list's own search read every body before the one sought.
    internal void AddBody(Body b)
    {
        if (b.listed)
            return;
        b.listed = true;
        bodies.Add(b);
    }

    internal void RemoveBody(Body b)
    {
        if (!b.listed)
            return;
        b.listed = false;
        bodies.RemoveReference(b);
    }

    /// <summary>True when the two fixtures overlapped after the last step.</summary>
    public bool AreTouching(Fixture a, Fixture b) => pairs.ContainsKey(Key(a, b));

    /// <summary>Runs one step now; the engine calls this after each fixed step's hooks.</summary>
    public void Step()
    {
        float dt = FrameClock.Step;
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            if (b.IsActiveAndEnabled && b.Velocity != Vector2.Zero)
                b.Transform.Position += b.Velocity * dt;
        }
        if (removed)
        {
            fixtures.RemoveAll(static f =>
            {
                f.InList = f.Listed;
                return !f.Listed;
            });
            removed = false;
        }
        FindPairs();
        CollectEvents();
        Dispatch();
    }

    /// <summary>The nearest fixture on a ray from <paramref name="origin"/>, among the layers in <paramref name="layerMask"/>.</summary>
    public bool Raycast(
        Vector2 origin,
        Vector2 direction,
        float length,
        uint layerMask,
        out RaycastHit hit
    )
    {
        hit = default;
        if (direction.LengthSquared() <= 0f)
            return false;
        Vector2 d = Vector2.Normalize(direction);
        float best = float.MaxValue;
        for (int i = 0; i < fixtures.Count; i++)
        {
            Fixture f = fixtures[i];
            if (!f.Listed || (layerMask & (1u << (f.GameObject.Layer & 31))) == 0)
                continue;
            f.UpdateWorld();
            float t = ShapeMath.Ray(f, origin, d, length);
            if (t >= 0f && t < best)
            {
                best = t;
                hit = new RaycastHit(f, origin + d * t, t);
            }
        }
        return best != float.MaxValue;
    }

    private void FindPairs()
    {
        begins.Clear();
        stepStamp++;
        foundInStep = 0;
        foundAgain = 0;
        int n = fixtures.Count;
        if (sorted.Length < n)
            Array.Resize(ref sorted, n * 2);
        if (sortKeys.Length < n)
            sortKeys = new long[n * 2];
        if (layerOf.Length < n)
        {
            layerOf = new int[n * 2];
            byLayer = new int[n * 2];
        }
        // Last step's order, less the fixtures that have left, then the fixtures that came since.
        int kept = 0;
        for (int i = 0; i < orderCount; i++)
        {
            Fixture f = sorted[i];
            if (f.InList)
                sorted[kept++] = f;
            else
                f.InOrder = false;
        }
        int placed = kept;
        for (int i = 0; i < n; i++)
        {
            Fixture f = fixtures[i];
            f.UpdateWorld();
            if (f.InOrder)
                continue;
            f.InOrder = true;
            sorted[placed++] = f;
        }
        Array.Clear(sorted, n, orderCount - Math.Min(orderCount, n));
        orderCount = n;
        for (int i = 0; i < n; i++)
            sortKeys[i] = LeftEdgeKey(sorted[i]);
        // Sweep along x: sort by the left edge, ties by id, so the order (and so the order of the events) is the same
        // in every run. The two are one number a fixture, each fixture's its own, so every way of sorting gives the
        // same order. Fixtures move little from one step to the next: last step's order is put right by moving the
        // few that passed one another, and the newcomers are sorted among themselves and merged in.
        SettleOrder(kept);
        sortKeys.AsSpan(kept, n - kept).Sort(sorted.AsSpan(kept, n - kept));
        MergeNewcomers(kept, n);
        // The sweep goes layer by layer, over the pairs of layers that may overlap: a crowd of bullets of one side
        // shares a few layers that ignore each other, and sweeping it whole tested each bullet against its neighbours
        // of the same side. Each pair is found once, as (earlier, later) in the sorted order, and the pairs are added
        // in that order, which is the order a sweep over everything adds them.
        GroupByLayer(n);
        candidates.Clear();
        runBounds.Clear();
        runBounds.Add(0);
        for (int p = 0; p < 32; p++)
        {
            if (layerStart[p] == layerStart[p + 1])
                continue;
            for (int q = p; q < 32; q++)
            {
                if (layerStart[q] == layerStart[q + 1])
                    continue;
                if (p == q)
                {
                    if (Layers.CanOverlap(p, p))
                        SweepWithin(p);
                    EndRun();
                    continue;
                }
                if (Layers.CanOverlap(p, q))
                    SweepAcross(p, q);
                EndRun();
                if (Layers.CanOverlap(q, p))
                    SweepAcross(q, p);
                EndRun();
            }
        }
        MergeRuns();
        for (int c = 0; c < candidates.Count; c++)
        {
            Fixture a = sorted[(int)(candidates[c] >> 32)];
            Fixture b = sorted[(int)(candidates[c] & 0xFFFFFFFF)];
            if (ShapeMath.Overlap(a, b))
            {
                (Fixture lo, Fixture hi) = a.Id < b.Id ? (a, b) : (b, a);
                Found(Key(lo, hi), lo, hi);
            }
        }
        candidates.Clear();
    }

    // Puts the first count keys, and their fixtures, in order by moving each one back past those it has passed. A
    // step in which many passed one another sorts them anew instead.
    private void SettleOrder(int count)
    {
        Span<long> keys = sortKeys.AsSpan(0, count);
        int budget = 8 * count + 64;
        for (int i = 1; i < keys.Length; i++)
        {
            long key = keys[i];
            if (keys[i - 1] <= key)
                continue;
            Fixture f = sorted[i];
            int j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                sorted[j + 1] = sorted[j];
                j--;
            }
            keys[j + 1] = key;
            sorted[j + 1] = f;
            budget -= i - j;
            if (budget < 0)
            {
                keys.Sort(sorted.AsSpan(0, count));
                return;
            }
        }
    }

    // Merges the sorted run [from, n) of newcomers into the sorted run before it.
    private void MergeNewcomers(int from, int n)
    {
        if (from == 0 || from == n || sortKeys[from - 1] < sortKeys[from])
            return;
        if (merged.Length < n)
            merged = new Fixture[n * 2];
        if (mergedKeys.Length < n)
            mergedKeys = new long[n * 2];
        int a = 0;
        int b = from;
        int o = 0;
        while (a < from && b < n)
        {
            if (sortKeys[a] < sortKeys[b])
            {
                mergedKeys[o] = sortKeys[a];
                merged[o++] = sorted[a++];
            }
            else
            {
                mergedKeys[o] = sortKeys[b];
                merged[o++] = sorted[b++];
            }
        }
        for (; a < from; a++, o++)
        {
            mergedKeys[o] = sortKeys[a];
            merged[o] = sorted[a];
        }
        for (; b < n; b++, o++)
        {
            mergedKeys[o] = sortKeys[b];
            merged[o] = sorted[b];
        }
        (sortKeys, mergedKeys) = (mergedKeys, sortKeys);
        (sorted, merged) = (merged, sorted);
        Array.Clear(merged, 0, n);
    }

    // Each sweep notes its pairs as (earlier, later) in the sorted order, earlier ones first and, for one earlier
    // fixture, later ones first: a run already in order. The runs are merged, not sorted again.
    private readonly List<int> runBounds = new();
    private readonly List<int> nextBounds = new();
    private long[] mergeBuffer = new long[64];

    private void EndRun()
    {
        if (candidates.Count > runBounds[^1])
            runBounds.Add(candidates.Count);
    }

    private void MergeRuns()
    {
        int count = candidates.Count;
        if (runBounds.Count <= 2)
            return;
        if (mergeBuffer.Length < count)
            mergeBuffer = new long[count * 2];
        Span<long> from = CollectionsMarshal.AsSpan(candidates);
        Span<long> to = mergeBuffer.AsSpan(0, count);
        bool inBuffer = false;
        while (runBounds.Count > 2)
        {
            nextBounds.Clear();
            nextBounds.Add(0);
            int k = 0;
            for (; k + 2 < runBounds.Count; k += 2)
            {
                Merge(from, runBounds[k], runBounds[k + 1], runBounds[k + 2], to);
                nextBounds.Add(runBounds[k + 2]);
            }
            if (k + 1 < runBounds.Count)
            {
                from[runBounds[k]..runBounds[k + 1]].CopyTo(to[runBounds[k]..]);
                nextBounds.Add(runBounds[k + 1]);
            }
            runBounds.Clear();
            runBounds.AddRange(nextBounds);
            Span<long> swap = from;
            from = to;
            to = swap;
            inBuffer = !inBuffer;
        }
        if (inBuffer)
            from.CopyTo(CollectionsMarshal.AsSpan(candidates));
    }

    // Two runs side by side, [start, middle) and [middle, end), into one at the same place of the other span.
    private static void Merge(Span<long> from, int start, int middle, int end, Span<long> to)
    {
        int a = start;
        int b = middle;
        int o = start;
        while (a < middle && b < end)
            to[o++] = from[a] <= from[b] ? from[a++] : from[b++];
        while (a < middle)
            to[o++] = from[a++];
        while (b < end)
            to[o++] = from[b++];
    }

    // The places in the sorted order of each layer's fixtures, layer after layer, each layer's in sorted order.
    private void GroupByLayer(int n)
    {
        Array.Clear(layerStart);
        for (int i = 0; i < n; i++)
        {
            int layer = sorted[i].GameObject.Layer & 31;
            layerOf[i] = layer;
            layerStart[layer + 1]++;
        }
        for (int l = 0; l < 32; l++)
            layerStart[l + 1] += layerStart[l];
        layerStart.AsSpan(0, 32).CopyTo(layerFill);
        for (int i = 0; i < n; i++)
            byLayer[layerFill[layerOf[i]]++] = i;
    }

    private void SweepWithin(int layer)
    {
        int end = layerStart[layer + 1];
        for (int x = layerStart[layer]; x < end; x++)
        {
            Fixture a = sorted[byLayer[x]];
            for (int y = x + 1; y < end; y++)
            {
                if (!Candidate(a, byLayer[x], byLayer[y]))
                    break;
            }
        }
    }

    // The pairs whose earlier fixture is of the first layer and later one of the second.
    private void SweepAcross(int first, int second)
    {
        int from = layerStart[second];
        int end = layerStart[second + 1];
        int last = layerStart[first + 1];
        for (int x = layerStart[first]; x < last; x++)
        {
            int i = byLayer[x];
            while (from < end && byLayer[from] < i)
                from++;
            Fixture a = sorted[i];
            for (int y = from; y < end; y++)
            {
                if (!Candidate(a, i, byLayer[y]))
                    break;
            }
        }
    }

    // Notes the pair when the boxes meet and the fixtures are of two objects; false once the later one starts past
    // the end of the earlier one, and so every one after it.
    private bool Candidate(Fixture a, int i, int j)
    {
        Fixture b = sorted[j];
        if (b.Min.X > a.Max.X)
            return false;
        if (b.Min.Y > a.Max.Y || b.Max.Y < a.Min.Y)
            return true;
        if (a.GameObject != b.GameObject)
            candidates.Add(((long)i << 32) | (uint)j);
        return true;
    }

    // A pair overlapping in this step, found in the step's order, which is the order of its begin among the others.
    private void Found(long key, Fixture lo, Fixture hi)
    {
        ref Pair slot = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool known);
        if (known && slot.Seen == stepStamp)
            return;
        if (known)
            foundAgain++;
        else
            begins.Add(new Contact(true, lo, hi));
        slot = new Pair(lo, hi) { Seen = stepStamp, Place = foundInStep++ };
    }

    // Ends first, in the order the last step found their pairs, then begins in the order this step found theirs.
    private void CollectEvents()
    {
        events.Clear();
        if (foundAgain + begins.Count < pairs.Count)
        {
            endPlaces.Clear();
            ends.Clear();
            foreach (KeyValuePair<long, Pair> p in pairs)
            {
                if (p.Value.Seen == stepStamp)
                    continue;
                endPlaces.Add(p.Value.Place);
                ends.Add(new Contact(false, p.Value.A, p.Value.B));
            }
            foreach (Contact end in ends)
                pairs.Remove(Key(end.A, end.B));
            CollectionsMarshal.AsSpan(endPlaces).Sort(CollectionsMarshal.AsSpan(ends));
            events.AddRange(ends);
            ends.Clear();
        }
        events.AddRange(begins);
        begins.Clear();
    }

    private void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            Contact c = events[i];
            Deliver(c.Begin, c.A, c.B);
            Deliver(c.Begin, c.B, c.A);
        }
        events.Clear();
    }

    private void Deliver(bool begin, Fixture mine, Fixture other)
    {
        if (mine.GameObject.IsDestroyed)
            return;
        try
        {
            if (begin)
                mine.RaiseBegan(other);
            else
                mine.RaiseEnded(other);
        }
        catch (System.Exception e)
        {
            runtime.ReportException($"overlap handler of '{mine.GameObject.Name}'", e);
        }
        if (mine.GameObject.IsDestroyed)
            return;
        IReadOnlyList<Component> components = mine.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed)
                continue;
            try
            {
                if (begin)
                    c.OnOverlapBegin(mine, other);
                else
                    c.OnOverlapEnd(mine, other);
            }
            catch (System.Exception e)
            {
                runtime.ReportException(
                    $"overlap hook of {c.GetType().Name} on '{mine.GameObject.Name}'",
                    e
                );
            }
        }
    }

    private static long Key(Fixture a, Fixture b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    // The left edge and the id in one number that sorts as the edges compare (minus zero as zero, NaN below all),
    // ties by id.
    private static long LeftEdgeKey(Fixture f) => LeftEdgeKey(f.Min.X, f.Id);

    internal static long LeftEdgeKey(float edge, int id)
    {
        int bits;
        if (float.IsNaN(edge))
            bits = int.MinValue;
        else if (edge == 0f)
            bits = 0;
        else
        {
            bits = BitConverter.SingleToInt32Bits(edge);
            if (bits < 0)
                bits ^= int.MaxValue;
        }
        return ((long)bits << 32) | (uint)id;
    }

    private record struct Pair(Fixture A, Fixture B)
    {
        /// <summary>The last step that found the pair, and the pair's place in that step's order.</summary>
        public int Seen;
        public int Place;
    }

    // A long hashes to its two halves xor-ed, and the two ids of a pair xor-ed repeat a great deal (ids are small and
    // close together), so a crowded field piled its pairs into a few buckets. The bits are mixed instead. The order
    // of a dictionary's entries is that of their adding, so the order of the events stays the same.
    private sealed class PairKeys : IEqualityComparer<long>
    {
        public static readonly PairKeys Instance = new();

        public bool Equals(long a, long b) => a == b;

        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }

    private readonly record struct Contact(bool Begin, Fixture A, Fixture B);
}
