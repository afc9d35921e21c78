using Xunit;
using Zenthra.Foundation;
using Zenthra.Net;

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

    // The app's own version is the one its requests name: a mail or a notice for a later version waits for it.
    [Fact]
    public void TheAppComparesWithTheVersionItsRequestsName()
    {
        string saved = ClientIdentity.version;
        try
        {
            ClientIdentity.version = "1.5.0";
            Assert.True(VersionUtils.CompareAppVersion("1.6"));
            Assert.False(VersionUtils.CompareAppVersion("1.5"));
            Assert.False(VersionUtils.CompareAppVersion(null));
        }
        finally
        {
            ClientIdentity.version = saved;
        }
    }
}
