using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class AttackBtnTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Theory]
    [InlineData(BattleStatus.WaveStay, 1, 1)] // a fight: the press pauses the automatic attack and strikes
    [InlineData(BattleStatus.StopAnime, 1, 0)] // past the fight: the automatic attack still pauses, no strike
    public void APressPausesTheAutomaticAttackAndStrikesOnlyWhileTheHeroMayFight(
        int status,
        int pauses,
        int strikes
    )
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        AttackBtn button = stage.Node.battleUINode.leftPunchBtn;
        (Hero hero, HeroTestHost host) = HeroFixture.holding();
        BattleObject battle = host.battle;
        battle.battleStatus = status;
        hero.canAttack = true;
        int paused = 0,
            struck = 0,
            released = 0;
        battle.triggerPauseAutoAttackAction += () => paused++;
        hero.touchAttackBtnAction += () => struck++;
        hero.touchAttackBtnEndAction += () => released++;

        button.press(); // not bound yet: nothing at all
        Assert.Equal(0, paused);

        button.addBattleObject(battle);
        button.press();
        button.release();
        Assert.Equal((pauses, strikes, 1), (paused, struck, released));

        button.removeBattleObject();
        button.press();
        button.release();
        Assert.Equal((pauses, strikes, 1), (paused, struck, released));
    }

    // The keys stand for the buttons: under a window (the pause here) or a shade a finger cannot reach them, nor can
    // a key.
    [Fact]
    public void TheAttackKeysStrikeOnlyWhenNothingCoversTheirButton()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        (Hero hero, HeroTestHost host) = HeroFixture.holding();
        BattleObject battle = host.battle;
        battle.battleStatus = BattleStatus.WaveStay;
        hero.canAttack = true;
        int struck = 0,
            released = 0;
        hero.touchAttackBtnAction += () => struck++;
        hero.touchAttackBtnEndAction += () => released++;
        stage.Node.battleUINode.bindPunchButtons(battle);
        stage.Node.uiStatus.SelectedPage = EducationNode.BattlePage;
        void press(Zenthra.Engine.Input.Key key)
        {
            shared.engine.KeyDown(key);
            shared.engine.KeyUp(key);
            shared.engine.RunUpdate();
        }

        press(Zenthra.Engine.Input.Key.A);
        Assert.Equal((1, 1), (struck, released));

        var window = new Zenthra.Game.Tests.Shell.WindowTests.SlowBattleDialog(
            new Zenthra.Game.Tests.Shell.WindowTests.PendingSource()
        );
        window.Show();
        press(Zenthra.Engine.Input.Key.D);
        press(Zenthra.Engine.Input.Key.Left);
        Assert.Equal(1, struck);

        window.HideImmediately();
        press(Zenthra.Engine.Input.Key.Right);
        Assert.Equal(2, struck);

        // A lesson's shade over the left button, the right one left open: the left key is held back as a touch there
        // would be, and the right one still strikes.
        AttackBtn left = stage.Node.battleUINode.leftPunchBtn;
        SkiaSharp.SKPoint corner = left.LocalToRoot(new SkiaSharp.SKPoint(0f, 0f));
        var shade = new Zenthra.Engine.UI.UIGraph();
        shade.SetSize(left.Width, left.Height);
        shade.SetPosition(corner.X, corner.Y);
        stage.Root.AddChild(shade);
        press(Zenthra.Engine.Input.Key.Left);
        press(Zenthra.Engine.Input.Key.A);
        Assert.Equal(2, struck);
        press(Zenthra.Engine.Input.Key.D);
        Assert.Equal(3, struck);
        shade.Dispose();
    }
}
