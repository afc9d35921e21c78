using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Modes;
using Zenthra.Net.Channel;
using Zenthra.Systems.Cards;
using Zenthra.UI.CardUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Cards;

/// <summary>The card screens on a main screen built from the repository's layouts, over the small card table.</summary>
[Collection(EngineCollection.Name)]
public sealed class CardScreenTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private const int CardUnlock = 26;

    private static MainScreenStage Stage()
    {
        var world = new GameWorld(
            files =>
            {
                files.bytes("cardSeason.bytes", CardFixture.Table());
                files.bytes(
                    "open.bytes",
                    new OpenConfigRoot
                    {
                        Config = { [1] = new OpenConfig(), [6] = new OpenConfig() },
                    }
                );
                var unlocks = new UnlockSystemConfigRoot();
                unlocks.Config[CardUnlock] = new UnlockSystemConfig
                {
                    System = "card",
                    Type = "chapter",
                    Count = 4,
                    Enable = true,
                };
                files.bytes("unlockSystem.bytes", unlocks);
            },
            "unlockSystem",
            "cardSeason"
        );
        CardSeasonDataRoot.findOpenData = id => OpenDataHandler.Instance.dataRoot?.getData(id);
        CardSeasonDataRoot.findUnlockData = id =>
            UnlockSystemDataHandler.Instance.dataRoot?.getData(id);
        world.login();
        var stage = new MainScreenStage(world);
        Roll(stage, 1);
        return stage;
    }

    /// <summary>The server tells the season window's period, as a logic reply does.</summary>
    private static void Roll(MainScreenStage stage, int period)
    {
        OpenData window = stage.Node.mainData.openDataRoot.getData(6)!;
        var reply = new SocketMsgRespObject();
        window.reloadDataBySocketMsgResp(
            reply,
            Rows.Tree($"{{\"p\":{period},\"isOpen\":true,\"bt\":1,\"et\":2000000000}}")
        );
        foreach (System.Action action in reply.actions)
            action();
    }

    private static CardSideBtn SideBtn(MainScreenStage stage) =>
        stage.Node.uiNode.rightSideList.btns.OfType<CardSideBtn>().Single();

    [Fact]
    public void TheCardButtonStaysHiddenWhileLockedAndShowsTheSeasonTheUnlockStarts()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSideBtn btn = SideBtn(stage);
        int raised = 0;
        btn.visibleChangeEvent += () => raised++;
        Assert.False(btn.Visible);

        UnlockSystemData unlock = stage.Node.mainData.cardUnlockData!;
        Assert.True(unlock.unlockByChapter(4, 5, 0, false));

        // The unlock starts the first season; the button follows it instead of hiding until the next start.
        Assert.True(btn.Visible);
        Assert.Equal(1, raised);
        Assert.Same(stage.Node.mainData.cardSeasonDataRoot!.currData, btn.seasonData);
        stage.Tap(btn);
        Assert.IsType<CardSeasonWindow>(Zenthra.Shell.Popup.PopupManager.Instance.getTopWindow());
    }
}
