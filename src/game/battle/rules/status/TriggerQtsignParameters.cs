using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Rules.Status;

/// <summary>A hit's change handed to skills that grow with the unit's qtsign stacks.</summary>
public class TriggerQtsignParameters
{
    public double change;
    public UnitHurtParameters? ps;
    public int qtsignCount;
}
