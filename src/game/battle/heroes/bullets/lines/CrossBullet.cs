using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Lines;

/// <summary>A shock wave: a screen-crossing shot that drops its row's strike on every unit it hits, when asked.</summary>
public class CrossBullet : ScreenLineBullet
{
    public override void triggerTargetDamageSucc(Unit unit)
    {
        base.triggerTargetDamageSucc(unit);
        // A row without a drop row has nothing to drop, whatever the launch asks.
        if (ins.crossIns is not { drop: true } || bulletConfig.dropout == null)
            return;
        if (sourceUnit is not Hero hero)
            return;
        int dropType =
            ins.createBulletType == CreateBulletType.BXGJ
                ? CreateBulletType.BXGJDrop
                : CreateBulletType.GSDNDrop;
        hero.createShockWaveDropBullet(
            bulletConfig.dropout,
            unit.xy.X,
            unit.xy.Y,
            (float)ins.attackRate,
            dropType,
            ins.needElementByNormal,
            null,
            0
        );
    }
}
