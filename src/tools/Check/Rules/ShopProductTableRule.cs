/*
 * Goes once through the shopProduct config rows, checking each row's key and store identifier and
 * counting the rows by type, then holds the finished counts against Needed. The counts are
 * complete only after the last row, so that comparison has to stay behind the loop. Without the
 * table or its config object nothing is reported.
 */
using System.Collections.Generic;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Products that grants can find: a row's key is its productId, store identifiers are unique, and every selling
/// system has its products.
/// </summary>
public sealed class ShopProductTableRule : ContentRule
{
    /// <summary>
    /// The least number of rows for each type; a type that is not listed here may occur any number
    /// of times, or not at all.
    /// </summary>
    static readonly (string type, int least)[] Needed =
    [
        ("bp", 2),
        ("chapterPack", 1),
        ("noAdCard", 1),
        ("resCard", 1),
        ("monthCard", 1),
        ("offlineCard", 1),
        ("normalFund", 1),
        ("endlessFund", 1),
        ("beginnerPack", 1),
        ("inn", 1),
        ("optCardPack", 1),
        ("chooseOneCardPack", 1),
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("shopProduct") is not { } table)
            return;
        if (table.Root["config"] is not { Kind: JsonKind.Object } rows)
            return;
        var identifiers = new HashSet<string>();
        var types = new Dictionary<string, int>();
        foreach (var row in rows.Members)
        {
            string productId = row.Value["productId"]?.Text ?? "";
            if (productId != row.Name)
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} has productId {productId}; keep them equal"
                );
            string identifier = row.Value.GetString("productIdentifier") ?? "";
            // An empty identifier is reported without entering the set. Of two rows sharing one,
            // only the later is reported, since Add fails on the second try.
            if (identifier.Length == 0 || !identifiers.Add(identifier))
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} has no store identifier of its own"
                );
            string type = row.Value.GetString("type") ?? "";
            // Types that begin with "inn" are counted as one, so rows of types "inn1" and "inn2"
            // make two towards the single "inn" that Needed asks for.
            if (type.StartsWith("inn", System.StringComparison.Ordinal))
                type = "inn";
            types[type] = types.GetValueOrDefault(type) + 1;
        }
        foreach (var (type, least) in Needed)
            if (types.GetValueOrDefault(type) < least)
                report.Fault(
                    table.File,
                    table.Root.Line,
                    $"there are fewer than {least} \"{type}\" products"
                );
    }
}
