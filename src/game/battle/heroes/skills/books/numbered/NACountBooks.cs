using System.Globalization;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that fire every so many normal hits.

public class BookSkill30_1 : BookSkillByNACount
{
    public override void triggerEffect()
    {
        if (roll() <= rate)
            addDF(count1, null);
    }
}

public class BookSkill594_1 : BookSkill30_1 { }

/// <summary>The volley count comes from a pass that the book's later levels may raise.</summary>
public class BookSkill531_1 : BookSkillByNACount
{
    public override void triggerEffect()
    {
        BookBeforeTriggerParameters ps = bookBeforeTrigger(p => p.count = count1);
        addTJQB(ps.count);
    }
}

/// <summary>Raises the volley of the first level of its book.</summary>
public class BookSkill531_2 : BookSkillByBeforeTriggerEffect
{
    public override void bookBeforeTriggerEffectAction(BookBeforeTriggerParameters ps) =>
        ps.count += count;
}

/// <summary>Even firings give a sure volley; odd ones a lucky volley of a random size.</summary>
public class BookSkill532_1 : BookSkillByNACount
{
    // Its own count of firings, apart from the family's hit counter.
    private new int _currentTriggerCount;

    public override void triggerEffect()
    {
        if (_currentTriggerCount % 2 == 0)
            addTJQB(count1, VolleyTarget, attack);
        else if (roll() < rate && bookLevelConfig is { } level)
            addTJQB(randomBetween(at(level.Count2, 0), at(level.Count2, 1)), VolleyTarget, attack1);
        _currentTriggerCount++;
    }
}

public class BookSkill534_1 : BookSkillByNACount
{
    public override void triggerEffect()
    {
        if (roll() < rate)
            addTJQB(count1);
    }
}

public class BookSkill535_1 : BookSkillByNACount
{
    public override void triggerEffect() => addTJQB(randomBetween(count1, count2));
}

/// <summary>Hurts raise a saved volley size, up to count1 steps; hits count only once it is above 0.</summary>
public class BookSkill536_1 : BookSkillByNACount
{
    public override void hurtEvent(UnitHurtParameters ps)
    {
        if (!spendSavedCount(count1))
            return;
        recordHero();
        hero?.addTextAnimeContent(
            LocalizedUtils.StringForKey("普攻气波数量")
                + string.Format(CultureInfo.InvariantCulture, "+{0}", count2),
            0
        );
    }

    public override bool checkTriggerEffect(UnitHurtParameters ps) => currCount > 0;

    public override void triggerEffect() => addTJQB(currCount * count2);
}

public class BookSkill537_1 : BookSkillByNACount
{
    public override void triggerEffect() => addTJQB(count1);
}

/// <summary>A volley of one of two strengths, even odds.</summary>
public class BookSkill541_1 : BookSkillByNACount
{
    public override void triggerEffect()
    {
        float strength = FloatConvert.toCCRandomMINUS11(1f) > 0f ? attack : attack1;
        addTJQB(count1, VolleyTarget, strength);
    }
}

public class BookSkill566_1 : BookSkillByNACount
{
    public override void triggerEffect()
    {
        if (roll() <= rate)
            triggerSummonPetByRemove(1);
    }
}

public class BookSkill596_1 : BookSkillByNACount
{
    public override void triggerEffect()
    {
        int n = count1;
        if (roll() < rate)
            n += count2;
        addDF(n, null);
    }
}

public class BookSkill633_1 : BookSkillByNACount
{
    public override void triggerEffect()
    {
        if (roll() <= rate)
            healthUnit?.cureByRate(rate1, UnitCureSource.None);
    }
}

public class BookSkill652_1 : BookSkillByNACount
{
    public override void triggerEffect() => addJZList(count1);
}

public class BookSkill74_1 : BookSkillByNACount
{
    public override void triggerEffect()
    {
        if (roll() < rate)
            addTJQB(count1);
    }
}
