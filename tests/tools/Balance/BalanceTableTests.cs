/*
 * Builds made-up balance reports and compares the text that BalanceTable makes of them with rows
 * worked out by hand. The seed helper supplies the reports for the table test, while the
 * middle-value test calls its helper directly with sorted arrays.
 */
using System.Linq;
using Xunit;
using Zenthra.Tools.Balance;

namespace Zenthra.Tools.Tests.Balance;

public class BalanceTableTests
{
    static BalanceReport seed(int number, int lostBeforeWin, double minutes, double day)
    {
        var report = new BalanceReport { seed = number };
        for (int i = 0; i < lostBeforeWin; i++)
            report.runs.Add(
                new BalanceRun
                {
                    chapter = 4,
                    seconds = minutes * 60,
                    day = day,
                }
            );
        // The win comes last, so the tries are the losses plus one: two losses give three tries.
        report.runs.Add(
            new BalanceRun
            {
                chapter = 4,
                won = true,
                seconds = minutes * 60,
                day = day,
            }
        );
        return report;
    }

    [Fact]
    public void An_even_number_of_seeds_takes_the_mean_of_the_two_middle_values()
    {
        var table = new BalanceTable();
        table.add(seed(1, 2, 2.0, 1.0));
        table.add(seed(2, 7, 3.0, 2.0));

        string row = table.summary().Split('\n').Single(l => l.StartsWith("4 |"));
        // Tries 3 and 8; the runs' minutes are three of 2.0 and eight of 3.0; the days won 1.0 and 2.0.
        Assert.Equal("4 | 2 | 2 | 0 | 5.5 | 2.0 / 3.0 / 3.0 | 1.5 / 2.0", row);
        // Index ^2 skips the empty piece that Split leaves after a closing newline.
        Assert.EndsWith("| 4 | 4 | 4 | 4 | 4 | 4 | 4", table.byDay().Split('\n')[^2]);
    }

    /// <summary>
    /// Four values have no single middle, so 4 and 6 give 5.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 7)]
    [InlineData(new double[] { 1, 4, 9 }, 4)]
    [InlineData(new double[] { 1, 4, 6, 9 }, 5)]
    public void The_middle_of_sorted_values(double[] sorted, double expected) =>
        Assert.Equal(expected, BalanceTable.middle(sorted));
}
