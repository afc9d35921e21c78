/*
 * Runs experience from the orb to the book choice. Foe deaths or a timer spawn orbs worth perExp,
 * and each orb calls addExp, which moves level and count and adds gained levels to upgradeLevel.
 * The status property then drives the reward: Prepare plays the bar while update counts the delay,
 * and Stay opens the book windows and falls back to None. In stage mode battleBookEvent starts
 * that flow and its end calls battleCheckBegin, so the battle waits on it; in distance mode a
 * collected orb starts it. displayLevel trails level so the bar can show levels one at a time.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Engine.Tweening;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Modes.Chapters;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// The run level: foes drop experience orbs, the orbs fill the level bar along the chapter's level table, and every
/// level gained offers one book choice.
/// </summary>
public class BattleObjectExpSkill : BattleObjectBaseSkill
{
    public const string GetTypeStage = "stage";
    public const string GetTypeDistance = "distance";
    public const string AppearInterval = "interval";

    /// <summary>Seconds the level bar plays before the book choice opens.</summary>
    public const float PrepareDelay = 23f / 30f;

    public ChapterExpRuleConfig? ruleConfig;
    /// <summary>
    /// The level the bar is showing; it stays behind level until reloadLevelNode has played each
    /// step.
    /// </summary>
    public int displayLevel = 1;
    public int level = 1;
    public int count;
    public List<ExpNode> expNodes = new();
    public int perExp;
    /// <summary>
    /// Levels gained whose book choice has not been made yet.
    /// </summary>
    public int upgradeLevel;
    public int expIndex;
    public int enemyCount;
    private int _status;
    public float currentDelay;
    public float delay;
    public float currentAppearInterval;

    private int tableLength => ruleConfig?.levelExp.Count ?? 0;

    private int thresholdOf(int atLevel)
    {
        int n = tableLength;
        // Levels start at 1 and the table at 0. With a table of 10, 20, 30, level 1 needs 10, and
        // level 4, past the end, still reads 30. An empty or missing table gives 0.
        return n == 0 ? 0 : ruleConfig!.levelExp[Math.Clamp(atLevel - 1, 0, n - 1)];
    }

    public int maxCount => thresholdOf(level);

    public int displayMaxCount => thresholdOf(displayLevel);

    private bool byDistance => ruleConfig?.getType == GetTypeDistance;

    /// <summary>
    /// A missing rule or getType counts as stage mode, so the book phase still reaches
    /// battleCheckBegin.
    /// </summary>
    private bool byStage => (ruleConfig?.getType ?? GetTypeStage) == GetTypeStage;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        ruleConfig = bObject?.chapterConfig?.expRule as ChapterExpRuleConfig;
        upgradeLevel = 0;
        expIndex = 0;
        expNodes = new List<ExpNode>();
        // Written to the field, not the property, so no transition runs during the start.
        _status = BattleObjectExpSkillStatus.None;
        currentDelay = 0f;
        reloadLevelNode();
    }

    public int status
    {
        get => _status;
        set
        {
            // The loop lets one assignment pass through several states: setting Stay does its
            // work, changes value to None and goes round once more. Setting the current status
            // again does nothing.
            while (value != _status)
            {
                _status = value;
                currentDelay = 0f;
                switch (value)
                {
                    case BattleObjectExpSkillStatus.Prepare:
                        reloadLevelNode();
                        delay = PrepareDelay;
                        // The level-up text is shown only if a choice is waiting; the delay runs
                        // either way.
                        if (upgradeLevel > 0)
                            bObject?.hero?.playTextAnime(
                                LocalizedUtils.StringForKey("等级提升"),
                                0,
                                110,
                                Ease.Linear,
                                1f / 30f
                            );
                        return;
                    case BattleObjectExpSkillStatus.Stay:
                        // Parameters are recorded while the status is still Stay and before any
                        // choice is taken from upgradeLevel.
                        bObject?.recordParameters();
                        triggerBookWindow();
                        value = BattleObjectExpSkillStatus.None;
                        break;
                    default:
                        return;
                }
            }
        }
    }

    public override void battleChangeStageEvent()
    {
        if (ruleConfig == null)
            return;
        // A fixed amount per orb takes precedence over the stage total.
        if (ruleConfig.defaultPerExp >= 1)
            perExp = ruleConfig.defaultPerExp;
        else
        {
            enemyCount = bObject?.stageIns?.totalEnemyCount ?? 0;
            int stageExp = stageExperience(bObject?.currentStageIndex ?? 0);
            // A stage without foes pays nothing rather than dividing by zero.
            perExp = enemyCount > 0 ? (int)MathF.Ceiling((float)stageExp / enemyCount) : 0;
        }
        // In distance mode, levels still waiting for a choice get their flow started at the stage
        // change.
        if (byDistance && upgradeLevel > 0 && status == BattleObjectExpSkillStatus.None)
            status = BattleObjectExpSkillStatus.Prepare;
    }

    private int stageExperience(int stage)
    {
        foreach (ChapterSpecialExpConfig special in ruleConfig!.specialExp)
        {
            if (special.stageList.Contains(stage))
                return special.exp == -1 ? ruleConfig.defaultExp : special.exp;
        }
        return ruleConfig.defaultExp;
    }

    public override void enemyDeadEvent(Foe foe, string state)
    {
        if (state == "death" && ruleConfig != null && ruleConfig.appearType != AppearInterval)
            addExpNode(foe);
    }

    public void updatebyInterval(float dt)
    {
        if (ruleConfig == null || bObject == null)
            return;
        if (
            bObject.battleStatus != BattleStatus.WaveStay
            || ruleConfig.appearType != AppearInterval
        )
            return;
        // No timed orbs appear in the boss phase of a survival chapter in mode 0, and the interval
        // timer stands still meanwhile.
        if (
            bObject.battleMode == 0
            && bObject.chapterConfig is { isSurvival: true }
            && bObject.modeStageByPhaseConfig?.type == "boss"
        )
            return;
        currentAppearInterval += dt;
        if (currentAppearInterval < ruleConfig.appearInterval)
            return;
        currentAppearInterval = 0f;
        // Places the orb 0.6 to 0.8 of half a screen from the hero, on a random side. With a range
        // of 10, that is 3 to 4 units away.
        float h = bObject.screenRangeInBattle * 0.5f * FC.GetRandom(0.6f, 0.8f);
        float heroX = bObject.hero?.xy.X ?? 0f;
        float x = FloatConvert.toCCRandomMINUS11(1f) > 0f ? heroX + h : heroX - h;
        addExpNode(x, -0.25f, true);
    }

    public void addExpNode(Foe foe) => addExpNode(foe.xy.X, foe.xy.Y, foe.isFaceRight);

    public void addExpNode(float x, float y, bool isFaceRight)
    {
        ExpNode node = SceneTemplates.spawn<ExpNode>(
            nameof(ExpNode),
            bObject?.battleScene?.effectNode
        );
        expNodes.Add(node);
        node.getByDistance = byDistance;
        // The orb gets the perExp of the moment it appears and addExp as its callback.
        node.reload(expIndex, perExp, new Vector2(x, y), isFaceRight, addExp);
        expIndex++;
    }

    public override void update(float dt)
    {
        base.update(dt);
        updatebyInterval(dt);
        // The delay and the orbs advance only while the battle is in progress.
        if (bObject == null || !bObject.isProgress)
            return;
        if (status == BattleObjectExpSkillStatus.Prepare)
        {
            currentDelay += dt;
            if (currentDelay >= delay)
                status = BattleObjectExpSkillStatus.Stay;
        }
        Vector2 target = heroBodyInEffectNode();
        FieldDropNode.stepAll(expNodes, dt, target);
    }

    /// <summary>
    /// Credits an orb when it starts to fly; levels beyond the table's end drop the rest. An orb that carries
    /// nothing starts no wait for a book choice, which would keep a level gained just after it from being announced.
    /// </summary>
    public void addExp(ExpNode? node)
    {
        int e = node?.exp ?? 0;
        if (e == 0)
            return;
        addExp(e);
        if (node != null && node.getByDistance && status == BattleObjectExpSkillStatus.None)
            status = BattleObjectExpSkillStatus.Prepare;
    }

    public void addExp(int e)
    {
        if (e == 0)
            return;
        // Kept so that a single credit crossing several levels adds all of them to upgradeLevel.
        int before = level;
        while (level - 1 < tableLength)
        {
            int m = maxCount;
            // Takes only what the current level can still hold. At level 1 with 8 of 10 and e of
            // 15, the first pass takes 2 and moves to level 2 at 0; the second puts the remaining
            // 13 there.
            int a = Math.Min(m - count, e);
            count += a;
            if (count >= m)
            {
                level++;
                count = 0;
            }
            e -= a;
            if (e < 1)
                break;
        }
        upgradeLevel += level - before;
    }

    public override void battleBookEvent()
    {
        // Outside stage mode books do not belong to the stage's end, so the battle goes straight
        // on to its check.
        if (!byStage)
        {
            bObject?.battleCheckBegin();
            return;
        }
        if (status != BattleObjectExpSkillStatus.None)
            return;
        // Orbs are sent off before Prepare is set, so the experience they credit on leaving is
        // counted when Prepare refreshes the bar and looks at upgradeLevel. The array copy keeps
        // the loop valid if the list changes.
        foreach (ExpNode node in expNodes.ToArray())
            node.status = ExpNodeStatus.Move;
        status = BattleObjectExpSkillStatus.Prepare;
    }

    public void triggerBookWindow()
    {
        if (upgradeLevel > 0 && bObject?.mainNode is IEducationNode host)
        {
            // Windows open one after another: closing one takes a level off and calls this method
            // again. With two levels waiting, the second window follows the first, and only then
            // does the code below run.
            host.showBookWindow(() =>
            {
                upgradeLevel--;
                triggerBookWindow();
            });
            return;
        }
        // Also reached when no window host exists, in which case the waiting choices are dropped
        // and the battle can continue.
        upgradeLevel = 0;
        if (byStage)
            bObject?.battleCheckBegin();
    }

    public void reloadLevelNode()
    {
        if (bObject?.mainNode is not IRuleSkillViews views)
            return;
        if (displayLevel >= level)
        {
            views.reloadExpObj(displayMaxCount, count, displayLevel, false, null);
            return;
        }
        // Plays the shown level and passes this method as the callback for the next one. From
        // displayLevel 1 to level 3 it plays 1, then 2, then draws 3 without a callback. The
        // callback must not run inside this call, since displayLevel is raised only afterwards.
        views.reloadExpObj(displayMaxCount, count, displayLevel, true, reloadLevelNode);
        displayLevel++;
    }

    public override void saveRecordEvent(Dictionary<string, object?> cacheData)
    {
        cacheData["displayLevel"] = displayLevel;
        cacheData["level"] = level;
        cacheData["expCount"] = count;
        cacheData["upgradeLevel"] = upgradeLevel;
        cacheData["expStatus"] = status;
    }

    public override void loadByRecordEvent(IBattleRecord record)
    {
        Dictionary<string, object?> data = record.cacheData;
        // Levels start at 1: a record without them resumes at the first level.
        displayLevel = Math.Max(1, DictionaryConvert.intValue(data, "displayLevel", 0));
        level = Math.Max(1, DictionaryConvert.intValue(data, "level", 0));
        count = DictionaryConvert.intValue(data, "expCount", 0);
        upgradeLevel = DictionaryConvert.intValue(data, "upgradeLevel", 0);
        // A status the rule does not know would hold the stage's book phase for ever.
        int saved = DictionaryConvert.intValue(data, "expStatus", 0);
        // Assigned through the property, after the levels and upgradeLevel are restored, because
        // the transition uses them. A saved Prepare restarts its delay, and a saved Stay opens the
        // waiting book choices again.
        status = saved is >= BattleObjectExpSkillStatus.None and <= BattleObjectExpSkillStatus.Stay
            ? saved
            : BattleObjectExpSkillStatus.None;
        reloadLevelNode();
    }

    public override void stop(bool dispose)
    {
        foreach (ExpNode node in expNodes)
            node.stop();
        expNodes.Clear();
        base.stop(dispose);
    }
}
