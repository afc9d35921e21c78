/*
 * Checks the store table from the outside in: first the fixed rows other windows rely on, then the
 * links from tabs to modules and from modules to items, and last each item with its prices. An
 * item's show type decides which prices it must have, and a price's cost type decides which fields
 * it needs. Money prices are also looked up in the shopProduct table. Two dictionaries live across
 * all items, so that a product or ad scene used twice is found even between different items.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The shop: tabs and modules name rows that exist, every item has the prices its card reads, money prices
/// point at store products (one item each), chests are paid in resources or free draws only and name a chest,
/// and the rows the other windows jump to are there.
/// </summary>
public sealed class StoreTableRule : ContentRule
{
    // Product types that other systems grant; a store item sold under one of them would never be granted.
    private static readonly HashSet<string> OtherSellers = new()
    {
        "bp",
        "chapterPack",
        "noAdCard",
        "resCard",
        "monthCard",
        "offlineCard",
        "normalFund",
        "endlessFund",
        "beginnerPack",
        "optCardPack",
        "chooseOneCardPack",
    };

    /// <summary>
    /// The resource types accepted for price 3 on the show types that have a key price.
    /// </summary>
    private static readonly HashSet<string> KeyResources = new()
    {
        "key1",
        "key2",
        "key3",
        "key11",
        "key12",
    };

    // Packs of this type are the ones offered after a lost battle.
    private const int LostBattlePackType = 3;

    /// <summary>
    /// Row keys are text in the JSON, so a number has to become "7" before it can be looked up.
    /// </summary>
    private static string Id(int n) => n.ToString(CultureInfo.InvariantCulture);

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("store") is not { } table)
            return;
        JsonValue root = table.Root;
        JsonValue? items = root["config"];
        JsonValue? modules = root["module"];
        JsonValue? tabs = root["tab"];
        // Ties each report to this table's file and takes the line from the value given; for
        // something missing, callers pass the nearest value that exists.
        void fault(JsonValue at, string text) => report.Fault(table.File, at.Line, text);

        if (tabs?["3"] == null)
            fault(root, "tab 3, which the gold and gem counters open, does not exist");
        // A module without openId counts as 0 and gets the same report as a missing module.
        foreach (int m in new[] { 7, 8, 9 })
            if (modules?[Id(m)] is not { } pack || (pack.GetNumber("openId") ?? 0) < 1)
                fault(root, $"pack module {m} is missing or follows no schedule window");
        if (items?["7"] is not { } relic || relic.GetBool("isChest") != true)
            fault(root, "item 7, the relic chest, is missing or no chest");

        // The ids in the list are compared as text with the module keys. A tab without a module
        // list counts as having an empty one.
        if (tabs is { Kind: JsonKind.Object })
            foreach (var tab in tabs.Members)
            foreach (JsonValue m in tab.Value["module"]?.Items ?? [])
                if (modules?[m.Text] == null)
                    fault(m, $"tab.{tab.Name} names module {m.Text}, which does not exist");
        if (modules is { Kind: JsonKind.Object })
            foreach (var module in modules.Members)
            foreach (JsonValue i in module.Value["item"]?.Items ?? [])
                if (items?[i.Text] == null)
                    fault(i, $"module.{module.Name} names item {i.Text}, which does not exist");

        // The links above are checked even without items, so that a module naming an item is still
        // reported; only the row checks need the object.
        if (items is not { Kind: JsonKind.Object })
            return;
        // Both map what was used to the path of the price that used it last, for the message about
        // the next one.
        var soldBy = new Dictionary<string, string>();
        var scenes = new Dictionary<string, string>();
        foreach (var item in items.Members)
        {
            string where = $"config.{item.Name}";
            JsonValue row = item.Value;
            bool chest = row.GetBool("isChest") == true;
            // The cast drops a fraction, and a missing, zero or negative show type ends up as 1,
            // the plain card that needs only price 1.
            int showType = (int)(row.GetNumber("showType") ?? 1);
            if (showType < 2)
                showType = 1;
            JsonValue? cost = row["cost"];
            // Show type 3 with only a price 2 gives one report, for price 3. Types 5 and above 7
            // need no price here, because they are reported just below as unknown.
            int[] needed = showType switch
            {
                1 or 6 => [1],
                2 => [1, 2, 3],
                3 or 4 or 7 => [2, 3],
                _ => [],
            };
            if (showType is 5 or > 7)
                fault(row, $"{where} has show type {showType}, which no card shows");
            // Runs before the test for a cost object, so an item without any cost is reported once
            // for each price its card needs.
            foreach (int c in needed)
                if (cost?[Id(c)] == null)
                    fault(
                        row,
                        $"{where} (show type {showType}) has no price {c}, which its card reads"
                    );
            if (showType == 6 && (row.GetNumber("packType") ?? 0) < 1)
                fault(row, $"{where} is a pack card without a pack type");
            // The lost battle's offer counts down to the month's turn, so its packs must come back then.
            if (
                (row.GetNumber("packType") ?? 0) == LostBattlePackType
                && cost is { Kind: JsonKind.Object }
            )
                foreach (var price in cost.Members)
                    if (
                        price.Value.GetString("costType") == "iap"
                        && price.Value["limit"]?.GetString("type") is var limit
                        && limit != "month"
                    )
                        fault(
                            price.Value,
                            $"{where}.cost.{price.Name} is offered after a lost battle, whose offer counts down to the month's turn, but its limit is \"{limit ?? "none"}\""
                        );
            // Nothing is left to check without prices, and those the card needs were reported
            // above.
            if (cost is not { Kind: JsonKind.Object })
                continue;
            foreach (var price in cost.Members)
            {
                string at = $"{where}.cost.{price.Name}";
                JsonValue p = price.Value;
                // A missing or empty cost type counts as "normal", so such a price must name a
                // resource further down.
                string type = p.GetString("costType") is { Length: > 0 } t ? t : "normal";
                if (type == "iap")
                {
                    // A price without a product id looks for product 0. Two such prices therefore
                    // also collide in soldBy, and the second is reported as already sold by the
                    // first.
                    string product = p["shopProductId"]?.Text ?? "0";
                    JsonValue? entry = content.Table("shopProduct")?.Root["config"]?[product];
                    if (entry == null)
                        fault(p, $"{at} sells product {product}, which is not in the catalogue");
                    else if (OtherSellers.Contains(entry.GetString("type") ?? ""))
                        fault(p, $"{at} sells product {product}, which another system grants");
                    // Look up before storing, or each price would find itself. As the entry is
                    // then overwritten, a third sale of a product names the second, not the first.
                    if (soldBy.TryGetValue(product, out string? other))
                        fault(p, $"{at} sells product {product}, already sold by {other}");
                    soldBy[product] = at;
                    if (chest)
                        fault(p, $"{at}: a chest cannot be sold for money");
                }
                if (type == "free" && !chest)
                    fault(p, $"{at} is free on an item that is no chest, which buys nothing");
                if (type == "ads")
                {
                    string scene = p.GetString("scene") ?? "";
                    // The empty scene is caught first, so two prices without a scene are each
                    // reported as lacking one, not as sharing it.
                    if (scene.Length == 0)
                        fault(p, $"{at} is an ad price without a scene");
                    else if (scenes.TryGetValue(scene, out string? other))
                        fault(p, $"{at} shares the ad scene {scene} with {other}");
                    scenes[scene] = at;
                }
                if (type == "normal" && (p.GetString("resourceType") ?? "").Length == 0)
                    fault(p, $"{at} is a resource price without a resource");
                // The order of the two tests matters: only once the reward is known to have
                // members may the second read it without a null check.
                if (chest && p["reward"] is not { Members.Count: > 0 } r)
                    fault(p, $"{at} names no chest in its reward");
                else if (
                    chest
                    && !FirstKey(p["reward"]!).StartsWith("chest", System.StringComparison.Ordinal)
                )
                    fault(p, $"{at}: the first reward of a chest price must be the chest");
                // Holds for chests and other items alike, and only for the price named "3"; the
                // remaining prices of these cards may use other resources.
                if (
                    showType is 2 or 3 or 4 or 7
                    && price.Name == "3"
                    && !KeyResources.Contains(p.GetString("resourceType") ?? "")
                )
                    fault(p, $"{at} is the key price but is not paid in a chest key");
            }
        }
    }

    /// <summary>
    /// Picks the smallest key in ordinal order, not the first one written: a reward with "chest1"
    /// and "gem" gives "chest1", but adding "book" gives "book", and the chest price is then
    /// reported. An empty reward gives an empty string.
    /// </summary>
    private static string FirstKey(JsonValue reward)
    {
        string? first = null;
        foreach (var entry in reward.Members)
            if (first == null || string.CompareOrdinal(entry.Name, first) < 0)
                first = entry.Name;
        return first ?? "";
    }
}
