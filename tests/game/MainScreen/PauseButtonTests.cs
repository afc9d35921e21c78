/*
 * Presses the pause button at battle statuses on and around both ends of the running range, and
 * checks whether the pause window comes to the top. Each case writes the status straight into the
 * stage's battle, then clears the popups and the status again.
 */
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class PauseButtonTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Theory]
    [InlineData(BattleStatus.None, false)] // no run
    [InlineData(BattleStatus.Start - 1, false)] // the run's opening animations
    [InlineData(BattleStatus.Start, true)]
    [InlineData(BattleStatus.ChangeStage, true)]
    [InlineData(BattleStatus.ChangeStage + 1, false)] // the fight is over
    public void ThePauseOpensOnlyWhileTheFightIsOn(int status, bool opens)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        BattleObject battle = stage.Node.battleObject!;
        battle.battleStatus = status;

        stage.Node.battleUINode.pauseBtnEvent();

        Assert.Equal(opens, PopupManager.Instance.getTopWindow() is GamePauseWindow);
        // PopupManager is one shared instance, so a window left open could be on top in the next
        // case.
        PopupManager.Instance.hideAllWindow(null);
        battle.battleStatus = BattleStatus.None;
    }
}
