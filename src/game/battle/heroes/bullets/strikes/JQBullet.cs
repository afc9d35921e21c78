namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>One strike of the hero's sword series: clips one to three in turn, each unit once, at most its hit limit.</summary>
public class JQBullet : CountedStrikeBullet
{
    protected override int triggerLimit => ins.jqIns?.triggerCount ?? 0;

    public override void popBulletNode()
    {
        base.popBulletNode();
        placeLook("UnitEffect");
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        status = JQBulletStatus.Stay;
    }

    protected override void enterStatus(int value)
    {
        if (value == JQBulletStatus.Stay)
            delay = strikeFor("skill" + (((ins.jqIns?.index ?? 0) % 3) + 1));
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_status == JQBulletStatus.Stay && tick(dt))
            deleteDirty();
    }
}
