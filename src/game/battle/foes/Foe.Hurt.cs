using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;

namespace Zenthra.Battle.Foes;

// Hits: their display, the hero's hit sounds, counter attacks and death.
public partial class Foe
{
    private const int WeaponCategory = 1;
    private const string SwordType = "jian";

    public override UnitHurtParameters hurt(UnitHurtParameters parameters)
    {
        if (!active)
            return parameters;
        base.hurt(parameters);
        if (parameters.isHeal)
            return parameters;
        triggerHurtEffect(parameters);
        if (parameters.triggerSound && parameters.sourceUnit is Hero hero)
            playHitSound(hero, parameters);
        triggerHurt(parameters);
        return parameters;
    }

    private static void playHitSound(Hero hero, UnitHurtParameters parameters)
    {
        if (wieldsSword(hero))
        {
            GameSoundManager.playSFX("HeroAttackOverlayBySword", 1f);
            GameSoundManager.playSFX("HitBySwordAndKnife", 1f);
        }
        else if (parameters.gjSource)
            GameSoundManager.playSFX("HitByGJSFX", 1f);
        else
        {
            GameSoundManager.playSFX("HeroAttackOverlay", 1f);
            GameSoundManager.playSFX(CommonDefine.HitSFX, 1f);
        }
    }

    private static bool wieldsSword(Hero hero) =>
        hero.ins != null
        && hero.ins.equipments.TryGetValue(WeaponCategory, out var weapon)
        && weapon.config.Type == SwordType;

    // Shock-wave hits show their effect at most once per cooldown.
    public virtual void triggerHurtEffect(UnitHurtParameters parameters)
    {
        if (parameters.eleSource && parameters.electric)
        {
            parameters.triggerEffect = false;
            triggerSkillInterval("UnitElecHurtSkill", DisplayTag, false, null, false);
        }
        else if (parameters.shockWaveSource)
        {
            if (
                hurtDelayObjs.TryGetValue(UnitHurtSource.ShockWave, out UnitDelayObject? delay)
                && delay.isEffect
            )
            {
                parameters.triggerEffect = true;
                delay.resetDelay();
            }
            else
                parameters.triggerEffect = false;
        }
        // The number reads its hit from the parameters as it is set up and never again: one table serves every hit,
        // emptied after the call so that it keeps no hit alive.
        Dictionary<string, object?> display = _hurtDisplay ??= new Dictionary<string, object?>();
        display["healthObject"] = parameters;
        triggerSkillInterval("UnitHurtSkill", DisplayTag, false, display, false);
        display.Remove("healthObject");
    }

    private Dictionary<string, object?>? _hurtDisplay;

    // Body contacts with the hero, reported by name from the foe's own body.
    public void beginContactWithHero(Contact2D contact)
    {
        if (contact.otherUnit != null)
            beginContact(contact.otherUnit);
    }

    public void endContactWithHero(Contact2D contact)
    {
        if (contact.otherUnit != null)
            endContact(contact.otherUnit);
    }

    // Counter attacks count hero hits landing outside an attack; a killing hit sends the health owner to its death.
    public virtual void triggerHurt(UnitHurtParameters parameters)
    {
        Hero? hero = parameters.sourceUnit as Hero;
        if (active && hero != null && !isAttack && ins?.counter != null)
        {
            ins.counter.triggerCounter();
            if (ins.counter.needCounter)
            {
                ins.setAttack(FoeAttackType.Counter, foeConfig?.counter.count?.attack);
                enterAttackState();
                return;
            }
        }
        if (hero != null && hero.triggerNegative(this))
            return;
        if (active)
            return;
        if (healthUnit is not Foe owner)
            return;
        if (
            owner.avatarType == FoeAvatarType.Main
            && owner.avatarHealthType == FoeAvatarType.HealthShare
        )
            foreach (Foe avatar in owner.avatarFoes.ToArray())
                avatar.enterDeathState(true);
        if (
            owner.avatarType == FoeAvatarType.Avatar
            && owner.avatarHealthType == FoeAvatarType.HealthDeath
            && owner.mainFoe != null
        )
        {
            var cost = new UnitHurtParameters(-1)
            {
                change = -(owner.ins?.maxHealth ?? 0),
                targetUnit = owner.mainFoe,
            };
            cost.hurt();
        }
        owner.enterDeathState(false);
    }
}
