using System;
using System.Collections.Generic;
using System.Reflection;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Core.Units;

// Hurt hooks, skills, attachments and the unit's own methods found by name.
public partial class Unit
{
    public void hurtEventAdd(Action<UnitHurtParameters> handler) => hurtEvent += handler;

    public void hurtEventRemove(Action<UnitHurtParameters> handler) => hurtEvent -= handler;

    public void afterHurtEventAdd(Action<UnitHurtParameters> handler) => afterHurtEvent += handler;

    public void afterHurtEventRemove(Action<UnitHurtParameters> handler) =>
        afterHurtEvent -= handler;

    public void hurtUnitEventAdd(Action<UnitHurtParameters> handler) => hurtUnitEvent += handler;

    public void hurtUnitEventRemove(Action<UnitHurtParameters> handler) => hurtUnitEvent -= handler;

    public virtual void startHealth() { }

    /// <summary>Clears the six hurt hook lists that belong to one use; the other fourteen stay.</summary>
    public virtual void stopHealth()
    {
        hurtStartEvent = null;
        hurtStopEvent = null;
        hurtFinalStopEvent = null;
        hurtEvent = null;
        afterHurtEvent = null;
        hurtUnitEvent = null;
    }

    /// <summary>The unit hurts itself by count, on behalf of a source.</summary>
    public virtual void hurt(double count, int source)
    {
        UnitHurtParameters parameters = new(-1);
        parameters.addHurtSource(source);
        HealthUnit? self = this as HealthUnit;
        parameters.targetUnit = self;
        parameters.sourceUnit = self;
        parameters.change = count;
        parameters.hurt();
    }

    public virtual UnitHurtParameters hurt(UnitHurtParameters parameters)
    {
        skillManager.hurt(parameters);
        if (needStateMachine)
            currentState?.hurt(parameters);
        if (parameters.targetUnit is { invincible: true })
            return parameters;
        hurtEvent?.Invoke(parameters);
        afterHurtEvent?.Invoke(parameters);
        return parameters;
    }

    /// <summary>Tells this unit, and the unit it acts for when that is another, that it dealt a hit.</summary>
    public virtual void damage(UnitHurtParameters parameters)
    {
        hurtUnitEvent?.Invoke(parameters);
        Unit source = sourceUnit;
        if (source != this)
            source.hurtUnitEvent?.Invoke(parameters);
    }

    public virtual void cure(double count) { }

    public virtual bool canMixHurt()
    {
        if (!active)
            return false;
        if (!needStateMachine || stateMachine?.currentState is not { } state)
            return true;
        return state.canMix;
    }

    public virtual void arriveTarget(Skill skill) { }

    public virtual void arriveTarget() { }

    // Skills.

    public SkillInterval? triggerSkillInterval(
        string t,
        string? tag,
        bool needReset,
        Dictionary<string, object?>? parameters,
        bool needRemove
    ) => skillManager.triggerSkillInterval(t, tag, needReset, parameters, 0, needRemove);

    public SkillInterval? triggerSkillInterval(
        string t,
        string? tag,
        bool needReset,
        Dictionary<string, object?>? parameters
    ) => skillManager.triggerSkillInterval(t, tag, needReset, parameters, 0, false);

    public SkillInterval? triggerSkillInterval(
        string t,
        string? tag,
        Dictionary<string, object?>? parameters
    ) => skillManager.triggerSkillInterval(t, tag, false, parameters, 0, false);

    public void removeSkillBySkill(Skill skill) => skillManager.removeSkillBySkill(skill);

    public void removeSkillByTag(string? tag) => skillManager.removeSkillByTag(tag);

    public void removeSkillsByTags(IReadOnlySet<string> tags, bool dispose) =>
        skillManager.removeSkillsByTags(tags, dispose);

    public void removeSkillByPrefix(string tag, bool dispose) =>
        skillManager.removeSkillByPrefix(tag, dispose);

    // Attachments: started at once when the unit's attachments are running.

    public T addUnitObject<T>(T obj)
        where T : UnitObject
    {
        obj.unit = this;
        _unitObjects.Add(obj);
        if (unitObjectEnabled)
            obj.start();
        return obj;
    }

    public bool removeUnitObject(UnitObject obj)
    {
        if (!_unitObjects.Contains(obj))
            return false;
        _unitObjects.Remove(obj);
        obj.stop();
        return true;
    }

    public T createUnitObject<T>()
        where T : UnitObject, new() => addUnitObject(new T());

    // The unit's own methods by name.

    /// <summary>Calls the method of that name with no argument or with the single one given; false when there is none.</summary>
    public bool invokeMethod(string func, object?[]? ps)
    {
        if (ps == null || ps.Length == 0)
        {
            if (!_delegates0.TryGetValue(func, out Action? call))
            {
                call = getDelegate<Action>(func, Type.EmptyTypes);
                _delegates0[func] = call;
            }
            call?.Invoke();
            return call != null;
        }
        if (ps.Length > 1)
            return false;
        if (!_delegates1.TryGetValue(func, out Action<object?>? call1))
        {
            MethodInfo? method = DataUtils.getMethod(this, func, ps);
            call1 = method == null ? null : argument => method.Invoke(this, [argument]);
            _delegates1[func] = call1;
        }
        call1?.Invoke(ps[0]);
        return call1 != null;
    }

    /// <summary>The unit's method of that name and parameter types bound to it, or none.</summary>
    public T? getDelegate<T>(string func, Type[] parameterTypes)
        where T : Delegate
    {
        MethodInfo? method = DataUtils.Instance.getMethodByParameter(
            this,
            func,
            parameterTypes,
            false
        );
        if (method == null)
            return null;
        // A method of that name with another return type is no handler.
        return Delegate.CreateDelegate(typeof(T), this, method, false) as T;
    }
}
