/*
 * Rewrites a parsed table into a new tree in which each repeat has been replaced by its rows.
 * Expand walks the tree with a scope of counter values; Repeat draws values from Counter, adds
 * each to a copy of the scope, expands the row with it and hands the result to a callback that
 * appends it to the surrounding object or list. Texts and member names go through interpolation,
 * whose expressions RecipeExpression computes. An empty scope means that no repeat surrounds the
 * value, and braces are then left alone.
 */
using System;
using System.Collections.Generic;
using System.Text;

namespace Zenthra.Tools.Content.Tables;

/// <summary>
/// Expands the short recipes of long regular tables. A member or list item {"$repeat": {...}} becomes many rows:
/// "for" names the counter, "from"/"to"/"step" (or "values") give its values, "key" the map key of each row and "row"
/// the row itself. In a text, {expression} is replaced by its value; a text that is one whole {expression} becomes a number.
/// </summary>
public sealed class TableRecipe
{
    public const string RepeatKey = "$repeat";
    /// <summary>
    /// Limit for one run of one repeat. A nested repeat starts its own count for each outer row.
    /// </summary>
    const int MaxRows = 100_000;

    readonly string file;

    public TableRecipe(string file) => this.file = file;

    public JsonValue Expand(JsonValue value) => Expand(value, new Dictionary<string, double>());

    /// <summary>
    /// Numbers, booleans and nulls hold nothing to expand and are returned as the same node.
    /// </summary>
    JsonValue Expand(JsonValue value, Dictionary<string, double> scope) =>
        value.Kind switch
        {
            JsonKind.Object => ExpandObject(value, scope),
            JsonKind.Array => ExpandArray(value, scope),
            JsonKind.String => Interpolate(value, scope),
            _ => value,
        };

    JsonValue ExpandObject(JsonValue value, Dictionary<string, double> scope)
    {
        var members = new List<JsonMember>();
        foreach (var member in value.Members)
        {
            if (member.Name != RepeatKey)
            {
                // Names are interpolated as well as values, so a row can hold computed member
                // names; the copy keeps the member's line.
                members.Add(
                    member with
                    {
                        Name = InterpolateText(member.Name, member.Line, scope),
                        Value = Expand(member.Value, scope),
                    }
                );
                continue;
            }
            // Rows are added where the repeat stands, so members before and after it keep their
            // order. An object member needs a name, hence the error when the recipe gave no key.
            Repeat(member.Value, scope, (row, key) =>
            {
                if (key == null)
                    throw new ContentError(
                        file,
                        member.Line,
                        "a repeat inside an object needs a \"key\""
                    );
                members.Add(new JsonMember(key, member.Line, row));
            });
        }
        return JsonValue.Object(value.Line, members);
    }

    JsonValue ExpandArray(JsonValue value, Dictionary<string, double> scope)
    {
        var items = new List<JsonValue>();
        foreach (var item in value.Items)
        {
            // Only an object whose single member is the repeat spreads into the list. With further
            // members beside it, the item stays one object and ExpandObject handles the repeat,
            // which then needs a "key".
            if (
                item.Kind == JsonKind.Object
                && item.Members.Count == 1
                && item.Members[0].Name == RepeatKey
            )
                Repeat(item.Members[0].Value, scope, (row, _) => items.Add(row));
            else
                items.Add(Expand(item, scope));
        }
        return JsonValue.Array(value.Line, items);
    }

    void Repeat(JsonValue recipe, Dictionary<string, double> scope, Action<JsonValue, string?> add)
    {
        if (recipe.Kind != JsonKind.Object)
            throw new ContentError(
                file,
                recipe.Line,
                "\"$repeat\" takes an object with for, from, to and row"
            );
        string name = recipe.GetString("for") ?? "i";
        var row = recipe["row"]
            ?? throw new ContentError(file, recipe.Line, "\"$repeat\" has no \"row\"");
        var keyTemplate = recipe["key"];
        int count = 0;
        foreach (double counter in Counter(recipe, scope))
        {
            // Checked before the row is built: row 100,000 passes and the next one fails. Counter
            // yields lazily, so a huge range is stopped here instead of being listed first.
            if (++count > MaxRows)
                throw new ContentError(
                    file,
                    recipe.Line,
                    $"\"$repeat\" makes more than {MaxRows} rows"
                );
            // Each row gets its own copy, so a nested repeat sees the outer counters, may hide one
            // by using the same name, and leaves the outer scope unchanged.
            var inner = new Dictionary<string, double>(scope) { [name] = counter };
            string? key =
                keyTemplate == null
                    ? null
                    : InterpolateText(keyTemplate.Text, keyTemplate.Line, inner);
            add(Expand(row, inner), key);
        }
    }

    /// <summary>
    /// When "values" is a list it wins, and from, to and step are not looked at. Its items may be
    /// numbers or expressions over the outer counters.
    /// </summary>
    IEnumerable<double> Counter(JsonValue recipe, Dictionary<string, double> scope)
    {
        if (recipe["values"] is { Kind: JsonKind.Array } values)
        {
            foreach (var item in values.Items)
                yield return item.Kind == JsonKind.Number ? item.AsDouble() : Number(item, scope);
            yield break;
        }
        double from = Bound(recipe, "from", scope, 1);
        // NaN marks a missing "to", since this bound has no default; "from" and "step" fall back
        // to 1.
        double to = Bound(recipe, "to", scope, double.NaN);
        double step = Bound(recipe, "step", scope, 1);
        if (double.IsNaN(to))
            throw new ContentError(file, recipe.Line, "\"$repeat\" needs \"to\" or \"values\"");
        // The loop below only counts upwards, so a step of zero or less might never reach "to".
        if (step <= 0)
            throw new ContentError(file, recipe.Line, "\"step\" must be above 0");
        // The end is included: from 1 to 7 with step 3 gives 1, 4 and 7. When "from" is above "to"
        // there are no rows.
        for (double value = from; value <= to; value += step)
            yield return value;
    }

    double Bound(
        JsonValue recipe,
        string name,
        Dictionary<string, double> scope,
        double fallback
    ) =>
        recipe[name] switch
        {
            null => fallback,
            { Kind: JsonKind.Number } number => number.AsDouble(),
            var other => Number(other, scope),
        };

    /// <summary>
    /// Braces are optional here, since the text is always an expression: "{n*2}" and "n*2" give the
    /// same number.
    /// </summary>
    double Number(JsonValue value, Dictionary<string, double> scope)
    {
        string text = value.Text.Trim();
        if (text.StartsWith('{') && text.EndsWith('}'))
            text = text[1..^1];
        return Evaluate(text, value.Line, scope);
    }

    JsonValue Interpolate(JsonValue value, Dictionary<string, double> scope)
    {
        string text = value.Text;
        if (text.IndexOf('{') < 0)
            return value;
        int close = text.IndexOf('}');
        // True when the first closing brace is the last character and there is no second opening
        // one. With i = 3, "{i*10}" becomes the number 30, while "{i}-{i}" closes early and
        // becomes the text "3-3".
        if (
            text.StartsWith('{')
            && close == text.Length - 1
            && scope.Count > 0
            && text.IndexOf('{', 1) < 0
        )
            return JsonValue.Number(value.Line, Evaluate(text[1..^1], value.Line, scope));
        return JsonValue.String(value.Line, InterpolateText(text, value.Line, scope));
    }

    // Braces hold expressions only inside a repeat; elsewhere a text keeps its braces (placeholders such as {0}).
    string InterpolateText(string text, int line, Dictionary<string, double> scope)
    {
        if (scope.Count == 0 || text.IndexOf('{') < 0)
            return text;
        var result = new StringBuilder();
        int at = 0;
        while (at < text.Length)
        {
            int open = text.IndexOf('{', at);
            int close = open < 0 ? -1 : text.IndexOf('}', open);
            // An opening brace without a closing one starts no expression; the rest is copied as
            // it stands.
            if (open < 0 || close < 0)
            {
                result.Append(text, at, text.Length - at);
                break;
            }
            result.Append(text, at, open - at);
            string inner = text[(open + 1)..close];
            // A plain integer in braces is a placeholder for later formatting, not an expression:
            // with i = 4, "{0}: {i}" becomes "{0}: 4".
            if (int.TryParse(inner, out _))
                result.Append('{').Append(inner).Append('}');
            else
                result.Append(SourceJson.FormatNumber(Evaluate(inner, line, scope)));
            at = close + 1;
        }
        return result.ToString();
    }

    double Evaluate(string expression, int line, Dictionary<string, double> scope)
    {
        try
        {
            return RecipeExpression.Evaluate(expression, scope);
        }
        catch (FormatException e)
        {
            // RecipeExpression knows neither file nor line, so both are added here.
            throw new ContentError(file, line, e.Message);
        }
    }
}
