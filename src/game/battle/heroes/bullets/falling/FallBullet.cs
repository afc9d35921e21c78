using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Battle.Rules;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>
/// A strike from above: it waits, warns where it will land, pauses, wobbles its warning and then drops along its
/// straight path (or bursts, in the variants). It ends at its first hit, at the floor or by its own timer.
/// </summary>
public class FallBullet : WarningBullet
{
    public const float GroundY = -0.25f;
    public const float WarningY = -0.15f;

    /// <summary>Extra width of the volley's warning strip beyond its bullets.</summary>
    public const float WarningPadding = 0.6f;

    public const float FollowSpeed = 4f;
    public const string GroundAni = "impact1";

    public float currentDelay;
    public float delay;

    /// <summary>The warning's wobble time as this bullet sees it, set at every pop.</summary>
    public float fallWarningDelay;

    /// <summary>The bullet's x minus the hero's x when it entered the battle.</summary>
    public float offsetX;

    /// <summary>The volley warning's centre x minus the bullet's x when it entered the battle.</summary>
    public float offsetXByWarningEffect;

    /// <summary>Units a second at which a following bullet keeps over the hero.</summary>
    public float followSpeed;

    /// <summary>The ground effect has run.</summary>
    public bool contactGround;

    private int _status;

    /// <summary>The warning time: the launch's, or the row's when the launch gives none.</summary>
    public float warningTimeOfLaunch =>
        ins.warningTime != 0f ? ins.warningTime : bulletConfig.warningTime;

    protected bool hasSkeletonLook => animeType == UnitAnimeType.Skeleton && sa != null;

    public int status
    {
        get => _status;
        set
        {
            if (value == _status)
                return;
            _status = value;
            currentDelay = 0f;
            switch (value)
            {
                case FallBulletStatus.Wait:
                    delay = ins.waitDelay;
                    break;
                case FallBulletStatus.Prepare:
                    runPrepareAction();
                    break;
                case FallBulletStatus.Anime:
                    runAnimeAction();
                    break;
                case FallBulletStatus.PrepareAnime:
                    delay = ins.warningAnimeDelay;
                    break;
                case FallBulletStatus.Attack:
                    runAttackAction();
                    break;
                case FallBulletStatus.Over:
                    runOverAction();
                    break;
            }
        }
    }

    public override bool checkOutSpaceX => false;

    public override void prepareCreate()
    {
        base.prepareCreate();
        // The look points down.
        fixRotation = 90f;
    }

    public override void popBulletNode()
    {
        base.popBulletNode();
        if (!hasSkeletonLook)
            return;
        sa!.zLayer = "UnitMiddleEffect";
        sa.enableSort = false;
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        followSpeed = FollowSpeed;
        fallWarningDelay = WarningAnimeTime;
        offsetX = xy.X - (battleObject?.hero?.xy.X ?? 0f);
        offsetXByWarningEffect = ins.warningEffectX - xy.X;
        status = FallBulletStatus.Wait;
        delay = ins.waitDelay;
        moveType = UnitMoveType.Position;
    }

    public override void pushExtraParts(bool dispose)
    {
        _status = FallBulletStatus.None;
        base.pushExtraParts(dispose);
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_status == FallBulletStatus.Prepare && bulletConfig.isFollow && node != null)
            followHero(dt);
        placeWarning();
        if (_status == FallBulletStatus.Attack)
        {
            updateAttack(dt);
            return;
        }
        currentDelay += dt;
        if (currentDelay < delay)
            return;
        status = _status switch
        {
            FallBulletStatus.Wait => FallBulletStatus.Prepare,
            FallBulletStatus.Prepare => FallBulletStatus.PrepareAnime,
            FallBulletStatus.PrepareAnime => FallBulletStatus.Anime,
            FallBulletStatus.Anime => FallBulletStatus.Attack,
            _ => _status,
        };
    }

    /// <summary>
    /// A strike falls along its path until the floor, a hit or the path ends it. One launched where it lands, as
    /// the hero's volleys drop theirs on a foe's feet, has no fall to make: it is over once its strike begins, or a
    /// drop that found its foe gone would stand on the field for the rest of the battle.
    /// </summary>
    public virtual void updateAttack(float dt)
    {
        if (ins.locus == null)
            status = FallBulletStatus.Over;
    }

    /// <summary>Warns over the whole volley: its bullets' spread plus one bullet and a margin.</summary>
    public virtual void runPrepareAction()
    {
        float w = warningTimeOfLaunch;
        delay = MathF.Max(w - WarningAnimeTime, 0f);
        if (!ins.warningEffect)
            return;
        float width =
            bulletConfig.bulletSpace * (bulletConfig.bulletCount - 1)
            + (node?.width ?? 0f)
            + WarningPadding;
        createWarning(w, width, offsetXByWarningEffect, WarningY);
        placeWarning();
    }

    public virtual void runAnimeAction()
    {
        warningStatus = WarnBulletStatus.Anime;
        delay = MathF.Min(warningTimeOfLaunch, WarningAnimeTime);
    }

    public virtual void runAttackAction()
    {
        startLocus();
        if (hasSkeletonLook)
            sa!.setAnimation("ammo1", true);
    }

    public virtual void runOverAction()
    {
        deleteWarning();
        touchGround();
        deleteDirty();
    }

    /// <summary>The floor: the bullet goes, and one still striking is over.</summary>
    public override void contactSpaceYSucc()
    {
        deleteDirty();
        if (_status == FallBulletStatus.Attack)
            status = FallBulletStatus.Over;
    }

    public override void enableFixUpdate(float dt)
    {
        base.enableFixUpdate(dt);
        if (node != null && node.y <= GroundY)
            touchGround();
    }

    /// <summary>The row's ground effect where the bullet lands.</summary>
    public virtual void triggerGroundAni() => playGroundEffect("UnitEffect");

    protected void startLocus()
    {
        if (ins.locus != null)
            triggerSkillInterval(
                nameof(LineLocus),
                Locus.Tag,
                false,
                Locus.Parameters(ins.locus),
                false
            );
    }

    protected void touchGround()
    {
        if (contactGround || !hasSkeletonLook)
            return;
        contactGround = true;
        triggerGroundAni();
    }

    protected void playGroundEffect(string layer)
    {
        if (
            string.IsNullOrEmpty(bulletConfig.ani)
            || sa == null
            || battleScene?.bulletNode is not { } ground
        )
            return;
        float x = sa.transformPoint(System.Numerics.Vector2.Zero, ground).X;
        SkeletonAnimation? effect = SkeletonAnimation_Init.getSkeletonAnimationByAsync(
            bulletConfig.ani,
            sa.scale,
            null
        );
        if (effect == null)
            return;
        ground.addChild(effect, layer, 0);
        effect.enableSort = false;
        effect.xy = new System.Numerics.Vector2(x, GroundY);
        EffectAnimes.playOnce(effect, GroundAni);
    }

    private void followHero(float dt)
    {
        if (battleObject?.hero is not { } hero)
            return;
        float target = hero.xy.X + offsetX;
        float x = node!.x;
        float step = followSpeed * dt;
        node.x = MathF.Abs(target - x) <= step ? target : x + MathF.Sign(target - x) * step;
    }

    private void placeWarning()
    {
        if (warningNode != null && node != null)
            warningNode.xy = new System.Numerics.Vector2(offsetXByWarningEffect + node.x, WarningY);
    }
}
