namespace Zenthra.Tools.Content;

/// <summary>The kinds of value a JSON source holds.</summary>
public enum JsonKind
{
    Null,
    Bool,
    Number,
    String,
    Array,
    Object,
}
