using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Defines;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>
/// A battle unit that carries one hit or a series of hits from the unit that fired it to the units it touches:
/// shots, shock waves, falling strikes, fields, sword rings and melee swings. How often a touched unit is hit is
/// the damage object's business; subclasses add shapes, status machines and limits.
/// </summary>
public partial class Bullet : Unit, DamageObjectDelegate
{
    public const string ConfigKey = "config";
    public const string InstanceKey = "instanceData";
    public const string BodyName = "body";

    /// <summary>The launch record; the bullet owns it for its one flight.</summary>
    public BulletIns ins = null!;

    public BulletConfig bulletConfig = null!;
    public int bulletType;
    public BulletNode? bulletNode;

    /// <summary>Degrees added to the node's fixed rotation.</summary>
    public float angle;

    public float radius;
    public int impactType;

    /// <summary>Body centre of the last unit hit.</summary>
    public Vector2 _impactPoint;

    /// <summary>Arms the next strike of bullets whose hits follow their animation.</summary>
    public bool canTriggerHurt;

    public DamageObject damageObject = null!;

    public override string unitType => ins.basic?.unitType ?? "";

    public override int originLayer => ins.basic?.originLayer ?? UnitLayer.ControlBody;

    public override INode? parentNode => ins.basic?.parentNode;

    public override bool sensor(string? userData) => true;

    public override Unit sourceUnit => ins.sourceUnit ?? this;

    public override int ignoreHurtGroup => ins.sourceUnit?.ignoreHurtGroup ?? -1;

    public override double baseAttack => ins.actualAttack > 0d ? ins.actualAttack : sourceAttack;

    public override double attack =>
        ins.actualAttack > 0d
            ? bulletConfig.attackRate * ins.actualAttack
            : sourceAttack * instanceAttackRate;

    public override Vector2 size => node?.size ?? Vector2.Zero;

    public override string zLayer => ins.zLayer;

    public override bool assailable => enable && !deleteLater && !pushLater;

    /// <summary>Bullets are made new for every flight and never go back to a pool.</summary>
    public override bool supportStack => false;

    public override void startMove()
    {
        base.startMove();
        moveType = UnitMoveType.None;
    }

    public override void updateMove(float dt)
    {
        base.updateMove(dt);
        if (moveType == UnitMoveType.None)
            updateNodePosition(dt);
    }

    public virtual bool ignoreCheckSourceUnitGroup => false;

    public virtual string ignoreColliderName => ins.ignoreColliderName;

    public virtual bool needPresolveContactToBegin => false;

    public virtual bool checkOutSpaceX => false;

    public virtual bool checkOutSpaceY => true;

    public virtual Vector2 fixtureOffset => Vector2.Zero;

    /// <summary>The launch's attack factors times one plus the class's extra damage rate.</summary>
    public virtual double instanceAttackRate =>
        ins.baseAttackRate * ins.attackRate * (1d + getExtraDamageRate());

    public virtual double getExtraDamageRate() => 0d;

    public virtual void updateNodePosition(float dt) { }

    /// <summary>Where the impact effect goes: the last unit hit, else the bullet itself.</summary>
    public virtual Vector2 impactPoint =>
        impactType == BulletImpactType.Contact && _impactPoint.LengthSquared() >= 1e-10f
            ? _impactPoint
            : bodyCenter;

    public virtual bool checkCreateImpact() =>
        !string.IsNullOrEmpty(ins.impactSa) && impactType != BulletImpactType.Normal;

    private double sourceAttack =>
        ins.sourceUnit is HealthUnit health ? health.healthIns?.attack ?? 0d : 0d;

    /// <summary>The source as a health unit, the side that owns the hit pipeline; bullets always come from one.</summary>
    protected HealthUnit? sourceHealthUnit => ins.sourceUnit as HealthUnit;
}
