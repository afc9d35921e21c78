/*
 * Turns events raised by the hero or the battle into talent effects. A family attaches its handler
 * in startWithUnit, after the base call, and detaches it in stop, before the base call. The two
 * must stay paired, since a second start without a stop would run the effect twice for one event.
 * Apart from the equipment talent, the private handler checks that hero is set and then calls a
 * virtual method, so a subclass can change the effect without touching the subscription. The dodge
 * talents heal the hero; the other families change the parameter object they are handed.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Skills.Gear.Talents;

/// <summary>Acts each time the hero dodges a hit; nothing itself.</summary>
public class TalentSkillByDodgeSucc : TalentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        // Read only after the base call. With no hero nothing is attached, and stop makes the same
        // check.
        if (hero != null)
            hero.triggerDodgeSuccAction += onDodge;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.triggerDodgeSuccAction -= onDodge;
        base.stop(dispose);
    }

    /// <summary>
    /// Guards the virtual call, so overrides run only while there is a hero.
    /// </summary>
    private void onDodge(UnitHurtParameters ps)
    {
        if (hero != null)
            triggerDodgeSuccAction(ps);
    }

    /// <summary>
    /// Empty on purpose: the plain family only supplies the subscription, and subclasses put their
    /// heal here.
    /// </summary>
    public virtual void triggerDodgeSuccAction(UnitHurtParameters ps) { }
}

/// <summary>A dodge heals rate of the hero's maximum health.</summary>
public class TalentSkill20 : TalentSkillByDodgeSucc
{
    /// <summary>
    /// Passes the rate as a share, so 0.05 asks for 5% and the amount in health is worked out by
    /// cureByRate.
    /// </summary>
    public override void triggerDodgeSuccAction(UnitHurtParameters ps) =>
        hero?.cureByRate(rate, UnitCureSource.Talent);
}

/// <summary>A dodge heals count health.</summary>
public class TalentSkill6 : TalentSkillByDodgeSucc
{
    public override void triggerDodgeSuccAction(UnitHurtParameters ps) => hero?.cure(count);
}

/// <summary>Heals of one source heal count more; the plain family matches no source.</summary>
public class TalentSkillByCure : TalentSkill
{
    /// <summary>
    /// Compared with the source of each heal; subclasses override this alone and inherit the
    /// subscription and the bonus.
    /// </summary>
    public virtual int source => -1;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.cureCalRealChangeEvent += onCure;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.cureCalRealChangeEvent -= onCure;
        base.stop(dispose);
    }

    private void onCure(UnitCureParameters ps)
    {
        if (hero != null)
            cureCalRealChangeEvent(ps);
    }

    /// <summary>
    /// Adds to ps.count in place, so bonuses from several handlers add up. With count 10, a
    /// matching heal of 40 becomes 50, and a heal of another source stays at 40.
    /// </summary>
    public virtual void cureCalRealChangeEvent(UnitCureParameters ps)
    {
        if (ps.source == source)
            ps.count += count;
    }
}

/// <summary>
/// Narrows the bonus to heals whose source is Heart.
/// </summary>
public class TalentSkillByHeartCure : TalentSkillByCure
{
    public override int source => UnitCureSource.Heart;
}

/// <summary>
/// Narrows the bonus to heals whose source is XTJ.
/// </summary>
public class TalentSkillByXTJCure : TalentSkillByCure
{
    public override int source => UnitCureSource.XTJ;
}

/// <summary>
/// Narrows the bonus to heals whose source is Foe.
/// </summary>
public class TalentSkillByFoeCure : TalentSkillByCure
{
    public override int source => UnitCureSource.Foe;
}

/// <summary>A loss of maximum health is cut by rate of the hero's base maximum, never turned into a gain.</summary>
public class TalentSkillByBZHealth : TalentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.cureCalMaxHealthChangeEvent += onMaxHealthChange;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.cureCalMaxHealthChangeEvent -= onMaxHealthChange;
        base.stop(dispose);
    }

    private void onMaxHealthChange(UnitHealthParameters ps)
    {
        if (hero != null)
            cureCalMaxHealthChangeEvent(ps);
    }

    /// <summary>
    /// A loss arrives as a negative count, and the cap at 0 stops the reduction from overshooting.
    /// With rate 0.05 and a base maximum of 1000 the cut is 50: a loss of -80 becomes -30, and a
    /// loss of -30 becomes 0 rather than +20. The base maximum is used, so the cut does not grow
    /// with bonuses won in battle.
    /// </summary>
    public virtual void cureCalMaxHealthChangeEvent(UnitHealthParameters ps) =>
        ps.count = System.Math.Min(ps.count + rate * (heroIns?.originMaxHealth ?? 0), 0);
}

/// <summary>By chance a chest or boss drops count more hearts.</summary>
public class TalentSkillByChestHeart : TalentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        // This hook sits on the battle, not on the hero, so battleObject is what has to be present
        // here and in stop.
        if (battleObject != null)
            battleObject.getChestEnemyHeartEvent += onHeart;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
            battleObject.getChestEnemyHeartEvent -= onHeart;
        base.stop(dispose);
    }

    private void onHeart(UnitParameters ps)
    {
        if (hero != null)
            getChestEnemyHeartEvent(ps);
    }

    public virtual void getChestEnemyHeartEvent(UnitParameters ps)
    {
        // Rolls anew for each event. The comparison is strict, so a roll equal to rate adds
        // nothing.
        if (rate > FloatConvert.toCCRandom01(1f))
            ps.count += count;
    }
}

/// <summary>Each hit on the hero loses up to count of its damage, never becoming a heal.</summary>
public class TalentSkillByDefense : TalentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.calRealChangeFinishByTargetUnitAction += onHit;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.calRealChangeFinishByTargetUnitAction -= onHit;
        base.stop(dispose);
    }

    private void onHit(UnitHurtParameters ps)
    {
        if (hero != null)
            calRealChangeFinishByTargetUnitAction(ps);
    }

    /// <summary>
    /// Works on the hit's final change, where damage is negative; zero and positive changes are
    /// left alone.
    /// </summary>
    public virtual void calRealChangeFinishByTargetUnitAction(UnitHurtParameters ps)
    {
        if (ps.realChange >= 0)
            return;
        // The smaller of the two keeps the reduction within the damage dealt. With count 5, a hit
        // of -20 gives 5 and a hit of -3 gives 3.
        double c = System.Math.Min(count, System.Math.Abs(ps.realChange));
        // The same positive amount goes to both calls, so the attack figure and the real change
        // are adjusted together.
        ps.changeAttack(c);
        ps.changeReal(c);
    }
}

/// <summary>A weapon put on during the battle gets rate more of its rate bonus.</summary>
public class TalentSkillByEquipProperty : TalentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.equipmentCalPropertyEvent += equipmentCalPropertyEvent;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.equipmentCalPropertyEvent -= equipmentCalPropertyEvent;
        base.stop(dispose);
    }

    /// <summary>
    /// Attached directly, with no virtual step between. The piece is not examined, so the bonus is
    /// added for whatever piece the event reports.
    /// </summary>
    private void equipmentCalPropertyEvent(IWornEquipment piece, UnitParameters ps)
    {
        if (hero != null)
            ps.rate += rate;
    }
}

/// <summary>The battle's gold reward grows by rate.</summary>
public class TalentSkillByGold : TalentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (battleObject != null)
            battleObject.getResourceRateEvent += onRate;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
            battleObject.getResourceRateEvent -= onRate;
        base.stop(dispose);
    }

    private void onRate(UnitParameters ps)
    {
        if (hero != null)
            getResourceRateEvent(ps);
    }

    /// <summary>
    /// Adds to the rate instead of multiplying it: a rate of 0.2 on top of 0.1 gives 0.3.
    /// </summary>
    public virtual void getResourceRateEvent(UnitParameters ps) => ps.rate += rate;
}

/// <summary>The battle's opening checks always offer their choice.</summary>
public class TalentSkillBySelectBook : TalentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (battleObject != null)
            battleObject.checkBattleStartTriggerBookEvent += onCheck;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
            battleObject.checkBattleStartTriggerBookEvent -= onCheck;
        base.stop(dispose);
    }

    private void onCheck(UnitParameters ps)
    {
        if (hero != null)
            checkBattleStartTriggerBookEvent(ps);
    }

    /// <summary>
    /// Overwrites whatever earlier handlers decided; a handler that runs later can still change the
    /// result.
    /// </summary>
    public virtual void checkBattleStartTriggerBookEvent(UnitParameters ps) => ps.result = true;
}
