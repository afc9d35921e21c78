using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Pickups;

/// <summary>
/// Drops tips bags beside the unit, steps every bag on the field, removes expired and surplus ones, starts the bag's
/// effect on pickup and tells the warning arrows about bags beyond the screen's edges.
/// </summary>
public class HealthUnitTipsBagSkill : HealthUnitBaseSkill, IWarningObject
{
    private const string WarningKey = "other";
    private const string TargetBone = "body1";

    /// <summary>Units within which a bag flies to the unit at once, before the hero's own bonus.</summary>
    private const float PickupRange = 3f;

    /// <summary>A bag this near for <see cref="AttractDelay"/> seconds in a row flies to the unit too.</summary>
    private const float AttractRange = 5f;

    private const float AttractDelay = 2f;

    /// <summary>Bags fall this many units to one side of the unit, at random.</summary>
    private const float DropNear = 4f;

    private const float DropFar = 7f;

    private readonly OrderedDictionary<int, List<TipsBagNode>> _nodes = new();
    public int triggerNum;
    private int _index;
    private readonly Dictionary<string, bool> _edges = new()
    {
        ["left"] = false,
        ["right"] = false,
    };
    private readonly List<TipsBagNode> _sameTag = new();
    private readonly List<TipsBagNode> _stepped = new();

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        _nodes.Clear();
        if (healthUnit != null)
        {
            healthUnit.getTipsBagCountAction += getTipsBagCountAction;
            healthUnit.addTipsBagAction += addTipsBagAction;
        }
        BattleObject? battle = battleObject;
        if (battle != null)
        {
            if (battle.hero != null)
                battle.hero.heroJumpStageEvent += hideAllNodes;
            battle.waveStayEvent += appearAllNodes;
            battle.addWarningObject(this, WarningKey);
        }
        triggerNum = 0;
        _index = 0;
    }

    public override void stop(bool dispose)
    {
        BattleObject? battle = battleObject;
        if (battle != null)
        {
            battle.removeWarningObject(this, WarningKey);
            if (battle.hero != null)
                battle.hero.heroJumpStageEvent -= hideAllNodes;
            battle.waveStayEvent -= appearAllNodes;
        }
        foreach (List<TipsBagNode> list in _nodes.Values)
        foreach (TipsBagNode bag in list)
            bag.stop();
        _nodes.Clear();
        if (healthUnit != null)
        {
            healthUnit.getTipsBagCountAction -= getTipsBagCountAction;
            healthUnit.addTipsBagAction -= addTipsBagAction;
        }
        base.stop(dispose);
    }

    /// <summary>Bags of a kind that count, still on the field.</summary>
    public int getTipsBagCountAction(int type)
    {
        if (!_nodes.TryGetValue(type, out List<TipsBagNode>? list))
            return 0;
        int n = 0;
        foreach (TipsBagNode bag in list)
            if (bag.parameters is { statCount: true })
                n++;
        return n;
    }

    public void addTipsBagAction(TipsBagParameters ps)
    {
        if (ps.maxCountByTag > 0)
            dropOldest(ps);
        if (unit == null || effectLayer == null)
            return;
        float r = FC.GetRandom(DropNear, DropFar);
        float sign = FloatConvert.toCCRandomMINUS11(1f) > 0f ? 1f : -1f;
        float x = healthUnit!.getMoveX(unit.xy.X + sign * r);
        TipsBagNode bag = SceneTemplates.spawn<TipsBagNode>(nameof(TipsBagNode), effectLayer);
        bag.reload(new Vector2(x, unit.xy.Y), false, triggerEffectPrepare, ps);
        bag.index = _index++;
        if (!_nodes.TryGetValue(ps.config.type, out List<TipsBagNode>? list))
        {
            list = new();
            _nodes[ps.config.type] = list;
        }
        list.Add(bag);
    }

    /// <summary>The oldest bags of the offer's tag vanish so that with the new bag the tag's limit is met.</summary>
    private void dropOldest(TipsBagParameters ps)
    {
        _sameTag.Clear();
        foreach (List<TipsBagNode> list in _nodes.Values)
        foreach (TipsBagNode bag in list)
            if (bag.parameters?.tag == ps.tag)
                _sameTag.Add(bag);
        if (_sameTag.Count < ps.maxCountByTag)
            return;
        _sameTag.Sort(static (a, b) => a.index.CompareTo(b.index));
        int surplus = _sameTag.Count - ps.maxCountByTag + 1;
        for (int i = 0; i < surplus; i++)
            _sameTag[i].status = TipsBagStatus.Disappear;
    }

    public override void enableUpdate(float dt)
    {
        if (unit == null || effectLayer == null)
            return;
        Vector2 target = unit.sa?.getBonePosition(effectLayer, TargetBone) ?? unit.xy;
        float range = unit is Hero hero ? hero.tipsBagRange + PickupRange : PickupRange;
        // Bags are stepped in drop order, so two pickups in one frame number their effects oldest first; a pickup
        // may drop a new bag (even of a new kind), which waits for the next frame.
        for (int k = 0; k < _nodes.Count; k++)
        {
            List<TipsBagNode> list = _nodes.GetAt(k).Value;
            _stepped.Clear();
            _stepped.AddRange(list);
            foreach (TipsBagNode bag in _stepped)
            {
                bag.update(dt, target.X, target.Y, range, AttractRange, AttractDelay);
                if (!bag.deleteDirty)
                    continue;
                bag.stop();
                list.Remove(bag);
            }
        }
    }

    /// <summary>A pickup starts the bag's effect under a tag of its own, so several pickups run side by side.</summary>
    public virtual void triggerEffectPrepare(TipsBagNode bag)
    {
        TipsBagParameters? ps = bag.parameters;
        if (ps == null || unit == null)
            return;
        int id = ps.config.id;
        string tag = "TipsBagSkill" + id + "_" + triggerNum;
        var parameters = DataUtils.Instance.popDict();
        parameters["ps"] = ps;
        unit.triggerSkillInterval(ps.config.className, tag, false, parameters, false);
        triggerNum++;
    }

    public void hideAllNodes(SkeletonAnimation? sa)
    {
        foreach (List<TipsBagNode> list in _nodes.Values)
        foreach (TipsBagNode bag in list)
            bag.visible = false;
    }

    /// <summary>Only the endless mode brings its bags back after a stage jump.</summary>
    public void appearAllNodes()
    {
        if (battleObject?.battleMode != 2)
            return;
        foreach (List<TipsBagNode> list in _nodes.Values)
        foreach (TipsBagNode bag in list)
        {
            bag.visible = true;
            bag.status = TipsBagStatus.Prepare;
        }
    }

    /// <summary>Whether some bag lies wholly beyond the left, and some wholly beyond the right, screen edge.</summary>
    public virtual Dictionary<string, bool> updateNode() =>
        BattleObjectWarningSkill.offScreenSides(battleObject, allBags(), _edges);

    private IEnumerable<TipsBagNode> allBags()
    {
        foreach (List<TipsBagNode> list in _nodes.Values)
        foreach (TipsBagNode bag in list)
            yield return bag;
    }
}
