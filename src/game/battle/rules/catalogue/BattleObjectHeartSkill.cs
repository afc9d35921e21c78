/*
 * Plans hearts in two steps and spawns them from three sources. Each stage change selects a band
 * of stages, and reloadStageIndex spreads the band's hearts over stages; reloadKillCount then
 * turns the current stage's share into kill numbers in killCounts. enemyDeadEvent checks deaths
 * against those numbers and adds chest and boss hearts, while updateByInterval spawns hearts at
 * set times. heroHurtEvent adds extra hearts to the same plan when health runs low. All spawned
 * hearts live in heartNodes, are stepped in update, and heal through heartOver.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Healing hearts: at planned kills of each band of stages (topped up once a band when the hero runs low), from
/// chest and boss foes, and at set battle times. Also decides from which stage the player's fortune is blocked.
/// </summary>
public class BattleObjectHeartSkill : BattleObjectBaseSkill, IWarningObject
{
    public const string WarningKey = "other";

    public List<HeartNode> heartNodes = new();
    /// <summary>
    /// Index of the current band in rule.list; -1 means no band has been entered.
    /// </summary>
    public int ruleId = -1;
    /// <summary>
    /// Set once the current band has given its extra hearts, and cleared on entering the next band.
    /// </summary>
    public bool triggerExtraHeart;
    /// <summary>
    /// Planned hearts by stage index.
    /// </summary>
    public Dictionary<int, int> stageIndexes = new();
    /// <summary>
    /// Numbers of the kills in the current stage that drop a heart, counted from 1.
    /// </summary>
    public HashSet<int> killCounts = new();
    public int currentKillCount;
    public int heartIndex;
    public List<int> appear = new();
    public ChapterHeartRuleConfig? rule;
    private readonly Dictionary<string, bool> _warning = new()
    {
        ["left"] = false,
        ["right"] = false,
    };

    /// <summary>
    /// Null before the first band, without a rule, or when a loaded ruleId lies past the list.
    /// </summary>
    public ChapterHeartRuleSingleConfig? singleRule =>
        rule != null && ruleId >= 0 && ruleId < rule.list.Count ? rule.list[ruleId] : null;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        heartNodes = new List<HeartNode>();
        stageIndexes = new Dictionary<int, int>();
        killCounts = new HashSet<int>();
        heartIndex = 0;
        ruleId = -1;
        rule = bObject?.chapterConfig?.heartRule as ChapterHeartRuleConfig;
        bObject?.hero?.hurtEventAdd(heroHurtEvent);
        // A copy, because updateByInterval removes times as they are used and the chapter's rule
        // must keep its list.
        appear = rule != null ? new List<int>(rule.appear) : new List<int>();
        // The battle keeps the registration for the warning rule, which starts after this one.
        bObject?.addWarningObject(this, WarningKey);
        applyFortuneBlock();
    }

    private void applyFortuneBlock()
    {
        // A start index of -1 switches fortune blocking off; otherwise it applies from that
        // chapter id on.
        if (rule == null || bObject == null || rule.fortuneRuleStartIndex == -1)
            return;
        if (bObject.actualChapterId < rule.fortuneRuleStartIndex)
            return;
        int fortune = bObject.bgrObj?.originFortune ?? 0;
        foreach (ChapterFortuneRuleConfig row in rule.fortuneRule)
        {
            if (row.fortuneId != fortune)
                continue;
            // The first row matching the player's fortune decides, and later rows are not read.
            bObject.needBlockStartIndex = row.startIndex;
            return;
        }
    }

    public override void battleChangeStageEvent()
    {
        currentKillCount = 0;
        killCounts.Clear();
        if (rule == null || rule.list.Count == 0 || bObject == null)
            return;
        int s = bObject.stageIndex;
        // Once the last band has been entered no new one is planned, whatever the stage.
        if (ruleId < rule.list.Count - 1)
        {
            // stopIndex is exclusive. With a stopIndex of 5, stage 4 keeps the band and stage 5
            // moves to the next. One stage change advances by one band at most.
            bool keep = ruleId != -1 && s < singleRule!.stopIndex;
            if (!keep)
            {
                // Raised first, because singleRule below and inside reloadStageIndex reads the new
                // band through it.
                ruleId++;
                triggerExtraHeart = false;
                stageIndexes.Clear();
                reloadStageIndex(singleRule!.count);
            }
        }
        reloadKillCount();
    }

    /// <summary>Plans n hearts over the band's remaining stages, drawn with replacement.</summary>
    public void reloadStageIndex(int n)
    {
        if (singleRule == null || bObject == null)
            return;
        int s = bObject.stageIndex;
        int candidates = singleRule.stopIndex - s;
        // A band that ends at or before the current stage has nowhere to plan.
        if (candidates < 1)
            return;
        for (int i = 0; i < n; i++)
        {
            // At stage 3 with a stopIndex of 6 there are three candidates, so the draw gives stage
            // 3, 4 or 5. Repeats add up, and extra hearts are added on top of the existing plan.
            int stage = s + IntConvert.toCCRandomIndex(candidates);
            stageIndexes[stage] = stageIndexes.GetValueOrDefault(stage) + 1;
        }
    }

    /// <summary>Draws the stage's heart kills among the kills still to come.</summary>
    public void reloadKillCount()
    {
        if (bObject == null)
            return;
        int a = stageIndexes.GetValueOrDefault(bObject.stageIndex);
        if (a < 1)
            return;
        int total = bObject.stageIns?.totalEnemyCount ?? 0;
        var candidates = new List<int>();
        // Starts after the kills already counted, so a draw in the middle of a stage cannot choose
        // a number that has passed.
        for (int k = currentKillCount + 1; k <= total; k++)
            candidates.Add(k);
        // killCounts may already hold numbers from an earlier draw, so only the difference is
        // filled. With a plan of 2 and one number present, one more is drawn. A pick already in
        // the set does not grow it, but it leaves the candidates, so the loop still ends.
        while (candidates.Count > 0 && killCounts.Count < a)
        {
            int pick = IntConvert.toCCRandomIndex(candidates.Count);
            killCounts.Add(candidates[pick]);
            candidates.RemoveAt(pick);
        }
    }

    public void heroHurtEvent(UnitHurtParameters ps)
    {
        if (singleRule == null || triggerExtraHeart || bObject?.hero is not Hero hero)
            return;
        if (
            hero.maxHealth <= 0
            || hero.currentHealth / hero.maxHealth >= singleRule.triggerExtraHealthRate
        )
            return;
        triggerExtraHeart = true;
        reloadStageIndex(singleRule.extraCount);
        // Redraws for the current stage at once, in case some of the extra hearts were planned for
        // it.
        reloadKillCount();
    }

    public override void enemyDeadEvent(Foe foe, string state)
    {
        if (state != "death" || bObject == null)
            return;
        int chest = 0;
        if (foe.foeConfig is { } config && (config.isChest || config.isBoss))
            chest = (int)bObject.checkGetChestEnemyHeart().count;
        bool plannedKill = false;
        // While fortune is blocked, planned hearts are withheld and the kill number does not
        // advance; chest and boss hearts are unaffected.
        if (!bObject.needBlockFortune && killCounts.Count > 0)
        {
            // Raised before the lookup because planned numbers start at 1.
            currentKillCount++;
            plannedKill = killCounts.Contains(currentKillCount);
        }
        // A death earns one heart however many reasons it has; the hearts a skill adds to a chest's one come on top.
        int hearts = System.Math.Max(chest, plannedKill ? 1 : 0);
        for (int i = 0; i < hearts; i++)
            createHeartNode(foe, 1);
    }

    public void updateByInterval()
    {
        if (rule?.appearType != "interval" || appear.Count == 0 || bObject == null)
            return;
        // Compares only the first time, so the list must be ascending; one heart at most appears
        // per call.
        if (bObject.currentTime < appear[0])
            return;
        appear.RemoveAt(0);
        // The heart lands 0.6 to 0.8 of half a screen to one side of the hero.
        float h = bObject.screenRangeInBattle * 0.5f * FC.GetRandom(0.6f, 0.8f);
        float heroX = bObject.hero?.xy.X ?? 0f;
        float x = FloatConvert.toCCRandomMINUS11(1f) > 0f ? heroX + h : heroX - h;
        createHeartNode(x, -0.25f, true, 1);
    }

    public void createHeartNode(Foe foe, int count) =>
        createHeartNode(foe.xy.X, foe.xy.Y, foe.isFaceRight, count);

    public void createHeartNode(float x, float y, bool isFaceRight, int count)
    {
        // Each call spawns a single heart; count only decides whether it does, so callers wanting
        // several call repeatedly.
        if (count < 1)
            return;
        HeartNode node = SceneTemplates.spawn<HeartNode>(
            nameof(HeartNode),
            bObject?.battleScene?.effectNode
        );
        heartNodes.Add(node);
        // heartOver is handed over as the node's callback, which is how a collected heart heals
        // the hero.
        node.reload(heartIndex, new Vector2(x, y), isFaceRight, heartOver);
        heartIndex++;
    }

    public override void update(float dt)
    {
        base.update(dt);
        Vector2 target = heroBodyInEffectNode();
        FieldDropNode.stepAll(heartNodes, dt, target);
        updateByInterval();
    }

    /// <summary>A heart reached the hero: heal a share of its starting maximum, never past full.</summary>
    public void heartOver()
    {
        if (bObject?.hero is not Hero hero)
            return;
        // The hero's own heart rate and the rule's rate are added: 0.05 and 0.2 heal a quarter of
        // the starting maximum.
        hero.cureByOriginRate(hero.heartCureRate + (rule?.healthRate ?? 0f), UnitCureSource.Heart);
    }

    public Dictionary<string, bool> updateNode() =>
        BattleObjectWarningSkill.offScreenSides(bObject, heartNodes, _warning);

    public override void saveRecordEvent(Dictionary<string, object?> cacheData)
    {
        cacheData["ruleId"] = ruleId;
        cacheData["heartIndex"] = heartIndex;
    }

    public override void loadByRecordEvent(IBattleRecord record)
    {
        // A run stands in a band or before the first; a damaged record starts the bands over.
        ruleId = Math.Max(-1, DictionaryConvert.intValue(record.cacheData, "ruleId", 0));
        heartIndex = DictionaryConvert.intValue(record.cacheData, "heartIndex", 0);
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
        {
            // Undoes the registrations made in startWithUnit before the base class stops.
            bObject.removeWarningObject(this, WarningKey);
            bObject.hero?.hurtEventRemove(heroHurtEvent);
        }
        foreach (HeartNode node in heartNodes)
            node.stop();
        heartNodes.Clear();
        base.stop(dispose);
    }
}
