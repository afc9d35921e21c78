using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Defines;
using Zenthra.Scene.Nodes;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes;

/// <summary>
/// The player's fighter in a battle: a health unit of the hero group that turns button presses into attacks,
/// carries its loadout's skills and pets, and frames the battle from the intro to the reset.
/// </summary>
public partial class Hero : HealthUnit
{
    /// <summary>Seconds between two queued floating texts.</summary>
    public const float DefaultTextAnimeTimeDelay = 0.5f;

    /// <summary>World units of one back-step at move rate 1.</summary>
    public const float moveBackRange = 2.15f;

    /// <summary>Where a battle puts the hero's feet: the field's origin, on the ground line.</summary>
    public static readonly Vector2 StartFoot = new(0f, -0.25f);

    /// <summary>The hero's state names; each is also the state's class name.</summary>
    public static readonly string[] StateTypes =
    [
        "HeroOver",
        "HeroChange",
        "HeroAwake",
        "HeroAttack",
        "HeroBack",
        "HeroDeath",
        "HeroHold",
        "HeroHurt",
        "HeroPrepare",
        "HeroJumpStage",
        "HeroStun",
    ];

    public const string InitialStateType = "HeroPrepare";

    public bool stayByEvent;
    public bool shootByBack;
    public bool displayShootAnimeByBack;
    public Action<bool>? changeShootByBackAction;
    public HealthUnit? targetUnit;
    public Action<CheckBulletIns, int>? checkCreateBulletAction;
    public Action<CheckBulletIns, int>? checkCreateBulletOverAction;
    public Action<BulletIns, int>? beforeCreateBulletAction;
    public Action<BulletIns, int>? beforeCreateBulletOverAction;
    public int jqBulletIndex;
    public Action<int, float>? triggerZJAction;
    public Action? beginTryUseEquipmentAction;
    public Action? endTryUseEquipmentAction;
    public bool canAttack;
    public bool isProtect;
    public float remainProtectTime;
    public event Action<float>? triggerInvincibleEvent;
    public Action? reloadByRecordSuccAction;
    public int skillIndex;
    public event Action<Unit?, double, int, int>? heroPrepareTriggerAttackEvent;
    public event Action<Unit?, double, int, int>? heroAttackEvent;
    // The foe rage skill listens here; no bullet of the hero's side strikes through it yet.
#pragma warning disable CS0414
    public event Action<Foe, Bullet>? bulletOnAttackEvent;
#pragma warning restore CS0414
    public event Action<HealthUnit>? heroOnAttackEvent;
    public event Action? heroBackStartEvent;
    public event Action? heroBackStopEvent;
    public Action<HealthUnit?>? atkStartEvent;
    public Action<HealthUnit?>? atkStartSuccEvent;
    public Action? atkStopEvent;
    public Action? enterDeathAction;
    public Action? holdStartAction;
    public Action? holdStopAction;
    public event Action? heroAnimeStartEvent;
    public Action? touchAttackBtnAction;
    public Action? touchAttackBtnEndAction;
    public float moveRate = 1f;
    public Action<Zenthra.Scene.Skeletons.SkeletonAnimation>? heroJumpStageEvent;
    public float nextDirection;
    public bool directionDirty;
    public Action<PetRemainAttackCountObj>? resetPetRemainAttackCountAction;

    public HeroChargeObject? chargeObject { get; set; }
    public HeroDialogueObject? dialogueObj { get; set; }
    public HeroIns? ins { get; set; }
    public HeroNode? heroNode { get; set; }
    public int atkAniIndex { get; set; }
    public float currentAttackDelay { get; set; }
    public float currentBackDelay { get; set; }
    public ExtendList<HealthUnit> enemies { get; set; } = new();
    public IHeroBubble? dialogNode { get; set; }

    /// <summary>The overlay's hero widgets, when the battle has an overlay.</summary>
    public IHeroOverlay? heroOverlay => battleObject?.overlay as IHeroOverlay;

    /// <summary>The hero's row of the hero table.</summary>
    public HeroConfig? heroConfig => ins?.config;

    public override int originLayer => UnitLayer.Hero;

    public override string unitType => "Hero";

    /// <summary>The hero's figure lives in the battle scene's hero layer, between the foes and the bullets.</summary>
    public override INode? parentNode => battleScene?.heroNode;

    public override int contactUnitGroup => UnitGroup.Foe;

    public override bool critByNormal => true;

    public override string? stunStateType => "HeroStun";

    public override double getNormalDamageRate() => normalDamageRate;

    // Entry points of the battle

    public void prepareGame()
    {
        moveRate = 1f;
        resetPosition();
        stateMachine?.TryEnter("HeroPrepare");
    }

    public void startGame() => stateMachine?.TryEnter("HeroAwake");

    public void stopGame() => stateMachine?.TryEnter("HeroOver");

    public void triggerReset(float hpRate)
    {
        _healthIns?.revive(hpRate);
        stateMachine?.TryEnter("HeroAwake");
    }

    public void triggerDeath()
    {
        battleObject?.triggerHeroDeath(this);
        stateMachine?.TryEnter("HeroDeath");
    }

    public void triggerReviveSkill() =>
        triggerSkillInterval("HeroReviveSkill", "Revive", false, null, false);

    public void setDirection(float direction) => heroNode?.setDirection(direction);

    public void reloadHeroNode() => heroNode?.reloadSa(null);

    public void resetPosition() => footCenter = StartFoot;

    public void startDialogue(string key, float duration) =>
        dialogueObj?.startDialogue(key, duration);

    public void updateDialogue(float dt) => dialogueObj?.update(dt);

    public void startCharge()
    {
        chargeObject = new HeroChargeObject();
        chargeObject.startWithUnit(this);
    }

    public void stopCharge()
    {
        chargeObject?.stop();
        chargeObject = null;
    }

    public void updateCharge(float dt) => chargeObject?.enableUpdate(dt);

    public void beginContactWithFoe(Contact2D contact)
    {
        if (contact.otherUnit != null)
            beginContact(contact.otherUnit);
    }

    public void endContactWithFoe(Contact2D contact)
    {
        if (contact.otherUnit != null)
            endContact(contact.otherUnit);
    }

    public override void pause()
    {
        base.pause();
        timeScale = 0f;
    }

    public override void resume()
    {
        base.resume();
        timeScale = 1f;
    }
}
