/*
 * Filters incoming hits, lets base.hurt work out the accepted ones, and then plays the hero's
 * reaction: text, sound, hurt state, protection or death. Protection is a flag with a countdown,
 * set by triggerProtect and run down by updateHurt, which enableUpdate calls with each tick. The
 * crit methods serve the hero's own attacks, and getCritParameters runs the crit hooks on a trial
 * hit to report the current figures.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Sound;

namespace Zenthra.Battle.Heroes;

// What reaches the hero: only fighting-phase hits, with half a second of protection after each real hurt.
public partial class Hero
{
    public const float ProtectTime = 0.5f;
    public const string HurtCountKey = "hurtCount";

    /// <summary>A refused hit comes back untouched: no amount is computed and nothing on the hero changes.</summary>
    public override UnitHurtParameters hurt(UnitHurtParameters ps)
    {
        if (battleObject is not { isProgress: true })
            return ps;
        // Only negative changes are blocked, so healing still gets through during protection.
        if (ps.change < 0 && isProtect)
            return ps;
        UnitHurtParameters result = base.hurt(ps);
        if (result.isHeal)
        {
            // Heals show through the cure pipeline's own number; no extra display skill is asked for.
            return result;
        }
        if (result.isDodging)
            damageTextObject?.addText(
                LocalizedUtils.Format("我闪!"),
                2,
                0,
                0,
                0f,
                null,
                1f,
                0f,
                0f,
                1.5f,
                1f
            );
        else
        {
            var display = DataUtils.Instance.popDict();
            display["healthObject"] = result;
            triggerSkillInterval("UnitHurtSkill", DisplayTag, false, display, false);
        }
        // Dodged hits are counted too; only refused hits and heals have returned before this
        // point.
        if (ins != null)
            ins.setBattleParameters(HurtCountKey, ins.getBattleParameters(HurtCountKey) + 1f);
        // Read after base.hurt, which may have ended the hero: an inactive hero goes to
        // triggerDeath and gets no hurt state or protection.
        if (active)
        {
            // A dodge stops here, so it grants no protection time.
            if (!result.isHurt)
                return result;
            if (result.triggerSound)
                SoundManager.playSFX(CommonDefine.HitSFX, 0.6f);
            stateMachine?.TryEnter("HeroHurt");
            triggerProtect();
        }
        else
            triggerDeath();
        battleObject?.recordHeroParameters();
        return result;
    }

    public override void updateHurtParameters(UnitHurtParameters ps, int hurtType)
    {
        // Other hurt types, or a hero without a crit row, get no crit from here.
        if (hurtType != UnitHurtType.Normal || heroConfig?.crit == null)
            return;
        ps.addCrit(heroConfig.crit.rate, heroConfig.crit.dmgRate);
    }

    /// <summary>The crit chance and damage rate a normal hit would carry now, for the pause window.</summary>
    public (double rate, double dmgRate) getCritParameters()
    {
        // A throwaway hit of -1 that is never passed to hurt; it only gives the hooks something to
        // fill in.
        var ps = new UnitHurtParameters(-1) { sourceUnit = this, change = -1 };
        ps.addHurtSource(UnitHurtSource.Normal);
        if (chargeObject is { inCharge: true })
            ps.addHurtType(UnitHurtType.Charge);
        updateHurtParameters(ps, UnitHurtType.Normal);
        initTriggerCriticalAction?.Invoke(ps);
        beforeTriggerCriticalAction?.Invoke(ps);
        beforeTriggerCriticalOverAction?.Invoke(ps);
        CritData? crit = ps.critData;
        if (crit == null)
            return (0, 0);
        // extraRate reduces the chance and is capped at a full loss: rate 0.5 with extraRate 0.2
        // gives 0.4, and with 1.2 gives 0.
        return (crit.rate * System.Math.Max(1 - crit.extraRate, 0), crit.dmgRate);
    }

    public void triggerInvincible(float time) => triggerInvincibleEvent?.Invoke(time);

    public void triggerProtect()
    {
        isProtect = true;
        remainProtectTime = ProtectTime;
    }

    public void startHurt()
    {
        isProtect = false;
        remainProtectTime = 0f;
    }

    public void updateHurt(float dt)
    {
        if (!isProtect)
            return;
        remainProtectTime -= dt;
        if (remainProtectTime <= float.Epsilon)
            isProtect = false;
    }

    public void stopHurt() => isProtect = false;
}
