/*
 * Checks how an encrypted switch text becomes client settings. Most tests encrypt a JSON text, let
 * HttpUtils.DeserializeObject decrypt it with NetSecrets.switchKey and pass the dictionary to
 * SysConfig.initialize; the last test sends the text through a fake server and the real request
 * objects instead. The key, the client version, the HttpConfig bases and the FileUtils settings
 * are shared static or singleton state. The key and version therefore have to be set before a text
 * is read, and changed values are put back for the tests that follow.
 */
using System.Collections.Generic;
using Google.Protobuf;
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

    /// <summary>
    /// Builds what the server would send: XXTEA under Key, then base64. The result can be read back
    /// only while NetSecrets.switchKey holds the same Key.
    /// </summary>
    private static string Encrypted(string json) => Xxtea.EncryptToBase64(json, Key);

    [Fact]
    public void TheUrlEntryOfThisVersionWinsOverTheDefault()
    {
        NetSecrets.switchKey = Key;
        string saved = ClientIdentity.version;
        ClientIdentity.version = "2.0.0";
        // The two url entries differ in every address, and the cdnUrl of 2.0.0 differs from its
        // other three, so the asserts can tell which entry and which field a value came from.
        string json =
            "{\"url\":{\"default\":{\"logicUrl\":\"http://d/\",\"cloudUrl\":\"http://d/\",\"authUrl\":\"http://d/\",\"cdnUrl\":\"http://d/\"},"
            + "\"2.0.0\":{\"logicUrl\":\"http://v/\",\"cloudUrl\":\"http://v/\",\"authUrl\":\"http://v/\",\"cdnUrl\":\"http://c/\"}},"
            + "\"hotUpdateVersions\":[\"2.0.0\"],\"vemraMagic\":\"2.0.0\",\"defaultResVersion\":7}";
        SysConfig sys = new();
        sys.initialize(HttpUtils.DeserializeObject<Dictionary<string, object?>>(Encrypted(json)));

        Assert.Equal("http://v/", sys.curUrl!.logicUrl);
        Assert.Equal("http://c/", sys.curUrl.cdnUrl);
        Assert.True(sys.enableHotUpdate); // listed version, though "enableHotUpdate" is missing
        // vemraMagic equals the running version here, and inReview comes out true.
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
        // Runs the same two steps as a good reply, so the test covers reading and initialize
        // together: neither may throw, and each setting must land on its default.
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
        // The text is well formed and only the key differs. Reading under the wrong key has to
        // give null and not an exception; the same JSON then reads once the key is back, which
        // rules out a bad text as the cause.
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

    // A switch reply moves the file layer and every request but the switch request itself; a reply that does not
    // read puts the file layer back to its defaults and leaves the bases alone.
    [Fact]
    public void AnAppliedSwitchReplySetsTheFileLayerAndMovesTheRequestsButItself()
    {
        using NetFixture net = new();
        NetSecrets.switchKey = Key;
        string savedVersion = ClientIdentity.version;
        // The order matters: the finally block restores these four by index.
        string[] savedBases =
        [
            HttpConfig.BaseLogicUrl,
            HttpConfig.BaseCloudUrl,
            HttpConfig.BaseAuthUrl,
            HttpConfig.BaseCDNUrl,
        ];
        ClientIdentity.version = "2.0.0";
        string json = "";
        // The handler captures the json variable and not its value, so each later assignment
        // changes the next reply without a new handler.
        net.Server.Http = (_, _) =>
            (
                200,
                new SysConfigResp
                {
                    Baseinfo = new BaseResp(),
                    Data = new SysConfigModel { Json = json },
                }.ToByteArray()
            );
        HttpUtils utils = HttpUtils.Instance!;
        // Taken before any reply is applied, to prove later that the switch request keeps its own
        // base while the others move.
        string madeOn = utils.sysConfigRequest!.baseUrl;
        int applied = 0;
        // Counts applied replies, giving PumpUntil something to wait for. The unreadable reply
        // raises the event too, which is why the second wait expects 2.
        utils.sysConfigRequestSuccEvent += _ => applied++;
        Zenthra.Scene.Cache.FileUtils files = Zenthra.Scene.Cache.FileUtils.Instance;
        try
        {
            // There is no entry for 2.0.0 this time, so the addresses come from default. Each has
            // its own host, which shows that heartRequest takes the cloud base and mailGetRequest
            // the logic base.
            json = Encrypted(
                "{\"url\":{\"default\":{\"logicUrl\":\"http://l/\",\"cloudUrl\":\"http://c/\","
                    + "\"authUrl\":\"http://a/\",\"cdnUrl\":\"http://f/\"}},"
                    + "\"enableHotUpdate\":true,\"defaultResVersion\":7}"
            );
            utils.sysConfigRequest.request();
            Assert.True(net.PumpUntil(() => applied == 1));
            Assert.Equal(7, files.resVersion);
            Assert.True(files.enableHotUpdate);
            Assert.Equal("http://c/", utils.heartRequest!.baseUrl);
            Assert.Equal("http://l/", utils.mailGetRequest!.baseUrl);
            Assert.Equal("http://f/", HttpConfig.BaseCDNUrl);
            Assert.Equal(madeOn, utils.sysConfigRequest.baseUrl);

            json = "not a switch text";
            utils.sysConfigRequest.request();
            Assert.True(net.PumpUntil(() => applied == 2));
            // Both values were 7 and true after the first reply, so 0 and false here prove a reset
            // and not an untouched start.
            Assert.Equal(0, files.resVersion);
            Assert.False(files.enableHotUpdate);
            Assert.Equal("http://c/", utils.heartRequest.baseUrl);
        }
        finally
        {
            ClientIdentity.version = savedVersion;
            HttpConfig.BaseLogicUrl = savedBases[0];
            HttpConfig.BaseCloudUrl = savedBases[1];
            HttpConfig.BaseAuthUrl = savedBases[2];
            HttpConfig.BaseCDNUrl = savedBases[3];
            files.resVersion = 0;
            files.enableHotUpdate = false;
        }
    }
}
