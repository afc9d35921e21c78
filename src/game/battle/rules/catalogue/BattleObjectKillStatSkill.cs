using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Turns the hero's kills into kill statistics in every run, whatever else is open: the pass, the forge, the daily
/// activity and the race each count them through their own tasks.
/// </summary>
public class BattleObjectKillStatSkill : BattleObjectBaseSkill
{
    /// <summary>Where a saved run keeps the kills its stage has reported so far.</summary>
    public const string RecordKey = "stageKills";

    // A foe counts as killed once, however many follow-up hits find it dead.
    private readonly HashSet<int> _killed = new();

    // The hero whose hits are heard, so the same one is let go of at the stop.
    private Unit? _hero;

    /// <summary>The stage whose kills are counted, and how many of its foes and bosses have been reported.</summary>
    public int killsStage;
    public int foeKills;
    public int bossKills;

    // Taken up from a saved run: the kills of the stage played again that were reported before the game closed.
    private int _keptStage;
    private int _keptFoes;
    private int _keptBosses;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _killed.Clear();
        takeUpKills();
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

    // A run taken up again plays its stage from the start, and its foes fall once more: those reported before the
    // game closed already count in every task, so as many of them as were reported are passed by. Reported again,
    // every close would count the stage's kills once more.
    private void takeUpKills()
    {
        killsStage = foeKills = bossKills = 0;
        _keptStage = _keptFoes = _keptBosses = 0;
        if (bObject?.takenUpEntry(RecordKey) is not { } kept)
            return;
        killsStage = _keptStage = DictionaryConvert.intValue(kept, "stage", 0);
        foeKills = _keptFoes = DictionaryConvert.intValue(kept, "foes", 0);
        bossKills = _keptBosses = DictionaryConvert.intValue(kept, "bosses", 0);
    }

    public override void saveRecordEvent(Dictionary<string, object?> cacheData) =>
        cacheData[RecordKey] = new Dictionary<string, object?>
        {
            ["stage"] = killsStage,
            ["foes"] = foeKills,
            ["bosses"] = bossKills,
        };

    public void onKillEnemy(UnitHurtParameters ps)
    {
        if (ps.targetUnit is not { } target || !countKill(target))
            return;
        var foe = target as Zenthra.Battle.Foes.Foe;
        bool isBoss = foe?.foeConfig?.isBoss ?? false;
        if (!reportsKill(isBoss, foe?.foeIns?.stageIns))
            return;
        // A kill with bare fists still counts for the tasks that count every kill; it matches no weapon's filter.
        IWornEquipment? weapon = bObject?.services?.loadoutEquipments?.GetValueOrDefault(
            Hero.WeaponSlot
        );
        mainData?.statKillEnemy(weapon?.config.Type, isBoss, bObject?.actualChapterId ?? 0);
        // The run's record is saved with the tasks in the same frame, so a game closed now does not report this kill
        // a second time in the stage played again.
        bObject?.recordHeroParameters();
    }

    /// <summary>True the first time a hit finds this foe dead; a follow-up hit on the body counts nothing.</summary>
    public bool countKill(Unit target) =>
        target.group == UnitGroup.Foe && !target.active && _killed.Add(target.id);

    // Counts a kill in its stage; false for one of the stage played again that was reported before the game closed.
    // A foe left over from an earlier stage (survival stages come by the clock) is reported but not counted: a stage
    // played again brings back only its own foes.
    private bool reportsKill(bool isBoss, IStageIns? foeStage)
    {
        if (foeStage != null && bObject?.stageIns is { } current && foeStage != current)
            return true;
        int stage = bObject?.currentStageIndex ?? 0;
        if (stage != killsStage)
        {
            killsStage = stage;
            foeKills = bossKills = 0;
        }
        if (stage == _keptStage)
        {
            if (isBoss && _keptBosses > 0)
            {
                _keptBosses--;
                return false;
            }
            if (!isBoss && _keptFoes > 0)
            {
                _keptFoes--;
                return false;
            }
        }
        if (isBoss)
            bossKills++;
        else
            foeKills++;
        return true;
    }
}
