/*
 * Checks the switches JSON built from the settings, without starting a server: empty by default,
 * filled when hot update is on.
 */
using System.Text.Json.Nodes;
using Xunit;
using Zenthra.Server.Http;

namespace Zenthra.Server.Tests;

public sealed class HotUpdateSwitchTests
{
    [Fact]
    public void TheHotUpdateSwitchIsOffUnlessTheSettingsTurnItOn()
    {
        Assert.Equal("{}", SystemHttpHandler.SwitchesOf(TestServer.Settings));
        // The with expression makes a copy, so the shared settings keep hot update off.
        JsonNode on = JsonNode.Parse(
            SystemHttpHandler.SwitchesOf(
                TestServer.Settings with
                {
                    HotUpdate = true,
                    ResVersion = 3,
                }
            )
        )!;
        Assert.True(on["enableHotUpdate"]!.GetValue<bool>());
        Assert.Equal(3, on["defaultResVersion"]!.GetValue<int>());
    }
}
