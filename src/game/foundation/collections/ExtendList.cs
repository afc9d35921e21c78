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
