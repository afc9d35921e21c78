using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Heroes;

/// <summary>The bullet table, bullet.bytes; it loads before every table that links bullet rows.</summary>
public sealed class BulletDataHandler
    : SimpleProtoBufConfigHandler<BulletConfigRoot, BulletDataHandler>
{
    public override string module => EduModule.Bullet;
}
