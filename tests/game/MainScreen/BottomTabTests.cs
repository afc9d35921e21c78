/*
 * Checks the bottom tab bar and the widget pools of the main screen. The page controller and the
 * bar have to stay in step whether a tap or code picks the page, and a tab tied to a locked system
 * shows a padlock until that system opens. The pool test borrows and returns widgets through the
 * node and expects the same objects back, ready for use.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class BottomTabTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // A system opened by reaching chapter 2.
    private static UnlockSystemData LockedUntilChapter2()
    {
        // Built in code so that the condition is known: type chapter with Count 2. The row is
        // reloaded before the unlock data takes it.
        var row = new UnlockSystemConfig
        {
            Id = 3,
            System = "equipment",
            Name = "装备",
            Type = "chapter",
            Count = 2,
            Enable = true,
        };
        row.reload();
        var data = new UnlockSystemData();
        data.reloadData(null, row);
        return data;
    }

    [Fact]
    public void TheHomeTabIsChosenAtStartAndEachOpenTabChoosesItsPage()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationUINode ui = stage.Node.uiNode;
        Assert.Equal("tab3", ui.type.SelectedPage);
        Assert.Equal(EduTab.Chapter, ui.eduTab);

        stage.Tap(ui.tabBtn1);
        Assert.Equal("tab1", ui.type.SelectedPage);
        Assert.Equal(EduTab.Travel, ui.eduTab);
        Assert.True(ui.trialNode.EffectiveVisible);
        Assert.False(ui.chapterNode.EffectiveVisible);

        // The bar has a controller and button states of its own, so both are read as well as the
        // page: a bar left behind would still show tab1 as selected.
        stage.Tap(ui.tabBtn5);
        Assert.Equal(EduTab.Store, ui.eduTab);
        Assert.Equal("tab5", ui.tabNode.tab.SelectedPage); // the bar follows the page
        Assert.True(ui.tabBtn5.Selected);
        Assert.False(ui.tabBtn1.Selected);

        // A page the code picks moves the bar's selection too, so the home button knows it is on again.
        ui.type.SelectedPage = EducationUINode.ChapterTab;
        Assert.Equal("tab3", ui.tabNode.tab.SelectedPage);
        Assert.True(ui.tabBtn3.Selected);
        Assert.False(ui.tabBtn5.Selected);
    }

    [Fact]
    public void ALockedTabShowsItsPadlockUntilItsSystemOpens()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationUINode ui = stage.Node.uiNode;
        // The screen's own tab objects are stopped first, so that the one built below is alone in
        // driving the fourth button, its padlock and its icon.
        foreach (BottomTabButtonObject open in ui.tabObjs)
            open.stop();
        UnlockSystemData unlock = LockedUntilChapter2();
        BottomTabNode bar = ui.tabNode;
        var tab = new BottomTabButtonObject(
            stage.Node,
            ui,
            bar,
            bar.tabBtn4,
            bar.lockedBtn4,
            bar.tabLabel4,
            bar.tabIcon4,
            "tab4",
            unlock,
            "equipment"
        );
        tab.start();
        Assert.True(bar.lockedBtn4.Visible);
        Assert.False(bar.tabBtn4.Visible);
        Assert.False(bar.tabIcon4.Visible);
        Assert.False(bar.tabBtn4.isUnlocked);

        tab.tabBtnEvent(); // a locked tab's own button does nothing
        Assert.Equal("tab3", ui.type.SelectedPage);

        // Chapter 2 meets the row's Count of 2. The tab is not started again, so the swap from
        // padlock to button has to come from the unlock itself.
        unlock.unlockByChapter(2, 2, 0, false);
        Assert.True(unlock.isUnlock);
        Assert.False(bar.lockedBtn4.Visible);
        Assert.True(bar.tabBtn4.Visible);
        Assert.True(bar.tabIcon4.Visible);
        stage.Tap(bar.tabBtn4);
        Assert.Equal("tab4", ui.type.SelectedPage);
        tab.stop();
    }

    [Fact]
    public void PooledWidgetsAreReusedAndAFlightIconComesBackAtItsOwnSize()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        // Both bars are out at the same time, which forces two distinct objects. After both go
        // back, the next two must be that same pair in either order, and not one bar handed out
        // twice.
        var first = new List<EnemyHealthNode>
        {
            node.popEnemyHealthNode()!,
            node.popEnemyHealthNode()!,
        };
        foreach (EnemyHealthNode bar in first)
            node.pushEnemyHealthNode(bar);
        EnemyHealthNode again1 = node.popEnemyHealthNode()!;
        EnemyHealthNode again2 = node.popEnemyHealthNode()!;
        Assert.Contains(again1, first);
        Assert.Contains(again2, first);
        Assert.NotSame(again1, again2);
        Assert.True(again1.Visible);

        UnitItemNode icon = node.popUnitItemNode()!;
        // The 0.4 is a scale such as a flight may leave on an icon. It must read 1 again once the
        // icon is popped, or its next user would draw it at less than half size.
        icon.SetScale(0.4f, 0.4f);
        node.pushUnitItemNode(icon);
        Assert.False(icon.Visible);
        UnitItemNode back = node.popUnitItemNode()!;
        Assert.Same(icon, back);
        Assert.Equal(1f, back.ScaleX);
    }
}
