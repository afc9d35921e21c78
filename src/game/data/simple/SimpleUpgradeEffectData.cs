using Zenthra.Data.Records;

namespace Zenthra.Data.Simple;

/// <summary>One effect's value at the current and at the next level.</summary>
public sealed class SimpleUpgradeEffectData : UnitSimpleData<SimpleUpgradeEffectConfig>
{
    public double val;
    public double nextVal;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.Id;
    }

    public void updateProperty(int level)
    {
        val = config.getValue(level);
        nextVal = config.getNextValue(level);
    }
}
