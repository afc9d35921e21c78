/*
 * Sorts the chapter's event rows by appearType when the battle starts, then serves each group from
 * a different trigger. Interval rows are polled in update and boss rows are answered in
 * enemyDeadEvent; both go through createEvent, which puts an encounter into the battle straight
 * away. Stage rows only add a check option when the battle begins its between-stage check. All
 * three routes ask the battle whether the row's key can still trigger its next slot. After a saved
 * run is loaded, loadByRecordEvent trims the interval times so past ones do not fire again.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Encounters;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Data.Names;
using Zenthra.Modes.Chapters;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Brings the chapter's book-offering NPC events into the battle: at battle times, at stage checks, or when a boss
/// falls, while the run still has a slot of that kind.
/// </summary>
public class BattleObjectEventSkill : BattleObjectBaseSkill
{
    public const string AppearInterval = "interval";
    public const string AppearStage = "stage";
    public const string AppearKillBoss = "killBoss";

    public OrderedDictionary<string, List<ChapterEventRuleConfig>> eventRules = new();

    /// <summary>The between-stage check option of an event kind; 0 for an unknown kind.</summary>
    public static int checkOption(string key) =>
        LC.CheckOptions.GetValueOrDefault(key, BattleCheckOption.None);

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        eventRules = new OrderedDictionary<string, List<ChapterEventRuleConfig>>();
        if (bObject == null)
            return;
        // Hooked before the rules are read, so it is in place even for a chapter without event
        // rules; the handler then finds no stage rows and returns.
        bObject.battleCheckBeginEvent += battleCheckBeginEvent;
        int battles = mainData?.statisticData.battleCount ?? 0;
        if ((bObject.chapterConfig as ChapterConfig)?.eventRule is not { } rules)
            return;
        foreach (KeyValuePair<string, ChapterEventRuleConfig> entry in rules)
        {
            ChapterEventRuleConfig row = entry.Value;
            // A battleIndex above zero holds the row back until the player's battle count reaches
            // it: with 3, the row is skipped at 2 battles and used from 3 on. Zero or less means
            // no such condition.
            if (row.battleIndex > 0 && battles < row.battleIndex)
                continue;
            // Our own copy: interval rows use up their times.
            var copy = (ChapterEventRuleConfig)row.copy();
            // The dictionary key becomes the row's key, which later selects both the slot and the
            // check option.
            copy.key = entry.Key;
            if (!eventRules.TryGetValue(copy.appearType, out List<ChapterEventRuleConfig>? list))
            {
                list = new List<ChapterEventRuleConfig>();
                eventRules[copy.appearType] = list;
            }
            list.Add(copy);
        }
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.battleCheckBeginEvent -= battleCheckBeginEvent;
        base.stop(dispose);
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (
            bObject == null
            || !eventRules.TryGetValue(AppearInterval, out List<ChapterEventRuleConfig>? rows)
        )
            return;
        float t = bObject.currentTime;
        foreach (ChapterEventRuleConfig row in rows)
        {
            // Only the first time is looked at, so the list has to be in ascending order. One time
            // is used per row and call; if two are already due, the second fires on the next
            // update.
            if (row.appear.Count == 0 || t < row.appear[0])
                continue;
            // The time is used up before createEvent checks for a slot, so an appearance refused
            // there is not tried again.
            row.appear.RemoveAt(0);
            createEvent(row);
        }
    }

    public void createEvent(ChapterEventRuleConfig row)
    {
        if (bObject == null || !bObject.checkCanTriggerNextSlot(row.key))
            return;
        var encounter = new BattleEventObject
        {
            hero = bObject.hero,
            mainNode = bObject.mainNode,
            eventRule = row,
            currentOption = checkOption(row.key),
            removeByDelay = true,
        };
        // The encounter is started and prepared before it joins the battle's eventObjects list.
        encounter.start();
        encounter.prepare();
        bObject.eventObjects.Add(encounter);
    }

    public void battleCheckBeginEvent()
    {
        if (
            bObject == null
            || !eventRules.TryGetValue(AppearStage, out List<ChapterEventRuleConfig>? rows)
        )
            return;
        foreach (ChapterEventRuleConfig row in rows)
        {
            // For stage rows, appear holds stage ids, not battle times, and nothing is removed
            // from it.
            if (!row.appear.Contains(bObject.stageId))
                continue;
            int option = checkOption(row.key);
            // An unknown key gives None and is left out, so no empty option reaches the battle's
            // check.
            if (option != BattleCheckOption.None && bObject.checkCanTriggerNextSlot(row.key))
                bObject.addCheckOption(option);
        }
    }

    public override void enemyDeadEvent(Foe foe, string state)
    {
        if (state != "death" || foe.foeConfig?.isBoss != true || bObject == null || bObject.isOver)
            return;
        if (!eventRules.TryGetValue(AppearKillBoss, out List<ChapterEventRuleConfig>? rows))
            return;
        foreach (ChapterEventRuleConfig row in rows.ToArray())
            createEvent(row);
    }

    public override void loadByRecordEvent(IBattleRecord record)
    {
        if (
            bObject == null
            || !eventRules.TryGetValue(AppearInterval, out List<ChapterEventRuleConfig>? rows)
        )
            return;
        float t = bObject.currentTime;
        foreach (ChapterEventRuleConfig row in rows)
        {
            // Times up to and including the restored battle time are dropped. At time 60, a list
            // of 90, 30, 60 becomes just 90.
            row.appear.RemoveAll(time => time <= t);
            // update compares only the first entry, so the remaining times must be ascending.
            row.appear.Sort();
        }
    }
}
