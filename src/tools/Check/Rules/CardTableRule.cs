/*
 * Cross-checks the cardSeason table and reports each broken reference or short count as a fault at
 * the line of the row concerned. Check walks the rotation, then sorts the pool schemes by quality,
 * and that dictionary is what CheckTheme later holds against the cards of each theme. CheckOffer
 * is the one step that looks outside the table, into shopProduct. A fault does not end the run, so
 * later steps still meet missing parts and read them through null-tolerant lookups. Nothing is
 * kept between calls; the findings go to the report passed in.
 */
using System.Collections.Generic;
using System.Linq;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Card seasons that can be finished: the rotation names seasons that exist, every quality has as many pool
/// schemes as quality 1 and a card in each pool it can draw, groups keep to ids 1-20 and each has a reward,
/// groups list only cards that exist, the packs have the rules their descriptions read, and both offers sell a
/// product of their own type.
/// </summary>
public sealed class CardTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("cardSeason") is not { } table)
            return;
        string file = table.File;
        JsonValue root = table.Root;
        JsonValue? seasons = root["config"];
        JsonValue? rotation = root["season"];
        // An empty or missing rotation is a single fault on the root, as there is no entry to
        // point at; the checks below still run.
        if (rotation is not { Kind: JsonKind.Array, Items.Count: > 0 })
            report.Fault(file, root.Line, "the season rotation is empty");
        else
            foreach (JsonValue entry in rotation.Items)
            {
                string id = entry["seasonId"]?.Text ?? "0";
                // If the config object itself is missing, this lookup is null for every entry, so
                // each one is reported.
                if (seasons?[id] == null)
                    report.Fault(
                        file,
                        entry.Line,
                        $"the rotation names season {id}, which does not exist"
                    );
                if (root["theme"]?[entry["themeId"]?.Text ?? "0"] == null)
                    report.Fault(
                        file,
                        entry.Line,
                        $"the rotation entry of season {id} names no theme that exists"
                    );
            }
        if (seasons?["1"] == null)
            report.Fault(file, root.Line, "season 1, the fallback of the rotation, does not exist");

        // Schemes by the quality they draw for. One without a quality is filed under 0, which the
        // count below does not visit but CheckTheme does.
        var schemes = new Dictionary<int, List<JsonValue>>();
        if (root["poolRate"] is { Kind: JsonKind.Object } rates)
            foreach (var rate in rates.Members)
            {
                int q = (int)(rate.Value.GetNumber("quality") ?? 0);
                if (!schemes.TryGetValue(q, out var list))
                    schemes[q] = list = new List<JsonValue>();
                list.Add(rate.Value);
            }
        if (root["poolRate"]?["11"] == null)
            report.Fault(file, root.Line, "pool rate 11, the fallback of the draw, does not exist");
        int firstCount = schemes.GetValueOrDefault(1)?.Count ?? 0;
        // Quality 1 sets the number the others must reach; more is accepted. With counts 3, 3, 2,
        // 3, 3 only quality 3 is reported. The test for zero is needed because 0 < 0 is false:
        // without it, a table with no schemes at all would pass.
        for (int q = 1; q <= 5; q++)
            if ((schemes.GetValueOrDefault(q)?.Count ?? 0) < firstCount || firstCount == 0)
                report.Fault(file, root.Line, $"quality {q} has fewer pool schemes than quality 1");

        JsonValue? cards = root["card"];
        if (root["theme"] is { Kind: JsonKind.Object } themes)
            foreach (var theme in themes.Members)
                CheckTheme(file, theme.Name, theme.Value, cards, seasons, schemes, report);

        if (root["cardSet"] is { Kind: JsonKind.Object } packs)
            foreach (var pack in packs.Members)
            {
                // A count that is missing or not an array gives 0 rules, which is below either
                // minimum.
                int rules = pack.Value["count"] is { Kind: JsonKind.Array } r ? r.Items.Count : 0;
                int least = pack.Name == "5" ? 2 : 1;
                if (rules < least)
                    report.Fault(
                        file,
                        pack.Value.Line,
                        $"cardSet.{pack.Name} has {rules} rules, needs {least}"
                    );
                // A rule passes here only with quality 1 and no type, or an empty one; a missing
                // quality reads as 0 and is reported.
                if (pack.Name == "1" && pack.Value["count"] is { Kind: JsonKind.Array } ones)
                    foreach (JsonValue rule in ones.Items)
                        if (
                            rule.GetString("type") is { Length: > 0 }
                            || (rule.GetNumber("quality") ?? 0) != 1
                        )
                            report.Fault(
                                file,
                                rule.Line,
                                "cardSet.1 is described as one-star cards only"
                            );
            }
        CheckOffer(content, file, root, "optCardPack", "optCardPack", report);
        CheckOffer(content, file, root, "chooseOneCardPack", "chooseOneCardPack", report);
    }

    static void CheckTheme(
        string file,
        string themeId,
        JsonValue theme,
        JsonValue? cards,
        JsonValue? seasons,
        Dictionary<int, List<JsonValue>> schemes,
        CheckReport report
    )
    {
        // Pairs of quality and pool that the theme's cards cover. They must be complete before the
        // schemes are compared at the end, so the groups are walked first.
        var pools = new HashSet<(int, string)>();
        int fiveStars = 0;
        if (theme["group"] is not { Kind: JsonKind.Object } groups)
            return;
        foreach (var group in groups.Members)
        {
            // A name that is not a number gets the same fault as one out of range, and the group's
            // rewards and cards are still checked.
            if (!int.TryParse(group.Name, out int gid) || gid < 1 || gid > 20)
                report.Fault(
                    file,
                    group.Value.Line,
                    $"theme.{themeId} has group {group.Name}, outside 1-20"
                );
            // Every season needs the reward, not just those whose rotation entry uses this theme.
            // The fault points at the season, where the reward is to be added.
            if (seasons is { Kind: JsonKind.Object })
                foreach (var season in seasons.Members)
                    if (season.Value["reward"]?[group.Name] == null)
                        report.Fault(
                            file,
                            season.Value.Line,
                            $"config.{season.Name} has no reward for group {group.Name}"
                        );
            if (group.Value["cardId"] is not { Kind: JsonKind.Array, Items.Count: > 0 } ids)
            {
                report.Fault(
                    file,
                    group.Value.Line,
                    $"theme.{themeId}.group.{group.Name} lists no card"
                );
                continue;
            }
            foreach (JsonValue id in ids.Items)
            {
                if (cards?[id.Text] is not { } card)
                {
                    report.Fault(
                        file,
                        id.Line,
                        $"theme.{themeId}.group.{group.Name} lists card {id.Text}, which does not exist"
                    );
                    // A card that does not exist must not count towards the pools or the five-star
                    // total.
                    continue;
                }
                int q = (int)(card.GetNumber("quality") ?? 0);
                // A card without a poolType is kept under an empty pool name, which matches none
                // of A, B and C, so it satisfies no scheme.
                pools.Add((q, card.GetString("poolType") ?? ""));
                if (q == 5)
                    fiveStars++;
            }
        }
        if (fiveStars < 2)
            report.Fault(
                file,
                theme.Line,
                $"theme.{themeId} has {fiveStars} five-star cards; the choose-one offer shows two"
            );
        // A scheme of quality 4 with a = 0.7, b = 0.3 and c = 0 needs a four-star card in pools A
        // and B, but none in C. Rates under 0.01 count as not drawn. The fields are lower case
        // while the cards' pool names are compared as upper case, hence the conversion.
        foreach (var (q, list) in schemes)
        foreach (JsonValue scheme in list)
        foreach (string pool in new[] { "A", "B", "C" })
            if (
                (scheme.GetNumber(pool.ToLowerInvariant()) ?? 0) >= 0.01
                && !pools.Contains((q, pool))
            )
                report.Fault(
                    file,
                    scheme.Line,
                    $"theme.{themeId} has no {q}-star card in pool {pool}, which this scheme draws"
                );
    }

    static void CheckOffer(
        ContentSet content,
        string file,
        JsonValue root,
        string field,
        string type,
        CheckReport report
    )
    {
        if (root[field] is not { Kind: JsonKind.Object } offer)
        {
            report.Fault(file, root.Line, $"the {field} offer is missing");
            return;
        }
        string product = offer["shopProductId"]?.Text ?? "0";
        // A missing table, config or product row all end as a null row, whose type differs from
        // the one asked for, so each is reported by the same fault as a product of the wrong type.
        JsonValue? row = content.Table("shopProduct")?.Root["config"]?[product];
        if (row?.GetString("type") != type)
            report.Fault(
                file,
                offer.Line,
                $"{field} sells product {product}, which is no \"{type}\" product"
            );
    }
}
