using System;

namespace Zenthra.Battle.Core.Units;

/// <summary>A hit's critical chance and bonus, with the extras hooks add.</summary>
public sealed class CritData
{
    public double rate;
    public double dmgRate = 1;

    /// <summary>Lowers the chance: 0.2 takes a fifth of it away.</summary>
    public double extraRate;

    /// <summary>Raises the bonus multiplier.</summary>
    public double extraDmgRate;

    public double finalRate => rate * Math.Max(1 - extraRate, 0);

    public double finalDmgRate => dmgRate * (extraDmgRate + 1);

    /// <summary>A hit's own copy: what its hooks add must not stay with the bullet for its next hits.</summary>
    public CritData copy() =>
        new()
        {
            rate = rate,
            dmgRate = dmgRate,
            extraRate = extraRate,
            extraDmgRate = extraDmgRate,
        };
}
