using System.Numerics;
using Zenthra.Engine.Tweening;
using Zenthra.Foundation.Defines;
using Zenthra.Scene.Nodes;

namespace Zenthra.Scene.Actions;

// Short jolts played from fixed offset tables, one step every thirtieth of a second, on the game's clock.
public static partial class INodeAction
{
    private const float shakeStep = 1f / 30f;

    /// <summary>A mule's kick: a long rattle along y.</summary>
    public static readonly float[] MuleShakeFloat =
    [
        0f,
        -0.1449f,
        0.1323f,
        -0.09415f,
        0.246f,
        0.06653f,
        -0.1129f,
        0.05426f,
        0.2214f,
        0.06653f,
        -0.08837f,
        0.03698f,
        0.1623f,
        -0.05413f,
        0.1468f,
        -0.03961f,
        0.09772f,
        0.04751f,
        0f,
        0.04751f,
        0f,
    ];

    /// <summary>A bullet's hit, along y.</summary>
    public static readonly float[] BulletWeakShakeFloat =
    [
        0f,
        -0.1f,
        0.1f,
        -0.03f,
        0.08f,
        -0.015f,
        0f,
    ];

    /// <summary>Taking a blow, along x.</summary>
    public static readonly float[] HurtWeakShakeFloat = [0f, 0.2f, -0.08f, 0.05f, 0f];

    /// <summary>Dying, along x.</summary>
    public static readonly float[] DeadWeakShakeFloat = [0f, 0.4f, -0.2f, 0.1f, -0.05f, 0f];

    /// <summary>Dying, along y.</summary>
    public static readonly float[] DeadWeakShakeFloat2 = [0f, 0.35f, -0.12f, 0.06f, 0f];

    /// <summary>
    /// Steps the node through the offsets around <paramref name="defaultXY"/>, along x or y; a shake still running on the
    /// node is completed first, and however this one ends the node is left at <paramref name="defaultXY"/>.
    /// </summary>
    public static void runWeakShakeAction(INode node, float[] weakFs, bool byX, Vector2 defaultXY)
    {
        stopActionByTag(node, CommonDefine.ShakeAnimate);
        node.xy = defaultXY;
        Sequence seq = Tweens.Sequence().SetTarget(node).SetId(CommonDefine.ShakeAnimate);
        foreach (float f in weakFs)
        {
            Vector2 at = defaultXY + (byX ? new Vector2(f, 0f) : new Vector2(0f, f));
            seq.AppendCallback(() => node.xy = at);
            seq.AppendInterval(shakeStep);
        }
        seq.OnComplete(() => node.xy = defaultXY);
        seq.OnKill(() => node.xy = defaultXY);
    }

    public static void runMuleShakeAction(INode node, Vector2 defaultXY = default) =>
        runWeakShakeAction(node, MuleShakeFloat, false, defaultXY);

    public static void runBulletWeakShakeAction(INode node, Vector2 defaultXY = default) =>
        runWeakShakeAction(node, BulletWeakShakeFloat, false, defaultXY);

    public static void runHurtWeakShakeAction(INode node, Vector2 defaultXY = default) =>
        runWeakShakeAction(node, HurtWeakShakeFloat, true, defaultXY);

    public static void runDeadWeakShakeAction(INode node, Vector2 defaultXY = default) =>
        runWeakShakeAction(node, DeadWeakShakeFloat, true, defaultXY);

    public static void runDeadWeakShakeAction2(INode node, Vector2 defaultXY = default) =>
        runWeakShakeAction(node, DeadWeakShakeFloat2, false, defaultXY);
}
