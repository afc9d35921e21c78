using System;
using System.Numerics;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Engine.UI;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Foes;

// Bone points of the foe's rig in another node's or a UI object's space, and its bullets.
public partial class Foe
{
    // A UI point is the bone less the offset (UI y runs down); a scene point is the bone plus it.
    public override Vector2 getHeadXY(UIObject targetObj, Vector2 finalOffset) =>
        (enemyNode?.getHeadPos(targetObj) ?? Vector2.Zero) - finalOffset;

    public override Vector2 getTouXY(UIObject targetObj, Vector2 finalOffset) =>
        (enemyNode?.getTouPos(targetObj) ?? Vector2.Zero) - finalOffset;

    public override Vector2 getHurtXY(UIObject targetObj, Vector2 finalOffset) =>
        (enemyNode?.getHurtPos(targetObj) ?? Vector2.Zero) - finalOffset;

    public override Vector2 getHeadXY(INode targetNode, Vector2 finalOffset) =>
        (enemyNode?.getHeadPos(targetNode) ?? Vector2.Zero) + finalOffset;

    public override Vector2 getTouXY(INode targetNode, Vector2 finalOffset) =>
        (enemyNode?.getTouPos(targetNode) ?? Vector2.Zero) + finalOffset;

    public override Vector2 getHurtXY(INode targetNode, Vector2 finalOffset) =>
        (enemyNode?.getHurtPos(targetNode) ?? Vector2.Zero) + finalOffset;

    public override Vector2 getBodyOffsetXY(
        INode targetNode,
        Vector2 offset,
        Vector2 finalOffset
    ) => (enemyNode?.getBodyPos(targetNode) ?? Vector2.Zero) + finalOffset;

    /// <summary>A foe bullet, after the battle's rules had their say on it.</summary>
    public override Bullet? createBullet(
        BulletIns ins,
        int createBulletType,
        Action<BulletIns>? finishCallback,
        bool byInvoke
    )
    {
        battleObject?.changeEnemyAttackAction?.Invoke(this, ins);
        ins.createBulletType = createBulletType;
        return unitMgr?.createFoeBullet(ins, null) as Bullet;
    }
}
