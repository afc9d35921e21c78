/*
 * Throws extra blade copies after the hero's own blades, spaced by the row's interval.
 * EquipmentSkill13500_1 listens for thrown blades, rolls its chance, lets EquipmentSkill13500_2
 * raise the number through a hook on the hero, and banks the copies. Its update then spends the
 * bank one copy at a time through the status setter, which does the throwing.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>
/// Made anew for each successful roll; subscribers add to extraZJCount and the raiser reads it once
/// the hook returns.
/// </summary>
public sealed class EquipmentSkill13500_1Parameters
{
    public int extraZJCount;
}

public static class EquipmentSkill13500Status
{
    public const int None = 0;
    public const int Stay = 1;
    public const int Cooldown = 2;
    public const int Over = 3;
}

/// <summary>By chance banks blade copies after each thrown blade and throws them one interval apart.</summary>
public class EquipmentSkill13500_1 : EquipmentSkill
{
    protected int _currentCount;
    protected float _currentDelay;
    protected float _delay;
    protected int _status;

    public int bankedCopies => _currentCount;

    /// <summary>
    /// Assigning runs the step's work and restarts the delay, even when the value is unchanged.
    /// Stay and Over do not last: Stay throws and falls into Cooldown, Over falls back to None.
    /// </summary>
    public int status
    {
        get => _status;
        set
        {
            _currentDelay = 0;
            switch (value)
            {
                case EquipmentSkill13500Status.Over:
                    _status = EquipmentSkill13500Status.None;
                    break;
                case EquipmentSkill13500Status.Cooldown:
                    _status = value;
                    _delay = interval;
                    break;
                case EquipmentSkill13500Status.Stay:
                    _status = value;
                    // The copy leaves the bank before the throw, and is spent even if the row has
                    // no bullet.
                    _currentCount--;
                    if (hero != null && skillConfig?.bullet != null)
                        hero.createZJBullet(skillConfig.bullet, CreateBulletType.ZJCopy, 0);
                    status = EquipmentSkill13500Status.Cooldown;
                    break;
                default:
                    _status = value;
                    break;
            }
        }
    }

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
        // Only type ZJ passes, so a ZJCopy throw cannot bank further copies. The type is tested
        // first, so other throws use up no random draw.
        if (hero == null || type != CreateBulletType.ZJ || !tryChance(rate))
            return;
        var ps = new EquipmentSkill13500_1Parameters();
        hero.beforeTriggerEquipmentSkill13500_1EffectAction?.Invoke(ps);
        _currentCount += ps.extraZJCount + 1;
        // A cooldown already running is left alone, so new copies join the queue without delaying
        // the next throw.
        if (_status == EquipmentSkill13500Status.None)
            status = EquipmentSkill13500Status.Cooldown;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!inProgress || _status != EquipmentSkill13500Status.Cooldown)
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        // With 2 banked, copies go out after one and two intervals; a third interval finds the
        // bank empty and ends the run. Copies banked during that last wait are still thrown.
        status =
            _currentCount < 1 ? EquipmentSkill13500Status.Over : EquipmentSkill13500Status.Stay;
    }
}

/// <summary>Adds count copies to each bank of its partner row.</summary>
public class EquipmentSkill13500_2 : EquipmentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.beforeTriggerEquipmentSkill13500_1EffectAction += before;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.beforeTriggerEquipmentSkill13500_1EffectAction -= before;
        base.stop(dispose);
    }

    private void before(EquipmentSkill13500_1Parameters ps)
    {
        // Adds rather than assigns, so several subscribers stack: a count of 2 makes the partner
        // bank 3 copies, its own one included.
        if (hero != null)
            ps.extraZJCount += count;
    }
}
