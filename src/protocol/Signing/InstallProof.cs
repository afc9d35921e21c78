using System;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zenthra.Protocol.Signing;

/// <summary>
/// How a login shows that it comes from the install the server gave a key to, without sending the key: a keyed
/// SHA-256 digest over the request's own id (which carries its time), the login type, the user id and the install id,
/// as 64 lowercase hex digits. A captured proof is worth nothing for another request id.
/// </summary>
public static class InstallProof
{
    public static string Compute(
        string key,
        string requestId,
        int loginType,
        string userId,
        string installId
    )
    {
        string text = string.Join(
            '\n',
            "login",
            requestId,
            loginType.ToString(CultureInfo.InvariantCulture),
            userId,
            installId
        );
        return Convert.ToHexStringLower(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text))
        );
    }

    /// <summary>Whether the proof was made with the key for these values; compared in constant time.</summary>
    public static bool Matches(
        string proof,
        string key,
        string requestId,
        int loginType,
        string userId,
        string installId
    ) =>
        proof.Length > 0
        && CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Compute(key, requestId, loginType, userId, installId)),
            Encoding.ASCII.GetBytes(proof)
        );
}
