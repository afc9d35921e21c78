/*
 * Checks calendar weeks, time stamps and display text at the edges where a day, a second or an
 * hour could fall on the wrong side.
 */
using System;
using Xunit;
using Zenthra.Foundation.Locale;

namespace Zenthra.Game.Tests.Foundation.Locale;

public class DataTimeConvertTests
{
    [Fact]
    public void WeeksAndStamps()
    {
        // 3 January 2021 is a Sunday, so it still belongs to week 53 of 2020; week 1 starts the
        // day after.
        Assert.Equal(53, DataTimeConvert.getIso8601WeekOfYear(new DateTime(2021, 1, 3)));
        Assert.Equal(1, DataTimeConvert.getIso8601WeekOfYear(new DateTime(2021, 1, 4)));
        int monday = 1710115200; // 2024-03-11 00:00 UTC
        Assert.Equal(monday, DataTimeConvert.getWeekEndTime(new DateTime(2024, 3, 10, 15, 0, 0)));
        // A Monday at midnight yields the next Monday, seven days on, not itself.
        Assert.Equal(monday, DataTimeConvert.getWeekEndTime(new DateTime(2024, 3, 4)));
        Assert.Equal(1.5, DataTimeConvert.greenwichTimestamp(DTC.UnixDateTime.AddSeconds(1.5)));
        // The whole-second form cuts toward zero: -1.5 becomes -1, not -2.
        Assert.Equal(-1, DataTimeConvert.greenwichTimestampInt(DTC.UnixDateTime.AddSeconds(-1.5)));
        Assert.Equal(default, DataTimeConvert.toDateTime("nope", "yyyy-MM-dd"));
    }

    [Theory]
    [InlineData(8, 0, "1970-01-01 08:00:00")]
    [InlineData(-3, -30, "1969-12-31 21:00:00")] // only whole hours count
    public void DisplayTimeShiftsByTheStandardHours(int hours, int minutes, string text)
    {
        // The zone is static and outlives the test, so it is put back even when the assertion
        // fails.
        TimeZoneInfo previous = DataTimeConvert.zone;
        DataTimeConvert.zone = TimeZoneInfo.CreateCustomTimeZone(
            "test",
            new TimeSpan(hours, minutes, 0),
            "test",
            "test"
        );
        try
        {
            Assert.Equal(text, DataTimeConvert.timestampDefaultForamt(0));
        }
        finally
        {
            DataTimeConvert.zone = previous;
        }
    }
}
