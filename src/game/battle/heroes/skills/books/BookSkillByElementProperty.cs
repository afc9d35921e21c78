/*
 * Ties two bonuses to the level's element list for as long as the book runs. At start each element
 * type is mapped to a hero damage property, which receives mul, and a callback is hooked to the
 * health unit. That callback adds rate to the trigger rate of an element the level lists. Stop
 * walks the same list to remove the properties, then unhooks.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Foundation;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Raises the damage of the level's elements and the chance that the hero's element skills apply them.</summary>
public class BookSkillByElementProperty : BookSkill
{
    /// <summary>
    /// The unit subscribed to at start, kept so that stop unsubscribes from that same one whatever
    /// healthUnit is by then.
    /// </summary>
    private HealthUnit? _elementHooked;

    /// <summary>The hero property that carries an element's damage rate, or none for a kind without one.</summary>
    public static string? damageProperty(string type) =>
        type switch
        {
            "dot" => "dotDamageRate",
            "electric" => "elecDamageRate",
            "freeze" => "freezeDamageRate",
            _ => null,
        };

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _elementHooked = healthUnit;
        if (_elementHooked != null)
            _elementHooked.checkTriggerElementEffectAction += checkTriggerElementEffectAction;
        foreach (ElementConfig e in bookLevelConfig?.elements ?? [])
        {
            // A type without a mapped property is only logged here; it can still gain the trigger
            // rate in the callback.
            if (damageProperty(e.type) is { } property)
                setHeroProperty(property, mul);
            else
                LogUtils.LogErrorFormat(
                    "BookSkillByElementProperty.setPropertyValue,未处理:{0}",
                    e.type
                );
        }
    }

    public override void stop(bool dispose)
    {
        foreach (ElementConfig e in bookLevelConfig?.elements ?? [])
        {
            if (damageProperty(e.type) is { } property)
                removeHeroProperty(property);
            else
                LogUtils.LogErrorFormat(
                    "BookSkillByElementProperty.removeProperty,未处理:{0}",
                    e.type
                );
        }
        if (_elementHooked != null)
            _elementHooked.checkTriggerElementEffectAction -= checkTriggerElementEffectAction;
        _elementHooked = null;
        base.stop(dispose);
    }

    public void checkTriggerElementEffectAction(ElementParameters ps)
    {
        if (hero == null || ps.con == null)
            return;
        foreach (ElementConfig e in bookLevelConfig?.elements ?? [])
        {
            if (e.type != ps.con.type)
                continue;
            ps.triggerRate += rate;
            // Stops at the first match, so a type listed twice adds rate once: 0.2 with a rate of
            // 0.1 becomes 0.3.
            return;
        }
    }
}
