/*
 * Plays the loading screen's hot-update step with a real node, a real popup window and a loopback
 * file host. nodeAtHotFix places a new node directly at the set-up step, and frames then
 * alternates engine and node updates until a condition holds. One test goes from a refused
 * manifest through the retry window to a stored file; the other turns the feature switch off and
 * expects silence on the network. Manifests have to be on the host before the step, or its retry,
 * asks for them.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Security.Cryptography;
using System.Threading;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Game.Tests.Shell;
using Zenthra.HotUpdate;
using Zenthra.Net.Services;
using Zenthra.Scene.Cache;
using Zenthra.Shell.Loading;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;
using Zenthra.UI.LoadingUI;

namespace Zenthra.Game.Tests.HotUpdate;

/// <summary>The loading screen's resource update, run against a file host on loopback.</summary>
[Collection(ShellCollection.Name)]
public sealed class LoadingHotUpdateTests : IDisposable
{
    private readonly ShellFixture f;
    private readonly FileHost host = new();
    /// <summary>
    /// Stands in for the game's built-in folder; the GUID keeps parallel or aborted runs from
    /// sharing it.
    /// </summary>
    private readonly string built = Path.Combine(
        Path.GetTempPath(),
        "zenthra-built-" + Guid.NewGuid().ToString("N")
    );
    /// <summary>
    /// 50,000 bytes come out as 0.05MB in the progress label checked below. A fixed random seed
    /// makes the content the same on every run.
    /// </summary>
    private readonly byte[] file = new byte[50_000];

    public LoadingHotUpdateTests()
    {
        // The routines run on this engine's host, not on one left by an earlier test.
        ProcessInstances.forgetAll();
        f = PopupQueueTests.home();
        // No user: the set-up asks the server for no resource version.
        Zenthra.Net.HttpConfig.userId = "";
        Directory.CreateDirectory(built);
        PathTool.streamingAssetsPath = built;
        // Version 1 without elements: whatever a host manifest of version 2 lists is missing
        // locally and has to be fetched.
        File.WriteAllBytes(
            Path.Combine(built, PatchDefine.PatchManifestFileName),
            PatchManifest.Write(1, [])
        );
        new Random(5).NextBytes(file);
        host.Files["res/a.bytes"] = file;
        // An empty JSON object is enough for the relation, as these tests look at no dependencies.
        host.Files["res/" + PathTool.GetBundleRelationName()] = "{}"u8.ToArray();
    }

    /// <summary>
    /// Windows are closed while the fixture still exists, and the static path is cleared so that no
    /// later test points at the deleted folder.
    /// </summary>
    public void Dispose()
    {
        PopupManager.Instance.hideAllWindow(null);
        PathTool.streamingAssetsPath = null!;
        host.Dispose();
        f.Dispose();
        Directory.Delete(built, true);
    }

    private void serveManifest(byte[] manifest) =>
        host.Files["res/" + PatchDefine.PatchManifestFileName] = manifest;

    /// <summary>
    /// The switch, the version flag and the host address are set before setStep, since the step
    /// reads its settings once it begins. getResVersionSucc is set by hand because the earlier
    /// steps that would lead up to it are skipped.
    /// </summary>
    private LoadingNode nodeAtHotFix(bool switchOn)
    {
        ShellFixture.useGamePackages();
        UIPackage.AddPackage("LoadingUI");
        HttpUtils.Instance!.sys.initialize(
            new Dictionary<string, object?> { ["enableHotUpdate"] = switchOn }
        );
        FileUtils.Instance.getResVersionSucc = true;
        FileUtils.Instance.SetCloudPath(host.Address + "res/");
        var node = (LoadingNode)UIPackage.CreateObject("LoadingUI", "LoadingNode")!;
        node.setStep(LoadingStep.StepInitHotFix, LoadingStepStatus.LoadingStepBegin);
        return node;
    }

    /// <summary>
    /// The condition is tested before the first frame, so a state already reached costs no update.
    /// On a timeout the message gives the step and status where the node got stuck.
    /// </summary>
    private void frames(LoadingNode node, Func<bool> until)
    {
        Stopwatch watch = Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(
                watch.Elapsed.TotalSeconds < 30,
                "the loading step never moved on: " + node.LoadingStep + " " + node.LoadingStatus
            );
            f.engine.RunUpdate();
            node.Update(null);
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void ABadManifestOffersTheRetryAndTheRetryBringsTheUpdate()
    {
        // Hash and size are right for the served file, so the parent-folder name is the only
        // ground for refusing this manifest.
        serveManifest(
            PatchManifest.Write(
                2,
                [new("../a.bytes", HashUtility.BytesMD5(file), 2, file.Length, "buildin")]
            )
        );
        LoadingNode node = nodeAtHotFix(switchOn: true);
        // Without a user id the set-up asks for no resource version and completes.
        frames(node, () =>
            node.LoadingStep == LoadingStep.StepHotFix
            && node.LoadingStatus == LoadingStepStatus.LoadingStepWaiting
        );
        // A separate wait: the step has been seen running, and now its failure must bring up the
        // alert. The step itself must not advance meanwhile.
        frames(node, () => PopupManager.Instance.getTopWindow() is SimpleAlertWindow);
        Assert.Equal(LoadingStep.StepHotFix, node.LoadingStep);
        Assert.False(File.Exists(Path.Combine(AppPaths.persistentDataPath, "a.bytes")));

        // The corrected manifest goes up before OkEvent, because confirming the window is what
        // starts the second attempt.
        serveManifest(
            PatchManifest.Write(
                2,
                [
                    new(
                        "a.bytes",
                        Convert.ToHexStringLower(MD5.HashData(file)),
                        2,
                        file.Length,
                        "buildin"
                    ),
                ]
            )
        );
        List<string> labels = new();
        // The label is read inside the event because its text lasts only until the next change.
        // Subscribing before OkEvent catches the retry's first report.
        HotfixManager.Instance.hotFixDownloadEvent += (_, _) =>
            labels.Add(node.adapterNode.stepLabel.Text);
        ((SimpleAlertWindow)PopupManager.Instance.getTopWindow()!).OkEvent();
        // Steps are compared by their enum order, so any later step counts as having left the
        // update.
        frames(node, () => node.LoadingStep > LoadingStep.StepHotFix);

        Assert.Equal(
            file,
            File.ReadAllBytes(Path.Combine(AppPaths.persistentDataPath, "HURes", "a.bytes"))
        );
        Assert.Contains(
            LoadingStepLabels.labelOf(LoadingStep.StepHotFix) + "(0.05MB/0.05MB)",
            labels
        );
        node.Dispose();
    }

    [Fact]
    public void WithTheSwitchOffNothingIsFetched()
    {
        // The host offers a newer version than the built-in 1, so the switch alone accounts for
        // the absence of requests, even one for the manifest.
        serveManifest(PatchManifest.Write(2, []));
        LoadingNode node = nodeAtHotFix(switchOn: false);
        frames(node, () => node.LoadingStep > LoadingStep.StepHotFix);
        Assert.Empty(host.Requests);
        node.Dispose();
    }
}
