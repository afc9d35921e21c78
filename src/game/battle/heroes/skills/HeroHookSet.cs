using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// The handlers a skill lays on its hero's hit, bullet, attack and record hooks, put on and taken off together.
/// A raise snapshots its handler list, so a skill stopped earlier in the same raise is still called: every
/// handler first asks the skill whether it is still live and keeps out when it is not.
/// </summary>
public sealed class HeroHookSet
{
    private readonly Func<bool> _live;
    private Hero? _hooked;

    private Action<UnitHurtParameters>? _beforeCrit,
        _beforeCritOver,
        _afterCrit,
        _hurtUnit,
        _hurtFinalStop,
        _hurt,
        _afterHurt,
        _calRealChangeFinish;
    private Action<CheckBulletIns, int>? _checkCreate,
        _checkCreateOver;
    private Action<BulletIns, int>? _beforeCreate,
        _beforeCreateOver;
    private Action<Unit?, double, int, int>? _heroAttack;
    private Action? _reloadByRecord;

    /// <param name="live">Whether the owning skill still acts (it still has its hero).</param>
    public HeroHookSet(Func<bool> live) => _live = live;

    public Action<UnitHurtParameters>? beforeTriggerCritical { get; init; }
    public Action<UnitHurtParameters>? beforeTriggerCriticalOver { get; init; }
    public Action<UnitHurtParameters>? afterTriggerCritical { get; init; }
    public Action<UnitHurtParameters>? hurtUnit { get; init; }
    public Action<UnitHurtParameters>? hurtFinalStop { get; init; }
    public Action<UnitHurtParameters>? hurt { get; init; }
    public Action<UnitHurtParameters>? afterHurt { get; init; }
    public Action<UnitHurtParameters>? calRealChangeFinish { get; init; }
    public Action<CheckBulletIns, int>? checkCreateBullet { get; init; }
    public Action<CheckBulletIns, int>? checkCreateBulletOver { get; init; }
    public Action<BulletIns, int>? beforeCreateBullet { get; init; }
    public Action<BulletIns, int>? beforeCreateBulletOver { get; init; }
    public Action<Unit?, double, int, int>? heroAttack { get; init; }
    public Action? reloadByRecordSucc { get; init; }

    /// <summary>The hero the handlers are on, or null.</summary>
    public Hero? hooked => _hooked;

    private Action<T>? guard<T>(Action<T>? handler) =>
        handler == null
            ? null
            : a =>
            {
                if (_live())
                    handler(a);
            };

    private Action<T1, T2>? guard<T1, T2>(Action<T1, T2>? handler) =>
        handler == null
            ? null
            : (a, b) =>
            {
                if (_live())
                    handler(a, b);
            };

    /// <summary>Puts every given handler on the hero; a second call before <see cref="detach"/> does nothing.</summary>
    public void attach(Hero hero)
    {
        if (_hooked != null)
            return;
        _hooked = hero;
        _beforeCrit ??= guard(beforeTriggerCritical);
        _beforeCritOver ??= guard(beforeTriggerCriticalOver);
        _afterCrit ??= guard(afterTriggerCritical);
        _hurtUnit ??= guard(hurtUnit);
        _hurtFinalStop ??= guard(hurtFinalStop);
        _hurt ??= guard(hurt);
        _afterHurt ??= guard(afterHurt);
        _calRealChangeFinish ??= guard(calRealChangeFinish);
        _checkCreate ??= guard(checkCreateBullet);
        _checkCreateOver ??= guard(checkCreateBulletOver);
        _beforeCreate ??= guard(beforeCreateBullet);
        _beforeCreateOver ??= guard(beforeCreateBulletOver);
        if (heroAttack != null)
            _heroAttack ??= (target, rate, source, sourceId) =>
            {
                if (_live())
                    heroAttack(target, rate, source, sourceId);
            };
        if (reloadByRecordSucc != null)
            _reloadByRecord ??= () =>
            {
                if (_live())
                    reloadByRecordSucc();
            };

        hero.beforeTriggerCriticalAction += _beforeCrit;
        hero.beforeTriggerCriticalOverAction += _beforeCritOver;
        hero.afterTriggerCriticalAction += _afterCrit;
        hero.hurtUnitEvent += _hurtUnit;
        hero.hurtFinalStopEvent += _hurtFinalStop;
        hero.hurtEvent += _hurt;
        hero.afterHurtEvent += _afterHurt;
        hero.calRealChangeFinshBySourceUnitAction += _calRealChangeFinish;
        hero.checkCreateBulletAction += _checkCreate;
        hero.checkCreateBulletOverAction += _checkCreateOver;
        hero.beforeCreateBulletAction += _beforeCreate;
        hero.beforeCreateBulletOverAction += _beforeCreateOver;
        hero.heroAttackEvent += _heroAttack;
        hero.reloadByRecordSuccAction += _reloadByRecord;
    }

    /// <summary>Takes every handler off the hero they were put on.</summary>
    public void detach()
    {
        Hero? hero = _hooked;
        if (hero == null)
            return;
        _hooked = null;
        hero.beforeTriggerCriticalAction -= _beforeCrit;
        hero.beforeTriggerCriticalOverAction -= _beforeCritOver;
        hero.afterTriggerCriticalAction -= _afterCrit;
        hero.hurtUnitEvent -= _hurtUnit;
        hero.hurtFinalStopEvent -= _hurtFinalStop;
        hero.hurtEvent -= _hurt;
        hero.afterHurtEvent -= _afterHurt;
        hero.calRealChangeFinshBySourceUnitAction -= _calRealChangeFinish;
        hero.checkCreateBulletAction -= _checkCreate;
        hero.checkCreateBulletOverAction -= _checkCreateOver;
        hero.beforeCreateBulletAction -= _beforeCreate;
        hero.beforeCreateBulletOverAction -= _beforeCreateOver;
        hero.heroAttackEvent -= _heroAttack;
        hero.reloadByRecordSuccAction -= _reloadByRecord;
    }
}
