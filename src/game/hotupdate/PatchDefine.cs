namespace Zenthra.HotUpdate;

/// <summary>The file names the bundles and their manifest go by.</summary>
public static class PatchDefine
{
    public const string AssetBundleDefaultVariant = "resource";
    public const string AssetBundleDefaultVariantWithPoint = ".resource";
    public const string PatchManifestFileName = "PatchManifest.bytes";
}

/// <summary>Where a bundle is needed: before the game starts, or later in play.</summary>
public enum EBundlePos
{
    buildin = 0,
    ingame = 1,
}
