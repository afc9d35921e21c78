using System.Collections.Generic;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every property the hero and its pets carry has a row, each row folds by a mode the combiners know, and the values
/// foes read from the table (dodge and the damage reductions) start at zero.
/// </summary>
public sealed class BattlePropertyTableRule : ContentRule
{
    /// <summary>The properties the hero and its pets carry, each of which needs a row.</summary>
    public static readonly string[] Keys = [.. Hero.PropertyNames, "petAtkDelayRate"];

    static readonly string[] ZeroForFoes =
    [
        "dodge",
        "maxDodge",
        "bulletDamageReduce",
        "mobsDamageReduce",
        "bossDamageReduce",
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (
            content.Table("battleProperty") is not { } table
            || table.Root["config"] is not { } rows
        )
            return;
        var byKey = new Dictionary<string, JsonValue>();
        foreach (var row in rows.Members)
        {
            string key = row.Value.GetString("key") ?? "";
            byKey[key] = row.Value;
            double mode = row.Value.GetNumber("calculate") ?? 0;
            if (mode is not (5d or 6d or 9d or 13d))
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} \"{key}\" folds by mode {mode}; the modes are 5, 6, 9 and 13"
                );
        }
        foreach (string key in Keys)
            if (!byKey.ContainsKey(key))
                report.Fault(
                    table.File,
                    rows.Line,
                    $"the property \"{key}\" has no row, so the hero goes without it"
                );
        foreach (string key in ZeroForFoes)
            if (byKey.TryGetValue(key, out var row) && (row.GetNumber("baseValue") ?? 0) != 0)
                report.Fault(
                    table.File,
                    row.Line,
                    $"\"{key}\" must start at 0: foes read its base value"
                );
    }
}
