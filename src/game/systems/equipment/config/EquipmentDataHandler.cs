using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Equipment;

/// <summary>The equipment table, equipment.bytes, and the owned pieces, category levels and loadouts.</summary>
public sealed class EquipmentDataHandler
    : SimpleProtoBufDataHandler<EquipmentConfigRoot, EquipmentDataRoot, EquipmentDataHandler>
{
    public override string module => EduModule.Equipment;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
