using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A mode's chapter table: its rows and the rules, stages and rewards they share.</summary>
public partial class ChapterConfigRoot : SimpleChapterConfigRoot<ChapterConfig>
{
    public OrderedDictionary<int, SimpleRewardListConfigByProtobuf> passReward
    {
        get;
        private set;
    } = new();
    public OrderedDictionary<int, SimpleRewardListConfigByProtobuf> bossReward
    {
        get;
        private set;
    } = new();
    public ChapterChestRewardConfig chestReward { get; private set; } = new();
    public OrderedDictionary<int, ChapterBattleIndexRewardConfig> battleIndexReward
    {
        get;
        private set;
    } = new();
    public OrderedDictionary<int, SimpleRewardListConfigByProtobuf> onceReward
    {
        get;
        private set;
    } = new();
    public Dictionary<int, ChapterAdventureRuleConfig> adventureExtractRule { get; private set; } =
        new();
    public ChapterRewardConfig reward { get; private set; } = new();

    /// <summary>The duel's entry chest; none when the file has no "duelEnterReward" object.</summary>
    public Zenthra.Systems.Duel.DuelEnterRewardConfig? duelEnterReward { get; private set; }
    public Dictionary<string, ChapterDifficultyListConfig> difficultyConfigs { get; private set; } =
        new();
    public Dictionary<string, ChapterEventRuleListConfig> eventRule { get; private set; } = new();
    public Dictionary<string, ChapterExpRuleListConfig> expRule { get; private set; } = new();
    public Dictionary<string, ChapterHeartRuleListConfig> heartRule { get; private set; } = new();
    public Dictionary<string, ChapterStageRuleListConfig> stageRule { get; private set; } = new();
    public List<ChapterStageTimeConfig> stageTime { get; private set; } = new();

    /// <summary>By main chapter id, the least reach from which a long stage pulls its waves in.</summary>
    public Dictionary<int, float> waveDistance { get; private set; } = new();

    /// <summary>The stage table the rows' stages are looked up in; the loaded one unless set before parsing.</summary>
    public StageConfigRoot? stageConfigRoot { get; set; } = StageDataHandler.Instance.configRoot;

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        maxChapter = 0;
        foreach (ChapterConfig row in configList)
            maxChapter = System.Math.Max(maxChapter, row.id);
        passReward = ChapterRewardLists.readMap(parameters, "passReward");
        bossReward = ChapterRewardLists.readMap(parameters, "bossReward");
        onceReward = ChapterRewardLists.readMap(parameters, "onceReward");
        chestReward = DictionaryConvert.objectValue<ChapterChestRewardConfig>(
            parameters,
            "chestReward"
        );
        battleIndexReward = keyed<ChapterBattleIndexRewardConfig>(parameters, "battleIndexReward");
        adventureExtractRule = DictionaryConvert.objectDictValueByDict<ChapterAdventureRuleConfig>(
            parameters,
            "adventureExtractRule"
        );
        reward = DictionaryConvert.objectValue<ChapterRewardConfig>(parameters, "reward");
        stageTime = DictionaryConvert.objectListValue<ChapterStageTimeConfig>(
            parameters,
            "stageTime"
        );
        waveDistance = DictionaryConvert.intFloatDictValue(parameters, "waveDistance");
        difficultyConfigs = bySelector<ChapterDifficultyListConfig>(parameters, "difficulty");
        eventRule = bySelector<ChapterEventRuleListConfig>(parameters, "eventRule");
        expRule = bySelector<ChapterExpRuleListConfig>(parameters, "expRule");
        heartRule = bySelector<ChapterHeartRuleListConfig>(parameters, "heartRule");
        stageRule = bySelector<ChapterStageRuleListConfig>(parameters, "stageRule");
        foreach (ChapterConfig row in configList)
            row.reload(this);
        if (mode == BattleMode.Endless)
            fillEndlessOnceRewards();
        duelEnterReward = null;
        if (
            DictionaryConvert.dictionaryValue(parameters, "duelEnterReward", null) is
            { } enterReward
        )
        {
            duelEnterReward = new Zenthra.Systems.Duel.DuelEnterRewardConfig();
            duelEnterReward.initialize(enterReward);
        }
    }

    // Selectors are not ids ("normal", "survival"): each entry keeps the id it states itself.
    private static Dictionary<string, T> bySelector<T>(
        Dictionary<string, object?>? parameters,
        string key
    )
        where T : NSConfigObject, new() =>
        NamedRecords.read<Dictionary<string, T>, T>(parameters, key);

    private static OrderedDictionary<int, T> keyed<T>(
        Dictionary<string, object?>? parameters,
        string key
    )
        where T : NSConfigObject, new()
    {
        var map = new OrderedDictionary<int, T>();
        foreach (
            KeyValuePair<int, T> entry in DictionaryConvert.objectDictValueByDict<T>(
                parameters,
                key
            )
        )
            map[entry.Key] = entry.Value;
        return map;
    }

    // Every endless segment needs a one-time reward: a missing one repeats the latest segment the file gives.
    private void fillEndlessOnceRewards()
    {
        int segments = BattleMode.GetMaxSegByEndless(maxChapter);
        SimpleRewardListConfigByProtobuf? latest = null;
        for (int s = 1; s <= segments; s++)
        {
            if (onceReward.TryGetValue(s, out SimpleRewardListConfigByProtobuf? own))
            {
                latest = own;
                continue;
            }
            if (latest == null)
            {
                LogUtils.LogError("endless once reward: no segment to repeat for " + s);
                continue;
            }
            SimpleRewardListConfigByProtobuf copy = latest.Clone();
            copy.Id = s;
            copy.RewardStage = BattleMode.GetRewardStageByEndless(s);
            // The copy carries the table's fields only: its entries build their reward lists again.
            copy.reload(false);
            onceReward[s] = copy;
        }
    }

    /// <summary>The stage-table id, as text, of position i of chapter c in this table's mode.</summary>
    public string stageIdOf(int chapter, int i) => stageIdByMode(mode, chapter, i);

    /// <summary>The stage-table id, as text, of position i of chapter c in a table of that mode; empty for an unknown mode.</summary>
    public static string stageIdByMode(int mode, int chapter, int i)
    {
        long? stage = mode switch
        {
            BattleMode.Chapter or BattleMode.Duel => chapter * 100L + i,
            BattleMode.Coin or BattleMode.Pvp => chapter * 10000L + i,
            BattleMode.Endless => chapter * 5L + 9999995 + i,
            BattleMode.Test => chapter * 10000L - 9100000 + i,
            _ => null,
        };
        return stage?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>The cumulative amount of every reward key at a chapter id; keys worth nothing are left out.</summary>
    public OrderedDictionary<string, double> getReward(int chapterId)
    {
        var amounts = new OrderedDictionary<string, double>();
        foreach (KeyValuePair<string, ChapterRewardDetailConfig> entry in reward.detail)
        {
            double amount = entry.Value.amountAt(chapterId);
            if (amount > 0)
                amounts[entry.Key] = amount;
        }
        return amounts;
    }
}
