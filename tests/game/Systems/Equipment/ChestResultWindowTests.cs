/*
 * Plays the chest reward window frame by frame and follows its status, reward index and page.
 * Result makes the rewards, Open shows the window and steps past the opening of the chest, and the
 * tests then tap skip or continue. With several pieces the window stays on each reveal, goes to
 * StayOver when the list appears and reaches Over by itself; a single piece has no list and ends
 * on its own page.
 */
using System.Linq;
using Xunit;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment.UI;
using static Zenthra.Game.Tests.Systems.Equipment.EquipmentTable;

namespace Zenthra.Game.Tests.Systems.Equipment;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class ChestResultWindowTests(StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<StoreEngine>
{
    /// <summary>
    /// Each id becomes a reward of its own, so the window reveals the pieces one at a time in the
    /// given order, and rewardIndex matches the argument's position. Repeated ids stay separate
    /// rewards. All carry quality 2, so it is the piece itself that makes a difference.
    /// </summary>
    private static RewardResultData Result(params int[] pieces)
    {
        var result = new RewardResultData();
        foreach (int id in pieces)
        {
            var single = new RewardResultSingleData();
            single.rewardActual.add(
                new SimpleRewardConfig
                {
                    rewardType = SimpleRewardType.Equipment,
                    rewardId = id,
                    rewardQuality = 2,
                    count = 1,
                }
            );
            result.singleDatas.Add(single);
        }
        return result;
    }

    private static EquipmentRewardWindow Open(EquipmentStage stage, RewardResultData result)
    {
        // Fixes a frame at 1/60 second, which makes step counts independent of the real speed: 90
        // steps are 1.5 seconds and 30 are half a second.
        EquipmentRewardWindow.unscaledDeltaTime = () => 1f / 60f;
        var window = new EquipmentRewardWindow(result, 2, true, null);
        PopupManager.Instance.showWindow(window);
        stage.Step(90); // the chest has opened
        return window;
    }

    /// <summary>
    /// With one piece there is nothing to jump to, so skip goes straight from Stay to Over, and the
    /// page must not change to a list.
    /// </summary>
    [Fact]
    public void SkippingASingleRewardEndsOnItsOwnPage()
    {
        using var stage = new EquipmentStage();
        EquipmentRewardWindow window = Open(stage, Result(Sword));
        Assert.Equal(
            (EquipmentRewardWindowStatus.Stay, "one"),
            (window.status, window.viewNode.type.SelectedPage)
        );

        stage.Tap(window.viewNode.skipButton);
        Assert.Equal(
            (EquipmentRewardWindowStatus.Over, "one"),
            (window.status, window.viewNode.type.SelectedPage)
        );
    }

    /// <summary>
    /// Skip passes CopperRing at index 1 and stops at FireRing, index 2. From then on the window is
    /// in skipping mode: continue does not stop at JadeRing, index 3, but goes on to the list.
    /// </summary>
    [Fact]
    public void SkipJumpsToTheNextSuperPieceAndThenContinueOnlyStopsAtRareOnes()
    {
        using var stage = new EquipmentStage();
        EquipmentRewardWindow window = Open(stage, Result(Sword, CopperRing, FireRing, JadeRing));
        Assert.Equal((0, "listOne"), (window.rewardIndex, window.viewNode.type.SelectedPage));

        stage.Tap(window.viewNode.skipButton);
        Assert.Equal((2, EquipmentRewardWindowStatus.Stay), (window.rewardIndex, window.status));
        // Once skip has been used it is not offered again, even though a piece is still to come.
        Assert.False(window.viewNode.skipGroup.Visible);

        stage.Step(30);
        stage.Tap(window.viewNode.continueButton);
        Assert.Equal(
            (EquipmentRewardWindowStatus.StayOver, "list"),
            (window.status, window.viewNode.type.SelectedPage)
        );
        stage.Step(30); // four pieces pop in within 4/15 s
        Assert.Equal(EquipmentRewardWindowStatus.Over, window.status);
    }

    /// <summary>
    /// The contrast to the skip case: without a skip, continue stops at index 1 and at index 2,
    /// JadeRing included, and only the third tap brings the list.
    /// </summary>
    [Fact]
    public void ContinueWalksThroughEveryRewardBeforeTheList()
    {
        using var stage = new EquipmentStage();
        EquipmentRewardWindow window = Open(stage, Result(Sword, CopperRing, JadeRing));
        for (int i = 1; i <= 2; i++)
        {
            stage.Step(30);
            stage.Tap(window.viewNode.continueButton);
            Assert.Equal(
                (i, EquipmentRewardWindowStatus.Stay),
                (window.rewardIndex, window.status)
            );
        }
        stage.Step(30);
        stage.Tap(window.viewNode.continueButton);
        Assert.Equal(EquipmentRewardWindowStatus.StayOver, window.status);
    }

    /// <summary>
    /// Runs the single page with 1 piece and the list with 3, because the two reach Over by
    /// different ways.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheFinalScreenHasNothingLeftToSkip(int pieces)
    {
        using var stage = new EquipmentStage();
        EquipmentRewardWindow window = Open(
            stage,
            Result(
                new int[pieces]
                    .Select(_ => Sword)
                    .ToArray()
            )
        );
        // Taps only in Stay and otherwise just lets time pass, since StayOver ends without a tap.
        // The limit of 20 rounds makes a window that never finishes fail the assertion below
        // instead of hanging the test.
        for (int i = 0; i < 20 && window.status != EquipmentRewardWindowStatus.Over; i++)
        {
            stage.Step(30);
            if (window.status == EquipmentRewardWindowStatus.Stay)
                stage.Tap(window.viewNode.continueButton);
        }
        // Half a second more after Over, so that a skip button coming back late would be noticed
        // too.
        stage.Step(30);
        Assert.Equal(EquipmentRewardWindowStatus.Over, window.status);
        Assert.True(window.viewNode.continueButton.Visible);
        Assert.False(window.viewNode.skipGroup.Visible);
    }
}
