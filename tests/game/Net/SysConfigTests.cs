using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Net;
using Zenthra.Net.Services;
using Zenthra.Protocol.Cipher;

namespace Zenthra.Game.Tests.Net;

[Collection("Net")]
public class SysConfigTests
{
    private const string Key = "abcdefg";

    private static string Encrypted(string json) => Xxtea.EncryptToBase64(json, Key);

    [Fact]
    public void TheUrlEntryOfThisVersionWinsOverTheDefault()
    {
        NetSecrets.switchKey = Key;
        string saved = ClientIdentity.version;
        ClientIdentity.version = "2.0.0";
        string json =
            "{\"url\":{\"default\":{\"logicUrl\":\"http://d/\",\"cloudUrl\":\"http://d/\",\"authUrl\":\"http://d/\",\"cdnUrl\":\"http://d/\"},"
            + "\"2.0.0\":{\"logicUrl\":\"http://v/\",\"cloudUrl\":\"http://v/\",\"authUrl\":\"http://v/\",\"cdnUrl\":\"http://c/\"}},"
            + "\"hotUpdateVersions\":[\"2.0.0\"],\"vemraMagic\":\"2.0.0\",\"defaultResVersion\":7}";
        SysConfig sys = new();
        sys.initialize(HttpUtils.DeserializeObject<Dictionary<string, object?>>(Encrypted(json)));

        Assert.Equal("http://v/", sys.curUrl!.logicUrl);
        Assert.Equal("http://c/", sys.curUrl.cdnUrl);
        Assert.True(sys.enableHotUpdate); // listed version, though "enableHotUpdate" is missing
        Assert.True(sys.inReview);
        Assert.False(sys.needLoginWindow);
        Assert.Equal(7, sys.defaultResVersion);
        ClientIdentity.version = saved;
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("")]
    public void AnUnreadableSwitchTextGivesEveryDefault(string text)
    {
        NetSecrets.switchKey = Key;
        SysConfig sys = new();
        sys.initialize(HttpUtils.DeserializeObject<Dictionary<string, object?>>(text));
        Assert.Null(sys.curUrl);
        Assert.False(sys.enableHotUpdate);
        Assert.False(sys.needLoginWindow);
        Assert.False(sys.inReview);
        Assert.Null(sys.adUnitId);
        Assert.Equal(0, sys.defaultResVersion);
        // The update link falls back to the app's store page.
        Assert.Equal(Zenthra.Foundation.Defines.UrlUtils.GetAppUrl(), sys.updateUrl);
        Assert.NotEqual("", sys.updateUrl);
    }

    [Fact]
    public void AnotherKeyReadsNothing()
    {
        NetSecrets.switchKey = "zzzzzzz";
        Assert.Null(
            HttpUtils.DeserializeObject<Dictionary<string, object?>>(
                Encrypted("{\"loginWindow\":true}")
            )
        );
        NetSecrets.switchKey = Key;
        Dictionary<string, object?>? read = HttpUtils.DeserializeObject<
            Dictionary<string, object?>
        >(Encrypted("{\"loginWindow\":true}"));
        Assert.True(DictionaryConvert.boolValue(read, "loginWindow", false));
    }
}
