/*
 * Drives a timed shield as a small state machine. A trigger event stores the time and enters
 * Anime1, and update then counts each step's delay and assigns the next status: fade in, hold,
 * fade out, Over. The work of entering a step sits in the status setter, which switches
 * invincibility and sets the delay that update compares with. The bell picture is optional:
 * without a unit node it is not created, and the timing runs all the same.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Swords;

/// <summary>
/// The golden-bell shield: a bell fades in around the unit, holds it invincible for the shield's time and fades out.
/// </summary>
public class HealthUnitJZZSkill : HealthUnitBaseSkill
{
    /// <summary>The bell over the unit, looping while it stands.</summary>
    public const string BellSheet = "eft_book_3";

    public const string BellClip = "book1";

    /// <summary>Seconds of the bell's fade in, and again of its fade out.</summary>
    private const float FadeTime = 1f / 3f;

    private float _currentDelay;
    private float _delay;
    /// <summary>
    /// Hides the inherited member of the same name, so code that goes through the base type does
    /// not see this value.
    /// </summary>
    public new float duration;
    private int _status;

    public SkeletonAnimation? sa { get; set; }

    /// <summary>Runs each step's entry; Over always falls through to Prepare.</summary>
    public int status
    {
        get => _status;
        set
        {
            // Assigning the current status does nothing, which is why a trigger during the fade in
            // does not restart it. For Over the body changes value to Prepare, so the loop runs a
            // second time and leaves the shield idle and ready for a new trigger.
            while (value != _status)
            {
                _currentDelay = 0f;
                _status = value;
                switch (value)
                {
                    case HealthUnitJZZStatus.Over:
                        invincible = false;
                        if (sa != null)
                            sa.visible = false;
                        value = HealthUnitJZZStatus.Prepare;
                        break;
                    case HealthUnitJZZStatus.Anime1:
                        raise();
                        break;
                    case HealthUnitJZZStatus.Anime2:
                        // The two fades are part of the shield's time: 3 seconds give 1/3 + 7/3 +
                        // 1/3. Below 2/3 of a second the delay is negative and the hold ends at
                        // the next update, so the shield still lasts for both fades.
                        _delay = duration - 2f * FadeTime;
                        break;
                    case HealthUnitJZZStatus.Anime3:
                        _delay = FadeTime;
                        break;
                }
            }
        }
    }

    private void raise()
    {
        invincible = true;
        (unit as Hero)?.triggerInvincible(duration);
        _delay = FadeTime;
        if (sa != null)
        {
            sa.visible = true;
            // Also makes a shield restarted during its hold or fade out begin again from
            // transparent.
            sa.alpha = 0f;
        }
        GameSoundManager.playSFX(CommonDefine.JinzhongzhaochuxianSFX, 1f);
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        if (unit != null && unit.nodeExist)
        {
            // The bell is attached to the unit's parent, not to the unit, so it shares the unit's
            // coordinates but does not move with it; onPositionChanged copies each new position.
            sa = EffectAnimes.create(BellSheet, 1f, unit.node!.parent, EffectAnimes.UnitEffect);
            if (sa != null)
            {
                sa.xy = unit.node!.xy;
                sa.visible = false;
                sa.setAnimation(BellClip, true, 0, 0f);
            }
            unit.node!.onPositionChangedAdd(onPositionChanged);
        }
        _status = HealthUnitJZZStatus.Prepare;
        if (healthUnit != null)
            healthUnit.triggerJZZAction += triggerJZZAction;
    }

    public override void stop(bool dispose)
    {
        if (healthUnit != null)
            healthUnit.triggerJZZAction -= triggerJZZAction;
        if (unit != null && unit.nodeExist)
            unit.node!.onPositionChangedRemove(onPositionChanged);
        // Going through the setter ends invincibility even when the shield is stopped midway. It
        // must come before the bell is dropped, as its entry hides the bell.
        status = HealthUnitJZZStatus.Over;
        EffectAnimes.remove(sa);
        sa = null;
        base.stop(dispose);
    }

    /// <summary>
    /// A trigger in the fade in only sets the time the steady part will use; later it starts the shield over.
    /// </summary>
    public void triggerJZZAction(float time)
    {
        if (healthUnit is not { active: true })
            return;
        // Must be set before the status, because entering Anime1 passes duration to the hero at
        // once.
        duration = time;
        status = HealthUnitJZZStatus.Anime1;
    }

    public override void update(float dt)
    {
        base.update(dt);
        switch (_status)
        {
            case HealthUnitJZZStatus.Anime1:
                _currentDelay += dt;
                setAlpha(_currentDelay / _delay);
                if (_currentDelay >= _delay)
                    status = HealthUnitJZZStatus.Anime2;
                break;
            case HealthUnitJZZStatus.Anime2:
                _currentDelay += dt;
                if (_currentDelay >= _delay)
                    status = HealthUnitJZZStatus.Anime3;
                break;
            case HealthUnitJZZStatus.Anime3:
                _currentDelay += dt;
                setAlpha(1f - _currentDelay / _delay);
                if (_currentDelay >= _delay)
                    status = HealthUnitJZZStatus.Over;
                break;
        }
    }

    private void setAlpha(float a)
    {
        // The clamp is needed as the last frame of a fade usually overshoots: 0.35 seconds of 1/3
        // would give 1.05.
        if (sa != null)
            sa.alpha = System.Math.Clamp(a, 0f, 1f);
    }

    public void onPositionChanged()
    {
        if (sa != null && unit != null && unit.nodeExist)
            sa.xy = unit.node!.xy;
    }
}
