using System;
using System.Numerics;
using Zenthra.Battle.Core.View;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.MainScreen;

/// <summary>
/// An experience orb dropped where a foe fell: it scatters, rests on the ground, then flies into the hero. The
/// experience is credited the moment it starts to fly.
/// </summary>
public sealed class ExpNode : FieldDropNode, IHeroBoundDrop
{
    public const string SkeletonName = "resource1";
    public const string OrbImage = "ui://IconUI/经验icon";
    public const float PickUpDistance = 3f;
    public const float ArrivedDistance = 1f;

    private int _status = ExpNodeStatus.None;
    private float _currentDelay;
    private float _delay;

    public int index { get; private set; }
    public int exp { get; private set; }
    public Action<ExpNode>? callback { get; private set; }
    public Vector2 endXY { get; private set; }
    public bool isFaceRight { get; private set; }
    public bool getByDistance { get; set; }

    /// <summary>Drops 0, 1, 2, 3 scatter along locus1, locus2, locus3, locus1.</summary>
    public static string locusName(int index) => locusName(index, 3);

    /// <summary>Sets up a new orb; one taken again from the pool starts afresh.</summary>
    public void reload(
        int dropIndex,
        int orbExp,
        Vector2 drop,
        bool faceRight,
        Action<ExpNode>? credit
    )
    {
        // A recycled orb would otherwise keep its old status and ignore the new scatter.
        _status = ExpNodeStatus.None;
        _currentDelay = 0f;
        if (CCSprite.sprite(OrbImage) is { } orb)
        {
            orb.anchorPoint = new Vector2(0.5f, 0.5f);
            addChild(orb, EffectLayer, 0);
        }
        deleteDirty = false;
        index = dropIndex;
        exp = orbExp;
        endXY = drop;
        isFaceRight = faceRight;
        callback = credit;
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(SkeletonName, 1f, onLoaded);
    }

    private void onLoaded(SkeletonAnimation? loaded)
    {
        if (loaded == null)
            return;
        placeSkeleton(loaded, endXY);
        status = ExpNodeStatus.Prepare;
    }

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case ExpNodeStatus.Prepare:
                    _delay = sa?.setAnimation(locusName(index), false) ?? 0f;
                    break;
                case ExpNodeStatus.Move:
                    Action<ExpNode>? credit = callback;
                    callback = null;
                    credit?.Invoke(this);
                    break;
                case ExpNodeStatus.Over:
                    deleteDirty = true;
                    break;
            }
        }
    }

    /// <summary>One battle update; targetXY is the hero's body in the effect layer's space.</summary>
    public void update(float dt, Vector2 targetXY)
    {
        switch (_status)
        {
            case ExpNodeStatus.Prepare:
                followLocus();
                _currentDelay += dt;
                if (_currentDelay >= _delay)
                    status = ExpNodeStatus.Stay;
                break;
            case ExpNodeStatus.Stay:
                if (getByDistance && Vector2.Distance(xy, targetXY) < PickUpDistance)
                    status = ExpNodeStatus.Move;
                break;
            case ExpNodeStatus.Move:
                if (flyToward(targetXY, ArrivedDistance, dt))
                    status = ExpNodeStatus.Over;
                break;
        }
    }
}
