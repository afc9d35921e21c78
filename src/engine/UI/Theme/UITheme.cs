using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>The shared look of layouts: named colours and named styles (bags of layout attributes) that objects take by style="…".</summary>
public sealed class UITheme
{
    private readonly Dictionary<string, string> colors = new()
    {
        ["ink"] = "#2b211c",
        ["paper"] = "#f7edd3",
        ["lacquer"] = "#3a2d26",
        ["gold"] = "#e9b23c",
        ["trim"] = "#c9a15a",
        ["vermilion"] = "#d8432f",
        ["jade"] = "#4cc39a",
        ["indigo"] = "#2f6f8f",
        ["mist"] = "#8fa8a4",
        ["white"] = "#ffffff",
    };

    private readonly Dictionary<string, Dictionary<string, string>> styles = new();

    /// <summary>The theme every layout reads; the Theme package's file fills it when loaded.</summary>
    public static UITheme Current { get; } = new();

    /// <summary>A colour's "#RRGGBB" by its theme name, or the text as it stands.</summary>
    public string ColorText(string text) =>
        colors.TryGetValue(text, out string? value) ? value : text;

    public bool HasStyle(string name) => styles.ContainsKey(name);

    /// <summary>A style's value for a key, following its base styles; null when none sets it.</summary>
    public string? StyleValue(string? style, string key)
    {
        for (int depth = 0; style != null && depth < 8; depth++)
        {
            if (!styles.TryGetValue(style, out Dictionary<string, string>? values))
                return null;
            if (values.TryGetValue(key, out string? value))
                return value;
            style = values.GetValueOrDefault("base");
        }
        return null;
    }

    internal void Read(LayoutNode theme)
    {
        foreach (LayoutNode entry in theme.Children)
        {
            switch (entry.Kind)
            {
                case "Color":
                    colors[entry.Name] = entry["value"]
                        ?? throw entry.Error("a colour needs a value");
                    break;
                case "Style":
                    var values = new Dictionary<string, string>();
                    foreach (string attribute in entry.AttributeNames)
                    {
                        if (attribute != "name")
                            values[attribute] = entry[attribute]!;
                    }
                    if (
                        values.TryGetValue("fontSize", out string? size)
                        && LayoutValues.Float(size, 36f) < 36f
                    )
                        throw entry.Error($"style '{entry.Name}' sets text under 36 pixels");
                    styles[entry.Name] = values;
                    break;
                default:
                    throw entry.Error($"a theme holds <Color> and <Style>, not <{entry.Kind}>");
            }
        }
    }
}
