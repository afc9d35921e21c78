using System;
using System.Numerics;
using Zenthra.Rewards;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>
/// A reward that falls out of a boss or chest foe: it waits its turn, drops along a scatter curve, rests, then flies
/// into the hero and hands its reward over on arrival.
/// </summary>
public sealed class BossRewardNode : FieldDropNode
{
    public const string SkeletonName = "resource2";
    public const float ArrivedDistance = 1f;

    private int _status = BossRewardStatus.None;

    public int index;
    public Vector2 endXY;
    public float currentDelay;
    public float delay;
    public float stayDelay;
    public bool deleteDirty;
    public Action<SimpleRewardConfig>? callback;
    public SimpleRewardConfig? con;

    /// <summary>Drops 0 to 4 scatter along locus1 to locus5, then the curves repeat.</summary>
    public static string locusName(int index) => locusName(index, 5);

    public void reload(
        int dropIndex,
        Vector2 landing,
        SimpleRewardConfig reward,
        Action<SimpleRewardConfig>? arrived,
        float waitTime,
        float stay
    )
    {
        _status = BossRewardStatus.None;
        currentDelay = 0f;
        deleteDirty = false;
        index = dropIndex;
        endXY = landing;
        con = reward;
        callback = arrived;
        stayDelay = stay;
        xy = landing;
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(SkeletonName, 1f, onLoaded);
        delay = waitTime;
        status = BossRewardStatus.Wait;
    }

    private void onLoaded(SkeletonAnimation? loaded)
    {
        if (loaded == null)
            return;
        placeSkeleton(loaded, endXY);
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
                case BossRewardStatus.Prepare:
                    delay = sa?.setAnimation(locusName(index), false) ?? 0f;
                    followLocus();
                    break;
                case BossRewardStatus.Stay:
                    delay = stayDelay;
                    break;
                case BossRewardStatus.Over:
                    xy = endXY;
                    status = BossRewardStatus.Delete;
                    break;
                case BossRewardStatus.Delete:
                    Action<SimpleRewardConfig>? arrived = callback;
                    callback = null;
                    if (con != null)
                        arrived?.Invoke(con);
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
            case BossRewardStatus.Wait:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = BossRewardStatus.Prepare;
                break;
            case BossRewardStatus.Prepare:
                followLocus();
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = BossRewardStatus.Stay;
                break;
            case BossRewardStatus.Stay:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = BossRewardStatus.Move;
                break;
            case BossRewardStatus.Move:
                if (flyToward(target, ArrivedDistance))
                    status = BossRewardStatus.Over;
                break;
        }
    }
}
