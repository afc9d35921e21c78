using System;
using System.Collections.Generic;
using System.Security.Cryptography;
using System.Text;

namespace Zenthra.Protocol.Signing;

/// <summary>
/// The keyed digest that signed requests carry: the secret's characters interleaved with the token fields (two first,
/// four after each field, two after the last), hashed with MD5 and written as 32 lowercase hex digits.
/// </summary>
public static class RequestToken
{
    /// <summary>The setting that holds the 32-hex-digit secret both ends sign with.</summary>
    public const string SecretSetting = "Signing:Secret";

    /// <summary>
    /// The token over the fields (a null field counts as empty), or null when there are no fields. The recipe takes
    /// 4 characters of the secret per field: when the secret is shorter, the socket repeats it
    /// (<paramref name="repeatShortSecret"/>) and HTTPS leaves the request unsigned (null).
    /// </summary>
    public static string? Compute(
        IReadOnlyList<string?>? fields,
        string secret,
        bool repeatShortSecret
    )
    {
        if (fields == null || fields.Count == 0 || string.IsNullOrEmpty(secret))
            return null;
        int needed = 4 * fields.Count;
        string key = secret;
        if (key.Length < needed)
        {
            if (!repeatShortSecret)
                return null;
            StringBuilder repeated = new(needed + secret.Length);
            while (repeated.Length < needed)
                repeated.Append(secret);
            key = repeated.ToString();
        }
        StringBuilder text = new();
        text.Append(key, 0, 2);
        for (int i = 0; i < fields.Count; i++)
        {
            text.Append(fields[i]);
            text.Append(key, 4 * i + 2, i == fields.Count - 1 ? 2 : 4);
        }
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>Whether a received token is the one the fields give, compared in constant time.</summary>
    public static bool Matches(
        IReadOnlyList<string?>? fields,
        string secret,
        string? token,
        bool repeatShortSecret
    )
    {
        string? expected = Compute(fields, secret, repeatShortSecret);
        if (expected == null || token == null || token.Length != expected.Length)
            return false;
        return CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(expected),
            Encoding.UTF8.GetBytes(token)
        );
    }
}
