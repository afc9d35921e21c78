using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Locale;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>By chance brings the fallen hero back with rate1 of its health, at most count times a battle.</summary>
public class RuneSkill10001_4 : RuneSkill
{
    public const string ReviveText = "神通复活";

    protected int _currentCount;

    public int revives => _currentCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentCount = 0;
        if (battleObject != null)
            battleObject.checkTriggerReviveAction += checkTriggerReviveAction;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
            battleObject.checkTriggerReviveAction -= checkTriggerReviveAction;
        base.stop(dispose);
    }

    public override void reloadByRecordSuccAction()
    {
        base.reloadByRecordSuccAction();
        _currentCount = savedCounter();
    }

    private void checkTriggerReviveAction(ReviveParameters ps)
    {
        // Another source already brings the hero back.
        if (hero == null || _currentCount >= count || ps.type != -1)
            return;
        float x = roll();
        RuneBeforeTriggerParameters chain = runeBeforeTrigger(p => p.reviveRate = rate);
        if (x > chain.reviveRate)
            return;
        ps.type = ReviveType.BySkill;
        ps.hpRate = rate1;
        _currentCount++;
        saveCounter(_currentCount);
        hero.addTextAnimeContent(LocalizedUtils.StringForKey(ReviveText), 0);
    }
}

/// <summary>Attack rate + rate for every revive of the battle, whatever brought the hero back.</summary>
public class RuneSkill10001_7 : RuneSkill
{
    protected int _currentCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (battleObject != null)
            battleObject.triggerReviveSuccAction += triggerReviveSuccAction;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
            battleObject.triggerReviveSuccAction -= triggerReviveSuccAction;
        setHeroProperty("attackRate", 0);
        base.stop(dispose);
    }

    // The revives of a continued battle are those it had before the app closed; the bonus comes back with them.
    public override void reloadByRecordSuccAction()
    {
        base.reloadByRecordSuccAction();
        _currentCount = savedCounter();
        if (_currentCount > 0)
            setHeroProperty("attackRate", rate * _currentCount);
    }

    private void triggerReviveSuccAction()
    {
        if (hero == null)
            return;
        _currentCount++;
        saveCounter(_currentCount);
        setHeroProperty("attackRate", rate * _currentCount);
        hero.addTextAnimeContentByAttack();
        hero.addAttackEffectAnime();
    }
}

/// <summary>Raises the revive chance of its rune's quality-4 row.</summary>
public class RuneSkill10001_11 : RuneSkill
{
    public override bool registerRuneBeforeTriggerEffect => true;

    public override void runeBeforeTriggerEffectAction(RuneBeforeTriggerParameters ps)
    {
        base.runeBeforeTriggerEffectAction(ps);
        ps.reviveRate += rate;
    }
}
