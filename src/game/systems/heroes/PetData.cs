using Zenthra.Data.Records;

namespace Zenthra.Systems.Heroes;

/// <summary>The player state of one pet row; pets keep nothing of their own yet.</summary>
public sealed class PetData : UnitSimpleData<PetConfig>
{
    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.Id;
    }
}
