using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Data.Handlers;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;

namespace Zenthra.Systems.Duel;

/// <summary>
/// The duel league as the player holds it: the current period, into which battles are recorded and from which the
/// damage is uploaded, and the previous one, whose reward is fetched, handed over and acknowledged.
/// </summary>
public sealed class DuelRankDataRoot : LeagueDataRoot<DuelRankConfigRoot, DuelPeriodData>
{
    /// <summary>The boss of a battle started before any period is known.</summary>
    public const int FallbackBossId = 8901;

    /// <summary>The last board the server sent; never saved.</summary>
    public DuelRankModel? model { get; set; }

    public Dictionary<string, StageConfig> stages { get; private set; } = new();
    public Dictionary<int, WaveConfig> waves { get; private set; } = new();
    public Dictionary<int, ChapterGroupConfig> groups { get; private set; } = new();
    public Dictionary<int, FoeConfig> foes { get; private set; } = new();
    public Dictionary<string, int> orderIds { get; private set; } = new();

    protected override int openId => config.OpenId;
    protected override IDataHandler? handler => DuelRankDataHandler.Instance;

    public override void initialize()
    {
        base.initialize();
        orderIds = new Dictionary<string, int>();
    }

    public void setCurrPopupInfo()
    {
        if (curr != null)
            curr.popupInfo = true;
    }

    /// <summary>
    /// Rolls to the model's period when it is another one: the current period becomes the previous one and is
    /// settled, and a fresh period takes the model's boss, times, tier and group. A model of the period held
    /// changes nothing here.
    /// </summary>
    public bool setNextData(DuelRankModel model)
    {
        if (curr != null && curr.period == model.Period)
            return false;
        rollTo(
            model.Period,
            model.BeginTime,
            model.EndTime,
            model.BossId,
            model.Tier,
            model.GroupId
        );
        return true;
    }

    /// <summary>The row of the current tier (tier 1 before the player is placed).</summary>
    public DuelRankConfig? getCurrRankConfig() => config.getConfig(curr?.tier ?? DuelRank.Tier1);

    public FoeConfig? getCurrFoeConfig() =>
        FoeDataHandler.Instance.configRoot?.getConfig(curr?.bossId ?? FallbackBossId);

    /// <summary>The server's area shown to the player: ten areas make one.</summary>
    public static int getDuelActualArea(int area) => (area - 1) / 10 + 1;

    /// <summary>
    /// The boss battle of the period: one stage of one wave of one group that holds the boss alone. The boss comes
    /// from the left or the right at random.
    /// </summary>
    public List<ChapterStageConfig> generate()
    {
        orderIds = new Dictionary<string, int>
        {
            ["stage"] = 1,
            ["wave"] = 1,
            ["group"] = 1,
            ["foe"] = 1,
        };
        stages = new Dictionary<string, StageConfig>();
        waves = new Dictionary<int, WaveConfig>();
        groups = new Dictionary<int, ChapterGroupConfig>();
        foes = new Dictionary<int, FoeConfig>();
        int stageId = getNextOrderId("stage") + 100;
        int waveId = stageId * 100 + getNextOrderId("wave");
        int groupId = waveId * 100 + getNextOrderId("group");
        if (getCurrFoeConfig() is not { } boss)
        {
            LogUtils.Error(
                "duel boss " + (curr?.bossId ?? FallbackBossId) + " is not in the foe table"
            );
            return new List<ChapterStageConfig>();
        }
        foes[boss.id] = boss;
        getGroupConfig(groupId, new List<int> { boss.id }, 0f);
        getWaveConfig(waveId, new List<int> { signed(groupId) }, 0f);
        StageConfig stage = getStageConfig(stageId, new List<int> { signed(waveId) }, 0f);
        var row = new ChapterStageConfig(stage.id.ToString(CultureInfo.InvariantCulture), 0)
        {
            stageConfig = stage,
        };
        return new List<ChapterStageConfig> { row };
    }

    private static int signed(int id) => FloatConvert.toCCRandomMINUS11(1f) <= 0 ? -id : id;

    public int getNextOrderId(string kind)
    {
        int next = Math.Max(orderIds.GetValueOrDefault(kind), 1) + 1;
        orderIds[kind] = next;
        return next;
    }

    public ChapterGroupConfig getGroupConfig(int id, List<int> foeIds, float interval)
    {
        ChapterGroupConfig group = ChapterGroupConfig.build(
            id,
            foeIds,
            interval,
            FoeDataHandler.Instance.configRoot
        );
        groups[id] = group;
        return group;
    }

    public WaveConfig getWaveConfig(int id, List<int> groupIds, float interval)
    {
        var wave = new WaveConfig();
        withOwnTables(() =>
            wave.initialize(
                new Dictionary<string, object?>
                {
                    ["id"] = id,
                    ["group"] = toObjects(groupIds),
                    ["interval"] = (double)interval,
                }
            )
        );
        waves[id] = wave;
        return wave;
    }

    public StageConfig getStageConfig(int id, List<int> waveIds, float interval)
    {
        var stage = new StageConfig();
        withOwnTables(() =>
            stage.initialize(
                id.ToString(CultureInfo.InvariantCulture),
                new Dictionary<string, object?>
                {
                    ["id"] = id,
                    ["wave"] = toObjects(waveIds),
                    ["interval"] = new List<object?> { (double)interval },
                }
            )
        );
        stages[id.ToString(CultureInfo.InvariantCulture)] = stage;
        return stage;
    }

    // The generated rows refer to one another, not to the loaded stage tables.
    private void withOwnTables(Action build)
    {
        var groupRoot = new ChapterGroupConfigRoot();
        foreach (var pair in groups)
            groupRoot.Config[pair.Key] = pair.Value;
        var waveRoot = new WaveConfigRoot();
        foreach (var pair in waves)
            waveRoot.configs[pair.Key] = pair.Value;
        StageTableLinks before = StageTableLinks.current;
        StageTableLinks.current = new StageTableLinks(groupRoot, waveRoot);
        try
        {
            build();
        }
        finally
        {
            StageTableLinks.current = before;
        }
    }

    private static List<object?> toObjects(List<int> ids)
    {
        var list = new List<object?>(ids.Count);
        foreach (int id in ids)
            list.Add(id);
        return list;
    }
}
