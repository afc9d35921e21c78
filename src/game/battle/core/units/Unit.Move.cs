/*
 * Turns speed settings into motion, runs the Stay and Back movement states and answers attack
 * range questions along x. Velocity takes one of two routes, chosen by moveType: under Speed the
 * velocity setter copies it to the physics body, under Position updateMove adds it to xy step by
 * step. startMove selects Position and Stay; updateMove must then be called with the elapsed time,
 * and triggerMoveBack switches to Back until the push has lasted its delay. Turning writes the
 * facing as the sign of a node's scaleX, and forward ranges extend to the side the unit faces.
 */
using System;
using System.Drawing;
using System.Numerics;
using Zenthra.Engine.Tweening;
using Zenthra.Foundation.Geometry;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

// Velocity, the movement machine with its eased push-back, turning to face the motion, and attack ranges on x.
public partial class Unit
{
    // Half the height of the band a forward range covers, in units.
    private const float RangeBandHalfHeight = 0.7f;

    /// <summary>
    /// Changing moveType afterwards does not carry the stored value over to the body; assign
    /// velocity again or call updateMoveVelocity for that.
    /// </summary>
    public Vector2 velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            updateMoveVelocity();
        }
    }

    public void setBodyVelocity(Vector2 vel) => velocity = vel;

    public void setBodyVelocity(float x, float y) => velocity = new Vector2(x, y);

    public virtual float velocitySpeed
    {
        get => _velocitySpeed;
        set => _velocitySpeed = value;
    }

    public virtual float actualVelocityRate => 1;

    public virtual float actualVelocitySpeed => velocitySpeed * actualVelocityRate;

    public virtual Vector2 getBodyVelocity() => velocity;

    /// <summary>
    /// Scales the vector by the rate but leaves velocitySpeed alone, so a later
    /// refreshLinearVelocity works from the speed stored before, or does nothing when that is 0.
    /// </summary>
    public virtual void updateLinearVelocity(Vector2 speed, bool fixAngle)
    {
        velocity = speed * actualVelocityRate;
        if (fixAngle)
            fixAngleByLinearVelocity();
    }

    public virtual void updateLinearVelocity(float speed, float radian, bool fixAngle)
    {
        // Stored before actualVelocitySpeed is read, since that multiplies this value by the rate.
        // Speed 4 at rate 1.5 moves at 6 while velocitySpeed stays 4, so refreshing does not
        // compound the rate.
        velocitySpeed = speed;
        float s = actualVelocitySpeed;
        velocity = new Vector2(s * MathF.Cos(radian), s * MathF.Sin(radian));
        if (fixAngle)
            this.fixAngle(radian);
    }

    /// <summary>
    /// targetVec is a point, not a direction. From a foot at (1, 1) to (4, 5) with speed 10 and
    /// rate 1 the velocity is (6, 8). A target exactly on the foot gives angle 0, so the unit moves
    /// right.
    /// </summary>
    public virtual void updateLinearVelocity(float speed, Vector2 targetVec, bool fixAngle)
    {
        velocitySpeed = speed;
        float s = actualVelocitySpeed;
        Vector2 d = targetVec - footCenter;
        float radian = MathF.Atan2(d.Y, d.X);
        velocity = new Vector2(s * MathF.Cos(radian), s * MathF.Sin(radian));
        if (fixAngle)
            fixAngleByLinearVelocity();
    }

    public virtual void removeLinearVelocity()
    {
        // Zeroed along with the vector, or refreshLinearVelocity would set the unit moving again,
        // to the right, because a zero vector has angle 0.
        velocitySpeed = 0;
        updateLinearVelocity(Vector2.Zero, false);
    }

    /// <summary>Re-applies the speed along the present direction, so a changed rate takes effect, and turns the unit.</summary>
    public virtual void refreshLinearVelocity()
    {
        if (velocitySpeed != 0)
            updateLinearVelocity(velocitySpeed, MathF.Atan2(_velocity.Y, _velocity.X), true);
    }

    public virtual void updateMoveVelocity()
    {
        if (bodyExist && sceneObject != null && moveType == UnitMoveType.Speed)
            _body!.velocity = _velocity;
    }

    /// <summary>
    /// Stops the body only. _velocity keeps its value, so the next updateMoveVelocity under Speed
    /// sets the body going again.
    /// </summary>
    public virtual void clearMoveVelocity()
    {
        if (bodyExist && sceneObject != null)
            _body!.velocity = Vector2.Zero;
    }

    /// <summary>
    /// Takes radians and stores degrees, 57.29578 being 180/π: a speed of π becomes about 180.
    /// </summary>
    public virtual void updateAngularVelocity(float speed) => angularVelocity = speed * 57.29578f;

    public virtual void removeAngularVelocity() => updateAngularVelocity(0);

    public virtual void setBodyPosition(Vector3 position) =>
        bodyCenter = new Vector2(position.X, position.Y);

    public virtual void resetBodyPosition(Vector3 position) => setBodyPosition(position);

    public virtual void resetRadian(float radian) { }

    // The movement machine.

    public virtual int moveType
    {
        get => _moveType;
        set => _moveType = value;
    }

    public int moveStatus
    {
        get => _moveStatus;
        set
        {
            // Entry actions run on a change of state only, so assigning Back during a push does
            // not restart its clock. The field is written before the action runs, so the action
            // already sees the new state.
            if (_moveStatus == value)
                return;
            _moveStatus = value;
            if (value == UnitMoveStatus.Stay)
                runMoveStayAction();
            else if (value == UnitMoveStatus.Back)
                runMoveBackAction();
        }
    }

    public virtual bool needMoveBack => false;

    public virtual float moveBackRate => 1;

    public virtual void startMove()
    {
        moveType = UnitMoveType.Position;
        _easeFunc = Ease.OutQuint;
        // A unit already in Stay keeps its velocity through startMove; one in Back is stopped by
        // runMoveStayAction.
        if (moveStatus != UnitMoveStatus.Stay)
            moveStatus = UnitMoveStatus.Stay;
        xyType = UnitXYType.Ground;
        // Records the present foot as the ground line, whose Y groundCenter goes on returning once
        // xyType is no longer Ground.
        groundCenter = footCenter;
    }

    public virtual void updateMove(float dt)
    {
        if (_moveStatus == UnitMoveStatus.Stay)
            updateMoveStay(dt);
        else if (_moveStatus == UnitMoveStatus.Back)
            updateMoveBack(dt);
    }

    public virtual void stopMove() { }

    /// <summary>
    /// With velocity (4, 0), dt 0.5 and a speedRate of 2 the unit advances 4. The velocity that
    /// updateMoveVelocity hands to the body is not multiplied by speedRate.
    /// </summary>
    public virtual Vector2 getTargetXYByVelocity(float dt) =>
        xy + _velocity * dt * speedRate.result;

    public virtual void moveXY(Vector2 pos) => xy = pos;

    /// <summary>
    /// Entering Stay ends the unit's own motion as well as the push, so after a push it stands
    /// still until a velocity is set again.
    /// </summary>
    public virtual void runMoveStayAction()
    {
        removeLinearVelocity();
        _currentMoveBackDelay = 0;
        _moveBackDelay = 0;
        moveBackVector = Vector2.Zero;
        _easeLastVector = Vector2.Zero;
    }

    /// <summary>
    /// Leaves _moveBackDelay and moveBackVector untouched, because triggerMoveBack fills them just
    /// before it switches the state.
    /// </summary>
    public virtual void runMoveBackAction()
    {
        _currentMoveBackDelay = 0;
        _easeLastVector = Vector2.Zero;
    }

    public virtual void updateMoveStay(float dt)
    {
        if (moveType == UnitMoveType.Position)
            moveXY(getTargetXYByVelocity(dt));
    }

    /// <summary>A push during a push replaces the target and length but keeps the time and the distance reached.</summary>
    public void triggerMoveBack(Vector2 backVector, float delay)
    {
        if (!needMoveBack)
        {
            moveBackVector = Vector2.Zero;
            return;
        }
        _moveBackDelay = delay;
        moveBackVector = backVector * moveBackRate;
        if (_moveStatus != UnitMoveStatus.Back)
            moveStatus = UnitMoveStatus.Back;
    }

    public virtual void updateMoveBack(float dt)
    {
        _currentMoveBackDelay += dt;
        // Tested before the division, which keeps t below 1 and lets a delay of 0 end the push at
        // once, without movement and without dividing by zero.
        if (_currentMoveBackDelay >= _moveBackDelay)
        {
            // What is left of the push is dropped.
            if (_moveStatus != UnitMoveStatus.Stay)
                moveStatus = UnitMoveStatus.Stay;
            return;
        }
        // A push of (4, 0) with delay 0.2 and OutQuint: after 0.1, t is 0.5 and e is 0.96875, so
        // 3.875 is reached. The next 0.1 ends the push and the last 0.125 is not travelled.
        float t = _currentMoveBackDelay / _moveBackDelay;
        float e = Easing.Evaluate(_easeFunc, t);
        Vector2 reached = new(moveBackVector.X * e, moveBackVector.Y * e);
        updateMoveBackDelta(_easeLastVector, reached, dt);
        _easeLastVector = reached;
    }

    /// <summary>
    /// Applies only the difference between two steps, so other changes made to xy meanwhile
    /// survive. Under Speed the difference becomes the velocity that covers it within dt, 0.5 in
    /// 0.1 giving 5; a dt of 0 is skipped as it cannot be divided by.
    /// </summary>
    public virtual void updateMoveBackDelta(Vector2 lastVector, Vector2 curVector, float dt)
    {
        if (moveType == UnitMoveType.Position)
            xy += curVector - lastVector;
        else if (moveType == UnitMoveType.Speed && dt > 0)
            velocity = (curVector - lastVector) / dt;
    }

    // Facing and turning.

    public virtual int fixAngleType
    {
        get => _fixAngleType;
        set => _fixAngleType = value;
    }

    public float fixRadian => fixRotation * 0.017453292f;

    public virtual void fixAngle(float radian)
    {
        if (nodeExist)
            fixAngle(radian, node!);
    }

    public void fixAngle(float radian, INode target)
    {
        switch (_fixAngleType)
        {
            case FixAngleType.Normal:
                target.rotation = fixRotation + radian * 57.29578f;
                break;
            case FixAngleType.Skeleton:
                // Must come before the rotation, which reads the sign of scaleX. At 150 degrees
                // the cosine is negative, so the figure is flipped; the elevation is 30 and the
                // rotation becomes fixRotation - 30.
                mirror(radian, target);
                // Asin yields -90 to 90 degrees, so the figure tilts but never turns upside down.
                // The clamp keeps a rounding error from producing NaN.
                float elevation = MathF.Asin(Math.Clamp(MathF.Sin(radian), -1f, 1f)) * 57.29578f;
                target.rotation = fixRotation + MathF.Sign(target.scaleX) * elevation;
                break;
            case FixAngleType.SkeletonOnlyScaleX:
                mirror(radian, target);
                break;
        }
    }

    private void mirror(float radian, INode target) =>
        updateScaleX(MathF.Cos(radian) < 0 ? -1 : 1, target);

    /// <summary>
    /// Reads getBodyVelocity, so an override there also steers the facing. A velocity of
    /// Vector2.Zero gives angle 0 and turns the unit to the right.
    /// </summary>
    public void fixAngleByLinearVelocity()
    {
        Vector2 v = getBodyVelocity();
        fixAngle(MathF.Atan2(v.Y, v.X));
    }

    public virtual void updateScaleX(float scaleRate)
    {
        if (nodeExist)
            updateScaleX(scaleRate, node!);
    }

    /// <summary>1 faces right, -1 left; the size is kept.</summary>
    public virtual void updateScaleX(float scaleRate, INode target) =>
        target.scaleX = MathF.Abs(target.scaleX) * scaleRate;

    public virtual void updateScaleY(float scaleRate)
    {
        if (nodeExist)
            node!.scaleY = MathF.Abs(node.scaleY) * scaleRate;
    }

    /// <summary>
    /// float.Epsilon is the smallest positive float, so practically any horizontal motion turns the
    /// unit; pass a larger rate to ignore slight drift.
    /// </summary>
    public virtual void updateScaleXByLinearVelocity() =>
        updateScaleXByLinearVelocity(float.Epsilon);

    /// <summary>A unit moving straight up or down keeps its facing.</summary>
    public virtual void updateScaleXByLinearVelocity(float rate)
    {
        if (MathF.Abs(_velocity.X) > rate)
            updateScaleX(MathF.Sign(_velocity.X));
    }

    public bool isFaceRight => scaleX > 0;

    /// <summary>
    /// Carries the size of the scale as well as its sign: a unit at half size facing left gives
    /// -0.5, not -1.
    /// </summary>
    public float direction => scaleX;

    // Points.

    public virtual Vector2 footCenter
    {
        get => xy;
        set => xy = value;
    }

    /// <summary>
    /// Foot, body and damage point all coincide with xy here, so setting one moves the whole unit.
    /// A subclass that offsets a point has to override both its getter and its setter.
    /// </summary>
    public virtual Vector2 bodyCenter
    {
        get => xy;
        set => xy = value;
    }

    public virtual Vector2 damageCenter
    {
        get => xy;
        set => xy = value;
    }

    /// <summary>In the air the unit keeps the last ground line it stood on.</summary>
    public virtual Vector2 groundCenter
    {
        get
        {
            // Reading has a side effect: on the ground each read stores the foot. The line kept in
            // the air is therefore the one last read or assigned; with Y 0 stored, a foot at (3,
            // 2) gives (3, 0).
            Vector2 foot = footCenter;
            if (xyType == UnitXYType.Ground)
            {
                _groundCenter = foot;
                return foot;
            }
            _groundCenter.X = foot.X;
            return new Vector2(foot.X, _groundCenter.Y);
        }
        set => _groundCenter = value;
    }

    public virtual Vector2 center => new(xy.X, xy.Y + size.Y * 0.5f);

    // Attack ranges: only the x axis decides.

    private float ownWidth => nodeExist ? node!.width : 0;

    private static bool isForward(int rangeType) =>
        rangeType is UnitRangeType.rect or UnitRangeType.weakRect;

    /// <summary>
    /// Measured from centre to centre: a target 2 wide, an own node 1 wide and range 3 reach 4.5.
    /// Without a node the own width counts as 0.
    /// </summary>
    private float forwardReach(Vector2 size, float range) => size.X / 2 + ownWidth / 2 + range;

    public virtual bool inAttackRange(Unit target, float range, int rangeType) =>
        inAttackRange(groundCenter, target.footCenter, target.size, range, rangeType);

    public virtual bool inAttackRange(
        Vector2 startCenter,
        Unit target,
        float range,
        int rangeType
    ) => inAttackRange(startCenter, target.footCenter, target.size, range, rangeType);

    public bool inAttackRange(
        Vector2 startCenter,
        Vector2 targetPos,
        Vector2 size,
        float range,
        int rangeType
    )
    {
        if (!active)
            return false;
        float d = MathF.Abs(startCenter.X - targetPos.X);
        // Here range is a full width centred on the start: range 6 and a target 2 wide reach 4 to
        // either side. A forward range counts in full, but only ahead.
        if (!isForward(rangeType))
            return d <= range / 2 + size.X / 2;
        float ahead = targetPos.X - startCenter.X;
        // A target at exactly the same x counts as in front for both facings.
        bool inFront = isFaceRight ? ahead >= 0 : ahead <= 0;
        return inFront && d <= forwardReach(size, range);
    }

    public bool intersectAttackRange(
        Vector2 center,
        Vector2 startPos,
        Vector2 targetPos,
        Vector2 size,
        float range,
        int rangeType
    )
    {
        if (!active)
            return false;
        if (!isForward(rangeType))
            return GeometryHelper.intersectCircleLine(
                startPos,
                targetPos,
                new Vector2(center.X, 0),
                range / 2 + size.X / 2
            );
        // center.Y is not used: the band lies around y = 0, from -0.7 to 0.7. Facing left with
        // center.X 5 and reach 4.5 it covers x from 0.5 to 5.
        float reach = forwardReach(size, range);
        float x0 = isFaceRight ? center.X : center.X - reach;
        RectangleF rect = new(x0, -RangeBandHalfHeight, reach, RangeBandHalfHeight * 2);
        return GeometryHelper.intersectLineRectangle(startPos, targetPos, rect);
    }

    /// <summary>The edge behind a target that faces the given way.</summary>
    public virtual Vector2 getAttackRangeEdge(
        Unit target,
        bool isFaceRight,
        float range,
        int rangeType
    ) => getAttackRangeEdge(groundCenter, !isFaceRight, target.size, range, rangeType);

    /// <summary>
    /// The parameter isFaceRight is the target's facing and hides this unit's own property. It is
    /// inverted, so a target facing right yields the left edge.
    /// </summary>
    public virtual Vector2 getAttackRangeEdge(
        Vector2 startCenter,
        Unit target,
        bool isFaceRight,
        float range,
        int rangeType
    ) => getAttackRangeEdge(startCenter, !isFaceRight, target.size, range, rangeType);

    public Vector2 getAttackRangeEdge(
        Vector2 startCenter,
        bool isGetRight,
        Vector2 size,
        float range,
        int rangeType
    )
    {
        float dx;
        if (isForward(rangeType))
        {
            float reach = forwardReach(size, range);
            // This unit's own facing decides here, and the near edge is the start itself. With
            // reach 4.5 the offsets are 0 and 4.5 facing right, -4.5 and 0 facing left.
            dx = this.isFaceRight ? (isGetRight ? reach : 0) : (isGetRight ? 0 : -reach);
        }
        else
        {
            float half = range / 2 + size.X / 2;
            dx = isGetRight ? half : -half;
        }
        return new Vector2(startCenter.X + dx, startCenter.Y);
    }
}
