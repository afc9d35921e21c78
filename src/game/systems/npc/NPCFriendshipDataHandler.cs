using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.NpcFriendship;

/// <summary>The friendship table, npcFriendship.bytes, and the player's friendships, also carried in the cloud pack.</summary>
public sealed class NPCFriendshipDataHandler
    : SimpleProtoBufDataHandler<
        NPCFriendshipConfigRoot,
        NPCFriendshipDataRoot,
        NPCFriendshipDataHandler
    >
{
    public override string module => EduModule.NPCFriendship;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
