/*
 * Decides for each screen edge whether its arrow shows and with which look. Each source writes its
 * wish under its own key into leftWarnObject or rightWarnObject through setWarn, which then
 * derives the arrow from all wishes of that side. update first scans the foes, at intervals while
 * no arrow shows, and then asks the registered objects every time. Objects arrive and leave
 * through bObject's add and remove actions, and startWithUnit also takes in those already
 * registered.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// The two screen-edge arrows: they point at foes beyond an edge (key "enemy") and at whatever registered objects
/// report lying beyond one (their own keys); foes win the arrow's look.
/// </summary>
public class BattleObjectWarningSkill : BattleObjectBaseSkill
{
    public const string EnemyKey = "enemy";
    public const string OtherKey = "other";

    /// <summary>
    /// The last wish of each key for this side; a key stays true until setWarn writes false for it.
    /// </summary>
    public Dictionary<string, bool> leftWarnObject = new();
    public Dictionary<string, bool> rightWarnObject = new();
    public OrderedDictionary<string, List<IWarningObject>> warningObjs = new();
    /// <summary>
    /// Time since the last foe scan; it grows only while both arrows are hidden.
    /// </summary>
    public float currentWarningDelay;

    /// <summary>Seconds between foe scans while no arrow shows.</summary>
    public float warningDelay = 1.2f;

    /// <summary>
    /// Null when the main node offers no such views; the wishes are still recorded then, but no
    /// arrow is driven.
    /// </summary>
    private IRuleSkillViews? views => bObject?.mainNode as IRuleSkillViews;

    public virtual IWarnArrowView? leftWarnNode => views?.leftWarnNode;

    public virtual IWarnArrowView? rightWarnNode => views?.rightWarnNode;

    /// <summary>The screen's edges in battle space: from the overlay's camera, else the visible width round the hero.</summary>
    public static (float left, float right)? screenEdges(BattleObject? battle)
    {
        if (battle == null)
            return null;
        if ((battle.mainNode as IRuleSkillViews)?.screenEdgesInBattle is { } edges)
            return edges;
        if (battle.hero == null || battle.screenRangeInBattle <= 0f)
            return null;
        // Half the visible range to each side of the hero: a hero at 100 with a range of 40 gives
        // 80 and 120.
        float x = battle.hero.xy.X;
        float half = battle.screenRangeInBattle * 0.5f;
        return (x - half, x + half);
    }

    /// <summary>
    /// Fills "left" and "right" of the sides: whether some node lies wholly beyond that screen edge; the walk ends
    /// once both are found.
    /// </summary>
    public static Dictionary<string, bool> offScreenSides(
        BattleObject? battle,
        IEnumerable<CCNode> nodes,
        Dictionary<string, bool> sides
    )
    {
        bool left = false;
        bool right = false;
        if (screenEdges(battle) is var (leftEdge, rightEdge))
        {
            foreach (CCNode node in nodes)
            {
                // A full width is allowed on both sides of x. With edges 80 and 120 and a width of
                // 10, a node counts as right from beyond 130 and as left from below 70.
                right |= node.x - node.width > rightEdge;
                left |= node.x + node.width < leftEdge;
                if (left && right)
                    break;
            }
        }
        // Both keys are written even when the edges are unknown, so a dictionary reused by the
        // caller carries no old answer.
        sides["left"] = left;
        sides["right"] = right;
        return sides;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        // The collections start empty because the loop below adds all of bObject's registered
        // objects again; kept lists would hold them twice.
        leftWarnObject = new Dictionary<string, bool>();
        rightWarnObject = new Dictionary<string, bool>();
        warningObjs = new OrderedDictionary<string, List<IWarningObject>>();
        warningDelay = 1.2f;
        if (bObject == null)
            return;
        bObject.addWarningObjectAction += addWarningObjectAction;
        bObject.removeWarningObjectAction += removeWarningObjectAction;
        // Objects that registered before this rule started are watched too.
        foreach ((IWarningObject obj, string key) in bObject.warningObjects)
            addWarningObjectAction(obj, key);
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
        {
            bObject.addWarningObjectAction -= addWarningObjectAction;
            bObject.removeWarningObjectAction -= removeWarningObjectAction;
        }
        base.stop(dispose);
    }

    /// <summary>
    /// Duplicates are not filtered: an object added twice under one key is asked twice per update
    /// and needs two removals.
    /// </summary>
    public void addWarningObjectAction(IWarningObject obj, string key)
    {
        if (!warningObjs.TryGetValue(key, out List<IWarningObject>? list))
        {
            list = new List<IWarningObject>();
            warningObjs[key] = list;
        }
        list.Add(obj);
    }

    /// <summary>
    /// The list stays under its key even when empty, so the next update still writes false for that
    /// key. Dropping the key would leave its last wish standing and the arrow lit.
    /// </summary>
    public void removeWarningObjectAction(IWarningObject obj, string key)
    {
        if (warningObjs.TryGetValue(key, out List<IWarningObject>? list))
            list.Remove(obj);
    }

    public override void update(float dt)
    {
        base.update(dt);
        updateEnemyNotice(dt);
        // The objects are walked over a copy, as they may come and go meanwhile; the copy is kept from frame to
        // frame, and a walk started inside this one makes its own.
        List<IWarningObject> walked = _walked ?? new List<IWarningObject>();
        _walked = null;
        foreach (KeyValuePair<string, List<IWarningObject>> entry in warningObjs)
        {
            bool left = false;
            bool right = false;
            walked.Clear();
            walked.AddRange(entry.Value);
            foreach (IWarningObject obj in walked)
            {
                // Every object is asked, even once both sides are found, so each one's updateNode
                // runs on each update. A side missing from its answer counts as false.
                Dictionary<string, bool> side = obj.updateNode();
                left |= side.GetValueOrDefault("left");
                right |= side.GetValueOrDefault("right");
            }
            setWarn(true, entry.Key, left);
            setWarn(false, entry.Key, right);
        }
        // Emptied so that the kept list does not hold on to removed objects between updates.
        walked.Clear();
        _walked = walked;
    }

    private List<IWarningObject>? _walked;

    private bool anyShowing =>
        leftWarnNode?.isAppearIndex == 1 || rightWarnNode?.isAppearIndex == 1;

    public void updateEnemyNotice(float dt)
    {
        // While either arrow shows, for whatever key, the scan runs on every call, so a foe coming
        // into view clears the foes' wish without waiting for warningDelay.
        if (!anyShowing)
        {
            currentWarningDelay += dt;
            if (currentWarningDelay < warningDelay)
                return;
        }
        bool left = false;
        bool right = false;
        if (screenEdges(bObject) is var (leftEdge, rightEdge) && bObject?.unitMgr != null)
        {
            bool onScreen = false;
            float? lastX = null;
            foreach (Unit foe in bObject.unitMgr.activeEnemies)
            {
                if (!foe.inScene)
                    continue;
                float x = foe.xy.X;
                float width = foe.size.X;
                // A single foe touching the screen, with its width allowed on both sides, cancels
                // the foes' wish for both edges. With edges 80 and 120 and a width of 10, a foe at
                // 125 is on screen and one at 131 is not.
                if (rightEdge > x - width && leftEdge < x + width)
                {
                    onScreen = true;
                    break;
                }
                lastX = x;
            }
            // With all scene foes out of view, the last one walked picks the side, so foes light
            // one arrow at most. One at the hero's own x counts as right; with no foe in the scene
            // both sides become false.
            if (!onScreen && lastX is float last)
            {
                left = last < (bObject.hero?.xy.X ?? 0f);
                right = !left;
            }
        }
        setWarn(true, EnemyKey, left);
        setWarn(false, EnemyKey, right);
        currentWarningDelay = 0f;
    }

    /// <summary>
    /// Recomputes the arrow from all keys of the side, so one source withdrawing its wish does not
    /// hide an arrow another still wants.
    /// </summary>
    public void setWarn(bool isLeft, string key, bool value)
    {
        Dictionary<string, bool> side = isLeft ? leftWarnObject : rightWarnObject;
        side[key] = value;
        bool any = false;
        foreach (bool wish in side.Values)
            any |= wish;
        IWarnArrowView? node = isLeft ? leftWarnNode : rightWarnNode;
        if (node == null)
            return;
        // The "other" look needs that key's wish and none from foes; any remaining wish, under
        // whatever key, gets the "enemy" look. With no wish the page is left as it was, since the
        // arrow is hidden next.
        if (side.GetValueOrDefault(OtherKey) && !side.GetValueOrDefault(EnemyKey))
            node.selectPage(OtherKey);
        else if (any)
            node.selectPage(EnemyKey);
        node.isAppearIndex = any ? 1 : 0;
    }
}
