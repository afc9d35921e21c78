using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>
/// Something dropped on the field that the hero picks up: its skeleton plays the drop, the node follows the drop's
/// bone, and at the end it flies into the hero at a fixed pace.
/// </summary>
public abstract class FieldDropNode : CCNode
{
    public const string LocusBone = "locus1";
    public const string EffectLayer = "UnitEffect";

    /// <summary>World units a drop flies each update, whatever the frame rate.</summary>
    public const float speed = 0.6f;

    public SkeletonAnimation? sa;

    /// <summary>Set once the drop has played out; its owner then stops it and lets it go.</summary>
    public bool deleteDirty { get; protected set; }

    /// <summary>The scatter curve of the index-th drop, when the skeleton has the given number of curves.</summary>
    protected static string locusName(int index, int curves) =>
        "locus" + (index % curves + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Loads the drop's skeleton, puts it beside this node at the point (or into the node without one) and starts
    /// the drop. Without its skeleton the drop still plays out, so it can never be left lying on the field.
    /// </summary>
    protected void loadSkeleton(string name, Vector2? at, Action start) =>
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(name, 1f, loaded =>
        {
            if (loaded != null)
                placeSkeleton(loaded, at);
            start();
        });

    /// <summary>Puts the loaded drop skeleton beside this node (or into it), centred on a point.</summary>
    protected void placeSkeleton(SkeletonAnimation loaded, Vector2? at)
    {
        sa = loaded;
        loaded.anchorPoint = new Vector2(0.5f, 0.5f);
        if (at is { } point)
        {
            parent?.addChild(loaded, EffectLayer, 0);
            loaded.xy = point;
        }
        else
            addChild(loaded, EffectLayer, 0);
    }

    /// <summary>Keeps the node on the drop's bone while the drop plays.</summary>
    protected void followLocus()
    {
        if (sa != null && parent is CCNode holder)
            xy = sa.getBonePosition(holder, LocusBone);
    }

    /// <summary>
    /// One step toward the target; true once the drop is within the arrival distance. The step is the same whatever
    /// the frame's length, but a frame with no time in it (the game paused, or a window waiting for the player, while
    /// the battle is still stepped) moves nothing and hands nothing over.
    /// </summary>
    protected bool flyToward(Vector2 target, float arrivedDistance, float dt)
    {
        if (!(dt > 0f))
            return false;
        Vector2 toTarget = target - xy;
        float distance = toTarget.Length();
        if (distance < arrivedDistance)
            return true;
        xy += toTarget / distance * speed;
        return false;
    }

    /// <summary>
    /// One update of a list of drops flying to the hero: each steps toward the target, and those that have played
    /// out are stopped and leave the list. It walks a copy, so what an arrival adds to the list steps from the next one.
    /// </summary>
    public static void stepAll<T>(List<T> drops, float dt, Vector2 target)
        where T : FieldDropNode, IHeroBoundDrop
    {
        bool anyOver = false;
        foreach (T node in drops.ToArray())
        {
            node.update(dt, target);
            if (!node.deleteDirty)
                continue;
            node.stop();
            anyOver = true;
        }
        if (anyOver)
            drops.RemoveAll(static n => n.deleteDirty);
    }

    /// <summary>Takes the drop's skeleton and the node off the stage.</summary>
    public virtual void stop()
    {
        if (sa != null)
        {
            sa.removeFromParent();
            sa = null;
        }
        removeFromParent();
    }
}

/// <summary>A drop that steps on its own toward the hero, whose body is the target in the effect layer's space.</summary>
public interface IHeroBoundDrop
{
    void update(float dt, Vector2 target);
}
