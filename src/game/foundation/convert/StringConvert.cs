using System;
using System.Collections.Generic;
using System.Data;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Zenthra.Protocol.Keys;
using Zenthra.Protocol.Text;

namespace Zenthra.Foundation.Convert;

/// <summary>Text helpers: packed text, parsing, rich-text snippets, digests, patterns and small edits.</summary>
public static class StringConvert
{
    /// <summary>A number in braces: "{", an optional sign, digits, an optional "." and digits, "}".</summary>
    public static readonly Regex REGEX = new(
        @"\{[-+]?[0-9]+\.?[0-9]*\}",
        RegexOptions.IgnoreCase | RegexOptions.Compiled
    );

    // Each pattern must take the whole text: "$" alone would also let a text end in a line break, which the CSV
    // writer would then put unquoted into a cell. Numbers are of the digits 0 to 9 only, as the number parsers read.
    private static readonly Regex NumericPattern = new(@"^[+-]?[0-9]*[.]?[0-9]*\z");
    private static readonly Regex UrlPattern = new(
        @"^https?://([\w-]+\.)+[\w-]+(/[\w\-./?%&=]*)?\z"
    );
    private static readonly Regex EmailPattern = new(
        @"^[\w\-.]+@(\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.|([\w-]+\.)+)([a-zA-Z]{2,4}|[0-9]{1,3})\]?\z"
    );

    public static string GZipCompressString(string? rawString) => PackedText.Pack(rawString);

    public static string GZipDecompressString(string? zippedString) =>
        PackedText.Unpack(zippedString);

    public static byte[] Compress(byte[] rawData) => PackedText.Compress(rawData);

    public static byte[] Decompress(byte[] zippedData) => PackedText.Decompress(zippedData);

    public static string GetStringByDataset(string? ds) => GZipCompressString(ds);

    /// <summary>Unpacks the text and reads it as an XML data-set document into a new data set.</summary>
    public static DataSet GetDatasetByString(string Value)
    {
        DataSet set = new();
        using StringReader reader = new(GZipDecompressString(Value));
        set.ReadXml(reader);
        return set;
    }

    /// <summary>Text converted to int, long, float, double, bool or text by the scalar rules.</summary>
    public static T StringToValue<T>(string str)
    {
        object value = typeof(T) switch
        {
            Type t when t == typeof(int) => ObjectConvert.toInt(str, 0),
            Type t when t == typeof(long) => ObjectConvert.toLong(str, 0),
            Type t when t == typeof(float) => ObjectConvert.toFloat(str, 0),
            Type t when t == typeof(double) => ObjectConvert.toDouble(str, 0),
            Type t when t == typeof(bool) => ObjectConvert.toBool(str, false),
            Type t when t == typeof(string) => str,
            _ => throw new InvalidCastException($"Texts do not convert to {typeof(T).Name}."),
        };
        return (T)value;
    }

    public static List<T> StringToValueList<T>(string? str, char separator)
    {
        List<T> result = new();
        foreach (string piece in StringToStringList(str, separator))
            result.Add(StringToValue<T>(piece));
        return result;
    }

    /// <summary>The non-empty pieces, untrimmed.</summary>
    public static List<string> StringToStringList(string? str, char separator)
    {
        if (string.IsNullOrEmpty(str))
            return new List<string>();
        return new List<string>(str.Split(separator, StringSplitOptions.RemoveEmptyEntries));
    }

    public static string StringToString(string str) => str;

    public static bool StringToBool(string str) => ObjectConvert.toInt(str, 0) > 0;

    /// <summary>The numbers written in braces, left to right.</summary>
    public static List<float> StringToParams(string str)
    {
        List<float> result = new();
        foreach (Match match in REGEX.Matches(str))
            result.Add(ObjectConvert.toFloat(match.Value[1..^1], 0));
        return result;
    }

    public static Vector3 StringToVector3(string str, char separator)
    {
        List<float> values = StringToValueList<float>(str, separator);
        return new Vector3(values[0], values[1], values[2]);
    }

    /// <summary>"{x,y}" as a vector; null gives (0, 0).</summary>
    public static Vector2 sizeValue(string? str)
    {
        if (str == null)
            return Vector2.Zero;
        string[] parts = str.Split(',');
        return new Vector2(
            ObjectConvert.toFloat(parts[0].Replace("{", ""), 0),
            ObjectConvert.toFloat(parts[1].Replace("}", ""), 0)
        );
    }

    public static Vector3 pointValue(string? str)
    {
        Vector2 size = sizeValue(str);
        return new Vector3(size.X, size.Y, 0);
    }

    public static DateTime GetDateTime(string timeStamp) =>
        IntConvert.LocalEpoch().AddSeconds(ObjectConvert.toLong(timeStamp, 0));

    public static T IndexToEnum<T>(int index)
        where T : struct, Enum
    {
        T value = (T)Enum.ToObject(typeof(T), index);
        if (!Enum.IsDefined(value))
            throw new ArgumentException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Enum {0} is not defined index {1}",
                    typeof(T).Name,
                    index
                )
            );
        return value;
    }

    public static T IndexToEnum<T>(string index)
        where T : struct, Enum => IndexToEnum<T>(ObjectConvert.toInt(index, 0));

    public static T NameToEnum<T>(string name)
        where T : struct, Enum
    {
        // By the exact name only: no numbers, no comma lists, and a second name of one value still counts.
        if (name != null && Array.IndexOf(Enum.GetNames<T>(), name) >= 0)
            return Enum.Parse<T>(name);
        throw new ArgumentException(
            string.Format(
                CultureInfo.InvariantCulture,
                "Enum {0} is not defined name {1}",
                typeof(T).Name,
                name
            )
        );
    }

    public static string ReplaceSpecialChar(string str) =>
        str.Replace("\\n", "\n").Replace("\\r", "\r").Replace("\\t", "\t");

    /// <summary>The UI's colour markup: {0} the shown value, {1} a colour text such as "#FF6600".</summary>
    public const string ColorMarkup = "[color={1}]{0}[/color]";

    public static string colorString(string v, string c) =>
        string.Format(CultureInfo.InvariantCulture, ColorMarkup, v, c);

    public static string iconString(string icon, int width, int height) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "<img src='{0}' width={1} height={2} />",
            icon,
            width,
            height
        );

    public static string MD5(string str) => UserKey.Md5Hex(str);

    public static string SHA1(string str) =>
        System.Convert.ToHexStringLower(
            System.Security.Cryptography.SHA1.HashData(Encoding.UTF8.GetBytes(str))
        );

    /// <summary>Ordinal equality of two texts; false when either is null.</summary>
    public static bool equals(string? a, string? b) =>
        a != null && b != null && string.Equals(a, b, StringComparison.Ordinal);

    public static int GetUTF8Length(string str) => Encoding.UTF8.GetByteCount(str);

    /// <summary>A count byte, then the characters; at most 255 characters are written.</summary>
    public static void writeString(BinaryWriter writer, string s)
    {
        if (s.Length > 255)
            throw new ArgumentException(
                "A length-prefixed text holds at most 255 characters.",
                nameof(s)
            );
        writer.Write((byte)s.Length);
        writer.Write(s.ToCharArray());
    }

    public static string readString(BinaryReader reader)
    {
        int count = reader.ReadByte();
        return new string(reader.ReadChars(count));
    }

    public static bool IsNullOrEmpty(string? str) => string.IsNullOrEmpty(str);

    public static string capitalizeFirstLetter(string str) =>
        char.ToUpper(str[0], CultureInfo.CurrentCulture) + str[1..];

    public static string? upperFirstLetter(string? str)
    {
        if (string.IsNullOrEmpty(str) || str[0] < 'a' || str[0] > 'z')
            return str;
        return (char)(str[0] - 32) + str[1..];
    }

    public static string? removeQuotes(string? str) =>
        str != null && str.Length >= 2 && str[0] == '"' && str[^1] == '"' ? str[1..^1] : str;

    public static string repeat(string str, int count) =>
        count < 1 ? ""
        : count == 1 ? str
        : new StringBuilder(str.Length * count).Insert(0, str, count).ToString();

    public static string CutUserName(string str, float percent) =>
        str.Length == 0 ? str : str[..(int)(str.Length * percent)] + "...";

    public static bool IsNumeric(string? value) => value != null && NumericPattern.IsMatch(value);

    public static bool IsUrl(string? str) => str != null && UrlPattern.IsMatch(str);

    public static bool IsEmail(string? str) => str != null && EmailPattern.IsMatch(str);
}
