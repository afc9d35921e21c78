/*
 * Keeps the shared state of a battle unit and the default answers that subclasses override.
 * mainNode is the way to the surroundings: manager, data, layers and notification centre are
 * looked up through it at each access and come back null while it is unset. The flags deleteLater,
 * pushLater and enable combine into selfActive, which active passes on to the range tests, while
 * pausing is counted apart from them. Motion fields such as _velocity and _moveStatus are bare
 * storage; change them through their properties, whose setters also update the body or run the
 * state's entry action.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.View;
using Zenthra.Data;
using Zenthra.Engine.Physics;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Notifications;
using Zenthra.Foundation.Records;
using Zenthra.Foundation.Render;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// Everything of a battle that has a place in its world (hero, foes, pets, bullets, the room and its edge): a plain
/// object that owns a display node, a physics body with named fixtures, its skills, an optional state machine,
/// its movement and the hook lists the damage pipeline raises on it. Units are made by class name, taken into use,
/// ticked in four passes by the unit manager and destroyed at the end of the frame they are marked in.
/// </summary>
public partial class Unit : NSObject
{
    public Action<TrackEntry>? animationStateStartAction;
    public Action<TrackEntry, SkeletonEvent>? animationStateEventAction;
    public Action<TrackEntry>? animationStateCompleteAction;
    /// <summary>
    /// Movement code tests this flag and then uses _body without a null check, so it may be true
    /// only while _body is set.
    /// </summary>
    public bool bodyExist;
    protected UnitBody? _body;
    protected int _bodyType = UnitBody.Static;
    protected bool _currentLayerDirty;
    protected int _currentLayer;
    public Dictionary<Fixture, string> colliderTable = new();
    public ExtendList<Fixture>? appendColliderTable;
    protected Vector2 _velocity;
    protected float _velocitySpeed;
    protected Vector2 _groundCenter;
    protected int _fixAngleType;
    /// <summary>
    /// Offset in degrees that fixAngle adds to the rotation it works out; the SkeletonOnlyScaleX
    /// type does not apply it.
    /// </summary>
    public float fixRotation;
    protected Dictionary<string, Action?> _delegates0 = new();
    protected Dictionary<string, Action<object?>?> _delegates1 = new();
    protected bool _visible;
    protected float _opacity = 1;
    protected float _opacityRate = 1;
    /// <summary>
    /// Plain delegate fields can be overwritten or raised from outside, so attach with += to keep
    /// other handlers. Those declared as event accept only += and -= from outside the class.
    /// </summary>
    public Action<UnitHurtParameters>? beHurtStartEvent;
    public Action<UnitHurtParameters>? beHurtStopEvent;
    public Action<UnitHurtParameters>? hurtStartEvent;
    public Action<UnitHurtParameters>? hurtStopEvent;
    public Action<UnitHurtParameters>? hurtFinalStopEvent;
    public event Action<UnitHurtParameters>? hurtEvent;
    public event Action<UnitHurtParameters>? afterHurtEvent;
    public event Action<UnitHurtParameters>? hurtUnitEvent;
    public Action<UnitHurtParameters>? beforeTriggerHurtBySourceUnitAction;
    public Action<UnitHurtParameters>? beforeTriggerHurtByTargetUnitAction;
    public Action<UnitHurtParameters>? triggerPercentAction;
    public Action<UnitHurtParameters>? initTriggerCriticalAction;
    public Action<UnitHurtParameters>? beforeTriggerCriticalAction;
    public Action<UnitHurtParameters>? beforeTriggerCriticalOverAction;
    public Action<UnitHurtParameters>? afterTriggerCriticalAction;
    public Action<UnitHurtParameters>? hurtAddCriticalAction;
    public Action<UnitHurtParameters>? calRealChangeFinshBySourceUnitAction;
    public Action<UnitHurtParameters>? calRealChangeFinishByTargetUnitAction;
    public Action<UnitHurtParameters>? checkTriggerDodgeAction;
    public Action<UnitHurtParameters>? triggerDodgeSuccAction;
    protected int _moveStatus;
    protected int _moveType;
    public MultiplyObjectByFloat speedRate = new(1, UnitCalculate.Mul);
    /// <summary>
    /// Time spent in the present push, in the unit of dt. The push lasts while this is below
    /// _moveBackDelay.
    /// </summary>
    protected float _currentMoveBackDelay;
    protected float _moveBackDelay;
    public Vector2 moveBackVector;
    /// <summary>
    /// The part of moveBackVector already travelled. It has to be cleared together with the timer,
    /// or the first step of a new push would subtract the distance of the previous one.
    /// </summary>
    protected Vector2 _easeLastVector;
    protected Ease _easeFunc = Ease.OutQuint;
    public int xyType;
    public bool unitObjectEnabled;
    protected ExtendList<UnitObject> _unitObjects = new();
    public Shader? shader;
    public Material? material;
    public object? sortGroup;
    protected bool _sortGroupDirty;
    public bool enterStack;
    public StateMachine? stateMachine;
    public MultiplyObjectByFloat? timeScaleRate1;
    protected float _timeScaleRate = 1;
    protected float _timeScale = 1;
    protected Dictionary<string, object?>? _config;
    public int group;
    public int id;
    public bool deleteLater;
    public bool pushLater;
    public UnitNode? node;
    public CCSprite? sr;
    public SkeletonAnimation? sa;
    public int animeType;
    public SkillManager skillManager = null!;

    /// <summary>Fixtures that follow the skeleton's box slots, for classes that need them.</summary>
    public UnitSkeletonBody? skeletonBody;
    public IUnitHost? mainNode;
    /// <summary>
    /// Guards node the way bodyExist guards the body: parent, fixAngle and the range widths use
    /// node unchecked once this is true, so set it after node and clear it before node is dropped.
    /// </summary>
    public bool nodeExist;
    public bool enable;
    /// <summary>
    /// Derived from the count by the pauseCount setter. Writing it directly skips applyPause and
    /// lasts only until the count next changes.
    /// </summary>
    public bool paused;
    protected int _pauseCount;
    public Action<Unit>? pushAction;
    public UnitOtherData otherData = new();
    public bool loaded;
    public Action<object?>? startQtsignCountAction;
    public Action<int>? changeQtsignCountAction;
    public Action<double>? startRepulseAction;

    public Dictionary<string, object?>? config
    {
        get => _config;
        set => _config = value;
    }

    public UnitManager? unitMgr => mainNode?.unitMgr;

    public EducationData? mainData => mainNode?.mainData;

    public IUnitLayers? battleScene => mainNode?.battleScene;

    public CCNode? battleNode => battleScene?.container;

    public BattleObject? battleObject => mainNode?.battleObject;

    public NotificationCenter? noticeCenter => mainNode?.noticeCenter;

    public INode? parent => nodeExist ? node!.parent : null;

    public State? currentState => stateMachine?.currentState;

    /// <summary>
    /// Hands out the unit's own list, so adding or removing through it changes the unit.
    /// </summary>
    public IList<UnitObject> unitObjects => _unitObjects;

    // Flags other parts read.

    public virtual bool selfActive => !deleteLater && !pushLater && enable;

    public virtual bool active => selfActive;

    /// <summary>
    /// A unit that is disabled or has pushLater set still counts as in the scene; only deleteLater
    /// takes it out.
    /// </summary>
    public virtual bool inScene => !deleteLater;

    public virtual bool assailable => !paused;

    public int pauseCount
    {
        get => _pauseCount;
        set
        {
            // Counting lets pauses overlap: two causes make 2, the first to end leaves 1 and the
            // unit stays paused until 0. applyPause runs at every change of the count, also from 1
            // to 2, so it must cope with paused being unchanged.
            if (_pauseCount == value)
                return;
            _pauseCount = value;
            paused = value > 0;
            applyPause();
        }
    }

    // Class questions; subclasses answer for themselves.

    public virtual bool supportStack => false;

    /// <summary>
    /// Looked up by group, not by id, so units of one group ask for the same stack; null without a
    /// manager.
    /// </summary>
    public virtual UnitStackObject? stackObject => unitMgr?.getUnitStack(group);

    public virtual bool needStateMachine => false;

    /// <summary>A class that ignores the plain boxes of its skeleton body needs that body in the first place.</summary>
    public virtual bool needSkeletonBody => needSkeletonIgnoreBody;

    public virtual bool needSkeletonIgnoreBody => false;

    public virtual bool needDeleteNode => true;

    public virtual bool enableSync => true;

    public virtual INode? parentNode => battleScene?.container;

    public virtual Dictionary<string, SkillConfigObject> skillConfigPlist =>
        DataUtils.Instance.unitSkillConfig;

    public virtual string shaderName => "";

    public virtual bool needSortGroup => false;

    public virtual INode? sortGroupTarget => node;

    public virtual int sortGroupSortOrder => 0;

    public virtual string unitType => "Unit";

    // Combat identity.

    public virtual double baseAttack => 0;

    /// <summary>
    /// Built on baseAttack, so overriding that alone changes both; override this one to alter the
    /// attack and leave the base as it is.
    /// </summary>
    public virtual double attack => baseAttack;

    public virtual Unit sourceUnit => this;

    /// <summary>
    /// Follows sourceUnit: a subclass that returns another unit there reports that unit's group
    /// here, even when its own group differs.
    /// </summary>
    public virtual int sourceUnitGroup => sourceUnit.group;

    public virtual int ignoreHurtGroup => -1;

    public virtual string hurtAnimeName(UnitHurtParameters parameters) => Anime.Hurt;
}
