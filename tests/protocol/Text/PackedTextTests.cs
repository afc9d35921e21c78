/*
 * Checks that text packs to Base64 of a gzip stream and unpacks unchanged, that null and empty
 * text both give the empty text, and that a stream cut short raises an error instead of returning
 * part of a save.
 */
using System.IO;
using System.Text;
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
        // Only the two bytes that open every gzip stream are compared, as the compressed bytes may
        // differ between implementations.
        byte[] raw = System.Convert.FromBase64String(PackedText.Pack("x"));
        Assert.Equal(0x1f, raw[0]);
        Assert.Equal(0x8b, raw[1]);
    }

    // A save cut anywhere, its trailer included, must not unpack to the part before the cut.
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(2000)]
    [InlineData(-20)]
    public void AStreamCutShortIsAnError(int cut)
    {
        StringBuilder save = new("{");
        // The changing numbers keep the compressed stream longer than the 2000 bytes that one case
        // cuts off.
        for (int i = 0; i < 3000; i++)
            save.Append("\"k").Append(i).Append("\":").Append(i * 7919 % 1000).Append(',');
        byte[] whole = PackedText.Compress(
            Encoding.UTF8.GetBytes(save.Append("\"end\":0}").ToString())
        );
        // A positive cut drops that many bytes from the end, a negative one keeps only that many
        // from the start. Gzip's trailer is 8 bytes, so 4 removes half of it and 8 all of it, with
        // the compressed data still whole.
        byte[] part = whole[..(cut > 0 ? whole.Length - cut : -cut)];
        Assert.Throws<InvalidDataException>(() => PackedText.Decompress(part));
        Assert.Throws<InvalidDataException>(() =>
            PackedText.Unpack(System.Convert.ToBase64String(part))
        );
    }
}
