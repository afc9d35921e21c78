using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.DailyLogin;

/// <summary>The login calendars' table, dailyLogin.bytes, and the player's calendars, also carried in the cloud pack.</summary>
public sealed class DailyLoginDataHandler
    : SimpleProtoBufDataHandler<DailyLoginConfigRoot, DailyLoginDataRoot, DailyLoginDataHandler>
{
    public override string module => EduModule.DailyLogin;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
