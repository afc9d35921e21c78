/*
 * Gives the hero a lasting bag damage share and a chance of larger bags, both passed through the
 * rune's before-trigger chain. The share is written once on the first update, while the chance is
 * rolled anew for each bag.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Bag damage + rate2 for the battle, and by chance each bag the hero gets grows by rate1.</summary>
public class RuneSkill20004_4 : RuneSkill
{
    public const string Property = "tipsBagDamageRate";

    /// <summary>
    /// True once the share has been written, which stops later updates from writing it again.
    /// </summary>
    protected bool _needUpdate;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.beforeAddTipsBagAction += beforeAddTipsBagAction;
    }

    public override void stop(bool dispose)
    {
        removeHeroProperty(Property);
        if (hero != null)
            hero.beforeAddTipsBagAction -= beforeAddTipsBagAction;
        base.stop(dispose);
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_needUpdate)
            return;
        // Waiting for an update lets rows of this rune that start after this one join the chain
        // first.
        _needUpdate = true;
        RuneBeforeTriggerParameters chain = runeBeforeTrigger(p => p.rate2 = rate2);
        setHeroProperty(Property, chain.rate2);
    }

    private void beforeAddTipsBagAction(TipsBagParameters ps)
    {
        if (hero == null)
            return;
        RuneBeforeTriggerParameters chain = runeBeforeTrigger(p => p.rate = rate);
        // Only the chance comes from the chain; the growth is the row's own rate1, so 0.5 turns a
        // scale of 1 into 1.5.
        if (roll() <= chain.rate)
            ps.scale += rate1;
    }
}
