using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Heroes;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Swords;

/// <summary>One flying sword: hovers at one of the hero's sword bones, then strikes and fires a bullet at its target.</summary>
public class BulletDFObject : EducationObject
{
    public const int BoneCount = 10;

    /// <summary>Bones whose swords are drawn behind the hero.</summary>
    public static readonly HashSet<int> BackBoneIndexes = new() { 1, 5, 6, 8 };

    /// <summary>Distance from the bone, in units, beyond which a sword catches up faster.</summary>
    private const float FarDistance = 5f;

    /// <summary>Units a second while near the bone; farther away a sword covers three times its distance a second.</summary>
    private const float NearSpeed = 10f;

    private const float FarSpeedRate = 3f;

    /// <summary>A sword this close to its bone counts as there.</summary>
    private const float AtBone = 0.2f;

    public BulletConfig con;
    public SkeletonAnimation? sa;

    /// <summary>The sword's bone, 1 to 10.</summary>
    public int index;

    public HealthUnit healthUnit;
    public Vector2 targetXY;
    public HealthUnit? targetUnit;
    public string elementAnime = "1";
    public List<ElementConfig>? fixElements;
    private float _currentDelay;
    private float _delay;
    private int _status;
    private int _moveStatus;

    public BulletDFObject(BulletConfig con, HealthUnit healthUnit)
    {
        this.con = con;
        this.healthUnit = healthUnit;
    }

    /// <summary>A sword of an element appears, hovers and strikes in clips named by its element code.</summary>
    public const string SwordSheet = "eft_skill_5";

    public const string AppearKind = "appear";
    public const string HoldKind = "hold";
    public const string StrikeKind = "atk";

    public static string clipOf(string element, string kind) => "skill" + element + kind;

    private string anime(string kind) => clipOf(elementAnime, kind);

    private string boneName => "jian" + index;

    public int moveStatus
    {
        get => _moveStatus;
        set => _moveStatus = value;
    }

    /// <summary>Every assignment runs the status's entry, also for the same status.</summary>
    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0f;
            switch (value)
            {
                case BulletDFObjectStatus.Prepare:
                    sa?.setAnimation(anime(HoldKind), true, 0, 0f);
                    break;
                case BulletDFObjectStatus.Follow:
                    follow();
                    break;
                case BulletDFObjectStatus.Stay:
                    if (sa != null)
                    {
                        INodeAction.stopAllActions(sa);
                        _delay = sa.setAnimation(anime(StrikeKind), false, 0, 0f);
                    }
                    break;
                case BulletDFObjectStatus.Over:
                    fire();
                    break;
            }
        }
    }

    private void follow()
    {
        if (sa != null)
        {
            sa.visible = true;
            sa.runSeriesAnimationAsINode(new[] { anime(AppearKind), anime(HoldKind) });
            if (sa.parent != null && healthUnit.sa != null)
                sa.xy = healthUnit.sa.getBonePosition(sa.parent, boneName);
        }
        moveStatus = BulletDFObjectMoveStatus.Prepare;
    }

    /// <summary>A target still standing is followed to where it is now; otherwise the sword falls where it was sent.</summary>
    private void fire()
    {
        if (healthUnit is not Hero hero)
            return;
        Vector2 at =
            targetUnit != null && targetUnit.assailable ? targetUnit.groundCenter : targetXY;
        hero.createDFBullet(con, at.X, at.Y, elementAnime, fixElements, 1f);
    }

    public override void start()
    {
        base.start();
        string layer = BackBoneIndexes.Contains(index)
            ? EffectAnimes.UnitMiddleEffect
            : EffectAnimes.UnitEffect;
        sa = EffectAnimes.create(SwordSheet, 1f, battleScene?.effectNode, layer);
        if (sa != null)
            sa.visible = false;
        status = BulletDFObjectStatus.Prepare;
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (_status == BulletDFObjectStatus.Stay)
        {
            _currentDelay += dt;
            if (_delay <= _currentDelay)
                status = BulletDFObjectStatus.Over;
            return;
        }
        if (_status == BulletDFObjectStatus.Follow)
            updateFollow(dt);
    }

    private void updateFollow(float dt)
    {
        if (sa?.parent == null || healthUnit.sa == null)
            return;
        float boneX = healthUnit.sa.getBonePosition(sa.parent, boneName).X;
        if (_moveStatus == BulletDFObjectMoveStatus.Move)
        {
            sa.x = followStep(sa.x, boneX, dt);
            if (MathF.Abs(boneX - sa.x) < AtBone)
                moveStatus = BulletDFObjectMoveStatus.Prepare;
        }
        else if (
            _moveStatus == BulletDFObjectMoveStatus.Prepare
            && MathF.Abs(boneX - sa.x) > AtBone
        )
            moveStatus = BulletDFObjectMoveStatus.Move;
    }

    /// <summary>
    /// One step of a sword catching up with its bone. The step ends at the bone: at a slow frame or a sped-up battle
    /// a full step would carry the sword past it, and it would swing from side to side without ever settling.
    /// </summary>
    public static float followStep(float x, float boneX, float dt)
    {
        float d = MathF.Abs(x - boneX);
        float speed = d < FarDistance ? NearSpeed : FarSpeedRate * d;
        return x + MathF.Sign(boneX - x) * MathF.Min(speed * dt, d);
    }

    public override void stop()
    {
        EffectAnimes.remove(sa);
        sa = null;
        base.stop();
    }
}
