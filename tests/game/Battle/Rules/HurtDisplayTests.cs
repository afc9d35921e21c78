using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules.Display;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class HurtDisplayTests
{
    [Theory]
    [InlineData(UnitGroup.Hero, -100, "", false, "-100", "hurt", 0)]
    [InlineData(UnitGroup.Hero, 0, "", true, "我闪", "heal", 0)]
    [InlineData(UnitGroup.Foe, 0, "", true, "我闪", "normal", 0)]
    [InlineData(UnitGroup.Foe, 0, "", false, "-0", "normal", 0)]
    [InlineData(UnitGroup.Foe, -250, "crit", false, "-250", "critical", 3)]
    [InlineData(UnitGroup.Foe, -250, "crit jz", false, "-250", "jz", 5)] // the sword motion wins
    [InlineData(UnitGroup.Foe, -9, "direct", false, "一阳指秒杀", "normal", 0)]
    [InlineData(UnitGroup.Foe, -9, "beheaded", false, null, "normal", 0)]
    public void AHitShowsItsNumberOnThePageOfItsKind(
        int group,
        double change,
        string kinds,
        bool dodged,
        string? text,
        string page,
        int motion
    )
    {
        using var engine = RulesFixture.engine();
        var target = new TestHealthUnit { group = group };
        var ps = new UnitHurtParameters(-1)
        {
            targetUnit = target,
            realChange = change,
            realAttack = change,
            isDodging = dodged,
        };
        if (kinds.Contains("crit"))
            ps.addHurtType(UnitHurtType.Critical);
        if (kinds.Contains("jz"))
            ps.addHurtSource(UnitHurtSource.JZ);
        if (kinds.Contains("direct"))
            ps.addHurtType(UnitHurtType.Direct);
        if (kinds.Contains("beheaded"))
            ps.addHurtType(UnitHurtType.Beheaded);
        var skill = new UnitHurtSkill { healthObject = ps };
        Assert.Equal(text, skill.hurtText());
        Assert.Equal(page, skill.hurtPage());
        Assert.Equal(motion, skill.animeType);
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
        Assert.Equal("eft_impact_302", skill.effectKey);
        Assert.Equal(anime, skill.effectAni);
    }
}
