using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Rules;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Bullets;

// Creation from the launch record, taking into use, the per-frame tick and removal with its impact effect.
public partial class Bullet
{
    public const string ImpactLayer = "Bullet";
    public const string DefaultImpactAni = "impact1";

    public override void prepareCreate()
    {
        base.prepareCreate();
        bulletConfig = (BulletConfig)config![ConfigKey]!;
        ins = (BulletIns)config[InstanceKey]!;
        angle = ins.angle;
        damageObject = new DamageObject();
        impactType = BulletImpactType.Normal;
        bulletType = BulletType.Box;
        bodyType = UnitBody.Dynamic;
        fixAngleType = FixAngleType.Normal;
    }

    public override void createUnitNode() => createUnitNode<BulletNode>(nameof(BulletNode));

    public override void createNode()
    {
        base.createNode();
        // The icon wins when a row names both a skeleton and an icon.
        if (!string.IsNullOrEmpty(bulletConfig.sa))
            animeType = UnitAnimeType.Skeleton;
        if (bulletConfig.iconId != 0)
            animeType = UnitAnimeType.Sprite;
    }

    public override void popPrepare()
    {
        base.popPrepare();
        damageObject.listener = this;
        damageObject.unit = this;
        damageObject.damageType = DamageType.Once;
        damageObject.ignorePresolveContact = true;
    }

    public override void popNode()
    {
        base.popNode();
        popBulletNode();
    }

    /// <summary>Shows the bullet's look, skeleton or icon, and sizes its circle from the node.</summary>
    public virtual void popBulletNode()
    {
        bulletNode = node as BulletNode;
        if (bulletNode == null)
            return;
        int icon = ins.iconId != -1 ? ins.iconId : bulletConfig.iconId;
        int order = ins.zOrder != 0 ? ins.zOrder : id;
        bulletNode.start(bulletConfig, zLayer, bulletConfig.sa, icon, ins.scale, order);
        // A look that failed to load must not take the hit box with it: the row's size still holds.
        if (
            bulletNode.size == System.Numerics.Vector2.Zero
            && bulletConfig.size != System.Numerics.Vector2.Zero
        )
            bulletNode.size = bulletConfig.size * bulletConfig.scale * ins.scale;
        sa = bulletNode.sa;
        bulletNode.alpha = 1f;
        bulletNode.anchorPoint = new System.Numerics.Vector2(0.5f, 0.5f);
        bulletNode.xy = System.Numerics.Vector2.Zero;
        bulletNode.rotation = fixRotation + angle;
        radius = MathF.Min(bulletNode.width, bulletNode.height) / 2f;
    }

    public override void popFixture()
    {
        base.popFixture();
        switch (bulletType)
        {
            case BulletType.Box:
                createBoxFixture();
                break;
            case BulletType.Circle:
                createCircleFixture();
                break;
            case BulletType.Capsule:
                createCapsuleFixture();
                break;
        }
    }

    public virtual void createBoxFixture()
    {
        System.Numerics.Vector2 half = size / 2f;
        createFixture(new PolygonCollider2DShape(half.X, half.Y, fixtureOffset), BodyName);
    }

    public virtual void createCircleFixture() =>
        createFixture(new CircleCollider2DShape(radius, fixtureOffset), BodyName);

    public virtual void createCapsuleFixture() =>
        createFixture(new CapsuleCollider2DShape(size), BodyName);

    public override void popExtraParts()
    {
        base.popExtraParts();
        bodyCenter = ins.pos;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        damageObject.update(dt);
    }

    public override void pushExtraParts(bool dispose)
    {
        damageObject.stop();
        base.pushExtraParts(dispose);
    }

    public override void pushFixture()
    {
        base.pushFixture();
        destroyAllFixtures(true);
    }

    public override void pushBody()
    {
        damageObject.deleteContact();
        base.pushBody();
    }

    public override void pushNode()
    {
        bulletNode?.stop();
        bulletNode = null;
        sa = null;
        base.pushNode();
    }

    public override void deleteExtraParts()
    {
        base.deleteExtraParts();
        damageObject.deleteDamageUnit();
    }

    /// <summary>
    /// Shows the impact effect (when there is one to show), then marks the bullet for deletion. A bullet already
    /// marked ignores the call, so a hit that both spends and ends a bullet shows one impact.
    /// </summary>
    public override void deleteDirty()
    {
        if (deleteLater || pushLater)
            return;
        if (checkCreateImpact())
            createImpact();
        base.deleteDirty();
    }

    private void createImpact()
    {
        System.Numerics.Vector2 point = impactPoint;
        int layer = currentLayer;
        string ani = ins.impactAni ?? DefaultImpactAni;
        var parent = parentNode;
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(ins.impactSa!, 1f, effect =>
        {
            if (effect == null || parent == null)
                return;
            parent.addChild(effect, ImpactLayer, 0);
            effect.enableSort = false;
            effect.layer = layer;
            effect.xy = point;
            EffectAnimes.playOnce(effect, ani);
        });
    }
}
