using System.Collections.Generic;
using Zenthra.Battle.Rules;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// A behaviour attached to a unit or to the battle: made by class name, tagged by its creator, told the owner's
/// events and ticked until it says it is done. A plain skill is done as soon as it starts.
/// </summary>
public class Skill : NSObject
{
    public const string InvalidTag = "InvalidTag";

    public string name = "";
    public int nameHashCode;
    public Unit? unit;
    public string? tag = InvalidTag;
    public bool paused;
    public bool stopped;
    public bool started;
    public int order;
    public SkillConfigObject? skillInfo;
    public int state;
    public bool canRemove;
    public Dictionary<string, object?>? currentConfig;
    public bool pushBack;

    // The manager running the skill, and whether that manager's update passes it by: a skill with nothing to do
    // until something happens to it sleeps, and whatever brings it work wakes it first.
    internal SkillManager? runner;
    internal bool asleep;

    /// <summary>
    /// The update has nothing to do until <see cref="wake"/>: the owner's update walk passes the skill by without
    /// reading it. Only a skill that is not done and whose update would change nothing may sleep.
    /// </summary>
    protected void sleep() => runner?.sleep(this);

    /// <summary>The skill has work again: from now on the update walk ticks it, later in a walk under way too.</summary>
    protected void wake() => runner?.wake(this);

    /// <summary>The same text hash the interaction rules hold.</summary>
    public static int hashName(string? text) => NodeName.hash(text);

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        currentConfig = parameters;
        unit = null;
        tag = InvalidTag;
        paused = false;
        stopped = false;
        name = GetType().Name;
        nameHashCode = hashName(name);
        canRemove = true;
        pushBack = DictionaryConvert.boolValue(parameters, "pushBack", false);
    }

    /// <summary>Gives the parameters back when the creator asked for it.</summary>
    public void recycleConfig()
    {
        if (currentConfig == null || !pushBack)
            return;
        DataUtils.Instance.pushDict(currentConfig, true);
        currentConfig = null;
    }

    public virtual void onClick() { }

    public virtual void fixedUpdate(float dt) { }

    public virtual void updatePosition() { }

    public virtual void beginContactWithRoom(Contact2D contact) { }

    public virtual void beginContactWithFoe(Contact2D contact) { }

    public virtual void beginContactWithHero(Contact2D contact) { }

    public virtual void beginContactWithEdge(Contact2D contact) { }

    public virtual void interactUnit(Unit other) { }

    public virtual void hurt(float amount) { }

    public virtual void cure(float amount) { }

    public virtual bool triggerNegative(HealthUnit healthUnit) => false;

    public virtual void changeHealth(UnitHurtParameters parameters) { }

    public virtual void willChangeHealth(UnitHurtParameters parameters) { }

    public virtual void afterChangeHealth(UnitHurtParameters parameters) { }

    public virtual void startComboSkill(object? bookIns, int bookId) { }

    public virtual void stopComboSkill(object? bookIns, int bookId) { }

    public virtual void foeCreateAction() { }

    public virtual void hurt(UnitHurtParameters parameters) { }

    public virtual void changeHealthByHurt(UnitHurtParameters parameters) { }

    public virtual void willChangeHealthByHurt(UnitHurtParameters parameters) { }

    public virtual void afterChangeHealthByHurt(UnitHurtParameters parameters) { }

    public virtual UnitManager? unitMgr => unit?.unitMgr;

    public virtual EducationData? mainData => unit?.mainData;

    public virtual IUnitHost? mainNode => unit?.mainNode;

    public virtual IUnitLayers? battleScene => unit?.battleScene;

    public virtual CCNode? battleNode => unit?.battleNode;

    public virtual BattleObject? battleObject => unit?.battleObject;

    public virtual void startWithUnit(Unit? owner)
    {
        unit = owner;
        started = true;
    }

    public virtual void stop(bool dispose)
    {
        stopped = true;
        unit = null;
        recycleConfig();
    }

    public virtual void pause() => paused = true;

    public virtual void resume() => paused = false;

    public virtual bool isDone() => true;

    public virtual void update(float dt) { }

    /// <summary>Whether the skill agrees to be stopped by the named one.</summary>
    public virtual bool interrupt(string by) => true;

    public virtual bool checkCanSuicide() => true;

    /// <summary>Leaves the rules to the manager's look-up by name.</summary>
    public virtual void getSkillInfo(Unit? owner) => skillInfo = null;
}
