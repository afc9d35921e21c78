/*
 * Checks the static side of equipment: how EquipmentConfigRoot links its rows on reload, how cost
 * steps are chosen, how skill descriptions are filled and what the constant tables answer. Tests
 * either take the small table from EquipmentTable.Build or fill a bare root and call reload
 * themselves, because links such as skills and icons exist only after it. Lookups are tried with
 * unknown ids as well, since callers depend on null or a default coming back.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Systems.Equipment;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class EquipmentTableTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    /// <summary>
    /// Steps are walked in stored order up to the first one starting above the level. With
    /// "1,50,20" and level 30, the walk stops at 50 and never reaches 20, so step 1 is used. At
    /// level 60 nothing stops it, and the last step, 20, wins over 50.
    /// </summary>
    [Theory]
    [InlineData("1,20,50", 1, 1)]
    [InlineData("1,20,50", 19, 1)]
    [InlineData("1,20,50", 20, 20)]
    [InlineData("1,20,50", 120, 50)]
    [InlineData("1,20,50", 0, 1)] // below every start: the first step
    [InlineData("1,50,20", 30, 1)] // the walk stops at the first step above the level
    [InlineData("1,50,20", 60, 20)]
    public void TheCostStepIsTheLastOneStartedInStoredOrder(string starts, int level, int start)
    {
        var upgrade = new EquipmentUpgradeConfig();
        foreach (string s in starts.Split(','))
            upgrade.Cost.Add(new EquipmentUpgradeCostConfig { StartLevel = int.Parse(s) });
        Assert.Equal(start, upgrade.getCostConfig(level)!.startLevel);
        // Without any steps there is no first one to fall back on, so the result is null.
        Assert.Null(new EquipmentUpgradeConfig().getCostConfig(level));
    }

    [Fact]
    public void ACostStepTurnsItsMapIntoResourceRewards()
    {
        EquipmentConfigRoot root = EquipmentTable.Build(goldCost: 300, scrollCost: 4);
        var cost = root.getUpgradeCostConfig(1)!.getCostConfig(1)!.cost;
        // The named amounts become rewards: "gold" turns into type 1, id 1, and the "weaponScroll"
        // of category 1 into type 1, id 5.
        Assert.Equal(
            new[] { (1, 1, 300.0), (1, 5, 4.0) },
            cost.Select(r => (r.rewardType, r.rewardId, r.count))
        );
        // Build stores this row under key 1 without setting an id on it, and the row still answers
        // with 1.
        Assert.Equal(1, root.getUpgradeCostConfig(1)!.id);
    }

    [Fact]
    public void ARowLinksItsQualityCategoryIconAndListedSkills()
    {
        var root = new EquipmentConfigRoot();
        // Category 7 is outside the known six and quality 2 is just below rare, so this row covers
        // the fallbacks. It has no IconId either.
        root.Config[1001] = new EquipmentConfig
        {
            Id = 1001,
            Quality = 2,
            Category = 7,
            Skill = { 5, 6 },
        };
        root.Config[1002] = new EquipmentConfig
        {
            Id = 1002,
            Quality = 3,
            Category = 3,
            IconId = 7,
            Skill = { 5 },
        };
        root.Skill[5] = new EquipmentSkillConfig { Id = 5 };
        root.Skill[6] = new EquipmentSkillConfig { Id = 6, ClassName = "EquipmentSkillByCritRate" };
        // Id 9 has no skill row, and it stands in the middle to show that the skills after it are
        // still linked.
        root.SkillList[1001] = new EquipmentSkillListConfig { List = { 5, 9, 6 } };
        root.reload(new HeroTableLinks(null, null, null));

        EquipmentConfig plain = root.getConfig(1001)!;
        EquipmentConfig other = root.getConfig(1002)!;
        // Without an IconId the row's own id names the icon; the other row's 7 takes its place.
        Assert.Equal("ui://IconRotateUI/EquipIcon1001", plain.url);
        Assert.Equal("ui://IconRotateUI/EquipIcon7", other.url);
        Assert.Equal((false, true), (plain.isRare, other.isRare));
        // The unknown category 7 reads as 0, while a valid 3 is kept.
        Assert.Equal((0, 3), (plain.category, other.category));
        // Skills come from the skill list only; an id without a row is skipped.
        Assert.Equal(new[] { 5, 6 }, plain.skills.Select(s => s.id));
        // This row lists skill 5 itself but has no entry in SkillList, so it ends up with none.
        Assert.Empty(other.skills);
        // Skill 5 has no class name, so one is formed from its id: "EquipmentSkill" followed by 5.
        Assert.Equal(
            new[] { "EquipmentSkill5", "EquipmentSkillByCritRate" },
            plain.skills.Select(s => s.className)
        );
        Assert.Null(root.getConfig(3));
        Assert.Null(root.getMergeMaterialConfig(1));
    }

    /// <summary>
    /// The rate marker shows a whole percentage: 0.125 becomes 12.5 and then 13. The multiplier has
    /// two markers, with "[mul%]" showing 0.25 as 25% and "[mul]" showing it as 0.25. Text without
    /// markers stays the same whatever the values are.
    /// </summary>
    [Theory]
    [InlineData("加成[rate]", 0.07f, 0f, 0, "加成7%")]
    [InlineData("加成[rate]", 0.125f, 0f, 0, "加成13%")] // scaled in single precision, halves away from zero
    [InlineData("[count]次，[mul%]", 0f, 0.25f, 3, "3次，25%")]
    [InlineData("倍数[mul]", 0f, 0.25f, 0, "倍数0.25")]
    [InlineData("倍数[mul]", 0f, 2f, 0, "倍数2")]
    [InlineData("没有标记", 0.5f, 1f, 1, "没有标记")]
    public void ASkillDescriptionFillsTheMarkersItsKeyHas(
        string desc,
        float rate,
        float mul,
        int count,
        string shown
    )
    {
        var skill = new EquipmentSkillConfig
        {
            Desc = desc,
            Rate = rate,
            Mul = mul,
            Count = count,
        };
        // The markers are resolved in this call, so it comes before the description is read.
        skill.initDesc();
        Assert.Equal(shown, skill.localizedDesc);
    }

    [Fact]
    public void SlotsFollowTheOrderOfRegistrationNotOfTheText()
    {
        var skill = new EquipmentSkillConfig { Desc = "[count] [mul%]" };
        skill.initDesc();
        // "[count]" stands first in the text but receives slot 1, because "[mul%]" is registered
        // before it. Arguments have to be supplied in registration order, or the two values would
        // change places.
        Assert.Equal("{1} {0}", skill.descObj!.sourceFormat);
    }

    [Fact]
    public void ConstantTablesAnswerUnknownIdsWithTheirDefaults()
    {
        Assert.Equal(
            ("无", "金3"),
            (EquipmentQuality.GetColorName(0), EquipmentQuality.GetColorName(10))
        );
        Assert.Equal(
            ("", "wq"),
            (EquipmentCategory.GetNameById(7), EquipmentCategory.GetTypeById(1))
        );
        // Category 3 still counts as attack and 4 does not; the unknown 0 is refused as well.
        Assert.Equal(
            (true, false, false),
            (
                EquipmentCategory.IsAttack(3),
                EquipmentCategory.IsAttack(4),
                EquipmentCategory.IsAttack(0)
            )
        );
        // Amounts are shown as whole numbers: 2.4 as 2 and 3.5 as 4, while 0.5 leaves no entry at
        // all. A bar follows each entry, the last one included.
        Assert.Equal(
            "白:2|绿:4|",
            EquipmentQuality.GetColorString(
                new Dictionary<int, double>
                {
                    [1] = 2.4,
                    [2] = 3.5,
                    [3] = 0.5,
                }
            )
        );
        Assert.Equal("", EquipmentQuality.GetColorString(null));
        Assert.Equal(3, EquipmentSlot.GetSlotByCategory(3)!.id);
        // Slots end at 6, so 7 gives null and callers must be ready for it.
        Assert.Null(EquipmentSlot.GetSlot(7));
    }
}
