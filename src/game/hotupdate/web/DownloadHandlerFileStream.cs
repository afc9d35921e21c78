using System;
using System.Diagnostics;
using System.IO;

namespace Zenthra.HotUpdate.Web;

/// <summary>
/// Writes each received chunk straight into an open file and reports the bytes so far and the speed in KB/s, at most
/// five times a second. A resumed file keeps its bytes only when the host answers with a part (206); any other
/// answer holds the whole file, so the file starts again from nothing.
/// </summary>
public sealed class DownloadHandlerFileStream : DownloadReceiver
{
    private const double ReportInterval = 0.2;
    private static readonly Stopwatch sinceStart = Stopwatch.StartNew();

    private readonly FileStream _fs;
    private readonly long _resumeOffset;
    private readonly Func<double> now;
    private long _downloadedSize;
    private double _lastRecordTime;
    private long _totalLength = -1;
    private long _deltaLength;

    public DownloadHandlerFileStream(
        FileStream fs,
        int bufferSize,
        long downloadedSize,
        Action<long, float>? onProgress,
        Func<double>? clock = null
    )
        : base(bufferSize)
    {
        _fs = fs;
        _resumeOffset = downloadedSize;
        _downloadedSize = downloadedSize;
        this.onProgress = onProgress;
        now = clock ?? (() => sinceStart.Elapsed.TotalSeconds);
        _lastRecordTime = now();
    }

    public Action<long, float>? onProgress { get; }

    public long downloadedSize => _downloadedSize;

    public long totalLength => _totalLength;

    /// <summary>Whether the host sent the whole file in place of the asked-for part.</summary>
    public bool restarted { get; private set; }

    public override void ReceiveResponse(int status, long contentLength)
    {
        _totalLength = contentLength;
        if (_resumeOffset > 0 && status != 206)
        {
            _fs.SetLength(0);
            _fs.Position = 0;
            _downloadedSize = 0;
            restarted = true;
        }
        else
        {
            _fs.Position = _resumeOffset;
        }
    }

    public override bool ReceiveData(byte[] data, int dataLength)
    {
        if (data == null || dataLength <= 0)
            return false;
        _fs.Write(data, 0, dataLength);
        _downloadedSize += dataLength;
        _deltaLength += dataLength;
        double time = now();
        double elapsed = time - _lastRecordTime;
        if (elapsed > ReportInterval)
        {
            Report(elapsed);
            _lastRecordTime = time;
        }
        return true;
    }

    public override void CompleteContent()
    {
        _fs.Flush();
        double elapsed = now() - _lastRecordTime;
        if (elapsed <= ReportInterval)
            Report(elapsed);
    }

    /// <summary>The share of the file received: 0 while its length is unknown, never above 1.</summary>
    public float GetProgress() =>
        _totalLength < 1 ? 0f : Math.Clamp((float)_downloadedSize / _totalLength, 0f, 1f);

    private void Report(double elapsed)
    {
        float speed = elapsed <= 0 ? 0f : (float)(_deltaLength / 1024.0 / elapsed);
        _deltaLength = 0;
        onProgress?.Invoke(_downloadedSize, speed);
    }
}
