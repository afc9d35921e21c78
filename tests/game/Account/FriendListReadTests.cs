/*
 * Feeds parsed friend-list answers to the Facebook reader and records what reaches the friends
 * callback. That callback is a static field, so it is set before the call and cleared in a finally
 * block.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Account.Platform;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Account;

[Collection("Friends")]
public sealed class FriendListReadTests
{
    /// <summary>
    /// In the first row the error entry, the bare text and the empty id are skipped, leaving "a,b",
    /// heard as "a,b@fb". A null expectation means the callback was not called at all, as with an
    /// empty list, an error or a cancelled request.
    /// </summary>
    [Theory]
    [InlineData(
        """{"data":[{"id":"a"},{"error":"x"},"text",{"id":""},{"id":"b"}]}""",
        null,
        false,
        "a,b"
    )]
    [InlineData("""{"data":[]}""", null, false, null)]
    [InlineData("""{"data":[{"id":"a"}]}""", "denied", false, null)]
    [InlineData("""{"data":[{"id":"a"}]}""", null, true, null)]
    public void OnlyTheIdsOfAGoodAnswerReachTheFriendsCallback(
        string json,
        string? error,
        bool cancelled,
        string? ids
    )
    {
        string? heard = null;
        AccountManager.openId_GetFriendsAction = (found, channel) =>
            heard = string.Join(",", found) + "@" + channel;
        try
        {
            FacebookAccountObject.readFriendJsonInfo(
                JsonParse.DeserializeObject<Dictionary<string, object?>>(json),
                error,
                cancelled
            );
            Assert.Equal(ids == null ? null : ids + "@fb", heard);
        }
        finally
        {
            AccountManager.openId_GetFriendsAction = null;
        }
    }
}
