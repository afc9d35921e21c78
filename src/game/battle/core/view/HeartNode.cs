using System;
using System.Globalization;
using System.Numerics;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>A healing heart: it drops along a scatter curve and flies into the hero once the hero comes near.</summary>
public sealed class HeartNode : CCNode
{
    public const string SkeletonName = "resource1";
    public const string HeartImage = "ui://IconUI/血量icon";
    public const string LocusBone = "locus1";
    public const string EffectLayer = "UnitEffect";

    /// <summary>World units a heart flies each update, whatever the frame rate.</summary>
    public const float speed = 0.6f;

    public const float AttractDistance = 4f;
    public const float ArrivedDistance = 1f;

    private int _status = HeartStatus.None;

    public int index;
    public SkeletonAnimation? sa;
    public Vector2 endXY;
    public bool isFaceRight;
    public float currentDelay;
    public float delay;
    public bool deleteDirty;
    public Action? callback;

    /// <summary>Drops cycle through locus1, locus2 and locus3.</summary>
    public static string locusName(int index) =>
        "locus" + (index % 3 + 1).ToString(CultureInfo.InvariantCulture);

    public void reload(int dropIndex, Vector2 landing, bool faceRight, Action? arrived)
    {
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
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(SkeletonName, 1f, onLoaded);
    }

    private void onLoaded(SkeletonAnimation? loaded)
    {
        // Without its skeleton the drop still plays out, so it can never be left lying on the field.
        if (loaded == null)
        {
            status = HeartStatus.Prepare;
            return;
        }
        sa = loaded;
        loaded.anchorPoint = new Vector2(0.5f, 0.5f);
        parent?.addChild(loaded, EffectLayer, 0);
        loaded.xy = endXY;
        status = HeartStatus.Prepare;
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
                    delay = sa?.setAnimation(locusName(index), false) ?? 0f;
                    break;
                case HeartStatus.Over:
                    xy = endXY;
                    status = HeartStatus.Delete;
                    break;
                case HeartStatus.Delete:
                    Action? arrived = callback;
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
                if (sa != null && parent is CCNode holder)
                    xy = sa.getBonePosition(holder, LocusBone);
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
                Vector2 toTarget = target - xy;
                float distance = toTarget.Length();
                if (distance < ArrivedDistance)
                    status = HeartStatus.Over;
                else
                    xy += toTarget / distance * speed;
                break;
        }
    }

    public void stop()
    {
        if (sa != null)
        {
            sa.removeFromParent();
            sa = null;
        }
        removeFromParent();
    }
}
