using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Tweening;

/// <summary>
/// Runs every tween once a logic update, each on its own clock (scaled or unscaled). Tweens made during an update
/// start at the next one; tweens killed during it stop at once. Find, pause, play, kill and complete go by target or id.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> active = new();
    private readonly List<Tween> incoming = new();
    private readonly List<Tween> scratch = new();

    // Tweens inside a sequence: their sequence plays them, so the frame's walk leaves them out. A warning mark's
    // tweens are nearly all nested, and the walk read each of them twice a frame to pass it by. They stay listed
    // (found by target and id, killed with the rest) until they die, in no order: what answers in order sorts.
    private readonly List<Tween> nested = new();
    private readonly List<Tween> nestedDead = new();

    // The listed tweens of each target, in the order they were listed (the order of active, then incoming): most
    // kills by target find none, and a kill of a target that has some reads its own few instead of every tween.
    private readonly Dictionary<object, List<Tween>> byTarget = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly Stack<List<Tween>> spareLists = new();
    private long listings;

    // Dead pooled tweens that nothing holds, by kind, ready to be made anew. A burst leaves no more than this many.
    private const int PoolCap = 256;
    private readonly Stack<Sequence> spareSequences = new();
    private readonly Dictionary<Type, Stack<Tween>> spareValues = new();

    internal TweenManager() { }

    /// <summary>Tweens alive now, nested ones included.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (Tween t in active)
            {
                if (t.IsActive)
                    n++;
            }
            foreach (Tween t in incoming)
            {
                if (t.IsActive)
                    n++;
            }
            foreach (Tween t in nested)
            {
                if (t.IsActive)
                    n++;
            }
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        if (tween.listed)
            return;
        tween.listed = true;
        tween.holds++;
        tween.manager = this;
        tween.listing = ++listings;
        JoinTarget(tween, tween.Target);
        incoming.Add(tween);
    }

    internal void Retarget(Tween tween, object? from, object? to)
    {
        LeaveTarget(tween, from);
        JoinTarget(tween, to);
    }

    // A tween takes its place among its target's by the order it was listed in, which a change of target keeps.
    private void JoinTarget(Tween tween, object? target)
    {
        if (target is null)
            return;
        if (!byTarget.TryGetValue(target, out List<Tween>? list))
        {
            list = spareLists.Count > 0 ? spareLists.Pop() : new List<Tween>(4);
            byTarget.Add(target, list);
        }
        int at = list.Count;
        while (at > 0 && list[at - 1].listing > tween.listing)
            at--;
        list.Insert(at, tween);
    }

    private void LeaveTarget(Tween tween, object? target)
    {
        if (target is null || !byTarget.TryGetValue(target, out List<Tween>? list))
            return;
        list.Remove(tween);
        if (list.Count > 0)
            return;
        byTarget.Remove(target);
        spareLists.Push(list);
    }

    /// <summary>
    /// Updates begun so far. Every tween made while this holds one value takes its first step in the same update, with
    /// the same delta.
    /// </summary>
    public long UpdatesBegun { get; private set; }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        UpdatesBegun++;
        if (incoming.Count > 0)
        {
            active.AddRange(incoming);
            incoming.Clear();
        }
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = active[i];
            if (!t.IsActive || t.inSequence)
                continue;
            if (t.Advance(t.IsUnscaled ? unscaledDelta : scaledDelta))
                t.Finish();
        }
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            Tween t = active[i];
            if (t.IsActive && t.inSequence)
            {
                t.nestedAt = nested.Count;
                nested.Add(t);
            }
            else if (t.IsActive)
            {
                // Most frames drop few tweens: those before the first gap stay where they are.
                if (kept != i)
                    active[kept] = t;
                kept++;
            }
            else
                Drop(t);
        }
        active.RemoveRange(kept, active.Count - kept);
        // A nested sequence let go here kills its own children, which join the list as it is gone over.
        for (int i = 0; i < nestedDead.Count; i++)
        {
            Tween t = nestedDead[i];
            int last = nested.Count - 1;
            Tween moved = nested[last];
            nested[t.nestedAt] = moved;
            moved.nestedAt = t.nestedAt;
            nested.RemoveAt(last);
            t.nestedAt = -1;
            Drop(t);
        }
        nestedDead.Clear();
    }

    internal void NestedDied(Tween tween) => nestedDead.Add(tween);

    private void Drop(Tween t)
    {
        t.listed = false;
        LeaveTarget(t, t.Target);
        if (t is Sequence dropped)
            dropped.LetGoOfChildren(this);
        LetGo(t);
    }

    /// <summary>A pooled sequence, from the pool when one is there.</summary>
    internal Sequence TakeSequence() =>
        spareSequences.Count > 0 ? spareSequences.Pop().Renew() : new Sequence { pooled = true };

    /// <summary>A pooled value tween through the owner's accessors, from the pool when one is there.</summary>
    internal ValueTween<T> TakeValue<T>(
        object owner,
        Func<object, T> getter,
        Action<object, T> setter,
        T end,
        float duration
    )
        where T : struct
    {
        if (
            spareValues.TryGetValue(typeof(ValueTween<T>), out Stack<Tween>? spare)
            && spare.Count > 0
        )
            return ((ValueTween<T>)spare.Pop()).Renew(owner, getter, setter, end, duration);
        return new ValueTween<T>(owner, getter, setter, end, duration, TweenValues.Of<T>())
        {
            pooled = true,
        };
    }

    // One holder fewer; a dead pooled tween that nobody holds goes back to its pool.
    internal void LetGo(Tween tween)
    {
        if (--tween.holds > 0 || !tween.pooled || tween.IsActive)
            return;
        tween.Forget();
        if (tween is Sequence sequence)
        {
            if (spareSequences.Count < PoolCap)
                spareSequences.Push(sequence);
            return;
        }
        Type kind = tween.GetType();
        if (!spareValues.TryGetValue(kind, out Stack<Tween>? spare))
            spareValues.Add(kind, spare = new Stack<Tween>());
        if (spare.Count < PoolCap)
            spare.Push(tween);
    }

    /// <summary>Tweens with this id (by value equality), alive now, into a caller's list.</summary>
    public int FindById(object id, List<Tween> into) => Collect(t => Equals(t.Id, id), into);

    public int FindByTarget(object target, List<Tween> into)
    {
        if (target is null)
            return Collect(t => t.Target is null, into);
        if (!byTarget.TryGetValue(target, out List<Tween>? list))
            return 0;
        int n = 0;
        foreach (Tween t in list)
        {
            if (t.IsActive)
            {
                into.Add(t);
                n++;
            }
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        if (target is null)
            return HasUntargeted();
        if (!byTarget.TryGetValue(target, out List<Tween>? list))
            return false;
        foreach (Tween t in list)
        {
            if (t.IsActive)
                return true;
        }
        return false;
    }

    /// <summary>Kills (or completes) every tween of a target; returns how many.</summary>
    public int Kill(object target, bool complete = false) =>
        Apply(Match.Target, target, complete ? Act.Complete : Act.Kill);

    public int KillById(object id, bool complete = false) =>
        Apply(Match.Id, id, complete ? Act.Complete : Act.Kill);

    public int Complete(object target) => Apply(Match.Target, target, Act.Complete);

    public int CompleteById(object id) => Apply(Match.Id, id, Act.Complete);

    public int Pause(object target) => Apply(Match.Target, target, Act.Pause);

    public int Play(object target) => Apply(Match.Target, target, Act.Play);

    public int KillAll(bool complete = false) =>
        Apply(Match.All, null, complete ? Act.Complete : Act.Kill);

    public int PauseAll() => Apply(Match.All, null, Act.Pause);

    public int PlayAll() => Apply(Match.All, null, Act.Play);

    private bool HasUntargeted()
    {
        foreach (List<Tween> list in Lists())
        {
            foreach (Tween t in list)
            {
                if (t.IsActive && t.Target is null)
                    return true;
            }
        }
        return false;
    }

    private IEnumerable<List<Tween>> Lists()
    {
        yield return active;
        yield return incoming;
        yield return nested;
    }

    // The walked tweens are in the order they were listed, the nested ones in none: what comes from those is put in
    // its place.
    private static readonly Comparison<Tween> ByListing = static (a, b) =>
        a.listing.CompareTo(b.listing);
    private static readonly Comparer<Tween> ListingOrder = Comparer<Tween>.Create(ByListing);

    private int Collect(Func<Tween, bool> match, List<Tween> into)
    {
        int first = into.Count;
        int fromNested = 0;
        foreach (List<Tween> list in Lists())
        {
            foreach (Tween t in list)
            {
                if (t.IsActive && match(t))
                {
                    into.Add(t);
                    if (list == nested)
                        fromNested++;
                }
            }
        }
        int n = into.Count - first;
        if (fromNested > 0 && n > 1)
            into.Sort(first, n, ListingOrder);
        return n;
    }

    // Kills and the like come by the hundred in a busy frame, mostly for targets with no tween: the match is a kind
    // and a key rather than a closure, and the snapshot a rented array, so that none of them leaves garbage.
    private static bool Matches(Tween t, Match match, object? key) =>
        match switch
        {
            Match.Target => ReferenceEquals(t.Target, key),
            Match.Id => Equals(t.Id, key),
            _ => true,
        };

    private void Gather(List<Tween> list, Match match, object? key)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Tween t = list[i];
            if (t.IsActive && Matches(t, match, key))
                scratch.Add(t);
        }
    }

    private int Apply(Match match, object? key, Act act)
    {
        // A snapshot: the on-kill and on-complete callbacks may make or kill tweens.
        scratch.Clear();
        if (match == Match.Target && key is not null)
        {
            if (!byTarget.TryGetValue(key, out List<Tween>? own))
                return 0;
            Gather(own, match, key);
        }
        else
        {
            Gather(active, match, key);
            Gather(incoming, match, key);
            int walked = scratch.Count;
            Gather(nested, match, key);
            if (scratch.Count > walked && scratch.Count > 1)
                scratch.Sort(ByListing);
        }
        int n = scratch.Count;
        if (n == 0)
            return 0;
        Tween[] chosen = System.Buffers.ArrayPool<Tween>.Shared.Rent(n);
        scratch.CopyTo(chosen);
        scratch.Clear();
        try
        {
            for (int i = 0; i < n; i++)
                Perform(chosen[i], act);
        }
        finally
        {
            System.Array.Clear(chosen, 0, n);
            System.Buffers.ArrayPool<Tween>.Shared.Return(chosen);
        }
        return n;
    }

    private static void Perform(Tween t, Act act)
    {
        switch (act)
        {
            case Act.Kill:
                t.Kill();
                break;
            case Act.Complete:
                t.Complete();
                break;
            case Act.Pause:
                t.Pause();
                break;
            case Act.Play:
                t.Play();
                break;
        }
    }

    private enum Match
    {
        Target,
        Id,
        All,
    }

    private enum Act
    {
        Kill,
        Complete,
        Pause,
        Play,
    }
}
