/*
 * Drives the foe counter and the boss band on a MainScreenStage, built after the shared engine is
 * made current. The counter changes at once on its calls, while the band needs stage steps to move
 * on.
 */
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class OverlayWidgetTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void TheWaveCounterCountsFoesThatCountDownToNone()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EnemyWaveNode wave = stage.Node.battleUINode.gameInfoNode.waveNode;
        wave.reload(3);
        wave.addFoe(2);
        wave.killFoe(true);
        wave.killFoe(false); // a summoned foe does not count for the wave
        // 3 from the reload plus 2 added makes 5; only the kill passed true takes one off.
        Assert.Equal("4", wave.waveLabel.Text);
        // Two more kills than foes left: the count must stop at 0, not reach -2.
        for (int i = 0; i < 6; i++)
            wave.killFoe(true);
        Assert.Equal(0, wave.count);
    }

    [Fact]
    public void TheBossBandHoldsASecondBeforeItsCallback()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        StageBossNode boss = stage.Node.battleNode.stageBossNode;
        bool told = false;
        boss.appearAni(() => told = true);
        Assert.True(boss.Visible);
        stage.Step(60);
        Assert.False(told);
        // The first 60 steps made one second; the callback falls within these next 40.
        stage.Step(40);
        Assert.True(told);
        boss.disappearAni(null);
        stage.Step(30);
        Assert.False(boss.Visible);
    }
}
