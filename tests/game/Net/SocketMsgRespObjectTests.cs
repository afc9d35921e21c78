/*
 * Drives SocketMsgRespObject through its two steps, parsing with initializeByParameters and then
 * handing the parsed parts out with reloadRespData. The first test follows a reply with three
 * numbered parts into two Target objects and records the callbacks; the second gives a reply with
 * nothing in it. Parsing has to come first, because reloadRespData takes only the name of the part
 * and not the reply.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Net.Channel;

namespace Zenthra.Game.Tests.Net;

public class SocketMsgRespObjectTests
{
    private sealed class Target : ISocketMsgResp
    {
        /// <summary>
        /// Stays null until a part is delivered, so a target that was passed over makes the later
        /// read fail.
        /// </summary>
        public Dictionary<string, object?>? got;

        public void reloadDataBySocketMsgResp(
            SocketMsgRespObject resp,
            Dictionary<string, object?> parameters
        ) => got = parameters;
    }

    [Fact]
    public void EachKnownObjectTakesItsPartInTheResultsOrder()
    {
        SocketMsgRespObject resp = new();
        resp.initializeByParameters(
            new Dictionary<string, object?>
            {
                ["baseResp"] = new Dictionary<string, object?> { ["code"] = 3 },
                ["open"] = new Dictionary<string, object?>
                {
                    ["2"] = new Dictionary<string, object?> { ["p"] = 5 },
                    ["9"] = new Dictionary<string, object?> { ["p"] = 1 },
                    ["1"] = new Dictionary<string, object?> { ["p"] = 7 },
                },
            }
        );
        Target one = new();
        Target two = new();
        // The candidates are listed as 1, 2 while the reply lists 2, 9, 1, so seen equal to 2, 1
        // shows that the reply sets the order.
        Dictionary<int, Target> candidates = new() { [1] = one, [2] = two };
        List<int> seen = new();
        bool done = false;

        resp.reloadRespData("open", candidates, null, seen.Add, () => done = true);

        Assert.Equal(3, resp.code);
        Assert.Equal(new[] { 2, 1 }, seen); // 9 has no object and is skipped
        Assert.Equal(7, one.got!["p"]);
        Assert.Equal(5, two.got!["p"]);
        Assert.True(done);
    }

    [Fact]
    public void AMissingPartRunsNoCallback()
    {
        SocketMsgRespObject resp = new();
        resp.initializeByParameters(new Dictionary<string, object?>());
        bool called = false;
        resp.reloadRespData(
            "open",
            new Dictionary<int, Target>(),
            null,
            _ => called = true,
            () => called = true
        );
        Assert.False(called);
        Assert.Equal(0, resp.code);
    }
}
