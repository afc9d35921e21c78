/*
 * Fixes the client environment and answers questions about it. The Is methods compare against env
 * and envStr turns it into its text name through ClientEnvs, so changing env moves them all
 * together.
 */
using System.Collections.Generic;

namespace Zenthra.Foundation;

/// <summary>The client environment of this build: production.</summary>
public static class EnvUtils
{
    public enum ClientEnv
    {
        Dev = 0,
        Testing = 1,
        Preview = 2,
        Production = 3,
    }

    /// <summary>
    /// Needs an entry for each ClientEnv value that env may hold, because envStr indexes it
    /// directly and a missing key throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<ClientEnv, string> ClientEnvs = new Dictionary<
        ClientEnv,
        string
    >
    {
        [ClientEnv.Dev] = "dev",
        [ClientEnv.Testing] = "testing",
        [ClientEnv.Preview] = "preview",
        [ClientEnv.Production] = "production",
    };

    public static readonly ClientEnv env = ClientEnv.Production;

    /// <summary>Picks the ad network; nothing in this build sets it.</summary>
    public static bool isChinaUser { get; set; }

    public static bool IsProduction() => env == ClientEnv.Production;

    public static bool IsDev() => env == ClientEnv.Dev;

    public static bool IsTesting() => env == ClientEnv.Testing;

    public static bool IsPreview() => env == ClientEnv.Preview;

    public static string envStr => ClientEnvs[env];
}
