using Xunit;
using Zenthra.Data.Pack;
using Zenthra.Foundation.Convert;
using Zenthra.Net;

namespace Zenthra.Game.Tests.Data.Pack;

public sealed class PackDataTests
{
    private static PackData Load(string? saved)
    {
        var pack = new PackData();
        pack.reloadData(saved == null ? null : Rows.Tree(saved), new PackConfig { Id = 1 });
        return pack;
    }

    [Fact]
    public void AnInterruptedUploadGoesBackBehindNewerTexts()
    {
        PackData pack = Load(
            "{\"tmpDatas\":{\"A\":\"a1\",\"B\":\"b1\"},\"datas\":{\"B\":\"b2\"},\"timestamp\":12.5}"
        );
        Assert.Equal("a1", pack.datas["A"]);
        Assert.Equal("b2", pack.datas["B"]);
        Assert.Empty(pack.tmpDatas);
        Assert.Equal(12.5, pack.timestamp);
    }

    [Fact]
    public void AnEmptyPackSavesBothTablesAndNoTimeReadsAsZero()
    {
        PackData pack = Load("{}");
        Assert.Equal(0, pack.timestamp);
        Assert.Equal(
            "{\"datas\":{},\"tmpDatas\":{},\"timestamp\":0,\"id\":0}",
            JsonParse.SerializeObject(pack.toCacheData())
        );
    }

    [Theory]
    // last pack time, server's pack time, now, expected new time
    [InlineData(0, 0, 100, 100)] // first change: the server clock's time
    [InlineData(100, 0, 100, 100.001)] // same second as the last change
    [InlineData(0, 100, 100, 100.001)] // same second as the server's copy: still newer than it
    [InlineData(150, 0, 100, 150.001)] // the clock went back
    [InlineData(99, 0, 100, 100)]
    public void ANewPackTimeIsAlwaysLaterThanEveryKnownOne(
        double last,
        double server,
        double now,
        double expected
    )
    {
        PackData pack = Load(null);
        pack.timestamp = last;
        pack.noteServerTimestamp(server);
        pack.record("hero", "x", now);
        Assert.Equal(expected, pack.timestamp, 9);
        Assert.True(pack.timestamp > server);
    }
}
