/*
 * Runs the bow as three small state machines advanced by enableUpdate: the main shot, the arrow
 * burst and the back-shot cooldown. A hold event from the hero, or a charge that keeps it still,
 * moves the main machine to its search; a foe in reach starts the shot clip, and the clip's
 * trigger event then looses arrows through bulletStatus. The status and bulletStatus setters act
 * on entry and may step straight on to another state, so assigning them does more than store a
 * number. startWithUnit subscribes to the hero's events and stop takes the same handlers off
 * again.
 */
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>
/// The bow: while the hero holds still or charges it looks for a foe in range, plays its shot stretched by the
/// shooting animation time and looses one arrow on each shot event. With back shooting on, a back step looses a
/// burst, at most once every 2 s of battle clock.
/// </summary>
public class EquipmentSkillByShoot : EquipmentSkill
{
    public const float CheckDelay = 0.2f;
    public const float BurstGap = 0.1f;
    public const float BackShootDelay = 2f;
    public const float AttackRange = 7.5f;

    /// <summary>The least share of the shooting clip a shot lasts, however fast the rows make it.</summary>
    public const float MinShotShare = 0.2f;
    public const string ShootAnime = "atk8";
    public const string TriggerEvent = "event.atk.trigger";
    public const string SuperImpactSa = "eft_impact_320";
    public const string SuperImpactAni = "impact2";

    /// <summary>
    /// Seconds spent in the current main state, measured against _delay; the back-shot and bullet
    /// pairs below work the same way.
    /// </summary>
    protected float _currentDelay;
    protected float _delay;
    protected int _status;
    protected float _currentBackShootDelay;
    protected float _backShootDelay;
    protected int _backShootStatus;
    protected float _currentBulletDelay;
    protected float _bulletDelay;
    protected int _bulletStatus;
    /// <summary>
    /// Arrows loosed so far in the current burst, out of _count. createBullet raises it and the
    /// Over state of bulletStatus clears it.
    /// </summary>
    protected int _currentCount;
    protected int _count;

    public override bool needAnimationEvent => true;

    /// <summary>
    /// Assigning a state runs its entry step. Prepare and Over pass on at once by assigning again,
    /// so a reader finds Stay or None afterwards.
    /// </summary>
    public int status
    {
        get => _status;
        set
        {
            _status = value;
            switch (value)
            {
                case EquipmentSkillByShootStatus.Prepare:
                    status = EquipmentSkillByShootStatus.Stay;
                    break;
                case EquipmentSkillByShootStatus.Stay:
                    hero?.playHoldAnime(true);
                    // The timer starts already full, so the next update looks for a foe without
                    // waiting; updateMain then empties it, and later looks come 0.2 s apart.
                    _currentDelay = CheckDelay;
                    _delay = CheckDelay;
                    break;
                case EquipmentSkillByShootStatus.Anime:
                    // Zeroed on entry so that assigning Anime while already in Anime gives a whole
                    // new shot.
                    _currentDelay = 0;
                    startShotAnime();
                    break;
                case EquipmentSkillByShootStatus.Over:
                    if (hero != null)
                        hero.timeScaleRate = 1f;
                    status = EquipmentSkillByShootStatus.None;
                    break;
            }
        }
    }

    /// <summary>
    /// Entering Stay looses an arrow and goes on to Cooldown within the same assignment. With
    /// _count at 3, arrows leave at about 0, 0.1 and 0.2 s, and the wait after the third ends in
    /// Over, which resets the count.
    /// </summary>
    public int bulletStatus
    {
        get => _bulletStatus;
        set
        {
            _currentBulletDelay = 0;
            _bulletStatus = value;
            switch (value)
            {
                case EquipmentSkillByShootBulletStatus.Stay:
                    createBullet();
                    bulletStatus = EquipmentSkillByShootBulletStatus.Cooldown;
                    break;
                case EquipmentSkillByShootBulletStatus.Cooldown:
                    _bulletDelay = BurstGap;
                    break;
                case EquipmentSkillByShootBulletStatus.Over:
                    _currentCount = 0;
                    bulletStatus = EquipmentSkillByShootBulletStatus.None;
                    break;
            }
        }
    }

    /// <summary>
    /// With no hero only the state and the timer change. The methods below write the field directly
    /// instead, so each has to keep the timer and displayShootAnimeByBack in step itself.
    /// </summary>
    public int backShootStatus
    {
        get => _backShootStatus;
        set
        {
            _backShootStatus = value;
            _currentBackShootDelay = 0;
            if (hero == null)
                return;
            switch (value)
            {
                case EquipmentSkillByBackShootStatus.None:
                    hero.displayShootAnimeByBack = false;
                    break;
                case EquipmentSkillByBackShootStatus.Cooldown:
                    _backShootDelay = BackShootDelay;
                    hero.displayShootAnimeByBack = false;
                    break;
                case EquipmentSkillByBackShootStatus.Prepare:
                    hero.displayShootAnimeByBack = true;
                    break;
            }
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        Hero? h = hero;
        if (h == null)
            return;
        h.holdStartAction += holdStartAction;
        h.holdStopAction += holdStopAction;
        h.changeShootByBackAction += changeShootByBackAction;
        status = EquipmentSkillByShootStatus.None;
        // A hero that already has back shooting gets its first back shot ready at once, without
        // the 2 s wait.
        if (!h.shootByBack)
            return;
        _currentBackShootDelay = 0;
        _backShootStatus = EquipmentSkillByBackShootStatus.Prepare;
        h.displayShootAnimeByBack = true;
    }

    public override void stop(bool dispose)
    {
        Hero? h = hero;
        _backShootStatus = EquipmentSkillByBackShootStatus.None;
        _currentBackShootDelay = 0;
        if (h != null)
        {
            h.displayShootAnimeByBack = false;
            // A skill stopped mid-shot gives the hero its own speed back.
            if (_status == EquipmentSkillByShootStatus.Anime)
                h.timeScaleRate = 1f;
        }
        status = EquipmentSkillByShootStatus.None;
        if (h != null)
        {
            h.holdStartAction -= holdStartAction;
            h.holdStopAction -= holdStopAction;
            h.changeShootByBackAction -= changeShootByBackAction;
        }
        base.stop(dispose);
    }

    /// <summary>
    /// The shot lasts the clip's length plus gjAnimeTime, and the hero's speed is clip length over
    /// shot length, so the clip ends as the timer runs out. A 1 s clip with +1 lasts 2 s at speed
    /// 0.5; with -0.5 it lasts 0.5 s at speed 2; with -0.9 the floor gives 0.2 s at speed 5.
    /// </summary>
    private void startShotAnime()
    {
        if (hero == null)
            return;
        float a = hero.playAnime(ShootAnime, false, false);
        float stretch = (float)hero.gjAnimeTime;
        // However much the rows take off, a shot keeps a fifth of its clip: a shot of no length would start again
        // every frame and never reach the moment its arrow goes.
        _delay = a > 0 ? System.MathF.Max(a + stretch, a * MinShotShare) : a + stretch;
        // A skeleton without the shot gives no length; the hero then keeps its own speed.
        hero.timeScaleRate = a > 0 ? a / _delay : 1f;
    }

    private void holdStartAction()
    {
        // Only an idle skill reacts, so a hold that starts during a search or a shot does not
        // restart it.
        if (hero != null && _status == EquipmentSkillByShootStatus.None)
            status = EquipmentSkillByShootStatus.Prepare;
    }

    private void holdStopAction()
    {
        // The "or" belongs to the pattern, so the null check covers both states.
        if (
            hero != null
            && _status is EquipmentSkillByShootStatus.Stay or EquipmentSkillByShootStatus.Anime
        )
            status = EquipmentSkillByShootStatus.Over;
    }

    /// <summary>
    /// The new state is read from hero.shootByBack, not from the argument. Switching back shooting
    /// on makes a back shot ready at once, whatever was left of the cooldown.
    /// </summary>
    private void changeShootByBackAction(bool on)
    {
        if (hero == null)
            return;
        _currentBackShootDelay = 0;
        _backShootStatus = hero.shootByBack
            ? EquipmentSkillByBackShootStatus.Prepare
            : EquipmentSkillByBackShootStatus.None;
        hero.displayShootAnimeByBack = hero.shootByBack;
    }

    /// <summary>Turns the hero toward the nearest foe and tells whether it stands within reach in front.</summary>
    public bool checkExistFoe()
    {
        HealthUnit? target = hero?.findNearestTarget(null);
        if (hero == null || target == null)
            return false;
        // The turn comes before the range test, which is then made with the hero already facing
        // the foe. A foe at exactly the same X leaves the facing as it is.
        float dx = target.footCenter.X - hero.footCenter.X;
        if (dx < 0 && hero.isFaceRight)
            hero.setDirection(-1);
        else if (dx > 0 && !hero.isFaceRight)
            hero.setDirection(1);
        return hero.inAttackRange(target, AttackRange, UnitRangeType.rect);
    }

    /// <summary>
    /// The main and burst timers advance on each call, while the back-shot cooldown also needs
    /// clockRuns and shootByBack, so it freezes while either is off.
    /// </summary>
    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        updateMain(dt);
        if (_bulletStatus == EquipmentSkillByShootBulletStatus.Cooldown)
        {
            _currentBulletDelay += dt;
            // At most one arrow leaves per update: the setter zeroes the timer, so time beyond the
            // gap is dropped and not carried over.
            if (_currentBulletDelay >= _bulletDelay)
                bulletStatus =
                    _currentCount < _count
                        ? EquipmentSkillByShootBulletStatus.Stay
                        : EquipmentSkillByShootBulletStatus.Over;
        }
        if (
            clockRuns
            && hero?.shootByBack == true
            && _backShootStatus == EquipmentSkillByBackShootStatus.Cooldown
        )
        {
            _currentBackShootDelay += dt;
            if (_currentBackShootDelay >= _backShootDelay)
            {
                _currentBackShootDelay = 0;
                _backShootStatus = EquipmentSkillByBackShootStatus.Prepare;
                hero.displayShootAnimeByBack = true;
            }
        }
    }

    private void updateMain(float dt)
    {
        switch (_status)
        {
            case EquipmentSkillByShootStatus.Anime:
                _currentDelay += dt;
                // A foe still in reach starts the next shot without a pause; otherwise the skill
                // goes back to searching and looks again on the next update.
                if (_currentDelay >= _delay)
                    status = checkExistFoe()
                        ? EquipmentSkillByShootStatus.Anime
                        : EquipmentSkillByShootStatus.Stay;
                break;
            case EquipmentSkillByShootStatus.Stay:
                _currentDelay += dt;
                if (_currentDelay < _delay)
                    break;
                _currentDelay = 0;
                if (checkExistFoe())
                    status = EquipmentSkillByShootStatus.Anime;
                break;
            case EquipmentSkillByShootStatus.None:
                // A charge that only stands still needs no hold event: it is polled here, and the
                // first look for a foe comes on the next update.
                if (hero?.chargeObject?.inChargeOnlyStay == true)
                    status = EquipmentSkillByShootStatus.Prepare;
                break;
        }
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        base.AnimationEvent(entry, e);
        if (hero == null || e.Data.Name != TriggerEvent)
            return;
        // A back shot needs back shooting on, the hero in its back-step state and the cooldown
        // over. If one of these fails, the event still looses a single arrow while the main
        // machine is in Anime.
        bool back =
            hero.shootByBack
            && hero.currentState?.stateType == Core.Units.State.HeroBack
            && _backShootStatus == EquipmentSkillByBackShootStatus.Prepare;
        if (back)
        {
            // The cast drops any fraction: a gjBackCount of 2 gives 3 arrows and 0 gives 1. The
            // first leaves inside the bulletStatus assignment, the rest from enableUpdate.
            _count = (int)hero.gjBackCount + 1;
            bulletStatus = EquipmentSkillByShootBulletStatus.Stay;
            _backShootStatus = EquipmentSkillByBackShootStatus.Cooldown;
            _currentBackShootDelay = 0;
            _backShootDelay = BackShootDelay;
            hero.displayShootAnimeByBack = false;
        }
        else if (_status == EquipmentSkillByShootStatus.Anime)
        {
            _count = 1;
            bulletStatus = EquipmentSkillByShootBulletStatus.Stay;
        }
    }

    /// <summary>One arrow from the hero's shooting point, straight ahead.</summary>
    public void createBullet()
    {
        Hero? h = hero;
        // Returning here also skips the count at the end, so enableUpdate tries the same arrow
        // again after the next gap.
        if (h?.heroNode == null || h.node?.parent == null || skillConfig?.bullet == null)
            return;
        Vector2 xy = h.heroNode.getShoot1Pos(h.node.parent);
        // The sign of the node's horizontal scale gives the facing: positive shoots at angle 0,
        // otherwise at pi, the opposite way.
        float radian = h.heroNode.scaleX > 0 ? 0f : System.MathF.PI;
        // A missing piece or config fails the pattern and counts as not super, which leaves the
        // arrow its own impact effect.
        bool superGj = equipmentIns?.config is { Type: "gj", IsSuper: true };
        h.createLineBullet(skillConfig.bullet, xy, radian, DamageType.Once, 1, true, bullet =>
        {
            bullet.updateCrit(h.gjCritRate, h.gjCritDmgRate);
            bullet.addHurtSource(UnitHurtSource.Normal);
            bullet.addHurtSource(UnitHurtSource.GJ);
            bullet.addHurtType(UnitHurtType.Normal);
            bullet.needSourceUnitNormalDamageRate = true;
            if (superGj)
            {
                bullet.impactSa = SuperImpactSa;
                bullet.impactAni = SuperImpactAni;
            }
        });
        GameSoundManager.playSFX(CommonDefine.HeroAttackOverlayByGJSFX, 1f);
        _currentCount++;
    }
}
