/*
 * Checks that a user's key is the MD5, in lowercase hex, of the user id interleaved with a mixing
 * text, and that an id too long for that text is refused.
 */
using System;
using Xunit;
using Zenthra.Protocol.Keys;

namespace Zenthra.Protocol.Tests.Keys;

public class UserKeyTests
{
    /// <summary>
    /// Two characters go before the id's first character, four between neighbours and two after the
    /// last.
    /// </summary>
    private const string Mixing =
        "mckUwnr2DInILm66X7drSXfdJByMsPieUVYjbYiBlZ4bqkzwjKlZ4pPcLGkhs09HGtMG6YP8wTion3sp0V1EYAR7BlrKKzyLh2wofviMgPyrS2VM1UV0KDArI00Nw2NtLhFWRoBM3ejPo4Wy4hNI8TV35kDtb7P3";

    // The mixed texts were interleaved by hand and hashed with Python's hashlib.
    [Theory]
    [InlineData("10086", "64e9ded3037b550267cc102a16abe519")] // md5("mc1kUwn0r2DI0nILm866X76dr")
    [InlineData("", "d6fd0924e324f50669ae0295adf59567")] // md5("mc")
    public void DerivesTheKeyFromTheInterleavedText(string userId, string key) =>
        Assert.Equal(key, UserKey.Derive(Mixing, userId));

    [Fact]
    public void TheLastOfFortyCharactersUsesTheLastTwoMixingCharacters()
    {
        // An id of n characters uses 4 × n mixing characters: 40 take 160, while 41 would need 164
        // and throw.
        string id = new('7', 40);
        Assert.Equal(32, UserKey.Derive(Mixing, id).Length);
        Assert.Throws<ArgumentException>(() => UserKey.Derive(Mixing, new string('7', 41)));
    }
}
