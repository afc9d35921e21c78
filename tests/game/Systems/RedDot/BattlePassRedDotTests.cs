/*
 * Follows one battle pass task from the locked pass, through the unlock, to its claim. The data
 * calls change the task, and dots.update then carries its state from the task tab up to the battle
 * root and the home tab button. A dot must therefore be read after an update that follows the
 * change.
 */
using Xunit;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Game.Tests.Systems.Pass;
using Zenthra.Systems.BattlePass;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.RedDot;

[Collection(EngineCollection.Name)]
public sealed class BattlePassRedDotTests
{
    [Fact]
    public void AClaimableTaskLightsTheHomeTabOnlyOnceThePassIsOpen()
    {
        GameWorld world = ModesWorld.Start(("bp", nameof(BpDataHandler), BpStateTests.Table()));
        world.login();
        using var stage = new MainScreenStage(world); // owns the world
        EducationNode node = stage.Node;
        OpenDataHandler.Instance.dataRoot!.getData(OpenId.Month)!.period = 1;
        RedDotUtils dots = node.redDotUtils;
        dots.update(0);
        Assert.False(dots.getObj(RedDotKey.Bp).isNew);

        node.mainData.unlockBpSystem(null); // the unlock counts today's login: a task to claim
        BpData pass = BpDataHandler.Instance.dataRoot!.currData!;
        Assert.Equal(1, pass.tasks[1].status);
        dots.update(0);
        Assert.True(dots.getObj(RedDotKey.BpTaskTab).isNew);
        Assert.True(dots.getObj(RedDotKey.Battle).isNew);
        Assert.True(node.uiNode.tabBtn3.redPoint.Visible);

        // Only the task tab is read after the claim; nothing here says whether the battle root
        // goes dark too.
        node.mainData.claimBpTask(pass.tasks[1]);
        dots.update(0);
        Assert.False(dots.getObj(RedDotKey.BpTaskTab).isNew);
    }
}
