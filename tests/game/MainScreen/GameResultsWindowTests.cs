/*
 * Tests the window that ends a battle, with its level bar, its texts and its choice of detail
 * page. Tests that need widgets or translations begin with Home, which loads the results package
 * into a running shell that the test must dispose. They then show the window through PopupManager,
 * run frames by hand and read labels and controllers, so an animation gets just the frames a test
 * asks for. The nested Chapter stands in for a battle's chapter and varies only in its mode.
 */
using System;
using System.IO;
using Xunit;
using Zenthra.Data.Chapters;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Shell;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.UI.GameResultsUI;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, because they
/// share the static UIPackage settings and the single PopupManager.
/// </summary>
[Collection(ShellCollection.Name)]
public sealed class GameResultsWindowTests
{
    private static ShellFixture Home()
    {
        ShellFixture f = PopupQueueTests.home();
        UIPackage.Source = null;
        UIPackage.ContentFolder = MainScreenStage.ContentFolder;
        // The generated classes are bound before any object of the package is made, since the
        // casts to types such as GameResultLevelBar rely on that binding.
        GameResultsUIBinder.BindAll();
        UIPackage.AddPackage("GameResultsUI");
        return f;
    }

    private static void Seconds(ShellFixture f, float seconds)
    {
        // The cast drops any part of a frame: 0.4 s runs 24 frames, 0.5 s runs 30.
        for (int i = 0; i < (int)(seconds * 60); i++)
            f.root.Update(1f / 60f, 1f / 60f);
    }

    [Fact]
    public void EachLevelGainedFillsTheBarOnce_TheLastFillStopsAtTheCount()
    {
        using ShellFixture f = Home();
        var bar = (GameResultLevelBar)
            UIPackage.CreateObject("GameResultsUI", "GameResultLevelBar")!;
        f.root.AddChild(bar);
        // Without animation the label has to be right at once, as it is read before any frame has
        // run.
        bar.reload(100, 40, 3, false);
        Assert.Equal("LV.3", bar.levelLabel.Text);

        bar.reload(200, 50, 6, true); // three levels up
        // After 24 frames the first fill is still under way, so the label must keep the old level
        // until that fill ends.
        Seconds(f, 0.4f);
        Assert.Equal("LV.3", bar.levelLabel.Text);
        Seconds(f, 0.5f); // the first fill has ended and the bar starts again
        Assert.Equal("LV.4", bar.levelLabel.Text);
        // Three more seconds cover the fills that remain. Going from level 3 to 6 takes three, and
        // the last one stops at 50 instead of running to the end.
        Seconds(f, 3f);
        Assert.Equal("LV.6", bar.levelLabel.Text);
        Assert.Equal(6, bar.level);
        Assert.Equal(50, bar.count);
        // The value comes out of an animation, so it is compared to three decimals only.
        Assert.Equal(50, bar.Value, 3);
        bar.Dispose();
    }

    /// <summary>
    /// In mode 2, floor 3 of chapter 2 must read 8: five floors of chapter 1 and then three more.
    /// The number is also drawn larger there, 220 against 170.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, "第 [size=170][color=#ff8737]5[/color][/size] 关")]
    [InlineData(2, 3, 2, "第 [size=220][color=#ff8737]8[/color][/size] 层")] // floors run on across chapters
    public void TheStageReadsAsAStageOrAnEndlessFloor(int mode, int stage, int chapter, string text)
    {
        // The text goes through the game's translations, which need a running engine.
        using ShellFixture f = Home();
        Assert.Equal(text, GameResultsWindow.stageText(mode, stage, chapter));
    }

    /// <summary>
    /// Modes 2 and 5 are each tried with the survival flag on and off, so code that asked the mode
    /// first would fail the two survival rows. Null means that no detail page is chosen.
    /// </summary>
    [Theory]
    [InlineData(2, true, "survival")] // a survival band of the tower shows its clock, not the tower's page
    [InlineData(2, false, "endless")]
    [InlineData(5, false, "duel")]
    [InlineData(5, true, "survival")]
    [InlineData(0, false, null)]
    [InlineData(1, false, null)]
    public void TheDetailPageFollowsTheChapterKindFirst_ThenTheMode(
        int mode,
        bool survival,
        string? page
    ) => Assert.Equal(page, GameResultsWindow.detailPage(mode, survival));

    /// <summary>
    /// The smallest chapter the window accepts. Its mode is 0 unless a test sets it, and its update
    /// methods do nothing, so no test can see progress through it.
    /// </summary>
    private sealed class Chapter : ISimpleChapterData
    {
        public int id => 1;
        public bool lockStatus => false;
        public bool passStatus => false;
        public bool unlockStatus => true;
        public int passed => 0;
        public int status => 1;
        public int stage => 1;
        public int maxStageOfCurRun => 1;
        public int maxStage => 1;
        public int actualMaxStage => 1;
        public int battleCount => 0;
        public ISimpleChapterData? prev { get; set; }
        public ISimpleChapterData? next { get; set; }
        /// <summary>
        /// A window path that read this config would throw, so these tests hold only for paths that
        /// leave it alone.
        /// </summary>
        public ISimpleChapterConfig con => null!;
        public int mode { get; set; }
        public string progress => "";
        public string url => "";
        public float time => 0f;
        public string name => "";
#pragma warning disable CS0067 // a test chapter raises no events
        public event Action? unlockAction;
        public event Action? passAction;
        public event Action? updateAction;
        public event Action? addBattleCountAction;
#pragma warning restore CS0067

        public void reset(int chapter, bool passed) { }

        public bool unlock() => true;

        public bool pass() => true;

        public void updateParams(int stage, bool reset) { }

        public void addBattleCount() { }

        public void onResetStage(int stage) { }

        public void setStatus(int status) { }

        public void updateTime(float time) { }

        public void updateFail(SimpleChapterPassParameters ps) { }
    }

    [Fact]
    public void WithNothingGainedTheWindowTakesTouchesAtOnce_OKEndsTheBattleOnce()
    {
        using ShellFixture f = Home();
        int ended = 0;
        var window = new GameResultsWindow(new Chapter(), 2, () => ended++);
        PopupManager.Instance.showWindow(window);
        // One second lets the window finish opening before its state is read.
        Seconds(f, 1f);
        Assert.True(window.Touchable);
        // A result of 2 is a failed run and selects index 0.
        Assert.Equal(0, window.viewNode.isPassed.SelectedIndex);

        // No frame runs between the two calls, so the second one arrives before any closing
        // animation could move. The callback must still be counted once.
        window.backEvent();
        window.backEvent();
        Assert.Equal(1, ended);
    }

    // The back key is the player's OK: the battle hears that its run is over, once, and a second press changes nothing.
    [Fact]
    public void TheBackKeyLeavesTheResultsAsOKDoes()
    {
        using ShellFixture f = Home();
        int ended = 0;
        var window = new GameResultsWindow(new Chapter(), 2, () => ended++);
        PopupManager.Instance.showWindow(window);
        f.uiFrames(60);
        f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
        // Two frames let the first press be handled, and the second press then comes long before
        // the sixty frames given for closing.
        f.uiFrames(2);
        f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
        f.uiFrames(60);
        Assert.Equal(1, ended);
        Assert.True(window.IsDisposed);
        Assert.Null(PopupManager.Instance.getTopWindow());
    }

    [Theory]
    [InlineData(1, "")] // a passed tower run gained something: no "nothing gained" line
    [InlineData(2, "未能挑战成功，暂无奖励获得")]
    public void TheTowerPageSaysNothingWasGainedOnlyAfterAFailedRun(int result, string text)
    {
        using ShellFixture f = Home();
        // The callback is null here, so the backEvent that ends the test also checks that leaving
        // works with nobody to tell.
        var window = new GameResultsWindow(
            new Chapter { mode = GameResultsWindow.ModeEndless },
            result,
            null
        );
        PopupManager.Instance.showWindow(window);
        Seconds(f, 1f);
        GameResultsDetailNode detail = window.viewNode.detailNode;
        Assert.Equal("endless", detail.type.SelectedPage);
        Assert.Equal(text, detail.endlessFailLabel.Text);
        window.backEvent();
    }

    [Fact]
    public void ADuelEndsAsAStageEndWithItsDamageTitles()
    {
        using ShellFixture f = Home();
        var window = new GameResultsWindow(
            new Chapter { mode = GameResultsWindow.ModeDuel },
            1,
            null
        );
        PopupManager.Instance.showWindow(window);
        Seconds(f, 1f);
        GameResultsDetailNode detail = window.viewNode.detailNode;
        Assert.Equal("duel", detail.type.SelectedPage);
        Assert.Equal("关卡结束", window.viewNode.titleLabel.Text);
        // Comparing the three titles as one array also catches two of them being swapped.
        Assert.Equal(
            new[] { "伤害", "累计伤害", "最佳伤害" },
            new[]
            {
                detail.duelTitle.Text,
                detail.dueltotalDamageTitle.Text,
                detail.duelbestDamageTitle.Text,
            }
        );
        // With no damage recorded, the label shows a zero and is not left empty.
        Assert.Equal("0", detail.duelDamageLabel.Text);
        Assert.Null(window.cardSetResultDataRoot); // no card drawn: OK leads straight out
        Assert.True(window.Touchable);
        window.backEvent();
        // Touch is off as soon as backEvent returns, without a frame in between, which keeps
        // further taps out while the window leaves.
        Assert.False(window.Touchable);
    }
}
