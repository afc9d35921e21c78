using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Data.Modes;
using Zenthra.Data.Tasks;
using Zenthra.Rewards;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Connects the battle to the score race: turns the hero's kills into kill statistics and keeps the race score the
/// overlay shows in step with what the run earned.
/// </summary>
public class BattleObjectRaceSkill : BattleObjectBaseSkill
{
    /// <summary>The weapon's slot in the loadout.</summary>
    public const int WeaponSlot = 1;

    // A foe counts as killed once, however many follow-up hits find it dead.
    private readonly HashSet<int> _killed = new();

    /// <summary>The number the race button rolls to, and the icons flown with the last gain.</summary>
    public int shownScore;
    public int lastCoins;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _killed.Clear();
        if (bObject == null)
            return;
        bObject.showRace = true;
        shownScore = bObject.currRaceTaskScore;
        bObject.afterRaceGetScoreInBattleEvent -= getExpInBattleAction;
        bObject.afterRaceGetScoreInBattleEvent += getExpInBattleAction;
        if (bObject.hero != null)
        {
            bObject.hero.hurtFinalStopEvent -= onKillEnemy;
            bObject.hero.hurtFinalStopEvent += onKillEnemy;
        }
        bObject.onLoadRaceEvent += onLoadRaceAction;
        if (mainData != null)
        {
            mainData.statAction -= statRaceTask;
            mainData.statAction += statRaceTask;
            mainData.onBattleCompleteEvent += battleCompleteRace;
        }
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
        {
            bObject.showRace = false;
            bObject.afterRaceGetScoreInBattleEvent -= getExpInBattleAction;
            if (bObject.hero != null)
                bObject.hero.hurtFinalStopEvent -= onKillEnemy;
            bObject.onLoadRaceEvent -= onLoadRaceAction;
        }
        if (mainData != null)
        {
            mainData.statAction -= statRaceTask;
            mainData.onBattleCompleteEvent -= battleCompleteRace;
        }
        _killed.Clear();
        base.stop(dispose);
    }

    public void onKillEnemy(UnitHurtParameters ps)
    {
        if (ps.targetUnit is not { } target || !countKill(target))
            return;
        IReadOnlyDictionary<int, IWornEquipment>? loadout = bObject?.services?.loadoutEquipments;
        if (loadout == null || !loadout.TryGetValue(WeaponSlot, out IWornEquipment? weapon))
            return;
        bool isBoss = (target as Zenthra.Battle.Foes.Foe)?.foeConfig?.isBoss ?? false;
        mainData?.statKillEnemy(weapon.config.Type, isBoss, bObject?.actualChapterId ?? 0);
    }

    /// <summary>True the first time a hit finds this foe dead; a follow-up hit on the body counts nothing.</summary>
    public bool countKill(Unit target) =>
        target.group == UnitGroup.Foe && !target.active && _killed.Add(target.id);

    /// <summary>Icons flown for a gain: more for bigger gains, none below one point.</summary>
    public static int coinsFor(int gain) =>
        gain switch
        {
            > 200 => 30,
            > 100 => 20,
            > 50 => 15,
            > 10 => 10,
            _ => gain,
        };

    public void getExpInBattleAction(int score, bool hasResAnim)
    {
        if (bObject == null)
            return;
        int gain = bObject.currRaceTaskScore - bObject.prevRaceTaskScore;
        if (gain < 1)
            return;
        int coins = coinsFor(gain);
        bObject.setRaceCurr();
        shownScore = bObject.currRaceTaskScore;
        lastCoins = hasResAnim && coins > 9 ? coins : 0;
    }

    /// <summary>A statistic of the run reaches the period's tasks; completions score into the run.</summary>
    public void statRaceTask(TaskParameters ps) =>
        mainData?.statRaceTask(ps, score => bObject?.raiseRaceGetScoreInBattle(score, true));

    /// <summary>
    /// The run is over, passed or not: its score goes to the period and the score item is granted, so that it
    /// stands among the run's rewards as what was really paid.
    /// </summary>
    public void battleCompleteRace()
    {
        if (bObject is not { battleMode: BattleMode.Chapter } battle || mainData is not { } data)
            return;
        string key = data.raceDataRoot?.currData.scoreRewardKey ?? "";
        int score = data.battleCompleteRace(battle.currRaceTaskScore);
        if (score < 1 || key.Length == 0)
            return;
        var reward = new SimpleRewardConfig();
        reward.reload(key);
        reward.count = score;
        var list = new SimpleRewardListConfig();
        list.add(reward);
        battle.addExtraReward(
            data.addSimpleRewardList(list, RewardChannel.ChannelRace).reward.rewardActual
        );
    }

    public void onLoadRaceAction()
    {
        if (bObject != null)
            shownScore = bObject.currRaceTaskScore;
    }
}
