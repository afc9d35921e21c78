/*
 * Gives each crit-count book its reward through an override of triggerEffect, while deciding when
 * to fire is left to BookSkillByCritCount. Amounts and chances come from inherited members such as
 * count1 and rate. BookSkill688_1 alone keeps state here, a second counter on top of the firings.
 */
namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that fire every so many crits of the hero's normal attack.

public class BookSkill109_1 : BookSkillByCritCount
{
    public override void triggerEffect() => addDF(count1, null);
}

public class BookSkill114_1 : BookSkillByCritCount
{
    public override void triggerEffect() => addTJQB(count1);
}

public class BookSkill533_1 : BookSkillByCritCount
{
    public override void triggerEffect() => addTJQB(count1);
}

public class BookSkill571_1 : BookSkillByCritCount
{
    public override void triggerEffect() => triggerSummonPetByRemove(count1);
}

public class BookSkill598_1 : BookSkillByCritCount
{
    public override void triggerEffect() => addDF(randomBetween(count, count1), null);
}

/// <summary>Bags on every firing, and on every count2-th firing a lucky roll adds count3 more.</summary>
public class BookSkill688_1 : BookSkillByCritCount
{
    /// <summary>
    /// Counts firings since the last lucky roll was tried, not crits.
    /// </summary>
    public int _currentCritCount;

    public override void triggerEffect()
    {
        for (int i = 0; i < count1; i++)
            addTipsBag(false, 0);
        _currentCritCount++;
        if (_currentCritCount < count2)
            return;
        // Cleared before the roll, so a losing roll also uses up the cycle: with count2 = 3, only
        // firings 3, 6, 9 and so on roll.
        _currentCritCount = 0;
        if (roll() > rate)
            return;
        for (int i = 0; i < count3; i++)
            addTipsBag(false, 0);
    }
}

public class BookSkill94_1 : BookSkillByCritCount
{
    public override void triggerEffect() => addJZList(count1);
}

public class BookSkill97_1 : BookSkillByCritCount
{
    public override void triggerEffect()
    {
        // A roll equal to rate still wins; a higher one makes this firing give nothing.
        if (roll() <= rate)
            addTipsBag(false, count2);
    }
}
