/*
 * Turns gained qt signs into bursts of extra damage. The hero's sign-count action feeds the bank,
 * and heroAttackEvent spends from it, deals the damage and then plays the animation. Spending
 * lowers only the bank, not the hero's own signs, which is why the last reported total is kept
 * separately.
 */
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>
/// Banks the qt signs the hero gains and, once more than count are banked, spends count of them on a burst at the
/// next target the hero attacks.
/// </summary>
public class EquipmentSkillByLQ : EquipmentSkillByQtSign
{
    protected int _currentQTSignCount;
    protected int _totalQTSignCount;

    public int bankedSigns => _currentQTSignCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        // Both start at 0, so the first total reported is banked whole.
        _currentQTSignCount = 0;
        _totalQTSignCount = 0;
        if (hero != null)
            hero.changeQtsignCountAction += changeQtsignCountAction;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.changeQtsignCountAction -= changeQtsignCountAction;
        base.stop(dispose);
    }

    // Gains are banked; after a loss the bank never holds more than the hero does.
    private void changeQtsignCountAction(int total)
    {
        // With 5 signs reported and 2 left in the bank, a new total of 7 makes the bank 4, while a
        // drop to 1 makes it 1.
        if (total < _totalQTSignCount)
            _currentQTSignCount = total;
        else
            _currentQTSignCount += total - _totalQTSignCount;
        _totalQTSignCount = total;
    }

    public override void heroAttackEvent(Unit? target, double attackRate, int source, int sourceId)
    {
        base.heroAttackEvent(target, attackRate, source, sourceId);
        // Having exactly count is not enough: with count 3 it takes 4 signs, and 1 stays banked.
        if (target == null || hero == null || _currentQTSignCount <= count)
            return;
        _currentQTSignCount -= count;
        var ps = new UnitHurtParameters(UnitHurtType.Other)
        {
            sourceParam = sourceId,
            sourceUnit = hero,
            targetUnit = target as HealthUnit,
        };
        ps.addHurtType(UnitHurtType.LQ);
        ps.addHurtType(UnitHurtType.Bomb);
        ps.addHurtSource(source);
        // Damage is a negative change: attack 100, rate 2 and lqDamageRate 0.5 give -300. The
        // attackRate of the triggering attack plays no part.
        ps.change = -((heroIns?.attack ?? 0) * rate) * (1 + hero.lqDamageRate);
        ps.hurt();
        playBurst();
    }

    private void playBurst()
    {
        string? ani = skillConfig?.Ani;
        var layer = battleScene?.effectNode;
        Hero? h = hero;
        if (string.IsNullOrEmpty(ani) || layer == null || h?.node == null)
            return;
        // Worked out before the load, so the burst appears where the hero stood at the attack,
        // even if it has moved since.
        Vector2 at = layer.convertToNodeSpace(h.node.convertToWorldSpace(Vector2.Zero));
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(ani, 1f, sa =>
        {
            if (sa == null)
                return;
            layer.addChild(sa, EffectAnimes.UnitEffect, -1);
            sa.zLayer = EffectAnimes.UnitEffect;
            sa.zOrder = -1;
            sa.enableSort = false;
            sa.xy = at;
            float grow = 1 + mul;
            sa.scaleX *= grow;
            sa.scaleY *= grow;
            // Facing is read when the skeleton arrives, and the flip comes after the scaling so
            // that the size is kept.
            if (!h.isFaceRight)
                sa.scaleX = -sa.scaleX;
            sa.visible = true;
            EffectAnimes.playOnce(sa, "skill" + (skillConfig?.IconId ?? 0));
        });
    }
}
