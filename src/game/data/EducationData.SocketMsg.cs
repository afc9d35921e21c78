using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Data.Queue;
using Zenthra.Engine;
using Zenthra.Foundation.Convert;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Protocol.Frames;

namespace Zenthra.Data;

// Module messages: queued persistently, sent together in one Logic request, matched to their
// answers by message id, applied, and removed only once answered.
public sealed partial class EducationData
{
    /// <summary>The code of an answer whose content could not be read.</summary>
    public const int UnreadableAnswerCode = -1;

    private readonly List<SocketMsgQuery> _batch = new();

    // Messages this state sent first. While one is still queued its answer has not been applied, so an answer
    // the server gives as "handled already" is the first this state gets: the first one was lost on the way.
    private HashSet<string> _firstSentHere = new();

    /// <summary>Callback per message id; kept in memory only.</summary>
    public Dictionary<string, Action<SocketMsgRespObject>> socketMsgCallbacks
    {
        get;
        private set;
    } = new();

    /// <summary>Handler per module, run for every answer of that module.</summary>
    public Dictionary<string, Action<SocketMsgRespObject>> respActions { get; private set; } =
        new();

    private int _socketMsgSendStatus;

    /// <summary>Raised for every module answer the server pushes without a request.</summary>
    public event Action<SocketMsgRespObject>? receiveLogicMsgEvent;

    /// <summary>Raised when the account was signed in on another device.</summary>
    public event Action? receiveAccountOfflineEvent;

    /// <summary>Raised with the top-up price reply shown in the settings.</summary>
    public event Action<WebSocketRequest>? iapPriceGetRequestSuccEvent;

    /// <summary>Raised when moving the account to another server area failed.</summary>
    public event Action<WebSocketRequest>? accountAreaChangeFailEvent;

    public SocketMsgData socketMsgData => SocketMsgDataHandler.Instance.dataRoot!;

    /// <summary>The queue's send state; Start and Stay send a batch, Stop falls back to None.</summary>
    public int socketMsgSendStatus
    {
        get => _socketMsgSendStatus;
        set
        {
            switch (value)
            {
                case SocketMsgSendStatus.Start:
                case SocketMsgSendStatus.Stay:
                    _socketMsgSendStatus = SocketMsgSendStatus.Stay;
                    requestSocketMsg();
                    break;
                default:
                    _socketMsgSendStatus = SocketMsgSendStatus.None;
                    break;
            }
        }
    }

    /// <summary>Queues a message; the next frame sends it.</summary>
    public SocketMsgInstance addSocketMsg(
        Dictionary<string, object?> ps,
        string module,
        string operate,
        Action<SocketMsgRespObject>? callback
    )
    {
        double time = Math.Floor(services.serverTime);
        SocketMsgInstance instance = socketMsgData.addInstanceData();
        instance.msgId = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", time, instance.id);
        instance.msgType = SocketLogicMsgType.Normal;
        instance.module = module;
        instance.operate = operate;
        instance.content = JsonParse.SerializeObject(ps);
        instance.md5 = "md5";
        instance.timestamp = time;
        saveSocketMsg();
        if (callback != null)
            socketMsgCallbacks[instance.msgId] = callback;
        return instance;
    }

    public void saveSocketMsg() => addCacheData(Names.EduModule.SocketMsg);

    private void startSocketMsg()
    {
        startSocketMsgSend();
        socketMsgCallbacks = new Dictionary<string, Action<SocketMsgRespObject>>();
        _firstSentHere = new HashSet<string>();
    }

    private void startSocketMsgSend()
    {
        socketMsgSendStatus = SocketMsgSendStatus.None;
        respActions = new Dictionary<string, Action<SocketMsgRespObject>>();
    }

    private void stopSocketMsg() => stopSocketMsgSend();

    private void stopSocketMsgSend() => socketMsgSendStatus = SocketMsgSendStatus.None;

    public void updateSocketMsg(float dt) => updateSocketMsgSend();

    /// <summary>One batch in flight at a time: a new one goes out once the last one is settled.</summary>
    public void updateSocketMsgSend()
    {
        if (_socketMsgSendStatus != SocketMsgSendStatus.None)
            return;
        if (SocketMsgDataHandler.Instance.dataRoot is { instanceCount: > 0 })
            socketMsgSendStatus = SocketMsgSendStatus.Start;
    }

    /// <summary>
    /// Sends the queued messages, whatever their status, in queue order. The server refuses a batch
    /// above its limit whole, so a longer queue goes out in turns, oldest first, and never blocks.
    /// </summary>
    public void requestSocketMsg()
    {
        _batch.Clear();
        foreach (SocketMsgInstance instance in socketMsgData.instanceDatas)
        {
            if (_batch.Count == BatchLimits.MaxMessages)
                break;
            _batch.Add(
                new SocketMsgQuery
                {
                    MsgId = instance.msgId ?? "",
                    MsgType = instance.msgType,
                    Module = instance.module ?? "",
                    Operate = instance.operate ?? "",
                    Content = instance.content ?? "",
                    Timestamp = instance.timestamp,
                    Md5 = instance.md5 ?? "",
                }
            );
            if (instance.status == SocketMsgInstanceStatus.None && instance.msgId != null)
                _firstSentHere.Add(instance.msgId);
            instance.send();
            saveSocketMsg();
        }
        services.sendLogic(_batch);
    }

    private void startWebSocket()
    {
        if (SocketIOManager.Current is { } channel)
        {
            channel.requestSuccEvent += webSocketRequestSuccEvent;
            channel.requestFailEvent += webSocketRequestFailEvent;
            channel.receiveMessageEvent += webSocketReceiveMessageEvent;
            channel.requestErrorEvent += webSocketRequestErrorEvent;
        }
        socketMsgSendStatus = SocketMsgSendStatus.None;
    }

    private void stopWebSocket()
    {
        if (SocketIOManager.Current is { } channel)
        {
            channel.requestSuccEvent -= webSocketRequestSuccEvent;
            channel.requestFailEvent -= webSocketRequestFailEvent;
            channel.receiveMessageEvent -= webSocketReceiveMessageEvent;
            channel.requestErrorEvent -= webSocketRequestErrorEvent;
        }
        socketMsgSendStatus = SocketMsgSendStatus.None;
    }

    /// <summary>Routes a successful reply to the part that owns its message type.</summary>
    public void webSocketRequestSuccEvent(WebSocketRequest request)
    {
        int type = request.msgType;
        switch (type)
        {
            case SocketIOMsgType.Logic:
                webSocketRequestSuccEventByLogic(request);
                return;
            case >= 4 and <= 16:
                webSocketRequestSuccEventByFriend(request);
                break;
            case 33 or 34 or 40 or 41:
                webSocketRequestSuccEventByPvpRank(request);
                break;
            case 35:
                EngineLog.Warning("IAPPriceGetRequest_RequestSuccEvent");
                iapPriceGetRequestSuccEvent?.Invoke(request);
                break;
            case >= 36 and <= 39:
                webSocketRequestSuccEventByDuelRank(request);
                break;
            case 42 or 43:
                webSocketRequestSuccEventByWaveTag(request);
                return;
            case 44 or 45:
                webSocketRequestSuccEventByRank(request);
                return;
            case 48:
                webSocketRequestSuccEventByServerAreaChange(request);
                return;
            case >= 50 and <= 53:
                webSocketRequestSuccEventByRace(request);
                break;
            case SocketIOMsgType.PackUpdate:
                webSocketRequestSuccEventByPackUpdate(request);
                return;
        }
        webSocketRequestSuccEventByExtraLogic(request);
    }

    // Any reply may carry schedule updates in its envelope's content.
    private void webSocketRequestSuccEventByExtraLogic(WebSocketRequest request)
    {
        string? content = request.message?.baseInfo?.Content;
        if (
            string.IsNullOrEmpty(content) || parseContent(content, "baseResp") is not { } parameters
        )
            return;
        var obj = new SocketMsgRespObject();
        obj.initializeByParameters(parameters);
        webSocketChangeDataByOpen(obj);
        runActions(obj);
    }

    public void webSocketRequestFailEvent(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.Logic:
                socketMsgSendStatus = SocketMsgSendStatus.Stop;
                break;
            case >= 4 and <= 16:
                webSocketRequestFailEventByFriend(request);
                break;
            case 33 or 34 or 40 or 41:
                webSocketRequestFailEventByPvpRank(request);
                break;
            case >= 36 and <= 39:
                webSocketRequestFailEventByDuelRank(request);
                break;
            case 42 or 43:
                webSocketRequestFailEventByWaveTag(request);
                break;
            case 44 or 45:
                webSocketRequestFailEventByRank(request);
                break;
            case 48:
                accountAreaChangeFailEvent?.Invoke(request);
                break;
            case >= 50 and <= 53:
                webSocketRequestFailEventByRace(request);
                break;
            case SocketIOMsgType.PackUpdate:
                webSocketRequestFailEventByPackUpdate(request);
                break;
        }
    }

    /// <summary>The channel dropped: the next frame sends the whole queue again.</summary>
    public void webSocketRequestErrorEvent()
    {
        if (_socketMsgSendStatus is SocketMsgSendStatus.Start or SocketMsgSendStatus.Stay)
            socketMsgSendStatus = SocketMsgSendStatus.Stop;
    }

    public void webSocketRequestFailEventByExtraLogic(WebSocketRequest request) { }

    private void webSocketRequestSuccEventByLogic(WebSocketRequest request)
    {
        if (request.message?.body is SocketMsgResp reply)
            applyLogicAnswers(reply.Data);
        else
            socketMsgSendStatus = SocketMsgSendStatus.Stop;
    }

    /// <summary>
    /// Applies the answers of one batch. An answered message leaves the queue; one the reply does
    /// not mention, or whose answer cannot be read, stays and goes out again with the next batch.
    /// </summary>
    public void applyLogicAnswers(IEnumerable<SocketMsgModel> models)
    {
        try
        {
            foreach (SocketMsgModel model in models)
                applyLogicAnswer(model);
        }
        finally
        {
            socketMsgSendStatus = SocketMsgSendStatus.Stop;
        }
    }

    private void applyLogicAnswer(SocketMsgModel model)
    {
        SocketMsgInstance? instance = socketMsgData.getInstanceData(model);
        if (instance == null)
        {
            EngineLog.Error("webSocketRequestSuccEventByLogic inst = null");
            return;
        }
        try
        {
            switch (model.Status)
            {
                case SocketMsgModelStatus.Normal:
                    answer(instance, model);
                    break;
                case SocketMsgModelStatus.HasHandler:
                    EngineLog.Error(
                        string.Format("webSocketRequestSuccEvent.已经处理过:{0}", model.MsgId)
                    );
                    // Sent first by this state and still queued: the first answer was lost on the way (a
                    // dropped socket, a server stopped before it replied), so the server's stored answer is
                    // applied now, once, with or without a caller waiting; a schedule refresh has none. A
                    // message an earlier run sent belongs to that run and applies nothing.
                    if (instance.msgId != null && _firstSentHere.Contains(instance.msgId))
                        answer(instance, model);
                    break;
            }
        }
        catch (Exception exception) when (isUnreadableValue(exception))
        {
            // Kept, the message would be answered again from the server's store, fail the same way
            // and hold up every answer behind it for good; it leaves the queue like an unreadable one.
            EngineLog.Error(
                "webSocketRequestSuccEventByLogic "
                    + model.MsgId
                    + " does not apply: "
                    + exception.Message
            );
            if (instance.msgId != null)
                socketMsgCallbacks.Remove(instance.msgId);
        }
        instance.complete();
        if (instance.msgId != null)
            _firstSentHere.Remove(instance.msgId);
        socketMsgData.removeInstanceData(instance);
        saveSocketMsg();
    }

    private void answer(SocketMsgInstance instance, SocketMsgModel model)
    {
        var reqPs = parseContent(instance.content, instance.msgId);
        SocketMsgRespObject obj = webSocketResponseByLogic(model, reqPs, parseAnswer(model));
        if (instance.msgId != null && socketMsgCallbacks.Remove(instance.msgId, out var callback))
            callback(obj);
    }

    /// <summary>A value of the wrong kind in a server answer, found while it is applied.</summary>
    public static bool isUnreadableValue(Exception exception) =>
        exception is FormatException or InvalidCastException or OverflowException;

    // An answer whose content cannot be read counts as a failed one: its code is not 0.
    private static Dictionary<string, object?> parseAnswer(SocketMsgModel model) =>
        parseContent(model.Content, model.MsgId)
        ?? new Dictionary<string, object?>
        {
            ["baseResp"] = new Dictionary<string, object?> { ["code"] = UnreadableAnswerCode },
        };

    private SocketMsgRespObject webSocketResponseByLogic(
        SocketMsgModel model,
        Dictionary<string, object?>? reqPs,
        Dictionary<string, object?> parameters
    )
    {
        var obj = new SocketMsgRespObject
        {
            module = model.Module,
            operate = model.Operate,
            reqParameters = reqPs,
        };
        obj.initializeByParameters(parameters);
        webSocketChangeDataByOpen(obj);
        if (respActions.TryGetValue(model.Module, out var moduleAction))
            moduleAction(obj);
        runActions(obj);
        return obj;
    }

    /// <summary>Applies only an answer's schedule data.</summary>
    public void webSocketRequestSuccByRespObj(SocketMsgRespObject obj) =>
        webSocketChangeDataByOpen(obj);

    private static void runActions(SocketMsgRespObject obj)
    {
        foreach (Action action in obj.actions)
            action();
    }

    // Malformed JSON is logged and read as nothing; it never stops the queue.
    private static Dictionary<string, object?>? parseContent(string? content, string? source)
    {
        if (string.IsNullOrEmpty(content))
            return new Dictionary<string, object?>();
        try
        {
            var parsed = JsonParse.DeserializeObject<Dictionary<string, object?>>(content);
            if (parsed == null)
                EngineLog.Error("unreadable answer content of " + source);
            return parsed;
        }
        catch (Exception exception)
        {
            EngineLog.Error("unreadable answer content of " + source + ": " + exception.Message);
            return null;
        }
    }

    /// <summary>Pushes: module answers without a request, the friend list and the account-offline notice.</summary>
    public void webSocketReceiveMessageEvent(WebSocketMessage message)
    {
        switch (message.msgType)
        {
            case SocketIOMsgType.Logic when message.body is SocketMsgResp pushed:
                // A pushed answer is applied whether or not anyone listens for it.
                foreach (SocketMsgModel model in pushed.Data)
                {
                    SocketMsgRespObject applied = webSocketResponseByLogic(
                        model,
                        null,
                        parseAnswer(model)
                    );
                    receiveLogicMsgEvent?.Invoke(applied);
                }
                break;
            case 7:
                receiveFriendListPush(message);
                break;
            case 17 when message.body is AccountOfflineResp offline:
                onAccountOffline(offline.DeviceId);
                break;
        }
    }

    private void onAccountOffline(string pushedDeviceId)
    {
        string deviceId = ClientIdentity.deviceId;
        EngineLog.Warning(
            "DeviceUtils.deviceId: " + deviceId + " resp.DeviceId: " + pushedDeviceId
        );
        if (deviceId != pushedDeviceId)
            receiveAccountOfflineEvent?.Invoke();
    }
}
