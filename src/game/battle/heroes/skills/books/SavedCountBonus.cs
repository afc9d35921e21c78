using System;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// A hero property that grows with a limited book's saved count: written when the book starts, so that a resumed
/// run has it back, raised with its rise text at each counted firing, and taken back when the book stops.
/// </summary>
public sealed class SavedCountBonus
{
    /// <summary>The normal attack's damage, by rate for each firing; the hero flashes its attack look.</summary>
    public static readonly SavedCountBonus NormalDamage = new(
        "normalDamageRate",
        "普攻伤害",
        100,
        true,
        s => s.rate * s.currCount
    );

    /// <summary>Maximum health, by rate of the health the hero began the battle with for each firing.</summary>
    public static readonly SavedCountBonus Health = new("health", "血量上限", 50, false, s =>
        s.originMaxHealth * s.rate * s.currCount
    );

    private readonly string _property;
    private readonly string _riseKey;
    private readonly int _riseShift;
    private readonly bool _attackLook;
    private readonly Func<BookSkill, double> _value;

    private SavedCountBonus(
        string property,
        string riseKey,
        int riseShift,
        bool attackLook,
        Func<BookSkill, double> value
    )
    {
        _property = property;
        _riseKey = riseKey;
        _riseShift = riseShift;
        _attackLook = attackLook;
        _value = value;
    }

    public void apply(BookSkill skill) => skill.setHeroProperty(_property, _value(skill));

    public void raise(BookSkill skill)
    {
        apply(skill);
        skill.addRiseText(_riseKey, _riseShift);
        if (_attackLook)
            skill.healthUnit?.addAttackEffectAnime();
    }

    public void clear(BookSkill skill) => skill.setHeroProperty(_property, 0);
}
