/*
 * Turns a script's duration text into a TimeSpan by splitting off a unit suffix and scaling the
 * number to seconds. TryParse reports bad text as false, while Parse builds on it and throws the
 * ScriptFailure.
 */
using System;
using System.Globalization;

namespace Zenthra.Tools.Script;

/// <summary>Durations as scripts write them: "500ms", "2s", "3m", "1h", "1d", or plain seconds.</summary>
public static class ScriptDuration
{
    /// <summary>
    /// The "ms" case must stay ahead of "s", which "500ms" ends with too: 500 * 0.001 gives 0.5
    /// seconds. Fractions work, so "1.5h" is 5400 seconds.
    /// </summary>
    public static bool TryParse(string text, out TimeSpan span)
    {
        (string number, double unit) = text switch
        {
            _ when text.EndsWith("ms", StringComparison.Ordinal) => (text[..^2], 0.001),
            _ when text.EndsWith('s') => (text[..^1], 1),
            _ when text.EndsWith('m') => (text[..^1], 60),
            _ when text.EndsWith('h') => (text[..^1], 3600),
            _ when text.EndsWith('d') => (text[..^1], 86400),
            _ => (text, 1),
        };
        // A negative number is refused here, and so is NaN, which fails the comparison.
        bool ok =
            double.TryParse(
                number,
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out double value
            )
            && value >= 0;
        span = ok ? TimeSpan.FromSeconds(value * unit) : TimeSpan.Zero;
        return ok;
    }

    public static TimeSpan Parse(string text) =>
        TryParse(text, out var span)
            ? span
            : throw new ScriptFailure($"\"{text}\" is not a duration such as 2s or 1d");
}
