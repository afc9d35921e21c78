using System.Collections.Generic;
using Zenthra.Battle.Heroes;

namespace Zenthra.Battle.Rules;

/// <summary>One offer of element rows from a hitting unit to the unit it hit.</summary>
public class ElementParameters
{
    public HealthUnit? sourceUnit;
    public HealthUnit? targetUnit;
    public List<ElementConfig>? cons;
    public List<int>? hurtSource;
    public ElementConfig? con;

    /// <summary>The chance being rolled; handlers of the roll may raise it.</summary>
    public float triggerRate;

    public ElementParameters() { }

    public ElementParameters(
        HealthUnit? targetUnit,
        List<ElementConfig>? cons,
        List<int>? hurtSource
    )
    {
        this.targetUnit = targetUnit;
        this.cons = cons;
        this.hurtSource = hurtSource;
    }

    public ElementParameters(HealthUnit? targetUnit, ElementConfig? con, List<int>? hurtSource)
    {
        this.targetUnit = targetUnit;
        this.con = con;
        this.hurtSource = hurtSource;
    }

    /// <summary>The same offer with the roll's chance cleared.</summary>
    public ElementParameters copy() =>
        new()
        {
            sourceUnit = sourceUnit,
            targetUnit = targetUnit,
            cons = cons,
            con = con,
            hurtSource = hurtSource,
        };
}
