/*
 * Turns a marked-up string into a flat, ordered list of TextSpan pieces. Parse walks the source
 * once, gathering plain characters in a buffer; the two tag readers try each '[' and '<', and a
 * refusal leaves that character as text. Open tags live in stacks and a bold counter local to one
 * Parse call. Whatever changes the style or adds a span flushes the buffer first, because a text
 * span takes its style from the stacks at the moment of the flush. Plain runs the same parser and
 * keeps only text and breaks.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>
/// Reads the markup every text understands: [color=#RRGGBB], [size=N], [align=…], [b], [url=…] and
/// &lt;img src=… width=… height=… /&gt;, &lt;a href=…&gt;, &lt;br/&gt;. Leniently: a tag that closes what is not open is
/// dropped, an unclosed tag runs to the end, and anything that is not a tag is text.
/// </summary>
internal static class TextMarkup
{
    /// <summary>
    /// With markup false, tags stay as text, but line breaks still become Break spans and carriage
    /// returns still vanish. The source must not be null.
    /// </summary>
    public static List<TextSpan> Parse(string source, bool markup)
    {
        var spans = new List<TextSpan>();
        var text = new StringBuilder();
        // The last entry of each list is the innermost open tag of that kind. Kinds close
        // independently, so tags may overlap: in [b][size=20]x[/b]y[/size], x is bold at 20 and y
        // is at 20 with Bold null.
        var colors = new List<SKColor>();
        var sizes = new List<float>();
        var aligns = new List<UITextAlign>();
        var links = new List<string>();
        int boldDepth = 0;

        void Flush()
        {
            // Adjacent tags would otherwise leave empty spans: [b][size=20]x gives one text span,
            // not three.
            if (text.Length == 0)
                return;
            spans.Add(
                new TextSpan
                {
                    Kind = TextSpanKind.Text,
                    Text = text.ToString(),
                    Color = colors.Count > 0 ? colors[^1] : null,
                    Size = sizes.Count > 0 ? sizes[^1] : null,
                    Bold = boldDepth > 0 ? true : null,
                    Align = aligns.Count > 0 ? aligns[^1] : null,
                    Link = links.Count > 0 ? links[^1] : null,
                }
            );
            text.Clear();
        }

        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '\n')
            {
                Flush();
                spans.Add(
                    new TextSpan
                    {
                        Kind = TextSpanKind.Break,
                        Align = aligns.Count > 0 ? aligns[^1] : null,
                    }
                );
                i++;
                continue;
            }
            // Dropping the carriage return makes a \r\n pair yield one Break, from the \n alone.
            if (c == '\r')
            {
                i++;
                continue;
            }
            if (
                markup
                && c == '['
                && TryBracketTag(
                    source,
                    i,
                    out int end,
                    out string name,
                    out string? value,
                    out bool closing
                )
            )
            {
                // Must come before Apply: in a[b]c the a has to leave the buffer while boldDepth
                // is still 0.
                Flush();
                Apply(name, value, closing);
                i = end;
                continue;
            }
            if (
                markup
                && c == '<'
                && TryAngleTag(source, i, spans, aligns, links, Flush, out int after)
            )
            {
                i = after;
                continue;
            }
            // A refused tag costs one character only, so a real tag further on is still found: in
            // [x [b]y the first bracket fails on the name "x [b", then [b] is read normally.
            text.Append(c);
            i++;
        }
        Flush();
        return spans;

        void Apply(string name, string? value, bool closing)
        {
            switch (name)
            {
                case "color":
                    if (closing)
                        Pop(colors);
                    else
                        colors.Add(
                            UIPaint.ParseColor(
                                value,
                                colors.Count > 0 ? colors[^1] : SKColors.Black
                            )
                        );
                    break;
                case "size":
                    // A size that does not parse still pushes, repeating the enclosing size or 40,
                    // so its closing tag has an entry of its own to remove: in
                    // [size=30][size=x]a[/size]b, b stays at 30.
                    if (closing)
                        Pop(sizes);
                    else if (
                        float.TryParse(
                            value,
                            NumberStyles.Float,
                            CultureInfo.InvariantCulture,
                            out float s
                        )
                    )
                        sizes.Add(s);
                    else
                        sizes.Add(sizes.Count > 0 ? sizes[^1] : 40f);
                    break;
                case "align":
                    if (closing)
                        Pop(aligns);
                    else
                        aligns.Add(ParseAlign(value));
                    break;
                case "b":
                    // Held at 0 so that a stray [/b] cannot cancel a later [b] by taking the depth
                    // to -1.
                    boldDepth = closing ? Math.Max(0, boldDepth - 1) : boldDepth + 1;
                    break;
                case "url":
                    // The a tag in angle brackets uses this stack too, so either closing form ends
                    // the innermost link.
                    if (closing)
                        Pop(links);
                    else
                        links.Add(value ?? "");
                    break;
            }
        }
    }

    /// <summary>
    /// Names are matched in lower case. Each one needs a case in Apply, or its tag would be
    /// swallowed with no effect.
    /// </summary>
    private static readonly string[] BracketNames = { "color", "size", "align", "b", "url" };

    private static bool TryBracketTag(
        string s,
        int start,
        out int end,
        out string name,
        out string? value,
        out bool closing
    )
    {
        end = start;
        name = "";
        value = null;
        closing = false;
        int close = s.IndexOf(']', start + 1);
        if (close < 0)
            return false;
        string body = s.Substring(start + 1, close - start - 1);
        if (body.StartsWith('/'))
        {
            closing = true;
            body = body[1..];
        }
        int eq = body.IndexOf('=');
        string n = (eq < 0 ? body : body[..eq]).Trim().ToLowerInvariant();
        if (Array.IndexOf(BracketNames, n) < 0)
            return false;
        // A closing tag takes no value, so [/size=3] stays text.
        if (closing && eq >= 0)
            return false;
        name = n;
        // [b] gives null and [url=] an empty string. Only the first = splits, so a value may
        // contain more of them.
        value = eq < 0 ? null : Unquote(body[(eq + 1)..].Trim());
        end = close + 1;
        return true;
    }

    /// <summary>
    /// Unlike TryBracketTag, this changes the caller's lists itself. Each match flushes before
    /// touching them, and a false return leaves them as they were.
    /// </summary>
    private static bool TryAngleTag(
        string s,
        int start,
        List<TextSpan> spans,
        List<UITextAlign> aligns,
        List<string> links,
        Action flush,
        out int after
    )
    {
        after = start;
        int close = s.IndexOf('>', start + 1);
        if (close < 0)
            return false;
        string body = s.Substring(start + 1, close - start - 1).Trim();
        string lower = body.ToLowerInvariant();
        // The check on the fourth character keeps a longer word such as imgs from matching.
        if (lower.StartsWith("img") && (lower.Length == 3 || char.IsWhiteSpace(lower[3])))
        {
            flush();
            // Cut from body rather than lower, so that the letter case of the address survives.
            Dictionary<string, string> attrs = Attributes(body[3..]);
            var span = new TextSpan
            {
                Kind = TextSpanKind.Image,
                ImageUrl = attrs.GetValueOrDefault("src", ""),
                Link = links.Count > 0 ? links[^1] : null,
                Align = aligns.Count > 0 ? aligns[^1] : null,
            };
            (span.ImageWidth, span.ImageWidthPercent) = Measure(attrs.GetValueOrDefault("width"));
            (span.ImageHeight, span.ImageHeightPercent) = Measure(
                attrs.GetValueOrDefault("height")
            );
            spans.Add(span);
            after = close + 1;
            return true;
        }
        if (lower is "br" or "br/" or "br /")
        {
            flush();
            spans.Add(new TextSpan { Kind = TextSpanKind.Break });
            after = close + 1;
            return true;
        }
        if (lower.StartsWith("a ") || lower == "a")
        {
            flush();
            // Pushed even without an href, so that the closing tag removes this entry and not an
            // outer link.
            links.Add(Attributes(body[1..]).GetValueOrDefault("href", ""));
            after = close + 1;
            return true;
        }
        if (lower == "/a")
        {
            flush();
            Pop(links);
            after = close + 1;
            return true;
        }
        return false;
    }

    /// <summary>Reads name=value pairs, values quoted with ' or " or bare up to a space.</summary>
    private static Dictionary<string, string> Attributes(string body)
    {
        var result = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        int i = 0;
        while (i < body.Length)
        {
            while (i < body.Length && (char.IsWhiteSpace(body[i]) || body[i] is '/' or '\\'))
                i++;
            int nameStart = i;
            while (i < body.Length && body[i] != '=' && !char.IsWhiteSpace(body[i]))
                i++;
            string name = body[nameStart..i];
            // A word with no = directly after it is skipped, so width=5 is stored but width = 5
            // sets nothing.
            if (i >= body.Length || body[i] != '=')
                continue;
            i++;
            string value;
            if (i < body.Length && body[i] is '"' or '\'')
            {
                char quote = body[i];
                // Without a closing quote the value runs to the end of the body, and the Min below
                // keeps the index in range.
                int endQuote = body.IndexOf(quote, i + 1);
                if (endQuote < 0)
                    endQuote = body.Length;
                value = body[(i + 1)..endQuote];
                i = Math.Min(body.Length, endQuote + 1);
            }
            else
            {
                int valueStart = i;
                while (i < body.Length && !char.IsWhiteSpace(body[i]))
                    i++;
                // In src=a.png/ the slash is taken as the end of the tag, giving a.png. Quoted
                // values keep theirs.
                value = body[valueStart..i].TrimEnd('/', '\\');
            }
            if (name.Length > 0)
                result[name] = value;
        }
        return result;
    }

    /// <summary>
    /// 50% gives (0.5, true) and 120px gives (120, false). Blank or unreadable text gives (-1,
    /// false), the same as the defaults in TextSpan.
    /// </summary>
    private static (float value, bool percent) Measure(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return (-1f, false);
        text = text.Trim();
        bool percent = text.EndsWith('%');
        if (percent)
            text = text[..^1];
        if (text.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            text = text[..^2];
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
            return (-1f, false);
        return percent ? (v / 100f, true) : (v, false);
    }

    /// <summary>
    /// The length check guards a lone quote, which would match itself and make the range invalid.
    /// Mismatched quotes stay in the value.
    /// </summary>
    private static string Unquote(string v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    public static UITextAlign ParseAlign(string? value) =>
        value?.Trim().ToLowerInvariant() switch
        {
            "center" or "centre" or "middle" => UITextAlign.Center,
            "right" => UITextAlign.Right,
            _ => UITextAlign.Left,
        };

    /// <summary>
    /// Leaving an empty stack alone is what makes a closing tag without an opener harmless.
    /// </summary>
    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
            stack.RemoveAt(stack.Count - 1);
    }

    /// <summary>The text with every tag taken out, as it reads on screen.</summary>
    public static string Plain(string source)
    {
        var sb = new StringBuilder();
        // Image spans add nothing to the result.
        foreach (TextSpan span in Parse(source, true))
        {
            if (span.Kind == TextSpanKind.Text)
                sb.Append(span.Text);
            else if (span.Kind == TextSpanKind.Break)
                sb.Append('\n');
        }
        return sb.ToString();
    }
}
