using System;
using System.Collections.Generic;
using System.Security.Cryptography;
using System.Text;

namespace Zenthra.Server.Socket;

/// <summary>Checks the keyed digest that signed socket requests carry in their envelope.</summary>
internal static class RequestSignature
{
    /// <summary>
    /// The token over the fields: the secret's characters interleaved with the fields, two first, then four after
    /// each field (two after the last); a secret too short for the fields is repeated.
    /// </summary>
    public static string Compute(IReadOnlyList<string> fields, string secret)
    {
        int needed = 4 * fields.Count;
        string key = secret;
        if (key.Length < needed)
        {
            var repeated = new StringBuilder(needed + secret.Length);
            while (repeated.Length < needed)
            {
                repeated.Append(secret);
            }
            key = repeated.ToString();
        }
        var text = new StringBuilder();
        text.Append(key, 0, 2);
        for (int i = 0; i < fields.Count; i++)
        {
            text.Append(fields[i]);
            text.Append(key, 4 * i + 2, i == fields.Count - 1 ? 2 : 4);
        }
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    public static bool Matches(IReadOnlyList<string> fields, string secret, string token)
    {
        if (fields.Count == 0 || token.Length != 32)
        {
            return false;
        }
        byte[] expected = Encoding.ASCII.GetBytes(Compute(fields, secret));
        byte[] given = Encoding.UTF8.GetBytes(token);
        return given.Length == expected.Length
            && CryptographicOperations.FixedTimeEquals(expected, given);
    }
}
