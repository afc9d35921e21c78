using Zenthra.Rewards;

namespace Zenthra.UI.StoreUI;

/// <summary>One row of the drop-rate window: a pool with its state, or the rule by which the guarantee turns.</summary>
public sealed class StoreChestRateObject
{
    public const string TextType = "text";

    public ChestPoolConfig? poolConfig { get; init; }
    public ChestPoolData? poolData { get; init; }
    public string type { get; init; } = "";
    public string text { get; init; } = "";
    public string name { get; init; } = "";
}
