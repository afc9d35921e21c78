using System.Collections.Generic;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>One auto-play style: how far along a foe's warning the hero still attacks into it.</summary>
public sealed class AIType
{
    public const int None = 0;
    public const int ByWarnMore = 1;
    public const int ByWarnNormal = 2;
    public const int ByWarnLess = 3;
    public const int ByCount = 4;

    public static readonly IReadOnlyDictionary<int, AIType> Types = new Dictionary<int, AIType>
    {
        [None] = new(None, 0f, "没有ai"),
        [ByWarnMore] = new(ByWarnMore, 0.7f, "预警时长高档"),
        [ByWarnNormal] = new(ByWarnNormal, 0.4f, "预警时长中档"),
        [ByWarnLess] = new(ByWarnLess, 0.1f, "预警时长低档"),
        [ByCount] = new(ByCount, 0f, "根据攻击次数切换后撤"),
    };

    public AIType(int type, float rate, string desc)
    {
        this.type = type;
        this.rate = rate;
        this.desc = desc;
    }

    public int type { get; }

    /// <summary>The warning progress up to which the hero still attacks into a warned spot.</summary>
    public float rate { get; }

    public string desc { get; }
}
