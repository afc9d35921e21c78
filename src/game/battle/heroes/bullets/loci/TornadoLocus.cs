/*
 * Each phase is entered through the status setter, which runs that phase's entry action, while the
 * update decides when to move on. Starting passes through Prepare straight into Stay, where every
 * update sends the unit along the current heading until the move time is used up. StayOver then
 * lowers the alpha, and Over marks the unit for deletion. Edge contacts do not touch the velocity:
 * they change the heading or the timer, and the next update acts on that.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Objects;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// Drives straight for the launch's move time, bouncing off the battlefield's edges, then stops, fades out over a
/// third of a second without touching anything, and removes its unit.
/// </summary>
public class TornadoLocus : Locus
{
    public const string StayAnime = "atk6-2";
    public const float FadeTime = 1f / 3f;
    public const float RayLength = 10f;

    /// <summary>The tornado keeps 30 to 60 degrees off the vertical when it aims.</summary>
    public static readonly float MinTilt = MathF.PI / 6f;

    public static readonly float MaxTilt = MathF.PI / 3f;

    /// <summary>
    /// Seconds spent in the current phase; drive and fade share this timer and its limit, so each
    /// entry action must reset both.
    /// </summary>
    public float currentDelay;
    public float delay;
    /// <summary>
    /// Heading in radians, loaded on entering Stay and read again by each driving update, so a
    /// change made between updates steers the next one.
    /// </summary>
    public float targetRadian;
    private int _status;

    public int status
    {
        get => _status;
        set
        {
            if (value == _status)
                return;
            // Stored before the action runs, because the Prepare action sets the status again from
            // inside this setter and the nested call must compare with the new value.
            _status = value;
            switch (value)
            {
                case TornadoLocusStatus.Prepare:
                    runPrepareAction();
                    break;
                case TornadoLocusStatus.Stay:
                    runStayAction();
                    break;
                case TornadoLocusStatus.StayOver:
                    runStayOverAction();
                    break;
                case TornadoLocusStatus.Over:
                    runOverAction();
                    break;
            }
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        status = TornadoLocusStatus.Prepare;
    }

    public void runPrepareAction() => status = TornadoLocusStatus.Stay;

    public void runStayAction()
    {
        currentDelay = 0f;
        targetRadian = data?.startRadian ?? 0f;
        unit?.sa?.setAnimation(StayAnime, true);
        delay = data?.moveTime ?? 0f;
    }

    public void runStayOverAction()
    {
        unit?.arriveTarget();
        unit?.removeLinearVelocity();
        currentDelay = 0f;
        delay = FadeTime;
        if (unit != null)
            unit.currentLayer = UnitLayer.ControlBody;
    }

    public void runOverAction() => unit?.deleteDirty();

    public override void update(float dt)
    {
        base.update(dt);
        if (unit == null || data == null)
            return;
        if (_status == TornadoLocusStatus.Stay)
        {
            unit.updateLinearVelocity(data.speed, targetRadian, true);
            currentDelay += dt;
            if (currentDelay >= delay)
                status = TornadoLocusStatus.StayOver;
        }
        else if (_status == TornadoLocusStatus.StayOver)
        {
            currentDelay += dt;
            // Here the limit is the fade time, so 0.1 s into the fade the alpha is 1 - 0.1 / 0.333
            // = 0.7.
            unit.sa?.setAlpha(Math.Clamp(1f - currentDelay / delay, 0f, 1f));
            if (currentDelay >= delay)
                status = TornadoLocusStatus.Over;
        }
    }

    /// <summary>An edge turns the tornado back along its mirror image, or ends its drive when it ignores edges.</summary>
    public override void beginContactWithEdge(Contact2D contact)
    {
        base.beginContactWithEdge(contact);
        if (unit == null || data == null)
            return;
        if (contact.colliderName != Bullet.BodyName || contact.otherColliderName != Bullet.BodyName)
            return;
        if (data.ignoreEdgeCollid)
        {
            // Using up the timer lets the next update enter StayOver by the same route as a drive
            // that ran its full time.
            if (_status == TornadoLocusStatus.Stay)
                currentDelay = delay;
            return;
        }
        Vector2 heading = new(MathF.Cos(targetRadian), MathF.Sin(targetRadian));
        PhysicsWorld world = EngineRuntime.Current.Physics;
        // The ray from the feet finds the edge ahead and supplies its normal; with no hit within
        // its length the heading stays as it was.
        if (
            !world.Raycast(
                unit.footCenter,
                heading,
                RayLength,
                1u << UnitLayer.Edge,
                out RaycastHit hit
            )
        )
            return;
        Vector2 normal = EdgeNormal.at(hit, heading);
        targetRadian = Vector2Convert.radian(Vector2Convert.reflection(heading, normal));
    }

    /// <summary>Aims at the launch's target, but always 30 to 60 degrees off the vertical.</summary>
    public void reloadTargetRadian()
    {
        if (unit == null || data?.targetUnit is not { } target)
            return;
        float g = Vector2Convert.radian(unit.footCenter, target.footCenter);
        float axis = g > 0f ? MathF.PI / 2f : -MathF.PI / 2f;
        float off = g - axis;
        float sign = off > 0f ? 1f : -1f;
        // A bearing of 80 degrees is 10 short of the 90 degree axis, so it is pushed out to 30 and
        // gives 60; a bearing of 170 is 80 past it, is held to 60 and gives 150.
        targetRadian = axis + sign * Math.Clamp(MathF.Abs(off), MinTilt, MaxTilt);
    }
}
