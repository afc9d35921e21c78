/*
 * Builds a review query from an area and optional chapter entries, then queues it under its own
 * message type.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Rank;

namespace Zenthra.Net.Stubs;

/// <summary>Sends chapter records for review; nothing in the game sends it.</summary>
public static class RankReviewHttpRequest
{
    public static void Request(
        int area,
        IDictionary<int, RankChapterListQuery>? chapterListDatas
    ) => SocketSender.send<RankReviewReq>(SocketIOMsgType.RankReview, req =>
        {
            RankReviewQuery query = new() { Area = area };
            // Entries are added one by one under their existing keys; null skips the loop, and the
            // query is still sent.
            if (chapterListDatas != null)
                foreach (KeyValuePair<int, RankChapterListQuery> entry in chapterListDatas)
                    query.ChapterListDatas[entry.Key] = entry.Value;
            req.Data = query;
        });
}
