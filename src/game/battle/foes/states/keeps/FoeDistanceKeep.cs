using System.Numerics;

namespace Zenthra.Battle.Foes.States.Keeps;

/// <summary>
/// A keeper that closes in when too far, backs off when too near and holds still within half a pace of its
/// distance: the plain keep and the formation keep.
/// </summary>
public abstract class FoeDistanceKeep : FoeKeepBase
{
    protected Vector2 _awayEndPos;
    protected Vector2 _awayBeginPos;
    protected float _awayDistance;
    protected Vector2 _targetPos;

    public virtual void runStayAction()
    {
        moveSpeed = config?.speed ?? 0f;
        setWalkRate();
        enemy!.resetDirection();
        enemy.playWalkAnime(moveSpeed, false);
    }

    public virtual Vector2 getAwayTargetPos() => enemy!.getAwayTargetPos(hero!, range);

    // A rig without a clip for backing off walks backwards.
    public virtual void runAwayAction()
    {
        moveSpeed = config?.speed ?? 0f;
        if (enemy!.playAwayAnime() == 0f)
            enemy.playWalkAnime(moveSpeed, false);
        setWalkRate();
    }

    public virtual void runStayOverAction()
    {
        Foe foe = enemy!;
        foe.resetSaTimeScaleRate1();
        foe.resetDirection();
        foe.removeLinearVelocity();
        foe.playHoldAnime(true);
    }

    public virtual void updateMoveStay(float dt) =>
        moveTowards(new Vector2(_targetPos.X, Foe.GroundY), true);

    public virtual void updateAwayStay(float dt) =>
        moveTowards(new Vector2(_awayEndPos.X, Foe.GroundY), !(config?.faceHero ?? false));

    /// <summary>One step away from the hero towards the point at the kept distance.</summary>
    protected void stepAway(float dt)
    {
        _awayBeginPos = enemy!.footCenter;
        _awayEndPos = getAwayTargetPos();
        _awayDistance = Vector2.Distance(_awayBeginPos, _awayEndPos);
        updateAwayStay(dt);
    }
}
