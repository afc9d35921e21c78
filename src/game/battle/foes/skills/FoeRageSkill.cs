/*
 * Runs a foe's rage as a cycle of states. Hits raise _energy during Prepare, a full counter moves
 * to PrepareOver, the foe's isRage flag turns that into Stay, a timer ends Stay, and isRage going
 * false ends StayOver. The status setter does the work of entering a state, while update watches
 * for the condition that leaves it. startWithUnit subscribes to the hero and to node movement
 * before it enters Prepare, and stop undoes those subscriptions. The counter and the glow are
 * optional displays: the cycle also runs when either is null.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Foes.Skills;

/// <summary>
/// The hero's attacks on the foe fill its rage counter; when full the foe flies into rage for a while, then calms
/// down and the counter fills again. A pose the foe cannot take now is asked for again until it is taken.
/// </summary>
public class FoeRageSkill : FoeBaseSkill
{
    /// <summary>The glow that loops on a raging foe.</summary>
    public const string RageSheet = "eft_book_4";

    public const string RageClip = "book1";

    /// <summary>
    /// Shared by addHeadNode and removeHeadNode, so both calls name the counter with the same
    /// priority.
    /// </summary>
    private const int HeadPriority = 5;
    private static readonly Vector2 CounterOffset = new(0f, 60f);

    public IFoeRageCounter? rageNode;
    public SkeletonAnimation? sa;
    private FoeRageConfig? _rageConfig;
    /// <summary>
    /// Time spent in Stay: the status setter zeroes it on each change of state and update advances
    /// it only there.
    /// </summary>
    private float _currentDelay;
    private float _delay;
    private float _energy;
    private FoeRageSkillStatus _status;
    private Hero? _hero;
    /// <summary>
    /// The delegates are kept in fields so that stop removes the same ones startWithUnit added.
    /// </summary>
    private Action<Unit?, double, int, int>? _onHeroAttack;
    private Action<Foe, Bullet>? _onBulletAttack;
    private Action? _onPositionChanged;

    public float energy => _energy;

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        _rageConfig = enemy?.foeConfig?.rage;
        _onPositionChanged = onPositionChanged;
        if (enemyNode is CCNode node)
            node.onPositionChangedAdd(_onPositionChanged);
        if (enemy?.parent is CCNode parent)
            parent.onPositionChangedAdd(_onPositionChanged);
        // The hero is remembered so that stop unsubscribes from this same object, whatever
        // battleObject.hero returns by then.
        _hero = enemy?.battleObject?.hero;
        _onHeroAttack = Hero_HeroAttackEvent;
        _onBulletAttack = Hero_BulletOnAttackEvent;
        if (_hero != null)
        {
            _hero.heroAttackEvent += _onHeroAttack;
            _hero.bulletOnAttackEvent += _onBulletAttack;
        }
        createRageNode();
        // On a first start the state is still None, so the setter sees a change and resets the
        // counter made just above.
        status = FoeRageSkillStatus.Prepare;
    }

    public override void stop(bool dispose)
    {
        if (_hero != null)
        {
            _hero.heroAttackEvent -= _onHeroAttack;
            _hero.bulletOnAttackEvent -= _onBulletAttack;
        }
        _hero = null;
        if (enemyNode is CCNode node)
            node.onPositionChangedRemove(_onPositionChanged!);
        if (enemy?.parent is CCNode parent)
            parent.onPositionChangedRemove(_onPositionChanged!);
        deleteRageNode();
        base.stop(dispose);
    }

    public void createRageNode()
    {
        if (rageNode != null || enemy == null)
            return;
        rageNode = foeOverlay?.popFoeRageCountNode();
        if (rageNode != null)
        {
            // A pooled counter may still show its last use, so its page and alpha are set here. It
            // stays invisible until the first counted hit.
            rageNode.statusIndex = 0;
            // It hides with the foe's head UI and lifts the texts over the head.
            enemy.addHeadNode(rageNode.headObject, HeadPriority);
            rageNode.alpha = 0f;
        }
        if (enemy.parent is CCNode parent && enemyNode != null)
        {
            sa = SkeletonAnimation_Init.getSkeletonAnimationByAsync(RageSheet, 1f, null);
            if (sa != null)
            {
                // The glow hangs on the foe's parent, not on the foe, so its position has to be
                // copied from enemyNode here and again on each move.
                parent.addChild(sa);
                sa.xy = enemyNode.xy;
                sa.setAnimationForTrack(0, RageClip, true, 0f);
                sa.visible = false;
            }
        }
        onPositionChanged();
    }

    public void deleteRageNode()
    {
        if (rageNode != null)
        {
            foeOverlay?.pushFoeRageCountNode(rageNode);
            enemy?.removeHeadNode(rageNode.headObject, HeadPriority);
        }
        // Clearing the fields makes a repeated call skip the pool, and lets createRageNode take a
        // new counter, since it returns early while rageNode is set.
        rageNode = null;
        sa?.removeFromParent();
        sa = null;
    }

    public void onPositionChanged()
    {
        if (enemy == null)
            return;
        rageNode?.placeAtHead(enemy, CounterOffset);
        if (sa != null && enemyNode != null)
            sa.xy = enemyNode.xy;
    }

    /// <summary>
    /// Each event is worth one point, whatever its attackRate or source.
    /// </summary>
    public void Hero_HeroAttackEvent(Unit? target, double attackRate, int source, int sourceId) =>
        updateEnergyCount(target);

    public void Hero_BulletOnAttackEvent(Foe foe, Bullet bullet) { }

    /// <summary>Only attacks aimed at this foe while it is filling count.</summary>
    public void updateEnergyCount(Unit? target)
    {
        // Hits outside Prepare are dropped rather than saved, so the next cycle starts from zero.
        // A foe without a rage config never leaves Prepare.
        if (target != enemy || _status != FoeRageSkillStatus.Prepare || _rageConfig == null)
            return;
        _energy += 1;
        if (rageNode != null)
        {
            // With a threshold of 4, successive hits show 25, 50, 75 and 100, and the fourth
            // leaves Prepare. A threshold of zero or less skips the division, shows 100 and is
            // reached by the first hit.
            rageNode.value = _rageConfig.energy > 0 ? _energy / _rageConfig.energy * 100f : 100f;
            rageNode.alpha = _energy > 0 ? 1f : 0f;
        }
        if (_energy >= _rageConfig.energy)
            status = FoeRageSkillStatus.PrepareOver;
    }

    public FoeRageSkillStatus status
    {
        get => _status;
        set
        {
            // Setting the current state again is ignored, so it neither restarts the timer nor
            // repeats the pose request.
            if (_status == value)
                return;
            _currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case FoeRageSkillStatus.Prepare:
                    _energy = 0f;
                    if (rageNode != null)
                    {
                        rageNode.value = 0f;
                        rageNode.statusIndex = 0;
                        rageNode.alpha = 0f;
                    }
                    if (sa != null)
                        sa.visible = false;
                    break;
                case FoeRageSkillStatus.PrepareOver:
                    askForPose(enemyIns?.ragePrepareStateType, true);
                    break;
                case FoeRageSkillStatus.Stay:
                    _delay = _rageConfig?.duration ?? 0f;
                    if (rageNode != null)
                    {
                        // The countdown redraws the bar from the first tick of the rage.
                        rageNode.value = 1f;
                        rageNode.statusIndex = 1;
                    }
                    if (sa != null)
                        sa.visible = true;
                    break;
                case FoeRageSkillStatus.StayOver:
                    askForPose(enemyIns?.rageOverStateType, false);
                    break;
            }
        }
    }

    private FoeIns? enemyIns => foeIns;

    // A foe in the middle of an attack takes the pose when the attack ends; otherwise at once.
    private void askForPose(string? pose, bool rage)
    {
        Foe? foe = enemy;
        FoeIns? ins = foeIns;
        if (foe == null || ins == null || pose == null)
            return;
        if (foe.isAttack || foe.isNegative)
        {
            ins.nextStateType = pose;
            return;
        }
        // Entering may be refused; the pose then waits in nextStateType, just as it does for a
        // busy foe.
        bool entered = rage ? foe.enterRagePrepareState() : foe.enterRageOverState();
        if (!entered)
            ins.nextStateType = pose;
    }

    public override void update(float dt)
    {
        base.update(dt);
        FoeIns? ins = foeIns;
        Foe? foe = enemy;
        if (ins == null || foe == null)
            return;
        // The state is read once, so one update makes at most one transition; Stay starts counting
        // on the tick after isRage was seen.
        switch (_status)
        {
            case FoeRageSkillStatus.PrepareOver:
                if (ins.isRage)
                    status = FoeRageSkillStatus.Stay;
                else
                    askAgain(foe, ins, ins.ragePrepareStateType, true);
                break;
            case FoeRageSkillStatus.Stay:
                _currentDelay += dt;
                // With a _delay of 5 and 2 elapsed the bar shows 60. A _delay of 0 skips the
                // division, and the rage ends on this same tick.
                if (rageNode != null && _delay > 0f)
                    rageNode.value = (1f - _currentDelay / _delay) * 100f;
                if (_currentDelay >= _delay)
                    status = FoeRageSkillStatus.StayOver;
                break;
            case FoeRageSkillStatus.StayOver:
                if (!ins.isRage)
                    status = FoeRageSkillStatus.Prepare;
                else
                    askAgain(foe, ins, ins.rageOverStateType, false);
                break;
        }
    }

    // The one request slot may have been taken by a stage change, or the pose refused: ask until it is taken.
    private void askAgain(Foe foe, FoeIns ins, string pose, bool rage)
    {
        if (ins.nextStateType != null)
            return;
        // The pose is already running or queued but isRage has not changed yet, so another request
        // would ask for it twice.
        if (foe.currentState?.stateType == pose || foe.stateMachine?.nextState?.stateType == pose)
            return;
        askForPose(pose, rage);
    }
}
