using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Systems.Duel;

namespace Zenthra.Data;

// The battle modes' bundles, their saving, and the run rolls the battle asks for.
public sealed partial class EducationData
{
    /// <summary>The bundles by mode, in the order they were built.</summary>
    public OrderedDictionary<int, SimpleChapterRootObject> chapterRootObjs { get; private set; } =
        new();
    public SimpleChapterRootObject? chapterObj { get; private set; }
    public SimpleChapterRootObject? coinChapterObj { get; private set; }
    public SimpleChapterRootObject? endlessChapterObj { get; private set; }

    public ChapterDataRoot? chapterDataRoot => ChapterDataHandler.Instance.dataRoot;

    private partial void startChapter()
    {
        chapterRootObjs = new OrderedDictionary<int, SimpleChapterRootObject>();
        chapterObj = addChapterRoot(
            ChapterDataHandler.Instance.dataRoot,
            ChapterDataHandler.Instance.configRoot,
            EduModule.Chapter,
            new ChapterInfo(),
            Energy.NormalEnergy
        );
        coinChapterObj = addChapterRoot(
            CoinChapterDataHandler.Instance.dataRoot,
            CoinChapterDataHandler.Instance.configRoot,
            EduModule.CoinChapter,
            new CoinChapterInfo(),
            Energy.CoinEnergy
        );
        endlessChapterObj = addChapterRoot(
            EndlessChapterDataHandler.Instance.dataRoot,
            EndlessChapterDataHandler.Instance.configRoot,
            EduModule.EndlessChapter,
            new EndlessChapterInfo(),
            Energy.EndlessEnergy
        );
        pvpChapterObj = addChapterRoot(
            PvpChapterDataHandler.Instance.dataRoot,
            PvpChapterDataHandler.Instance.configRoot,
            EduModule.PvpChapter,
            new PvpChapterInfo(),
            Energy.PvpEnergy
        );
        duelChapterObj = addChapterRoot(
            DuelChapterDataHandler.Instance.dataRoot,
            DuelChapterDataHandler.Instance.configRoot,
            EduModule.DuelChapter,
            new DuelChapterInfo(),
            Energy.DuelEnergy
        );
        foreach (SimpleChapterRootObject root in chapterRootObjs.Values)
        {
            root.saveChapterAction += ChapterObj_SaveChapterAction;
            root.dataRoot.setBattleMode(root.mode);
        }
        startDuelChapter();
    }

    // A mode whose table or progress did not load has no bundle.
    private SimpleChapterRootObject? addChapterRoot(
        ISimpleChapterDataRoot? dataRoot,
        ChapterConfigRoot? configRoot,
        string module,
        BattleModeInfo info,
        int energyId
    )
    {
        if (dataRoot == null || configRoot == null)
            return null;
        var root = new SimpleChapterRootObject(
            dataRoot,
            configRoot,
            module,
            info.id,
            info,
            energyId
        );
        chapterRootObjs[info.id] = root;
        return root;
    }

    private partial void stopChapter()
    {
        stopDuelChapter();
        foreach (SimpleChapterRootObject root in chapterRootObjs.Values)
            root.saveChapterAction -= ChapterObj_SaveChapterAction;
        chapterRootObjs.Clear();
        chapterObj = null;
        coinChapterObj = null;
        endlessChapterObj = null;
        pvpChapterObj = null;
        duelChapterObj = null;
    }

    private partial void refreshChapterAfterLogin() => refreshChapter();

    /// <summary>After login: every mode opens the chapters its passes earned, and the main progress is recounted.</summary>
    public void refreshChapter()
    {
        foreach (SimpleChapterRootObject root in chapterRootObjs.Values)
        {
            if (root.dataRoot.checkUnlockLastChapter())
                root.saveChapter();
        }
        chapterDataRoot?.setCurrAndMaxPassChapter();
        // The daily activity counts its battle experience for the chapter the player is on now.
        if (dailyActDataRoot is { isUnlock: true } dailyAct && chapterDataRoot != null)
            dailyAct.expData.currChapter = chapterDataRoot.currentChapter;
    }

    private void ChapterObj_SaveChapterAction(string module) => addCacheData(module);

    public SimpleChapterRootObject? getChapterRootObject(int battleMode) =>
        chapterRootObjs.GetValueOrDefault(battleMode);

    public int getCurrentChapter(int battleMode) =>
        getChapterRootObject(battleMode)?.currentChapter ?? 0;

    public void saveChapterAction(int battleMode) =>
        getChapterRootObject(battleMode)?.saveChapter();

    public void saveChapter() => addCacheData(EduModule.Chapter);

    /// <summary>Spends a mode's entry cost in its ticket kind; false, spending nothing, when the player lacks it.</summary>
    public bool payChapterEntry(SimpleChapterRootObject root)
    {
        int cost = root.configRoot.energy;
        if (!checkEnergyEnough(root.energyId, cost))
            return false;
        costEnergy(root.energyId, cost);
        return true;
    }

    /// <summary>Keeps a survival run's time if it is the chapter's best, and saves the mode.</summary>
    public void updateChapterTime(
        SimpleChapterRootObject rootObj,
        ISimpleChapterData chapterData,
        float time
    )
    {
        chapterData.updateTime(time);
        addCacheData(rootObj.module);
    }

    /// <summary>The chapter tab has played this chapter's unlock animation.</summary>
    public void changeUnlockAni(ChapterData chapterData)
    {
        chapterData.unlockAni = false;
        saveChapter();
    }

    // Main and coin chapters roll run rewards; each roll saves the mode it drew from, so a cut run keeps its bag.
    private SimpleChapterRootObject? rollingBundle(ISimpleChapterData chapterData) =>
        getChapterRootObject(chapterData.mode) is { dataRoot: ChapterDataRoot } bundle
            ? bundle
            : null;

    /// <summary>One run's rolled drop amounts by kind, or null for a mode that rolls none.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, double>>? getChapterReward(
        ISimpleChapterData chapterData
    )
    {
        if (rollingBundle(chapterData) is not { } bundle)
            return null;
        var reward = ((ChapterDataRoot)bundle.dataRoot).getChapterReward(chapterData.id);
        addCacheData(bundle.module);
        return reward;
    }

    /// <summary>One run's rolled chest contents, or null for a mode or chapter without chests.</summary>
    public SimpleRewardListConfig? getChapterChestReward(ISimpleChapterData chapterData)
    {
        if (
            rollingBundle(chapterData) is not { } bundle
            || chapterData.con is not ChapterConfig row
        )
            return null;
        SimpleRewardListConfig? reward = ((ChapterDataRoot)bundle.dataRoot).getChestReward(row);
        addCacheData(bundle.module);
        return reward;
    }

    /// <summary>The battle-count rewards the player's total battles have newly earned.</summary>
    public List<SimpleRewardConfig>? getChapterBattleIndexReward(ChapterDataRoot dataRoot)
    {
        List<SimpleRewardConfig>? rewards = dataRoot.getBattleIndexReward(
            statisticData.battleCount
        );
        addCacheData(moduleOf(dataRoot) ?? EduModule.Chapter);
        return rewards;
    }

    private string? moduleOf(ISimpleChapterDataRoot dataRoot)
    {
        foreach (SimpleChapterRootObject bundle in chapterRootObjs.Values)
        {
            if (ReferenceEquals(bundle.dataRoot, dataRoot))
                return bundle.module;
        }
        return null;
    }
}
