/*
 * Checks the hero page of the main screen: its totals, its list of spare gear and scrolls, the
 * worn slots, the hero's speech and the scroll bubble. Open builds the config tables, starts a
 * game world on them, logs in and returns a MainScreenStage over that world. The tests then change
 * the player through mainData, advance time or tap, and read what the nodes show, without asking
 * the page to refresh. Each test holds its stage in a using declaration, so it is disposed when
 * the test ends.
 */
using System.Linq;
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Heroes;

/// <summary>
/// xunit makes one StoreEngine for the whole class and does not run tests of the same collection at
/// the same time. Open makes that engine current before it builds anything, as another test may
/// have used a different one in between.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HeroPageTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // Hero 1 of attack 12345 and health 800, two lines to say (or none), 3 weapon scrolls and no ring scrolls.
    private MainScreenStage Open(params string[] lines) => Open(null, lines);

    // The gear change, if any, is made to the small equipment table before the world loads it.
    private MainScreenStage Open(System.Action<EquipmentConfigRoot>? gear, params string[] lines)
    {
        shared.engine.MakeCurrent();
        EquipmentConfigRoot equipment = EquipmentTable.Build();
        if (gear != null)
        {
            // The change writes raw rows, so reload follows it before the table is handed to the
            // world.
            gear(equipment);
            equipment.reload(new HeroTableLinks(null, null, null));
        }
        var resources = new ResourceConfigRoot();
        resources.Config[Resource.Gold] = new ResourceConfig { Id = Resource.Gold, Count = 10 };
        // Resource 6 is in the table with a count of 0, so the tests can tell a scroll that is
        // held from one that merely exists.
        resources.Config[5] = new ResourceConfig { Id = 5, Count = 3 };
        resources.Config[6] = new ResourceConfig { Id = 6, Count = 0 };
        var heroes = new HeroConfigRoot
        {
            Dialogue = new HeroDialogueConfig { BattleBeginDescs = { lines } },
        };
        heroes.Config[1] = new HeroConfig
        {
            Basic = new HeroBasicConfig { Attack = 12345, Health = 800 },
            Suit = new HeroSuitConfig { Id = 1 },
        };
        GameWorld world = ModesWorld.Start(
            (
                "statistic",
                nameof(StatisticDataHandler),
                new StatisticConfig { CoinChapterAdsCount = 1 }
            ),
            ("resource", nameof(ResourceDataHandler), resources),
            ("object", nameof(Zenthra.Data.Catalogue.ObjectDataHandler), Catalogue()),
            ("equipment", nameof(EquipmentDataHandler), equipment),
            ("hero", nameof(HeroDataHandler), heroes)
        );
        world.login();
        return new MainScreenStage(world);
    }

    private static ObjectConfigRoot Catalogue() =>
        new()
        {
            Config =
            {
                new ObjectConfig
                {
                    // Fid 5 ties these words to resource 5, the scroll with a count of 3; the
                    // bubble test expects the same title and text.
                    Key = "weaponScroll",
                    Type = "resource",
                    Fid = 5,
                    Title = "武器卷轴",
                    Desc = "升级武器所需",
                },
            },
        };

    [Fact]
    public void ATouchedScrollSaysWhatItIsBesideItsCellUntilTheNextTouch()
    {
        using MainScreenStage stage = Open();
        HeroEquipNode page = stage.Node.uiNode.heroEquipNode;
        stage.Node.uiNode.type.SelectedIndex = 3; // the hero page's tab
        stage.Run(30);
        var row = (EquipmentCellNode2)page.list.GetChildAt(1)!;
        stage.Tap(row);

        Zenthra.Engine.UI.UIRoot root = Zenthra.Engine.UI.UIRoot.Instance!;
        // The bubble hangs on the UI root and not on the page, so it is looked for there. Single
        // also fails if one tap opens two.
        var bubble = Assert.Single(root.Children.OfType<Zenthra.UI.CommonUI.ScrollInfoNode>());
        Assert.Same(row.equipNode, bubble.equipmentCellNode);
        Assert.Equal(("武器卷轴", "升级武器所需"), (bubble.title.Text, bubble.desc.Text));
        // The bubble stands beside the cell: the cell's point lies within the bubble's reach across.
        SkiaSharp.SKPoint at = row.equipNode.LocalToRoot(new SkiaSharp.SKPoint(124, 50));
        SkiaSharp.SKPoint centre = bubble.descBg.LocalToRoot(
            new SkiaSharp.SKPoint(bubble.descBg.Width / 2, bubble.descBg.Height / 2)
        );
        // On the page named left the bubble's middle lies EdgeOffset to the right of the cell's
        // point, on right the same distance to the left, and otherwise straight on it. The check
        // thus holds for whichever side is picked.
        float shift = bubble.direction.SelectedPage switch
        {
            "left" => Zenthra.UI.CommonUI.ScrollInfoNode.EdgeOffset,
            "right" => -Zenthra.UI.CommonUI.ScrollInfoNode.EdgeOffset,
            _ => 0,
        };
        Assert.Equal(at.X + shift, centre.X, 1f);
        Assert.Equal(at.Y, centre.Y, 1f);
        // The click area is as large as the whole root, so the closing touch need not fall on the
        // bubble itself.
        Assert.Equal((root.Width, root.Height), (bubble.clickArea.Width, bubble.clickArea.Height));

        stage.Tap(bubble.clickArea);
        Assert.Empty(root.Children.OfType<Zenthra.UI.CommonUI.ScrollInfoNode>());
        Assert.True(bubble.IsDisposed);
    }

    [Fact]
    public void ThePageShowsTheTotalsAndTheScrollsHeldAndFollowsTheirAmounts()
    {
        using MainScreenStage stage = Open("剑在手，心不乱。");
        HeroEquipNode page = stage.Node.uiNode.heroEquipNode;
        // The plate shows the totals in short form; what gear adds to them is the gear's own business.
        double attack = stage.Node.mainData.getProperty("attack");
        Assert.True(attack >= 12345);
        Assert.Equal(
            (Zenthra.Foundation.Convert.ObjectConvert.toMPString(attack, 999), "800"),
            (page.heroInfoNode.atkLabel.Text, page.heroInfoNode.hpLabel.Text)
        );
        // 12345 is over the limit of 999 and is shortened, while 800 is under it and shown in
        // full.
        Assert.EndsWith("K", page.heroInfoNode.atkLabel.Text);

        // A heading, then only the scroll the player holds.
        Assert.Equal(2, page.list.NumItems);
        Assert.Equal("卷轴", ((EquipmentTitleNode)page.list.GetChildAt(0)!).titleLabel.Text);
        EquipmentCellNode cell = ((EquipmentCellNode2)page.list.GetChildAt(1)!).equipNode;
        Assert.Equal(
            (5, "scroll", "3"),
            (cell.resourceId, cell.type.SelectedPage, cell.countLabel.Text)
        );
        Assert.Equal(0, page.isEmpty.SelectedIndex);

        EducationData data = stage.Node.mainData;
        data.costResource(Resource.Gold, 10); // not a scroll: the list stays as it is
        // Compares the cell object itself and not its contents, which shows that spending gold
        // leaves it in place.
        Assert.Same(cell, ((EquipmentCellNode2)page.list.GetChildAt(1)!).equipNode);
        // Spending all 3 removes the scroll and its heading too, so 0 items are left and the empty
        // state turns on.
        data.costResource(5, 3);
        Assert.Equal((0, 1), (page.list.NumItems, page.isEmpty.SelectedIndex));
    }

    [Fact]
    public void TheTotalsFollowTheWornPiecesAsWorkedOutByHand()
    {
        // The sword adds a tenth to the attack from quality 1; the ring adds half to the health, but only from quality 3.
        using MainScreenStage stage = Open(
            table =>
            {
                table.Skill[1] = new EquipmentSkillConfig
                {
                    Id = 1,
                    ClassName = "EquipmentSkillByAttackRate",
                    Rate = 0.1f,
                    Quality = 1,
                };
                table.Skill[2] = new EquipmentSkillConfig
                {
                    Id = 2,
                    ClassName = "EquipmentSkillByHealthRate",
                    Rate = 0.5f,
                    Quality = 3,
                };
                // SkillList is keyed by the piece's id and names skills by their id in Skill, so a
                // piece needs both rows to have an effect.
                table.SkillList[EquipmentTable.Sword] = new EquipmentSkillListConfig
                {
                    List = { 1 },
                };
                table.SkillList[EquipmentTable.CopperRing] = new EquipmentSkillListConfig
                {
                    List = { 2 },
                };
            },
            "剑在手，心不乱。"
        );
        EducationData data = stage.Node.mainData;
        HeroInfoNode info = stage.Node.uiNode.heroEquipNode.heroInfoNode;
        Assert.Equal(("12.3K", "800"), (info.atkLabel.Text, info.hpLabel.Text));

        data.addEquipment(EquipmentTable.Sword, 1, 1, "store");
        // With null for the hero the piece still goes to the hero whose totals are shown. Each
        // piece is added to the player's gear before a slot refers to it by id and quality.
        data.setSuitSlot(null, 1, EquipmentTable.Sword, 1);
        data.addEquipment(EquipmentTable.CopperRing, 2, 1, "store");
        data.setSuitSlot(null, 2, EquipmentTable.CopperRing, 2);

        // Attack (12345 + 100) x 1.1, the rate summed in single precision: 13689.5003.
        // Health 800 + 100 x 1.2 for the ring's quality 2; its rate is not reached yet.
        Assert.Equal(13689.5003, data.getProperty("attack"), 4);
        // 1.2 in single precision is about 1.2000000477; times 100 that gives the extra 0.0000048.
        Assert.Equal(920.0000048, data.getProperty("health"), 6);
        // The short form cuts and does not round: 13689.5 reads 13.6K, not 13.7K.
        Assert.Equal(("13.6K", "920"), (info.atkLabel.Text, info.hpLabel.Text));
    }

    [Fact]
    public void TheHeroSpeaksEveryFewSecondsUntilMuted()
    {
        using MainScreenStage stage = Open("剑在手，心不乱。");
        HeroEquipNode page = stage.Node.uiNode.heroEquipNode;
        HeroSaNode hero = page.heroSaNode;
        Assert.Equal(HeroEduDialogueStatus.Hidden, hero.dialogueStatus);
        // Cleared so that the text read below can only come from the line spoken.
        page.heroSpeakNode.titleLabel.Text = "";

        // The wait is not yet over after 5.1 seconds but is over after a further 0.1, so the two
        // updates sit on either side of its end.
        hero.update(5.1f);
        Assert.Equal(HeroEduDialogueStatus.Hidden, hero.dialogueStatus);
        hero.update(0.1f);
        Assert.Equal(HeroEduDialogueStatus.Show, hero.dialogueStatus);
        Assert.Equal("剑在手，心不乱。", page.heroSpeakNode.titleLabel.Text);
        hero.update(3.4f);
        Assert.Equal(HeroEduDialogueStatus.Hidden, hero.dialogueStatus);

        HeroData heroData = stage.Node.mainData.heroData!;
        stage.Node.mainData.setMute(heroData, true);
        // Muted time does not count towards the next line: after 60 muted seconds the full wait
        // still has to pass once mute is off.
        hero.update(60f);
        Assert.Equal(HeroEduDialogueStatus.Close, hero.dialogueStatus);
        stage.Node.mainData.setMute(heroData, false);
        hero.update(5.1f);
        Assert.Equal(HeroEduDialogueStatus.Hidden, hero.dialogueStatus);
        hero.update(0.1f);
        Assert.Equal(HeroEduDialogueStatus.Show, hero.dialogueStatus);
    }

    [Fact]
    public void AHeroWithNothingToSayKeepsItsBubbleHidden()
    {
        using MainScreenStage stage = Open();
        HeroSaNode hero = stage.Node.uiNode.heroEquipNode.heroSaNode;
        // Each step is long enough to end a wait, so four chances to speak go by with no line to
        // pick.
        for (int i = 0; i < 4; i++)
            hero.update(5.2f);
        Assert.Equal(
            (HeroEduDialogueStatus.Hidden, 0),
            (hero.dialogueStatus, hero.commonTipsCount)
        );
    }

    [Fact]
    public void TheFigureWearsTheHerosOwnSkinAtTheFootOfTheStage()
    {
        using MainScreenStage stage = Open("剑在手，心不乱。");
        HeroSaNode hero = stage.Node.uiNode.heroEquipNode.heroSaNode;
        Assert.NotNull(hero.heroNode);
        Assert.Equal((hero.Width / 2f, HeroSaNode.HeroFootY), (hero.heroNode!.X, hero.heroNode.Y));
        Assert.Equal(HeroSaNode.HeroScale, hero.heroNode.ScaleX);
    }

    [Fact]
    public void SparePiecesAreListedBestFirstAndTheWornOnesSitInTheirSlots()
    {
        using MainScreenStage stage = Open("剑在手，心不乱。");
        HeroEquipNode page = stage.Node.uiNode.heroEquipNode;
        EducationData data = stage.Node.mainData;
        data.addEquipment(EquipmentTable.Sword, 2, 2, null);
        data.addEquipment(EquipmentTable.CopperRing, 1, 1, null);
        // One of the two swords goes into slot 1, which leaves one sword and the ring as spares:
        // with the heading and the one held scroll that makes 4 items.
        data.setSuitSlot(data.heroData, 1, EquipmentTable.Sword, 2);

        // The ring would fill an empty slot; the second sword only matches the worn one. Then the scrolls.
        EquipmentCellNode first = ((EquipmentCellNode2)page.list.GetChildAt(0)!).equipNode;
        EquipmentCellNode second = ((EquipmentCellNode2)page.list.GetChildAt(1)!).equipNode;
        Assert.Equal(4, page.list.NumItems);
        Assert.Equal(
            (EquipmentTable.CopperRing, "redPoint", EquipmentTable.Sword, "none"),
            (
                first.equipmentInstance!.id,
                first.redPointStatus.SelectedPage,
                second.equipmentInstance!.id,
                second.redPointStatus.SelectedPage
            )
        );
        Assert.Equal(
            ("YES", "NO"),
            (page.slotNode1.status.SelectedPage, page.slotNode2.status.SelectedPage)
        );
        Assert.Equal(EquipmentTable.Sword, page.slotNode1.equipmentInstance!.id);

        // A sharper sword than the worn one is marked as the better piece.
        data.addEquipment(EquipmentTable.Sword, 3, 1, null);
        EquipmentCellNode? better = null;
        // The new sword's place in the list is not assumed, so the whole list is searched for a
        // piece of quality 3. If none is found, better stays null and the assertion fails.
        for (int i = 0; i < page.list.NumChildren; i++)
            if (
                page.list.GetChildAt(i) is EquipmentCellNode2 { equipNode: var cell }
                && cell.equipmentInstance is { quality: 3 }
            )
                better = cell;
        Assert.Equal("replacePoint", better?.redPointStatus.SelectedPage);

        data.uneqiupEquimentFromSuit(data.heroData, 1);
        Assert.Equal("NO", page.slotNode1.status.SelectedPage);
        // Three swords, the ring, the heading and the scroll. The two swords of quality 2 take an
        // item each and are not stacked.
        Assert.Equal(6, page.list.NumItems); // all three swords are spare again
    }
}
