using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Rewards;

/// <summary>One reward: what is given, named by its reward key, and how much.</summary>
public partial class SimpleRewardConfig
{
    /// <summary>Read only by the battle-property grant.</summary>
    public bool available = true;
    public string? rewardKey;
    public int rewardType;
    public int rewardId;
    public int rewardSkillId;
    public int rewardQuality = 1;

    /// <summary>The index suffix of card-set and offer keys; the list writer renumbers it.</summary>
    public int rewardIndex;
    public double _baseCount;
    public double _finalCount;
    public double maxCount;
    public bool byRange;
    public object? rewardInstance;
    private List<SimpleRewardSource>? _sources;

    public SimpleRewardConfig() { }

    /// <summary>One copy of a card, as a pack's draw or an offer gives it.</summary>
    public static SimpleRewardConfig oneCard(int cardId) =>
        new()
        {
            rewardType = SimpleRewardType.Card,
            rewardId = cardId,
            count = 1,
            rewardKey = "card" + cardId.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };

    public SimpleRewardConfig(string key, Dictionary<string, object?>? config) =>
        reload(key, config);

    /// <summary>Built from the dictionary's first entry; further entries are ignored.</summary>
    public SimpleRewardConfig(Dictionary<string, object?> dictionary)
    {
        foreach (var pair in dictionary)
        {
            reload(pair.Key);
            reloadCount(pair.Value);
            return;
        }
    }

    public double count
    {
        get => _finalCount;
        set
        {
            _baseCount = value;
            _finalCount = value;
        }
    }

    public double baseCount => _baseCount;

    public bool hadSource => _baseCount != _finalCount;

    public int sortingOrder => unchecked(rewardType * 1_000_000 + rewardId);

    public List<SimpleRewardSource>? sources
    {
        get => _sources;
        set => _sources = value;
    }

    public void addSource(SimpleRewardSource? source)
    {
        if (source == null)
            return;
        _sources ??= new List<SimpleRewardSource>();
        _sources.Add(source);
    }

    /// <summary>A plain amount, or a range given as a dictionary with "min" and "max".</summary>
    public void reloadCount(object? value)
    {
        if (value is Dictionary<string, object?> range)
        {
            count = DictionaryConvert.doubleValue(range, "min", 0.0);
            maxCount = DictionaryConvert.doubleValue(range, "max", 0.0);
            byRange = true;
            return;
        }
        count = ObjectConvert.toDouble(value, 0);
    }

    public void updateFinalCount() => _finalCount = _baseCount;

    /// <summary>The amount to grant: a ranged reward draws a whole step between its minimum and maximum.</summary>
    public double getCount()
    {
        if (!byRange || maxCount <= 0)
            return _finalCount;
        double r = RandomSync.randomSharedInstance.NextDouble();
        return _finalCount + System.Math.Ceiling((maxCount - _finalCount) * r);
    }

    /// <summary>A fresh reward of the same item and base amount; a range is not carried, the sources are shared.</summary>
    public SimpleRewardConfig copy()
    {
        var copy = new SimpleRewardConfig
        {
            rewardKey = rewardKey,
            rewardType = rewardType,
            rewardId = rewardId,
            rewardSkillId = rewardSkillId,
            rewardQuality = rewardQuality,
            rewardInstance = rewardInstance,
            count = _baseCount,
        };
        if (_sources != null)
        {
            foreach (SimpleRewardSource source in _sources)
                copy.addSource(source);
        }
        return copy;
    }

    public static SimpleRewardConfig operator +(SimpleRewardConfig a, SimpleRewardConfig b)
    {
        SimpleRewardConfig sum = a.copy();
        sum._baseCount = a._baseCount + b._baseCount;
        if (b._sources != null)
        {
            if (sum._sources == null)
                sum._sources = new List<SimpleRewardSource>(b._sources);
            else
                sum._sources.AddRange(b._sources);
        }
        sum._finalCount = sum._baseCount;
        return sum;
    }

    public static SimpleRewardConfig operator *(SimpleRewardConfig reward, double factor)
    {
        SimpleRewardConfig product = reward.copy();
        product.count = product._baseCount * factor;
        return product;
    }
}
