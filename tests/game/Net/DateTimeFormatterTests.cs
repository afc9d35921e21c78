/*
 * Checks how seconds become time texts, and how those texts are reused. The shared formatters are
 * read from static properties, while made ones come from CreateFormatter and go back to a pool
 * through Dispose. The later tests compare string references, not just contents: a formatter hands
 * out the same string while its shown units stand, and the UniqueString table behind the clock
 * texts stays bounded over a long countdown.
 */
using Xunit;
using Zenthra.Net.Format;

namespace Zenthra.Game.Tests.Net;

// Unit names are the untranslated keys here: 周 week, 天 day, 小时 hour, 分钟 minute, 秒 second.
public class DateTimeFormatterTests
{
    /// <summary>
    /// 90061 is one day, one hour, one minute and one second, so each style shows where it stops.
    /// With hours as the largest unit the day folds into them, giving 25, and ClockMinute writes
    /// 3725 as 62 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData("Default", 90061, "1天1小时1分钟1秒")]
    [InlineData("Default2Unit", 90061, "1天1小时")]
    [InlineData("Default2Unit", 3725, "1小时2分钟")]
    [InlineData("Default2Unit", 86405, "1天5秒")] // a zero between uses up nothing
    [InlineData("Default1Unit", 3725, "1小时")]
    [InlineData("DefaultHour1Unit", 90061, "25小时")]
    [InlineData("ClockHour", 3725, "01:02:05")]
    [InlineData("ClockHour", 90061, "25:01:01")]
    [InlineData("ClockHour", 0, "00:00:00")]
    [InlineData("ClockMinute", 3725, "62:05")]
    [InlineData("ClockMinute", 5, "00:05")]
    [InlineData("Default", 0, "0秒")]
    public void SharedFormattersWriteTheirStyle(string name, int seconds, string text)
    {
        // The last arm takes any name not listed above it, so a new style needs its own arm or its
        // rows will run against ClockMinute.
        DateTimeFormatter formatter = name switch
        {
            "Default" => DateTimeFormatter.Default,
            "Default2Unit" => DateTimeFormatter.Default2Unit,
            "Default1Unit" => DateTimeFormatter.Default1Unit,
            "DefaultHour1Unit" => DateTimeFormatter.DefaultHour1Unit,
            "ClockHour" => DateTimeFormatter.ClockHour,
            _ => DateTimeFormatter.ClockMinute,
        };
        Assert.Equal(text, formatter.GetFormatString(seconds));
    }

    /// <summary>
    /// Auto starts at the largest unit the value reaches: 700000 is 604800 + 86400 + 7200 and a
    /// rest that three units cannot show, while 86399 starts at hours. Colon skips zeros and does
    /// not pad, so 3605 reads 1:5. A negative value reads as zero.
    /// </summary>
    [Theory]
    [InlineData(DateTimeFormatMaxUnit.Auto, DateTimeFormatType.Normal, 3, 700000, "1周1天2小时")]
    [InlineData(
        DateTimeFormatMaxUnit.Auto,
        DateTimeFormatType.Normal,
        3,
        86399,
        "23小时59分钟59秒"
    )]
    [InlineData(DateTimeFormatMaxUnit.Week, DateTimeFormatType.Normal, 4, 604861, "1周1分钟")] // no seconds in weeks
    [InlineData(DateTimeFormatMaxUnit.Day, DateTimeFormatType.Space, 2, 3725, "1小时 2分钟")]
    [InlineData(DateTimeFormatMaxUnit.Day, DateTimeFormatType.Colon, 4, 3605, "1:5")]
    [InlineData(DateTimeFormatMaxUnit.Minute, DateTimeFormatType.Clock, 3, 65, "01:05:00")] // a missing slot writes 00
    // Zero gives the zero text in every style that leaves zeros out; Space must not cut into an empty text.
    [InlineData(DateTimeFormatMaxUnit.Day, DateTimeFormatType.Space, 2, 0, "0秒")]
    [InlineData(DateTimeFormatMaxUnit.Day, DateTimeFormatType.Colon, 2, 0, "0秒")]
    [InlineData(DateTimeFormatMaxUnit.Day, DateTimeFormatType.Normal, 2, -5, "0秒")]
    public void MadeFormattersBreakSecondsDownFromTheirLargestUnit(
        DateTimeFormatMaxUnit unit,
        DateTimeFormatType type,
        int count,
        int seconds,
        string text
    )
    {
        DateTimeFormatter formatter = DateTimeFormatter.CreateFormatter(unit, type, count);
        Assert.Equal(text, formatter.GetFormatString(seconds));
        formatter.Dispose();
    }

    [Fact]
    public void TheOuterFormatWrapsTheText()
    {
        DateTimeFormatter formatter = DateTimeFormatter.CreateFormatter(
            DateTimeFormatMaxUnit.Hour,
            DateTimeFormatType.Clock,
            3
        );
        formatter.FormatString = "({0})";
        Assert.Equal("(00:01:00)", formatter.GetFormatString(60));
        formatter.Dispose();
    }

    [Fact]
    public void ACountdownKeepsItsTextWhileItsUnitsStandAndFollowsEveryChange()
    {
        DateTimeFormatter formatter = DateTimeFormatter.CreateFormatter(
            DateTimeFormatMaxUnit.Day,
            DateTimeFormatType.Normal,
            2
        );
        // 90061 and 90001 both show one day and one hour, so the second call must return the very
        // same string object, not an equal one.
        string first = formatter.GetFormatString(90061);
        Assert.Equal("1天1小时", first);
        Assert.Same(first, formatter.GetFormatString(90001)); // the seconds moved, the shown units did not
        Assert.Equal("23小时59分钟", formatter.GetFormatString(86399));
        formatter.FormatString = "({0})";
        // 86390 still shows 23 hours and 59 minutes, so only the changed FormatString can force a
        // new text here; a text kept by units alone would lack the brackets.
        Assert.Equal("(23小时59分钟)", formatter.GetFormatString(86390));
        formatter.FormatString = "";
        Assert.Equal("23小时59分钟", formatter.GetFormatString(86390));
        // The zero text comes in between, so the next call has to build the hours and minutes
        // again instead of returning the last text.
        Assert.Equal("0秒", formatter.GetFormatString(0));
        Assert.Equal("23小时59分钟", formatter.GetFormatString(86399));
        formatter.FormatString = "[{0}]";
        Assert.Equal("[23小时59分钟]", formatter.GetFormatString(86399));
        // The formatter is given back with its square brackets still set; the one made next must
        // show none of them.
        formatter.Dispose();
        // Taken from the pool again, the formatter starts clean.
        DateTimeFormatter again = DateTimeFormatter.CreateFormatter(
            DateTimeFormatMaxUnit.Day,
            DateTimeFormatType.Normal,
            2
        );
        Assert.Equal("23小时59分钟", again.GetFormatString(86399));
        again.Dispose();
    }

    [Fact]
    public void ADayOfCountdownKeepsABoundedTableAndTheTextsInUse()
    {
        // The table is static, so it is emptied first to make the count below cover this test's
        // texts alone.
        UniqueString.Clear();
        DateTimeFormatter clock = DateTimeFormatter.ClockHour;
        // A banner that shows the same text all along, asked for between the countdown's seconds.
        string banner = UniqueString.Intern(new string("维护中".ToCharArray()), keep: true)!;
        string first = clock.GetFormatString(86399);
        // Each second of the day gives a different clock text, 86400 in all, far more than the
        // table may keep.
        for (int seconds = 86398; seconds >= 0; seconds--)
        {
            clock.GetFormatString(seconds);
            // Every hundredth second the banner is asked for through a fresh copy, so getting the
            // same object back proves that the table kept it because it was in use.
            if (seconds % 100 == 0)
                Assert.Same(banner, UniqueString.Intern(new string("维护中".ToCharArray()), true));
        }
        Assert.InRange(UniqueString.Count, 1, 2 * UniqueString.GenerationSize);
        // A text last seen a day ago was let go: it is kept anew, and from then on that is the one.
        string again = UniqueString.Intern(new string(first.ToCharArray()), keep: true)!;
        // The local variable still holds the old string, but the table has forgotten it, so the
        // new copy becomes the kept one.
        Assert.NotSame(first, again);
        Assert.Same(again, UniqueString.Intern(new string(first.ToCharArray()), keep: true));
        Assert.Same(again, UniqueString.IsInterned(new string(first.ToCharArray())));
        // After clearing, even a text interned a moment ago is not found, and nothing from this
        // test stays in the static table.
        UniqueString.Clear();
        Assert.Null(UniqueString.IsInterned(new string(first.ToCharArray())));
    }
}
