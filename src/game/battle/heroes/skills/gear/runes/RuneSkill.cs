using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>
/// Base of the skills an equipped rune brings: it keeps the rune and the skill row, hands the hero's hit, bullet,
/// attack and record hooks to overridable handlers, and lets the rune's other rows raise its numbers before it acts.
/// </summary>
public class RuneSkill : HeroHookedSkill
{
    public RuneSkillConfig? skillConfig { get; set; }
    public RuneIns? runeIns { get; set; }

    protected override void takeParameters(Dictionary<string, object?>? parameters)
    {
        skillConfig = parameters?.GetValueOrDefault("skillConfig") as RuneSkillConfig;
        runeIns = parameters?.GetValueOrDefault("runeIns") as RuneIns;
    }

    /// <summary>Whether this row raises the numbers of the other rows of its rune.</summary>
    public virtual bool registerRuneBeforeTriggerEffect => false;

    public RuneSkill()
    {
        heroHooks = handlerHooks(reloadByRecordSucc: () => reloadByRecordSuccAction());
        _critHooks = new HeroHookSet(() => hero != null)
        {
            afterTriggerCritical = ps => afterTriggerCriticalAction(ps),
        };
    }

    // The after-crit hook and the rune's own chain come and go with startAction and stopAction.
    private readonly HeroHookSet _critHooks;
    private Action<RuneBeforeTriggerParameters>? _beforeTriggerFilter;
    private Hero? _chainHooked;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        startAction();
    }

    public override void stop(bool dispose)
    {
        stopAction();
        base.stop(dispose);
    }

    public void startAction()
    {
        Hero? h = hero;
        if (h == null)
            return;
        _critHooks.attach(h);
        if (registerRuneBeforeTriggerEffect && _chainHooked == null)
        {
            _chainHooked = h;
            _beforeTriggerFilter ??= ps =>
            {
                if (hero != null && ps.runeIns != null && ReferenceEquals(ps.runeIns, runeIns))
                    runeBeforeTriggerEffectAction(ps);
            };
            h.runeBeforeTriggerEffectAction += _beforeTriggerFilter;
        }
    }

    public void stopAction()
    {
        _critHooks.detach();
        if (_chainHooked != null)
        {
            _chainHooked.runeBeforeTriggerEffectAction -= _beforeTriggerFilter;
            _chainHooked = null;
        }
    }

    public virtual void runeBeforeTriggerEffectAction(RuneBeforeTriggerParameters ps) { }

    public virtual void afterTriggerCriticalAction(UnitHurtParameters ps) { }

    public virtual void reloadByRecordSuccAction() { }

    // The before-trigger chain.

    public RuneBeforeTriggerParameters getBeforeTriggerParameters() =>
        new() { runeIns = runeIns, runeSkillConfig = skillConfig };

    /// <summary>Fills the base numbers, lets the rune's other rows raise them, and returns the result.</summary>
    public RuneBeforeTriggerParameters runeBeforeTrigger(
        Action<RuneBeforeTriggerParameters>? callback
    )
    {
        RuneBeforeTriggerParameters ps = getBeforeTriggerParameters();
        callback?.Invoke(ps);
        hero?.runeBeforeTriggerEffectAction?.Invoke(ps);
        return ps;
    }

    // Ready-made effects from the row.

    /// <summary>Flying swords drawn from the row's bullets, tallied by row; a count of 0 still asks, with none.</summary>
    public void addJZList(int count)
    {
        if (skillConfig != null)
            HeroRowEffects.addJZList(hero, skillConfig.bullets, skillConfig.Duration, tag, count);
    }

    public void addTipsBag(bool stat, int count, float attackRate)
    {
        if (hero == null || skillConfig == null)
            return;
        for (int i = 0; i < count; i++)
        {
            TipsBagConfig? row = HeroRowEffects.pickOne(skillConfig.tipsBag);
            if (row != null)
                hero.addTipsBag(
                    new TipsBagParameters(row) { statCount = stat, attackRate = attackRate }
                );
        }
    }

    public void addTJQB(int count, string targetType)
    {
        if (hero != null && skillConfig?.bullet != null)
            hero.addTJQB(
                count,
                skillConfig.bullet,
                targetType,
                skillConfig.Attack,
                skillConfig.Interval
            );
    }

    public void addDF(int count)
    {
        if (hero != null && skillConfig?.bullet != null)
            hero.addDFObj(skillConfig.bullet, count, null);
    }

    public void addPet(int count)
    {
        if (skillConfig != null)
            HeroRowEffects.addPet(hero, skillConfig.pets, count);
    }

    // Shared by the families.

    /// <summary>The localized text of the key with the up arrow, floated over the hero.</summary>
    protected void showUpText(string key) =>
        hero?.addTextAnimeContentMod(LocalizedUtils.StringForKey(key), 0, true, 60, 60);

    /// <summary>Keeps a counter of this row in the hero's battle numbers, which a continued battle reads back.</summary>
    protected void saveCounter(int value) => saveBattleNumber(value);

    protected int savedCounter() => (int)savedBattleNumber();

    protected bool inProgress => battleObject?.isProgress ?? false;

    protected float rate => skillConfig?.Rate ?? 0f;
    protected float rate1 => skillConfig?.Rate1 ?? 0f;
    protected float rate2 => skillConfig?.Rate2 ?? 0f;
    protected float mul => skillConfig?.Mul ?? 0f;
    protected int count => skillConfig?.Count ?? 0;
    protected float interval => skillConfig?.Interval ?? 0f;
    protected new float duration => skillConfig?.Duration ?? 0f;
}
