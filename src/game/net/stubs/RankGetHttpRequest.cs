/*
 * Queues a ranking query for one area, with optional per-chapter entries keyed by integer.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Rank;

namespace Zenthra.Net.Stubs;

/// <summary>Fetches the chapter and endless rankings.</summary>
public static class RankGetHttpRequest
{
    public static void Request(
        int area,
        IDictionary<int, RankChapterListQuery>? chapterListDatas
    ) => SocketSender.send<RankGetReq>(SocketIOMsgType.RankGet, req =>
        {
            RankGetQuery query = new() { Area = area };
            // A null dictionary and an empty one give the same message: the area is set and the
            // chapter map stays empty.
            if (chapterListDatas != null)
                foreach (KeyValuePair<int, RankChapterListQuery> entry in chapterListDatas)
                    query.ChapterListDatas[entry.Key] = entry.Value;
            req.Data = query;
        });
}
