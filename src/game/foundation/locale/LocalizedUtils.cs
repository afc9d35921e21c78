/*
 * Looks up texts by their source wording and fills their placeholders with invariant formatting.
 * The template itself is the key, so it must be passed unfilled: the translation is found first,
 * then the arguments go in.
 */
using System.Globalization;

namespace Zenthra.Foundation.Locale;

/// <summary>The current language's text of a key (the Simplified Chinese source text); a missing key shows itself.</summary>
public static class LocalizedUtils
{
    public static string StringForKey(string? key) =>
        key == null ? "" : LocalizableDataHandler.Instance.LocalizedStringForKey(key);

    /// <summary>
    /// Skips string.Format, so braces in the text stay as written.
    /// </summary>
    public static string Format(string format) => StringForKey(format);

    public static string Format(string format, object? arg0) =>
        string.Format(CultureInfo.InvariantCulture, StringForKey(format), arg0);

    public static string Format(string format, object? arg0, object? arg1) =>
        string.Format(CultureInfo.InvariantCulture, StringForKey(format), arg0, arg1);

    public static string Format(string format, object? arg0, object? arg1, object? arg2) =>
        string.Format(CultureInfo.InvariantCulture, StringForKey(format), arg0, arg1, arg2);

    /// <summary>
    /// A translation that names a placeholder beyond the arguments throws FormatException.
    /// </summary>
    public static string Format(string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, StringForKey(format), args);
}
