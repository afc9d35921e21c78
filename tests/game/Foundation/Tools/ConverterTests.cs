/*
 * Checks the CSV converter in both directions. Writing turns annotated objects into rows followed
 * by two JSON sections, the column order and the template, and decoding needs both sections to
 * turn cells back into typed values. The remaining tests call the cell and table decoders
 * directly, where a position passed by reference tracks the next cell to read. Files go to a
 * temporary folder that is removed after each test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Foundation.Tools;

namespace Zenthra.Game.Tests.Foundation.Tools;

public sealed class ConverterTests : IDisposable
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-csv-{Guid.NewGuid():N}"
    );

    public ConverterTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The attributes give the column order and, for key, a separate heading; id has no attribute
    /// here and does not appear among the columns.
    /// </summary>
    private sealed class Row : NSConfigObject
    {
        [CSVField("编号", 1)]
        public int key;

        [CSVField(2)]
        public string? text;

        [CSVField(3)]
        public List<int> counts = new();

        [CSVField(4)]
        public bool flag;
    }

    [Fact]
    public void TextWithCommasKeepsItsColumnOnTheWayBack()
    {
        string file = Path.Combine(folder, "rows.csv");
        // Row 2 is added first, yet row 1 must be written first. Its text holds a comma, quotes
        // and a line break, the characters that could split a cell or a row.
        Dictionary<int, Row> rows = new()
        {
            [2] = new Row
            {
                id = 2,
                key = 20,
                text = "b, then \"c\"\nnext",
                counts = { 1, 2 },
                flag = true,
            },
            [1] = new Row
            {
                id = 1,
                key = 10,
                text = "plain",
                counts = { 3 },
            },
        };
        string written = Converter.GetCSVContentByDict(rows, file, true);
        // The first line holds headings and the second field names; a field without a heading
        // repeats its name. Text and booleans are quoted, numbers are not.
        Assert.StartsWith(
            "编号,text,counts,flag\nkey,text,counts,flag\n10,\"plain\",3,\"False\"\n",
            written
        );

        // The output is one string of three parts: rows, order and template. Only the rows go back
        // into the file, and the other two are parsed as JSON with their content under "config".
        string[] parts = written.Split("\n==============CSVOrder配置===============\n\n");
        File.WriteAllText(file, parts[0]);
        string[] configs = parts[1].Split("\n==============CSVConfig配置===============\n\n");
        Dictionary<string, object?> order = DictionaryConvert.dictionaryValue(
            JsonParse.DeserializeObject<Dictionary<string, object?>>(configs[0]),
            "config",
            null
        )!;
        Dictionary<string, object?> template = DictionaryConvert.dictionaryValue(
            JsonParse.DeserializeObject<Dictionary<string, object?>>(configs[1]),
            "config",
            null
        )!;
        // The template describes a column's type by example or by name: a number for key, a string
        // for text, "list.int" and "bool" for the others.
        Assert.Equal(
            "{\"key\":1,\"text\":\"2\",\"counts\":\"list.int\",\"flag\":\"bool\"}",
            JsonParse.SerializeObject(template)
        );

        List<object?> decoded = Converter.DecodeCsvConfig(file, template, order);
        Assert.Equal(
            "{\"key\":10,\"text\":\"plain\",\"counts\":[3],\"flag\":false}",
            JsonParse.SerializeObject(decoded[0])
        );
        Assert.Equal(
            "{\"key\":20,\"text\":\"b, then \\\"c\\\"\\nnext\",\"counts\":[1,2],\"flag\":true}",
            JsonParse.SerializeObject(decoded[1])
        );
    }

    [Fact]
    public void CellsDecodeByTheirAnnotation()
    {
        // The first argument is the annotation and the second the raw cell; surrounding quotes are
        // removed from text.
        Assert.Equal("abc", Converter.DecodeValue("x", "\"abc\""));
        // A cell of just two quotes is kept as it stands.
        Assert.Equal("\"\"", Converter.DecodeValue("x", "\"\""));
        // Under a plain "list" annotation a lone cell is not wrapped in a list, and TRUE becomes a
        // boolean.
        Assert.Equal(true, Converter.DecodeValue("list", "TRUE"));
        // Names and values are both split at the bar and paired by position. The .int suffix makes
        // 7 a number, and the backslash followed by n in the cell becomes a real line break.
        Dictionary<string, object?> pair =
            (Dictionary<string, object?>)Converter.DecodeValue("id.int|name", "7|a\\nb")!;
        Assert.Equal(7, pair["id"]);
        Assert.Equal("a\nb", pair["name"]);
        Assert.Equal(
            new object?[] { 1.5f, 2f },
            (List<object?>)Converter.DecodeValue("vector2", "1.5|2")!
        );
        // An empty cell under a numeric annotation gives null, not 0.
        Assert.Null(Converter.DecodeValue(3L, ""));
    }

    [Fact]
    public void OneChildListsStopAtTheRowsEnd()
    {
        int position = 0;
        // A list template with one child applies that child again and again until the cells run
        // out, so five cells give five values.
        object? values = Converter.DecodeTable(
            new List<object?> { "x" },
            new List<object?>(),
            ["1", "2", "3", "4", "5"],
            ref position
        );
        Assert.Equal(5, ((List<object?>)values!).Count);
    }

    [Fact]
    public void AMissingOrderEntryIsReportedAndGivesNull()
    {
        List<string> errors = new();
        Action<string, string> previous = LogUtils.sink;
        // Takes lines of any level, so the check below looks for the message by its beginning.
        LogUtils.sink = (level, line) => errors.Add(line);
        try
        {
            int position = 0;
            // The template names "a" but the order passed below is empty, so no column can be
            // found for it.
            Dictionary<string, object?> template = new() { ["a"] = "x" };
            Assert.Null(
                Converter.DecodeTable(
                    template,
                    new Dictionary<string, object?>(),
                    ["1"],
                    ref position
                )
            );
            Assert.Contains(errors, e =>
                e.StartsWith("列数有问题, 导致排序取值有问题: ", StringComparison.Ordinal)
            );
        }
        finally
        {
            // The sink is static; restoring it in finally keeps later tests from logging into this
            // list even when an assertion fails.
            LogUtils.sink = previous;
        }
        // A file that does not exist decodes to an empty result without throwing.
        Assert.Empty(Converter.DecodeCsv(Path.Combine(folder, "missing.csv")));
    }
}
