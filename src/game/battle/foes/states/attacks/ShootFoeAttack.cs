/*
 * Runs two sequences side by side: the swing inherited from FoeAttack, and a volley cycle held in
 * shootStatus. eventAtkTrigger starts the cycle, Update times the gaps, and each pass through
 * Anime creates one volley through FoeVolley until the configured number is reached. The state may
 * end only when the swing is holding and the volleys are over; checkOverAction tests both, since
 * either can finish first. The muzzle effect is purely visual and plays no part in the volley
 * count.
 */
using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>A swing that calls down volleys of arrows one after another, and waits for the last before it rests.</summary>
public class ShootFoeAttack : FoeAttack
{
    /// <summary>How much sooner an ordinary foe's swing ends once it has loosed.</summary>
    private const float SwingCut = 0.5f;

    /// <summary>How far the loosed shot flies off along the bow, in world units, as it fades in a tenth of a second.</summary>
    private const float MuzzleFlight = 10f;

    private float _shootDelay;
    private float _currentShootDelay;
    public int currentShootTime;
    /// <summary>
    /// These lists outlive a visit, so the next attack goes on from where the values stopped.
    /// </summary>
    private readonly FoeWorkingList _bulletDistance = new();
    private readonly FoeWorkingList _bulletDelay = new();
    private readonly FoeWorkingList _bulletWarningTime = new();
    private readonly FoeWorkingList _bulletAnimeDelay = new();
    private int _shootStatus;
    public FoeAttackConfig? shootConfig;
    public BulletConfig? bulletConfig;

    public override string stateType => "ShootFoeAttack";

    public virtual float bulletStartY =>
        enemy == null ? 0f : FoeVolley.bulletStartY(enemy, shootConfig?.startOffsetY ?? 0f);

    public override void LoadConfig()
    {
        // The base has to load first, because both fields below are taken from its config.
        base.LoadConfig();
        shootConfig = config;
        bulletConfig = config?.bullet;
    }

    public override void UnloadConfig()
    {
        shootConfig = null;
        bulletConfig = null;
        base.UnloadConfig();
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        // A visit cut off between volleys leaves its count behind; without this the next one would
        // fire too few.
        currentShootTime = 0;
    }

    // The swing names its clip by the volley count and leaves the melee swing counter alone.
    public override void runAtkAction()
    {
        var names = config?.atkName;
        // The count wraps around the names: with two names, counts 0, 1 and 2 give the first, the
        // second and the first again. A missing or empty list falls back to atk1.
        string name = names is { Count: > 0 } ? names[currentShootTime % names.Count] : "atk1";
        _delay = enemy!.playAnime(name, false, false);
    }

    private int shootStatus
    {
        get => _shootStatus;
        // Anime sets the status again from within this setter. That works because the new value is
        // stored before the switch, so the inner call sees a real change.
        set
        {
            if (_shootStatus == value)
                return;
            _currentShootDelay = 0f;
            _shootStatus = value;
            switch (value)
            {
                case ShootFoeAttackStatus.Prepare:
                    _shootDelay = bulletConfig?.Interval ?? 0f;
                    break;
                case ShootFoeAttackStatus.Over:
                    currentShootTime = 0;
                    break;
                case ShootFoeAttackStatus.Anime:
                    createBullet();
                    // The count was raised by createBullet, so with ShootTimes 3 the third volley
                    // ends the cycle. One volley is always attempted, even when ShootTimes is 0.
                    if (currentShootTime >= (bulletConfig?.ShootTimes ?? 0))
                    {
                        shootStatus = ShootFoeAttackStatus.Over;
                        checkOverAction();
                    }
                    else
                        shootStatus = ShootFoeAttackStatus.Prepare;
                    break;
            }
        }
    }

    /// <summary>
    /// An override must also raise currentShootTime, or the cycle would never reach Over.
    /// </summary>
    public virtual void createBullet()
    {
        if (bulletConfig != null && shootConfig != null && enemy != null)
            FoeVolley.shooting(
                enemy,
                bulletConfig,
                shootConfig,
                _bulletDistance,
                _bulletDelay,
                _bulletWarningTime,
                _bulletAnimeDelay,
                bulletStartY,
                createFoeBullet
            );
        currentShootTime += 1;
    }

    /// <summary>
    /// Every bullet of a volley passes through here, so an override can change how each one is
    /// created.
    /// </summary>
    public virtual Bullet? createFoeBullet(BulletIns ins) =>
        enemy?.createBullet(ins, CreateBulletType.None, null, true);

    public override void eventAtkTrigger()
    {
        shootStatus = ShootFoeAttackStatus.Prepare;
        // Fills the wait in advance, so the first volley comes at the next check in Update and
        // only later ones wait for the interval. It has to follow the status change, which resets
        // this counter to 0.
        _currentShootDelay = _shootDelay;
        // Leaves at most 0.5 of the swing: with _delay 1.2 and 0.3 elapsed, the counter jumps to
        // 0.7. Max keeps it from going back when less remains. A foe without a config counts as
        // ordinary.
        if (enemy!.foeConfig?.isBoss != true)
            _currentDelay = System.Math.Max(_currentDelay, _delay - SwingCut);
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (_shootStatus == ShootFoeAttackStatus.Prepare)
        {
            _currentShootDelay += dt;
            if (_currentShootDelay >= _shootDelay)
                shootStatus = ShootFoeAttackStatus.Anime;
        }
        checkOverAction();
    }

    public override void runHoldAction()
    {
        // If the volleys finished during the swing there is nothing to wait for, so the hold clip
        // is skipped; otherwise it plays while the rest fall.
        if (_shootStatus == ShootFoeAttackStatus.Over)
        {
            checkOverAction();
            return;
        }
        enemy!.playHoldAnime(true);
    }

    public virtual void checkOverAction()
    {
        if (_status == FoeAttackStatus.Hold && _shootStatus == ShootFoeAttackStatus.Over)
            status = FoeAttackStatus.Over;
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        switch (e.Name)
        {
            // Only draws the shot leaving the bow; the bullets that do harm come from the cycle
            // started in eventAtkTrigger.
            case "event.ammo.trigger":
                showMuzzle();
                break;
            // The volleys are the shot's only hits: the swing's own hit window stays shut, or a thrower six paces
            // off would strike the hero with the draw of its arm.
            case "event.atk.start":
                break;
            default:
                base.AnimationEvent(entry, e);
                break;
        }
    }

    // The shot leaving the bow: turned to the bow, it flies off along it out of sight as it fades.
    private void showMuzzle()
    {
        Foe foe = enemy!;
        BulletConfig? row = bulletConfig;
        CCNode? layer = FoeLayers.effectLayer(foe);
        if (row == null || layer == null || foe.enemyNode == null)
            return;
        INode? effect = null;
        // An icon takes precedence over a skeleton; a row with neither shows nothing.
        if (row.IconId != 0)
            effect = CCSprite.sprite(
                "ui://IconUI/BulletIcon" + row.IconId.ToString(CultureInfo.InvariantCulture)
            );
        else if (!string.IsNullOrEmpty(row.Sa))
        {
            SkeletonAnimation? sa = SkeletonAnimation_Init.getSkeletonAnimationByAsync(
                row.Sa,
                row.Scale,
                null
            );
            sa?.setAnimation("ammo1", true);
            effect = sa;
        }
        if (effect == null)
            return;
        layer.addChild(effect, "UnitEffect", 0, null);
        effect.anchorPoint = new Vector2(0.5f, 0.5f);
        float bow = foe.sa?.getBoneByName("bowall")?.WorldRotation ?? 0f;
        // Facing left mirrors the angle: a bow at 30 gives a rotation of 120 to the right and 240
        // to the left.
        float rotation = foe.isFaceRight ? bow + 90f : 270f - bow;
        effect.rotation = rotation;
        effect.xy = foe.enemyNode.getShootPos(layer);
        // Taking off the 90 degrees added for the picture gives the flight direction: 30 degrees
        // to the right or 150 to the left, a slide of about 8.7 or -8.7 across and 5 along y.
        float radian = (rotation - 90f) * (System.MathF.PI / 180f);
        Vector2 slide =
            new Vector2(System.MathF.Cos(radian), System.MathF.Sin(radian)) * MuzzleFlight;
        INodeAction.fadeOut(effect, 0.1f);
        // The move also cleans up: its completion removes the effect from the layer, so it should
        // last no less than the fade.
        INodeAction
            .moveTo(effect, effect.xy + slide, 0.1f)
            .OnComplete(() => effect.removeFromParent());
    }

    public override void WillExit(State? next, bool dispose)
    {
        // Drops volleys still due. Left at Prepare, the next visit would start shooting from
        // Update before its own swing had triggered.
        _shootStatus = ShootFoeAttackStatus.None;
        base.WillExit(next, dispose);
    }
}
