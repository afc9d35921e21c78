using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that fire every so many hurts the hero takes.

public class BookSkill111_1 : BookSkillByHurt
{
    public override void triggerEffect() => addDF(count1, null);
}

public class BookSkill112_1 : BookSkillByHurt
{
    public override void triggerEffect() => addTJQB(count1);
}

public class BookSkill92_1 : BookSkillByHurt
{
    public override void triggerEffect() => addJZList(count1);
}

public class BookSkill98_1 : BookSkillByHurt
{
    public override void triggerEffect()
    {
        for (int i = 0; i < count1; i++)
            addTipsBag(false, count2);
    }
}

/// <summary>States of the timed crit bonus that a hurt cycle starts.</summary>
public static class BookSkill132Status
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}

/// <summary>A completed hurt cycle gives the normal attack extra crit chance for a while; cycles meanwhile do not extend it.</summary>
public class BookSkill132_1 : BookSkillByHurt
{
    private readonly TimedCritChance _bonus;

    public BookSkill132_1() => _bonus = new(this);

    public int status
    {
        get => _bonus.status;
        set => _bonus.status = value;
    }

    public override void triggerEffect() => _bonus.open();

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        _bonus.tick(dt);
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps) => _bonus.shape(ps);

    public override void stop(bool dispose)
    {
        _bonus.close();
        base.stop(dispose);
    }
}

/// <summary>Each capped hurt cycle raises the normal attack's damage; the saved count restores it on a resumed run.</summary>
public class BookSkill129_1 : BookSkillByHurtLimitCount
{
    protected override SavedCountBonus bonus => SavedCountBonus.NormalDamage;
}

/// <summary>Each capped hurt cycle raises maximum health; the saved count restores it on a resumed run.</summary>
public class BookSkill130_1 : BookSkillByHurtLimitCount
{
    protected override SavedCountBonus bonus => SavedCountBonus.Health;
}
