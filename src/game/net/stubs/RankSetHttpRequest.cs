/*
 * Queues an upload of the chapter entries the caller supplies; choosing the changed ones is the
 * caller's job.
 */
using System.Collections.Generic;
using Zenthra.Net.Channel;
using Zenthra.Systems.Rank;

namespace Zenthra.Net.Stubs;

/// <summary>Uploads changed chapter records.</summary>
public static class RankSetHttpRequest
{
    public static void Request(
        int area,
        IDictionary<int, RankChapterListQuery>? chapterListDatas
    ) => SocketSender.send<RankSetReq>(SocketIOMsgType.RankSet, req =>
        {
            RankSetQuery query = new() { Area = area };
            // Null means no entries, so the message then carries the area alone.
            if (chapterListDatas != null)
                foreach (KeyValuePair<int, RankChapterListQuery> entry in chapterListDatas)
                    query.ChapterListDatas[entry.Key] = entry.Value;
            req.Data = query;
        });
}
