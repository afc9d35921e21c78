using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>By chance throws a copy after each thrown blade; copies are of another kind, so they never copy.</summary>
public class EquipmentSkillByZJ1 : EquipmentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.triggerZJAction += triggerZJAction;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.triggerZJAction -= triggerZJAction;
        base.stop(dispose);
    }

    private void triggerZJAction(int type, float sx)
    {
        if (hero == null || type != CreateBulletType.ZJ || skillConfig?.bullet == null)
            return;
        if (tryChance(rate))
            hero.createZJBullet(skillConfig.bullet, CreateBulletType.ZJCopy, sx);
    }
}
