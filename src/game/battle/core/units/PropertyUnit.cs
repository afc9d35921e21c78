/*
 * Keeps one BattlePropertyObject for each name in propertyObjs that has a row in the property
 * table; prepareCreate builds them through prepareProperty. Reads of a name the unit lacks fall
 * back to the table's base value, while writes go through find, which logs a warning and changes
 * nothing. A write updates the object first and raises changePropertyEvent afterwards, so
 * listeners see the new state. stopProperty empties both the values and the listener lists.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation;

namespace Zenthra.Battle.Core.Units;

/// <summary>A unit with named battle properties (attack, crit rate, dodge and the like) read from the property table.</summary>
public class PropertyUnit : Unit
{
    public static readonly List<string> HealthUnitPropertyObjs = new();

    /// <summary>
    /// The flag is true only for a change made by setPropertyExtraRate.
    /// </summary>
    public event Action<string, BattlePropertyObject, bool>? changePropertyEvent;
    public event Action<string, double>? setPropertyValueEvent;
    public Dictionary<string, BattlePropertyObject> properties { get; set; } = new();

    /// <summary>The property names the class keeps.</summary>
    public virtual IReadOnlyList<string> propertyObjs => HealthUnitPropertyObjs;

    private static BattlePropertyConfig? row(string name) =>
        BattlePropertyDataHandler.Instance.configRoot?.getConfigByKey(name);

    public override void prepareCreate()
    {
        base.prepareCreate();
        prepareProperty();
    }

    public virtual void prepareProperty()
    {
        // A fresh dictionary drops earlier contributions. A name with no table row is logged and
        // left out, so later writes to it only warn.
        properties = new Dictionary<string, BattlePropertyObject>();
        foreach (string name in propertyObjs)
        {
            if (row(name) is { } config)
                properties[name] = new BattlePropertyObject(name, config);
            else
                LogUtils.LogErrorFormat("prepareProperty.不存在的属性:{0}", name);
        }
    }

    public virtual void startProperty() { }

    public virtual void stopProperty()
    {
        properties.Clear();
        // Subscribers go with the values: a unit prepared again starts with no listeners, and they
        // have to be attached anew.
        changePropertyEvent = null;
        setPropertyValueEvent = null;
    }

    /// <summary>The unit's value, or the table's base value for a property the unit does not keep.</summary>
    public double getProperty(string property) =>
        properties.TryGetValue(property, out BattlePropertyObject? obj)
            ? obj.result
            : row(property)?.baseValue ?? 0;

    /// <summary>
    /// The cast cuts toward zero rather than rounding: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public int getIntProperty(string property) => (int)getProperty(property);

    public float getFloatProperty(string property) => (float)getProperty(property);

    /// <summary>
    /// The source matters only for a property the unit keeps; the fallback is the table's whole
    /// base value, whichever source is asked for.
    /// </summary>
    public double getPropertyBySource(string property, int source) =>
        properties.TryGetValue(property, out BattlePropertyObject? obj)
            ? obj.get(source)
            : row(property)?.baseValue ?? 0;

    private BattlePropertyObject? find(string property)
    {
        if (properties.TryGetValue(property, out BattlePropertyObject? obj))
            return obj;
        LogUtils.Warning(string.Format(CultureInfo.InvariantCulture, "不存在的属性:{0}", property));
        return null;
    }

    public void setPropertyBaseValue(string property, double baseValue, int source)
    {
        if (find(property) is not { } obj)
            return;
        obj.setBaseValue(baseValue, source);
        changePropertyEvent?.Invoke(property, obj, false);
    }

    public void setPropertyValue(string property, string key, double value, bool byAdd, int source)
    {
        if (find(property) is not { } obj)
            return;
        obj.set(key, value, byAdd, source);
        changePropertyEvent?.Invoke(property, obj, false);
        // Reports the value as passed in, not the resulting total: adding 5 to a key that holds 10
        // sends 5.
        setPropertyValueEvent?.Invoke(property, value);
    }

    public void setPropertyExtraRate(string property, string key, double value, bool byAdd)
    {
        if (find(property) is not { } obj)
            return;
        obj.setExtraRate(key, value, byAdd);
        changePropertyEvent?.Invoke(property, obj, true);
    }

    public void removeProperty(string property, string key, int source)
    {
        if (find(property) is not { } obj)
            return;
        obj.remove(key, source);
        changePropertyEvent?.Invoke(property, obj, false);
    }
}
