using System.Linq;
using Xunit;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Runes.UI;
using Zenthra.UI.RuneChestUI;

namespace Zenthra.Game.Tests.Systems.Runes;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class RuneChestWindowTests(StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<StoreEngine>
{
    private static RuneChestWindow Open(RuneStage stage)
    {
        var window = new RuneChestWindow();
        PopupManager.Instance.showWindow(window);
        stage.Step(60);
        return window;
    }

    private static void StepUntil(RuneStage stage, System.Func<bool> done, int limit = 1200)
    {
        for (int i = 0; i < limit && !done(); i++)
            stage.Step();
        Assert.True(done());
    }

    // A single draw paid with keys, its first strike won, and the game waiting for the next.
    private static RuneChestWindow OpenWithOneStrikeWon(RuneStage stage, int keys = 2)
    {
        stage.data.addResource(Resource.Key11, keys, null, false);
        RuneChestWindow window = Open(stage);
        stage.Tap(window.viewNode.drawBtn.btn);
        StepUntil(stage, () => window.status == RuneChestWindowStatus.Prepare);
        stage.Tap(window.viewNode.confirmBtn);
        StepUntil(stage, () =>
            window.rewardObjs.Count == 1 && window.status == RuneChestWindowStatus.Prepare
        );
        return window;
    }

    [Fact]
    public void AGamePaysOnceStrikesTwiceAndGrantsBothChests()
    {
        using var stage = new RuneStage(RuneTables.WithChest());
        stage.data.addResource(Resource.Key11, 3, null, false);
        RuneChestWindow window = Open(stage);
        Assert.Equal(RuneChestWindowStatus.Enter, window.status);
        // Three keys: the single draw pays in keys, the multiple one asks for gems.
        Assert.Equal("key11", window.viewNode.drawBtn.costConfig!.ResourceType);
        Assert.Equal("gem", window.viewNode.drawMultipleBtn.costConfig!.ResourceType);
        // A draw of no games (a rate of 0) starts nothing.
        window.clickBtn(window.viewNode.drawBtn.costConfig!, 0);
        Assert.Equal(RuneChestWindowStatus.Enter, window.status);

        stage.Tap(window.viewNode.drawBtn.btn);
        stage.Tap(window.viewNode.drawBtn.btn); // the second press finds the game setting up
        Assert.Equal(2, stage.data.resourceCount(Resource.Key11));
        Assert.Equal(2, window.needSelectCount);
        Assert.Equal(
            ["unlock", "unlock", "lock", "null"],
            new[] { 0, 1, 2, 3 }.Select(i => window.cellNodes[i].status.SelectedPage)
        );

        double gold = stage.data.resourceCount(Resource.Gold);
        for (int strike = 1; strike <= 3; strike++)
        {
            StepUntil(stage, () =>
                window.status == RuneChestWindowStatus.Prepare
                || window.status == RuneChestWindowStatus.Enter
            );
            if (window.status == RuneChestWindowStatus.Enter)
                break;
            stage.Tap(window.viewNode.confirmBtn);
            stage.Tap(window.viewNode.confirmBtn); // once is enough
        }
        StepUntil(stage, () => PopupManager.Instance.getTopWindow() is RuneRewardWindow);
        var result = (RuneRewardWindow)PopupManager.Instance.getTopWindow()!;
        Assert.Equal(20, stage.data.resourceCount(Resource.Gold) - gold);
        Assert.Equal(2, window.lineUp.strikeNumber);
        stage.Step(90);
        stage.Tap(result.viewNode.continueButton);
        StepUntil(stage, () => window.status == RuneChestWindowStatus.Enter);
        Assert.Equal(2, stage.data.resourceCount(Resource.Key11));
    }

    // The shell's back key hands the top window this call when the window lets itself be closed.
    // Plays a paid game's strikes: at each chance confirms one, then does what the case does while it runs, until
    // the prizes' window opens.
    private static void Strike(RuneStage stage, RuneChestWindow window, System.Action whileStriking)
    {
        for (int strike = 1; strike <= 3; strike++)
        {
            StepUntil(stage, () =>
                window.status == RuneChestWindowStatus.Prepare
                || PopupManager.Instance.getTopWindow() is RuneRewardWindow
            );
            if (window.status != RuneChestWindowStatus.Prepare)
                break;
            stage.Tap(window.viewNode.confirmBtn);
            whileStriking();
        }
    }

    private static void BackKey()
    {
        if (PopupManager.Instance.getTopWindow() is { } top && top.CanQuit())
            top.CloseWindowDoEvent(null);
    }

    [Fact]
    public void TheBackKeyWaitsOutAPaidGameLeavesItsResultAndOnlyThenClosesTheChest()
    {
        using var stage = new RuneStage(RuneTables.WithChest());
        stage.data.addResource(Resource.Key11, 1, null, false);
        RuneChestWindow window = Open(stage);
        double gold = stage.data.resourceCount(Resource.Gold);
        stage.Tap(window.viewNode.drawBtn.btn);
        Strike(stage, window, () =>
        {
            stage.Step(2);
            // Pressed again and again while the striker runs into the chest and its prize flies into the row.
            for (
                int frame = 0;
                frame < 240 && window.status != RuneChestWindowStatus.Prepare;
                frame++
            )
            {
                if (frame % 5 == 0 && window.status != RuneChestWindowStatus.Finish)
                    BackKey();
                stage.Step();
            }
        });
        StepUntil(stage, () => PopupManager.Instance.getTopWindow() is RuneRewardWindow);
        Assert.Equal(20, stage.data.resourceCount(Resource.Gold) - gold);
        stage.Step(90);
        BackKey();
        StepUntil(stage, () => PopupManager.Instance.getTopWindow() == window);
        Assert.Equal(RuneChestWindowStatus.Enter, window.status);
        BackKey();
        StepUntil(stage, () => PopupManager.Instance.getTopWindow() == null);
    }

    // The game restarting after a long absence takes every window down at once, a chest game halfway included.
    [Fact]
    public void AGameTornDownWithItsWindowKeepsWhatItHadWonAndItsResultIsNotGrantedTwice()
    {
        using var stage = new RuneStage(RuneTables.WithChest());
        double gold = stage.data.resourceCount(Resource.Gold);
        RuneChestWindow window = OpenWithOneStrikeWon(stage);
        PopupManager.Instance.hideAllWindow(null);
        stage.Step(30);
        Assert.True(window.IsDisposed);
        Assert.Equal(
            (10d, 1),
            (stage.data.resourceCount(Resource.Gold) - gold, stage.data.runeDataRoot.totalCount)
        );

        // Torn down once the result is up: the game was settled then, and only then.
        window = Open(stage);
        stage.Tap(window.viewNode.drawBtn.btn);
        for (int strike = 0; strike < 3; strike++)
        {
            StepUntil(stage, () =>
                window.status is RuneChestWindowStatus.Prepare or RuneChestWindowStatus.Finish
            );
            if (window.status == RuneChestWindowStatus.Finish)
                break;
            stage.Tap(window.viewNode.confirmBtn);
            stage.Step(3);
        }
        StepUntil(stage, () => PopupManager.Instance.getTopWindow() is RuneRewardWindow);
        PopupManager.Instance.hideAllWindow(null);
        stage.Step(30);
        Assert.Equal(
            (30d, 2),
            (stage.data.resourceCount(Resource.Gold) - gold, stage.data.runeDataRoot.totalCount)
        );
    }

    // Quitting the game, not only a reload, takes the window down with the process: what was won is kept first.
    [Fact]
    public void AGameRunningWhenThePlayerQuitsKeepsWhatItHadWon()
    {
        using var stage = new RuneStage(RuneTables.WithChest());
        double gold = stage.data.resourceCount(Resource.Gold);
        RuneChestWindow window = OpenWithOneStrikeWon(stage);
        Zenthra.Shell.Global.announceQuitting(); // the first step of the game's quit, before its last saves
        Assert.Equal(
            (10d, 1),
            (stage.data.resourceCount(Resource.Gold) - gold, stage.data.runeDataRoot.totalCount)
        );
        PopupManager.Instance.hideAllWindow(null);
        stage.Step(30);
        Assert.Equal(10d, stage.data.resourceCount(Resource.Gold) - gold);
    }

    [Fact]
    public void TheDoublingSealCopiesTheChestsWonSoFarAndTheGameGoesOn()
    {
        RuneConfigRoot table = RuneTables.WithChest();
        // Two strikes: a chest, then the doubling seal.
        table.Chest.Rule[2] = new RuneChestRuleConfig { Reward = { ["doubleRune"] = 1 } };
        using var stage = new RuneStage(table);
        stage.data.addResource(Resource.Key11, 1, null, false);
        RuneChestWindow window = Open(stage);
        double gold = stage.data.resourceCount(Resource.Gold);
        stage.Tap(window.viewNode.drawBtn.btn);
        Strike(stage, window, () => stage.Step(3));
        // The row: the chest, its copy, then the seal at the end; both chests are granted.
        StepUntil(stage, () => PopupManager.Instance.getTopWindow() is RuneRewardWindow);
        Assert.Equal(
            [true, true, false],
            window.rewardObjs.Select(o => o.rewardNode.chestConfig != null)
        );
        Assert.Equal(20, stage.data.resourceCount(Resource.Gold) - gold);
    }

    [Fact]
    public void AChestWithoutItsRowIsStillWonButNeverShowsTheSeal()
    {
        RuneConfigRoot table = RuneTables.WithChest();
        // Strike 1 wins chest 12, which the chest table lacks; strike 2 the usual chest 11.
        table.Chest.Rule[1] = new RuneChestRuleConfig { Reward = { ["chest12"] = 1 } };
        using var stage = new RuneStage(table);
        RuneChestWindow window = OpenWithOneStrikeWon(stage, keys: 1);
        RuneChestRewardNode node = window.rewardObjs[0].rewardNode;
        Assert.Null(node.chestConfig);
        Assert.NotEqual("x2", node.type.SelectedPage);
        Assert.False(window.hasDouble);
        Assert.Equal(1, window.game!.collected.count);
    }

    [Fact]
    public void TheMultipleDrawFallsToTheHighestAffordableRateAndItsButtonCyclesTheRates()
    {
        using var stage = new RuneStage(RuneTables.WithChest());
        stage.data.addResource(Resource.Key11, 12, null, false);
        stage.data.runeDataRoot.chestData.changeRate(5);
        RuneChestWindow window = Open(stage);
        RuneChestStartBtn multiple = window.viewNode.drawMultipleBtn;
        // Twelve keys pay for two rounds of five, not five: the stored rate falls to 2, the highest there is.
        Assert.Equal(
            (2, 1, "x2", "12/10", 1),
            (
                multiple.rate,
                multiple.isMax.SelectedIndex,
                multiple.rateBtn.rateLabel.Text,
                multiple.btn.countLabel.Text,
                multiple.btn.isEnough.SelectedIndex
            )
        );
        Assert.Equal(2, stage.data.runeDataRoot.chestData.currentRate);
        Assert.Equal(
            Zenthra.Foundation.Locale.LocalizedUtils.Format(RuneChestStartBtn.TitleFormat, 10),
            multiple.btn.Title
        );
        Assert.False(window.viewNode.drawBtn.rateBtn.Visible);

        // The next rate, 5, is out of reach: the button wraps to the first.
        stage.Tap(multiple.rateBtn);
        Assert.Equal(
            (1, 0, "12/5"),
            (multiple.rate, multiple.isMax.SelectedIndex, multiple.btn.countLabel.Text)
        );
        stage.Tap(multiple.rateBtn);
        Assert.Equal(2, multiple.rate);

        stage.Tap(multiple.btn);
        Assert.Equal((2, 10), (stage.data.resourceCount(Resource.Key11), window.rate));
        StepUntil(stage, () => window.status == RuneChestWindowStatus.Prepare);
        stage.Tap(window.viewNode.confirmBtn);
        StepUntil(stage, () => window.status == RuneChestWindowStatus.StayPrepare);
        stage.Step(2);
        // A tap on the chest lands the highlight at once, on an avatar still to strike.
        stage.Tap(window.viewNode);
        Assert.Equal(RuneChestWindowStatus.Stay, window.status);
        Assert.Equal(0, window.selectJumpTimes);
        Assert.Contains(window.lineUp.current, window.lineUp.unselectCellNodes);
    }

    // Shows the window, lets its rewards come in (or skips to them), and drags the list up by a long way.
    private static void ShowAndDrag(
        RuneStage stage,
        Zenthra.Engine.UI.UIWindow window,
        System.Func<Zenthra.Engine.UI.UIList> list,
        System.Action? skip = null
    )
    {
        PopupManager.Instance.showWindow(window);
        stage.Run(240);
        skip?.Invoke();
        Zenthra.Engine.UI.UIList shown = list();
        var at = shown.LocalToGlobal(shown.Width / 2f, shown.Height / 2f);
        stage.Root.TouchBegin(0, at.X, at.Y);
        for (int i = 1; i <= 20; i++)
        {
            stage.Root.TouchMove(0, at.X, at.Y - 40f * i);
            stage.Run(1);
        }
        stage.Root.TouchEnd(0, at.X, at.Y - 800f);
        stage.Run(60);
        Assert.True(shown.ScrollPane!.PosY > 0f);
        Assert.Same(window, PopupManager.Instance.getTopWindow()); // a tile opens nothing over the result
    }

    [Fact]
    public void ALongResultScrollsUnderTheFingerToItsLastReward()
    {
        using var stage = new RuneStage(RuneTables.WithChest());
        var won = new SimpleRewardListConfig();
        for (int i = 0; i < 30; i++)
            won.add(new SimpleRewardConfig("rune000023", null) { count = 1 });
        var result = new RewardResultData();
        result.singleDatas.Add(new RewardResultSingleData { rewardActual = won });

        // Thirty runes from a multiplied chest game, and thirty made by one automatic merge: neither fits at once.
        var chest = new RuneRewardWindow(result, null, null, null, false);
        ShowAndDrag(stage, chest, () => chest.viewNode.rewardList);
        var merged = new Zenthra.Systems.Equipment.UI.EquipmentAutoMergeRewardWindow(
            won,
            Zenthra.Systems.Equipment.UI.EquipmentAutoMergeRewardWindowType.Rune,
            null
        );
        // A tap skips the flight of the pieces, another the pop-in of the made ones.
        ShowAndDrag(
            stage,
            merged,
            () => merged.viewNode.rewardList,
            () =>
            {
                stage.Tap(merged.viewNode);
                stage.Tap(merged.viewNode);
            }
        );
    }
}
