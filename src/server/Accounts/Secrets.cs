using System;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using Zenthra.Protocol.Ids;

namespace Zenthra.Server.Accounts;

/// <summary>Random tokens and ids, and the one-way forms in which tokens and passwords are stored.</summary>
internal static class Secrets
{
    private const int TokenBytes = 32;
    private const int SaltBytes = 16;
    private const int PasswordHashBytes = 32;
    private const int PasswordIterations = 100_000;

    /// <summary>A fresh bearer token, URL-safe text.</summary>
    public static string NewToken() =>
        Convert
            .ToBase64String(RandomNumberGenerator.GetBytes(TokenBytes))
            .TrimEnd('=')
            .Replace('+', '-')
            .Replace('/', '_');

    public static byte[] HashToken(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>A user id of 24 lowercase hex digits: well under the 40 characters the per-user key allows.</summary>
    public static string NewUserId() =>
        Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>Whether the text has the form of the ids <see cref="NewUserId"/> makes.</summary>
    public static bool IsUserId(string text) =>
        text.Length == 24 && text.All(c => c is (>= '0' and <= '9') or (>= 'a' and <= 'f'));

    /// <summary>
    /// A public id of nine digits. The computer rivals own the first million of them (the boards') and the last
    /// ten million (the duel league's), so a player's id never names a rival.
    /// </summary>
    public static int NewOrderId() =>
        RandomNumberGenerator.GetInt32(PublicIds.FirstPlayer, PublicIds.DuelRivalBase);

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(SaltBytes);

    public static byte[] HashPassword(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password),
            salt,
            PasswordIterations,
            HashAlgorithmName.SHA256,
            PasswordHashBytes
        );

    public static bool PasswordMatches(string password, byte[] salt, byte[] hash) =>
        CryptographicOperations.FixedTimeEquals(HashPassword(password, salt), hash);
}
