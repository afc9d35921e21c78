using System.Collections.Generic;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The bullet table's links stay inside their own maps (a dropped bullet is a bullet row, an element id an element
/// row), its classes exist, the rows the battle asks for by number are there, and every melee step keeps its gap
/// inside its reach (a hero that stops short never lands a hit). A ground burst hurts only between the events of
/// its clip, so it names its look, and a bag whose effect fires its bullet names one: either would otherwise come
/// to nothing.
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
