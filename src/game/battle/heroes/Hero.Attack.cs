using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Data.Names;
using Zenthra.Systems.Skins;

namespace Zenthra.Battle.Heroes;

// Attack input: a press becomes an attack, a back-step or a step out of a warned area. Input directions are +1 right.
public partial class Hero
{
    /// <summary>Shortest and longest step out of a warned area.</summary>
    public const float WarningStepMin = 2.15f;
    public const float WarningStepMax = 4.3f;

    /// <summary>Beyond this edge-to-edge gap a warned hero steps out rather than dashing in.</summary>
    public const float WarningAttackGap = 6.5f;

    public const string GuideRightAttackBtnNotification =
        GuideNotification.GuideRightAttackBtnNotification;
    public const string Guide1StepNotification = GuideNotification.Guide1StepNotification;

    // A turn pressed by the player while a swing is in its wind-up, struck as soon as the swing lets it go.
    private float _heldTurn;

    public void triggerAttackState(float direction, bool auto)
    {
        if (!auto && holdTurn(direction))
            return;
        if (battleObject?.inActiveWarningArea(this) == true)
        {
            triggerStateInWarningEffect(direction);
            return;
        }
        if (this.direction * direction < 0f && !auto)
        {
            HealthUnit? front = findFrontTarget(faceDirection(), null);
            HealthUnit? back = findFrontTarget(backDirection(), null);
            bool warnedAhead = findFrontWarningObj(faceDirection()) != null;
            if ((front != null && back == null) || (front == null && back == null && warnedAhead))
            {
                stateMachine?.TryEnter("HeroBack");
                return;
            }
        }
        triggerAttackStateByDirection(direction);
    }

    // The wind-up takes no press. A player mashing both buttons lands the other side's press just then, so were it
    // dropped every swing would go the first way and carry the hero away from the foes coming from behind. A press
    // to the side the hero faces is dropped as before, and forgets a turn held before it: the later press stands.
    private bool holdTurn(float direction)
    {
        if (currentState is not States.HeroAttack { inWindUp: true })
            return false;
        _heldTurn = this.direction * direction < 0f ? direction : 0f;
        return true;
    }

    /// <summary>The wind-up is over: the turn held through it is pressed now, if the battle still takes presses.</summary>
    public void releaseHeldTurn()
    {
        float turn = _heldTurn;
        _heldTurn = 0f;
        if (turn != 0f && battleObject?.canAttack == true)
            triggerAttackState(turn, false);
    }

    public void dropHeldTurn() => _heldTurn = 0f;

    public void triggerStateInWarningEffect(float direction)
    {
        HealthUnit? target = findFrontTarget(-direction, null);
        if (target == null)
        {
            triggerBackStateByDirection(direction);
            return;
        }
        float gap =
            MathF.Abs(target.footCenter.X - footCenter.X) - target.size.X * 0.5f - size.X * 0.5f;
        if (gap > WarningAttackGap)
        {
            triggerBackStateByDirection(direction);
            return;
        }
        float reach = WarningStepMin;
        var (edge, found) = battleObject!.getWarningAreaEdge(this, direction < 0f);
        if (found)
            reach = Math.Clamp(
                MathF.Abs(edge.X - footCenter.X) + 0.5f,
                WarningStepMin,
                WarningStepMax
            );
        if (gap <= reach || !battleObject.hasActiveWarningAreaBetweenPoint(this, target))
            triggerAttackStateByDirection(direction);
        else
            triggerBackStateByDirection(direction);
    }

    public void triggerAttackStateByDirection(float direction)
    {
        if (stateMachine == null || !stateMachine.CanEnterState("HeroAttack"))
            return;
        if (direction > 0f)
            noticeCenter?.Post(GuideRightAttackBtnNotification);
        noticeCenter?.Post(Guide1StepNotification);
        nextDirection = direction;
        directionDirty = true;
        stateMachine.TryEnter("HeroAttack");
    }

    /// <summary>The hero turns away from the pressed side while it steps back.</summary>
    public bool triggerBackStateByDirection(float direction)
    {
        if (stateMachine == null || !stateMachine.CanEnterState("HeroBack"))
            return false;
        directionDirty = true;
        nextDirection = -direction;
        stateMachine.TryEnter("HeroBack");
        return true;
    }

    public void checkNeedChangeDirection()
    {
        if (!directionDirty)
            return;
        directionDirty = false;
        heroNode?.setDirection(nextDirection);
    }

    /// <summary>Attack clips cycle 1, 2, ... aniMax, 1.</summary>
    public void reloadAtkAniName()
    {
        atkAniIndex++;
        if (atkAniIndex > aniMax)
            atkAniIndex = 1;
        heroAnimeStartEvent?.Invoke();
    }

    public float playAtkAnime() => playAnime("atk" + atkAniIndex, false, false);

    public float playBackAnime() =>
        playAnime(displayShootAnimeByBack ? "back1" : "back", false, false);

    public float playHoldAnime(bool loop) => playAnime("hold", loop, false);

    public float playHurtAnime() => playAnime("hurt", false, false);

    public float playDeathAnime() => playAnime("dead", false, false);

    public override void prepareTriggerAttack(
        Unit target,
        double attackRate,
        int source,
        int sourceId
    )
    {
        base.prepareTriggerAttack(target, attackRate, source, sourceId);
        heroPrepareTriggerAttackEvent?.Invoke(target, attackRate, source, sourceId);
    }

    public override void triggerAttack(Unit? target, double attackRate, int source, int sourceId)
    {
        base.triggerAttack(target, attackRate, source, sourceId);
        heroAttackEvent?.Invoke(target, attackRate, source, sourceId);
    }

    public void triggerOnAttack(HealthUnit enemy) => heroOnAttackEvent?.Invoke(enemy);

    public void triggerBackStart() => heroBackStartEvent?.Invoke();

    public void triggerBackStop() => heroBackStopEvent?.Invoke();

    /// <summary>The weapon's skin gives the timing while the equipped weapon provides the worn skin.</summary>
    public bool getSkinParamsByWeapon =>
        currentEquipmentInsBySkin?.config.Category == WeaponCategory;

    private SkinIns? timingSkin => getSkinParamsByWeapon ? weaponSkinIns ?? skinIns : skinIns;

    public int aniMax => skinIns?.config.Attack?.AniMax ?? 1;

    public float aniDelay => timingSkin?.config.Attack?.AniDelay ?? 0f;

    public float overDelay => timingSkin?.config.Attack?.OverDelay ?? 0f;

    /// <summary>The melee row of the timing skin, linked when the skin table loaded; null when it has none.</summary>
    public MeleeConfig? melee => timingSkin?.config.melee;

    public float moveGap => melee?.moveGap ?? 0f;

    public float range => melee?.range ?? 0f;
}
