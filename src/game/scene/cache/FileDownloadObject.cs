using System;
using System.Collections.Generic;
using Zenthra.Foundation;

namespace Zenthra.Scene.Cache;

/// <summary>
/// Preloads a list of UI packages, skeleton data or text files, <see cref="count"/> at a time, and runs
/// <see cref="completeAction"/> once when all have answered. What it preloads keeps the reference its request counted.
/// </summary>
public sealed class FileDownloadObject
{
    public const string Package = "package";
    public const string Skel = "skel";
    public const string Json = "json";

    public int count = 1;
    public List<string> fileNames = new();
    public List<string> remainFileNames = new();
    public string? fileType;
    public int remainDownloadCount;
    public Action? completeAction;

    public void start()
    {
        if (fileNames.Count == 0)
        {
            LogUtils.Warning("FileDownloadObject.no files");
            complete();
            return;
        }
        if (fileType == null)
        {
            LogUtils.Warning("FileDownloadObject.fileType == null");
            complete();
            return;
        }
        // A kind it cannot preload requests nothing; finishing at once keeps its caller from waiting for ever.
        if (fileType is not (Package or Skel or Json))
        {
            LogUtils.Warning("FileDownloadObject: unknown file kind " + fileType);
            complete();
            return;
        }
        remainFileNames = new List<string>(fileNames);
        beginBatch();
    }

    private void beginBatch()
    {
        // At least one a batch, or a count below 1 would never get anywhere.
        int n = Math.Min(Math.Max(count, 1), remainFileNames.Count);
        remainDownloadCount = n;
        List<string> batch = remainFileNames.GetRange(0, n);
        remainFileNames.RemoveRange(0, n);
        foreach (string name in batch)
            request(name);
    }

    private void request(string name)
    {
        switch (fileType)
        {
            case Package:
                LogUtils.Warning("beginDownloadFile:" + name);
                CacheManager.AddPackage(name, succDownloadFile);
                break;
            case Skel:
                CacheManager.AddCache(
                    CacheManager.SkeletonDataAssetPool,
                    CacheManager.SkeletonDataAssetCache,
                    new SkeletonDataAssetCacheParam(
                        name,
                        succDownloadFile,
                        CacheManager.DefaultSkeletonScale
                    )
                );
                break;
            case Json:
                FileUtils.Instance.LoadFromFileAsync<TextAsset>(name, asset =>
                {
                    if (asset != null)
                        CacheManager.Instance.cacheTextAssets[name] = asset;
                    endDownloadFile();
                });
                break;
        }
    }

    public void succDownloadFile(object? _) => endDownloadFile();

    public void endDownloadFile()
    {
        remainDownloadCount--;
        if (remainDownloadCount > 0)
            return;
        if (remainFileNames.Count > 0)
            beginBatch();
        else
            complete();
    }

    private void complete()
    {
        Action? done = completeAction;
        completeAction = null;
        done?.Invoke();
    }
}
