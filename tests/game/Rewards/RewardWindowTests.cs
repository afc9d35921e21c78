/*
 * Drives the reward popups and their tiles frame by frame and checks what taps, the back key and a
 * reload do to them. Tests start from Home(), which returns the ShellFixture and sets static
 * fields of UIPackage and ChestRewardWindow, so it has to run before a window or tile is made.
 * Windows are shown through the shared PopupManager and moved on with uiFrames. The chest tests
 * build their results with ChestResult, and OpenAndShow pushes a window through its statuses by
 * hand. The tile tests reload one RewardItemNode with different rewards and read back its labels
 * and controllers.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Shell;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.RewardUI;

namespace Zenthra.Game.Tests.Rewards;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because they share
/// static UI settings and the one PopupManager instance.
/// </summary>
[Collection(ShellCollection.Name)]
public sealed class RewardWindowTests
{
    private static ShellFixture Home()
    {
        ShellFixture f = PopupQueueTests.home();
        UIPackage.Source = null;
        UIPackage.ContentFolder = MainScreenStage.ContentFolder;
        // A fixed step of 1/60 s keeps the chest window's timing independent of how fast the test
        // machine runs.
        ChestRewardWindow.unscaledDeltaTime = () => 1f / 60f;
        return f;
    }

    /// <summary>
    /// The fields are set directly instead of being parsed from a key; id 11001 gives the key
    /// "equipment11001" and a count of 1.
    /// </summary>
    private static SimpleRewardConfig Piece(int id) =>
        new()
        {
            rewardType = SimpleRewardType.Equipment,
            rewardId = id,
            rewardKey = "equipment" + id,
            count = 1,
        };

    /// <summary>
    /// Builds one chest's result: the chest itself goes into rewardShow, the pieces and then 10
    /// gold into rewardActual. ChestResult(14001) therefore holds two actual rewards, of which the
    /// window is expected to present one.
    /// </summary>
    private static RewardResultSingleData ChestResult(params int[] pieces)
    {
        var entry = new RewardResultSingleData();
        entry.rewardShow.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Chest,
                rewardId = 1,
                rewardKey = "chest1",
                count = 1,
            }
        );
        foreach (int id in pieces)
            entry.rewardActual.add(Piece(id));
        entry.rewardActual.add(new SimpleRewardConfig("gold", null) { count = 10 });
        return entry;
    }

    /// <summary>
    /// Looks only at the direct children of the root and keeps their order; a window nested deeper
    /// would not be found.
    /// </summary>
    private static List<ChestRewardWindow> Windows(UIRoot root)
    {
        var found = new List<ChestRewardWindow>();
        for (int i = 0; i < root.NumChildren; i++)
            if (root.GetChildAt(i) is ChestRewardWindow window)
                found.Add(window);
        return found;
    }

    // Opens the chest of the window on top and lets its pieces pop in.
    private static void OpenAndShow(ShellFixture f, ChestRewardWindow window)
    {
        // Without the chest art the window stays in Prepare, where a click is ignored, so the test
        // sets Stay itself to make the click open the chest.
        window.status = ChestRewardStatus.Stay;
        window.onClickBtn();
        Assert.Equal(ChestRewardStatus.Open, window.status);
        // One update is enough to go from Open to Over here; showRewardAction is then called
        // directly to start the tiles.
        window.update(null);
        Assert.Equal(ChestRewardStatus.Over, window.status);
        window.showRewardAction();
    }

    [Fact]
    public void ChestsOpenOneWindowEachAndTheCallbackRunsOnceAfterTheLast()
    {
        using ShellFixture f = Home();
        // A counter instead of a flag, so that a callback run twice would show up as 2.
        int done = 0;
        var list = new List<RewardResultSingleData>
        {
            ChestResult(11001, 12001, 13001),
            ChestResult(14001),
        };
        var first = new ChestRewardWindow(list, () => done++);
        // Only the pieces are presented; the gold was shown elsewhere.
        Assert.Equal(3, first.actualReward.count);
        PopupManager.Instance.showWindow(first);
        f.uiFrames(30);

        // The panel is in but the chest art is not here: it waits, and a tap does nothing.
        Assert.Equal(ChestRewardStatus.Prepare, first.status);
        // The handler is called directly, so it is the status check inside the window that has to
        // turn this tap away.
        first.onClickBtn();
        Assert.Equal(ChestRewardStatus.Prepare, first.status);

        OpenAndShow(f, first);
        // Ten steps of 1/60 s make about 0.17 s, which is still before the third tile begins.
        f.uiFrames(10);
        // The third tile starts at 0.27 s: a tap now leaves nothing.
        first.onClickBtn();
        Assert.True(first.IsShowing);
        Assert.False(first.canClose);
        f.uiFrames(60);
        Assert.True(first.canClose);
        first.onClickBtn();
        f.uiFrames(60);
        Assert.False(first.IsShowing);
        // One chest is still to come, so closing the first window must not run the callback yet.
        Assert.Equal(0, done);

        // Assert.Single also proves that the first window has left the root by the time the second
        // one is on it.
        ChestRewardWindow second = Assert.Single(Windows(f.root));
        Assert.Equal(1, second.actualReward.count);
        OpenAndShow(f, second);
        f.uiFrames(60);
        second.onClickBtn();
        f.uiFrames(60);
        Assert.Equal(1, done);
    }

    // The back key leaves a chest as the last tap does: the next chest comes, and after the last the opener goes on
    // (a reward window waits underneath for that, and would otherwise stay there for good).
    [Fact]
    public void TheBackKeyLeavesAChestAsTheLastTapDoes()
    {
        using ShellFixture f = Home();
        int done = 0;
        var list = new List<RewardResultSingleData> { ChestResult(11001), ChestResult(14001) };
        var first = new ChestRewardWindow(list, () => done++);
        PopupManager.Instance.showWindow(first);
        f.uiFrames(30);
        // One round per chest. The statuses are not touched here, so the key has to close each
        // window without the chest having been opened by a tap.
        for (int chest = 0; chest < 2; chest++)
        {
            // Checked at the start of both rounds: the second check proves that leaving the first
            // chest did not run the callback.
            Assert.Equal(0, done);
            f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
            f.uiFrames(1);
            // The key is held for one frame and then released, so that the next round makes a
            // fresh press.
            f.engine.KeyUp(Zenthra.Engine.Input.Key.Escape);
            f.uiFrames(60);
        }
        Assert.Equal(1, done);
        Assert.Empty(Windows(f.root));
        Assert.Null(PopupManager.Instance.getTopWindow());
    }

    [Fact]
    public void TheContinueButtonComesOnlyOnceTheWindowIsIn()
    {
        using ShellFixture f = Home();
        var list = new SimpleRewardListConfig();
        list.add(new SimpleRewardConfig("gold", null) { count = 10 });
        var window = new RewardWindow(list, null, null, null, null);
        PopupManager.Instance.showWindow(window);
        // After a single frame the window is still coming in, so the button must be hidden; 60
        // more frames let the transition finish.
        f.uiFrames(1);
        Assert.False(window.viewNode.continueButton.Visible);
        f.uiFrames(60);
        Assert.True(window.Touchable);
        Assert.True(window.viewNode.continueButton.Visible);
        // This calls the handler without a simulated touch, which is why Touchable and the
        // button's visibility are asserted separately before it.
        window.onClickContinueBtn();
        f.uiFrames(60);
        Assert.False(window.IsShowing);
    }

    [Fact]
    public void TilesDrawAmountsAndForgetAnEarlierChoice()
    {
        using ShellFixture f = Home();
        // Binding comes before CreateObject, because the cast to RewardItemNode throws if the
        // package yields a plain component.
        RewardUIBinder.BindAll();
        UIPackage.AddPackage("RewardUI");
        var tile = (RewardItemNode)UIPackage.CreateObject("RewardUI", "RewardItemNode")!;

        // A maxCount above count is drawn as a range, here "5-10".
        var ranged = new SimpleRewardConfig("gold", null) { count = 5, maxCount = 10 };
        tile.reload(null, ranged);
        Assert.Equal(
            ("resource", "5-10"),
            (tile.node.type.SelectedPage, tile.node.titleLabel.Text)
        );

        // A single piece of equipment selects index 1 of hideLabel, and the same piece with a
        // count of 2 selects index 0.
        tile.reload(null, Piece(11001));
        Assert.Equal("equipment", tile.type.SelectedPage);
        Assert.Equal(1, tile.node.hideLabel.SelectedIndex);
        var pair = Piece(11001);
        pair.count = 2;
        tile.reload(null, pair);
        Assert.Equal(0, tile.node.hideLabel.SelectedIndex);

        // A reused tile draws its new reward, not a choice made for the one before.
        tile.baseObj.actualReward = ranged;
        tile.reload(null, new SimpleRewardConfig("gold", null) { count = 7 });
        Assert.Null(tile.baseObj.actualReward);
        Assert.Equal("7", tile.node.titleLabel.Text);
        tile.Dispose();
    }

    [Fact]
    public void ADisplayOnlyRewardSitsItsPictureInTheTile_ANewRewardTakesItOut()
    {
        using ShellFixture f = Home();
        UIPackage.AddPackage("RewardUI");
        RewardItemNode tile = RewardItemNode.CreateInstance();
        var picture = new UIGraph();
        picture.SetSize(40f, 40f);
        var misc = new SimpleRewardConfig
        {
            rewardType = SimpleRewardType.Misc,
            count = 1,
            rewardInstance = new RewardMiscData { instance = picture, name = "江湖令" },
        };

        tile.baseObj.reload(null, misc);
        Assert.Same(tile, picture.Parent);
        // The picture's position is the middle of the tile itself, not a corner offset that takes
        // its 40 by 40 size into account.
        Assert.Equal((tile.Width / 2f, tile.Height / 2f), (picture.X, picture.Y));
        Assert.Equal("江湖令", tile.node.nameLabel.Text);

        // Reloading the same tile with an ordinary reward must detach the picture, or it would
        // stay on top of the gold.
        tile.baseObj.reload(null, new SimpleRewardConfig("gold", null) { count = 10 });
        Assert.Null(picture.Parent);
        Assert.False(picture.IsDisposed); // it belongs to the reward's maker
        tile.Dispose();
    }
}
