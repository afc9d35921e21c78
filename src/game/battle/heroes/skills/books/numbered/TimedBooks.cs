using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that act on the battle's clock: at each wave, or every interval in timed chapters.

/// <summary>
/// A book that acts at each wave's stay phase, or every interval in the chapters whose skills run by time (survival
/// and duel).
/// </summary>
public abstract class WaveOrIntervalBook : BookSkill
{
    public float _currentDelay;
    public float _delay;
    private BattleObject? _waveHooked;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (battleObject is { skillByTime: false } battle)
        {
            _waveHooked = battle;
            battle.waveStayEvent += waveStayEvent;
        }
        _currentDelay = _delay = interval;
    }

    public override void stop(bool dispose)
    {
        if (_waveHooked != null)
            _waveHooked.waveStayEvent -= waveStayEvent;
        _waveHooked = null;
        base.stop(dispose);
    }

    private void waveStayEvent()
    {
        if (hero != null)
            act();
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (battleObject is not { isProgress: true, skillByTime: true })
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        _currentDelay = 0f;
        act();
    }

    /// <summary>What the book does at a wave's stay phase or at the end of an interval.</summary>
    protected abstract void act();
}

/// <summary>Flying swords at each wave's stay phase, or every interval in survival and duel chapters.</summary>
public class BookSkill13_1 : WaveOrIntervalBook
{
    protected override void act() => addDF(count, null);
}

/// <summary>States of the flying-sword clock.</summary>
public static class BookSkill28Status
{
    public const int None = 0;
    public const int Stay = 1;
}

/// <summary>Flying swords every interval of the fight; each wave's stay phase starts the wait again.</summary>
public class BookSkill28_1 : BookSkill
{
    public float _currentDelay;
    public float _delay;
    private int _status;
    private BattleObject? _waveHooked;

    public virtual string? elementAnime => null;

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            if (value == BookSkill28Status.Stay)
                _delay = interval;
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _waveHooked = battleObject;
        if (_waveHooked != null)
            _waveHooked.waveStayEvent += waveStayEvent;
        status = BookSkill28Status.Stay;
    }

    public override void stop(bool dispose)
    {
        if (_waveHooked != null)
            _waveHooked.waveStayEvent -= waveStayEvent;
        _waveHooked = null;
        status = BookSkill28Status.None;
        _currentDelay = 0f;
        base.stop(dispose);
    }

    private void waveStayEvent() => _currentDelay = 0f;

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (battleObject?.isProgress != true || _status != BookSkill28Status.Stay)
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        _currentDelay = 0f;
        addDF(count, elementAnime);
    }
}

/// <summary>Orbiting swords every interval of the fight, the first at once.</summary>
public class BookSkill651_1 : BookSkill
{
    public float _currentEffectInterval;
    public float _effectInterval;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentEffectInterval = _effectInterval = interval;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (battleObject?.isProgress != true)
            return;
        _currentEffectInterval += dt;
        if (_currentEffectInterval < _effectInterval)
            return;
        _currentEffectInterval = 0f;
        addJZList(count);
    }
}

/// <summary>Orbiting swords at each wave's stay phase, or every interval in survival and duel chapters.</summary>
public class BookSkill653_1 : WaveOrIntervalBook
{
    protected override void act() => addJZList(count);
}

/// <summary>
/// Each hurt summons a pet, at most count per wave (per interval in survival and duel chapters).
/// </summary>
public class BookSkill567_1 : WaveOrIntervalBook
{
    public int _currentCount;

    protected override void act() => _currentCount = 0;

    public override void hurtEvent(UnitHurtParameters ps)
    {
        if (_currentCount >= count)
            return;
        triggerSummonPet(1);
        _currentCount++;
    }
}

/// <summary>
/// A hurt about to land raises the sword shield, at most count times a stage (in survival and duel chapters, until
/// interval seconds pass without a shield).
/// </summary>
public class BookSkill8 : BookSkill
{
    public float _currentDelay;
    public float _delay;
    public bool _needRefresh;
    public int _currentTriggerCount;
    private Unit? _hurtHooked;
    private BattleObject? _stageHooked;
    private bool _byTime;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _hurtHooked = hero;
        if (hero != null)
            hero.beHurtStartEvent += beHurtStartEvent;
        _byTime = battleObject?.skillByTime == true;
        if (!_byTime && battleObject != null)
        {
            _stageHooked = battleObject;
            _stageHooked.battleChangeStageEvent += battleChangeStageEvent;
        }
        else
        {
            _needRefresh = false;
            _currentDelay = 0f;
            _delay = interval;
        }
    }

    public override void stop(bool dispose)
    {
        if (_hurtHooked != null)
            _hurtHooked.beHurtStartEvent -= beHurtStartEvent;
        if (_stageHooked != null)
            _stageHooked.battleChangeStageEvent -= battleChangeStageEvent;
        _hurtHooked = null;
        _stageHooked = null;
        base.stop(dispose);
    }

    private void battleChangeStageEvent() => _currentTriggerCount = 0;

    private void beHurtStartEvent(UnitHurtParameters ps)
    {
        if (hero == null || _currentTriggerCount >= count)
            return;
        _currentTriggerCount++;
        healthUnit?.triggerJZZAction?.Invoke(duration);
        if (!_byTime)
            return;
        _currentDelay = 0f;
        _needRefresh = true;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!_byTime || !_needRefresh || battleObject?.isProgress != true)
            return;
        _currentDelay += dt;
        if (_currentDelay < interval)
            return;
        _needRefresh = false;
        _currentTriggerCount = 0;
    }
}
