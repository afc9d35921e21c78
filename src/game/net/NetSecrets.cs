using System;
using Zenthra.Foundation;
using Zenthra.Protocol.Settings;
using Zenthra.Protocol.Signing;

namespace Zenthra.Net;

/// <summary>The keys the network layers share with the server, read from the settings, never built in.</summary>
public static class NetSecrets
{
    public const string SwitchKeySetting = "Cipher:SwitchKey";

    private static string? _signingSecret;
    private static string? _switchKey;

    /// <summary>The 32 hex digits that sign requests.</summary>
    public static string signingSecret
    {
        get => _signingSecret ??= Read(RequestToken.SecretSetting);
        set => _signingSecret = value;
    }

    /// <summary>The seven-letter key of the encrypted server switches.</summary>
    public static string switchKey
    {
        get => _switchKey ??= Read(SwitchKeySetting);
        set => _switchKey = value;
    }

    private static string Read(string key)
    {
        try
        {
            return ZenthraSettings.Current.Require(key);
        }
        catch (InvalidOperationException e)
        {
            // Unsigned requests are refused by the server, which says so; the game goes on to show that.
            LogUtils.Error(e.Message);
            return "";
        }
    }
}
