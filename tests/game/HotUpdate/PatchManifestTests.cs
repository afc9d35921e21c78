/*
 * Pins the patch manifest's binary format and the hash helpers to values computed by independent
 * tools. The manifest tests write and parse the same two elements in both directions, then feed in
 * repeated and shortened data. A table of names shows which relative paths are accepted. The hash
 * tests send one text through the byte, string, stream and block-wise routes, which have to agree.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Xunit;
using Zenthra.HotUpdate;

namespace Zenthra.Game.Tests.HotUpdate;

public sealed class PatchManifestTests
{
    // Worked out apart from the game (hashlib, zlib.crc32 and struct.pack) for version 7 and these two elements; the
    // second name is 128 UTF-8 bytes, so its length is the two bytes 80 01.
    private const string TwoElements =
        "07000000020000001575692f436f6d6d6f6e55495f6675692e6279746573203063633137356239633066316236613833316333393965323639373732363631cb04fb711f01000007000000076275696c64696e80016162e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a9e5a4a920393265623566666565366165326665633361643731633737373533313537386605000000000000000300000006696e67616d65";

    /// <summary>
    /// Two letters plus 42 characters of three UTF-8 bytes make 128 bytes, the smallest length
    /// whose prefix no longer fits in one byte.
    /// </summary>
    private static readonly string LongName = "ab" + string.Concat(Enumerable.Repeat("天", 42));

    /// <summary>
    /// The first size is beyond 32 bits, so it survives only if sizes are stored in eight bytes.
    /// The two elements also differ in version and tag, which would expose values mixed up between
    /// them.
    /// </summary>
    private static readonly PatchElement[] elements =
    [
        new(
            "ui/CommonUI_fui.bytes",
            "0cc175b9c0f1b6a831c399e269772661",
            7,
            1234567890123,
            "buildin"
        ),
        new(LongName, "92eb5ffee6ae2fec3ad71c777531578f", 3, 5, "ingame"),
    ];

    [Fact]
    public void TheFileIsReadAndWrittenByteForByte()
    {
        // Comparing with a fixed text matters because writing and then reading alone would not
        // notice a change made to both sides.
        Assert.Equal(TwoElements, Convert.ToHexStringLower(PatchManifest.Write(7, elements)));

        PatchManifest manifest = new();
        manifest.Parse(Convert.FromHexString(TwoElements));
        Assert.Equal(7, manifest.Version);
        // The keys are expected in file order, so this also checks that parsing keeps the
        // sequence.
        Assert.Equal(["ui/CommonUI_fui.bytes", LongName], manifest.Elements.Keys);
        PatchElement big = manifest.Elements["ui/CommonUI_fui.bytes"];
        Assert.Equal((1234567890123L, 7, "buildin"), (big.FileSize, big.Version, big.Tag));
        Assert.Equal("92eb5ffee6ae2fec3ad71c777531578f", manifest.Elements[LongName].MD5);
    }

    [Fact]
    public void ASecondParseReplacesTheFirstAndAnEmptyManifestKeepsItsVersion()
    {
        PatchManifest manifest = new();
        manifest.Parse(Convert.FromHexString(TwoElements));
        // Uses the same instance again: the two earlier elements must be gone, and a count of zero
        // is valid.
        manifest.Parse(PatchManifest.Write(9, []));
        Assert.Equal(9, manifest.Version);
        Assert.Empty(manifest.Elements);
    }

    [Fact]
    public void BrokenManifestsFailTheirParse()
    {
        // Write accepts the repeated name without complaint; it is Parse that rejects it.
        byte[] twice = PatchManifest.Write(2, [elements[0], elements[0]]);
        var repeated = Assert.Throws<InvalidDataException>(() => new PatchManifest().Parse(twice));
        Assert.Equal("Fatal error : has same pack file : ui/CommonUI_fui.bytes", repeated.Message);

        byte[] whole = Convert.FromHexString(TwoElements);
        // Without its last three bytes the final tag "ingame" has only "ing" behind a length of 6,
        // so the reader hits the end of the data.
        Assert.Throws<EndOfStreamException>(() => new PatchManifest().Parse(whole[..^3]));
    }

    /// <summary>
    /// The name is judged as text, so the backslash and drive-letter cases are refused on any
    /// platform. An empty name and an empty segment, as in "ui//c.bytes", are refused too.
    /// </summary>
    [Theory]
    [InlineData("ab/c.bytes", true)]
    [InlineData("ui/CommonUI_fui.bytes", true)]
    [InlineData("../c.bytes", false)]
    [InlineData("ui/../../c.bytes", false)]
    [InlineData("ui\\..\\c.bytes", false)]
    [InlineData("/etc/c.bytes", false)]
    [InlineData("C:/c.bytes", false)]
    [InlineData("", false)]
    [InlineData("ui//c.bytes", false)]
    public void OnlyNamesThatStayInTheirFolderAreAccepted(string name, bool safe) =>
        Assert.Equal(safe, Zenthra.Scene.Cache.SafePath.isPlainRelative(name));
}

/// <summary>
/// Checks the hash helpers; the hexadecimal results are expected in lower case.
/// </summary>
public sealed class HashUtilityTests
{
    // From hashlib, zlib.crc32 and md5sum of the same text.
    private const string Text = "Zenthra2 hot update";

    [Fact]
    public void HashesMatchValuesWorkedOutElsewhere()
    {
        byte[] bytes = Encoding.UTF8.GetBytes(Text);
        Assert.Equal("9850c5607000cfe9e78c2d7405964dfc", HashUtility.BytesMD5(bytes));
        Assert.Equal(
            "9850c5607000cfe9e78c2d7405964dfc",
            HashUtility.StreamMD5(new MemoryStream(bytes))
        );
        Assert.Equal("03cf95d09f0ab6bd73452b4dae22ba1dd055c677", HashUtility.StringSHA1(Text));
        Assert.Equal(
            "03cf95d09f0ab6bd73452b4dae22ba1dd055c677",
            HashUtility.StreamSHA1(new MemoryStream(bytes))
        );
        Assert.Equal("67071e4f", HashUtility.GetCRC32Hash(Text));
        Assert.Equal("67071e4f", HashUtility.GetCRC32Hash(new MemoryStream(bytes)));
        // The same checksum as a number: 1728519759 is 67071e4f in hexadecimal.
        Assert.Equal(1728519759u, HashUtility.GetCrc(bytes));
        Assert.Equal(1728519759u, CRC32.Compute(bytes));
        // No input gives a checksum of zero, which must still be padded to eight digits.
        Assert.Equal("00000000", HashUtility.GetCRC32Hash(""));
        // The relation is requested from the host under this exact name, so a change here would
        // make the game ask for a different file.
        Assert.Equal("6f3d2c2106350e2d091b021cd812d8b6.resource", PathTool.GetBundleRelationName());
    }

    [Fact]
    public void TheCrcFeedsBlockByBlockAndComparesWithoutCase()
    {
        using CRC32 crc = new();
        byte[] bytes = Encoding.UTF8.GetBytes(Text);
        // Splits the 19 bytes into 7 and 12, so the state must carry over between blocks. Hash can
        // be read only after the final block.
        crc.TransformBlock(bytes, 0, 7, null, 0);
        crc.TransformFinalBlock(bytes, 7, bytes.Length - 7);
        Assert.Equal("67071e4f", HashUtility.ToString(crc.Hash!));
        Assert.True(HashUtility.VerifyCrc32Hash("67071E4F", "67071e4f"));
        Assert.False(HashUtility.VerifyCrc32Hash("67071e4f", "67071e40"));
    }

    [Fact]
    public void UnreadableFilesRaiseForMd5AndGiveNothingForSha1()
    {
        string missing = Path.Combine(
            Path.GetTempPath(),
            "zenthra-no-such-" + Guid.NewGuid().ToString("N")
        );
        // Assert.Throws wants the exact type, and FileNotFoundException derives from IOException.
        // The error must therefore be a plain IOException that names the original type in its
        // message.
        var error = Assert.Throws<IOException>(() => HashUtility.FileMD5(missing));
        Assert.Contains("FileNotFoundException", error.Message);
        // The SHA1 helper reports the same missing file as an empty string, so its callers have to
        // check the result.
        Assert.Equal("", HashUtility.FileSHA1(missing));
    }
}
