/*
 * Keeps a foe at its distance for keepTime and answers a drawn number of hits with a backward
 * dash. Prepare leads to Stay, or to Over when there is no keep time. During Stay the foe is
 * steered by its relation to the hero; hurt counts the hits and sets Dash, and Dash returns to
 * Stay when its clip has run out. Only Stay tests the keep clock, so a dash is not cut short by
 * it.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes.States.Keeps;

/// <summary>Keeps its distance like a plain keeper, but after a number of hits it dashes backwards.</summary>
public class FoeHurtDashKeep : FoeKeepBase
{
    /// <summary>Seconds of keeping after a dash in which hits are not counted.</summary>
    private const float HitCountPause = 1f;

    private float _currentDashDelay;
    private float _dashDelay;
    private bool _dashMove;
    private FoeRelativeType _foeRelativeType;
    /// <summary>
    /// Advances in Stay alone. It starts at HitCountPause, so hits count at once, and drops to 0
    /// when a dash is triggered.
    /// </summary>
    private float _currentTriggerDashDelay;
    /// <summary>
    /// Cleared when a dash is triggered and not on entry, so hits left over from one visit count in
    /// the next.
    /// </summary>
    private int _currentHurtCount;
    private int _hurtCount;

    /// <summary>The hit counts still to use; each is drawn once before the list refills.</summary>
    public List<int> hurtCountList = new();

    public override string stateType => "FoeHurtDashKeep";
    public override bool canMix => false;
    public override bool needAnimationEvent => true;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        hurtCountList = new List<int>();
        _statusObject.statusActions[FoeHurtDashKeepStatus.Prepare] = runPrepareAction;
        _statusObject.statusActions[FoeHurtDashKeepStatus.Stay] = runStayAction;
        _statusObject.statusActions[FoeHurtDashKeepStatus.Dash] = runDashAction;
        _statusObject.statusActions[FoeHurtDashKeepStatus.Over] = runOverAction;
        _statusObject.updateActions[FoeHurtDashKeepStatus.Stay] = updateStayAction;
        _statusObject.updateActions[FoeHurtDashKeepStatus.Dash] = updateDashAction;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        _dashMove = false;
        _currentTriggerDashDelay = HitCountPause;
        // Refilled only when empty, so the draws carry over between visits: from counts 2 and 3,
        // one visit may take 3, the next then takes 2, and the one after that refills.
        if (hurtCountList.Count == 0 && config != null)
            hurtCountList.AddRange(config.hurtCount);
        // A keep section without hit counts never dashes.
        _hurtCount =
            hurtCountList.Count > 0
                ? ListConvert.getRandomOneByRemove(hurtCountList)
                : int.MaxValue;
        baseStatus = FoeHurtDashKeepStatus.Prepare;
    }

    private void runPrepareAction()
    {
        _currentDelay = 0f;
        _delay = keepTime;
        baseStatus = keepTime <= 0f ? FoeHurtDashKeepStatus.Over : FoeHurtDashKeepStatus.Stay;
    }

    public virtual void runStayAction()
    {
        moveSpeed = config?.speed ?? 0f;
        setWalkRate();
        enemy!.resetDirection();
        // Forgets the last relation, so a foe that is too near or too far is steered afresh after
        // a dash, even if its relation is the same as before.
        _foeRelativeType = FoeRelativeType.None;
    }

    public virtual void runDashAction()
    {
        Foe foe = enemy!;
        // Undoes the walk rate before the back clip plays, as _dashDelay is taken from that clip's
        // returned length.
        foe.resetSaTimeScaleRate1();
        moveSpeed = config?.dashSpeed ?? 0f;
        foe.resetDirection();
        _currentDashDelay = 0f;
        _dashDelay = foe.playBackAnime();
    }

    public virtual void runOverAction()
    {
        enemy!.resetSaTimeScaleRate1();
        enemy.removeLinearVelocity();
        stateOver();
    }

    public virtual void updateStayAction(float dt)
    {
        if (hero == null)
        {
            enemy!.removeLinearVelocity();
            return;
        }
        _currentTriggerDashDelay += dt;
        _currentDelay += dt;
        // Tested before steering, so a keep time that ran out during a dash ends the state on the
        // first Stay update.
        if (_currentDelay >= _delay)
        {
            baseStatus = FoeHurtDashKeepStatus.Over;
            return;
        }
        changeRangeAction();
        FoeRelativeType relative = relation(0f, _rangeOffset);
        // Velocity and clip are set only when the relation changes, which keeps the clip from
        // being started again on every update.
        if (relative == _foeRelativeType)
            return;
        _foeRelativeType = relative;
        Foe foe = enemy!;
        bool turn = !(config?.faceHero ?? false);
        switch (relative)
        {
            case FoeRelativeType.Less:
                moveTowards(keepPoint(), turn);
                foe.playAwayAnime();
                break;
            case FoeRelativeType.More:
                moveTowards(hero.footCenter, true);
                foe.playWalkAnime(effectiveSpeed, false);
                break;
            default:
                foe.removeLinearVelocity();
                foe.playHoldAnime(true);
                break;
        }
    }

    // The slide back follows the marked frames of the back clip; the dash ends with the clip.
    public virtual void updateDashAction(float dt)
    {
        if (hero == null)
        {
            enemy!.removeLinearVelocity();
            return;
        }
        // The keep clock goes on but is not compared here: with a keep time of 3, a dash begun at
        // 2.8 and lasting 0.5 still finishes, and Stay then ends the hold.
        _currentDelay += dt;
        _currentDashDelay += dt;
        if (_currentDashDelay >= _dashDelay)
        {
            baseStatus = FoeHurtDashKeepStatus.Stay;
            return;
        }
        Foe foe = enemy!;
        if (!_dashMove)
        {
            foe.removeLinearVelocity();
            return;
        }
        float back = config?.range ?? 0f;
        var foot = foe.footCenter;
        // A point behind the foe, taken anew on each update from where it stands: at X 500 with a
        // range of 100 it is 400 when facing right and 600 when facing left.
        var point = new System.Numerics.Vector2(
            foe.isFaceRight ? foot.X - back : foot.X + back,
            foot.Y
        );
        // The dash keeps its own speed: the stage's late hurry is for walking.
        foe.updateLinearVelocity(moveSpeed, point, !(config?.faceHero ?? false));
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == "back.move.start")
            _dashMove = true;
        else if (e.Name == "back.move.stop")
            _dashMove = false;
    }

    public override void hurt(UnitHurtParameters parameters)
    {
        base.hurt(parameters);
        // Hits during the dash are ignored too, as the pause clock stands at 0 until Stay advances
        // it.
        if (_currentTriggerDashDelay < HitCountPause)
            return;
        _currentHurtCount += 1;
        // With a drawn count of 3, the first two hits return here and the third starts the dash.
        if (_currentHurtCount < _hurtCount)
            return;
        _currentTriggerDashDelay = 0f;
        _currentHurtCount = 0;
        baseStatus = FoeHurtDashKeepStatus.Dash;
    }
}
