using System;
using System.IO;
using Zenthra.Foundation;

namespace Zenthra.HotUpdate.States;

/// <summary>Puts the chosen manifest in force, stores what the host sent, loads the bundle relation and reports.</summary>
public sealed class Hotfix_Finish : HotfixState
{
    public override void OnEnter(object[]? args)
    {
        HotfixManager m = manager;
        HotfixFinishType type =
            args is { Length: > 0 } && args[0] is HotfixFinishType given
                ? given
                : (HotfixFinishType)(-1);
        PatchManifest inForce;
        bool persistantMode;
        switch (type)
        {
            case HotfixFinishType.Web_Streaming_Match:
                PathTool.ClearPersistentPath();
                inForce = m.StreamingAssetManifest;
                persistantMode = false;
                break;
            case HotfixFinishType.Web_Persistant_Match:
                inForce = persistantManifest(m);
                persistantMode = true;
                break;
            case HotfixFinishType.AllABDownloadFinsih:
                if (!store(m))
                {
                    m.Fail();
                    return;
                }
                PathTool.ClearDownloadPath();
                inForce = persistantManifest(m);
                persistantMode = true;
                break;
            case HotfixFinishType.InGameDownloadFinsih:
                m.InGameDownloadList.Clear();
                m.InGameDownloadSize = 0;
                m.SaveInGameFinish();
                PathTool.ClearDownloadPath();
                return;
            default:
                inForce = m.StreamingAssetManifest;
                persistantMode = false;
                break;
        }
        AssetBundleManager bundles = AssetBundleManager.Instance;
        bundles.SetPatchInfo(inForce, m.GetStreamingVersion());
        LogUtils.Log(
            string.Format(
                "Hotfix_Finish persistantMode: {0}  ,HotfixFinishType: {1}",
                persistantMode ? "True" : "False",
                type
            )
        );
        m.WebPatchDatas = null;
        m.WebBundleRelationDatas = null;
        m.NeedDownloadList.Clear();
        bundles.LoadBundleRelation(persistantMode);
        m.Finish();
    }

    private static PatchManifest persistantManifest(HotfixManager m)
    {
        if (m.WebPatchDatas != null)
            m.SetPersistantManifest(m.WebPatchDatas);
        return m.PersistantManifest;
    }

    // The manifest and the relation replace the stored ones whole; a half-written pair must not be left behind. The
    // manifest goes last: a stored manifest of the host's version is what tells the next start that nothing is left
    // to fetch, so a start that stopped between the two files must still find the old one and fetch the relation again.
    private static bool store(HotfixManager m)
    {
        try
        {
            writeWhole(
                PathTool.MakePersistentLoadPath(PathTool.GetBundleRelationName()),
                m.WebBundleRelationDatas ?? []
            );
            writeWhole(
                PathTool.MakePersistentLoadPath(PatchDefine.PatchManifestFileName),
                m.WebPatchDatas ?? []
            );
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Error("hot update: the manifest cannot be stored: " + e.Message);
            PathTool.ClearPersistentPath();
            return false;
        }
    }

    private static void writeWhole(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
