/*
 * Pins down how ObjectConvert turns loosely typed values into numbers, texts and containers, and
 * how it merges, copies and reflects over objects. A fallback argument answers for null, whereas
 * numbers and texts that cannot be converted throw. Container casts have rules of their own, and
 * some share the object they are given. The small private classes at the end serve the graph copy
 * and reflection tests, which depend on their exact shape and member names.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Xunit;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Foundation.Convert;

public class ObjectConvertTests
{
    /// <summary>
    /// Null gives the fallback 7, text may have spaces around it, and a char gives its code. The
    /// halves show rounding to even: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -7 ", -7)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(true, 1)]
    [InlineData('A', 65)]
    [InlineData(null, 7)]
    public void IntegersRoundHalvesToEven(object? value, int expected) =>
        Assert.Equal(expected, ObjectConvert.toInt(value, 7));

    [Fact]
    public void ConversionErrorsReachTheCaller()
    {
        // The source type decides: the number 2.5 rounds to an int, but the text "1.5" must
        // already be a whole number. In the same way a char converts to int but not to double, and
        // 3e9 lies past the int limit of 2147483647.
        Assert.Throws<FormatException>(() => ObjectConvert.toInt("1.5", 0));
        Assert.Throws<FormatException>(() => ObjectConvert.toFloat("abc", 0));
        Assert.Throws<FormatException>(() => ObjectConvert.toBool("1", false));
        Assert.Throws<OverflowException>(() => ObjectConvert.toInt(3e9, 0));
        Assert.Throws<OverflowException>(() => ObjectConvert.toInt(double.NaN, 0));
        Assert.Throws<InvalidCastException>(() => ObjectConvert.toInt(new List<object?>(), 0));
        Assert.Throws<InvalidCastException>(() => ObjectConvert.toDouble('c', 0));
        // The fallback stands in for null only; a value of the wrong type still throws.
        Assert.Throws<InvalidCastException>(() =>
            ObjectConvert.toVector2(new Vector3(1, 2, 3), default)
        );
    }

    // Read from a table or a reply, the words of not-a-number and the infinities are no number, and a number past
    // the range of a double does not fit one: neither turns into a value that spoils every sum it meets.
    [Theory]
    [InlineData("NaN", typeof(FormatException))]
    [InlineData(" Infinity", typeof(FormatException))]
    [InlineData("-Infinity", typeof(FormatException))]
    [InlineData("∞", typeof(FormatException))]
    [InlineData("1e400", typeof(OverflowException))]
    [InlineData("-1,000e999", typeof(OverflowException))]
    public void TextsThatAreNoFiniteNumberAreRefused(string text, Type error)
    {
        // Grouping commas are accepted, so -1,000e999 is a well-formed number that fails on its
        // range and not on its format.
        Assert.Throws(error, () => ObjectConvert.toDouble(text, 0));
        Assert.Throws(error, () => ObjectConvert.toFloat(text, 0));
    }

    [Fact]
    public void TextsParseInvariantly()
    {
        Assert.Equal(1000.5, ObjectConvert.toDouble("1,000.5", 0));
        Assert.True(ObjectConvert.toBool("  TRUE ", false));
        Assert.True(ObjectConvert.toBool(2, false));
        Assert.Equal(0.1f, ObjectConvert.toFloat("0.1", 0));
        // Fifteen significant digits are kept here, which hides the noise in 0.30000000000000004;
        // JsonParse writes the same double in full. Do not use this text where the exact value
        // must come back.
        Assert.Equal("0.3", ObjectConvert.toString(0.1 + 0.2, null));
        Assert.Equal("1E+15", ObjectConvert.toString(1e15, null));
        Assert.Equal("1E-05", ObjectConvert.toString(0.00001, null));
        Assert.Equal("0.1", ObjectConvert.toString(0.1f, null));
        Assert.Equal("True", ObjectConvert.toString(true, null));
        Assert.Equal("1.5", ObjectConvert.toString(1.50m, null));
    }

    [Fact]
    public void ContainerCastsShareTheObjectOrGiveNull()
    {
        List<object?> list = new() { 1L };
        Dictionary<string, object?> fallback = new();
        // A container of the wrong kind gives null even though a fallback was passed; only a null
        // input gives the fallback.
        Assert.Null(ObjectConvert.toDictionary(list, fallback));
        Assert.Same(fallback, ObjectConvert.toDictionary(null, fallback));
        // The same list comes back, not a copy, so a change through the result also changes the
        // source.
        Assert.Same(list, ObjectConvert.toObjectList(list, null));
        // A single value that is not a list is wrapped into a list of one.
        Assert.Equal(new object?[] { "t" }, ObjectConvert.toObjectList("t", null)!);
        // Entries convert one by one: null becomes 0 and 2.5 rounds to the even 2.
        Assert.Equal(
            new[] { 1, 2, 0, 2 },
            ObjectConvert.toIntList(new List<object?> { 1, "2", null, 2.5 }, null)!
        );
        List<int> defaultList = new();
        // Unlike toDictionary, toIntList answers a container of the wrong kind with the default
        // list itself.
        Assert.Same(
            defaultList,
            ObjectConvert.toIntList(new Dictionary<string, object?>(), defaultList)
        );
    }

    /// <summary>
    /// The second argument, 999, is the largest value shown without a unit; up to there halves
    /// round to even. Above it each factor of 1000 moves one unit on and the digits are cut to
    /// three: 1239 is 1.239K and shows 1.23K. After Y at 1e24 come letter pairs: AA at 1e27, and AZ
    /// 25 steps later at 1e102, so BA follows at 1e105.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(998.4, "998")]
    [InlineData(998.5, "998")]
    [InlineData(997.5, "998")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.00K")]
    [InlineData(1050, "1.05K")]
    [InlineData(1239, "1.23K")] // cut, not rounded
    [InlineData(10500, "10.5K")]
    [InlineData(105000, "105K")]
    [InlineData(999999, "999K")]
    // A hair below a million is still cut to 999K; a text of fifteen nines reads as the next unit.
    [InlineData(999999.999999999, "999K")]
    [InlineData(999999.9999999999, "1.00M")]
    [InlineData(1e6, "1.00M")]
    [InlineData(2.5e9, "2.50B")]
    [InlineData(1e24, "1.00Y")]
    [InlineData(9.99e26, "999Y")]
    [InlineData(1e27, "1.00AA")]
    [InlineData(1.5e30, "1.50AB")]
    [InlineData(1e102, "1.00AZ")]
    [InlineData(1e105, "1.00BA")]
    [InlineData(-5, "-5")]
    // A runaway product still shows as a word, never as a unit past the alphabet or a crash.
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    [InlineData(double.NaN, "NaN")]
    public void BigNumbersKeepThreeDigits(double value, string text) =>
        Assert.Equal(text, ObjectConvert.toMPString(value, 999));

    /// <summary>
    /// Here 1000 is still written in full. 9999 is cut to 9.99K, where rounding would have shown
    /// 10.0K.
    /// </summary>
    [Theory]
    [InlineData(1000, "1000")]
    [InlineData(9999, "9.99K")]
    public void LargeAmountsSwitchToUnitsLater(double value, string text) =>
        Assert.Equal(text, ObjectConvert.toMPLString(value));

    /// <summary>
    /// The size is rounded away from zero before units are applied, so 2.1 gives +3 and -2.5 gives
    /// -3. Only values above zero get a plus, which is why zero shows as -0.
    /// </summary>
    [Theory]
    [InlineData(2.1, "+3")]
    [InlineData(-2.5, "-3")]
    [InlineData(0, "-0")]
    [InlineData(0.2, "+1")]
    [InlineData(12345, "+12.3K")]
    [InlineData(double.PositiveInfinity, "+Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void SignedNumbersRoundTheirMagnitudeUp(double value, string text) =>
        Assert.Equal(text, ObjectConvert.toMPNString(value));

    [Fact]
    public void SignedTextsKeptForReuseStillTellTheSignsApart()
    {
        // The texts are made once per value; a hit and a heal of the same size must not share one.
        Assert.Equal("-3", ObjectConvert.toMPNString(-3.0));
        Assert.Equal("+3", ObjectConvert.toMPNString(3.0));
        // -2.5 rounds up to the same size as -3.0 and must give the same text, even after +3 has
        // been made in between.
        Assert.Equal("-3", ObjectConvert.toMPNString(-2.5));
        Assert.Equal("-0", ObjectConvert.toMPNString(-0.0));
        Assert.Equal("+1", ObjectConvert.toMPNString(0.5));
    }

    [Fact]
    public void ReplaceValueMergesTreesAndListsInPlace()
    {
        object? a = new Dictionary<string, object?>
        {
            ["x"] = 1,
            ["l"] = new List<object?> { 1, 2 },
        };
        object? b = new Dictionary<string, object?>
        {
            ["y"] = 2,
            ["l"] = new List<object?> { null, 5, 6 },
        };
        // The second tree is merged into the first. New keys are added, and lists merge by index:
        // null leaves the 1 alone, 5 replaces 2, and 6 is appended.
        ObjectConvert.replaceValue<object?>(ref a, ref b);
        Assert.Equal("{\"x\":1,\"l\":[1,5,6],\"y\":2}", JsonParse.SerializeObject(a));

        object? text = "t";
        object? tree = new Dictionary<string, object?> { ["k"] = 1 };
        // A plain text does not overwrite a tree, so the dictionary survives unchanged.
        ObjectConvert.replaceValue<object?>(ref tree, ref text);
        Assert.Equal("{\"k\":1}", JsonParse.SerializeObject(tree));

        object? three = 3;
        object? none = null;
        // At the top level null does replace a plain value, unlike the null inside the list above,
        // which is skipped.
        ObjectConvert.replaceValue<object?>(ref three, ref none);
        Assert.Null(three);
    }

    [Fact]
    public void DeepCopiesGoThroughJsonOrCopyTheWholeGraph()
    {
        Dictionary<string, object?> tree = new()
        {
            ["n"] = 5,
            ["sub"] = new Dictionary<string, object?>(),
        };
        // DeepCopy and deepCopy differ only in one capital but work differently. This one goes
        // through JSON text, so the int 5 comes back as a long, and a List<int> comes back as
        // null.
        Dictionary<string, object?> copy = ObjectConvert.DeepCopy<Dictionary<string, object?>>(
            tree
        )!;
        Assert.Equal(5L, copy["n"]);
        Assert.NotSame(tree["sub"], copy["sub"]);
        Assert.Null(ObjectConvert.DeepCopy<List<int>>(new List<int> { 1 }));

        Node first = new() { value = 1 };
        // The two nodes point at each other, so a copier that did not remember what it had already
        // copied would never finish.
        first.next = new Node { value = 2, next = first };
        // The same node stands twice in the array; the copy must hold one new node twice, not two
        // separate ones.
        Node[] pair = [first, first];
        Node[] graph = ObjectConvert.deepCopy<Node[]>(pair)!;
        Assert.NotSame(first, graph[0]);
        Assert.Same(graph[0], graph[1]);
        Assert.Same(graph[0], graph[0].next!.next);
        Assert.Equal(2, graph[0].next!.value);

        // Tables keyed by objects that hash by identity still find their own keys in the copy.
        Keyed keyed = new() { node = first };
        // Node does not override GetHashCode, so a copied node has a hash of its own. Entries
        // moved over with their old hashes could not be found by the copied key, so the tables
        // have to be refilled.
        keyed.counts[first] = 3;
        keyed.seen.Add(first);
        Keyed keyedCopy = ObjectConvert.deepCopy<Keyed>(keyed)!;
        Assert.NotSame(first, keyedCopy.node);
        Assert.Equal(3, keyedCopy.counts[keyedCopy.node!]);
        Assert.Contains(keyedCopy.node!, keyedCopy.seen);
        Assert.Same(keyedCopy.node, keyedCopy.seen.Single());
        // A delegate cannot be copied, and the copier throws instead of leaving the field shared
        // or empty.
        Assert.Throws<NotSupportedException>(() =>
            ObjectConvert.deepCopy<Holder>(new Holder { action = () => { } })
        );
    }

    [Fact]
    public void StaticPropertiesArePublicOnesIncludingInherited()
    {
        // Reflection leaves out a base class's static members unless it is told to include them,
        // so asking through Derived checks that inherited ones are found.
        Assert.Equal("base", ObjectConvert.getStaticProperty<string>(typeof(Derived), "Shared"));
        // A property that is not public gives null, just like a missing type, and does not throw.
        Assert.Null(ObjectConvert.getStaticProperty<string>(typeof(Derived), "Hidden"));
        Assert.Null(ObjectConvert.getStaticProperty<string>(null, "Shared"));
    }

    [Fact]
    public void MethodsAreFoundByNameOrByArgumentTypes()
    {
        Derived target = new();
        // The argument list selects the overload: one int reaches Touch(int) and adds 4, and null
        // reaches the one without parameters and adds 1, so touched ends at 5.
        ObjectConvert.invokeMethod(target, "Touch", new List<object> { 4 });
        ObjectConvert.invokeMethod(target, "Touch", null);
        Assert.Equal(5, target.touched);
        // A missing name gives null, but a name shared by two overloads throws, because the name
        // alone cannot choose between them.
        Assert.Null(ObjectConvert.getMethodInfo(target, "Missing", true));
        Assert.Throws<System.Reflection.AmbiguousMatchException>(() =>
            ObjectConvert.getMethodInfo(target, "Touch", true)
        );
    }

    /// <summary>
    /// It must stay a class without its own equality: the copy tests rely on nodes being compared
    /// and hashed by identity.
    /// </summary>
    private sealed class Node
    {
        public int value;
        public Node? next;
    }

    private sealed class Keyed
    {
        public Node? node;
        public Dictionary<Node, int> counts = new();
        public HashSet<Node> seen = new();
    }

    private sealed class Holder
    {
        public Action? action;
    }

    private class Base
    {
        public static string Shared => "base";

        private static string Hidden => "hidden";

        /// <summary>
        /// Reads Hidden from inside its own class; the test asks for that property by name only.
        /// </summary>
        public static string Peek() => Hidden;
    }

    private sealed class Derived : Base
    {
        public int touched;

        /// <summary>
        /// Both overloads are private and are called only through reflection under the text
        /// "Touch", so renaming one means changing the tests too.
        /// </summary>
        private void Touch(int by) => touched += by;

        private void Touch() => touched += 1;
    }
}
