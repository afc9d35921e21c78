using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>One strike of the hero's sword series: clips one to three in turn, each unit once, at most its hit limit.</summary>
public class JQBullet : StrikeBullet
{
    /// <summary>Hits dealt so far.</summary>
    public int currentTriggerCount;

    public override Vector2 fixtureOffset => new(0f, size.Y / 2f);

    public override void prepareCreate()
    {
        base.prepareCreate();
        bulletType = BulletType.Box;
    }

    public override void popPrepare()
    {
        base.popPrepare();
        damageObject.damageType = DamageType.MultipleOnce;
    }

    public override void popBulletNode()
    {
        base.popBulletNode();
        if (sa == null)
            return;
        sa.zLayer = "UnitEffect";
        sa.enableSort = false;
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        if (ins.sourceUnit != null)
            scaleX = ins.sourceUnit.scaleX;
        status = JQBulletStatus.Stay;
    }

    protected override void enterStatus(int value)
    {
        if (value == JQBulletStatus.Stay)
            delay = playOnce("skill" + (((ins.jqIns?.index ?? 0) % 3) + 1));
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_status == JQBulletStatus.Stay && tick(dt))
            deleteDirty();
    }

    public override bool checkTriggerTargetDamage(Unit? unit) =>
        currentTriggerCount < (ins.jqIns?.triggerCount ?? 0) && base.checkTriggerTargetDamage(unit);

    public override void triggerTargetDamageSucc(Unit unit) => currentTriggerCount++;
}
