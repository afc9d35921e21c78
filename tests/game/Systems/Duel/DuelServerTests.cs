/*
 * Plays one duel round against a server started in the test's own process: sign in, get placed in
 * a group, upload damage and read back the new place. LiveServer.Pump waits for each reply to take
 * effect, so assertions follow only after it returns true. The server keeps its files in a
 * temporary folder that the test removes.
 */
using System;
using System.IO;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Server;
using Zenthra.Systems.Duel;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>The duel flows against the real server in the same process.</summary>
[Collection(EngineCollection.Name)]
public sealed class DuelServerTests
{
    // The server fills every group to ten with computer rivals.
    private const int GroupSize = 10;

    /// <summary>
    /// The new Guid gives each run an empty folder, so no earlier player or period can affect the
    /// placing.
    /// </summary>
    private readonly string serverFolder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-duel-{Guid.NewGuid():N}"
    );

    [Fact]
    public async Task TheServerPlacesThePlayerAndTakesTheUploadedTotal()
    {
        RunningServer server = await ServerHost.StartAsync(serverFolder, 0, TimeProvider.System);
        try
        {
            using var world = new DuelWorld(gameWorld =>
                LiveServer.SignIn(gameWorld, server, "device-duel")
            );
            world.unlock();
            Assert.True(LiveServer.Pump(() => world.root.isUnlock));
            DuelPeriodData period = world.root.curr!;
            Assert.Equal((1, 0), (period.tier, period.no));
            // Before the upload the board lists nine others and not the player.
            Assert.Equal(GroupSize - 1, world.root.model!.Users.Count);

            world.data.recordDuelDamage(4_000_000);
            world.tickJobs();
            Assert.True(LiveServer.Pump(() => period.uploadDamage == 4_000_000));
            Assert.Equal((DuelPeriodStatus.None, 1), (period.status, period.no));
            Assert.Equal(4_000_000, world.root.model!.Users[0].Damage); // the player leads the rivals
        }
        finally
        {
            // The client disconnects and the server stops before the folder is deleted, since a
            // running server may still hold files there.
            LiveServer.Disconnect();
            await server.DisposeAsync();
            Directory.Delete(serverFolder, true);
        }
    }
}
