/*
 * Drives complete hot-update runs against a loopback file host and checks what lands on disk,
 * which events fire and which requests the host saw. The constructor lays out a built-in version 1
 * and a served version 2; a test may then alter either side before calling run, which pumps engine
 * frames until the finish or failure counter moves. Path settings, the current engine and the
 * manager are process-wide state, so the constructor sets the paths before the manager is
 * initialised. Expected counters are written as (fails, finishes) and add up over repeated runs
 * within one test.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Threading;
using Xunit;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.HotUpdate;
using Zenthra.Scene.Cache;

namespace Zenthra.Game.Tests.HotUpdate;

/// <summary>Whole hot-update runs against a real file host on loopback.</summary>
public sealed class HotfixManagerTests : IDisposable
{
    /// <summary>
    /// A fresh GUID keeps the save and built-in folders apart from those of any other run, so no
    /// stored bundle can carry over.
    /// </summary>
    private readonly string root = Path.Combine(
        Path.GetTempPath(),
        "zenthra-hot-" + Guid.NewGuid().ToString("N")
    );
    private readonly FileHost host = new();
    private readonly EngineRuntime engine;
    private readonly HotfixManager manager;
    /// <summary>
    /// Filled by the download event in arrival order, so the last entry is the final progress of
    /// the latest run that reported any.
    /// </summary>
    private readonly List<(long current, long total)> progress = new();
    private int fails;
    private int finishes;

    /// <summary>
    /// The contents have different lengths, and b is large enough to be cut at 100,000 bytes with
    /// two thirds still to come.
    /// </summary>
    private static readonly byte[] a = bytes(3000, 1);
    private static readonly byte[] b = bytes(300_000, 2);
    private static readonly byte[] c = bytes(100, 3);
    private static readonly byte[] d = bytes(700, 4);

    /// <summary>
    /// The order matters: paths first, then a current engine, then forgetAll before Instance is
    /// read, so that the handlers are not attached to a manager kept from another test. The
    /// manifests are written last, which is early enough because nothing is read from the host
    /// until run.
    /// </summary>
    public HotfixManagerTests()
    {
        AppPaths.persistentDataPath = Path.Combine(root, "save");
        PathTool.streamingAssetsPath = Path.Combine(root, "built");
        Directory.CreateDirectory(PathTool.streamingAssetsPath);
        engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        engine.MakeCurrent();
        ProcessInstances.forgetAll();
        manager = HotfixManager.Instance;
        manager.Init();
        manager.hotFixFailEvent += () => fails++;
        manager.hotFixFinishEvent += () => finishes++;
        manager.hotFixDownloadEvent += (current, total) => progress.Add((current, total));
        FileUtils.Instance.SetCloudPath(host.Address + "res/");

        // Built in: version 1 with a, b and c. On the host: version 2, where a and b changed and d is fetched in play.
        builtIn(
            1,
            element("a.bytes", a, 1),
            element("sub/b.bytes", b, 1),
            element("c.bytes", c, 1)
        );
        // Only a and b carry a new version. c is the same as the built-in one, and d has the
        // "ingame" tag, which keeps it out of the main run.
        serve(
            2,
            element("a.bytes", a, 2),
            element("sub/b.bytes", b, 2),
            element("c.bytes", c, 1),
            element("d.bytes", d, 2, "ingame")
        );
        host.Files["res/" + PathTool.GetBundleRelationName()] =
            "{\"Bundles\":[{\"Name\":\"sub/b.bytes\",\"Deps\":[1]},{\"Name\":\"a.bytes\",\"Deps\":[]}],\"Reses\":[{\"Name\":\"fromHost.json\",\"Type\":0,\"Path\":\"fromHost.json\"}]}"u8.ToArray();
    }

    /// <summary>
    /// The engine stops before the host and the folder go away. A folder that cannot be deleted is
    /// left behind rather than failing a test that has already passed.
    /// </summary>
    public void Dispose()
    {
        PathTool.streamingAssetsPath = null!;
        engine.Dispose();
        host.Dispose();
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException) { }
    }

    /// <summary>
    /// The cast keeps the low eight bits, so seed 1 gives 1, 32, 63 and so on, wrapping past 255.
    /// Two different seeds below 256 differ at every position.
    /// </summary>
    private static byte[] bytes(int count, int seed) =>
        Enumerable.Range(0, count).Select(i => (byte)(i * 31 + seed)).ToArray();

    /// <summary>
    /// Hash and size are taken from the content itself, so an entry matches its file unless a test
    /// spoils one of them on purpose.
    /// </summary>
    private static PatchElement element(
        string name,
        byte[] content,
        int version,
        string tag = "buildin"
    ) => new(name, Convert.ToHexStringLower(MD5.HashData(content)), version, content.Length, tag);

    /// <summary>
    /// Writes only the manifest. The bundles it names are not put into the built-in folder, so
    /// tests can check their load paths but not open them.
    /// </summary>
    private void builtIn(int version, params PatchElement[] elements) =>
        File.WriteAllBytes(
            Path.Combine(PathTool.streamingAssetsPath, PatchDefine.PatchManifestFileName),
            PatchManifest.Write(version, elements)
        );

    /// <summary>
    /// The four files are served whatever the manifest lists. A file that is not requested was
    /// therefore passed over by the update, not missing from the host.
    /// </summary>
    private void serve(int version, params PatchElement[] elements)
    {
        host.Files["res/" + PatchDefine.PatchManifestFileName] = PatchManifest.Write(
            version,
            elements
        );
        host.Files["res/a.bytes"] = a;
        host.Files["res/sub/b.bytes"] = b;
        host.Files["res/c.bytes"] = c;
        host.Files["res/d.bytes"] = d;
    }

    private string hures(string name) => Path.Combine(AppPaths.persistentDataPath, "HURes", name);

    private void run()
    {
        // The sum is taken before the start because the counters are not reset between runs;
        // either event raises it and ends the loop. The time limit turns a run that raises neither
        // into a failed test instead of a hang.
        int before = fails + finishes;
        manager.StartHotfixProcedure();
        Stopwatch watch = Stopwatch.StartNew();
        while (fails + finishes == before)
        {
            Assert.True(
                watch.Elapsed.TotalSeconds < 30,
                "the hot update neither finished nor failed"
            );
            engine.RunUpdate();
            Thread.Sleep(1);
        }
        // Nothing more arrives afterwards.
        for (int i = 0; i < 30; i++)
            engine.RunUpdate();
    }

    /// <summary>
    /// Counts only GET, so a request with another method for the same path does not disturb the
    /// numbers.
    /// </summary>
    private int gets(string path) =>
        host.Requests.Count(r => r.method == "GET" && r.path == "res/" + path);

    [Fact]
    public void ChangedFilesAreFetchedCheckedAndStored()
    {
        run();

        Assert.Equal((0, 1), (fails, finishes));
        Assert.Equal(a, File.ReadAllBytes(hures("a.bytes")));
        Assert.Equal(b, File.ReadAllBytes(hures("sub/b.bytes")));
        // c has the same hash and version on both sides, so no copy is stored and its load path
        // stays in the built-in folder.
        Assert.False(File.Exists(hures("c.bytes")));
        Assert.Equal(0, gets("c.bytes") + gets("d.bytes"));
        Assert.Equal(
            host.Files["res/" + PatchDefine.PatchManifestFileName],
            File.ReadAllBytes(hures(PatchDefine.PatchManifestFileName))
        );
        // The host's relation is the one in force now.
        Assert.True(FileUtils.Instance.resInfoes.ContainsKey("fromHost.json"));
        // Deps holds positions in the Bundles list counted from zero: 1 is the second entry,
        // a.bytes.
        Assert.Equal(["a.bytes"], AssetBundleManager.Instance.GetBundleDepends("sub/b.bytes"));
        Assert.False(Directory.Exists(Path.Combine(AppPaths.persistentDataPath, "Download")));
        Assert.Equal(2, AssetBundleManager.Instance.currentUseManifest.Version);
        Assert.EndsWith("HURes/a.bytes", AssetBundleManager.Instance.GetBundleLoadPath("a.bytes"));
        Assert.StartsWith(
            PathTool.streamingAssetsPath,
            AssetBundleManager.Instance.GetBundleLoadPath("c.bytes")
        );
        // The 700 bytes of d are still outstanding, and they are not part of the progress total
        // below, which is 3,000 + 300,000 = 303,000.
        Assert.Equal(d.Length, manager.InGameDownloadSize);
        Assert.Equal((a.Length + b.Length, a.Length + b.Length), progress[^1]);

        // The next start finds everything in place and fetches nothing.
        host.Requests.Clear();
        // Same manager and same folders, so this run must recognise the stored files. The manifest
        // may be requested again; the bundles and the relation may not.
        run();
        Assert.Equal((0, 2), (fails, finishes));
        Assert.Equal(
            0,
            gets("a.bytes") + gets("sub/b.bytes") + gets(PathTool.GetBundleRelationName())
        );
    }

    [Fact]
    public void ACutConnectionFailsTheRunAndTheRetryResumesIt()
    {
        host.CutAfter["res/sub/b.bytes"] = 100_000;
        run();
        Assert.Equal((1, 0), (fails, finishes));
        // The 100,000 bytes that did arrive must not appear under the final name, where they could
        // be taken for a finished bundle.
        Assert.False(File.Exists(hures("sub/b.bytes")));

        run();
        Assert.Equal((1, 1), (fails, finishes));
        Assert.Equal(b, File.ReadAllBytes(hures("sub/b.bytes")));
        Assert.Equal(a, File.ReadAllBytes(hures("a.bytes")));
        // The open-ended range starts at the first missing byte, so the partial file outlived the
        // failed run.
        Assert.Contains(host.Requests, r =>
            r.path == "res/sub/b.bytes" && r.range == "bytes=100000-"
        );
        // Progress never runs past its total, and the second run counts only what was missing.
        Assert.All(progress, p => Assert.True(p.current <= p.total, p.ToString()));
    }

    [Fact]
    public void AFileWithTheWrongMd5IsFetchedAgainAndTheRunFinishesOnce()
    {
        // Works on a clone because a is static and shared by the other tests. Flipping byte 10
        // keeps the length, so only the hash can reveal the damage.
        byte[] wrong = (byte[])a.Clone();
        wrong[10] ^= 0xFF;
        host.OnceInstead["res/a.bytes"] = wrong;
        run();
        Assert.Equal((0, 1), (fails, finishes));
        Assert.Equal(a, File.ReadAllBytes(hures("a.bytes")));
        // Two requests for a, the bad one and its replacement, but one for b: a wrong file does
        // not cause the good ones to be fetched again.
        Assert.Equal((2, 1), (gets("a.bytes"), gets("sub/b.bytes")));
    }

    [Fact]
    public void AHashWrittenInCapitalsStillMatchesItsFile()
    {
        // Copies the entry with only the hash changed to capitals.
        static PatchElement upper(PatchElement e) =>
            new(e.Name, e.MD5.ToUpperInvariant(), e.Version, e.FileSize, e.Tag);
        serve(
            2,
            upper(element("a.bytes", a, 2)),
            upper(element("sub/b.bytes", b, 2)),
            element("c.bytes", c, 1)
        );
        run();
        Assert.Equal((0, 1), (fails, finishes));
        Assert.Equal(a, File.ReadAllBytes(hures("a.bytes")));
        // One request per file shows that the hash comparison ignores case; a strict one would
        // reject good files and fetch them again.
        Assert.Equal((1, 1), (gets("a.bytes"), gets("sub/b.bytes")));
    }

    public static TheoryData<string, byte[]> BadManifests()
    {
        // Cutting four bytes leaves the closing tag "buildin" with three of its seven letters, so
        // its length prefix promises more than is there. The other cases are well formed and must
        // be refused for their names.
        byte[] good = PatchManifest.Write(2, [element("a.bytes", a, 2)]);
        return new()
        {
            { "truncated", good[..^4] },
            { "parent folder", PatchManifest.Write(2, [element("../escape.bytes", a, 2)]) },
            { "nested parent", PatchManifest.Write(2, [element("sub/../../escape.bytes", a, 2)]) },
            {
                "rooted",
                PatchManifest.Write(
                    2,
                    [element(Path.Combine(Path.GetTempPath(), "escape.bytes"), a, 2)]
                )
            },
            {
                "repeated",
                PatchManifest.Write(2, [element("a.bytes", a, 2), element("a.bytes", a, 2)])
            },
        };
    }

    [Theory]
    [MemberData(nameof(BadManifests))]
    public void ABadManifestFromTheHostRaisesTheFailureEvent(string why, byte[] manifest)
    {
        host.Files["res/" + PatchDefine.PatchManifestFileName] = manifest;
        run();
        // The case name is passed as the message, since the bare tuple comparison would not say
        // which manifest failed.
        Assert.True((1, 0) == (fails, finishes), why);
        // "../escape.bytes" taken from a folder directly below the save folder would land here;
        // the next line looks one level higher.
        Assert.False(File.Exists(Path.Combine(AppPaths.persistentDataPath, "escape.bytes")));
        Assert.False(File.Exists(Path.Combine(root, "escape.bytes")));
        Assert.Equal(0, gets("a.bytes"));
    }

    [Fact]
    public void AHostRelationNamingABundleOutsideItsFolderIsNotPutInForce()
    {
        host.Files["res/" + PathTool.GetBundleRelationName()] =
            "{\"Bundles\":[{\"Name\":\"../escape.bytes\",\"Deps\":[]}],\"Reses\":[{\"Name\":\"fromHost.json\",\"Type\":0,\"Path\":\"fromHost.json\"}]}"u8.ToArray();
        run();
        // The resource entry is valid in itself, so its absence shows that the relation is refused
        // as a whole and not just stripped of the bad bundle.
        Assert.False(FileUtils.Instance.resInfoes.ContainsKey("fromHost.json"));
        Assert.Empty(AssetBundleManager.Instance.GetBundleDepends("../escape.bytes"));
    }

    // A folder of the update that cannot be made (here a file stands in its place, as a full or locked disk would
    // refuse it) ends the run with the failure event, so the loading screen offers its retry instead of waiting.
    [Theory]
    [InlineData("Download", true)]
    [InlineData("HURes", false)]
    public void AFolderThatCannotBeWrittenRaisesTheFailureEvent(string folder, bool inPlayFiles)
    {
        // This manifest has no "ingame" entry, so for the HURes case the failure has to come from
        // the main files alone.
        if (!inPlayFiles)
            serve(2, element("a.bytes", a, 2), element("sub/b.bytes", b, 2));
        Directory.CreateDirectory(AppPaths.persistentDataPath);
        // A plain file with the folder's name makes creating that folder fail. The save folder
        // must exist first to hold it.
        File.WriteAllBytes(Path.Combine(AppPaths.persistentDataPath, folder), c);
        run();
        Assert.Equal((1, 0), (fails, finishes));
    }

    [Fact]
    public void ACorruptBuiltInManifestRaisesTheFailureEvent()
    {
        // Reads as version 1, nine elements, then a name length of 4 with no name behind it, so
        // parsing runs out of data.
        File.WriteAllBytes(
            Path.Combine(PathTool.streamingAssetsPath, PatchDefine.PatchManifestFileName),
            [1, 0, 0, 0, 9, 0, 0, 0, 4]
        );
        run();
        Assert.Equal((1, 0), (fails, finishes));
    }

    [Fact]
    public void AHostNoNewerThanTheGameKeepsTheBuiltInBundles()
    {
        // A leftover bundle from an earlier update; it must disappear when the host offers nothing
        // newer.
        Directory.CreateDirectory(Path.GetDirectoryName(hures("old.bytes"))!);
        File.WriteAllBytes(hures("old.bytes"), c);
        // The host's version 1 equals the built-in one, so equal versions count as no update.
        serve(1, element("a.bytes", a, 1));
        run();
        Assert.Equal((0, 1), (fails, finishes));
        Assert.False(Directory.Exists(Path.Combine(AppPaths.persistentDataPath, "HURes")));
        Assert.Equal(1, AssetBundleManager.Instance.streamingPatchVersion);
        Assert.Equal(0, gets("a.bytes"));
    }

    [Fact]
    public void AStoredManifestThatCannotBeReadStartsAgainFromTheBuiltInOne()
    {
        // The name x is never written; it only serves to get the path of the HURes folder.
        Directory.CreateDirectory(Path.GetDirectoryName(hures("x"))!);
        // Holds version 2, the same as the host's, and then a single byte of the four-byte element
        // count. The readable version must not be enough to pass the stored state off as up to
        // date.
        File.WriteAllBytes(hures(PatchDefine.PatchManifestFileName), [2, 0, 0, 0, 5]);
        run();
        Assert.Equal((0, 1), (fails, finishes));
        Assert.Equal(b, File.ReadAllBytes(hures("sub/b.bytes")));
    }

    [Fact]
    public void TheInPlayFilesAreFetchedOnRequestAndMarkedDone()
    {
        // The main run comes first: it stores the version 2 manifest and leaves d outstanding.
        run();
        manager.StartInGameDownload();
        Stopwatch watch = Stopwatch.StartNew();
        // Waits for both conditions, because the file can appear before the outstanding size has
        // dropped to zero.
        while (!File.Exists(hures("d.bytes")) || manager.InGameDownloadSize != 0)
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30);
            engine.RunUpdate();
            Thread.Sleep(1);
        }
        Assert.Equal(d, File.ReadAllBytes(hures("d.bytes")));
        // The marker holds the manifest version as four raw bytes, which ties the finished in-play
        // download to version 2.
        Assert.Equal(
            BitConverter.GetBytes(2),
            File.ReadAllBytes(hures(HotfixManager.InGameMarker))
        );
        Assert.True(manager.CheckInGameDownloadFinish());
    }
}
