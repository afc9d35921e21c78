using System.Collections.Generic;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Rules.Effects;

/// <summary>
/// Plays the effect animations requested on the unit: one-shot effects once, looping ones shared by key and kept
/// while any requester still holds them.
/// </summary>
public class HealthUnitEffectSkill : HealthUnitBaseSkill
{
    private readonly OrderedDictionary<string, HealthUnitEffectObject> _objs = new();
    private readonly List<string> _removeList = new();

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        _objs.Clear();
        _removeList.Clear();
        if (healthUnit == null)
            return;
        healthUnit.addEffectAnimeAction += addEffectAnime;
        healthUnit.removeEffectAnimeAction += removeEffectAnime;
    }

    public override void stop(bool dispose)
    {
        if (healthUnit != null)
        {
            healthUnit.addEffectAnimeAction -= addEffectAnime;
            healthUnit.removeEffectAnimeAction -= removeEffectAnime;
        }
        foreach (HealthUnitEffectObject o in _objs.Values)
            o.stop();
        _objs.Clear();
        base.stop(dispose);
    }

    public void addEffectAnime(HealthUnitEffectObject o)
    {
        if (!o.loop)
        {
            o.unit = unit;
            o.status = HealthUnitEffectObjectStatus.Stay;
            return;
        }
        if (_objs.TryGetValue(o.key, out HealthUnitEffectObject? kept))
        {
            kept.count++;
            return;
        }
        o.unit = unit;
        o.count++;
        _objs[o.key] = o;
        wake();
        o.start();
    }

    /// <summary>A count may go below zero; it is dropped at the next update like zero.</summary>
    public void removeEffectAnime(HealthUnitEffectObject o)
    {
        if (o.loop && _objs.TryGetValue(o.key, out HealthUnitEffectObject? kept))
            kept.count--;
    }

    public override void update(float dt)
    {
        base.update(dt);
        _removeList.Clear();
        foreach (var (key, o) in _objs)
        {
            o.update(dt);
            if (o.count > 0)
                continue;
            o.stop();
            _removeList.Add(key);
        }
        foreach (string key in _removeList)
            _objs.Remove(key);
        // With no looping effect kept there is nothing to tick until one is asked for.
        if (_objs.Count == 0)
            sleep();
    }
}
