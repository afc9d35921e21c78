using System.Diagnostics;
using System.Threading;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Shell.App;

/// <summary>
/// Headless play runs frames as fast as the processor allows, so a stepped clock would let a request time out
/// before a real server could answer. While a request is in flight this holds the frame a little, until its
/// reply is queued for the main thread or a short real wait has passed, so replies land after the same frames
/// in every run.
/// </summary>
internal sealed class NetworkPacer : Component
{
    private const int MaxWaitMilliseconds = 250;

    private readonly Stopwatch watch = new();

    protected override void LateUpdate()
    {
        MainThreadQueue queue = EngineRuntime.Current.MainThread;
        if (!waiting() || queue.Pending > 0)
            return;
        watch.Restart();
        while (waiting() && queue.Pending == 0 && watch.ElapsedMilliseconds < MaxWaitMilliseconds)
            Thread.Sleep(1);
    }

    // A socket that is down queues its requests; only requests really on their way count.
    private static bool waiting()
    {
        if (HttpManager.Current is { requestCount: > 0 })
            return true;
        if (SocketIOManager.Current is not { } socket)
            return false;
        return socket.baseStatus == WebSocketStatus.Open
            || (socket.established && socket.requestCount > 0);
    }
}
