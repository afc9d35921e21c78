/*
 * Ties a battle unit to its hero and holds what its states and skill share: the target, the turn
 * flag, the cooldown clock and the follow lock. The unit callbacks bind the pet's data and node,
 * load the state machine with PetAwake, and start or stop the move skill, while enableUpdate
 * advances the cooldown. The enter methods ask the state machine for a change of state, and
 * moveTargetXY gives the slot that the attack flies home to.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Rules;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes.Pets;

/// <summary>
/// A pet beside the hero: it floats at its slot behind the hero, waits out its cooldown and its turn, then dashes
/// at a foe on screen.
/// </summary>
public class Pet : InsUnit
{
    public static readonly string[] StateTypes =
    [
        State.PetAttack,
        State.PetDeath,
        State.PetAwake,
        State.PetMove,
    ];

    private static readonly string[] PropertyNames = ["petAtkDelayRate", "attackRate"];

    public const string MoveSkillTag = "Locus";

    private int _disableMoveCount;

    public bool disableMove;
    public float curAtkDelay;
    public float atkDelay;
    public bool canAttack;
    public HealthUnit? targetUnit;
    public Action<Pet>? petDeathAction;

    public PetNode? petNode { get; private set; }

    public PetIns? petIns { get; private set; }

    public string attackStateType => State.PetAttack;

    public string deathStateType => State.PetDeath;

    public override bool needStateMachine => true;

    public override string unitType => "Pet";

    public override IReadOnlyList<string> propertyObjs => PropertyNames;

    public override bool needStartUnitIns => false;

    /// <summary>
    /// Counts holds on the follow movement, so disableMove clears only when the last holder has let
    /// go. With two holds, one release leaves 1 and the pet stays held. Give back exactly what was
    /// taken.
    /// </summary>
    public int disableMoveCount
    {
        get => _disableMoveCount;
        set
        {
            _disableMoveCount = value;
            disableMove = value > 0;
        }
    }

    public float atkDelayRate => getFloatProperty("petAtkDelayRate");

    /// <summary>
    /// The property is a bonus on top of 1: a value of 0.2 gives a rate of 1.2.
    /// </summary>
    public float attackRate => getFloatProperty("attackRate") + 1f;

    public Hero? hero => petIns?.sourceHero;

    public override void prepareCreate()
    {
        base.prepareCreate();
        // Stays null when the unit carries another kind of instance; the readers of petIns then
        // use their fallbacks.
        petIns = unitIns as PetIns;
        fixAngleType = FixAngleType.SkeletonOnlyScaleX;
    }

    public override void createUnitNode() => createUnitNode<PetNode>("PetNode");

    public override void createNode()
    {
        base.createNode();
        petNode = node as PetNode;
        if (petIns != null)
            petNode?.reload(petIns);
    }

    public override void createExtraParts()
    {
        base.createExtraParts();
        stateMachine?.Reload(StateTypes, State.PetAwake);
        stateMachine?.Begin(null);
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        // Properties start before the move skill because startMoveSkill works out the cooldown
        // from petAtkDelayRate. pushExtraParts undoes the two in reverse order.
        startProperty();
        sa = petNode?.sa;
        startMoveSkill();
    }

    public override void pushExtraParts(bool dispose)
    {
        stopMoveSkill();
        stopProperty();
        base.pushExtraParts(dispose);
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        updateAtkDelay(dt);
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

    public void enterMoveState() => stateMachine?.TryEnter(State.PetMove);

    public void enterAttackState() => stateMachine?.TryEnter(attackStateType);

    public void enterDeathState() => stateMachine?.TryEnter(deathStateType);

    /// <summary>The first attack of a battle is ready at once.</summary>
    public void startMoveSkill()
    {
        disableMove = false;
        _disableMoveCount = 0;
        canAttack = false;
        triggerSkillInterval("PetMoveSkill", MoveSkillTag, false, null, false);
        resetAtkDelay();
        // Must follow resetAtkDelay, which zeroes the clock; filling it to the full cooldown is
        // what makes the first attack ready.
        curAtkDelay = atkDelay;
    }

    public void stopMoveSkill() => removeSkillByTag(MoveSkillTag);

    public void resetAtkDelay()
    {
        curAtkDelay = 0f;
        atkDelay = petIns?.config?.Move?.Cooldown ?? 0f;
        float rate = atkDelayRate;
        // A cooldown of 4 s with a rate of 0.5 becomes 2 s; a rate of zero or less leaves the
        // cooldown unscaled.
        if (rate > 0f)
            atkDelay *= rate;
    }

    public void updateAtkDelay(float dt)
    {
        if (battleObject is { isProgress: true })
            curAtkDelay += dt;
    }

    /// <summary>Takes the unit as the next target when it overlaps the visible span of the battle.</summary>
    public bool checkNearestTarget(HealthUnit? unit)
    {
        if (unit == null || battleObject == null || !unit.nodeExist)
            return false;
        // The camera follows the hero; without an overlay to ask, the screen is centred on it.
        float centre = hero?.heroOverlay?.screenCentreX ?? hero?.xy.X ?? 0f;
        float half = battleObject.screenRangeInBattle * 0.5f;
        float x = unit.node!.x;
        float w = unit.node.width * 0.5f;
        // Edges count, not centres: with centre 10 and half 10, a unit at 21 that is 4 wide starts
        // at 19 and still passes. A rejected unit leaves the earlier targetUnit in place.
        if (x + w < centre - half || x - w > centre + half)
            return false;
        targetUnit = unit;
        return true;
    }

    /// <summary>The pet's place behind the hero; summoned pets sit further back and higher.</summary>
    public Vector2 moveTargetXY
    {
        get
        {
            Hero? h = hero;
            if (h?.node == null || petIns == null)
                return xy;
            float w = h.node.width;
            float hh = h.node.height;
            int i = petIns.index;
            // Measured in hero widths, so pets line up 0.8 apart: index 1 sits 1.9 widths back, or
            // 2.2 when summoned.
            float back = petIns.isSummon ? 0.8f * i + 1.4f : 0.8f * i + 1.1f;
            float side = h.isFaceRight ? -w : w;
            float up = petIns.isSummon ? 1.2f : 0.8f;
            return new Vector2(h.xy.X + side * back, h.xy.Y + hh * up);
        }
    }

    /// <summary>Faces like the hero.</summary>
    public void faceLikeHero()
    {
        // Taking the absolute value first keeps the pet's size and lets the hero alone decide the
        // sign.
        if (hero != null)
            scaleX = MathF.Abs(scaleX) * (hero.isFaceRight ? 1f : -1f);
    }
}
