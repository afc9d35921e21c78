using System.Collections.Generic;
using System.Text;
using Xunit;
using Zenthra.Net.Download;
using Zenthra.Shell;

namespace Zenthra.Game.Tests.Net;

[Collection("Net")]
public class WWWDownloadTests
{
    [Fact]
    public void ATextDownloadLivesOnTheHubAndAnswersOnceWithTheTextOrNone()
    {
        using NetFixture net = new();
        net.Server.Http = (path, _) =>
            path.EndsWith("/ip") ? (200, Encoding.UTF8.GetBytes("{\"ip\":\"1\"}")) : (404, []);

        // Without a hub the call is dropped and nothing answers (another test may have made one already).
        if (Global.Current == null)
        {
            List<object?> early = new();
            WWWGetJsonTextHelper.LoadJsonText(net.Server.Address + "ip", early.Add);
            net.Pump(30);
            Assert.Empty(early);
        }

        Global hub = Global.Instance;
        List<object?> found = new();
        List<object?> missing = new();
        WWWGetJsonTextHelper.LoadJsonText(net.Server.Address + "ip", found.Add);
        WWWGetJsonTextHelper.LoadJsonText(net.Server.Address + "nothing", missing.Add);
        Assert.True(net.PumpUntil(() => found.Count > 0 && missing.Count > 0));
        net.Pump(10);

        Assert.Equal(new object?[] { "{\"ip\":\"1\"}" }, found);
        Assert.Equal(new object?[] { null }, missing);
        // Each download was a component of the hub's object and went once it had answered.
        Assert.Null(hub.gameObject!.GetComponent<WWWGetJsonTextBehaviour>());
    }
}
