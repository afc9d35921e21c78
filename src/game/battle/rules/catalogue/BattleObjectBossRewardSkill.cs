using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Data.Simple;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>When a boss dies, its rewards drop out of it one after another and fly to the hero.</summary>
public class BattleObjectBossRewardSkill : BattleObjectDropRewardSkill
{
    /// <summary>Seconds the boss body waits beyond its last drop.</summary>
    public const float BodyDelay = 1.5f;

    public ChapterBossRewardRuleConfig? rule;
    public SimpleRewardListConfigByProtobuf? reward;
    public SimpleSequenceData? seq;
    public int bossCount;

    protected override float stayDelay => 1f;

    protected override System.Action<SimpleRewardConfig> arrived => bossRewardOver;

    public System.Collections.Generic.List<Zenthra.Battle.Core.View.BossRewardNode> bossRewardNodes =>
        dropNodes;

    public void bossRewardOver(SimpleRewardConfig drop) => grantDrop(drop);

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        rule = (bObject?.chapterConfig as ChapterConfig)?.bossRewardRule;
        reward = rule?.reward;
        if (reward != null)
        {
            seq = new SimpleSequenceData();
            seq.initialize();
            seq.reloadByConfig(reward.Sequence ?? new SimpleSequenceConfig());
            seq.replaceRandomConfig = reward.getReplaceRandom(
                mainData?.statisticData.battleCount ?? 0
            );
        }
        if (bObject != null)
            bObject.enemyDeadAnimeOverEvent += enemyDeadAnimeOverEvent;
        bossCount = countFoes(static c => c.isBoss);
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.enemyDeadAnimeOverEvent -= enemyDeadAnimeOverEvent;
        base.stop(dispose);
    }

    public override void enemyDeadEvent(Foe foe, string state)
    {
        if (state == "death" && foe.foeConfig?.isBoss == true)
            status = BattleObjectBossRewardSkillStatus.Stay;
    }

    public void enemyDeadAnimeOverEvent(Foe foe, string state, FoeDeathObject death)
    {
        if (state != "death" || foe.foeConfig?.isBoss != true)
            return;
        int dropped = 0;
        if (rule != null)
        {
            // A maximum below the minimum always draws the minimum.
            int n =
                rule.maxCount < rule.minCount
                    ? rule.minCount
                    : IC.GetRandom(rule.minCount, rule.maxCount);
            if (n <= 0)
            {
                status = BattleObjectBossRewardSkillStatus.None;
                return;
            }
            for (int i = 0; i < n && reward != null && seq != null; i++)
            {
                int id = seq.getCurrentId(0);
                if (!reward.Reward.TryGetValue(id, out SimpleRewardConfigByProtobuf? entry))
                    continue;
                dropped += dropAll(foe, previewDrops(entry.reward.deepCopy()), dropped);
            }
        }
        else
        {
            if (bObject?.rewardObject == null)
            {
                status = BattleObjectBossRewardSkillStatus.None;
                return;
            }
            // A boss the chapter count missed takes everything of kind "boss" that is left.
            SimpleRewardListConfig list = bObject.rewardObject.getReward("boss", 1.0 / bossCount);
            dropped = dropAll(foe, previewDrops(list), 0);
        }
        if (dropped > 0)
        {
            death.rewardDelay = dropped * DropInterval + BodyDelay;
            status = BattleObjectBossRewardSkillStatus.Anime;
        }
        else
            status = BattleObjectBossRewardSkillStatus.None;
    }
}
