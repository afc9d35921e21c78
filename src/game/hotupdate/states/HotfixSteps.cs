/*
 * Decides whether the game runs on its built-in bundles, on those stored by earlier updates, or
 * has to fetch newer ones. Each step ends by entering another state or by reporting failure
 * through HotfixManager, which holds the manifests, byte arrays and lists the steps hand on. The
 * path is built-in manifest, host manifest, in-game list, version check, then the download list
 * for Step6; both version checks can leave early for Hotfix_Finish. The order matters, because
 * later steps read what earlier ones parsed. Steps that wait on a transfer run as coroutines
 * through the shared base class; the others finish within OnEnter.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using Zenthra.Foundation;
using Zenthra.Foundation.Render;
using Zenthra.HotUpdate.Web;

namespace Zenthra.HotUpdate.States;

/// <summary>What the network steps share: the manager, and a manifest read that reports a bad file instead of throwing.</summary>
public abstract class HotfixState : StateBase
{
    protected static HotfixManager manager => HotfixManager.Instance;

    /// <summary>
    /// OnEnter gets no result back: a routine shows its outcome only by the state it enters or by a
    /// failure event.
    /// </summary>
    protected static void run(IEnumerator routine) =>
        CoroutineUtils.Instance.StartCoroutine(guarded(routine));

    // Runs the routine and the routines it waits on as the routine host would; a file that cannot be written or
    // deleted in any of them ends the run with the failure event rather than leaving the loading screen waiting.
    private static IEnumerator guarded(IEnumerator routine)
    {
        // The top of the stack is the routine now running, and those below wait for it. Nested
        // routines are stepped here rather than yielded to the host, because an exception inside
        // one that the host ran would not reach the catch below.
        Stack<IEnumerator> running = new();
        running.Push(routine);
        while (running.Count > 0)
        {
            IEnumerator top = running.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e) when (HotfixManager.IsFileFailure(e))
            {
                // The routine that threw has already run its own finally blocks, so it is only
                // popped. Those below are suspended at a yield; disposing them, innermost first,
                // runs their using blocks, such as the WebFileRequest held by oneByOne in Step6.
                running.Pop();
                foreach (IEnumerator waiting in running)
                    (waiting as IDisposable)?.Dispose();
                manager.FailOnFiles(e);
                yield break;
            }
            if (!more)
            {
                // The waiting routine goes on at the next turn of this loop, in the same frame, so
                // waiting on a transfer that is already done costs no frame.
                running.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                running.Push(nested);
                continue;
            }
            yield return top.Current;
        }
    }

    /// <summary>
    /// isDone tells only that the transfer is over, so each caller tests result and data next.
    /// </summary>
    protected static IEnumerator wait(WebTransfer transfer)
    {
        while (!transfer.isDone)
            yield return null;
    }

    /// <summary>Parses into the manifest; a truncated, repeated or out-of-folder manifest logs the error and answers false.</summary>
    protected static bool tryParse(PatchManifest manifest, byte[] bytes, string what)
    {
        // Only the listed exception types count as a bad file; others go on to the caller. After a
        // false answer the callers don't use the manifest object, which may have been filled in
        // part.
        try
        {
            manifest.Parse(bytes);
        }
        catch (Exception e)
            when (e is IOException or InvalidDataException or FormatException or ArgumentException)
        {
            LogUtils.Error(what + " cannot be read: " + e.Message);
            return false;
        }
        // Bytes that parse well can still be refused here, because element names are later turned
        // into paths that are written to.
        return HotfixManager.NamesStayInside(manifest, what);
    }
}

/// <summary>Reads the manifest built into the game.</summary>
public sealed class Hotfix_Step1_LoadStreamingVersion : HotfixState
{
    public override void OnEnter(object[]? args) => run(load());

    private static IEnumerator load()
    {
        string url = PathTool.GetLocalWWWLoadPath(
            PathTool.streamingAssetsPath + "/" + PatchDefine.PatchManifestFileName
        );
        LogUtils.Debug("加载streamingAssetsPath 文件清单:" + url);
        using WebTransfer transfer = new WebTransfer(url) { timeout = 5 }.Send();
        yield return wait(transfer);
        // The tests run in this order because parsing needs the bytes. Any miss falls through to
        // the failure below, since later steps compare against this manifest.
        if (
            transfer.result == WebTransferResult.Success
            && transfer.data is { } bytes
            && tryParse(manager.StreamingAssetManifest, bytes, "the built-in manifest")
        )
        {
            manager.EnterState(typeof(Hotfix_Step2_DownloadWebManifest));
            yield break;
        }
        LogUtils.Error("加载streamingAssetsPath 文件清单失败: " + url);
        manager.Fail();
    }
}

/// <summary>Fetches the file host's manifest; an equal or older one keeps the built-in bundles.</summary>
public sealed class Hotfix_Step2_DownloadWebManifest : HotfixState
{
    public override void OnEnter(object[]? args)
    {
        Directory.CreateDirectory(PathTool.downloadFolder);
        run(load());
    }

    private static IEnumerator load()
    {
        HotfixManager m = manager;
        using WebTransfer transfer = new WebTransfer(
            m.GetWebDownloadURL(PatchDefine.PatchManifestFileName)
        )
        {
            timeout = 15,
        }.Send();
        yield return wait(transfer);
        if (transfer.result != WebTransferResult.Success || transfer.data is not { } bytes)
        {
            LogUtils.Error(transfer.error ?? "the web manifest did not arrive");
            m.Fail();
            yield break;
        }
        if (!tryParse(m.WebPatchManifest, bytes, "the web manifest"))
        {
            m.Fail();
            yield break;
        }
        // Only a strictly higher host version goes on. With 12 built in, a host at 12 or 11 leads
        // to Finish, which clears the stored files and uses the built-in manifest; a host at 13
        // leads to Step3.
        if (m.GetStreamingVersion() < m.GetWebVersion())
        {
            // The raw bytes are kept because Finish writes them to disk unchanged and sets the
            // manifest in force from them.
            m.WebPatchDatas = bytes;
            m.EnterState(typeof(Hotfix_Step3_GetInGameDownloadList));
        }
        else
        {
            m.EnterState(typeof(Hotfix_Finish), HotfixFinishType.Web_Streaming_Match);
        }
    }
}

/// <summary>Lists and measures the files fetched later in play.</summary>
public sealed class Hotfix_Step3_GetInGameDownloadList : HotfixState
{
    public override void OnEnter(object[]? args)
    {
        HotfixManager m = manager;
        bool finished = m.CheckInGameDownloadFinish();
        m.InGameDownloadList.Clear();
        foreach (PatchElement element in m.WebPatchManifest.Elements.Values)
        {
            if (element.Tag == nameof(EBundlePos.ingame))
                m.InGameDownloadList.Add(element);
        }
        // With no in-game files there is nothing to wait for, so completion is saved at once. If
        // it was saved before, the list is still filled but InGameDownloadSize keeps its value.
        if (m.InGameDownloadList.Count == 0)
        {
            m.SaveInGameFinish();
        }
        else if (!finished)
        {
            long size = 0;
            foreach (PatchElement element in m.InGameDownloadList)
                size += HotfixManager.MissingBytes(element);
            m.InGameDownloadSize = size;
        }
        m.EnterState(typeof(Hotfix_Step4_CheckNeedHotfix));
    }
}

/// <summary>Compares with what earlier updates stored, and fetches the host's bundle relation when they differ.</summary>
public sealed class Hotfix_Step4_CheckNeedHotfix : HotfixState
{
    public override void OnEnter(object[]? args) => run(check());

    private static IEnumerator check()
    {
        HotfixManager m = manager;
        int s = m.GetStreamingVersion();
        int w = m.GetWebVersion();
        // Without a usable stored manifest, p and compare stay on the built-in one.
        int p = s;
        PatchManifest compare = m.StreamingAssetManifest;
        string stored = PathTool.persistentFile(PatchDefine.PatchManifestFileName);
        if (File.Exists(stored))
        {
            // Parsed into a fresh object, so a bad stored file leaves the manager's manifests
            // untouched.
            PatchManifest persistent = new();
            byte[]? bytes = null;
            try
            {
                bytes = File.ReadAllBytes(stored);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LogUtils.Error("the stored manifest cannot be read: " + e.Message);
            }
            if (bytes != null && tryParse(persistent, bytes, "the stored manifest"))
            {
                p = persistent.Version;
                compare = persistent;
            }
            else
            {
                // What earlier updates left cannot be trusted any more: start again from the built-in bundles.
                PathTool.ClearPersistentPath();
            }
        }
        LogUtils.Log(
            string.Format(
                "Hotfix_Step4_CheckNeedHotfix: StreamingVersion:{0} , WebVersion: {1} , PersistantVersion:{2}",
                s,
                w,
                p
            )
        );
        // Stored files older than the built-in ones are dropped: with 10 built in and 9 stored,
        // the folder is cleared and p and compare go back to 10.
        if (p < s)
        {
            PathTool.ClearPersistentPath();
            LogUtils.Log("Hotfix_Step4_CheckNeedHotfix:本地版本大于热更版本，清空Persistant文件夹");
            p = s;
            compare = m.StreamingAssetManifest;
        }
        // Only equality skips the download. With the host at 12, a stored 12 ends here, while a
        // stored 11 or 13 goes on.
        if (w == p)
        {
            LogUtils.Log("服务器和本地版本一致,跳过热更流程: Version: " + p);
            m.EnterState(typeof(Hotfix_Finish), HotfixFinishType.Web_Persistant_Match);
            yield break;
        }
        using WebTransfer transfer = new WebTransfer(
            m.GetWebDownloadURL(PathTool.GetBundleRelationName())
        )
        {
            timeout = 15,
        }.Send();
        yield return wait(transfer);
        if (transfer.result != WebTransferResult.Success || transfer.data is not { } relation)
        {
            LogUtils.Error(transfer.error ?? "the web bundle relation did not arrive");
            m.Fail();
            yield break;
        }
        // Held in memory for now; Finish writes it just before the manifest, once the files have
        // arrived.
        m.WebBundleRelationDatas = relation;
        LogUtils.Log("Web BundleRelation File Download Success");
        m.EnterState(typeof(Hotfix_Step5_GetDownloadList), EBundlePos.buildin, compare);
    }
}

/// <summary>Lists the files to fetch: changed since the compared manifest, and not already stored with the right MD5.</summary>
public sealed class Hotfix_Step5_GetDownloadList : HotfixState
{
    public override void OnEnter(object[]? args)
    {
        HotfixManager m = manager;
        // Arguments are read by position, first the kind of list and then the manifest to compare
        // with. A missing or wrongly typed one falls back to buildin and to the built-in manifest.
        EBundlePos pos =
            args is { Length: > 0 } && args[0] is EBundlePos given ? given : EBundlePos.buildin;
        LogUtils.Log("Hotfix_Step5_GetDownloadList BundlePosType: " + pos);
        if (pos == EBundlePos.ingame)
        {
            // A copy keeps the two lists apart, as Finish clears them on different paths.
            m.NeedDownloadList = new(m.InGameDownloadList);
        }
        else
        {
            PatchManifest compare =
                args is { Length: > 1 } && args[1] is PatchManifest manifest
                    ? manifest
                    : m.StreamingAssetManifest;
            m.NeedDownloadList = new();
            foreach (PatchElement element in m.WebPatchManifest.Elements.Values)
            {
                if (element.Tag != nameof(EBundlePos.buildin))
                    continue;
                // Any difference in version counts as a change, a lower one included, and so does
                // a name the compared manifest lacks.
                if (
                    compare.Elements.TryGetValue(element.Name, out PatchElement? old)
                    && old.Version == element.Version
                )
                    continue;
                m.NeedDownloadList.Add(element);
            }
            // Walks backwards so that RemoveAt does not shift an index still to be visited. A file
            // can already be in place when an earlier run deployed it but stopped before Finish
            // stored the manifest.
            for (int i = m.NeedDownloadList.Count - 1; i >= 0; i--)
            {
                PatchElement element = m.NeedDownloadList[i];
                string stored = PathTool.persistentFile(element.Name);
                if (File.Exists(stored) && hasMd5(stored, element.MD5))
                    m.NeedDownloadList.RemoveAt(i);
            }
        }
        // An empty list is logged but does not stop the run: Step6 then has nothing to transfer
        // and moves on to Finish.
        if (m.NeedDownloadList.Count == 0)
            LogUtils.Error(
                "走到Hotfix_Step4，PersistantVersion和WebVersion不一致，下载列表数量肯定不能为0，一定有BUG"
            );
        m.EnterState(typeof(Hotfix_Step6_StartDownload), pos);
    }

    /// <summary>
    /// Whether the file is there and its bytes have the manifest's MD5. A hash is the same in either letter case; a
    /// file that cannot be read, or a manifest that gives no hash, never matches.
    /// </summary>
    internal static bool hasMd5(string path, string md5)
    {
        // An element without a hash therefore stays on the list here, and in Step6 it fails each
        // pass until the run gives up.
        if (string.IsNullOrEmpty(md5))
            return false;
        try
        {
            return string.Equals(
                HashUtility.FileMD5(path),
                md5,
                StringComparison.OrdinalIgnoreCase
            );
        }
        catch (IOException)
        {
            return false;
        }
    }
}
