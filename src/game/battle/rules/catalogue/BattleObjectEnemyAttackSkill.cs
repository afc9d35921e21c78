/*
 * Overwrites the damage of foe attacks with the hero's starting maximum health times currentRate.
 * startWithUnit reads the rule and hooks two battle callbacks, one for bullets and one for hurt
 * parameters, and stop unhooks the same two. update raises currentRate over time, and both
 * callbacks read it through attackByHeroHealth at the moment of the attack, so growth affects the
 * next hit at once.
 */
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Modes.Chapters;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Foe attacks that deal a share of the hero's starting maximum health, a share that grows by a fixed step for
/// every period of running waves.
/// </summary>
public class BattleObjectEnemyAttackSkill : BattleObjectBaseSkill
{
    public float currentRate;
    public float currentDelay;
    public float delay;
    public ChapterEnemyAttackRuleConfig? ruleConfig;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        ruleConfig = bObject?.chapterConfig?.enemyAttackRule as ChapterEnemyAttackRuleConfig;
        currentRate = ruleConfig?.baseValue ?? 0f;
        currentDelay = 0f;
        delay = ruleConfig?.interval ?? 0f;
        if (bObject == null)
            return;
        bObject.changeEnemyAttackAction += changeEnemyAttackAction;
        bObject.changeEnemyAttackByHurtParametersAction += changeEnemyAttackByHurtParametersAction;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
        {
            bObject.changeEnemyAttackAction -= changeEnemyAttackAction;
            bObject.changeEnemyAttackByHurtParametersAction -=
                changeEnemyAttackByHurtParametersAction;
        }
        base.stop(dispose);
    }

    public override void update(float dt)
    {
        base.update(dt);
        // Time outside WaveStay is not counted, but the part of a period already gathered is kept
        // for the next wave.
        if (bObject?.battleStatus != BattleStatus.WaveStay)
            return;
        currentDelay += dt;
        if (currentDelay < delay)
            return;
        // Time past the period is dropped, so at most one step is added per call. With base 0.1,
        // step 0.02 and interval 10, the rate is 0.12 after the first period and 0.14 after the
        // second.
        currentDelay = 0f;
        currentRate += ruleConfig?.growupValue ?? 0f;
    }

    /// <summary>What one foe attack deals now, or null when the rule leaves attacks alone.</summary>
    public double? attackByHeroHealth()
    {
        if (ruleConfig?.type != ChapterEnemyAttackRuleConfig.RateByHeroHp)
            return null;
        double health = bObject?.hero?.healthIns?.originMaxHealth ?? 0d;
        return health * currentRate;
    }

    public void changeEnemyAttackAction(Unit foe, BulletIns ins)
    {
        if (foe.group == UnitGroup.Foe && attackByHeroHealth() is double attack)
            ins.actualAttack = attack;
    }

    public void changeEnemyAttackByHurtParametersAction(Unit foe, UnitHurtParameters ps)
    {
        // The change is signed: damage is written as a negative number, unlike the positive
        // actualAttack of a bullet.
        if (foe.group == UnitGroup.Foe && attackByHeroHealth() is double attack)
            ps.change = -attack;
    }
}
