using Xunit;
using Zenthra.Foundation;

namespace Zenthra.Game.Tests.Foundation;

public class VersionUtilsTests
{
    [Theory]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("1.10.0", "1.9.9", false)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("", "1.0", false)]
    [InlineData("1.2-b", "1.1", true)] // "2-b" is no number and counts as 0, so 1.1 is newer
    [InlineData("1..3", "1.0.4", true)]
    [InlineData("1.2", "1.x.9", false)]
    public void NewerMeansALargerPartFirst(string installed, string offered, bool newer) =>
        Assert.Equal(newer, VersionUtils.CompareAppVersionMore(installed, offered));
}
