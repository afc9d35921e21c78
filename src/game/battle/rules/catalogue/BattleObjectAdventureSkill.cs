using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Encounters;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Data;
using Zenthra.Data.Simple;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Brings adventure encounters into a chapter battle, at given stages or battle seconds. Which adventure rule a battle
/// plays is drawn from a sequence kept with the chapter, so successive battles walk a designed order of rules.
/// </summary>
public class BattleObjectAdventureSkill : BattleObjectBaseSkill, IAdventurePoolSource
{
    public const string AppearInterval = "interval";

    public ChapterAdventureRuleConfig? ruleConfig;
    public List<int> list = new();
    public int currentStageId;

    private ChapterDataRoot? chapterRoot => bObject?.chapterRootObject?.dataRoot as ChapterDataRoot;

    // The adventure rules come from the table of the mode being played.
    private ChapterConfigRoot? configRoot => chapterRoot?.config;

    /// <summary>The key of a band's rule sequence in the chapter's saved state.</summary>
    public static string sequenceKey(int mode, int chapterId, int band) =>
        string.Format(CultureInfo.InvariantCulture, "advseq{0}_{1}_{2}", mode, chapterId, band);

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        list = new List<int>();
        if (bObject == null)
            return;
        bObject.battleCheckBeginEvent += battleCheckBeginEvent;
        bObject.checkTriggerAdventureAction += checkTriggerAdventureAction;
        if ((bObject.chapterConfig as ChapterConfig)?.adventureRule is not { Count: > 0 } bands)
            return;
        double attack = bObject.hero?.attack ?? 0d;
        int band = 0;
        for (int i = 0; i < bands.Count; i++)
        {
            if (bands[i].holds(attack))
            {
                band = i;
                break;
            }
        }
        if (chapterRoot is not { } root)
        {
            _normalOver = true;
            return;
        }
        // A run taken up again keeps the rule it drew when it began: drawing again would step the chapter's
        // designed order on by one for every time the game was closed mid-run, and pay from another rule's rewards.
        if (
            bObject.takenUpRecord?.cacheData is { } saved
            && configRoot?.adventureExtractRule.TryGetValue(
                DictionaryConvert.intValue(saved, "advId", 0),
                out ChapterAdventureRuleConfig? kept
            ) == true
        )
        {
            takeRule(kept);
            return;
        }
        string key = sequenceKey(bObject.battleMode, bObject.chapterConfig!.id, band);
        SimpleSequenceConfig sequence = bands[band].sequence ?? new SimpleSequenceConfig();
        var seq = new SimpleSequenceData();
        seq.initialize();
        if (
            root.advSeqs.TryGetValue(key, out object? stored)
            && stored is Dictionary<string, object?> cache
        )
            seq.reloadByData(cache, sequence);
        else
            seq.reloadByConfig(sequence);
        int ruleId = seq.getCurrentId(0);
        // The draw is saved at once, so it counts even when the battle is abandoned.
        root.advSeqs[key] = seq.toCacheData();
        bObject.services?.saveChapterAction(bObject.battleMode);
        if (
            configRoot?.adventureExtractRule.TryGetValue(
                ruleId,
                out ChapterAdventureRuleConfig? rule
            ) == true
        )
            takeRule(rule);
    }

    private void takeRule(ChapterAdventureRuleConfig rule)
    {
        ruleConfig = (ChapterAdventureRuleConfig)rule.copy();
        if (bObject != null)
            bObject.adventureRewardId = ruleConfig.reward;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
        {
            bObject.battleCheckBeginEvent -= battleCheckBeginEvent;
            bObject.checkTriggerAdventureAction -= checkTriggerAdventureAction;
        }
        base.stop(dispose);
    }

    public void battleCheckBeginEvent()
    {
        if (ruleConfig == null || bObject == null || ruleConfig.appearType == AppearInterval)
            return;
        if (!ruleConfig.appear.Contains(bObject.stageId))
            return;
        bObject.addCheckOption(BattleCheckOption.Adventure);
        currentStageId = bObject.stageId;
    }

    public void checkTriggerAdventureAction()
    {
        if (ruleConfig != null && ruleConfig.appear.Contains(currentStageId))
            createEvent(currentStageId, true, false);
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (
            ruleConfig?.appearType != AppearInterval
            || ruleConfig.appear.Count == 0
            || bObject == null
        )
            return;
        int first = ruleConfig.appear[0];
        if (bObject.currentTime < first)
            return;
        ruleConfig.appear.RemoveAt(0);
        createEvent(first, false, true);
    }

    public void createEvent(int id, bool byCallback, bool countdown)
    {
        if (bObject == null || getPoolData(id) is not { } pool)
            return;
        var encounter = new BattleAdventureObject
        {
            hero = bObject.hero,
            mainNode = bObject.mainNode,
            poolData = pool,
            byCallback = byCallback,
            stayOverCallback = triggerStayOverEvent,
            removeByDelay = countdown,
        };
        encounter.start();
        encounter.prepare();
        bObject.eventObjects.Add(encounter);
    }

    /// <summary>
    /// The pool to offer: the rule's fixed one, else the next from a bag that repeats only once empty. A pool id the
    /// adventure table keeps no state for offers nothing, so no encounter stands on the field with an empty window.
    /// </summary>
    public object? getPoolData(int stageId)
    {
        if (ruleConfig == null)
            return null;
        if (!ruleConfig.fix.TryGetValue(stageId, out int poolId))
        {
            if (list.Count == 0)
                list.AddRange(ruleConfig.list);
            if (list.Count == 0)
                return null;
            int pick = IntConvert.toCCRandomIndex(list.Count);
            poolId = list[pick];
            list.RemoveAt(pick);
        }
        return bObject?.services?.getAdventurePool(poolId);
    }

    public void triggerStayOverEvent(BattleAdventureObject encounter)
    {
        currentStageId = 0;
        if (encounter.byCallback)
            bObject?.checkNextEventTrigger();
    }

    public override void saveRecordEvent(Dictionary<string, object?> cacheData)
    {
        cacheData["currentAdventureStageId"] = currentStageId;
        cacheData["adventureList"] = new List<int>(list);
        cacheData["advId"] = ruleConfig?.id ?? 0;
    }

    public override void loadByRecordEvent(IBattleRecord record)
    {
        Dictionary<string, object?> data = record.cacheData;
        list = DictionaryConvert.intListValue(data, "adventureList");
        currentStageId = DictionaryConvert.intValue(data, "currentAdventureStageId", 0);
        int advId = DictionaryConvert.intValue(data, "advId", 0);
        if (
            chapterRoot != null
            && configRoot?.adventureExtractRule.TryGetValue(
                advId,
                out ChapterAdventureRuleConfig? rule
            ) == true
        )
            ruleConfig = (ChapterAdventureRuleConfig)rule.copy();
        if (ruleConfig?.appearType != AppearInterval || bObject == null)
            return;
        float t = bObject.currentTime;
        ruleConfig.appear.RemoveAll(second => second <= t);
        ruleConfig.appear.Sort();
    }
}
