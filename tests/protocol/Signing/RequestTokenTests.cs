using Xunit;
using Zenthra.Protocol.Signing;

namespace Zenthra.Protocol.Tests.Signing;

public class RequestTokenTests
{
    private const string Secret = "0123456789abcdef0123456789abcdef";

    // Each expected digest is the MD5 of the interleaved text written out in the comment, computed apart.
    [Theory]
    [InlineData(new[] { "a", "b" }, "6b7e1cbbd10ad63062fd07dbb3b78f05")] // 01 a 2345 b 67
    [InlineData(
        new[] { "1600000000000001", "com.zenthra.two", "u1" },
        "527f27ea42b66466c1e5d47f39e00dbe"
    )] // an empty batch: 12 characters of the secret
    [InlineData(new[] { "名", "b" }, "4b0f860d6d7812dd18a3ccae45f0a6ea")] // hashed as UTF-8
    public void TokensInterleaveTheSecretWithTheFields(string[] fields, string token)
    {
        Assert.Equal(token, RequestToken.Compute(fields, Secret, repeatShortSecret: false));
        Assert.Equal(token, RequestToken.Compute(fields, Secret, repeatShortSecret: true));
    }

    [Fact]
    public void AMissingFieldSignsTheEmptyText()
    {
        // 01 x 2345 (nothing) 6789 z ab
        Assert.Equal(
            "72659e9a237be598caf09e73f2b7c938",
            RequestToken.Compute(new[] { "x", null, "z" }, Secret, repeatShortSecret: true)
        );
    }

    [Fact]
    public void NineFieldsRepeatTheSecretOnTheSocketAndGoUnsignedOverHttps()
    {
        string[] fields = { "1", "2", "3", "4", "5", "6", "7", "8", "9" };
        // 36 characters: the 32 of the secret, then its first four again.
        // 01 1 2345 2 6789 3 abcd 4 ef01 5 2345 6 6789 7 abcd 8 ef01 9 23
        Assert.Equal(
            "4e5a4783d0eac0f16a10ab3e4334ea26",
            RequestToken.Compute(fields, Secret, repeatShortSecret: true)
        );
        Assert.Null(RequestToken.Compute(fields, Secret, repeatShortSecret: false));
    }

    [Fact]
    public void NoFieldsNoToken()
    {
        Assert.Null(RequestToken.Compute(new string[0], Secret, repeatShortSecret: true));
        Assert.Null(RequestToken.Compute(null, Secret, repeatShortSecret: true));
    }

    [Fact]
    public void MatchingAcceptsOnlyTheSameToken()
    {
        string[] fields = { "a", "b" };
        Assert.True(RequestToken.Matches(fields, Secret, "6b7e1cbbd10ad63062fd07dbb3b78f05", true));
        Assert.False(
            RequestToken.Matches(fields, Secret, "6b7e1cbbd10ad63062fd07dbb3b78f06", true)
        );
        Assert.False(RequestToken.Matches(fields, Secret, "", true));
        Assert.False(RequestToken.Matches(fields, Secret, null, true));
    }
}
