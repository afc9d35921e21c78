/*
 * Packs the likes and reviews into a single WaveTagSetQuery, which the static Request hands to
 * SocketSender as the data of one WaveTagSet message, while an instance only supplies the matching
 * HTTP path.
 */
using System.Collections.Generic;
using Zenthra.Battle.Foes;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Uploads the pending wave likes and reviews.</summary>
public sealed class WaveTagSetHttpRequest : HttpRequest
{
    public override string path => WaveTagHttp.Set;

    public static void Request(
        IEnumerable<WaveTagLikeQuery> likes,
        IEnumerable<WaveTagReviewQuery> reviews
    ) => SocketSender.send<WaveTagSetReq>(SocketIOMsgType.WaveTagSet, req =>
        {
            WaveTagSetQuery query = new();
            query.Likes.Add(likes);
            query.Reviews.Add(reviews);
            req.Data = query;
        });
}
