/*
 * Drives the connection as a state machine: start moves None to Open, which connects; an opened
 * socket moves to Establish, which sends what is queued; a close or error passes through Close to
 * Reconnect, which waits and returns to Open. Requests sit in a list for order and a dictionary
 * for lookup by id, and leave both when a reply, a time-out or a clean completes them. Socket
 * callbacks post their state changes to the main-thread queue, where the work first checks that
 * its connection is still the current one. Update advances the waits and time-outs.
 */
using System;
using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Records;
using Zenthra.Net.Clock;
using Zenthra.Net.Http;
using Zenthra.Protocol.Frames;

namespace Zenthra.Net.Channel;

/// <summary>
/// The game's one persistent connection to the logic server. It reconnects with back-off for the life of the
/// process, queues requests until they can go, stamps and signs them, matches replies by request id, fails requests
/// left unanswered and announces every outcome on the main thread.
/// </summary>
public sealed partial class SocketIOManager : Component
{
    private static SocketIOManager? instance;

    // A game closed in this process takes its connection with it; left open, its loops would hold all of that game.
    static SocketIOManager() =>
        ProcessInstances.made(() =>
        {
            instance?.disconnectToServer();
            instance = null;
        });

    private readonly Dictionary<string, WebSocketRequest> _requests = new();
    private readonly ExtendList<WebSocketRequest> _requestList = new();
    private StatusObject _statusObject = new();
    private MainThreadQueue? dispatch;

    /// <summary>
    /// Runs from 1 to 999,999 and then returns to 1, which keeps the id's suffix at six digits.
    /// </summary>
    private int _increaseRequestId;
    private readonly int _maxRequestId = 1_000_000;
    private readonly float _webSocketCheckTimeOutInterval = 1;
    private readonly float _webSocketHeratBeatTime = 50;
    private float checkTimeOutDelay;
    private float heartBeatDelay;
    private bool timersRunning;
    private float _currentDelay;
    private float _delay;
    private int _currentConnectCount;
    /// <summary>
    /// Caps the exponent of the reconnect wait, not the number of attempts.
    /// </summary>
    private readonly int _connectCount = 4;

    internal SocketConnection? webSocket { get; private set; }

    public event Action? connectToServerSuccEvent;
    public event Action<WebSocketRequest>? requestSuccEvent;
    public event Action<WebSocketRequest>? requestFailEvent;
    public event Action<WebSocketMessage>? receiveMessageEvent;
    public event Action? requestErrorEvent;

    /// <summary>Made on first use on an object of its own that survives scene loads; null once destroyed.</summary>
    public static SocketIOManager? Instance
    {
        // stopStatus clears the field, so a read after that builds a new holder and channel; code
        // that must not create one reads Current.
        get
        {
            if (instance == null)
            {
                GameObject holder = new("SocketIOManager");
                holder.KeepAcrossScenes();
                instance = holder.AddComponent<SocketIOManager>();
            }
            return instance;
        }
    }

    /// <summary>The live channel, without making one.</summary>
    public static SocketIOManager? Current => instance;

    public bool established => baseStatus == WebSocketStatus.Establish;

    public int baseStatus
    {
        get => _statusObject.status;
        set => _statusObject.status = value;
    }

    /// <summary>The channel's clock: unscaled seconds since the start.</summary>
    public float currentTime => (float)Time.UnscaledNow;

    public int requestCount => _requestList.Count;

    /// <summary>The queued requests that wait for their reply, oldest first.</summary>
    internal IReadOnlyList<WebSocketRequest> pendingRequests => _requestList.list;

    public Dictionary<int, Action> statusActions => _statusObject.statusActions;

    public Dictionary<int, Action<float>> updateActions => _statusObject.updateActions;

    public Dictionary<int, Action<int>> leaveActions => _statusObject.leaveActions;

    public Action<float>? defaultUpdateAction => _statusObject.defaultUpdateAction;

    protected override void OnCreate()
    {
        dispatch = EngineRuntime.Current.MainThread;
        _increaseRequestId = 0;
        _statusObject = new StatusObject();
        _statusObject.statusActions[WebSocketStatus.Open] = runOpenAction;
        _statusObject.statusActions[WebSocketStatus.Establish] = runEstablishAction;
        _statusObject.statusActions[WebSocketStatus.Reconnect] = runReconnectAction;
        _statusObject.statusActions[WebSocketStatus.Close] = runCloseAction;
        _statusObject.updateActions[WebSocketStatus.Reconnect] = updateReconnetAction;
        _statusObject.leaveActions[WebSocketStatus.Establish] = _ => leaveEstablishAction();
        _statusObject.status = WebSocketStatus.None;
    }

    /// <summary>Opens the first connection; does nothing once the channel has left None.</summary>
    public void start()
    {
        if (baseStatus == WebSocketStatus.None)
            baseStatus = WebSocketStatus.Open;
    }

    /// <summary>Queues a request, stamping its id and token, and sends it at once when established.</summary>
    public void addSocketRequest(WebSocketRequest request)
    {
        if (_requestList.Contains(request))
            return;
        _increaseRequestId = _increaseRequestId + 1 >= _maxRequestId ? 1 : _increaseRequestId + 1;
        // The id is the clock's time followed by the counter padded to six digits, so a counter of
        // 42 ends it with 000042. It is set before genToken runs and before requestId is used as
        // the dictionary key.
        request.baseInfo.RequestId = string.Concat(
            NTPManager.currentTime.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _increaseRequestId.ToString("D6", System.Globalization.CultureInfo.InvariantCulture)
        );
        request.genToken();
        _requestList.Add(request);
        _requests[request.requestId] = request;
        sendSocketRequest(request);
    }

    /// <summary>Fails every queued request with -1 through the normal completion path.</summary>
    public void cleanSocketRequest()
    {
        // Completion removes the request from the list, so the loop walks ToArray instead of the
        // list itself.
        foreach (WebSocketRequest request in _requestList.ToArray)
        {
            request.status = WebSocketError.timeout;
            receiveSocketResponse(request, null);
        }
    }

    /// <summary>
    /// A request that cannot go now stays at Prepare, and runEstablishAction tries it again on the
    /// next connection. Sent ones are skipped, so a reconnect does not send them twice. sendTime is
    /// set only after a successful send, so time spent in the queue does not count towards the
    /// time-out.
    /// </summary>
    public void sendSocketRequest(WebSocketRequest request)
    {
        if (
            baseStatus != WebSocketStatus.Establish
            || request.requestStatus != WebSocketRequestStatus.Prepare
        )
            return;
        if (!sendMsg(request))
            return;
        request.requestStatus = WebSocketRequestStatus.Send;
        request.sendTime = currentTime;
    }

    public bool sendMsg(WebSocketRequest request)
    {
        if (webSocket == null || !webSocket.isOpen)
        {
            LogUtils.Error("this.webSocket is not open where sendMsg");
            return false;
        }
        return webSocket.send(SocketFrame.Encode(request.msgType, request.body.ToByteArray()));
    }

    /// <summary>Main-thread half of receiving: pushes go to the message event, replies complete their request.</summary>
    public void receiveSocketMessage(WebSocketMessage message)
    {
        // The missing id is what marks a push here, not the frame type: a pushed message that does
        // carry an id is looked up among the requests instead.
        string? id = message.baseInfo?.RequestId;
        if (string.IsNullOrEmpty(id))
        {
            receiveMessageEvent?.Invoke(message);
            return;
        }
        // A reply to a request that timed out or was cleaned is ignored without a word.
        if (_requests.TryGetValue(id, out WebSocketRequest? request))
            receiveSocketResponse(request, message);
    }

    public void receiveSocketResponse(WebSocketRequest request, WebSocketMessage? message)
    {
        if (!_requests.ContainsKey(request.requestId))
        {
            LogUtils.Warning($"Can't find original request by id:{request.requestId}, skipped");
            return;
        }
        // Removed before the events fire, so handlers no longer find it in the queue and a second
        // reply with the same id is ignored. With a null message the status set by the caller
        // stands, as in a time-out. The status is tested after verifyResult, so a change made
        // there would decide which event fires.
        removeSocketRequest(request);
        request.message = message;
        if (message != null)
            request.status = message.status;
        request.verifyResult();
        if (request.status != 0)
            requestFailEvent?.Invoke(request);
        else
            requestSuccEvent?.Invoke(request);
    }

    /// <summary>
    /// Both collections must lose the request together: one left in the dictionary could still be
    /// matched, and one left in the list would be checked for time-out again.
    /// </summary>
    public void removeSocketRequest(WebSocketRequest request)
    {
        _requestList.Remove(request);
        _requests.Remove(request.requestId);
    }

    /// <summary>
    /// Writes the most significant byte first, so 258 becomes 0, 0, 1, 2.
    /// </summary>
    public static byte[] IntToBytes2(int value)
    {
        byte[] bytes = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Inverse of IntToBytes2, reading from offset on; throws when fewer than four bytes remain
    /// there.
    /// </summary>
    public static int BytesToInt2(byte[] bytes, int offset) =>
        System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset, 4));

    public static byte[] addBytes(byte[] first, byte[] second)
    {
        byte[] joined = new byte[first.Length + second.Length];
        first.CopyTo(joined, 0);
        second.CopyTo(joined, first.Length);
        return joined;
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        _statusObject.update(dt);
        runTimers(dt);
        updateIndicator(dt);
        updateOffline(dt);
    }

    protected override void OnDestroy() => stopStatus();

    private void stopStatus()
    {
        requestSuccEvent = null;
        requestFailEvent = null;
        receiveMessageEvent = null;
        timersRunning = false;
        disconnectToServer();
        _statusObject.status = WebSocketStatus.None;
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Counts each attempt; only runEstablishAction returns the count to zero, so the waits grow
    /// over failures in a row.
    /// </summary>
    private void runOpenAction()
    {
        connectToServer();
        _currentConnectCount++;
    }

    private void runEstablishAction()
    {
        _currentConnectCount = 0;
        timersRunning = true;
        checkTimeOutDelay = 0;
        heartBeatDelay = 0;
        // Queued requests are tried in list order before the success event, ahead of anything its
        // handlers add.
        foreach (WebSocketRequest request in _requestList.ToArray)
            sendSocketRequest(request);
        connectToServerSuccEvent?.Invoke();
    }

    private void leaveEstablishAction() => timersRunning = false;

    private void runReconnectAction()
    {
        _currentDelay = 0;
        // The wait in seconds doubles with each failed attempt: 2, 4, 8, then 16 from the fourth
        // on. After the loss of an established connection the count is 0, so the first wait is 1
        // second.
        _delay = MathF.Pow(2, Math.Min(_currentConnectCount, _connectCount));
    }

    private void updateReconnetAction(float dt)
    {
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            baseStatus = WebSocketStatus.Open;
    }

    /// <summary>
    /// Close is passed through at once: the old connection is dropped before Reconnect starts, so
    /// the next Open begins with no socket left over.
    /// </summary>
    private void runCloseAction()
    {
        timersRunning = false;
        disconnectToServer();
        baseStatus = WebSocketStatus.Reconnect;
    }

    private void runTimers(float dt)
    {
        if (!timersRunning)
            return;
        checkTimeOutDelay += dt;
        // The sum restarts at zero rather than keeping the excess, so with 0.4-second frames the
        // check comes every 1.2 seconds.
        if (checkTimeOutDelay >= _webSocketCheckTimeOutInterval)
        {
            checkTimeOutDelay = 0;
            webSocketCheckTimeOut();
        }
        // The heartbeat hook sends nothing: the protocol's own ping keeps the connection alive.
        heartBeatDelay += dt;
        if (heartBeatDelay >= _webSocketHeratBeatTime)
            heartBeatDelay = 0;
    }

    /// <summary>
    /// Only sent requests can expire: one sent at 100 with a timeOut of 15 fails at the first check
    /// from 115 on. No checks run while disconnected, so a request whose reply was lost with the
    /// connection fails only after the next one is established.
    /// </summary>
    private void webSocketCheckTimeOut()
    {
        if (_requestList.Count == 0)
            return;
        float now = currentTime;
        foreach (WebSocketRequest request in _requestList.ToArray)
        {
            if (
                request.requestStatus == WebSocketRequestStatus.Send
                && now >= request.sendTime + request.timeOut
            )
            {
                request.status = WebSocketError.timeout;
                receiveSocketResponse(request, null);
            }
        }
    }

    private void connectToServer()
    {
        SocketConnection connection = new()
        {
            onOpen = c => post(() => onStatusOpen(c)),
            onBinary = onBinaryReceived,
            onText = (_, text) => LogUtils.Debug("OnMessageReceived!" + text),
            onFrameError = (_, error) => LogUtils.Error("socket frame dropped: " + error),
            onClosed = (c, code, text) =>
            {
                LogUtils.Debug("OnClosed: " + code + " message: " + text);
                post(() => onStatusClosed(c, code, text));
            },
            onError = (c, error) =>
            {
                LogUtils.Debug("An error occured: " + error);
                post(() => onStatusError(c, error));
            },
        };
        // Stored before open, because the posted callbacks ignore a connection that is not this
        // one.
        webSocket = connection;
        Uri uri;
        try
        {
            uri = SocketConnection.endpoint(HttpConfig.getUrl(ServerType.Logic));
        }
        catch (UriFormatException e)
        {
            // A malformed address takes the same path as a socket error, so the channel keeps
            // retrying with its usual wait.
            LogUtils.Error("socket endpoint: " + e.Message);
            post(() => onStatusError(connection, e.Message));
            return;
        }
        // Address and token are read on each attempt, so a new token takes effect with the next
        // connection.
        connection.open(uri, HttpConfig.userToken);
    }

    private void disconnectToServer()
    {
        SocketConnection? connection = webSocket;
        // Clearing the field makes work already posted by this connection fail its check. The
        // callbacks come off before close, so closing on purpose does not report back and start
        // another reconnect.
        webSocket = null;
        if (connection == null)
            return;
        connection.onOpen = null;
        connection.onBinary = null;
        connection.onText = null;
        connection.onFrameError = null;
        connection.onClosed = null;
        connection.onError = null;
        connection.close();
    }

    private void onStatusOpen(SocketConnection connection)
    {
        if (connection != webSocket || baseStatus != WebSocketStatus.Open)
            return;
        LogUtils.Debug("WebSocket Open!");
        baseStatus = WebSocketStatus.Establish;
    }

    private void onStatusClosed(SocketConnection connection, int code, string text)
    {
        if (connection != webSocket)
            return;
        LogUtils.Warning("onStatusClosed: " + code + " message: " + text);
        baseStatus = WebSocketStatus.Close;
    }

    /// <summary>
    /// Once runCloseAction has dropped the connection, a later report from it fails the first
    /// check, so an error followed by a close starts one reconnect. The event fires after the
    /// status change.
    /// </summary>
    private void onStatusError(SocketConnection connection, string error)
    {
        if (connection != webSocket)
            return;
        LogUtils.Warning("onStatusError: " + error);
        baseStatus = WebSocketStatus.Close;
        requestErrorEvent?.Invoke();
    }

    // On the client's thread: split the type off, parse the reply, and hand the finished message over.
    private void onBinaryReceived(SocketConnection connection, byte[] frame)
    {
        LogUtils.Debug("OnBinaryReceived!");
        WebSocketMessage? message = parseFrame(frame);
        if (message == null)
            return;
        // Tested on the main thread, since the connection can be replaced or closed between
        // parsing and this call; its message is then discarded.
        post(() =>
        {
            if (connection != webSocket || baseStatus != WebSocketStatus.Establish)
                return;
            receiveSocketMessage(message);
        });
    }

    /// <summary>A whole received frame as a message, or null (logged) when it is dropped.</summary>
    internal static WebSocketMessage? parseFrame(byte[] frame)
    {
        FrameError error = SocketFrame.TryRead(frame, out int type, out ReadOnlyMemory<byte> body);
        if (error != FrameError.None)
        {
            LogUtils.Error("socket frame dropped: " + error);
            return null;
        }
        LogUtils.Warning("onStatusBinaryReceived: " + type);
        if (type == SocketIOMsgType.Push)
            return parsePush(body);
        MessageParser? parser = SocketReplyTypes.reply(type);
        if (parser == null)
        {
            LogUtils.Error($"msgType:{type} not supported");
            return null;
        }
        return parseMessage(type, body.ToArray(), parser);
    }

    /// <summary>
    /// The body of a push is itself a frame: its inner type selects the parser and is passed on as
    /// the message's type in place of Push.
    /// </summary>
    private static WebSocketMessage? parsePush(ReadOnlyMemory<byte> push)
    {
        FrameError error = SocketFrame.TryRead(
            push,
            out int innerType,
            out ReadOnlyMemory<byte> inner
        );
        if (error != FrameError.None)
        {
            LogUtils.Error("socket push dropped: " + error);
            return null;
        }
        LogUtils.Warning($"onStatusBinaryReceivedPushMessage msgType:{innerType}");
        MessageParser? parser = SocketReplyTypes.push(innerType);
        if (parser == null)
        {
            LogUtils.Error($"msgType:{innerType} not supported");
            return null;
        }
        return parseMessage(innerType, inner.ToArray(), parser);
    }

    // A reply without an envelope cannot be matched and is dropped; its request fails by time-out.
    private static WebSocketMessage? parseMessage(int type, byte[] body, MessageParser parser)
    {
        WebSocketMessage message = new();
        if (!message.initialize(type, body, parser) || message.baseInfo == null)
            return null;
        return message;
    }

    private void post(Action work)
    {
        // Work is dropped while dispatch is null, which lasts until OnCreate.
        if (dispatch != null)
            dispatch.Post(work);
    }
}
