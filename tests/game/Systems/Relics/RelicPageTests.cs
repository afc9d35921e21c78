/*
 * Checks the relic screens against a small table built in code: the collection page, the info
 * window, the suit rows and the quality badge. Each test that needs the UI opens its own Stage,
 * which logs into a world holding that table, changes relics through the stage's data, then reads
 * labels, controller pages and button titles from the live nodes. Nodes made with CreateObject are
 * added to the stage's root and disposed by the test, while windows go through the shared
 * PopupManager and are stepped before they are read or tapped.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Game.Tests.Systems.Heroes;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Relics.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Relics;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class RelicPageTests(StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<StoreEngine>
{
    // Seven relics: ids 1-7 with qualities 1, 2, 1, 3, 2, 1, 4; relic 1 has an attack row and an unknown row.
    private static RelicConfigRoot Table()
    {
        var root = new RelicConfigRoot();
        // Every grade has the same prices: 10 chips to unlock, 5 for the first star, and 5 more
        // for each star after it. From locked to level 6 a relic takes 10 + 5 + 10 + 15 + 20 + 25
        // = 85 chips, the total that the info window test hands out.
        for (int q = 1; q <= 4; q++)
            root.Chip[q] = new RelicChipConfig
            {
                UnlockCount = 10,
                BaseCount = 5,
                UpgradeCount = 5,
            };
        int[] qualities = [1, 2, 1, 3, 2, 1, 4];
        for (int id = 1; id <= qualities.Length; id++)
            root.Config[id] = new RelicConfig
            {
                Id = id,
                Name = "残锋",
                Quality = qualities[id - 1],
            };
        root.Config[1]
            .Property.Add(new RelicPropertyConfig { Property = "attack", PropertyValue = 120 });
        root.Config[1]
            .Property.Add(new RelicPropertyConfig { Property = "dodge", PropertyValue = 3 });
        // The rows open at suit levels 1, 3 and 5, so a suit at level 3 or 4 has exactly two rows
        // in force. Its members, relics 1 and 3, share a grade.
        root.Suit[1] = new RelicSuitConfig
        {
            Id = 1,
            IdList = { 1, 3 },
            Skill =
            {
                new RelicSkillConfig { Level = 1, ClassName = "RelicSuitPropertySkill" },
                new RelicSkillConfig { Level = 3, ClassName = "RelicSuitPropertySkill" },
                new RelicSkillConfig { Level = 5, ClassName = "RelicSuitPropertySkill" },
            },
        };
        return root;
    }

    private sealed class Stage : MainScreenStage
    {
        public Stage()
            : base(World(), true, "EducationUI", "CommonUI") { }

        private static GameWorld World()
        {
            var world = new GameWorld(
                files =>
                {
                    files.bytes("hero.bytes", HeroTables.OneHero());
                    files.bytes("relic.bytes", Table());
                },
                "hero",
                "relic"
            );
            world.login();
            return world;
        }

        /// <summary>
        /// Works only for ids in the table, 1 to 7: the null check is waived, so another id would
        /// fail later, where the result is used.
        /// </summary>
        public RelicData relic(int id) => data.relicDataRoot.getData(id)!;
    }

    [Fact]
    public void TheCollectionPutsFoundRelicsFirstByGradeThenLevelInRowsOfFour()
    {
        using var stage = new Stage();
        // Added in neither id nor grade order, so the order seen on the page has to come from its
        // sorting and not from the order of finding.
        foreach (int id in new[] { 3, 5, 1 })
            stage.data.addRelic(id);
        // Five chips are exactly the price of going from level 1 to 2, which sets relic 1 ahead of
        // relic 3 in level while both stay at grade 1.
        stage.relic(1).addChip(5);
        stage.data.upgradeRelicLevel(stage.relic(1));
        var page = (RelicNode)UIPackage.CreateObject("EducationUI", "RelicNode")!;
        stage.Root.AddChild(page);
        page.reload(stage.Node, null);

        // Found: 5 (grade 2), then 3 (grade 1, level 1) before 1 (grade 1, level 2); hidden: 7, 4, 2, 6.
        Assert.Equal(
            new[] { new[] { 5, 3, 1, 7 }, new[] { 4, 2, 6 } },
            page.dataRows.Select(row => row.Select(r => r.id).ToArray()).ToArray()
        );
        // The first cell of the second row is relic 4, the second of the hidden ones.
        var hidden = (RelicCellNode)
            ((RelicRowCellNode)page.collectionList.GetChildAt(1)!).list.GetChildAt(0)!;
        Assert.Equal((4, "locked"), (hidden.relicData!.id, hidden.isUnlock.SelectedPage));
        // The chips arrive after the page was loaded and no reload follows, so the cell has to
        // hear of the change by itself. It shows 3 of the 10 needed, a bar at 30.
        stage.data.addRelicChip(4, 3);
        Assert.Equal(("3/10", 30.0), (hidden.countLabel.Text, hidden.progressBar.Value));
        page.Dispose();
    }

    /// <summary>
    /// 3 of 10 gives 30; 25 of 10 would give 250 but is capped at 100; a need of 0 gives 0 instead
    /// of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 30)]
    [InlineData(25, 10, 100)]
    [InlineData(4, 0, 0)]
    public void ChipProgressIsAWholeShareOfAHundred(int held, int need, int progress) =>
        Assert.Equal(progress, RelicCellNode.chipProgress(held, need));

    [Fact]
    public void TheInfoWindowUnlocksAndRaisesWithChipsAndRefusesWhenShort()
    {
        using var stage = new Stage();
        RelicData relic = stage.relic(1);
        var window = new RelicInfoWindow(relic, RelicInfoWindow.ChestRate);
        PopupManager.Instance.showWindow(window);
        stage.Step(60);
        Assert.Equal("chestRate", window.viewNode.displayType.SelectedPage);
        Assert.Equal(LocalizedUtils.StringForKey("解锁"), window.viewNode.upgradeButton.Title);
        // A relic's unknown property keys have no line.
        Assert.Equal(
            LocalizedUtils.StringForKey("攻击力") + "+120",
            RelicInfoWindow.propertyText(relic)
        );

        // The window opened on its chest rate page; the rest of the test works the upgrade button
        // from the normal page.
        window.viewNode.displayType.SelectedPage = "normal";
        stage.Tap(window.viewNode.upgradeButton); // no chips: a toast, nothing else
        Assert.False(relic.isUnlock);
        // The first tap unlocks for 10 of the 40 chips and leaves 30 at level 1; the second raises
        // to level 2 for 5 and leaves 25.
        stage.data.addRelicChip(1, 40);
        stage.Tap(window.viewNode.upgradeButton);
        stage.Tap(window.viewNode.upgradeButton);
        Assert.Equal((true, 2, 25), (relic.isUnlock, relic.level, relic.chipCount));
        // Unlocked in its own window, it has been seen: no "new" dot waits for the next visit.
        Assert.Equal(RelicStatus.Viewed, relic.status);
        Assert.Equal(LocalizedUtils.StringForKey("升星"), window.viewNode.upgradeButton.Title);
        // Each star costs five chips more than the one before: 10, 15, 20 and 25 from level 2.
        stage.data.addRelicChip(1, 45);
        // The 70 chips now held pay for exactly four stars, up to level 6. The other six taps must
        // change nothing, as the button is already at its end state.
        for (int i = 0; i < 10; i++)
            stage.Tap(window.viewNode.upgradeButton);
        Assert.Equal((6, 0), (relic.level, relic.chipCount));
        Assert.Equal(LocalizedUtils.StringForKey("已满级"), window.viewNode.upgradeButton.Title);
        Assert.False(window.viewNode.upgradeButton.Touchable);
        Assert.Equal("0", window.viewNode.countLabel.Text);

        // The picture sits on the frame of its grade, as in the collection.
        var top = new RelicInfoWindow(stage.relic(7), RelicInfoWindow.Normal);
        // Relic 7 is the table's only one of grade 4, and it is still locked: the frame follows
        // the grade, found or not.
        PopupManager.Instance.showWindow(top);
        stage.Step(60);
        Assert.Equal("q4", top.viewNode.quality.SelectedPage);
    }

    [Fact]
    public void SuitRowsLightUpToTheSuitsLevel()
    {
        using var stage = new Stage();
        RelicSuitData suit = stage.data.relicDataRoot.suits[1];
        Assert.Equal(0, RelicSuitNode.lastActiveRow(suit)); // locked: no row is in force
        stage.data.addRelic(1);
        stage.data.addRelic(3);
        // A suit takes the level of its lowest member, here 3 from levels 3 and 4. That reaches
        // the rows for levels 1 and 3 but not the one for 5, so the last active row has index 1.
        stage.relic(1).setLevel(3);
        stage.relic(3).setLevel(4);
        Assert.Equal(1, RelicSuitNode.lastActiveRow(suit));
        var node = (RelicSuitNode)UIPackage.CreateObject("EducationUI", "RelicSuitNode")!;
        stage.Root.AddChild(node);
        node.reload(stage.data, stage.Node, suit);
        Assert.Equal(
            new[] { 1, 1, 0 },
            Enumerable
                .Range(0, 3)
                .Select(i =>
                    ((RelicSuitSkillNode)node.descList.GetChildAt(i)!).isUnlock.SelectedIndex
                )
        );
        node.Dispose();
    }

    // The badge names a grade as the shop's guarantees do: "20次内必得稀有门派宝物", "...传说或绝世门派宝物".
    [Theory]
    [InlineData(1, "普通")]
    [InlineData(2, "稀有")]
    [InlineData(3, "传说")]
    [InlineData(4, "绝世")]
    public void TheQualityBadgeNamesTheGradeTheShopPromises(int quality, string name)
    {
        using var stage = new Stage();
        var badge = (RelicQualityNode)UIPackage.CreateObject("EducationUI", "RelicQualityNode")!;
        stage.Root.AddChild(badge);
        // Turning the controller is enough to change the title; no relic is loaded into the badge.
        // Index and grade are the same number, from 1 to 4.
        badge.quality.SelectedIndex = quality;
        Assert.Equal(LocalizedUtils.StringForKey(name), badge.titleLabel.Text);
        badge.Dispose();
    }
}
