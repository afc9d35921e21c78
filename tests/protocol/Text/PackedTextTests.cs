using Xunit;
using Zenthra.Protocol.Text;

namespace Zenthra.Protocol.Tests.Text;

public class PackedTextTests
{
    [Fact]
    public void UnpacksTextPackedElsewhere()
    {
        // Packed by Python's gzip module and Base64.
        Assert.Equal(
            "存档 save ✓",
            PackedText.Unpack("H4sIAAAAAAACA3u6dsazhYsVihPLUhUezZkMAN8kujUPAAAA")
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":1}")]
    [InlineData("体力已回满，不来爽上两拳？ mixed ✓ text")]
    public void PackingRoundTrips(string text) =>
        Assert.Equal(text, PackedText.Unpack(PackedText.Pack(text)));

    [Fact]
    public void NullAndEmptyGiveTheEmptyText()
    {
        Assert.Equal("", PackedText.Pack(null));
        Assert.Equal("", PackedText.Unpack(null));
        Assert.Equal("", PackedText.Unpack(""));
    }

    [Fact]
    public void PackedFormIsBase64OfAGzipStream()
    {
        byte[] raw = System.Convert.FromBase64String(PackedText.Pack("x"));
        Assert.Equal(0x1f, raw[0]);
        Assert.Equal(0x8b, raw[1]);
    }
}
