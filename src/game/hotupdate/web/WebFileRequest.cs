/*
 * Fetches a URL into a file on disk in two steps: a HEAD request learns the full length, then a
 * GET asks for the bytes the file does not hold yet. DownLoad claims the request and hands back
 * the run routine, which must be stepped by the caller, nested Wait routines included. Each ending
 * sets States to Success or Fail, which IsDone reads. CacheRequest is not assigned here, so the
 * inherited progress getters stay at 0 and progress goes to the onProgress callback instead.
 */
using System;
using System.Collections;
using System.Globalization;
using System.IO;
using Zenthra.Foundation;

namespace Zenthra.HotUpdate.Web;

/// <summary>Downloads into a file, resuming a partial file with a ranged request.</summary>
public sealed class WebFileRequest(
    string url,
    string savePath,
    Action<long, float>? onProgressCallback
) : WebRequestBase(url)
{
    public const int BufferSize = 40960;

    public string SavePath { get; } = savePath;

    public Action<long, float>? onProgress { get; } = onProgressCallback;

    public override IEnumerator DownLoad()
    {
        if (States != EWebRequestStates.None)
            throw new InvalidOperationException("WebFileRequest is downloading yet : " + URL);
        States = EWebRequestStates.Loading;
        return run();
    }

    private IEnumerator run()
    {
        using WebTransfer head = new WebTransfer(URL, "HEAD") { timeout = Timeout }.Send();
        yield return Wait(head);
        // NumberStyles.None accepts plain digits only, and a missing header parses as a failure,
        // so a reply without a usable length ends here before the file is touched.
        if (
            head.result != WebTransferResult.Success
            || !long.TryParse(
                head.GetResponseHeader("Content-Length"),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out long totalLength
            )
        )
        {
            LogUtils.Warning(
                "Failed to download web file : "
                    + URL
                    + " Error : "
                    + (head.error ?? "no Content-Length")
            );
            States = EWebRequestStates.Fail;
            yield break;
        }

        FileStream fs;
        try
        {
            PathTool.CreateFileDirectory(SavePath);
            // OpenOrCreate keeps bytes left by an earlier attempt; their count becomes the resume
            // offset.
            fs = new FileStream(SavePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Warning("Failed to download web file : " + URL + " Error : " + e.Message);
            States = EWebRequestStates.Fail;
            yield break;
        }
        LogUtils.Warning(SavePath + " open fs " + fs);
        long downloaded = fs.Length;
        // With 500 bytes on disk and 500 announced, no GET is sent. A length of 0 also ends here,
        // leaving an empty file.
        if (downloaded >= totalLength)
        {
            LogUtils.Log(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} download finished {1}/{2}",
                    SavePath,
                    downloaded,
                    totalLength
                )
            );
            States = EWebRequestStates.Success;
            fs.Dispose();
            yield break;
        }

        DownloadHandlerFileStream handler = new(fs, BufferSize, downloaded, onProgress);
        WebTransfer get = new(URL, "GET", handler) { timeout = Timeout };
        if (downloaded > 0)
        {
            int slash = URL.LastIndexOf('/');
            LogUtils.Log(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "resume download {0} from: {1}KB",
                    slash < 0 ? URL : URL[slash..],
                    downloaded / 1024f
                )
            );
            // With 10240 bytes on disk the header reads "bytes=10240-", asking for everything from
            // offset 10240 on. It must be set before Send, which starts reading the headers in the
            // background.
            get.SetRequestHeader(
                "Range",
                string.Format(CultureInfo.InvariantCulture, "bytes={0}-", downloaded)
            );
            // OpenOrCreate starts at position 0, so without this move new data would overwrite the
            // kept bytes.
            fs.Position = downloaded;
        }
        get.Send();
        yield return Wait(get);
        // Closed before States changes, so a caller that sees the end can open the file.
        fs.Dispose();
        if (get.result != WebTransferResult.Success)
            LogUtils.Warning("Failed to download web file : " + URL + " Error : " + get.error);
        States = Outcome(get);
        get.Dispose();
    }
}
