/*
 * Checks the tables behind the login calendars, forge activity, idle rewards, offers, NPC
 * friendship and inn, with one rule class per feature. Each Check fetches its table from the
 * ContentSet, passes over an absent one without a fault, and sends broken rows to the CheckReport.
 * A fault does not end a check unless the part needed next is missing. ActivityTables holds the
 * shared helpers for numeric keys, which JSON stores as text. The friendship and inn rules also
 * look into a second table, open and shopProduct, to see that a link leads somewhere. No rule
 * keeps state between calls.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

// What the periodic systems need of their tables: the rows the game reads by id, numbering without gaps
// where a counter walks the keys, and the links between rows that a claim would otherwise lose.
internal static class ActivityTables
{
    /// <summary>
    /// Invariant text, so that a lookup such as configs["1"] does not depend on the machine's
    /// culture.
    /// </summary>
    public static string Key(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A name that is no integer becomes int.MinValue instead of being dropped, so it still counts
    /// as a key and fails the range and numbering checks. A missing map or another kind of value
    /// gives an empty list.
    /// </summary>
    public static List<int> IntKeys(JsonValue? map) =>
        map is { Kind: JsonKind.Object }
            ? map.Members.Select(m => int.TryParse(m.Name, out int k) ? k : int.MinValue).ToList()
            : new List<int>();

    /// <summary>True when the map's keys are exactly 1, 2, ..., n for some n of at least 1.</summary>
    public static bool OneToN(JsonValue? map)
    {
        var keys = IntKeys(map);
        // Sorting makes the order in the file irrelevant: 2, 1, 3 passes. Keys 1, 3 are compared
        // with 1, 2 and fail, and so do "1" and "01", which both parse to 1.
        keys.Sort();
        return keys.Count > 0 && keys.SequenceEqual(Enumerable.Range(1, keys.Count));
    }

    /// <summary>
    /// Yields nothing for a missing value or one that is no array, so callers can loop without a
    /// check of their own.
    /// </summary>
    public static IEnumerable<JsonValue> ItemsOf(JsonValue? list) =>
        list is { Kind: JsonKind.Array } ? list.Items : [];

    /// <summary>
    /// A kill task's filter names the boss flag in its rewardType: 1 counts bosses, 0 every other foe, and any
    /// other number matches no kill at all.
    /// </summary>
    public static bool CountsNoKill(JsonValue task) =>
        task.GetString("type") == "KillEnemy"
        && (task["query"]?.GetNumber("rewardType") ?? 0) is not (0 or 1);
}

/// <summary>Login calendars 1 (seven days) and 2 (thirty days) exist, with periods numbered 1 to n.</summary>
public sealed class DailyLoginTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("dailyLogin") is not { } table)
            return;
        JsonValue? calendars = table.Root["configs"];
        foreach (int type in new[] { 1, 2 })
        {
            // A missing calendar gets one fault and the loop moves on, since the checks below need
            // its value; the other calendar is still examined.
            if (calendars?[ActivityTables.Key(type)] is not { } calendar)
            {
                report.Fault(table.File, table.Root.Line, $"configs needs the calendar {type}");
                continue;
            }
            if ((calendar.GetNumber("maxCount") ?? 0) < 1)
                report.Fault(
                    table.File,
                    calendar.Line,
                    $"configs.{type} needs a maxCount of 1 or more"
                );
            if (!ActivityTables.OneToN(calendar["allPeriods"]))
                report.Fault(
                    table.File,
                    calendar.Line,
                    $"configs.{type} needs periods numbered 1, 2, 3 ..."
                );
        }
    }
}

/// <summary>
/// The forge activity runs on window 110 with levels 1 to n of positive exp; chest, merge and kill tasks
/// carry the filter they count by.
/// </summary>
public sealed class ForgeActTableRule : ContentRule
{
    private static readonly string[] Filtered = ["OpenChest", "EquipOrRuneMerge", "KillEnemy"];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("forgeAct") is not { } table)
            return;
        JsonValue root = table.Root;
        // A missing openId compares as null and therefore faults too.
        if (root.GetNumber("openId") != 110)
            report.Fault(table.File, root.Line, "openId must be the forge window 110");
        JsonValue? levels = root["config"]?["lvlConfigs"];
        if (!ActivityTables.OneToN(levels))
            report.Fault(
                table.File,
                root.Line,
                "config.lvlConfigs needs levels numbered 1, 2, 3 ..."
            );
        // Runs even when the numbering above is broken, so one pass reports both kinds of fault. A
        // missing requiredExp reads as 0 and faults.
        foreach (JsonMember level in levels?.Members ?? [])
            if ((level.Value.GetNumber("requiredExp") ?? 0) <= 0)
                report.Fault(
                    table.File,
                    level.Line,
                    $"level {level.Name} needs a requiredExp above 0"
                );
        foreach (JsonMember task in root["config"]?["taskConfigs"]?.Members ?? [])
        {
            // Only the types in Filtered need a query; a task of another type may go without one.
            if (Filtered.Contains(task.Value.GetString("type")) && task.Value["query"] == null)
                report.Fault(
                    table.File,
                    task.Line,
                    $"task {task.Name} counts nothing without a query"
                );
            if ((task.Value.GetNumber("count") ?? 0) < 1)
                report.Fault(table.File, task.Line, $"task {task.Name} needs a count of 1 or more");
            // A kill task without a query also reads as rewardType 0 here, so it gets only the
            // missing-query fault above and not this one as well.
            if (ActivityTables.CountsNoKill(task.Value))
                report.Fault(
                    table.File,
                    task.Line,
                    $"task {task.Name} counts kills by a rewardType other than 0 (foes) or 1 (bosses), so none"
                );
        }
    }
}

/// <summary>Idle rewards have row 1 with whole steps up to the cap and the quick claim's two counters.</summary>
public sealed class OfflineTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("offline") is not { } table)
            return;
        if (table.Root["config"]?["1"] is not { } row)
        {
            report.Fault(table.File, table.Root.Line, "config needs row 1");
            return;
        }
        double interval = row.GetNumber("interval") ?? 0;
        double maxTime = row.GetNumber("maxTime") ?? 0;
        // Missing values were read as 0 and fault here. With an interval of 600, a maxTime of
        // 43200 leaves no remainder and passes, while 43000 leaves 400 and faults.
        if (interval <= 0 || maxTime <= 0 || maxTime % interval != 0)
            report.Fault(
                table.File,
                row.Line,
                "maxTime must be a whole number of intervals above 0"
            );
        // The threshold is the popup's own constant, so changing it there moves this check along.
        // A maxTime equal to it still faults, as the comparison needs more than the threshold.
        if (maxTime <= Zenthra.Systems.Offline.UI.OfflineWindowPopupObject.LongAwaySeconds)
            report.Fault(
                table.File,
                row.Line,
                "maxTime must be above eight hours, or the idle rewards never come up by themselves"
            );
        // A missing quick, energy or counter gives null, which differs from 2 and faults; the ads
        // check below works the same way.
        if (row["quick"]?["energy"]?.GetNumber("energy") != 2)
            report.Fault(table.File, row.Line, "quick.energy must count its uses on energy 2");
        if (row["quick"]?["ads"]?.GetNumber("energy") != 3)
            report.Fault(table.File, row.Line, "quick.ads must count its uses on energy 3");
    }
}

/// <summary>The card offer 50001 exists, every offer's look is a display row, and the auto-mode buff is row 1.</summary>
public sealed class OptTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("opt") is { } table)
        {
            JsonValue? offers = table.Root["config"];
            if (offers?["50001"]?.GetString("type") != "card")
                report.Fault(table.File, table.Root.Line, "config needs the card offer 50001");
            // An offer without a display looks for row 0, so it faults unless such a row exists.
            // Without the display map, each offer faults.
            foreach (JsonMember offer in offers?.Members ?? [])
                if (
                    table
                        .Root["display"]
                        ?[ActivityTables.Key((int)(offer.Value.GetNumber("display") ?? 0))] == null
                )
                    report.Fault(
                        table.File,
                        offer.Line,
                        $"offer {offer.Name} names no display row"
                    );
        }
        // Stands outside the block above, so the buff table is checked even when there is no opt
        // table.
        if (content.Table("limitedBuff") is { } buffs && buffs.Root["config"]?["1"] == null)
            report.Fault(buffs.File, buffs.Root.Line, "config needs the auto-mode buff, row 1");
    }
}

/// <summary>
/// NPCs 1 to 3 start at level 0 with levels 1 to n; gifts are the items 16 to 19; lines are of the three
/// kinds; the pool outlasts a day's redraw; paid items cost gems or gold; the chest sets cover every chapter
/// from 0 up, each with an order that draws only its own rewards; conditions are of a known type; every story
/// reward names a story.
/// </summary>
public sealed class NpcFriendshipTableRule : ContentRule
{
    private static readonly string[] Lines = ["normal", "gift", "bousGift"];
    private static readonly string[] Conditions = ["passChapter", "npcFriendship"];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("npcFriendship") is not { } table)
            return;
        JsonValue root = table.Root;
        string file = table.File;
        JsonValue? npcs = root["config"];
        // These three must exist; further NPCs are allowed and go through the same checks in the
        // loop below.
        foreach (int id in new[] { 1, 2, 3 })
            if (npcs?[ActivityTables.Key(id)] == null)
                report.Fault(file, root.Line, $"config needs the NPC {id}");
        foreach (JsonMember npc in npcs?.Members ?? [])
        {
            if ((npc.Value.GetNumber("initLevel") ?? 0) != 0)
                report.Fault(file, npc.Line, $"NPC {npc.Name} must start at level 0");
            if (!ActivityTables.OneToN(npc.Value["requiredExp"]))
                report.Fault(
                    file,
                    npc.Line,
                    $"NPC {npc.Name} needs requiredExp levels 1, 2, 3 ..."
                );
            // The keys are the gift item ids. A key that is no integer arrives as int.MinValue,
            // falls below 16 and faults like any other wrong id.
            foreach (int gift in ActivityTables.IntKeys(npc.Value["exchangeBousExp"]))
                if (gift is < 16 or > 19)
                    report.Fault(
                        file,
                        npc.Line,
                        $"NPC {npc.Name} favours {gift}, which is no gift item"
                    );
            foreach (JsonMember line in npc.Value["dialogue"]?.Members ?? [])
                if (!Lines.Contains(line.Value.GetString("type")))
                    report.Fault(file, line.Line, $"NPC {npc.Name} has lines of an unknown kind");
            foreach (JsonValue condition in ActivityTables.ItemsOf(npc.Value["unlock"]))
                if (!Conditions.Contains(condition.GetString("type")))
                    report.Fault(
                        file,
                        condition.Line,
                        $"NPC {npc.Name} has a condition of an unknown type"
                    );
            // The story id is whatever follows the prefix: an entry "npcStory12" needs
            // root.story["12"]. Entries with other names are rewards of another sort and are
            // passed over.
            foreach (JsonMember level in npc.Value["reward"]?.Members ?? [])
            foreach (JsonMember entry in level.Value["reward"]?.Members ?? [])
                if (
                    entry.Name.StartsWith("npcStory")
                    && root["story"]?[entry.Name["npcStory".Length..]] == null
                )
                    report.Fault(
                        file,
                        entry.Line,
                        $"NPC {npc.Name} level {level.Name} names a story that does not exist"
                    );
        }
        // A missing resourceId reads as 0, below the gift range, and faults.
        foreach (JsonMember item in root["exchange"]?.Members ?? [])
            if ((item.Value.GetNumber("resourceId") ?? 0) is < 16 or > 19)
                report.Fault(file, item.Line, $"exchange {item.Name} is no gift item");
        var buy = root["buy"]?.Members ?? [];
        // Only items that are free or bought with ads count towards the size the pool needs; paid
        // ones do not.
        int pooled = buy.Count(item => item.Value.GetString("costType") is "free" or "ads");
        var pool = ActivityTables.IntKeys(root["buyPool"]);
        // The pool must hold twice the pooled items: three such items need six entries. With none
        // of them the bound is 0, and an absent pool passes.
        if (pool.Contains(0) || pool.Count < 2 * pooled)
            report.Fault(
                file,
                root.Line,
                $"buyPool needs at least {2 * pooled} entries, none under key 0"
            );
        // Free and ads items are exempt, since they have no currency to name.
        foreach (JsonMember item in buy)
            if (
                item.Value.GetString("costType") is not ("free" or "ads")
                && item.Value.GetString("resourceType") is not ("gem" or "gold")
            )
                report.Fault(
                    file,
                    item.Line,
                    $"shop item {item.Name} is paid in neither gems nor gold"
                );
        // One null test covers a missing open table, a missing config and a missing row. Without a
        // buyOpenId, key 0 is looked up.
        if (
            content
                .Table("open")
                ?.Root["config"]
                ?[ActivityTables.Key((int)(root.GetNumber("buyOpenId") ?? 0))] == null
        )
            report.Fault(file, root.Line, "buyOpenId names no schedule window");
        // A negative stopChapter means the set has no end and becomes infinity, which lets the
        // sweep below compare it like any other number. Missing bounds read as 0. The sweep relies
        // on the order by start.
        var ranges = (root["chestReward"]?.Members ?? [])
            .Select(set =>
                (
                    start: set.Value.GetNumber("startChapter") ?? 0,
                    stop: set.Value.GetNumber("stopChapter") ?? 0
                )
            )
            .Select(r => (r.start, stop: r.stop < 0 ? double.PositiveInfinity : r.stop))
            .OrderBy(r => r.start)
            .ToList();
        // Starts at -1 so that the first set joins only if it begins at chapter 0 or below.
        double covered = -1;
        // Each set extends the covered stretch if it begins no later than the chapter after it.
        // Sets 0 to 5, 6 to 10 and 11 to -1 carry it from 5 to 10 to infinity. Were the second 7
        // to 10, it would be skipped, covered would stay 5, and 11 could not join either. Max
        // keeps a set nested in an earlier one from shrinking the stretch.
        foreach (var (start, stop) in ranges)
            if (start <= covered + 1)
                covered = System.Math.Max(covered, stop);
        // Only an endless set that is reached without a gap brings infinity here, so both a gap
        // and a finite end fault.
        if (!double.IsPositiveInfinity(covered))
            report.Fault(file, root.Line, "chestReward must cover every chapter from 0 upward");
        foreach (JsonMember set in root["chestReward"]?.Members ?? [])
            checkChestOrder(set, file, report);
    }

    // A set without an order cannot load, and an id that names none of its rewards opens an empty chest.
    private static void checkChestOrder(JsonMember set, string file, CheckReport report)
    {
        if (set.Value["sequence"] is not { Kind: JsonKind.Object } order)
        {
            report.Fault(file, set.Line, $"chest set {set.Name} needs a sequence");
            return;
        }
        // Both lists name rewards of the same set, so they are checked as one; either may be
        // missing as long as the other draws something.
        var ids = ActivityTables
            .ItemsOf(order["sequence"])
            .Concat(ActivityTables.ItemsOf(order["random"]))
            .ToList();
        if (ids.Count == 0)
            report.Fault(file, order.Line, $"chest set {set.Name} draws no reward");
        var rewards = ActivityTables.IntKeys(set.Value["reward"]);
        // The kind is tested first, so AsDouble is only called on a number. An id listed twice and
        // not held is reported twice, each at its own line.
        foreach (JsonValue id in ids)
            if (id.Kind != JsonKind.Number || !rewards.Contains((int)id.AsDouble()))
                report.Fault(
                    file,
                    id.Line,
                    $"chest set {set.Name} draws reward {id}, which it does not hold"
                );
    }
}

/// <summary>
/// The inn has configuration 1 with rewards 1 to n of one or two entries; "reward" steps are free, "rate"
/// steps are sold by an inn product, and every step has more rewards to draw from than steps before it.
/// </summary>
public sealed class InnTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("inn") is not { } table)
            return;
        string file = table.File;
        // The remaining checks all read configuration 1, so its absence ends the rule after a
        // single fault.
        if (table.Root["config"]?["1"] is not { } config)
        {
            report.Fault(file, table.Root.Line, "config needs configuration 1");
            return;
        }
        JsonValue? rewards = config["reward"];
        if (!ActivityTables.OneToN(rewards))
            report.Fault(file, config.Line, "config.1.reward needs rewards numbered 1, 2, 3 ...");
        // A reward without an entry map gives null, which is neither 1 nor 2, and faults.
        foreach (JsonMember reward in rewards?.Members ?? [])
            if (reward.Value["reward"]?.Members.Count is not (1 or 2))
                report.Fault(file, reward.Line, $"reward {reward.Name} needs one or two entries");
        // Stays null when there is no shopProduct table, and each "rate" step then faults as
        // unsold.
        JsonValue? products = content.Table("shopProduct")?.Root["config"];
        // The position in this list stands for the number of steps drawn before, so the order must
        // be numeric: as text, "10" would come before "2". Names that are no integer sort as 0.
        var steps = (config["extract"]?.Members ?? [])
            .OrderBy(s => int.TryParse(s.Name, out int k) ? k : 0)
            .ToList();
        for (int i = 0; i < steps.Count; i++)
        {
            JsonValue step = steps[i].Value;
            int product = (int)(step.GetNumber("shopProductId") ?? 0);
            // A set, so a reward listed twice counts once towards what the step can draw.
            var candidates = new HashSet<string>();
            switch (step.GetString("type"))
            {
                case "reward":
                    // A missing shopProductId reads as 0, which is what free means here.
                    if (product != 0)
                        report.Fault(
                            file,
                            step.Line,
                            $"step {steps[i].Name} draws listed rewards and must be free"
                        );
                    // Ids that name no reward are left out, so they can make the step fall short
                    // in the count below.
                    foreach (JsonValue id in ActivityTables.ItemsOf(step["rewardId"]))
                        if (rewards?[id.Text] != null)
                            candidates.Add(id.Text);
                    break;
                case "rate":
                    // Compared with true because the chain gives null when the table, the row or
                    // its type is missing; those cases must fault as well.
                    if (
                        products?[ActivityTables.Key(product)]?.GetString("type")?.StartsWith("inn")
                        != true
                    )
                        report.Fault(
                            file,
                            step.Line,
                            $"step {steps[i].Name} draws by quality and must be sold by an inn product"
                        );
                    // Gathers the qualities of all the rate entries, whatever their odds, since
                    // any of them may come up.
                    var qualities = ActivityTables
                        .ItemsOf(step["extractRate"])
                        .SelectMany(e => ActivityTables.ItemsOf(e["quality"]))
                        .Select(q => q.Text)
                        .ToHashSet();
                    foreach (JsonMember reward in rewards?.Members ?? [])
                        if (qualities.Contains(reward.Value["quality"]?.Text ?? ""))
                            candidates.Add(reward.Name);
                    break;
                default:
                    report.Fault(
                        file,
                        step.Line,
                        $"step {steps[i].Name} is neither \"reward\" nor \"rate\""
                    );
                    // Goes to the next step and skips the count below, which would fault a second
                    // time on the empty set. The step still takes up a position for those after
                    // it.
                    continue;
            }
            // The step at index i has i steps before it, each of which may have taken one of its
            // candidates. The third step, index 2, therefore needs at least 3; the first needs 1,
            // so an empty choice faults there too.
            if (candidates.Count <= i)
                report.Fault(
                    file,
                    step.Line,
                    $"step {steps[i].Name} may find every one of its rewards drawn before it"
                );
        }
    }
}
