namespace Zenthra.Battle.Core.Units;

/// <summary>A unit with properties whose per-battle numbers live in an instance record, chosen once when it is made.</summary>
public class InsUnit : PropertyUnit
{
    public UnitIns? unitIns;

    public virtual string unitInsClassName => UnitIns.GetClassName(group);

    public virtual bool needStartUnitIns => true;

    public virtual UnitInsParameters getUnitInsParameter() => new();

    public override void prepareUnitIns()
    {
        unitIns =
            config != null && config.TryGetValue("ins", out object? given) && given is UnitIns ins
                ? ins
                : DataUtils.Instance.getObject<UnitIns>(unitInsClassName);
        if (unitIns != null)
            unitIns.unit = this;
    }

    /// <summary>A unit taken again from its pool with a record of its own uses that one, not its last life's.</summary>
    public override void popPrepare()
    {
        if (
            config != null
            && config.TryGetValue("ins", out object? given)
            && given is UnitIns ins
            && !ReferenceEquals(ins, unitIns)
        )
            prepareUnitIns();
        base.popPrepare();
    }

    public override void popExtraParts()
    {
        if (needStartUnitIns && unitIns != null)
        {
            // Taking the unit out of use unlinked its record.
            unitIns.unit = this;
            unitIns.start(getUnitInsParameter());
        }
        base.popExtraParts();
    }

    public override void pushExtraParts(bool dispose)
    {
        base.pushExtraParts(dispose);
        if (needStartUnitIns)
            unitIns?.stop();
    }
}
