/*
 * Checks which messages a profile upload puts in the outgoing queue after a player swaps a linked
 * photo for a table portrait. Messages are compared as text in queue order, so the order of update
 * and delete matters too.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Data.Queue;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;

namespace Zenthra.Game.Tests.Account;

[Collection(EngineCollection.Name)]
public sealed class PlayerProfileUploadTests
{
    private static List<string> Queued(EducationData data) =>
        data
            .socketMsgData.instanceDatas.Select(m => m.module + "/" + m.operate + " " + m.content)
            .ToList();

    [Fact]
    public void GivingUpALinkedPhotoForABuiltInPortraitTellsTheServerToForgetThePhotoOnce()
    {
        using GameWorld world = SignedInWorld.create();
        var data = new EducationData(new TestServices());
        PlayerData player = PlayerDataHandler.Instance.dataRoot!;
        // The photo must be in place before preload(), so that the later switch counts as giving
        // it up. The queue is then emptied to leave only the two uploads.
        player.setAvatarUrl("https://pictures.example/a.png");
        data.preload();
        data.socketMsgData.clearInstanceData(true);

        player.setAvatarId(10);
        // The first upload queues an update and the delete of avatarUrl; the second, with nothing
        // left to forget, queues the update alone.
        data.updatePlayerProfile();
        data.updatePlayerProfile();

        Assert.Equal(
            new[]
            {
                "player/update {\"userName\":\"\",\"avatarId\":10}",
                "player/delete {\"keys\":[\"avatarUrl\"]}",
                "player/update {\"userName\":\"\",\"avatarId\":10}",
            },
            Queued(data)
        );
    }
}
