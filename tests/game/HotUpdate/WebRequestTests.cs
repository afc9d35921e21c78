/*
 * Exercises the download and post requests, and the transfer and receiver beneath them, against a
 * loopback host. A request's DownLoad returns a routine that runToEnd steps to its end, after
 * which States holds the outcome. The tests cover resuming partial files, hosts that ignore
 * ranges, cut connections, and receivers that throw or cannot write. Log sink and log level are
 * global, so they are replaced during a test and put back afterwards.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using Xunit;
using Zenthra.Foundation;
using Zenthra.HotUpdate.Web;

namespace Zenthra.Game.Tests.HotUpdate;

public sealed class WebRequestTests : IDisposable
{
    private readonly FileHost host = new();
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "zenthra-web-" + Guid.NewGuid().ToString("N")
    );
    private readonly List<string> logs = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the level below hold the
    /// values from before the test changed them.
    /// </summary>
    private readonly Action<string, string> previousSink = LogUtils.sink;
    private readonly Zenthra.Engine.LogLevel previousLevel = Zenthra.Engine.EngineLog.MinimumLevel;
    /// <summary>
    /// The low bytes of multiples of 7 repeat only after 256 positions, so a piece stored at a
    /// wrong offset shows up unless it is off by a multiple of that.
    /// </summary>
    private readonly byte[] file = Enumerable.Range(0, 20000).Select(i => (byte)(i * 7)).ToArray();

    public WebRequestTests()
    {
        Directory.CreateDirectory(folder);
        host.Files["res/a.bytes"] = file;
        // Lowered to Debug so that the lines some tests look for reach the sink.
        Zenthra.Engine.EngineLog.MinimumLevel = Zenthra.Engine.LogLevel.Debug;
        LogUtils.sink = (level, line) =>
        {
            // Guards the list in case lines arrive from more than one thread.
            lock (logs)
                logs.Add(line);
        };
    }

    /// <summary>
    /// Global logging is restored first, so nothing written during the clean-up goes to this test's
    /// list.
    /// </summary>
    public void Dispose()
    {
        LogUtils.sink = previousSink;
        Zenthra.Engine.EngineLog.MinimumLevel = previousLevel;
        host.Dispose();
        Directory.Delete(folder, true);
    }

    // The routines are resumed as the engine would, once a "frame".
    private static void runToEnd(IEnumerator routine)
    {
        Stopwatch watch = Stopwatch.StartNew();
        // The top of the stack is the routine in progress. A yielded IEnumerator is pushed and run
        // to its end before its parent resumes; anything else that is yielded counts as one frame
        // of waiting.
        Stack<IEnumerator> stack = new([routine]);
        while (stack.Count > 0)
        {
            Assert.True(watch.Elapsed.TotalSeconds < 20, "the request never ended");
            if (!stack.Peek().MoveNext())
                stack.Pop();
            else if (stack.Peek().Current is IEnumerator nested)
                stack.Push(nested);
            else
                Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Returns the same path whichever argument is given. Null writes nothing, which leaves the
    /// request to create the file itself.
    /// </summary>
    private string save(byte[]? partial)
    {
        string path = Path.Combine(folder, "a.bytes");
        if (partial != null)
            File.WriteAllBytes(path, partial);
        return path;
    }

    [Fact]
    public void APartialFileIsResumedWithARange()
    {
        // 5,120 bytes are 5 × 1024, which the log shows as 5KB.
        string path = save(file[..5120]);
        WebFileRequest request = new(host.Address + "res/a.bytes", path, null);
        runToEnd(request.DownLoad());

        Assert.Equal(EWebRequestStates.Success, request.States);
        Assert.Equal(file, File.ReadAllBytes(path));
        Assert.Contains(host.Requests, r => r.method == "GET" && r.range == "bytes=5120-");
        Assert.Contains("resume download /a.bytes from: 5KB", string.Join("\n", logs));
    }

    [Fact]
    public void AHostThatIgnoresTheRangeRestartsTheFileInsteadOfAppending()
    {
        // The host now answers a range request with the whole file. Appending that to the partial
        // one would give 25,120 bytes instead of 20,000.
        host.IgnoreRange = true;
        string path = save(file[..5120]);
        WebFileRequest request = new(host.Address + "res/a.bytes", path, null);
        runToEnd(request.DownLoad());

        Assert.Equal(EWebRequestStates.Success, request.States);
        Assert.Equal(file, File.ReadAllBytes(path));
    }

    [Fact]
    public void AFileAlreadyWholeIsNotFetchedAgain()
    {
        string path = save(file);
        WebFileRequest request = new(host.Address + "res/a.bytes", path, null);
        runToEnd(request.DownLoad());

        Assert.Equal(EWebRequestStates.Success, request.States);
        // Only GET is ruled out; the request may still ask for the file's length in another way.
        Assert.DoesNotContain(host.Requests, r => r.method == "GET");
        Assert.Contains(path + " download finished 20000/20000", string.Join("\n", logs));
        // A finished request cannot be started a second time; another download needs a new object.
        Assert.Throws<InvalidOperationException>(() => request.DownLoad());
    }

    [Fact]
    public void ARequestStartsOnceEvenWhenAskedTwiceBeforeItRuns()
    {
        WebRequestBase[] requests =
        [
            new WebDataRequest(host.Address + "res/a.bytes"),
            new WebPostRequest(host.Address + "res/a.bytes", "a=1"),
            new WebFileRequest(host.Address + "res/a.bytes", save(null), null),
        ];
        foreach (WebRequestBase request in requests)
        {
            IEnumerator first = request.DownLoad();
            // The state changes in the call itself, before the routine is first stepped. If that
            // happened inside an iterator body, it would wait for the first MoveNext and the
            // second call would get through.
            Assert.Equal(EWebRequestStates.Loading, request.States);
            Assert.Throws<InvalidOperationException>(() => request.DownLoad());
            runToEnd(first);
            Assert.Equal(EWebRequestStates.Success, request.States);
            request.Dispose();
        }
        // One GET from the data request and one from the file request; the post is counted below.
        Assert.Equal(2, host.Requests.Count(r => r.method == "GET"));
        Assert.Equal(1, host.Requests.Count(r => r.method == "POST"));
    }

    [Fact]
    public void ErrorsAndCutsEndInFailure()
    {
        WebDataRequest missing = new(host.Address + "res/none.bytes");
        runToEnd(missing.DownLoad());
        Assert.Equal(EWebRequestStates.Fail, missing.States);
        Assert.Null(missing.GetData());

        WebPostRequest post = new(host.Address + "res/none", "a=1");
        runToEnd(post.DownLoad());
        Assert.Equal(EWebRequestStates.Fail, post.States);
        Assert.Null(post.GetResponse());
        // An empty body is a mistake of the caller and is thrown at once, unlike a host error,
        // which ends in the Fail state.
        Assert.Throws<InvalidOperationException>(() =>
            new WebPostRequest(host.Address, "").DownLoad()
        );

        host.CutAfter["res/a.bytes"] = 3000;
        string path = save(null);
        WebFileRequest cut = new(host.Address + "res/a.bytes", path, null);
        runToEnd(cut.DownLoad());
        Assert.Equal(EWebRequestStates.Fail, cut.States);
        // What arrived stays for the next try to resume.
        Assert.Equal(file[..3000], File.ReadAllBytes(path));

        // The cut entry is not removed by the test, yet this request receives all 20,000 bytes, so
        // a cut applies to one reply only.
        WebDataRequest whole = new(host.Address + "res/a.bytes");
        runToEnd(whole.DownLoad());
        Assert.Equal(file, whole.GetData());
    }

    [Fact]
    public void DataThatCannotBeWrittenIsAFailureNotASuccess()
    {
        using FileStream readOnly = new(save(file[..10]), FileMode.Open, FileAccess.Read);
        // The stream is opened for reading only, so the handler's first write throws. The transfer
        // has to turn that into a result instead of letting it escape.
        DownloadHandlerFileStream handler = new(readOnly, 4096, 0, null);
        using WebTransfer transfer = new WebTransfer(
            host.Address + "res/a.bytes",
            "GET",
            handler
        ).Send();
        runToEnd(waitFor(transfer));
        Assert.Equal(WebTransferResult.DataProcessingError, transfer.result);
    }

    /// <summary>
    /// Accepts the data and throws at exactly one of two points: when the reply arrives or when the
    /// content is complete.
    /// </summary>
    private sealed class FaultyReceiver(bool failAtResponse) : DownloadReceiver(4096)
    {
        public override void ReceiveResponse(int status, long contentLength)
        {
            if (failAtResponse)
                throw new InvalidOperationException("the receiver broke at the reply");
        }

        public override bool ReceiveData(byte[] data, int dataLength) => true;

        public override void CompleteContent()
        {
            if (!failAtResponse)
                throw new InvalidOperationException("the receiver broke at the end");
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void AnUnexpectedFaultStillEndsTheTransferAsAFailure(bool failAtResponse, bool local)
    {
        // The local cases pass a plain file path as the address, so faults are also tried without
        // any network.
        string url = local ? save(file) : host.Address + "res/a.bytes";
        using WebTransfer transfer = new WebTransfer(
            url,
            "GET",
            new FaultyReceiver(failAtResponse)
        ).Send();
        runToEnd(waitFor(transfer));
        // The exact kind of failure is left open; what counts is that the transfer ends and keeps
        // the receiver's message.
        Assert.NotEqual(WebTransferResult.Success, transfer.result);
        Assert.Contains("the receiver broke", transfer.error);
    }

    /// <summary>
    /// Turns a transfer into a routine for runToEnd, whose time limit then covers a transfer that
    /// never reports being done.
    /// </summary>
    private static IEnumerator waitFor(WebTransfer transfer)
    {
        while (!transfer.isDone)
            yield return null;
    }

    [Fact]
    public void ProgressIsReportedAtMostFiveTimesASecondAndNeverPassesOne()
    {
        // The handler reads the time through a lambda over this variable, so assigning to it moves
        // the clock without waiting.
        double now = 10;
        List<(long bytes, float speed)> reports = new();
        using MemoryStream memory = new();
        using FileStream fs = new(save(null), FileMode.Create);
        // 500 is the number of bytes already on disk; they count towards the reported position but
        // not towards the speed.
        DownloadHandlerFileStream handler = new(
            fs,
            1024,
            500,
            (b, s) => reports.Add((b, s)),
            () => now
        );
        Assert.Equal(0f, handler.GetProgress());

        // 1,000 bytes announced on top of the 500 present make a total of 1,500.
        handler.ReceiveResponse(206, 1000);
        byte[] chunk = new byte[1024];
        // Only 0.1 seconds have passed, less than the 0.2 that five reports a second allow, so
        // this chunk is counted silently.
        now = 10.1;
        handler.ReceiveData(chunk, 1024);
        Assert.Empty(reports);
        now = 10.5;
        handler.ReceiveData(chunk, 1024);
        // 500 + 1024 + 1024 = 2,548 bytes, so the report includes the chunk that was held back.
        Assert.Equal(2548, Assert.Single(reports).bytes);
        // 2,048 bytes are 2KB, and over half a second that makes 4KB per second.
        Assert.Equal(2048 / 1024f / 0.5f, reports[0].speed, 3);
        // 2,548 of 1,500 would be about 1.7, so the value is capped at one.
        Assert.Equal(1f, handler.GetProgress());
        Assert.False(handler.ReceiveData(chunk, 0));

        // Just 0.1 seconds after the last report, yet completion reports anyway, so the final
        // position is not lost to the limit.
        now = 10.6;
        handler.CompleteContent();
        Assert.Equal(2, reports.Count);
    }
}
