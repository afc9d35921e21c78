/*
 * Checks the book table against itself and against the bullet and pet tables, and reports what it
 * finds through CheckReport without stopping at the first fault. Check takes the config and
 * selectFortune maps from the root and passes them to static helpers, which look up the ids of one
 * map in another. The helpers keep no state and share only the report they add to. Rows and Ids
 * turn a missing or wrongly shaped value into an empty sequence, so optional parts are passed over
 * in silence and a needed part has its own test before it is walked.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The book table holds what the battle asks for by number (the fallback book, the companion's four, the two auto
/// books), its single trigger rows, the two base select rows with bands on both properties, a fortune row for every
/// fortune a band names, refresh sources the game knows how to open and pay for, and books with a quality, a type and
/// a level whose bullets, pets, elements and tips bags exist.
/// </summary>
public sealed class BookTableRule : ContentRule
{
    static readonly string[] RequiredBooks =
    [
        "1001",
        "1011",
        "1012",
        "1013",
        "1014",
        "1100",
        "1101",
    ];
    static readonly string[] SingleRows = ["paid", "keep", "enterChapter", "loginByInterval"];
    static readonly string[] RefreshTypes = ["ads", "monthCard"];
    static readonly string[] UnlockTypes = ["byBattle", "byMonthCard"];
    static readonly string[] PoolTypes = ["sequence", "sequenceAndRandom", "random"];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("book") is not { } table)
            return;
        string file = table.File;
        JsonValue root = table.Root;
        JsonValue? books = root["config"];
        // With no config map at all the lookup gives null for each id, so the report lists all of
        // them rather than one missing map.
        foreach (string id in RequiredBooks)
            if (books?[id] == null)
                report.Fault(
                    file,
                    root.Line,
                    $"config has no book {id}, which the battle asks for by number"
                );
        // Only the presence of an object counts here, so a row filled with zeros passes while a
        // missing one is a fault.
        foreach (string name in SingleRows)
            if (root[name] is not { Kind: JsonKind.Object })
                report.Fault(
                    file,
                    root.Line,
                    $"the table has no \"{name}\" row (all zero switches it off)"
                );

        // Null when there is no bullet table; the maps taken from it are then null too, and each
        // bullet, element or tips bag id a book names is reported as missing.
        JsonValue? bullets = content.Table("bullet")?.Root;
        foreach (JsonMember book in Rows(books))
            CheckBook(content, report, file, book, bullets);

        JsonValue? fortunes = root["selectFortune"];
        foreach (string key in new[] { "0", "20000" })
            if (root["select"]?[key] == null)
                report.Fault(file, root.Line, $"select has no base row {key}");
        foreach (JsonMember row in Rows(root["select"]))
            CheckSelect(report, file, row, fortunes);
        foreach (JsonMember row in Rows(root["refresh"]))
        {
            OneOf(report, file, row, "type", RefreshTypes);
            OneOf(report, file, row, "unlockType", UnlockTypes);
        }
        CheckSpecialPlaces(report, file, root, fortunes);
        // A row without a targetId passes. The id is compared by its text because the fortunes are
        // keyed by name.
        foreach (JsonMember row in Rows(root["replaceSelectFortune"]))
            if (row.Value["targetId"] is { } target && fortunes?[target.Text] == null)
                report.Fault(
                    file,
                    target.Line,
                    $"replaceSelectFortune.{row.Name}.targetId names the fortune {target.Text}, which has no row"
                );
    }

    static void CheckBook(
        ContentSet content,
        CheckReport report,
        string file,
        JsonMember book,
        JsonValue? bullets
    )
    {
        // A missing quality counts as 0 and so fails the range test below.
        double quality = book.Value.GetNumber("quality") ?? 0;
        if (quality < 1 || quality > 4)
            report.Fault(file, book.Value.Line, $"config.{book.Name}.quality must be 1 to 4");
        if (book.Value["type"] is not { Kind: JsonKind.Array } types || types.Items.Count == 0)
            report.Fault(file, book.Value.Line, $"config.{book.Name} has no type");
        // The missing type above does not end the check, but without levels there is nothing left
        // to walk, so this one returns.
        if (book.Value["level"] is not { Kind: JsonKind.Array } levels || levels.Items.Count == 0)
        {
            report.Fault(file, book.Value.Line, $"config.{book.Name} has no level");
            return;
        }
        var pets = content.Table("pet");
        for (int i = 0; i < levels.Items.Count; i++)
        {
            JsonValue level = levels.Items[i];
            // The index counts from 0, so level[0] in a message is the book's first level.
            string where = $"config.{book.Name}.level[{i}]";
            Linked(report, file, level, "bulletId", bullets?["config"], where, "bullet");
            Linked(report, file, level, "elementId", bullets?["element"], where, "element");
            Linked(report, file, level, "tipsBagId", bullets?["tipsBag"], where, "tips bag");
            // Pets are looked up only when their table is present; without it their ids go
            // unchecked, unlike the bullet links above.
            if (pets != null)
                foreach (JsonValue id in Ids(level["petId"]))
                    if (TableRows.Find(pets, id.Text) == null)
                        report.Fault(
                            file,
                            id.Line,
                            $"{where}.petId names the pet {id.Text}, which does not exist"
                        );
        }
    }

    static void CheckSelect(CheckReport report, string file, JsonMember row, JsonValue? fortunes)
    {
        // The pools are checked first because the band checks below can return early.
        CheckPools(report, file, row);
        if (row.Value["selectFortune"] is not { Kind: JsonKind.Object } bands)
        {
            report.Fault(file, row.Value.Line, $"select.{row.Name} has no selectFortune bands");
            return;
        }
        // Bands of the type "divide" are accepted without attackList or healthList, so the loop
        // below would report both as empty.
        if (bands.GetString("type") == "divide")
            return;
        foreach (string list in new[] { "attackList", "healthList" })
        {
            if (bands[list] is not { Kind: JsonKind.Array } items || items.Items.Count == 0)
            {
                report.Fault(file, bands.Line, $"select.{row.Name}.selectFortune.{list} is empty");
                // Goes on to the other list, so a row lacking both gets two faults.
                continue;
            }
            // The ids lie two steps down: band.sequence.sequence and band.sequence.random. Either
            // may be absent, and Ids then gives nothing to check.
            foreach (JsonValue band in items.Items)
            foreach (string part in new[] { "sequence", "random" })
            foreach (JsonValue id in Ids(band["sequence"]?[part]))
                if (fortunes?[id.Text] == null)
                    report.Fault(
                        file,
                        id.Line,
                        $"select.{row.Name}.selectFortune.{list} gives the fortune {id.Text}, which has no row"
                    );
        }
    }

    // A special book is placed in a pick of its own quality outside the bargain. At a fortune whose plan has no such
    // pick, the battle whose turn of the cycle it is draws the book and offers it nowhere.
    static void CheckSpecialPlaces(
        CheckReport report,
        string file,
        JsonValue root,
        JsonValue? fortunes
    )
    {
        // A book counts as special only with both a putInCount other than 0 and "special" among
        // its types; one of the two alone leaves it out of the check.
        var specials = Rows(root["config"])
            .Where(book =>
                (book.Value.GetNumber("putInCount") ?? 0) != 0
                && Ids(book.Value["type"]).Any(type => type.Text == "special")
            )
            .ToList();
        foreach (JsonMember row in Rows(root["specialSelect"]))
        {
            // A bound left out is 0, so a row with neither covers only the fortune 0.
            double min = row.Value.GetNumber("minSelectFortune") ?? 0;
            double max = row.Value.GetNumber("maxSelectFortune") ?? 0;
            foreach (JsonMember plan in Rows(fortunes))
            {
                // The fortune is the plan's key read as a number; a key that is not a number
                // cannot be compared with the bounds and is skipped.
                if (!double.TryParse(plan.Name, CultureInfo.InvariantCulture, out double fortune))
                    continue;
                // Both bounds belong to the range: with 0 and 20000, the plans 0 and 20000 are
                // both checked.
                if (fortune < min || fortune > max)
                    continue;
                foreach (JsonMember book in specials)
                {
                    // The slots are keyed by quality as text, so a book of quality 3 looks for the
                    // key "3" in each of them.
                    string quality = (book.Value.GetNumber("quality") ?? 0).ToString(
                        CultureInfo.InvariantCulture
                    );
                    // One slot with a count of 1 or more is enough. For quality 3, normalCounts
                    // {"3": 0} and gzCounts {"3": 1} give a place; a missing slot or key counts as
                    // 0.
                    bool placed = new[] { "normalCounts", "gzCounts", "xtjCounts" }.Any(slot =>
                        (plan.Value[slot]?.GetNumber(quality) ?? 0) >= 1
                    );
                    // Reported for each combination of row, plan and book, so one plan without a
                    // place can appear several times, on the line of the specialSelect row.
                    if (!placed)
                        report.Fault(
                            file,
                            row.Value.Line,
                            $"specialSelect.{row.Name} gives the special book {book.Name} at the fortune {plan.Name}, whose picks outside the bargain have no place of quality {quality}"
                        );
                }
            }
        }
    }

    // A row whose pool type is misspelt gives no genre a share, and a pool whose genres have no share values to
    // deal cannot hand any of them out.
    static void CheckPools(CheckReport report, string file, JsonMember row)
    {
        string? type = row.Value.GetString("selectPoolType");
        // A missing or empty type passes; only a filled one outside PoolTypes is a fault.
        if (type is { Length: > 0 } && System.Array.IndexOf(PoolTypes, type) < 0)
            report.Fault(
                file,
                row.Value.Line,
                $"select.{row.Name}.selectPoolType \"{type}\" is none of {string.Join(", ", PoolTypes)}"
            );
        // Gathers the pools of the sequence and the single random pool with their paths, so one
        // test serves both and the message still says which pool failed.
        var pools = new List<(string where, JsonValue pool)>();
        JsonValue[] sequence = [.. Ids(row.Value["selectPoolSequence"])];
        for (int i = 0; i < sequence.Length; i++)
            pools.Add(($"selectPoolSequence[{i}]", sequence[i]));
        if (row.Value["pool"] is { Kind: JsonKind.Object } random)
            pools.Add(("pool", random));
        // A pool that lists no genres needs no rate, and one with genres passes as soon as rate
        // holds any entry.
        foreach (var (where, pool) in pools)
            if (Ids(pool["genrePool"]?["list"]).Any() && !Ids(pool["genrePool"]?["rate"]).Any())
                report.Fault(
                    file,
                    pool.Line,
                    $"select.{row.Name}.{where}.genrePool lists genres but no rate to share among them"
                );
    }

    /// <summary>
    /// Looks up each id of a level's column in the given map by its text. A column that is missing
    /// or is not an array passes; a null map makes every id a fault.
    /// </summary>
    static void Linked(
        CheckReport report,
        string file,
        JsonValue level,
        string column,
        JsonValue? map,
        string where,
        string what
    )
    {
        foreach (JsonValue id in Ids(level[column]))
            if (map?[id.Text] == null)
                report.Fault(
                    file,
                    id.Line,
                    $"{where}.{column} names the {what} {id.Text}, which does not exist"
                );
    }

    static void OneOf(
        CheckReport report,
        string file,
        JsonMember row,
        string column,
        string[] names
    )
    {
        // Unlike selectPoolType, the column is required: a missing value is a fault and shows as
        // empty quotes in the message.
        string? value = row.Value.GetString(column);
        if (value == null || System.Array.IndexOf(names, value) < 0)
            report.Fault(
                file,
                row.Value.Line,
                $"refresh.{row.Name}.{column} \"{value}\" is none of {string.Join(", ", names)}"
            );
    }

    /// <summary>
    /// Lets callers loop over an optional map without testing it first; anything but an object
    /// gives no rows.
    /// </summary>
    static IEnumerable<JsonMember> Rows(JsonValue? map) =>
        map is { Kind: JsonKind.Object } ? map.Members : [];

    /// <summary>
    /// The same for arrays: a lone number or string is not treated as a list of one.
    /// </summary>
    static IEnumerable<JsonValue> Ids(JsonValue? list) =>
        list is { Kind: JsonKind.Array } ? list.Items : [];
}
