/*
 * Checks how pictures and files are fetched from the web, kept on disk and shared between callers,
 * without touching a network. Each test that downloads swaps the static FileUtils.http for a
 * client on a fake message handler, starts requests, and turns frames until the callbacks have
 * filled a list. It then compares the answers with the requests the handler recorded and with the
 * files under the data folder. A finally block puts a plain client back, as the static field
 * outlives the test.
 */
using System.Collections.Generic;
using System.Net;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;
using SkiaSharp;
using Xunit;
using Zenthra.Scene.Cache;

namespace Zenthra.Game.Tests.Scene.Cache;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which the swapped static
/// client and the singletons reset by CacheWorld depend on.
/// </summary>
[Collection(SceneEngine.Name)]
public sealed class WebImageTests
{
    // Answers every request with a small picture, or with a server error for links that say "fail".
    private sealed class Host : HttpMessageHandler
    {
        public readonly List<string> asked = new();

        /// <summary>
        /// The query alone picks the answer and the first match wins, so a test can change the
        /// outcome for the same path, or for the same avatar id, by adding a word to the link.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            // Requests may arrive on a thread other than the test's, and List isn't made for
            // concurrent writes.
            lock (asked)
                asked.Add(request.RequestUri!.ToString());
            if (request.RequestUri!.Query.Contains("fail"))
                return Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError));
            // Answers with status 200 and a page of text, so the status can't reveal that no
            // picture came.
            if (request.RequestUri!.Query.Contains("junk"))
                return Task.FromResult(
                    new HttpResponseMessage(HttpStatusCode.OK)
                    {
                        Content = new StringContent("<html>sign in to continue</html>"),
                    }
                );
            // Also starts as a 200; the failure shows only while the body is being read.
            if (request.RequestUri!.Query.Contains("cut"))
                return Task.FromResult(
                    new HttpResponseMessage(HttpStatusCode.OK)
                    {
                        Content = new StreamContent(new CutStream()),
                    }
                );
            return Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = new ByteArrayContent(CacheManagerTests.png4()),
                }
            );
        }
    }

    /// <summary>
    /// The id is found wherever asid stands in the query, and the host is matched without regard to
    /// case. An id with encoded slashes, an empty id or a missing one gives null. So does a service
    /// name that is only part of the path or the front of a longer host, and a link with the file
    /// scheme.
    /// </summary>
    [Theory]
    [InlineData("https://avatars.social.example/p?asid=u123&s=96", "u123")]
    [InlineData("https://AVATARS.social.example/p?s=96&asid=a_b-c", "a_b-c")]
    [InlineData("https://avatars.social.example/p?asid=..%2F..%2Fsettings", null)]
    [InlineData("https://avatars.social.example/p?asid=%2Fetc%2Fpasswd", null)]
    [InlineData("https://avatars.social.example/p?asid=", null)]
    [InlineData("https://avatars.social.example/p?s=96", null)]
    [InlineData("https://evil.example/avatars.social.example?asid=u123", null)]
    [InlineData("https://avatars.social.example.evil.example/p?asid=u123", null)]
    [InlineData("file:///avatars.social.example/p?asid=u123", null)]
    public void OnlyTheServicesOwnHostAndAPlainIdMakeAnAvatar(string url, string? id)
    {
        using var world = new CacheWorld();
        FileUtils files = world.writeRelation();
        // The second argument is the position of the "?" in the link; each row has one.
        Assert.Equal(id, files.avatarId(url, url.IndexOf('?')));
    }

    [Fact]
    public void WaitingCallersOfOneLinkShareOneAnswerAndAFailureIsTriedAgain()
    {
        using var world = new CacheWorld();
        world.writeRelation();
        var host = new Host();
        FileUtils.http = new HttpClient(host);
        CacheUtils cache = CacheUtils.Instance;
        var got = new List<string>();
        try
        {
            const string link = "https://pictures.example/a.png?v=1";
            // Both calls are made before any frame runs, so the second arrives while the first is
            // still waiting.
            cache.AddImageTexture(link, t => got.Add("one:" + t?.Width));
            cache.AddImageTexture(link, t => got.Add("two:" + t?.Width));
            frames(world, () => got.Count == 2);
            Assert.Equal(new[] { "one:4", "two:4" }, got);
            // No frames are run before the check, so a picture already fetched is answered inside
            // the call.
            cache.AddImageTexture(link, t => got.Add("kept:" + t?.Width));
            Assert.Equal("kept:4", got[^1]);

            const string failing = "https://pictures.example/b.png?fail";
            cache.AddImageTexture(failing, t => got.Add("fail:" + (t == null)));
            // The waits use running totals: two shared answers and the kept one make 3, so this
            // failure is the 4th and its retry the 5th. GetRange(3, 2) picks out those two.
            frames(world, () => got.Count == 4);
            cache.AddImageTexture(failing, t => got.Add("again:" + (t == null)));
            frames(world, () => got.Count == 5);
            Assert.Equal(new[] { "fail:True", "again:True" }, got.GetRange(3, 2));
            // Two requests for two calls show that a failure isn't remembered, unlike a picture.
            Assert.Equal(2, host.asked.FindAll(u => u == failing).Count);

            // No "?" at all: answered at once, with nothing.
            cache.AddImageTexture("https://pictures.example/plain.png", t =>
                got.Add("plain:" + (t == null))
            );
            Assert.Equal("plain:True", got[^1]);
        }
        finally
        {
            FileUtils.http = new HttpClient();
        }
    }

    [Fact]
    public void AnAvatarIsFetchedOncePerIdAndThenReadFromDisk()
    {
        using var world = new CacheWorld();
        FileUtils files = world.writeRelation();
        var host = new Host();
        FileUtils.http = new HttpClient(host);
        var got = new List<SKImage?>();
        try
        {
            files.LoadWebImageFromUrl("https://avatars.social.example/p?asid=u7&s=96", (_, t) =>
                got.Add(t)
            );
            frames(world, () => got.Count == 1);
            // The file is named after the id alone. The second link asks for another size, yet it
            // is answered from this file and the host sees no new request.
            Assert.True(
                System.IO.File.Exists(
                    System.IO.Path.Combine(files.persistentDataPath, "HeadImage/u7.png")
                )
            );
            files.LoadWebImageFromUrl("https://avatars.social.example/p?asid=u7&s=200", (_, t) =>
                got.Add(t)
            );
            frames(world, () => got.Count == 2);
            Assert.All(got, t => Assert.Equal(4, t!.Width));
            Assert.Single(host.asked);
        }
        finally
        {
            FileUtils.http = new HttpClient();
        }
    }

    [Fact]
    public void AnAvatarThatIsNotAPictureIsNotKeptForItsId()
    {
        using var world = new CacheWorld();
        FileUtils files = world.writeRelation();
        var host = new Host();
        FileUtils.http = new HttpClient(host);
        var got = new List<SKImage?>();
        // Gives the path where the picture for an id is kept.
        string kept(string id) =>
            System.IO.Path.Combine(files.persistentDataPath, "HeadImage/" + id + ".png");
        try
        {
            // The host answers with a page instead of a picture: nothing shows, and nothing stays for the id.
            files.LoadWebImageFromUrl("https://avatars.social.example/p?asid=u8&junk", (_, t) =>
                got.Add(t)
            );
            frames(world, () => got.Count == 1);
            Assert.Null(got[0]);
            Assert.False(System.IO.File.Exists(kept("u8")));
            // The same id with a good answer: had the page been kept or the failure remembered,
            // this would not give a picture.
            files.LoadWebImageFromUrl("https://avatars.social.example/p?asid=u8&s=96", (_, t) =>
                got.Add(t)
            );
            frames(world, () => got.Count == 2);
            Assert.Equal(4, got[1]!.Width);

            // A kept file that no longer reads is fetched again, and the picture takes its place.
            System.IO.File.WriteAllBytes(kept("u9"), [1, 2, 3]);
            files.LoadWebImageFromUrl("https://avatars.social.example/p?asid=u9&s=96", (_, t) =>
                got.Add(t)
            );
            frames(world, () => got.Count == 3);
            Assert.Equal(4, got[2]!.Width);
            Assert.Equal(CacheManagerTests.png4(), System.IO.File.ReadAllBytes(kept("u9")));
            // The three are the page and the picture for u8, and the one new fetch for u9.
            Assert.Equal(3, host.asked.Count);
        }
        finally
        {
            FileUtils.http = new HttpClient();
        }
    }

    // Answers with a picture whose body comes only once the test opens the gate, so requests overlap.
    private sealed class GatedHost : HttpMessageHandler
    {
        public readonly List<string> asked = new();
        /// <summary>
        /// Completed once by the test; each body made by this host waits on its task.
        /// </summary>
        public readonly TaskCompletionSource open = new();

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            lock (asked)
                asked.Add(request.RequestUri!.ToString());
            return Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK) { Content = new GatedPicture(open.Task) }
            );
        }
    }

    /// <summary>
    /// Holds back the body, not the response: the status is available at once, while the bytes wait
    /// for the gate.
    /// </summary>
    private sealed class GatedPicture(Task gate) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(
            System.IO.Stream stream,
            System.Net.TransportContext? context
        )
        {
            await gate;
            await stream.WriteAsync(CacheManagerTests.png4());
        }

        /// <summary>
        /// Returning false tells HttpContent that the length is unknown, so no Content-Length is
        /// declared. The -1 is only there because the out parameter needs a value.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = -1;
            return false;
        }
    }

    [Fact]
    public void TwoRequestsForOneAvatarAtOnceShareItsDownloadAndBothGetThePicture()
    {
        using var world = new CacheWorld();
        FileUtils files = world.writeRelation();
        var host = new GatedHost();
        FileUtils.http = new HttpClient(host);
        var got = new List<SKImage?>();
        try
        {
            files.LoadWebImageFromUrl("https://avatars.social.example/p?asid=u5&s=96", (_, t) =>
                got.Add(t)
            );
            files.LoadWebImageFromUrl("https://avatars.social.example/p?asid=u5&s=200", (_, t) =>
                got.Add(t)
            );
            // Gives both requests time to get going while the body is held. A second download
            // would be recorded in asked during these turns, which the single entry checked at the
            // end rules out.
            for (int i = 0; i < 30; i++)
            {
                world.frames();
                Thread.Sleep(1);
            }
            host.open.SetResult();
            frames(world, () => got.Count == 2);
            // The wait gives up silently after its last turn, so the count is checked before the
            // pictures; Assert.All would pass on an empty list.
            Assert.Equal(2, got.Count);
            Assert.All(got, t => Assert.Equal(4, t!.Width));
            Assert.Single(host.asked);
        }
        finally
        {
            FileUtils.http = new HttpClient();
        }
    }

    // Gives a few bytes, then the connection drops.
    private sealed class CutStream : System.IO.MemoryStream
    {
        public CutStream()
            : base(new byte[64]) { }

        public override int Read(byte[] buffer, int offset, int count) =>
            Position < 32
                ? base.Read(buffer, offset, System.Math.Min(count, 32))
                : throw new System.IO.IOException("connection reset");

        /// <summary>
        /// Both async overloads go through Read, so the cut comes at the same place whichever one
        /// the reader uses.
        /// </summary>
        public override Task<int> ReadAsync(
            byte[] buffer,
            int offset,
            int count,
            CancellationToken cancel
        ) => Task.FromResult(Read(buffer, offset, count));

        public override System.Threading.Tasks.ValueTask<int> ReadAsync(
            System.Memory<byte> buffer,
            CancellationToken cancel = default
        )
        {
            // Read needs an array, so the bytes pass through a temporary one; when Read throws,
            // the caller's buffer is left untouched.
            byte[] bytes = new byte[buffer.Length];
            int n = Read(bytes, 0, bytes.Length);
            System.MemoryExtensions.AsSpan(bytes, 0, n).CopyTo(buffer.Span);
            return new System.Threading.Tasks.ValueTask<int>(n);
        }
    }

    /// <summary>
    /// The rows are a good download, a server error, a body that breaks off, a name that climbs out
    /// of the data folder, a link with the file scheme, and a folder that can't be made. Rows with
    /// three values leave folderTaken at false.
    /// </summary>
    [Theory]
    [InlineData("https://files.example/a.png?v=1", "Down/a.png", true)]
    [InlineData("https://files.example/a.png?fail", "Down/a.png", false)]
    [InlineData("https://files.example/a.png?cut", "Down/a.png", false)]
    [InlineData("https://files.example/a.png?v=1", "../a.png", false)]
    [InlineData("file:///etc/hostname?v=1", "Down/a.png", false)]
    [InlineData("https://files.example/a.png?v=1", "Down/a.png", false, true)]
    public void ADownloadReportsSuccessOnlyWithTheFileInPlace(
        string url,
        string name,
        bool ok,
        bool folderTaken = false
    )
    {
        using var world = new CacheWorld();
        FileUtils files = world.writeRelation();
        // A folder that cannot be made (a file stands in its place) is a failure reported like any other.
        if (folderTaken)
        {
            // The data folder has to exist before a file can be written into it. That file is
            // called "Down", the very name the download needs for its folder.
            System.IO.Directory.CreateDirectory(files.persistentDataPath);
            System.IO.File.WriteAllBytes(
                System.IO.Path.Combine(files.persistentDataPath, "Down"),
                [1]
            );
        }
        FileUtils.http = new HttpClient(new Host());
        var got = new List<bool>();
        try
        {
            // The download is a coroutine, so it advances only as frames are run, and it reports
            // through got.Add.
            Zenthra.Foundation.Render.CoroutineUtils.Instance.StartCoroutine(
                files.DownloadWebFileAsync(url, name, got.Add)
            );
            frames(world, () => got.Count == 1);
            Assert.Equal(new[] { ok }, got);
            string target = System.IO.Path.Combine(files.persistentDataPath, name);
            // One flag covers both checks: a reported failure must leave no file under the target
            // name, not even the bytes that arrived before the cut.
            Assert.Equal(ok, System.IO.File.Exists(target));
            if (ok)
                Assert.Equal(CacheManagerTests.png4(), System.IO.File.ReadAllBytes(target));
        }
        finally
        {
            FileUtils.http = new HttpClient();
        }
    }

    /// <summary>
    /// Turns frames until done holds, up to 600 times. The 1 ms sleep gives background work real
    /// time, which frames alone don't. Running out of turns raises nothing, so callers must check
    /// the result themselves.
    /// </summary>
    private static void frames(CacheWorld world, System.Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++)
        {
            world.frames();
            Thread.Sleep(1);
        }
    }
}
