/*
 * Tests the reference-counted caches for UI packages, skeleton data, textures, bundles and
 * sprites, and the scene nodes that draw on them. Each test writes its files into a temporary
 * cache world, lists them under the names the cache asks for, writes the relation and only then
 * makes requests. Requests without a callback are answered in the call itself, while package
 * requests with one may need frames to run first. The tests then compare retain counts with the
 * number of requests and releases, since an entry has to leave its pool with the last reference.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Text;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Scene.Cache;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Scene.Cache;

[Collection(SceneEngine.Name)]
public sealed class CacheManagerTests
{
    /// <summary>
    /// A small skeleton: one bone, no slots, and the "idle" clip that the skeleton test looks up by
    /// name.
    /// </summary>
    private const string rig = """
        { "bones": [ { "name": "root" } ], "slots": [], "clips": { "idle": { "duration": 1 } } }
        """;

    // A package folder of one layout, listed as the package's bundle file.
    private static void package(CacheWorld world, string name)
    {
        world.file("ui/" + name + "/Panel.xml", "<Component name=\"Panel\" size=\"100,100\"/>");
        // The listed name is the package name plus "_fui.bytes", and it points at the folder, not
        // at a single file. Requests pass the bare package name.
        world.loose(name + "_fui.bytes", "ui/" + name);
    }

    [Fact]
    public void APackageIsInTheToolkitWhileHeldAndLeavesItWithTheLastReference()
    {
        using var world = new CacheWorld();
        package(world, "CacheHeldUI");
        world.writeRelation();

        UIPackage? first = CacheManager.AddPackage("CacheHeldUI");
        Assert.NotNull(first);
        Assert.Same(first, CacheManager.AddPackage("CacheHeldUI"));
        // Two requests are two references in the cache, but the toolkit sees the package
        // registered once.
        Assert.Equal(1, UIPackage.GetByName("CacheHeldUI")!.RefCount);
        Assert.NotNull(UIPackage.CreateObject("CacheHeldUI", "Panel"));

        CacheManager.RemovePackage("CacheHeldUI");
        // One of the two references is still out, so the first release must not unregister the
        // package.
        Assert.NotNull(UIPackage.GetByName("CacheHeldUI"));
        CacheManager.RemovePackage("CacheHeldUI");
        Assert.Null(UIPackage.GetByName("CacheHeldUI"));

        // Asked for again before culling, the same object loads it again.
        Assert.NotNull(CacheManager.AddPackage("CacheHeldUI"));
        CacheManager.RemovePackage("CacheHeldUI");
    }

    [Fact]
    public void ARequestWhileAPackageLoadsIsAnsweredOnceWithTheFirst()
    {
        using var world = new CacheWorld();
        package(world, "CacheLateUI");
        world.writeRelation();
        var answers = new List<string>();

        // With a callback the load runs over frames: the call returns null, and no answer may come
        // before `frames` is called.
        Assert.Null(CacheManager.AddPackage("CacheLateUI", _ => answers.Add("first")));
        CacheManager.AddPackage("CacheLateUI", _ => answers.Add("second"));
        Assert.Empty(answers);
        world.frames(2);
        // The request that joined the running load is answered ahead of the one that started it.
        Assert.Equal(new[] { "second", "first" }, answers);
        Assert.NotNull(UIPackage.GetByName("CacheLateUI"));

        CacheManager.AddPackage("CacheLateUI", _ => answers.Add("third"));
        // The package is loaded by now, so the callback runs inside the call, with no frame in
        // between.
        Assert.Equal("third", answers[^1]);
        // Requests with callbacks hold references too: three were made, so three releases are
        // needed.
        for (int i = 0; i < 3; i++)
            CacheManager.RemovePackage("CacheLateUI");
        Assert.Null(UIPackage.GetByName("CacheLateUI"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APackageLetGoAndAskedForAgainWhileItOpensIsRegisteredOnce(bool waits)
    {
        using var world = new CacheWorld();
        package(world, "CacheAgainUI");
        world.writeRelation();
        var answers = new List<string>();

        CacheManager.AddPackage("CacheAgainUI", _ => answers.Add("first"));
        // Gives back the only reference while the package is still opening, so the next request
        // meets a load that nobody holds.
        CacheManager.RemovePackage("CacheAgainUI");
        // The two ways of asking again: with a callback the request waits and returns null,
        // without one it gets the package at once, although the earlier load has not finished.
        UIPackage? now = waits
            ? CacheManager.AddPackage("CacheAgainUI", _ => answers.Add("second"))
            : CacheManager.AddPackage("CacheAgainUI");
        Assert.Equal(waits, now == null);
        // Lets the earlier load run to its end. If it registered the package a second time, the
        // toolkit's count below would be 2.
        world.frames(3);

        // Every request is answered once, and the toolkit counts the package once for the one object that holds it.
        Assert.Equal(waits ? new[] { "first", "second" } : new[] { "first" }, answers.Order());
        Assert.Equal(1, UIPackage.GetByName("CacheAgainUI")!.RefCount);
        // The first request's reference was already returned, so one release is enough to
        // unregister the package.
        CacheManager.RemovePackage("CacheAgainUI");
        Assert.Null(UIPackage.GetByName("CacheAgainUI"));
    }

    [Fact]
    public void AnUnknownPackageIsLoggedStaysUnloadedAndAnswersItsWaiters()
    {
        using var world = new CacheWorld();
        world.writeRelation();
        var answers = new List<string>();

        CacheManager.AddPackage("CacheNoSuchUI", _ => answers.Add("first"));
        CacheManager.AddPackage("CacheNoSuchUI", _ => answers.Add("second"));
        world.frames(2);
        // A failed load answers its waiters in the same order as a successful one.
        Assert.Equal(new[] { "second", "first" }, answers);
        Assert.Null(UIPackage.GetByName("CacheNoSuchUI"));
        Assert.Contains("warning: UI package CacheNoSuchUI cannot be loaded", world.logs);

        // Later requests are answered at once, and the held object gives back its references cleanly.
        CacheManager.AddPackage("CacheNoSuchUI", _ => answers.Add("third"));
        Assert.Equal("third", answers[^1]);
        Assert.Null(CacheManager.AddPackage("CacheNoSuchUI"));
        // Failed requests count as well: three with callbacks and one without make four
        // references, and the pool entry goes only when all four are returned.
        for (int i = 0; i < 4; i++)
            CacheManager.RemovePackage("CacheNoSuchUI");
        Assert.Null(CacheManager.GetCache(CacheManager.UIPackagePool, "CacheNoSuchUI"));
    }

    [Fact]
    public void SkeletonDataIsReadFromItsFileOncePerName()
    {
        using var world = new CacheWorld();
        world.file("skeletons/CacheRig.json", rig);
        // The cache looks for the rig's name plus ".skel.bytes", which here leads to a plain JSON
        // file.
        world.loose("CacheRig.skel.bytes", "skeletons/CacheRig.json");
        world.writeRelation();
        var called = new List<string>();

        SkeletonDataAsset? asset = CacheManager.AddSkeletonDataAsset(
            "CacheRig",
            _ => called.Add("loaded"),
            0.01f
        );
        Assert.NotNull(asset);
        // Unlike a package request with a callback, this one has called back before it returns,
        // with no frame run.
        Assert.Equal(new[] { "loaded" }, called);
        Assert.Equal("CacheRig", asset!.GetSkeletonData(true)!.Name);
        Assert.NotNull(asset.GetSkeletonData(true)!.FindClip("idle"));

        // Keyed by name alone; handed out already, the second form answers without counting.
        Assert.Same(asset, CacheManager.AddSkeletonDataAsset("CacheRig", 0.02f));
        CacheManager.AddSkeletonDataAsset1("CacheRig", _ => called.Add("again"));
        // The two come from the two `AddSkeletonDataAsset` calls. The second counted although it
        // asked for scale 0.02 and got the asset made with 0.01.
        Assert.Equal(
            2,
            CacheManager.GetCache(CacheManager.SkeletonDataAssetPool, "CacheRig")!.RetainCount
        );
        // A rig that is not listed gives null instead of an exception.
        Assert.Null(CacheManager.AddSkeletonDataAsset("CacheNoRig", 0.01f));
    }

    [Fact]
    public void TexturesOfOneBundleCountTheBundleOnce()
    {
        using var world = new CacheWorld();
        world.file("tex.zip", pictures("a.png", "b.png"));
        world.loose("tex.bundle", "tex.zip");
        world.writeRelation();
        CacheUtils cache = CacheUtils.Instance;

        Assert.Equal(4, cache.AddTexture("a.png", "tex.bundle")!.Width);
        Assert.NotNull(cache.AddTexture("b.png", "tex.bundle"));
        // Two textures are out, yet the bundle they came from is retained once, not once per
        // texture.
        Assert.Equal(
            1,
            CacheManager.GetCache(CacheManager.AssetBundlePool, "tex.bundle")!.RetainCount
        );

        cache.RemoveTexture("a.png", "tex.bundle");
        // Removing the first texture already returns the bundle's single reference, so the bundle
        // leaves the pool while b.png is still registered. Removing b.png must then cope with a
        // bundle that is gone.
        Assert.Null(CacheManager.GetCache(CacheManager.AssetBundlePool, "tex.bundle"));
        cache.RemoveTexture("b.png", "tex.bundle");
        Assert.Null(CacheManager.GetCache(CacheManager.AssetBundlePool, "tex.bundle"));
        Assert.Empty(cache.textures);
    }

    [Fact]
    public void AGridNodeTakesAPlainPictureFromItsBundleThroughTheCountedCache()
    {
        using var world = new CacheWorld();
        world.file("tex.zip", pictures("a.png"));
        world.loose("tex.bundle", "tex.zip");
        world.writeRelation();

        CCSpriteGridNode grid = CCSpriteGridNode.gridNode("a.png", "tex.bundle");

        // The picture is 4 x 4 pixels, and the mesh is laid out in pixels as well, so its tr
        // corner lies at x = 4.
        Assert.Equal(new Vector2(4f, 4f), grid.textureSize);
        Assert.Equal(4f, grid.vertexes.tr.position.X);
        // The node reaches the texture through a sprite, cached under the picture's name, the
        // node's anchor and scale 100. That sprite accounts for the single reference.
        Assert.Equal(1, CacheManager.GetCache(CacheManager.TexturePool, "a.png")!.RetainCount);
        Assert.True(
            CacheUtils.Instance.hasSprite(CacheUtils.spriteKey("a.png", grid.anchorPoint, 100f))
        );
        // Letting the cache's sprites go gives the texture's reference back.
        CacheUtils.Instance.ClearSprites();
        // The entry may be gone or may linger with a count of 0; either means that nothing holds
        // the texture.
        Assert.Equal(0, CacheManager.GetCache(CacheManager.TexturePool, "a.png")?.RetainCount ?? 0);
    }

    [Fact]
    public void SpritesAreSharedByNamePivotAndScaleAndSlicedByTheirGrid()
    {
        using var world = new CacheWorld();
        world.writeRelation();
        CacheUtils cache = CacheUtils.Instance;
        using SKImage image = SKImage.Create(new SKImageInfo(100, 80));
        var rect = new SKRectI(0, 0, 100, 80);

        Assert.Equal("A&(0.50, 0.50)&100", CacheUtils.spriteKey("A", new(0.5f, 0.5f), 100f));
        // `SKRectI` takes edges, not sizes, so the last argument is a 30 x 40 cell starting at
        // (10, 20). The right border is 100 - 40 = 60 and the bottom one 80 - 60 = 20.
        var sliced = cache.AddSprite(
            "ui://CacheSpriteUI/A",
            new(0.5f, 0.5f),
            100f,
            image,
            rect,
            new SKRectI(10, 20, 40, 60)
        );
        // This call passes no grid and still gets the sliced sprite: the grid is not part of the
        // key, so the first caller's borders hold for everyone who shares it.
        Assert.Same(
            sliced,
            cache.AddSprite("ui://CacheSpriteUI/A", new(0.5f, 0.5f), 100f, image, rect)
        );
        // The pivot is part of the key, so another pivot makes another sprite from the same image.
        Assert.NotSame(
            sliced,
            cache.AddSprite("ui://CacheSpriteUI/A", new(0f, 0f), 100f, image, rect)
        );
        // Grid (10, 20, 30, 40) on 100 x 80: left 10, top 20, right 60, bottom 20.
        Assert.Equal(new SKRectI(10, 20, 60, 20), sliced.Borders);

        cache.removePackageSprite("CacheSpriteUI");
        Assert.False(
            cache.hasSprite(CacheUtils.spriteKey("ui://CacheSpriteUI/A", new(0.5f, 0.5f), 100f))
        );
    }

    [Fact]
    public void ABatchPreloadsAFewAtATimeAndCompletesOnce()
    {
        using var world = new CacheWorld();
        var names = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            names.Add("CacheBatch" + i + "UI");
            package(world, names[^1]);
        }
        world.writeRelation();
        int completed = 0;
        // With `count` at 2, at most two of the five packages are taken up at a time.
        var batch = new FileDownloadObject
        {
            count = 2,
            fileNames = names,
            fileType = FileDownloadObject.Package,
            completeAction = () => completed++,
        };

        batch.start();
        // Read before any frame has run: `start` takes the first two names off the list itself,
        // which leaves 3.
        var remaining = new List<int> { batch.remainFileNames.Count };
        for (int i = 0; i < 6; i++)
        {
            world.frames();
            remaining.Add(batch.remainFileNames.Count);
        }
        // The loop runs on after the last package, so a second completion would show up here.
        Assert.Equal(1, completed);
        // Two, two, then one: a batch answers a frame after it begins.
        Assert.Equal(new[] { 3, 1, 0, 0, 0, 0, 0 }, remaining);
        foreach (string name in names)
            Assert.NotNull(UIPackage.GetByName(name));

        // Nothing to preload, or nothing it knows how to: the caller is answered at once, not left waiting.
        int none = 0;
        new FileDownloadObject
        {
            fileType = FileDownloadObject.Json,
            completeAction = () => none++,
        }.start();
        new FileDownloadObject
        {
            fileNames = ["CacheBatch0UI"],
            fileType = "sound",
            completeAction = () => none++,
        }.start();
        // The extra frames give a repeated answer time to appear; the expected 2 is one for each
        // object.
        world.frames(3);
        Assert.Equal(2, none);
    }

    [Fact]
    public void APlainPictureOnAnImageOrSpriteNodeIsACountedTextureThatSizesTheNode()
    {
        using var world = new CacheWorld();
        using (var bitmap = new SKBitmap(200, 100))
        using (SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            world.file("backdrop.png", data.ToArray());
        world.loose("backdrop.png", "backdrop.png");
        world.writeRelation();
        // The bins are set up first because `CCImage.image` and `CCSprite.sprite` take their nodes
        // from the pool.
        world.engine.Pool.AddBin(CCNode.node<CCImage>("Image").go, 1);
        world.engine.Pool.AddBin(CCNode.node<CCSprite>("Sprite").go, 1);

        // The image node sizes itself but builds no mesh: only package pictures are drawn that way.
        CCImage plain = CCImage.image("backdrop.png")!;
        CCSprite sprite = CCSprite.sprite("backdrop.png")!;
        world.frames();

        // 200 x 100 pixels at 100 pixels per unit make a node of 2 x 1.
        Assert.Equal(new Vector2(2f, 1f), plain.size);
        Assert.Equal(0, plain.mesh!.VertexCount);
        Assert.Equal(new Vector2(2f, 1f), sprite.size);
        Assert.NotNull(sprite.spriteRenderer!.Sprite);
        // One reference for each node, both on the same texture entry.
        Assert.Equal(
            2,
            CacheManager.GetCache(CacheManager.TexturePool, "backdrop.png")!.RetainCount
        );
    }

    // A node holds one reference of its plain picture however often it reloads it (a change of anchor reloads),
    // gives it back for the next picture it is given, and gives it back when it goes back to its pool.
    [Fact]
    public void AnImageOrSpriteNodeHoldsOneReferenceOfItsPlainPictureAndGivesItBack()
    {
        using var world = new CacheWorld();
        foreach (string name in new[] { "backdrop.png", "other.png" })
        {
            using (var bitmap = new SKBitmap(200, 100))
            using (SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
                world.file(name, data.ToArray());
            world.loose(name, name);
        }
        world.writeRelation();
        world.engine.Pool.AddBin(CCNode.node<CCImage>("Image").go, 1);
        world.engine.Pool.AddBin(CCNode.node<CCSprite>("Sprite").go, 1);
        // Reads a missing entry as 0, so callers need not care whether a released texture has left
        // the pool yet.
        static int held(string name) =>
            CacheManager.GetCache(CacheManager.TexturePool, name)?.RetainCount ?? 0;

        CCImage plain = CCImage.image("backdrop.png")!;
        CCSprite sprite = CCSprite.sprite("backdrop.png")!;
        // Every anchor change reloads the picture. After three of them on two nodes the count must
        // still be 2; a reload that forgot to return its old reference would push it higher.
        plain.anchorPoint = new Vector2(0f, 0f);
        sprite.anchorPoint = new Vector2(0f, 0f);
        plain.anchorPoint = new Vector2(1f, 1f);
        world.frames();
        Assert.Equal(2, held("backdrop.png"));

        sprite.frameName = "other.png";
        // The sprite moved its reference to the new picture, and what remains on the backdrop
        // belongs to the image node.
        Assert.Equal((1, 1), (held("backdrop.png"), held("other.png")));
        // A package picture is not a counted texture, so switching to one only returns the old
        // reference. No such package is set up here, and the release must happen all the same.
        plain.frameName = "ui://IconUI/heart";
        Assert.Equal(0, held("backdrop.png"));

        // Each node goes back to its pool, and the frame after that lets the removal finish before
        // the count is read.
        sprite.remove();
        plain.remove();
        world.frames();
        Assert.Equal(0, held("other.png"));
        // Taken from the pool again, the node loads its picture afresh and holds it once more.
        CCSprite again = CCSprite.sprite("other.png")!;
        Assert.Equal(1, held("other.png"));
        again.remove();
    }

    /// <summary>
    /// Zips one small PNG under each given name. As with any zip, the bytes are complete only after
    /// the archive is disposed, hence `ToArray` after the block.
    /// </summary>
    internal static byte[] pictures(params string[] names)
    {
        using var memory = new MemoryStream();
        using (
            var archive = new System.IO.Compression.ZipArchive(
                memory,
                System.IO.Compression.ZipArchiveMode.Create,
                true
            )
        )
        {
            foreach (string name in names)
            {
                using Stream s = archive.CreateEntry(name).Open();
                byte[] png = png4();
                s.Write(png);
            }
        }
        return memory.ToArray();
    }

    /// <summary>
    /// A solid red 4 x 4 PNG. The tests that check a width or texture size of 4 depend on these
    /// dimensions.
    /// </summary>
    internal static byte[] png4()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Red);
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
