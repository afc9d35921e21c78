/*
 * Pins how DictionaryConvert reads typed values out of loosely typed trees, writes them back, and
 * merges, nests and prints such trees. Most tests parse a short JSON text with Json and read it
 * with one reader after another. The readers differ in how they treat bad input: some give the
 * caller's default, some null or an empty collection, and some throw. Code that swaps one reader
 * for another must check this first.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Game.Tests.Foundation.Convert;

public class DictionaryConvertTests
{
    private static Dictionary<string, object?> Json(string text) =>
        JsonParse.DeserializeObject<Dictionary<string, object?>>(text)!;

    [Fact]
    public void ReadersGiveTheDefaultForMissingDataAndConvertTheRest()
    {
        Dictionary<string, object?> tree = Json(
            "{\"a\": 2.5, \"b\": \"7\", \"c\": true, \"d\": null, \"s\": \"x\"}"
        );
        // The 2.5 loses its half and gives 2; the text "7" and the value true are converted as
        // well.
        Assert.Equal(2, DictionaryConvert.intValue(tree, "a", 0));
        Assert.Equal(7, DictionaryConvert.intValue(tree, "b", 0));
        Assert.Equal(1, DictionaryConvert.intValue(tree, "c", 0));
        // A key that holds null counts as missing and gives the default.
        Assert.Equal(9, DictionaryConvert.intValue(tree, "d", 9));
        Assert.Equal(9, DictionaryConvert.intValue((Dictionary<string, object?>?)null, "a", 9));
        Assert.Equal("True", DictionaryConvert.stringValue(tree, "c", null));
        Assert.Equal(1.5f, DictionaryConvert.floatValue(tree, "x", 1.5f));
        // Text that is not a boolean throws instead of giving the default.
        Assert.Throws<FormatException>(() => DictionaryConvert.boolValue(tree, "b", false));
        // A value of the wrong type gives null here, not the default dictionary passed in.
        Assert.Null(
            DictionaryConvert.dictionaryValue(tree, "s", new Dictionary<string, object?>())
        );
        // The first key is absent, so the second key, "b", is read before the default is used.
        Assert.Equal(7, DictionaryConvert.intValue(tree, "missing", "b", 0));
    }

    [Fact]
    public void DictionariesOfNumbersReadAbsentKeysAsZero()
    {
        // The typed readers differ on an absent key: the bool one gives false although the default
        // is true, while the int one gives its default, 7.
        Assert.False(DictionaryConvert.boolValue(new Dictionary<int, bool>(), 1, true));
        Assert.Equal(7, DictionaryConvert.intValue(new Dictionary<int, int>(), 1, 7));
    }

    [Fact]
    public void WritersStoreOnlyWhatDiffersFromTheDefault()
    {
        Dictionary<string, object?> tree = new() { ["lv"] = 3 };
        // Writing the default removes the key already there, so a stale 3 cannot stay in the saved
        // form.
        DictionaryConvert.setInt(tree, "lv", 0, 0);
        Assert.False(tree.ContainsKey("lv"));
        DictionaryConvert.setInt(tree, "lv", 5, 0);
        // An empty string differs from the null default and is stored, and so is NaN. Negative
        // zero equals zero and is left out, as is an empty dictionary.
        DictionaryConvert.setString(tree, "n", "", null);
        DictionaryConvert.setDouble(tree, "nan", double.NaN, 0);
        DictionaryConvert.setFloat(tree, "zero", -0f, 0f);
        DictionaryConvert.setDict(tree, "empty", new Dictionary<int, int>());
        List<int> numbers = new() { 1, 2 };
        DictionaryConvert.setList(tree, "l", numbers);
        Assert.Equal(new[] { "lv", "n", "nan", "l" }, tree.Keys);
        // The list is stored by reference, so later changes to numbers would show in the tree.
        Assert.Same(numbers, tree["l"]);
        // A list of ints is no list of dynamic values until the tree has gone through JSON text.
        Assert.Null(DictionaryConvert.listValue(tree, "l", new List<object?>()));
        Assert.Equal(
            new object?[] { 1L, 2L },
            DictionaryConvert.listValue(Json(JsonParse.SerializeObject(tree)), "l", null)!
        );
    }

    [Fact]
    public void TypedCollectionsAreBuiltFromTheTree()
    {
        Dictionary<string, object?> tree = Json(
            "{\"a\":[1,\"2\",null,2.5],\"n\":5,\"d\":[{\"x\":1},3],\"m\":{\"1\":\"5\",\"2\":7.5},\"r\":[3,9,12],\"p\":[1]}"
        );
        // Each element is converted on its own: the text "2" gives 2, null gives 0, and 2.5 gives
        // 2.
        Assert.Equal(new[] { 1, 2, 0, 2 }, DictionaryConvert.intListValue(tree, "a"));
        // A single number is no list for this reader and gives an empty one; the adapted reader
        // wraps it as one element instead.
        Assert.Empty(DictionaryConvert.intListValue(tree, "n"));
        Assert.Empty(DictionaryConvert.intListValue(null, "a"));
        Assert.Equal(new[] { 5 }, DictionaryConvert.adaptedIntListValue(tree, "n"));
        // A lone -1 means an empty list to the adapted reader, while a lone 0 is kept as an
        // element.
        Assert.Empty(DictionaryConvert.adaptedIntListValue(Json("{\"a\":-1}"), "a"));
        Assert.Equal(new[] { 0f }, DictionaryConvert.adaptedFloatListValue(Json("{\"a\":0}"), "a"));
        List<Dictionary<string, object?>?> rows = DictionaryConvert.dictListValue(tree, "d");
        Assert.Equal(2, rows.Count);
        // The 3 is not a dictionary, so its row is null; it keeps its place, and callers must
        // expect nulls.
        Assert.Null(rows[1]);
        // 7.5 becomes 8 while 2.5 became 2, which is how rounding halves to the even neighbour
        // works.
        Assert.Equal(
            new Dictionary<int, int> { [1] = 5, [2] = 8 },
            DictionaryConvert.intDictValue(tree, "m")
        );
        Assert.Throws<FormatException>(() =>
            DictionaryConvert.intDictValue(Json("{\"m\":{\"x\":1}}"), "m")
        );
        // The first two elements are the bounds and the 12 is ignored; a single number serves as
        // both bounds.
        RangeObject<int> range = DictionaryConvert.intRangeValue(tree, "r");
        Assert.Equal((3, 9), (range.min, range.max));
        Assert.Equal(
            (4, 4),
            (
                DictionaryConvert.intRangeValue(Json("{\"r\":4}"), "r").min,
                DictionaryConvert.intRangeValue(Json("{\"r\":4}"), "r").max
            )
        );
        Assert.Equal(
            5,
            DictionaryConvert.intRangeValueByDict(Json("{\"r\":{\"max\":5}}"), "r").max
        );
        // One element is too few for a vector and gives the default, zero. With three, the first
        // two are used and the default is not.
        Assert.Equal(Vector2.Zero, DictionaryConvert.vec2Value(tree, "p"));
        Assert.Equal(new Vector2(3, 9), DictionaryConvert.vec2Value(tree, "r", Vector2.One));
    }

    private sealed class Row : NSConfigObject
    {
        public string? name;

        public override void initializeByParameters(Dictionary<string, object?>? parameters) =>
            name = DictionaryConvert.stringValue(parameters, "name", null);
    }

    [Fact]
    public void RecordsAreMadeNewAndKeyedByTheirId()
    {
        Dictionary<string, object?> tree = Json(
            "{\"rows\":[{\"id\":1,\"name\":\"a\"},{\"id\":1,\"name\":\"b\"}],\"table\":{\"42\":{\"id\":7,\"name\":\"c\"}}}"
        );
        // Both rows have id 1, and the later one wins.
        Assert.Equal("b", DictionaryConvert.objectDictValueByList<Row>(tree, "rows")[1].name);
        // In the dictionary form the outer key, 42, is used and not the row's own id, 7.
        Assert.Equal("c", DictionaryConvert.objectDictValueByDict<Row>(tree, "table")[42].name);
        // A missing record gives a new object with default fields, not null.
        Row absent = DictionaryConvert.objectValue<Row>(tree, "none");
        Assert.Equal(0, absent.id);
        Assert.Null(absent.name);
    }

    [Fact]
    public void OverridesMergeOverACopyOfTheBase()
    {
        // The nested "a" is merged key by key, so y stays 1; the text "delete" removes b, and c is
        // added. The base itself must stay as it was.
        Dictionary<string, object?> baseTree = Json("{\"a\":{\"x\":1,\"y\":1},\"b\":1}");
        Dictionary<string, object?> result = DictionaryConvert.overrideDict(
            Json("{\"a\":{\"x\":2},\"b\":\"delete\",\"c\":5}"),
            baseTree
        )!;
        Assert.Equal("{\"a\":{\"x\":2,\"y\":1},\"c\":5}", JsonParse.SerializeObject(result));
        Assert.Equal("{\"a\":{\"x\":1,\"y\":1},\"b\":1}", JsonParse.SerializeObject(baseTree));
        // An empty override returns the base itself and no copy, so writing to the result would
        // change the base.
        Assert.Same(
            baseTree,
            DictionaryConvert.overrideDict(new Dictionary<string, object?>(), baseTree)
        );
        // An empty dictionary given for a key that the base lacks is stored as null.
        Assert.Null(DictionaryConvert.overrideDict(Json("{\"d\":{}}"), baseTree)!["d"]);
    }

    [Fact]
    public void NestedDictionariesAndCompactText()
    {
        // Depth 2 means one level of int keys over dictionaries of floats, hence the casts.
        var nested =
            (Dictionary<int, object?>)
                DictionaryConvert.toNestedDictionary<int, float>(Json("{\"1\":{\"2\":0.5}}"), 2);
        Assert.Equal(0.5f, ((Dictionary<int, float>)nested[1]!)[2]);
        Assert.Equal(
            "Depth must be greater than 0.",
            Assert
                .Throws<ArgumentException>(() =>
                    DictionaryConvert.toNestedDictionary<int, float>(Json("{}"), 0)
                )
                .Message
        );
        // At depth 2 the value under a key must itself be a dictionary; the plain number 2 fails
        // the cast.
        Assert.Throws<InvalidCastException>(() =>
            DictionaryConvert.toNestedDictionary<int, float>(Json("{\"1\":2}"), 2)
        );
        Dictionary<string, object?> tree = new()
        {
            ["a"] = 1,
            ["b"] = new List<object?> { true, "x" },
            ["c"] = null,
        };
        // The compact text is not strict JSON: a comma follows each element, true is written True,
        // and null is written as nothing.
        Assert.Equal("{\"a\":1,\"b\":[True,\"x\",],\"c\":,}", DictionaryConvert.serialize(tree));
        Assert.Equal("[]", DictionaryConvert.serialize(new List<object?>()));
    }
}
