using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The bullet table's links stay inside their own maps (a dropped bullet is a bullet row, an element id an element
/// row), its classes exist, the rows the battle asks for by number are there, and every melee step keeps its gap
/// inside its reach (a hero that stops short never lands a hit). A ground burst hurts only between the events of
/// its clip, so it names its look, and a bag whose effect fires its bullet names one: either would otherwise come
/// to nothing. Every row must be able to touch what it is fired at and be seen doing it: its class is a bullet, the
/// skeleton and icon it names exist, a shown row names one of them, and a row that hurts through a box of its own
/// has a size for that box (an icon alone lends its own size).
/// </summary>
public sealed class BulletTableRule : ContentRule
{
    static readonly string[] TipsBagTypes =
    [
        "electric",
        "dot",
        "freeze",
        "invincible",
        "df",
        "crit",
        "zhen",
        "zhen1",
        "zhen2",
        "zhen3",
        "zhen4",
    ];

    // Bursts that hurt between the start and stop events of their look's clip.
    static readonly string[] Bursts = ["AQBullet", "AQBullet1"];

    // Bag effects that fire the bag's own bullet.
    static readonly string[] FiringBags = ["TipsBagSkill1", "TipsBagSkill10"];

    static readonly string[] ElementTypes =
    [
        "dot",
        "electric",
        "freeze",
        "qtsign",
        "repulse",
        "stun",
        "vampire",
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("bullet") is not { } table)
            return;
        JsonValue? bullets = table.Root["config"];
        JsonValue? elements = table.Root["element"];
        string file = table.File;

        foreach (var row in Rows(bullets))
        {
            ClassExists(content, report, file, row, "className", "config");
            Touches(content, report, file, row);
            if (
                System.Array.IndexOf(Bursts, row.Value.GetString("className")) >= 0
                && string.IsNullOrEmpty(row.Value.GetString("sa"))
            )
                report.Fault(
                    file,
                    row.Value.Line,
                    $"config.{row.Name} is a ground burst without a look (\"sa\"): it ends before it hurts"
                );
            Link(report, file, "config", row, "dropoutId", bullets, "bullet row");
            foreach (var id in Ids(row.Value["elementId"]))
                if (!Has(elements, id.Text))
                    report.Fault(
                        file,
                        id.Line,
                        $"config.{row.Name}.elementId names the element row {id.Text}, which does not exist"
                    );
        }
        foreach (var row in Rows(table.Root["locus"]))
            ClassExists(content, report, file, row, "class", "locus");
        foreach (var row in Rows(elements))
        {
            Link(report, file, "element", row, "bulletId", bullets, "bullet row");
            OneOf(report, file, row, "type", ElementTypes, "element");
        }
        foreach (var row in Rows(table.Root["tipsBag"]))
        {
            Link(report, file, "tipsBag", row, "bulletId", bullets, "bullet row");
            OneOf(report, file, row, "type", TipsBagTypes, "tipsBag");
            string bag = row.Value.GetString("className") is { Length: > 0 } named
                ? named
                : "TipsBagSkill" + row.Name;
            if (
                System.Array.IndexOf(FiringBags, bag) >= 0
                && (row.Value.GetNumber("bulletId") ?? 0) == 0
            )
                report.Fault(
                    file,
                    row.Value.Line,
                    $"tipsBag.{row.Name} runs {bag}, which fires the bag's bullet, but names no bulletId"
                );
            foreach (var id in Ids(row.Value["petId"]))
                if (content.Table("pet") is { } pets && TableRows.Find(pets, id.Text) == null)
                    report.Fault(
                        file,
                        id.Line,
                        $"tipsBag.{row.Name}.petId names the pet {id.Text}, which does not exist"
                    );
        }
        foreach (var row in Rows(table.Root["melee"]))
            if ((row.Value.GetNumber("moveGap") ?? 0) > (row.Value.GetNumber("range") ?? 0))
                report.Fault(
                    file,
                    row.Value.Line,
                    $"melee.{row.Name} keeps a gap wider than its range, so the hero never reaches"
                );

        Required(report, table, bullets, "1", "config", "the plain straight shot");
        Required(report, table, bullets, "100", "config", "the first sword ring");
        RequiredElement(report, table, elements, "4", "dot");
        RequiredElement(report, table, elements, "200", "freeze");
        if (RequiredElement(report, table, elements, "100", "electric") is { } electric)
        {
            string? lightning = electric
                .GetNumber("bulletId")
                ?.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (lightning == null || bullets?[lightning]?.GetString("className") != "ElecBullet")
                report.Fault(
                    file,
                    electric.Line,
                    "element.100 must fire an ElecBullet row through its bulletId"
                );
        }
    }

    /// <summary>
    /// Whether a row's bullets can reach anything: a class the battle makes as a bullet, a look that exists, and a
    /// box with an area for every class that hurts through one. A swing hurts through its firer's own skeleton, and
    /// a sword ring with a skeleton through that skeleton's boxes; every other bullet through a box sized from its
    /// row, or from its icon when the row gives no size.
    /// </summary>
    static void Touches(ContentSet content, CheckReport report, string file, JsonMember row)
    {
        JsonValue value = row.Value;
        string? className = value.GetString("className");
        Type? type = string.IsNullOrEmpty(className) ? null : ClassRegistry.find(className);
        if (type != null && !typeof(Bullet).IsAssignableFrom(type))
        {
            report.Fault(
                file,
                value["className"]!.Line,
                $"config.{row.Name}.className \"{className}\" is not a bullet: the battle cannot fire this row"
            );
            return;
        }

        string sa = value.GetString("sa") ?? "";
        int icon = (int)(value.GetNumber("iconId") ?? 0);
        if (sa.Length > 0 && !content.Exists(RefKind.Skeleton, sa))
            report.Fault(
                file,
                value["sa"]!.Line,
                $"config.{row.Name}.sa names the skeleton \"{sa}\", which does not exist"
            );
        string iconUrl = string.Format(CultureInfo.InvariantCulture, BulletNodeIcon, icon);
        if (icon != 0 && !content.Exists(RefKind.Image, iconUrl))
            report.Fault(
                file,
                value["iconId"]!.Line,
                $"config.{row.Name}.iconId names the image {iconUrl}, which does not exist"
            );
        bool firerBody = type != null && typeof(MeleeBullet).IsAssignableFrom(type);
        if (!firerBody && sa.Length == 0 && icon == 0 && value.GetBool("visible") == true)
            report.Fault(
                file,
                value.Line,
                $"config.{row.Name} is shown but names neither a skeleton (\"sa\") nor an icon: it hurts unseen"
            );

        bool skeletonBoxes =
            firerBody || (sa.Length > 0 && type != null && typeof(JZBullet).IsAssignableFrom(type));
        if (skeletonBoxes)
            return;
        var size = new List<double>();
        foreach (var cell in Ids(value["size"]))
            size.Add(cell.Kind == JsonKind.Number ? cell.AsDouble() : 0);
        bool sized = size.Count >= 2 && size[0] > 0 && size[1] > 0;
        bool unsized = size.TrueForAll(n => n == 0);
        if (!sized && !(unsized && sa.Length == 0 && icon != 0))
            report.Fault(
                file,
                value["size"]?.Line ?? value.Line,
                $"config.{row.Name} hurts through a box but gives it no width and height (\"size\"): it touches nothing"
            );
    }

    const string BulletNodeIcon = Zenthra.Battle.Core.View.BulletNode.iconFormat;

    static IEnumerable<JsonMember> Rows(JsonValue? map) =>
        map is { Kind: JsonKind.Object } ? map.Members : [];

    static IEnumerable<JsonValue> Ids(JsonValue? list) =>
        list is { Kind: JsonKind.Array } ? list.Items : [];

    static bool Has(JsonValue? map, string key) =>
        map is { Kind: JsonKind.Object } && map[key] != null;

    static void Link(
        CheckReport report,
        string file,
        string mapName,
        JsonMember row,
        string column,
        JsonValue? map,
        string what
    )
    {
        if (row.Value[column] is not { } cell || cell.Text is "0" or "")
            return;
        if (!Has(map, cell.Text))
            report.Fault(
                file,
                cell.Line,
                $"{mapName}.{row.Name}.{column} names the {what} {cell.Text}, which does not exist"
            );
    }

    static void ClassExists(
        ContentSet content,
        CheckReport report,
        string file,
        JsonMember row,
        string column,
        string map
    )
    {
        if (
            row.Value[column] is { Kind: JsonKind.String } cell
            && !content.Exists(RefKind.Class, cell.Text)
        )
            report.Fault(
                file,
                cell.Line,
                $"{map}.{row.Name}.{column} names the class \"{cell.Text}\", which the game does not have"
            );
    }

    static void OneOf(
        CheckReport report,
        string file,
        JsonMember row,
        string column,
        string[] names,
        string map
    )
    {
        if (row.Value[column] is { } cell && System.Array.IndexOf(names, cell.Text) < 0)
            report.Fault(
                file,
                cell.Line,
                $"{map}.{row.Name}.{column} \"{cell.Text}\" is not one of {string.Join(", ", names)}"
            );
    }

    static void Required(
        CheckReport report,
        TableSource table,
        JsonValue? map,
        string key,
        string mapName,
        string what
    )
    {
        if (!Has(map, key))
            report.Fault(
                table.File,
                table.Root.Line,
                $"{mapName}.{key} ({what}) is missing; the battle asks for it by number"
            );
    }

    static JsonValue? RequiredElement(
        CheckReport report,
        TableSource table,
        JsonValue? elements,
        string key,
        string type
    )
    {
        JsonValue? row = elements?[key];
        if (row == null || row.GetString("type") != type)
        {
            report.Fault(
                table.File,
                row?.Line ?? table.Root.Line,
                $"element.{key} must be the {type} element the hero's standing skills use"
            );
            return null;
        }
        return row;
    }
}
