using System;
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// Attack, and a third of each stage's foes carry gold: the stage's share of the chapter's pass gold, times rate1,
/// split among the carriers. The k-th foe to die in a stage carries when position k was drawn.
/// </summary>
public class BookSkill53_1 : BookSkill
{
    public const int CarrierShare = 3;

    public List<int> counts = new();
    private BattleObject? _hooked;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        counts = new List<int>();
        _hooked = battleObject;
        if (_hooked != null)
        {
            _hooked.battleChangeStageEvent += battleChangeStageEvent;
            _hooked.enemyDeadEvent += enemyDeadEvent;
        }
        setProperty("attackRate", rate);
    }

    public override void stop(bool dispose)
    {
        if (_hooked != null)
        {
            _hooked.battleChangeStageEvent -= battleChangeStageEvent;
            _hooked.enemyDeadEvent -= enemyDeadEvent;
        }
        _hooked = null;
        setProperty("attackRate", 0);
        base.stop(dispose);
    }

    private void battleChangeStageEvent()
    {
        if (hero == null || battleObject?.chapterConfig is not { passReward: { } pass } chapter)
            return;
        counts.Clear();
        int battleCount = battleObject.mainData?.statisticData.battleCount
            ?? battleObject.battleCount;
        double gold = lastGold(pass, battleCount) / Math.Max(chapter.max, 1);
        if (gold <= 0 || battleObject.stageIns is not { } stage)
            return;
        int n = stage.totalEnemyCount;
        int carriers = (int)Math.Ceiling(n / (double)CarrierShare);
        for (int i = 0; i < n; i++)
            counts.Add(0);
        if (carriers < 1)
            return;
        int each = (int)Math.Ceiling(gold * rate1 / carriers);
        var open = new List<int>(n);
        for (int i = 0; i < n; i++)
            open.Add(i);
        for (int i = 0; i < carriers && open.Count > 0; i++)
        {
            int pick = IntConvert.toCCRandomIndex(open.Count);
            counts[open[pick]] = each;
            open.RemoveAt(pick);
        }
    }

    /// <summary>
    /// The gold of the pass reward that applies for this battle count: the last gold entry among the lists whose
    /// battle index is below 1 or not above the count.
    /// </summary>
    public static double lastGold(SimpleRewardListConfigByProtobuf pass, int battleCount)
    {
        double gold = 0;
        foreach (SimpleRewardConfigByProtobuf entry in pass.Reward.Values)
        {
            if (entry.BattleIndex >= 1 && entry.BattleIndex > battleCount)
                continue;
            var list = new SimpleRewardListConfig();
            list.initializeByMapField(entry.Reward);
            foreach (SimpleRewardConfig reward in list)
                if (
                    reward.rewardType == SimpleRewardType.Resource
                    && reward.rewardId == Resource.Gold
                )
                    gold = reward.count;
        }
        return gold;
    }

    private void enemyDeadEvent(Foe foe, string state)
    {
        if (hero == null || state != "death" || counts.Count == 0)
            return;
        int carried = counts[0];
        counts.RemoveAt(0);
        if (carried <= 0)
            return;
        var reward = new SimpleRewardConfig
        {
            rewardKey = Resource.Keys.GetValueOrDefault(Resource.Gold),
            rewardType = SimpleRewardType.Resource,
            rewardId = Resource.Gold,
            count = carried,
        };
        battleObject?.addExtraRewardOne(reward);
    }
}
