/*
 * Keeps one like and one review entry per wave and tracks which still have to reach the server.
 * New marks enter through like and review, collectPending picks out the waiting ones, query turns
 * them into a message, and ackSent settles them once that message succeeds. The root's cacheData
 * holds each entry's own cacheData under "like" and "review", so the entries must be linked there
 * when added and refreshed before a save.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes;

/// <summary>The player's wave likes and reviews, by wave id, kept on this device until the server has them.</summary>
public sealed class WaveTagDataRoot : UnitSimpleData<WaveTagConfigRoot>
{
    public OrderedDictionary<int, WaveLikeData> likes = new();
    public OrderedDictionary<int, WaveReviewData> reviews = new();

    public override void initialize()
    {
        base.initialize();
        likes = new OrderedDictionary<int, WaveLikeData>();
        reviews = new OrderedDictionary<int, WaveReviewData>();
    }

    protected override void reloadDataByConfig()
    {
        // A load from config starts with no marks, and the two sections are replaced so that they
        // match the emptied dictionaries.
        likes.Clear();
        reviews.Clear();
        cacheData["like"] = new Dictionary<string, object?>();
        cacheData["review"] = new Dictionary<string, object?>();
    }

    // The saved entries bring their own ids; the keys they were saved under are not read.
    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        var likeCache = new Dictionary<string, object?>();
        if (DictionaryConvert.dictionaryValue(parameters, "like", null) is { } savedLikes)
            foreach (object? entry in savedLikes.Values)
            {
                var like = new WaveLikeData();
                like.reloadByData(entry as Dictionary<string, object?>, new WaveLikeConfig());
                // If two saved entries carry the same id, the later one wins.
                likes[like.id] = like;
            }
        // The section is rebuilt from the loaded entries, so its keys follow their ids and it
        // points at the cacheData they will write to later.
        foreach (WaveLikeData like in likes.Values)
            likeCache[key(like.id)] = like.cacheData;
        cacheData["like"] = likeCache;

        var reviewCache = new Dictionary<string, object?>();
        if (DictionaryConvert.dictionaryValue(parameters, "review", null) is { } savedReviews)
            foreach (object? entry in savedReviews.Values)
            {
                var review = new WaveReviewData();
                review.reloadByData(entry as Dictionary<string, object?>, new WaveReviewConfig());
                reviews[review.id] = review;
            }
        foreach (WaveReviewData review in reviews.Values)
            reviewCache[key(review.id)] = review.cacheData;
        cacheData["review"] = reviewCache;
    }

    private static string key(int id) => id.ToString(CultureInfo.InvariantCulture);

    private Dictionary<string, object?> section(string name)
    {
        // A section that is missing or of another type is replaced by an empty one and stored, so
        // what the caller adds to it reaches the save.
        if (cacheData.GetValueOrDefault(name) is not Dictionary<string, object?> found)
            cacheData[name] = found = new Dictionary<string, object?>();
        return found;
    }

    public WaveLikeData like(int waveId, string? author)
    {
        if (!likes.TryGetValue(waveId, out WaveLikeData? entry))
        {
            entry = new WaveLikeData();
            // This sets the status to None, which the like below needs: it marks only an entry in
            // that state. The wave id is set afterwards, on the loaded entry.
            entry.reloadByConfig(new WaveLikeConfig());
            entry.reloadById(waveId);
            likes[waveId] = entry;
            section("like")[key(waveId)] = entry.cacheData;
        }
        // An entry already waiting or acknowledged keeps its first author and time.
        entry.like(author);
        return entry;
    }

    public WaveReviewData review(int waveId, string? author, string? content)
    {
        if (!reviews.TryGetValue(waveId, out WaveReviewData? entry))
        {
            entry = new WaveReviewData();
            entry.reloadByConfig(new WaveReviewConfig());
            entry.reloadById(waveId);
            reviews[waveId] = entry;
            section("review")[key(waveId)] = entry.cacheData;
        }
        // Unlike a like, this marks the entry again whatever its status: an acknowledged review
        // goes from 2 back to 1 and is sent once more.
        entry.review(author, content);
        return entry;
    }

    /// <summary>
    /// An unknown wave is ignored, and an entry that is not waiting keeps its status.
    /// </summary>
    public void likeAck(int waveId) => likes.GetValueOrDefault(waveId)?.ack();

    public void reviewAck(int waveId) => reviews.GetValueOrDefault(waveId)?.ack();

    /// <summary>The likes and reviews waiting to be sent, in the order they were first made.</summary>
    public void collectPending(List<WaveLikeData> pendingLikes, List<WaveReviewData> pendingReviews)
    {
        pendingLikes.Clear();
        pendingReviews.Clear();
        // With waves 3, 5 and 8 liked in that order at statuses 1, 2 and 1, the list gets 3 and 8.
        foreach (WaveLikeData like in likes.Values)
            if (like.status == WaveLikeStatus.Like)
                pendingLikes.Add(like);
        foreach (WaveReviewData review in reviews.Values)
            if (review.status == WaveReviewStatus.Review)
                pendingReviews.Add(review);
    }

    // A message field cannot be absent: a missing author or text goes out empty.
    public static WaveTagSetQuery query(
        List<WaveLikeData> pendingLikes,
        List<WaveReviewData> pendingReviews
    )
    {
        var query = new WaveTagSetQuery();
        foreach (WaveLikeData like in pendingLikes)
            query.Likes.Add(new WaveTagLikeQuery { WaveId = like.id, Author = like.author ?? "" });
        foreach (WaveReviewData review in pendingReviews)
            query.Reviews.Add(
                new WaveTagReviewQuery
                {
                    WaveId = review.id,
                    Author = review.author ?? "",
                    Content = review.content ?? "",
                }
            );
        return query;
    }

    /// <summary>
    /// The server has what was sent. A review rewritten while the message was out stays pending, so the new text
    /// goes at the next check.
    /// </summary>
    public void ackSent(WaveTagSetQuery sent)
    {
        // The wave id is enough for a like, since its author cannot change once it is marked.
        foreach (WaveTagLikeQuery like in sent.Likes)
            likeAck(like.WaveId);
        foreach (WaveTagReviewQuery review in sent.Reviews)
        {
            // Null is compared as empty because query sent it that way. If "a" was sent for wave 7
            // and the review now reads "b", the texts differ and the status stays 1.
            if (
                reviews.GetValueOrDefault(review.WaveId) is { } entry
                && (entry.author ?? "") == review.Author
                && (entry.content ?? "") == review.Content
            )
                entry.ack();
        }
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // Each entry copies its fields into its own cacheData. The results are not needed here, as
        // the sections already hold those dictionaries. Without this step, a status changed by an
        // acknowledgement would be saved with its old value.
        foreach (WaveLikeData like in likes.Values)
            like.toCacheData();
        foreach (WaveReviewData review in reviews.Values)
            review.toCacheData();
        return base.toCacheData();
    }
}
