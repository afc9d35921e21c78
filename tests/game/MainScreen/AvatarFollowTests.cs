/*
 * Follows a portrait on a live main screen through a web picture, a return to the built-in avatar
 * and the end of the screen. The player data announces the changes, the portrait passes the
 * address to its icon loader, and the test reads the loader's address and the placeholder after
 * the steps.
 */
using Xunit;
using Zenthra.Account;
using Zenthra.Game.Tests.Account;
using Zenthra.Game.Tests.Foundation;
using Zenthra.UI.CommonUI;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>The player's own portrait follows every change of avatar while the main screen lives, and then nothing.</summary>
[Collection(EngineCollection.Name)]
public sealed class AvatarFollowTests
{
    [Fact]
    public void AFollowingPortraitChangesOnceAPictureFailsBehindItsPlaceholderAndTheScreensEndStopsIt()
    {
        using var stage = new MainScreenStage(SignedInWorld.create());
        MainScreenStage.LoadCommonUI();
        PlayerData player = PlayerDataHandler.Instance.dataRoot!;
        var portrait = AvatarContentNode.CreateInstance();
        int loads = 0;
        portrait.avatarNode.loadBeginAction += () => loads++;
        portrait.reload(stage.Node);
        // Attached twice on purpose: a second subscription would make the one setAvatarUrl below
        // start two loads, and the count of 1 would fail.
        portrait.reload(stage.Node);
        string builtIn = portrait.avatarNode.iconLoader.Url;
        Assert.StartsWith("ui://IconRotateUI/AvatarIcon", builtIn);

        player.setAvatarUrl("https://pictures.example/a.png");
        Assert.Equal(1, loads);
        Assert.Equal("https://pictures.example/a.png", portrait.avatarNode.iconLoader.Url);
        Assert.True(portrait.defaultHolder.Visible); // nothing fetched it

        player.setAvatarId(player.currAvatar!.id);
        Assert.Equal(builtIn, portrait.avatarNode.iconLoader.Url);
        Assert.False(portrait.defaultHolder.Visible); // not over the avatar picked instead

        // The screen goes before the portrait does, so the next change meets a portrait that is
        // alive but no longer listening.
        stage.Node.OnDestroy();
        Assert.Null(portrait.educationNode);
        player.setAvatarUrl("https://pictures.example/b.png");
        Assert.Equal(builtIn, portrait.avatarNode.iconLoader.Url);
        portrait.Dispose();
    }
}
