using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that act while the hero stands inside a foe's attack warning.

public class BookSkill116_1 : BookEffectSkillByWarningAreaWithNACount
{
    public override void triggerEffect()
    {
        if (roll() < rate)
            addTJQB(count1);
    }
}

public class BookSkill117_1 : BookEffectSkillByWarningAreaWithNACount
{
    public override void triggerEffect() => triggerSummonPet(1);
}

public class BookSkill597_1 : BookEffectSkillByWarningAreaWithNACount
{
    public override void triggerEffect() => addDF(count1, null);
}

public class BookSkill118_1 : BookEffectSkillByWarningAreaWithInterval
{
    public override void triggerEffect() => addJZList(count);
}

public class BookSkill119_1 : BookEffectSkillByWarningAreaWithInterval
{
    public override void triggerEffect()
    {
        if (roll() < rate)
            addTipsBag(false, count2);
    }
}

public class BookSkill120_1 : BookEffectSkillByWarningArea
{
    public override void heroAttackEvent(Unit? target, double attackRate, int source, int sourceId)
    {
        if (isEffect && roll() < rate)
            addDF(count1, null);
    }
}

/// <summary>Crit damage on the normal attack while in a warning area.</summary>
public class BookSkill69_1 : BookEffectSkillByWarningArea
{
    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (isEffect && ps.normalSource && ps.canTriggerCrit)
            ps.updateCrit(0, rate);
    }
}

/// <summary>A crit bonus on the normal attack that steps up with the time spent in a warning area.</summary>
public class BookSkill508_1 : BookEffectSkillByWarningArea
{
    private bool _isTriggerEffect;

    public bool isTriggerEffect
    {
        get => _isTriggerEffect;
        set
        {
            if (value == _isTriggerEffect)
                return;
            _isTriggerEffect = value;
            if (value)
            {
                healthUnit?.addCritLoopEffectAnime();
                healthUnit?.addCritDmgLoopEffectAnime();
            }
            else
            {
                healthUnit?.removeCritLoopEffectAnime();
                healthUnit?.removeCritDmgLoopEffectAnime();
            }
        }
    }

    // The looks follow the bonus, which only holds inside an area: a first step from 0 s would otherwise glow
    // outside one too.
    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (polled)
            isTriggerEffect = isEffect && getIndexByDuration(currentDelayInWarning) != -1;
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (!isEffect || !isNormalHit(ps) || bookLevelConfig is not { } level)
            return;
        int i = getIndexByDuration(currentDelayInWarning);
        if (i != -1)
            ps.updateCrit(at(level.Rate, i), at(level.Mul, i));
    }

    public override void stop(bool dispose)
    {
        isTriggerEffect = false;
        base.stop(dispose);
    }
}

/// <summary>Steps of the dodge bonus that time in a warning area builds.</summary>
public static class BookSkill123Status
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int StayPrepare = 2;
    public const int Stay = 3;
    public const int Over = 4;
}

/// <summary>
/// Dodge that builds after mul seconds in a warning area, steps up at mul1 and mul2 seconds, and lasts duration
/// seconds after the hero leaves.
/// </summary>
public class BookSkill123_1 : BookEffectSkillByWarningArea
{
    public float _currentEffectInterval;
    public float _currentDelay;
    public float _delay;
    private int _status;

    public int status
    {
        get => _status;
        set
        {
            if (value == _status)
                return;
            _currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case BookSkill123Status.Over:
                    setHeroProperty("dodge", 0);
                    healthUnit?.removeDodgeLoopEffectAnime();
                    status = BookSkill123Status.Prepare;
                    break;
                case BookSkill123Status.Stay:
                    _delay = duration;
                    break;
                case BookSkill123Status.StayPrepare:
                    healthUnit?.addDodgeLoopEffectAnime();
                    break;
            }
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentEffectInterval = 0f;
        _currentDelay = 0f;
        _status = BookSkill123Status.Prepare;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        switch (_status)
        {
            case BookSkill123Status.Prepare:
                if (!isEffect)
                {
                    _currentEffectInterval = 0f;
                    break;
                }
                _currentEffectInterval += dt;
                if (_currentEffectInterval >= mul)
                {
                    status = BookSkill123Status.StayPrepare;
                    setHeroProperty("dodge", rate);
                }
                break;
            case BookSkill123Status.StayPrepare:
                if (!isEffect)
                {
                    status = BookSkill123Status.Stay;
                    break;
                }
                _currentEffectInterval += dt;
                if (_currentEffectInterval >= mul2)
                    setHeroProperty("dodge", rate2);
                else if (_currentEffectInterval >= mul1)
                    setHeroProperty("dodge", rate1);
                break;
            case BookSkill123Status.Stay:
                _currentDelay += dt;
                if (_currentDelay >= _delay)
                    status = BookSkill123Status.Over;
                break;
        }
    }

    // A bonus still on goes with the skill, look included.
    public override void stop(bool dispose)
    {
        if (_status is BookSkill123Status.StayPrepare or BookSkill123Status.Stay)
        {
            setHeroProperty("dodge", 0);
            healthUnit?.removeDodgeLoopEffectAnime();
        }
        _status = BookSkill123Status.None;
        base.stop(dispose);
    }
}

/// <summary>
/// Lucky volleys once a second during the first ten seconds in a warning area, sized by the time spent there, and a
/// volley on every normal hit.
/// </summary>
public class BookSkill540_1 : BookEffectSkillByWarningArea
{
    public const float TickSeconds = 1f;
    public const float ActiveSeconds = 10f;

    // Its own tick timer, apart from the area poll's.
    private float _currentInterval;
    private float _interval = TickSeconds;
    public float _currentEffectTime;

    private void resetTimers()
    {
        _currentInterval = 0f;
        _currentEffectTime = 0f;
    }

    public override void addEffect()
    {
        base.addEffect();
        resetTimers();
    }

    public override void removeEffect()
    {
        base.removeEffect();
        resetTimers();
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!isEffect || _currentEffectTime >= ActiveSeconds)
            return;
        _currentEffectTime += dt;
        if (_currentEffectTime >= ActiveSeconds)
            return;
        _currentInterval += dt;
        if (_currentInterval < _interval)
            return;
        _currentInterval = 0f;
        if (roll() > rate || bookLevelConfig is not { } level)
            return;
        int i = getIndexByDuration(_currentEffectTime);
        if (i != -1)
            addTJQB(at(level.Count, i));
    }

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (isNormalHit(ps))
            addTJQB(count1);
    }
}

/// <summary>Steps of the sword stacks that a warning area builds.</summary>
public static class BookSkill76_1Status
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Up = 2;
    public const int Down = 3;
    public const int Over = 4;
}

/// <summary>
/// In a warning area the orbiting swords gain a stack of speed every interval, up to count, and attack at rate1;
/// leaving takes every stack back at once.
/// </summary>
public class BookSkill76_1 : BookEffectSkillByWarningArea
{
    public float _currentDelay;
    public float _delay;
    public int _currentCount;
    private int _status;

    public int status
    {
        get => _status;
        set => _status = value;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentDelay = 0f;
        _status = BookSkill76_1Status.Prepare;
    }

    public override void addEffect()
    {
        base.addEffect();
        if (_status == BookSkill76_1Status.Up)
            return;
        _status = BookSkill76_1Status.Up;
        _currentDelay = _delay = interval;
    }

    public override void removeEffect()
    {
        base.removeEffect();
        clearStacks();
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_status != BookSkill76_1Status.Up)
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        addStack();
        _currentDelay = 0f;
    }

    private void addStack()
    {
        if (_currentCount < count)
        {
            _currentCount++;
            healthUnit?.updateJZSpeedRateAction?.Invoke(rate);
            healthUnit?.updateJZBaseAttackRateAction?.Invoke(rate1);
        }
        if (_currentCount >= count)
            _status = BookSkill76_1Status.Over;
    }

    private void clearStacks()
    {
        if (_currentCount > 0)
        {
            healthUnit?.updateJZSpeedRateAction?.Invoke(-(rate * _currentCount));
            _currentCount = 0;
        }
        healthUnit?.updateJZBaseAttackRateAction?.Invoke(1f);
        if (_status != BookSkill76_1Status.Prepare)
            _status = BookSkill76_1Status.Prepare;
    }

    public override void stop(bool dispose)
    {
        // The area's own stop takes the stacks back when in effect; outside an area there are none.
        if (!isEffect)
            clearStacks();
        base.stop(dispose);
    }
}
