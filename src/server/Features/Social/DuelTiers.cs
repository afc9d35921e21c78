using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Zenthra.Server.Features.Social;

/// <summary>
/// The duel tiers as the game's own table gives them, built into the server: how many top places go up, and the
/// reward of a final place. The client shows the same bands, so both read one file.
/// </summary>
internal sealed class DuelTiers
{
    public const int Lowest = 1;
    public const int Highest = 4;

    private sealed record Band(int Begin, int End, Dictionary<string, double> Reward);

    private readonly Dictionary<int, (int increase, List<Band> bands)> tiers = new();

    private DuelTiers() { }

    public static DuelTiers Shipped { get; } = Load();

    public static int Clamp(int tier) => Math.Clamp(tier, Lowest, Highest);

    /// <summary>Places promoted at the settlement of a tier's group; none from the top tier.</summary>
    public int Increase(int tier) => tiers.TryGetValue(tier, out var row) ? row.increase : 0;

    /// <summary>The reward of a final place; empty for no place or a place in no band.</summary>
    public Dictionary<string, double> Reward(int tier, int place)
    {
        if (place >= 1 && tiers.TryGetValue(tier, out var row))
        {
            foreach (Band band in row.bands)
            {
                if (place >= band.Begin && (band.End == 0 || place <= band.End))
                    return new Dictionary<string, double>(band.Reward);
            }
        }
        return new Dictionary<string, double>();
    }

    private static DuelTiers Load()
    {
        using Stream stream = typeof(DuelTiers).Assembly.GetManifestResourceStream("duelRank.json")
            ?? throw new InvalidOperationException(
                "the duel tier table is not built into the server"
            );
        using JsonDocument document = JsonDocument.Parse(
            stream,
            new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            }
        );
        var table = new DuelTiers();
        foreach (JsonProperty row in document.RootElement.GetProperty("config").EnumerateObject())
        {
            int tier = int.Parse(row.Name, System.Globalization.CultureInfo.InvariantCulture);
            int increase = row.Value.TryGetProperty("increase", out JsonElement up)
                ? (int)up.GetDouble()
                : 0;
            var bands = new List<Band>();
            if (row.Value.TryGetProperty("stage", out JsonElement stages))
            {
                foreach (JsonElement stage in stages.EnumerateArray())
                {
                    var reward = new Dictionary<string, double>();
                    if (stage.TryGetProperty("reward", out JsonElement map))
                    {
                        foreach (JsonProperty entry in map.EnumerateObject())
                            reward[entry.Name] = entry.Value.GetDouble();
                    }
                    bands.Add(
                        new Band(
                            stage.TryGetProperty("beginIndex", out JsonElement b)
                                ? b.GetInt32()
                                : 0,
                            stage.TryGetProperty("endIndex", out JsonElement e) ? e.GetInt32() : 0,
                            reward
                        )
                    );
                }
            }
            table.tiers[tier] = (increase, bands);
        }
        return table;
    }
}
