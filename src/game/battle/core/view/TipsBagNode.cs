using System;
using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.View;

/// <summary>
/// A tips bag on the field: it appears, holds for its effect time and vanishes unless the hero comes within range
/// or lingers near it, when it flies into the hero and hands itself over.
/// </summary>
public sealed class TipsBagNode : FieldDropNode
{
    public const string SkeletonName = "eft_skill_8";

    /// <summary>Each bag drops in with its own clip and then sways in another, both numbered by its row's look.</summary>
    public const string AppearClip = "appear";

    public const string HoldClip = "hold";

    public const float ArrivedDistance = 0.5f;

    /// <summary>A bag farther than this from the hero is brought back to 9 to 11 units on its own side.</summary>
    public const float FarDistance = 12f;

    private int _status = TipsBagStatus.None;

    public TipsBagParameters? parameters;
    public int index;
    public bool isFaceRight;
    public float currentDelay;
    public float delay;
    public Action<TipsBagNode>? callback;
    public bool holdAnime;
    public float currentAttractDelay;

    private string animeName(string prefix) =>
        prefix + (parameters?.config.animeIndex ?? 0).ToString(CultureInfo.InvariantCulture);

    public void reload(
        float x,
        float y,
        bool faceRight,
        Action<TipsBagNode>? arrived,
        TipsBagParameters ps
    ) => reload(new Vector2(x, y), faceRight, arrived, ps);

    public void reload(
        Vector2 endXY,
        bool faceRight,
        Action<TipsBagNode>? arrived,
        TipsBagParameters ps
    )
    {
        _status = TipsBagStatus.None;
        currentDelay = 0f;
        parameters = ps;
        xy = endXY;
        scale = ps.scale;
        deleteDirty = false;
        holdAnime = false;
        currentAttractDelay = 0f;
        isFaceRight = faceRight;
        callback = arrived;
        loadSkeleton(SkeletonName, null, () => status = TipsBagStatus.Prepare);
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
                case TipsBagStatus.Prepare:
                    delay = sa?.setAnimation(animeName(AppearClip), false) ?? 0f;
                    break;
                case TipsBagStatus.Stay:
                    sa?.setAnimation(animeName(HoldClip), true);
                    holdAnime = true;
                    delay = parameters?.config.effectTime ?? 0f;
                    break;
                case TipsBagStatus.Move:
                    if (!holdAnime)
                        sa?.setAnimation(animeName(HoldClip), true);
                    holdAnime = true;
                    break;
                case TipsBagStatus.Over:
                    status = TipsBagStatus.Delete;
                    break;
                case TipsBagStatus.Delete:
                    Action<TipsBagNode>? arrived = callback;
                    callback = null;
                    arrived?.Invoke(this);
                    deleteDirty = true;
                    break;
                case TipsBagStatus.Disappear:
                    deleteDirty = true;
                    break;
            }
        }
    }

    /// <summary>One battle update toward the hero at (targetX, targetY).</summary>
    public void update(
        float dt,
        float targetX,
        float targetY,
        float range,
        float attractRangeByDelay,
        float attractDelay
    )
    {
        if (_status == TipsBagStatus.Move)
        {
            fly(new Vector2(targetX, targetY), dt);
            return;
        }
        if (_status != TipsBagStatus.Prepare && _status != TipsBagStatus.Stay)
            return;
        int start = _status;
        int next = start;
        float d = Vector2.Distance(xy, new Vector2(targetX, targetY));
        if (d < range)
            next = TipsBagStatus.Move;
        else if (d > FarDistance)
        {
            float r = FC.GetRandom(9f, 11f);
            x = x < targetX ? targetX - r : targetX + r;
        }
        if (d < attractRangeByDelay)
        {
            currentAttractDelay += dt;
            if (currentAttractDelay >= attractDelay)
                next = TipsBagStatus.Move;
        }
        else
            currentAttractDelay = 0f;
        currentDelay += dt;
        // A later step's change replaces an earlier one of the same update.
        if (currentDelay >= delay)
            next = start == TipsBagStatus.Prepare ? TipsBagStatus.Stay : TipsBagStatus.Disappear;
        status = next;
    }

    private void fly(Vector2 target, float dt)
    {
        if (flyToward(target, ArrivedDistance, dt))
            status = TipsBagStatus.Over;
    }
}
