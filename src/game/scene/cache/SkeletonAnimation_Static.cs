namespace Zenthra.Scene.Cache;

/// <summary>Reads skeleton data for the skeleton-data cache: from the file of its name, or from a bundle already open.</summary>
public static class SkeletonAnimation_Static
{
    /// <summary>The data of "{key}_SkeletonData.asset" at a scale, ready to make skeletons; none when it does not load.</summary>
    public static SkeletonDataAsset? getSkeletonDataAsset(string key, float scale) =>
        prepare(
            FileUtils.Instance.LoadFromFile<SkeletonDataAsset>(
                FileUtils.spineSkeletonDataName(key)
            ),
            key,
            scale
        );

    /// <summary>The same, read from a bundle.</summary>
    public static SkeletonDataAsset? getBundleSkeletonDataAsset(
        string key,
        AssetBundle? ab,
        float scale
    ) =>
        prepare(ab?.LoadAsset<SkeletonDataAsset>(FileUtils.spineSkeletonDataName(key)), key, scale);

    private static SkeletonDataAsset? prepare(SkeletonDataAsset? asset, string key, float scale)
    {
        if (asset == null)
            return null;
        asset.name = key;
        asset.scale = scale;
        asset.defaultMix = 0f;
        asset.GetSkeletonData(false);
        return asset;
    }
}
