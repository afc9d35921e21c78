/*
 * Holds one node of a parsed JSON tree, with the source line kept so that faults can point at it.
 * Nodes are made only through the static factories, which fill the parts that suit the kind and
 * leave the others empty, never null. Scalars live as text and are converted on request. The
 * lookup methods answer null instead of throwing when a member is absent or of another kind.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Zenthra.Tools.Content;

/// <summary>A JSON value read from a source, with the line it starts on.</summary>
public sealed class JsonValue
{
    /// <summary>
    /// Shared by all nodes without members, so Members can be looped over for any kind without a
    /// check.
    /// </summary>
    static readonly IReadOnlyList<JsonMember> NoMembers = [];
    static readonly IReadOnlyList<JsonValue> NoItems = [];

    JsonValue(
        JsonKind kind,
        int line,
        string text,
        IReadOnlyList<JsonMember> members,
        IReadOnlyList<JsonValue> items
    )
    {
        Kind = kind;
        Line = line;
        Text = text;
        Members = members;
        Items = items;
    }

    public JsonKind Kind { get; }
    public int Line { get; }

    /// <summary>The string itself, the number as written, or "true"/"false".</summary>
    public string Text { get; }

    public IReadOnlyList<JsonMember> Members { get; }
    public IReadOnlyList<JsonValue> Items { get; }

    /// <summary>
    /// The list is kept, not copied, so the caller must not change it afterwards.
    /// </summary>
    public static JsonValue Object(int line, IReadOnlyList<JsonMember> members) =>
        new(JsonKind.Object, line, "", members, NoItems);

    public static JsonValue Array(int line, IReadOnlyList<JsonValue> items) =>
        new(JsonKind.Array, line, "", NoMembers, items);

    public static JsonValue String(int line, string text) =>
        new(JsonKind.String, line, text, NoMembers, NoItems);

    public static JsonValue Number(int line, string text) =>
        new(JsonKind.Number, line, text, NoMembers, NoItems);

    /// <summary>
    /// Goes through the text form, so a computed number is held just like one read from a source.
    /// </summary>
    public static JsonValue Number(int line, double value) =>
        Number(line, SourceJson.FormatNumber(value));

    public static JsonValue Bool(int line, bool value) =>
        new(JsonKind.Bool, line, value ? "true" : "false", NoMembers, NoItems);

    public static JsonValue Null(int line) => new(JsonKind.Null, line, "null", NoMembers, NoItems);

    /// <summary>
    /// Searches in order, so the first of two members with the same name wins. A member written as
    /// null comes back as a node of kind Null; only an absent one gives a C# null.
    /// </summary>
    public JsonValue? this[string name]
    {
        get
        {
            foreach (var member in Members)
                if (member.Name == name)
                    return member.Value;
            return null;
        }
    }

    /// <summary>
    /// Parses with a point as decimal sign whatever the machine's culture, so "1.5e3" gives 1500.
    /// Kind is not checked, and text that is no number throws FormatException.
    /// </summary>
    public double AsDouble() =>
        double.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public string? GetString(string name) =>
        this[name] is { Kind: JsonKind.String } value ? value.Text : null;

    public double? GetNumber(string name) =>
        this[name] is { Kind: JsonKind.Number } value ? value.AsDouble() : null;

    public bool? GetBool(string name) =>
        this[name] is { Kind: JsonKind.Bool } value ? value.Text == "true" : null;

    /// <summary>A scalar as written; for lists and objects, their kind (for messages and the debugger).</summary>
    public override string ToString() =>
        Kind is JsonKind.String or JsonKind.Number or JsonKind.Bool ? Text : Kind.ToString();

    public static string Describe(JsonKind kind) =>
        kind switch
        {
            JsonKind.Object => "an object",
            JsonKind.Array => "a list",
            JsonKind.String => "a text",
            JsonKind.Number => "a number",
            JsonKind.Bool => "true or false",
            JsonKind.Null => "null",
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
}
