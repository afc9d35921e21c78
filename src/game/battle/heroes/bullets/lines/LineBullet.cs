using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets.Loci;

namespace Zenthra.Battle.Heroes.Bullets.Lines;

/// <summary>A straight shot: flies its launch's line and ends once its penetration count is spent.</summary>
public class LineBullet : Bullet
{
    /// <summary>Hits dealt so far.</summary>
    public int currentCount;

    /// <summary>The path started on the bullet when its launch has line data.</summary>
    public virtual string locus => nameof(LineLocus);

    public override void prepareCreate()
    {
        base.prepareCreate();
        bulletType = BulletType.Box;
    }

    public override void popBulletNode()
    {
        base.popBulletNode();
        if (sa != null && !string.IsNullOrEmpty(bulletConfig.ani))
            sa.setAnimation(bulletConfig.ani, false);
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        currentCount = 0;
        damageObject.damageType = ins.damageType;
        if (ins.locus != null)
            triggerSkillInterval(locus, Locus.Tag, false, Locus.Parameters(ins.locus), false);
        moveType = UnitMoveType.Position;
    }

    public override void pushExtraParts(bool dispose)
    {
        removeSkillByTag(Locus.Tag);
        base.pushExtraParts(dispose);
    }

    public override bool checkContactUnit(Unit unit)
    {
        if (ins.crossIns != null && ins.crossIns.ignoreUnits.Contains(unit))
            return false;
        return base.checkContactUnit(unit);
    }

    /// <summary>The hit, then the count: a penetrating bullet ends at its count, a once-only bullet at once.</summary>
    public override void triggerTargetDamage(Unit unit)
    {
        base.triggerTargetDamage(unit);
        switch (ins.damageType)
        {
            case DamageType.Multiple:
            case DamageType.MultipleOnce:
                currentCount++;
                if (currentCount >= ins.penetrateCount)
                    deleteDirty();
                break;
            case DamageType.Once:
                deleteDirty();
                break;
        }
    }
}
