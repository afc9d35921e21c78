using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Loadout;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Turns the hero's kills into kill statistics in every run, whatever else is open: the pass, the forge, the daily
/// activity and the race each count them through their own tasks.
/// </summary>
public class BattleObjectKillStatSkill : BattleObjectBaseSkill
{
    // A foe counts as killed once, however many follow-up hits find it dead.
    private readonly HashSet<int> _killed = new();

    // The hero whose hits are heard, so the same one is let go of at the stop.
    private Unit? _hero;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _killed.Clear();
        _hero = bObject?.hero;
        if (_hero != null)
            _hero.hurtFinalStopEvent += onKillEnemy;
    }

    public override void stop(bool dispose)
    {
        if (_hero != null)
            _hero.hurtFinalStopEvent -= onKillEnemy;
        _hero = null;
        _killed.Clear();
        base.stop(dispose);
    }

    public void onKillEnemy(UnitHurtParameters ps)
    {
        if (ps.targetUnit is not { } target || !countKill(target))
            return;
        // A kill with bare fists still counts for the tasks that count every kill; it matches no weapon's filter.
        IWornEquipment? weapon = bObject?.services?.loadoutEquipments?.GetValueOrDefault(
            Hero.WeaponSlot
        );
        bool isBoss = (target as Zenthra.Battle.Foes.Foe)?.foeConfig?.isBoss ?? false;
        mainData?.statKillEnemy(weapon?.config.Type, isBoss, bObject?.actualChapterId ?? 0);
    }

    /// <summary>True the first time a hit finds this foe dead; a follow-up hit on the body counts nothing.</summary>
    public bool countKill(Unit target) =>
        target.group == UnitGroup.Foe && !target.active && _killed.Add(target.id);
}
