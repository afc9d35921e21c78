using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;

namespace Zenthra.Rewards;

/// <summary>A key and its display name in the table of known reward sources.</summary>
public sealed class RewardChannelInfo
{
    public RewardChannelInfo(string key, string name)
    {
        this.key = key;
        this.name = name;
    }

    public string key { get; }
    public string name { get; }
}

/// <summary>The four chest kinds that have a source of their own.</summary>
public static class ChestType
{
    public const int SilverChest = 1;
    public const int GoldChest = 2;
    public const int RareChest = 3;
    public const int SpecialRareChest = 4;
}

/// <summary>Where a grant comes from; equipment and runes keep totals by its key.</summary>
public sealed partial class RewardChannel
{
    public string? channel;

    /// <summary>Server seconds when the channel was made; 0 before the server clock is known.</summary>
    public int time;

    public int id;

    private Dictionary<string, object?>? cacheData;

    public RewardChannel(string? channel, int id, object? unused)
    {
        this.channel = channel;
        this.id = id;
        NTPManager? clock = NTPManager.Current;
        time = clock is { isEffective: true } ? clock.time : 0;
    }

    public RewardChannel(Dictionary<string, object?>? saved)
    {
        time = DictionaryConvert.intValue(saved, "tm", 0);
        channel = DictionaryConvert.stringValue(saved, "ch", null);
        id = DictionaryConvert.intValue(saved, "id", 0);
    }

    /// <summary>The saved form, made once: later changes of the fields are not written again.</summary>
    public Dictionary<string, object?> toCacheData()
    {
        if (cacheData != null)
            return cacheData;
        cacheData = new Dictionary<string, object?> { ["tm"] = time };
        if (channel != null)
            cacheData["ch"] = channel;
        if (id != -1)
            cacheData["id"] = id;
        return cacheData;
    }

    /// <summary>A new channel of a known key, or null for a key the table lacks.</summary>
    public static RewardChannel? GetChannel(string key)
    {
        InitChannelDict();
        return ChannelInfoDict!.TryGetValue(key, out RewardChannelInfo? info)
            ? new RewardChannel(info.key, -1, null)
            : null;
    }

    /// <summary>A channel saved under the key of a dictionary, or null.</summary>
    public static RewardChannel? GetChannel(Dictionary<string, object?>? parameters, string key) =>
        DictionaryConvert.dictionaryValue(parameters, key, null) is { } saved
            ? new RewardChannel(saved)
            : null;

    public static string GetChannelName(string key)
    {
        InitChannelDict();
        return ChannelInfoDict!.TryGetValue(key, out RewardChannelInfo? info)
            ? info.name
            : LocalizedUtils.Format("未知渠道({0})", key);
    }

    /// <summary>The source of the draws of one of the four chest kinds; null for any other chest.</summary>
    public static string? GetChannelNameByChestTypeId(int chestType) =>
        chestType switch
        {
            ChestType.SilverChest => SilverChest,
            ChestType.GoldChest => GoldChest,
            ChestType.RareChest => RareChest,
            ChestType.SpecialRareChest => SpecialRareChest,
            _ => null,
        };

    public static Dictionary<string, RewardChannelInfo>? ChannelInfoDict { get; private set; }

    public static void InitChannelDict()
    {
        if (ChannelInfoDict != null)
            return;
        var dict = new Dictionary<string, RewardChannelInfo>();
        foreach (RewardChannelInfo info in ChannelInfoList)
            dict[info.key] = info;
        ChannelInfoDict = dict;
    }
}
