using Xunit;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems.Rank;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Duel;
using Zenthra.UI.FriendUI;
using Zenthra.UI.TrialUI;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>A row of the duel board, drawn again for another member as the list recycles it.</summary>
[Collection(EngineCollection.Name)]
public sealed class DuelBoardRowTests
{
    // A member who comes without a card keeps his place and damage with an empty portrait and no name, and a tap
    // opens nothing: not the member the recycled row showed before.
    [Fact]
    public void ARowOfAMemberWithoutACardShowsHisPlaceNotTheLastRowsMember()
    {
        var w = new BoardWorld();
        w.data.stop();
        using var stage = new MainScreenStage(w.world);
        var row = (DuelRankCellNode)UIPackage.CreateObject("TrialUI", "DuelRankCellNode")!;
        row.reload(
            stage.Node,
            new DuelRankUserModel
            {
                No = 1,
                Damage = 900,
                Player = new PlayerModel { UserName = "A", OrderId = 7 },
            },
            null
        );
        Assert.Equal(
            ("1", "A", 0),
            (row.rankLabel.Text, row.nameLabel.Text, row.userAvatarNode.isEmpty.SelectedIndex)
        );

        row.reload(stage.Node, new DuelRankUserModel { No = 2, Damage = 800 }, null);
        Assert.Equal(
            ("2", "", "800", 1),
            (
                row.rankLabel.Text,
                row.nameLabel.Text,
                row.scoreLabel.Text,
                row.userAvatarNode.isEmpty.SelectedIndex
            )
        );
        row.OnClick.Raise(new UIEventContext());
        stage.Run(30);
        for (int i = 0; i < stage.Root.NumChildren; i++)
            Assert.IsNotType<FriendInfoWindow>(stage.Root.GetChildAt(i));
        PopupManager.Instance.hideAllWindow(null);
        row.Dispose();
    }
}
