/*
 * Checks that upload packs the server has acknowledged survive the abrupt death of its process.
 * Five times over, a child server runs on the same data folder, a client logs in and uploads
 * numbered packs without pause, and the process is killed at a varying moment. Each restart, and a
 * final server inside the test process, must return a whole pack whose round is the last
 * acknowledged one or the one after it. The acknowledged counter is shared between the upload task
 * and the test, hence the interlocked access.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text.Json.Nodes;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Zenthra.Server.Tests;

public sealed class KilledServerTests
{
    /// <summary>
    /// Makes each pack large, and with the round appended lets a torn or mixed table be recognised.
    /// </summary>
    private static readonly string Filler = new('x', 50_000);

    [Fact]
    public async Task AServerKilledInMidUploadKeepsEveryAcknowledgedPack()
    {
        string dataDir = Path.Combine(
            Path.GetTempPath(),
            "zenthra-killed-server-" + Guid.NewGuid().ToString("N")
        );
        var random = new Random(61);
        string userId = "";
        long acknowledged = 0;
        var devices = new Devices();
        for (int kill = 0; kill < 5; kill++)
        {
            using Process child = StartChild(dataDir, out string socketUrl);
            await using TestClient client = await TestClient.Connect(socketUrl, "", devices);
            if (userId.Length == 0)
            {
                Assert.Equal(0, (await client.Login(0, "phone-k")).Baseinfo.Status);
                userId = client.UserId;
            }
            else
            {
                client.UserId = userId;
                Assert.Equal(0, (await client.Login(1, "phone-k")).Baseinfo.Status);
                // The pack in flight at the kill may have landed without its answer; none answered is missing.
                long stored = StoredRound(await client.UserData());
                Assert.InRange(stored, acknowledged, acknowledged + 1);
                // If round 7 was acknowledged and the kill hit round 8, either may be stored.
                // Taking over the stored value makes the next upload 8 or 9, never a round already
                // on disk.
                acknowledged = stored;
            }

            long start = acknowledged;
            // The loop has no exit of its own: only a failed assertion or a broken connection ends
            // it. The counter moves after the answer has come, so it never claims an unconfirmed
            // pack.
            Task uploads = Task.Run(async () =>
            {
                for (long round = start + 1; ; round++)
                {
                    Assert.Equal(0, await client.Upload(Pack(round), round));
                    Interlocked.Exchange(ref acknowledged, round);
                }
            });
            var wait = Stopwatch.StartNew();
            // Waits for three new acknowledgements, so with a start of 8 it goes on at 11. It also
            // stops if the uploads end early or a minute passes.
            while (
                Interlocked.Read(ref acknowledged) < start + 3
                && !uploads.IsCompleted
                && wait.Elapsed < TimeSpan.FromSeconds(60)
            )
            {
                await Task.Delay(2);
            }
            Assert.False(uploads.IsCompleted, "the uploads stopped before the kill");
            // Up to 59 ms more spreads the kills over different points of an upload.
            await Task.Delay(random.Next(0, 60));
            child.Kill(entireProcessTree: true);
            // The process must be gone before the next one opens the same folder.
            await child.WaitForExitAsync();
            // The socket dies with the server, so the loop ends in an error.
            await Assert.ThrowsAnyAsync<Exception>(() =>
                uploads.WaitAsync(TimeSpan.FromSeconds(30))
            );
        }

        await using TestServer server = await TestServer.Start(dataDir);
        await using TestClient last = await TestClient.Connect(
            server.Running.SocketUrl,
            "",
            devices,
            server.Clock
        );
        last.UserId = userId;
        Assert.Equal(0, (await last.Login(1, "phone-k")).Baseinfo.Status);
        Assert.InRange(StoredRound(await last.UserData()), acknowledged, acknowledged + 1);
    }

    private static Dictionary<string, string> Pack(long round) =>
        new()
        {
            ["player"] = new JsonObject
            {
                ["round"] = round,
                ["filler"] = Filler + round,
            }.ToJsonString(),
        };

    // The round of the stored table, which must be whole.
    private static long StoredRound(string? data)
    {
        JsonNode player = JsonNode.Parse(data!)!["player"]!;
        long round = player["round"]!.GetValue<long>();
        Assert.Equal(Filler + round, player["filler"]!.GetValue<string>());
        // The upload sent the round as its timestamp too, so both must come from the same pack.
        Assert.Equal(round, JsonNode.Parse(data!)!["packTimestamp"]!.GetValue<double>());
        return round;
    }

    // Runs the server as a process of its own on the folder and returns once it listens.
    private static Process StartChild(string dataDir, out string socketUrl)
    {
        ProcessStartInfo start = new(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet"
        )
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The assembly holding ServerChild is itself run as the program, with the serve command
        // and the folder as arguments.
        start.ArgumentList.Add(typeof(ServerChild).Assembly.Location);
        start.ArgumentList.Add("serve");
        start.ArgumentList.Add(dataDir);
        Process child = Process.Start(start)!;
        // Blocks until the child prints its first line, which is the socket address; null means
        // its output ended without one.
        socketUrl = child.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException("the server process ended before listening");
        return child;
    }
}
