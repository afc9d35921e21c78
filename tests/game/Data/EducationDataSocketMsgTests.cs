/*
 * Checks the queue of logic messages that EducationData sends and how it applies the answers.
 * addSocketMsg queues a message, update hands a batch to TestServices, which records it in
 * logicBatches, and the test plays the server through applyLogicAnswers or
 * webSocketRequestErrorEvent. Status 1 is used for a first answer and status 2 for a message the
 * server had already handled. An answered message leaves the queue, which instanceCount shows,
 * while an unanswered one goes out again under its old id.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Protocol.Frames;

namespace Zenthra.Game.Tests.Data;

[Collection(EngineCollection.Name)]
public sealed class EducationDataSocketMsgTests
{
    internal static (GameWorld world, TestServices services, EducationData data) Start()
    {
        var world = new GameWorld();
        world.login();
        // The clock ends in .7 to show that ids use whole seconds: 1700000123.7 gives 1700000123_1
        // for the first message, the part after the underscore counting up per message.
        var services = new TestServices { now = 1_700_000_123.7 };
        var data = new EducationData(services);
        data.preload();
        return (world, services, data);
    }

    /// <summary>
    /// Echoes the id, module and operation of the sent query, because the id is what ties an answer
    /// to its queued message; only status and content vary between tests.
    /// </summary>
    internal static SocketMsgModel Answer(SocketMsgQuery query, int status, string content) =>
        new()
        {
            MsgId = query.MsgId,
            Module = query.Module,
            Operate = query.Operate,
            Status = status,
            Content = content,
        };

    [Fact]
    public void MessagesOfOneFrameGoOutTogetherInQueueOrder()
    {
        var (world, services, data) = Start();
        using (world)
        {
            data.addSocketMsg(
                new Dictionary<string, object?> { ["a"] = 1 },
                "player",
                "update",
                null
            );
            data.addSocketMsg(new Dictionary<string, object?>(), "friend", "tip", null);
            data.update(0);
            var batch = Assert.Single(services.logicBatches);
            // Both messages carry the same second, so only the counter keeps their ids apart and
            // shows the order in which they were queued.
            Assert.Equal(new[] { "1700000123_1", "1700000123_2" }, batch.ConvertAll(q => q.MsgId));
            Assert.Equal("{\"a\":1}", batch[0].Content);

            // One batch in flight at a time: a message queued meanwhile waits for the answer.
            data.addSocketMsg(new Dictionary<string, object?>(), "player", "delete", null);
            data.update(0);
            Assert.Single(services.logicBatches);
            // Only the first of the two messages is answered. That is enough to end the wait, and
            // the unanswered _2 goes out again ahead of the newer _3.
            data.applyLogicAnswers([Answer(batch[0], 1, "{}")]);
            data.update(0);
            Assert.Equal(
                new[] { "1700000123_2", "1700000123_3" },
                services.logicBatches[1].ConvertAll(q => q.MsgId)
            );
        }
    }

    // A queue longer than the server takes in one batch would fail whole, again and again, for ever.
    [Fact]
    public void ALongQueueGoesOutInTurnsTheServerTakes()
    {
        var (world, services, data) = Start();
        using (world)
        {
            // Two messages more than one batch may hold. The limit works out at 256 here, so the
            // first batch carries ids 1 to 256 and the second starts at 257.
            for (int i = 0; i < BatchLimits.MaxMessages + 2; i++)
                data.addSocketMsg(new Dictionary<string, object?>(), "player", "update", null);
            data.update(0);
            var first = Assert.Single(services.logicBatches);
            Assert.Equal(BatchLimits.MaxMessages, first.Count);
            Assert.Equal("1700000123_1", first[0].MsgId);
            // The whole first batch is answered; any message left out would stay queued and appear
            // again at the head of the second batch.
            data.applyLogicAnswers(first.ConvertAll(q => Answer(q, 1, "{}")));
            data.update(0);
            Assert.Equal(
                new[] { "1700000123_257", "1700000123_258" },
                services.logicBatches[1].ConvertAll(q => q.MsgId)
            );
        }
    }

    [Fact]
    public void AFailedOrDroppedBatchIsSentAgainWhole()
    {
        var (world, services, data) = Start();
        using (world)
        {
            data.addSocketMsg(new Dictionary<string, object?>(), "player", "update", null);
            data.addSocketMsg(new Dictionary<string, object?>(), "player", "update", null);
            data.update(0);
            // The error ends the wait for an answer but removes nothing from the queue, so the
            // next update sends both messages again.
            data.webSocketRequestErrorEvent();
            data.update(0);
            Assert.Equal(2, services.logicBatches.Count);
            Assert.Equal(2, services.logicBatches[1].Count);
        }
    }

    [Fact]
    public void AnAnswerRunsItsCallbackOnceAndAnAnswerForAHandledIdAppliesNothing()
    {
        var (world, services, data) = Start();
        using (world)
        {
            int calls = 0;
            data.addSocketMsg(new Dictionary<string, object?>(), "user", "login", _ => calls++);
            data.update(0);
            SocketMsgQuery sent = services.logicBatches[0][0];
            data.applyLogicAnswers([Answer(sent, 1, "{\"message\":{}}")]);
            // The first answer has already taken the id out of the queue, so this repeat finds no
            // message and must not run the callback again.
            data.applyLogicAnswers([Answer(sent, 2, "{\"message\":{}}")]);
            Assert.Equal(1, calls);
            Assert.Equal(0, data.socketMsgData.instanceCount);
        }
    }

    [Fact]
    public void ALostAnswerArrivesOnceWhenTheResentMessageIsAnsweredAsHandled()
    {
        var (world, services, data) = Start();
        using (world)
        {
            SocketMsgRespObject? reply = null;
            int calls = 0;
            data.addSocketMsg(new Dictionary<string, object?>(), "user", "login", r =>
            {
                calls++;
                reply = r;
            });
            data.update(0);
            // The socket drops before the answer arrives; the whole queue goes out again.
            data.webSocketRequestErrorEvent();
            data.update(0);
            // Taken from the second batch, because the first one was lost with the socket; the
            // message is the same and still has its callback.
            SocketMsgQuery resent = services.logicBatches[1][0];
            // Status 2 says the message was handled before, yet its content must still reach the
            // caller, since this run has not seen any answer to it.
            data.applyLogicAnswers([Answer(resent, 2, "{\"message\":{\"isRankBlock\":true}}")]);
            Assert.Equal(1, calls);
            Assert.NotNull(reply!.respParameters!["message"]);
            Assert.Equal(0, data.socketMsgData.instanceCount);
        }
    }

    // The server stopped after it handled a schedule refresh and before it replied: sent again, the refresh is
    // answered as handled, and its window still takes the answer, or it would wait for its new day until a restart.
    [Fact]
    public void ALostAnswerWithNoCallerIsAppliedButOneOfAnEarlierRunIsNot()
    {
        var (world, services, data) = Start();
        using (world)
        {
            // With a null callback, nobody takes the reply; the only visible effect is the value
            // applied to open row 3, where the field p becomes period.
            data.refreshOpen(3, null);
            data.update(0);
            data.webSocketRequestErrorEvent();
            data.update(0);
            SocketMsgQuery resent = services.logicBatches[1][0];
            data.applyLogicAnswers([Answer(resent, 2, "{\"open\":{\"3\":{\"p\":4}}}")]);
            Assert.Equal(4, data.openDataRoot.getData(3)!.period);
            Assert.Equal(0, data.socketMsgData.instanceCount);

            // A second refresh is sent but left unanswered, so stop saves it in the queue and the
            // next run finds it there.
            data.refreshOpen(3, null);
            data.update(0);
            data.stop();
            world.restart();
            world.login();
            // This state stands for the later run: the message it sends comes from the saved queue
            // and was not created by it.
            var again = new EducationData(services);
            again.preload();
            again.update(0);
            SocketMsgQuery earlier = services.logicBatches[^1][0];
            // The answer carries 9, but it belongs to a message of the earlier run, so the period
            // stays at the saved 4. The message must leave the queue even so.
            again.applyLogicAnswers([Answer(earlier, 2, "{\"open\":{\"3\":{\"p\":9}}}")]);
            Assert.Equal(4, again.openDataRoot.getData(3)!.period);
            Assert.Equal(0, again.socketMsgData.instanceCount);
        }
    }

    [Fact]
    public void AnUnreadableAnswerCountsAsAFailedOneAndTheQueueGoesOn()
    {
        var (world, services, data) = Start();
        using (world)
        {
            int code = 0;
            // The callback keeps the code it is given, which shows that a caller hears of an
            // unreadable answer instead of waiting for ever.
            data.addSocketMsg(new Dictionary<string, object?>(), "open", "refresh", r =>
                code = r.code
            );
            data.addSocketMsg(new Dictionary<string, object?>(), "player", "update", null);
            data.update(0);
            var batch = services.logicBatches[0];
            data.applyLogicAnswers([Answer(batch[0], 1, "{not json"), Answer(batch[1], 1, "{}")]);
            Assert.Equal(EducationData.UnreadableAnswerCode, code);
            Assert.Equal(0, data.socketMsgData.instanceCount);
            // A further message proves that the queue is not stuck: it goes out as the second
            // batch, without the unreadable one in front of it.
            data.addSocketMsg(new Dictionary<string, object?>(), "player", "update", null);
            data.update(0);
            Assert.Equal(2, services.logicBatches.Count);
        }
    }

    // Kept, such a message came back answered as handled, failed again, and held up the queue for good.
    [Fact]
    public void AnAnswerHoldingAValueOfTheWrongKindAppliesWhatReadsAndTheQueueGoesOn()
    {
        var (world, services, data) = Start();
        using (world)
        {
            int logins = 0;
            data.addSocketMsg(new Dictionary<string, object?>(), "user", "login", _ => logins++);
            // This callback asks for a number where the answer holds the text "many"; whatever
            // comes of that, the message has to leave the queue.
            data.addSocketMsg(new Dictionary<string, object?>(), "player", "update", r =>
                DictionaryConvert.intValue(r.respParameters, "n", 0)
            );
            data.addSocketMsg(new Dictionary<string, object?>(), "player", "update", null);
            data.update(0);
            var batch = services.logicBatches[0];
            // In the first answer, row 1 has text under bt, so its p of 9 is not taken and period
            // stays 0, while row 3 still gets its 4. The login callback runs as well, in spite of
            // the bad row.
            data.applyLogicAnswers([
                Answer(batch[0], 1, "{\"open\":{\"1\":{\"bt\":\"soon\",\"p\":9},\"3\":{\"p\":4}}}"),
                Answer(batch[1], 1, "{\"n\":\"many\"}"),
                Answer(batch[2], 1, "{}"),
            ]);
            Assert.Equal(1, logins);
            Assert.Equal(0, data.openDataRoot.getData(1)!.period);
            Assert.Equal(4, data.openDataRoot.getData(3)!.period);
            Assert.Equal(0, data.socketMsgData.instanceCount);
            // An update on an empty queue sends nothing, so the batch count stays at one; a
            // message kept by mistake would show up here as a second batch.
            data.update(0);
            Assert.Single(services.logicBatches);
        }
    }

    [Fact]
    public void AnAnswerTheServerPushesIsAppliedWithNobodyListening()
    {
        var (world, _, data) = Start();
        using (world)
        {
            int applied = 0;
            // Actions in respActions are looked up by module name, which lets a message without
            // any waiting caller be applied.
            data.respActions["player"] = _ => applied++;
            // The pushed model sets no MsgId, so it cannot match a queued message and has to be
            // routed by its module alone.
            var pushed = new SocketMsgResp
            {
                Baseinfo = new BaseResp(),
                Data =
                {
                    new SocketMsgModel
                    {
                        Module = "player",
                        Operate = "update",
                        Content = "{}",
                    },
                },
            };
            var message = new WebSocketMessage();
            // The response is turned into bytes and parsed again, so the test passes through the
            // same decoding as a message from the socket.
            message.initialize(
                SocketIOMsgType.Logic,
                Google.Protobuf.MessageExtensions.ToByteArray(pushed),
                SocketMsgResp.Parser
            );
            data.webSocketReceiveMessageEvent(message);
            Assert.Equal(1, applied);
        }
    }

    // A damaged save can hold a queued message that is no dictionary, or one without its id. The server refuses
    // both under the empty id; the refusal must take them out, or the queue sends them again after every answer.
    [Fact]
    public void ADamagedQueuedMessageLeavesTheQueueWithTheServersRefusal()
    {
        using var world = new GameWorld();
        // Entry 1 is a bare number, entry 2 has no mi, and entry 3 is whole. They go out with the
        // ids "", "" and 1700000000_3, in that order.
        world.login(
            new Dictionary<string, object?>
            {
                ["socketMsg"] = Rows.Tree(
                    "{\"instId\":4,\"inst\":{\"1\":7,\"2\":{\"id\":2,\"mo\":\"player\",\"o\":\"update\"},"
                        + "\"3\":{\"id\":3,\"mi\":\"1700000000_3\",\"mo\":\"player\",\"o\":\"update\"}}}"
                ),
            }
        );
        var services = new TestServices();
        var data = new EducationData(services);
        data.preload();
        data.update(0);
        var batch = Assert.Single(services.logicBatches);
        Assert.Equal(new[] { "", "", "1700000000_3" }, batch.ConvertAll(q => q.MsgId));

        // The answers repeat the empty id twice, so each damaged entry has an answer of its own to
        // remove it, and the whole one leaves by its real id.
        data.applyLogicAnswers(batch.ConvertAll(q => Answer(q, 1, "{\"baseResp\":{\"code\":1}}")));
        Assert.Equal(0, data.socketMsgData.instanceCount);
        // The saved form must lose the entries too, or the next load would bring the damaged
        // messages back into the queue.
        Assert.False(data.socketMsgData.toCacheData().ContainsKey("inst"));
        data.update(0);
        Assert.Single(services.logicBatches);
    }

    [Fact]
    public void QueuedMessagesSurviveARestartWithTheirIds()
    {
        var (world, services, data) = Start();
        using (world)
        {
            // No update runs before stop, so the message is saved without having been sent even
            // once.
            data.addSocketMsg(new Dictionary<string, object?>(), "player", "update", null);
            data.stop();
            world.restart();
            world.login();
            var again = new EducationData(services);
            again.preload();
            again.update(0);
            // The id is the one given before the restart, not a new one; the server can recognise
            // a repeated message only while its id stays the same.
            Assert.Equal("1700000123_1", services.logicBatches[^1][0].MsgId);
        }
    }
}
