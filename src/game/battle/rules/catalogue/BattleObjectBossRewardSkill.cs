using System.Collections.Generic;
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

    /// <summary>Where a saved run keeps the bosses of its stage that have dropped, and what their drops still carried.</summary>
    public const string RecordKey = "bossRewards";

    public ChapterBossRewardRuleConfig? rule;
    public SimpleRewardListConfigByProtobuf? reward;
    public SimpleSequenceData? seq;
    public int bossCount;

    /// <summary>The stage whose bosses have dropped in this run, and how many of them have.</summary>
    public int droppedStage;
    public int droppedCount;

    // Taken up from a saved run: the bosses of the stage played again that had dropped before the game closed, and
    // what their drops still carried in the air then.
    private int _keptStage;
    private int _keptCount;
    private SimpleRewardListConfig? _keptFlying;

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
        takeUpDrops();
    }

    // A run taken up again plays its stage from the start, and its boss falls once more: what the boss had dropped
    // was granted as it landed, so it drops only what was still in the air when the game closed. Rolling again would
    // pay the boss twice for every time the game was closed after its fall.
    private void takeUpDrops()
    {
        droppedStage = droppedCount = 0;
        _keptStage = _keptCount = 0;
        _keptFlying = null;
        if (bObject?.takenUpEntry(RecordKey) is not { } kept)
            return;
        droppedStage = _keptStage = DictionaryConvert.intValue(kept, "stage", 0);
        droppedCount = _keptCount = DictionaryConvert.intValue(kept, "count", 0);
        if (DictionaryConvert.dictionaryValue(kept, "flying", null) is { } flying)
        {
            _keptFlying = new SimpleRewardListConfig();
            _keptFlying.initializeByParameters(flying);
        }
    }

    public override void saveRecordEvent(Dictionary<string, object?> cacheData)
    {
        var kept = new Dictionary<string, object?>
        {
            ["stage"] = droppedStage,
            ["count"] = droppedCount,
        };
        SimpleRewardListConfig flying = flyingDrops();
        // A boss taken up again that has not fallen again yet still owes them.
        if (_keptFlying != null)
            foreach (SimpleRewardConfig drop in _keptFlying)
                flying.add(drop);
        if (flying.count > 0)
            kept["flying"] = new Dictionary<string, object?>(flying.toCacheData());
        cacheData[RecordKey] = kept;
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
        int stage = bObject?.currentStageIndex ?? 0;
        if (_keptCount > 0 && stage == _keptStage)
        {
            _keptCount--;
            SimpleRewardListConfig? flying = _keptFlying;
            _keptFlying = null;
            finishDrops(flying != null ? dropAll(foe, previewDrops(flying), 0) : 0, death);
            return;
        }
        if (stage != droppedStage)
        {
            droppedStage = stage;
            droppedCount = 0;
        }
        droppedCount++;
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
        finishDrops(dropped, death);
    }

    // The body stays until its drops are out; a death that dropped nothing lets the battle go on at once.
    private void finishDrops(int dropped, FoeDeathObject death)
    {
        if (dropped > 0)
        {
            death.rewardDelay = dropped * DropInterval + BodyDelay;
            status = BattleObjectBossRewardSkillStatus.Anime;
        }
        else
            status = BattleObjectBossRewardSkillStatus.None;
    }
}
