/*
 * Checks an expanded table against a protobuf descriptor before the protobuf parser sees it, and
 * throws a ContentError at the first mismatch. Message matches the members of an object to fields,
 * Field unwraps maps and lists, and Single checks one value, returning to Message for nested ones.
 * A path such as "Root.items[2].id" grows along the way so that the error can say where the value
 * sits.
 */
using System.Collections.Generic;
using Google.Protobuf.Reflection;

namespace Zenthra.Tools.Content.Tables;

/// <summary>Walks a table source against its root message so that an unknown field or a wrong kind names its line.</summary>
public sealed class TableSchemaValidator
{
    readonly string file;

    public TableSchemaValidator(string file) => this.file = file;

    public void Validate(JsonValue value, MessageDescriptor message) =>
        Message(value, message, message.Name);

    void Message(JsonValue value, MessageDescriptor message, string path)
    {
        // Protobuf's well-known types have JSON forms of their own, such as a text for a
        // Timestamp, so an object check would refuse correct values. They are left to the protobuf
        // parser.
        if (message.FullName.StartsWith("google.protobuf.", System.StringComparison.Ordinal))
            return;
        Expect(value, JsonKind.Object, path);
        // Holds field numbers, not names, because one field can be written in two ways: "itemId"
        // and "item_id" would count as the same field given twice.
        var seen = new HashSet<int>();
        foreach (var member in value.Members)
        {
            var field = FindField(message, member.Name);
            if (field == null)
                throw new ContentError(
                    file,
                    member.Line,
                    $"unknown field \"{member.Name}\" in {message.Name}"
                );
            if (!seen.Add(field.FieldNumber))
                throw new ContentError(
                    file,
                    member.Line,
                    $"field \"{member.Name}\" is given twice in {message.Name}"
                );
            Field(member.Value, field, path + "." + member.Name);
        }
    }

    /// <summary>
    /// Accepts the JSON name and the name from the schema, as protobuf's JSON parser does.
    /// </summary>
    static FieldDescriptor? FindField(MessageDescriptor message, string name)
    {
        foreach (var field in message.Fields.InDeclarationOrder())
            if (field.JsonName == name || field.Name == name)
                return field;
        return null;
    }

    void Field(JsonValue value, FieldDescriptor field, string path)
    {
        // In protobuf's JSON form null stands for an unset field, whatever its type. This covers
        // the field as a whole; a null inside a list or map goes to Single.
        if (value.Kind == JsonKind.Null)
            return;
        // Must come before the list check: protobuf models a map as a repeated entry message, so
        // IsRepeated is true for maps as well.
        if (field.IsMap)
        {
            Expect(value, JsonKind.Object, path);
            // In a map's entry message field 1 is the key and field 2 the value. Only the values
            // are checked here.
            var valueField = field.MessageType.FindFieldByNumber(2);
            foreach (var entry in value.Members)
                Single(entry.Value, valueField, $"{path}[{entry.Name}]");
            return;
        }
        if (field.IsRepeated)
        {
            Expect(value, JsonKind.Array, path);
            // The same descriptor serves each item, because it describes the element type; Single
            // does not look at IsRepeated.
            for (int i = 0; i < value.Items.Count; i++)
                Single(value.Items[i], field, $"{path}[{i}]");
            return;
        }
        Single(value, field, path);
    }

    void Single(JsonValue value, FieldDescriptor field, string path)
    {
        switch (field.FieldType)
        {
            case FieldType.Message:
            case FieldType.Group:
                Message(value, field.MessageType, path);
                break;
            case FieldType.String:
            case FieldType.Bytes:
                Expect(value, JsonKind.String, path);
                break;
            case FieldType.Bool:
                Expect(value, JsonKind.Bool, path);
                break;
            case FieldType.Enum:
                // A text must be a declared name of the enum. A number passes without a look at
                // whether the enum declares it.
                if (
                    value.Kind == JsonKind.String
                    && field.EnumType.FindValueByName(value.Text) == null
                )
                    throw new ContentError(
                        file,
                        value.Line,
                        $"{path}: \"{value.Text}\" is not a value of {field.EnumType.Name}"
                    );
                if (value.Kind != JsonKind.String)
                    Expect(value, JsonKind.Number, path);
                break;
            default:
                // Protobuf's JSON form also takes numbers written as texts (64-bit ids often are).
                if (value.Kind != JsonKind.String)
                    Expect(value, JsonKind.Number, path);
                break;
        }
    }

    void Expect(JsonValue value, JsonKind kind, string path)
    {
        if (value.Kind != kind)
            throw new ContentError(
                file,
                value.Line,
                $"{path} should be {JsonValue.Describe(kind)}, not {JsonValue.Describe(value.Kind)}"
            );
    }
}
