using Xunit;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>The shares of hero properties that books hold while they run, and the heals they give.</summary>
public sealed class BookShareTests
{
    // count 40, count1 3, rate 0.25, rate1 0.1, rate2 0.05, mul 0.5, a freezing element; the hero began the
    // battle with 1000 health.
    private static BookLevelConfig numbers() =>
        BookFixture.level(l =>
        {
            l.Count.Add(40);
            l.Count1.Add(3);
            l.Rate.Add(0.25f);
            l.Rate1.Add(0.1f);
            l.Rate2.Add(0.05f);
            l.Mul.Add(0.5f);
        });

    [Theory]
    [InlineData("BookSkillByAttack", "attack=40")]
    [InlineData("BookSkillByAttackRate", "attackRate=0.25")]
    [InlineData("BookSkillByHealth", "health=40")]
    [InlineData("BookSkillByHealthRate", "healthRate=0.25")]
    [InlineData("BookSkillByOriginHealth", "health=250")] // 0.25 x 1000
    [InlineData("BookSkillByNormalDamageRate", "normalDamageRate=0.25")]
    [InlineData("BookSkillByTipsBagIntervalRate", "tipsBagIntervalRate=0.25")]
    [InlineData("BookSkillByTipsBagCount", "tipsBagCount=40")]
    [InlineData("BookSkillByTipsBagDamageRate", "tipsBagDamageRate=0.25")]
    [InlineData("BookSkillByJzDmageRate", "jzDamageRate=0.25")]
    [InlineData("BookSkillByDfDmageRate", "dfDamageRate=0.25")]
    [InlineData("BookSkillByDodge", "dodge=0.25")]
    [InlineData("BookSkillByElecDmageRate", "elecDamageRate=0.25")]
    [InlineData("BookSkillByDotDmageRate", "dotDamageRate=0.25")]
    [InlineData("BookSkillByElementProperty", "freezeDamageRate=0.5")] // the freezing element takes mul
    [InlineData("BookSkillByElementPropertyWithNA", "freezeDamageRate=0.5")]
    [InlineData("BookSkill14", "attackRate=0.25;health=100;dodge=0.05")] // health 0.1 x 1000
    [InlineData("BookSkill15", "attackRate=0.25;dodge=0.05")]
    [InlineData("BookSkill514_1", "normalDamageRate=0.25;dodge=0.05;attackRate=0")]
    [InlineData("BookSkill513_1", "health=100;normalDamageRate=0.05")]
    [InlineData("BookSkill52_1", "health=100;attackRate=0.05")]
    [InlineData("BookSkill55_1", "dodge=0.1")]
    [InlineData("BookSkill67_1", "dodge=0.1")]
    [InlineData("BookSkill88_1", "dodge=0.25")]
    [InlineData("BookSkill89_1", "dodge=0.25;attackRate=0")] // the attack waits for a dodge
    [InlineData("BookSkill714_1", "dodge=0.1;health=0")] // health waits for a counted dodge
    [InlineData("BookSkill721_1", "dodge=0.1;normalDamageRate=0")]
    [InlineData("BookSkill44_1", "tipsBagIntervalRate=0.25")]
    [InlineData("BookSkill48_1", "elecDamageRate=0.25;elecRange=40;elecTriggerCount=3")]
    [InlineData("BookSkill50_1", "dotDamageRate=0.25")]
    [InlineData("BookSkill53_1", "attackRate=0.25")]
    [InlineData("BookSkill54_1", "health=250")]
    [InlineData("BookSkill78_1", "health=250")]
    [InlineData("BookSkill79_1", "health=250")]
    public void ABookHoldsItsSharesWhileItRuns(string className, string shares)
    {
        using var f = new BookFixture();
        f.hero.ins!.originMaxHealth = 1000;
        BookSkill skill = f.start<BookSkill>(numbers(), 1, className);
        foreach (string share in shares.Split(';'))
        {
            string[] pair = share.Split('=');
            Assert.True(
                System.Math.Abs(f.property(pair[0]) - double.Parse(pair[1])) < 1e-5,
                pair[0] + " is " + f.property(pair[0])
            );
        }
        f.hero.removeSkillBySkill(skill);
        foreach (string share in shares.Split(';'))
            Assert.Equal(0, f.property(share.Split('=')[0]), 6);
    }

    // The hero's maximum health is 1000, and also the health it began the battle with.
    [Theory]
    [InlineData("BookSkillByCure", 0.5f, 900, "", 1000)] // half the maximum, but only the missing tenth
    [InlineData("BookSkillByCure", 0.5f, 300, "", 800)]
    [InlineData("BookSkillByXTJCure", 0.5f, 300, "", 800)]
    [InlineData("BookSkill5", 0.1f, 300, "hhx", 499)] // 100 a normal hit; the hurt takes 1
    [InlineData("BookSkill633_1", 1f, 300, "hh", 500)] // every hit, rate1 0.1 of the maximum
    [InlineData("BookSkill88_1", 0.25f, 300, "dd", 500)] // rate1 0.1 of the starting health a dodge
    [InlineData("BookSkill55_1", 0.25f, 300, "dd", 400)] // rate2 0.05 of it a dodge
    [InlineData("BookSkill512_1", 0.25f, 300, "hb", 1000)] // a boss's entrance heals to full
    [InlineData("BookSkill77_1", 0.25f, 300, "b", 1000)]
    public void AHealingBookHealsWhatItsNumbersSay(
        string className,
        float rate,
        double health,
        string events,
        double after
    )
    {
        using var f = new BookFixture();
        f.hero.ins!.originMaxHealth = 1000;
        f.hero.healthIns!.setCurrentHealth(health, false);
        BookLevelConfig row = BookFixture.level(l =>
        {
            l.Count.Add(1);
            l.Rate.Add(rate);
            l.Rate1.Add(0.1f);
            l.Rate2.Add(0.05f);
        });
        f.start<BookSkill>(row, 1, className);
        f.play(events);
        Assert.Equal(after, f.hero.currentHealth, 3);
    }
}
