/*
 * Drives the talent page through a simulated main screen and checks that the page, its windows and
 * the player's data agree. Every test builds and disposes its own TalentStage, then either taps
 * the draw button, which charges gold and shows the result window, or calls upgradeTalent on the
 * data, which raises a talent without charging. After such direct calls a test reloads the page
 * before reading it. Expected orders, prices and caps come from the small tables TalentStage sets
 * up, so a change there moves the numbers here.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Guide;
using Zenthra.Systems.Talents;
using Zenthra.Systems.Talents.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Talents;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// the stage works through static instances and a static clock.
/// </summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class TalentPageTests(StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<StoreEngine>
{
    /// <summary>
    /// Returns the first window of the given type that is showing, or null. A window that is still
    /// in the root's list but not showing is passed over, so null also means closed.
    /// </summary>
    private static T? Showing<T>(TalentStage stage)
        where T : UIWindow
    {
        foreach (UIWindow window in stage.Root.Windows)
            if (window is T found && window.IsShowing)
                return found;
        return null;
    }

    // The order of the grid's cards, by talent id; hidden cards read 0.
    private static List<int> Cards(TalentNode page)
    {
        // Counting starts at 1 because child 0 is the header, which is not a TalentCellNode and
        // would fail the cast. A hidden cell's talentData is not read, so it may be null there.
        var ids = new List<int>();
        for (int i = 1; i < page.list.NumChildren; i++)
        {
            var cell = (TalentCellNode)page.list.GetChildAt(i)!;
            ids.Add(cell.Visible ? cell.talentData!.id : 0);
        }
        return ids;
    }

    [Fact]
    public void TheGridHoldsAHeaderEveryTalentAndFourHiddenCards_InEffectFirstThenByQuality()
    {
        using var stage = new TalentStage();
        TalentNode page = stage.page;
        Assert.IsType<TalentEmptyNode>(page.list.GetChildAt(0));
        Assert.Equal([4, 3, 1, 2, 0, 0, 0, 0], Cards(page));
        Assert.Equal("lock", stage.card(4).status.SelectedPage);

        // The raise changes the data; the page shows the new order only after reloadView.
        stage.data.upgradeTalent(); // the opening raises talent 1
        page.reloadView();
        // A level-1 talent of quality 1 comes before the untouched quality 5 and 2.
        Assert.Equal([1, 4, 3, 2, 0, 0, 0, 0], Cards(page));
        Assert.Equal(
            ("unlock", 1),
            (stage.card(1).status.SelectedPage, stage.card(1).node.starList.NumItems)
        );
    }

    [Fact]
    public void ADrawChargesItsPriceOnce_ShowsTheCard_AndFlipsItOnThePageWhenClosed()
    {
        // The opening sequence makes the first draw talent 1, so the result is known in advance.
        // The first price is 110, and page 1 of enoughPage means the gold covers it.
        using var stage = new TalentStage();
        TalentNode page = stage.page;
        Assert.Equal(
            ("110", 1),
            (
                page.upgradeNode.upgradeBtn.countLabel.Text,
                page.upgradeNode.upgradeBtn.enoughPage.SelectedIndex
            )
        );

        stage.Tap(page.upgradeNode.upgradeBtn);
        stage.Tap(page.upgradeNode.upgradeBtn); // the page takes no touches while the draw is shown
        // Had the second tap drawn too, a further 120 would have gone and 770 would remain instead
        // of 890.
        Assert.Equal(TalentStage.StartGold - 110, stage.data.totalGold);
        Assert.Equal("890", stage.Node.uiNode.topNode.goldBtn.node.countLabel.Text);
        Assert.Equal((1, 1), (stage.talents.selectCount, stage.talents.getData(1)!.level));
        TalentResultWindow result = Showing<TalentResultWindow>(stage)!;
        // The continue button stays hidden until the card has settled, so the player cannot leave
        // in the middle of the reveal.
        Assert.False(result.viewNode.continueButton.Visible);

        stage.Step(90); // the card turns over on the animation's event and settles
        TalentDisplayNode display = result.viewNode.node;
        Assert.Equal("unlock", display.node.status.SelectedPage);
        Assert.Equal(TalentDisplayNodeStatus.Over, display.status);
        Assert.True(result.viewNode.continueButton.Visible);
        Assert.Equal("猛攻", display.node.titleLabel.Text);

        stage.Tap(result.viewNode.continueButton);
        // Two waits separate two states: after 20 steps the window is gone but the page still
        // refuses touches, and after 30 more the flip has ended and touches are accepted again.
        stage.Step(20);
        Assert.Null(Showing<TalentResultWindow>(stage));
        Assert.False(page.Touchable); // the drawn card is flipping
        stage.Step(30);
        Assert.True(page.Touchable);
        Assert.Equal("unlock", stage.card(1).status.SelectedPage);
        // One draw has been made, so the next costs 10 more than the first 110.
        Assert.Equal("120", page.upgradeNode.upgradeBtn.countLabel.Text);
    }

    [Fact]
    public void WithoutTheGoldTheButtonTurnsRedAndADrawTakesNothing()
    {
        using var stage = new TalentStage();
        Assert.True(GuideTargets.canDrawTalent(stage.data));
        // Spending 900 of the 1000 leaves 100, which is 10 short of the first price of 110.
        stage.data.costResource(Resource.Gold, TalentStage.StartGold - 100, null, true);
        // The guide's hand must not wait on a draw the page refuses.
        Assert.False(GuideTargets.canDrawTalent(stage.data));
        TalentNode page = stage.page;
        Assert.Equal(0, page.upgradeNode.upgradeBtn.enoughPage.SelectedIndex);

        stage.Tap(page.upgradeNode.upgradeBtn);
        // Both the balance and the draw count must be unchanged: a refused draw may neither take
        // the 100 that is left nor count towards the cap.
        Assert.Equal((100d, 0), (stage.data.totalGold, stage.talents.selectCount));
        Assert.Null(Showing<TalentResultWindow>(stage));
    }

    // Level 1 allows two draws and level 2 five: the cap stands once the draws made reach it, not before.
    [Fact]
    public void TheCapStandsWhenTheDrawsReachWhatTheLevelAllows()
    {
        using var stage = new TalentStage();
        // The list collects the answer after 0, 1 and 2 draws at level 1, giving false, false,
        // true.
        var capped = new List<bool> { stage.data.checkTalentLimit() };
        for (int i = 0; i < 2; i++)
        {
            stage.data.upgradeTalent();
            capped.Add(stage.data.checkTalentLimit());
        }
        var exp = new SimpleRewardListConfig();
        // Exactly 100 experience fills level 1, so the player reaches level 2 and the cap rises
        // from two draws to five.
        exp.initializeByParameters(new Dictionary<string, object?> { ["exp"] = 100.0 });
        stage.data.addSimpleRewardList(exp, RewardChannel.ChannelBattle);
        Assert.Equal(2, stage.player.userLevel);
        // Here the check comes before the draw, so it sees 2, 3 and 4 draws made, all under five.
        // The check after the loop sees the fifth and turns true.
        for (int i = 0; i < 3; i++)
        {
            capped.Add(stage.data.checkTalentLimit());
            stage.data.upgradeTalent();
        }
        capped.Add(stage.data.checkTalentLimit());
        Assert.Equal([false, false, true, false, false, false, true], capped);
    }

    [Fact]
    public void AtTheLimitTheAreaSaysWhenDrawsComeBack_AndExperienceBringsThem()
    {
        using var stage = new TalentStage();
        TalentNode page = stage.page;
        // Two direct draws use up level 1's allowance without spending gold, so the refusal below
        // comes from the level and not from the balance.
        stage.data.upgradeTalent();
        stage.data.upgradeTalent();
        page.reloadStatus();
        Assert.Equal("needUserLevel", page.upgradeNode.status.SelectedPage);
        Assert.False(GuideTargets.canDrawTalent(stage.data));
        Assert.Equal("到达2级后继续抽取", page.upgradeNode.needLabel.Text);
        stage.Tap(page.upgradeNode.upgradeBtn); // the level is too low: nothing is drawn or paid
        Assert.Equal((2, TalentStage.StartGold), (stage.talents.selectCount, stage.data.totalGold));

        // A run's experience comes through the reward engine; the first level fills at 100.
        var exp = new SimpleRewardListConfig();
        // Of the 130 experience, 100 fills level 1 and 30 carries over into level 2, whose bar
        // holds 200. The page returns to normal without a reload by the test.
        exp.initializeByParameters(new Dictionary<string, object?> { ["exp"] = 130.0 });
        stage.data.addSimpleRewardList(exp, RewardChannel.ChannelBattle);
        Assert.Equal((2, 30), (stage.player.userLevel, stage.player.expCount));
        Assert.Equal("normal", page.upgradeNode.status.SelectedPage);
        EducationUITopNode top = stage.Node.uiNode.topNode;
        Assert.Equal(("LV.2", 30f, 200f), (top.levelBadge.Title, top.expBar.Value, top.expBar.Max));

        // Three more draws make five, the cap at level 2. The table has no entry for a higher
        // level here, so the label says the draws are used up instead of naming a level to reach.
        for (int i = 0; i < 3; i++)
            stage.data.upgradeTalent();
        page.reloadStatus();
        Assert.Equal("抽取次数已用完", page.upgradeNode.needLabel.Text);
    }

    [Fact]
    public void OnlyACardInEffectOpensItsDetail_AndTheTotalsListOnlyTalentsInEffect()
    {
        using var stage = new TalentStage();
        stage.data.upgradeTalent();
        stage.page.reloadView();
        stage.Step();

        stage.Tap(stage.card(4)); // face down
        Assert.Null(Showing<TalentDetailWindow>(stage));
        stage.Tap(stage.card(1));
        TalentDetailWindow detail = Showing<TalentDetailWindow>(stage)!;
        Assert.Equal(
            ("unlock", "猛攻"),
            (
                detail.mainNode!.adapterNode.mainNode.node.node.status.SelectedPage,
                detail.mainNode.adapterNode.mainNode.node.node.titleLabel.Text
            )
        );
        // Closed at once, so that the detail window is not showing when the info button is tapped.
        detail.HideImmediately();

        stage.Tap(stage.page.infoBtn);
        TalentInfoWindow info = Showing<TalentInfoWindow>(stage)!;
        // One talent has been raised, so one line is listed. Its amount is 10, the Count of talent
        // 1's first level, put in place of [count] in the property key.
        Assert.Single(info.talentObjs);
        var line = (TalentInfoCellNode)info.mainNode!.adapterNode.mainNode.list.GetChildAt(0)!;
        Assert.Equal("猛攻+10", line.countLabel.Text);
    }

    [Fact]
    public void WithEveryTalentAtItsTopTheDotGoesOutThoughDrawsAndGoldRemain()
    {
        // A cap of 20 at level 3 leaves room beyond the nine possible raises, so running out of
        // talents is tested apart from running out of draws.
        using var stage = new TalentStage(limitAtLevel3: 20);
        var exp = new SimpleRewardListConfig();
        // Level 1 takes 100 and level 2 takes 200, so 300 reaches level 3 exactly.
        exp.initializeByParameters(new Dictionary<string, object?> { ["exp"] = 300.0 });
        stage.data.addSimpleRewardList(exp, RewardChannel.ChannelBattle);
        Assert.Equal(3, stage.player.userLevel);
        // The four talents' top levels add up to nine draws.
        for (int i = 0; i < 9; i++)
            Assert.NotNull(stage.data.upgradeTalent());
        // The two checks must differ: all talents are at their top, yet nine draws are below the
        // cap of 20.
        Assert.True(stage.data.checkTalentMaxLevel());
        Assert.False(stage.data.checkTalentLimit());
        stage.Step(2);

        TalentNode page = stage.page;
        page.reloadView();
        Assert.Equal("maxLevel", page.upgradeNode.status.SelectedPage);
        // The direct draws charged nothing, so the full 1000 gold is still there and the button
        // counts as affordable. The missing dot is therefore due to the top levels alone.
        Assert.Equal(1, page.upgradeNode.upgradeBtn.enoughPage.SelectedIndex);
        // Nothing is left to draw, so neither the dot nor the guide's hand may ask for a draw.
        Assert.False(GuideTargets.canDrawTalent(stage.data));
        Assert.Equal("none", page.upgradeNode.redPointStatus.SelectedPage);

        // Nor may the button, short of gold, send the player to find gold for a draw that cannot come.
        stage.data.costResource(Resource.Gold, stage.data.totalGold, null, true);
        // An earlier message is cleared so that text found after the tap must come from it. The
        // notice node may not exist, and that counts as no message too.
        if (Zenthra.Shell.Global.Instance.noticeInfoNode is { } notice)
            notice.infoNode.titleLabel.Text = "";
        stage.Tap(page.upgradeNode.upgradeBtn);
        Assert.Equal(
            "",
            Zenthra.Shell.Global.Instance.noticeInfoNode?.infoNode.titleLabel.Text ?? ""
        );
        // The tap must not add a tenth draw.
        Assert.Equal(9, stage.talents.selectCount);
    }
}
