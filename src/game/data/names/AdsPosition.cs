using System.Collections.Generic;

namespace Zenthra.Data.Names;

/// <summary>Ad position labels of the ad analytics events.</summary>
public static class AdsPosition
{
    public const string AdPositionType1 = "抽奖";
    public const string AdPositionType2 = "复活";
    public const string AdPositionType3 = "多倍奖励";
    public const string AdPositionType4 = "体力获取";
    public const string AdPositionType5 = "解锁物品";
    public const string AdPositionType6 = "解锁关卡";
    public const string AdPositionType7 = "加速";
    public const string AdPositionType8 = "升级物品";
    public const string AdPositionType9 = "跳过";
    public const string AdPositionType10 = "保留进度";
    public const string AdPositionType11 = "每日任务";

    // Nothing fills it yet, so an ad button's lookup of its scene gives the empty text.
    public static readonly Dictionary<string, string> scenePositions = new();
}
