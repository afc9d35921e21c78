using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Encounters;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Data;
using Zenthra.Data.Simple;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Modes.Adventures;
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

    /// <summary>Where a saved run keeps the offer still waiting for an answer.</summary>
    public const string OpenOfferKey = "openAdventure";

    // The offer shown and not yet answered: the stage (or second) it was met at, its pool and, once the window has
    // drawn it, its adventure. A run left with it open meets the same one again, not the pool's next.
    private (int stageId, int poolId, int adventureId)? openOffer;

    // The open offer came with a check, which has already let go of its adventure: a run taken up there has to be
    // told to bring the NPC back.
    private bool openAtCheck;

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
        openAtCheck = byCallback;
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
        if (openOffer is { } open && open.stageId == stageId)
            return bObject?.services?.getAdventurePool(open.poolId);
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
        object? pool = bObject?.services?.getAdventurePool(poolId);
        openOffer = pool != null ? (stageId, poolId, 0) : null;
        return pool;
    }

    public object? offerAdventure(object pool)
    {
        if (
            openOffer is { adventureId: not 0 } open
            && pool is AdventurePoolData kept
            && kept.id == open.poolId
            && kept.config?.getAdventureConfig(open.adventureId) is { } waiting
        )
            return waiting;
        object? drawn = bObject?.services?.getAdventureConfig(pool);
        if (openOffer is { } offer && drawn is AdventureConfig adventure)
        {
            openOffer = offer with { adventureId = adventure.Id };
            bObject?.recordParameters();
        }
        return drawn;
    }

    public void adventureAnswered() => openOffer = null;

    public void triggerStayOverEvent(BattleAdventureObject encounter)
    {
        adventureAnswered();
        currentStageId = 0;
        if (encounter.byCallback)
            bObject?.checkNextEventTrigger();
    }

    public override void saveRecordEvent(Dictionary<string, object?> cacheData)
    {
        cacheData["currentAdventureStageId"] = currentStageId;
        cacheData["adventureList"] = new List<int>(list);
        cacheData["advId"] = ruleConfig?.id ?? 0;
        if (openOffer is { } open)
        {
            cacheData[OpenOfferKey] = new Dictionary<string, object?>
            {
                ["stage"] = open.stageId,
                ["pool"] = open.poolId,
                ["adventure"] = open.adventureId,
                ["check"] = openAtCheck,
            };
            if (openAtCheck)
                cacheData["checkOption"] =
                    DictionaryConvert.intValue(cacheData, "checkOption", 0)
                    | BattleCheckOption.Adventure;
        }
        else
            cacheData.Remove(OpenOfferKey);
    }

    public override void loadByRecordEvent(IBattleRecord record)
    {
        Dictionary<string, object?> data = record.cacheData;
        list = DictionaryConvert.intListValue(data, "adventureList");
        currentStageId = DictionaryConvert.intValue(data, "currentAdventureStageId", 0);
        int advId = DictionaryConvert.intValue(data, "advId", 0);
        // A record from before offers were kept has none: its next offer is drawn as always.
        Dictionary<string, object?>? open = DictionaryConvert.dictionaryValue(
            data,
            OpenOfferKey,
            null
        );
        openOffer =
            open != null
                ? (
                    DictionaryConvert.intValue(open, "stage", 0),
                    DictionaryConvert.intValue(open, "pool", 0),
                    DictionaryConvert.intValue(open, "adventure", 0)
                )
                : null;
        openAtCheck = DictionaryConvert.boolValue(open, "check", false);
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
