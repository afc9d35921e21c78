/*
 * Builds hero tables in memory, reloads them and checks what the reload derives: ids, resolved
 * rows, class names, sizes and description text. A test fills a HeroConfigRoot, calls reload with
 * a HeroTableLinks naming the skin, bullet and pet tables it may look into, then reads the
 * lower-case members beside the stored upper-case fields. Two tests skip the root and reload a
 * single HeroAbilityConfig against a hero. The last test writes a reloaded table back to bytes to
 * show that derived values stay out of it.
 */
using System;
using System.IO;
using System.Numerics;
using Google.Protobuf;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Engine.Assets;
using Zenthra.Foundation;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Skins;

namespace Zenthra.Game.Tests.Systems.Heroes;

/// <summary>
/// xUnit constructs this class anew for each test but hands all of them the same StoreEngine. Hero
/// rows are built inside the tests, so no reloaded row carries over from one to the next.
/// </summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class HeroTableTests(StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<StoreEngine>
{
    /// <summary>
    /// Leaves the hero's Id unset, so an id seen after a reload must come from the key of the row.
    /// </summary>
    private static HeroConfig Hero(float width = 1.5f, float height = 2f, int skin = 3) =>
        new()
        {
            Basic = new HeroBasicConfig
            {
                Attack = 100,
                Health = 1000,
                Width = width,
                Height = height,
                Skin = skin,
            },
            Suit = new HeroSuitConfig { Id = 1 },
        };

    /// <summary>
    /// Holds one row per table under different ids (bullet 4, element 2, tips bag 6), so a lookup
    /// in the wrong table finds nothing.
    /// </summary>
    private static BulletConfigRoot Bullets()
    {
        var bullets = new BulletConfigRoot();
        bullets.Config[4] = new BulletConfig();
        bullets.Element[2] = new ElementConfig();
        bullets.TipsBag[6] = new TipsBagConfig();
        return bullets;
    }

    [Fact]
    public void RowsTakeTheirKeyAsIdAndResolveAbilitiesSkinsAndSize()
    {
        var skins = new SkinConfigRoot();
        skins.Config[3] = new SkinConfig();
        var root = new HeroConfigRoot();
        HeroConfig hero = Hero();
        root.Config[7] = hero;
        root.Ability[3] = new HeroAbilityConfig { Id = 3, Quality = 2 };
        // Id 99 has no row and is dropped, while the repeated 3 is kept twice: three ids give two
        // abilities, both the same object.
        root.AbilityList[7] = new HeroAbilityListConfig { List = { 3, 99, 3 } };
        root.reload(new HeroTableLinks(skins, null, null));

        Assert.Equal(7, hero.id);
        Assert.Same(root.Ability[3], hero.abilitys[0]);
        Assert.Equal(2, hero.abilitys.Count);
        Assert.Same(root.Ability[3], hero.abilitys[1]);
        Assert.Same(root.AbilityList[7], hero.abilityListConfig);
        Assert.Same(skins.Config[3], hero.basic.skinConfig);
        Assert.Equal(new Vector2(1.5f, 2f), hero.basic.size);
        // The row stores no class name, so one is derived: 7 is the hero's key and 2 equals the
        // quality stored on the ability.
        Assert.Equal("HeroAbility7_2", root.Ability[3].className);
        Assert.Same(hero, root.getConfig(7));
        Assert.Null(root.getConfig(1));
    }

    /// <summary>
    /// A null link table counts as one without rows: skin 42 resolves to null instead of throwing.
    /// A hero with no AbilityList row gets an empty ability list but a null abilityListConfig, so
    /// callers can loop over the first and must check the second.
    /// </summary>
    [Fact]
    public void MissingListsSkinsAndRowsAreQuietlyEmpty()
    {
        var root = new HeroConfigRoot();
        HeroConfig hero = Hero(skin: 42);
        root.Config[1] = hero;
        root.reload(new HeroTableLinks(null, null, null));
        Assert.Empty(hero.abilitys);
        Assert.Null(hero.abilityListConfig);
        Assert.Null(hero.basic.skinConfig);

        var empty = new HeroConfigRoot();
        empty.reload(new HeroTableLinks(null, null, null));
        Assert.Null(empty.getConfig(1));
    }

    /// <summary>
    /// Both heroes list ability 5, and the reload writes its owner onto the one shared row, so hero
    /// 2 replaces hero 1 there. Ability 6 has its own stored class name, which wins over a derived
    /// one.
    /// </summary>
    [Fact]
    public void ASharedAbilityFollowsTheLaterHeroAndKeepsAStoredClassName()
    {
        var root = new HeroConfigRoot();
        root.Config[1] = Hero();
        root.Config[2] = Hero();
        root.Ability[5] = new HeroAbilityConfig { Id = 5 };
        root.Ability[6] = new HeroAbilityConfig { Id = 6, ClassName = "HeroAbilityByAttack" };
        root.Ability[9] = new HeroAbilityConfig { Id = 9 };
        root.AbilityList[1] = new HeroAbilityListConfig { List = { 5, 6 } };
        root.AbilityList[2] = new HeroAbilityListConfig { List = { 5 } };
        root.reload(new HeroTableLinks(null, null, null));

        HeroAbilityConfig shared = root.Ability[5];
        Assert.Same(root.Config[2], shared.heroConfig);
        Assert.Equal("HeroAbility2_1", shared.className);
        // No quality was stored for this row, and the unset 0 reads as 1.
        Assert.Equal(1, shared.quality);
        Assert.Equal("HeroAbilityByAttack", root.Ability[6].className);
        // A row that no hero lists is never reloaded.
        Assert.Null(root.Ability[9].className);
        Assert.Null(root.Ability[9].descObj);
    }

    /// <summary>
    /// Null and empty mean different things here: a field without ids leaves its list null, while
    /// ids that match no row give an empty list. The single bullet is null in both cases, so code
    /// that needs one has to check it.
    /// </summary>
    [Fact]
    public void AbilityListsHoldTheFoundRowsOrStayNullWhenNoIdIsGiven()
    {
        var pets = new PetConfigRoot();
        pets.Config[1] = new PetConfig { Basic = new PetBasicConfig() };
        var links = new HeroTableLinks(null, Bullets(), pets);
        var hero = Hero();

        var none = new HeroAbilityConfig();
        none.reload(hero, links);
        Assert.Null(none.bullets);
        Assert.Null(none.pets);
        Assert.Null(none.elements);
        Assert.Null(none.tipsBag);
        Assert.Null(none.bullet);

        var missing = new HeroAbilityConfig { BulletId = { 999 } };
        missing.reload(hero, links);
        Assert.Empty(missing.bullets!);
        Assert.Null(missing.bullet);

        // Repeats stay and unknown ids vanish: bullets 4, 4 give two entries, pets 1, 2 give one,
        // and tips bags 6, 7 give one. The single bullet is the first entry of the list.
        var found = new HeroAbilityConfig
        {
            BulletId = { 4, 4 },
            PetId = { 1, 2 },
            ElementId = { 2 },
            TipsBagId = { 6, 7 },
        };
        found.reload(hero, links);
        Assert.Equal(2, found.bullets!.Count);
        Assert.Same(found.bullets[0], found.bullet);
        Assert.Single(found.pets!);
        Assert.Single(found.elements!);
        Assert.Single(found.tipsBag!);
    }

    /// <summary>
    /// A marker takes the value of the field it names. Rates print as percentages (0.25 becomes
    /// 25%), mul prints plainly as 0.3 or, with a % in the marker, as 30%, and the display markers
    /// insert their value without colour. A marker used twice is filled both times, arrows get a
    /// colour each, and text without markers comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("增加[rate1]", "增加[color=#FF6600]25%[/color]")]
    [InlineData(
        "[mul]与[mul]和[mul%]",
        "[color=#FF6600]0.3[/color]与[color=#FF6600]0.3[/color]和[color=#FF6600]30%[/color]"
    )]
    [InlineData("[count]次[displayCount]次", "[color=#FF6600]3[/color]次3次")]
    [InlineData("[rate]与[displayRate]", "[color=#FF6600]25%[/color]与25%")]
    [InlineData("攻击↑防御↓", "攻击[color=#65BE00]↑[/color]防御[color=#E56454]↓[/color]")]
    [InlineData("没有标记", "没有标记")]
    public void DescriptionsFillTheirMarkersWithColouredValues(string key, string expected)
    {
        var ability = new HeroAbilityConfig
        {
            Desc = key,
            Rate = 0.25f,
            Rate1 = 0.25f,
            Mul = 0.3f,
            Count = 3,
            DisplayCount = 3,
            DisplayRate = 0.25f,
        };
        ability.reload(Hero(), new HeroTableLinks(null, null, null));
        Assert.Equal(expected, ability.localizedDesc);
    }

    [Fact]
    public void IconsAndWrittenTablesCarryNoDerivedState()
    {
        var ability = new HeroAbilityConfig { IconId = 12 };
        // The icon address is computed from IconId without a reload, and an unset id reads as 0.
        Assert.Equal("ui://RuneSkillUI1/runeSkill12", ability.iconUrl);
        Assert.Equal("ui://RuneSkillUI1/runeSkill0", new HeroAbilityConfig().iconUrl);

        var root = new HeroConfigRoot();
        root.Config[7] = Hero();
        root.Ability[1] = new HeroAbilityConfig { Quality = 0 };
        root.AbilityList[7] = new HeroAbilityListConfig { List = { 1 } };
        byte[] before = root.ToByteArray();
        // Parsing the bytes gives a separate tree, so the reload works on rows as they would
        // arrive from storage.
        var parsed = HeroConfigRoot.Parser.ParseFrom(before);
        parsed.reload(new HeroTableLinks(null, null, null));
        HeroConfigRoot written = HeroConfigRoot.Parser.ParseFrom(parsed.ToByteArray());
        // Only the row id written from its key differs; no resolved list or class name is stored.
        Assert.Equal(7, written.Config[7].Id);
        // The reload gave this ability a derived class name and a quality that reads as 1, yet the
        // stored fields must still be written as empty and 0.
        Assert.Equal("", written.Ability[1].ClassName);
        Assert.Equal(1.5f, written.Config[7].Basic.Width);
        Assert.Equal(0, written.Ability[1].Quality);
    }
}
