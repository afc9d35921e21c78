using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check;

/// <summary>
/// Finds a table's rows by id: a member of the table itself (JSON tables) or of one of its top-level maps, or an item
/// with that "id" in a top-level list.
/// </summary>
public static class TableRows
{
    public static JsonValue? Find(TableSource table, string id)
    {
        // A JSON table is often the map itself.
        if (table.Schema == null && table.Root[id] is { Kind: JsonKind.Object } own)
            return own;
        foreach (var member in table.Root.Members)
        {
            var value = member.Value;
            if (value.Kind == JsonKind.Object && value[id] is { Kind: JsonKind.Object } row)
                return row;
            if (value.Kind == JsonKind.Array)
                foreach (var item in value.Items)
                    if (item["id"] is { } itemId && itemId.Text == id)
                        return item;
        }
        return null;
    }
}
