/*
 * Wraps a dictionary and keeps an array of its values beside it. The indexer setter, Add, Remove
 * and Clear change the dictionary, then call Changed, which refreshes Count and marks the array
 * stale. The next ToValues or update rebuilds it through DictionaryConvert, while lookups and
 * enumeration read the live dictionary.
 */
using System.Collections;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Foundation.Collections;

/// <summary>A dictionary with a cached snapshot of its values, rebuilt lazily after a change.</summary>
public class ExtendDictionary<K, V> : IEnumerable<KeyValuePair<K, V>>
    where K : notnull
{
    public static readonly K[] staticKeys = [];
    public static readonly V[] staticValues = [];

    private readonly Dictionary<K, V> _dictionary = new();
    private V[] _values = staticValues;
    private bool _needUpdate;

    public int Count;

    /// <summary>
    /// Writes made straight through this reference skip Changed, so Count and the values array stay
    /// as they were until the next tracked change.
    /// </summary>
    public Dictionary<K, V> dictionary => _dictionary;

    public V[] ToValues
    {
        get
        {
            update(0);
            return _values;
        }
    }

    public void update(float dt)
    {
        if (!_needUpdate)
            return;
        _needUpdate = false;
        updateDictionary();
    }

    /// <summary>
    /// Rebuilds unconditionally and leaves _needUpdate alone, so a pending change still causes
    /// another rebuild on the next ToValues.
    /// </summary>
    public void updateDictionary() => _values = DictionaryConvert.getValues(_dictionary);

    private void Changed()
    {
        _needUpdate = true;
        Count = _dictionary.Count;
    }

    public V this[K key]
    {
        get => _dictionary[key];
        set
        {
            _dictionary[key] = value;
            Changed();
        }
    }

    public void Add(K key, V value)
    {
        _dictionary.Add(key, value);
        Changed();
    }

    /// <summary>
    /// A missing key is no error, yet it still marks the array stale.
    /// </summary>
    public void Remove(K key)
    {
        _dictionary.Remove(key);
        Changed();
    }

    public void Clear()
    {
        _dictionary.Clear();
        Changed();
    }

    public bool ContainsKey(K key) => _dictionary.ContainsKey(key);

    public bool TryGetValue(K key, out V value) => _dictionary.TryGetValue(key, out value!);

    /// <summary>
    /// A key stored with a null value yields that null, not defaultValue.
    /// </summary>
    public V objectValue(K key, V defaultValue) =>
        _dictionary.TryGetValue(key, out V? value) ? value : defaultValue;

    public List<V> getValuesList() => new(_dictionary.Values);

    public bool IsFixedSize => false;

    public bool IsSynchronized => true;

    public Dictionary<K, V>.Enumerator GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator<KeyValuePair<K, V>> IEnumerable<KeyValuePair<K, V>>.GetEnumerator() =>
        _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _dictionary.GetEnumerator();
}
