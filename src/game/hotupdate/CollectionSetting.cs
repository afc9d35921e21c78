using System.Collections.Generic;
using Zenthra.Scene.Cache;

namespace Zenthra.HotUpdate;

/// <summary>How the bundle build treats a folder: collect its files, skip it, or take them only when referenced.</summary>
public enum EFolderPackRule
{
    Collect = 0,
    Ignore = 1,
    Passive = 2,
}

/// <summary>How the bundle build names the bundle a collected file goes into.</summary>
public enum EBundleLabelRule
{
    None = 0,
    LabelByFilePath = 1,
    LabelByFileName = 2,
    LabelByFolderPath = 3,
    LabelByFolderPathExceptBig = 4,
    LabelByFolderName = 5,
    LabelByRootFolderPath = 6,
    LabelByUIPackageName = 7,
    LabelBySpineFolderPath = 8,
    LabelByFilePathExtension = 9,
}

/// <summary>
/// The bundle build's settings: which folders are collected into bundles, how their bundles are named, encrypted and
/// placed, and which bundles are fetched in play. The running game never reads it.
/// </summary>
public sealed class CollectionSetting
{
    public const string AssetPath = PathTool.CollectorSettingFilePath;

    public List<Wrapper> Elements { get; set; } = new();

    public List<string> InGames { get; set; } = new();

    /// <summary>One collected folder and its rules.</summary>
    public sealed class Wrapper
    {
        public string FolderPath { get; set; } = "";

        public EFolderPackRule PackRule { get; set; } = EFolderPackRule.Collect;

        public EBundleLabelRule LabelRule { get; set; } = EBundleLabelRule.LabelByFilePath;

        public EEncryptMethod EncryptRule { get; set; } = EEncryptMethod.Quick;

        public EBundlePos BundlePos { get; set; } = EBundlePos.buildin;
    }
}
