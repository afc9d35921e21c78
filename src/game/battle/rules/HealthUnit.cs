/*
 * Holds the shared state of a health unit: hook slots, vote counts, status flags, head UI data and
 * the link to its health instance. Queries such as assailable and inScene are worked out from that
 * state on each read, and battle properties are looked up by name. Virtual methods give neutral
 * answers (null, 0, false or an empty body) that subclasses replace where they need behaviour.
 * Stun and freeze act through two flags that halt the state update, while the vote counts decide
 * whether the unit is hidden or invincible.
 */
using System;
using System.Collections.Generic;
using System.Drawing;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Records;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Rules;

/// <summary>
/// A battle unit with health: every hit and heal on the hero or a foe passes through it, and its standing skills hang
/// their status, element, pickup and sword behaviour on its hook slots.
/// </summary>
public partial class HealthUnit : InsUnit
{
    /// <summary>Starting play speed of the orbiting swords.</summary>
    public const float JZSpeed = 0.5f;

    /// <summary>
    /// From here on, the hook slots are plain delegates that may be null, so a caller has to test a
    /// slot before invoking it.
    /// </summary>
    public Action<BulletConfig, int, CheckBulletIns>? addDFObjectAction;
    public Action<float>? triggerInviAction;
    /// <summary>
    /// This slot returns a value, so if several handlers are combined the caller receives the list
    /// of the last one alone.
    /// </summary>
    public Func<BulletConfig, int, float, string?, List<JZBullet>>? addJZAction;
    public Func<
        OrderedDictionary<BulletConfig, int>,
        float,
        string?,
        List<JZBullet>
    >? addJZListAction;
    public Action<float>? updateJZSpeedRateAction;
    public Action<float>? updateJZSpeedAction;
    public Action? refreshJZSpeedAction;
    public Action<float>? updateJZBaseAttackRateAction;
    public Action<float>? triggerJZZAction;
    /// <summary>
    /// Also returns a value: with combined handlers the last result wins, and the counts are not
    /// added up.
    /// </summary>
    public Func<int, int>? getTipsBagCountAction;
    public Action<TipsBagParameters>? beforeAddTipsBagAction;
    public Action<TipsBagParameters>? addTipsBagAction;
    public Action<TJQBParameters>? addTJQBAction;
    public Action<string, int>? addTriggerElementAction;
    public Action<string, int>? removeTriggerElementAction;
    public Action<ElementParameters>? triggerElementAction;
    public Action<ElementParameters>? checkTriggerElementEffectAction;

    protected string? _animeName;
    protected string? _faceAnimeName;
    protected bool _loop;
    protected bool _setupPose;
    public Action<Unit>? triggerTargetDamageActionByMeleeBullet;
    /// <summary>
    /// A set, so a unit touching at several points is held once. The contactUnits getter hands out
    /// this same set, not a copy.
    /// </summary>
    protected HashSet<Unit> _contactUnits = new();
    /// <summary>
    /// Null unless critByNormal is true when startCrit runs; stopCrit clears it again.
    /// </summary>
    protected HealthUnitCritObject? critObj;
    public Action<HealthUnitEffectObject>? addEffectAnimeAction;
    public Action<HealthUnitEffectObject>? removeEffectAnimeAction;
    /// <summary>
    /// Bit mask of active forms, one bit for each number given to addForm. It goes back to 0 both
    /// on taking into use and on release.
    /// </summary>
    public int form;
    public Action<UnitHealthParameters>? cureCalMaxHealthChangeEvent;
    public Action<UnitCureParameters>? cureCalRealChangeEvent;
    public Action<UnitCureParameters>? beforeCureCalRealChangeEvent;
    public Action? changeMaxHealthAction;
    protected OrderedDictionary<string, int>? _hurtImpactAnimes;
    public Action? triggerInvincibleDefenseEvent;
    public Action<bool>? invincibleChangedEvent;
    /// <summary>
    /// Change it through invincibleCount so that the flag and its event follow. startInvincible
    /// writes the field directly and then lowers the flag itself.
    /// </summary>
    private int _invincibleCount;
    protected float _invincibleTime;
    private bool _invincible;
    protected List<RectangleF> _moveRects = new();
    /// <summary>
    /// prepareProperty replaces these three objects with new ones, so a reference taken before it
    /// runs no longer belongs to the unit.
    /// </summary>
    protected BoolObject _canBeAttackObj = new(true);
    protected BoolObject _canBeFindObj = new(true);
    protected BoolObject _canBeAttackByNormalObj = new(true);
    /// <summary>
    /// Length of the last accepted stun; a refused one does not overwrite it.
    /// </summary>
    public float stunTime;
    public float freezeTime;
    public Action<bool>? hideUIChangedEvent;
    public readonly HandlerList<bool> hiddenChangedEvent = new();
    public Action<bool>? hideDamageChangedEvent;
    /// <summary>
    /// May be null, in which case a change of hiding fires the event and touches no nodes.
    /// </summary>
    protected ExtendList<INode>? _hiddenNodes;
    public readonly HandlerList changeHeadUIEvent = new();
    /// <summary>
    /// The three head collections are replaced in prepareCreate, so fill them after it has run.
    /// </summary>
    protected Dictionary<int, List<UIObject>> _headObjs = new();
    protected OrderedDictionary<int, float> _headHeights = new();
    protected List<int> _headKeys = new();
    /// <summary>
    /// The three ByState flags each guard one vote in the matching count. Setting one to true twice
    /// adds a single vote, and setting it to false takes that vote back.
    /// </summary>
    private bool _hideUIByState;
    private bool _hiddenByState;
    private bool _hideDamageByState;
    /// <summary>
    /// Keep it in step with _isHidden: clearHidden returns early on a zero count and would leave a
    /// raised flag standing.
    /// </summary>
    private int _hiddenCount;
    private bool _isHidden;
    private int _hideUICount;
    private bool _hideUI;
    private int _hideDamageCount;
    private bool _hideDamage;
    protected float _headUIHeight;
    private bool _hasExtraHeadUI;
    public Action<Unit, UnitHurtParameters>? unitOnAttackedEvent;
    /// <summary>
    /// Set in prepareUnitIns by a type test, so it can be null; the getters below allow for that.
    /// </summary>
    protected HealthUnitIns? _healthIns;
    /// <summary>
    /// Despite the name, a count other than 0 blocks hurting: 0 lets hits in, while 1 makes both
    /// canbeHurt and assailable false.
    /// </summary>
    public int canBeHurtCount;
    /// <summary>
    /// Cleared on release, so a unit out of use does not keep hold of its old target.
    /// </summary>
    public HealthUnit? target;
    /// <summary>
    /// While this or isStun is true, updateState does nothing and canMixHurt answers false. Both
    /// flags are lowered in popPrepare.
    /// </summary>
    public bool isFreeze;
    public bool isStun;

    public string? animeName => _animeName;
    public string? faceAnimeName => _faceAnimeName;
    public bool loop => _loop;
    public bool setupPose => _setupPose;
    public HashSet<Unit> contactUnits => _contactUnits;
    public float invincibleTime
    {
        get => _invincibleTime;
        set => _invincibleTime = value;
    }
    public List<RectangleF> moveRects => _moveRects;
    public BoolObject canBeAttackObj => _canBeAttackObj;
    public BoolObject canBeFindObj => _canBeFindObj;
    public BoolObject canBeAttackByNormalObj => _canBeAttackByNormalObj;
    public HealthUnitIns? healthIns => _healthIns;

    // State queries

    public override bool active => base.active && healthUnit.healthIns is { active: true };

    /// <summary>
    /// Stricter than inScene: the unit must also be active, which needs a live health instance, and
    /// have no block on being hurt.
    /// </summary>
    public override bool assailable =>
        active && enable && !deleteLater && !isHidden && canBeHurtCount == 0;

    public bool canbeHurt => canBeHurtCount == 0;

    /// <summary>
    /// Asks neither for health nor for canBeHurtCount, so a unit that cannot be hurt still counts
    /// as present.
    /// </summary>
    public override bool inScene => enable && !deleteLater && !isHidden;

    public override bool needStateMachine => true;

    /// <summary>
    /// Falls back to 0 when there is no health instance, as maxHealth and currentHealth do.
    /// </summary>
    public override double attack => _healthIns?.attack ?? 0;

    public double maxHealth => _healthIns?.maxHealth ?? 0;

    public double currentHealth => _healthIns?.currentHealth ?? 0;

    // Battle properties

    public double critRate => getProperty("critRate");

    public double critDmgRate => getProperty("critDmgRate");

    public double dodge => Math.Max(getProperty("dodge"), getProperty("maxDodge"));

    public float elecRange => getFloatProperty("elecRange");

    public float elecTriggerCount => getFloatProperty("elecTriggerCount");

    public float freezeEffectTime => getFloatProperty("freezeEffectTime");

    public double bulletDamageReduce => getProperty("bulletDamageReduce");

    public double mobsDamageReduce => getProperty("mobsDamageReduce");

    public double bossDamageReduce => getProperty("bossDamageReduce");

    public double xlTime => getProperty("xlTime");

    public float elecDamageRate => getFloatProperty("elecDamageRate");

    public float freezeDamageRate => getFloatProperty("freezeDamageRate");

    public float dotDamageRate => getFloatProperty("dotDamageRate");

    // Overridable behaviour of the subclasses

    public virtual void startAnime() { }

    public virtual void stopAnime() { }

    public virtual void startBullet() { }

    public virtual void updateBullet(float dt) { }

    /// <summary>
    /// The base body clears the melee hook on release. An override that leaves out the base call
    /// has to clear it itself.
    /// </summary>
    public virtual void stopBullet() => triggerTargetDamageActionByMeleeBullet = null;

    /// <summary>
    /// Null means no bullet was made, which is the answer of every unit that does not override
    /// this.
    /// </summary>
    public virtual Bullet? createBullet(
        BulletIns ins,
        int createBulletType,
        Action<BulletIns>? finishCallback,
        bool byInvoke
    ) => null;

    /// <summary>The group whose members count as body contacts; by default a group no unit has.</summary>
    public virtual int contactUnitGroup => UnitGroup.Max;

    /// <summary>
    /// Read by startCrit when the unit is taken into use, so a later change of the answer does not
    /// create or drop the crit object.
    /// </summary>
    public virtual bool critByNormal => false;

    /// <summary>The kind of unit that element filters compare against.</summary>
    public virtual string? targetType => null;

    public virtual double getNormalDamageRate() => 0;

    /// <summary>Lets a unit fill crit data into a hit it makes.</summary>
    public virtual void updateHurtParameters(UnitHurtParameters ps, int hurtType) { }

    public virtual void updateInvincible(float dt) { }

    public virtual string? stunStateType => null;

    public virtual bool checkCanEnterStunState() => true;

    public virtual bool checkCanEnterFreezeState() => true;

    /// <summary>The units this one may aim at; the base has exactly one empty entry.</summary>
    public virtual IEnumerable<Unit?> getTargetUnit()
    {
        // A loop over the result runs once with null instead of not at all, so the loop body has
        // to accept a missing target.
        yield return null;
    }

    /// <summary>
    /// The base answers null, not an empty list, so test the result before going through it.
    /// </summary>
    public virtual ExtendList<HealthUnit>? findRangeTarget(float range, IgnoreObject? filter) =>
        null;

    public virtual ExtendList<HealthUnit>? findRangeTarget(
        float range,
        System.Numerics.Vector2 origin,
        IgnoreObject? filter
    ) => null;

    /// <summary>The unit whose health and effects stand for this one (a foe's body part answers its main foe).</summary>
    public virtual HealthUnit healthUnit => this;

    public virtual void prepareTriggerAttack(
        Unit target,
        double attackRate,
        int source,
        int sourceId
    ) { }

    /// <summary>The unit's attack notice; a swing that reached nobody tells it with no target.</summary>
    public virtual void triggerAttack(Unit? target, double attackRate, int source, int sourceId) =>
        _healthIns?.triggerAttack();

    /// <summary>Whether one of this unit's skills takes the negative effect of the given unit.</summary>
    public virtual bool triggerNegative(HealthUnit unit) => skillManager.triggerNegative(unit);

    /// <summary>
    /// The before hook finishes ahead of the add hook, and both receive the same argument. Either
    /// may be empty, and the other still runs.
    /// </summary>
    public void addTipsBag(TipsBagParameters ps)
    {
        beforeAddTipsBagAction?.Invoke(ps);
        addTipsBagAction?.Invoke(ps);
    }

    /// <summary>
    /// From form 0, addForm(0) and addForm(3) give 1 + 8 = 9, and removeForm(3) leaves 1. Adding a
    /// form twice changes nothing. Keep n within 0 to 31: an int shift uses the low five bits, so
    /// 32 would hit the bit of form 0.
    /// </summary>
    public void addForm(int n) => form |= 1 << n;

    public void removeForm(int n) => form &= ~(1 << n);

    public bool isForm(int n) => (form & (1 << n)) != 0;

    /// <summary>A frozen or stunned unit's state stands still; its skills keep running.</summary>
    public override void updateState(float dt)
    {
        // The frame's dt is dropped and not saved up, so after the stun or freeze the state goes
        // on from where it stood.
        if (isFreeze || isStun)
            return;
        base.updateState(dt);
    }

    /// <summary>
    /// The status flags can only take the permission away; a refusal by the base stands in any
    /// case.
    /// </summary>
    public override bool canMixHurt() => base.canMixHurt() && !isFreeze && !isStun;
}
