/*
 * Parses UTF-8 JSON into a JsonValue tree and writes such a tree back to text. Load hands a file's
 * bytes to Parse, which opens one Utf8JsonReader and lets ReadValue walk it recursively, passing
 * the reader by reference so that every level moves the same cursor. A LineMap turns the byte
 * offset of each token into the line stored in its node. Syntax faults of the reader leave Parse
 * as ContentError with file and line. Write goes the other way through WriteValue, and
 * FormatNumber gives table recipes their number text.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;

namespace Zenthra.Tools.Content;

/// <summary>Reads a JSON source into a tree that remembers the line of every value, so that faults can name it.</summary>
/// <remarks>Sources may hold comments and trailing commas; the tree writes back out as strict JSON.</remarks>
public static class SourceJson
{
    /// <summary>
    /// MaxDepth is not set, so the reader's default of 64 levels applies; deeper nesting raises a
    /// JsonException, which also bounds the recursion of ReadValue.
    /// </summary>
    static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static JsonValue Load(string path, string displayName) =>
        Parse(File.ReadAllBytes(path), displayName);

    public static JsonValue Parse(byte[] utf8, string file)
    {
        var lines = new LineMap(utf8);
        var reader = new Utf8JsonReader(utf8, Options);
        try
        {
            if (!reader.Read())
                throw new ContentError(file, 1, "the file is empty");
            var value = ReadValue(ref reader, lines, file);
            // ReadValue stops on the last token of the root value, so one more successful Read
            // means a second value follows.
            if (reader.Read())
                throw new ContentError(
                    file,
                    lines.LineOf(reader.TokenStartIndex),
                    "text after the end of the JSON value"
                );
            return value;
        }
        catch (JsonException e)
        {
            int line = (int)(e.LineNumber ?? 0) + 1;
            throw new ContentError(file, line, "malformed JSON: " + FirstSentence(e.Message));
        }
    }

    /// <summary>
    /// Cuts the position that System.Text.Json appends to its messages, since the error carries its
    /// own line: "Bad value. LineNumber: 2 | ..." becomes "Bad value".
    /// </summary>
    static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }

    /// <summary>
    /// Expects the reader to stand on the first token of a value and leaves it on the last token of
    /// that value, so that each caller's next Read moves to what follows.
    /// </summary>
    static JsonValue ReadValue(ref Utf8JsonReader reader, LineMap lines, string file)
    {
        // Taken before anything else is read, because reading the children moves TokenStartIndex
        // away from the start of this value.
        int line = lines.LineOf(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var members = new List<JsonMember>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    // The name gets its own line, as its value may start on a later one. Members
                    // go into a list, so a repeated name is kept for the callers to judge.
                    int nameLine = lines.LineOf(reader.TokenStartIndex);
                    string name = reader.GetString()!;
                    reader.Read();
                    members.Add(new JsonMember(name, nameLine, ReadValue(ref reader, lines, file)));
                }
                return JsonValue.Object(line, members);
            case JsonTokenType.StartArray:
                var items = new List<JsonValue>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    items.Add(ReadValue(ref reader, lines, file));
                return JsonValue.Array(line, items);
            case JsonTokenType.String:
                return JsonValue.String(line, reader.GetString()!);
            case JsonTokenType.Number:
                // The digits are kept as written instead of going through a double, which would
                // turn 9007199254740993 into 9007199254740992.
                return JsonValue.Number(line, Encoding.UTF8.GetString(reader.ValueSpan));
            case JsonTokenType.True:
            case JsonTokenType.False:
                return JsonValue.Bool(line, reader.GetBoolean());
            case JsonTokenType.Null:
                return JsonValue.Null(line);
            default:
                throw new ContentError(file, line, $"unexpected {reader.TokenType}");
        }
    }

    /// <summary>Writes the tree as strict, compact JSON.</summary>
    public static string Write(JsonValue value)
    {
        using var stream = new MemoryStream();
        using (
            var writer = new Utf8JsonWriter(
                stream,
                new JsonWriterOptions
                {
                    Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
                }
            )
        )
            WriteValue(writer, value);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    static void WriteValue(Utf8JsonWriter writer, JsonValue value)
    {
        switch (value.Kind)
        {
            case JsonKind.Object:
                writer.WriteStartObject();
                foreach (var member in value.Members)
                {
                    writer.WritePropertyName(member.Name);
                    WriteValue(writer, member.Value);
                }
                writer.WriteEndObject();
                break;
            case JsonKind.Array:
                writer.WriteStartArray();
                foreach (var item in value.Items)
                    WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            case JsonKind.String:
                writer.WriteStringValue(value.Text);
                break;
            case JsonKind.Number:
                // Copies the number's own text, so no digit changes on the way through. Validation
                // is skipped, which means a Number node must already hold valid JSON number text.
                writer.WriteRawValue(value.Text, skipInputValidation: true);
                break;
            case JsonKind.Bool:
                writer.WriteBooleanValue(value.Text == "true");
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    /// <summary>
    /// Whole values below 1e15 in size go through long and print without point or exponent: 30.0
    /// gives "30". The limit keeps the cast within the range of long. Others use the round-trip
    /// form, so 2.5 gives "2.5" and 1e15 gives "1E+15".
    /// </summary>
    internal static string FormatNumber(double value) =>
        value == Math.Floor(value) && Math.Abs(value) < 1e15
            ? ((long)value).ToString(CultureInfo.InvariantCulture)
            : value.ToString("R", CultureInfo.InvariantCulture);
}
