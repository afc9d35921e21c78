using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.PrivilegeCard;

/// <summary>The privilege card table, privilegeCard.bytes, and the player's cards, also carried in the cloud pack.</summary>
public sealed class PrivilegeCardDataHandler
    : SimpleProtoBufDataHandler<
        PrivilegeCardConfigRoot,
        PrivilegeCardDataRoot,
        PrivilegeCardDataHandler
    >
{
    public override string module => EduModule.PrivilegeCard;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
