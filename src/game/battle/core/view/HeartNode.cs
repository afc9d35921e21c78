/*
 * Runs a healing heart as a small state machine whose setter does the work of entering each state.
 * reload places the heart and requests its skeleton, and the load callback moves it to Prepare;
 * until then update does nothing. From there update takes it to Stay or Move, and arrival runs
 * through Over to Delete, which fires the callback and sets deleteDirty so that stepAll stops and
 * removes it.
 */
using System;
using System.Numerics;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.View;

/// <summary>A healing heart: it drops along a scatter curve and flies into the hero once the hero comes near.</summary>
public sealed class HeartNode : FieldDropNode, IHeroBoundDrop
{
    public const string SkeletonName = "resource1";
    public const string HeartImage = "ui://IconUI/血量icon";
    public const float AttractDistance = 4f;
    public const float ArrivedDistance = 1f;

    private int _status = HeartStatus.None;

    public int index;
    public Vector2 endXY;
    public bool isFaceRight;
    public float currentDelay;
    public float delay;
    public Action? callback;

    /// <summary>Drops cycle through locus1, locus2 and locus3.</summary>
    public static string locusName(int index) => locusName(index, 3);

    public void reload(int dropIndex, Vector2 landing, bool faceRight, Action? arrived)
    {
        // Writes the field directly, so a reused heart resets without running the setter's entry
        // steps.
        _status = HeartStatus.None;
        currentDelay = 0f;
        if (CCSprite.sprite(HeartImage) is { } image)
        {
            image.anchorPoint = new Vector2(0.5f, 0.5f);
            addChild(image, EffectLayer, 0);
        }
        deleteDirty = false;
        index = dropIndex;
        endXY = landing;
        isFaceRight = faceRight;
        callback = arrived;
        xy = landing;
        // Comes last because entering Prepare reads index, which must be set even if the loader
        // calls back at once.
        loadSkeleton(SkeletonName, landing, () => status = HeartStatus.Prepare);
    }

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case HeartStatus.Prepare:
                    // Without a skeleton the delay is 0, so the first update ends the drop.
                    delay = sa?.setAnimation(locusName(index), false) ?? 0f;
                    break;
                case HeartStatus.Over:
                    xy = endXY;
                    // Nested set: Over passes to Delete within the same call, so update does not
                    // see Over.
                    status = HeartStatus.Delete;
                    break;
                case HeartStatus.Delete:
                    Action? arrived = callback;
                    // Cleared before the call, so the callback cannot run twice for one heart.
                    callback = null;
                    arrived?.Invoke();
                    deleteDirty = true;
                    break;
            }
        }
    }

    /// <summary>One battle update; target is the hero's body in the effect layer's space.</summary>
    public void update(float dt, Vector2 target)
    {
        switch (_status)
        {
            case HeartStatus.Prepare:
                followLocus();
                // Entering Move zeroes currentDelay, so the check below weighs only this update's
                // dt: with delay 1 and dt 0.02 the heart stays in Move.
                if (Vector2.Distance(xy, target) < AttractDistance)
                    status = HeartStatus.Move;
                currentDelay += dt;
                // The drop's end wins over an early pick-up in the same update.
                if (currentDelay >= delay)
                    status = HeartStatus.Stay;
                break;
            case HeartStatus.Stay:
                if (Vector2.Distance(xy, target) < AttractDistance)
                    status = HeartStatus.Move;
                break;
            case HeartStatus.Move:
                // From 3.9 units off a still target, five steps of 0.6 leave 0.9, and the sixth
                // update reports arrival.
                if (flyToward(target, ArrivedDistance, dt))
                    status = HeartStatus.Over;
                break;
        }
    }
}
