/*
 * Fetches the files of the manager's NeedDownloadList, verifies them and puts them where the game
 * loads them. OnEnter resets the state and starts download, which runs up to MaxPasses passes:
 * transfer through parallel or oneByOne, MD5 check, then another pass for just the files that did
 * not match. Once none is left to repair, deploy copies the set into place and Hotfix_Finish takes
 * over. The transfer routines report back through failedOnDownload and the progress fields.
 * Deployment waits until the whole list has passed, so a run that fails in transfer or checking
 * leaves the stored files as they were.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;
using Zenthra.HotUpdate.Web;

namespace Zenthra.HotUpdate.States;

/// <summary>
/// Downloads the listed files into "Download" (five at a time), checks each against its MD5, fetches the bad ones
/// again, and moves the good ones into "HURes". A partial file left by a cut connection is resumed. Progress and total
/// count the same thing: the bytes each file still lacked when its transfer started.
/// </summary>
public sealed class Hotfix_Step6_StartDownload : HotfixState
{
    public const int MaxParallel = 5;

    /// <summary>Passes over files whose MD5 keeps failing before the run gives up with the failure event.</summary>
    public const int MaxPasses = 3;

    private static readonly Stopwatch sinceStart = Stopwatch.StartNew();

    /// <summary>
    /// The two sizes and the count start anew with each pass, so a repair pass shows its progress
    /// from zero against its own total.
    /// </summary>
    public long totalDownloadSize;
    public long currentDownloadSize;
    public int currentDownloadCount;
    public bool useMultiRequest = true;
    /// <summary>
    /// Set by parallel or oneByOne and read by download once they end. Only OnEnter clears it, as
    /// one failed transfer ends the whole run.
    /// </summary>
    public bool failedOnDownload;
    public EBundlePos BundlePosType;
    /// <summary>
    /// Files of the current pass whose MD5 did not match; they become the list of the next pass.
    /// </summary>
    public List<PatchElement> RepairDownloadList { get; } = new();
    /// <summary>
    /// Grows over the passes: with 10 files, 8 good in the first pass and 2 in the second, deploy
    /// gets all 10.
    /// </summary>
    public List<PatchElement> DownloadSuccessList { get; } = new();

    /// <summary>One running transfer and the file it fills.</summary>
    public sealed class DownloadJob
    {
        public required PatchElement info;
        /// <summary>
        /// Null when the file already had its full length; such a job counts as ended and not
        /// failed, so parallel collects it at once.
        /// </summary>
        public WebTransfer? req;
        public FileStream? file;
        /// <summary>
        /// Added to the progress when the job ends, whatever number of bytes the host really sent,
        /// so that the sum fits totalDownloadSize.
        /// </summary>
        public long need;

        public bool ended => req == null || req.isDone;

        public bool failed => req != null && req.result != WebTransferResult.Success;

        // Closing the file writes out what it still buffers, which a full disk refuses: the transfer is let go even
        // then, and a file left short fails its MD5 check.
        public void Release()
        {
            try
            {
                file?.Dispose();
            }
            catch (Exception e) when (HotfixManager.IsFileFailure(e))
            {
                LogUtils.Warning("Failed to download file: " + info.Name + ". " + e.Message);
            }
            file = null;
            req?.Dispose();
        }
    }

    public override void OnEnter(object[]? args)
    {
        LogUtils.Log("Hotfix_Step6_StartDownload");
        BundlePosType =
            args is { Length: > 0 } && args[0] is EBundlePos pos ? pos : EBundlePos.buildin;
        // A run that failed leaves the flag and the lists as they were, so they are cleared before
        // the next one starts.
        failedOnDownload = false;
        RepairDownloadList.Clear();
        DownloadSuccessList.Clear();
        run(download(manager.NeedDownloadList));
    }

    private IEnumerator download(List<PatchElement> list)
    {
        HotfixManager m = manager;
        for (int pass = 1; ; pass++)
        {
            // Measured before the pass starts its transfers, since arriving bytes would lower the
            // figure.
            totalDownloadSize = 0;
            foreach (PatchElement element in list)
                totalDownloadSize += HotfixManager.MissingBytes(element);
            currentDownloadSize = 0;
            currentDownloadCount = 0;
            LogUtils.Log(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "开启下载任务,下载数量: {0} ,下载大小: {1} ,当前时间: {2}",
                    list.Count,
                    totalDownloadSize,
                    sinceStart.Elapsed.TotalSeconds
                )
            );
            // The base class runs the chosen routine to its end before this one resumes, so no
            // transfer is still writing when the files are checked.
            yield return useMultiRequest ? parallel(list) : oneByOne(list);
            if (failedOnDownload)
            {
                m.Fail();
                yield break;
            }

            for (int i = list.Count - 1; i >= 0; i--)
            {
                PatchElement element = list[i];
                string path = downloadPath(element);
                // Resumed files and those that needed no transfer are checked too, since the right
                // length does not prove the right bytes.
                if (!Hotfix_Step5_GetDownloadList.hasMd5(path, element.MD5))
                {
                    // Without this deletion, start would find a bad file at full length, take it
                    // as needing no transfer, and the next pass would fail on the same bytes.
                    tryDelete(path);
                    LogUtils.Warning(
                        "Download assetbundle md5 error,Add to RepairDownloadList,path: " + path
                    );
                    RepairDownloadList.Add(element);
                }
                else
                {
                    DownloadSuccessList.Add(element);
                }
            }

            if (RepairDownloadList.Count == 0)
            {
                // Listeners get full progress first; deploy then copies the files in one go,
                // without yielding a frame.
                m.Download(totalDownloadSize, totalDownloadSize);
                yield return new WaitForRealSeconds(0.1f);
                if (!deploy())
                {
                    m.Fail();
                    yield break;
                }
                LogUtils.Log("Download assetbundle Deploy Success!!!! ");
                RepairDownloadList.Clear();
                DownloadSuccessList.Clear();
                // The files are in place before Finish stores the manifest or saves the in-game
                // completion, so neither record can run ahead of the files.
                m.EnterState(
                    typeof(Hotfix_Finish),
                    BundlePosType == EBundlePos.buildin
                        ? HotfixFinishType.AllABDownloadFinsih
                        : HotfixFinishType.InGameDownloadFinsih
                );
                yield break;
            }
            // With a limit of 3, files still bad after the third pass end the run, and the good
            // ones are not deployed either.
            if (pass >= MaxPasses)
            {
                LogUtils.Error(
                    "hot update: " + RepairDownloadList.Count + " files never matched their MD5"
                );
                m.Fail();
                yield break;
            }
            // The copy is needed because RepairDownloadList is cleared right after; sharing it
            // would empty the next pass.
            list = new List<PatchElement>(RepairDownloadList);
            m.NeedDownloadList = list;
            RepairDownloadList.Clear();
        }
    }

    private IEnumerator parallel(List<PatchElement> list)
    {
        List<DownloadJob> jobs = new();
        double noted = sinceStart.Elapsed.TotalSeconds;
        int next = 0;
        while (next < list.Count || jobs.Count > 0)
        {
            // Fills the free places at the start and again after each batch of ended jobs.
            // Afterwards at least one job is running or failedOnDownload is set, so the wait below
            // cannot hang on an empty list.
            while (jobs.Count < MaxParallel && next < list.Count)
            {
                DownloadJob? job = start(list[next++]);
                if (job == null)
                {
                    failedOnDownload = true;
                    break;
                }
                jobs.Add(job);
            }
            // One ended job is enough to go on, and a job that needed no transfer lets this pass
            // without giving up a frame.
            while (!failedOnDownload && !jobs.Exists(j => j.ended))
                yield return null;

            int endedCount = 0;
            long endedBytes = 0;
            for (int i = jobs.Count - 1; i >= 0; i--)
            {
                DownloadJob job = jobs[i];
                if (!job.ended)
                    continue;
                // The partial file of a failed transfer stays on disk: the job leaves the list
                // here, and the clean-up below covers only jobs still in it. A later run can
                // resume that file.
                if (job.failed)
                {
                    failedOnDownload = true;
                    LogUtils.Warning("Failed to download file: " + job.info.Name + ".");
                    if (job.req!.error is { } error)
                        LogUtils.Debug(error);
                }
                jobs.RemoveAt(i);
                job.Release();
                endedCount++;
                endedBytes += job.need;
            }
            if (endedCount > 0)
            {
                currentDownloadCount += endedCount;
                currentDownloadSize += endedBytes;
                // Speed here is the bytes of the jobs just ended over the time since the previous
                // batch. A job may have begun before that, so the figure is rough.
                double now = sinceStart.Elapsed.TotalSeconds;
                logSpeed(endedBytes, now - noted);
                noted = now;
                manager.Download(currentDownloadSize, totalDownloadSize);
            }
            if (failedOnDownload)
            {
                // The others are stopped and their half files removed: nothing of a failed pass is moved.
                foreach (DownloadJob job in jobs)
                {
                    // Abort comes first because the transfer writes into the open stream, and the
                    // stream is closed before the deletion because Windows refuses to delete a
                    // file held open without delete sharing.
                    job.req?.Abort();
                    job.Release();
                    tryDelete(downloadPath(job.info));
                }
                yield break;
            }
        }
    }

    private IEnumerator oneByOne(List<PatchElement> list)
    {
        foreach (PatchElement element in list)
        {
            // Taken before the transfer, while the file still lacks these bytes.
            long need = HotfixManager.MissingBytes(element);
            using WebFileRequest request = new(
                manager.GetWebDownloadURL(element.Name),
                downloadPath(element),
                (bytes, speed) => logSpeed(bytes, speed)
            );
            yield return request.DownLoad();
            if (request.States != EWebRequestStates.Success)
            {
                failedOnDownload = true;
                yield break;
            }
            currentDownloadSize += need;
            currentDownloadCount++;
            manager.Download(currentDownloadSize, totalDownloadSize);
        }
    }

    // A partial file is resumed from its length; one already as long as the file needs no transfer.
    private static DownloadJob? start(PatchElement element)
    {
        try
        {
            string path = PathTool.MakeABDownloadPath(element.Name);
            // With a FileSize of 1000, 400 bytes on disk leave 600 to fetch, and 1000 leave none.
            // A file of 1200 cannot be a part of this one, so it is deleted and all 1000 are
            // fetched.
            long have = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (have > element.FileSize)
            {
                File.Delete(path);
                have = 0;
            }
            DownloadJob job = new() { info = element, need = element.FileSize - have };
            if (job.need == 0)
                return job;
            // OpenOrCreate keeps the bytes already there. The handler places the write position
            // when the response arrives: at the resume offset for a 206, or at the start of an
            // emptied file when a resume gets any other status.
            job.file = new FileStream(
                path,
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.Read
            );
            DownloadHandlerFileStream handler = new(
                job.file,
                WebFileRequest.BufferSize,
                have,
                null
            );
            job.req = new WebTransfer(manager.GetWebDownloadURL(element.Name), "GET", handler);
            // Range offsets count from zero, so 400 bytes on disk ask for "bytes=400-", the first
            // one missing.
            if (have > 0)
                job.req.SetRequestHeader(
                    "Range",
                    "bytes=" + have.ToString(CultureInfo.InvariantCulture) + "-"
                );
            job.req.Send();
            return job;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Warning("Failed to download file: " + element.Name + ".");
            LogUtils.Debug(e.Message);
            // Null makes parallel fail the whole pass and stop the other jobs.
            return null;
        }
    }

    /// <summary>
    /// Takes elapsed seconds and works out bytes per second: 3000 bytes in 1.5 seconds give 2000.
    /// No elapsed time gives 0 instead of a division by zero.
    /// </summary>
    private static void logSpeed(long bytes, double seconds) =>
        LogUtils.Log(
            string.Format(
                CultureInfo.InvariantCulture,
                "下载AB包数据,大小:{0},速度: {1}",
                bytes,
                seconds > 0 ? bytes / seconds : 0
            )
        );

    /// <summary>
    /// Takes a ready speed and prints it unchanged. Only the type of the second argument tells the
    /// overloads apart: double means seconds, float means speed.
    /// </summary>
    private static void logSpeed(long bytes, float speed) =>
        LogUtils.Log(
            string.Format(
                CultureInfo.InvariantCulture,
                "下载AB包数据,大小:{0},速度: {1}",
                bytes,
                speed
            )
        );

    // Each file is copied beside its place and then renamed into it: the game reads a stored file whenever it is
    // there, even on a start whose update is skipped, so a copy cut short must never stand under the file's own name.
    private bool deploy()
    {
        // Names the temporary copy in progress so that the catch can remove it; null when there is
        // none.
        string? copying = null;
        try
        {
            foreach (PatchElement element in DownloadSuccessList)
            {
                string target = PathTool.MakePersistentLoadPath(element.Name);
                copying = target + ".tmp";
                // Copied rather than moved, so the source stays in the download folder until
                // Finish clears it, and a failure here need not cost a second transfer.
                File.Copy(downloadPath(element), copying, overwrite: true);
                File.Move(copying, target, overwrite: true);
                copying = null;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Error("hot update: the downloaded files cannot be stored: " + e.Message);
            if (copying != null)
                tryDelete(copying);
            // Files renamed before the failure stay in place; Step5 can later recognise them by
            // their MD5 and leave them out.
            return false;
        }
    }

    /// <summary>
    /// start opens its file through PathTool.MakeABDownloadPath, while the check, deploy and
    /// clean-up use this path, so both must name the same file.
    /// </summary>
    private static string downloadPath(PatchElement element) => PathTool.downloadFile(element.Name);

    /// <summary>
    /// A failed deletion is only logged, so the clean-up goes on with the remaining jobs.
    /// </summary>
    private static void tryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Warning("cannot delete " + path + ": " + e.Message);
        }
    }
}
