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
}
