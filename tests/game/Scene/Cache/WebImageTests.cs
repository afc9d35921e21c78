using System.Collections.Generic;
using System.Net;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;
using SkiaSharp;
using Xunit;
using Zenthra.Scene.Cache;

namespace Zenthra.Game.Tests.Scene.Cache;

[Collection(SceneEngine.Name)]
public sealed class WebImageTests
{
    // Answers every request with a small picture, or with a server error for links that say "fail".
    private sealed class Host : HttpMessageHandler
    {
        public readonly List<string> asked = new();

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            lock (asked)
                asked.Add(request.RequestUri!.ToString());
            if (request.RequestUri!.Query.Contains("fail"))
                return Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError));
            return Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = new ByteArrayContent(CacheManagerTests.png4()),
                }
            );
        }
    }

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
            cache.AddImageTexture(link, t => got.Add("one:" + t?.Width));
            cache.AddImageTexture(link, t => got.Add("two:" + t?.Width));
            frames(world, () => got.Count == 2);
            Assert.Equal(new[] { "one:4", "two:4" }, got);
            cache.AddImageTexture(link, t => got.Add("kept:" + t?.Width));
            Assert.Equal("kept:4", got[^1]);

            const string failing = "https://pictures.example/b.png?fail";
            cache.AddImageTexture(failing, t => got.Add("fail:" + (t == null)));
            frames(world, () => got.Count == 4);
            cache.AddImageTexture(failing, t => got.Add("again:" + (t == null)));
            frames(world, () => got.Count == 5);
            Assert.Equal(new[] { "fail:True", "again:True" }, got.GetRange(3, 2));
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

    private static void frames(CacheWorld world, System.Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++)
        {
            world.frames();
            Thread.Sleep(1);
        }
    }
}
