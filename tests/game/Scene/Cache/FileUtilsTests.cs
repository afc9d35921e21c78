/*
 * Checks how asset names turn into paths, and how those paths are loaded, against a relation that
 * each test writes into its own content folder. A test lists names on a CacheWorld and calls
 * writeRelation, which hands back the FileUtils that reads those tables. Listing has to come
 * before that call, because the lists are copied into the relation as they stand; the files
 * themselves may be written later, up to the load that opens them. Background loads answer through
 * callbacks while the test runs frames.
 */
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using Xunit;
using Zenthra.Scene.Cache;

namespace Zenthra.Game.Tests.Scene.Cache;

[Collection(SceneEngine.Name)]
public sealed class FileUtilsTests
{
    [Fact]
    public void NamesResolveThroughTheRelation()
    {
        using var world = new CacheWorld();
        world.file("tables/stage.json", "{}");
        world
            .loose("stage.json", "tables/stage.json")
            .loose("twice.json", "tables/first.json")
            .loose("twice.json", "tables/second.json")
            .inBundle("hero.png", "art/heroes.bundle");
        FileUtils files = world.writeRelation();

        // A ".plist" name is asked for as ".json"; a repeated name keeps its later entry.
        Assert.Equal(
            "tables/stage.json",
            files.GetRelativePathForFile("stage.plist", out ResPathType type)
        );
        Assert.Equal(ResPathType.Resources, type);
        // A loose file is answered with its relative path as listed, while a bundled asset is
        // answered with the full path of the bundle that holds it.
        Assert.Equal("tables/second.json", files.GetFullPath("twice.json"));
        Assert.Equal(
            Path.Combine(files.streamingAssetPath, "art/heroes.bundle"),
            files.GetFullPath("hero.png")
        );

        // A name that can't be resolved gives null, not an exception. The warning and the error
        // checked below are the only trace of which name was missing.
        Assert.Null(files.GetFullPath("missing.json"));
        Assert.Null(files.GetRelativePathForFile("", out type));
        // A catalogue icon given by file name is found the same way.
        Assert.Equal(
            files.GetFullPath("hero.png"),
            new Zenthra.Rewards.ObjectConfig { Url = "hero.png" }.FullUrl
        );
        Assert.Contains("warning: File: missing.json not exist", world.logs);
        Assert.Equal("{}", files.LoadFromFile<TextAsset>("stage.json")!.text);
        Assert.Null(files.LoadFromFile<TextAsset>("missing.json"));
        Assert.Contains("error: Can't find file name missing.json", world.logs);
    }

    [Fact]
    public void BundlesComeFromTheDownloadedCopyOnlyWhenHotUpdateIsOnAndTheCopyIsThere()
    {
        using var world = new CacheWorld();
        world.inBundle("a.png", "ab/a.bundle").inBundle("b.png", "ab/b.bundle");
        FileUtils files = world.writeRelation();
        string shippedA = Path.Combine(files.streamingAssetPath, "ab/a.bundle");
        // Only the downloaded copy of a.bundle is written. The shipped paths are answered although
        // nothing lies there, so a path from GetFullPath is no proof that the file exists.
        string downloadedA = world.file("ab/a.bundle", "new", world.hotFolder);

        Assert.Equal(shippedA, files.GetFullPath("a.png"));
        files.enableHotUpdate = true;
        Assert.Equal(downloadedA, files.GetFullPath("a.png"));
        // b.bundle has no downloaded copy, so it falls back to the shipped folder even with hot
        // update on.
        Assert.Equal(
            Path.Combine(files.streamingAssetPath, "ab/b.bundle"),
            files.GetFullPath("b.png")
        );

        // An asset the relation places in no known bundle is looked for under its own path, in lower case.
        files.SetBundleRelation(
            new BundleRelation
            {
                AssetRefs = [new AssetRef("c.png", 1, 0)],
                Bundles = [new BundleInfo("only.bundle", [], "", EEncryptMethod.None)],
                Reses = [new ResInfo("c.png", 1, "Assets/UI/C.png")],
            }
        );
        // The AssetRef points at bundle index 1 while Bundles holds only index 0, so the answer
        // comes from the ResInfo path instead.
        Assert.Equal("assets/ui/c.png", files.GetFullPath("c.png"));

        // Putting none in force keeps the tables.
        files.SetBundleRelation(null);
        // The property turns null, yet lookups go on answering from the relation set before.
        Assert.Null(files.bundleRelation);
        Assert.Equal("assets/ui/c.png", files.GetFullPath("c.png"));
    }

    /// <summary>
    /// The rows cover a climb at the start, a climb behind a subfolder, a rooted path, for which
    /// Path.Combine would drop the folder in front, and an empty segment, which is refused although
    /// it climbs nowhere.
    /// </summary>
    [Theory]
    [InlineData("../outside.bundle")]
    [InlineData("ab/../../outside.bundle")]
    [InlineData("/etc/passwd")]
    [InlineData("ab//x.bundle")]
    public void ABundleNameThatLeavesItsFolderIsRefused(string bundleName)
    {
        using var world = new CacheWorld();
        // Lies one level above the content folder, where both "../" names lead, so for those rows
        // null means a refusal and not a missing file.
        world.file("outside.bundle", "x", world.root);
        world.inBundle("x.png", bundleName);
        FileUtils files = world.writeRelation();
        // Turned on so that the rule is checked with the downloaded folder in play as well as the
        // shipped one.
        files.enableHotUpdate = true;

        Assert.Null(files.GetFullPath("x.png"));
        Assert.Null(files.LoadBundleFromFile("x.png"));

        // Nor is the relation's own path of an asset that no bundle holds, which would be opened as it stands.
        files.SetBundleRelation(
            new BundleRelation { Reses = [new ResInfo("y.png", 1, bundleName)] }
        );
        Assert.Null(files.GetFullPath("y.png"));
        Assert.Null(files.LoadBundleFromFile("y.png"));
    }

    [Fact]
    public void TheFileHostLinkCarriesTheResourceVersion()
    {
        using var world = new CacheWorld();
        FileUtils files = world.writeRelation();
        // "{0}" stands for the resource version, which starts at 0. Setting it to 31 changes the
        // link without a second SetCloudPath.
        files.SetCloudPath("http://127.0.0.1:5081/res/{0}/");
        Assert.Equal("http://127.0.0.1:5081/res/0/", files.cloudAssetPath);
        files.resVersion = 31;
        Assert.Equal("http://127.0.0.1:5081/res/31/", files.cloudAssetPath);
        // Other braces stay as plain text; string.Format would throw a FormatException on "{x}".
        files.SetCloudPath("http://127.0.0.1:5081/{x}/");
        Assert.Equal("http://127.0.0.1:5081/{x}/", files.cloudAssetPath);
    }

    [Fact]
    public void ABundleThatCannotBeOpenedInTheBackgroundIsAnsweredWithNone()
    {
        using var world = new CacheWorld();
        // Only good.zip is written. gone.zip and lost.bundle are listed but have no file, so their
        // loads resolve a name and then fail at opening.
        world.file("good.zip", zip(("a.txt", "first"), ("b.txt", "second")));
        world
            .loose("good.bytes", "good.zip")
            .loose("gone.bytes", "gone.zip")
            .inBundle("lost.txt", "lost.bundle");
        FileUtils files = world.writeRelation();
        var answers = new List<string>();

        files.LoadBundleFromFileAsync("gone.bytes", b => answers.Add("gone:" + (b == null)));
        files.LoadBundleFromFileAsync("good.bytes", b =>
            answers.Add("good:" + string.Join(",", b!.GetAllAssetNames()))
        );
        files.LoadFromFileAsync<TextAsset>("lost.txt", t => answers.Add("lost:" + (t == null)));
        files.LoadBundleFromFileAsync("unlisted.bytes", b =>
            answers.Add("unlisted:" + (b == null))
        );
        // An unlisted name is answered at once; the others a frame later, never inside the call.
        Assert.Equal(new[] { "unlisted:True" }, answers);

        // Answers keep the order of the calls, failures included, and a failed load hands null to
        // its callback.
        world.frames(3);
        Assert.Equal(
            new[] { "unlisted:True", "gone:True", "good:a.txt,b.txt", "lost:True" },
            answers
        );
        Assert.Contains(world.logs, l =>
            l.StartsWith("warning: Failed to load AssetBundle: ", System.StringComparison.Ordinal)
        );
    }

    [Fact]
    public void TheSynchronousLoadTakesTheFirstAssetOfItsType()
    {
        using var world = new CacheWorld();
        world.inBundle("notes.txt", "notes.bundle");
        FileUtils files = world.writeRelation();
        // Written after the relation, which records only names; the file just has to be there when
        // the load opens it.
        world.file("notes.bundle", zip(("x.png", "not a picture"), ("notes.txt", "hello")));

        // The name asked for picks the bundle, not the entry: x.png comes first and reads as text,
        // so it is returned ahead of notes.txt.
        Assert.Equal("x.png", files.LoadFromFile<TextAsset>("notes.txt")!.name);
        // Neither entry decodes as a picture, since x.png holds plain text, so the load gives null
        // and logs an error.
        Assert.Null(files.LoadFromFile<SkiaSharp.SKImage>("notes.txt"));
        Assert.Contains("error: Can't find assetbundle asset notes.txt", world.logs);
    }

    /// <summary>
    /// Entries keep the order given, which the test of the first asset of a type depends on.
    /// </summary>
    internal static byte[] zip(params (string name, string text)[] entries)
    {
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, true))
        {
            foreach ((string name, string text) in entries)
            {
                // Create mode allows one open entry at a time, so the writer is disposed at the
                // end of each turn, before the next entry is made.
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        }
        // The archive writes its directory of entries when disposed, so the bytes are complete
        // only after its block has ended.
        return memory.ToArray();
    }
}
