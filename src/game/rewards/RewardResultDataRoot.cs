using System.Collections.Generic;

namespace Zenthra.Rewards;

/// <summary>What one grant call gave, by result key; the engine writes under "normal".</summary>
public class RewardResultDataRoot
{
    public const string NormalKey = "normal";

    public Dictionary<string, RewardResultData> rewards { get; set; } = new();

    public bool succ { get; set; } = true;

    public RewardResultData reward => getReward(NormalKey);

    /// <summary>The result under the key, made empty on first asking.</summary>
    public RewardResultData getReward(string key)
    {
        if (!rewards.TryGetValue(key, out RewardResultData? result))
        {
            result = new RewardResultData();
            rewards[key] = result;
        }
        return result;
    }
}
