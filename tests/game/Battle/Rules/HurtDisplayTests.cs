/*
 * Checks what a finished hit puts on screen: the page and motion of its number, the text of that
 * number and the impact animation on the target. The tests fill in a hurt record by hand and hang
 * it on a UnitHurtSkill as healthObject, so no damage is calculated and the skill is never started
 * or updated. All results are read straight from the skill's members.
 */
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules.Display;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class HurtDisplayTests
{
    private static UnitHurtSkill display(int group, double change, string kinds, bool dodged)
    {
        // realChange and realAttack are set directly because the hurt calculation that would
        // otherwise produce realChange is not run here.
        var ps = new UnitHurtParameters(-1)
        {
            targetUnit = new TestHealthUnit { group = group },
            realChange = change,
            realAttack = change,
            isDodging = dodged,
        };
        // Kinds are matched as substrings, so "crit jz" sets both the critical type and the JZ
        // source on one record.
        if (kinds.Contains("crit"))
            ps.addHurtType(UnitHurtType.Critical);
        if (kinds.Contains("jz"))
            ps.addHurtSource(UnitHurtSource.JZ);
        if (kinds.Contains("beheaded"))
            ps.addHurtType(UnitHurtType.Beheaded);
        return new UnitHurtSkill { healthObject = ps };
    }

    [Theory]
    [InlineData(UnitGroup.Hero, "", false, "hurt", 0)]
    [InlineData(UnitGroup.Hero, "", true, "heal", 0)] // the hero's dodge reads as good news
    [InlineData(UnitGroup.Foe, "", true, "normal", 0)]
    [InlineData(UnitGroup.Foe, "crit", false, "critical", 3)]
    [InlineData(UnitGroup.Foe, "crit jz", false, "jz", 5)] // the sword motion wins
    public void AHitShowsOnThePageOfItsKind(
        int group,
        string kinds,
        bool dodged,
        string page,
        int motion
    )
    {
        // The change is the same -100 in each row, so group, kind and dodge alone decide the page
        // and the motion.
        UnitHurtSkill skill = display(group, -100, kinds, dodged);
        Assert.Equal(page, skill.hurtPage());
        Assert.Equal(motion, skill.animeType);
    }

    [Theory]
    [InlineData(-100, "", "-100")]
    [InlineData(0, "", "-0")] // a hit of nothing that was not dodged
    [InlineData(-250, "crit", "-250")]
    [InlineData(-9, "beheaded", null)]
    public void AHitShowsItsSignedNumber(double change, string kinds, string? text)
    {
        // The minus sign does not come from the number itself: a change of 0 still reads "-0". A
        // beheading gives null, so there is no text at all.
        Assert.Equal(text, display(UnitGroup.Foe, change, kinds, false).hurtText());
    }

    [Theory]
    [InlineData(UnitGroup.Hero, true, "impact3")]
    [InlineData(UnitGroup.Foe, true, "impact1")]
    [InlineData(UnitGroup.Foe, false, "impact2")] // the hit that finished it
    public void TheImpactShowsWhetherTheHitFinishedItsTarget(int group, bool alive, string anime)
    {
        var target = new TestHealthUnit { group = group, alive = alive };
        var skill = new UnitHurtSkill
        {
            healthObject = new UnitHurtParameters(-1) { targetUnit = target },
        };
        // The effect key is the same for all rows; only the animation within it depends on the
        // target's group and on whether it is still alive.
        Assert.Equal("eft_impact_302", skill.effectKey);
        Assert.Equal(anime, skill.effectAni);
    }
}
