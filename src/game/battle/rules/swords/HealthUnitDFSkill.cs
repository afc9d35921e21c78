/*
 * Moves flying swords through two lists: dfObjs holds those waiting, oldest first, and dfObjsByAtk
 * those striking. Orders reach addDFObject through the unit's event, which startWithUnit hooks and
 * stop unhooks. Each enableUpdate updates both lists, drops the swords that have fired and runs
 * the launch timer. When the timer is full, launch gives the oldest swords a target and moves them
 * to the second list, where each sword times its own strike and fires.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Collections;

namespace Zenthra.Battle.Rules.Swords;

/// <summary>
/// Flying swords: gathers the ordered swords at the hero's ten sword bones and every launch period sends the oldest
/// waiting ones at the foes in range, the farthest first and each foe by one sword.
/// </summary>
public class HealthUnitDFSkill : HealthUnitBaseSkill
{
    /// <summary>Seconds between two launches.</summary>
    private const float LaunchPeriod = 0.2f;

    public ExtendList<BulletDFObject> dfObjs = new();
    public ExtendList<BulletDFObject> dfObjsByAtk = new();
    /// <summary>
    /// Counts the swords added since the start and is not lowered at launch, so bones are handed
    /// out in a circle.
    /// </summary>
    private int _dfIndex;
    private float _currentDFDelay;
    private float _dfDelay;

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        _dfIndex = 0;
        dfObjs = new();
        dfObjsByAtk = new();
        _currentDFDelay = 0f;
        _dfDelay = LaunchPeriod;
        if (healthUnit != null)
            healthUnit.addDFObjectAction += addDFObject;
    }

    public override void stop(bool dispose)
    {
        if (healthUnit != null)
            healthUnit.addDFObjectAction -= addDFObject;
        foreach (BulletDFObject o in dfObjs)
            o.stop();
        foreach (BulletDFObject o in dfObjsByAtk)
            o.stop();
        dfObjs.Clear();
        dfObjsByAtk.Clear();
        _healthUnit = null;
        base.stop(dispose);
    }

    public void addDFObject(BulletConfig row, int count, CheckBulletIns order)
    {
        // The element code is asked for again for each sword, while the whole order shares one
        // fixElements list.
        for (int i = 0; i < count; i++)
            addDFObject(row, order.getElementAnime(), order.fixElements);
    }

    /// <summary>One more sword on the next bone; only the first ten waiting swords are shown.</summary>
    public void addDFObject(BulletConfig row, string elementAnime, List<ElementConfig>? elements)
    {
        if (healthUnit == null)
            return;
        var sword = new BulletDFObject(row, healthUnit)
        {
            index = _dfIndex % BulletDFObject.BoneCount + 1,
            mainNode = mainNode as IEducationNode,
            elementAnime = elementAnime,
            fixElements = elements,
        };
        // The index must be set by now, because start picks the draw layer from it. Start also
        // ends in Prepare, so Follow has to come after it or the sword would stay hidden.
        sword.start();
        dfObjs.Add(sword);
        if (dfObjs.Count <= BulletDFObject.BoneCount)
            sword.status = BulletDFObjectStatus.Follow;
        _dfIndex++;
    }

    public override void enableUpdate(float dt)
    {
        foreach (BulletDFObject o in dfObjs.ToArray)
            o.update(dt);
        foreach (BulletDFObject o in dfObjsByAtk.ToArray)
        {
            o.update(dt);
            // The sword has already fired when it reads Over, since the status setter fires on
            // entry; only its picture is left to remove.
            if (o.status == BulletDFObjectStatus.Over)
                o.stop();
        }
        dfObjsByAtk.RemoveAll(static o => o.status == BulletDFObjectStatus.Over);
        if (dfObjs.Count == 0)
            return;
        // The timer stands still while no sword waits. Once full it restarts even if launch finds
        // no foe, so the next try comes a whole period later.
        _currentDFDelay += dt;
        if (_dfDelay > _currentDFDelay)
            return;
        _currentDFDelay = 0f;
        if (unit is Hero hero)
            launch(hero);
    }

    private void launch(Hero hero)
    {
        float range = (battleObject?.screenRangeInBattle ?? 0f) * 0.5f + 1f;
        var targets = hero.findNearestTargets(null, range);
        if (targets == null || targets.Count == 0)
            return;
        int n = Math.Min(targets.Count, dfObjs.Count);
        for (int i = 0; i < n; i++)
        {
            BulletDFObject sword = dfObjs[0];
            // Targets are taken from the end of the list. With 3 foes and 5 swords, n is 3, the
            // swords get targets[2], [1] and [0], and 2 swords keep waiting.
            HealthUnit target = targets[targets.Count - 1 - i];
            sword.targetXY = target.xy;
            sword.targetUnit = target;
            sword.status = BulletDFObjectStatus.Stay;
            dfObjs.RemoveAt(0);
            dfObjsByAtk.Add(sword);
        }
        int shown = Math.Min(dfObjs.Count, BulletDFObject.BoneCount);
        // Swords that moved up into the first ten are shown now. The Prepare test matters because
        // assigning Follow again would replay the appearance of a sword already at its bone.
        for (int i = 0; i < shown; i++)
            if (dfObjs[i].status == BulletDFObjectStatus.Prepare)
                dfObjs[i].status = BulletDFObjectStatus.Follow;
    }
}
