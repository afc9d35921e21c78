using System;
using Zenthra.Modes;

namespace Zenthra.UI.EnergyAddUI;

/// <summary>One row of the top-up window: which counter, which way of topping up, and what its button does.</summary>
public sealed class EnergyAddObject
{
    public EnergyAddObject(
        EnergyAddData addData,
        int addType,
        Action<int>? btnEvent,
        bool isBuyCount,
        int energyType
    )
    {
        this.addData = addData;
        this.addType = addType;
        this.btnEvent = btnEvent;
        this.isBuyCount = isBuyCount;
        this.energyType = energyType;
    }

    public EnergyAddData addData { get; }

    /// <summary>1 a short card, 2 gems.</summary>
    public int addType { get; }

    /// <summary>Called with the units chosen; null where the row acts by itself.</summary>
    public Action<int>? btnEvent { get; }

    /// <summary>The player counts out how many units to buy.</summary>
    public bool isBuyCount { get; }
    public int energyType { get; }
}
