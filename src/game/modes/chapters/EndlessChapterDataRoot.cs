using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Data.Records;
using Zenthra.Data.Simple;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Modes.Chapters;

/// <summary>
/// The endless tower: the band of five floors to play next, the best floor inside it, the floors of the last run,
/// the runs started and the failures per book fortune since the last pass. It keeps no per-chapter records.
/// </summary>
public sealed class EndlessChapterDataRoot
    : UnitSimpleData<ChapterConfigRoot>,
        ISimpleChapterDataRoot
{
    private readonly ChapterLimit _limit = new();

    public int maxLimitChapter => _limit.value;

    /// <summary>Always 0: the tower counts bands, not passed chapters.</summary>
    public int maxPassChapter => 0;
    public List<ISimpleChapterData> chapterDatas { get; private set; } = new();

    /// <summary>Best floors cleared inside the current band.</summary>
    public int maxPassStage { get; set; }

    /// <summary>The band to play next; may run one past the last open band once all are passed.</summary>
    public int currentChapter { get; private set; }
    public int battleCount { get; private set; }
    public Dictionary<int, int> failCountsByForture { get; private set; } = new();

    /// <summary>Floors cleared in total by the last finished run.</summary>
    public int actualPassStage { get; set; }

    /// <summary>The milestone chests by id, and the same in ascending order of the floors they need.</summary>
    public Dictionary<int, SimpleRewardListDataByProtobuf> onceReward { get; private set; } = new();
    public List<SimpleRewardListDataByProtobuf> onceRewardList { get; private set; } = new();

    public event Action<int>? unlockChapterAction;
    public event Action<int>? passChapterAction;

    // The tower never counts runs per chapter.
    public event Action<ISimpleChapterData>? addChapterBattleCountAction
    {
        add { }
        remove { }
    }

    public override void initialize()
    {
        base.initialize();
        chapterDatas = new List<ISimpleChapterData>();
        onceReward = new Dictionary<int, SimpleRewardListDataByProtobuf>();
        failCountsByForture = new Dictionary<int, int>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        maxPassStage = 0;
        actualPassStage = 0;
        currentChapter = 1;
        battleCount = 0;
        foreach (SimpleRewardListConfigByProtobuf chest in config.onceReward.Values)
            onceReward[chest.Id] = freshChest(chest);
    }

    private static SimpleRewardListDataByProtobuf freshChest(SimpleRewardListConfigByProtobuf chest)
    {
        var data = new SimpleRewardListDataByProtobuf();
        data.reloadByConfig(chest);
        return data;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        currentChapter = DictionaryConvert.intValue(parameters, "cc", 0);
        battleCount = DictionaryConvert.intValue(parameters, "bc", 0);
        maxPassStage = DictionaryConvert.intValue(parameters, "mps", 0);
        foreach (KeyValuePair<int, int> entry in DictionaryConvert.intDictValue(parameters, "fcbf"))
            failCountsByForture[entry.Key] = entry.Value;
        actualPassStage = DictionaryConvert.intValue(parameters, "aps", 0);
        // A saved chest whose row is gone is dropped; a new row starts unclaimed.
        Dictionary<string, object?>? saved = DictionaryConvert.dictionaryValue(
            parameters,
            "ors",
            null
        );
        foreach (var (chestId, chest) in config.onceReward)
        {
            Dictionary<string, object?>? own = DictionaryConvert.dictionaryValue(
                saved,
                chestId.ToString(CultureInfo.InvariantCulture),
                null
            );
            if (own == null)
            {
                onceReward[chestId] = freshChest(chest);
                continue;
            }
            var data = new SimpleRewardListDataByProtobuf();
            data.reloadByData(own, chest);
            onceReward[chestId] = data;
        }
    }

    protected override void updateValue()
    {
        onceRewardList = new List<SimpleRewardListDataByProtobuf>(onceReward.Values);
        onceRewardList.Sort((a, b) => a.config.RewardStage.CompareTo(b.config.RewardStage));
    }

    /// <summary>Floors of every passed band: what the milestone chests count.</summary>
    public int passedFloors => currentChapter * BattleMode.StageCountInChapterByEndless - 5;

    /// <summary>The first chest not yet claimed, in the order of the floors they need.</summary>
    public SimpleRewardListDataByProtobuf? getNextOnceReward()
    {
        foreach (SimpleRewardListDataByProtobuf chest in onceRewardList)
            if (chest.status != SimpleRewardListDataStatus.Claimed)
                return chest;
        return null;
    }

    public bool canClaimOnceReward(SimpleRewardListDataByProtobuf chest) =>
        passedFloors >= chest.config.RewardStage && chest.status == SimpleRewardListDataStatus.None;

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "cc", currentChapter, 0);
        DictionaryConvert.setInt(cacheData, "bc", battleCount, 0);
        DictionaryConvert.setInt(cacheData, "mps", maxPassStage, 0);
        var chests = new Dictionary<string, object?>(onceReward.Count);
        foreach (var (chestId, chest) in onceReward)
            chests[chestId.ToString(CultureInfo.InvariantCulture)] = chest.toCacheData();
        DictionaryConvert.setDict(cacheData, "ors", chests);
        var fails = new Dictionary<string, object?>(failCountsByForture.Count);
        foreach (KeyValuePair<int, int> entry in failCountsByForture)
            fails[entry.Key.ToString(CultureInfo.InvariantCulture)] = entry.Value;
        DictionaryConvert.setDict(cacheData, "fcbf", fails);
        DictionaryConvert.setInt(cacheData, "aps", actualPassStage, 0);
        return base.toCacheData();
    }

    private int limit => maxLimitChapter >= 1 ? maxLimitChapter : config.maxChapter;

    /// <summary>The band to play, never past the last open one.</summary>
    public int getCurrentChapter() => Math.Min(currentChapter, limit);

    /// <summary>Every open band is passed: there is no run to offer.</summary>
    public bool passMaxChapter => limit < currentChapter;

    public ISimpleChapterData? currentChapterData => getChapterData(getCurrentChapter());

    /// <summary>A fresh record of that band, stamped with the endless mode; nothing is cached.</summary>
    public ISimpleChapterData? getChapterData(int index)
    {
        if (config.getConfig(index) is not { } row)
            return null;
        var data = new ChapterData();
        data.reloadByConfig(row);
        data.mode = BattleMode.Endless;
        return data;
    }

    /// <summary>A cleared band opens the next; a failed run only counts its fortune.</summary>
    public void passChapter(SimpleChapterPassParameters ps)
    {
        if (!ps.pass)
        {
            updateFail(ps.forture, 1);
            return;
        }
        maxPassStage = 0;
        currentChapter += 1;
        unlockChapterAction?.Invoke(currentChapter);
        passChapterAction?.Invoke(currentChapter - 1);
        failCountsByForture.Clear();
    }

    public void updateFail(int forture, int cnt)
    {
        if (forture <= 0)
            return;
        failCountsByForture[forture] = failCountsByForture.GetValueOrDefault(forture) + cnt;
    }

    public void addBattleCount() => battleCount++;

    public void reset(int chapter, bool passed)
    {
        currentChapter = 0;
        battleCount = 0;
    }

    public bool checkUnlockLastChapter() => false;

    public void unlockAllChapter() { }

    // Band records are built on demand and stamped then.
    public void setBattleMode(int mode) { }

    /// <summary>Takes the limit from the table: its own limit, else its last chapter. The argument is not used.</summary>
    public bool setMaxLimitChapter(int limit) => _limit.takeFrom(config);

    /// <summary>The card set a band pays: one set per four chapters, the fifth set from chapter 17 on.</summary>
    public static SimpleRewardConfig getCardReward(int id) =>
        new()
        {
            rewardType = SimpleRewardType.CardSet,
            rewardId = Math.Clamp((id + 3) / 4, 1, 5),
            count = 1,
        };

    public static SimpleRewardConfig getCardReward(ChapterConfig con) => getCardReward(con.id);

    /// <summary>
    /// The current band's rewards: its pass rewards open at the start and its boss purse (keys up to 5), merged.
    /// The card set is not part of it.
    /// </summary>
    public SimpleRewardListConfig getRewardByCurrentChapter()
    {
        var list = new SimpleRewardListConfig();
        config.getConfig(getCurrentChapter())?.addShownRewards(list);
        list.merge(true);
        return list;
    }
}
