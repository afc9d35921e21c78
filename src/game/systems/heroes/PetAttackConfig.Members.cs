using Zenthra.Battle.Heroes;

namespace Zenthra.Systems.Heroes;

/// <summary>One pet attack: its swing bullet and what it does when it lands.</summary>
public sealed partial class PetAttackConfig
{
    public BulletConfig? atkBullet { get; private set; }
    public BulletConfig? bullet { get; private set; }

    public void reload(HeroTableLinks links)
    {
        atkBullet = AtkBulletId > 0 ? links.bullet(AtkBulletId) : null;
        bullet = BulletId > 0 ? links.bullet(BulletId) : null;
    }
}
