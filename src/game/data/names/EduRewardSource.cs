/*
 * Labels for analytics the kind of play or purchase a reward came from; each text ends in 获得.
 */
namespace Zenthra.Data.Names;

/// <summary>Reward sources named in analytics.</summary>
public static class EduRewardSource
{
    public const string Normal = "奖励获得";
    public const string Chapter = "章节获得";
    public const string Endless = "无尽模式获得";
    public const string Elite = "精英模式获得";
    public const string Adventure = "奇遇获得";
    public const string ShopProduct = "商店获得";
}
