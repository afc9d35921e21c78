using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>The kind and source bits of one hit, with the id of what produced it.</summary>
public class HurtParameters
{
    /// <summary>Bit n set means <see cref="UnitHurtType"/> n.</summary>
    public int type;

    /// <summary>Bit n set means <see cref="UnitHurtSource"/> n.</summary>
    public int source;
    public int sourceParam;
    protected double _attackRate;

    /// <summary>-1 stands for an ordinary hit.</summary>
    public HurtParameters(int kind)
    {
        type = 0;
        source = 0;
        addHurtType(kind == -1 ? UnitHurtType.Normal : kind);
        clear();
    }

    /// <summary>Every listed kind; an empty list is an ordinary hit.</summary>
    public HurtParameters(IList<int> kinds)
    {
        type = 0;
        source = 0;
        if (kinds.Count == 0)
            addHurtType(UnitHurtType.Normal);
        // By index: a hit is made at every blow, and walking the list through its interface would box a walker.
        for (int i = 0; i < kinds.Count; i++)
            addHurtType(kinds[i]);
        clear();
    }

    public virtual double attackRate
    {
        get => _attackRate;
        set => _attackRate = value;
    }

    public virtual void clear() { }

    public virtual void addHurtType(int kind) => type |= 1 << kind;

    public void removeHurtType(int kind) => type &= ~(1 << kind);

    public bool isHurtType(int kind) => (type & (1 << kind)) != 0;

    public void clearHurtType() => type = 0;

    public virtual void addHurtSource(int value) => source |= 1 << value;

    public void addHurtSource(IEnumerable<int> values)
    {
        if (values is List<int> list)
        {
            foreach (int value in list)
                addHurtSource(value);
            return;
        }
        foreach (int value in values)
            addHurtSource(value);
    }

    public void removeHurtSource(int value) => source &= ~(1 << value);

    public bool isHurtSource(int value) => (source & (1 << value)) != 0;

    /// <summary>By table key; an unknown key tests bit 0.</summary>
    public bool isHurtSource(string key) =>
        isHurtSource(UnitHurtSource.Sources.TryGetValue(key, out int value) ? value : 0);

    public void clearHurtSource() => source = 0;

    public bool normal => isHurtType(UnitHurtType.Normal);
    public bool dot => isHurtType(UnitHurtType.Dot);
    public bool bomb => isHurtType(UnitHurtType.Bomb);
    public bool critical => isHurtType(UnitHurtType.Critical);
    public bool direct => isHurtType(UnitHurtType.Direct);
    public bool beheaded => isHurtType(UnitHurtType.Beheaded);
    public bool freeze => isHurtType(UnitHurtType.Freeze);
    public bool electric => isHurtType(UnitHurtType.Electric);
    public bool repulse => isHurtType(UnitHurtType.Repulse);
    public bool charge => isHurtType(UnitHurtType.Charge);
    public bool lq => isHurtType(UnitHurtType.LQ);
    public bool canTriggerCrit => normal;

    public bool normalSource => isHurtSource(UnitHurtSource.Normal);
    public bool bookSource => isHurtSource(UnitHurtSource.Book);
    public bool weaponSource => isHurtSource(UnitHurtSource.Weapon);
    public bool buffSource => isHurtSource(UnitHurtSource.Buff);
    public bool rageSource => isHurtSource(UnitHurtSource.Rage);
    public bool bulletSource => isHurtSource(UnitHurtSource.Bullet);
    public bool petSource => isHurtSource(UnitHurtSource.Pet);
    public bool dfSource => isHurtSource(UnitHurtSource.DF);
    public bool shockWaveSource => isHurtSource(UnitHurtSource.ShockWave);
    public bool aqSource => isHurtSource(UnitHurtSource.AQ);
    public bool jzSource => isHurtSource(UnitHurtSource.JZ);
    public bool criticalSource => isHurtSource(UnitHurtSource.Critical);
    public bool jqSource => isHurtSource(UnitHurtSource.JQ);
    public bool gjSource => isHurtSource(UnitHurtSource.GJ);
    public bool eleSource => isHurtSource(UnitHurtSource.Ele);
}
