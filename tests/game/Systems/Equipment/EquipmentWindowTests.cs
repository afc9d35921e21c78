/*
 * Drives the equipment windows the way a player does and checks both what the view shows and what
 * the stored data holds afterwards. Each test creates an EquipmentStage, usually adds pieces
 * through stage.data, shows a window through PopupManager, steps the stage and then taps nodes.
 * OpenMerge and SwordChosen bring the merge window to a known state, while Cell, Frames and
 * FrameUnder read it back. The order matters: pieces go in before the window opens, and the stage
 * is stepped before anything is tapped. The friend card tests at the end use the same stage for a
 * window that shows another player's pieces.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;
using Zenthra.UI.EducationUI;
using static Zenthra.Game.Tests.Systems.Equipment.EquipmentTable;

namespace Zenthra.Game.Tests.Systems.Equipment;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which these tests depend on because
/// PopupManager.Instance and Global.Instance are shared by the whole process. xUnit builds a new
/// instance for each test, so the base constructor gives each one a preferences folder of its own.
/// </summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class EquipmentWindowTests(StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<StoreEngine>
{
    /// <summary>
    /// Shows the window over whatever the stage already owns, so callers add their pieces first.
    /// The steps after showWindow give the popup time to open before its cells are read or tapped.
    /// </summary>
    private static EquipmentMergeWindow OpenMerge(EquipmentStage stage)
    {
        var window = new EquipmentMergeWindow();
        PopupManager.Instance.showWindow(window);
        stage.Step(60);
        return window;
    }

    /// <summary>
    /// The index is a position in the displayed list, not an equipment id, and it is looked up
    /// afresh on each call. A tap that reorders the list can therefore put a different piece under
    /// the same index.
    /// </summary>
    private static EquipmentCellNode1 Cell(EquipmentMergeWindow window, int index) =>
        (EquipmentCellNode1)window.viewNode.list.GetChildAt(index)!;

    // A visible frame of the view drawn exactly where a material slot's piece goes.
    internal static bool FrameUnder(UIComponent view, UIObject slot) =>
        Enumerable
            .Range(0, view.NumChildren)
            .Select(view.GetChildAt)
            .Any(c =>
                c is UIImage { EffectiveVisible: true }
                && System.Math.Abs(c.X - slot.X) < 1
                && System.Math.Abs(c.Y - slot.Y) < 1
                && System.Math.Abs(c.Width - slot.Width) < 1
                && System.Math.Abs(c.Height - slot.Height) < 1
            );

    /// <summary>
    /// The first value answers for matNode1 and the second for matNode2. Only the slots' positions
    /// and sizes are used, so a frame is found even while the slot's own node is hidden.
    /// </summary>
    private static (bool, bool) Frames(EquipmentMergeWindow window) =>
        (
            FrameUnder(window.viewNode, window.viewNode.matNode1),
            FrameUnder(window.viewNode, window.viewNode.matNode2)
        );

    // Three swords of one quality in the merge window: the first chosen to merge, then as many of the other two
    // as its materials as asked for.
    private static EquipmentMergeWindow SwordChosen(EquipmentStage stage, int materials)
    {
        // The numbers are quality and then count: three swords of quality 2, which getCount(2)
        // reports as 3 while nothing has been merged.
        stage.data.addEquipment(Sword, 2, 3, "store");
        EquipmentMergeWindow window = OpenMerge(stage);
        // Cell 0 becomes the chosen piece and the cells after it its materials, hence the
        // inclusive bound: for materials = 2 the taps go to cells 0, 1 and 2.
        for (int i = 0; i <= materials; i++)
            stage.Tap(Cell(window, i));
        return window;
    }

    /// <summary>
    /// Follows a whole merge by hand: three swords of quality 2 become one of quality 3, and the
    /// ring beside them can be neither material nor obstacle.
    /// </summary>
    [Fact]
    public void TappingAPieceAndItsTwoMaterialsMergesItOnce()
    {
        using var stage = new EquipmentStage();
        stage.data.addEquipment(Sword, 2, 3, "store");
        stage.data.addEquipment(CopperRing, 1, 1, "store");
        EquipmentMergeWindow window = OpenMerge(stage);
        // The list has a cell for each single piece, not one for each stack: three swords and one
        // ring make four.
        Assert.Equal(4, window.viewNode.list.NumChildren);

        stage.Tap(Cell(window, 0)); // the mergeable sword comes first
        // With a piece chosen, isSelected moves to 1 and countPage turns to the page named after
        // the number of materials its rule asks for, here two.
        Assert.Equal(
            (1, "2"),
            (window.viewNode.isSelected.SelectedIndex, window.viewNode.countPage.SelectedPage)
        );
        Assert.Equal("locked", Cell(window, 3).status.SelectedPage); // the ring is no material
        stage.Tap(Cell(window, 1));
        // One material of two is not enough, so canMerge stays at 0 until the next tap supplies
        // the second.
        Assert.Equal(0, window.viewNode.canMerge.SelectedIndex);
        stage.Tap(Cell(window, 2));
        Assert.Equal(1, window.viewNode.canMerge.SelectedIndex);

        stage.Tap(window.viewNode.mergeBtn);
        stage.Tap(window.viewNode.mergeBtn); // a second press has nothing chosen
        // All three swords of quality 2 are used up, the chosen one included, and exactly one of
        // quality 3 appears. The second press must leave these counts alone.
        Assert.Equal(
            (0, 1),
            (stage.world.piece(Sword).getCount(2), stage.world.piece(Sword).getCount(3))
        );
        // The merge also drops the choice, which is what leaves the second press with nothing to
        // work on.
        Assert.Equal(0, window.viewNode.isSelected.SelectedIndex);
    }

    /// <summary>
    /// Separates the merge's own check from the button's state: one material is in where two are
    /// needed, and the button is then forced to accept a tap.
    /// </summary>
    [Fact]
    public void APressThatReachesMergeWithTooFewMaterialsRaisesNothing()
    {
        using var stage = new EquipmentStage();
        EquipmentMergeWindow window = SwordChosen(stage, 1);
        Assert.Equal(0, window.viewNode.canMerge.SelectedIndex);

        // The button's look is no guard: a press that gets through anyway must still be refused.
        window.viewNode.mergeBtn.Touchable = true;
        // Both flags are set by hand so that the tap reaches the merge handler; otherwise the test
        // would only show that a disabled button ignores presses.
        window.viewNode.mergeBtn.Enabled = true;
        stage.Tap(window.viewNode.mergeBtn);
        // Still three of quality 2 and none of quality 3, so the refused press neither used up
        // pieces nor made one.
        Assert.Equal(
            (3, 0),
            (stage.world.piece(Sword).getCount(2), stage.world.piece(Sword).getCount(3))
        );
    }

    /// <summary>
    /// The automatic merge draws on the same three swords that are already laid out for a merge by
    /// hand. Unless the window forgets its choice, it would go on offering pieces the data no
    /// longer has.
    /// </summary>
    [Fact]
    public void AutoMergeClearsAChoiceWhosePiecesItUsed()
    {
        using var stage = new EquipmentStage();
        EquipmentMergeWindow window = SwordChosen(stage, 2);

        // All three swords are in the merge slots at this point, so canMerge was 1 before the tap
        // and has to fall back to 0.
        stage.Tap(window.viewNode.autoMergeBtn);
        Assert.Null(window.currentEquipmentInstance);
        Assert.Equal(0, window.viewNode.canMerge.SelectedIndex);
        // Nothing is left to merge by hand: the three pieces went into the automatic merge.
        Assert.Equal(
            (0, 1, 0),
            (
                stage.world.piece(Sword).getCount(2),
                stage.world.piece(Sword).getCount(3),
                stage.world.piece(Sword).getCount(4)
            )
        );
    }

    // Before any material is in, the chosen piece shows an empty frame for each piece its rule asks for, and the
    // frames stay behind the pieces put in; with nothing chosen there are none.
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void EachMaterialAskedForHasAnEmptyFrame(int asked, bool second)
    {
        // The rule under key 2 applies to the swords of quality 2 added below. SCnt is the number
        // of identical pieces it asks for, so the two theory rows give two frames and one frame.
        using var stage = new EquipmentStage(
            new Dictionary<int, EquipmentMergeMaterialConfig> { [2] = new() { SCnt = asked } }
        );
        stage.data.addEquipment(Sword, 2, 3, "store");
        EquipmentMergeWindow window = OpenMerge(stage);
        // No piece is chosen yet, so there is no rule to draw frames for.
        Assert.Equal((false, false), Frames(window));

        stage.Tap(Cell(window, 0));
        // The first frame is there in both rows, the second only when two materials are asked for:
        // asked = 1 gives (true, false).
        Assert.Equal((true, second), Frames(window));
        stage.Tap(Cell(window, 1));
        stage.Step(60); // the piece has slid into its slot
        Assert.True(window.viewNode.matNode1.Visible);
        // The frames must outlast the filling of the slot: matNode1 now shows its piece, and the
        // frame at the same place is still visible.
        Assert.Equal((true, second), Frames(window));

        // Tapping the chosen piece itself takes the choice back, and its frames go with it.
        stage.Tap(window.viewNode.curNode);
        Assert.Equal((false, false), Frames(window));
    }

    /// <summary>
    /// Starts from a complete merge, so taking one material out has to show in three places: the
    /// merge is no longer possible, the slot is empty, and the piece's cell in the list is free
    /// again.
    /// </summary>
    [Fact]
    public void AMaterialSlotGivesItsPieceBackWhenTapped()
    {
        using var stage = new EquipmentStage();
        EquipmentMergeWindow window = SwordChosen(stage, 2);
        Assert.Equal(
            ("selected", "selected"),
            (Cell(window, 1).status.SelectedPage, Cell(window, 2).status.SelectedPage)
        );

        // The second slot holds the piece from cell 2, the last one tapped, so that is the cell
        // whose status has to change.
        stage.Tap(window.viewNode.matNode2);
        Assert.Equal(0, window.viewNode.canMerge.SelectedIndex);
        Assert.False(window.viewNode.matNode2.Visible);
        Assert.Equal("none", Cell(window, 2).status.SelectedPage);
    }

    // Three swords first, then the rings of one quality in the order of their equipment.
    static IEnumerable<int> SwordsThenTenOfEachRing() =>
        Enumerable
            .Repeat(Sword, 3)
            .Concat(Enumerable.Repeat(CopperRing, 10))
            .Concat(Enumerable.Repeat(JadeRing, 10));

    // Behind the chosen swords the rest keeps the list's order where the sort sees no difference: twenty rings
    // of one quality stay copper first, then jade, whatever the number.
    [Fact]
    public void ThePiecesThatCannotServeKeepTheirOrderAmongEquals()
    {
        // The ring count is chosen with sorting in mind. List.Sort is not stable, but it handles
        // up to 16 elements by insertion sort, which keeps equals in order, so a short list could
        // pass by luck where twenty equal rings would not.
        using var stage = new EquipmentStage();
        // Swords of quality 3 against rings of quality 2 put the swords in front, which makes cell
        // 0 a sword.
        stage.data.addEquipment(Sword, 3, 3, "store");
        stage.data.addEquipment(CopperRing, 2, 10, "store");
        stage.data.addEquipment(JadeRing, 2, 10, "store");
        EquipmentMergeWindow window = OpenMerge(stage);
        stage.Tap(Cell(window, 0)); // the best sword leads the list

        // Compares the whole sequence of 3 + 10 + 10 ids, so a single jade ring among the copper
        // ones fails the test.
        Assert.Equal(SwordsThenTenOfEachRing(), window.equipmentInstances.Select(p => p.id));
    }

    // The pieces an automatic merge made are shown best first; those of one quality stay in the order of their
    // equipment, however many there are.
    [Fact]
    public void TheAutoMergeResultListsEqualQualitiesInEquipmentOrder()
    {
        // Three pieces go into each merge, so 9 swords give 3 and 30 rings of each kind give 10,
        // the same sequence of 23 ids that the list test expects. The swords come out at the
        // higher quality and therefore lead.
        using var stage = new EquipmentStage();
        stage.data.addEquipment(Sword, 2, 9, "store");
        stage.data.addEquipment(CopperRing, 1, 30, "store");
        stage.data.addEquipment(JadeRing, 1, 30, "store");
        (Zenthra.Rewards.SimpleRewardListConfig made, List<EquipmentIns> used) =
            stage.data.autoMergeEquipment();
        // The window receives both halves of the merge result: what was made, for the reward list,
        // and what was used up, for the animation.
        var window = new EquipmentAutoMergeRewardWindow(
            made,
            EquipmentAutoMergeRewardWindowType.Equipment,
            used
        );
        PopupManager.Instance.showWindow(window);
        stage.Step(10);

        Assert.Equal(SwordsThenTenOfEachRing(), window.reward.Select(r => r.rewardId));
    }

    // The hand merge flies the chosen piece and its two materials; the automatic merge flies at most four of what
    // it used. The cells ride the animation over the view and are gone once a tap skips to the result.
    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 5, 4)]
    public void TheMergedPiecesFlyTogetherThenGiveWayToTheResult(bool auto, int pieces, int flown)
    {
        // The hand window gets three pieces and flies all three; the automatic one gets five and
        // stops at four. Both branches end by setting view and cells, so the checks below serve
        // either window.
        using var stage = new EquipmentStage();
        stage.data.addEquipment(Sword, 2, pieces, "store");
        var materials = new List<EquipmentIns>();
        // These instances are built directly on the sword's data and handed to the windows, so no
        // merge has to run before the animation can be tested.
        for (int i = 0; i < pieces; i++)
            materials.Add(new EquipmentIns(stage.world.piece(Sword), 2));
        var made = new EquipmentIns(stage.world.piece(Sword), 3);
        UIComponent view;
        List<EquipmentCellNode1> cells;
        if (auto)
        {
            // The automatic window takes its result as a reward list, so the finished sword is
            // described by id and quality here instead of being passed as an instance.
            var rewards = new Zenthra.Rewards.SimpleRewardListConfig();
            rewards.add(
                new Zenthra.Rewards.SimpleRewardConfig
                {
                    rewardType = Zenthra.Rewards.SimpleRewardType.Equipment,
                    rewardId = Sword,
                    rewardQuality = 3,
                    count = 1,
                }
            );
            var window = new EquipmentAutoMergeRewardWindow(
                rewards,
                EquipmentAutoMergeRewardWindowType.Equipment,
                materials
            );
            PopupManager.Instance.showWindow(window);
            stage.Step(60);
            (view, cells) = (window.viewNode, window.animEquipNodes);
        }
        else
        {
            // The hand merge window takes the finished piece itself together with the pieces that
            // went into it.
            var window = new EquipmentMergeFinishWindow(made, materials);
            PopupManager.Instance.showWindow(window);
            stage.Step(60);
            (view, cells) = (window.viewNode, window.animEquipNodes);
        }
        Assert.Equal(flown, cells.Count);
        // Copied because the window empties its own list on the tap below; without the copy there
        // would be no cells left to check for disposal.
        List<EquipmentCellNode1> flying = new(cells);
        Assert.All(flying, c => Assert.Same(view, c.Parent));
        // Quality 2 marks the pieces that were used; the finished sword has quality 3 and must not
        // be among those flying.
        Assert.All(flying, c => Assert.Equal(2, c.node.equipmentInstance!.quality));
        // Each rides a bone of its own.
        Assert.Equal(flown, flying.Select(c => (c.X, c.Y)).Distinct().Count());

        // The tap skips the animation. The variable still refers to the window's own list, so it
        // has to be emptied in place, and each cell that was in it has to be disposed as well as
        // removed.
        stage.Tap(view);
        Assert.Empty(cells);
        Assert.All(flying, c => Assert.True(c.IsDisposed));
    }

    /// <summary>
    /// Takes one sword through its life in the detail window: put on from the bag, raised one level
    /// for gold and scrolls, then taken off again.
    /// </summary>
    [Fact]
    public void TheDetailWearsLevelsAndTakesOffAPiece()
    {
        using var stage = new EquipmentStage();
        stage.data.addEquipment(Sword, 2, 1, "store");
        var spare = new EquipmentIns(stage.world.piece(Sword), 2);
        // The false says the piece is not being worn, which gives the page with the equip button;
        // the window for the worn piece below passes true.
        var bag = new EquipmentUpgradeWindow(spare, false);
        PopupManager.Instance.showWindow(bag);
        stage.Step(60);
        Assert.Equal("normal", bag.viewNode.status.SelectedPage);
        stage.Tap(bag.viewNode.equipBtn);
        Assert.Equal(2, stage.data.equipmentSuitData.getInstance(1)!.quality);

        // Read back from slot 1 after the equip tap, because the upgrade below is checked on the
        // instance the suit holds and not on the spare built for the bag window.
        EquipmentIns worn = stage.data.equipmentSuitData.getInstance(1)!;
        var detail = new EquipmentUpgradeWindow(worn, true, "other");
        PopupManager.Instance.showWindow(detail);
        stage.Step(60);
        // The text "other" does not become a status of its own: detail.status is null and the page
        // is canUpgrade. With "friend" the page would be the friend one.
        Assert.Equal(("canUpgrade", null), (detail.viewNode.status.SelectedPage, detail.status));
        var told = new System.Collections.Generic.List<int>();
        // Subscribed just before the tap, so the list holds only what the upgrade itself reports.
        stage.Node.changeResourceEvent += told.Add;
        stage.Tap(detail.viewNode.upgradeBtn);
        Assert.Equal(2, worn.level);
        // Each paid resource tells its counters once.
        Assert.Single(told, Zenthra.Rewards.Resource.Gold);
        // Matches EquipmentWorld's defaults: 1000 gold less a cost of 100 leaves 900, and 10
        // scrolls less 2 leave 8.
        Assert.Equal(
            (900.0, 8.0),
            (
                stage.data.resourceCount(Zenthra.Rewards.Resource.Gold),
                stage.data.resourceCount(Zenthra.Rewards.Resource.WeaponScroll)
            )
        );
        stage.Tap(detail.viewNode.unequipBtn);
        Assert.False(stage.data.equipmentSuitData.existInstance(1));
        Assert.Equal(1, stage.world.piece(Sword).getCount(2)); // taking it off keeps the piece
    }

    /// <summary>
    /// Passes true like the worn piece above, so it is the "friend" argument alone that removes the
    /// equip, upgrade and take-off buttons.
    /// </summary>
    [Fact]
    public void AFriendsPieceOffersNothingToPress()
    {
        using var stage = new EquipmentStage();
        stage.data.addEquipment(Sword, 2, 1, "store");
        var window = new EquipmentUpgradeWindow(
            new EquipmentIns(stage.world.piece(Sword), 2),
            true,
            "friend"
        );
        PopupManager.Instance.showWindow(window);
        stage.Step(60);
        Assert.Equal("friend", window.viewNode.status.SelectedPage);
        Assert.Equal(
            (false, false, false),
            (
                window.viewNode.equipBtn.EffectiveVisible,
                window.viewNode.upgradeBtn.EffectiveVisible,
                window.viewNode.unequipBtn.EffectiveVisible
            )
        );
    }

    /// <summary>
    /// The card carries its equipment in its own model, so the figure and slots must be filled from
    /// that model while the local player's suit is left untouched.
    /// </summary>
    [Fact]
    public void AnotherPlayersCardDressesItsFigureInTheirPieces()
    {
        using var stage = new EquipmentStage();
        var card = new Zenthra.Account.PlayerModel
        {
            OrderId = 123456789,
            Equipment =
            {
                new Zenthra.Account.PlayerEquipmentModel
                {
                    Id = Sword,
                    SlotId = 1,
                    Quality = 2,
                },
                new Zenthra.Account.PlayerEquipmentModel { Id = JadeRing, SlotId = 5 },
            },
        };
        var window = new Zenthra.UI.FriendUI.FriendInfoWindow(
            card,
            Zenthra.Systems.Friends.FriendBtnStatus.Hide,
            false,
            false
        );
        PopupManager.Instance.showWindow(window);
        stage.Step(30);

        // The figure has to be a child of the stand, not merely created, or it would not be drawn
        // with the card.
        HeroSaNode stand = window.viewNode.heroSaNode;
        Assert.NotNull(stand.heroNode);
        Assert.Same(stand, stand.heroNode!.Parent);
        Assert.Equal(Sword, window.shownEquipments[1].id);
        Assert.Equal(2, window.shownEquipments[1].quality);
        // The two collections count differently: shownEquipments is looked up by slot id, while
        // equipSlotNodes starts at zero. Slot 1 is therefore node 0, and the ring in slot 5 is
        // node 4.
        Assert.Equal(Sword, window.equipSlotNodes[0].equipmentInstance?.id);
        Assert.Equal(JadeRing, window.equipSlotNodes[4].equipmentInstance?.id);
        // The player's own loadout stays as it was.
        Assert.Null(
            stage.world.root.getSuit(Zenthra.Data.EducationData.WornSuitId)?.getInstance(1)
        );
    }

    /// <summary>
    /// Sends the same friend application twice, first refused and then accepted, to show that the
    /// button hides on the press, returns on a refusal and can be used again.
    /// </summary>
    [Fact]
    public void ARefusedApplicationBringsTheCardsAddButtonBack()
    {
        // Declared before the stage, so it is disposed after it. It holds each request until the
        // test answers, which makes the state between press and answer visible.
        using var socket = new Zenthra.Game.Tests.Systems.Duel.ScriptedSocket();
        using var stage = new EquipmentStage();
        var window = new Zenthra.UI.FriendUI.FriendInfoWindow(
            new Zenthra.Account.PlayerModel { OrderId = 123456789 },
            Zenthra.Systems.Friends.FriendBtnStatus.Add, // no friend list here: the asked state stands
            false,
            false
        );
        PopupManager.Instance.showWindow(window);
        stage.Step(60);
        Assert.Equal(Zenthra.Systems.Friends.FriendBtnStatus.Add, window.btnStatus);
        // Clears any text the shared notice node still holds, since the check for silence before
        // the answer would otherwise read an older message.
        if (Zenthra.Shell.Global.Instance.noticeInfoNode is { } notice)
            notice.infoNode.titleLabel.Text = "";
        // A notice node that does not exist yet counts as an empty text, so the checks work
        // whether or not a toast was ever shown.
        string Toast() =>
            Zenthra.Shell.Global.Instance.noticeInfoNode?.infoNode.titleLabel.Text ?? "";

        stage.Tap(window.viewNode.okBtn);
        // The button is hidden by the press itself, before any answer arrives, so a second
        // application cannot be sent meanwhile.
        Assert.Equal(
            Zenthra.Systems.Friends.FriendBtnStatus.Hide,
            window.viewNode.btnStatus.SelectedIndex
        );
        Assert.Equal("", Toast()); // nothing is said before the answer
        var asked = socket.take(Zenthra.Net.Channel.SocketIOMsgType.FriendApplyAdd);
        // The last argument is the result code. This one makes the window show the text that the
        // other player's friend list is full.
        Zenthra.Game.Tests.Systems.Duel.ScriptedSocket.answer(
            stage.data,
            asked,
            new Zenthra.Systems.Friends.FriendApplyAddResp(),
            -20002
        );
        Assert.Equal(
            Zenthra.Systems.Friends.FriendBtnStatus.Add,
            window.viewNode.btnStatus.SelectedIndex
        );
        Assert.Equal(
            Zenthra.Foundation.Locale.LocalizedUtils.StringForKey("对方好友已经到达上限"),
            Toast()
        );

        // This press only works because the refusal brought the button back. The answer carries no
        // code this time, which counts as success.
        stage.Tap(window.viewNode.okBtn);
        Zenthra.Game.Tests.Systems.Duel.ScriptedSocket.answer(
            stage.data,
            socket.take(Zenthra.Net.Channel.SocketIOMsgType.FriendApplyAdd),
            new Zenthra.Systems.Friends.FriendApplyAddResp()
        );
        // After success the button stays hidden, and the toast changes from the refusal to the
        // sent text.
        Assert.Equal(
            Zenthra.Systems.Friends.FriendBtnStatus.Hide,
            window.viewNode.btnStatus.SelectedIndex
        );
        Assert.Equal(
            Zenthra.Foundation.Locale.LocalizedUtils.StringForKey(
                Zenthra.UI.FriendUI.FriendApplyAddCellNode.SentText
            ),
            Toast()
        );
    }
}
