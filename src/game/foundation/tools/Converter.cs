/*
 * Converts between CSV rows and trees of dictionaries and lists. For reading, DecodeCsv splits the
 * file into cells and DecodeCsvConfig walks the template once per row through Decode, which shares
 * one cell cursor, passed by reference, across the whole walk. With an order tree, leaves consume
 * cells one after another; without it, each leaf holds its own column number. For writing,
 * GetCSVContentByDict collects the members marked with CSVField by reflection, writes two header
 * lines and the records, and can append a matching order tree and template. Cells that cannot be
 * placed are logged and come back as null, which the parents leave out.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Reflection;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Foundation.Tools;

/// <summary>
/// Turns spreadsheet exports (CSV) into config trees guided by a template tree, and writes records back as CSV with the
/// matching template. A developer tool of the content chain; the running game does not call it.
/// </summary>
public static class Converter
{
    /// <summary>
    /// Shared by both decoding paths; it says that the column count is off and so are values taken
    /// by order, with the detail in {0}.
    /// </summary>
    private const string ColumnError = "列数有问题, 导致排序取值有问题: {0}";

    /// <summary>
    /// Lines are joined with nothing between them. Valid JSON keeps its meaning, since a raw line
    /// break cannot stand inside a JSON string.
    /// </summary>
    public static string ReadJsonFile(string file) => string.Concat(File.ReadLines(file));

    public static void WriterJsonFile(string file, string value) => File.WriteAllText(file, value);

    public static FileStream OpenBinFile(string file) => File.OpenRead(file);

    /// <summary>
    /// Empties the file if it exists. As with OpenBinFile, the caller owns the stream and must
    /// dispose it.
    /// </summary>
    public static FileStream CreateBinFile(string file) => File.Create(file);

    public static void PrintMessage(IMessage message)
    {
        foreach (FieldDescriptor field in message.Descriptor.Fields.InDeclarationOrder())
            LogUtils.Debug(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Field {0} ({1}): {2}",
                    field.FieldNumber,
                    field.Name,
                    field.Accessor.GetValue(message)
                )
            );
    }

    /// <summary>
    /// Two lines are skipped because GetCSVContentByDict writes two headers: display names, then
    /// member names.
    /// </summary>
    public static List<string[]> DecodeCsv(string name) => DecodeCsv(name, 2);

    /// <summary>The rows after <paramref name="skipLine"/> lines; no rows for a missing file.</summary>
    public static List<string[]> DecodeCsv(string name, int skipLine)
    {
        List<string[]> rows = new();
        if (!File.Exists(name))
            return rows;
        int line = 0;
        // Rows are split at each line break, even inside quotes, which is why Cell writes a break
        // as backslash and n. A blank line still yields a row, with one empty cell.
        foreach (string text in File.ReadLines(name))
        {
            if (line++ < skipLine)
                continue;
            rows.Add(SplitCells(text));
        }
        return rows;
    }

    // Commas inside a quoted cell belong to the cell; the quotes stay for DecodeValue to remove.
    public static string[] SplitCells(string line)
    {
        List<string> cells = new();
        StringBuilder cell = new();
        bool quoted = false;
        foreach (char c in line)
        {
            if (c == '"')
                quoted = !quoted;
            if (c == ',' && !quoted)
            {
                cells.Add(cell.ToString());
                cell.Clear();
                continue;
            }
            cell.Append(c);
        }
        // The last cell has no comma after it, so it is added here; an empty line therefore gives
        // one empty cell.
        cells.Add(cell.ToString());
        return cells.ToArray();
    }

    /// <summary>One decoded tree per row (null results included).</summary>
    public static List<object?> DecodeCsvConfig(string csvName, object? config, object? orderBy)
    {
        List<object?> result = new();
        foreach (string[] row in DecodeCsv(csvName, 2))
        {
            // The cursor starts again for each row; carrying it over would read the next row from
            // where the last one ended.
            int position = 0;
            result.Add(DecodeTable(config, orderBy, row, ref position));
        }
        return result;
    }

    /// <summary>
    /// Whether cells are taken in sequence is settled here, once, by the presence of an order tree.
    /// Decode passes the flag down, so it still holds for branches where the order tree itself has
    /// run out.
    /// </summary>
    public static object? DecodeTable(
        object? config,
        object? orderBy,
        string[] table,
        ref int index
    ) => Decode(config, orderBy, table, ref index, orderBy != null);

    // Under an order tree every leaf takes the next cell; without one a leaf names its 1-based column.
    private static object? Decode(
        object? config,
        object? orderBy,
        string[] table,
        ref int index,
        bool ordered
    )
    {
        switch (config)
        {
            // Must stand before the plain dictionary case, which would match the same template and
            // ignore the order numbers.
            case Dictionary<string, object?> template
                when orderBy is Dictionary<string, object?> order:
                return DecodeOrdered(template, order, table, ref index);
            case Dictionary<string, object?> template:
            {
                // An empty template gives an empty dictionary, which the parent keeps, whereas a
                // filled template whose children all come back null gives null and is dropped.
                if (template.Count == 0)
                    return new Dictionary<string, object?>();
                Dictionary<string, object?> result = new();
                foreach (KeyValuePair<string, object?> entry in template)
                {
                    // No order is passed below this point, so under sequential reading the
                    // children take cells in the template's own enumeration order.
                    object? value = Decode(entry.Value, null, table, ref index, ordered);
                    if (value != null)
                        result[entry.Key] = value;
                }
                return result.Count > 0 ? result : null;
            }
            case List<object?> { Count: 0 }:
                return new List<object?>();
            // A list with a single element is a pattern repeated until a null result or the end of
            // the row. Reading in sequence, a number leaf over the cells 5, 6 and an empty one
            // gives [5, 6], and the empty cell is consumed as the end mark.
            case List<object?> { Count: 1 } repeated:
            {
                List<object?> result = new();
                while (index < table.Length)
                {
                    int before = index;
                    object? value = Decode(repeated[0], orderBy, table, ref index, ordered);
                    if (value == null)
                        break;
                    result.Add(value);
                    // An element such as an empty dictionary gives a value without using a cell;
                    // without this check the loop would never end.
                    if (index == before)
                        break;
                }
                return result;
            }
            case List<object?> children:
            {
                // Each child has its own template, matched by position with the order list. Null
                // results are left out, so later items move up: number leaves over 1, an empty
                // cell and 3 give [1, 3].
                List<object?> result = new();
                List<object?>? orders = orderBy as List<object?>;
                for (int i = 0; i < children.Count; i++)
                {
                    object? value = Decode(
                        children[i],
                        ListConvert.objectValue(orders, i),
                        table,
                        ref index,
                        ordered
                    );
                    if (value != null)
                        result.Add(value);
                }
                return result;
            }
            default:
            {
                // Without an order tree the leaf is a column number counted from 1, so 3 reads
                // table[2]. A leaf of 0 becomes -1 and is caught by the range check below.
                int column = ordered ? index : ObjectConvert.toInt(config, 0) - 1;
                // Advances in both modes and before the range check, because the repeating list
                // above uses the cursor to see progress.
                index++;
                if (column < 0 || column >= table.Length)
                {
                    LogUtils.Error(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            ColumnError,
                            $"column {column + 1} is past the row's {table.Length} cells"
                        )
                    );
                    return null;
                }
                return DecodeValue(config, table[column]);
            }
        }
    }

    private static Dictionary<string, object?>? DecodeOrdered(
        Dictionary<string, object?> template,
        Dictionary<string, object?> order,
        string[] table,
        ref int index
    )
    {
        try
        {
            Dictionary<string, object?> result = new();
            // Cells are handed out by the "order" numbers, not by the template's layout: with a at
            // 2 and b at 1, the cells x and y give b = x and a = y. The sort is stable, so equal
            // numbers keep the template's order.
            IEnumerable<KeyValuePair<string, object?>> sorted = template.OrderBy(e =>
                DictionaryConvert.intValue(
                    DictionaryConvert.dictionaryValue(order, e.Key, null),
                    "order",
                    0
                )
            );
            foreach (KeyValuePair<string, object?> entry in sorted.ToList())
            {
                Dictionary<string, object?> orderEntry = DictionaryConvert.dictionaryValue(
                    order,
                    entry.Key,
                    null
                )
                    ?? throw new KeyNotFoundException(
                        $"the order tree has no entry for \"{entry.Key}\""
                    );
                // Nested templates find their own order under "config". When it is absent the
                // child is still read in sequence, in its template's own order.
                object? childOrder = orderEntry.TryGetValue("config", out object? c) ? c : null;
                // A missing cell for a leaf abandons the whole object, unlike the plain path,
                // where just that value is lost. Dictionaries and lists are let through because
                // they can be valid with no cells left, such as a repeating list that ends up
                // empty.
                if (
                    entry.Value is not Dictionary<string, object?>
                    && entry.Value is not List<object?>
                    && index >= table.Length
                )
                    throw new IndexOutOfRangeException(
                        $"cell {index + 1} is past the row's {table.Length} cells"
                    );
                object? value = Decode(entry.Value, childOrder, table, ref index, true);
                if (value != null)
                    result[entry.Key] = value;
            }
            return result.Count > 0 ? result : null;
        }
        catch (Exception e)
            when (e
                    is KeyNotFoundException
                        or IndexOutOfRangeException
                        or FormatException
                        or InvalidCastException
            )
        {
            // A nested object catches its own failure here and returns null, so its parent leaves
            // out that key and carries on. Exception types outside the filter reach the caller.
            LogUtils.Error(string.Format(CultureInfo.InvariantCulture, ColumnError, e.Message));
            return null;
        }
    }

    /// <summary>One leaf value from one cell; a text leaf is a type annotation.</summary>
    public static object? DecodeValue(object? config, string value)
    {
        // Undoes the quoting done by Cell before the value is interpreted, so a quoted number can
        // still be parsed. For example "a ""b""" becomes a "b".
        if (value.Length > 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1].Replace("\"\"", "\"");
        // A leaf that is not text asks for a number, which comes back as a double even for whole
        // values. Thousands separators are accepted, so a quoted "1,200" gives 1200; text that
        // does not parse is logged and returned as it is.
        if (config is not string annotation)
        {
            if (value.Length == 0)
                return null;
            if (
                double.TryParse(
                    value,
                    NumberStyles.Float | NumberStyles.AllowThousands,
                    CultureInfo.InvariantCulture,
                    out double number
                )
            )
                return number;
            LogUtils.Error(
                string.Format(CultureInfo.InvariantCulture, "尝试将 {0} 转化为double时出错", value)
            );
            return value;
        }
        if (value.Length == 0)
            return null;
        // Tested before the annotation is examined, so a cell reading TRUE becomes a boolean under
        // any text annotation.
        if (value.Equals("true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (value.Equals("false", StringComparison.OrdinalIgnoreCase))
            return false;
        // Names and cell parts pair up by position: the annotation id.int|name over the cell 7|Bob
        // gives id = 7 and name = Bob. A name without a type is text, and surplus names or parts
        // are ignored.
        if (annotation.Contains('|'))
        {
            string[] names = annotation.Split('|');
            string[] parts = value.Split('|');
            Dictionary<string, object?> result = new();
            for (int i = 0; i < parts.Length && i < names.Length; i++)
            {
                string[] nameAndType = names[i].Split('.');
                string type = nameAndType.Length > 1 ? nameAndType[1] : "string";
                result[nameAndType[0]] =
                    type == "int" ? ObjectConvert.toInt(parts[i], 0) : LineBreaks(parts[i]);
            }
            return result;
        }
        // With list.int the cell 3|4 becomes [3, 4]; plain list, or a type other than int, keeps
        // the parts as text.
        if (annotation.StartsWith("list", StringComparison.Ordinal))
        {
            int dot = annotation.IndexOf('.');
            string type = dot >= 0 ? annotation[(dot + 1)..] : "string";
            List<object?> list = new();
            foreach (string part in value.Split('|'))
                list.Add(type == "int" ? ObjectConvert.toInt(part, 0) : LineBreaks(part));
            return list;
        }
        // The result is a list of two floats, not a Vector2: 1.5|2 gives [1.5, 2]. Fewer than two
        // parts give an empty list, and parts after the second are ignored.
        if (annotation == "vector2")
        {
            string[] parts = value.Split('|');
            return parts.Length >= 2
                ? new List<object?>
                {
                    ObjectConvert.toFloat(parts[0], 0),
                    ObjectConvert.toFloat(parts[1], 0),
                }
                : new List<object?>();
        }
        return LineBreaks(value);
    }

    /// <summary>
    /// Turns the two characters backslash and n back into a real line break, the reverse of what
    /// Cell writes.
    /// </summary>
    private static string LineBreaks(string text) => text.Replace("\\n", "\n");

    /// <summary>Writes the records (sorted by id) as CSV, optionally followed by the order tree and template.</summary>
    public static string GetCSVContentByDict<T>(
        IDictionary<int, T> dict,
        string outFile,
        bool genCSVConfig
    )
        where T : NSConfigObject
    {
        List<(MemberInfo member, CSVField field, Type type)> members = CsvMembers(typeof(T));
        StringBuilder text = new();
        // The first header shows the attribute's name, or the member's name if that is empty; the
        // second holds member names. DecodeCsv skips both, so their number must agree with its
        // default.
        text.Append(
                string.Join(
                    ",",
                    members.Select(m => m.field.name.Length > 0 ? m.field.name : m.member.Name)
                )
            )
            .Append('\n');
        text.Append(string.Join(",", members.Select(m => m.member.Name))).Append('\n');
        // Sorting by id keeps the output independent of the dictionary's enumeration order.
        foreach (T record in dict.Values.OrderBy(r => r.id))
            text.Append(string.Join(",", members.Select(m => Cell(ValueOf(m.member, record)))))
                .Append('\n');
        // The trees go into the same file after the records. DecodeCsv would return these lines as
        // rows, so the tail has to be removed before the file is read back.
        if (genCSVConfig)
        {
            Dictionary<string, object?> order = new();
            Dictionary<string, object?> template = new();
            // One counter serves as both order number and column number; it starts at 1 because
            // Decode subtracts 1 from a column leaf.
            int n = 1;
            foreach ((MemberInfo member, _, Type type) in members)
            {
                order[member.Name] = new Dictionary<string, object?> { ["order"] = n };
                template[member.Name] = Leaf(type, n);
                n++;
            }
            text.Append("\n==============CSVOrder配置===============\n\n");
            text.Append(
                JsonParse.SerializeObject(new Dictionary<string, object?> { ["config"] = order })
            );
            text.Append("\n==============CSVConfig配置===============\n\n");
            text.Append(
                JsonParse.SerializeObject(new Dictionary<string, object?> { ["config"] = template })
            );
        }
        string result = text.ToString();
        File.WriteAllText(outFile, result);
        return result;
    }

    private static List<(MemberInfo, CSVField, Type)> CsvMembers(Type type)
    {
        // Non-public members take part too, provided they carry the attribute.
        const BindingFlags all =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        List<(MemberInfo, CSVField, Type)> members = new();
        foreach (FieldInfo field in type.GetFields(all))
        {
            if (field.GetCustomAttribute<CSVField>() is CSVField attribute)
                members.Add((field, attribute, field.FieldType));
        }
        foreach (PropertyInfo property in type.GetProperties(all))
        {
            if (property.GetCustomAttribute<CSVField>() is CSVField attribute)
                members.Add((property, attribute, property.PropertyType));
        }
        // This order fixes the columns of headers, records and trees alike. The sort is stable, so
        // among equal order values fields come before properties.
        return members.OrderBy(m => m.Item2.order).ToList();
    }

    private static object? ValueOf(MemberInfo member, object record) =>
        member is FieldInfo field
            ? field.GetValue(record)
            : ((PropertyInfo)member).GetValue(record);

    // A member with no value writes an empty cell.
    private static string Cell(object? value)
    {
        switch (value)
        {
            case null:
                return "";
            case Vector2 v:
                // Matches the vector2 form that DecodeValue reads. The invariant culture matters
                // here: a decimal comma would split the cell.
                return string.Format(CultureInfo.InvariantCulture, "{0}|{1}", v.X, v.Y);
            // Items are joined with | and the last one is dropped, so [3, 4] becomes 3|4 and an
            // empty list gives an empty cell.
            case IList list when value is not string:
            {
                StringBuilder joined = new();
                foreach (object? item in list)
                    joined.Append(ObjectConvert.toString(item, "")).Append('|');
                return joined.Length >= 2
                    ? joined.ToString(0, joined.Length - 1)
                    : joined.ToString();
            }
            default:
            {
                string text = ObjectConvert.toString(value, "")!;
                if (StringConvert.IsNumeric(text))
                    return text;
                // The quotes protect commas, and inner quotes are doubled as SplitCells and
                // DecodeValue expect. Line breaks are escaped because a real one would end the
                // row.
                return "\"" + text.Replace("\n", "\\n").Replace("\"", "\"\"") + "\"";
            }
        }
    }

    private static object Leaf(Type type, int n)
    {
        // The column number is given as text so that DecodeValue sees an annotation and keeps a
        // cell such as 007 as text; the bare number returned for numeric types makes it parse the
        // cell.
        if (type == typeof(string))
            return n.ToString(CultureInfo.InvariantCulture);
        if (type == typeof(double) || type == typeof(int) || type == typeof(float))
            return n;
        if (type == typeof(bool))
            return "bool";
        // Like the list annotations below, this holds no column number, so the leaf depends on the
        // order tree to find its cell.
        if (type == typeof(Vector2))
            return "vector2";
        if (typeof(IList<string>).IsAssignableFrom(type))
            return "list.string";
        if (
            typeof(IList<double>).IsAssignableFrom(type)
            || typeof(IList<int>).IsAssignableFrom(type)
            || typeof(IList<float>).IsAssignableFrom(type)
        )
            return "list.int";
        if (typeof(IList<bool>).IsAssignableFrom(type))
            return "list.bool";
        // An unsupported type is logged, not thrown, and its name fills the leaf so that the
        // template still has an entry for the member.
        LogUtils.Error("无法处理的类型" + type.Name);
        return type.Name;
    }
}
