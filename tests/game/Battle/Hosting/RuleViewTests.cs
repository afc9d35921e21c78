using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes.Skills;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Battle.Hosting;

/// <summary>The main screen's overlay as foes and the battle's rules drive it.</summary>
[Collection(EngineCollection.Name)]
public sealed class RuleViewTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void FoeHeadBarsComeFromAPoolOnTheFoeLayerAndGoBackToIt()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        IFoeOverlay overlay = stage.Node.battleUINode;
        var layer = stage.Node.battleNode.enemyUINode;

        IFoeHealthBar first = overlay.popEnemyHealthNode()!;
        IFoeHealthBar second = overlay.popEnemyHealthNode()!;
        Assert.NotSame(first, second);
        Assert.Equal(2, layer.NumChildren);
        first.typePage = "short";
        first.value = 140f;
        first.healthLabel = "12";
        first.visible = true;

        overlay.pushEnemyHealthNode(first);
        Assert.Equal(1, layer.NumChildren);
        // A bar taken again is the one given back, hidden until its foe shows it.
        IFoeHealthBar again = overlay.popEnemyHealthNode()!;
        Assert.Same(first, again);
        var view = (EnemyHealthNode)layer.GetChildAt(1)!;
        Assert.False(view.Visible);
        Assert.Equal(100d, view.healthBar.Value);
        Assert.Equal("short", view.type.SelectedPage);

        IFoeRageCounter rage = overlay.popFoeRageCountNode()!;
        rage.statusIndex = 1;
        rage.statusIndex = 5; // no such page: left as it was
        overlay.pushFoeRageCountNode(rage);
        Assert.Same(rage, overlay.popFoeRageCountNode());
    }

    [Fact]
    public void TheBossBarFillsTweensAndFadesBackAfterItsCallback()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        IBossHealthBar bar = ((IFoeOverlay)stage.Node.battleUINode).bossHealthNode!;
        BossHealthNode view = stage.Node.battleUINode.gameInfoNode.bossHealthNode;
        bar.reload(400d, 300d);
        Assert.Equal(
            (400d, 300d, 300d),
            (view.healthBar.Max, view.healthBar.Value, view.bgBar.Value)
        );
        bar.tweenTo(100d);
        stage.Step(15); // a quarter second: the bar is there, the background still on its way
        Assert.Equal(100d, view.healthBar.Value, 3);
        Assert.True(view.bgBar.Value > 100d);
        stage.Step(40);
        Assert.Equal(100d, view.bgBar.Value, 3);

        bool faded = false;
        bar.fadeOut(0.5f, () => faded = true);
        stage.Step(15);
        Assert.True(view.Alpha < 1f);
        stage.Step(30);
        Assert.True(faded);
        Assert.Equal(1f, view.Alpha);
    }

    [Fact]
    public void SwitchesArrowsLevelAndDuelClockShowWhatTheRulesSay()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        IRuleSkillViews views = node;
        EducationBattleUINode ui = node.battleUINode;

        int clicks = 0;
        IAutoSwitchView auto = views.autoAttackSwitch!;
        auto.onClick += () => clicks++;
        auto.visible = true;
        auto.setLabels("自动", "开");
        auto.selectIndex(1);
        node.uiStatus.SelectedPage = EducationNode.BattlePage;
        stage.Tap(ui.autoAttackNode);
        Assert.Equal(1, clicks);
        Assert.Equal("YES", ui.autoAttackNode.status.SelectedPage);
        Assert.Same(auto, views.autoAttackSwitch);

        views.rightWarnNode!.selectPage("enemy");
        views.rightWarnNode.isAppearIndex = 1;
        Assert.Equal(
            ("enemy", 1),
            (ui.rightWarnNode.page.SelectedPage, ui.rightWarnNode.isAppear.SelectedIndex)
        );
        views.rightWarnNode.isAppearIndex = 0;
        Assert.Equal(0, ui.rightWarnNode.isAppear.SelectedIndex);

        views.reloadExpObj(10, 4, 3, false, null);
        Assert.Equal("LV.3", ui.levelNode.levelPlate.Title);

        IDuelStageView duel = node;
        duel.setDuelBox(2, 30);
        DuelBoxNode clock = ui.gameInfoNode.duelBoxNode;
        var box = (DuelStageBoxNode)clock.GetChild("stageBoxNode2")!;
        Assert.Equal(("lock", "00:30"), (box.status.SelectedPage, box.timeLabel.Text));
        duel.unlockDuelBox(2);
        Assert.Equal("open", box.status.SelectedPage);
        duel.setDuelBox(9, 30); // beyond the four boxes: nothing to show
        // The clock shows the battle time, in whole seconds.
        duel.setDuelClock(90f, 25.5f);
        Assert.Equal("00:25", clock.timeLabel.Text);
        duel.setDuelDamage("1.2K");
        Assert.Equal("1.2K", ui.gameInfoNode.duelDamage.recordLabel.Text);
    }

    [Theory]
    // duel?, survival?, damage, clock, stage, record stage, duel record: beyond the record?
    [InlineData(true, false, 500d, 0f, 0, 0, 400d, true)]
    [InlineData(true, false, 300d, 0f, 0, 0, 400d, false)]
    [InlineData(true, false, 0d, 0f, 0, 0, 0d, false)] // no damage yet is no record
    [InlineData(false, false, 0d, 0f, 5, 3, 0d, true)]
    [InlineData(false, false, 0d, 0f, 3, 3, 0d, false)]
    [InlineData(false, false, 0d, 0f, 5, 0, 0d, false)] // a first run has nothing to beat
    [InlineData(false, true, 0d, 180f, 1, 15, 0d, true)] // three minutes stand for stage 20
    [InlineData(false, true, 0d, 180f, 1, 25, 0d, false)]
    public void TheNewBestMarkerWeighsTheRunAgainstItsModesRecord(
        bool duel,
        bool survival,
        double damage,
        float clock,
        int stage,
        int record,
        double duelRecord,
        bool beyond
    )
    {
        var config = new TestChapterConfig(0) { isDuel = duel, isSurvival = survival };
        var battle = new BattleObject
        {
            chapterConfig = config,
            chapterData = new TestChapterData(config, 0) { maxStage = record },
            totalDamage = damage,
            // The survival clock runs only while waves stay; the run's time also counts its banners and checks.
            currentTime = clock,
            battleTime = clock + 120f,
            currentStageIndex = stage,
        };
        Assert.Equal(beyond, GameInfoStatusNode.beatsRecord(battle, duelRecord));
    }

    [Fact]
    public void TheInfoPanelShowsTheMarkerAndPassesABestRecordGainOnOnce()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        IBattleOverlay overlay = node.battleUINode;
        GameInfoStatusNode info = node.battleUINode.gameInfoNode;
        var config = new TestChapterConfig(0) { isDuel = true };
        var battle = new BattleObject { chapterConfig = config, totalDamage = 120d };

        ((IRuleSkillViews)node).reloadBestRecord(battle);
        Assert.True(info.isNewRecord);
        battle.chapterConfig = new TestChapterConfig(0);
        overlay.reloadBestRecord(battle);
        Assert.False(info.isNewRecord);

        var gains = new System.Collections.Generic.List<(int, bool)>();
        node.mainData.onDailyActGetExpInBattleEvent += (exp, coins) => gains.Add((exp, coins));
        battle.currDailyActTaskExp = 5;
        battle.prevDailyActBestRecordExp = 10;
        battle.currDailyActBestRecordExp = 30;
        battle.isGetDailyActBestRecordExp = true;
        overlay.reloadDailyActExp(battle); // the rule is not running: nothing to show
        Assert.Empty(gains);

        battle.showDailyAct = true;
        overlay.reloadDailyActExp(battle);
        overlay.reloadDailyActExp(battle);
        Assert.Equal(new[] { (35, true) }, gains);
        Assert.False(battle.isGetDailyActBestRecordExp);
    }

    // A foe whose head stands where the test puts it, in whatever space is asked for.
    private sealed class PlacedFoe : Zenthra.Battle.Foes.Foe
    {
        public SkiaSharp.SKPoint head;

        public override System.Numerics.Vector2 getHeadXY(
            Zenthra.Engine.UI.UIObject targetObj,
            System.Numerics.Vector2 finalOffset
        )
        {
            SkiaSharp.SKPoint local = targetObj.GlobalToLocal(head);
            return new(local.X, local.Y);
        }
    }

    [Theory]
    // head x over the hero's bar centre (500), head y against its bottom (1044): where the foe's bar ends up
    [InlineData(560f, 1044f, true, "right")] // the foe stands just right of the hero: past the bar's right end
    [InlineData(430f, 1050f, true, "left")] // just left of him: before its left end
    [InlineData(500f, 1044f, true, "right")] // head on head: to the right
    [InlineData(800f, 1044f, true, "over")] // a bar's width away: over its own head
    [InlineData(520f, 900f, true, "over")] // a tall foe's bar is above the hero's already
    [InlineData(520f, 1044f, false, "over")] // the hero's bar is hidden
    public void AFoesBarStepsAsideFromTheHerosBarInCloseCombat(
        float headX,
        float headY,
        bool heroBarShown,
        string where
    )
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationBattleUINode ui = stage.Node.battleUINode;
        var hero = (Zenthra.Battle.Hosting.HeroHealthBar)((IHeroOverlay)ui).createHealthBar()!;
        UIObject heroLayer = hero.view.Parent!;
        SkiaSharp.SKPoint corner = heroLayer.GlobalToLocal(new SkiaSharp.SKPoint(410f, 1000f));
        hero.view.SetPosition(corner.X, corner.Y); // 180 x 44: 410..590 across, 1000..1044 down
        hero.visible = heroBarShown;
        IFoeHealthBar bar = ((IFoeOverlay)ui).popEnemyHealthNode()!;
        bar.visible = true;
        var view = (EnemyHealthNode)stage.Node.battleNode.enemyUINode.GetChildAt(0)!;

        bar.placeAtHead(new PlacedFoe { head = new(headX, headY) }, System.Numerics.Vector2.Zero);

        SkiaSharp.SKRect at = view.GlobalBounds;
        Assert.Equal(headY, at.Bottom, 1); // the height is always the foe's own
        float expectedLeft = where switch
        {
            "right" => 590f + EducationBattleUINode.HeroBarGap,
            "left" => 410f - EducationBattleUINode.HeroBarGap - view.Width,
            _ => headX - view.Width * 0.5f,
        };
        Assert.Equal(expectedLeft, at.Left, 1);
    }
}
