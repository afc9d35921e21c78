/*
 * Checks the text helpers of StringConvert: splitting and parsing, enum lookup, digests, small
 * edits, format checks and compression. Lenient parsers skip what they cannot use, whereas enum
 * lookups throw with an exact message. The format checks answer true or false for the text as a
 * whole.
 */
using System;
using Xunit;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Foundation.Convert;

public class StringConvertTests
{
    /// <summary>
    /// Both names stand for 1, so One and Uno compare equal and a lookup by value cannot tell them
    /// apart.
    /// </summary>
    private enum Kind
    {
        One = 1,
        Uno = 1,
    }

    [Fact]
    public void ParsesListsParamsAndSizes()
    {
        // Empty pieces are dropped, both between two commas and after the last one.
        Assert.Equal(new[] { 1, 2 }, StringConvert.StringToValueList<int>("1,,2,", ','));
        // Text pieces are not trimmed: the space before a stays.
        Assert.Equal(new[] { " a", "b" }, StringConvert.StringToStringList(" a,b", ','));
        // Only numbers in braces count: {+2.} reads as 2, {x} is passed over, and in the next case
        // the words around the braces are ignored.
        Assert.Equal(new[] { 1f, 2f }, StringConvert.StringToParams("{1}{+2.}{x}"));
        Assert.Equal(
            new[] { 10f, -2.5f },
            StringConvert.StringToParams("deal {10} damage, {-2.5} armour")
        );
        Assert.Equal(new System.Numerics.Vector2(12, 34), StringConvert.sizeValue("{12,34}"));
        Assert.True(StringConvert.StringToBool("1"));
        Assert.False(StringConvert.StringToBool("-2"));
    }

    [Fact]
    public void EnumsAreFoundByValueOrExactName()
    {
        Assert.Equal(Kind.One, StringConvert.IndexToEnum<Kind>("1"));
        // The full message is compared, so the exception must be built without a parameter name,
        // which .NET would append to the text.
        Assert.Equal(
            "Enum Kind is not defined index 99",
            Assert.Throws<ArgumentException>(() => StringConvert.IndexToEnum<Kind>(99)).Message
        );
        Assert.Equal(
            "Enum Kind is not defined name one",
            Assert.Throws<ArgumentException>(() => StringConvert.NameToEnum<Kind>("one")).Message
        );
        // A second name of one value is a name all the same; a number or a list of names is none.
        Assert.Equal(Kind.One, StringConvert.NameToEnum<Kind>("One"));
        Assert.Equal(Kind.One, StringConvert.NameToEnum<Kind>("Uno"));
        Assert.Throws<ArgumentException>(() => StringConvert.NameToEnum<Kind>("1"));
        Assert.Throws<ArgumentException>(() => StringConvert.NameToEnum<Kind>("One, Uno"));
    }

    /// <summary>
    /// Each byte takes two digits, so leading zeros stay: the digest of abc begins with the bytes
    /// 90, 01 and 50.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void DigestsAreLowerCaseHex(string text, string md5) =>
        Assert.Equal(md5, StringConvert.MD5(text));

    [Fact]
    public void SmallEdits()
    {
        Assert.Equal("Abc", StringConvert.upperFirstLetter("abc"));
        Assert.Equal("élan", StringConvert.upperFirstLetter("élan"));
        Assert.Equal("", StringConvert.removeQuotes("\"\""));
        // Quotes come off only as a pair; a single one stays.
        Assert.Equal("\"a", StringConvert.removeQuotes("\"a"));
        Assert.Equal("ababab", StringConvert.repeat("ab", 3));
        // The factor is a share of the length: half of six characters leaves three, followed by
        // the dots.
        Assert.Equal("abc...", StringConvert.CutUserName("abcdef", 0.5f));
        // The Chinese character takes three bytes in UTF-8 and the letter one.
        Assert.Equal(4, StringConvert.GetUTF8Length("中a"));
        // The input holds a backslash and an n as two characters, which become one line break.
        Assert.Equal("a\nb", StringConvert.ReplaceSpecialChar("a\\nb"));
        Assert.True(StringConvert.IsNumeric(""));
        Assert.False(StringConvert.IsNumeric("1e5"));
        Assert.False(StringConvert.IsNumeric(null));
        Assert.True(StringConvert.IsUrl("https://a.example/x?y=1"));
        Assert.True(StringConvert.IsEmail("me.too@mail.example.com"));
        // The whole text must match: a trailing line break or digits of another script are no number.
        Assert.False(StringConvert.IsNumeric("5\n"));
        Assert.False(StringConvert.IsNumeric("\u0661\u0662"));
        Assert.False(StringConvert.IsUrl("https://a.example\n"));
        Assert.False(StringConvert.IsEmail("me@mail.example.com\n"));
        Assert.Equal(
            "体力 ✓",
            StringConvert.GZipDecompressString(StringConvert.GZipCompressString("体力 ✓"))
        );
    }
}
