using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Defines;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Foes;

/// <summary>
/// An enemy fighter: a health unit with its own view node, a state machine of its row's state classes, per-source hit
/// cooldowns, an attack warning, avatar and relevance links, and the choice of its animations.
/// </summary>
public partial class Foe : HealthUnit
{
    /// <summary>Walking speed from which a foe with a "logic" walk breaks into its run.</summary>
    public const float RunSpeed = 7.0f;

    public static bool SupportStack = false;

    /// <summary>The skills a foe loses when it dies, is killed by a landing boss or leaves.</summary>
    public static readonly IReadOnlySet<string> DeathRemoveTags = new HashSet<string>
    {
        "Freeze",
        "Dot",
        "Rage",
        "Convert",
        "Stun",
    };

    public Action<CheckFoeRelationKeepObject>? checkFoeRelationKeepOverAction;
    public Action? changeFoeRelationKeepAction;
    public int specialAnimeStage = -1;
    private Dictionary<string, bool> _animes = new();
    public int avatarType;
    public int avatarHealthType;
    public List<Foe> avatarFoes = new();
    public Foe? mainFoe;
    public event Action? changeAvatarMainFoeEvent;
    public bool isRelevanceAvatar;
    public List<Foe> relevanceFoes = new();
    private Dictionary<int, UnitDelayObject> _hurtDelays = new();

    // The same cooldowns in the order they were first given, ticked every frame without walking the table.
    private readonly List<UnitDelayObject> _hurtDelayTicks = new();

    /// <summary>The hit cooldowns by hurt source; <see cref="addDelayObject"/> gives a source a new one.</summary>
    public IReadOnlyDictionary<int, UnitDelayObject> hurtDelayObjs => _hurtDelays;
    public FoeNode? enemyNode;
    public FoeIns? ins;
    public int atkMax = 1;
    public string atkAniName = "atk1";
    public int currentAtkIndex = 1;
    public int enemyHiddenIndex;
    public bool checkResetDirection = true;
    private float _currentResetDirectionDelay;
    public Action<Unit>? deathAction;
    public FoeWarningObject? warningObject;

    public FoeConfig? foeConfig => ins?.config;

    /// <summary>The same record as <see cref="ins"/>, under the name the battle reads.</summary>
    public FoeIns? foeIns => ins;

    public override int originLayer => UnitLayer.Foe;
    public override string unitType => "Foe";
    public override bool supportStack => SupportStack;
    public override int contactUnitGroup => 0;
    public override string? targetType => foeConfig?.basic.job;
    public override string? stunStateType => ins?.stunStateType;

    public override UnitStackObject? stackObject
    {
        get
        {
            FoeBasicConfig? basic = foeConfig?.basic;
            if (basic == null || unitMgr == null)
                return null;
            return
                unitMgr.foeStacks.TryGetValue(basic.categoryString, out var byCharacter)
                && byCharacter.TryGetValue(basic.characterString, out UnitStackObject? pool)
                ? pool
                : null;
        }
    }

    public override INode? parentNode => FoeLayers.foeLayer(this);

    public override bool checkCanEnterStunState() =>
        ins != null && !ins.ignoreStun && !ins.ignoreNegative && ins.triggerStun();

    public override bool checkCanEnterFreezeState() =>
        ins != null && !ins.ignoreFreeze && !ins.ignoreNegative;

    /// <summary>The foe whose health this one shows: the main foe of a health-sharing avatar, else itself.</summary>
    public override HealthUnit healthUnit =>
        avatarType == FoeAvatarType.Avatar
        && avatarHealthType == FoeAvatarType.HealthShare
        && mainFoe != null
            ? mainFoe
            : this;

    public virtual bool canAttack => true;

    // Queries on the current state's role word.
    public bool checkSourceStateType(string name) => currentState?.sourceStateType == name;

    public bool isDull => checkSourceStateType(State.Dull);
    public bool isMove => checkSourceStateType(State.Move);
    public bool isAttack => checkSourceStateType(State.Attack);
    public bool isKeep => checkSourceStateType(State.Keep);
    public bool isNegative => checkSourceStateType(State.Negative);
}
