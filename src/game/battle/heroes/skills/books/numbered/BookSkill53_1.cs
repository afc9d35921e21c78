using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// Attack, and a third of each stage's foes carry gold: the stage's share of the chapter's pass gold, times rate1,
/// split among the carriers. The k-th foe to die in a stage carries when position k was drawn. A carrier's gold
/// flies from the foe to the gold counter and is the player's when it lands.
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
        setHeroProperty("attackRate", rate);
    }

    public override void stop(bool dispose)
    {
        if (_hooked != null)
        {
            _hooked.battleChangeStageEvent -= battleChangeStageEvent;
            _hooked.enemyDeadEvent -= enemyDeadEvent;
        }
        _hooked = null;
        setHeroProperty("attackRate", 0);
        base.stop(dispose);
    }

    // The player's data the gold is paid into.
    private EducationData? playerData => hero?.mainData ?? battleObject?.mainData;

    private void battleChangeStageEvent()
    {
        if (hero == null || battleObject?.chapterConfig is not { passReward: { } pass } chapter)
            return;
        counts.Clear();
        int battleCount = playerData?.statisticData?.battleCount ?? battleObject.battleCount;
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

    /// <summary>The gold of the pass reward open at this battle count: its last gold entry.</summary>
    public static double lastGold(SimpleRewardListConfigByProtobuf pass, int battleCount)
    {
        double gold = 0;
        foreach (SimpleRewardConfig reward in pass.getRewardConfig(battleCount))
            if (reward.rewardType == SimpleRewardType.Resource && reward.rewardId == Resource.Gold)
                gold = reward.count;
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
        // Paid by whoever held the book when the foe fell, even if the book or the battle is over by the landing.
        EducationData? data = playerData;
        flyToCounter(foe, reward, () => pay(data, reward));
    }

    private static void pay(EducationData? data, SimpleRewardConfig reward)
    {
        if (data == null)
            return;
        var list = new SimpleRewardListConfig();
        list.add(reward.copy());
        data.addSimpleRewardList(list, RewardChannel.ChannelBattle);
    }

    // The gold's icons burst out of the fallen foe and dive onto the gold counter; the last one to land pays. With no
    // main screen to fly over, or no icon to fly, the gold is paid at once rather than lost.
    private static readonly SKSize CoinSize = new(80f, 80f);

    private static void flyToCounter(Foe foe, SimpleRewardConfig reward, Action landed)
    {
        if (
            EducationNode.Instance is not { Root: { } root } main
            || EducationNode.getRewardIcon(reward).Length == 0
        )
        {
            landed();
            return;
        }
        Vector2 from = foe.getBodyOffsetXY(root, Vector2.Zero, Vector2.Zero);
        main.runResourceMoveAnimation(
            new SKPoint(from.X, from.Y),
            main.getResourceTargetGObj(reward.rewardType, reward.rewardId),
            reward,
            reward.count,
            null,
            landed,
            null,
            CoinSize
        );
    }
}
