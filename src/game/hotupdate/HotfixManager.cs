using System;
using System.Collections.Generic;
using System.IO;
using Zenthra.Foundation;
using Zenthra.HotUpdate.States;

namespace Zenthra.HotUpdate;

/// <summary>How a hot-update run ended.</summary>
public enum HotfixFinishType
{
    Web_Streaming_Match = 0,
    Web_Persistant_Match = 1,
    AllABDownloadFinsih = 2,
    InGameDownloadFinsih = 3,
}

/// <summary>
/// Brings the bundles up to date before the game loads its tables: compares the built-in, the stored and the file
/// host's manifest, downloads what changed, checks it, and stores it in "HURes". It tells its caller through three events.
/// </summary>
public sealed class HotfixManager : SingletonData<HotfixManager>
{
    public const string InGameMarker = "InGame";

    private readonly StateTable machine = new();

    public event Action? hotFixFailEvent;
    public event Action? hotFixFinishEvent;
    public event Action<long, long>? hotFixDownloadEvent;

    public PatchManifest StreamingAssetManifest { get; set; } = new();
    public PatchManifest WebPatchManifest { get; set; } = new();
    public PatchManifest PersistantManifest { get; set; } = new();

    public List<PatchElement> NeedDownloadList { get; set; } = new();
    public List<PatchElement> InGameDownloadList { get; } = new();
    public long InGameDownloadSize { get; set; }

    /// <summary>The file host's manifest and relation as received, kept until the run ends.</summary>
    public byte[]? WebPatchDatas { get; set; }
    public byte[]? WebBundleRelationDatas { get; set; }

    public Dictionary<Type, StateBase> allState => machine.allState;
    public StateBase? curState => machine.curState;

    public void Init()
    {
        RegisterState(typeof(Hotfix_Step1_LoadStreamingVersion));
        RegisterState(typeof(Hotfix_Step2_DownloadWebManifest));
        RegisterState(typeof(Hotfix_Step3_GetInGameDownloadList));
        RegisterState(typeof(Hotfix_Step4_CheckNeedHotfix));
        RegisterState(typeof(Hotfix_Step5_GetDownloadList));
        RegisterState(typeof(Hotfix_Step6_StartDownload));
        RegisterState(typeof(Hotfix_Finish));
    }

    public void RegisterState(Type type) => machine.RegisterState(type);

    /// <summary>Enters a state; a file of the update that cannot be written or deleted on the way ends the run with the failure event.</summary>
    public void EnterState(Type type, params object[]? args)
    {
        try
        {
            machine.EnterState(type, args);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            FailOnFiles(e);
        }
    }

    public void Tick(float timeScale) => machine.Tick(timeScale);

    public T? GetState<T>()
        where T : StateBase => machine.GetState<T>();

    public void StartHotfixProcedure() => EnterState(typeof(Hotfix_Step1_LoadStreamingVersion));

    public void StartInGameDownload()
    {
        if (InGameDownloadSize == 0)
        {
            LogUtils.Error("InGameDownloadSize == 0,请检查大小");
            return;
        }
        EnterState(typeof(Hotfix_Step5_GetDownloadList), EBundlePos.ingame);
    }

    public void DownloadInGameAB() { }

    public int GetStreamingVersion() => StreamingAssetManifest.Version;

    public int GetWebVersion() => WebPatchManifest.Version;

    public int GetPersistentVersion() =>
        PersistantManifest.Version == 0 ? GetStreamingVersion() : PersistantManifest.Version;

    public void SetStreamingManifest(byte[] bytes) => StreamingAssetManifest.Parse(bytes);

    public void SetPersistantManifest(byte[] bytes) => PersistantManifest.Parse(bytes);

    public void SetWebManifest(byte[] bytes) => WebPatchManifest.Parse(bytes);

    public Dictionary<string, PatchElement> GetWebPatchFileList() => WebPatchManifest.Elements;

    public string GetWebDownloadURL(string fileName)
    {
        string host = Scene.Cache.FileUtils.Instance.cloudAssetPath;
        return host.EndsWith('/') ? host + fileName : host + "/" + fileName;
    }

    /// <summary>Whether the "InGame" marker holds the web version: the in-play files of that version are all here.</summary>
    public bool CheckInGameDownloadFinish()
    {
        string path = PathTool.persistentFile(InGameMarker);
        try
        {
            if (!File.Exists(path))
                return false;
            byte[] bytes = File.ReadAllBytes(path);
            if (bytes.Length < 4 || BitConverter.ToInt32(bytes, 0) != GetWebVersion())
                return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        InGameDownloadSize = 0;
        return true;
    }

    public void SaveInGameFinish()
    {
        string path = PathTool.MakePersistentLoadPath(InGameMarker);
        byte[] bytes = new byte[4];
        BitConverter.TryWriteBytes(bytes, GetWebVersion());
        if (!BitConverter.IsLittleEndian)
            Array.Reverse(bytes);
        File.WriteAllBytes(path, bytes);
    }

    public void Fail() => hotFixFailEvent?.Invoke();

    /// <summary>A full or locked disk, a folder that cannot be made: the run cannot go on, and the player is offered a retry.</summary>
    internal static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException;

    internal void FailOnFiles(Exception e)
    {
        LogUtils.Error("hot update: the update's files cannot be written: " + e.Message);
        Fail();
    }

    public void Finish() => hotFixFinishEvent?.Invoke();

    public void Download(long current, long total) => hotFixDownloadEvent?.Invoke(current, total);

    public void ReleaseAll()
    {
        StreamingAssetManifest = new PatchManifest();
        WebPatchManifest = new PatchManifest();
        PersistantManifest = new PatchManifest();
        NeedDownloadList = new List<PatchElement>();
    }

    /// <summary>
    /// Refuses a manifest that names a file outside the folders it is joined to ("../", a rooted name): it comes from
    /// the file host. Logs the first such name.
    /// </summary>
    internal static bool NamesStayInside(PatchManifest manifest, string what)
    {
        foreach (string name in manifest.Elements.Keys)
        {
            if (!Scene.Cache.SafePath.isPlainRelative(name))
            {
                LogUtils.Error(what + " names a file outside its folder: " + name);
                return false;
            }
        }
        return true;
    }

    /// <summary>The bytes still missing from a file: its size less what a partial download already holds.</summary>
    internal static long MissingBytes(PatchElement element)
    {
        string partial = PathTool.downloadFile(element.Name);
        long have = File.Exists(partial) ? new FileInfo(partial).Length : 0;
        return Math.Max(0, element.FileSize - have);
    }
}
