/*
 * Turns trees of dictionaries, lists and plain values into compact JSON text and back. Both
 * serializers borrow a per-thread builder that the recursive Write fills; one returns its text,
 * the other hands the builder to the cipher. DeserializeObject runs a Reader whose methods share
 * one position and call each other down the nesting, and the first failure ends the parse with
 * null. Writer and reader both count depth from 0, so they agree on the nesting limit. Number
 * types are not kept: the double 5.0 is written as 5 and comes back as a long.
 */
using System;
using System.Buffers;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Zenthra.Protocol.Cipher;

namespace Zenthra.Foundation.Convert;

/// <summary>
/// The JSON text of stored tables and JSON assets. Written with no spaces, every character outside 32-126 as a
/// lower-case \u escape, numbers in their shortest round-trip text; read into trees that keep the text's order.
/// </summary>
public static class JsonParse
{
    // Deeper nesting is refused rather than risking the stack on a hostile file.
    private const int MaxDepth = 512;

    // Tables are saved many times a minute: one builder a thread is kept, up to a size worth keeping.
    private const int KeptBuilderChars = 1 << 20;

    /// <summary>
    /// Null on a thread's first use, while a call has the builder on loan, and after a builder grew
    /// too large to keep.
    /// </summary>
    [ThreadStatic]
    private static StringBuilder? t_builder;

    /// <summary>
    /// A null value gives the text null; nesting beyond MaxDepth throws out of Write.
    /// </summary>
    public static string SerializeObject(object? value)
    {
        StringBuilder text = t_builder ?? new StringBuilder();
        // Emptying the field first means that a nested call on this thread makes its own builder
        // instead of writing into this half-filled one.
        t_builder = null;
        try
        {
            Write(text, value, 0);
            return text.ToString();
        }
        finally
        {
            // The finally block runs after an exception too, so half-written text does not reach
            // the next caller.
            text.Clear();
            // Capacity is tested, not length, because it is the memory the thread would go on
            // holding; one huge table therefore does not pin its buffer.
            if (text.Capacity <= KeptBuilderChars)
                t_builder = text;
        }
    }

    /// <summary>
    /// The cipher text of the value's JSON text, as the cipher would make it from <see cref="SerializeObject"/>,
    /// without making the JSON text itself.
    /// </summary>
    public static string SerializeEncrypted(object? value, string key)
    {
        StringBuilder text = t_builder ?? new StringBuilder();
        t_builder = null;
        try
        {
            Write(text, value, 0);
            // The cipher reads the borrowed builder itself; its result is complete before the
            // finally block clears the text.
            return Xxtea.EncryptToBase64(text, key);
        }
        finally
        {
            text.Clear();
            if (text.Capacity <= KeptBuilderChars)
                t_builder = text;
        }
    }

    /// <summary>The parsed value when it is a T; null for null, empty, malformed text or another kind of value.</summary>
    public static T? DeserializeObject<T>(string? jsonString)
        where T : class
    {
        if (string.IsNullOrEmpty(jsonString))
            return null;
        Reader reader = new(jsonString);
        if (!reader.TryReadDocument(out object? value))
            return null;
        // Objects are read as dictionaries from string to object and arrays as lists of object, so
        // T must be such a type or one it converts to by reference. Asking for a list of int gives
        // null even for [1,2].
        return value as T;
    }

    /// <summary>
    /// Chooses the JSON form by run-time type. The order of cases matters: a string and a
    /// dictionary are both IEnumerable as well, so they must be matched before the list case or
    /// they would be written as arrays.
    /// </summary>
    private static void Write(StringBuilder text, object? value, int depth)
    {
        // The outermost value has depth 0, so a value at depth 512 is still written and one at 513
        // throws. The check also stops a list that contains itself.
        if (depth > MaxDepth)
            throw new InvalidOperationException("The value is nested too deeply to write as JSON.");
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string s:
                WriteString(text, s);
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case char c:
                WriteString(text, c.ToString());
                break;
            case double d:
                WriteReal(text, d, d);
                break;
            // The widened value serves only the finite test; the float itself is formatted, so
            // 0.1f gives 0.1 and not 0.10000000149011612.
            case float f:
                WriteReal(text, f, f);
                break;
            // Goes through double, so 1.50 is written as 1.5 and digits beyond a double's
            // precision are lost.
            case decimal m:
                double asDouble = (double)m;
                WriteReal(text, asDouble, asDouble);
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                AppendInvariant(text, (ISpanFormattable)value, default);
                break;
            case IDictionary dictionary:
                WriteObject(text, dictionary, depth);
                break;
            case IEnumerable list:
                WriteArray(text, list, depth);
                break;
            // Enum values arrive here too, since a boxed enum matches none of the integer types
            // above, and are written as quoted text.
            default:
                WriteString(text, ObjectConvert.toString(value, "")!);
                break;
        }
    }

    // JSON cannot carry not-a-number or the infinities; no stored table holds them, so they are written as null.
    private static void WriteReal<T>(StringBuilder text, double value, T shortest)
        where T : ISpanFormattable
    {
        if (double.IsFinite(value))
            AppendInvariant(text, shortest, "R");
        else
            text.Append("null");
    }

    // The same text as ToString(format, invariant culture), written without making a string.
    private static void AppendInvariant<T>(StringBuilder text, T value, ReadOnlySpan<char> format)
        where T : ISpanFormattable
    {
        // TryFormat returns false when 64 characters are too few, and the slower path through a
        // string then takes over.
        Span<char> buffer = stackalloc char[64];
        if (value.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture))
            text.Append(buffer[..written]);
        else
            text.Append(
                value.ToString(
                    format.IsEmpty ? null : format.ToString(),
                    CultureInfo.InvariantCulture
                )
            );
    }

    private static void WriteObject(StringBuilder text, IDictionary dictionary, int depth)
    {
        text.Append('{');
        bool first = true;
        // The saved tables' own kind is walked as itself, in the same order, without boxing each entry.
        if (dictionary is Dictionary<string, object?> table)
        {
            foreach (KeyValuePair<string, object?> entry in table)
            {
                if (!first)
                    text.Append(',');
                first = false;
                WriteString(text, entry.Key);
                text.Append(':');
                Write(text, entry.Value, depth + 1);
            }
            text.Append('}');
            return;
        }
        // Other dictionaries may have keys of another type; these are turned into text because a
        // JSON name must be a string.
        foreach (DictionaryEntry entry in dictionary)
        {
            if (!first)
                text.Append(',');
            first = false;
            WriteString(text, ObjectConvert.toString(entry.Key, "")!);
            text.Append(':');
            Write(text, entry.Value, depth + 1);
        }
        text.Append('}');
    }

    private static void WriteArray(StringBuilder text, IEnumerable list, int depth)
    {
        text.Append('[');
        bool first = true;
        // Lists of whole numbers, common in saved tables, are written without boxing each one.
        if (list is List<int> numbers && depth < MaxDepth)
        {
            // This loop bypasses Write and so its depth check, which is why it is not used at
            // MaxDepth. There the general loop below lets Write refuse the first element, while an
            // empty list still gives [].
            foreach (int n in numbers)
            {
                if (!first)
                    text.Append(',');
                first = false;
                AppendInvariant(text, n, default);
            }
            text.Append(']');
            return;
        }
        foreach (object? element in list)
        {
            if (!first)
                text.Append(',');
            first = false;
            Write(text, element, depth + 1);
        }
        text.Append(']');
    }

    // Every character written as it stands: 32 to 126 but the quote and the backslash.
    private static readonly SearchValues<char> Plain = SearchValues.Create(
        " !#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]^_`abcdefghijklmnopqrstuvwxyz{|}~"
    );

    // A pack's texts run to hundreds of KB of Base64 with nothing to escape, written once a second in battle: the
    // runs between escapes go in whole, each escape as before. Compiled for speed at once, since a second's saves
    // are too few calls for the runtime to get to it early in a play.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteString(StringBuilder text, string s)
    {
        text.Append('"');
        ReadOnlySpan<char> rest = s;
        while (rest.Length > 0)
        {
            // For the text a"b the first search returns 1: a is appended, the quote is escaped,
            // and rest becomes b. The next search returns -1, so b goes in whole and the loop
            // ends.
            int run = rest.IndexOfAnyExcept(Plain);
            if (run < 0)
            {
                text.Append(rest);
                break;
            }
            text.Append(rest[..run]);
            char c = rest[run];
            rest = rest[(run + 1)..];
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\b':
                    text.Append("\\b");
                    break;
                case '\f':
                    text.Append("\\f");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                default:
                    AppendInvariant(text.Append("\\u"), (int)c, "x4");
                    break;
            }
        }
        text.Append('"');
    }

    /// <summary>
    /// A cursor over the text. Each reading method starts at position and, on success, leaves it
    /// just past what it read. After a failure the position and the out value mean nothing, so
    /// callers must pass the failure up without trying another reading.
    /// </summary>
    private ref struct Reader(string text)
    {
        private readonly string text = text;
        private int position;

        /// <summary>
        /// Exactly one value with optional white space around it is accepted; the text 1 2 fails
        /// because position stops short of the end.
        /// </summary>
        public bool TryReadDocument(out object? value)
        {
            if (!TryReadValue(out value, 0))
                return false;
            SkipWhite();
            return position == text.Length;
        }

        private bool TryReadValue(out object? value, int depth)
        {
            // This is also the result for the literal null, whose case assigns nothing; success
            // with a null value is therefore possible and differs from failure.
            value = null;
            SkipWhite();
            // The same limit as in Write, so nesting the writer accepts is accepted here too.
            if (position >= text.Length || depth > MaxDepth)
                return false;
            char c = text[position];
            switch (c)
            {
                case '{':
                    return TryReadObject(out value, depth);
                case '[':
                    return TryReadArray(out value, depth);
                case '"':
                    bool ok = TryReadString(out string? s);
                    value = s;
                    return ok;
                case 't':
                    // Set before the literal is checked; on a mismatch the false return makes the
                    // caller discard it.
                    value = true;
                    return TryLiteral("true");
                case 'f':
                    value = false;
                    return TryLiteral("false");
                case 'n':
                    return TryLiteral("null");
                default:
                    return TryReadNumber(out value);
            }
        }

        private bool TryReadObject(out object? value, int depth)
        {
            Dictionary<string, object?> tree = new();
            value = tree;
            // Steps over the opening brace that TryReadValue has only looked at.
            position++;
            SkipWhite();
            if (Peek() == '}')
            {
                position++;
                return true;
            }
            while (true)
            {
                SkipWhite();
                // A name must follow the opening brace or a comma, so a trailing comma as in
                // {"a":1,} is refused.
                if (Peek() != '"' || !TryReadString(out string? key))
                    return false;
                SkipWhite();
                if (Peek() != ':')
                    return false;
                position++;
                if (!TryReadValue(out object? entry, depth + 1))
                    return false;
                // The indexer overwrites, so a repeated name keeps its last value: {"a":1,"a":2}
                // gives 2. Add would throw instead.
                tree[key!] = entry;
                SkipWhite();
                // At the end of the text Peek gives a zero character, which is neither a brace nor
                // a comma, so an unclosed object fails here.
                char next = Peek();
                position++;
                if (next == '}')
                    return true;
                if (next != ',')
                    return false;
            }
        }

        private bool TryReadArray(out object? value, int depth)
        {
            List<object?> list = new();
            value = list;
            position++;
            SkipWhite();
            if (Peek() == ']')
            {
                position++;
                return true;
            }
            while (true)
            {
                // After a comma another element is required: in [1,] the closing bracket reaches
                // TryReadNumber, which finds no digits and fails.
                if (!TryReadValue(out object? element, depth + 1))
                    return false;
                list.Add(element);
                SkipWhite();
                char next = Peek();
                position++;
                if (next == ']')
                    return true;
                if (next != ',')
                    return false;
            }
        }

        private bool TryReadString(out string? value)
        {
            value = null;
            // Skips the opening quote; callers must have seen it at position.
            position++;
            StringBuilder s = new();
            while (position < text.Length)
            {
                char c = text[position++];
                if (c == '"')
                {
                    value = s.ToString();
                    return true;
                }
                if (c != '\\')
                {
                    // Raw characters are taken unchanged, including control characters and line
                    // breaks that stand unescaped in the text.
                    s.Append(c);
                    continue;
                }
                if (position >= text.Length)
                    return false;
                char escape = text[position++];
                switch (escape)
                {
                    case '"' or '\\' or '/':
                        s.Append(escape);
                        break;
                    case 'b':
                        s.Append('\b');
                        break;
                    case 'f':
                        s.Append('\f');
                        break;
                    case 'n':
                        s.Append('\n');
                        break;
                    case 'r':
                        s.Append('\r');
                        break;
                    case 't':
                        s.Append('\t');
                        break;
                    // Needs four hex digits within the text; the length test comes first because
                    // AsSpan would throw past the end. The hex style admits no sign or white
                    // space. A surrogate pair arrives as two escapes, whose units are appended one
                    // after the other and form the character again.
                    case 'u':
                        if (
                            position + 4 > text.Length
                            || !ushort.TryParse(
                                text.AsSpan(position, 4),
                                NumberStyles.AllowHexSpecifier,
                                CultureInfo.InvariantCulture,
                                out ushort code
                            )
                        )
                            return false;
                        s.Append((char)code);
                        position += 4;
                        break;
                    default:
                        return false;
                }
            }
            // The text ended before a closing quote.
            return false;
        }

        private bool TryReadNumber(out object? value)
        {
            value = null;
            int start = position;
            bool real = false;
            while (position < text.Length)
            {
                // Collects characters loosely and leaves the grammar to the parsers below: 1-2 is
                // taken as one token and then refused by both. A dot or exponent marks the token
                // as real.
                char c = text[position];
                if (c is '.' or 'e' or 'E')
                    real = true;
                else if (!(char.IsAsciiDigit(c) || c is '-' or '+'))
                    break;
                position++;
            }
            ReadOnlySpan<char> token = text.AsSpan(start, position - start);
            // Both parsers would accept a leading plus, and the double parser a leading dot, so +5
            // and .5 are turned away here. An empty token means the character starts no known
            // value.
            if (token.Length == 0 || !(char.IsAsciiDigit(token[0]) || token[0] == '-'))
                return false;
            // 5 becomes a long, while 5.0 and 5e0 become doubles. Code that reads the tree has to
            // expect either type for a number.
            if (
                !real
                && long.TryParse(
                    token,
                    NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture,
                    out long whole
                )
            )
            {
                value = whole;
                return true;
            }
            // Integers beyond 64 bits keep their magnitude as a double.
            if (
                double.TryParse(
                    token,
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out double d
                )
            )
            {
                value = d;
                return true;
            }
            return false;
        }

        private bool TryLiteral(string literal)
        {
            // Compares in place without a substring; text that ends early, such as tru, simply
            // differs. Nothing checks what follows the word: for truex the caller meets the x
            // where it wants a separator or the end, and fails.
            if (string.CompareOrdinal(text, position, literal, 0, literal.Length) != 0)
                return false;
            position += literal.Length;
            return true;
        }

        /// <summary>
        /// The zero character stands for the end of the text, which spares callers a bounds test
        /// because none of them looks for it.
        /// </summary>
        private readonly char Peek() => position < text.Length ? text[position] : '\0';

        private void SkipWhite()
        {
            while (position < text.Length && text[position] is ' ' or '\t' or '\n' or '\r')
                position++;
        }
    }
}
