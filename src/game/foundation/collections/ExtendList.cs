using System;
using System.Collections;
using System.Collections.Generic;

namespace Zenthra.Foundation.Collections;

/// <summary>
/// A list with a cached array snapshot: walks that may add or remove members walk the snapshot, rebuilt lazily on the
/// first read after a change. A snapshot once handed out is never written again.
/// </summary>
public class ExtendList<T> : IList<T>, IList
{
    public static readonly T[] staticArray = [];

    private readonly List<T> _list = new(4);
    private T[] _array = staticArray;
    private bool _needUpdate;

    /// <summary>Whether reading <see cref="Array"/> may rebuild the snapshot; owners that refresh per tick turn it off.</summary>
    public bool autoUpdate = true;

    public int Count;

    /// <summary>The live list; changing it directly bypasses change tracking.</summary>
    public List<T> list => _list;

    public T[] ToArray
    {
        get
        {
            Refresh();
            return _array;
        }
    }

    public T[] Array
    {
        get
        {
            if (autoUpdate)
                Refresh();
            return _array;
        }
    }

    public void update(float dt) => Refresh();

    // Snapshots an owner gave back, emptied, for a later rebuild of the same length: a member that comes and goes
    // again and again (a floating number on a unit) swaps two arrays instead of making one at every change.
    private T[]?[]? _spares;

    // A unit under a hail of hits has as many floating numbers as hits of the last moment: its skill list swings
    // over several lengths.
    private const int SpareLengths = 16;

    /// <summary>
    /// As <see cref="ToArray"/>, for an owner that knows who holds its snapshots: with <paramref name="previousFree"/>
    /// nothing holds the snapshot being replaced any more, and it is kept for reuse. The new snapshot is as fresh
    /// as ever and is never written again while it is the current one.
    /// </summary>
    public T[] RefreshReusing(bool previousFree)
    {
        if (!_needUpdate)
            return _array;
        _needUpdate = false;
        T[] old = _array;
        int count = _list.Count;
        T[] made = count == 0 ? staticArray : takeSpare(count) ?? new T[count];
        _list.CopyTo(made, 0);
        if (old.Length > 0)
        {
            if (previousFree)
                keepSpare(old);
            else
                (_retired ??= new List<T[]>()).Add(old);
        }
        _array = made;
        return made;
    }

    // Snapshots replaced while a walk was under way: a walk may still hold one, so they wait for the walks to end.
    private List<T[]>? _retired;

    /// <summary>
    /// For an owner that counts its walks: the last one has ended, so the snapshots replaced during them are held by
    /// nobody and are kept for reuse.
    /// </summary>
    public void WalksEnded()
    {
        if (_retired == null || _retired.Count == 0)
            return;
        foreach (T[] array in _retired)
            keepSpare(array);
        _retired.Clear();
    }

    // Walks begun through BeginWalk and not yet ended.
    private int _walks;

    /// <summary>
    /// A walk over the fresh snapshot that the list counts until it is disposed: while no counted walk is under
    /// way, a snapshot being replaced is known to be free and is reused. For an owner all of whose walks count.
    /// </summary>
    public Walk BeginWalk()
    {
        T[] items = RefreshReusing(_walks == 0);
        _walks++;
        return new Walk(this, items);
    }

    public readonly struct Walk(ExtendList<T> list, T[] items) : IDisposable
    {
        public readonly T[] items = items;

        public void Dispose()
        {
            if (--list._walks == 0)
                list.WalksEnded();
        }
    }

    private T[]? takeSpare(int length)
    {
        if (_spares == null)
            return null;
        for (int i = 0; i < _spares.Length; i++)
        {
            T[]? spare = _spares[i];
            if (spare != null && spare.Length == length)
            {
                _spares[i] = null;
                return spare;
            }
        }
        return null;
    }

    private void keepSpare(T[] array)
    {
        System.Array.Clear(array);
        _spares ??= new T[]?[SpareLengths];
        int free = -1;
        for (int i = 0; i < _spares.Length; i++)
        {
            T[]? spare = _spares[i];
            if (spare == null)
                free = free < 0 ? i : free;
            else if (spare.Length == array.Length)
                return;
        }
        // Full: the oldest length seen gives way.
        if (free < 0)
        {
            System.Array.Copy(_spares, 1, _spares, 0, _spares.Length - 1);
            free = _spares.Length - 1;
        }
        _spares[free] = array;
    }

    public void updateArray() => _array = _list.ToArray();

    private void Refresh()
    {
        if (!_needUpdate)
            return;
        _needUpdate = false;
        _array = _list.ToArray();
    }

    private void Changed()
    {
        _needUpdate = true;
        Count = _list.Count;
    }

    public T this[int index]
    {
        get => _list[index];
        set
        {
            _list[index] = value;
            _needUpdate = true;
        }
    }

    public void Add(T item)
    {
        _list.Add(item);
        Changed();
    }

    public void AddRange(IEnumerable<T> items)
    {
        _list.AddRange(items);
        Changed();
    }

    public void Insert(int index, T item)
    {
        _list.Insert(index, item);
        Changed();
    }

    /// <summary>Marks a change even when nothing was removed.</summary>
    public bool Remove(T item)
    {
        bool removed = _list.Remove(item);
        Changed();
        return removed;
    }

    public void RemoveAt(int index)
    {
        _list.RemoveAt(index);
        Changed();
    }

    public int RemoveAll(Predicate<T> match)
    {
        int removed = _list.RemoveAll(match);
        Changed();
        return removed;
    }

    /// <summary>
    /// Removes every entry that is this very object, comparing references only, so no other entry is read; marks a
    /// change even when nothing was removed, as <see cref="RemoveAll"/> does.
    /// </summary>
    public int RemoveReferences(T item)
    {
        int removed = 0;
        Span<T> entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_list);
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(entries[i], item))
            {
                _list.RemoveAt(i);
                entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_list);
                removed++;
            }
        }
        Changed();
        return removed;
    }

    public void RemoveRange(int index, int count)
    {
        _list.RemoveRange(index, count);
        Changed();
    }

    public void Clear()
    {
        _list.Clear();
        Changed();
    }

    public void Sort(IComparer<T> comparer)
    {
        _list.Sort(comparer);
        _needUpdate = true;
    }

    public void Sort(Comparison<T> comparison)
    {
        _list.Sort(comparison);
        _needUpdate = true;
    }

    public bool Contains(T item) => _list.Contains(item);

    public int IndexOf(T item) => _list.IndexOf(item);

    public T? Find(Predicate<T> match) => _list.Find(match);

    public List<T> FindAll(Predicate<T> match) => _list.FindAll(match);

    public int FindIndex(Predicate<T> match) => _list.FindIndex(match);

    public void CopyTo(T[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    /// <summary>Back to the freshly made state, keeping the grown capacity.</summary>
    public virtual void Recycle()
    {
        _list.Clear();
        // The last owner's walks may hold these yet: they are let go, not kept.
        _retired?.Clear();
        autoUpdate = true;
        _needUpdate = false;
        _array = staticArray;
        Count = 0;
    }

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();

    int ICollection<T>.Count => _list.Count;

    int ICollection.Count => _list.Count;

    bool ICollection<T>.IsReadOnly => false;

    bool IList.IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => true;

    object ICollection.SyncRoot => _list;

    object? IList.this[int index]
    {
        get => _list[index];
        set => this[index] = (T)value!;
    }

    int IList.Add(object? value)
    {
        Add((T)value!);
        return _list.Count - 1;
    }

    bool IList.Contains(object? value) => value is T item && Contains(item);

    int IList.IndexOf(object? value) => value is T item ? IndexOf(item) : -1;

    void IList.Insert(int index, object? value) => Insert(index, (T)value!);

    void IList.Remove(object? value)
    {
        if (value is T item)
            Remove(item);
    }

    void ICollection.CopyTo(System.Array array, int index) =>
        ((ICollection)_list).CopyTo(array, index);
}
