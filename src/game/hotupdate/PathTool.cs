using System;
using System.IO;
using Zenthra.Engine;
using Zenthra.Foundation;

namespace Zenthra.HotUpdate;

/// <summary>The folders of the bundles: built into the game, brought by the hot update ("HURes"), and in download.</summary>
public static class PathTool
{
    public const string BundleRelationFilePath = Scene.Cache.BundleRelation.AssetPath;
    public const string CollectorSettingFilePath = "Assets/AssetBundle/Config.asset";
    public const string HotUpdateFolder = Scene.Cache.FileUtils.HotUpdateFolder;
    public const string DownloadFolder = "Download";

    private static string? _streamingAssetsPath;

    /// <summary>The read-only folder of files built into the game: the running engine's content folder unless set.</summary>
    public static string streamingAssetsPath
    {
        get =>
            _streamingAssetsPath
            ?? (
                EngineRuntime.IsRunning
                    ? Path.GetFullPath(EngineRuntime.Current.Options.ContentRoot)
                    : Path.GetFullPath("content")
            );
        set => _streamingAssetsPath = value;
    }

    public static string persistentDataPath => AppPaths.persistentDataPath;

    /// <summary>The lower-case hexadecimal MD5 of the relation's asset path, with the bundle suffix.</summary>
    public static string GetBundleRelationName() => Scene.Cache.BundleRelation.FileName;

    /// <summary>The form in which a built-in file is fetched through a web request.</summary>
    public static string GetLocalWWWLoadPath(string path) => path;

    public static string GetRegularPath(string path) => path.Replace('\\', '/');

    public static string MakeStreamingLoadPath(string path) => streamingAssetsPath + "/" + path;

    /// <summary>The hot update's folder ("HURes") under the persistent data folder.</summary>
    public static string persistentFolder => persistentDataPath + "/" + HotUpdateFolder;

    /// <summary>The folder files are downloaded into before they are checked.</summary>
    public static string downloadFolder => persistentDataPath + "/" + DownloadFolder;

    /// <summary>Where a file brought by the hot update lies; nothing is created.</summary>
    public static string persistentFile(string path) => persistentFolder + "/" + path;

    /// <summary>Where a file is downloaded to; nothing is created.</summary>
    public static string downloadFile(string path) => downloadFolder + "/" + path;

    public static string MakePersistentLoadPath(string path)
    {
        string full = persistentFile(path);
        CreateFileDirectory(full);
        return full;
    }

    public static string MakeABDownloadPath(string path)
    {
        string full = downloadFile(path);
        CreateFileDirectory(full);
        return full;
    }

    public static void CreateFileDirectory(string filePath)
    {
        string? folder = Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
            Directory.CreateDirectory(folder);
    }

    /// <summary>Deletes "HURes" with everything the hot update brought.</summary>
    public static void ClearPersistentPath() => ClearFolder(persistentFolder + "/");

    /// <summary>Deletes "Download" with whatever is still in it.</summary>
    public static void ClearDownloadPath() => ClearFolder(downloadFolder + "/");

    /// <summary>Deletes the folder part of the path (a path ending in "/" names the folder itself) when it exists.</summary>
    public static void ClearFolder(string folderPath)
    {
        string? folder = Path.GetDirectoryName(folderPath);
        if (!string.IsNullOrEmpty(folder) && Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
