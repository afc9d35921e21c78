/*
 * Compares the id inside each map row with the key the row is stored under. Where a table has a
 * protobuf schema, CheckMessage walks the data and its descriptor together and knows from the
 * field which members are maps. Without a schema the shape decides, at the root and one level
 * below it. Both ways end in CheckMap, whose requireRows flag says whether an object must first
 * prove to be a map.
 */
using Google.Protobuf.Reflection;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>A row kept under a key in a map says the same id as its key.</summary>
public sealed class RowIdMatchesKeyRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        foreach (var table in content.Tables)
        {
            if (table.Schema != null)
            {
                CheckMessage(table, table.Root, table.Schema, report);
                continue;
            }
            // A JSON table has no schema: a map is an object whose every value is a row with an "id".
            CheckMap(table, table.Root, "", report, requireRows: true);
            foreach (var member in table.Root.Members)
                CheckMap(table, member.Value, member.Name + ".", report, requireRows: true);
        }
    }

    /// <summary>
    /// The recursion follows the data, not the schema, so a message type that contains itself ends
    /// where the JSON does.
    /// </summary>
    static void CheckMessage(
        TableSource table,
        JsonValue value,
        MessageDescriptor message,
        CheckReport report
    )
    {
        if (value.Kind != JsonKind.Object)
            return;
        foreach (var member in value.Members)
        {
            // A member may carry the field's proto name or its JSON name; one that matches neither
            // is passed over.
            var field = message.FindFieldByName(member.Name)
                ?? FindByJsonName(message, member.Name);
            if (field == null || field.FieldType != FieldType.Message)
                continue;
            // Must come before the repeated test, since protobuf describes a map as a repeated
            // entry message, with the key in field 1 and the value in field 2.
            if (field.IsMap)
            {
                var valueField = field.MessageType.FindFieldByNumber(2);
                if (valueField.FieldType == FieldType.Message)
                {
                    CheckMap(table, member.Value, member.Name + ".", report, requireRows: false);
                    foreach (var entry in member.Value.Members)
                        CheckMessage(table, entry.Value, valueField.MessageType, report);
                }
            }
            else if (field.IsRepeated)
                foreach (var item in member.Value.Items)
                    CheckMessage(table, item, field.MessageType, report);
            else
                CheckMessage(table, member.Value, field.MessageType, report);
        }
    }

    static FieldDescriptor? FindByJsonName(MessageDescriptor message, string name)
    {
        foreach (var field in message.Fields.InDeclarationOrder())
            if (field.JsonName == name)
                return field;
        return null;
    }

    static void CheckMap(
        TableSource table,
        JsonValue map,
        string path,
        CheckReport report,
        bool requireRows
    )
    {
        if (map.Kind != JsonKind.Object || map.Members.Count == 0)
            return;
        // One member without an id rules out the whole object: {"1": {"id": 1}, "2": {}} is taken
        // for a plain object and yields no report.
        if (requireRows)
            foreach (var entry in map.Members)
                if (entry.Value.Kind != JsonKind.Object || entry.Value["id"] == null)
                    return;
        foreach (var entry in map.Members)
            if (entry.Value["id"] is { } id && id.Text != entry.Name)
                report.Fault(
                    table.File,
                    id.Line,
                    $"{path}{entry.Name} has id {id.Text}, not its key {entry.Name}"
                );
    }
}
