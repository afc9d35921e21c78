namespace Zenthra.Data.Names;

/// <summary>Ad type labels of the ad analytics events.</summary>
public static class AdsTypeDesc
{
    public const string AdTypeRewardVideo = "激励视频";
    public const string AdTypeInterstitial = "插屏";
}
