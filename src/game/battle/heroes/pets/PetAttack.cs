/*
 * Runs a pet's attack as a chain of statuses. DidEnter picks an attack row and the number of
 * dashes, then sets Prepare; Update times each status and moves to the next, and the status setter
 * at once runs that status's entry work in onStatus. The usual path is Prepare, Stay, StayOver,
 * MoveBack, MoveBackOver, then Prepare again or Change and Over. A summoned pet goes from StayOver
 * straight to Over, so it dashes once and dies. A bullet hit can cut Stay short, and WillExit
 * undoes the run's changes to the pet wherever it stopped.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes.Pets;

/// <summary>
/// One attack run of a pet: it rises, dashes at its foe with its attack bullet riding along, flies home, and dashes
/// again while a foe stays on screen and dashes remain; its row's extra effect applies once per run.
/// </summary>
public sealed class PetAttack : PetState
{
    public const float RiseTime = 0.2f;
    public const float RiseSpeed = 8f;
    public const float MaxDashTime = 0.2f;
    public const float MinDashTime = 0.1f;
    public const float ReturnSpeed = 25f;
    public const float HomeDistance = 0.5f;
    public const string AtkTriggerEvent = "event.atk.trigger";
    public const string AllBone = "all";

    private int _status;
    private bool _disableMove;

    public bool hasTriggerEffect;
    public PetBullet? bullet;
    public Vector2 targetVec;
    public float curMoveDelay;
    /// <summary>
    /// Length of the dash movement, timed by curMoveDelay. It is separate from delay, which during
    /// a dash holds the length of the attack clip, so the pet can stop moving before the clip is
    /// done.
    /// </summary>
    public float moveDelay;
    public float currentDelay;
    public Vector2 speed;
    public float delay;
    public int currentShootTime;
    public string animeSuffix = "";
    public PetAttackConfig? attackCon;
    public int maxShootTimes;

    public override string stateType => State.PetAttack;

    public override bool needAnimationEvent => true;

    /// <summary>This run's hold on the pet's follow movement: one count while set.</summary>
    public bool disableMove
    {
        get => _disableMove;
        set
        {
            // Ignoring a repeated value keeps this run's share of the pet's counter at 0 or 1, so
            // releasing twice cannot take away another holder's count.
            if (_disableMove == value || pet == null)
                return;
            _disableMove = value;
            pet.disableMoveCount += value ? 1 : -1;
        }
    }

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            // The field is stored before onStatus runs, because the entry work may itself set the
            // next status, as Change does for Over.
            _status = value;
            onStatus(value);
        }
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (pet == null)
            return;
        animeSuffix = "";
        var attacks = pet.petIns?.config?.Attack;
        // With no attack rows attackCon stays null: the pet still dashes once, but without a
        // bullet or an extra effect.
        attackCon =
            attacks == null || attacks.Count == 0
                ? null
                : attacks[RandomSync.randomSharedInstance.Next(attacks.Count)];
        // Only this pet has numbered clips, so its row's effect picks the set: "damage" plays
        // "atk1", "cure" plays "atk3", and anything else, even a missing row, plays "atk2".
        if (pet.petIns?.config?.Id == PetId.WucaiPet)
            animeSuffix = attackCon?.EffectType switch
            {
                "damage" => "1",
                "cure" => "3",
                _ => "2",
            };
        maxShootTimes = Math.Max(attackCon?.atkBullet?.shootTimes ?? 1, 1);
        if (pet.petIns?.isSummon != true && hero?.resetPetRemainAttackCountAction != null)
        {
            var box = new PetRemainAttackCountObj { count = maxShootTimes };
            // The callback may change the count in the box. The limit is checked only after a
            // return flight, so even a result of 0 does not prevent the first dash.
            hero.resetPetRemainAttackCountAction(box);
            maxShootTimes = box.count;
        }
        hasTriggerEffect = false;
        disableMove = true;
        currentShootTime = 0;
        // Comes last because setting it runs rise at once, which already needs animeSuffix.
        status = PetAttackStatus.Prepare;
    }

    private void faceHero()
    {
        pet?.faceLikeHero();
    }

    private void onStatus(int value)
    {
        if (pet == null)
            return;
        switch (value)
        {
            case PetAttackStatus.Prepare:
                rise();
                break;
            case PetAttackStatus.Stay:
                dash();
                break;
            case PetAttackStatus.StayOver:
                pet.timeScaleRate = 1f;
                pet.removeLinearVelocity();
                // Makes sure the effect has had its chance even if the clip raised no trigger
                // event; when the event came first, hasTriggerEffect turns this call into a no-op.
                triggerEffect();
                break;
            case PetAttackStatus.MoveBack:
                keepBone(() => pet.sa?.setAnimation("hold" + animeSuffix, true));
                break;
            case PetAttackStatus.MoveBackOver:
                pet.removeLinearVelocity();
                pet.fixAngleByLinearVelocity();
                // The flight ends anywhere within HomeDistance of the slot, so the pet is set
                // exactly onto it.
                pet.xy = pet.moveTargetXY;
                break;
            case PetAttackStatus.Change:
                if (pet.petIns?.config?.Id != PetId.WucaiPet)
                {
                    status = PetAttackStatus.Over;
                    break;
                }
                faceHero();
                // Releases the follow movement while the change clip still plays. The release in
                // WillExit then finds nothing left to give back.
                disableMove = false;
                currentDelay = 0f;
                delay = pet.sa?.setAnimation("change" + animeSuffix, false) ?? 0f;
                break;
            case PetAttackStatus.Over:
                currentShootTime = 0;
                faceHero();
                if (pet.petIns?.isSummon == true)
                    pet.enterDeathState();
                else
                    pet.enterMoveState();
                break;
        }
    }

    private void rise()
    {
        Pet p = pet!;
        p.fixAngleType = FixAngleType.SkeletonOnlyScaleX;
        if (p.node != null)
            p.node.rotation = 0f;
        // The aim point is taken once per dash, here. The dash flies to where the foe was when the
        // rise began and does not track it.
        if (p.targetUnit != null && p.parent != null)
            targetVec = p.targetUnit.getHurtXY(p.parent, Vector2.Zero);
        currentDelay = 0f;
        delay = RiseTime;
        // 8 units a second for 0.2 s lifts the pet about 1.6 units.
        speed = new Vector2(0f, RiseSpeed);
        p.sa?.setAnimation("hold" + animeSuffix, true);
        p.setBodyVelocity(speed);
        p.scaleX = MathF.Abs(p.scaleX) * (p.xy.X < targetVec.X ? 1f : -1f);
    }

    /// <summary>The dash lasts the distance over the pet's move speed, from 0.1 to 0.2 s; a short one plays faster.</summary>
    private void dash()
    {
        Pet p = pet!;
        p.fixAngleType = FixAngleType.Skeleton;
        currentDelay = 0f;
        delay = p.sa?.setAnimation("atk" + animeSuffix, false) ?? 0f;
        curMoveDelay = 0f;
        moveDelay = MaxDashTime;
        Vector2 offset = targetVec - p.xy;
        speed = offset / MaxDashTime;
        float moveSpeed = p.petIns?.config?.Move?.Speed ?? 0f;
        // For an offset of 5 the default is 25 units a second over 0.2 s. A move speed of 40
        // shortens that to 0.125 s and plays at 1.6 times the rate; for an offset of 2 the time
        // would be 0.05 s, so it is held at 0.1 s, giving speed 20 and rate 2. A move speed of 20
        // changes nothing.
        if (moveSpeed > speed.Length())
        {
            moveDelay = MathF.Max(offset.Length() / moveSpeed, MinDashTime);
            speed = offset / moveDelay;
            p.timeScaleRate = MaxDashTime / moveDelay;
        }
        p.setBodyVelocity(speed);
        // Only this dash's bullet may end it: the last one goes back to its pool and may fly for another pet.
        forgetBullet();
        if (attackCon?.atkBullet != null && hero != null)
        {
            bullet =
                hero.createPetAttackBullet(
                    attackCon.atkBullet,
                    p,
                    delay,
                    p.attackRate,
                    CreateBulletType.PetAttack
                ) as PetBullet;
            bullet?.ins.updateCrit(attackCon.CritRate, attackCon.CritDmgRate);
            if (bullet != null)
                bullet.triggerDamageEvent += onBulletDamage;
        }
        currentShootTime++;
    }

    private void forgetBullet()
    {
        if (bullet != null)
            bullet.triggerDamageEvent -= onBulletDamage;
        bullet = null;
    }

    private void onBulletDamage()
    {
        // Hits that arrive after the dash has ended are ignored, so a bullet that strikes several
        // times ends it only once.
        if (_status == PetAttackStatus.Stay)
            status = PetAttackStatus.StayOver;
    }

    /// <summary>
    /// Switching clips must not make the pet jump: its "all" bone stays where it was. The new clip poses the
    /// skeleton the moment it is set, so the bone is read before the switch.
    /// </summary>
    private void keepBone(Action switchClip)
    {
        Pet p = pet!;
        if (p.sa?.getBoneByName(AllBone) is not { } bone)
        {
            switchClip();
            return;
        }
        // The bone's x is multiplied by scaleX because a mirrored pet has it on the other side. If
        // the bone moves from 0.6 to 0.2, a pet at scale 1 shifts by +0.4 and one at scale -1 by
        // -0.4.
        Vector2 before = new(bone.WorldPosition.X * p.scaleX, bone.WorldPosition.Y);
        switchClip();
        Vector2 after = new(bone.WorldPosition.X * p.scaleX, bone.WorldPosition.Y);
        p.xy += before - after;
    }

    public override void Update(float dt)
    {
        if (pet == null)
            return;
        switch (_status)
        {
            case PetAttackStatus.Prepare:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = PetAttackStatus.Stay;
                break;
            case PetAttackStatus.Stay:
                currentDelay += dt;
                curMoveDelay += dt;
                if (curMoveDelay >= moveDelay)
                    status = PetAttackStatus.StayOver;
                break;
            case PetAttackStatus.StayOver:
                // The clock still runs from the start of the dash, so this waits for the rest of
                // the attack clip: a 0.5 s clip with a hit at 0.1 s leaves 0.4 s.
                currentDelay += dt;
                if (currentDelay >= delay)
                    status =
                        pet.petIns?.isSummon == true
                            ? PetAttackStatus.Over
                            : PetAttackStatus.MoveBack;
                break;
            case PetAttackStatus.MoveBack:
                // Read anew on each update, since the slot moves with the hero.
                Vector2 slot = pet.moveTargetXY;
                if (Vector2.Distance(pet.xy, slot) < HomeDistance)
                    status = PetAttackStatus.MoveBackOver;
                else
                    pet.updateLinearVelocity(ReturnSpeed, slot, false);
                break;
            case PetAttackStatus.MoveBackOver:
                // The order matters: checkNearestTarget replaces targetUnit, so it runs only when
                // dashes remain and the old target is no longer active. A target that is still
                // active is kept without a new screen check.
                bool again =
                    currentShootTime < maxShootTimes
                    && (
                        pet.targetUnit is { active: true }
                        || pet.checkNearestTarget(hero?.findNearestTarget(null))
                    );
                // Leaving and re-entering Prepare starts the next dash.
                _status = PetAttackStatus.None;
                status = again ? PetAttackStatus.Prepare : PetAttackStatus.Change;
                break;
            case PetAttackStatus.Change:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = PetAttackStatus.Over;
                break;
        }
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == AtkTriggerEvent)
            triggerEffect();
    }

    /// <summary>The row's extra effect, once per run: a straight bullet, a chance of direct damage, or a chance to heal.</summary>
    private void triggerEffect()
    {
        if (hasTriggerEffect || pet == null || hero == null || attackCon == null)
            return;
        pet.timeScaleRate = 1f;
        switch (attackCon.EffectType)
        {
            case "bullet" when attackCon.bullet != null:
                float radian = pet.scaleX > 0f ? 0f : MathF.PI;
                hero.createPetLineBullet(
                    attackCon.bullet,
                    radian,
                    null,
                    pet.xy.X,
                    pet.xy.Y,
                    pet.attackRate,
                    b =>
                    {
                        if (b.crossIns != null)
                            b.crossIns.drop = false;
                        b.scale = 1f;
                        b.moveOutRate = 2f;
                        b.addPenetrateCount(1);
                    },
                    CreateBulletType.PetAttack,
                    true,
                    null
                );
                break;
            // A draw below Rate succeeds, so 0.3 hits on about three runs in ten. A target that is
            // no longer active takes nothing.
            case "damage" when RandomSync.CCRANDOM_0_1 < attackCon.Rate:
                if (pet.targetUnit is { active: true } target)
                {
                    var ps = new UnitHurtParameters(-1)
                    {
                        sourceUnit = hero,
                        targetUnit = target,
                        change = -hero.attack * attackCon.DamageRate,
                    };
                    ps.addHurtSource(UnitHurtSource.Pet);
                    ps.hurt();
                }
                break;
            case "cure" when RandomSync.CCRANDOM_0_1 < attackCon.Rate:
                hero.cureByRate(attackCon.CureRate, UnitCureSource.Pet);
                break;
        }
        // Set even when the roll failed or no case matched, so later dashes of the same run do not
        // roll again.
        hasTriggerEffect = true;
    }

    public override void WillExit(State? next, bool dispose)
    {
        // Unsubscribes first, so a bullet still in flight cannot drive this state after it has
        // ended.
        forgetBullet();
        if (pet != null)
        {
            if (!dispose)
                pet.removeLinearVelocity();
            pet.timeScaleRate = 1f;
            if (pet.node != null)
                pet.node.rotation = 0f;
            pet.fixAngleType = FixAngleType.SkeletonOnlyScaleX;
        }
        // Without this reset, a run broken off in Prepare would make the next DidEnter set an
        // equal value, and the setter would skip rise.
        _status = PetAttackStatus.None;
        disableMove = false;
        base.WillExit(next, dispose);
    }
}
