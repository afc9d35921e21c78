/*
 * Checks the rune rules that need no player data: quality groups and names, category slots, the
 * links made by reload and the filling of skill descriptions. The first two tests call static
 * lookups. The other two build config rows by hand and reload them before they read derived values
 * such as className or localizedDesc.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Systems.Runes;

[Collection(EngineCollection.Name)]
public sealed class RuneTableTests : IClassFixture<StoreEngine>
{
    public RuneTableTests(StoreEngine shared) => shared.engine.MakeCurrent();

    /// <summary>
    /// Groups 1 to 3 hold one quality each, group 4 holds 4 to 6, group 5 holds 7 to 10 and group 6
    /// holds 11 and 12. The step counts from 0 within the group, so quality 10 is 10 - 7 = 3.
    /// Quality 13 is out of range and gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(5, 4, 1)]
    [InlineData(7, 5, 0)]
    [InlineData(10, 5, 3)]
    [InlineData(12, 6, 1)]
    [InlineData(13, 0, 0)]
    public void QualitiesFallIntoSixPictureGroups(int quality, int group, int step)
    {
        Assert.Equal(group, RuneQuality.GetIconGroup(quality));
        Assert.Equal(step, RuneQuality.GetGroupStep(quality));
    }

    [Fact]
    public void NamesAndSlotsOfQualitiesAndCategories()
    {
        // 0 and 13 lie just outside the range of 1 to 12 and share one name.
        Assert.Equal(
            ("空", "空", "金2色"),
            (RuneQuality.GetName(0), RuneQuality.GetName(13), RuneQuality.GetName(9))
        );
        Assert.Equal("", RuneCategory.GetNameById(4));
        Assert.Equal(new[] { 1, 2 }, RuneCategory.Categorys[1].slotId);
        // Slots 2 and 3 are the two sides of the border between categories 1 and 2.
        Assert.Equal(1, RuneCategory.GetBySlot(2)!.id);
        Assert.Equal(2, RuneCategory.GetBySlot(3)!.id);
        Assert.Equal(3, RuneCategory.GetBySlot(10)!.id);
    }

    [Fact]
    public void ReloadLinksSkillsInListOrderAndNamesDefaultClasses()
    {
        RuneConfigRoot root = RuneTables.Small();
        root.Skill[7] = new RuneSkillConfig
        {
            Id = 7,
            Quality = 0,
            BulletId = { 404 },
        };
        root.Skill[5] = new RuneSkillConfig
        {
            Id = 5,
            Quality = 4,
            ClassName = "RuneSkillByAttack",
        };
        // 99 has no skill row and is skipped. 7 comes before 5 to show that the list's order
        // counts, not the id.
        root.SkillList[1] = new RuneSkillListConfig { List = { 7, 99, 5 } };
        root.SkillList[2] = new RuneSkillListConfig { List = { 5 } };
        RuneTables.Reloaded(root);

        RuneConfig rune = root.getConfig(1)!;
        Assert.Equal(new[] { 7, 5 }, rune.skills.ConvertAll(s => s.id));
        // Skill 7 gave no class name and quality 0: reload makes up a name and raises the quality
        // to 1.
        Assert.Equal(("RuneSkill1_1", 1), (root.Skill[7].className, root.Skill[7].quality));
        Assert.Equal("RuneSkillByAttack", root.Skill[5].className);
        // A missing bullet leaves an empty list, not none; no bullet ids leave none.
        Assert.Empty(root.Skill[7].bullets!);
        Assert.Null(root.Skill[5].bullets);
        // A row shared by two runes keeps the later rune.
        Assert.Equal(2, root.Skill[5].runeConfig.id);
        // Rune 1 sets no IconId and falls back to its own id; rune 2 keeps its 9.
        Assert.Equal((1, 9), (rune.iconId, root.getConfig(2)!.iconId));
        Assert.Same(root.Property[1], rune.propertyConfig);
    }

    [Theory]
    [InlineData(
        "伤害[mul]倍，即[mul%]",
        "伤害[color=#FF6600]2.5[/color]倍，即[color=#FF6600]250%[/color]"
    )]
    [InlineData("[rate]与[displayRate]", "[color=#FF6600]20%[/color]与13%")]
    [InlineData(
        "[count]次[count1]层↑",
        "[color=#FF6600]3[/color]次[color=#FF6600]-2[/color]层[color=#65BE00]↑[/color]"
    )]
    [InlineData("没有数字", "没有数字")]
    public void DescriptionsFillOnlyTheMarkersTheKeyHolds(string key, string shown)
    {
        // DisplayRate 0.125 is 12.5%, shown as 13% and, unlike Rate, without colour. Mul serves
        // two markers, 2.5 and 250%, and Count1 keeps its minus sign.
        var skill = new RuneSkillConfig
        {
            Desc = key,
            Mul = 2.5f,
            Rate = 0.2f,
            DisplayRate = 0.125f,
            Count = 3,
            Count1 = -2,
        };
        skill.reload(new RuneConfig { Id = 1 }, new HeroTableLinks(null, null, null));
        Assert.Equal(shown, skill.localizedDesc);
    }
}
