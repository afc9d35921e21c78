/*
 * Opens the rune windows on a RuneStage, taps them and checks both what they show and what the
 * taps did to the player's data. A test fills the rune counts and slots first, then shows a window
 * through PopupManager, and steps the stage so that the window is in place before it is read or
 * tapped. The merge tests follow the chosen copy (currentRuneDataObj) and its materials
 * (selection) as cells are tapped. The others cover the detail window, the swap window, the hero
 * page, the reward tile and another player's card.
 */
using System.Linq;
using System.Numerics;
using Xunit;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Runes.UI;
using Zenthra.UI.RuneUI;

namespace Zenthra.Game.Tests.Systems.Runes;

/// <summary>
/// Tests of one xUnit collection do not run side by side, which these need: they share the engine
/// and the single PopupManager.Instance.
/// </summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class RuneWindowTests(StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<StoreEngine>
{
    /// <summary>
    /// The counts must be set before this call, as the tests read the list straight after it.
    /// </summary>
    private static RuneMergeWindow OpenMerge(RuneStage stage)
    {
        var window = new RuneMergeWindow();
        PopupManager.Instance.showWindow(window);
        stage.Step(60);
        return window;
    }

    /// <summary>
    /// The index is also the copy's place in runeDataObjs. The cell is looked up at each call, so
    /// its state is read after the latest tap.
    /// </summary>
    private static RuneCellNode1 Cell(RuneMergeWindow window, int index) =>
        (RuneCellNode1)window.viewNode.list.GetChildAt(index)!;

    [Fact]
    public void TappingACopyAndTwoMaterialsMergesItOnceAndAThirdCopyStaysLocked()
    {
        using var stage = new RuneStage();
        stage.data.addRune(1, 3, 4, null);
        stage.data.addRune(2, 5, 1, null);
        stage.data.equipRune(1, 1, 3);
        RuneMergeWindow window = OpenMerge(stage);
        // One cell for each copy, not for each rune and quality: four of rune 1 and one of rune 2.
        Assert.Equal(5, window.viewNode.list.NumChildren);
        // Mergeable first, and among them the worn copy.
        Assert.Equal((1, true), (window.runeDataObjs[0].id, window.runeDataObjs[0].isEquiped));
        // The copy of quality 5 comes last although it is the best, because a single copy cannot
        // merge.
        Assert.Equal(2, window.runeDataObjs[4].id);

        // The first tap sets the chosen copy; later taps add materials, which alone are held in
        // selection.
        stage.Tap(Cell(window, 0));
        Assert.Equal("2", window.viewNode.countPage.SelectedPage);
        Assert.True(EquipmentWindowTests.FrameUnder(window.viewNode, window.viewNode.matNode1));
        Assert.True(EquipmentWindowTests.FrameUnder(window.viewNode, window.viewNode.matNode2));
        Assert.Equal(
            LocalizedUtils.Format(RuneMergeWindow.NeedMoreFormat, 2),
            window.viewNode.descLabel1.Text
        );
        Assert.Equal("locked", Cell(window, 4).status.SelectedPage); // another rune is no material
        stage.Tap(Cell(window, 1));
        stage.Tap(Cell(window, 2));
        Assert.Equal(1, window.viewNode.canMerge.SelectedIndex);
        Assert.Equal(
            LocalizedUtils.StringForKey(RuneMergeWindow.ReadyText),
            window.viewNode.descLabel1.Text
        );
        // Both material slots are full, so the spare copy of the same rune and quality is locked
        // too, and tapping it leaves selection at 2.
        Assert.Equal("locked", Cell(window, 3).status.SelectedPage);
        stage.Tap(Cell(window, 3));
        Assert.Equal(2, window.selection.Count);

        stage.Tap(window.viewNode.mergeBtn);
        stage.Tap(window.viewNode.mergeBtn); // a second press has nothing chosen
        // Four copies less three leave one of quality 3. A second merge from the second press
        // would show here.
        Assert.Equal((1, 1), (stage.rune(1).getCount(3), stage.rune(1).getCount(4)));
        // The worn copy was merged: its slot holds the new quality.
        Assert.Equal(4, stage.data.runeDataRoot.suits[1].quality);
        Assert.Null(window.currentRuneDataObj);
        // The merge result shows the copy made in the rune form of the result window.
        var result = Assert.IsType<EquipmentMergeFinishWindow>(
            PopupManager.Instance.getTopWindow()
        );
        Assert.Equal((false, 1, 4), (result.isEquipment, result.curObj!.id, result.curObj.quality));
        // The result window also serves equipment, so the page of nodeType has to be checked as
        // well as the object.
        Assert.Equal("Rune", result.viewNode.nodeType.SelectedPage);
    }

    [Fact]
    public void AMaterialGoesBackByItsSlotOrByItsListCell()
    {
        using var stage = new RuneStage();
        stage.data.addRune(1, 3, 3, null);
        stage.data.addRune(2, 5, 1, null);
        RuneMergeWindow window = OpenMerge(stage);
        // With nothing chosen yet, both material slots are hidden.
        Assert.Equal(
            (0, false, false),
            (
                window.viewNode.isSelected.SelectedIndex,
                window.viewNode.matNode1.Visible,
                window.viewNode.matNode2.Visible
            )
        );
        // Only the rune with copies to spare shows its dot.
        Assert.Equal(
            new[] { 1, 1, 1, 0 },
            new[] { 0, 1, 2, 3 }.Select(i => Cell(window, i).redPointStatus.SelectedIndex)
        );

        stage.Tap(Cell(window, 0));
        stage.Tap(Cell(window, 1));
        stage.Tap(Cell(window, 2));
        Assert.Equal(1, window.viewNode.canMerge.SelectedIndex);
        stage.Step(30); // the slots slide home from the cells they were filled from

        // Cell 1 was tapped first and sits in matNode1, so tapping that slot frees cell 1 and
        // leaves cell 2 chosen. One material short, the merge is off again.
        stage.Tap(window.viewNode.matNode1);
        Assert.False(window.viewNode.matNode1.Visible);
        Assert.Equal(
            ("none", "selected"),
            (Cell(window, 1).status.SelectedPage, Cell(window, 2).status.SelectedPage)
        );
        Assert.Equal(0, window.viewNode.canMerge.SelectedIndex);

        // The other way back: tapping a selected cell takes its copy out of whichever slot holds
        // it, here matNode2.
        stage.Tap(Cell(window, 2));
        Assert.Empty(window.selection);
        Assert.False(window.viewNode.matNode2.Visible);
        Assert.Equal(
            ("none", "none"),
            (Cell(window, 1).status.SelectedPage, Cell(window, 2).status.SelectedPage)
        );

        // The slots fill in order again: the first empty one takes the next tap.
        stage.Tap(Cell(window, 2));
        Assert.Equal(
            (true, false),
            (window.viewNode.matNode1.Visible, window.viewNode.matNode2.Visible)
        );
        // Cell 2 was in matNode2 before and is in matNode1 now: a copy has no slot of its own.
        Assert.Same(window.runeDataObjs[2], window.selection.Single());
    }

    [Fact]
    public void AutoMergeClearsAChoiceWhoseCopiesItUsed()
    {
        using var stage = new RuneStage();
        // Exactly three copies, all of them chosen below, so the auto merge uses up the whole
        // choice.
        stage.data.addRune(1, 2, 3, null);
        RuneMergeWindow window = OpenMerge(stage);
        Assert.Equal(1, window.viewNode.canAutoMerge.SelectedIndex);
        stage.Tap(Cell(window, 0));
        stage.Tap(Cell(window, 1));
        stage.Tap(Cell(window, 2));

        stage.Tap(window.viewNode.autoMergeBtn);
        // One copy made: the result window in its rune form, not the reward list.
        var result = Assert.IsType<EquipmentMergeFinishWindow>(
            PopupManager.Instance.getTopWindow()
        );
        Assert.Equal(3, result.curObj!.quality);
        result.CloseBtnEvent();
        stage.Step(60);
        // The choice must be gone once the window is back, or it would point at copies that no
        // longer exist.
        Assert.Null(window.currentRuneDataObj);
        Assert.Empty(window.selection);
        Assert.Equal(0, window.viewNode.canMerge.SelectedIndex);
        stage.Tap(window.viewNode.mergeBtn);
        // The merge button had nothing to work on: the one copy of quality 3 comes from the auto
        // merge alone.
        Assert.Equal((0, 1), (stage.rune(1).getCount(2), stage.rune(1).getCount(3)));
    }

    // A damaged save can count copies under a quality below the first. They merge into nothing, and the window
    // that lists them still opens and merges the others.
    [Fact]
    public void CopiesADamagedSaveHoldsBelowTheFirstQualityStillLetTheMergeWindowOpen()
    {
        using var stage = new RuneStage();
        RuneData rune = stage.rune(1);
        // Sets the counts on the loaded rune directly, as reading a save does, without going
        // through addRune.
        rune.reloadByData(
            Game.Tests.Data.Rows.Tree("{\"id\":1,\"q\":{\"-1\":2,\"2\":3}}"),
            rune.config
        );
        RuneMergeWindow window = OpenMerge(stage);
        Assert.Equal(5, window.viewNode.list.NumChildren);
        // The table has no merge row for -1, so these two copies are listed last and cannot be
        // merged.
        Assert.Equal(
            [(2, true), (2, true), (2, true), (-1, false), (-1, false)],
            window.runeDataObjs.Select(r => (r.quality, r.canMerge))
        );

        stage.Tap(window.viewNode.autoMergeBtn);
        // The three copies of quality 2 became one of quality 3, while the two of quality -1 are
        // untouched.
        Assert.Equal((2, 0, 1), (rune.getCount(-1), rune.getCount(2), rune.getCount(3)));
    }

    [Theory]
    // Slots 3 and 4 hold another rune, 5 and 6 are empty: the first empty slot.
    [InlineData(3, 4, false, 5)]
    // The same rune already sits in slot 4: it is replaced although slot 5 is empty.
    [InlineData(3, 4, true, 4)]
    public void EquippingFromTheListGoesToTheSameRunesSlotElseTheFirstEmptyOne(
        int first,
        int second,
        bool sameInSecond,
        int expected
    )
    {
        using var stage = new RuneStage();
        // Two copies of rune 3 let it fill both slots in the first row. Rune 2 has a copy of
        // quality 1 to be worn in the second row and one of quality 4 to be shown in the window.
        stage.data.addRune(3, 1, 2, null);
        stage.data.addRune(2, 1, 1, null);
        stage.data.addRune(2, 4, 1, null);
        stage.data.equipRune(first, 3, 1);
        stage.data.equipRune(second, sameInSecond ? 2 : 3, 1);
        // -1 is no slot, so the check below fails if the callback is not called.
        int called = -1;
        var window = new RuneInfoWindow(
            new RuneIns(stage.rune(2), 4),
            Vector2.Zero,
            -1,
            (slot, _, _) => called = slot
        );
        PopupManager.Instance.showWindow(window);
        stage.Step(30);
        // The button reads the same in both rows, although the second replaces a worn copy: the
        // same rune needs no choice of slot.
        Assert.Equal(
            LocalizedUtils.StringForKey(RuneInfoWindow.EquipText),
            window.viewNode.equipBtn.Text
        );
        Assert.Equal("normal", window.viewNode.status.SelectedPage);

        stage.Tap(window.viewNode.equipBtn);
        Assert.Equal(expected, called);
        // The slot told to the callback must also be the one that changed, and it must hold the
        // quality 4 copy from the window, not the one of quality 1.
        Assert.Equal(
            (2, 4),
            (
                stage.data.runeDataRoot.suits[expected].id,
                stage.data.runeDataRoot.suits[expected].quality
            )
        );
    }

    [Fact]
    public void AFullCategoryOffersTheSwapOfTheChosenSlotOnly()
    {
        // Rune 1 is the only one of category 1 in the small table. A second one is needed to fill
        // slots 1 and 2 without rune 1, since a worn copy of the same rune would be replaced with
        // no question asked.
        RuneConfigRoot table = RuneTables.Small();
        table.Config[4] = new RuneConfig
        {
            Id = 4,
            Category = 1,
            Quality = 1,
        };
        using var stage = new RuneStage(table);
        stage.data.addRune(4, 1, 2, null);
        stage.data.addRune(1, 2, 1, null);
        stage.data.equipRune(1, 4, 1);
        stage.data.equipRune(2, 4, 1);
        stage.Node.uiNode.heroEquipNode.reloadData();
        // Counted after the page has been reloaded, so that what the page holds is part of the
        // starting number and the last check sees the windows alone.
        int held = RuneUIHeld();
        var window = new RuneInfoWindow(new RuneIns(stage.rune(1), 2), Vector2.Zero, -1, null);
        PopupManager.Instance.showWindow(window);
        stage.Step(30);
        Assert.Equal(
            LocalizedUtils.StringForKey(RuneInfoWindow.ReplaceText),
            window.viewNode.equipBtn.Text
        );

        stage.Tap(window.viewNode.equipBtn);
        stage.Step(30);
        RuneReplaceWindow replace = Find<RuneReplaceWindow>(stage.Root)!;
        // Only the two slots of category 1 are offered.
        Assert.Equal(new[] { 1, 2 }, replace.displayNodes.ConvertAll(n => n.slotId));
        // Index 1 is slot 2. Slot 1 must keep rune 4, which the check after the confirm shows.
        stage.Tap(replace.displayNodes[1]);
        Assert.Equal("replace", replace.viewNode.action.SelectedPage);
        stage.Tap(replace.viewNode.confirmBtn);
        Assert.Equal(
            (4, 1),
            (stage.data.runeDataRoot.suits[1].id, stage.data.runeDataRoot.suits[2].id)
        );
        Assert.Equal(2, stage.data.runeDataRoot.suits[2].quality);
        // Both windows gave their hold on the package back when they went.
        stage.Step(60);
        Assert.Null(Find<RuneReplaceWindow>(stage.Root));
        Assert.Equal(held, RuneUIHeld());
    }

    /// <summary>
    /// How many holds there are on the rune windows' UI package. A package that is not in the cache
    /// counts as 0, so the number can be compared before and after.
    /// </summary>
    private static int RuneUIHeld() =>
        Zenthra
            .Scene.Cache.CacheManager.GetCache(
                Zenthra.Scene.Cache.CacheManager.UIPackagePool,
                RuneInfoWindow.Package
            )
            ?.RetainCount
        ?? 0;

    [Fact]
    public void TheHeroPageShowsWornRunesInTheirSlotsAndRebuildsOnAChange()
    {
        using var stage = new RuneStage();
        stage.data.addRune(2, 3, 2, null);
        stage.data.addRune(3, 1, 1, null); // the same category, a lower quality
        var page = stage.Node.uiNode.heroEquipNode;
        page.reloadData();
        // Nothing is worn yet, so all three copies are listed.
        Assert.Equal(3, page.runeObjs.Count);

        stage.data.equipRune(4, 2, 3);
        // The change only marks the page; the list is rebuilt in update, so it must not be read
        // before that call.
        Assert.True(page.refreshRuneNodeDirty);
        page.update(0); // the page's next frame
        // The copy that would fill a free slot leads the spare copy of the rune already worn.
        Assert.Equal([(3, 1), (2, 3)], page.runeObjs.ConvertAll(r => (r.id, r.quality)));
        // The page shows the very object held in suits, not a copy. runeSlotNodes is indexed by
        // category, then by slot.
        Assert.Same(stage.data.runeDataRoot.suits[4], page.runeSlotNodes[2][4].runeObj);
        // An empty slot names the kind of rune it takes; a worn one shows its rune instead.
        Assert.Equal(
            ("天命", "内修", "奇术"),
            (
                page.runeSlotNodes[1][2].kindLabel.Text,
                page.runeSlotNodes[2][3].kindLabel.Text,
                page.runeSlotNodes[3][10].kindLabel.Text
            )
        );
        Assert.False(page.runeSlotNodes[2][4].kindLabel.EffectiveVisible);
        Assert.True(page.runeSlotNodes[2][3].kindLabel.EffectiveVisible);
    }

    [Fact]
    public void AFriendsRuneOnlyShows()
    {
        using var stage = new RuneStage();
        // The player does hold this copy, so the empty slots at the end are due to the Friend
        // status and not to a missing rune.
        stage.data.addRune(1, 2, 1, null);
        var friend = new RuneInfoWindow(
            new RuneIns(stage.rune(1), 2),
            Vector2.Zero,
            2,
            null,
            RuneInfoWindow.Friend
        );
        PopupManager.Instance.showWindow(friend);
        stage.Step(30);
        Assert.Equal(RuneInfoWindow.Friend, friend.viewNode.status.SelectedPage);
        stage.Tap(friend.viewNode.equipBtn);
        Assert.Empty(stage.data.runeDataRoot.suits);
    }

    /// <summary>
    /// Searches depth first, starting with the node itself, and returns the first match, or null
    /// when the tree holds none. The swap window is opened by a tap inside another window, so the
    /// test has no reference to it and must look for it.
    /// </summary>
    private static T? Find<T>(Zenthra.Engine.UI.UIObject node)
        where T : class
    {
        if (node is T found)
            return found;
        if (node is Zenthra.Engine.UI.UIComponent parent)
            for (int i = 0; i < parent.NumChildren; i++)
                if (Find<T>(parent.GetChildAt(i)!) is { } inner)
                    return inner;
        return null;
    }

    [Fact]
    public void TheDetailListsPropertiesThatCountThenEverySkill()
    {
        // Attack is 0 at every quality of this table and gets no row, so health, 400 at quality 4,
        // comes first.
        using var stage = new RuneStage(HealthOnly());
        stage.data.addRune(1, 4, 1, null);
        var window = new RuneInfoWindow(new RuneIns(stage.rune(1), 4), Vector2.Zero, -1, null);
        PopupManager.Instance.showWindow(window);
        stage.Step(30);
        var rows = window.viewNode.skillNode.skillObjects;
        Assert.Equal("health", rows[0].property);
        Assert.DoesNotContain(rows, r => r.property == "attack");
    }

    // A copy's frame is the colour of its gem, one pip a colour as a piece's frame has, and the detail names its kind
    // and its stars.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)] // green: two pips, as a 2-star piece
    [InlineData(5, 4)] // the second purple step stays purple
    [InlineData(10, 5)]
    [InlineData(11, 6)]
    public void ACopysDetailShowsItsStarsOnTheFrameOfItsColour(int quality, int frame)
    {
        using var stage = new RuneStage();
        stage.data.addRune(1, quality, 1, null);
        var window = new RuneInfoWindow(
            new RuneIns(stage.rune(1), quality),
            Vector2.Zero,
            -1,
            null
        );
        PopupManager.Instance.showWindow(window);
        stage.Step(30);
        // The frame follows the picture group and not the quality: 5 lies in group 4 (4 to 6), 10
        // in group 5 (7 to 10) and 11 in group 6. Comparing the end of the url leaves the package
        // part out of the check.
        Assert.EndsWith("itemFrame" + frame, window.viewNode.iconNode.frame.Url);
        Assert.EndsWith("itemFrame" + frame, window.viewNode.qualityNode.bgLoader.Url);
        // The stars count the quality itself, so quality 5 reads 5 on frame 4.
        Assert.Equal(quality + "星", window.viewNode.qualityNode.titleLabel.Text);
        Assert.Equal("天命", window.viewNode.categoryLabel.Text);
    }

    /// <summary>
    /// Sets attack to 0 in every row of a table made for this call, so other tests keep their
    /// values. The rows must be changed before the stage is built from them.
    /// </summary>
    private static RuneConfigRoot HealthOnly()
    {
        RuneConfigRoot table = RuneTables.Small();
        foreach (var byCategory in table.Property.Values)
        foreach (var row in byCategory.Property.Values)
            row.Atk = 0;
        return table;
    }

    [Fact]
    public void ARuneWonShowsItsGemItsNameAndItsQualityFrame()
    {
        using var stage = new RuneStage();
        var tile = (Zenthra.UI.RewardUI.RewardItemNode)
            Zenthra.Engine.UI.UIPackage.CreateObject("RewardUI", "RewardItemNode")!;
        // No copy of rune 2 is added first: the tile takes icon and name from the table by
        // rewardId, so a reward can be shown before it is held.
        tile.reload(
            null,
            new Zenthra.Rewards.SimpleRewardConfig
            {
                rewardType = Zenthra.Rewards.SimpleRewardType.Rune,
                rewardId = 2,
                rewardQuality = 3,
                count = 1,
            }
        );
        Zenthra.Rewards.RewardItemBaseObject shown = tile.baseObj;
        Assert.Equal(stage.rune(2).getIconUrl(3), shown.iconLoader!.Url);
        Assert.Equal(stage.rune(2).config.localizedName, shown.nameLabel!.Text);
        // The pages count from 0: quality 3 is page 2 and category 2 is page 1.
        Assert.Equal((2, 1), (shown.quality!.SelectedIndex, shown.category!.SelectedIndex));
    }

    [Fact]
    public void AnotherPlayersCardShowsOnlyTheRunesThisGameKnows()
    {
        using var stage = new RuneStage();
        var card = new Zenthra.Account.PlayerModel
        {
            Rune =
            {
                new Zenthra.Account.PlayerRuneModel
                {
                    Id = 2,
                    SlotId = 21,
                    Quality = 3,
                },
                new Zenthra.Account.PlayerRuneModel { Id = 9999, SlotId = 22 }, // not in our tables
            },
        };

        // The player's own data serves to look the ids up. Rune 2 is found although no copy is
        // held, while 9999 is dropped without an error.
        var worn = Zenthra.UI.FriendUI.FriendInfoWindow.wornRunes(card, stage.data.runeDataRoot);

        // Slot 21 and quality 3 come from the card unchanged; the slot is not brought into the 1
        // to 10 of the player's own slots.
        Assert.Equal([(21, 2, 3)], worn.ConvertAll(w => (w.slot, w.rune.id, w.rune.quality)));
    }
}
