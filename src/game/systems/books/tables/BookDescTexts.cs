using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Books;

/// <summary>
/// Builds the description texts of a book level: "↑" and "↓" become coloured arrows, "[count]" the count in
/// its short form. A marker missing from the key takes no slot.
/// </summary>
public static class BookDescTexts
{
    public const string Up = "↑";
    public const string Down = "↓";
    public const string CountMarker = "[count]";
    public const string UpColor = "#65BE00";
    public const string DownColor = "#E56454";

    private static readonly string UpText = StringConvert.colorString(Up, UpColor);
    private static readonly string DownText = StringConvert.colorString(Down, DownColor);

    public static DescObject arrows(string key)
    {
        var desc = new DescObject(key, false);
        desc.add(Up, () => UpText);
        desc.add(Down, () => DownText);
        return desc;
    }

    public static DescObject? optionalArrows(string key) =>
        string.IsNullOrEmpty(key) ? null : arrows(key);

    public static DescObject? counted(string key, int count)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var desc = new DescObject(key, false);
        string text = ObjectConvert.toMPString(count, 999);
        desc.add(CountMarker, () => text);
        return desc;
    }
}
