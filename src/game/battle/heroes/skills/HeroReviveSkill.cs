/*
 * Runs a revived hero's invincible spell as a small state machine. startWithUnit requests the
 * shield animation, follows the hero's node and sets the first status; the status setter does the
 * work of entering a phase, while enableUpdate counts time and moves on to the next. The shield
 * may be absent throughout, so the phases run on time alone and test sa before touching it.
 */
using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>A revived hero stands invincible for two seconds behind a shield that fades in, holds and fades out.</summary>
public sealed class HeroReviveSkill : HeroBaseSkill
{
    public const string EffectSheet = "eft_book_3";
    public const string EffectClip = "book1";
    public const float FadeTime = 1f / 3f;

    private int _status;

    public SkeletonAnimation? sa;
    public float reviveTime = 2f;
    public float currentDelay;
    public float delay;

    public int status
    {
        get => _status;
        set
        {
            // Setting the same status again does nothing, so a phase's timer and entry work cannot
            // restart midway.
            if (_status == value)
                return;
            _status = value;
            currentDelay = 0f;
            switch (value)
            {
                case HeroReviveSkillStatus.Prepare:
                    // Sets the property from within its own setter, so Prepare passes straight
                    // into Anime1 during the same call.
                    status = HeroReviveSkillStatus.Anime1;
                    break;
                case HeroReviveSkillStatus.Anime1:
                    invincible = true;
                    hero?.triggerInvincible(reviveTime);
                    delay = FadeTime;
                    if (sa != null)
                    {
                        sa.visible = true;
                        sa.alpha = 0f;
                    }
                    SoundManager.playSFX(CommonDefine.JinzhongzhaochuxianSFX, 1f);
                    break;
                case HeroReviveSkillStatus.Anime2:
                    // The hold is what the two fades leave of reviveTime: 2 - 2/3, about 1.33
                    // seconds.
                    delay = reviveTime - 2f * FadeTime;
                    break;
                case HeroReviveSkillStatus.Anime3:
                    delay = FadeTime;
                    break;
                case HeroReviveSkillStatus.Over:
                    invincible = false;
                    if (sa != null)
                        sa.visible = false;
                    _normalOver = true;
                    break;
            }
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(EffectSheet, 1f, onLoaded);
        if (hero?.node != null)
        {
            hero.node.onPositionChangedAdd(follow);
            hero.node.onSizeChangedAdd(follow);
        }
        status = HeroReviveSkillStatus.Prepare;
    }

    private void onLoaded(SkeletonAnimation? effect)
    {
        // The load may finish when the hero has no parent node to hold the effect; sa then stays
        // null.
        if (effect == null || hero?.node?.parent == null)
            return;
        hero.node.parent.addChild(effect, "UnitEffect", 0);
        effect.enableSort = false;
        effect.visible = false;
        effect.setAnimation(EffectClip, true);
        sa = effect;
        follow();
    }

    private void follow()
    {
        if (sa != null && hero != null)
            sa.xy = hero.getXYBySkinOffset();
    }

    public override void enableUpdate(float dt)
    {
        currentDelay += dt;
        switch (_status)
        {
            case HeroReviveSkillStatus.Anime1:
                if (sa != null)
                    sa.alpha = Math.Clamp(currentDelay / delay, 0f, 1f);
                if (currentDelay >= delay)
                    status = HeroReviveSkillStatus.Anime2;
                break;
            case HeroReviveSkillStatus.Anime2:
                if (currentDelay >= delay)
                    status = HeroReviveSkillStatus.Anime3;
                break;
            case HeroReviveSkillStatus.Anime3:
                // Runs the fade backwards: a quarter second into the third-second fade, alpha is 1
                // - 0.75 = 0.25.
                if (sa != null)
                    sa.alpha = Math.Clamp(1f - currentDelay / delay, 0f, 1f);
                if (currentDelay >= delay)
                    status = HeroReviveSkillStatus.Over;
                break;
        }
    }

    public override void stop(bool dispose)
    {
        hero?.node?.onPositionChangedRemove(follow);
        hero?.node?.onSizeChangedRemove(follow);
        // Stopping midway still ends the invincibility through the setter; after a normal finish
        // this changes nothing. It comes before sa is cleared so that the shield can be hidden.
        status = HeroReviveSkillStatus.Over;
        sa?.removeFromParent();
        sa = null;
        base.stop(dispose);
    }
}
