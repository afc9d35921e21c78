/*
 * Checks the likes and reviews a player leaves on waves, from writing them down to sending and
 * acknowledging them, and the timer that decides when to look for something to send.
 * WaveTagDataRoot keeps one like and one review per wave, each with a status; collectPending
 * gathers those still to be sent, query turns them into a message, and ackSent settles them once
 * it went through. The data also has to survive a trip through toCacheData and reloadData.
 * RankUploadObject is tested apart from it, with a delegate in place of the real check.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Systems.Rank;

namespace Zenthra.Game.Tests.Battle.Foes;

public sealed class WaveTagTests
{
    /// <summary>
    /// Passing null loads the data as if nothing had been saved.
    /// </summary>
    private static WaveTagDataRoot root(Dictionary<string, object?>? saved = null)
    {
        var data = new WaveTagDataRoot();
        data.reloadData(saved, new WaveTagConfigRoot());
        return data;
    }

    /// <summary>
    /// Collecting fills the lists passed in and acknowledges nothing, so it can be called to look
    /// at what is still open.
    /// </summary>
    private static (List<int> likes, List<int> reviews) pending(WaveTagDataRoot data)
    {
        var likes = new List<WaveLikeData>();
        var reviews = new List<WaveReviewData>();
        data.collectPending(likes, reviews);
        return (likes.ConvertAll(l => l.id), reviews.ConvertAll(r => r.id));
    }

    [Fact]
    public void AWaveIsLikedOnceButReviewedAsOftenAsThePlayerWrites()
    {
        WaveTagDataRoot data = root();
        WaveLikeData like = data.like(5, "Lan");
        // Set by hand so that a second like that overwrote the first would show in the timestamp
        // as well as the author.
        like.timestamp = 123;
        data.like(5, "Mei");
        Assert.Equal(("Lan", 123, WaveLikeStatus.Like), (like.author, like.timestamp, like.status));

        WaveReviewData review = data.review(5, "Lan", "too many archers");
        data.reviewAck(5);
        Assert.Equal(WaveReviewStatus.Ack, review.status);
        // A second review rewrites the entry in place: the object held since the first call shows
        // the new author and text, and its status goes from Ack back to Review, so it is sent
        // again.
        data.review(5, "Mei", "fine now");
        Assert.Equal(
            ("Mei", "fine now", WaveReviewStatus.Review),
            (review.author, review.content, review.status)
        );
    }

    [Fact]
    public void TheSavedTableComesBackAsItWasWrittenEvenWithOddEntries()
    {
        var saved = new Dictionary<string, object?>
        {
            ["id"] = 0,
            ["like"] = new Dictionary<string, object?>
            {
                ["3"] = new Dictionary<string, object?>
                {
                    ["id"] = 3,
                    ["s"] = 1,
                    ["ts"] = 9,
                    ["author"] = "Lan",
                },
                ["x"] = new Dictionary<string, object?> { ["s"] = 7 }, // no id: it lands on wave 0
            },
            ["review"] = new Dictionary<string, object?>
            {
                ["4"] = new Dictionary<string, object?>
                {
                    ["id"] = 4,
                    ["s"] = 2,
                    ["content"] = "ok",
                },
            },
        };
        WaveTagDataRoot data = root(saved);
        // Entries are filed by the id inside them and not by their text key, so "x", which has no
        // id, ends up under 0.
        Assert.Equal([3, 0], data.likes.Keys);
        Assert.Equal(7, data.likes[0].status);
        (List<int> likes, List<int> reviews) = pending(data);
        Assert.Equal([3], likes); // an unknown status is never sent
        // The saved review has status 2, which is Ack, so there is nothing left to send for it.
        Assert.Empty(reviews);

        // Loads the written form once more, so both directions have to agree on the key names.
        WaveTagDataRoot again = root(data.toCacheData());
        Assert.Equal(("Lan", 9), (again.likes[3].author, again.likes[3].timestamp));
        Assert.Equal(
            ("ok", WaveReviewStatus.Ack),
            (again.reviews[4].content, again.reviews[4].status)
        );
    }

    [Fact]
    public void ASuccessAcknowledgesWhatWasSentAndNotAReviewRewrittenMeanwhile()
    {
        WaveTagDataRoot data = root();
        data.like(8, "Lan");
        data.review(8, "Lan", "hard");
        data.review(9, "Lan", "easy");
        var likes = new List<WaveLikeData>();
        var reviews = new List<WaveReviewData>();
        data.collectPending(likes, reviews);
        WaveTagSetQuery sent = WaveTagDataRoot.query(likes, reviews);
        // The acknowledgement must pass over a wave it does not know instead of throwing.
        sent.Likes.Add(new WaveTagLikeQuery { WaveId = 99, Author = "Lan" }); // a wave no longer kept
        // The message still carries the earlier text for wave 9, so its success must not settle
        // the new one.
        data.review(9, "Lan", "easy, once you dodge"); // written while the message was out

        data.ackSent(sent);

        Assert.Equal(WaveLikeStatus.Ack, data.likes[8].status);
        Assert.Equal(WaveReviewStatus.Ack, data.reviews[8].status);
        (List<int> stillLikes, List<int> stillReviews) = pending(data);
        Assert.Empty(stillLikes);
        // Wave 9 stays pending and goes out with the next message; wave 8 is settled on both
        // sides.
        Assert.Equal([9], stillReviews);
    }

    [Fact]
    public void TheUploadJobChecksEveryPeriodAndWaitsWhileASendIsOut()
    {
        int checks = 0;
        bool somethingToSend = false;
        // The delegate's answer steers the job: false leaves it in Prepare for the next period,
        // true moves it to Stay until the send is settled.
        var job = new RankUploadObject(() =>
        {
            checks++;
            return somethingToSend;
        });
        job.start();
        job.runFunc(); // the next tick checks
        job.update(0.01f);
        Assert.Equal((1, RankUploadStatus.Prepare), (checks, job.status));
        // Only 9.9 seconds have passed since the check, so none is due. The 0.2 added below makes
        // 10.1 and brings the second one.
        job.update(9.9f);
        Assert.Equal(1, checks);
        somethingToSend = true;
        job.update(0.2f);
        Assert.Equal((2, RankUploadStatus.Stay), (checks, job.status));
        // In Stay neither a forced run nor 20 seconds of waiting leads to a check, so two sends
        // cannot overlap.
        job.runFunc();
        job.update(20f);
        Assert.Equal(2, checks);
        // Going back to Prepare lets the period count again, and 10.1 seconds later the third
        // check runs.
        job.setPrepare();
        job.update(10.1f);
        Assert.Equal(3, checks);
    }
}
