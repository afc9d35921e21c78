using Xunit;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Battle.Hosting;

/// <summary>The real main screen as the battle's host: its world lives with it and its overlay answers the battle.</summary>
[Collection(EngineCollection.Name)]
public sealed class MainScreenHostTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void TheMainScreenWakesTheWorldWithItselfAndLetsItGoOnShutDown()
    {
        shared.engine.MakeCurrent();
        var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        IEducationNode host = node;
        var scene = (BattleScene)host.battleScene!;
        Assert.Same(host, node.unitMgr.mainNode);
        Assert.Same(host, host.battleObject!.mainNode);
        Assert.Same(node.battleUINode, host.battleOverlay);
        Assert.IsAssignableFrom<IHeroOverlay>(host.battleOverlay);
        Assert.NotNull(host.battleServices);

        stage.Dispose();
        Assert.True(scene.go.IsDestroyed);
        Assert.Null(node.battleObject);
    }

    [Fact]
    public void TheOverlayCountsFoesShowsProgressAndTheBattlesCloseSendsTheScreenHome()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        IBattleOverlay overlay = node.battleUINode;
        EducationBattleUINode ui = node.battleUINode;

        overlay.reloadWave(2);
        overlay.addFoe(3);
        overlay.killFoe(true);
        overlay.killFoe(false); // a summoned foe does not count
        Assert.Equal("4", ui.gameInfoNode.waveNode.waveLabel.Text);

        overlay.setStageProgress(140f);
        Assert.Equal(100d, ui.gameInfoNode.stageInfoStatusNode.progressBar.Value);
        overlay.setModePage("survival");
        Assert.Equal("survival", ui.gameInfoNode.modePage.SelectedPage);
        overlay.setModePage(null);
        Assert.Equal(0, ui.modePage.SelectedIndex);
        overlay.setTimeOutLabel(null);
        Assert.False(ui.timeOutLabel.Visible);

        // Banners with no stage animation still hand control back to the battle.
        bool changed = false,
            ended = false;
        overlay.playQuickStartAction("第 2 关", () => changed = true, () => ended = true);
        stage.Step(120);
        Assert.True(changed);
        Assert.True(ended);

        node.uiStatus.SelectedPage = EducationNode.BattlePage;
        overlay.closeBattle();
        Assert.True(node.isHomeShowing);
        Assert.False(node.battleRunning);
    }

    // The battle's start shows the start page; a run that returns to its start after a revive, with no intro to
    // take the start button down again, must not fight on under it.
    [Fact]
    public void TheFightsStartLeavesTheIntrosStartButtonDown()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationBattleUINode ui = stage.Node.battleUINode;
        EducationBattleNode battleNode = stage.Node.battleNode;
        ui.setIntroButtons(() => { }, () => { });
        Assert.True(battleNode.startBtn.Visible);
        ui.fadePrepareLabel(0f, 0f);
        ui.setIntroButtons(null, null);

        ((IBattleOverlay)ui).showStartButton();
        Assert.Equal("start", battleNode.page.SelectedPage);
        Assert.False(battleNode.startBtn.Visible);
        // The next run's prepare page shows its label whole.
        Assert.Equal(1f, battleNode.prepareLabel.Alpha);
    }

    [Fact]
    public void TheHerosBarAndFloatingTextsLiveOnTheOverlayAndGoWhenDone()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationBattleUINode ui = stage.Node.battleUINode;
        IHeroOverlay overlay = ui;

        var bar = (Zenthra.Battle.Hosting.HeroHealthBar)overlay.createHealthBar()!;
        Assert.Same(stage.Node.battleNode.heroUINode, bar.view.Parent);
        Assert.False(bar.visible);
        bar.setHealth("800", 80f);
        bar.setSign(true, "3");
        Assert.Equal(80d, bar.view.healthBar.Value);
        Assert.Equal("sign", bar.view.signStatus.SelectedPage);
        bar.showInvincible(0.5f);
        Assert.True(bar.view.invincibleNode.Visible);
        stage.Step(45);
        Assert.False(bar.view.invincibleNode.Visible);
        bar.dispose();
        Assert.Null(bar.view.Parent);

        // A floating text rises and fades over 30 of its steps on the layer over the hero, then goes back to
        // its pool.
        var front = stage.Node.battleNode.frontHeroUINode;
        int before = front.NumChildren;
        overlay.playFloatingText(
            "+12",
            System.Numerics.Vector2.Zero,
            20,
            80,
            Zenthra.Engine.Tweening.Ease.OutQuad,
            1f / 60f,
            true
        );
        Assert.Equal(before + 1, front.NumChildren);
        var queued = (WeaponEffectNode)front.GetChildAt(front.NumChildren - 1)!;
        Assert.Equal("+12", queued.damageLabel.Text);
        stage.Step(40);
        Assert.Equal(before, front.NumChildren);

        // A text shown at once keeps its alpha and leaves as soon as its rise of 20 steps is over.
        overlay.playFloatingText(
            "+5",
            System.Numerics.Vector2.Zero,
            0,
            80,
            Zenthra.Engine.Tweening.Ease.OutQuad,
            1f / 60f,
            false
        );
        // It reuses the label the first one left faded out, and still shows.
        var instant = front.GetChildAt(front.NumChildren - 1)!;
        Assert.Same(queued, instant);
        stage.Step(10);
        Assert.Equal(1f, instant.Alpha);
        stage.Step(12);
        Assert.Equal(before, front.NumChildren);
    }

    [Fact]
    public void AMeetingOnTheRoadCountsForTheTasksThatAskForIt()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var seen = new System.Collections.Generic.List<int>();
        stage.data.statAction += ps => seen.Add(ps.type);
        IEncounterHost host = stage.Node;
        host.statMeetNPC(64);
        host.statMeetNPC(32); // not a meeting
        Assert.Equal([Zenthra.Data.Tasks.TaskType.MeetGZ], seen);
    }

    [Fact]
    public void TheBattleCameraKeepsItsZoomUnderTheRigAndEasesToANewOne()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        IEducationNode host = node;
        node.startCameraAction();
        node.awakeBattleCamera();
        var camera = Zenthra.Engine.EngineRuntime.Current.BattleCamera;
        run(1);
        float framed = camera.OrthographicSize;

        // The far view's width: the rig follows it instead of putting its own lens back.
        host.resizeCamera(framed * 1.5f, 1f);
        run(30);
        Assert.InRange(camera.OrthographicSize, framed * 1.1f, framed * 1.4f);
        run(40);
        Assert.Equal(framed * 1.5f, camera.OrthographicSize, 3);
        run(10);
        Assert.Equal(framed * 1.5f, camera.OrthographicSize, 3);
        node.destroyBattleCamera();
    }

    // The whole engine, frame by frame: the rig places the camera after each update.
    private static void run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Zenthra.Engine.EngineRuntime.Current.RunUpdate();
    }
}
