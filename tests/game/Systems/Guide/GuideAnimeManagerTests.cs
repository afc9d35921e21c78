/*
 * Plays stub animations through the process-wide guide queue and compares the order in which they
 * start. Each stub only adds its name to a shared list in start, so it stays current until the
 * test calls animeComplete or rePush on it. Either call starts the next waiting animation before
 * it returns, so the list can be checked without running a frame.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Systems.Guide;

namespace Zenthra.Game.Tests.Systems.Guide;

// The queue plays only over a live main screen.
[Collection(EngineCollection.Name)]
public sealed class GuideAnimeManagerTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private sealed class Anime(string name, List<string> played) : GuideAnime
    {
        public override void start() => played.Add(name);
    }

    [Fact]
    public void AnimationsPlayOneAtATimeARePushWaitsBehindTheOthersAndParkedOnesComeInOrder()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var played = new List<string>();
        GuideAnimeManager queue = GuideAnimeManager.Instance;
        var a = new Anime("a", played);
        var b = new Anime("b", played);
        queue.addAnime(a);
        queue.addAnime(b);
        Assert.Equal(["a"], played);

        a.rePush(); // a waits behind b
        Assert.Equal(["a", "b"], played);
        b.animeComplete();
        Assert.Equal(["a", "b", "a"], played);
        a.animeComplete();
        Assert.False(queue.inAnime);

        // Two animations are parked under one key, and a single addCachedAnime queues both in
        // parking order: c starts first, and completing it starts d.
        queue.cacheAnime("k", new Anime("c", played));
        queue.cacheAnime("k", new Anime("d", played));
        queue.addCachedAnime("k");
        queue.curAnime!.animeComplete();
        queue.addCachedAnime("k"); // forgotten once queued
        queue.curAnime!.animeComplete();
        Assert.Equal(["a", "b", "a", "c", "d"], played);
        Assert.False(queue.inAnime);
    }
}
