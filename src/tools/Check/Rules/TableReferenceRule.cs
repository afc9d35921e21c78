/*
 * Checks the columns that a derived rule declares in References against the content. Check splits
 * each reference's path and Walk descends one part per call, building the address shown in a fault
 * as it goes. At the last part CheckCell takes over: it opens lists, skips empty values where
 * allowed, has Fill build the target from the row, and reports a target that is not found.
 */
using System;
using System.Collections.Generic;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The base of a system's reference rules: it lists which columns of its tables name rows, classes, images, sounds,
/// skeletons, clips, events, bones, components, pages or hooks, and every such name must find its target.
/// </summary>
public abstract class TableReferenceRule : ContentRule
{
    protected abstract IEnumerable<TableReference> References { get; }

    public override void Check(ContentSet content, CheckReport report)
    {
        foreach (var reference in References)
        {
            var table = content.Table(reference.Module);
            if (table == null)
                continue;
            // The path "config.*.icon" gives three parts: depth 0 opens config, depth 1 visits
            // each row, and depth 2 reads icon from that row.
            string[] path = reference.Path.Split('.');
            Walk(content, report, reference, table, table.Root, path, 0, "");
        }
    }

    static void Walk(
        ContentSet content,
        CheckReport report,
        TableReference reference,
        TableSource table,
        JsonValue value,
        string[] path,
        int depth,
        string where
    )
    {
        // The walk stops one part early so that value is still the whole row, whose other columns
        // Fill may need. The last part is looked up by name, so it must be a column and not "*". A
        // row without the column is passed over.
        if (depth == path.Length - 1)
        {
            if (value.Kind == JsonKind.Object && value[path[depth]] is { } cell)
                CheckCell(content, report, reference, table, value, cell, where + path[depth]);
            return;
        }
        string part = path[depth];
        if (part != "*")
        {
            if (value[part] is { } next)
                Walk(content, report, reference, table, next, path, depth + 1, where + part + ".");
            return;
        }
        // The member name or list index goes into the address, so a fault reads like
        // config.3.icon.
        if (value.Kind == JsonKind.Object)
            foreach (var member in value.Members)
                Walk(
                    content,
                    report,
                    reference,
                    table,
                    member.Value,
                    path,
                    depth + 1,
                    $"{where}{member.Name}."
                );
        else if (value.Kind == JsonKind.Array)
            for (int i = 0; i < value.Items.Count; i++)
                Walk(
                    content,
                    report,
                    reference,
                    table,
                    value.Items[i],
                    path,
                    depth + 1,
                    $"{where}{i}."
                );
    }

    static void CheckCell(
        ContentSet content,
        CheckReport report,
        TableReference reference,
        TableSource table,
        JsonValue row,
        JsonValue cell,
        string where
    )
    {
        // Each item is checked as a cell of the same row, so a template can still use the row's
        // other columns. The address stays that of the column; the item's own line tells the items
        // apart.
        if (cell.Kind == JsonKind.Array)
        {
            foreach (var item in cell.Items)
                CheckCell(content, report, reference, table, row, item, where);
            return;
        }
        if (cell.Kind is not (JsonKind.String or JsonKind.Number))
            return;
        // Numbers are compared by their text, so an id of 0 and the string "0" both count as none.
        if (reference.Optional && (cell.Text.Length == 0 || cell.Text == "0"))
            return;
        string target = Fill(reference.Target, cell.Text, row);
        // Both answers are needed for a fault: a target whose holder does not exist is not
        // reported here.
        if (content.HolderExists(reference.Kind, target) && !content.Exists(reference.Kind, target))
            report.Fault(
                table.File,
                cell.Line,
                $"{where} names the {Describe(reference.Kind)} \"{target}\", which does not exist"
            );
    }

    static string Fill(string template, string value, JsonValue row)
    {
        // The cell's value goes in first, then the row's text and number columns:
        // "{skeleton}/{value}" with skeleton "wolf" and value "run" becomes "wolf/run". A
        // placeholder that matches no such column stays in the target as written.
        string text = template.Replace("{value}", value, StringComparison.Ordinal);
        foreach (var member in row.Members)
            if (member.Value.Kind is JsonKind.String or JsonKind.Number)
                text = text.Replace(
                    "{" + member.Name + "}",
                    member.Value.Text,
                    StringComparison.Ordinal
                );
        return text;
    }

    internal static string Describe(RefKind kind) =>
        kind switch
        {
            RefKind.Row => "row",
            RefKind.Class => "class",
            RefKind.Image => "image",
            RefKind.Sound => "sound",
            RefKind.Skeleton => "skeleton",
            RefKind.Clip => "clip",
            RefKind.Event => "event",
            RefKind.Bone => "bone",
            RefKind.Component => "component",
            RefKind.Page => "page",
            RefKind.Hook => "transition hook",
            _ => kind.ToString(),
        };
}
