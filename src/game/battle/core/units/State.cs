/*
 * Base for the behaviours a StateMachine switches between, together with the string names used for
 * them. The machine calls Init when it loads its states, then DidEnter, the tick methods and
 * WillExit as a state becomes current, runs and is left. Before a checked switch, the machine asks
 * the pending state, or else the current one, whether the successor is allowed, and the answer
 * comes from the two name sets. States hold no unit of their own: they reach the unit and its
 * battle objects through the machine.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Foundation.Records;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// One named behaviour of a unit's state machine, entered and left around each period as the current state, with
/// the lists of successors it allows or forbids (filled by each state in <see cref="Init"/>).
/// </summary>
public abstract class State : NSObject
{
    // State names: each equals its constant's name.
    public const string HeroState = "HeroState";
    public const string HeroDeath = "HeroDeath";
    public const string HeroHold = "HeroHold";
    public const string HeroHurt = "HeroHurt";
    public const string HeroPrepare = "HeroPrepare";
    public const string HeroAttack = "HeroAttack";
    public const string HeroBack = "HeroBack";
    public const string HeroAwake = "HeroAwake";
    public const string HeroOver = "HeroOver";
    public const string HeroChange = "HeroChange";
    public const string HeroJumpStage = "HeroJumpStage";
    public const string HeroStun = "HeroStun";
    public const string FoeBaseAttack = "FoeBaseAttack";
    public const string FoeAttack = "FoeAttack";
    public const string FoeDeath = "FoeDeath";
    public const string FoeMove = "FoeMove";
    public const string FoeNegative = "FoeNegative";
    public const string FoePrepare = "FoePrepare";
    public const string FoeRetransform = "FoeRetransform";
    public const string FoeStun = "FoeStun";
    public const string FoeState = "FoeState";
    public const string FoeTransform = "FoeTransform";
    public const string FoeRagePrepare = "FoeRagePrepare";
    public const string FoeRageOver = "FoeRageOver";
    public const string FoeLeave = "FoeLeave";
    public const string FoeSuicide = "FoeSuicide";
    public const string FoeFreeze = "FoeFreeze";
    public const string FoeDull = "FoeDull";
    public const string FoeRelativeDull = "FoeRelativeDull";
    public const string FoeHitDeath = "FoeHitDeath";
    public const string FoeSkillAttack = "FoeSkillAttack";
    public const string ShootFoeDeath = "ShootFoeDeath";
    public const string ComboFoeAttack = "ComboFoeAttack";
    public const string EscapeFoeMove = "EscapeFoeMove";
    public const string ShootFoeAttack = "ShootFoeAttack";
    public const string FoeHiddenMove = "FoeHiddenMove";
    public const string FoeHiddenAttack = "FoeHiddenAttack";
    public const string FoeBackDull = "FoeBackDull";
    public const string FoeMove1 = "FoeMove1";
    public const string Foe100Prepare = "Foe100Prepare";
    public const string Foe104Prepare = "Foe104Prepare";
    public const string FoeRelationPrepare = "FoeRelationPrepare";
    public const string FoeRelationMove = "FoeRelationMove";
    public const string FoeRelationDull = "FoeRelationDull";
    public const string FoeRelationAttack = "FoeRelationAttack";
    public const string FoeExplosionAttack = "FoeExplosionAttack";
    public const string FoeKeep = "FoeKeep";
    public const string FoeRelationKeep = "FoeRelationKeep";
    public const string FoeDashMove = "FoeDashMove";
    public const string FoeDashKeep = "FoeDashKeep";
    public const string FoeHurtDashKeep = "FoeHurtDashKeep";
    public const string PetAwake = "PetAwake";
    public const string PetMove = "PetMove";
    public const string PetAttack = "PetAttack";
    public const string PetDeath = "PetDeath";

    // Source state names used in the units' state tables.
    public const string Attack = "attack";
    public const string Death = "death";
    public const string HitFly = "hitFly";
    public const string Move = "move";
    public const string Prepare = "prepare";
    public const string Retransform = "retransform";
    public const string Stun = "stun";
    public const string Transform = "transform";
    public const string Hurt = "hurt";
    public const string Leave = "leave";
    public const string Hold = "hold";
    public const string Walk = "walk";
    public const string Suicide = "suicide";
    public const string Lock = "lock";
    /// <summary>
    /// This name and Freeze start with a capital, unlike their neighbours, and default string
    /// comparison is case-sensitive, so "negative" would not match.
    /// </summary>
    public const string Negative = "Negative";
    public const string Freeze = "Freeze";
    public const string Dull = "dull";
    public const string Keep = "keep";

    public StateMachine? machine;
    public HashSet<string> validNextStates = new();
    public HashSet<string> unvalidNextStates = new();
    /// <summary>
    /// Set before Init when the machine loads from rows, so an Init override can read it; stays
    /// null when it loads from plain names.
    /// </summary>
    public StateObject? stateObj;

    public virtual void hurt(UnitHurtParameters parameters) { }

    public virtual void cure(float amount) { }

    public virtual void click() { }

    public virtual void attackBtnTouchBeginEvent(float direction) { }

    public virtual void attackBtnTouchEndEvent(float direction) { }

    public virtual void foeCreateAction() { }

    /// <summary>
    /// Successor checks compare this value, and StateMachine.Begin looks the state up by it, so it
    /// must equal the key the machine stores the state under.
    /// </summary>
    public virtual string stateType => "";

    public virtual string sourceStateType => "";

    public virtual int checkNextStateType => CheckNextStateType.Valid;

    public virtual bool canMix => true;

    /// <summary>
    /// Replaces both sets, so an override must call this base method before adding names, or its
    /// entries are lost.
    /// </summary>
    public virtual void Init(StateMachine owner)
    {
        machine = owner;
        validNextStates = new HashSet<string>();
        unvalidNextStates = new HashSet<string>();
    }

    /// <summary>
    /// Consulted by CanEnterState and TryEnter; a direct Enter skips it.
    /// </summary>
    public virtual bool IsValidNextState(State? next)
    {
        switch (checkNextStateType)
        {
            // The default mode: a successor must be listed and not forbidden. With only "FoeMove"
            // in validNextStates, FoeMove passes and FoeDeath fails; a name in both sets fails,
            // and empty sets refuse everything.
            case CheckNextStateType.Valid:
                return next != null
                    && validNextStates.Contains(next.stateType)
                    && !unvalidNextStates.Contains(next.stateType);
            // Here validNextStates is ignored, and an empty forbidden set admits any non-null
            // state.
            case CheckNextStateType.Unvalid:
                return next != null && !unvalidNextStates.Contains(next.stateType);
            // Accepts even null, which is what CanEnterState passes for an unregistered name.
            default:
                return true;
        }
    }

    /// <summary>Asked instead of <see cref="IsValidNextState"/> while this state is the pending one.</summary>
    public virtual bool IsValidNextStateWhenNext(State? next) => IsValidNextState(next);

    /// <summary>
    /// Runs once the machine already reports this state as current, so an Enter call made here
    /// waits for a later tick. On the machine's first entry, previous is null.
    /// </summary>
    public abstract void DidEnter(State? previous);

    public virtual void FixUpdate(float dt) { }

    /// <summary>
    /// Like FixUpdate, it follows any pending switch, so a new state can get its first call in the
    /// tick that entered it.
    /// </summary>
    public virtual void Update(float dt) { }

    public virtual void LateTick(float dt) { }

    /// <summary>
    /// For a switch, dispose is false; when the machine ends or is pooled, next is null. The unit
    /// is still reachable here, because End clears it afterwards.
    /// </summary>
    public abstract void WillExit(State? next, bool dispose);

    /// <summary>
    /// End calls this on each registered state, including those never entered.
    /// </summary>
    public virtual void Dispose() { }

    /// <summary>
    /// Null before Init and again after the machine ends, so the shortcuts below then yield null
    /// too.
    /// </summary>
    public Unit? unit => machine?.unit;

    public UnitManager? unitMgr => unit?.unitMgr;

    public EducationData? mainData => unit?.mainData;

    public IUnitHost? mainNode => unit?.mainNode;

    public IUnitLayers? battleScene => unit?.battleScene;

    public CCNode? battleNode => unit?.battleNode;

    public BattleObject? battleObject => unit?.battleObject;
}
