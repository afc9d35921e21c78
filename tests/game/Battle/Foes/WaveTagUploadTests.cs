/*
 * Drives one batch of wave likes and reviews from the player's data object through its upload job
 * to a scripted socket and back. Marks are made first, waveTagSetByBattle asks for an upload, and
 * the job's update sends it; the test then plays the server by timing out or answering the request
 * it took. The last steps save, restart and log in again to read the statuses from the data
 * handler.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems.Duel;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Systems.Rank;

namespace Zenthra.Game.Tests.Battle.Foes;

/// <summary>The player's wave likes and reviews going to the server through the game state's upload job.</summary>
[Collection(EngineCollection.Name)]
public sealed class WaveTagUploadTests
{
    [Fact]
    public void PendingMarksGoInOneMessageAreSentAgainAfterAFailureAndAreKeptAcknowledgedAfterASuccess()
    {
        using var world = new GameWorld(
            files => files.bytes("waveTag.bytes", new WaveTagConfigRoot()),
            "waveTag"
        );
        world.login();
        var data = new EducationData(new TestServices());
        data.preload();
        using var socket = new ScriptedSocket();
        var liked = new List<int>();
        data.likeWaveAction += like => liked.Add(like.id);
        RankUploadObject job = data.waveUploadObj!;

        data.likeWave(0, "Lan"); // no wave: nothing at all
        data.likeWave(5, "Lan");
        data.likeWave(5, "Mei"); // told again, changed nothing
        data.reviewWave(5, "Lan", "too many archers"); // nobody listens for reviews: it is kept all the same
        // The like action fires for the repeated like too, hence two fives, while the stored
        // author stays the first one, Lan; wave 0 raises nothing.
        Assert.Equal([5, 5], liked);
        Assert.Equal("Lan", data.waveTagDataRoot!.likes[5].author);

        data.waveTagSetByBattle();
        job.update(0.01f);
        WebSocketRequest first = socket.take(SocketIOMsgType.WaveTagSet);
        WaveTagSetQuery sent = socket.body<WaveTagSetReq>(first).Data;
        Assert.Equal((5, "Lan"), (sent.Likes[0].WaveId, sent.Likes[0].Author));
        Assert.Equal("too many archers", sent.Reviews[0].Content);
        data.waveTagSetByBattle(); // in flight: no second message
        // Twenty seconds is longer than the 10.1 that later suffices for a resend, so the empty
        // outbox is due to the unanswered request and not to a short wait.
        job.update(20f);
        Assert.Empty(socket.sent);

        ScriptedSocket.timeOut(data, first);
        // A timeout leaves the like pending as Like, which is what lets the next update pick it up
        // again.
        Assert.Equal(WaveLikeStatus.Like, data.waveTagDataRoot.likes[5].status);
        job.update(10.1f);
        WebSocketRequest again = socket.take(SocketIOMsgType.WaveTagSet);
        ScriptedSocket.answer(data, again, new WaveTagSetResp());
        Assert.Equal(WaveLikeStatus.Ack, data.waveTagDataRoot.likes[5].status);
        Assert.Equal(WaveReviewStatus.Ack, data.waveTagDataRoot.reviews[5].status);
        job.update(10.1f);
        Assert.Empty(socket.sent); // nothing left to send

        // Has to run before the restart, because the login after it must find the acknowledged
        // marks in what was saved.
        data.lateUpdateCacheData();
        world.restart();
        world.login();
        WaveTagDataRoot read = WaveTagDataHandler.Instance.dataRoot!;
        Assert.Equal(
            (WaveLikeStatus.Ack, WaveReviewStatus.Ack, "too many archers"),
            (read.likes[5].status, read.reviews[5].status, read.reviews[5].content)
        );
    }
}
