using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Modes;

/// <summary>The unlock module: the lockable systems' table and the player's lock states, saved into the cloud pack.</summary>
public sealed class UnlockSystemDataHandler
    : SimpleProtoBufDataHandler<
        UnlockSystemConfigRoot,
        UnlockSystemDataRoot,
        UnlockSystemDataHandler
    >
{
    public override string module => EduModule.UnlockSystem;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
