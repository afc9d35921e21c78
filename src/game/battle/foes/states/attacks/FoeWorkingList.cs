using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>
/// A working copy of a table list that hands out its values one by one, refilling from the table (or with a single 0
/// for an empty table) when used up, so the values cycle across volleys and visits.
/// </summary>
public sealed class FoeWorkingList
{
    private readonly List<float> _items = new();

    public int Count => _items.Count;

    private void refill(List<float> source)
    {
        if (_items.Count > 0)
            return;
        if (source.Count == 0)
            _items.Add(0f);
        else
            _items.AddRange(source);
    }

    public float takeFirst(List<float> source)
    {
        refill(source);
        float value = _items[0];
        _items.RemoveAt(0);
        return value;
    }

    public float takeRandom(List<float> source)
    {
        refill(source);
        int i = IntConvert.toCCRandomIndex(_items.Count);
        float value = _items[i];
        _items.RemoveAt(i);
        return value;
    }

    public void clear() => _items.Clear();
}
