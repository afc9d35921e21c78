using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Friends;

/// <summary>The friend table, friend.bytes, and the invite tasks and description lines, also carried in the cloud pack.</summary>
public sealed class FriendDataHandler
    : SimpleProtoBufDataHandler<FriendConfig, FriendData, FriendDataHandler>
{
    public override string module => EduModule.Friend;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
