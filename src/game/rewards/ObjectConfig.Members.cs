using System;
using Zenthra.Engine.UI;
using Zenthra.Scene.Cache;

namespace Zenthra.Rewards;

/// <summary>A catalogue entry: what an item is called and where its pictures are.</summary>
public sealed partial class ObjectConfig
{
    private const string UIAddressPrefix = "ui://";

    /// <summary>Turns an asset file name into its load path; null for a file it does not know.</summary>
    public static Func<string, string?>? assetPathOf = static name =>
        FileUtils.Instance.GetFullPath(name);

    private string _fullUrl = "";
    private string _fullShowUrl = "";

    /// <summary>The icon address to hand to an image loader, worked out once.</summary>
    public string FullUrl => resolve(Url, ref _fullUrl);

    /// <summary>The large picture's address to hand to an image loader, worked out once.</summary>
    public string FullShowUrl => resolve(ShowUrl, ref _fullShowUrl);

    public string upgradeDesc => UpgradeDesc.Length > 0 ? UpgradeDesc : Desc;

    public string upgradeTips => UpgradeTips.Length > 0 ? UpgradeTips : Tips;

    // A file the resolver does not know stays unresolved, so the next call asks again.
    private static string resolve(string url, ref string cache)
    {
        if (cache.Length == 0 && url.Length > 0)
        {
            cache = url.StartsWith(UIAddressPrefix, StringComparison.Ordinal)
                ? UIPackage.NormalizeUrl(url)
                : assetPathOf?.Invoke(url) ?? "";
        }
        return cache;
    }
}
