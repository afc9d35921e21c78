/*
 * Serves the unit's sword events from startWithUnit until stop. Both add methods look up the tag's
 * slot, let makeSwords create the swords through the hero, and then call refreshJZ to set speeds.
 * The update methods store the new value first and then push it to the flying swords, so later
 * swords get it as well. No list of swords is kept here: activeSwords reads them from the unit
 * manager at each pass.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;

namespace Zenthra.Battle.Rules.Swords;

/// <summary>
/// The orbiting swords: makes them through the hero, gives each asking skill one ring slot for the battle, and
/// keeps the play speed of every sword at one shared speed.
/// </summary>
public class HealthUnitJZSkill : HealthUnitBaseSkill
{
    /// <summary>Swords of this status or lower are not yet disappearing.</summary>
    private const int LastLivingStatus = 3;

    public float jzSpeed;
    /// <summary>
    /// Sum of the changes passed to updateJZSpeedAction, added to the base speed before the rate
    /// multiplies it. With base 100, extra 20 and rate 1.5, finalSpeed is 180; with extra -120 the
    /// sum is cut to 0.
    /// </summary>
    public float jzExtraSpeed;
    /// <summary>
    /// Starts at 1 and changes by addition: two updates of 0.5 give 2, not 2.25.
    /// </summary>
    public float jzSpeedRate;
    public float jzBaseAttackRate;
    public int xyIndex;
    public Dictionary<string, int> xyIndexByTag = new();

    /// <summary>Never negative, whatever the skills add or multiply.</summary>
    public float finalSpeed => MathF.Max(jzSpeed + jzExtraSpeed, 0f) * MathF.Max(jzSpeedRate, 0f);

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        xyIndex = 0;
        jzSpeedRate = 1f;
        jzBaseAttackRate = 1f;
        jzSpeed = HealthUnit.JZSpeed;
        xyIndexByTag = new();
        HealthUnit? u = healthUnit;
        if (u == null)
            return;
        u.addJZAction += addJZAction;
        u.addJZListAction += addJZListAction;
        u.updateJZSpeedRateAction += updateJZSpeedRateAction;
        u.updateJZSpeedAction += updateJZSpeedAction;
        u.refreshJZSpeedAction += refreshJZSpeedAction;
        u.updateJZBaseAttackRateAction += updateJZBaseAttackRateAction;
    }

    public override void stop(bool dispose)
    {
        // The handlers are taken off while the unit can still be reached, before the base class
        // stops.
        HealthUnit? u = healthUnit;
        if (u != null)
        {
            u.addJZAction -= addJZAction;
            u.addJZListAction -= addJZListAction;
            u.updateJZSpeedRateAction -= updateJZSpeedRateAction;
            u.updateJZSpeedAction -= updateJZSpeedAction;
            u.refreshJZSpeedAction -= refreshJZSpeedAction;
            u.updateJZBaseAttackRateAction -= updateJZBaseAttackRateAction;
        }
        base.stop(dispose);
    }

    /// <summary>The ring slot of a tag: slots are handed out 0, 1, 2 ... in order of first request.</summary>
    public int getXYIndexByTag(string? tag)
    {
        // A null tag and an empty one share a slot. Requests for "a", "b" and "a" return 0, 1 and
        // 0.
        string key = tag ?? "";
        if (xyIndexByTag.TryGetValue(key, out int slot))
            return slot;
        slot = xyIndex++;
        xyIndexByTag[key] = slot;
        return slot;
    }

    public List<JZBullet> addJZAction(BulletConfig row, int count, float duration, string? tag)
    {
        var made = new List<JZBullet>();
        // The slot is taken before any sword is made, so a request that makes none still uses up a
        // number for a new tag.
        makeSwords(row, count, duration, getXYIndexByTag(tag), made);
        refreshJZ(made);
        return made;
    }

    public List<JZBullet> addJZListAction(
        OrderedDictionary<BulletConfig, int> rows,
        float duration,
        string? tag
    )
    {
        var made = new List<JZBullet>();
        // One slot serves all the rows, so their swords share a ring position index whatever their
        // config.
        int slot = getXYIndexByTag(tag);
        foreach (var (row, count) in rows)
            makeSwords(row, count, duration, slot, made);
        refreshJZ(made);
        return made;
    }

    private void makeSwords(
        BulletConfig row,
        int count,
        float duration,
        int slot,
        List<JZBullet> made
    )
    {
        if (unit is not Hero hero)
            return;
        for (int i = 0; i < count; i++)
        {
            // A creation that yields no JZBullet is skipped, so the returned list can be shorter
            // than count; it is empty when the unit is not a hero.
            if (hero.createJZBullet(row, duration) is not JZBullet sword)
                continue;
            sword.xyIndex = slot;
            // The current rate is written at creation because updateJZBaseAttackRateAction reaches
            // only swords that are active when it is called.
            sword.ins.baseAttackRate = jzBaseAttackRate;
            made.Add(sword);
        }
    }

    /// <summary>New swords bring the living swords of their layers to the shared speed.</summary>
    public void refreshJZ(List<JZBullet> swords)
    {
        var layers = new OrderedDictionary<int, List<JZBullet>>();
        // TryAdd keeps the first list of a layer, so several new swords on one layer lead to a
        // single refresh of it.
        foreach (JZBullet s in swords)
            layers.TryAdd(s.layer, new List<JZBullet>());
        // The lists are filled from the active swords, not from the new ones, so a new sword gets
        // its speed here only if the unit manager already lists it.
        foreach (JZBullet s in activeSwords())
            if (layers.TryGetValue(s.layer, out List<JZBullet>? list))
                list.Add(s);
        foreach (List<JZBullet> list in layers.Values)
            refreshJZSpeed(list);
    }

    public void refreshJZSpeed(List<JZBullet> swords)
    {
        float speed = finalSpeed;
        foreach (JZBullet s in swords)
            if (s.status <= LastLivingStatus)
                s.setSpeed(speed);
    }

    public void updateJZSpeedRateAction(float rate)
    {
        jzSpeedRate += rate;
        refreshJZSpeedAction();
    }

    public void updateJZSpeedAction(float rate)
    {
        jzExtraSpeed += rate;
        refreshJZSpeedAction();
    }

    public void refreshJZSpeedAction()
    {
        // Read once before the loop, so the whole pass uses one value. Unlike refreshJZ, this pass
        // covers all layers.
        float speed = finalSpeed;
        foreach (JZBullet s in activeSwords())
            s.setSpeed(speed);
    }

    /// <summary>Sets, not adds; swords already flying take the new rate too.</summary>
    public void updateJZBaseAttackRateAction(float rate)
    {
        jzBaseAttackRate = rate;
        foreach (JZBullet s in activeSwords())
            s.ins.baseAttackRate = rate;
    }

    /// <summary>
    /// Runs lazily: the caller's loop body works while activeHeroBullets is still being enumerated,
    /// so it should not add or remove bullets. Without a unit manager it yields nothing, and
    /// updates then change only the stored values.
    /// </summary>
    private IEnumerable<JZBullet> activeSwords()
    {
        if (unitMgr == null)
            yield break;
        foreach (Unit u in unitMgr.activeHeroBullets)
            if (u is JZBullet s)
                yield return s;
    }
}
