/*
 * Pins down the JSON text that JsonParse writes and the object tree it reads back. Reading tests
 * start from literal text and check the values and their runtime types; writing tests compare
 * whole output strings, so spacing, escapes and number forms are all part of the contract. The two
 * directions fail differently: unreadable text gives null, while a tree nested too deep to write
 * throws. The last test makes two writes in a row, because a failed one must not affect the next.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Foundation.Convert;

public class JsonParseTests
{
    [Fact]
    public void ReadsIntegersAsLongsAndRealsAsDoublesAndWritesTheSameText()
    {
        Dictionary<string, object?> tree = JsonParse.DeserializeObject<Dictionary<string, object?>>(
            "{ \"a\" : 1, \"b\" : 1.5 }"
        )!;
        // The boxed type matters to callers: unboxing this value with a cast to int would throw,
        // since unboxing needs the exact type.
        Assert.IsType<long>(tree["a"]);
        Assert.IsType<double>(tree["b"]);
        Assert.Equal("{\"a\":1,\"b\":1.5}", JsonParse.SerializeObject(tree));
    }

    // Expected texts written out by hand from the stored form's rules.
    [Theory]
    [InlineData("é", "\"\\u00e9\"")]
    [InlineData("a\tb/c", "\"a\\tb/c\"")]
    [InlineData("q\"\\\b\f\n\r", "\"q\\\"\\\\\\b\\f\\n\\r\"")]
    [InlineData("中\u007f\u0001~", "\"\\u4e2d\\u007f\\u0001~\"")]
    [InlineData("😀", "\"\\ud83d\\ude00\"")]
    public void EscapesEverythingOutsidePrintableAscii(string text, string json)
    {
        Assert.Equal(json, JsonParse.SerializeObject(text));
        // The reader is asked for a dictionary, so the escaped text goes in as a member value;
        // reading must undo each escape, including both halves of the surrogate pair.
        Assert.Equal(
            text,
            JsonParse.DeserializeObject<Dictionary<string, object?>>("{\"k\":" + json + "}")!["k"]
        );
    }

    // Long texts go out in runs between the characters that need escaping: every character, between runs of
    // plain text and at either end, comes out in its own form and the runs around it whole.
    [Fact]
    public void EveryCharacterKeepsItsFormAmidLongPlainRuns()
    {
        const string run = "QUJD+/09azZ~ !#{}[]";
        var text = new System.Text.StringBuilder();
        var json = new System.Text.StringBuilder("\"");
        // The counter is an int because a char would wrap from 65535 back to 0 and the loop would
        // not end.
        for (int c = 0; c <= char.MaxValue; c++)
        {
            string one = ((char)c).ToString();
            string form = c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\b' => "\\b",
                '\f' => "\\f",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                < ' ' or > '~' => "\\u" + c.ToString("x4"),
                _ => one,
            };
            // No run follows a multiple of 7, so character 7 directly touches character 8 and two
            // escapes in a row are covered as well.
            text.Append(one).Append(c % 7 == 0 ? "" : run);
            json.Append(form).Append(c % 7 == 0 ? "" : run);
        }
        json.Append('"');
        Assert.Equal(json.ToString(), JsonParse.SerializeObject(text.ToString()));
        Assert.Equal("\"\\\"" + run + "\\u00e9\"", JsonParse.SerializeObject("\"" + run + "é"));
    }

    [Fact]
    public void WritesEveryScalarKindInItsStoredForm()
    {
        // The expected text relies on the dictionary listing its keys in the order they were
        // added. The values are chosen to expose lossy routes: 9007199254740993 is 2^53 + 1, which
        // a double cannot hold, and 0.1f must not show the digits of a widened float.
        Dictionary<string, object?> tree = new()
        {
            ["i"] = 5,
            ["l"] = -9007199254740993L,
            ["u"] = ulong.MaxValue,
            ["f"] = 0.1f,
            ["d"] = 0.1 + 0.2,
            ["e"] = 1e21,
            ["t"] = true,
            ["n"] = null,
            ["c"] = 'x',
            ["list"] = new List<int> { 1, 2, -3, int.MinValue },
            ["empty"] = new List<int>(),
            ["nested"] = new Dictionary<int, string> { [3] = "three" },
            ["m"] = 2.5m,
        };
        Assert.Equal(
            "{\"i\":5,\"l\":-9007199254740993,\"u\":18446744073709551615,\"f\":0.1,\"d\":0.30000000000000004,"
                + "\"e\":1E+21,\"t\":true,\"n\":null,\"c\":\"x\",\"list\":[1,2,-3,-2147483648],\"empty\":[],\"nested\":{\"3\":\"three\"},\"m\":2.5}",
            JsonParse.SerializeObject(tree)
        );
    }

    [Fact]
    public void NumbersReadBackAsTheSameValue()
    {
        // Whole digits that fit 64 bits give a long; a point, an exponent or too many digits gives
        // a double. 1E+21 is the form the writer itself produces.
        List<object?> list = JsonParse.DeserializeObject<List<object?>>(
            "[5,1E+21,2e-3,-0.5,12345678901234567890]"
        )!;
        Assert.Equal(5L, list[0]);
        Assert.Equal(1e21, list[1]);
        Assert.Equal(0.002, list[2]);
        Assert.Equal(-0.5, list[3]);
        Assert.Equal(12345678901234567890d, list[4]); // beyond 64 bits: kept as a double
    }

    /// <summary>
    /// A failure anywhere discards the whole result: {"a":1} is complete before the word trailing,
    /// yet null comes back rather than a partial tree.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\":1} trailing")]
    [InlineData("[1,2]")] // an array is not a tree
    [InlineData("{\"a\":tru}")]
    [InlineData("{\"a\":\"\\x\"}")]
    public void TextThatIsNoTreeGivesNull(string? text) =>
        Assert.Null(JsonParse.DeserializeObject<Dictionary<string, object?>>(text));

    [Fact]
    public void ARepeatedKeyKeepsItsLastValueAndObjectsKeepTheirOrder()
    {
        Dictionary<string, object?> tree = JsonParse.DeserializeObject<Dictionary<string, object?>>(
            "{\"z\":1,\"a\":2,\"z\":3}"
        )!;
        // The first z fixes the position and the second only replaces the value, so the keys are
        // z, a and not a, z.
        Assert.Equal(new[] { "z", "a" }, tree.Keys);
        Assert.Equal(3L, tree["z"]);
    }

    [Fact]
    public void RefusesNestingDeepEnoughToThreatenTheStack()
    {
        // The brackets balance, so the text is valid JSON and only its depth can be the reason for
        // null. A stack overflow cannot be caught in .NET and would end the whole test process.
        string deep = new string('[', 100000) + new string(']', 100000);
        Assert.Null(JsonParse.DeserializeObject<List<object?>>(deep));
    }

    [Fact]
    public void AWriteThatFailsLeavesNothingBehindForTheNext()
    {
        List<object?> deep = new();
        List<object?> inner = deep;
        // Each pass hangs a new list inside the last one, which gives 601 levels in all, and the
        // writer refuses them by throwing.
        for (int i = 0; i < 600; i++)
        {
            List<object?> next = new();
            inner.Add(next);
            inner = next;
        }
        inner.Add(new string('x', 5000));
        Assert.Throws<InvalidOperationException>(() => JsonParse.SerializeObject(deep));
        // An exact match shows that no text or nesting count from the failed write carried over
        // into this one.
        Assert.Equal(
            "{\"a\":[1,-2.5]}",
            JsonParse.SerializeObject(
                new Dictionary<string, object?> { ["a"] = new object[] { 1, -2.5 } }
            )
        );
    }
}
