using System.Collections.Generic;
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Changes interaction values; nothing sends it.</summary>
public sealed class AllInteractSetHttpRequest : HttpRequest
{
    public override string path => AllHttp.InteractSet;

    /// <summary>Sends the given changes in place of whatever the last send carried.</summary>
    public void request(IEnumerable<AllInteractSetQuery> queries)
    {
        if (requestParam.body is AllInteractSetReq body)
        {
            body.Data.Clear();
            body.Data.AddRange(queries);
        }
        request();
    }

    /// <summary>Sends one change: the value applied to the key as <paramref name="calType"/> says.</summary>
    public void request(string key, double value, int calType, string userId)
    {
        if (requestParam.body is AllInteractSetReq body)
        {
            body.Data.Clear();
            body.Data.Add(
                new AllInteractSetQuery
                {
                    Key = key,
                    Value = value,
                    CalType = calType,
                    UserId = userId,
                }
            );
        }
        request();
    }
}
