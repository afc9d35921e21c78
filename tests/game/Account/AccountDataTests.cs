using Xunit;
using Zenthra.Account;

namespace Zenthra.Game.Tests.Account;

public sealed class AccountDataTests
{
    // 2026-06-10 00:00 in UTC+8 is 2026-06-09 16:00 UTC.
    private const int Midnight = 1781020800;

    [Theory]
    [InlineData(Midnight, Midnight, 1)]
    [InlineData(Midnight, Midnight + 86399, 1)]
    [InlineData(Midnight, Midnight + 86400, 2)]
    [InlineData(Midnight - 1, Midnight, 2)] // one second before midnight was the day before
    [InlineData(Midnight + 3600, Midnight + 30 * 86400, 31)]
    [InlineData(Midnight, Midnight - 86400, 1)] // a clock behind the registration still counts the first day
    public void RegisterDaysCountOnTheGamesCalendarFromOne(int registered, int now, int day)
    {
        var account = new AccountData { registerTime = registered };
        Assert.Equal(day, account.getCurrentRegisterDay(now));
    }
}
