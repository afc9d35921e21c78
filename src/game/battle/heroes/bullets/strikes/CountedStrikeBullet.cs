using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>A box-shaped strike that hits each unit once, and no more units in all than its launch allows.</summary>
public abstract class CountedStrikeBullet : StrikeBullet
{
    /// <summary>Hits dealt so far.</summary>
    public int currentTriggerCount;

    /// <summary>How many hits the launch allows in all.</summary>
    protected abstract int triggerLimit { get; }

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

    /// <summary>Faces as its shooter does, so its box reaches the way the shooter looks.</summary>
    public override void popExtraParts()
    {
        base.popExtraParts();
        if (ins.sourceUnit != null)
            scaleX = ins.sourceUnit.scaleX;
    }

    /// <summary>Hangs its look in the given layer, unsorted.</summary>
    protected void placeLook(string layer)
    {
        if (sa == null)
            return;
        sa.zLayer = layer;
        sa.enableSort = false;
    }

    public override bool checkTriggerTargetDamage(Unit? unit) =>
        currentTriggerCount < triggerLimit && base.checkTriggerTargetDamage(unit);

    public override void triggerTargetDamageSucc(Unit unit) => currentTriggerCount++;
}
