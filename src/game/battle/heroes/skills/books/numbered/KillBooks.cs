namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that fire for each foe a hit of the hero kills.

public class BookSkill115_1 : BookSkillByKillEnemy
{
    public override void triggerEffect() => addTJQB(count);
}

public class BookSkill91_1 : BookSkillByKillEnemy
{
    public override void triggerEffect() => addJZList(count1);
}

public class BookSkill95_1 : BookSkillByKillEnemy
{
    public override void triggerEffect()
    {
        if (roll() <= rate)
            addTipsBag(false, 0);
    }
}
