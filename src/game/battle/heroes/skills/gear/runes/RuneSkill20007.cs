/*
 * Builds up a damage share during each wave by letting the wave events switch the interval base's
 * effect on and off. The base's callbacks then count stacks, and each change writes the whole
 * share anew instead of adding to it.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Dagger damage that stacks through each wave, up to a cap, and falls away when the wave ends.</summary>
public class RuneSkill20007_4 : RuneSkillWithInterval
{
    public const string Property = "dfDamageRate";

    protected int _currentCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (battleObject == null)
            return;
        battleObject.waveStayEvent += waveStayEvent;
        battleObject.waveOverEvent += waveOverEvent;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
        {
            battleObject.waveStayEvent -= waveStayEvent;
            battleObject.waveOverEvent -= waveOverEvent;
        }
        // The interval family's stop switches the effect off, which writes the 0.
        base.stop(dispose);
    }

    private void waveStayEvent()
    {
        if (hero != null)
            isEffect = true;
    }

    private void waveOverEvent()
    {
        if (hero != null)
            isEffect = false;
    }

    public override void addEffect()
    {
        _currentCount = 1;
        write();
    }

    public override void triggerEffect()
    {
        _currentCount++;
        write();
    }

    public override void removeEffect()
    {
        // The next wave starts again from one stack, since nothing carries over.
        _currentCount = 0;
        setHeroProperty(Property, 0);
    }

    private void write()
    {
        RuneBeforeTriggerParameters chain = runeBeforeTrigger(p =>
        {
            p.rate = rate;
            p.rate1 = rate1;
        });
        // The cap limits the written value, not the count, which keeps rising. With rate 0.1 and
        // rate1 0.25, stacks 1, 2 and 3 write 0.1, 0.2 and 0.25.
        setHeroProperty(Property, System.Math.Min(chain.rate * _currentCount, chain.rate1));
    }
}
