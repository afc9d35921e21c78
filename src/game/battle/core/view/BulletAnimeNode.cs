using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.View;

/// <summary>A foe bullet's icon flying from the foe's hand to where the bullet starts, before the bullet itself shows.</summary>
public class BulletAnimeNode : CCNode
{
    public const float moveDuration = 7f / 15f;

    public Bullet? bullet;
    public bool deleteDirty;
    public float currentDelay;
    public float delay;
    private BulletAnimeStatus _status;
    private CCSprite? icon;

    public BulletAnimeStatus status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            currentDelay = 0f;
            _status = value;
            if (value == BulletAnimeStatus.Over)
                deleteDirty = true;
            else if (value == BulletAnimeStatus.Move)
                runMoveAction();
        }
    }

    public void reload(Bullet bullet, Foe foe)
    {
        this.bullet = bullet;
        deleteDirty = false;
        BulletConfig config = bullet.bulletConfig;
        icon?.remove();
        icon = CCSprite.sprite(
            BulletNode.iconFormat.Replace(
                "{0}",
                config.IconId.ToString(CultureInfo.InvariantCulture)
            )
        );
        if (icon != null)
        {
            addChild(icon, "UnitEffect", icon.zOrder);
            icon.xy = Vector2.Zero;
            icon.scale = config.scale;
            size = icon.size * config.scale;
        }
        anchorPoint = new Vector2(0.5f, 0.5f);
        FoeNode? foeNode = foe.enemyNode;
        float bowall = foeNode?.sa?.getBoneByName("bowall")?.WorldRotation ?? 0f;
        rotation = foe.isFaceRight ? bowall + 90f : 270f - bowall;
        if (foeNode != null && parent != null)
            xy = foeNode.getShootPos(parent);
        if (_status != BulletAnimeStatus.Move)
            status = BulletAnimeStatus.Move;
    }

    public virtual void runMoveAction()
    {
        delay = moveDuration;
        if (bullet == null)
            return;
        Vector2 target = bullet.ins.pos;
        INodeAction
            .moveXTo(this, target.X, moveDuration)
            .SetEase(CubicBezierEase.curve(0.25f, 0.25f, 0.75f, 0.75f));
        Sequence rise = Tweens.Sequence();
        rise.Append(
            INodeAction
                .moveYTo(this, target.Y + 2f, moveDuration / 2f)
                .SetEase(CubicBezierEase.curve(0f, 0f, 0f, 1f))
        );
        rise.Append(
            INodeAction
                .moveYTo(this, target.Y, moveDuration / 2f)
                .SetEase(CubicBezierEase.curve(0.34f, 0f, 1f, 0.52f))
        );
        rise.SetTarget(this);
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (_status != BulletAnimeStatus.Move)
            return;
        currentDelay += dt;
        if (currentDelay < delay)
            return;
        currentDelay = 0f;
        status = BulletAnimeStatus.Over;
    }

    public void stop()
    {
        icon?.remove();
        icon = null;
        removeFromParent();
    }

    /// <summary>
    /// Going back to the pool, the node forgets its flight: one taken down mid-flight (the battle ended under it)
    /// would otherwise come back still moving, so the next foe's icon would never fly and would leave early. The
    /// bullet and the finished mark stay: whoever took it down still reads them.
    /// </summary>
    public override void remove()
    {
        _status = BulletAnimeStatus.None;
        currentDelay = 0f;
        delay = 0f;
        base.remove();
    }
}
